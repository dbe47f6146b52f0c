namespace Zephrin;

public sealed partial class Aerodynamics
{
    /// <summary>In degrees, at walking pace.</summary>
    public const int MaxSteerAngle = 60;

    const float TiltRollGain = 1.6f;
    const float TiltPitchGain = 3.5f;
    const float TaxiAssistBelowKnots = 11;

    /// <summary>
    /// Full rudder asks the nose wheel for no tighter a turn than these allow at the speed rolled, in m/s² and degrees a
    /// second, so that at taxiing speed it follows a taxiway's curve instead of ploughing sideways and stopping the aircraft.
    /// </summary>
    const float SteeredTurnAcceleration = 2, SteeredTurnDegPerSecond = 12;

    /// <summary>What the stick's pitch input is multiplied by on the ground, by the stick's handler and then the wheels'.</summary>
    const float GroundPitchGain = 1.1f, WheelPitchGain = 1.5f;

    public bool AutoLevelRoll_ENABLED = true;

    public static bool groundBrake { get; private set; }

    static float RudderStick => Joysticks.instance!.joystick_Rudder.Horizontal;

    public static int GetReverseThrust01() => ENG_handler.instance.IsAlive() && ENG_handler.instance.REVERSE_THRUST_ON ? 1 : 0;

    public void SetGroundBrake(bool state) => groundBrake = state;

    /// <summary>Levels the wings while the stick is centred. No aircraft uses it.</summary>
    public void AutoLevel()
    {
        if (AutoLevelRoll_ENABLED && RollInput == 0)
            RollInput = Aero.m_AutoRollLevel * -RollAngle;
    }

    /// <summary>Recovers from an extreme attitude. No aircraft uses it.</summary>
    public void AutoLevel2()
    {
        var rate = rb.AngularVelocity.Length();
        DevConsole.Info($"{rate}");
        if (rate <= 0.45f && MathF.Abs(RollAngle) <= 0.49f && MathF.Abs(PitchAngle) <= 0.5f)
            return;

        m_BankedTurnAmount = MathF.Sin(RollAngle);
        RollInput = Aero.m_AutoRollLevel * -RollAngle;
        var pullInTheTurn = MathF.Abs(m_BankedTurnAmount * m_BankedTurnAmount * Aero.m_AutoTurnPitch);
        PitchInput = Aero.m_AutoPitchLevel * -PitchAngle - pullInTheTurn;
    }

    /// <summary>
    /// How fast a full deflection of the on-screen stick starts the aircraft turning now, in degrees a second squared: x the
    /// nose rising for the stick moved the way that raises it, y the right wing dropping for the stick pushed right. On the
    /// ground the stick does not roll the aircraft, so y is 0 there.
    /// </summary>
    public Vector2 StickAuthority
    {
        get
        {
            var (sensitivity, inertia) = (GlobalSettings.UserInput.Sensitivity, rb.Inertia);
            var pitch = Aero.PitchEffect * sensitivity * (isPlaneTouchingGround ? GroundPitchGain * WheelPitchGain : 1);
            var roll = isPlaneTouchingGround ? 0 : Aero.RollEffect * sensitivity;
            return new Vector2(pitch / inertia.X, roll / inertia.Z) * (TorquePerInput * Scalar.RadToDeg);
        }
    }

    static int isPitchInverted() => GlobalSettings.UserInput.INVERTED_PITCH ? 1 : -1;

    static float SteeringShare(float knots) => knots switch
    {
        < 5 => 1,
        < 10 => 0.7f,
        < 20 => 0.6f,
        < 30 => 0.25f,
        < 40 => 0.15f,
        _ => 0.02f,
    };

    /// <summary>The lesser of the limit for the ground speed and the angle of the tightest turn that the steering asks.</summary>
    float SteerLimitDegrees()
    {
        var wheelbaseM = Vector3.Dot(wheel_leftF.Node.Position - wheel1.Node.Position, Node.Forward);
        var speed = MathF.Max(ForwardSpeed, 1e-3f);
        var tightestTurnM = MathF.Max(speed * speed / SteeredTurnAcceleration, speed / (SteeredTurnDegPerSecond * Scalar.DegToRad));
        var rollingRound = MathF.Atan(MathF.Abs(wheelbaseM) / tightestTurnM) * Scalar.RadToDeg;
        return MathF.Min(MaxSteerAngle * SteeringShare(GS_Knots), rollingRound);
    }

    static void TrySetMovableSurfaces(float rollInput, float yawInput)
    {
        if (!MovableSurfacesManager.instance.IsAlive())
        {
            DevConsole.Info("Could not move aileron surface!");
            return;
        }

        MovableSurfacesManager.instance.SetAilerons((rollInput + 1) / 2);
        MovableSurfacesManager.instance.SetRudder(1 - (yawInput + 1) / 2);
    }

    static float NoseWheelTorque(float rudder)
    {
        var steering = MathF.Abs(rudder);
        if (FlightStateManager.PUSHBACK)
            return Pedestal.PARK_BRAKE_Toggle.IsOn() ? 0 : -rb.Mass * (0.3f + steering * 0.25f);

        var taxiing = GS_Knots < TaxiAssistBelowKnots && Pedestal.Thrust.GetNormalizedValue01() > 0;
        return taxiing ? steering * rb.Mass * 2 + 0.2f : 0;
    }

    void FlightControls()
    {
        if (!GlobalSettings.INIT_COMPLETED || FCU.Toggle_AP1.IsOn() || !TouchHandler.instance.IsAlive())
            return;

        var sensitivity = GlobalSettings.UserInput.Sensitivity;
        if (GlobalSettings.UserInput.SELECTED_INPUT == FlightControlsInput.Joystick)
            HandleJoystickInput(sensitivity);
        else
            HandleTiltInput(sensitivity);

        if (isPlaneTouchingGround)
            HandleWheelForces();
    }

    void HandleJoystickInput(float sensitivity)
    {
        var stick = Joysticks.instance!.joystick_PitchAndRoll;
        PitchInput = stick.Vertical * isPitchInverted() * Aero.PitchEffect * sensitivity;
        YawInput = RudderStick;

        // On the ground the roll input stays as it was at touchdown.
        if (isPlaneTouchingGround)
            PitchInput *= GroundPitchGain;
        else
            RollInput = stick.Horizontal * Aero.RollEffect * sensitivity;
        TrySetMovableSurfaces(stick.Horizontal, YawInput);
    }

    void HandleTiltInput(float sensitivity)
    {
        if (!GlobalSettings.UserInput.TILT_CALIBRATED)
        {
            PitchInput = RollInput = 0;
            return;
        }

        var tilt = MyUtils.Device.getAccelerometer(Input.Acceleration);
        var roll = tilt.X * Aero.RollEffect * TiltRollGain;
        DevConsole.Info($"RollInput: {roll}  y: {Input.Acceleration.Y}");

        RollInput = roll * sensitivity;
        PitchInput = tilt.Y * Aero.PitchEffect * TiltPitchGain * sensitivity;
        YawInput = RudderStick;
        TrySetMovableSurfaces(tilt.X, YawInput);
    }

    void HandleWheelForces()
    {
        var rudder = RudderStick;
        PitchInput *= WheelPitchGain;
        wheel_leftF.SteerAngle = wheel_rightF.SteerAngle = SteerLimitDegrees() * rudder;
        wheel_leftF.MotorTorque = wheel_rightF.MotorTorque = NoseWheelTorque(rudder);
        MovableSurfacesManager.instance.IfAlive()?.SetFrontWheelChassis((rudder + 1) / 2);
    }
}
