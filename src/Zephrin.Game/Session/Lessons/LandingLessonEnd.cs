namespace Zephrin;

/// <summary>Sees the landing tutorial, whose pages stop at the approach, through the roll-out and to the menu.</summary>
public sealed class LandingLessonEnd : Component
{
    const float TaxiKnots = 20;

    public required Tutorial Lesson { get; init; }

    protected override void OnStart() => StartRoutine(RollOut());

    IEnumerator<Wait> RollOut()
    {
        // A fast or gear-up arrival raises no touchdown event, and a beginner makes both.
        yield return Wait.Until(() => GlobalSettings.INIT_COMPLETED && Aerodynamics.isPlaneTouchingGround);

        Lesson.DeactivateTutorialButtons();
        Lesson.TutorialText.Text = "✔ Touchdown!\n\n‣ Switch <b>[A/THR]</b> off, close the throttle and brake.";
        Lesson.HintText.Text = "S closes the throttle, R reverses the thrust, and Space brakes.";
        yield return Wait.Until(() => Aerodynamics.isPlaneTouchingGround && Aerodynamics.GS_Knots < TaxiKnots);

        Lesson.ShowTutorialCanvas(false);
        ModalManager.Show("Lesson complete", "You have landed. Try the landing challenge next, and have your landings scored.",
            [new ModalButton { Text = "Main menu", Callback = Lesson.exitTutorial }, new ModalButton { Text = "Stay here" }]);
    }
}
