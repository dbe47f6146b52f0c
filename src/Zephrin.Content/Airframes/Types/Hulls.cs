namespace Zephrin.Content;

/// <summary>The fuselage families.</summary>
static class Hulls
{
    public static readonly Hull A320 = new()
    {
        WidthM = 3.95f,
        HeightM = 4.14f,
        Nose =
        [
            (0, -0.58f, -0.58f, 0), (0.25f, -0.16f, -0.99f, 0.46f), (0.8f, 0.16f, -1.36f, 0.88f), (1.45f, 0.42f, -1.62f, 1.22f),
            (2.2f, 1.08f, -1.82f, 1.5f), (3, 1.56f, -1.96f, 1.71f), (4.2f, 1.92f, -2.05f, 1.9f), (6.2f, 2.07f, -2.07f, 1.975f),
        ],
        TailConeM = 13.4f,
        TailEnd = (1.1f, 0.27f, 0.25f),
        GlassStation = 3.45f,
        Panes = AirbusPanes(0.47f, 1.0f),
    };

    public static readonly Hull A330 = new()
    {
        WidthM = 5.64f,
        HeightM = 5.64f,
        Nose =
        [
            (0, -0.7f, -0.7f, 0), (0.3f, -0.18f, -1.2f, 0.56f), (1, 0.28f, -1.7f, 1.1f), (1.85f, 0.67f, -2.08f, 1.55f),
            (2.65f, 1.36f, -2.34f, 1.87f), (3.8f, 1.98f, -2.57f, 2.24f), (5.5f, 2.5f, -2.76f, 2.6f), (9, 2.82f, -2.82f, 2.82f),
        ],
        TailConeM = 20,
        TailEnd = (2.0f, 0.36f, 0.33f),
        GlassStation = 3.95f,
        Panes = AirbusPanes(0.73f, 1.29f),
    };

    public static readonly Hull Beluga = A330 with
    {
        Nose =
        [
            (0, -1.7f, -1.7f, 0), (0.3f, -1.2f, -2.15f, 0.56f), (1, -0.78f, -2.52f, 1.1f), (1.8f, -0.45f, -2.72f, 1.53f),
            (2.6f, 0.24f, -2.8f, 1.86f), (3.8f, 0.85f, -2.82f, 2.24f), (5.5f, 1.7f, -2.82f, 2.6f), (9, 2.82f, -2.82f, 2.82f),
        ],
        UpperLobe =
        [
            (3, 0, 0.6f), (3.6f, 0.9f, 1.1f), (4.2f, 2.2f, 1.7f), (5.3f, 3.8f, 2.5f), (7.3f, 5.55f, 3.3f), (10.3f, 6.95f, 4),
            (14, 7.6f, 4.35f), (17, 7.7f, 4.4f), (39, 7.7f, 4.4f), (45, 7.2f, 4), (52, 5.6f, 2.7f), (58, 3.7f, 1.25f),
            (63.1f, 2.2f, 0.2f),
        ],
        GlassStation = 3.85f,
        Panes = AirbusPanes(-0.39f, 0.17f),
    };

    public static readonly Hull A350 = new()
    {
        WidthM = 5.96f,
        HeightM = 6.09f,
        Nose =
        [
            (0, -1.0f, -1.0f, 0), (0.3f, -0.52f, -1.45f, 0.54f), (1, -0.04f, -1.94f, 1.1f), (1.9f, 0.5f, -2.33f, 1.6f),
            (2.9f, 1.18f, -2.61f, 2.01f), (4.2f, 1.88f, -2.84f, 2.4f), (6, 2.5f, -3, 2.75f), (8, 2.87f, -3.04f, 2.93f),
            (11.5f, 3.045f, -3.045f, 2.98f),
        ],
        TailConeM = 19.5f,
        TailEnd = (1.55f, 0.36f, 0.32f),
        GlassStation = 4.2f,
        Panes =
        [
            [new(0.9f, 0.55f), new(1.3f, 1.16f), new(35, 1.17f), new(31, 0.55f)],
            [new(33, 0.55f), new(37.5f, 1.17f), new(62, 1.17f), new(60, 0.6f)],
            [new(62.5f, 0.61f), new(64.5f, 1.17f), new(84, 1.15f), new(80, 0.76f)],
        ],
        Mask = [new(-6, 0.4f), new(-6, 1.33f), new(72, 1.37f), new(114, 1.27f), new(104, 0.9f), new(88, 0.52f), new(45, 0.37f)],
        CabinWindowM = new(0.26f, 0.39f),
    };

