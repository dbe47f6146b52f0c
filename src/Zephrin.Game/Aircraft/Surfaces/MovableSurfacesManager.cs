/*
 * Takes movement requests for the active aircraft and passes them to its surfaces. The Set methods
 * only store a target through Aim, and the tick started in OnStart does the moving; the Force
 * methods store it and jump there at once. Bogies work differently: they are turned by tweens,
 * with the shared flag LandingGear.gearTilted recording which way they were last sent. OnCreated
 * must have loaded the surfaces before any of these calls.
 */
using static Zephrin.MovableSurfaces;

namespace Zephrin;

/// <summary>Moves the active aircraft's parts. Everything else only gives it targets, from 0 to 1.</summary>
public sealed partial class MovableSurfacesManager : Component
{
    public static MovableSurfacesManager? instance;

    public MovableSurfaces movableSurfaces = null!;

    MiscSurfaces Misc => movableSurfaces.miscSurfaces;

    public void SetFlaps(float value)
    {
        DevConsole.Info($"{MyUtils.PrintClassName(this, "cyan")}Setting flaps to:{value}");
        Aim(movableSurfaces.flaps, value);
    }

    public void SetSlats(float value) => Aim(movableSurfaces.slats, value);

    public void SetSpoilers(float value) => Aim(movableSurfaces.spoilers, value);

    public void SetReverseThrusters(float value)
    {
        DevConsole.Info($"{MyUtils.PrintClassName(this, "cyan")}Setting reverse thrusters to:{value}");
        Aim(Misc.reverseThrusters, value);
    }

    public void SetLandingGear(float value) => Aim(movableSurfaces.gear, value);

    public void SetGearDoors(float value) => Aim(movableSurfaces.gearDoors, value);

    public void SetCargoDoors(float value) => Aim(Misc.cargoDoors, value);

    public void SetFoldableWings(float value) => Aim(Misc.foldableWings, value);

    /// <summary>
    /// Both sides get the same value. They deflect in opposite directions because their rows run in
    /// opposite directions: on the A320 the left goes from -30 to 30 and the right from 30 to -30.
    /// </summary>
    public void SetAilerons(float value)
    {
        Aim(Misc.aileronL, value);
        Aim(Misc.aileronR, value);
    }

    public void SetRudder(float value) => Aim(Misc.rudder, value);

    public void SetFrontWheelChassis(float value) => Aim(Misc.frontWheelChassis, value);

    public void ForceFlapsUp()
    {
        DevConsole.Info(MyUtils.PrintClassName(this, "cyan") + "Force flaps up Instantly!!");
        Force(movableSurfaces.flaps, 0);
        Force(movableSurfaces.slats, 0);
    }

    public void ForceFoldableWingsInstantly(float value) => Force(Misc.foldableWings, value);

    /// <summary>
    /// The doors jump to whatever target they already have, as none is set here, so call
    /// SetGearDoors first if they should end up elsewhere. The meshes stay hidden when
    /// SetLandingGear is used later; ForceGearDownInstantly shows them again.
    /// </summary>
    public void ForceGearUpInstantly()
    {
        MyUtils.Log(MyUtils.PrintClassName(this, "lightblue") + "NEW: ForceGearUp Instantly!!", MyUtils.DebugLevel.Minor);
        SetGearMeshVisible(false);
        Force(movableSurfaces.gear, 0);
        foreach (var door in movableSurfaces.gearDoors)
            door.MoveSurfaceInstantlyToTarget();
    }

    public void ForceGearDownInstantly()
    {
        DevConsole.Info(MyUtils.PrintClassName(this, "cyan") + "ForceGear DOWN Instantly!!");
        Force(movableSurfaces.gear, 1);
        SetGearMeshVisible(true);
    }

    /// <summary>
    /// Searches the stage by tag and not the aircraft's own lists, so it reaches every node with
    /// that tag. Nodes without a MeshRenderer are skipped.
    /// </summary>
    public void SetGearMeshVisible(bool state)
    {
        foreach (var node in Stage.FindAllTagged(Tags.LandingGearMesh))
            node.Get<MeshRenderer>()?.Enabled = state;
    }

    /// <summary>
    /// The flag is set when the tweens start, not when they finish, so UnTiltGear can turn the
    /// bogies back halfway through a tilt. It is set even on a type without bogies.
    /// </summary>
    public void TiltGear()
    {
        if (LandingGear.gearTilted)
            return;

        DevConsole.Info("Tilting landing gear");
        foreach (var bogie in movableSurfaces.tiltedGears)
            Turn(bogie.transform, bogie.TiltedRotation, seconds: 2);
        LandingGear.gearTilted = true;
    }

    public void UnTiltGear()
    {
        if (!LandingGear.gearTilted)
            return;

        DevConsole.Info("UnTilting landing gear");
        foreach (var bogie in movableSurfaces.tiltedGears)
            Turn(bogie.transform, bogie.LevelRotation, seconds: 1);
        LandingGear.gearTilted = false;
    }

    /// <summary>
    /// AircraftManager.activeAircraft and its surfaces must be ready by now. The first live manager
    /// keeps the instance slot, and a later one destroys itself.
    /// </summary>
    protected override void OnCreated()
    {
        movableSurfaces = AircraftManager.activeAircraft.movableSurfaces;
        MyUtils.Log("LOADED movabble surfaces!", MyUtils.DebugLevel.Minor);
        if (instance.IsAlive())
            Destroy();
        else
            instance = this;
    }

    protected override void OnStart() => Every(0.04f, SlowUpdate25Hz, firstDelay: 0.5f);

    protected override void OnDisabled() => CancelTimers();

    /// <summary>
    /// Skips surfaces without a node, which is how a type ignores a rudder or aileron that it
    /// lacks. The value is stored as given, so callers keep it within 0 to 1.
    /// </summary>
    static void Aim(AdjustableSurface surface, float value)
    {
        if (surface.transform != null)
            surface.targetSurfacePosition01 = value;
    }

    static void Aim(List<AdjustableSurface> surfaces, float value)
    {
        foreach (var surface in surfaces)
            Aim(surface, value);
    }

    static void Force(List<AdjustableSurface> surfaces, float value)
    {
        Aim(surfaces, value);
        foreach (var surface in surfaces)
            surface.MoveSurfaceInstantlyToTarget();
    }

    /// <summary>
    /// Cancels the bogie's running tweens first; otherwise a tilt and an untilt could both drive
    /// the same node.
    /// </summary>
    static void Turn(Node bogie, Quaternion to, float seconds)
    {
        Tween.CancelAll(bogie);
        Tween.RotateLocal(bogie, to, seconds);
    }
}
