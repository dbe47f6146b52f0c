namespace Zephrin.Content;

/// <summary>
/// Sits the wing view at the cabin window abreast of its rig and turns it toward the wing. The types' camera positions say
/// how far forward to sit, but lie anywhere from inside the cabin to metres outside it.
/// </summary>
sealed class WindowSeat : Component
{
    /// <summary>Clear of the skin, which would otherwise cut through the cabin wall.</summary>
    static readonly Vector3 LeanM = new(-0.5f, 0.3f, 0);

    Vector3? rigPosition;

    public required Camera Eye { get; init; }

    /// <summary>The wall and the rain on the pane stand outside the skin, where no other view may see them.</summary>
    public required Component[] Fittings { get; init; }

    protected override void OnLateUpdate()
    {
        foreach (var fitting in Fittings)
            fitting.IfAlive()?.Enabled = Eye.Enabled;
        if (Eye.Enabled && Sky.Current is { } sky)
            WingViewWindow.FollowDaylight(sky.SunElevationDeg);

        var rig = Node.Parent!;
        if (rig.LocalPosition == rigPosition || rig.Parent?.Get<SuperAircraftConfig>() is not { } config)
            return;
        rigPosition = rig.LocalPosition;

        var shape = AirframeAssets.Of(config.definition.General.aircraftID).Shape;
        var origin = shape.Airframe.OriginInRoot;
        var (eye, sight) = View(shape, origin.Z - rig.LocalPosition.Z);
        Node.Position = config.Node.ToWorld(origin + eye);
        Node.Rotation = config.Node.Rotation * Quaternion.Look(sight - eye, Vector3.Up);
    }

    /// <summary>A seat in front moves up until it sees the engine's intake; one behind stays close to the flaps.</summary>
    static (Vector3 Eye, Vector3 Sight) View(AirframeShape shape, float station)
    {
        var (airframe, wing) = (shape.Airframe, shape.Wing(-1));
        var (root, engineX) = (wing.At(wing.RootX), airframe.EnginesX[0]);
        var inFront = station < -root.Point(0.5f).Z;
        station = inFront
            ? MathF.Min(station, -shape.Intake(engineX, -1).Z - airframe.Nacelle.DiameterM * 0.5f)
            : MathF.Min(station, -root.Point(1.25f).Z);

        var windowY = airframe.Decks.Last(deck => deck == airframe.Decks[0] || deck.To > airframe.Gear.MainStation).WindowY;
        var eye = shape.Fuselage.Flank(station, windowY, -1) + LeanM;
        var engine =
            shape.Intake(engineX, -1) + new Vector3(0, airframe.Nacelle.DiameterM * 0.45f, -airframe.Nacelle.CowlM * 0.75f);
        return (eye, inFront ? engine : wing.At(wing.TipX * 0.55f).Point(0.8f));
    }
}
