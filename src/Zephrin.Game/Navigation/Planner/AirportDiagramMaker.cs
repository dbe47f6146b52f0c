/*
 * Builds a flat picture of the airport under airportContents. While the component is enabled, the
 * airport's creation event draws a strip and two labels for each runway, and its destruction event
 * empties the parent. CreateAirportDiagram is the fuller path: it clears, copies the pavement
 * meshes found on the stage, then draws the same strips and labels. Strips and copies both go
 * through AddSurface, which sets the layer and the parent.
 */
namespace Zephrin;

/// <summary>Draws the runways of the airport that is built in the flight onto the planner's map.</summary>
public sealed class AirportDiagramMaker : Component
{
    /// <summary>In map units: 180 m and 200 m.</summary>
    const float StripWidth = 0.018f, LabelInset = 0.02f;

    public required Material runwayMaterial { get; init; }
    public required Material taxiwayMaterial { get; init; }

    /// <summary>The parent of the whole diagram, at the origin of the planner's map.</summary>
    public required Node airportContents { get; init; }

    /// <summary>A centred label in map units.</summary>
    public required Template identLabel { get; init; }

    /// <summary>
    /// Adds to what is already under the parent and clears nothing. Without a live planner or a
    /// generator it does nothing.
    /// </summary>
    public void RegisterDiagramInFlightPlannerMap()
    {
        if (!FlightPlannerFrontEnd.instance.IsAlive() || BlenderAirportGenerator.Instance is not { } generator)
            return;
        foreach (var runway in generator.airportData.runways)
        {
            // A strip needs two ends; a runway with fewer is skipped, and further ends are
            // ignored.
            if (runway.runwayEnds is not [var first, var second, ..])
                continue;
            var (start, end) = (PlannerProjection.ToMap(first.lat, first.lon), PlannerProjection.ToMap(second.lat, second.lon));
            DrawConnectingQuad(start, end, $"{first.ident}_{second.ident}", StripWidth);
            // Each label gets the vector towards the opposite end, hence the swapped signs.
            CreateRunwayIdentLabel(first.ident, start, end - start);
            CreateRunwayIdentLabel(second.ident, end, start - end);
        }
    }

    public void OnModularAirportDestroyed() => MyUtils.SceneObjects.DestroyChildrenOfObject(airportContents);

    public Node DrawConnectingQuad(Vector3 start, Vector3 end, string nameSuffix, float width)
    {
        var half = (end - start) / 2;
        // A quarter turn of the runway's direction, cut to half the width. From (0, 0) to (2, 0)
        // with width 0.018, half is (1, 0) and side is (0, 0.009), so the corners lie at x ±1 and
        // y ±0.009. They run round the strip in order, which gives both triangles the same
        // winding.
        var side = new Vector3(-half.Y, half.X, 0).Normalized * width / 2;
        var mesh = new Mesh("Runway strip")
        {
            Positions = [-half - side, -half + side, half + side, half - side],
            Indices = [0, 1, 2, 0, 2, 3],
        };
        mesh.RecalculateNormals();
        var strip = AddSurface("ConnectingQuad_" + nameSuffix, mesh, runwayMaterial);
        // The corners are relative to the middle of the strip, so the node belongs at the
        // midpoint.
        strip.LocalPosition = start + half;
        return strip;
    }

    /// <summary>
    /// The inset is a fixed distance whatever the runway's length: from (0, 0) towards (2, 0) the
    /// label stands at (0.02, 0).
    /// </summary>
    public Node CreateRunwayIdentLabel(string ident, Vector3 end, Vector3 toOtherEnd)
    {
        var label = identLabel.Instantiate(airportContents);
        (label.Name, label.LocalPosition) = ("RunwayIdent_" + ident, end + toOtherEnd.Normalized * LabelInset);
        label.GetInChildren<Label>(includeInactive: true)!.Text = ident;
        return label;
    }

    /// <summary>Draws the diagram afresh, with copies of the airport's pavement meshes.</summary>
    public void CreateAirportDiagram()
    {
        // Has to precede the search below: copies keep the original's name with "(Clone)"
        // appended, so old ones would match the "Core_Runway" prefix too.
        OnModularAirportDestroyed();
        if (Stage.Find("Core_Taxiway") is { } taxiways)
            CopySurface(taxiways, taxiwayMaterial);
        foreach (var runway in MyUtils.SceneObjects.FindObjectsStartingWith("Core_Runway"))
            CopySurface(runway, runwayMaterial);
        RegisterDiagramInFlightPlannerMap();
    }

    protected override void OnEnabled()
    {
        GameEvents.OnModularAirportCreated += RegisterDiagramInFlightPlannerMap;
        GameEvents.OnModularAirportDestroyed += OnModularAirportDestroyed;
    }

    /// <summary>
    /// Mirrors OnEnabled, so a disabled component no longer draws and enabling it again does not
    /// subscribe twice.
    /// </summary>
    protected override void OnDisabled()
    {
        GameEvents.OnModularAirportCreated -= RegisterDiagramInFlightPlannerMap;
        GameEvents.OnModularAirportDestroyed -= OnModularAirportDestroyed;
    }

    void CopySurface(Node original, Material material)
    {
        // A node without a renderer or a mesh is passed over. The rotation is set once AddSurface
        // has attached the copy to its parent.
        if (original.Get<MeshRenderer>()?.Mesh is { } mesh)
            AddSurface(original.Name + "(Clone)", mesh, material).Rotation = original.Rotation;
    }

    Node AddSurface(string name, Mesh mesh, Material material)
    {
        var surface = new Node(name) { new MeshRenderer(mesh, material) { CastsShadows = false, ReceivesShadows = false } };
        surface.Layer = Layers.FlightPlanner;
        return airportContents.Add(surface);
    }
}
