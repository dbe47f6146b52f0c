namespace Zephrin.Content;

/// <summary>
/// Builds one engine and its pylon. Profiles are (distance aft of the intake, radius); those that run aft face outward.
/// </summary>
sealed class EngineBuilder(AirframeShape shape, ModelDetail detail, Part wingPart, float x, int side)
{
    const float LipShare = 0.075f, ReverserShare = 0.6f;

    readonly Nacelle nacelle = shape.Airframe.Nacelle;
    readonly Vector3 intake = shape.Intake(x, side);

    float Radius => nacelle.DiameterM / 2;
    float FanRadius => nacelle.FanM / 2;
    float FanAft => nacelle.FanM * 0.48f;

    /// <summary>Where the intake's duct is closed off, behind the fan's deepest trailing edge.</summary>
    float DuctEnd => FanAft + FanRadius * 0.5f;
    float ExitRadius => Radius * (nacelle.LongDuct ? 0.55f : nacelle.NozzleShare);
    float CoreRadius => Radius * nacelle.CoreShare;
    float NozzleRadius => CoreRadius * 0.62f;

    bool Serrated => nacelle.Chevrons > 0 && detail.Fittings;

    int Around => Serrated
        ? nacelle.Chevrons * 2
        : detail.Segments(shape.Airframe.EnginesX.Length > 1 ? 28 : 36, least: 6);

    /// <summary>The radius of the intake's foremost line.</summary>
    public static float MouthRadius(Nacelle nacelle) => float.Lerp(nacelle.FanM, nacelle.DiameterM, nacelle.LipOut) / 2;

    public void Build()
    {
        AddIntake();
        AddCowl();
        AddExhaust();
        AddPylon();
        if (detail.Fittings)
            AddFan();
    }

    /// <summary>Where the cowl is at its full girth, and begins to taper to the fan nozzle.</summary>
    float Widest => MathF.Max(nacelle.DiameterM * 0.55f, nacelle.CowlM * nacelle.TaperFrom);

    float CowlRadius(float aft) => aft < Widest
        ? float.Lerp(MouthRadius(nacelle), Radius, MathF.Pow(Ramp.Round(0, Widest, aft), 1.05f))
        : float.Lerp(Radius, ExitRadius, MathF.Pow(Ramp.Linear(Widest, nacelle.CowlM, aft), 2.1f));

    void AddIntake()
    {
        var (lip, throat, steps) = (nacelle.DiameterM * LipShare * 1.3f, FanRadius * 0.95f, detail.Segments(4));
        var inside = Steps.Map(steps, t => (1 - t) * (1 - t) * lip)
            .Select(aft => new Vector2(aft, float.Lerp(MouthRadius(nacelle), throat, Ramp.Round(0, lip, aft))));
        var outside = Steps.Map(steps, t => t * t * lip)[1..].Select(aft => new Vector2(aft, CowlRadius(aft)));
        // The lip is bare, but weathered to a soft sheen: a mirror there reads as chrome trim. Inside, it turns away from the
        // sky into the tube's shade, so that its bright ring stays thin and the intake reads deep.
        var lipFirst = wingPart.Enamel.VertexCount;
        Turn(wingPart.Enamel.Paint(AirframeColors.Lip), [.. inside, .. outside], MeshBuilder.Smooth);
        wingPart.Enamel.Shade(lipFirst, (point, _) =>
        {
            var across = new Vector2(point.X - intake.X, point.Y - intake.Y).Length();
            return AirframeColors.Lip * float.Lerp(0.5f, 1, Ramp.Smooth(throat, MouthRadius(nacelle) * 1.02f, across));
        });

        var first = wingPart.Matte.VertexCount;
        Turn(wingPart.Matte, [new(DuctEnd, FanRadius), new(FanAft * 0.8f, FanRadius), new(lip, throat)]);
        wingPart.Matte.Shade(first,
            (point, _) => AirframeColors.Liner * float.Lerp(0.6f, 0.22f, MathF.Sqrt(Math.Clamp((intake.Z - point.Z) / DuctEnd, 0, 1))));
        wingPart.Matte.Paint(detail.Fittings ? AirframeColors.Liner * 0.3f : AirframeColors.Rubber);
        Turn(wingPart.Matte, [new(DuctEnd, 0), new(DuctEnd, FanRadius)]);
    }

