/*
 * Drives the engine handler through the static cockpit manager's master switch and reads back its
 * static status and gauges. Start and shutdown each run to their end whatever the switch does
 * meanwhile.
 */
using static Zephrin.ENG_handler;

namespace Zephrin.Tests;

public class EngineModelTests : EngineTest
{
    [Fact]
    public void TheMasterSwitchStartsAndStopsTheEnginesButCannotInterruptEither()
    {
        GlobalSettings.UserPrefs.SPAWN_MODE = SpawnMode.Gate;
        Pedestal.Thrust.SetValueOnly(0);
        var master = new CockpitInteractables.ToggleSwitch { properlyInitialized = true };
        CockpitManagerNew.instance = new CockpitManagerNew { EngineMasterSwitches = master };
        Stage.Create("Engines").Add<ENG_handler>();
        Run(1);

        master.stateObservable.Value = true;
        Run(10);
        // Switched off ten seconds into the start, which carries on regardless.
        master.stateObservable.Value = false;
        Run(19.9);
        Assert.Equal(EngineStatus.Starting, ENG_STATUS);
        Assert.Equal(12, EPR, 0.1f);
        Assert.Equal(151, EGT, 3f);
        Assert.Equal(8.4f, N1, 0.2f);

        Run(300);
        Assert.Equal(EngineStatus.On, ENG_STATUS);
        Assert.Equal(369, EGT, 8f);

        // The engines are on although the switch was left off, so shutting down takes a fresh
        // change from on to off.
        master.stateObservable.Value = true;
        master.stateObservable.Value = false;
        Run(60);
        master.stateObservable.Value = true;
        Assert.Equal((EngineStatus.ShutingDown, 0), (ENG_STATUS, EGT));
        Run(60);
        Assert.Equal((EngineStatus.Off, 0, 0), (ENG_STATUS, EPR, N1));
        // The instance is static and would otherwise reach later tests.
        CockpitManagerNew.instance = null;
    }
}
