/*
 * Moves a static engine state through Off, Starting, On and ShutingDown, with three readings to
 * match. OnStart picks the first state from the spawn mode, then ConnectToCockpit waits for the
 * master switches, subscribes ChangeEnginesState to them and starts the 20 Hz tick. A timer ends a
 * start-up, whereas a shut-down ends when SpoolDown has brought EPR low enough.
 */
namespace Zephrin;

/// <summary>One state for all engines, and their three indications. Thrust itself comes straight from the lever.</summary>
public sealed class ENG_handler : Component
{
    const float StartupSeconds = 30;

    /// <summary>The indications rest once the exhaust temperature is this near its target.</summary>
    const float SettledWithinEgt = 8;

    public static ENG_handler? instance;
    public static EngineStatus ENG_STATUS;
    public static float EPR;
    public static float EGT;
    public static float N1;

    public bool REVERSE_THRUST_ON;
    public float EPR_IDLE = 30;
    public float EGT_IDLE = 369;
    public float N1_IDLE = 23.9f;

    /// <summary>Added to the idle temperature at full thrust.</summary>
    public float EGT_MAX = 869;

    public enum EngineStatus
    {
        Off,
        Starting,
        On,
        ShutingDown,
    }

    /// <summary>The master switch is ignored during a start-up and a shut-down.</summary>
    public void ChangeEnginesState(EngineStatus newState)
    {
        if (newState == EngineStatus.On && ENG_STATUS == EngineStatus.Off)
        {
            EngineThrustSound.ins.IfAlive()?.playEngineStart();
            After(StartupSeconds, endStartupPeriod);
            (EPR, EGT, N1) = (0, 0, 0);
            // Comes after the readings are zeroed, so listeners to the status event find them at
            // 0.
            Enter(EngineStatus.Starting);
        }
        else if (newState == EngineStatus.Off && ENG_STATUS == EngineStatus.On)
        {
            EngineThrustSound.ins.IfAlive()?.playEngineShut();
            Enter(EngineStatus.ShutingDown);
        }
    }

    public void endStartupPeriod()
    {
        ENG_STATUS = EngineStatus.On;
        GameEvents.submitEvent_OnEngineAvail();
        GameEvents.submitEvent_OnEngineStatusChange();
    }

    public void FORCE_ENGINE_START()
    {
        SetRunning(true);
        GameEvents.submitEvent_OnEngineStatusChange();
    }

    public void FORCE_ENGINE_SHUT()
    {
        SetRunning(false);
        GameEvents.submitEvent_OnEngineStatusChange();
    }

    protected override void OnCreated()
    {
        instance.IfAlive()?.Node.Destroy();
        instance = this;
    }

    // The engines' listeners read the cockpit's master switches, so the first state is told once the cockpit is there.
    protected override void OnStart()
    {
        SetRunning(GlobalSettings.UserPrefs.SPAWN_MODE == SpawnMode.Air);
        StartRoutine(ConnectToCockpit());
    }

    /// <summary>
    /// Raises no event itself: the FORCE methods do so after it, and OnStart leaves that to
    /// ConnectToCockpit.
    /// </summary>
    static void SetRunning(bool isRunning) => (ENG_STATUS, EPR, EGT, N1) =
        isRunning ? (EngineStatus.On, 10, 150, 50) : (EngineStatus.Off, 0, 0, 0);

    static void Enter(EngineStatus status)
    {
        ENG_STATUS = status;
        GameEvents.submitEvent_OnEngineStatusChange();
    }

    IEnumerator<Wait> ConnectToCockpit()
    {
        // A null manager matches this pattern too, so the wait covers both a missing cockpit and
        // uninitialised switches.
        while (CockpitManagerNew.instance.IfAlive()?.EngineMasterSwitches is not { properlyInitialized: true })
            yield return Wait.NextFrame;

        CockpitManagerNew.instance!.EngineMasterSwitches.stateObservable.OnChanged +=
            on => ChangeEnginesState(on ? EngineStatus.On : EngineStatus.Off);
        GameEvents.submitEvent_OnEngineStatusChange();
        Every(0.05f, SlowUpdate20Hz, firstDelay: 0.5f);
    }

    void SlowUpdate20Hz()
    {
        switch (ENG_STATUS)
        {
            case EngineStatus.Starting: SpoolUp(); break;
            case EngineStatus.On: FollowThrustLever(); break;
            case EngineStatus.ShutingDown: SpoolDown(); break;
        }
    }

    /// <summary>
    /// The timer, not these readings, ends the start-up. Its 30 s give about 600 ticks, in which
    /// EPR climbs from 0 to about 12 and EGT to about 150. The constant 0.04 gets EGT moving from
    /// 0, where the proportional term adds nothing.
    /// </summary>
    void SpoolUp()
    {
        if (EPR < 0.7 * EPR_IDLE)
            EPR += 0.02f;
        else if (EPR < EPR_IDLE)
            EPR += 0.01f;

        if (EGT < 0.5 * EGT_IDLE)
            EGT += 0.04f + EGT / 200;
        else if (EGT < EGT_IDLE)
            EGT += 47000 / (EGT * EGT);

        if (N1 < 0.2 * N1_IDLE)
            N1 += 0.01f;
        else if (N1 < 0.6 * N1_IDLE)
            N1 += 0.03f;
        else if (N1 < N1_IDLE)
            N1 += (N1_IDLE - N1 + 0.7f) / (N1 * N1);
    }

    void FollowThrustLever()
    {
        // The target runs from 369 at idle to 1238 at full thrust with the default values. EPR and
        // N1 have no target of their own: they move by 1/7 and 3/7 of each change in EGT.
        var gap = EGT_MAX * Pedestal.Thrust.GetNormalizedValue01() + EGT_IDLE - EGT;
        if (MathF.Abs(gap) <= SettledWithinEgt)
            return;

        EPR += 0.0001f * gap;
        EGT += 0.0007f * gap;
        N1 += 0.0003f * gap;
    }

    void SpoolDown()
    {
        EPR -= 0.02f;
        EGT = MathF.Max(EGT - 0.5f, 0);
        N1 = MathF.Max(N1 - 0.01f, 0);
        // Ends the shut-down by zeroing what is left of the readings. From an EPR of 10, at 0.4 a
        // second, that takes about 24 s.
        if (EPR < 0.5f)
            FORCE_ENGINE_SHUT();
    }
}
