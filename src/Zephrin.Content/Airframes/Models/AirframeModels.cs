namespace Zephrin.Content;

/// <summary>The aircraft as they appear in a flight. Every tree is off stage and may be built on a worker thread.</summary>
public static class AirframeModels
{
    /// <summary>The flight scene shrinks the player's aircraft by this much, and the traffic keeps to the same scale.</summary>
    public const float WorldScale = 0.8f;

    /// <summary>Traffic is parked with its origin 18 m short of the stand, so no nose may reach further than that.</summary>
    const float LongestTrafficNoseM = 22;

    /// <summary>Each lamp is a draw of its own, and an airport has a hundred. The beacons are seen from any distance.</summary>
    const float TrafficLampsVisibleM = 350;

    /// <summary>The least share of the screen's height that each level of a model is drawn at, finest first.</summary>
    const float NearScreenHeight = 0.35f, MiddleScreenHeight = 0.08f, FarScreenHeight = 0.004f;

    static ModelDetail PlayerDetail =>
        GlobalSettings.Graphics.QUALITY_SETTING == MyQualitySettings.Low ? ModelDetail.Reduced : ModelDetail.Full;

    /// <summary>Everything that is seen of the player's aircraft, to go under its root as it stands.</summary>
    public static Node Player(AircraftID id)
    {
        var assets = AirframeAssets.Of(id);
        var linkage = new ControlLinkage(id);
        var body = AirframeRig.Assemble(assets.Articulated(PlayerDetail), assets.Livery, new());
        body.Require<AirframeRig>().Source = linkage.Read;
        body.LocalPosition = assets.Shape.Airframe.OriginInRoot;
        AddShadowStandIns(assets, body);
        AirframeLights.FitToPlayer(assets.Shape, body);
        AirframeFittings.FitToPlayer(assets.Shape, body);

        var model = new Node("Exterior") { linkage.Handles, body };
        model.SetLayerOfTree(Layers.AircraftModelExterior);
        return model;
    }

    /// <summary>
    /// The wide shadow map is too coarse to show the moving parts, so the parked model of the airframe casts there in one
    /// draw. The gear keeps its own shadow, which shows whether it is down.
    /// </summary>
    static void AddShadowStandIns(AirframeAssets assets, Node body)
    {
        MeshRenderer[] parts = [.. body.GetAllInChildren<MeshRenderer>().Where(part => !IsGear(part.Node))];
        body.Add(new DetailLevels(new(NearScreenHeight, parts), StandIn(ModelDetail.Middle, MiddleScreenHeight),
            StandIn(ModelDetail.Far, FarScreenHeight))
        { OnlyInShadows = true });

        bool IsGear(Node? node) => node != body && node != null && (node.Tag == Tags.LandingGearMesh || IsGear(node.Parent));

        DetailLevel StandIn(ModelDetail detail, float screenHeight)
        {
            var renderer = new MeshRenderer(assets.Rigid(detail, gear: false), AirframeAssets.Materials(assets.Livery));
            body.Add(new Node("Shadow stand-in") { renderer });
            return new(screenHeight, renderer);
        }
    }

    /// <summary>Parked, taxiing and departing traffic, with its origin on the ground. Its gear never moves.</summary>
    public static Node Traffic(AircraftID id)
    {
        const float KeepClearM = 45;
        var airframe = Fleet.Of(id);
        var noseZ = MathF.Min(airframe.Gear.MainStation, LongestTrafficNoseM);
        var aircraft = NonPlayer(id, noseZ, separateGear: false);
        foreach (var lamp in aircraft.Children.Where(child => child.Name.StartsWith("nav_")))
            lamp.Require<MeshRenderer>().MaxDistance = TrafficLampsVisibleM;

        var ahead = new Vector3(airframe.SpanM * WorldScale / 2, 10, noseZ * WorldScale + KeepClearM);
        aircraft.Add(new BoxCollider { Size = ahead, Centre = new(0, 3, ahead.Z / 2), Role = ColliderRole.RayOnly });
        return aircraft;
    }

    /// <summary>Another player's aircraft, with its origin on the ground beneath that player's root.</summary>
    public static Node Remote(AircraftID id) => NonPlayer(id, Fleet.Of(id).OriginInRoot.Z, separateGear: true);

    static Node NonPlayer(AircraftID id, float noseZ, bool separateGear)
    {
        var assets = AirframeAssets.Of(id);
        var origin = new Vector3(0, -assets.Shape.Airframe.GroundY, noseZ) * WorldScale;
        var manager = new NonPlayerAircraftManager { aircraftType = id };
        var aircraft = new Node(id.ToString()) { AirframeLights.ForTraffic(assets.Shape, point => origin + point * WorldScale) };
        var body = aircraft.Add(new Node("Body"));
        body.Add(new DetailLevels(Level(ModelDetail.Near, NearScreenHeight, assets.TrafficLivery),
            Level(ModelDetail.Middle, MiddleScreenHeight, assets.DistantTrafficLivery),
            Level(ModelDetail.Far, FarScreenHeight, assets.DistantTrafficLivery)));
        if (separateGear)
        {
            manager.customLOD_Object = aircraft.Add(new Node("Details"));
            manager.landingGearObject = manager.customLOD_Object.Add(new Node("Gear"));
            Show(manager.landingGearObject, assets.Rigid(ModelDetail.Near, body: false), assets.TrafficLivery);
        }
        aircraft.Add(manager);
        aircraft.SetLayerOfTree(Layers.AIAircraft);
        return aircraft;

        DetailLevel Level(ModelDetail detail, float screenHeight, Material livery) =>
            new(screenHeight, Show(body, assets.Rigid(detail, gear: !separateGear), livery));

        MeshRenderer Show(Node parent, Mesh mesh, Material livery)
        {
            var node = parent.Add(new Node(mesh.Name) { LocalPosition = origin, LocalScale = new(WorldScale) });
            return node.Add(new MeshRenderer(mesh, AirframeAssets.Materials(livery)));
        }
    }
}
