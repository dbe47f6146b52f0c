/*
 * Tests the kit's controls on the page that WidgetSheet builds, by posting input events and
 * reading what the controls report. xUnit makes a new instance for each test case, so the sheet
 * and the list of heard events start fresh. Handlers append to that list, and comparing it as a
 * whole makes the order of events and any surplus ones count. Names, ranges and starting values
 * come from WidgetSheet, so a change there can break the numbers expected here.
 */
using Zephrin.Content;

namespace Zephrin.Tests;

public class ControlTests : ScreenTest
{
    /// <summary>
    /// Field initialisers run before the base constructors, so the sheet is built before
    /// ScreensContent.Register and joins the stage after it.
    /// </summary>
    readonly Node sheet = WidgetSheet.Build();
    readonly List<object> heard = [];

    public ControlTests() => Stage.Add(sheet);

    T Find<T>(string name) where T : Component => sheet.Descendant(name)!.Require<T>();

    /// <summary>
    /// The windows are 16:9, 4:3 and about 2.4:1, so the page is tried both narrower and much wider
    /// than usual.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(3440, 1440)]
    public void NoTextSpillsInAnyWindow(int width, int height)
    {
        Screen.Resize(width, height);
        AssertNoTextSpills();
    }

    [Fact]
    public void AClickNeedsPressAndReleaseOnALiveButton()
    {
        var button = Find<Button>("Next");
        button.Clicked += () => heard.Add("click");
        button.Released += () => heard.Add("release");

        // The press lands on the button and the release 100 units away, which gives a release but
        // no click.
        Drag(CentreOf(button.Node), by: new(0, 100));
        Assert.Equal(["release"], heard);

        // Hiding and showing the sheet while the button is held must not lose the click: exactly
        // one release and one click are added.
        Send(InputEvent.MouseMove(CentreOf(button.Node)), InputEvent.MouseDown());
        sheet.Active = false;
        sheet.Active = true;
        Send(InputEvent.MouseUp());
        Assert.Equal(["release", "release", "click"], heard);

        // A group that is not interactable silences the button, yet the pointer still counts as
        // over the UI.
        sheet.Add(new CanvasGroup { Interactable = false });
        Click(button.Node);
        Assert.Equal(3, heard.Count);
        Assert.True(Pointers.AreOverUi);
    }

    [Fact]
    public void ASliderReportsEveryChangeAndNothingElse()
    {
        var slider = Find<Slider>("Wind");
        slider.Changed += value => heard.Add(value);
        // The slider takes whole numbers and starts at 12, so 12.3 rounds to the value it already
        // has and reports nothing.
        slider.Value = 12.3f;
        slider.Value = 20;
        slider.SetSilently(10);
        // Pressing 8 units off the handle's centre must not make the value jump. The long drag
        // then passes the end at its halfway move, so 40 is reported once.
        Drag(CentreOf(slider.Handle!.Node) + new Vector2(8, 0), by: default);
        Drag(CentreOf(slider.Handle.Node), by: new(900, 0));

        Assert.Equal([20f, 40f], heard);
    }

    [Fact]
    public void AReversedLeverGrowsDownwards()
    {
        var flaps = Find<Slider>("Flaps");
        // The lever starts at 1, and dragging it down by 92 units raises it two whole steps to 3.
        Drag(CentreOf(flaps.Handle!.Node), by: new(0, -92));
        Assert.Equal(3, flaps.Value);
    }

