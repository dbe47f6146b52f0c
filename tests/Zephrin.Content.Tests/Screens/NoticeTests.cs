/*
 * Tests the messages that appear over a screen: notification labels, the loading screen and
 * tooltips. Each test creates one through MyUtils or the log, lets time run to just before or just
 * past its duration, and looks on the stage for what is left. The tooltip tests also compare
 * screen rectangles, in which Y grows upwards. Tooltips need their own canvas on the stage, so
 * those tests add it first.
 */
using Zephrin.Content;

namespace Zephrin.Tests;

public class NoticeTests : ScreenTest
{
    [Fact]
    public void ANotificationDriftsDownTakesNoHitsAndRemovesItself()
    {
        MyUtils.UI.CreateNotificationLabel("Login successful!", 4);
        var label = Stage.Require("PopupLabel");
        // At 3.6 of the 4 seconds the label is still opaque and has moved to an offset of 50.
        Run(3.6);
        Assert.Equal(1, label.Require<CanvasGroup>().Alpha);
        Assert.Equal(50, label.Widget!.Offset.Y, 0.5f);
        // A ray at the label's centre hits nothing, so the controls beneath it stay usable.
        Assert.Null(MyUtils.UI.RaycastDetectUI(CentreOf(label)));
        // This makes 4.3 seconds in all, past the label's end, and its canvas must be gone with
        // it.
        Run(0.7);
        Assert.Null(Stage.Find("TempNotificationCanvas"));
    }

    [Fact]
    public void CopyingTheLogSaysSoOnScreen()
    {
        MyUtils.Log("Gear down and locked", MyUtils.DebugLevel.Important);
        Logger.CopyLogToClipboard();
        Step();

        Assert.EndsWith("[Important]  Gear down and locked", Clipboard.Text);
        Assert.Contains(UiQuery.VisibleLabels(), label => label.PlainText == "Log copied to clipboard.");
        Run(2.5);
        Assert.Null(Stage.Find("TempNotificationCanvas"));
    }

    [Fact]
    public void ALoadingScreenBlocksForItsRealTimeEvenInAPause()
    {
        // A scale of zero stops game time, so the loading screen can end only if it counts real
        // time.
        Clock.Scale = 0;
        var task = MyUtils.UI.CreateLoadingScreen("Teleport", "Teleporting...", 2);
        Run(1.9);
        // The point near the corner hits the loading screen's background, which shows that it
        // blocks the whole window.
        Assert.Equal("Background", MyUtils.UI.RaycastDetectUI(new(5, 5)));
        Run(0.3);
        // The task yields the loading screen itself, already destroyed after 2.2 seconds.
        Assert.False(Await(task).IsAlive());
    }

    [Fact]
    public void ARegisteredTooltipShowsOnceStaysOnScreenAndReplacesOthers()
    {
        Stage.Add(Tooltips.Canvas());
        Stage.Add(Kit.Page("Page", 0, Kit.Button("Corner").Pin(Anchor.TopRight, 0).Ref(out Node corner)));
        // Of these three calls only the second leaves a bubble, and only its key is recorded as
        // shown.
        MyUtils.UI.CreateTooltip(corner, false, "Old", "", 9);
        MyUtils.UI.CreateTooltip(corner, true, "Playing the Tutorial will help you learn the basics.", "tip2", 5);
        MyUtils.UI.CreateTooltip(corner, true, "Again", "tip", 5);
        Step(2);

        var text = Assert.Single(Stage.FindAll(TooltipLayer.TextName));
        Assert.StartsWith("Playing", text.Require<Label>().Text);
        var bubble = UiQuery.ScreenRect(text.Parent!)!.Value;
        // The button sits in the corner, so the bubble has to shift to stay inside the right edge
        // without covering it.
        Assert.True(bubble.Max.X < Screen.Width && !bubble.Overlaps(UiQuery.ScreenRect(corner)!.Value));
        Assert.Equal("tip2,", Preferences.GetString("TooltipsShown"));
        Run(5.1);
        Assert.False(text.IsAlive());
    }

    /// <summary>A bubble takes the first place round its button that hides no other control, whichever it prefers.</summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void ATooltipHidesNoneOfTheButtonsRoundItsOwn(bool inAColumn, bool isBeside)
    {
        Stage.Add(Tooltips.Canvas());
        // The tooltip belongs to the middle button, which has a neighbour on both sides.
        Node[] buttons = [Kit.Button("One"), Kit.Button("Two"), Kit.Button("Three")];
        var group = inAColumn ? Kit.Column(buttons).Pin(Anchor.Left, 20) : Kit.Row(buttons).Pin(Anchor.Top, 20);
        Stage.Add(Kit.Page("Page", 0, group));
        MyUtils.UI.CreateTooltip(buttons[1], true, "Playing the Tutorial will help you learn the basics.", "", 5);
        // The preference is set before the first frame runs, so it is known when the bubble is
        // placed.
        buttons[1].Require<Tooltip>().IsBeside = isBeside;
        Step(2);

        var bubble = UiQuery.ScreenRect(Assert.Single(Stage.FindAll(TooltipLayer.TextName)).Parent!)!.Value;
        Assert.All(buttons, button => Assert.False(bubble.Overlaps(UiQuery.ScreenRect(button)!.Value)));
        var own = UiQuery.ScreenRect(buttons[1])!.Value;
        // In a column the places above and below are taken, so the bubble must sit level with its
        // button. In a row it must sit above or below, in line with it.
        if (inAColumn)
            Assert.InRange(bubble.Center.Y, own.Min.Y, own.Max.Y);
        else
            Assert.InRange(bubble.Center.X, own.Min.X, own.Max.X);
    }

    /// <summary>Under a toolbar, with a column of controls below its end, a wide bubble slides clear of the column.</summary>
    [Fact]
    public void ATooltipBelowAToolbarSlidesClearOfTheControlsUnderIt()
    {
        Stage.Add(Tooltips.Canvas());
        Node[] tools = [.. "ABCD".Select(name => Kit.Button(name.ToString()).Sized(60, 40))];
        var lever = Kit.Button("Lever").Sized(60, 300);
        // The lever hangs below the right end of the toolbar, in the way of a wide bubble centred
        // under the second tool.
        Stage.Add(Kit.Page("Page", 0, Kit.Row(tools).Pin(Anchor.TopRight, 20), lever.Pin(Anchor.Right, -20, 150)));
        MyUtils.UI.CreateTooltip(tools[1], true, "Tap here to enter screenshot mode! It temporarily hides the buttons.", "", 5);
        Step(2);

        var bubble = UiQuery.ScreenRect(Assert.Single(Stage.FindAll(TooltipLayer.TextName)).Parent!)!.Value;
        Assert.All(tools.Append(lever), control => Assert.False(bubble.Overlaps(UiQuery.ScreenRect(control)!.Value)));
        // Y grows upwards, so the bubble's top must not exceed the button's bottom edge.
        Assert.True(bubble.Max.Y <= UiQuery.ScreenRect(tools[1])!.Value.Min.Y, "The bubble is not below the toolbar.");
    }
}
