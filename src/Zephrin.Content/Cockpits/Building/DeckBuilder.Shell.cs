/*
 * Adds the fixed shell to the shared lining mesh, in metres from the point between the pilots'
 * eyes, with x to the right and z forward. RightHalf models one side from the row of window posts
 * and is mirrored for the other, while BackWall places both of its sides itself. BuildWeather is
 * called separately and hangs wipers and rain on nodes just outside the front panes. Build turns
 * the lining into a mesh after these calls, so anything drawn into it later would not appear.
 */
namespace Zephrin.Content;

// Windows, walls, roof and floor, and what the weather does to the windscreen.
public sealed partial class DeckBuilder
{
    /// <summary>
    /// RoofRiseM is a slope: the roof rises 0.45 m for each metre toward the back.
    /// </summary>
    const float FrameDepthM = 0.035f, SealM = 0.009f, RoofRiseM = 0.45f;
    const int CornerSteps = 4;

    /// <summary>
    /// The back wall stays out of the mirroring, as its door handle sits on one side only and its
    /// breaker panels are already placed in pairs.
    /// </summary>
    void BuildShell()
    {
        lining.Mirror(RightHalf);
        BackWall();
    }

    void RightHalf()
    {
        var last = deck.Posts[^1];
        // An added post at the back wall lets the roof and walls run the full length of the cabin.
        WindowPost[] posts = [.. deck.Posts, new(last.Sill with { Z = BackWallZ }, last.Header with { Z = BackWallZ })];
        // Stops at the deck's own posts, so the last bay gets no window and is closed by the plain
        // quad below.
        for (var i = 1; i < deck.Posts.Length; i++)
            Window(posts[i - 1], posts[i], deck.PillarWidthM / 2, deck.WindowCornerM);

        lining.Paint(colors.Lining * 0.9f).Quad(last.Sill, last.Header, posts[^1].Header, posts[^1].Sill);
        Roof(posts);
        Walls(posts);
        PostFittings();
    }

    /// <summary>A frame between two posts: its face, the reveal going outward, and the black seal at the glass.</summary>
    void Window(WindowPost from, WindowPost to, float marginM, float cornerM)
    {
        // Height is taken at the first post only. If the second differs, Place stretches the
        // outline to fit the real corners.
        var size = new Vector2(Vector3.Distance(from.Sill, to.Sill), Vector3.Distance(from.Sill, from.Header));
        // The cross product may point either way. The origin lies inside the cabin, so the
        // direction from it to the sill settles which way is out.
        var outward = Vector3.Cross(to.Sill - from.Sill, from.Header - from.Sill).Normalized;
        outward *= MathF.Sign(Vector3.Dot(outward, from.Sill));

        Vector3 Place(Vector2 point)
        {
            // Outline points are measured from the middle of the frame: (0, 0) becomes a share of
            // one half each way, and the lowest corner beside the first post becomes (0, 0), its
            // sill.
            var share = point / size + new Vector2(0.5f);
            return Vector3.Lerp(Vector3.Lerp(from.Sill, to.Sill, share.X), Vector3.Lerp(from.Header, to.Header, share.X),
                share.Y);
        }

        // Every ring uses the same number of corner steps, so a sleeve can join one to the next
        // point by point. Positive depth goes outward, negative into the cabin.
        Vector3[] Ring(float inset, float radius, float depth) =>
            Array.ConvertAll(
                Outlines.RoundedRectangle(size - new Vector2(2 * inset), radius, CornerSteps), p => Place(p) + outward * depth);

        var (lip, glass) = (Ring(marginM * 0.8f, cornerM, 0), Ring(marginM, cornerM, FrameDepthM));
        var crest = Ring(marginM * 0.55f, cornerM, -0.008f);
        // The outer ring's corner radius is only half a millimetre, so neighbouring frames meet
        // almost squarely. The crest rises 8 mm into the cabin before the face falls back to the
        // lip.
        lining.Paint(colors.Frame).Sleeve([Ring(0, 0.0005f, 0), crest, lip], MeshBuilder.Smooth);
        lining.Paint(colors.Frame * 0.8f).Sleeve([lip, glass]);
        lining.Paint(DeckColors.Black).Sleeve([glass, Ring(marginM + SealM, cornerM * 0.85f, FrameDepthM)]);

        lining.Paint(colors.Frame * 0.62f);
        foreach (var side in (float[])[-1, 1])
        {
            // The discs keep clear of the rounded corners and are lifted 8 mm inward, level with
            // the crest, or the frame would hide them.
            foreach (var height in Steps.Map(7, t => (t - 0.5f) * (size.Y - 3 * cornerM)))
                lining.Disc(Place(new(side * (size.X / 2 - marginM * 0.4f), height)) - outward * 0.008f, -outward, 0.002f, 6);
        }
    }

