namespace Zephrin.Content;

/// <summary>
/// Sits the wing view at the cabin window abreast of its rig and turns it toward the wing. The types' camera positions say
/// how far forward to sit, but lie anywhere from inside the cabin to metres outside it.
/// </summary>
sealed class WindowSeat : Component
{
    Vector3? rigPosition;

    protected override void OnLateUpdate()
    {
        var rig = Node.Parent!;
        if (rig.LocalPosition == rigPosition || rig.Parent?.Get<SuperAircraftConfig>() is not { } config)
            return;
        rigPosition = rig.LocalPosition;

        var shape = AirframeAssets.Of(config.definition.General.aircraftID).Shape;
        var (origin, wing) = (shape.Airframe.OriginInRoot, shape.Wing(-1));
        var eye = shape.Fuselage.Flank(origin.Z - rig.LocalPosition.Z, shape.Airframe.Decks[0].WindowY, -1);
        var aheadOfWing = eye.Z > wing.At(wing.RootX).Point(0.5f).Z;
        var sight = aheadOfWing ? wing.At(shape.Airframe.EnginesX[0] * 1.25f).Nose : wing.At(wing.TipX * 0.62f).Point(0.5f);
        Node.Position = config.Node.ToWorld(origin + eye);
        Node.Rotation = config.Node.Rotation * Quaternion.Look(sight - eye, Vector3.Up);
    }
}
