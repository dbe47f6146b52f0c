/*
 * Assembles the walking rig as one node: head with camera, sight canvas, physics body and the
 * WalkAround component that drives them. The camera and the remove button are made first and
 * handed to WalkAround, and the button calls back into it. The camera starts disabled and the
 * button hidden.
 */
using static Zephrin.Content.Kit;

namespace Zephrin.Content;

/// <summary>The pilot on foot: a body that stands on the apron, its eyes, and the sight through which it picks things.</summary>
static class Walker
{
    const float EyeHeightM = 1.7f, RadiusM = 0.4f, MassKg = 80;

    public static Node Build()
    {
        // The button's callback needs the walker, and the walker needs the button. The callback
        // captures this variable, which is filled before Build returns and so before anyone can
        // press.
        WalkAround walker = null!;
        var eyes = new Camera
        {
            Enabled = false, NearClip = 0.1f, FarClip = GlobalSettings.Core.DRAW_DISTANCE / 2f, Mask = FlightObject.ExteriorMask,
        };
        var head = new Node("Main Camera WalkAround") { eyes };
        head.LocalPosition = Vector3.Up * EyeHeightM;

        var sight = Page("Canvas WalkAround", FlightLayout.LandingOrder,
            Patch("Sight", Theme.Ink, Image.Round).Sized(8, 8).Pin(Anchor.Center)
                .Set<Image>(dot => (dot.BorderWidth, dot.BorderColor) = (1.5f, Theme.Smoke)),
            Button("Remove cover", Icon.Remove, () => walker.RemoveHighlightedObject(), Tone.Primary)
                .Named("Button_RemoveObject").Pin(Anchor.Center, 0, -136).Hidden().Ref(out Node remove),
            Plate("Walking Help", Pictogram(Icon.Walk, 18).Tint(Theme.Accent),
                    Readout("Help", "Arrows walk  ·  Drag to look  ·  Reset returns to the cockpit", Theme.CaptionSize))
                .Sideways().Padded(14, 0).Height(32).Pin(Anchor.Bottom, -16, 72));
        walker = new WalkAround
        {
            Eyes = eyes, removeObjectButton = remove, fabricSound = GroundSounds.CoverRemoval,
            joystickHandle_yoke = Icon.Aircraft, joystickHandle_walk = Icon.Walk,
        };
        // The sphere's centre is one radius above the node, so the node's origin is where the body
        // touches the ground, 1.7 m below the eyes. Locked rotation keeps the sphere from rolling
        // and tipping the head.
        return new(WalkAround.RigName)
        {
            head,
            sight,
            new Body { Mass = MassKg, Locks = AxisLocks.Rotation },
            new SphereCollider { Centre = Vector3.Up * RadiusM, Radius = RadiusM },
            new SoundSource(),
            walker,
        };
    }
}
