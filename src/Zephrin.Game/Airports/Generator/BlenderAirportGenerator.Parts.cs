/*
 * Turns the named nodes of the airport model into signs, towers, markings and stands.
 * ApplyMiscSettings comes first: it removes what the airport's record does not want and prepares
 * runways and buildings. DressParts then picks one treatment for each part by its name and mounts
 * the matching template. Both loop over Parts, which is a snapshot, so a part can be destroyed or
 * moved to another parent during the loop. The list of placed holding markings and the tower flag
 * carry over from one part to the next.
 */
using static Zephrin.AirportDataUtils.Styles;
using static Zephrin.MyUtils.DebugLevel;

namespace Zephrin;

// The model's parts are recognised by their names alone.
public sealed partial class BlenderAirportGenerator
{
    const float HoldingPointSpacingM = 15;
    const float PaddingTiling = 0.01f;
    /// <summary>
    /// SignLabel gives an empty text for anything longer.
    /// </summary>
    const int LongestSignLabel = 4;

    /// <summary>
    /// Parts with these names cast no shadow. DressParts consults the list after its tests for
    /// signs, towers and holding positions, so those take precedence.
    /// </summary>
    static readonly string[] FlatParts =
    [
        "Shoulders", "ServiceRoads", "EdgeLines", "Core_Taxiway", "Core_Runway", "RunwayCenterLight", "Centerlines",
        "TaxiNode_", "Apron_", "Gate_", "AerodromeSkirt_",
    ];

    /// <summary>
    /// Holds the placed markings, against whose positions each new marker is measured.
    /// </summary>
    public List<Node> holdingPointsSpawned = [];
    public bool controlTowersSpawned;
    public Node? taxiwaySignsParent;

    /// <summary>How a sign or a tower is turned on its marker.</summary>
    public static Quaternion UprightMount => Quaternion.Euler(90, 0, 0);

    /// <summary>How a holding-position marking is turned on its marker.</summary>
    public static Quaternion MarkingMount => Quaternion.Euler(180, 0, 90);

    public required Template taxiwaySignAsset { get; init; }
    public required Template ILS_holdingPositionAsset { get; init; }
    public required Template runway_holdingPositionAsset { get; init; }
    public required Template intermediate_holdingPositionAsset { get; init; }
    public required Template[] controlTowersAssets { get; init; }
    public required Template apronWithJetwayAsset { get; init; }

    public static string SignLabel(string markerName)
    {
        // "TaxiwaySign_B2.001" is cut at "_" and gives "B2", and "TaxiwaySign_TWY A.003" is cut at
        // "TWY " and gives "A". Without the space in the separator the second label would begin
        // with a blank.
        var separator = !markerName.Contains("TWY") ? "_" : markerName.Contains(' ') ? "TWY " : "TWY";
        // The part after the dot is dropped, and a name without the separator gives an empty
        // label.
        var label = markerName.Split(separator).ElementAtOrDefault(1)?.Split('.')[0] ?? "";
        return label.Length <= LongestSignLabel ? label : "";
    }

    void ApplyMiscSettings()
    {
        if (!airportData.keepApronPolygons)
            RemoveAprons();

        if (airportData.sideSkirts == SideSkirtType.Vertical)
        {
            MyUtils.SceneObjects.DestroyAllObjectsContaining("AngledSideSkirts");
        }
        else if (Stage.Find("AngledSideSkirts") is { } skirts)
        {
            MyUtils.SceneObjects.DestroyAllObjectsContaining("AerodromeSkirt_");
            skirts.Position += Vector3.Down * 0.5f;
        }

        if (!airportData.keepTerminalBuildings)
            MyUtils.SceneObjects.DestroyAllObjectsContaining("aeroway:terminal");
        if (!airportData.keepFillerGround)
        {
            MyUtils.SceneObjects.DestroyAllObjectsContaining("AerodromeFillerGround_");
            MyUtils.Log("Removing filler ground from airport because : keepFillerGround == false", NoteWorthy, this);
        }

        foreach (var part in Parts)
            Prepare(part);
    }

    void RemoveAprons()
    {
        MyUtils.Log("Removing apron polygons from airport because : keepApronPolygons == false", NoteWorthy, this);
        // Searches the whole scene, not just the model's parts.
        foreach (var apron in Stage.AllNodes().Where(node => node.Name.Contains("Apron_")))
        {
            MyUtils.Log("Destroying " + apron.Name, NoteWorthy, this);
            apron.Destroy();
        }
    }

    /// <summary>
    /// The first matching test wins, so a part gets at most one treatment.
    /// </summary>
    void Prepare(Node part)
    {
        var name = part.Name;
        // A capital H anywhere in the name excludes the part, so it gets no collider, end
        // placeholders or padding.
        if (name.Contains("Core_Runway") && !name.Contains('H'))
            PrepareRunway(part);
        else if (name.Contains("aeroway:terminal"))
            Pad(part, 350);
        else if (name.Contains("aeroway:hangar"))
            Pad(part, 150);
        else if (name.Contains("TaxiwayEdge_Ticks") && !airportData.taxiwayEdgeDashes)
            part.Destroy();
        else if (name.StartsWith("amenity:parking", StringComparison.Ordinal))
            part.LocalPosition += Vector3.Up * 0.1f;
    }

