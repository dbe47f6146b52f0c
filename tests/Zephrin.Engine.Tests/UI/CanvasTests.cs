/*
 * Tests UI layout, text, pointer hits and mesh rebuilding without drawing anything. The
 * constructor puts a page with a default canvas on the stage, and most tests add widgets to it and
 * ask UiQuery where they landed or what lies under a point. Many queries follow a change with no
 * Step between, so they also check that layout is brought up to date on demand.
 */
namespace Zephrin.Tests;

public class CanvasTests : EngineTest
{
    readonly Node page = new("Page") { new Canvas() };

    public CanvasTests() => Stage.Add(page);

    static Node Box(float width, float height, float grow = 0) =>
        new("Box") { new Widget { Size = new(width, height), Grow = grow } };

    static Node Words(string text) => new("Words") { new Widget(), new Label { Text = text } };

    [Theory]
    [InlineData(1280, 720, 1170, 650, 100)]
    [InlineData(2560, 1440, 2340, 1300, 200)]
    [InlineData(1680, 720, 1570, 650, 100)]
    [InlineData(640, 480, 585, 445, 50)]
    public void APinnedWidgetKeepsToItsCornerInEveryWindow(int width, int height, float x, float y, float size)
    {
        var box = page.Add(new Node("Box") { new Widget { Size = new(100, 50) }.Pin(Anchor.TopRight, new(-10, -20)) });
        // Lets the box be laid out at the old size first, so the resize has to move it.
        Step();
        Screen.Resize(width, height);

        // The scale is the smaller of width / 1280 and height / 720. For 640 by 480 that is 0.5,
        // so the box is 50 by 25 and its left edge is 640 - 5 - 50 = 585.
        Assert.Equal(new Rect(x, y, size, size / 2), UiQuery.ScreenRect(box));
        Assert.Equal(new(-10, -20), box.Widget!.Offset);
    }

    [Fact]
    public void ARowSharesSpareRoomByWeightAndClosesUpOverHiddenItems()
    {
        Node fixedItem = Box(100, 0), one = Box(0, 0, grow: 1), three = Box(0, 0, grow: 3);
        page.Add(new Node("Row") { new Widget { Size = new(540, 60) }, new Stack { Spacing = 10, Padding = 10 }, fixedItem,
            one, three });
        // The centred row starts at 370, so after padding, the fixed box and a gap this item is at
        // 490. Of the 520 inside the padding, 400 is spare after the box and two gaps, and a
        // weight of 1 in 4 gets 100.
        Assert.Equal(new Rect(490, 340, 100, 40), UiQuery.ScreenRect(one));

        fixedItem.Active = false;
        // The hidden box gives up its gap as well as its width: 520 - 10 = 510, a quarter of which
        // is 127.5.
        Assert.Equal(new Rect(380, 340, 127.5f, 40), UiQuery.ScreenRect(one));
    }

    [Fact]
    public void AColumnGrowsWithTheTextThatWrapsInIt()
    {
        var words = Words("Short");
        var column =
            page.Add(new Node("Column") { new Widget { Size = new(120, 0) }, new Stack { Vertical = true }, words }).Widget!;
        // Measured with one line of text, so the test doesn't depend on the font's height.
        var line = column.Rect.Height;

        words.Require<Label>().Text = "Cleared to land\nAntidisestablishmentarianism";

        // The text has one line break, so the third line can only come from wrapping at the width
        // of 120.
        Assert.Equal(3 * line, column.Rect.Height, 0.01f);
        Assert.False(words.Require<Label>().Spills);
    }

    [Fact]
    public void ATextShrinksToFitButNoFurtherThanAllowed()
    {
        var label = page.Add(Box(80, 20)).Add(new Label { Text = "Set As Departure", MinFontSize = 15 });
        Assert.True(label.Spills);
        label.MinFontSize = 6;
        Assert.False(label.Spills);
    }

    /// <summary>
    /// A tag left open or with a quoted value is still removed, while a bracket that starts no
    /// known tag stays in the text.
    /// </summary>
    [Theory]
    [InlineData("<b>V<i>1</i></b> <color=#00FF00>ok</color>", "V1 ok")]
    [InlineData("<color=\"cyan\"><size=80%>small", "small")]
    [InlineData("a < b, <pilot> <", "a < b, <pilot> <")]
    public void TagsAreStrippedAndOtherBracketsKept(string text, string plain) => Assert.Equal(plain, RichText.Strip(text));

    [Theory]
    [InlineData(7, "000", "FL007 ft")]
    [InlineData(-12.34, "0.0", "FL-12.3 ft")]
    [InlineData(-0.04, "0.0", "FL0.0 ft")]
    public void NumbersAreFormattedWithoutAMinusZero(double value, string format, string text)
    {
        var label = new Label();
        // The sign is judged after rounding: -0.04 with one decimal becomes 0.0 and loses its
        // minus, -12.34 keeps it.
        label.SetNumber(value, format, "FL", " ft");
        Assert.Equal(text, label.Text);
    }

