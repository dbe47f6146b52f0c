namespace Zephrin.Content;

// Each pilot's seat, pedals, side console, and side-stick or yoke.
public sealed partial class DeckBuilder
{
    const float ConsoleY = -0.62f, StickThrowDeg = 16, ColumnThrowDeg = 5;

    void BuildCrewStations()
    {
        solids.Mirror(() =>
        {
            using var station = solids.At(new(SeatX, 0, 0));
            Seat();
            Pedals();
        });

        foreach (var side in (float[])[-1, 1])
        {
            SideConsole(side);
            cabin.Add(deck.IsAirbus ? SideStick(side) : Yoke(side));
            if (deck.IsAirbus)
                Table(side);
        }
    }

    void Seat()
    {
        var (shell, bolster) = (colors.Hood * 1.3f, colors.Seat * 0.85f);
        solids.Paint(DeckColors.Black * 1.5f).BevelledBox(new(0, -1.02f, -0.08f), new(0.36f, 0.26f, 0.44f), 0.02f);
        solids.Mirror(() =>
        {
            Cushion(new(0.083f, -0.84f, -0.01f), new(0.18f, 0.11f, 0.52f), colors.Seat);
            Cushion(new(0.195f, -0.815f, -0.03f), new(0.09f, 0.14f, 0.48f), bolster);
            Cushion(new(0.245f, -0.6f, -0.23f), new(0.055f, 0.045f, 0.3f), shell);
        });

        using var back = solids.At(new(0, -0.8f, -0.28f), Quaternion.Euler(-9, 0, 0));
        Cushion(new(0, 0.32f, -0.055f), new(0.46f, 0.7f, 0.09f), shell);
        Cushion(new(0, 0.13f, 0.005f), new(0.34f, 0.26f, 0.12f), colors.Seat);
        Cushion(new(0, 0.45f, 0), new(0.34f, 0.44f, 0.1f), colors.Seat);
        Cushion(new(0, 0.79f, 0), new(0.27f, 0.18f, 0.1f), colors.Seat);
        solids.Paint(DeckColors.Metal).Cylinder(new(0, 0.14f, 0.06f), new(0, 0.14f, 0.082f), 0.032f);
        solids.Mirror(() =>
        {
            Cushion(new(0.185f, 0.31f, 0.025f), new(0.09f, 0.6f, 0.15f), bolster);
            solids.Paint(DeckColors.Black * 1.8f).Beam(new(0.075f, 0.65f, 0.05f), new(0.015f, 0.15f, 0.072f), 0.042f, 0.004f);
            solids.Paint(DeckColors.Metal).Cylinder(new(0.06f, 0.64f, -0.02f), new(0.06f, 0.72f, -0.02f), 0.007f, 6, caps: false);
        });
    }

    /// <summary>A ball blown out most of the way to a box, and darker toward its underside.</summary>
    void Cushion(Vector3 centre, Vector3 size, Color color)
    {
        const float Squareness = 0.38f;
        static float Blown(float value) => MathF.CopySign(MathF.Pow(MathF.Abs(value), Squareness), value);

        var first = solids.VertexCount;
        var around = Outlines.Circle(1, 16);
        solids.Sleeve(Steps.Map(8, t => Array.ConvertAll(around, point => centre + size / 2 * new Vector3(
            Blown(point.X) * Blown(float.SinPi(t)), Blown(-float.CosPi(t)), Blown(point.Y) * Blown(float.SinPi(t))))),
            MeshBuilder.Smooth);
        solids.Shade(first, (_, normal) => color * (0.92f + 0.12f * normal.Y));
    }

    void Pedals() => solids.Mirror(() =>
    {
        solids.Paint(DeckColors.Black * 1.6f).Beam(new(0.11f, -1.02f, 0.82f), new(0.11f, FloorY, 0.93f), 0.03f, 0.03f);
        using var pedal = solids.At(new(0.11f, -1.02f, 0.8f), Quaternion.Euler(30, 0, 0));
        solids.Paint(DeckColors.Metal * 0.45f).BevelledBox(Vector3.Zero, new(0.1f, 0.2f, 0.02f), 0.008f);
        for (var tread = -2; tread <= 2; tread++)
            solids.Paint(DeckColors.Black).Box(new(0, tread * 0.032f, -0.01f), new(0.075f, 0.012f, 0.004f));
    });

    void SideConsole(float side)
    {
        var face = NewMinorFascia("Side console", new(side * 0.86f, ConsoleY, 0.62f), 90, new(200, 620));
        face.Plate(new(0, 150), new(200, 300));
        face.Column(new(-100, 300, 200, 170), new("OXYGEN MASK", "!PRESS|*FLOW"), new("LIGHTS", "(MAP|(CHART|/FLOOR"));
        face.Plate(new(0, 545), new(200, 150));
        face.Paint(brush =>
        {
            brush.Disc(new(0, 545), 44, colors.Panel * 0.6f);
            brush.Disc(new(0, 545), 39, DeckColors.Black);
        });

        // The nose-wheel tiller.
        var tiller = new Vector2(side * 30, 70);
        face.Scale(tiller, 48, -75, 75, "L", "", "0", "", "R");
        face.Knob(tiller, 30, color: DeckColors.Black * 1.6f, mark: DeckColors.Legend);
        Housing(face, 520, colors.Frame * 0.7f, rimMm: 22);
        solids.Paint(colors.Frame * 0.6f).BevelledBox(new(side * 1.06f, ConsoleY - 0.28f, -0.1f), new(0.26f, 0.52f, 1.3f), 0.02f);
        solids.Paint(colors.Hood).BevelledBox(new(side * 0.88f, ConsoleY - 0.3f, -0.36f), new(0.2f, 0.44f, 0.5f), 0.03f);
        cabin.Add(face.Finish());
    }

