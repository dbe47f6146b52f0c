namespace Zephrin;

/// <summary>The registry of touchable levers, switches and knobs. It lasts for the whole run.</summary>
public static partial class CockpitInteractable
{
    /// <summary>In order of registration, at most one for each id.</summary>
    public static readonly List<CockpitInteractableBase> instances = [];

    public enum MovementType
    {
        None,
        Position,
        Rotation,
        TranslateAndRotate,
    }

    public static CockpitInteractableBase? FindByColliderName(string name) =>
        instances.Find(control => control.colliderName == name);

    /// <summary>Brings every control's model and effects into line with its state.</summary>
    public static void InitializeAll()
    {
        // An action may be the first use of a panel, which registers more controls as we go.
        var done = new HashSet<CockpitInteractableBase>();
        while (instances.Find(done.Add) is { } control)
            control.PerformStateActions();
    }

    static void Register(CockpitInteractableBase control)
    {
        if (instances.Find(other => other.id == control.id) is { } replaced)
        {
            replaced.OnBeforeRemovedFromInstances();
            instances.Remove(replaced);
        }

        instances.Add(control);
        MyUtils.Log(
            $"Added interactable instance {control.id} {control.userFeedback.textForInfoLabel}",
            MyUtils.DebugLevel.Important, control);
    }
}
