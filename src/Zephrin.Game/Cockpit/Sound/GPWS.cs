using static Zephrin.FlightStateManager;

namespace Zephrin;

/// <summary>
/// Calls the heights on the approach and V1 on the take-off roll, on the source of its own node. It looks only every
/// two seconds and remembers no height, so a quick descent skips calls and a slow one repeats them.
/// </summary>
public sealed class GPWS : Component
{
    const float SampleSeconds = 2;
    const int MinimumsFeet = 250;
    const float V1FromKnots = 128;
    const float V1ToKnots = 140;

    static readonly (int Feet, int Within)[] Bands =
    [
        (1000, 30), (500, 20), (400, 10), (300, 20), (MinimumsFeet, 20), (200, 10), (100, 10),
        (50, 5), (40, 5), (20, 5), (10, 5),
    ];

    bool V1Played;

    /// <summary>By height: 1000, 500, 400, 300, 200, 100, 50, 40, 20, and at 10 "retard".</summary>
    public required IReadOnlyDictionary<int, SoundClip> AirbusHeights { get; init; }

    /// <summary>The same heights, with "ten" at 10.</summary>
    public required IReadOnlyDictionary<int, SoundClip> BoeingHeights { get; init; }

    public required SoundClip Airbus_V1 { get; init; }
    public required SoundClip Boeing_V1 { get; init; }
    public SoundClip? gpws_signs { get; init; }

    SoundSource soundSource => Node.Require<SoundSource>();

    /// <summary>A height that has no call repeats the last one.</summary>
    public void PlayGPWS(int gpws) =>
        soundSource.PlayOnce((CockpitModel.IsAirbus ? AirbusHeights : BoeingHeights).GetValueOrDefault(gpws) ?? soundSource.Clip);

    public void Play_V1() => soundSource.PlayOnce(CockpitModel.IsAirbus ? Airbus_V1 : Boeing_V1);

    public void play_gpws_signs() => soundSource.PlayOnce(gpws_signs);

    protected override void OnStart() => Every(SampleSeconds, Sample, firstDelay: 1);

    void Sample()
    {
        if (phase == FlightPhase.Landing_Inhib)
            CallHeight(Aerodynamics.AltitudeFeet_FromGround);
        else if (phase == FlightPhase.TO_Inhib && Aerodynamics.isPlaneTouchingGround)
            CallV1(Aerodynamics.IAS_Knots);
    }

    void CallHeight(float heightFeet)
    {
        foreach (var (feet, within) in Bands)
        {
            if (!(MathF.Abs(heightFeet - feet) < within))
                continue;

            if (feet == MinimumsFeet)
                CallMinimums();
            else
                PlayGPWS(feet);
        }
    }

    static void CallMinimums()
    {
        Stage.FindComponent<CalloutsSounds>()?.playMINIMUMS();
        Stage.FindComponent<PilotCallouts>()?.Play_Continue();
    }

    void CallV1(float knots)
    {
        if (V1Played || knots is not (> V1FromKnots and < V1ToKnots))
            return;

        V1Played = true;
        Play_V1();
        Stage.FindComponent<PilotCallouts>()?.Play_Rotate();
    }
}