    /// <summary>With no yoke in the way, a table slides out from the panel; on the newer decks it is a keyboard.</summary>
    void Table(float side)
    {
        var face = NewMinorFascia("Table", new(side * 0.46f, -0.585f, 0.69f), 80, new(380, 170));
        face.Paint(brush => brush.Fill(new(0, 85), face.Size, colors.Hood * 1.7f));
        if (deck.HasCursorControls)
            face.Keyboard(new(-150, 36, 300, 120));
        else
            face.Block(new(0, 146), new(110, 18), 6, DeckColors.Black * 1.5f);
        Housing(face, 20, colors.Panel * 0.8f);
        cabin.Add(face.Finish());
    }

    Node SideStick(float side)
    {
        var mesh = new MeshBuilder().Paint(DeckColors.Black);
        mesh.Revolve([new(0.05f, 0), new(0.04f, 0.015f), new(0.032f, 0.018f), new(0.024f, 0.035f), new(0.014f, 0.04f)]);
        using (mesh.At(new(0, 0.03f, 0), Quaternion.Euler(14, 0, side * 10), new(0.9f, 1, 1.2f)))
        {
            mesh.Paint(DeckColors.Black * 1.6f).Revolve(
                [new(0.025f, 0), new(0.016f, 0.015f), new(0.02f, 0.06f), new(0.017f, 0.1f), new(0.024f, 0.125f),
                    new(0.02f, 0.145f), new(0, 0.15f)],
                12, MeshBuilder.Smooth);
            mesh.Paint(DeckColors.Red).Sphere(new(-side * 0.011f, 0.14f, -0.011f), 0.008f, 8);
        }

        var stick = DeckMaterials.Part("Side-stick", mesh)
            .With(new Linkage(() => Aerodynamics.RollInput) { TurnDeg = new(0, 0, -StickThrowDeg) });
        return new Node("Side-stick gimbal") { LocalPosition = new(side * 0.83f, ConsoleY, 0.4f) }
            .With(new Linkage(() => Aerodynamics.PitchInput) { TurnDeg = new(StickThrowDeg, 0, 0) }).Holding(stick);
    }

    Node Yoke(float side)
    {
        const float ColumnLength = 0.722f;
        var wheel = new MeshBuilder();
        using (wheel.At(Vector3.Zero, Quaternion.Euler(0, 180, 0)))
            YokeWheel(wheel);

        // The wheel is turned anticlockwise for a roll to the right, so its mount faces the pilot.
        var mount = new Node("Yoke mount") { LocalPosition = new(0, ColumnLength, -0.06f), LocalEuler = new(-14, 180, 0) }
            .Holding(DeckMaterials.Part(side < 0 ? "737_yoke1" : "737_yoke2", wheel));
        var post = new MeshBuilder().Paint(colors.Panel * 0.7f).Cone(Vector3.Zero, new(0, ColumnLength, 0), 0.04f, 0.03f)
            .BevelledBox(new(0, ColumnLength - 0.025f, -0.005f), new(0.07f, 0.06f, 0.1f), 0.02f);
        var column = DeckMaterials.Part("Control column", post).Holding(mount)
            .With(new Linkage(() => Aerodynamics.PitchInput) { TurnDeg = new(ColumnThrowDeg, 0, 0) });
        column.LocalPosition = new(side * 0.413f, FloorY, 0.56f);
        return column;
    }

    /// <summary>
    /// A hub with arms that run out level and turn up into the grips, low and wide enough that from the seat the hub sits
    /// under the flight display and the grips beside it.
    /// </summary>
    void YokeWheel(MeshBuilder mesh)
    {
        mesh.Paint(DeckColors.Black * 1.4f).BevelledBox(new(0, 0.005f, 0), new(0.1f, 0.06f, 0.045f), 0.016f);
        mesh.Mirror(() =>
        {
            mesh.Paint(DeckColors.Black * 1.4f).Tube(
            [
                new(0.03f, 0.004f, 0), new(0.13f, -0.008f, 0), new(0.176f, -0.006f, -0.004f), new(0.198f, 0.018f, -0.008f),
                new(0.204f, 0.06f, -0.01f), new(0.196f, 0.09f, -0.006f),
            ], 0.014f, 10);
            mesh.Ellipsoid(new(0.193f, 0.099f, -0.006f), new(0.018f, 0.022f, 0.018f), 10);
            mesh.Paint(DeckColors.Metal * 0.7f).BevelledBox(new(0.19f, 0.104f, -0.022f), new(0.014f, 0.016f, 0.008f), 0.002f);
        });

        // The checklist clip.
        mesh.Paint(DeckColors.Black).Box(new(0, 0.003f, -0.025f), new(0.074f, 0.048f, 0.005f));
        mesh.Paint(DeckColors.Metal * 0.5f).Box(new(0, 0.023f, -0.029f), new(0.04f, 0.008f, 0.005f));
        for (var line = 0; line < 5; line++)
            mesh.Paint(DeckColors.Ivory * 0.8f)
                .Box(new(0, 0.013f - line * 0.008f, -0.028f), new(line % 3 == 0 ? 0.04f : 0.06f, 0.0016f, 0.001f));
    }
}
