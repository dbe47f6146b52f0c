/*
 * Guides an approach and scores the landing. SetUpLandingChallenge finds the labels and the
 * needle, then UpdateLandingChallenge runs each frame: in the challenge it shows approach advice
 * until LandingAwaitsScore holds, and then the result. AnnounceLandingToRoom is the multiplayer
 * route to a score, sent as a message to the room. Both routes set planeHasLanded, so whichever
 * comes first uses up the flight's one score.
 */
namespace Zephrin;

public sealed partial class FlightStateManager
{
    /// <summary>The rings that lead down to the runway.</summary>
    const string RunwayGuide = "GLIDESLOPE";

    /// <summary>The needle's height on its canvas: at the ends of its scale, and on the ideal path.</summary>
    public const float NeedleLowest = -190, NeedleHighest = -84, NeedleIdeal = -136;

    const float NeedlePerFootPerMile = 0.28f;
    /// <summary>
    /// Both limits count as good: 129 and 160 knots get the green text, 128.9 the red and 160.1 the
    /// yellow.
    /// </summary>
    const float SlowApproachKnots = 129, FastApproachKnots = 160;
    const float ResultSeconds = 15;
    const int XPPerStar = 5;

    Node CanvasLANDING = null!;
    Widget? UIGlideSlopeIndicator;
    Label Text_verticalVelocity = null!, Text_forwardVelocity = null!, Text_distanceFromTouchdownZone = null!;
    Label Text_landingRating = null!, Text_landingScore = null!;

    /// <summary>In metres per second, negative in a descent.</summary>
    float currentVerticalVelocity, VerticalVelocityTouchdown, maxVerticalVelocity;

    /// <summary>
    /// False for the first seconds of a flight, so that wheels touching the ground at the start are
    /// not scored as a landing.
    /// </summary>
    bool safetyTimePassed;

    /// <summary>A landing has been scored; a flight scores only one.</summary>
    public bool planeHasLanded { get; private set; }

    public static bool ShowsRunwayGuide => IsChallenge || Tutorial.tutorialMode == Tutorial.TutorialMode.Landing;

    static bool IsChallenge => GlobalSettings.UserPrefs.GAME_MODE == GameMode.LandingChallenge;

    /// <summary>
    /// Null when the threshold node is missing or destroyed, but the airport itself must exist.
    /// </summary>
    static Node? TouchdownZone => BlenderAirportGenerator.instantiatedAirport.randomRunwayThresholdTransform.IfAlive();

    bool LandingAwaitsScore => Aerodynamics.isPlaneTouchingGround && !planeHasLanded && safetyTimePassed;

    /// <summary>
    /// The height in feet per nautical mile is compared with the ideal ratio, and the difference
    /// moves the needle by 0.28 per unit. A ratio 100 above the ideal gives -136 + 28 = -108; one
    /// 200 above would give -80 and is held at -84. The tiny minimum keeps the division finite when
    /// the distance is zero.
    /// </summary>
    public static float NeedleHeight(float heightFeet, float distanceNM) => Math.Clamp(
        (heightFeet / MathF.Max(distanceNM, 1e-6f) - Achievements.IDEAL_GLIDESLOPE_FACTOR) * NeedlePerFootPerMile + NeedleIdeal,
        NeedleLowest, NeedleHighest);

    /// <summary>Needs an airport with a runway.</summary>
    public (int score, int stars) CalculateLandingScore()
    {
        // Uses the last stored rate instead of reading the aircraft again. It comes from
        // DisplayApproachInfo in an earlier frame, or from Touchdown, which runs before the
        // scoring within the same update.
        VerticalVelocityTouchdown = currentVerticalVelocity;
        var score = Achievements.MakeLandingScore(VerticalVelocityTouchdown, DistanceTo(TouchdownZone!));
        return (score, Achievements.MakeLandingStars(score));
    }

    static Label FindText(string name) => Stage.Require(name).Require<Label>();

    static float DistanceTo(Node target) => Vector3.Distance(AircraftManager.activeAircraft_GmObj.Position, target.Position);

    static void Write(Label label, string text, Color color) => (label.Text, label.Color, label.Enabled) = (text, color, true);

    /// <summary>
    /// Opens the flight for scoring. StartTimers schedules it, and OnDisabled cancels the timer by
    /// this same method, so an interrupted wait starts over when the component is enabled again.
    /// </summary>
    void PlaneHasNotYetLanded() => (planeHasLanded, safetyTimePassed) = (false, true);

    void SetUpLandingChallenge()
    {
        // The canvas and the labels are looked up before the mode is tested, so the scene has to
        // contain them in every game mode; only the needle is particular to the challenge.
        CanvasLANDING = Stage.Require("CanvasLANDING");
        Text_verticalVelocity = FindText("Text_verticalVelocity");
        Text_forwardVelocity = FindText("Text_forwardVelocity");
        Text_distanceFromTouchdownZone = FindText("Text_distanceFromTouchdownZone");
        Text_landingRating = FindText("Text_landingRating");
        Text_landingScore = FindText("Text_landingScore");
        if (IsChallenge)
        {
            UIGlideSlopeIndicator = Stage.Require("GlideSlopeIndicator").Widget;
            // The challenge begins on the approach, so the phase is set by hand. Without it the
            // first contact with the ground would count as a touchdown only if UpdateState had
            // already entered the landing phase.
            SetFlightState(FlightPhase.Landing_Inhib);
        }
        else
        {
            CloseLandingStats();
        }

        // The rings stay only for the challenge and the landing tutorial.
        if (!ShowsRunwayGuide)
            Stage.Find(RunwayGuide)?.Destroy();
    }

