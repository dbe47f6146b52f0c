/*
 * Builds the tutorial's page: the instructor's card, a warning plate and green frames that point
 * out controls. Build makes the nodes first, then hands them to a Tutorial component, which holds
 * the page number and is called by the Back, Continue and Leave buttons. A watcher on the page
 * copies the Tutorial's state back into the card, while each Framing follows a control elsewhere
 * on the stage. ForLanding takes the same page but disables the lesson and gives it to a
 * LandingLessonEnd.
 */
using static Zephrin.Content.FlightLayout;
using static Zephrin.Content.Kit;

namespace Zephrin.Content;

/// <summary>The instructor's card. It keeps to the left, since each page turns its control to the middle.</summary>
static class TutorialScreen
{
    const int Order = ServicesOrder + 1;
    const float CardWidth = 372, BesideChecklist = 64;

    public static Node Build()
    {
        // The button lambdas below capture this variable, not its present value. They read it when
        // pressed, by which time the Tutorial further down has been assigned; passing
        // tutorial.NextPage directly here would fail on null.
        Tutorial tutorial = null!;
        var card = Panel("Tutorial Card",
            Row(Pictogram(Icon.School, 20).Tint(Theme.Accent), Overline("Flight school").Grow(),
                Caption("").Named("Tutorial Step").Ref(out Label step),
                IconButton("Leave Tutorial", Icon.Close, () => ConfirmLeaving(tutorial), Tone.Quiet, 28)),
            ProgressBar("Tutorial Progress").Height(4),
            Emblem(Icon.Trophy, Theme.Good, 56).Named("IconTutCompleted").Hidden().Ref(out Node trophy),
            Text("").Named("TutorialText").Tint(Theme.Ink).Ref(out Label text),
            Row("Hint", Pictogram(Icon.Keyboard, 18).Tint(Theme.Muted), Caption("").Grow().Ref(out Label hint))
                .Aligned(Align.Start, Align.Start).Ref(out Node hintRow),
            Row("Paging",
                Button("Back", Icon.Back, () => tutorial.PreviousPage()).Named("Button_back").Ref(out Node back),
                Button("Continue", Icon.Forward, () => tutorial.NextPage(), Tone.Primary).Named("Button_continue").Grow()
                    .Ref(out Node next)).Ref(out Node paging));
        // The bar is looked up by the name given to it above, so the two strings must change
        // together. Its Image is kept because the fill is set on it as pages turn.
        var progress = card.Descendant("Tutorial Progress")!.Require<Image>();

        // The frames, the warning and the card all start hidden. Their nodes are caught by Ref and
        // given to the Tutorial below, except for the card, whose visibility is set by the
        // watcher.
        var page = Page(Init.TutorialCanvas, Order,
            Frame("Panel_showCameraControls", around: "Camera Controls").Ref(out Node cameraControls),
            Frame("Panel_showBotLeft", around: "Sticks").Ref(out Node sticks),
            Frame("Panel_showBotRight", around: "Quadrant").Ref(out Node quadrant),
            Frame("Panel_showTopRight", around: "Toolbar").Ref(out Node toolbar),
            Frame("Panel_showBot", around: "Panel_Speed").Ref(out Node readouts),
            Plate("MessageText", Pictogram(Icon.Warning).Tint(Theme.Caution), Heading("Too fast! Taxi at 20 knots or less."))
                .Sideways().Padded(20, 12).Pin(Anchor.Bottom, 0, 96).Hidden().Ref(out Node warning),
            card.Padded(16).Gap(12).Width(CardWidth).Pin(Anchor.TopLeft, BesideChecklist, -UnderToolbar).Hidden());
        tutorial = new Tutorial
        {
            TutorialText = text, HintText = hint, MessageText = warning, IconTutCompleted = trophy,
            BtnBack = back, BtnContinue = next, Panel_showCameraControls = cameraControls, Panel_showBotLeft = sticks,
            Panel_showBotRight = quadrant, Panel_showTopRight = toolbar, Panel_showBot = readouts,
        };
        // The tuple lists what the callback depends on. The paging row follows the Continue
        // button's own Active, so when Continue goes, Back goes with it.
        return page.With(tutorial).Watching(() => (text.Text, tutorial.tutorialPage, next.Active), _ =>
        {
            (card.Active, hintRow.Active, paging.Active) = (text.Text != "", hint.Text != "", next.Active);
            back.Require<Button>().Interactable = tutorial.tutorialPage > 1;
            // tutorialPage counts from 0 and the learner's steps from 1: index 2 of 8 pages reads
            // "3 / 8".
            step.Text = $"{tutorial.tutorialPage + 1} / {tutorial.Pages.Count}";
            // The 1f makes this a float division, so index 2 of 8 fills 0.375. Max keeps the
            // divisor at 1 or more when there are no pages.
            progress.Fill = (tutorial.tutorialPage + 1f) / Math.Max(tutorial.Pages.Count, 1);
        });
    }

    /// <summary>Waits for "Tap to start".</summary>
    public static Node ForLanding()
    {
        var page = Build().Ref(out Tutorial tutorial);
        // Disabled before the page is returned, so the caller never receives it with the lesson
        // enabled.
        tutorial.Enabled = false;
        return page.With(new LandingLessonEnd { Lesson = tutorial });
    }

    /// <summary>
    /// Reads tutorial.exitTutorial as soon as the dialog is made, so the tutorial must exist by
    /// then. "Stay" sets no callback.
    /// </summary>
    static void ConfirmLeaving(Tutorial tutorial) => ModalManager.Show("Leave the tutorial?",
        "You can start it again at any time.",
        [new ModalButton { Text = "Leave", Callback = tutorial.exitTutorial }, new ModalButton { Text = "Stay" }]);

    static Node Frame(string name, string around) => Area(name).Hidden().With(new Framing(around), new Image
    {
        Color = Theme.Good.WithAlpha(0.1f), CornerRadius = Theme.PanelRadius, BorderWidth = 3, BorderColor = Theme.Good,
    });

    /// <summary>Keeps its widget round a node of another canvas, whatever the window's shape.</summary>
    sealed class Framing(string target) : Component
    {
        const float Clearance = 6;

        protected override void OnLateUpdate()
        {
            // The target's two corners go from screen pixels into the space of this node's parent,
            // where Offset and Size are set. If the target isn't found, has no rectangle or can't
            // be converted, the frame keeps its last place and size.
            if (Stage.Find(target) is not { } node || UiQuery.ScreenRect(node) is not { } pixels
                || UiQuery.ToLocal(Node.Parent!, pixels.Min) is not { } min
                || UiQuery.ToLocal(Node.Parent!, pixels.Max) is not { } max)
                return;

            var frame = Rect.Between(min, max).Inflated(Clearance);
            (Node.Widget!.Offset, Node.Widget.Size) = (frame.Center, frame.Size);
        }
    }
}