    void Roof(WindowPost[] posts)
    {
        // It clears the overhead panel, which climbs toward the back.
        static Vector3 Shoulder(Vector3 header) =>
            new(header.X * 0.58f, MathF.Min(0.27f + (0.64f - header.Z * 0.88f) * RoofRiseM, 0.72f),
                header.Z * (header.Z > 0 ? 0.88f : 1));

        // Darker away from the windows.
        Color Daylit(Vector3 point, Vector3 _) =>
            colors.Lining * Scalar.Lerp(1.04f, 0.72f, Scalar.InverseLerp(0.15f, 0.75f, point.Y));
        void Sheet(params Vector3[] corners)
        {
            // The count is taken before the quad is added, so Shade recolours only this sheet.
            var first = lining.VertexCount;
            lining.Quad(corners[0], corners[1], corners[2], corners[3]).Shade(first, Daylit);
        }

        // Shoulder sets the height of the roof's bend. A header at z 0.5 gives 0.27 + (0.64 -
        // 0.44) * 0.45 = 0.36, and the 0.72 limit takes over behind about z -0.41.
        for (var i = 1; i < posts.Length; i++)
        {
            var (from, to) = (posts[i - 1].Header, posts[i].Header);
            if (deck.HasEyebrowWindows && i == 2)
            {
                // The window stands on the header of the one below, so the headers serve as sills
                // and the shoulders as headers.
                Window(new(from, Shoulder(from)), new(to, Shoulder(to)), 0.105f, 0.03f);
            }
            else
            {
                Sheet(from, Shoulder(from), Shoulder(to), to);
                lining.Paint(colors.Lining * 0.55f).Cylinder(to, Shoulder(to), 0.003f, 4, caps: false);
                // Bay 2 lies over the side window. The fittings need its sloping sheet, so a deck
                // with eyebrow windows goes without them.
                if (i == 2)
                    RoofFittings(from, to, Shoulder(from), Shoulder(to));
            }

            // The flat part ends at x 0, where the mirrored half meets it.
            Sheet(Shoulder(from), Shoulder(from) with { X = 0 }, Shoulder(to) with { X = 0 }, Shoulder(to));
            lining.Paint(colors.Lining * 0.55f).Cylinder(Shoulder(from), Shoulder(to), 0.003f, 4, caps: false);
            // The lamps hang at the middle of the sloping sheet. The normal's direction does not
            // matter, as RoofLamps turns it downward.
            if (i == 3)
                RoofLamps((from + to + Shoulder(from) + Shoulder(to)) / 4, Vector3.Cross(to - from, Shoulder(from) - from));
        }

        lining.Paint(colors.Lining * 0.85f).Tube([.. posts.Select(post => post.Header + new Vector3(0, 0.006f, 0))], 0.013f, 6);
        var (back, shoulder) = (posts[^1], Shoulder(posts[^1].Header));
        // Half of the rear wall, reaching 0.2 beyond the sill to cover the bulge of the side
        // walls: with a sill at 1.2 they swell to 1.36 and this goes to 1.4.
        lining.Paint(colors.Lining * 0.75f).Polygon(
            [shoulder with { X = 0 }, shoulder, back.Header, back.Sill, back.Sill + new Vector3(0.2f, 0, 0),
                new(back.Sill.X + 0.2f, FloorY, BackWallZ), new(0, FloorY, BackWallZ)]);
    }

    // Over the side window: a sun shade folded up on its rail, a loudspeaker, and the escape rope's hatch.
    void RoofFittings(Vector3 front, Vector3 rear, Vector3 highFront, Vector3 highRear)
    {
        // Inside a roof is down, so the normal is flipped if its y is positive.
        var inward = Vector3.Cross(rear - front, highFront - front).Normalized;
        inward *= -MathF.Sign(inward.Y);
        Vector3 Place(float aft, float up) =>
            Vector3.Lerp(Vector3.Lerp(front, rear, aft), Vector3.Lerp(highFront, highRear, aft), up) + inward * 0.012f;
        void Slab(float aft, float up, Vector3 size, Color color)
        {
            // The frame's z runs up the slope and its y into the cabin, so a slab's size reads as
            // length along the cabin, thickness, then height up the slope.
            using var frame = lining.At(Place(aft, up), Quaternion.Look(Place(1, up) - Place(0, up), inward));
            lining.Paint(color).BevelledBox(Vector3.Zero, size, size.Y * 0.45f);
        }

        lining.Paint(DeckColors.Metal * 0.7f).Cylinder(Place(0.02f, 0.14f), Place(0.98f, 0.14f), 0.005f, 6);
        Slab(0.36f, 0.33f, new(0.11f, 0.012f, 0.26f), Color.Hex(0x46544C));
        Slab(0.36f, 0.17f, new(0.035f, 0.026f, 0.07f), colors.Hood);
        Slab(0.8f, 0.45f, new(0.12f, 0.03f, 0.13f), colors.Lining * 0.72f);
        // Same centre as the hatch but 4 mm thicker, so the red bar stands 2 mm out of it.
        Slab(0.8f, 0.45f, new(0.07f, 0.034f, 0.025f), DeckColors.Red * 0.8f);
        lining.Paint(colors.Lining * 0.62f).Cylinder(Place(0.5f, 0.78f) - inward * 0.03f, Place(0.5f, 0.78f), 0.055f, 16);
        for (var ring = 0; ring < 4; ring++)
        {
            // The discs shrink from 0.046 to 0.013, each 1 mm nearer the cabin than the last, so
            // they show as rings and do not flicker.
            lining.Paint(ring % 2 == 0 ? colors.Hood : colors.Lining * 0.5f)
                .Disc(Place(0.5f, 0.78f) + inward * (0.001f * (ring + 1)), inward, 0.046f - 0.011f * ring);
        }
    }

