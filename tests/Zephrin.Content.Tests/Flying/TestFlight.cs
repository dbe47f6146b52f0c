/*
 * Sets up a flight without a cockpit: content, slab and sticks in the constructor, then an
 * aircraft when a test calls Load. The helpers drive the same static levers and joysticks that the
 * flight code reads, and Place sets position, pitch and velocity directly. Body, Model and Wheels
 * are looked up on each use, so they follow the latest Load and must not be read before it.
 * Dispose returns the shared state to rest.
 */
using Zephrin.Content;

namespace Zephrin.Tests;

/// <summary>A player's aircraft over an endless slab, with the sticks and levers but no cockpit model.</summary>
public abstract class TestFlight : EngineTest
{
    protected const float MetresPerSecondPerKnot = 0.5144f;

    protected TestFlight()
    {
        Time.FramesPerSecond = 50;
        AirframeContent.Register();
        FlyingContent.Register();
        Stage.Create("Text_GearStatus");
        // The box has no height, so its surface lies at Y 0; Clearance relies on that.
        Stage.Create("TERRAIN").Add(new BoxCollider { Size = new(100_000, 0, 100_000) });
        Joysticks.instance = new Joysticks
        {
            joystick_PitchAndRoll = NewStick(), joystick_Rudder = NewStick(),
            ThrustSlider = new(), ThrustSlider2 = new(), FlapSlider = new(), SpoilersSlider = new(),
        };
        TouchHandler.instance = new TouchHandler();
        FIX_FLOATINGPOINT.worldShifting = Vector3.Zero;
    }

    protected static Node Aircraft => AircraftManager.activeAircraft_GmObj;

    protected static Body Body => Aerodynamics.rb;

    protected static Aerodynamics Model => Aerodynamics.instance!;

    /// <summary>
    /// The order matters to tests that compare the wheels by position in the array.
    /// </summary>
    protected static Wheel[] Wheels => [Model.wheel1, Model.wheel2, Model.wheel_leftF, Model.wheel_rightF];

    /// <summary>From the lowest tyre to the slab.</summary>
    protected static float HeightM => Wheels.Min(Clearance);

    public override void Dispose()
    {
        // These flags and levers are static, so a brakeless, full-thrust start would otherwise
        // await the next test.
        GlobalSettings.INIT_COMPLETED = false;
        FlightStateManager.PUSHBACK = false;
        Thrust(0);
        SetFlaps(0);
        (Joysticks.instance, TouchHandler.instance) = (null, null);
        base.Dispose();
    }

    /// <summary>
    /// The radius is in the wheel's own units and needs the scale: 0.5 at scale 1.2 touches with
    /// its centre at 0.6. A negative result means the tyre is sunk into the slab.
    /// </summary>
    protected static float Clearance(Wheel wheel) => wheel.Node.Position.Y - wheel.Radius * wheel.Node.WorldScale.Y;

    /// <summary>Pulling back is a negative <paramref name="pitch"/>.</summary>
    protected static void Stick(float roll, float pitch) => Joysticks.instance!.joystick_PitchAndRoll.Drive(new(roll, pitch));

    protected static void Rudder(float right) => Joysticks.instance!.joystick_Rudder.Drive(new(right, 0));

    protected static void Thrust(float share) => Pedestal.Thrust.SetImmediatelyNormalized01(share);

    protected static void SetFlaps(int detent) => Flaps.Flaps_Adjustable.SetValueOnly(detent);

    /// <summary>
    /// Positive pitch raises the nose, hence the minus sign. Heading and bank return to zero, and
    /// any spin is removed.
    /// </summary>
    protected static void Place(Vector3 position, float pitchDeg, Vector3 velocity)
    {
        Body.Velocity = Body.AngularVelocity = Vector3.Zero;
        (Body.Position, Body.Rotation) = (position, Quaternion.Euler(-pitchDeg, 0, 0));
        Body.Velocity = velocity;
    }

    /// <summary>Loads and scales it as a flight's start-up does, and leaves it high in the air.</summary>
    protected static void Load(AircraftID id, SpawnMode spawn = SpawnMode.Gate)
    {
        (GlobalSettings.UserPrefs.AIRCRAFT_ID, GlobalSettings.UserPrefs.SPAWN_MODE) = (id, spawn);
        var template = Await(MyAssetsManager.LoadAssetAsync(id.ToString(), MyAssetsManager.AssetType.PlayerAircraft)).Result!;
        // Becomes the active aircraft before the first step, because the lines below reach it
        // through that static field.
        AircraftManager.activeAircraft_GmObj = template.Instantiate(new(0, 1000, 0), Quaternion.Identity);
        Step();

        var type = AircraftManager.activeAircraft.parameters;
        if (type.general.applyGlobalScaleFactorOnSpawn)
            Aircraft.LocalScale = new(GlobalSettings.Developer.GLOBAL_PLAYER_AIRCRAFT_SCALE);
        Aircraft.Add<VisualFX>();
        Aircraft.Add<LandingGear>();
        Aircraft.Add<MovableSurfacesManager>();
        // The limit belongs to the type, so it is set anew on each load.
        Pedestal.Thrust.SetMaxValue(type.aeroParams.maxThrust);
        // The wheel colliders appear some time after the parts are added, and the event must not
        // go out before they exist.
        RunUntil(() => Aircraft.GetInChildren<AircraftWheelCollider>() != null);

        GameEvents.submitEvent_OnAircraftInstantiated();
        GlobalSettings.INIT_COMPLETED = true;
    }

    /// <summary>
    /// The stick and its knob sit on separate nodes with a widget each, and are on the stage before
    /// anything drives them.
    /// </summary>
    static Joystick NewStick()
    {
        var knob = new Widget();
        var stick = new Joystick { Knob = knob };
        Stage.Add(new Node("Stick") { new Widget(), stick, new Node("Knob") { knob } });
        return stick;
    }
}
