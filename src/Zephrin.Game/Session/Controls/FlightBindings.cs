namespace Zephrin;

/// <summary>Works the on-screen controls from the keyboard and a gamepad, so that both obey the locks put on them.</summary>
public sealed class FlightBindings : Component
{
    /// <summary>
    /// Shares of full travel a second. A key eases the rudder over, and it eases back at the same pace once let go, so that
    /// a turn held with taps of Z or X does not jerk the nose wheel to the centre and back at each one.
    /// </summary>
    const float StickRate = 2, ThrustRate = 0.4f;

    /// <summary>
    /// A press of W or S moves the thrust this share of its travel, fine enough to hold a taxiing speed; held longer than
    /// the delay, the key runs the lever.
    /// </summary>
    const float ThrustNotch = 0.01f, ThrustRunsAfterSeconds = 0.3f, LongestRunSecondsPerFrame = 0.25f;
    const float SpoilerNotch = 0.25f;

    /// <summary>
    /// In degrees a second, for a key or a full pad stick at a sensitivity of 1. A rotation for take-off is brisker, since
    /// the wheels leave the runway early in it and the climb should not begin with the nose still low.
    /// </summary>
    const float PitchRateDeg = 5, RotationRateDeg = 7, RollRateDeg = 10;

    /// <summary>In degrees. On its wheels the nose is slow to come up, so a pull may ask further ahead of it there.</summary>
    const float PitchLeadDeg = 2, RollLeadDeg = 2.5f, RotationLeadDeg = 10;

    /// <summary>In degrees. Banked further, raising the nose no longer raises the pitch, so the pitch is not held there.</summary>
    const float SteepBankDeg = 60;

    /// <summary>The pad's sticks: the share of travel that does nothing, and how much of the rest is given to fine control.</summary>
    const float PadDeadZone = 0.12f, PadCurve = 0.6f;

    /// <summary>What to tell the player, in the order of a flight.</summary>
    public static readonly (string Action, string Keys, string Pad)[] Legend =
    [
        ("Pitch and roll", "Arrows", "Left stick"),
        ("Rudder and steering", "Z  X", "Right stick"),
        ("Thrust up, down", "W  S", "Triggers"),
        ("Flaps up, down", "[  ]", "Shoulders"),
        ("Gear up, down", "G", "—"),
        ("Spoilers in, out", ",  .", "Cross up, down"),
        ("Brake (hold)", "Space", "A"),
        ("Reverse thrust", "R", "X"),
        ("Next camera", "C", "Y"),
        ("Flight menu", "Esc", "Start"),
    ];

    readonly AttitudeHold pitchHold = new(), rollHold = new();
    float keyRudder, lastThrottle, thrustKeySeconds;
    bool braking, holding, rotating;

    public required Joysticks Controls { get; init; }
    public required Button Brake { get; init; }
    public required Button Reverse { get; init; }
    public required Button NextCamera { get; init; }
    public required Button Menu { get; init; }

    /// <summary>The pitch-and-roll stick; where tilt steering has removed it, the keys and the pad that would move it.</summary>
    public static Vector2 WalkingStick => Joysticks.instance?.joystick_PitchAndRoll.IfAlive() is { } stick
        ? new(stick.Horizontal, stick.Vertical)
        : Vector2.Clamp(PadStick + new Vector2(Direction(Key.Left, Key.Right), Direction(Key.Down, Key.Up)), new(-1), new(1));

    static Vector2 PadStick => new(Input.Axis(PadAxis.LeftX), Input.Axis(PadAxis.LeftY));

    /// <summary>Right and up, from -1 to 1: the keys, and the pad's stick past its dead zone and along its curve.</summary>
    static Vector2 StickDemand => Vector2.Clamp(
        new Vector2(Direction(Key.Left, Key.Right), Direction(Key.Down, Key.Up)) + new Vector2(Shaped(PadStick.X), Shaped(PadStick.Y)),
        new(-1), new(1));

