namespace Zephrin_Utilities;

/// <summary>Now and then gives its node the orientation of the camera that was the main one at its start.</summary>
public sealed class BillboardRenderer : Component
{
    const float FirstTurnSeconds = 3, IntervalSeconds = 4;

    Camera? camera;

    protected override void OnStart()
    {
        camera = Camera.Main;
        Every(IntervalSeconds, SlowUpdate, FirstTurnSeconds);
    }

    void SlowUpdate()
    {
        if (camera.IsAlive())
            Node.Rotation = camera.Node.Rotation;
    }
}
