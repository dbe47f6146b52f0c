/*
 * Builds the pedestal from front to back and passes the engine master switch up for the wiring.
 * BuildPedestal lays the lower display panel first, since the point where that panel ends is where
 * the pedestal face begins, then fills the face with computers or cursor controls, the aft columns
 * and the lever quadrant. Face positions are in millimetres, x from the centre line and y down
 * from the top edge, which on this nearly flat face means aft. Drums and housings go into the
 * shared solids mesh, while levers are separate nodes that follow functions read later.
 */
using static Zephrin.CockpitInteractables;

namespace Zephrin.Content;

// The pedestal between the seats: lower display, flight computers, levers and radios.
public sealed partial class DeckBuilder
{
    /// <summary>
    /// Millimetres. The two side columns leave 440 - 2 * 140 = 160 for the middle one.
    /// </summary>
    const float PedestalWidth = 440, SideColumn = 140, ComputerHeight = 226, QuadrantHeight = 330, AftHeight = 290;
    /// <summary>
    /// LeverY counts from the top of the quadrant, not of the face. Drum and Swing share the pivot
    /// depth, so a lever turns about the centre of its cover.
    /// </summary>
    const float LeverY = 115, LeverPivotDepth = 45, SideLeverX = 160;

    /// <summary>Returns the engine master switches.</summary>
    ToggleSwitch BuildPedestal(Vector3 panelFoot)
    {
        // These offsets are in metres: 4 mm down and 14 mm toward the seats.
        var foot = LowerDisplay(panelFoot + new Vector3(0, -0.004f, -0.014f));
        // With computers or cursor controls at the front, the quadrant starts 226 down and the
        // face is 846 long; otherwise it starts at 0 and the face is 620 long.
        var quadrantTop = deck.StacksCentreDisplays || deck.HasCursorControls ? ComputerHeight : 0;
        var face = NewFascia("Pedestal", foot, 87, new(PedestalWidth, quadrantTop + QuadrantHeight + AftHeight));
        // Columns 0, 1 and 2 span -220 to -80, -80 to 80 and 80 to 220. An index above 2 would
        // land on the right column again.
        Rect Cell(int column, float top, float height) => column == 1
            ? new(SideColumn - PedestalWidth / 2, top, PedestalWidth - 2 * SideColumn, height)
            : new(column == 0 ? -PedestalWidth / 2 : PedestalWidth / 2 - SideColumn, top, SideColumn, height);

        if (deck.StacksCentreDisplays)
        {
            face.FlightComputer(Cell(0, 0, ComputerHeight));
            face.Column(Cell(1, 0, ComputerHeight), AirbusModules.EcamControl);
            face.FlightComputer(Cell(2, 0, ComputerHeight));
        }
        else if (deck.HasCursorControls)
        {
            face.CursorControl(Cell(0, 0, ComputerHeight), hasBall: deck.IsAirbus);
            face.Column(Cell(1, 0, ComputerHeight), deck.IsAirbus ? AirbusModules.EcamControl : BoeingModules.DisplayControl);
            face.CursorControl(Cell(2, 0, ComputerHeight), hasBall: deck.IsAirbus);
        }

        // The position in the list picks the column, so the order of the data is left, middle,
        // right.
        foreach (var (column, modules) in deck.AftPedestal.Index())
            face.Column(Cell(column, quadrantTop + QuadrantHeight, AftHeight), modules);

        var masters = Quadrant(face, quadrantTop);
        Housing(face, 460, colors.Panel * 0.6f);
        // Finish follows the last call that draws on the face, Quadrant's included.
        cabin.Add(face.Finish());
        return masters;
    }