    bool IsFlying => GlobalSettings.INIT_COMPLETED && Controls.IsReady && FlightStateManager.instance is not { crashed: true };

    static bool IsReplaying => Replay.instance is { IsGone: false, PLAYING_REPLAY: true };

    protected override void OnUpdate()
    {
        if (!IsFlying)
            return;

        ClickOn(Key.C, PadButton.North, NextCamera);
        if (IsReplaying)
            return;

        MoveSticks();
        MoveThrust();
        if (Input.WasPressed(Key.G))
            LandingGear.LandingGearLever_Toggle?.Trigger(Vector3.Zero);
        Step(Controls.FlapSlider,
            Presses(Key.RightBracket, PadButton.RightShoulder) - Presses(Key.LeftBracket, PadButton.LeftShoulder));
        Step(Controls.SpoilersSlider, SpoilerNotch * (Presses(Key.Period, PadButton.Down) - Presses(Key.Comma, PadButton.Up)));
        HoldBrake(Brake.Responds && (Input.IsDown(Key.Space) || Input.IsDown(PadButton.South)));
        ClickOn(Key.R, PadButton.West, Reverse);
        if (Canvas.Of(Menu.Node) is { IsShown: true })
            ClickOn(Key.Escape, PadButton.Start, Menu);
    }

    protected override void OnPhysicsStep()
    {
        if (IsFlying && !IsReplaying && Controls.joystick_PitchAndRoll.IfAlive() is { } stick
            && Aerodynamics.instance.IfAlive() is { } model)
            MovePitchAndRoll(stick, model);
    }

    protected override void OnDisabled() => HoldBrake(false);

    static float Shaped(float axis)
    {
        var share = Scalar.Clamp01((MathF.Abs(axis) - PadDeadZone) / (1 - PadDeadZone));
        return MathF.Sign(axis) * Scalar.Lerp(share, share * share * share, PadCurve);
    }

    static int Presses(Key key, PadButton button) => Input.WasPressed(key) || Input.WasPressed(button) ? 1 : 0;

    static int Direction(Key negative, Key positive) => (Input.IsDown(positive) ? 1 : 0) - (Input.IsDown(negative) ? 1 : 0);

    static float Ramp(float current, int target) => Scalar.MoveTowards(current, target, StickRate * Clock.RealDelta);

    static void Step(Slider slider, float amount)
    {
        if (amount != 0 && slider.Responds)
            slider.Value += amount;
    }

    static void ClickOn(Key key, PadButton padButton, Button button)
    {
        if (Presses(key, padButton) > 0)
            button.Click();
    }

    void MoveSticks()
    {
        keyRudder = Ramp(keyRudder, Direction(Key.Z, Key.X));
        Controls.joystick_Rudder.Drive(new(keyRudder + Input.Axis(PadAxis.RightX), 0));
    }

    /// <summary>
    /// The keys and the pad ask for a turn, and what they leave stays: the stick then holds the attitude. Until they are first
    /// used, and whenever the pointer takes the stick, it is the pointer's alone, as it always was.
    /// </summary>
    void MovePitchAndRoll(Joystick stick, Aerodynamics model)
    {
        var demand = StickDemand;
        if (stick.IsHeld)
            holding = false;
        else if (demand != Vector2.Zero)
            holding = true;

        if (!holding || FCU.Toggle_AP1.IsOn())
        {
            pitchHold.Follow(model.PitchAngleDegrees);
            rollHold.Follow(model.RollAngleDegrees);
            stick.Drive(Vector2.Zero);
            return;
        }

        // Nose up and right wing down, in degrees a second.
        var turning = -model.Node.DirectionToLocal(Aerodynamics.rb.AngularVelocity) * Scalar.RadToDeg;
        stick.Drive(new(RollStick(demand.X, model, turning.Z), PitchStick(demand.Y, model, turning.X)));
    }