    public static readonly Hull A380 = new()
    {
        WidthM = 7.14f,
        HeightM = 8.41f,
        WaistY = -0.55f,
        // Two full decks stand on tall, nearly upright flanks.
        Squareness = 2.4f,
        Nose =
        [
            (0, -1.45f, -1.45f, 0), (0.3f, -0.74f, -2.14f, 0.78f), (1, -0.18f, -2.76f, 1.44f), (1.9f, 0.33f, -3.2f, 1.96f),
            (2.75f, 1.1f, -3.48f, 2.31f), (4.2f, 2.22f, -3.8f, 2.75f), (6, 3.16f, -4.04f, 3.12f), (8.5f, 3.83f, -4.16f, 3.4f),
            (13, 4.205f, -4.205f, 3.57f),
        ],
        TailConeM = 24.5f,
        TailEnd = (1.9f, 0.5f, 0.42f),
        GlassStation = 4.1f,
        Panes = AirbusPanes(0.36f, 1.0f),
        CabinWindowM = new(0.27f, 0.4f),
    };

    /// <summary>
    /// A narrower body than the Airbuses', and a long, pointed radome whose tip droops low, under small panes with the
    /// eyebrow windows above them.
    /// </summary>
    public static readonly Hull B737 = new()
    {
        WidthM = 3.76f,
        HeightM = 4.01f,
        WaistY = 0.1f,
        Nose =
        [
            (0, -0.95f, -0.95f, 0), (0.3f, -0.6f, -1.25f, 0.3f), (1, -0.14f, -1.6f, 0.63f), (1.8f, 0.34f, -1.79f, 0.92f),
            (2.5f, 0.95f, -1.9f, 1.19f), (3.3f, 1.42f, -1.96f, 1.46f), (4.6f, 1.8f, -1.99f, 1.73f), (7, 2.005f, -2.005f, 1.88f),
        ],
        TailConeM = 11.8f,
        TailEnd = (1.0f, 0.42f, 0.24f),
        GlassStation = 3.5f,
        PaneRounding = 0.04f,
        Panes = [.. B737Panes, [new(41, 1.17f), new(44, 1.34f), new(58, 1.32f), new(58, 1.15f)],
            [new(66.5f, 1.1f), new(68, 1.27f), new(80, 1.21f), new(80, 1.07f)]],
    };

    /// <summary>The MAX's, whose eyebrow windows are skinned over.</summary>
    public static readonly Hull B737max = B737 with { Panes = B737Panes, TailConeM = 12.9f, TailEnd = (1.1f, 0.2f, 0.18f) };

    /// <summary>
    /// Flat, sharp-cornered panes under one level top: a sill that falls steeply under the side pane, deepest at its back
    /// corner, and a rear pane whose sill climbs again and whose back edge leans aft.
    /// </summary>
    static Vector2[][] B737Panes =>
    [
        [new(1.0f, 0.55f), new(1.3f, 1.02f), new(33.5f, 1.03f), new(31.5f, 0.48f)],
        [new(34.5f, 0.45f), new(37, 1.03f), new(61.5f, 1.02f), new(63, 0.24f)],
        [new(66, 0.27f), new(66.5f, 1.0f), new(80, 0.97f), new(87, 0.5f)],
    ];

    /// <summary>
    /// A big, blunt, round nose, full at the chin and wide at the tip, under flat panes whose lower edge runs in one
    /// straight line from the middle to the last side pane, and whose side panes lean up and back; the rear pane's top
    /// falls aft. The tail cone ends in a tall blade.
    /// </summary>
    public static readonly Hull B777 = new()
    {
        WidthM = 6.2f,
        HeightM = 6.2f,
        Nose =
        [
            (0, -0.45f, -0.45f, 0), (0.3f, 0.14f, -1.16f, 0.76f), (1, 0.72f, -1.76f, 1.36f), (1.95f, 1.24f, -2.24f, 1.86f),
            (2.9f, 1.72f, -2.55f, 2.23f), (4.1f, 2.2f, -2.8f, 2.56f), (6, 2.7f, -3.0f, 2.88f), (8, 2.98f, -3.08f, 3.04f),
            (11, 3.1f, -3.1f, 3.1f),
        ],
        TailConeM = 21,
        TailEnd = (1.35f, 0.72f, 0.07f),
        GlassStation = 4.4f,
        Panes =
        [
            [new(1.0f, 0.74f), new(1.3f, 1.5f), new(32, 1.5f), new(30.5f, 0.74f)],
            [new(33.5f, 0.74f), new(37, 1.5f), new(61.5f, 1.45f), new(58.5f, 0.74f)],
            [new(61.5f, 0.74f), new(65.5f, 1.43f), new(80, 1.26f), new(75.5f, 0.74f)],
        ],
        PaneRounding = 0.05f,
        CabinWindowM = new(0.26f, 0.38f),
    };

