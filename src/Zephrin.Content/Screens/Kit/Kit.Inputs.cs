/*
 * Builds the kit's input controls: switch, checkbox, slider, lever, stick, dropdown and text
 * field. Each builder assembles plain nodes for the looks, then adds one component (Toggle,
 * Slider, Joystick, Dropdown or TextField) that is given references to the parts it has to move or
 * recolour. The component sits on the outer node, which carries the name the caller chose, or the
 * text of a checkbox. The private helpers at the end make the parts that several controls share,
 * and the list and rows that a Dropdown asks for.
 */
namespace Zephrin.Content;

// The handlers are attached after the first value is set, so building a screen calls none of them.
public static partial class Kit
{
    const float InputWidth = 200, InputPadding = 12;

    public static Node Switch(string name, bool on = false, Action<bool>? onChanged = null)
    {
        // The knob's centre moves 10 to either side of the middle. With a radius of 10 its edge
        // reaches 20 of the 23 available in a width of 46, which leaves 3, the same gap as above
        // and below it in a height of 26.
        const float Travel = 10;
        var knob = Knob("Knob", 20).Ref(out Widget knobWidget);
        var face = Surface(Theme.Track, Image.Round, Color.Clear);
        // An initializer assigns in the order written, so Look is in place before Value is set.
        // Keep Value last.
        var toggle = new Toggle { Face = face, Look = Show, Value = on };
        toggle.Changed += onChanged;
        return Area(name, knob).Sized(46, 26).With(face, toggle);

        void Show(bool isOn) =>
            (face.Color, knobWidget.Offset) = isOn ? (Theme.Accent, new Vector2(Travel, 0)) : (Theme.Track, new(-Travel, 0));
    }

    public static Node Checkbox(string text, bool on = false, Action<bool>? onChanged = null)
    {
        var face = Surface(Theme.Well, 6, Theme.Faint);
        var tick = new Symbol { Icon = Icon.Check, Size = 18, Color = Theme.OnAccent };
        var toggle = new Toggle { Face = face, Look = Show, Value = on };
        toggle.Changed += onChanged;
        // The toggle goes on the whole row, not on the box, so the text belongs to the control
        // too. The box only holds the face and the tick.
        return Row(text, Area("Box").Sized(22, 22).With(face, tick), Text(text).Grow()).Gap(10)
            .AtLeast(0, 4 * Theme.Unit).With(toggle);

        void Show(bool isOn)
        {
            tick.Enabled = isOn;
            (face.Color, face.BorderColor) = isOn ? (Theme.Accent, Theme.Accent) : (Theme.Well, Theme.Faint);
        }
    }

    public static Node Slider(string name, float min, float max, float value, Action<float>? onChanged = null, bool whole = false)
    {
        const float KnobSize = 20, TrackHeight = 6;
        // The track stretches along its parent, and the negative width makes it 20 narrower, 10 at
        // each end. The handle's centre can then reach either end of the track while its edge
        // stays within the control: at the least width of 200 the track is 180 long.
        var track = Patch("Track", Theme.Track, Image.Round).Along(Anchor.Center).Sized(-KnobSize, TrackHeight).With(
            Patch("Fill", Theme.Accent, Image.Round).Fill().Ref(out Widget bar),
            Knob("Handle", KnobSize).Ref(out Widget handle).Ref(out Image face));
        // Min and Max come before Value so that the range is already set when the value arrives.
        var slider =
            new Slider { Handle = handle, Bar = bar, Face = face, WholeNumbers = whole, Min = min, Max = max, Value = value };
        slider.Changed += onChanged;
        return Area(name, track).Height(4 * Theme.Unit).AtLeast(InputWidth, 0).With(slider);
    }

