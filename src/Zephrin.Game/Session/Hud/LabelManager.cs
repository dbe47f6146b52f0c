namespace Zephrin;

/// <summary>Keeps a text, on a screen canvas below its node, over that node's place in the world.</summary>
public sealed class LabelManager : Component
{
    static readonly Vector2 OffScreen = new(-1000, -1000);

    Label? labelText;
    double shownDistanceNM = -1;

    public enum LabelCategory { Airport, AIAircraft, Runway }

    public required LabelCategory labelCategory { get; init; }

    /// <summary>Only a runway's label has one.</summary>
    public Lettering? runwayNumber { get; init; }

    protected override void OnStart() => labelText = Node.GetInChildren<Label>();

    // After the cameras have moved, or the text would swim against the picture.
    protected override void OnLateUpdate()
    {
        if (!CameraManager.instance.IsAlive() || CameraManager.activeCameraComponent.IfAlive() is not { } camera
            || !labelText.IsAlive())
            return;

        labelText.Enabled = true;
        var distanceNM = Math.Round(MyUnitConversions.MetersToNMiles(Vector3.Distance(camera.Node.Position, Node.Position)), 1);
        if (distanceNM != shownDistanceNM && Title() is { } title)
            labelText.Text = $"{title} ({distanceNM} NM)";
        shownDistanceNM = distanceNM;

        var point = camera.WorldToScreen(Node.Position);
        labelText.Node.MoveToPixel(point.Z > 0 ? Vector2.Clamp(point.XY, Vector2.Zero, Screen.Size) : OffScreen);
    }

    string? Title() => labelCategory switch
    {
        LabelCategory.Airport => GlobalSettings.UserPrefs.LOCATION_ICAO,
        LabelCategory.Runway when runwayNumber.IsAlive() => $"Runway {runwayNumber.Text.ReplaceLineEndings("")}",
        _ => null,
    };
}
