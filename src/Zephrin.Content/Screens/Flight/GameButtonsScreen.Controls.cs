/*
 * Builds the flying controls of the buttons page: the yoke and rudder sticks at the lower left
 * and, at the right edge, a column with the parking brake sign, reverse, brake and levers. Build
 * places both groups and then finds their sliders, sticks and buttons by node name, so a name
 * changed here must change there too. Mount, Dress, SlimLever and Titled fit the kit's stock
 * controls to their places.
 */
using static Zephrin.Content.FlightLayout;
using static Zephrin.Content.Kit;

namespace Zephrin.Content;

public static partial class GameButtonsScreen
{
    const float StickSize = 124, RudderHeight = 36;
    /// <summary>
    /// Together these give QuadrantWidth: 4 * 30 + 2 + 2 * 4 = 130, from which LandingScreen works
    /// out how far to keep the glide path from the right edge.
    /// </summary>
    const float LeverWidth = 30, LeverHeight = 132, LeverGap = 4;

    /// <summary>
    /// The levers sit at the right edge above the middle, beside the side window, since lower down they would lie over
    /// the first officer's displays in the cockpit view.
    /// </summary>
    const float QuadrantRaise = 120;

    /// <summary>Four levers side by side, two of them the thrust pair, which sit closer.</summary>
    internal const float QuadrantWidth = 4 * LeverWidth + 2 + 2 * LeverGap;

    /// <summary>Where <see cref="PerDeviceSettings"/> puts each stick on its mount.</summary>
    static readonly Vector2 StickOffset = new(260, 250), RudderOffset = new(260, 400);

    static Node Sticks()
    {
        var yoke = Stick("Fixed Joystick Left", StickSize);
        var rudder = Stick("Fixed Joystick Rudder", StickSize, sidewaysOnly: true).Height(RudderHeight);
        Dress(yoke, "HandleYoke", Pictogram(Icon.Aircraft, 24));
        // Dress returns the handle and not the stick, so this sizes the knob to the strip's
        // height, 36 by 36.
        Dress(rudder, "HandleGroundSteer", Pictogram(Icon.Wheel, 20).Named("joystickHandleImg"))
            .Sized(RudderHeight, RudderHeight);
        // Both sticks start hidden, but their places keep a fixed size in the column, so showing
        // one does not move the other.
        return Column("Sticks",
            Mount(rudder.Hidden(), RudderOffset, RudderHeight),
            Mount(yoke.Hidden(), StickOffset, StickSize)).Pin(Anchor.BottomLeft, Edge);

        // The offsets cancel out: the yoke's mount sits at (-260, -250) from the middle of its
        // place and the stick at (260, 250) from the mount, which brings it back to the middle.
        // PerDeviceSettings sets the stick's half, so the mount must keep the exact opposite. The
        // mount is a mere point; the place around it gives the column the real size.
        static Node Mount(Node stick, Vector2 offset, float height) =>
            Area("Place", Area("Mount", stick.Pin(Anchor.Center, offset.X, offset.Y)).Sized(1, 1)
                .Pin(Anchor.Center, -offset.X, -offset.Y))
                .Sized(StickSize, height);

        // The stick must come with a Handle that holds a Dot. The dot makes way for the picture,
        // and the handle takes the given name.
        static Node Dress(Node stick, string name, Node picture)
        {
            var handle = stick.Child("Handle")!.Named(name);
            handle.Child("Dot")!.DestroyNow();
            return handle.With(picture.Tint(Theme.Dusk));
        }
    }

    // In the order of a real pedestal: speed brake, thrust levers, flaps.
    static Node Quadrant(TouchHandler touch) => Column("Quadrant",
            Row("ParkBrakeON", Pictogram(Icon.Brake, 16).Tint(Theme.Caution), Overline("Park brake").Tint(Theme.Caution))
                .Aligned(Align.Center, Align.Center).Gap(6).Height(26).Hidden()
                .With(new Image
                {
                    Color = Theme.Smoke, CornerRadius = Image.Round, BorderWidth = 1, BorderColor = Theme.Caution,
                }),
            Button("Reverse", Icon.Rewind, () => Manager.ActivateReverseThrust(), Tone.Primary)
                .Named("Button_Reverse").Height(36),
            BrakeButton(touch),
            Row("Levers",
                Titled("Spoil", SlimLever("SpoilersSlider", 1, reversed: true)),
                Titled("Thrust", Row(SlimLever("ThrustSlider", 1), SlimLever("ThrustSlider2", 1)).Gap(2)),
                Titled("Flaps", SlimLever("FlapSlider", Flaps.FullDetent, reversed: true, whole: true))).Gap(LeverGap))
        .Gap(LeverGap).Pin(Anchor.Right, -Edge, QuadrantRaise);

    /// <summary>
    /// Bound to press and release rather than to a click, since the brake acts for as long as it is
    /// held.
    /// </summary>
    static Node BrakeButton(TouchHandler touch) => Button("Brake", tone: Tone.Overlay).Named("Button_Brake").Height(36)
        .Set<Image>(face => (face.Color, face.BorderColor) = (Color.Hex(0xB3261E, 0.6f), Theme.Danger.WithAlpha(0.5f)))
        .Set<Button>(button =>
        {
            button.Pressed += touch.ApplyBrake;
            button.Released += touch.DeactivateBrake;
        });

    /// <summary>
    /// Only the flaps use whole, which stops their lever on the detents from 0 to Flaps.FullDetent;
    /// thrust and spoilers take any value from 0 to 1.
    /// </summary>
    static Node SlimLever(string name, float max, bool reversed = false, bool whole = false)
    {
        var lever = Lever(name, 0, max, 0, whole: whole, reversed: reversed).Sized(LeverWidth, LeverHeight);
        foreach (var mark in lever.Descendants().Where(node => node.Name == "Mark"))
            mark.Width(LeverWidth / 2);
        return lever.Set<Slider>(slider => slider.Handle!.Node.Height(22));
    }

    /// <summary>
    /// Wrapping is off so that a title keeps to one line in its strip, which is only 16 high.
    /// </summary>
    static Node Titled(string title, Node lever) => Column($"Lever {title}",
        lever,
        Row("Title", Overline(title).FontSize(9).Tint(Theme.Soft)
            .Set<Label>(label => (label.Wraps, label.Tracking) = (false, 0.03f)))
            .Aligned(Align.Center, Align.Center).Height(16).With(new Image { Color = Theme.Smoke, CornerRadius = 6 })).Gap(3);
}