    void AddCowl()
    {
        var (lip, joint) = (nacelle.DiameterM * LipShare * 1.3f, nacelle.CowlM * ReverserShare);
        var sleeve = wingPart.Add(Part.Named("reverser", side),
            pose => Placement.Slide(-Vector3.UnitZ * nacelle.DiameterM * 0.2f * pose.Reversers));
        AddSkin(wingPart, Steps.Map(detail.Segments(8, least: 2), t => float.Lerp(lip, joint, MathF.Pow(t, 1.5f))));
        if (Serrated)
        {
            // The serrations are a band of their own, each tooth lit as two flat faces, so that the edge reads as a saw.
            var root = nacelle.CowlM - nacelle.ChevronM;
            AddSkin(sleeve, Steps.Map(detail.Segments(5), t => float.Lerp(joint, root, t)));
            AddSkin(sleeve, [root, nacelle.CowlM], MeshBuilder.Faceted);
        }
        else
        {
            AddSkin(sleeve, Steps.Map(detail.Segments(5), t => float.Lerp(joint, nacelle.CowlM, t)));
        }

        var duct = nacelle.CowlM - Radius * 0.6f;
        Turn(sleeve.Matte.Paint(AirframeColors.Bay), [new(nacelle.CowlM, ExitRadius), new(duct, ExitRadius), new(duct, 0)]);
        if (detail.Articulated)
            AddCascades(joint);
        if (detail.Fittings)
            AddStrake();

        void AddSkin(Part part, float[] stations, float creaseDeg = MeshBuilder.Smooth)
        {
            using var scope = part.Livery.Push(Matrix4x4.Identity);
            part.Livery.Uv = LiveryAtlas.OnNacelle(intake, nacelle);
            Turn(part.Livery, Array.ConvertAll(stations, aft => new Vector2(aft, CowlRadius(aft))), creaseDeg);
        }
    }

    /// <summary>The vanes that the reverser's sleeve uncovers.</summary>
    void AddCascades(float joint)
    {
        var (end, radius) = (joint + nacelle.DiameterM * 0.22f, CowlRadius(joint + nacelle.DiameterM * 0.22f) * 0.96f);
        Turn(wingPart.Matte.Paint(AirframeColors.Soot), [new(joint, CowlRadius(joint)), new(joint, radius), new(end, radius)]);
        wingPart.Matte.Paint(AirframeColors.Liner);
        foreach (var aft in Steps.Map(3, t => float.Lerp(joint, end, 0.15f + 0.65f * t)))
            Turn(wingPart.Matte, [new(aft, radius * 1.01f), new(aft + 0.035f, radius * 1.01f)]);
    }

    void AddStrake()
    {
        var outward = Vector3.Normalize(new(-side, 0.9f, 0));
        var (from, to) = (nacelle.DiameterM * 0.36f, nacelle.DiameterM * 0.76f);
        Vector3[] blade = [At(from, 0), At(float.Lerp(from, to, 0.7f), 0.2f), At(to, 0.22f), At(to, -0.02f)];
        wingPart.Enamel.Paint(AirframeColors.PylonGrey).TwoSided(() => wingPart.Enamel.Polygon(blade));

        Vector3 At(float aft, float proud) => intake + outward * (CowlRadius(aft) + Radius * proud) - Vector3.UnitZ * aft;
    }

    void AddExhaust()
    {
        var (start, end) = (nacelle.CowlM - Radius * 0.6f, nacelle.CowlM + nacelle.CoreM);
        var nozzle = NozzleRadius;
        var metal = wingPart.Metal;
        if (!nacelle.LongDuct)
        {
            var (hot, neck) = (end - nacelle.CoreM * 0.35f, float.Lerp(nozzle, CoreRadius, 0.38f));
            // The core's cowl is painted; only its nozzle is bare and scorched. Where it leaves the fan nozzle it lies in the fan
            // duct's shadow, a dark gap round the core that shows through each notch of a serrated nozzle too, and it comes
            // into the light further aft.
            var dark = nacelle.CowlM + (Serrated ? nacelle.ChevronM * 0.5f : 0);
            var first = wingPart.Enamel.VertexCount;
            Turn(wingPart.Enamel.Paint(AirframeColors.PylonGrey),
                [new(start, CoreRadius), new(dark, CoreRadius), new(hot, neck)]);
            wingPart.Enamel.Shade(first,
                (point, _) => AirframeColors.PylonGrey * float.Lerp(0.22f, 1, Ramp.Linear(dark, hot, intake.Z - point.Z)));
            Turn(metal.Paint(AirframeColors.Scorched), [new(hot, neck), new(hot, neck * 0.95f), new(end, nozzle)]);
            Turn(wingPart.Matte.Paint(AirframeColors.Soot), [new(end, nozzle), new(end - 0.4f, nozzle), new(end - 0.4f, 0)]);
        }
        var plug = nozzle * 0.66f;
        var point = end + nacelle.PlugM;
        Turn(metal.Paint(AirframeColors.Scorched),
            [new(end - Radius * 0.6f, plug), new(point - Radius * 0.62f, plug), new(point, 0.03f)]);
    }

