/*
 * Checks the touch and mouse gestures for turning, orbiting and zooming by posting input events
 * and calling the helper once per frame, as a game loop would.
 */
namespace Zephrin.Tests;

public class GestureTests : EngineTest
{
    [Fact]
    public void ADragToTheRightTurnsAnObjectBackward()
    {
        var model = Stage.Create("Model");
        // 100 pixels at 0.25 degrees each make 25, and a drag to the right turns negatively: 360 -
        // 25 = 335.
        Drag(new(100, 40), () => MyUtils.SceneObjects.SwipeRotateObject(model, 0.25f, Vector3.Up));
        Assert.Equal(335, model.Euler.Y, 0.01f);
    }

    /// <summary>
    /// At 0.2 degrees a pixel, 100 pixels raise the camera by 20. 300 would give 60, past the limit
    /// of 45, so that pitch step is dropped whole and not clamped.
    /// </summary>
    [Theory]
    [InlineData(100, 20)]
    [InlineData(300, 0)]
    public void AnOrbitPastItsPitchLimitStillYaws(float upPixels, float elevationDeg)
    {
        var camera = Stage.Create("Camera");
        Drag(new(50, upPixels), () => MyUtils.Cameras.OrbitCameraXY(camera, camera, 0.2f, -45, 45));
        Assert.Equal(10, camera.Euler.Y, 0.01f);
        Assert.Equal(elevationDeg, Scalar.DeltaAngle(camera.Euler.X, 0), 0.01f);
    }

    [Fact]
    public void TheWheelZoomsInNoFurtherThanTheLimit()
    {
        var camera = new Camera { FieldOfView = 60 };
        Assert.False(MyUtils.Cameras.PinchZoom(camera, 35, 80));
        Input.Post(InputEvent.Wheel(100));
        for (var frame = 0; frame < 60; frame++)
        {
            Step();
            MyUtils.Cameras.PinchZoom(camera, 35, 80);
        }

        Assert.Equal(35, camera.FieldOfView);
    }

    /// <summary>
    /// Each event gets a frame of its own, so the whole movement arrives in one step while the
    /// button is down.
    /// </summary>
    static void Drag(Vector2 pixels, Action eachFrame)
    {
        var start = new Vector2(600, 200);
        InputEvent[] frames =
            [InputEvent.MouseMove(start), InputEvent.MouseDown(), InputEvent.MouseMove(start + pixels), InputEvent.MouseUp()];
        foreach (var input in frames)
        {
            Input.Post(input);
            Step();
            eachFrame();
        }
    }
}
