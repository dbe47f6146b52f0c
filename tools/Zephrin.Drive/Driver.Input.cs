namespace Zephrin.Drive;

// Everything here goes through the queue that the window feeds. Points are the engine's: pixels, y up.
public sealed partial class Driver
{
    /// <summary>Long enough for a physics step to see the press, at any frame rate.</summary>
    const double PressSeconds = 0.05;

    static Rect ScreenArea => new(0, 0, Screen.Width, Screen.Height);

    public static bool Sees(string text) => UiQuery.VisibleTexts().Any(shown => shown.Contains(text));

    /// <summary>Clicks the element with that node name or label.</summary>
    public void Click(string text)
    {
        var candidates = Candidates(text);
        if (candidates.Find(node => Obstacle(node) == null) is not { } target)
            throw new DriveException(
                candidates is [.., var last] ? $"'{text}' {Obstacle(last)}" : $"nothing shown is called '{text}'");
        ClickAt(UiQuery.ScreenRect(target)!.Value.Center);
    }

    public void ClickAt(Vector2 point) => Drag(point, point, 0);

    /// <summary>Turns the view toward a cockpit control and clicks it.</summary>
    public void Tap(string name)
    {
        var target = Stage.Find(name) ?? throw new DriveException($"no active node is named '{name}'");
        var camera = Stage.Find("Main Camera Cockpit")?.Get<Camera>();
        if (camera == null || camera != Camera.Main)
            throw new DriveException("the cockpit view is not on");

        var collider = target.Get<Collider>();
        camera.Node.LookAt(Middle(), camera.Node.Parent?.Up);
        Step(2);
        if (collider == null)
        {
            Click(name);
            return;
        }

        var point = camera.WorldToScreen(Middle()).XY;
        var struck = UiQuery.HitAt(point) ?? (Physics.Raycast(camera.ScreenRay(point), out var hit) ? hit.Node : null);
        if (struck != target)
            throw new DriveException($"the tap on '{name}' hit {(struck == null ? "nothing" : $"'{struck.Path}'")}");
        ClickAt(point);

        Vector3 Middle() => collider?.Bounds.Center ?? target.Position;
    }

    public void Drag(Vector2 from, Vector2 to, double seconds)
    {
        Send(InputEvent.MouseMove(from));
        Send(InputEvent.MouseDown());
        for (var start = Clock.Real; Clock.Real < start + seconds; Step())
            Input.Post(InputEvent.MouseMove(Vector2.Lerp(from, to, (float)((Clock.Real - start) / seconds))));
        if (from != to)
            Send(InputEvent.MouseMove(to));
        Send(InputEvent.MouseUp());
    }

    public void Wheel(float steps)
    {
        Send(InputEvent.Wheel(steps));
        RunUntil(() => Input.Touches is not [{ FromWheel: true }, ..], seconds: 2);
    }

    public void KeyDown(Key key) => Send(InputEvent.KeyDown(key));

    public void KeyUp(Key key) => Send(InputEvent.KeyUp(key));

    public void Press(Key key)
    {
        KeyDown(key);
        KeyUp(key);
    }

    public void Type(string text) => Send(InputEvent.Text(text));

    /// <summary>Lets go of every key and button, as the window does when it loses the focus, and lets the sticks centre.</summary>
    void LetGo()
    {
        Input.Post(InputEvent.FocusLost());
        LetGoOfPad();
        Wait(PressSeconds);
    }

    static List<Node> Candidates(string text) =>
    [
        .. Stage.FindAll(text),
        .. UiQuery.VisibleLabels().Where(label => label.PlainText.Trim() == text).Select(label => label.Node),
    ];

    /// <summary>Why a player could not click the element, or null if they could.</summary>
    static string? Obstacle(Node node)
    {
        if (UiQuery.ScreenRect(node) is not { } area)
            return "is hidden";
        if (!ScreenArea.Contains(area.Center))
            return "is off screen";
        if ((node.GetInChildren<Control>() ?? UiQuery.Owner<Control>(node)) is not { } control)
            return "is not a control";
        var hit = UiQuery.HitAt(area.Center);
        if (UiQuery.Owner<Control>(hit)?.Node.IsWithin(control.Node) != true)
            return hit == null ? "is hidden" : $"is covered by '{hit.Path}'";
        return control.Responds ? null : "is disabled";
    }

    void Send(InputEvent input)
    {
        Input.Post(input);
        Wait(PressSeconds);
    }
}
