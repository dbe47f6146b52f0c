/*
 * Plays both lessons from the menu to their end as a player would, checking each page on the way.
 * AwaitPage holds the test until the lesson has reached a page, and ClickInView works a control
 * only where the lesson has turned the view to it. The take-off lesson is split into
 * ReadIntroduction and LeaveGate, which must run in that order because each begins on the page
 * where the one before ended.
 */
namespace Zephrin.Play.Tests;

public class TutorialTests : PlayTest
{
    readonly Pilot pilot = new(Game);

    static Tutorial Lesson => Stage.FindComponent<Tutorial>()!;

    [Fact]
    public void The_take_off_tutorial_leads_from_a_dark_cockpit_into_the_air_and_rewards_once()
    {
        Assert.Equal(40, FlyTakeOffTutorial());
        Assert.Equal(1, Preferences.GetInt("isTutorialCompleted"));
        // The second run goes through the same pages but must give no points, now that the
        // completion flag is stored.
        Assert.Equal(0, FlyTakeOffTutorial());

        // The lesson's locks went with it.
        Game.Fly(AircraftID.A320neo, "LGAV", Driver.Start.Gate);
        Assert.Null(Stage.FindComponent<Tutorial>());
        pilot.PushBackAndStart();
    }

    [Fact]
    public void The_landing_tutorial_waits_for_a_tap_and_ends_on_the_runway()
    {
        Game.Menu();
        Game.Click("Landing lesson");
        Game.WaitForFlight();
        Game.Wait(3);
        Assert.False(Driver.Sees("Hello Pilot"));
        Game.Click("Tap to start");
        AwaitPage(0, "help you land in Zephrin");
        Game.Click("Continue");
        AwaitPage(1, "Enable the auto-thrust");
        ClickInView("SW_SPD", times: 1);
        AwaitPage(2, "follow the rings");
        Assert.NotNull(Stage.Find("GLIDESLOPE"));

        pilot.SetFlaps(2);
        // The lever is locked against touches for a while, so the double tap has to wait for the
        // flag to clear.
        Game.Until(() => !LandingGear.instance!.lGear_Touch_Safety, 13, "the gear lever to come free");
        pilot.TapTwice("LDG_GEAR_LEVER");
        Game.Click("Button_ResetCamera");
        pilot.Land();
        Game.Wait(0.2);
        Assert.True(Driver.Sees("Touchdown!"));
        // The tap is a toggle, so it is made only if the auto-thrust is still on; otherwise it
        // would switch it on again before the stop.
        if (FCU.Toggle_ATHR.IsOn())
            Game.Tap("SW_SPD");
        pilot.Stop();
        Game.Click("Main menu");
        AwaitMenu();
    }

    static void AwaitPage(int page, string words, double seconds = 5)
    {
        // Asks for the page number and its words together, so a page that is counted but not yet
        // shown does not pass.
        Game.Until(() => Lesson.tutorialPage == page && Driver.Sees(words), seconds, $"page {page}");
    }

    static void AwaitMenu() => Game.Until(() => Driver.Sees("Landing lesson"), 10, "the menu");

    /// <summary>The page itself must have turned the view to the control, and left it uncovered.</summary>
    static void ClickInView(string control, int times)
    {
        Game.Wait(3.1);
        var middle = new Vector2(Screen.Width, Screen.Height) / 2;
        Assert.InRange(Vector2.Distance(Camera.Main!.WorldToScreen(Stage.Require(control).Position).XY, middle), 0, 80);
        // The clicks go to the middle of the screen and not to the control, so anything lying over
        // it takes them and the next AwaitPage times out.
        for (var click = 0; click < times; click++)
            Game.ClickAt(middle);
    }