    void PrepareRunway(Node core)
    {
        if (core.Get<MeshRenderer>()?.Mesh is { } mesh)
            core.Add(new MeshCollider(mesh.Positions, mesh.Indices) { Role = ColliderRole.Trigger });
        // GenerateRunwayThresholds later looks for the end markers by their prefix, so this must
        // have run by then.
        RunwayUtils.CreateRunwayEndPlaceholders(core);
        // A runway of unknown name still gets its collider and ends, but no padding.
        if (!core.Name.Contains("unknown", StringComparison.OrdinalIgnoreCase))
            Pad(core, 230);
    }

    void Pad(Node part, float marginM)
    {
        if (airportData.generateSupplementQuads)
            BlenderAirportUtils.CreatePaddingQuad(part, worldTilingMaterial, marginM, PaddingTiling);
    }

    void DressParts()
    {
        foreach (var part in Parts)
        {
            var name = part.Name;
            var renderer = part.Get<MeshRenderer>();
            part.Layer = Layers.AirportObjects;
            renderer?.RenderingLayers = GlobalSettings.RenderingLayers.AirportObjects;

            if (name.Contains("TaxiwaySign_", StringComparison.OrdinalIgnoreCase))
                PlaceSign(part);
            else if (name.Contains("aeroway:tower") && !name.Contains(".00") && airportData.towerStyle != TowerStyle.Ignore)
                PlaceTower(part);
            else if (name.Contains("HoldingPos"))
                PlaceHoldingMarking(part);
            else if (FlatParts.Any(name.Contains))
                renderer?.CastsShadows = false;
            else if (name.Contains("GatePlaceholder_") && airportData.autoPlaceJetways)
                PlaceStand(part);
        }
    }

    static Node Mount(Template template, Node marker, Quaternion localRotation)
    {
        var copy = template.Build();
        // Turned before it joins the scene, so that its components wake in their final rotation.
        copy.LocalRotation = localRotation;
        return Stage.Add(copy, marker);
    }

    void PlaceSign(Node marker)
    {
        var sign = Mount(taxiwaySignAsset, marker, UprightMount);
        sign.Name = "TaxiwaySign_ (Clone)";
        marker.Get<MeshRenderer>()?.Destroy();
        // The sign is already a child of the marker, so it moves along with it.
        marker.SetParent(taxiwaySignsParent);
        // The label comes from the marker's name, as the sign has just been renamed. The first two
        // faces get the text, and any others keep their own.
        foreach (var face in sign.GetAllInChildren<Lettering>().Take(2))
            face.Text = SignLabel(marker.Name);
    }

    void PlaceTower(Node marker)
    {
        // Comes before the check, so a marker that is skipped loses its mesh as well.
        marker.Get<MeshRenderer>()?.Destroy();
        if (controlTowersSpawned)
        {
            MyUtils.Log("Skipping control tower because one has already been spawned.", NoteWorthy, this);
            return;
        }

        controlTowersSpawned = true;
        var style = airportData.towerStyle;
        // The style is used as an index, so the assets must be in the order of TowerStyle: EGCC 0,
        // Small 1, CameraOnly 2.
        Mount(controlTowersAssets[(int)style], marker, style == TowerStyle.CameraOnly ? Quaternion.Identity : UprightMount);
    }

    void PlaceHoldingMarking(Node marker)
    {
        // Markers that return early here or below keep their own mesh, since it is removed only
        // after a marking has been mounted.
        if (marker.Name.Contains("LAHSO") || marker.Name.Contains("movement"))
            return;
        // Of two markers 10 m apart, the one that comes first in Parts gets the marking; at
        // exactly 15 m both do.
        if (IsCloseToAnyHoldingPoint(marker.Position))
        {
            MyUtils.Log("Skipping holding position because it's too close to an existing one.", NoteWorthy, this);
            return;
        }
        if (HoldingMarkingFor(marker.Name) is not { } template)
            return;

        holdingPointsSpawned.Add(Mount(template, marker, MarkingMount));
        marker.Get<MeshRenderer>()?.Destroy();
    }

    Template? HoldingMarkingFor(string name)
    {
        // The order settles names that match twice: one with both "ILS" and "runway" gets the ILS
        // marking. A name that matches none gives null, and the marker stays as it is.
        if (name.Contains("ILS"))
            return ILS_holdingPositionAsset;
        if (name.Contains("intermediate"))
            return intermediate_holdingPositionAsset;
        return name.Contains("runway", StringComparison.OrdinalIgnoreCase) ? runway_holdingPositionAsset : null;
    }

    bool IsCloseToAnyHoldingPoint(Vector3 position) =>
        holdingPointsSpawned.Exists(marking => Vector3.Distance(marking.Position, position) < HoldingPointSpacingM);

    /// <summary>The placeholder is turned first, so that the stand's components wake at their final pose.</summary>
    void PlaceStand(Node placeholder)
    {
        placeholder.LocalRotation = Quaternion.Euler(0, 180, 0) * placeholder.LocalRotation;
        // The small drop is measured in the placeholder's own space, so the placeholder's scale
        // and rotation apply to it.
        Mount(apronWithJetwayAsset, placeholder, Quaternion.Euler(-90, 180, 0)).LocalPosition += Vector3.Down * 0.00126f;
    }
}
