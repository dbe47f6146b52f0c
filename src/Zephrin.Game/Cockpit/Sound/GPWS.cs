/*
 * Samples the flight every two seconds and, depending on the phase, calls either a height or V1.
 * In the landing phase CallHeight looks for the band around the present height and passes it to
 * PlayGPWS, or for the minimums to the CalloutsSounds and PilotCallouts components found on the
 * stage. In the take-off phase, with the wheels on the ground, CallV1 speaks once inside its speed
 * window and has the pilots call the rotation. The aircraft make decides between the Airbus and
 * Boeing recordings.
 */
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

    /// <summary>
    /// The bands do not overlap, so a sample calls one height at most. At 700 feet per minute the
    /// aircraft sinks about 23 feet between samples: the 1000 band, 60 feet wide, is hit two or
    /// three times, while the 400 band, 20 feet wide, can be missed. Widening a band means more
    /// repeats, and it must not reach into its neighbour.
    /// </summary>
    static readonly (int Feet, int Within)[] Bands =
    [
        (1000, 30), (500, 20), (400, 10), (300, 20), (MinimumsFeet, 20), (200, 10), (100, 10),
        (50, 5), (40, 5), (20, 5), (10, 5),
    ];

    bool V1Played;

    public required SoundClip gpws1000 { get; init; }
    public required SoundClip gpws500 { get; init; }
    public required SoundClip gpws400 { get; init; }
    public required SoundClip gpws300 { get; init; }
    public required SoundClip gpws200 { get; init; }
    public required SoundClip gpws100 { get; init; }
    public required SoundClip gpws50 { get; init; }
    public required SoundClip gpws40 { get; init; }
    public required SoundClip gpws20 { get; init; }
    public required SoundClip Retard { get; init; }
    public required SoundClip Boeing_gpws1000 { get; init; }
    public required SoundClip Boeing_gpws500 { get; init; }
    public required SoundClip Boeing_gpws400 { get; init; }
    public required SoundClip Boeing_gpws300 { get; init; }
    public required SoundClip Boeing_gpws200 { get; init; }
    public required SoundClip Boeing_gpws100 { get; init; }
    public required SoundClip Boeing_gpws50 { get; init; }
    public required SoundClip Boeing_gpws40 { get; init; }
    public required SoundClip Boeing_gpws20 { get; init; }
    public required SoundClip Boeing_gpws10 { get; init; }
    public required SoundClip Airbus_V1 { get; init; }
    public required SoundClip Boeing_V1 { get; init; }
    public SoundClip? gpws_signs { get; init; }

    SoundSource soundSource => Node.Require<SoundSource>();

    /// <summary>A height that has no call repeats the last one.</summary>
    public void PlayGPWS(int gpws)
    {
        // The tuple pairs both makes' clips for one height. At 10 feet the Airbus side is Retard
        // instead of a number.
        var (airbus, boeing) = gpws switch
        {
            1000 => (gpws1000, Boeing_gpws1000),
            500 => (gpws500, Boeing_gpws500),
            400 => (gpws400, Boeing_gpws400),
            300 => (gpws300, Boeing_gpws300),
            200 => (gpws200, Boeing_gpws200),
            100 => (gpws100, Boeing_gpws100),
            50 => (gpws50, Boeing_gpws50),
            40 => (gpws40, Boeing_gpws40),
            20 => (gpws20, Boeing_gpws20),
            10 => (Retard, Boeing_gpws10),
            _ => (soundSource.Clip, soundSource.Clip),
        };
        soundSource.PlayOnce(CockpitModel.IsAirbus ? airbus : boeing);
    }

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
            // The edges are excluded, so 45 feet belongs neither to the 50 nor to the 40 band.
            // Written as a negated less-than, the test also passes over a height that is not a
            // number.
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
        // Both voices are optional. CalloutsSounds may drop its call while its own guard is up,
        // and the pilots' answer waits one second.
        Stage.FindComponent<CalloutsSounds>()?.playMINIMUMS();
        Stage.FindComponent<PilotCallouts>()?.Play_Continue();
    }

    void CallV1(float knots)
    {
        // The window is 12 knots wide, so a roll that gains less than 6 knots per second cannot
        // jump over it between two samples. Nothing here resets V1Played, so a second take-off
        // with the same component stays silent.
        if (V1Played || knots is not (> V1FromKnots and < V1ToKnots))
            return;

        V1Played = true;
        Play_V1();
        Stage.FindComponent<PilotCallouts>()?.Play_Rotate();
    }
}
