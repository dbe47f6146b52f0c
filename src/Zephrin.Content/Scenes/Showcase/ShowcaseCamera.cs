namespace Zephrin.Content;

/// <summary>Frames the chosen aircraft in the part of the window that the current step leaves free.</summary>
sealed class ShowcaseCamera(MainMenu menu) : Component
{
    public const float FieldOfViewDeg = 35;

    const float EasePerSecond = 4, WidestAspect = 1.9f;

    static readonly Framing Front = new(BearingDeg: 0, Width: 0.67f, Across: 0.28f, Above: -0.17f);
    static readonly Framing Choosing = new(BearingDeg: 0, Width: 0.78f, Across: 0, Above: -0.1f);
    static readonly Framing Runway = new(BearingDeg: 56, Width: 0.58f, Across: 0.27f, Above: -0.3f);

    bool? showedRunway;

    protected override void OnLateUpdate()
    {
        var showsRunway = Showcase.ShowsRunway(menu);
        var (position, rotation) = showsRunway
            ? Pose(ShowcaseAirfield.LineUp, Runway)
            : Pose(Vector3.Zero, menu.currentCanvasID == MainMenu.MenuCanvas.Main ? Front : Choosing);
        var share = showsRunway == showedRunway ? 1 - MathF.Exp(-EasePerSecond * Clock.RealDelta) : 1;
        Node.Position = Vector3.Lerp(Node.Position, position, share);
        Node.Rotation = Quaternion.Slerp(Node.Rotation, rotation, share);
        showedRunway = showsRunway;
    }

    static (Vector3, Quaternion) Pose(Vector3 stand, Framing framing)
    {
        const float DownDeg = 2.2f;
        var type = Fleet.Of(GlobalSettings.UserPrefs.AIRCRAFT_ID);
        var up = MathF.Tan(FieldOfViewDeg / 2 * Scalar.DegToRad);
        var sideways = up * MathF.Min(Screen.Size.X / Screen.Size.Y, WidestAspect);
        var distance = MathF.Max(type.LengthM, type.SpanM) / (2 * sideways * framing.Width);
        var middle = stand + Vector3.Up * type.HeightM * 0.3f;
        var turn = new Vector2(MathF.Atan(framing.Above * up), -MathF.Atan(framing.Across * sideways)) * Scalar.RadToDeg;
        return (middle - Quaternion.Euler(DownDeg, framing.BearingDeg, 0) * Vector3.Forward * distance,
            Quaternion.Euler(DownDeg + turn.X, framing.BearingDeg + turn.Y, 0));
    }

    /// <param name="Width">The aircraft's length as a share of the window's width.</param>
    /// <param name="Across">Where its middle appears, from -1 at the left edge to 1 at the right; Above likewise.</param>
    sealed record Framing(float BearingDeg, float Width, float Across, float Above);
}
