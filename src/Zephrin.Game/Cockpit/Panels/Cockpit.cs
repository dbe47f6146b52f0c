/*
 * Holds the lever poses, colours and movement flags that set one cockpit type apart from another.
 * Of builds a new record for a given type, naming only the values that differ from the defaults
 * declared on the properties. The two rotation methods turn a thrust or flap setting into a lever
 * angle, and the flags tell a caller whether that angle applies. Properties can be set only during
 * initialisation, so a record does not change once built.
 */
namespace Zephrin;

/// <summary>Where one type of cockpit keeps its levers, and its colours. Poses are local, each in its parent's units.</summary>
public sealed record Cockpit
{
    static readonly Color Amber = new(1, 0.6f, 0);

    /// <summary>
    /// A new member also needs an arm in Of, which otherwise returns null for it, and
    /// ThrustLeverRotation gives it the common formula unless told otherwise.
    /// </summary>
    public enum CockpitType
    {
        A320,
        B737,
        A380,
        A350,
        B777,
        B747,
        B787,
    }

    public CockpitType cockpitType { get; init; }
    /// <summary>
    /// Higher than LDGear_Down_Y in each cockpit, but the units differ widely: the A320 lever
    /// travels 4 and the A380 lever 0.091.
    /// </summary>
    public float LDGear_Up_Y { get; init; }
    public float LDGear_Down_Y { get; init; }

    /// <summary>The flap lever when up; <see cref="Flap_maxZ"/> is full.</summary>
    public float Flap_minZ { get; init; }
    /// <summary>
    /// The names mark the ends of the travel, not which number is larger: the B747 goes from 0 down
    /// to -15. The B787 sets neither end, so both stay 0, and its lever only rotates.
    /// </summary>
    public float Flap_maxZ { get; init; }

    /// <summary>The thrust lever at full thrust; <see cref="Throttle_maxZ"/> is idle.</summary>
    public float Throttle_minZ { get; init; }
    /// <summary>
    /// Idle is usually the larger number, but on the B747 it is -9.1 against -8.9 at full thrust.
    /// Interpolate between the two ends rather than sorting or clamping by size.
    /// </summary>
    public float Throttle_maxZ { get; init; }

    /// <summary>
    /// The B777, B747 and B787 use this default pair, so changing it moves the parking brake in all
    /// three.
    /// </summary>
    public Quaternion ParkingBrake_OnRotation { get; init; } = Quaternion.Euler(0, -90, 157);
    public Quaternion ParkingBrake_OffRotation { get; init; } = Quaternion.Euler(0, -90, 175);
    public Color FCUTextColor { get; init; } = Color.White;
    public Color FCUSwitchColor { get; init; } = Color.Green;

    /// <summary>The panels' glow at night.</summary>
    public Color backLightColor { get; init; } = Color.White;

    /// <summary>The glyph of a lit autopilot switch.</summary>
    public string FCUSwitchText { get; init; } = "=";

    /// <summary>
    /// False for the B777, B747 and B787, whose flap levers turn without sliding.
    /// </summary>
    public bool flapLeverMoves { get; init; } = true;
    /// <summary>
    /// False only for the A350, whose lever slides without turning. Elsewhere FlapLeverRotation
    /// gives the angle about X: 0 degrees at setting 0, 25 at 0.5 and 50 at 1.
    /// </summary>
    public bool flapLeverRotates { get; init; } = true;
    /// <summary>
    /// Off unless a type sets it, which leaves the A380, B777 and B747 levers without rotation.
    /// Where it is set, thrust from 0 to 1 swings the lever from 15 to -15 degrees about X, except
    /// on the B787, where it runs from -160 to -190.
    /// </summary>
    public bool applyRotationToThrustLever { get; init; }

    /// <summary>Null for a value outside the enumeration.</summary>
    public static Cockpit? Of(CockpitType type) => type switch
    {
        CockpitType.A320 => new()
        {
            cockpitType = type, LDGear_Up_Y = 41, LDGear_Down_Y = 37, Flap_minZ = 58, Flap_maxZ = 65,
            Throttle_minZ = 23, Throttle_maxZ = 32, applyRotationToThrustLever = true,
            ParkingBrake_OnRotation = Quaternion.Identity, ParkingBrake_OffRotation = Quaternion.Euler(0, -90, 0),
            FCUTextColor = Amber, backLightColor = Amber,
        },
        CockpitType.B737 => new()
        {
            cockpitType = type, LDGear_Up_Y = 66.5f, LDGear_Down_Y = 55.5f, Flap_minZ = -4, Flap_maxZ = 12,
            Throttle_minZ = 6, Throttle_maxZ = 13, applyRotationToThrustLever = true,
            ParkingBrake_OnRotation = Quaternion.Euler(60, 0, 0), ParkingBrake_OffRotation = Quaternion.Euler(72, 0, 0),
            FCUSwitchText = "_",
        },
        CockpitType.A380 => new()
        {
            cockpitType = type, LDGear_Up_Y = -0.157f, LDGear_Down_Y = -0.248f, Flap_minZ = 48, Flap_maxZ = 56,
            Throttle_minZ = -0.35f, Throttle_maxZ = 0,
            ParkingBrake_OnRotation = Quaternion.Euler(0, 90, 0), ParkingBrake_OffRotation = Quaternion.Identity,
        },
        CockpitType.A350 => new()
        {
            cockpitType = type, LDGear_Up_Y = -8.6f, LDGear_Down_Y = -10.2f, Flap_minZ = -75.8f, Flap_maxZ = -72.8f,
            Throttle_minZ = -98.91f, Throttle_maxZ = -93.91f, applyRotationToThrustLever = true, flapLeverRotates = false,
            ParkingBrake_OnRotation = Quaternion.Euler(0, 90, 0), ParkingBrake_OffRotation = Quaternion.Identity,
        },
        CockpitType.B777 => new()
        {
            cockpitType = type, LDGear_Up_Y = 75.7f, LDGear_Down_Y = 72.69f, Flap_minZ = -2.1f, Flap_maxZ = -1.95f,
            Throttle_minZ = -2.0936f, Throttle_maxZ = -2.0116f, flapLeverMoves = false,
            FCUSwitchText = "_",
        },
        CockpitType.B747 => new()
        {
            cockpitType = type, LDGear_Up_Y = 80, LDGear_Down_Y = 70.7f, Flap_minZ = 0, Flap_maxZ = -15,
            Throttle_minZ = -8.9f, Throttle_maxZ = -9.1f, flapLeverMoves = false,
            FCUSwitchText = "_", FCUSwitchColor = new Color(1, 0.7f, 0), backLightColor = Amber,
        },
        CockpitType.B787 => new()
        {
            cockpitType = type, LDGear_Up_Y = 109.5f, LDGear_Down_Y = 108,
            Throttle_minZ = -17, Throttle_maxZ = -16.2f, applyRotationToThrustLever = true, flapLeverMoves = false,
            FCUSwitchColor = Color.White, backLightColor = Amber,
        },
        _ => null,
    };

    /// <summary>Holds only where <see cref="applyRotationToThrustLever"/> is set.</summary>
    public Quaternion ThrustLeverRotation(float thrust) =>
        Quaternion.Euler(cockpitType == CockpitType.B787 ? -160 - 30 * thrust : 30 * (0.5f - thrust), 0, 0);

    /// <summary>Holds only where <see cref="flapLeverRotates"/> is set.</summary>
    public static Quaternion FlapLeverRotation(float flaps) => Quaternion.Euler(50 * flaps, 0, 0);
}
