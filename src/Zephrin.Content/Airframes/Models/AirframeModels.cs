namespace Zephrin.Content;

/// <summary>The aircraft as they appear in a flight. Every tree is off stage and may be built on a worker thread.</summary>
public static class AirframeModels
{
    /// <summary>The flight scene shrinks the player's aircraft by this much, and the traffic keeps to the same scale.</summary>
    public const float WorldScale = 0.8f;

    /// <summary>Traffic is parked with its origin 18 m short of the stand, so no nose may reach further than that.</summary>
    const float LongestTrafficNoseM = 22;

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
        AirframeLights.FitToPlayer(assets.Shape, body);
        AirframeFittings.FitToPlayer(assets.Shape, body);

        var model = new Node("Exterior") { linkage.Handles, body };
        model.SetLayerOfTree(Layers.AircraftModelExterior);
        return model;
    }

    /// <summary>Parked, taxiing and departing traffic, with its origin on the ground.</summary>
    public static Node Traffic(AircraftID id)
    {
        const float KeepClearM = 45;
        var airframe = Fleet.Of(id);
        var noseZ = MathF.Min(airframe.Gear.MainStation, LongestTrafficNoseM);
        var aircraft = NonPlayer(id, noseZ);
        var length = noseZ * WorldScale + KeepClearM;
        aircraft.Add(new BoxCollider { Size = new(airframe.SpanM * 0.4f, 10, length), Centre = new(0, 3, length / 2), Role = ColliderRole.RayOnly });
        return aircraft;
    }

    /// <summary>Another player's aircraft, with its origin on the ground beneath that player's root.</summary>
    public static Node Remote(AircraftID id) => NonPlayer(id, Fleet.Of(id).OriginInRoot.Z);

    static Node NonPlayer(AircraftID id, float noseZ)
    {
        var assets = AirframeAssets.Of(id);
        var origin = new Vector3(0, -assets.Shape.Airframe.GroundY, noseZ) * WorldScale;
        var (near, middle, far) = (Renderer(ModelDetail.Near), Renderer(ModelDetail.Middle), Renderer(ModelDetail.Far));
        var body = Placed(new Node("Body")
        {
            new Node("Near") { near },
            new Node("Middle") { middle },
            new Node("Far") { far },
            new DetailLevels(new(0.35f, near), new(0.08f, middle), new(0.004f, far)),
        });
        var legs = new MeshRenderer(assets.Parked(ModelDetail.Middle).Gear, AirframeAssets.Materials(assets.TrafficLivery));
        var gear = new Node("Gear") { Placed(new Node("Legs") { legs }) };
        var details = new Node("Details") { gear };

        var aircraft = new Node(id.ToString())
        {
            body,
            details,
            AirframeLights.ForTraffic(assets.Shape, point => origin + point * WorldScale),
            new NonPlayerAircraftManager { aircraftType = id, landingGearObject = gear, customLOD_Object = details },
        };
        aircraft.SetLayerOfTree(Layers.AIAircraft);
        return aircraft;

        MeshRenderer Renderer(ModelDetail detail) => new(assets.Parked(detail).Body, AirframeAssets.Materials(assets.TrafficLivery));

        Node Placed(Node node)
        {
            node.LocalPosition = origin;
            node.LocalScale = new(WorldScale);
            return node;
        }
    }
}
