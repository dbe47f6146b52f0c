namespace Zephrin.Engine;

/// <summary>The UI's share of a frame.</summary>
static class UiSystem
{
    /// <summary>Settles layout with or without a window, so that both kinds of run see the same positions.</summary>
    public static void LayOut()
    {
        foreach (var canvas in Canvas.All)
            canvas.UpdateLayout();
    }

    public static void Reset()
    {
        Canvas.Reset();
        Pointers.Reset();
        Button.Reset();
        TextField.Reset();
    }
}