    /// <summary>
    /// The fan, of the engine's own number of blades: each covers more than its share of the disc, so that from ahead they
    /// overlap into one ring as a real fan's do, and each is twisted from steep at the root to flat at the tip, and
    /// cambered. Deep in the intake's shade the fan reads as a dark disc: each blade catches the light along its leading
    /// edge and darkens toward the next blade's, and the passages between them, open when the fan is seen askew, are
    /// darker still.
    /// </summary>
    void AddFan()
    {
        var hub = intake - Vector3.UnitZ * FanAft;
        var fan = wingPart.Add(Part.Named("fan", side), pose => Placement.Turn(hub, Vector3.UnitZ, pose.FanDeg));
        var (boss, cone) = (FanRadius * 0.3f, FanRadius * (nacelle.OgiveSpinner ? 0.75f : 0.48f));
        var (root, tip) = (boss * 0.9f, FanRadius * 0.99f);
        var pitch = MathF.Tau / nacelle.Blades;
        var wide = !nacelle.Shrouded;
        // Stations across the chord, close at the leading edge so that its highlight stays a thin line.
        float[] chord = (wide, detail.Segments(3) >= 3) switch
        {
            (true, true) => [0, 0.07f, 0.35f, 1],
            (true, false) or (false, true) => [0, 0.08f, 1],
            _ => [0, 1],
        };
        var rows = wide ? detail.Segments(5, least: 3) : detail.Segments(4, least: 2);
        // The blades are matte and lit alike across the disc, and their leading edges only a little lighter than their faces:
        // far off, where a blade is narrower than a pixel, they blend into a calm dark disc in place of a glitter of edges, and
        // the many narrow blades of the older fans, which are the first to fall below a pixel, are the calmest.
        var (face, edge) = (nacelle.CompositeFan, wide) switch
        {
            (true, _) => (AirframeColors.Composite, AirframeColors.Titanium * 1.05f),
            (false, true) => (AirframeColors.Titanium * 0.6f, AirframeColors.Titanium * 1.05f),
            (false, false) => (AirframeColors.Titanium * 0.5f, AirframeColors.Titanium * 0.6f),
        };
        var blades = fan.Matte.Paint(face);
        for (var blade = 0; blade < nacelle.Blades; blade++)
            AddBlade(blade * pitch);

        if (nacelle.Shrouded)
            AddShroud(blades.Paint(AirframeColors.Titanium * 0.6f), hub, float.Lerp(boss, FanRadius, 0.55f));

        // Seen askew, the passages between the blades lead back into the dark of the core's and the bypass's ducts.
        using (blades.Along(hub, Vector3.UnitZ))
            blades.Paint(face * 0.45f).Revolve(
                Steps.Map(rows, t => new Vector2(Radius(1 - t), -Depth(1, 1 - t) - FanRadius * 0.02f)), detail.Segments(24));

        // The spinner is painted a satin grey, darker on the long ogives, with a white spiral that shows the ground crew
        // whether the fan turns. Being round, the spinner itself need not turn with the fan, and so shares the nacelle's
        // enamel.
        using (wingPart.Enamel.Along(hub, Vector3.UnitZ))
            wingPart.Enamel.Paint(nacelle.OgiveSpinner ? AirframeColors.Titanium * 0.75f : AirframeColors.Steel * 0.75f)
                .Revolve(Steps.Map(nacelle.OgiveSpinner ? 7 : 5, t => new Vector2(Spinner(t), cone * t)), detail.Segments(20));
        blades.Paint(Color.White * 0.85f).Surface(1, detail.Segments(16), (across, along) =>
        {
            var t = 0.85f - 0.5f * along - across * 0.13f * float.SinPi(along);
            return Polar(along * 6.5f, Spinner(t) + 0.006f, cone * t + 0.006f);
        }, Vector3.UnitZ);

        void AddBlade(float turn)
        {
            var first = blades.VertexCount;
            blades.Sheet(Steps.Map(rows, outward => Array.ConvertAll(chord, across =>
                    Polar(turn + Sweep(outward) + across * pitch * Overlap(outward), Radius(outward), -Depth(across, outward)))),
                Vector3.UnitZ, MeshBuilder.Smooth);
            // The part of each blade left in sight runs from its leading edge to where the next blade's hides it, and lies
            // more and more in that blade's shadow.
            blades.Shade(first, (point, _) =>
            {
                var offset = new Vector2(point.X - hub.X, point.Y - hub.Y);
                var outward = Ramp.Linear(root, tip, offset.Length());
                var angle = MathF.Atan2(offset.Y, offset.X) - turn - Sweep(outward);
                var across = Math.Clamp(Wrapped(angle) / (pitch * Overlap(outward)), 0, 1);
                var lit = across < 0.07f
                    ? Color.Lerp(edge, face, across / 0.07f)
                    : face * float.Lerp(1, wide ? 0.6f : 0.8f, Ramp.Linear(0.07f, 1 / Overlap(outward), across));
                return lit * float.Lerp(0.8f, 1.05f, outward);
            }).Bend(first, Vector3.UnitZ, 0.85f);
        }

        float Radius(float outward) => float.Lerp(root, tip, outward);

        // The chord leaves the leading edge flat to the disc and turns toward the axis, by much at the root and little at the
        // tip, where the blade is nearly flat; the depth aft of the hub's face is the slope's integral along the chord.
        float Depth(float across, float outward)
        {
            var (lead, camber) = (float.Lerp(0.95f, 1.2f, MathF.Pow(outward, 0.8f)), float.Lerp(0.7f, 0.2f, outward));
            var chord = Radius(outward) * pitch * Overlap(outward);
            return chord * MathF.Log(MathF.Sin(lead) / MathF.Sin(lead - camber * across)) / camber + AxialSweep(outward);
        }

        // Wide blades are a scimitar: their leading edge swept forward of the root's line, then back at the tip.
        float Sweep(float outward) => wide ? 0.1f * float.SinPi(outward * 1.4f) : 0.04f * outward;
        float AxialSweep(float outward) => wide ? FanRadius * 0.06f * outward * outward : 0;
        float Overlap(float outward) => float.Lerp(1.35f, wide ? 1.45f : 1.35f, outward);

        // A cone, or an ogive that leaves the hub's line smoothly and ends in a point.
        float Spinner(float t) => nacelle.OgiveSpinner ? boss * (1 - MathF.Pow(t, 1.8f)) : boss * MathF.Pow(1 - t, 0.7f);

        Vector3 Polar(float angle, float radius, float forward) =>
            hub + new Vector3(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius, forward);
    }

