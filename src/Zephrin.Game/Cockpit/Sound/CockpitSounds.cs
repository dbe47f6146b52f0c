/*
 * Plays short cockpit sounds when other code asks for them, and in each physics step sets the
 * volume of a separate wheel-roll source from the forward speed. The short sounds share one path,
 * Play, to the source on the node. The flap and level-off sounds each set a flag that a delayed
 * callback resets, so requests repeated within 8 or 20 seconds are ignored. ClickIfPresent reaches
 * the component through the shared instance, which OnCreated claims.
 */
namespace Zephrin;

/// <summary>Clicks and machinery on the source of its own node, each cutting off the last, and the wheels' rumble.</summary>
public sealed class CockpitSounds : Component
{
    const float FlapSafetyTime = 8;
    const float AltitudeLeveloff_ResetTime = 20;
    const float GearVolume = 0.4f;
    const float SilentRollKnots = 5;
    const float RollVolumePerKnot = 0.003f;

    public static CockpitSounds? instance;

    SoundSource? RollAudioSource;
    bool FlapSafetyPeriod;
    bool canPlayAltitudeLevelOff = true;

    public required SoundClip AutoPilot { get; init; }
    public required SoundClip Gear { get; init; }
    public required SoundClip Click { get; init; }
    public required SoundClip Flaps { get; init; }
    public required SoundClip Boeing_AltitudeLevelOff { get; init; }
    public SoundClip? CabinBell { get; init; }
    public SoundClip? RotarySwitch { get; init; }

    SoundSource sound => Node.Require<SoundSource>();

    /// <summary>The click, when there is a cockpit to make it.</summary>
    public static void ClickIfPresent() => instance.IfAlive()?.playClickSound();

    /// <summary>A click that cannot play is reported and costs the control nothing.</summary>
    public void playClickSound()
    {
        try
        {
            Play(Click);
        }
        catch (Exception exception)
        {
            DevConsole.Error("Could not play the click sound: " + exception.Message);
        }
    }

    public void playAutoPilotSound() => Play(AutoPilot);

    public void playGearSound() => Play(Gear, GearVolume);

    public void playCabinBellSound() => Play(CabinBell);

    public void playSwitchRotationSound() => Play(RotarySwitch);

    public void playFlapSound()
    {
        if (FlapSafetyPeriod)
            return;

        // The loudness comes from the parameters of the active aircraft, so it can differ from one
        // type to another.
        Play(Flaps, AircraftManager.activeAircraft.parameters.general.flapVolume);
        FlapSafetyPeriod = true;
        After(FlapSafetyTime, () => FlapSafetyPeriod = false);
    }

    public void play_Boeing_AltitudeLevelOff()
    {
        if (CockpitModel.IsAirbus || !canPlayAltitudeLevelOff)
            return;

        Play(Boeing_AltitudeLevelOff);
        canPlayAltitudeLevelOff = false;
        After(AltitudeLeveloff_ResetTime, () => canPlayAltitudeLevelOff = true);
    }

    protected override void OnCreated()
    {
        // The first living component keeps the shared instance, and a later one removes its whole
        // node. An instance that is no longer alive does not count and is replaced.
        if (instance.IsAlive())
            Node.Destroy();
        else
            instance = this;
    }

    protected override void OnStart() => RollAudioSource = CockpitModel.Require("Ground Wheels Roll").Require<SoundSource>();

    protected override void OnPhysicsStep()
    {
        if (!Aerodynamics.instance.IsAlive())
            return;

        var knots = MyUnitConversions.ToKnots(Aerodynamics.instance.ForwardSpeed);
        // Rolling at 100 knots gives 100 * 0.003 = 0.3. At 5 knots or less, or in the air, the
        // volume is 0. Until OnStart has found the source, the assignment is skipped.
        RollAudioSource?.Volume = Aerodynamics.isPlaneTouchingGround && knots > SilentRollKnots ? knots * RollVolumePerKnot : 0;
    }

    void Play(SoundClip? clip, float volume = 1) => sound.PlayOnce(clip, volume);
}