    [Fact]
    public void EveryFontCanShowTheGamesSymbols()
    {
        foreach (var font in new[] { Font.Regular, Font.Bold, Font.Avionics, Font.SevenSegment })
            Assert.All("★•→°✔✗‣ΑΘΗΝΩ\uE539", symbol => Assert.NotEqual(0, font.GlyphFor(symbol).Id));
    }

    /// <summary>
    /// Kerning pulls the pair together, so it is negative; the range leaves out zero, so a font
    /// without kerning data fails.
    /// </summary>
    [Fact]
    public void PairsAreKerned() =>
        Assert.InRange(Font.Kern(Font.Regular.GlyphFor('A'), Font.Regular.GlyphFor('V')), -0.15f, -0.02f);

    [Fact]
    public void HitsFollowOrderMasksAndMovedNodes()
    {
        // The 400 wide blocker is clipped by its 100 wide window. The decoration covers the page
        // but doesn't block the pointer, so it must not appear among the hits.
        var inside = new Node("Inside") { new Widget { Size = new(400, 400), BlocksPointer = true } };
        page.Add(new Node("Window") { new Widget { Size = new(100, 100) }, new Mask(), inside });
        page.Add(new Node("Decoration") { new Widget().Fill(), new Image() });
        var behind = Stage.Add(new Node("Behind") { new Canvas { Order = -1 }, new Widget { BlocksPointer = true } });

        Assert.Equal([inside, behind], UiQuery.HitsAt(new(640, 360)));
        // 100 right of the centre is within the blocker's own rectangle but outside the mask, so
        // the hit falls through to the canvas behind.
        Assert.Same(behind, UiQuery.HitAt(new(740, 360)));
        // The blocker now begins 10 right of the centre, so the window's middle is uncovered.
        inside.LocalPosition = new(210, 0, 0);
        Assert.Same(behind, UiQuery.HitAt(new(640, 360)));
        behind.Require<Canvas>().Enabled = false;
        Assert.Null(UiQuery.HitAt(new(640, 360)));
    }

    [Fact]
    public void AButtonInTheWorldIsHitThroughTheCameraFromTheFrontOnly()
    {
        Stage.Add(new Node("Eye") { new Camera { IsMain = true } });
        var panel = new Node("Panel") { new Canvas { Space = CanvasSpace.World } };
        var button = panel.Add(new Node("Button") { new Widget { Size = new(40, 40), Offset = new(200, 100) }, new Button() });
        (panel.LocalPosition, panel.LocalScale) = (new(0, 0, 1), new(0.001f));
        Stage.Add(panel);

        // At a scale of 0.001 the button's offset of (200, 100) lies at (0.2, 0.1), one unit in
        // front of the camera.
        Assert.Same(button, UiQuery.HitAt(Camera.Main!.WorldToScreen(new(0.2f, 0.1f, 1)).AsVector2()));
        panel.LocalEuler = new(0, 180, 0);
        // Seen from behind, the button still has a screen rectangle, so the miss comes from its
        // facing and not from a wrong point.
        Assert.Null(UiQuery.HitAt(UiQuery.ScreenRect(button)!.Value.Center));
    }

    [Fact]
    public void AMarkerFollowsItsTargetAndHidesBehindTheCamera()
    {
        Stage.Add(new Node("Eye") { new Camera { IsMain = true } });
        var target = Stage.Add(new Node("Target") { LocalPosition = new(10, 5, 100) });
        var marker = page.Add(new Node("Marker") { new WorldMarker { Target = target }, new Label { Text = "Gate" } });
        Step();
        Assert.True(Vector2.Distance(Camera.Main!.WorldToScreen(target.Position).AsVector2(),
            UiQuery.ScreenRect(marker)!.Value.Center) < 0.1f);
        Assert.Equal(["Gate"], UiQuery.VisibleTexts());

        target.Position = new(0, 0, -100);
        Step();
        Assert.Empty(UiQuery.VisibleTexts());
    }

    [Fact]
    public void ACanvasAtRestIsNotRebuiltAndAChangingNumberAllocatesNothing()
    {
        var canvas = page.Require<Canvas>();
        var label = Words("0123456789").Require<Label>();
        page.Add(new Node("Column") { new Widget(), new Stack { Vertical = true }, label.Node, Box(10, 10) });
        var version = canvas.UpdateMesh().Version;
        // Setting equal text must not mark the canvas as changed.
        label.Text = "0123456789";
        Step(3);
        Assert.Equal(version, canvas.UpdateMesh().Version);

        // A first round outside the measurement lets buffers and caches fill, so the second shows
        // only what each change costs.
        Count();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Count();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The last number is 199: one quad per digit, and none for the box, which has nothing to
        // draw.
        Assert.Equal(3, canvas.UpdateMesh().QuadCount);

        void Count()
        {
            for (var number = 100; number < 200; number++)
            {
                label.SetNumber(number);
                Step();
                canvas.UpdateMesh();
            }
        }
    }
}
