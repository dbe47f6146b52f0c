namespace Zephrin.Content;

/// <summary>A stand with its jetway. Its origin is where the nose wheel stops, and the aircraft faces along z.</summary>
static class StandTemplate
{
    /// <summary>Metres to one unit of a tunnel's travel, which makes the bridge extend at 0.2 m/s.</summary>
    const float TravelScale = 2;

    /// <summary>The base looks straight at the door; the tunnels aim this far off it, to leave the head its room.</summary>
    const float AimOffDeg = 4.9f;

    /// <summary>A gate start drifts this far backwards while it drops the aircraft onto its wheels.</summary>
    const float StartDriftM = 2.3f;

    const float ParkedHeadingDeg = 156, ParkedHeadDeg = -55;
    const float BridgeVisibleM = 1200, BogieVisibleM = 350;

    public static Template Stand { get; } = new("Apron With Jetway", () =>
    {
        var stand = new Node("Stand")
        {
            new Node("Front Wheel Pos") { LocalPosition = Vector3.Forward * StartDriftM },
            Part(JetwayMeshes.Fixed),
            Jetway(),
            TrafficSpawner(),
        };
        stand.SetLayerOfTree(Layers.AirportObjects);
        return stand;
    });

    /// <summary>Placed so that the longest nose wheel, once its aircraft is set back, rests on the stop bar.</summary>
    static Node TrafficSpawner() =>
        new Node("AI stand") { LocalPosition = Vector3.Forward * 4.5f, LocalEuler = new(90, 0, 0) }
            .With(new RandomGateAIrcraftSpawner());

    static Node Jetway()
    {
        var jetway = new Node("Jetway") { LocalPosition = Vector3.Forward * JetwayIK.StopDistanceM };
        var turntable = new Node("Base", jetway)
        {
            LocalPosition = JetwayMeshes.Rotunda - jetway.LocalPosition,
            LocalEuler = new(0, ParkedHeadingDeg, 0),
        };
        var rails = new Node("Rails", turntable) { LocalEuler = new(0, 90 + AimOffDeg, 0), LocalScale = new(TravelScale) };
        var inner = new Node("Inner tunnel", rails);
        var outer = new Node("Outer tunnel", inner) { LocalPosition = Vector3.Right * JetwayIK.RetractedX };
        Section(rails, JetwayMeshes.FirstTunnel);
        Section(inner, JetwayMeshes.InnerTunnel);
        var lastSection = Section(outer, JetwayMeshes.OuterTunnel);

        var head = lastSection.Add(Part(JetwayMeshes.Head));
        (head.LocalPosition, head.LocalEuler) = (Vector3.Forward * JetwayMeshes.ParkedLengthM, new(0, ParkedHeadDeg, 0));
        var bogie = lastSection.Add(Part(JetwayMeshes.Bogie, BogieVisibleM));
        bogie.LocalPosition = new(0, -JetwayMeshes.Rotunda.Y, JetwayMeshes.BogieM);

        return jetway.With(new JetwayIK
        {
            jBase = turntable,
            jInTunnel = inner,
            jOutTunnel = outer,
            jHead = head,
            jWheels = bogie,
            EVDGS_text = Guidance(jetway),
            EVDGS_leftCube = new Node("Left reference", jetway) { LocalPosition = Vector3.Left * 20 },
            EVDGS_rightCube = new Node("Right reference", jetway) { LocalPosition = Vector3.Right * 20 },
            material = JetwayCladding.Material,
            grayStyle = JetwayCladding.Gray,
            glassStyle = JetwayCladding.Glass,
            whiteStyle = JetwayCladding.White,
            blueStyle = JetwayCladding.Blue,
        });
    }

    /// <summary>Hangs a mesh on a slider, back in metres from the rotunda and with z outwards.</summary>
    static Node Section(Node slider, Mesh mesh)
    {
        var section = slider.Add(Part(mesh));
        section.LocalPosition = -slider.LocalPosition;
        (section.LocalEuler, section.LocalScale) = (new(0, -90, 0), new(1 / TravelScale));
        return section;
    }

    static Label Guidance(Node jetway)
    {
        const float UnitsPerMetre = 50;
        var text = new Label
        {
            Font = Font.AvionicsMonoBold,
            FontSize = 48,
            MinFontSize = 20,
            LineSpacing = 1.05f,
            Wraps = false,
            Color = Color.Hex(0xFFC530),
        };
        var canvas = new Canvas { Space = CanvasSpace.World, Size = JetwayMeshes.DisplaySize * UnitsPerMetre, Enabled = false };
        var display = new Node("Docking guidance", jetway)
        {
            LocalPosition = JetwayMeshes.Display - jetway.LocalPosition,
            LocalScale = new(1 / UnitsPerMetre),
        };
        display.With(canvas).Add(new Node("Advice") { new Widget { Size = canvas.Size }, text });
        return text;
    }

    static Node Part(Mesh mesh, float visibleM = BridgeVisibleM) =>
        new(mesh.Name) { new MeshRenderer(mesh, JetwayCladding.Material) { MaxDistance = visibleM } };
}
