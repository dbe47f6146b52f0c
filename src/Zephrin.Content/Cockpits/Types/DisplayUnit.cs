namespace Zephrin.Content;

/// <summary>One screen in its bezel, shared between pages from left to right. Sizes are millimetres.</summary>
/// <param name="Height">Where it is more than the width, a strip that suits the page lies under it.</param>
public sealed record DisplayUnit(float X, float Height, params (DisplayPage Page, float Width)[] Pages)
{
    public float Width => Pages.Sum(page => page.Width);

    public DisplayPage Strip => Pages[0].Page switch
    {
        DisplayPage.Flight => DisplayPage.Wing,
        DisplayPage.Map => DisplayPage.Profile,
        _ => DisplayPage.Data,
    };

    /// <summary>The engines are shown only once; the first officer has the flight controls in their place.</summary>
    public DisplayUnit Mirrored() => new(-X, Height,
        [.. Enumerable.Reverse(Pages).Select(part =>
            part.Page == DisplayPage.Engines ? (DisplayPage.FlightControls, part.Width) : part)]);
}
