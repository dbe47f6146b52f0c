using static Zephrin.CockpitInteractables;

namespace Zephrin;

/// <summary>The flap lever: moves the flaps, the slats and its own model, and has the crew call it.</summary>
public sealed class Flaps : Component
{
    public const int FullDetent = 4;

    const float SlatsOutFrom = 0.49f;
    const float LeverSeconds = 0.5f;

    public static Flaps? instance;

    // The start-up sets the lever where it already is, more than once; only a move of it is called out and heard.
    int detentBefore = -1;

    /// <summary>Detent 0 (up) to 4 (full); the same object in every flight.</summary>
    public static readonly Adjustable Flaps_Adjustable;

    static Flaps() => Flaps_Adjustable = new Adjustable("Flaps_Adjustable", 0, 0, FullDetent, 1);

    protected override void OnCreated() => instance = this;

    protected override void OnStart()
    {
        Flaps_Adjustable.userFeedback.hapticFeedback = HapticFeedbackType.Success;
        Flaps_Adjustable._action = setFlaps;
        Flaps_Adjustable.SetAndPerformActions(0);
        MovableSurfacesManager.instance!.ForceFlapsUp();
        try
        {
            MovableSurfacesManager.instance.SetSlats(0);
        }
        catch (Exception)
        {
            DevConsole.Info("Could not force slats up");
        }
    }

    protected override void OnDestroyed() => Flaps_Adjustable._action -= setFlaps;

    void setFlaps()
    {
        var position = Flaps_Adjustable.GetNormalizedValue01();
        MovableSurfacesManager.instance!.SetFlaps(position);
        MovableSurfacesManager.instance.SetSlats(position >= SlatsOutFrom ? 1 : 0);
        var detent = Flaps_Adjustable.GetValue();
        var moved = detent != detentBefore;
        detentBefore = detent;
        if (moved && GlobalSettings.INIT_COMPLETED && Flaps_Adjustable.properlyInitialized)
            Announce(detent);

        PoseLever(CockpitModel.Require("flaps"), position);
        Flaps_Adjustable.properlyInitialized = true;
    }

    static void Announce(int detent)
    {
        if (detent == 0)
            Stage.FindComponent<PilotCallouts>()?.Play_FlapsZero();
        else if (detent == FullDetent)
            Stage.FindComponent<PilotCallouts>()?.Play_FlapsFull();

        CockpitSounds.instance.IfAlive()?.playFlapSound();
    }

    static float normalizeCustomRange(float x, float min, float max) => (max - min) * x + min;

    static void PoseLever(Node lever, float position)
    {
        var cockpit = CockpitManager.activeCockpit;
        if (cockpit.flapLeverMoves)
            Tween.MoveLocal(lever, Axis.Z, normalizeCustomRange(position, cockpit.Flap_minZ, cockpit.Flap_maxZ), LeverSeconds);
        if (cockpit.flapLeverRotates)
            lever.LocalRotation = Cockpit.FlapLeverRotation(position);
    }
}