    static float Wrapped(float angle) => angle - MathF.Tau * MathF.Floor((angle + MathF.PI * 0.5f) / MathF.Tau);

    /// <summary>The ring part of the way out along narrow blades.</summary>
    void AddShroud(MeshBuilder mesh, Vector3 hub, float radius)
    {
        var (width, depth) = (FanRadius * 0.05f, FanRadius * 0.025f);
        using var scope = mesh.Along(hub, Vector3.UnitZ);
        mesh.Revolve([new(radius, -width), new(radius, 0), new(radius - depth, 0), new(radius - depth, -width), new(radius, -width)],
            detail.Segments(32, least: 8));
    }

    /// <summary>A blade that grows out of the cowl's back, meets the leading edge, and dies away under the wing.</summary>
    void AddPylon()
    {
        var section = shape.Wing(side).At(x);
        var (start, edge) = (nacelle.CowlM * nacelle.PylonStart, nacelle.OverhangM);
        var (nozzle, end) = (nacelle.CowlM + nacelle.CoreM * 0.8f, edge + section.Chord * 0.68f);
        var (crown, underside) = (intake.Y + Radius, section.Point(0.68f, -1).Y);
        var ridge = section.Point(0.02f, 0.6f).Y;
        var top = new Spline(
            (start, crown - 0.08f),
            (float.Lerp(start, edge, 0.4f), MathF.Max(crown + Radius * 0.12f, (crown + ridge) / 2)),
            (edge + section.Chord * 0.03f, ridge),
            (edge + section.Chord * 0.2f, section.Point(0.2f).Y),
            (end, underside + 0.08f));
        var keel = MathF.Min(intake.Y + Radius * 0.42f, underside - 0.3f);
        var bottom = new Spline((start, crown - Radius * 0.14f), (nacelle.CowlM * 0.85f, intake.Y + Radius * 0.4f),
            (nozzle, keel), (float.Lerp(nozzle, end, 0.45f), float.Lerp(keel, underside, 0.3f)), (end, underside - 0.03f));

        var rings = Steps.Map(detail.Segments(18, least: 4), t =>
        {
            var aft = float.Lerp(start, end, t);
            var width = nacelle.DiameterM * 0.19f * MathF.Max(0.06f, Ramp.Round(0, 0.3f, t) * Ramp.Round(1, 0.45f, t));
            var size = new Vector2(width, top[aft] - bottom[aft]);
            var outline = Outlines.RoundedRectangle(size, MathF.Min(size.X, size.Y) * 0.45f, detail.Segments(3));
            return outline.Place(new(intake.X, (top[aft] + bottom[aft]) / 2, intake.Z - aft), Vector3.UnitX, Vector3.UnitY);
        });
        wingPart.Enamel.Paint(AirframeColors.PylonGrey).Loft(rings, caps: true, MeshBuilder.Smooth);
    }