    // A reading lamp and an air nozzle.
    void RoofLamps(Vector3 at, Vector3 normal)
    {
        using var frame = lining.Along(at, normal * -MathF.Sign(normal.Y));
        lining.Paint(colors.Lining * 0.7f).BevelledBox(Vector3.Zero, new(0.11f, 0.04f, 0.2f), 0.015f);
        lining.Paint(DeckColors.Black).Sphere(new(0, 0.012f, 0.045f), 0.028f, 10).Paint(DeckColors.Metal)
            .Sphere(new(0, 0.012f, -0.045f), 0.022f, 10);
    }

    // The door, between two banks of circuit breakers.
    void BackWall()
    {
        // The surround reaches from 0.63 down to -1.17, just below the floor at -1.15. The door is
        // thicker and stands 15 mm out of it.
        using (lining.At(new(0, -0.27f, BackWallZ)))
        {
            lining.Paint(colors.Hood).BevelledBox(Vector3.Zero, new(0.7f, 1.8f, 0.04f), 0.01f);
            lining.Paint(colors.Frame).BevelledBox(Vector3.Zero, new(0.64f, 1.74f, 0.07f), 0.012f);
            lining.Paint(colors.Frame * 0.8f).BevelledBox(new(0, -0.5f, 0), new(0.48f, 0.5f, 0.085f), 0.008f);
            lining.Paint(DeckColors.Metal).BevelledBox(new(0.21f, 0.05f, 0.06f), new(0.13f, 0.025f, 0.03f), 0.008f)
                .Sphere(new(0, 0.55f, 0.03f), 0.018f, 8);
        }

        foreach (var side in (float[])[-1, 1])
        {
            // Turned by 180 degrees to face forward, and 50 mm ahead of the wall. Each panel is
            // 0.4 m wide and starts 0.41 from the middle, clear of the door surround at 0.35.
            var face = NewMinorFascia("Wall breakers", new(side * 0.61f, 0.17f, BackWallZ + 0.05f), 0, new(400, 480), 180);
            face.Breakers();
            Housing(face, 50, colors.Panel * 0.7f);
            cabin.Add(face.Finish());
        }
    }

    void Walls(WindowPost[] posts)
    {
        Vector3[] Level(Func<Vector3, Vector3> fromSill) => [.. posts.Select(post => fromSill(post.Sill))];

        var first = lining.VertexCount;
        // Bulge multiplies x, so it moves a point away from the centre line in proportion and
        // leaves one at x 0 in place, where the halves join.
        Vector3[] Below(float drop, float bulge) => Level(sill => new(sill.X * bulge, sill.Y - drop, sill.Z));
        var floor = Level(sill => new(sill.X * 1.12f, FloorY, sill.Z));
        // The rows run from sill to floor: for a sill at x 1 they lie at 1, 0.975, 0.975, 1.07,
        // 1.13 and 1.12, a small ledge above a swelling wall.
        lining.Sheet([Below(0, 1), Below(0.012f, 0.975f), Below(0.04f, 0.975f), Below(0.05f, 1.07f), Below(0.2f, 1.13f), floor],
            creaseDeg: 25);
        lining.Shade(first, (point, _) => colors.Frame * Scalar.Lerp(0.3f, 0.95f, Scalar.InverseLerp(FloorY, -0.25f, point.Y)));
        // It reuses the wall's last row, so floor and wall share an edge without a gap.
        lining.Paint(Color.Hex(0x24272C)).Polygon([.. floor, new(0, FloorY, BackWallZ)]);
    }

