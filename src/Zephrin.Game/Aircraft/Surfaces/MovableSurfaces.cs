/*
 * Builds the live set of moving parts from an aircraft type's table of rows. Build looks up nodes
 * by name and sorts the parts by kind; MovableSurfacesManager then holds the result, writes
 * targets into it and moves it on its tick. Surfaces that head for a target are AdjustableSurface
 * objects, while wing sections, fans, wheels and bogies are records holding a node and the numbers
 * for turning it. A type that lacks a part needs no special case, because the list stays empty or
 * the single surface has no node.
 */
namespace Zephrin;

/// <summary>The moving parts of the player's aircraft. An empty list means that the type has no such part.</summary>
public sealed partial class MovableSurfaces
{
    public readonly List<AdjustableSurface> flaps = [];
    public readonly List<AdjustableSurface> slats = [];
    public readonly List<AdjustableSurface> spoilers = [];

    /// <summary>0 is up and 1 down.</summary>
    public readonly List<AdjustableSurface> gear = [];

    /// <summary>0 is closed and 1 open.</summary>
    public readonly List<AdjustableSurface> gearDoors = [];
    /// <summary>
    /// FlexWings sets a section's angles from its defaultRotation and doesn't read the model's, so
    /// that value has to match the section's rest pose.
    /// </summary>
    public readonly List<WingFlex> wingflex = [];
    public readonly MiscSurfaces miscSurfaces = new();
    public readonly List<TiltedGear> tiltedGears = [];

    /// <summary>
    /// Calls find once per row, in table order, so the row names must be ones that find knows. Run
    /// it while the bogies are level, since TiltedGear takes its node's rotation at that moment as
    /// the level pose.
    /// </summary>
    public static MovableSurfaces Build(AircraftDefinition type, Func<string, Node> find)
    {
        var model = new MovableSurfaces();
        foreach (var row in type.Surfaces)
            model.Add(row.Group, new AdjustableSurface(find(row.Node), row));
        foreach (var row in type.WingFlex)
            model.wingflex.Add(new(find(row.Node), row.Amplitude, row.RotationAxis, row.DefaultRotation));
        foreach (var row in type.Bogies)
            model.tiltedGears.Add(new(find(row.Node), row.RotationAxis, row.TiltOffsetDegrees));
        foreach (var row in type.Fans)
            model.miscSurfaces.engineFans.Add(new(find(row.Node), row.RotationAxis));
        foreach (var row in type.Wheels)
            model.miscSurfaces.rotatingWheels.Add(new(find(row.Node), row.RotationAxis, row.RotationDirection));
        return model;
    }

    /// <summary>
    /// Groups with a list collect their rows, but the four single ones keep the last row given: a
    /// second Rudder row would replace the first. A new SurfaceGroup needs a case here before its
    /// surfaces can move.
    /// </summary>
    void Add(SurfaceGroup group, AdjustableSurface surface)
    {
        switch (group)
        {
            case SurfaceGroup.Flap: flaps.Add(surface); break;
            case SurfaceGroup.Slat: slats.Add(surface); break;
            case SurfaceGroup.Spoiler: spoilers.Add(surface); break;
            case SurfaceGroup.Gear: gear.Add(surface); break;
            case SurfaceGroup.GearDoor: gearDoors.Add(surface); break;
            case SurfaceGroup.Reverser: miscSurfaces.reverseThrusters.Add(surface); break;
            case SurfaceGroup.CargoDoor: miscSurfaces.cargoDoors.Add(surface); break;
            case SurfaceGroup.WingTip: miscSurfaces.foldableWings.Add(surface); break;
            case SurfaceGroup.Rudder: miscSurfaces.rudder = surface; break;
            case SurfaceGroup.AileronL: miscSurfaces.aileronL = surface; break;
            case SurfaceGroup.AileronR: miscSurfaces.aileronR = surface; break;
            case SurfaceGroup.Steering: miscSurfaces.frontWheelChassis = surface; break;
        }
    }

    /// <summary>The four single surfaces are neutral at 0.5, and have no node on a type that lacks them.</summary>
    public sealed class MiscSurfaces
    {
        /// <summary>
        /// Starts as an object without a node, not as null, so Aim can test the node and ignore a
        /// value meant for a missing rudder.
        /// </summary>
        public AdjustableSurface rudder { get; set; } = new();

        public AdjustableSurface frontWheelChassis { get; set; } = new();

        public AdjustableSurface aileronL { get; set; } = new();

        public AdjustableSurface aileronR { get; set; } = new();

        public List<EngineFan> engineFans { get; } = [];

        public List<AdjustableSurface> reverseThrusters { get; } = [];

        public List<RotatingWheel> rotatingWheels { get; } = [];

        public List<AdjustableSurface> cargoDoors { get; } = [];

        /// <summary>0 is folded and 1 spread.</summary>
        public List<AdjustableSurface> foldableWings { get; } = [];
    }

    /// <param name="rotationAxis">A direction in Euler angles, as is that of a fan or a wheel.</param>
    public sealed record WingFlex(Node transform, float amplitude, Vector3 rotationAxis, Vector3 defaultRotation);

    public sealed record EngineFan(Node transform, Vector3 rotationAxis);

    public sealed record RotatingWheel(Node transform, Vector3 rotationAxis, int rotationDirection);

    public sealed record TiltedGear(Node transform, Vector3 rotationAxis, float tiltOffsetDegrees)
    {
        /// <summary>
        /// Read once, when the record is built, so later tilting doesn't change it.
        /// </summary>
        public Quaternion LevelRotation { get; } = transform.LocalRotation;

        /// <summary>
        /// Worked out from the level pose and not the current one, so repeated tilts don't add up:
        /// 16 degrees stays 16.
        /// </summary>
        public Quaternion TiltedRotation => LevelRotation * Quaternion.AngleAxis(tiltOffsetDegrees, rotationAxis);
    }
}