    /// <summary>
    /// Returns the middle of the panel's lower edge in deck coordinates, which BuildPedestal uses
    /// as the top of its own face.
    /// </summary>
    Vector3 LowerDisplay(Vector3 top)
    {
        const float WidePanel = 488;
        var stacked = deck.StacksCentreDisplays;
        var face = NewFascia("Lower panel", top, stacked ? 28 : 52, new(stacked ? PedestalWidth : WidePanel, ComputerHeight));
        face.Plate(new(0, ComputerHeight / 2), face.Size);
        var screens = ScreensOn(face);
        foreach (var unit in deck.LowerDisplays)
            Screen(face, screens, unit, 20);

        if (stacked)
        {
            face.Column(new(-PedestalWidth / 2, 0, 112, ComputerHeight), new("SWITCHING", "(ATT HDG|(AIR DATA"), new("", "@DME"));
            face.Column(new(PedestalWidth / 2 - 112, 0, 112, ComputerHeight), new("BRAKES", "@ACCU"),
                new("", "[BRK FAN|/A/SKID"));
        }
        else if (!deck.HasCursorControls)
        {
            // Only a deck with neither stacked displays nor cursor controls has its computers
            // here. On the 488 wide panel they take 140 at either end and leave 208 between them
            // for the screens.
            face.FlightComputer(new(-face.Size.X / 2, 0, SideColumn, ComputerHeight));
            face.FlightComputer(new(face.Size.X / 2 - SideColumn, 0, SideColumn, ComputerHeight));
        }

        Housing(face, 300, colors.Panel * 0.6f);
        cabin.Add(face.Finish());
        return face.OnDeck(new(0, ComputerHeight));
    }

    /// <summary>
    /// Lays out the levers and switches relative to top, so the whole group moves with the row
    /// ahead of it, and returns the switch made by EngineMasters.
    /// </summary>
    ToggleSwitch Quadrant(Fascia face, float top)
    {
        face.Plate(new(0, top + QuadrantHeight / 2), new(PedestalWidth, QuadrantHeight));
        face.Plate(new(0, top + LeverY), new(216, 2 * LeverY), colors.Panel * 0.8f);
        ThrustLevers(face, new(0, top + LeverY));
        FlapLever(face, new(SideLeverX, top + LeverY));
        SpeedBrakeLever(face, new(-SideLeverX, top + LeverY));
        ParkingBrake(face, new(-SideLeverX + 10, top + 285));
        face.Row(new(SideLeverX - 55, top + 255, 100, 55), deck.IsAirbus ? "(ENG MODE|*FIRE" : "!STAB|!CUTOUT");
        if (deck.HasTrimWheels)
            TrimWheels(face, top + LeverY);
        return EngineMasters(face, new(0, top + 285));
    }

    // The controls pose an unseen handle in units of their own, and the levers swing about a true pivot as far as it has gone.
    void ThrustLevers(Fascia face, Vector2 at)
    {
        // It starts at maxZ, which the function given to Swing reads as a share of 0, so the
        // levers begin fully back.
        var handle = new Node("throttleLever") { LocalPosition = new(0, 0, travel.Throttle_maxZ) };
        var levers = new MeshBuilder();
        // Four levers need closer spacing to fit: they spread over 4 * 38 = 152, two over 2 * 62 =
        // 124.
        var pitch = deck.Engines == 4 ? 38f : 62f;
        var (length, drumRadius) = deck.IsAirbus ? (165f, 92f) : (235f, 112f);
        // Centres the row on the pivot: two engines give -31 and 31, four give -57, -19, 19 and
        // 57.
        var places = Enumerable.Range(0, deck.Engines).Select(engine => (engine - (deck.Engines - 1) / 2f) * pitch).ToArray();
        foreach (var x in places)
        {
            // The offset lasts for one pass of the loop, so the next lever starts again from the
            // pivot.
            using var place = levers.At(new(x, 0, 0));
            if (deck.IsAirbus)
                AirbusThrustLever(levers, length, pitch);
            else
                BoeingThrustLever(levers, length, pitch);
        }

        var reach = deck.Engines * pitch / 2;
        // One bar runs through all the grips and shows 2.5 beyond the outer ones: with two engines
        // it ends at 63, while an outer Airbus grip ends at 31 + 29.5 = 60.5.
        levers.Paint(deck.IsAirbus ? DeckColors.Red : DeckColors.Black)
            .Cylinder(new(-reach - 1, 0, -length), new(reach + 1, 0, -length), 7, 8);
        Drum(face, at, drumRadius, reach, places);
        foreach (var side in (float[])[-1, 1])
        {
            Detents(face, at + new Vector2(side * (reach + 15), 0),
                deck.IsAirbus ? ["TO/GA", "FLX", "CL", "", "0"] : ["MAX", "", "", "", "IDLE"]);
        }

        face.Node.Add(handle);
        // All the levers are one mesh and move as one. The inverse runs from maxZ to minZ because
        // the handle's z falls as thrust rises: maxZ leans them back 24 degrees, minZ forward 26.
        Swing(face, "Thrust levers", at, levers, -24, 26,
            () => Scalar.InverseLerp(travel.Throttle_maxZ, travel.Throttle_minZ, handle.LocalPosition.Z));
    }

