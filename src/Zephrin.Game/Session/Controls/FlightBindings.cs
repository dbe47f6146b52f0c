namespace Zephrin;

/// <summary>Works the on-screen controls from the keyboard and a gamepad, so that both obey the locks put on them.</summary>
public sealed class FlightBindings : Component
{
    /// <summary>Shares of full travel a second. A key eases the stick over, and it springs back faster.</summary>
    const float StickRate = 2, CentringRate = 6, ThrustRate = 0.4f;

    /// <summary>
    /// A press of W or S moves the thrust this share of its travel, fine enough to hold a taxiing speed; held longer than
    /// the delay, the key runs the lever.
    /// </summary>
    const float ThrustNotch = 0.01f, ThrustRunsAfterSeconds = 0.3f;
    const float SpoilerNotch = 0.25f;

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

    Vector2 keyStick;
    float keyRudder, lastThrottle, thrustKeySeconds;
    bool braking;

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

    protected override void OnUpdate()
    {
        if (!GlobalSettings.INIT_COMPLETED || !Controls.IsReady || FlightStateManager.instance is { crashed: true })
            return;

        ClickOn(Key.C, PadButton.North, NextCamera);
        if (Replay.instance is { IsGone: false, PLAYING_REPLAY: true })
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

    protected override void OnDisabled() => HoldBrake(false);

    static int Presses(Key key, PadButton button) => Input.WasPressed(key) || Input.WasPressed(button) ? 1 : 0;

    static int Direction(Key negative, Key positive) => (Input.IsDown(positive) ? 1 : 0) - (Input.IsDown(negative) ? 1 : 0);

    static float Ramp(float current, int target) =>
        Scalar.MoveTowards(current, target, (target == 0 || target * current < 0 ? CentringRate : StickRate) * Clock.RealDelta);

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
        keyStick = new(Ramp(keyStick.X, Direction(Key.Left, Key.Right)), Ramp(keyStick.Y, Direction(Key.Down, Key.Up)));
        keyRudder = Ramp(keyRudder, Direction(Key.Z, Key.X));
        Controls.joystick_PitchAndRoll.IfAlive()?.Drive(keyStick + PadStick);
        Controls.joystick_Rudder.Drive(new(keyRudder + Input.Axis(PadAxis.RightX), 0));
    }

    void MoveThrust()
    {
        var keys = Direction(Key.S, Key.W);
        thrustKeySeconds = keys == 0 ? 0 : thrustKeySeconds + Clock.RealDelta;
        var notches = (Input.WasPressed(Key.W) ? 1 : 0) - (Input.WasPressed(Key.S) ? 1 : 0);
        var running = thrustKeySeconds > ThrustRunsAfterSeconds ? keys : 0;
        var push = running + Input.Axis(PadAxis.RightTrigger) - Input.Axis(PadAxis.LeftTrigger);
        Step(Controls.ThrustSlider, notches * ThrustNotch + push * ThrustRate * Clock.RealDelta);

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
