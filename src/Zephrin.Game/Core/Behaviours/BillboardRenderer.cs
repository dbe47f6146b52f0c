namespace Zephrin_Utilities;

/// <summary>Now and then gives its node the orientation of the camera that was the main one at its start.</summary>
public sealed class BillboardRenderer : Component
{
    const float FirstTurnSeconds = 3, IntervalSeconds = 4;

    Camera? _camera;

    protected override void OnStart()
    {
        _camera = Camera.Main;
        Every(IntervalSeconds, SlowUpdate, FirstTurnSeconds);
    }

    void SlowUpdate()
    {
        if (_camera.IsAlive())
            Node.Rotation = _camera.Node.Rotation;
    }
}