    /// <summary>An upright slider with a broad grip, for thrust, flaps and spoilers. Reversed puts the minimum on top.</summary>
    public static Node Lever(string name, float min, float max, float value, Action<float>? onChanged = null,
        bool whole = false, bool reversed = false, int marks = 5)
    {
        // The track is inset by half the grip plus Inset, 14 + 6 = 20, at top and bottom. A grip
        // centred on either end of the track therefore stops 6 short of the lever's edge.
        const float GripHeight = 28, Inset = 6;
        var grip = Patch("Handle", Theme.Ink, 8).Along(Anchor.Center).Sized(-2 * Inset, GripHeight).Ref(out Widget handle)
            .Ref(out Image face);
        (face.FadesTo, face.Shadow) = (Theme.Soft, Theme.KnobShadow);
        grip.Add(Patch("Index", Theme.Accent, Image.Round).Along(Anchor.Center).Sized(-16, 3));
        // Upright changes the anchors that Fill leaves to a line from bottom to top, so the slot
        // keeps the track's height while Width sets it 6 across.
        var slot = Patch("Slot", Theme.Track, Image.Round).Fill().Set<Widget>(Upright).Width(6)
            .With(Patch("Fill", Theme.Accent, Image.Round).Fill().Ref(out Widget bar));
        var track = Area("Track", [.. Enumerable.Range(0, marks).Select(Mark), slot, grip])
            .Fill(new Insets(0, GripHeight / 2 + Inset));
        var slider = new Slider
        {
            Vertical = true, Reversed = reversed, Handle = handle, Bar = bar, Face = face, WholeNumbers = whole,
            Min = min, Max = max, Value = value,
        };
        slider.Changed += onChanged;
        return Area(name, track).Sized(7 * Theme.Unit, 28 * Theme.Unit)
            .With(Surface(Theme.Smoke, Theme.CardRadius, Theme.Track), slider);

        static void Upright(Widget widget) => (widget.AnchorMin, widget.AnchorMax) = (Anchor.Bottom, Anchor.Top);

        // Spreads the marks evenly from bottom to top: five stand at 0, 0.25, 0.5, 0.75 and 1. The
        // 1f avoids integer division, and Max turns the 0 / 0 of a single mark into 0, at the
        // bottom.
        Node Mark(int index) => Patch("Mark", Theme.Track).Sized(26, 1)
            .Set<Widget>(mark => mark.AnchorMin = mark.AnchorMax = new(0.5f, index / Math.Max(marks - 1f, 1)));
    }

    /// <summary>A round stick, or with <paramref name="sidewaysOnly"/> a bar for the rudder.</summary>
    public static Node Stick(string name, float size = 144, bool sidewaysOnly = false)
    {
        // For the rudder, size is only the width, and the knob is as tall as the bar. A round
        // stick's knob is 0.38 of its size, about 55 at the default 144.
        var height = sidewaysOnly ? 6 * Theme.Unit : size;
        var knob = Knob("Handle", sidewaysOnly ? height : size * 0.38f).Ref(out Widget knobWidget).Ref(out Image face)
            .With(Patch("Dot", Theme.Accent, Image.Round).Sized(10, 10));
        var stick = Area(name, Arrow(Icon.ChevronLeft, Anchor.Left), Arrow(Icon.ChevronRight, Anchor.Right));
        if (!sidewaysOnly)
            stick.Add([Arrow(Icon.ChevronUp, Anchor.Top), Arrow(Icon.ChevronDown, Anchor.Bottom)]);
        // Axes multiplies out to one direction for the rudder: its second part is 0 there and 1 on
        // a round stick, in step with the up and down arrows left out above.
        return stick.With(knob).Sized(size, height).With(
            Surface(Theme.Smoke.WithAlpha(0.55f), Image.Round, Theme.Track),
            new Joystick { Knob = knobWidget, Face = face, Axes = new(1, sidewaysOnly ? 0 : 1) });

        static Node Arrow(string icon, Vector2 edge) => Pictogram(icon).Tint(Theme.Soft.WithAlpha(0.7f)).Pin(edge, 6);
    }

    /// <summary>It has exactly three children while closed, which is how the planner tells that no list is open.</summary>
    public static Node Dropdown(string name, IEnumerable<string>? options = null, Action<int>? onChanged = null)
    {
        const float ArrowRoom = 36;
        var face = Surface(Theme.Key, Theme.ControlRadius, Theme.Hairline);
        // The chevron is 20 wide and pinned 10 from the right, so it takes up 30. ArrowRoom ends
        // the caption 6 before it, and the mask cuts off a longer text.
        var caption = OneLine("", Theme.Ink).Named("Label").Fill(new Insets(InputPadding, 0, ArrowRoom, 0)).With(new Mask());
        var dropdown =
            new Dropdown { Face = face, Caption = caption.Require<Label>(), BuildList = OptionList, BuildRow = OptionRow };
        // Null options become an empty list, so a caller can fill the dropdown later.
        dropdown.SetOptions(options ?? []);
        dropdown.Changed += onChanged;
        // The face has a child node of its own, which together with the caption and the chevron
        // makes the three children. Another decoration should go inside one of these, not beside
        // them.
        return Area(name, Area("Face").Fill().With(face), caption,
            Pictogram(Icon.ChevronDown, 20).Tint(Theme.Muted).Pin(Anchor.Right, 10))
            .Height(Theme.ControlHeight).AtLeast(InputWidth, 0).With(dropdown);
    }