    /// <summary>Returns the experience points that the last page gave.</summary>
    int FlyTakeOffTutorial()
    {
        Game.Menu();
        Game.Click("StartTutorial");
        Game.Click("Start & Take Off");
        Game.WaitForFlight();
        ReadIntroduction();
        LeaveGate();

        Game.KeyDown(Key.W);
        Game.Until(() => Driver.Sees("Too fast!"), 20, "the taxi-speed warning");
        Game.KeyUp(Key.W);
        // W raises the thrust for as long as it is held, so a lever this near idle shows that it
        // was pulled back along with the warning.
        Assert.InRange(Pedestal.Thrust.GetNormalizedValue01(), 0, 0.1f);
        pilot.Taxi([.. pilot.RouteToRunway(), BlenderAirportGenerator.instantiatedAirport.randomRunwayThresholdTransform!]);
        AwaitPage(15, "Ready for take-off?");
        pilot.TakeOff();
        AwaitPage(17, "Retract the landing gear!");

        // Points and minutes are both read before the gear clicks that finish the lesson.
        var (before, minutesBefore) = (MyUtils.PlayerXP.GetLocalXP(), PrefsKeys.FLYING_TIME_MINUTES.GetValuefromPrefs());
        ClickInView("LDG_GEAR_LEVER", times: 2);
        AwaitPage(18, "Tutorial Completed!");
        Game.Wait(1);

        // The points for each fifth minute of flying may fall in the same seconds, and they are not the lesson's.
        var fifthMinutes = MathF.Floor(PrefsKeys.FLYING_TIME_MINUTES.GetValuefromPrefs() / 5) - MathF.Floor(minutesBefore / 5);
        // If the time goes from 4.8 to 5.2 minutes, fifthMinutes is 1 - 0 = 1 and 3 points are
        // taken off, so a gain of 43 returns 40.
        var reward = MyUtils.PlayerXP.GetLocalXP() - before - 3 * (int)fifthMinutes;
        AwaitMenu();
        return reward;
    }

    void ReadIntroduction()
    {
        AwaitPage(0, "Hello pilot!");
        pilot.TapTwice("PARK_BRAKE");
        // Two taps release the brake later in the lesson, so a brake that is still on shows that
        // it is locked here. The flaps are tried in the same way below.
        Assert.True(Pedestal.PARK_BRAKE_Toggle.IsOn());
        string[] words =
            ["Use the joystick/yoke", "This is the throttle", "the flap control", "Camera controls", "current state"];
        foreach (var (index, expected) in words.Index())
        {
            Game.Click("Continue");
            // Page 0 is the greeting, so the word at index 0 belongs to page 1 and the last of the
            // five to page 5.
            AwaitPage(index + 1, expected);
        }
        Assert.False(Driver.Sees("This is the flap control"), "A page kept the hint of the one before.");
        Game.Click("Back");
        AwaitPage(4, "Camera controls");
        pilot.SetFlaps(1);
        Assert.Equal(0, Flaps.Flaps_Adjustable.GetValue());
        Game.Click("Continue");
        // Back led to page 4, so it takes two steps to reach page 6, where LeaveGate begins.
        Game.Click("Continue");
    }

    void LeaveGate()
    {
        AwaitPage(6, "BAT switches");
        ClickInView("BAT1", times: 1);
        AwaitPage(7, "We can now pushback");
        Game.Click("pushback_Btn");
        AwaitPage(8, "start aircraft pushback");
        Game.Click("Button_Pushback");
        Game.Click("OK");
        AwaitPage(9, "truck has been attached");
        AwaitPage(10, "Tap on the parking brake");
        ClickInView("PARK_BRAKE", times: 2);
        AwaitPage(11, "We are pushing back");
        AwaitPage(12, "start the engines", seconds: 21);
        // The page can ask for the engines while the tug is still there, so its component must be
        // gone before the selector is clicked.
        Game.Until(() => Stage.FindComponent<PushBack>() is null, 10, "the tug to leave");
        ClickInView("engStartSel", times: 2);
        AwaitPage(13, "engines starting");
        AwaitPage(14, "Taxi to the runway", seconds: 31);
    }
}
