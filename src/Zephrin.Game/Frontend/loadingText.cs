namespace Zephrin;

/// <summary>Counts one, two, three dots on the label of its node.</summary>
public sealed class loadingText : Component
{
    public string t1 = "Loading. Please Wait.", t2 = "Loading. Please Wait..", t3 = "Loading. Please Wait...";

    /// <summary>Game seconds between changes.</summary>
    public float speed = 0.3f;

    Label loadingTextComponent = null!;
    int t = 1;

    protected override void OnStart()
    {
        loadingTextComponent = Node.Require<Label>();
        Every(speed, UpdateText, firstDelay: speed);
    }

    void UpdateText()
    {
        loadingTextComponent.Text = t switch { 1 => t1, 2 => t2, _ => t3 };
        t = t % 3 + 1;
    }
}
