/*
 * Tests the modal dialogs by opening them through ModalManager and answering them with clicks and
 * keys. The constructor puts the dialog canvas on the stage first, because Show returns null when
 * no manager exists. Callbacks append to the list of heard answers, so the tests can tell which
 * callback ran, how often and with what text.
 */
using Zephrin.Content;

namespace Zephrin.Tests;

public class DialogTests : ScreenTest
{
    /// <summary>
    /// Five labels, one more than a dialog has slots for, so that the misuse test can ask for too
    /// many.
    /// </summary>
    static readonly string[] Labels = ["Set As Departure", "Change username", "Link Google account", "Cancel", "Fifth"];

    readonly Node canvas;
    readonly List<string?> heard = [];

    /// <summary>
    /// This runs after the base constructor, so ScreensContent is already registered when the
    /// canvas is instantiated.
    /// </summary>
    public DialogTests() => canvas = Packaged.Instantiate(Dialogs.CanvasName);

    static ModalButton[] Buttons(int count) => [.. Labels.Take(count).Select(text => new ModalButton { Text = text })];

    [Theory]
    [InlineData(300, 200, 2)]
    [InlineData(350, 250, 1)]
    [InlineData(500, 230, 2)]
    [InlineData(510, 200, 2)]
    [InlineData(550, 300, 3)]
    [InlineData(600, 400, 1)]
    [InlineData(610, 150, 3)]
    [InlineData(710, 150, 4)]
    public void EverythingFitsAtTheSizesThatCallersUse(int width, int height, int buttons)
    {
        var body = string.Concat(Enumerable.Repeat("Parking brake must be activated to trigger this action. ", 4));
        // Each size is tried with a long message and with a typing line.
        foreach (var (prompt, typing) in new[] { (body, false), ("Enter password for Heraklion Evening Arrivals.", true) })
        {
            var modal = (GenericModal)ModalManager.Show("Aircraft is on pushback mode", prompt, Buttons(buttons), typing)!;
            modal.Resize(width, height);
            Step();

            AssertNoTextSpills();
            // A range of zero means that there is nothing to scroll, so the whole message fits.
            Assert.Equal(0, modal.Node.GetInChildren<ScrollView>()!.Range, 0.01f);
            Assert.Equal(buttons, modal.m_Buttons.Count(slot => slot.Node.Active));
            // The dialog goes at once, so that the next prompt is measured without it.
            modal.Node.DestroyNow();
        }
    }

    [Fact]
    public void TypedTextReachesTheCallerBeforeTheDialogCloses()
    {
        // Both callbacks are set, and only the one that takes the text may run; "wrong" must not
        // be heard.
        ModalButton ok = new() { Text = "OK", Callback = () => heard.Add("wrong"), CallbackWithString = heard.Add };
        // This second handler reads the typed text from the stage, so it would hear something else
        // if the dialog were gone before the callback.
        ok.CallbackWithString += _ => heard.Add(Stage.Find(GenericModal.InputTextName)?.Require<Label>().Text);
        var modal = ModalManager.Show("Developer Options", "Enter password:", [ok], inputField: true);
        Send(InputEvent.Text("<b>secret"));
        Click("OK");

        Assert.Equal(["<b>secret", "<b>secret"], heard);
        Assert.False(modal.IsAlive());
    }

    [Fact]
    public void EnterInTheLineAnswersWithTheFirstButtonOnce()
    {
        // The dialog stays open after an answer, so the second Enter reaches it again and must not
        // answer twice.
        ModalButton join = new() { Text = "Join", CallbackWithString = heard.Add, CloseModalOnClick = false };
        ModalButton cancel = new() { Text = "Cancel", Callback = () => heard.Add("cancel") };
        var modal = ModalManager.Show("Locked Room", "Enter password for Heraklion.", [join, cancel], inputField: true);
        Send(InputEvent.Text("electra"));
        Press(Key.Enter);
        Press(Key.Enter);

        Assert.Equal(["electra"], heard);
        Assert.True(modal.IsAlive());
    }

    [Fact]
    public void DialogsStackAndAButtonThatStaysAnswersOnce()
    {
        var first =
            ModalManager.Show("First", "", [new() { Text = "Stay", CallbackWithString = heard.Add, CloseModalOnClick = false }]);
        var second = ModalManager.Show("Second", "", []);
        // The second dialog covers this button, so the click must not get through.
        Click("Stay");
        Assert.Empty(heard);

        second!.Close();
        Click("Stay");
        Click("Stay");
        // Without an input line the callback receives null, and the second click adds nothing.
        Assert.Equal([null], heard);
        Assert.True(first.IsAlive());
    }

    [Fact]
    public void MisuseIsReportedAndAnOlderManagerLeavesTheCurrentOneAlone()
    {
        var newer = Packaged.Instantiate(Dialogs.CanvasName);
        // The older manager goes after the newer one has taken over, and dialogs must still open.
        canvas.DestroyNow();
        Assert.NotNull(ModalManager.Show("Too many", "", Buttons(5)));
        Assert.Null(ModalManager.Show("default", new GenericModalContent("", ""), []));
        newer.DestroyNow();
        Assert.Null(ModalManager.Show("Nobody", "", []));

        // The errors come in the order of the calls above. Exactly three are allowed, so
        // destroying the older manager must not log one.
        Assert.Collection(Logged(DevConsole.Level.Error),
            line => Assert.Contains("is 4. But 5", line),
            line => Assert.StartsWith("Error! Failed to get a modal", line),
            line => Assert.Contains("no ModalManager", line));
    }
}
