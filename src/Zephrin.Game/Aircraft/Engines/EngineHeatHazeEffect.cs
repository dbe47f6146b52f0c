/*
 * Follows the switch, not the engine state, so the haze appears as a start-up begins and goes as a
 * shut-down begins. Each status event copies the switch to the renderer, while the end of
 * initialisation can only turn it on.
 */
namespace Zephrin;

/// <summary>Shows its node's mesh while the engine master switch is on.</summary>
public sealed class EngineHeatHazeEffect : Component
{
    protected override void OnEnabled()
    {
        GameEvents.OnEngineStatusChange += FollowMasterSwitch;
        GameEvents.OnInitCompleted += ShowUnlessAtGate;
    }

    protected override void OnDisabled()
    {
        GameEvents.OnEngineStatusChange -= FollowMasterSwitch;
        GameEvents.OnInitCompleted -= ShowUnlessAtGate;
    }

    void ShowUnlessAtGate()
    {
        // At the gate the renderer is left as it was.
        if (GlobalSettings.UserPrefs.SPAWN_MODE != SpawnMode.Gate)
            Node.Require<MeshRenderer>().Enabled = true;
    }

    void FollowMasterSwitch()
    {
        if (CockpitManagerNew.instance.IfAlive()?.EngineMasterSwitches is { } master)
            Node.Require<MeshRenderer>().Enabled = master.IsOn();
        else
            MyUtils.DebugLogWithClassName(this, "ERROR: Could not set heat haze effect renderer : the cockpit has not loaded.");
    }
}