    void AnnounceLandingToRoom()
    {
        // The touchdown zone is tested here because CalculateLandingScore takes it for granted.
        // Flights that start at a gate are not announced.
        if (!GlobalSettings.MULTIPLAYER || !LandingAwaitsScore || GlobalSettings.UserPrefs.SPAWN_MODE == SpawnMode.Gate
            || TouchdownZone is null || PlayerNetworkSyncManager.LocalPlayerInstance.IfAlive() is not { } player)
            return;

        var (score, stars) = CalculateLandingScore();
        // Set at once, since the wheels are still on the ground in the next frame and the message
        // would be sent again.
        planeHasLanded = true;
        player.BroadcastRPC($"performed a <b>{stars}-star</b> landing with a score of <b>{score}</b> !");
    }

    void UpdateLandingChallenge()
    {
        if (!IsChallenge || planeHasLanded || !Aerodynamics.rb.IsAlive())
            return;

        if (BlenderAirportGenerator.instantiatedAirport.randomRunwaySpawnTransform.IfAlive() is not { } runway)
            MyUtils.Log("No runway spawn transform found. Cannot display approach info.", MyUtils.DebugLevel.Error);
        else if (LandingAwaitsScore)
            DisplayLandingInfo();
        else
            DisplayApproachInfo(runway);
    }

    void DisplayApproachInfo(Node runway)
    {
        var distanceNM = MyUnitConversions.MetersToNMiles(DistanceTo(runway));
        UIGlideSlopeIndicator!.Offset = new(0, NeedleHeight(Aerodynamics.AltitudeFeet_FromGround, distanceNM));
        currentVerticalVelocity = Aerodynamics.VerticalVelocityMS;
        // Descents are negative, so the minimum keeps the fastest one: after -3 and then -5 it
        // holds -5, and a later -2 leaves it there.
        maxVerticalVelocity = MathF.Min(maxVerticalVelocity, currentVerticalVelocity);

        AdviseOnDescent(currentVerticalVelocity);
        var (advice, color) = ForwardKnots switch
        {
            < SlowApproachKnots => ("Your approach speed is low. Increase speed.", Color.Red),
            > FastApproachKnots => ("Your approach speed is high. Decrease speed.", Color.Yellow),
            _ => ("Your approach speed is good.", Color.Green),
        };
        Write(Text_forwardVelocity, advice, color);
    }

    void AdviseOnDescent(float rate)
    {
        // Rates are negative in a descent, so a greater value is a slower descent, and a climb
        // lands in this branch too.
        if (rate > Achievements.IDEAL_TOUCHDOWN_RATE)
        {
            Write(Text_verticalVelocity, "You are descending too slow.", Color.Yellow);
            return;
        }

        // Fast means more negative than twice the ideal rate. If that rate were -4, then -9 would
        // be fast and -7 good.
        var isFast = rate < 2 * Achievements.IDEAL_DESCEND_RATE;
        Text_verticalVelocity.SetNumber(rate, "F1",
            isFast ? "You are descending fast (" : "Your descent rate is good (", " m/s).");
        (Text_verticalVelocity.Color, Text_verticalVelocity.Enabled) = (isFast ? Color.Yellow : Color.Green, true);
    }

    void DisplayLandingInfo()
    {
        // Measured before anything is shown, and to the touchdown zone, whereas the approach
        // advice uses the runway spawn point.
        var distance = DistanceTo(TouchdownZone!);
        var (score, stars) = CalculateLandingScore();
        // Three stars bring 15 XP. The update is not awaited, so the result appears without
        // waiting for it.
        MyUtils.PlayerXP.AddPlayerXPAndUpdateUI(stars * XPPerStar).Forget();
        DevConsole.Info($"-> TOUCHDOWN Y VELOCITY:{VerticalVelocityTouchdown}");
        DevConsole.Info($"-> MAX Y VELOCITY:{maxVerticalVelocity}");
        planeHasLanded = true;
        Stage.Find(RunwayGuide)?.Destroy();

        Write(Text_verticalVelocity, $"Vertical speed at touchdown: {VerticalVelocityTouchdown:F1} m/s", Color.White);
        Write(Text_forwardVelocity, $"Max Vertical speed: {maxVerticalVelocity:F1} m/s", Color.White);
        Write(Text_distanceFromTouchdownZone, $"Distance from touchdown zone: {distance:F0} m", Color.White);
        // Passes the label's own colour back in, because Write sets a colour each time and this
        // one should stay as designed.
        Write(Text_landingScore, $"{score} Points", Text_landingScore.Color);
        Text_landingRating.Enabled = true;
        Achievements.SetAchievement(VerticalVelocityTouchdown, distance, Text_landingRating);
        After(ResultSeconds, CloseLandingStats);
    }

    void CloseLandingStats() => CanvasLANDING.Active = false;
}
