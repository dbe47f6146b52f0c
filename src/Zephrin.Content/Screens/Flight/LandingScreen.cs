using static Zephrin.Content.Kit;
using static Zephrin.FlightStateManager;

namespace Zephrin.Content;

/// <summary>The landing challenge's advice and glide-path needle, and then its result.</summary>
static class LandingScreen
{
    const float ScaleWidth = 28, ScalePadding = 12;

    public static Node Build()
    {
        var result = Column("Result",
            Hero("").Named("Text_landingScore").Tint(Theme.Accent).Centered(),
            Heading("").Named("Text_landingRating").Centered(),
            Advice("Text_distanceFromTouchdownZone")).Gap(2);
        var advice = Plate("Advice", result, Advice("Text_verticalVelocity"), Advice("Text_forwardVelocity"))
            .Gap(2).Padded(20, 10).Width(380).Pin(Anchor.Top, -60, -FlightLayout.Edge);
        var scale = Scale();
        return Page("CanvasLANDING", FlightLayout.LandingOrder, advice, scale).With(new Folding(result, scale));
    }

    static Node Advice(string name) => Readout(name, "", 15).Centered();

    // The needle's heights are measured from the mount, which is why the scale hangs well below it.
    static Node Scale()
    {
        const float Middle = (NeedleHighest + NeedleLowest) / 2, Travel = NeedleHighest - NeedleLowest;
        var needle = Patch("GlideSlopeIndicator", Color.Magenta, 2).Sized(12, 12).Pin(Anchor.Center, 0, NeedleIdeal);
        needle.LocalEuler = new(0, 0, 45);
        return Area("Glide Path",
            Patch("Scale", Theme.Smoke, Image.Round).Sized(ScaleWidth, Travel + 2 * ScalePadding).Pin(Anchor.Center, 0, Middle),
            Dot(-2), Dot(-1), Dot(1), Dot(2),
            Patch("Ideal", Color.Yellow).Sized(ScaleWidth - 4, 2).Pin(Anchor.Center, 0, NeedleIdeal),
            Overline("G/S").Tint(Theme.Ink).Haloed().Pin(Anchor.Center, 0, NeedleLowest - 2 * ScalePadding),
            needle).Sized(ScaleWidth, 1)
            .Pin(Anchor.TopRight, -(GameButtonsScreen.QuadrantWidth + 2 * FlightLayout.Edge), -FlightLayout.Edge * 2);

        static Node Dot(int step) =>
            Patch("Dot", Theme.Soft, Image.Round).Sized(4, 4).Pin(Anchor.Center, 0, NeedleIdeal + step * 22);
    }

    /// <summary>
    /// Swaps the needle for the result. The result's texts are looked up by name, so they stay active until that is done.
    /// </summary>
    sealed class Folding(Node result, Node scale) : Component
    {
        protected override void OnLateUpdate()
        {
            if (!GlobalSettings.INIT_COMPLETED)
                return;

            result.Active = instance!.planeHasLanded;
            scale.Active = !instance.planeHasLanded;
        }
    }
}
