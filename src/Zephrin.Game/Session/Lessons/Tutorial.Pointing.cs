namespace Zephrin;

// The ways in which a page draws the eye to a control.
public sealed partial class Tutorial
{
    const float TooltipSeconds = 7, PulseSeconds = 0.3f;

    Camera MainCameraCockpit = null!;
    float cockpitCameraDefaultFOV;
    Tween? cameraTurn;

    static CameraManager Views => CameraManager.instance!;

    /// <summary>Says nothing about a control that is not there, such as the stick of a flight with tilt steering.</summary>
    static void Explain(string control, string text)
    {
        if (Stage.Find(control) is { } node)
            MyUtils.UI.CreateTooltip(node, removeOthers: true, text, registryId: null, TooltipSeconds);
    }

    static void Pulse(Node? control, float scale = 1.15f)
    {
        if (control is not null)
            Tween.Scale(control, new(scale), PulseSeconds).PingPong();
    }

    static void StopPulse(Node? control)
    {
        if (control is null)
            return;
        Tween.CancelAll(control);
        control.LocalScale = Vector3.One;
    }

    static void Mark(string control) => OutlinedObjects.OutlineObject(Stage.Find(control));

    static void Unmark(string control) => OutlinedObjects.RemoveOutline(Stage.Find(control));

    void Highlight(Node panel)
    {
        SetAllGreenHighlights(false);
        panel.Active = true;
    }

    /// <summary>Turns within the cockpit, so the control stays in view however the aircraft moves meanwhile.</summary>
    void TurnTo(string control, float zoomDegrees = 0, float seconds = 3)
    {
        var head = MainCameraCockpit.Node;
        var direction = head.Parent!.DirectionToLocal(Stage.Require(control).Position - head.Position);
        cameraTurn?.Cancel();
        cameraTurn = Tween.RotateLocal(head, Quaternion.Look(direction, Vector3.Up), seconds).Eased(Ease.InOutQuad);
        Zoom(zoomDegrees);
    }

    void LookAhead()
    {
        cameraTurn?.Cancel();
        Views.resetCameraTransform();
    }

    void Zoom(float degrees) => MainCameraCockpit.FieldOfView = cockpitCameraDefaultFOV - degrees;
}