    public static readonly Hull B787 = new()
    {
        WidthM = 5.77f,
        HeightM = 5.94f,
        Nose =
        [
            (0, -0.95f, -0.95f, 0), (0.3f, -0.52f, -1.36f, 0.48f), (1, -0.05f, -1.83f, 1.02f), (2, 0.53f, -2.24f, 1.56f),
            (3, 1.12f, -2.52f, 1.96f), (4.5f, 1.83f, -2.78f, 2.38f), (6.5f, 2.46f, -2.93f, 2.71f), (8.5f, 2.8f, -2.97f, 2.85f),
            (11.5f, 2.97f, -2.97f, 2.885f),
        ],
        TailConeM = 18.5f,
        TailEnd = (1.35f, 0.28f, 0.26f),
        GlassStation = 4.4f,
        WoundSections = true,
        Panes =
        [
            [new(0.9f, 0.55f), new(1.3f, 1.18f), new(43, 1.22f), new(37, 0.55f)],
            [new(39.5f, 0.56f), new(46, 1.22f), new(76, 1.2f), new(87, 0.8f)],
        ],
        CabinWindowM = new(0.28f, 0.47f),
    };

    public static readonly Hull B744 = new()
    {
        WidthM = 6.5f,
        HeightM = 6.8f,
        Nose =
        [
            (0, -0.3f, -0.3f, 0), (0.3f, 0.34f, -0.92f, 0.62f), (1, 0.98f, -1.52f, 1.2f), (2.5f, 1.88f, -2.24f, 1.95f),
            (4, 2.45f, -2.68f, 2.42f), (6, 2.92f, -3.05f, 2.82f), (9, 3.27f, -3.32f, 3.12f), (13, 3.4f, -3.4f, 3.25f),
        ],
        UpperLobe = Hump(21.5f),
        TailConeM = 21.5f,
        TailEnd = (2.2f, 0.55f, 0.36f),
        GlassStation = 6.4f,
        Panes = BoeingPanes(3.3f, 3.84f),
    };

    public static readonly Hull B742 = B744 with { UpperLobe = Hump(13.5f) };

    /// <summary>The upper deck rises well clear of the main deck's crown, from just behind the nose.</summary>
    static (float, float, float)[] Hump(float endStation) =>
    [
        (1.2f, 0.9f, 0.5f), (2.5f, 2.15f, 1.0f), (3.8f, 3.05f, 1.36f),
        (5, 3.78f, 1.62f), (6.3f, 4.34f, 1.82f), (8, 4.76f, 1.98f),
        (10.5f, 5.0f, 2.08f), (endStation, 5.0f, 2.1f), (endStation + 4.5f, 4.6f, 2.2f), (endStation + 8.5f, 3.85f, 2.42f),
        (endStation + 12, 3.3f, 2.5f),
    ];

    /// <summary>A level sill, and the rear pane's top corner cut off.</summary>
    static Vector2[][] AirbusPanes(float sill, float top) =>
    [
        [new(1.1f, sill), new(1.7f, top), new(35, top), new(31, sill - 0.02f)],
        [new(34, sill - 0.02f), new(39, top), new(61, top), new(61, sill - 0.03f)],
        [new(64.5f, sill - 0.03f), new(65, top), new(77, top), new(88, top - 0.24f), new(86, sill + 0.02f)],
    ];

    /// <summary>
    /// A sill that dips to a V under the side pane, and a small rear pane whose sill climbs and whose top falls, so that
    /// the row narrows aft to a point.
    /// </summary>
    static Vector2[][] BoeingPanes(float sill, float top) =>
    [
        [new(1.1f, sill), new(1.6f, top), new(35, top), new(31, sill - 0.03f)],
        [new(33.5f, sill - 0.04f), new(38.5f, top), new(61, top - 0.02f), new(60, sill - 0.08f)],
        [new(63.5f, sill - 0.05f), new(64.5f, top - 0.03f), new(78, top - 0.14f), new(84, float.Lerp(sill, top, 0.55f))],
    ];
}
