/*
 * Runs the Boeing flight display's three mode labels on top of the inherited horizon and
 * read-outs. Starting blanks and hides the labels and begins the timer behind ShowFlightState;
 * from then on the inherited event subscriptions call the handlers here. The autopilot and the
 * landing rollout share the right-hand label.
 */
namespace Zephrin;

public sealed class BoeingPFD : PrimaryFlightDisplay
{
    const float RefreshSeconds = 0.04f;

    /// <summary>The speed mode.</summary>
    public required Label FMA_Left { get; init; }

    /// <summary>The lateral mode.</summary>
    public required Label FMA_Center { get; init; }

    /// <summary>The vertical mode.</summary>
    public required Label FMA_Right { get; init; }

    public static string GetNAVMode() => FollowsFlightPlan ? "LNAV" : "HDG SEL";

    public void SetSPDmodeText(string text) => Show(FMA_Left, text);

    protected override void OnStart()
    {
        if (CockpitModel.IsAirbus)
            Node.Destroy();

        FMA_Left.Text = FMA_Center.Text = FMA_Right.Text = "";
        FMA_Left.Enabled = FMA_Center.Enabled = FMA_Right.Enabled = false;
        Every(RefreshSeconds, ShowFlightState);
    }

    protected override void OnAutoPilotToggle()
    {
        if (FCU.Toggle_AP1.IsOn())
        {
            Show(FMA_Center, GetNAVMode());
            Show(FMA_Right, "ALT SEL");
        }
        else
        {
            FMA_Center.Enabled = FMA_Right.Enabled = false;
        }
    }

    protected override void OnAutoThrustToggle()
    {
        if (FCU.Toggle_ATHR.IsOn())
            Show(FMA_Left, SpeedText);
        else
            FMA_Left.Enabled = false;
    }

    /// <summary>
    /// Changes the text without enabling the label, so a new heading mode does not light it while
    /// the autopilot is off.
    /// </summary>
    protected override void OnHeadingModeChange() => FMA_Center.Text = GetNAVMode();

    /// <summary>
    /// Hides the label only while it reads ROLLOUT, so other phase changes leave ALT SEL showing.
    /// </summary>
    protected override void OnAircraftStateChange()
    {
        if (IsRollingOut)
            Show(FMA_Right, RolloutText);
        else if (FMA_Right.Text == RolloutText)
            FMA_Right.Enabled = false;
    }
}
