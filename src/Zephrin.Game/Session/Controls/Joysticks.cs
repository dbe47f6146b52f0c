namespace Zephrin;

/// <summary>
/// The on-screen flight controls. The flight model reads the sticks; the sliders act through the cockpit's levers, and
/// follow them when something else, such as the autothrust, moves them.
/// </summary>
public sealed class Joysticks : Component
{
    /// <summary>Above the rounding of the coarsest lever that has no detents.</summary>
    const float LeverTolerance = 0.006f;

    public static Joysticks? instance;

    public required Slider ThrustSlider { get; init; }
    public required Slider ThrustSlider2 { get; init; }
    public required Slider FlapSlider { get; init; }
    public required Slider SpoilersSlider { get; init; }

    /// <summary>Gone once a flight with tilt steering has started.</summary>
    public required Joystick joystick_PitchAndRoll { get; init; }

    public required Joystick joystick_Rudder { get; init; }

    public bool IsReady { get; private set; }

    public void Init()
    {
        ThrustSlider.Changed += _ => OnThrustChange();
        ThrustSlider2.Changed += _ => OnThrustChange2();
        FlapSlider.Changed += _ => OnFlapChange();
        SpoilersSlider.Changed += _ => OnSpoilersChange();
        if (GlobalSettings.UserInput.SELECTED_INPUT == FlightControlsInput.Tilt)
            joystick_PitchAndRoll.Node.Destroy();
        IsReady = true;
    }

    /// <summary>Tells the others only when the lever has moved, which a slider's smallest steps do not always do.</summary>
    public void OnThrustChange()
    {
        var before = Pedestal.Thrust.GetValue();
        Pedestal.Thrust.SetImmediatelyNormalized01(ThrustSlider.Value);
        ThrustSlider2.Value = ThrustSlider.Value;
        if (Pedestal.Thrust.GetValue() != before)
            GameEvents.Submit_OnThrustChange();
    }

    public void OnThrustChange2()
    {
        Pedestal.Thrust.SetImmediatelyNormalized01(ThrustSlider2.Value);
        ThrustSlider.Value = ThrustSlider2.Value;
    }

    public void OnFlapChange() => Flaps.Flaps_Adjustable.SetAndPerformActions(Scalar.RoundToInt(FlapSlider.Value));

    public void OnSpoilersChange()
    {
        MovableSurfacesManager.instance!.SetSpoilers(SpoilersSlider.Value);
        Pedestal.Spoilers.SetAndPerformActions(Scalar.RoundToInt(SpoilersSlider.Value * 100));
    }

    public void ForceThrSlidersPos01(float position)
    {
        ThrustSlider2.Value = position;
        ThrustSlider.Value = position;
    }

    public void ThrustSliderInteractable(bool s)
    {
        DevConsole.Info($"Setting thrust sliders interactable: {s}");
        ThrustSlider.Interactable = ThrustSlider2.Interactable = s;
    }

    protected override void OnCreated()
    {
        instance.IfAlive()?.Node.Destroy();
        instance = this;
    }

    protected override void OnLateUpdate()
    {
        if (!IsReady)
            return;

        if (!ThrustSlider.IsHeld && !ThrustSlider2.IsHeld)
        {
            Follow(ThrustSlider, Pedestal.Thrust);
            Follow(ThrustSlider2, Pedestal.Thrust);
        }
        Follow(FlapSlider, Flaps.Flaps_Adjustable);
        Follow(SpoilersSlider, Pedestal.Spoilers);
    }

    static void Follow(Slider slider, CockpitInteractables.Adjustable lever)
    {
        var position = lever.GetNormalizedValue01();
        if (!slider.IsHeld && MathF.Abs(slider.Share - position) > LeverTolerance)
            slider.SetSilently(position * slider.Max);
    }
}
