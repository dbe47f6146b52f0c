/*
 * Makes the pictures, sprites and labels that the planner puts on its map. The pictures are static
 * textures, drawn by callbacks on a canvas of 96 by 96, and Sprite shows one of them on a mesh
 * that sprites share. Labels are built by Item, which wraps their parts in a world-space canvas.
 * Sprites and labels both pass through OnMap, which puts them on the layer that the map camera
 * draws.
 */
using SkiaSharp;
using static Zephrin.Content.Kit;

namespace Zephrin.Content;

/// <summary>What stands on the planner's map. The planner scales labels so that a unit is about a pixel at 720 lines.</summary>
static class MapSymbols
{
    /// <summary>The part of a label that <see cref="MapLabelSpacer"/> may hide.</summary>
    public const string TagName = "Tag";

    /// <summary>
    /// The airliner's path is written in these units and is not rescaled, so the two must change
    /// together.
    /// </summary>
    const int PictureSize = 96;
    const float SpriteSize = 1.1f;

    /// <summary>An airliner from above, nose up, in a square of 96.</summary>
    const string Airliner = "M48 7 C52 9 53.5 16 53.5 24 L53.5 36 L88 58 L88 65 L53.5 54 L52.5 73 L64 82 L64 88 L48 84 "
        + "L32 88 L32 82 L43.5 73 L42.5 54 L8 65 L8 58 L42.5 36 L42.5 24 C42.5 16 44 9 48 7 Z";

    /// <summary>
    /// Static initialisers run in textual order, so this stands before the pictures, whose painters
    /// read it.
    /// </summary>
    static readonly SKColor Rim = new(0x08, 0x12, 0x28);

    static readonly Mesh Square =
        new MeshBuilder().Panel(Vector3.Zero, Vector3.UnitX * SpriteSize, Vector3.UnitY * SpriteSize).ToMesh("Sprite");

    /// <summary>White, to be tinted.</summary>
    public static Texture Airport { get; } = Picture(canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true };
        // Largest first, since the smaller discs cover the middle of the larger: this leaves a
        // dark edge from 28 to 22, a white ring down to 8 and a dark centre.
        foreach (var (radius, color) in (ReadOnlySpan<(float, SKColor)>)[(28, Rim), (22, SKColors.White), (8, Rim)])
        {
            paint.Color = color;
            canvas.DrawCircle(PictureSize / 2, PictureSize / 2, radius, paint);
        }
    });

    public static Texture OwnAircraft { get; } = Aircraft(new(0xFF, 0xD2, 0x3D));

    public static Texture RemoteAircraft { get; } = Aircraft(new(0x5A, 0xB8, 0xFF));

    public static Node Sprite(string name, Texture picture, Color tint)
    {
        // A material for each call, so that tinting one sprite leaves others alone although the
        // mesh is shared.
        var material = new Material(name)
        {
            Texture = picture, Color = tint, Unlit = true, Fogged = false, Blending = Blending.Alpha, Sides = Sides.Both,
        };
        return OnMap(new(name) { new MeshRenderer(Square, material) { CastsShadows = false, ReceivesShadows = false } });
    }

    /// <summary>A dot with the code above it; both are the button.</summary>
    public static Node AirportLabel() => Item(
        Area("Pin",
                Row(TagName, Readout("Text", "", 13).Tint(Color.Black).Centered().Grow())
                    .Sized(52, 20).Pin(Anchor.Center, 0, 21).Solid()
                    .With(new Image { Color = Color.White.WithAlpha(0.94f), CornerRadius = 6, Shadow = Theme.KnobShadow }),
                Dot(14, Theme.Accent))
            .Sized(22, 22).Pressable(null, Tone.Quiet, Image.Round));

    /// <summary>
    /// The dot stays at the centre, on the route's point; the tag is 56 wide and centred 36 to the
    /// right, so it begins at 8, clear of the dot's edge at 4.5.
    /// </summary>
    public static Node RouteLabel() => Item(
        Dot(9, Color.White),
        Row(TagName, Readout("Text", "", 11).Centered().Grow()).Sized(56, 17).Pin(Anchor.Center, 36, 0)
            .With(new Image { Color = Theme.Night.WithAlpha(0.85f), CornerRadius = 5 }));

    /// <summary>In map units: its figures just fit across a runway's strip.</summary>
    public static Node RunwayIdent()
    {
        var ident = Item(Readout("Text", "", 20).Haloed().Centered().Pin(Anchor.Center, 0));
        // Shrinks the canvas of 160 by 80 to 0.144 by 0.072 map units.
        ident.LocalScale = new(0.0009f);
        // The child is the Label node that Item made. At this scale, -100 brings it 0.09 map units
        // towards the camera, in front of the diagram's surface.
        ident.Children[0].LocalPosition = new(0, 0, -100);
        return ident;
    }

    static Node Item(params Node[] parts) =>
        OnMap(new("Item") { new Node("Label") { new Canvas { Space = CanvasSpace.World, Size = new(160, 80) }, parts } });

    static Node Dot(float size, Color color) => Area("Dot").Sized(size, size)
        .With(new Image { Color = color, CornerRadius = Image.Round, BorderWidth = 2, BorderColor = Theme.Night });

    /// <summary>
    /// Call this once the children are in place, because it sets the layer on the tree as it
    /// stands; a node on another layer would be missed by the map camera's mask.
    /// </summary>
    static Node OnMap(Node node)
    {
        node.SetLayerOfTree(Layers.FlightPlanner);
        return node;
    }

    static Texture Aircraft(SKColor color) => Picture(canvas =>
    {
        using var outline = SKPath.ParseSvgPathData(Airliner);
        using var paint = new SKPaint { IsAntialias = true, Color = Rim, IsStroke = true, StrokeWidth = 8 };
        paint.StrokeJoin = SKStrokeJoin.Round;
        // Half of the 8-wide stroke falls inside the outline and is covered by the fill drawn
        // next, leaving a rim of 4.
        canvas.DrawPath(outline, paint);
        (paint.Color, paint.IsStroke) = (color, false);
        canvas.DrawPath(outline, paint);
    });

    static Texture Picture(Action<SKCanvas> paint) =>
        Texture.PaintLater(PictureSize, PictureSize, paint).Sampled(TextureWrap.Clamp);
}
