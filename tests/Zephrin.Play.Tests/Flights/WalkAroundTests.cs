/*
 * Walks around the parked aircraft with keys and mouse drags, checking the engine covers, the
 * walking pace, the cameras and the limits of a look drag. StepOutside puts the walker on the
 * apron, Face turns its eyes to a part, and Distance measures from it, so neither Face nor
 * Distance can be used before StepOutside.
 */
namespace Zephrin.Play.Tests;

public sealed class WalkAroundTests : PlayTest, IDisposable
{
    static WalkAround Walker => Stage.FindComponent<WalkAround>()!;

    /// <summary>
    /// The tests change these two settings through the menus, and they would carry over to later
    /// flights, so they are put back after each test.
    /// </summary>
    public void Dispose()
    {
        GlobalSettings.UserPrefs.SpawnWithEngineCovers = false;
        PrefsKeys.INPUT_TYPE.WriteValueToPrefs(nameof(FlightControlsInput.Joystick));
    }

    [Theory]
    [InlineData(AircraftID.A320neo)]
    [InlineData(AircraftID.B747)]
    public void The_engines_start_only_once_every_cover_has_been_taken_off(AircraftID type)
    {
        var pilot = new Pilot(Game);
        Game.Choose(type, "LGAV", Driver.Start.Gate);
        Game.Click("Back");
        Game.Click("Engine covers on at the gate");
        Game.Click("NEXT");
        Game.StartFlight();
        Game.Tap("BAT1");
        pilot.TapTwice("engStartSel");
        Assert.True(Driver.Sees("Engine Covers On"));
        Game.Click("OK");

        StepOutside();
        // Sorted once, farthest first, so that the first cover is out of reach and brings up the
        // refusal. The order stays fixed while the walker moves.
        var covers = MyUtils.SceneObjects.FindObjectsByNameContaining("EngineCover").OrderByDescending(Distance).ToList();
        Face(covers[0]);
        Game.Click("Remove cover");
        Assert.True(Driver.Sees("You are too far from the object!"));
        Game.Click("OK");

        foreach (var cover in covers)
        {
            Face(cover);
            Game.KeyDown(Key.Up);
            Game.Until(() => Distance(cover) < 9, 30, "the walk to the engine");
            Game.KeyUp(Key.Up);
            Game.Wait(0.5);
            // Walking closer changes the angle to the cover, so it is faced again before the
            // click.
            Face(cover);
            // Only the cover in view may glow. IsAlive is asked first because covers already
            // removed have been destroyed and have no renderer to read.
            Assert.Equal([cover], covers.Where(other => other.IsAlive() && other.Require<MeshRenderer>().Material!.Emits));
            Game.Click("Remove cover");
            Assert.False(cover.IsAlive());
        }

        Game.Click("Button_ResetCamera");
        Assert.False(WalkAround.Active);
        pilot.TapTwice("engStartSel");
        Assert.Equal(ENG_handler.EngineStatus.Starting, ENG_handler.ENG_STATUS);
    }

    [Fact]
    public void A_walk_needs_no_stick_and_ends_with_its_flight()
    {
        Game.Menu();
        Game.Click("Settings");
        Game.Click("Step Control type");
        Game.Click("Done");
        Game.Fly(AircraftID.A320, "LGAV", Driver.Start.Gate);
        Game.Click("Calibrate");
        StepOutside();
        var before = Distance(Pilot.Aircraft);
        Game.KeyDown(Key.Up);
        Game.Wait(2);
        Game.KeyUp(Key.Up);
        // Two seconds of walking bring the walker 5 to 7 closer, about 3 a second.
        Assert.InRange(before - Distance(Pilot.Aircraft), 5, 7);

        // The new flight starts while the walk is still open. The battery switch can then be
        // tapped, which shows that the cockpit is back in use.
        Game.Fly(AircraftID.A320, "LGAV", Driver.Start.Gate);
        Game.Click("Calibrate");
        Game.Tap("BAT1");
        Assert.True(Overhead.BAT_ToggleSwitch!.IsOn());

        StepOutside();
        Game.Click("pushback_Btn");
        // With the walk already open, the same button ends it and returns to the cockpit camera.
        Game.Click("Button_WalkAround");
        Assert.Same(CameraManager.instance!.MainCameraCockpit, Camera.Main!.Node);
    }

    [Fact]
    public void A_look_drag_turns_only_while_it_keeps_to_the_middle_of_the_screen()
    {
        Game.Fly(AircraftID.A320, "LGAV", Driver.Start.Gate);
        StepOutside();

        Press(0.1f);
        // A drag outside the middle still turns the view in its first frame and then stops.
        Assert.Equal([true, false, false], [.. Frames(0.2f, 3)]);
        Release();

        Press(0.5f);
        Assert.Equal([true, true], [.. Frames(0.6f, 2)]);
        Assert.Equal([true, false, false], [.. Frames(0.9f, 3)]);
        // Once stopped, the drag stays dead even when the pointer comes back to the middle; only a
        // new press, as below, turns the view again.
        Assert.Equal([false, false], [.. Frames(0.6f, 2)]);
        Release();

        Press(0.5f);
        Assert.Equal([true], [.. Frames(0.6f, 1)]);
        Release();

        static void Press(float x)
        {
            Input.Post(InputEvent.MouseMove(new(Screen.Width * x, Screen.Height * 0.6f)));
            Input.Post(InputEvent.MouseDown());
            Game.Step(1);
        }

        // Whether the walker turned in each of the frames with the pointer held at x.
        static IEnumerable<bool> Frames(float x, int count)
        {
            // As an iterator this posts the move only when it is enumerated, which the spread in
            // each assert does to the end before the next call.
            Input.Post(InputEvent.MouseMove(new(Screen.Width * x, Screen.Height * 0.6f)));
            for (var frame = 0; frame < count; frame++)
            {
                var heading = Walker.Node.Euler.Y;
                Game.Step(1);
                yield return Walker.Node.Euler.Y != heading;
            }
        }

        static void Release()
        {
            Input.Post(InputEvent.MouseUp());
            Game.Step(1);
        }
    }

    static float Distance(Node to) => Vector3.Distance(Walker.Node.Position, to.Position);

    static void StepOutside()
    {
        Game.Click("pushback_Btn");
        Game.Click("Button_WalkAround");
        Game.Click("Button_Close");
        Game.Wait(1);
        Assert.Same(Walker.Eyes, Camera.Main);
    }

    /// <summary>Holds a drag toward the part until it is in the middle of the view.</summary>
    static void Face(Node part)
    {
        var start = new Vector2(Screen.Width * 0.55f, Screen.Height * 0.6f);
        Input.Post(InputEvent.MouseMove(start));
        Input.Post(InputEvent.MouseDown());
        Game.Step(2);
        Game.Until(() =>
        {
            var toward = Walker.Eyes.Node.ToLocal(part.Position);
            // Angles in degrees from the line of sight to the part, sideways and up. The pointer
            // is held 20 pixels from the start for each degree, so 5 degrees give 100 pixels, and
            // from 12.5 degrees on the clamp holds it at 250. The turn slows as the part nears the
            // middle.
            var error = new Vector2(MathF.Atan2(toward.X, toward.Z), MathF.Atan2(toward.Y, toward.XZ.Length())) * Scalar.RadToDeg;
            Input.Post(InputEvent.MouseMove(start + Vector2.Clamp(error * 20, new(-250), new(250)) + new Vector2(0.01f, 0)));
            return error.Length() < 0.2f;
        }, 20, $"the view to turn to {part.Name}");
        Input.Post(InputEvent.MouseUp());
        Game.Step(3);
    }
}
