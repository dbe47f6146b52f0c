namespace Zephrin;

/// <summary>Quits on Escape without asking, so it has no place in a flight.</summary>
public sealed class ApplicationQuitter : Component
{
    protected override void OnUpdate()
    {
        if (Input.IsDown(Key.Escape))
            App.Quit();
    }
}
