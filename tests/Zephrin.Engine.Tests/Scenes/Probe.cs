/*
 * Appends a named line to the caller's list from the lifecycle hooks it overrides, so probes
 * sharing one list show their relative order. Two optional callbacks let a test act from inside a
 * hook.
 */
namespace Zephrin.Engine.Tests.Scenes;

/// <summary>Writes down the hooks it gets.</summary>
sealed class Probe(string name, List<string> calls) : Component
{
    public Action? Updating { get; init; }

    public Action? Creating { get; init; }

    protected override void OnCreated()
    {
        // Written before the callback runs, so whatever the callback sets off is listed after it.
        calls.Add($"{name} created");
        Creating?.Invoke();
    }

    protected override void OnEnabled() => calls.Add($"{name} enabled");

    protected override void OnStart() => calls.Add($"{name} start");

    protected override void OnUpdate()
    {
        calls.Add($"{name} update");
        Updating?.Invoke();
    }

    protected override void OnDisabled() => calls.Add($"{name} disabled");

    protected override void OnDestroyed() => calls.Add($"{name} destroyed");
}