    float PitchStick(float demand, Aerodynamics model, float noseUpDegPerS)
    {
        var (pitch, onWheels) = (model.PitchAngleDegrees, Aerodynamics.isPlaneTouchingGround);

        // A pull begun on the wheels rotates until it ends, and on until the wheels leave the runway if it ends before that.
        rotating = (demand != 0 || onWheels) && (rotating || (onWheels && demand != 0));
        var noseWheelDown = model.wheel_leftF.IsGrounded || model.wheel_rightF.IsGrounded;
        if (demand == 0 && (noseWheelDown || MathF.Abs(model.RollAngleDegrees) > SteepBankDeg))
        {
            rotating = false;
            pitchHold.Follow(pitch);
            return 0;
        }

        // The way of the stick's vertical axis that raises the nose.
        var raise = GlobalSettings.UserInput.INVERTED_PITCH ? -1 : 1;
        var rate = (rotating ? RotationRateDeg : PitchRateDeg) * GlobalSettings.UserInput.Sensitivity;
        return raise * pitchHold.Steer(raise * demand, pitch, noseUpDegPerS, model.StickAuthority.X, Aerodynamics.rb.AngularDrag,
            rate, onWheels ? RotationLeadDeg : PitchLeadDeg);
    }

    /// <summary>
    /// The stick rolls nothing on the ground, where it only moves the ailerons as before. The flight model keeps the roll it
    /// was given last in the air for the whole roll-out, so the hold lets go as soon as a wheel touches, before a bump of the
    /// touchdown can make it answer with a full stick.
    /// </summary>
    float RollStick(float demand, Aerodynamics model, float rightDegPerS)
    {
        if (Aerodynamics.isPlaneTouchingGround || model.wheel1.IsGrounded || model.wheel2.IsGrounded || model.wheel_leftF.IsGrounded
            || model.wheel_rightF.IsGrounded)
        {
            rollHold.Follow(model.RollAngleDegrees);
            return demand;
        }

        var rate = RollRateDeg * GlobalSettings.UserInput.Sensitivity;
        return rollHold.Steer(demand, model.RollAngleDegrees, rightDegPerS, model.StickAuthority.Y, Aerodynamics.rb.AngularDrag,
            rate, RollLeadDeg);
    }

    void MoveThrust()
    {
        // A key is held from the frame after its press, so that a long frame, on a slow machine or while something loads,
        // neither turns a tap into a run of the lever nor runs it further than the key was held past the delay.
        var keys = Direction(Key.S, Key.W);
        var notches = (Input.WasPressed(Key.W) ? 1 : 0) - (Input.WasPressed(Key.S) ? 1 : 0);
        var heldBefore = thrustKeySeconds;
        thrustKeySeconds = keys == 0 || notches != 0 ? 0 : thrustKeySeconds + Clock.RealDelta;
        var pastDelay = MathF.Max(thrustKeySeconds - MathF.Max(heldBefore, ThrustRunsAfterSeconds), 0);
        var runSeconds = MathF.Min(MathF.Min(Clock.RealDelta, LongestRunSecondsPerFrame), pastDelay);
        var push = Input.Axis(PadAxis.RightTrigger) - Input.Axis(PadAxis.LeftTrigger);
        Step(Controls.ThrustSlider, notches * ThrustNotch + keys * ThrustRate * runSeconds + push * ThrustRate * Clock.RealDelta);

        // A joystick's lever stays where it is left, so it only counts while it moves.
        var throttle = Input.Axis(PadAxis.Throttle);
        if (throttle != lastThrottle && Controls.ThrustSlider.Responds)
            Controls.ThrustSlider.Value = throttle;
        lastThrottle = throttle;
    }

    void HoldBrake(bool held)
    {
        if (held == braking)
            return;

        braking = held;
        if (held)
            TouchHandler.instance?.ApplyBrake();
        else
            TouchHandler.instance?.DeactivateBrake();
    }
}