    /// <summary>A line to type in. The node called <paramref name="textName"/> holds what was typed.</summary>
    public static Node Field(string name, string placeholder = "", string? icon = null, Action<string>? onChanged = null,
        string textName = "Text")
    {
        var face = Surface(Theme.Well, Theme.ControlRadius, Theme.Track);
        // The selection and the caret are children of the text's node, so they move along with it
        // when it shifts in the viewport. The label is then told not to read tags, since its text
        // comes from the user, and loses the smallest font size that OneLine gave it.
        var text = OneLine("", Theme.Ink).Named(textName).Pin(Anchor.Left, 0).Ref(out Label label).With(
            Bar("Selection", Theme.Azure.WithAlpha(0.35f)).Ref(out Image selection),
            Bar("Caret", Theme.Accent).Ref(out Image caret));
        (label.ReadsTags, label.MinFontSize) = (false, 0);
        // With an icon the text starts at Theme.ControlHeight instead of 12, to clear the icon
        // pinned at the left. The mask clips a text longer than the field.
        var viewport = Area("Viewport", text, OneLine(placeholder, Theme.Faint).Named("Placeholder").Fill().Ref(out Label hint))
            .Fill(new Insets(icon is null ? InputPadding : Theme.ControlHeight, 0, InputPadding, 0)).With(new Mask());
        var field = new TextField
        {
            Label = label, Caret = caret, Selection = selection, Placeholder = hint,
            FocusLook = focused => face.BorderColor = focused ? Theme.Accent : Theme.Track,
        };
        field.Changed += onChanged;
        var node = Area(name, viewport).Height(Theme.ControlHeight).AtLeast(InputWidth, 0).With(face, field);
        // The icon is added to the outer node, outside the viewport, so the mask there doesn't
        // clip it.
        return icon is null ? node : node.With(Pictogram(icon, 20).Tint(Theme.Muted).Pin(Anchor.Left, InputPadding));

        // Both bars start disabled and are handed to the TextField as Images, so it can show them
        // when they are needed.
        static Node Bar(string name, Color color) =>
            Patch(name, color).Pin(Anchor.Left, 0).Height(20).Set<Image>(bar => bar.Enabled = false);
    }

    /// <summary>
    /// The panel's glass is made opaque and its fade removed, so the screen under an open list
    /// doesn't show through the options.
    /// </summary>
    static Node OptionList() =>
        Panel("Options", Scroll("Scroll", "Rows").Grow().Set<ScrollView>(view => view.Content.Node.Gap(0)))
        .Padded(new Insets(6, 6, 2, 6)).Rounded(Theme.CardRadius).AtMost(640, 400)
        .Set<Image>(glass => (glass.Color, glass.FadesTo) = (Theme.GlassTop.WithAlpha(1), null));

    /// <summary>
    /// A blank text makes a separator: a row only Theme.Unit high, without the chosen row's
    /// background. The Surface has to be added before Pressable, which takes an Image already on
    /// the node as the button's face and otherwise adds one of its own.
    /// </summary>
    static Node OptionRow(string text, bool isChosen)
    {
        var isSeparator = string.IsNullOrWhiteSpace(text);
        return Row($"Option {text}", OneLine(text, isChosen ? Theme.Accent : Theme.Soft).Grow())
            .Padded(10, 0).Height(isSeparator ? Theme.Unit : 34)
            .With(Surface(isChosen && !isSeparator ? Theme.Key : Color.Clear, 7, Color.Clear)).Pressable(null);
    }

    /// <summary>
    /// Text that stays on one line: it doesn't wrap, and its font size has Theme.SmallestSize as
    /// the lower limit.
    /// </summary>
    static Node OneLine(string text, Color ink) => Lettering(text, Font.Medium, Theme.ControlSize, ink)
        .Set<Label>(label => (label.Wraps, label.MinFontSize) = (false, Theme.SmallestSize));

    /// <summary>
    /// Callers take the Widget from this node to move the knob and, for sliders and sticks, the
    /// Image as the control's face, so both must stay on the node itself.
    /// </summary>
    static Node Knob(string name, float size) => Area(name).Sized(size, size)
        .With(new Image { FadesTo = Theme.Soft, CornerRadius = Image.Round, Shadow = Theme.KnobShadow });
}