    // A black club, with the reverse latch lying against its front.
    static void AirbusThrustLever(MeshBuilder mesh, float length, float pitch) => mesh
        .Paint(DeckColors.Metal * 0.8f).BevelledBox(new(0, 0, -length / 2), new(9, 26, length), 2)
        .Paint(DeckColors.Black * 1.7f).BevelledBox(new(0, 0, 28 - length), new(pitch * 0.5f, 34, 56), 6)
        .BevelledBox(new(0, -2, -length), new(pitch - 3, 46, 36), 14)
        .Paint(DeckColors.Black).BevelledBox(new(0, 28, 36 - length), new(pitch * 0.7f, 12, 34), 4)
        .Paint(DeckColors.Ivory).Box(new(0, -2, -length - 18), new(3, 16, 1));

    // A tapered blade with a round knob, and the reverse lever riding on its front.
    static void BoeingThrustLever(MeshBuilder mesh, float length, float pitch) => mesh
        .Paint(DeckColors.Ivory * 0.85f)
        .Extrude([new(-5, -24, 0), new(-5, 24, 0), new(-5, 20, 70 - length), new(-5, 8, -length), new(-5, -8, -length)],
            new(10, 0, 0))
        .Paint(DeckColors.Ivory).Cylinder(new(2 - pitch / 2, 0, -length), new(pitch / 2 - 2, 0, -length), 18, 14)
        .Paint(DeckColors.Metal).Beam(new(0, 14, 85 - length), new(0, 66, 66 - length), 7, 12)
        .Paint(DeckColors.Ivory).Cylinder(new(-pitch * 0.3f, 68, 65 - length), new(pitch * 0.3f, 68, 65 - length), 11, 10);

    /// <summary>The round cover about a pivot, with a slot for each lever that comes out of it.</summary>
    void Drum(Fascia face, Vector2 at, float radius, float halfWidth, params float[] slots)
    {
        const int Segments = 28;
        using var panel = solids.Push(face.Node.LocalMatrix);
        // The centre lies 45 below the face, so a radius of 112 shows as a hump 67 high.
        using var pivot = solids.At(Fascia.Point(at, -LeverPivotDepth));
        solids.Paint(deck.IsAirbus ? colors.Bezel : colors.Panel * 1.1f)
            .Cylinder(new(-halfWidth, 0, 0), new(halfWidth, 0, 0), radius, Segments);
        foreach (var x in slots)
        {
            // The narrower dark band stands 0.6 above the metal one, which leaves a metal edge on
            // both sides and keeps the two surfaces from flickering together.
            Band(x, 9, 0.6f, DeckColors.Metal * 0.7f);
            Band(x, 6.5f, 1.2f, DeckColors.Glass);
        }

        void Band(float x, float half, float rise, Color color) =>
            solids.Paint(color).Cylinder(new(x - half, 0, 0), new(x + half, 0, 0), radius + rise, Segments, caps: false);
    }

    void FlapLever(Fascia face, Vector2 at)
    {
        var handle = new Node("flaps") { LocalPosition = new(0, 0, travel.Flap_minZ) };
        // The angle at full flap is the divisor below, turning the handle's rotation into a share
        // from 0 to 1.
        var fullDeg = Cockpit.FlapLeverRotation(1).EulerAngles.X;
        face.Node.Add(handle);
        // The handle slides on some decks and turns on others, so the choice is made when the
        // share is read. DeltaAngle takes the short way round, so an angle of 350 counts as -10
        // and not as nearly a full turn.
        SideLever(face, "FLAPS", at, deck.FlapDetents, new(44, 16, 20), () => travel.flapLeverMoves
            ? Scalar.InverseLerp(travel.Flap_minZ, travel.Flap_maxZ, handle.LocalPosition.Z)
            : Scalar.DeltaAngle(0, handle.LocalEuler.X) / fullDeg);
    }

