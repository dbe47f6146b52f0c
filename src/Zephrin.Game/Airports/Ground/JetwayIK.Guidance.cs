namespace Zephrin;

// The display that talks the pilot onto the stop position.
public sealed partial class JetwayIK
{
    /// <summary>How far the jetway's own node stands beyond the nose wheel's stop.</summary>
    public const float StopDistanceM = 31;

    const float ArrivedM = 2, CountedFromM = 50, OffCentreM = 0.75f, StandingKnots = 0.5f;

    static readonly string[] Countdown = [.. Enumerable.Range(0, (int)CountedFromM + 1).Select(metres => metres + "m")];

    string? shownAdvice;

    public Label? EVDGS_text { get; init; }

    /// <summary>The lead-in line runs midway between these two.</summary>
    public required Node EVDGS_leftCube { get; init; }
    public required Node EVDGS_rightCube { get; init; }

    /// <summary>The display's second line for a nose wheel at that point, or null to leave the display as it is.</summary>
    public string? AdviceAt(Vector3 noseWheel, float groundSpeedKnots)
    {
        var rightOfLine =
            Vector3.Distance(noseWheel, EVDGS_leftCube.Position) - Vector3.Distance(noseWheel, EVDGS_rightCube.Position);
        if (MathF.Abs(rightOfLine) > OffCentreM)
            return rightOfLine > 0 ? " <<" : " >>";

        var toGoM = Vector3.Distance(Node.Position, noseWheel) - StopDistanceM;
        return toGoM switch
        {
            < ArrivedM => groundSpeedKnots <= StandingKnots ? "<color=#00ff80>OK</color>" : "<color=#ff4040>STOP</color>",
            > ArrivedM and < CountedFromM => Countdown[Scalar.RoundToInt(toGoM)],
            _ => null,
        };
    }

    void GuideAircraft()
    {
        if (EVDGS_text == null || Aerodynamics.instance.IfAlive() is not { } aircraft)
            return;

        var noseWheel = (aircraft.wheel_leftF.Node.Position + aircraft.wheel_rightF.Node.Position) / 2;
        if (AdviceAt(noseWheel, Aerodynamics.GS_Knots) is not { } advice || advice == shownAdvice)
            return;
        Display($"{GlobalSettings.UserPrefs.AIRCRAFT_ID.ToString()[..4]}\n{advice}");
        shownAdvice = advice;
    }

    void Display(string text)
    {
        shownAdvice = null;
        EVDGS_text?.Text = text;

        // An airport has dozens of these canvases, and only one with anything to say.
        EVDGS_text?.Node.GetInParents<Canvas>()?.Enabled = text.Length > 0;
    }
}