    static float SmoothMin(float a, float b, float softness)
    {
        var h = Math.Clamp(0.5f + 0.5f * (b - a) / softness, 0, 1);
        return float.Lerp(b, a, h) - softness * h * (1 - h);
    }

    void Turn(MeshBuilder mesh, Vector2[] profile, float creaseDeg = MeshBuilder.Creased)
    {
        var circle = Outlines.Circle(1, Around);
        mesh.Sleeve(Array.ConvertAll(profile, point => circle.Select((direction, i) => Place(point, direction, i)).ToArray()),
            creaseDeg);
    }

    Vector3 Place(Vector2 point, Vector2 direction, int index)
    {
        var (aft, offset) = (point.X, direction * point.Y);
        if (direction.Y < 0 && nacelle.Flattening > 0)
        {
            // The intake's lower lip is flattened below the fan's rim, and the duct behind it rounds out again by the
            // time it reaches the fan.
            var chin = FanRadius * (1 - nacelle.Flattening * 0.95f * Ramp.Smooth(FanAft * 0.9f, 0, aft));
            if (point.Y > FanRadius * 1.02f)
            {
                // A flattened cowl keeps its girth by swelling into cheeks, and its underside stays flat all the way back to
                // the fan nozzle, over the accessories that sit low on the fan case.
                var flat = nacelle.Flattening * Ramp.Smooth(nacelle.CowlM * 1.5f, nacelle.CowlM * 0.85f, aft);
                var floor = aft < Widest ? point.Y * (1 - flat) : MathF.Min(point.Y, Radius * (1 - nacelle.Flattening));
                offset.X *= 1 + flat * 1.6f * direction.Y * direction.Y;
                offset.Y = -SmoothMin(-offset.Y, MathF.Max(floor, chin), point.Y * 0.08f);
            }
            else if (chin < FanRadius)
                offset.Y = -SmoothMin(-offset.Y, chin, point.Y * 0.12f);
        }
        if (Serrated && MathF.Abs(aft - nacelle.CowlM) < 0.001f && MathF.Abs(point.Y - ExitRadius) < 0.001f)
        {
            // The notches are cut back nearly to the serrations' roots, on the cowl's line there, and each tooth leans in
            // toward the jet, and so catches the light apart from the cowl ahead of it.
            if (index % 2 == 1)
            {
                aft -= nacelle.ChevronM * 0.96f;
                offset *= CowlRadius(aft) / ExitRadius;
            }
            else
            {
                offset *= 0.93f;
            }
        }

        // The intake is raked: its top stands ahead of its chin.
        var rake = offset.Y * 0.07f * Ramp.Linear(FanAft, 0, aft);
        return intake + new Vector3(offset, rake - aft);
    }
}
