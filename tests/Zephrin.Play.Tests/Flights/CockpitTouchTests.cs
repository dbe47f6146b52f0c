/*
 * Tests how taps, drags and clicks reach the cockpit controls. A guarded control is selected by
 * one tap and worked by the next, and a selected knob turns while the pointer is held aside. The
 * tests read the selection and the switches to see what a touch did.
 */
namespace Zephrin.Play.Tests;

public class CockpitTouchTests : PlayTest
{
    static Node? Selection => TouchHandler.instance!.tappedObject;

    [Fact]
    public void AGuardedControlTakesTwoTapsInARow()
    {
        Game.Fly(AircraftID.A320, "LGAV", Driver.Start.Gate);
        // The brake is tapped twice here but not in a row, so its second tap only selects it
        // again.
        foreach (var control in new[] { "PARK_BRAKE", "engStartSel", "PARK_BRAKE" })
        {
            Game.Tap(control);
            Assert.Equal(control, Selection?.Name);
        }

        // This switch acts on one tap and leaves the brake selected, as the single tap that
        // releases the brake below shows.
        Game.Tap("BAT1");
        Assert.True(Overhead.BAT_ToggleSwitch!.IsOn() && Pedestal.PARK_BRAKE_Toggle.IsOn());
        Assert.Equal(ENG_handler.EngineStatus.Off, ENG_handler.ENG_STATUS);

        Game.Tap("PARK_BRAKE");
        Assert.False(Pedestal.PARK_BRAKE_Toggle.IsOn());
        Assert.Null(Selection);
        Assert.True(Driver.Sees("Parking Brake OFF"));
    }

    [Fact]
    public void AKnobTurnsWhileThePointerIsHeldBesideItAndTheViewStaysPut()
    {
        Game.Fly(AircraftID.A320, "LGAV", Driver.Start.Air);
        // The panel keeps the speed of the last flight, which may stand too near its top for the drag to show.
        FCU.SPD.SetAndPerformActions(200);
        Game.Tap("FCU_SPD");
        var (speed, camera) = (FCU.SPD.GetValue(), CameraManager.instance!.MainCameraCockpit);
        var yaw = camera.LocalEuler.Y;

        Game.Drag(Screen.Size / 2, Screen.Size / 2 + new Vector2(200, 0), 0.5);
        Assert.InRange(FCU.SPD.GetValue() - speed, 22, 30);
        Assert.InRange(Scalar.DeltaAngle(yaw, camera.LocalEuler.Y), -1, 1);
        // Two pixels to the left must undo more than the 22 to 30 just gained, so the time held
        // counts and not just the distance.
        Game.Drag(Screen.Size / 2, Screen.Size / 2 - new Vector2(2, 0), 1);
        Assert.True(FCU.SPD.GetValue() < speed);
    }

    [Fact]
    public void AClickOnAScreenDoesNotReachTheCockpitBehindIt()
    {
        Game.Fly(AircraftID.A320, "LGAV", Driver.Start.Gate);
        // Leaves the brake one tap from release, so a click that got through to it would show.
        Game.Tap("PARK_BRAKE");
        TouchHandler.instance!.quitToMenu();
        Game.Wait(0.5);
        Game.ClickAt(Screen.Size / 2);
        Assert.True(Pedestal.PARK_BRAKE_Toggle.IsOn());
    }
}
