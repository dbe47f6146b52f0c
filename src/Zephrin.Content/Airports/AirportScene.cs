/*
 * Builds the root nodes that the airport adds to a flight scene: AI aircraft, glow lights, the
 * generator and the jetway manager. Create makes them all at once, and Generator reads the current
 * airport's data while doing so, so the airport has to be chosen before Create is called.
 * Materials, templates and shaders come from the shared content classes.
 */
namespace Zephrin.Content;

/// <summary>The airport's share of a flight scene.</summary>
public static class AirportScene
{
    /// <summary>
    /// Roots, still off stage. Put them after the terrain's, which the generator centres as soon as it is enabled.
    /// </summary>
    public static IEnumerable<Node> Create() =>
    [
        Shifting(new Node("AI Aircrafts")),
        Shifting(new Node("Glow Lights") { GlowLights() }),
        Shifting(new Node("Airport Generator") { Generator() }),
        new Node("Jetway Manager") { new JetwayManager() },
    ];

    /// <summary>
    /// Tags the node and hands back the same instance, so that it can wrap an expression in
    /// Create's list. The jetway manager's root goes without the tag.
    /// </summary>
    static Node Shifting(Node node)
    {
        node.Tag = Tags.MovableForFloatingFix;
        return node;
    }

    /// <summary>
    /// Three separate row materials, from near white to orange; the airport's own is also
    /// sharpened.
    /// </summary>
    static MyGlowLights GlowLights() => new()
    {
        material_AirportLights = GlowSprites.NewRowMaterial(new Color(1, 0.96f, 0.88f)).Sharpened(),
        material_CityLightsYellow = GlowSprites.NewRowMaterial(new Color(1, 0.82f, 0.5f)),
        material_CityLightsOrange = GlowSprites.NewRowMaterial(new Color(1, 0.58f, 0.2f)),
    };

    /// <summary>
    /// Some members fill two slots: BareGround serves both the filler ground and the world tiling,
    /// and YellowLine both centre and edge lines. A change to either shows in both places.
    /// </summary>
    static BlenderAirportGenerator Generator() => new()
    {
        airportData = AirportManager.GetAirportData(),
        taxiwaySignAsset = SignTemplate.Location,
        ILS_holdingPositionAsset = HoldingTemplates.Ils,
        runway_holdingPositionAsset = HoldingTemplates.Runway,
        intermediate_holdingPositionAsset = HoldingTemplates.Intermediate,
        runwayThresholdAsset = ThresholdTemplate.Template,
        controlTowersAssets = TowerTemplates.All,
        apronWithJetwayAsset = StandTemplate.Stand,
        taxiwayMaterials = AirportMaterials.Taxiways,
        buildingOfficeMaterials = AirportMaterials.Offices,
        hangarMaterials = [AirportMaterials.Hangar],
        roofMaterials = [AirportMaterials.Roof],
        sideSkirtMaterial = AirportMaterials.Skirt,
        stopWayMaterial = AirportMaterials.Stopway,
        _snowMaterial = AirportMaterials.Snow,
        parkingLotMaterial = AirportMaterials.CarPark,
        naturalScrubMaterial = AirportMaterials.Scrub,
        serviceRoadMaterial = AirportMaterials.Road,
        TerminalBaseMaterial = AirportMaterials.Forecourt,
        aerodromeFillerGroundMaterial = AirportMaterials.BareGround,
        yellowCenterlineMaterial = AirportMaterials.YellowLine,
        yellowEdgeLineMaterial = AirportMaterials.YellowLine,
        blackCenterlineMaterial = AirportMaterials.BlackLine,
        warehouseMaterial = AirportMaterials.Warehouse,
        worldTilingMaterial = AirportMaterials.BareGround,
        wetSurfaceShader = AirportShaders.Wet,
        _wetMapTexture = GroundTextures.Tufts,
        _normalMapForWetShader = GroundTextures.Grain,
    };
}
