namespace Zephrin;

/// <summary>A full-screen ad. It can be closed at any time; a rewarded one pays only once it has run to its end.</summary>
public sealed class AdCard : Component
{
    public const float RewardSeconds = 5;

    double? rewardDue;

    public required Button CloseButton { get; init; }
    public required Label Status { get; init; }
    public required Image Progress { get; init; }

    /// <param name="closed">Told whether a reward was earned.</param>
    public void Play(bool isRewarded, Action<bool> closed)
    {
        rewardDue = isRewarded ? Clock.Real + RewardSeconds : null;
        Progress.Node.Parent!.Active = isRewarded;
        CloseButton.Clicked += () => closed(Clock.Real >= rewardDue);
    }

    protected override void OnUpdate()
    {
        if (rewardDue is not { } due)
            return;
        var left = (float)(due - Clock.Real);
        Progress.Fill = Scalar.Clamp01(1 - left / RewardSeconds);
        if (left > 0)
            Status.SetNumber(MathF.Ceiling(left), "0", "Your reward in ", " s");
        else
            Status.Text = "Reward earned";
    }
}
