/*
 * Places a tug at the nose wheels, turns it with the rudder and brings the aircraft to rest when
 * the push ends. StopPushback starts the ending: OnUpdate bleeds off speed for StoppingSeconds,
 * then HoldAndLeave pins the aircraft for HoldingSeconds and destroys the node. Two flags carry
 * these stages to OnUpdate. The thrust slider is disabled from OnStart until HoldAndLeave.
 */
namespace Zephrin;

/// <summary>The tug. It only rides under the nose and ends the push: the flight model does the pushing.</summary>
public sealed class PushBack : Component
{
    const float DegreesPerSteeringUnit = 0.1f;
    const float MostYawDegrees = 35;
    const float StoppingSeconds = 4;
    const float HoldingSeconds = 2;
    const float TugScale = 1.3f;

    static readonly Vector3 OffsetFromNoseWheels = new(0, -1.2f, 2.6f);

    float rotationAmount;
    bool cancelling_pushback;
    bool applyingStoppingBrakes;

    public void StopPushback()
    {
        cancelling_pushback = true;
        After(StoppingSeconds, () => HoldAndLeave().Forget());
        FlightStateManager.instance!.SetPushback(false);
    }

    protected override void OnStart()
    {
        Stage.FindComponent<Joysticks>()?.ThrustSliderInteractable(false);

        var aircraft = AircraftManager.activeAircraft_GmObj;
        var flightModel = aircraft.Require<Aerodynamics>();
        Node.Position = (flightModel.wheel_leftF.Node.Position + flightModel.wheel_rightF.Node.Position) / 2;
        Node.SetParent(aircraft);
        // Added after parenting, so the offset follows the aircraft's axes and not the world's.
        Node.LocalPosition += OffsetFromNoseWheels;
        Node.LocalScale = new Vector3(TugScale);
        Node.LocalRotation = Quaternion.Identity;
        // The airport's height replaces the one from the offset, so the tug stands at ground level
        // there.
        if (BlenderAirportGenerator.instantiatedAirport.rootObject is { IsGone: false } airport)
            Node.Position = Node.Position with { Y = airport.Position.Y };
    }

    protected override void OnUpdate()
    {
        Steer(Joysticks.instance!.joystick_Rudder.Horizontal);
        // Each frame removes a share of the speed equal to its length in seconds, 2% for 0.02. By
        // itself this leaves about 2% after four seconds, which HoldAndLeave then zeroes.
        if (cancelling_pushback)
            Aerodynamics.rb.Velocity *= 1 - Scalar.Clamp01(Clock.Delta);
        if (applyingStoppingBrakes)
            HoldAircraft();
    }

    void Steer(float rudder)
    {
        if (rudder != 0)
        {
            // Adds up per frame: a rudder of 1 turns the tug 0.2 degrees each frame.
            rotationAmount += 2 * rudder;
            Node.LocalEuler = new(0, Math.Clamp(rotationAmount * DegreesPerSteeringUnit, -MostYawDegrees, MostYawDegrees), 0);
            return;
        }

        // With the rudder centred, the tug eases back into line with the aircraft.
        Node.Rotation = Quaternion.Lerp(Node.Rotation, Aerodynamics.rb.Rotation, Scalar.Clamp01(Clock.Delta));
        // Not an angle, but never more than 1, so steering resumes from straight.
        rotationAmount = Node.Rotation.Y;
    }

    /// <summary>
    /// Called each frame of the hold, so motion that builds up between frames is cancelled again.
    /// </summary>
    void HoldAircraft()
    {
        MyUtils.Log("Ensuring pushback has stopped.", MyUtils.DebugLevel.NoteWorthy, this);
        var flightModel = Aerodynamics.instance!;
        ReadOnlySpan<Wheel> wheels = [flightModel.wheel1, flightModel.wheel2, flightModel.wheel_leftF, flightModel.wheel_rightF];
        foreach (var wheel in wheels)
            (wheel.MotorTorque, wheel.BrakeTorque) = (0, float.MaxValue);
        Aerodynamics.rb.Velocity = Aerodynamics.rb.AngularVelocity = Vector3.Zero;
    }

    async Task HoldAndLeave()
    {
        Stage.FindComponent<Joysticks>()?.ThrustSliderInteractable(true);
        Aerodynamics.rb.Velocity = Vector3.Zero;
        CameraManager.instance.IfAlive()?.cameraModeCockpit();

        // OnUpdate does the holding while this is set; the wait only times it.
        applyingStoppingBrakes = true;
        await Delay.Real(HoldingSeconds);
        applyingStoppingBrakes = false;
        Node.Destroy();
    }
}
