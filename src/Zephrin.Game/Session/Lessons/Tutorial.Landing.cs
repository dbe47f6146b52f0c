/*
 * Builds the pages of the landing lesson and supplies their actions. The greeting leaves by
 * Continue; the second page hides the buttons, so WatchAutoThrust, polled by SlowUpdate, has to
 * turn it. The last page has no condition, and LandingLessonEnd takes over at touchdown.
 */
namespace Zephrin;

public sealed partial class Tutorial
{
    const string AutoThrust = "SW_SPD";

    TutorialPage[] LandingPages() =>
    [
        new("Hello Pilot,\n\nIn this tutorial, you will learn the basics to help you land in Zephrin.", GreetOnApproach),
        new("We will approach the runway at an airspeed of <b>180</b> kn.\n\n"
            + "‣ Enable the auto-thrust <b>[A/THR]</b> on the FCU to help us maintain a steady speed.",
            AskForAutoThrust, WatchAutoThrust),
        new("‣ Apply 50% flaps and follow the rings to the runway.", AskForApproach,
            hint: "Press ] twice, and fly with the arrow keys. Two clicks on the gear lever lower the wheels."),
    ];

    void GreetOnApproach()
    {
        Screens.ShowHUD(true);
        SetAllGreenHighlights(false);
        Pedestal.Thrust.SetImmediatelyNormalized01(0.33f);
    }

    void AskForAutoThrust()
    {
        var button = Stage.Require(AutoThrust);
        button.GetInChildren<Label>()?.Text = "=";
        Pulse(button, scale: 1.45f);
        Pedestal.Thrust.SetImmediatelyNormalized01(0.4f);
        DeactivateTutorialButtons();
        Views.cameraModeCockpit();
        TurnTo(AutoThrust, zoomDegrees: 25, seconds: 2);
    }

    /// <summary>
    /// Returns without effect at each poll until the auto-thrust is on. The pulse has to be stopped
    /// here, before the page turns, since AskForApproach does not stop it.
    /// </summary>
    void WatchAutoThrust()
    {
        if (!FCU.Toggle_ATHR.IsOn())
            return;

        StopPulse(Stage.Require(AutoThrust));
        Zoom(0);
        NextPage();
    }

    void AskForApproach()
    {
        Screens.ShowGameButtons(true);
        Screens.Controls.FlapSlider.Interactable = true;
        LookAhead();
    }
}