    [Fact]
    public void TwoFingersWorkTwoSticksWhichOverruleKeysAndSpringBack()
    {
        var (stick, rudder) = (Find<Joystick>("Stick"), Find<Joystick>("Rudder"));
        Send(InputEvent.FingerDown(1, CentreOf(stick.Node)), InputEvent.FingerDown(2, CentreOf(rudder.Node)),
            InputEvent.FingerMove(1, CentreOf(stick.Node) + new Vector2(0, 300)),
            InputEvent.FingerMove(2, CentreOf(rudder.Node) + new Vector2(-24, 50)));
        // The finger still holds the stick, so this drive is ignored and the vertical axis stays
        // at its limit of 1.
        stick.Drive(new(1, 0));
        Assert.Equal(1, stick.Vertical, 0.001f);
        Assert.Equal(new(-0.5f, 0), rudder.Value);

        // Hiding a held stick centres it without a finger-up, while the rudder centres when its
        // finger lifts.
        stick.Node.Active = false;
        Send(InputEvent.FingerUp(2, default));
        Assert.Equal((Vector2.Zero, Vector2.Zero), (stick.Value, rudder.Value));
        // Driven values are limited too: 2 becomes 1, and the sideways-only rudder drops the
        // vertical part.
        rudder.Drive(new(2, 1));
        Assert.Equal(new(1, 0), rudder.Value);
    }

    [Fact]
    public void ADropdownOpensOnItsChoiceAsAFourthChild()
    {
        var dropdown = Find<Dropdown>("Runway");
        dropdown.Changed += index => heard.Add(index);
        // Indices count from 0, so 29 is Runway 30. The list opens scrolled to it, which leaves
        // Runway 01 out of view.
        dropdown.SetSilently(29);
        Click(dropdown.Node);
        Assert.Equal(4, dropdown.Node.Children.Count);
        Assert.DoesNotContain("Runway 01", UiQuery.VisibleTexts());

        Click("Runway 31");
        Assert.Equal([30], heard);
        Assert.Equal(("Runway 31", 3), (dropdown.Caption.Text, dropdown.Node.Children.Count));

        // A click on text elsewhere on the sheet closes the open list.
        Click(dropdown.Node);
        Click("A320neo");
        Assert.False(dropdown.IsOpen);
    }

    [Fact]
    public void AListScrollsByWheelOrDragWithoutClickingItsRows()
    {
        var list = Find<ScrollView>("List");
        Find<Button>("Replay 2").Clicked += () => heard.Add("click");
        Drag(CentreOf(sheet.Descendant("Replay 2")!), by: new(0, 40));
        Assert.Empty(heard);
        Assert.True(list.Position > 0);

        // The wheel event carries no position and acts where the drag left the pointer. Its excess
        // is cut off at the end of the range.
        Send(InputEvent.Wheel(-50));
        Run(1);
        Assert.Equal(list.Range, list.Position);
        Assert.Contains("Replay 12", UiQuery.VisibleTexts());
        Assert.DoesNotContain("Replay 1", UiQuery.VisibleTexts());
    }

    [Fact]
    public void AFieldEditsItsTextAndHoldsTheKeyboardOnlyWhileItIsShown()
    {
        var field = Find<TextField>("Search");
        field.EditEnded += heard.Add;
        field.MaxLength = 8;
        Click(field.Node);
        // Left puts the caret before V, and Backspace removes the emoji whole although it is two
        // UTF-16 units, leaving LGV. The next text loses its line break, and only A<b>x fits into
        // the eight characters.
        Send(InputEvent.Text("LG😀V"));
        Press(Key.Left);
        Press(Key.Backspace);
        Send(InputEvent.Text("A<b>\nxyz"));
        Assert.True(Input.TextFocus);
        Press(Key.Enter);
        Assert.Equal(["LGA<b>xV"], heard);
        Assert.Contains("LGA<b>xV", UiQuery.VisibleTexts());
        Assert.False(Input.TextFocus);

        Click(field.Node);
        sheet.Require<Canvas>().Enabled = false;
        Step();
        Assert.False(Input.TextFocus);
    }

    [Fact]
    public void AHintShowsWhileThePointerRestsOnIt()
    {
        Stage.Add(Tooltips.Canvas());
        Send(InputEvent.MouseMove(CentreOf(sheet.Descendant("Info")!)));
        Run(1);
        Assert.Contains("Uses the latest METAR.", UiQuery.VisibleTexts());
        Send(InputEvent.MouseMove(default));
        Assert.DoesNotContain("Uses the latest METAR.", UiQuery.VisibleTexts());
    }
}