    /// <summary>
    /// It needs no unseen handle, as the spoiler control gives its own share. The control is read
    /// inside the lambda because the builder runs on a worker thread.
    /// </summary>
    void SpeedBrakeLever(Fascia face, Vector2 at) =>
        SideLever(face, "SPEED BRAKE", at, ["RET", "", "1/2", "", "FULL"], new(30, 30, 18),
            () => Pedestal.Spoilers.GetNormalizedValue01());

    /// <summary>
    /// Builds a single lever with its cover, legend and marks; share gives 0 for the first mark and
    /// 1 for the last.
    /// </summary>
    void SideLever(Fascia face, string legend, Vector2 at, string[] detents, Vector3 grip, Func<float> share)
    {
        const float Length = 135;
        face.Legend(at - new Vector2(0, 96), legend, 9);
        Drum(face, at, 88, 15, 0);
        Detents(face, at + new Vector2(-30, 0), detents);
        var lever = new MeshBuilder().Paint(DeckColors.Metal).BevelledBox(new(0, 0, -Length / 2), new(6, 13, Length), 2)
            .Paint(deck.IsAirbus ? DeckColors.Black * 1.5f : DeckColors.Ivory).BevelledBox(new(0, 0, -Length), grip, 6);
        // The angles run the opposite way to the thrust levers: a share of 0 leans forward to the
        // first mark, 0.5 stands upright and 1 leans back.
        Swing(face, legend + " lever", at, lever, 38, -38, share);
    }

    /// <summary>
    /// Marks are spaced evenly by index, not by lever angle. Five of them fall at -56, -28, 0, 28
    /// and 56; another count would sit off centre. An empty mark prints as a dash.
    /// </summary>
    static void Detents(Fascia face, Vector2 at, string[] marks)
    {
        foreach (var (index, mark) in marks.Index())
            face.Legend(at + new Vector2(0, (index - 2) * 28), mark == "" ? "–" : mark, 8, 26);
    }

    /// <summary>Hinges a lever below the panel; positive angles lean it forward.</summary>
    static void Swing(Fascia face, string name, Vector2 at, MeshBuilder lever, float fromDeg, float toDeg, Func<float> share)
    {
        // TurnDeg is the whole swing added to the starting angle, not the end angle: from 38 to
        // -38 it is -76.
        var arm = DeckMaterials.Part(name, lever).With(new Linkage(share) { TurnDeg = new(toDeg - fromDeg, 0, 0) });
        arm.LocalEuler = new(fromDeg, 0, 0);
        face.Mount(name + " pivot", at, -LeverPivotDepth).Add(arm);
    }

    void TrimWheels(Fascia face, float y)
    {
        const int Segments = 12;
        // The larger wheels stand at 244, beyond the pedestal's edge at 220; the smaller ones fit
        // on the face at 114.
        var (x, radius) = deck.IsAirbus ? (114f, 80f) : (PedestalWidth / 2 + 24, 115f);
        face.Trim.Mirror(() =>
        {
            using var hub = face.Trim.At(Fascia.Point(new(x, y), -42));
            face.Trim.Paint(DeckColors.Black).Cylinder(new(-11, 0, 0), new(11, 0, 0), radius, 2 * Segments);
            // Stepping by two gives six stripes, 60 degrees apart.
            for (var stripe = 0; stripe < Segments; stripe += 2)
            {
                // The box is 23 wide on a wheel of 22 and reaches 0.5 past the rim, so the stripe
                // shows on the rim and both sides without sharing a surface with the black.
                using (face.Trim.At(Vector3.Zero, Quaternion.Euler(stripe * 360f / Segments, 0, 0)))
                    face.Trim.Paint(DeckColors.Ivory).Box(new(0, 0, 4 - radius), new(23, 14, 9));
            }
        });
    }

