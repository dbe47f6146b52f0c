namespace Zephrin;

/// <summary>The landing tutorial's pages stop at the approach. This sees the pilot through the roll-out and back to the menu.</summary>
public sealed class LandingLessonEnd : Component
{
    const float TaxiKnots = 20;

    public required Tutorial Lesson { get; init; }

    protected override void OnEnabled() => GameEvents.OnTouchdown += OnTouchdown;

    protected override void OnDisabled() => GameEvents.OnTouchdown -= OnTouchdown;

    void OnTouchdown()
    {
        StopRoutines();
        StartRoutine(RollOut());
    }

    IEnumerator<Wait> RollOut()
    {
        Lesson.DeactivateTutorialButtons();
        Lesson.TutorialText.Text = "✔ Touchdown!\n\n‣ Switch <b>[A/THR]</b> off, close the throttle and brake.";
        Lesson.HintText.Text = "S closes the throttle, R reverses the thrust, and Space brakes.";
        yield return Wait.Until(() => Aerodynamics.isPlaneTouchingGround && Aerodynamics.GS_Knots < TaxiKnots);

        Enabled = false;
        Lesson.ShowTutorialCanvas(false);
        ModalManager.Show("Lesson complete", "You have landed. Try the landing challenge next, and have your landings scored.",
            [new ModalButton { Text = "Main menu", Callback = Lesson.exitTutorial }, new ModalButton { Text = "Stay here" }]);
    }
}
