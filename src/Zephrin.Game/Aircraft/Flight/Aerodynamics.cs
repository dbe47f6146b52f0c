namespace Zephrin;

/// <summary>
/// The flight model, and in its statics the flight state that everything else reads. There is no lift as such: the velocity is
/// pulled toward the nose, the more strongly the faster the aircraft flies.
/// </summary>
public sealed partial class Aerodynamics : Component
{
    /// <summary>The root of a parked aircraft stands this far above the pavement.</summary>
    const float RootHeightFeet = 13;
    const float NoseDownAngularDrag = 0.6f;

    /// <summary>
    /// In m²: the yaw inertia a kilogram of a narrowbody carries. With the nose wheel down, a turn is damped by the tyres,
    /// which take the weight, so a type whose span and length put more inertia on each kilogram is damped at a lower rate,
    /// to the same torque for its weight. At the full rate a widebody taking a taxiway corner at 15 kt would lose more
    /// energy to the damping than it carries, and scrub its main wheels sideways to supply the torque.
    /// </summary>
    const float NoseDownDampedInertiaPerKg = 190;

    public static Aerodynamics? instance;

    /// <summary>Positive lowers the nose.</summary>
    public static float PitchInput;

    /// <summary>Positive rolls right.</summary>
    public static float RollInput;

    /// <summary>Positive yaws right.</summary>
    public static float YawInput;

    /// <summary>In metres per second along the nose, never negative.</summary>
    public float ForwardSpeed;

    /// <summary>In radians, positive with the right wing down.</summary>
    public float RollAngle;

    /// <summary>Positive with the right wing down.</summary>
    public float RollAngleDegrees;

    /// <summary>Positive with the nose up.</summary>
    public float PitchAngleDegrees;

    public Vector3 localVelocity;

    /// <summary>The main wheels, left and right; then the nose wheels.</summary>
    public Wheel wheel1 = null!, wheel2 = null!, wheel_leftF = null!, wheel_rightF = null!;

    Aircraft.Parameters aircraftParams = null!;

    /// <summary>Null before the first flight, and gone between flights.</summary>
    public static Body rb { get; private set; } = null!;

    public static bool isPlaneTouchingGround { get; private set; }

    public static float AltitudeFeet_FromSeaLevel { get; private set; }

    /// <summary>Above the generated airport's level, not above the terrain.</summary>
    public static float AltitudeFeet_FromGround { get; set; }

    public static float IAS_Knots { get; private set; }

    public static float TAS_Knots { get; private set; }

    public static float GS_Knots { get; private set; }

    public static float Heading { get; private set; }

    public static int IAS_Knots_Rounded { get; private set; }

    public static float VerticalVelocityMS { get; private set; }

    /// <summary>The rudder stick, from −1 to 1.</summary>
    public static float SteerAmount01 { get; private set; }

    /// <summary>In radians, negative with the nose up.</summary>
    public float PitchAngle { get; private set; }

    /// <summary>
    /// Puts the readings back where the first flight of a run finds them, as the flight ends. The next flight's start-up
    /// reads them before its aircraft flies, and the true airspeed is measured only at flying speeds, so a parked aircraft
    /// would show the last flight's.
    /// </summary>
    static void ComeToRest()
    {
        PitchInput = RollInput = YawInput = 0;
        (isPlaneTouchingGround, groundBrake) = (false, false);
        AltitudeFeet_FromSeaLevel = AltitudeFeet_FromGround = 0;
        IAS_Knots = TAS_Knots = GS_Knots = Heading = VerticalVelocityMS = SteerAmount01 = 0;
        IAS_Knots_Rounded = 0;
    }

    Aircraft.Parameters.AeroParams Aero => aircraftParams.aeroParams;

    protected override void OnCreated()
    {
        if (instance.IsAlive())
        {
            instance.Node.Destroy();
            MyUtils.Log(
                MyUtils.PrintClassName(this, "cyan") + "Aerodynamics instance already exists! Deleting the old and setting new!",
                MyUtils.DebugLevel.NoteWorthy);
        }

        instance = this;
        rb = Node.Require<Body>();
        rb.Touched += CheckForCrash;

        // The last flight's stick and brake must not act on this one.
        (PitchInput, RollInput, YawInput, SteerAmount01, groundBrake) = (0, 0, 0, 0, false);
    }

