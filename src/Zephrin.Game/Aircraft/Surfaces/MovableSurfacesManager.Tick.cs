/*
 * Does the work of the manager's repeating tick, which OnStart schedules. SlowUpdate25Hz first
 * poses the wings, fans and wheels straight from flight and engine state, then steps the remaining
 * surfaces toward the targets that the setters left in them. Ticks that come before INIT_COMPLETED
 * is set do nothing.
 */
using static Zephrin.MovableSurfaces;

namespace Zephrin;

public sealed partial class MovableSurfacesManager
{
    const float FlexReferenceKnots = 180;

    static void Move(List<AdjustableSurface> surfaces)
    {
        foreach (var surface in surfaces)
            surface.MoveSurface();
    }

    void SlowUpdate25Hz()
    {
        if (!GlobalSettings.INIT_COMPLETED)
            return;

        FlexWings();
        RotateEngineFans();
        RotateWheels();

        Move(movableSurfaces.spoilers);
        Move(movableSurfaces.gear);
        Move(movableSurfaces.flaps);
        Move(movableSurfaces.slats);
        Move(movableSurfaces.gearDoors);
        Move(Misc.reverseThrusters);
        Move(Misc.cargoDoors);
        Move(Misc.foldableWings);
        Misc.rudder.MoveSurface();
        Misc.aileronL.MoveSurface();
        Misc.aileronR.MoveSurface();
        // In pushback the nose wheel still accepts targets but isn't stepped toward them here; it
        // heads for the latest one when the flag clears.
        if (!FlightStateManager.PUSHBACK)
            Misc.frontWheelChassis.MoveSurface();
    }

    void FlexWings()
    {
        var speed = Aerodynamics.IAS_Knots / FlexReferenceKnots;
        // At 180 knots speed is 1 and bend 1.2; from 195 knots upward bend stays at 1.3.
        var bend = Math.Clamp(1.2f * speed, 0, 1.3f);
        var shake = Aerodynamics.isPlaneTouchingGround ? 1.9f * speed : speed;
        var strength = Math.Clamp(shake * (1 + MathF.Abs(0.5f * Aerodynamics.PitchInput)), 0, 1.4f);
        var wave = (float)Math.Sin(Clock.Game);
        // Both factors change sign with wave, so sway is the same for wave and -wave. Amplitude
        // scales only this part and not bend, so a negative amplitude reverses the sway alone.
        var sway = strength * wave * MathF.Sin(7 * shake * wave);

        foreach (var section in movableSurfaces.wingflex)
            section.transform.LocalEuler = section.defaultRotation - section.rotationAxis * (bend + section.amplitude * sway);
    }

    // Fans and wheels advance by the frame's length, not the tick's, so they seem slower at high frame rates.
    void RotateEngineFans()
    {
        if (ENG_handler.ENG_STATUS == ENG_handler.EngineStatus.Off)
            return;

        foreach (var fan in Misc.engineFans)
            fan.transform.Rotate(fan.rotationAxis * (2 * ENG_handler.EGT * Clock.Delta));
    }

    void RotateWheels()
    {
        if (!Aerodynamics.isPlaneTouchingGround || !Aerodynamics.instance.IsAlive())
            return;

        // At a forward speed of 10 and a frame of 0.02 s this is 12 degrees; a rotationDirection
        // of -2 makes it -24. Rolling backwards flips the sign.
        var degrees = Aerodynamics.instance.localVelocity.Z * 60 * Clock.Delta;
        foreach (var wheel in Misc.rotatingWheels)
            wheel.transform.Rotate(wheel.rotationAxis * (degrees * wheel.rotationDirection));
    }
}