    // The grab handle over the side window, its opening lever, and the sun visor folded against the roof.
    void PostFittings()
    {
        // Posts 1 and 2 bound the side window, so a deck needs at least three posts.
        var (front, rear) = (deck.Posts[1], deck.Posts[2]);
        // Inboard is subtracted from x because this is the right half; mirroring reverses it for
        // the left.
        Vector3 Above(float share, float inboard) =>
            Vector3.Lerp(front.Header, rear.Header, share) + new Vector3(-inboard, 0.02f, 0);
        lining.Paint(colors.Hood)
            .Tube([Above(0.2f, 0.01f), Above(0.24f, 0.06f), Above(0.5f, 0.06f), Above(0.54f, 0.01f)], 0.009f, 6);

        var latch = Vector3.Lerp(front.Sill, rear.Sill, 0.62f) + new Vector3(-0.025f, 0, 0);
        lining.Paint(DeckColors.Metal * 0.7f).BevelledBox(latch, new(0.035f, 0.03f, 0.06f), 0.006f);
        lining.Paint(DeckColors.Black)
            .Tube([latch, latch + new Vector3(-0.02f, 0.035f, -0.02f), latch + new Vector3(0, 0.04f, -0.15f)], 0.011f);
        lining.Paint(DeckColors.Red).Sphere(latch + new Vector3(0, 0.04f, -0.155f), 0.01f, 6);
    }

    void BuildWeather()
    {
        var (sweeping, parked) = (new Node("Wiper Animated"), new Node("Parked wipers"));
        var arm = new MeshBuilder().Paint(DeckColors.Black).Cylinder(new(0, 0, -0.006f), new(0, 0, 0.01f), 0.011f, 8)
            .Beam(Vector3.Zero, new(0, 0.29f, 0), 0.006f, 0.006f)
            .Beam(new(0.008f, 0.16f, -0.006f), new(0.008f, 0.42f, -0.006f), 0.007f, 0.005f);
        Node Blade(float leanDeg)
        {
            var blade = DeckMaterials.Part("Wiper", arm);
            blade.LocalEuler = new(0, 0, leanDeg);
            return blade;
        }

        foreach (var side in (float[])[-1, 1])
        {
            // Both sweeping blades start at the same lean, so they lie parallel.
            sweeping.Add(OnWindscreen("Wiper mount", side, across: 0.4f, up: 0).Holding(Blade(-20).With(new Wiper())));
            // Parked blades are multiplied by side to lean as mirror images, either nearly upright
            // or 80 degrees over along the sill.
            parked.Add(deck.ParksWipersUpright
                ? OnWindscreen("Wiper mount", side, across: 0.05f, up: 0).Holding(Blade(side * 1.5f))
                : OnWindscreen("Wiper mount", side, across: 0.1f, up: 0.03f).Holding(Blade(side * -80)));
        }

        // Exactly one set shows at a time: the parked wipers follow whether the sweeping ones are
        // switched off.
        cabin.Add(new Indication(() => parked.Active = !sweeping.Active));
        cabin.Holding(sweeping, parked, new("Windshield_Raindrops") { Raindrops(-1), Raindrops(1) });
    }

    /// <summary>
    /// The emitter sits at the middle of its pane, and the drops creep up the glass because y
    /// points that way.
    /// </summary>
    Node Raindrops(float side) => OnWindscreen("Drops", side, across: 0.5f, up: 0.5f).With(new ParticleEmitter
    {
        Material = DeckMaterials.Raindrop, Rate = 170, Lifetime = 1.6f, StartSize = 0.011f, Variety = 0.6f, StartRotation = 0,
        ShapeSize = new(0.85f, 0.55f, 0), LiesFlat = true, Velocity = new(0, 0.02f, 0),
    });

    /// <summary>A node just outside a windscreen, with y up the glass and z out through it.</summary>
    Node OnWindscreen(string name, float side, float across, float up)
    {
        var mirror = new Vector3(side, 1, 1);
        var (centre, corner) = (deck.Posts[0], deck.Posts[1]);
        var sill = Vector3.Lerp(centre.Sill, corner.Sill, across) * mirror;
        var header = Vector3.Lerp(centre.Header, corner.Header, across) * mirror;
        // Mirroring x reverses a cross product, so the left side is multiplied by -1 once more to
        // keep the result pointing out.
        var outward = Vector3.Cross((corner.Sill - centre.Sill) * mirror * side, header - sill).Normalized;
        // The glass lies 0.035 outside the posts, so 0.055 puts the node 20 mm in front of it.
        return new(name)
        {
            LocalPosition = Vector3.Lerp(sill, header, up) + outward * (FrameDepthM + 0.02f),
            LocalRotation = Quaternion.Look(outward, header - sill),
        };
    }
}
