/*
 * Supplies the data of the 747-200, borrowing its general values from B747Config and its
 * aerodynamics from B777Config, and drives slats, flaps, spoilers and gear through the animator.
 */
using static Zephrin.Aerodynamics;
using static Zephrin.SurfaceGroup;
using static Zephrin.SurfaceRow;

namespace Zephrin;

/// <summary>Boeing 747-200.</summary>
public sealed class B742Config() : AnimatedAircraftConfig(Definition)
{
    /// <summary>
    /// The copy must replace aircraftID, or this type would report itself as the B747; the cockpit
    /// and engine count carry over. In the Steering row, Y stays at -17 in both poses while X
    /// sweeps. The rudder's X of 339.73555 is the same angle as -20.26, so its two poses lie about
    /// 41 apart in X.
    /// </summary>
    public static readonly AircraftDefinition Definition = new()
    {
        General = B747Config.Definition.General with { aircraftID = AircraftID.B742, wingviewRearPos = new(-3.8f, 3, -13.6f) },
        Aero = B777Config.Definition.Aero,
        AnimatorNode = "B742 PARENT",
        Surfaces =
        [
            Pair(AileronR, "aileron_R", 0.5f, new(30, 0, 0), new(-30, 0, 0)),
            Pair(Rudder, "RUDDER", 1.4f, new(339.73555f, 145.88662f, 333.94411f), new(20.398672f, 216.80572f, 334.04607f)),
            Pair(AileronL, "aileron_L", 1.4f, new(0, -30, 0), new(0, 30, 0)),
            Pair(Steering, "gearF_susp_end", 1, new(MaxSteerAngle, -17, 0), new(-MaxSteerAngle, -17, 0)),
        ],
        WingFlex =
        [
            new("wingL_outer", -0.18f, -Vector3.UnitX),
            new("wingR_outer", 0.18f, Vector3.UnitX, new(-90, 0, 0)),
            new("wingL_mid", 0.18f, Vector3.UnitX, new(-90, 0, 0)),
        ],
        Fans =
        [
            new("FAN1", -Vector3.UnitZ),
            new("FAN2", -Vector3.UnitZ),
            new("FAN3", -Vector3.UnitZ),
            new("FAN4", -Vector3.UnitZ),
        ],
        Wheels =
        [
            new("695_wheels", Vector3.UnitY, 1),
            new("696_wheels", Vector3.UnitY, 1),
            new("482_wheels", Vector3.UnitY, 1),
            new("468_wheels.003", Vector3.UnitY, 1),
            new("gearF_Wheels", Vector3.UnitY, 1),
        ],
    };

    protected override void Animate()
    {
        // Slats have two states: a flap position of 0.44 targets 0, and 0.45 or more targets 1.
        Damp(SlatsParameter, Flaps01 < 0.45f ? 0 : 1, 6);
        Damp(FlapsParameter, Flaps01, 6);
        Damp(SpoilersParameter, Spoilers01, 1.3f);
        DampGear(inFlight: (0.87f, 9), groundDamping: 1, upDamping: 7);
    }
}