    protected override void OnEnabled() => GameEvents.OnAircraftInstantiated += RestoreCollisionBoxScale;

    protected override void OnDisabled() => GameEvents.OnAircraftInstantiated -= RestoreCollisionBoxScale;

    protected override void OnDestroyed()
    {
        if (instance == this)
            ComeToRest();
    }

    protected override void OnStart()
    {
        aircraftParams = AircraftManager.activeAircraft.parameters;
        rb.Mass = Aero.weight;
        rb.AngularDrag = Aero.m_AngularDrag;

        wheel1 = Part("wheel_left").Require<Wheel>();
        wheel2 = Part("wheel_right").Require<Wheel>();
        wheel_leftF = Part("wheel_leftF").Require<Wheel>();
        wheel_rightF = Part("wheel_rightF").Require<Wheel>();
        Part("Cube_Wings").Position = Part("Cube_Fuselage").Position;

        // These hold until the cockpit has loaded and each wheel is given its AircraftWheelCollider.
        wheel_leftF.ForwardGrip = wheel_rightF.ForwardGrip = new SlipCurve(3, 1, 4, 0.5f, 3);
        wheel_leftF.SidewaysGrip = wheel_rightF.SidewaysGrip = new SlipCurve(3, 4, 0.5f, 0.5f, rb.Mass * 0.000042f);
    }

    protected override void OnPhysicsStep()
    {
        // The forces deliberately use the previous step's ground speed, altitude and inputs.
        CalculateRollAndPitchAngles();
        CalculateForwardSpeed();
        CalculateAerodynamicEffect();
        CalculateLinearForces();
        CalculateTorque();
        CalculateDrag();
        FlightControls();
        UpdateVariables();
    }

    Node Part(string name) => Node.Descendant(name) ?? throw new InvalidOperationException($"'{Node.Name}' has no '{name}'.");

    void RestoreCollisionBoxScale()
    {
        var factor = 1 / GlobalSettings.Developer.GLOBAL_PLAYER_AIRCRAFT_SCALE;
        Part("Cube_Fuselage").LocalScale *= factor;
        Part("Cube_Wings").LocalScale *= factor;
    }

    void UpdateVariables()
    {
        var wasOnGround = isPlaneTouchingGround;
        IsPlaneTouchingGround();
        CheckForDitching(wasOnGround);
        AltitudeFeet_FromSeaLevel = MyUnitConversions.ToFeet(FIX_FLOATINGPOINT.GetRealAircraftAltitude());
        if (BlenderAirportGenerator.Instance.IfAlive()?.airportData is { } airport)
            AltitudeFeet_FromGround = AltitudeFeet_FromSeaLevel - MyUnitConversions.ToFeet(airport.offsetXYZ.Y) - RootHeightFeet;

        GS_Knots = MyUnitConversions.ToKnots(ForwardSpeed);
        IAS_Knots_Rounded = (int)Math.Round((double)IAS_Knots);
        Heading = Node.Euler.Y;
        VerticalVelocityMS = rb.Velocity.Y;
        if (Joysticks.instance.IfAlive()?.joystick_Rudder is { } rudder)
            SteerAmount01 = rudder.Horizontal;
    }

    /// <summary>The rate at which a turn dies away with the nose wheel down: never more than the narrowbody's.</summary>
    public static float NoseDownYawDragFor(float massKg, float yawInertia) =>
        NoseDownAngularDrag * MathF.Min(1, NoseDownDampedInertiaPerKg * massKg / yawInertia);

    void IsPlaneTouchingGround()
    {
        if (!(wheel1.IsAlive() && wheel2.IsAlive() && wheel_leftF.IsAlive() && wheel_rightF.IsAlive()))
        {
            MyUtils.Log("Error: Wheel colliders are null. Maybe aircraft has not been loaded yet!", MyUtils.DebugLevel.Error);
            isPlaneTouchingGround = false;
            return;
        }

        var noseDown = wheel_leftF.IsGrounded || wheel_rightF.IsGrounded;
        isPlaneTouchingGround = noseDown || wheel1.IsGrounded || wheel2.IsGrounded;
        rb.AngularDrag = noseDown ? NoseDownAngularDrag : Aero.m_AngularDrag;
        rb.YawDrag = noseDown ? NoseDownYawDragFor(rb.Mass, rb.Inertia.Y) : null;
    }
}
