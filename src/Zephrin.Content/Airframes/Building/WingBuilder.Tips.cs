namespace Zephrin.Content;

sealed partial class WingBuilder
{
    void AddTip()
    {
        var plan = shape.Airframe.Wing;
        var (reach, height) = (plan.TipReachM, plan.TipHeightM);
        var root = wing.At(wing.TipX);
        switch (plan.Tip)
        {
            case WingTip.Plain:
                AddBlade(outer, root, new(reach / 2, 0), new(reach, 0), setBack: 0.2f, taper: 0.8f, painted: false);
                outer.Enamel.Paint(AirframeColors.WingGrey)
                    .Cone(root.Point(0.7f), root.Point(1) - Vector3.UnitZ * 2.6f, 0.09f, 0.02f, 6);
                break;
            case WingTip.Fence:
                AddFence(root, reach, height);
                break;
            case WingTip.Blended:
                AddBlade(outer, root, new(reach * 0.75f, 0.07f),
                    new(reach, height), height * 0.82f, taper: 0.3f, tightness: 1.3f, least: 0.3f);
                break;
            case WingTip.Canted:
                var cranked = root with { Nose = root.Point(0.22f), Chord = root.Chord * 0.78f };
                AddBlade(outer, root, new(0.06f, 0), new(0.12f, 0), setBack: 0.5f, taper: 0.8f, painted: false);
                AddBlade(outer, cranked, new(0.1f, 0.02f), new(reach, height), height * 1.3f, taper: 0.3f, tightness: 4);
                break;
            case WingTip.Split:
                AddBlade(outer, root, new(reach * 0.25f, 0.03f), new(reach, height), height * 0.9f, taper: 0.27f, tightness: 4);
                AddBlade(outer, root, new(reach * 0.2f, 0),
                    new(reach * 0.95f, -height * 0.48f), height * 0.62f, 0.22f, tightness: 4);
                break;
            case WingTip.Curled:
                AddBlade(outer, root, new(reach * 0.85f, 0.25f),
                    new(reach, height), reach * 1.55f, taper: 0.14f, scimitar: 0.45f, least: 0.35f);
                break;
            case WingTip.Raked:
                AddBlade(outer, root, new(reach / 2, reach * 0.06f), new(reach, height), reach * 1.35f, 0.3f, 1, 0.45f,
                    painted: false, least: 0.45f);
                break;
            case WingTip.Folding:
                // The raked tip itself, straight-edged, folds up about a hinge that runs along the wing's end, so that
                // folded it stands as a swept panel square to the wing, not a winglet curving out of it.
                // Both its faces wear the wing's upper skin, as it does spread, so that folded it stands up in the wing's
                // own paint rather than in the grey of the underside.
                AddBlade(AddFold(root), root, new(reach / 2, height / 2), new(reach, height), reach * 1.1f, 0.28f,
                    scimitar: 0, painted: false, least: 0.6f, topBothSides: true);
                AddHinge(root);
                break;
        }
    }

    Part AddFold(WingSection root)
    {
        const float FoldDeg = 90;
        var hinge = root.Point(0.4f, 1);
        return outer.Add(Part.Named("folding tip", side),
            pose => Placement.Turn(hinge, Vector3.UnitZ, FoldDeg * pose.TipFold * side));
    }

    /// <summary>
    /// The fixed wing's end: the dark joint that the folded tip opens, and the long hinge fairing along the top, in the
    /// wing's paint, out of which the folded tip stands.
    /// </summary>
    void AddHinge(WingSection root)
    {
        var (from, to) = (root.Point(0.03f, 1), root.Point(0.93f, 1));
        outer.Matte.Paint(AirframeColors.Soot).Cylinder(from, to, root.ThicknessM * 0.16f, 6);
        var mesh = outer.Livery;
        mesh.Uv = UvMaps.Point(LiveryAtlas.OnWing(root with { Along = 0.98f }, new(0.5f, 0), true));
        var (front, back) = (root.Point(0.02f, 1), root.Point(0.96f, 1));
        var middle = (front + back) / 2 - Vector3.UnitX * side * 0.16f;
        mesh.Ellipsoid(middle, new(0.3f, root.ThicknessM * 0.9f, Vector3.Distance(front, back) / 2), detail.Segments(10, least: 4));
    }

    void AddFence(WingSection root, float reach, float height)
    {
        AddBlade(outer, root, new(reach / 2, 0), new(reach, 0), setBack: 0.15f, taper: 0.9f, painted: false);
        WingSection waist = new(root.Point(0.1f) + Vector3.UnitX * side * reach, root.Chord * 0.92f, 0.07f, Vector3.UnitX, 0);
        foreach (var rise in (float[])[height, -height * 0.8f])
        {
            var point = waist.Nose + new Vector3(0, rise, -root.Chord * 0.98f);
            var tip = waist with { Nose = point, Chord = root.Chord * 0.2f, ThicknessM = 0.02f, Along = 1 };
            outer.Livery.Aerofoil([waist, tip], _ => WingProfile.Front(detail.Segments(6, least: 2)), LiveryAtlas.OnWinglet);
        }
    }

    /// <summary>Carries the wing on along a curve of (outward, upward) points that is drawn toward a corner.</summary>
    /// <param name="tightness">How closely the curve hugs its corner.</param>
    /// <param name="scimitar">How much of the sweep is saved for the end.</param>
    /// <param name="least">
    /// The thinnest the blade becomes, as a share of the wing tip's thickness. A blade much thinner than the wing breaks
    /// into dots at a distance, where it is less than a pixel across.
    /// </param>
    /// <param name="topBothSides">An unpainted blade that wears the wing's upper skin on both its faces.</param>
    void AddBlade(
        Part part, WingSection root, Vector2 corner, Vector2 end, float setBack, float taper,
        float tightness = 1, float scimitar = 0.1f, bool painted = true, float least = 0, bool topBothSides = false)
    {
        var path = Steps.Map(detail.Segments(14, least: 2), Curve);
        var distances = new float[path.Length];
        for (var i = 1; i < path.Length; i++)
            distances[i] = distances[i - 1] + Vector2.Distance(path[i - 1], path[i]);

        var sections = path.Select((point, i) =>
        {
            var along = distances[i] / distances[^1];
            var heading = i == 0 ? Vector2.UnitX : Vector2.Normalize(path[Math.Min(i + 1, path.Length - 1)] - path[i - 1]);
            var scale = float.Lerp(1, taper, MathF.Pow(along, 0.85f));
            return root with
            {
                Nose = root.Nose + new Vector3(point.X * side, point.Y, -setBack * along * (1 - scimitar + scimitar * along)),
                Chord = root.Chord * scale,
                ThicknessM = root.ThicknessM * MathF.Max(scale * (1 - 0.4f * along), least),
                Up = new(-heading.Y * side, heading.X, 0),
                Along = painted ? along : 0.98f,
            };
        });
        Aerofoils.Mapping mapping = painted ? LiveryAtlas.OnWinglet
            : topBothSides ? (section, point, _) => LiveryAtlas.OnWing(section, point, true) : LiveryAtlas.OnWing;
        part.Livery.Aerofoil([.. sections], _ => WingProfile.Front(detail.Segments(14, least: 3)), mapping);

        Vector2 Curve(float t)
        {
            var pull = 2 * t * (1 - t) * tightness;
            return (corner * pull + end * t * t) / ((1 - t) * (1 - t) + pull + t * t);
        }
    }
}
