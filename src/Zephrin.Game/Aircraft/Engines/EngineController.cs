/*
 * Polls the engine state every 40 s and once at OnInitCompleted, so the children can lag a change
 * by up to 40 s; Starting and ShutingDown hide them.
 */
namespace Zephrin;

/// <summary>Shows its node's children while the engines run.</summary>
public sealed class EngineController : Component
{
    public int engineId;

    protected override void OnEnabled() => GameEvents.OnInitCompleted += Refresh;

    protected override void OnDisabled() => GameEvents.OnInitCompleted -= Refresh;

    protected override void OnStart() => Every(40, Refresh, firstDelay: 3);

    void Refresh()
    {
        foreach (var child in Node.Children)
            child.Active = ENG_handler.ENG_STATUS == ENG_handler.EngineStatus.On;
    }
}