    // The brake gives the handle whole rotations, so the mesh is built turned back by the released one.
    void ParkingBrake(Fascia face, Vector2 at)
    {
        face.Legend(at - new Vector2(0, 38), "PARKING BRAKE", 8);
        var released = travel.ParkingBrake_OffRotation;
        var mesh = new MeshBuilder();
        // This turn cancels the released rotation given to the handle below, so the shapes can be
        // modelled upright, with y out of the panel. The legends go on the face and are not
        // turned.
        using (mesh.At(Vector3.Zero, released.Inverted))
        {
            if (deck.IsAirbus)
            {
                face.Scale(at, 22, -90, 0, "OFF", "");
                face.Legend(at + new Vector2(38, 0), "ON", 7);
                mesh.Paint(DeckColors.Metal).Cylinder(Vector3.Zero, new(0, 22, 0), 9)
                    .Paint(DeckColors.Black * 1.5f).BevelledBox(new(0, 30, 0), new(56, 20, 20), 6)
                    .Paint(DeckColors.Ivory).Box(new(-14, 40, 0), new(20, 1, 4));
            }
            else
            {
                face.Slot(at, new(16, 44));
                mesh.Paint(DeckColors.Metal).BevelledBox(new(0, 30, 0), new(10, 70, 14), 3)
                    .Paint(DeckColors.Ivory).BevelledBox(new(0, 68, 0), new(44, 14, 30), 5)
                    .Paint(DeckColors.Red).Box(new(0, 75, 0), new(30, 1, 8));
            }
        }

        var handle = DeckMaterials.Part("PARK_BRAKE", mesh);
        handle.LocalRotation = released;
        // The box is measured from the finished mesh, so the handle must have its renderer first.
        handle.Add(BoxCollider.Around(handle.Require<MeshRenderer>().Mesh!.Bounds, ColliderRole.RayOnly));

        // Its y stands out of the panel, and it faces whichever way makes setting the brake a pull.
        var setsForward = (travel.ParkingBrake_OnRotation * released.Inverted * Vector3.Up).Z > 0.01f;
        var mount = face.Mount("Parking brake mount", at);
        // The first rotation stands y out of the panel and lays z toward its front; the half turn
        // about y then sends a forward-moving tip aft.
        mount.LocalRotation = Quaternion.Euler(-90, 0, 0) * Quaternion.Euler(0, setsForward ? 180 : 0, 0);
        mount.Add(handle);
    }

    /// <summary>
    /// One switch works the levers of all engines together, because they share a mesh and a pivot.
    /// The result travels back through Quadrant and BuildPedestal to Build.
    /// </summary>
    ToggleSwitch EngineMasters(Fascia face, Vector2 at)
    {
        const float Pitch = 42, ThrowDeg = 26;
        face.Plate(at, new(200, 90), colors.Panel * 0.9f);
        face.Legend(at - new Vector2(0, 35), deck.IsAirbus ? "ENG MASTER  ON" : "FUEL CONTROL  RUN", 7.5f);
        face.Legend(at + new Vector2(0, 35), deck.IsAirbus ? "OFF" : "CUTOFF", 7.5f);
        var mesh = new MeshBuilder();
        for (var engine = 0; engine < deck.Engines; engine++)
        {
            // Two engines stand at -21 and 21, four at -63, -21, 21 and 63, within the 200 wide
            // plate.
            var x = (engine - (deck.Engines - 1) / 2f) * Pitch;
            face.Slot(at + new Vector2(x, 0), new(13, 36));
            face.Legend(at + new Vector2(x - 15, 0), $"{engine + 1}", 9);
            mesh.Paint(DeckColors.Metal).Cylinder(new(x, 0, 0), new(x, 0, -34), 4.5f, 8)
                .Paint(deck.IsAirbus ? colors.Knob : DeckColors.Ivory).BevelledBox(new(x, 0, -40), new(26, 20, 20), 5);
        }

        var switches = DeckMaterials.Part("engStartSel", mesh);
        face.Mount("Engine master pivot", at, -6).Add(switches);
        // With rotation as the movement, the two local positions hold angles: true leans 26
        // degrees forward to the upper legend, false as far back to the lower one.
        return new()
        {
            sceneObject = switches, movementType = CockpitInteractable.MovementType.Rotation,
            trueLocalPos = new(ThrowDeg, 0, 0), falseLocalPos = new(-ThrowDeg, 0, 0),
            userFeedback = { textForInfoLabel = "Engine Masters" },
        };
    }
}
