namespace Zephrin;

/// <summary>Tunes one of the player's wheels, brakes it, lets it hang in flight and makes it smoke on touchdown.</summary>
public sealed class AircraftWheelCollider : Component
{
    /// <summary>Less time off the ground than this, added up, is only a bounce.</summary>
    const float FlightSeconds = 30;
    const float TouchdownSeconds = 1.5f;

    /// <summary>
    /// In metres below where it rests: how far a main wheel's strut extends, with the tyre still rolling on the runway, as the
    /// wings take the weight. A short strut lets the wheels go while the nose is still low in the rotation.
    /// </summary>
    const float MainStrutReachM = 0.4f;

    /// <summary>The share of a strut's travel that its weight takes up at rest, where the strut does not reach further.</summary>
    const float RestShare = 0.5f;

    public float suspensionDistanceExtendFactor = 2.4f;

    Node? SmokeEmitter;
    Wheel wheelCollider = null!;
    bool isGrounded, isMainWheel;
    float timeNotGrounded;
    float defaultSuspensionDistance;

    public void ResetSuspensionDistanceToDefault() => SetTravel(defaultSuspensionDistance);

    public void SetEmissionStatus(bool state)
    {
        if (SmokeEmitter.IfAlive()?.GetInChildren<ParticleEmitter>() is not { } smoke)
            return;

        smoke.Emitting = state;
        smoke.Space = Stage.Find("TERRAIN");
    }

    public async Task ApplyTouchdownSmokeVFX()
    {
        DevConsole.Info("Touchdown smoke effect triggered on " + Node.Name);
        SetEmissionStatus(true);
        await Delay.Real(TouchdownSeconds);
        SetEmissionStatus(false);
    }

    protected override void OnStart()
    {
        wheelCollider = Node.Require<Wheel>();
        defaultSuspensionDistance = wheelCollider.Travel;
        isMainWheel = !Node.Name.Contains('F');
        Tune(wheelCollider, Aerodynamics.rb.Mass);

        SmokeEmitter = Packaged.Load<Template>("TyreBurnoutSmoke")?.Instantiate(Node);
        SetEmissionStatus(false);
    }

    protected override void OnPhysicsStep()
    {
        if (!Aerodynamics.instance.IsAlive() || !GlobalSettings.INIT_COMPLETED)
            return;

        wheelCollider.BrakeTorque = Aerodynamics.groundBrake ? Aerodynamics.rb.Mass : 0;
        if (!wheelCollider.IsGrounded)
            CountAirTime();
        else if (!isGrounded)
            RegisterTouchdown();
    }

    void Tune(Wheel wheel, float aircraftMass)
    {
        wheel.Mass = aircraftMass / 3 * 0.1f;
        SetTravel(0.15f);
        wheel.SpinDamping = 3;
        wheel.Spring = aircraftMass * 10;
        wheel.Damper = aircraftMass;
        wheel.ForwardGrip = new SlipCurve(0.2f, 1, 0.5f, 0.4f, 0.6f);

        if (!isMainWheel)
        {
            var isA320 = AircraftManager.activeAircraft.parameters.general.aircraftID == AircraftID.A320;
            wheel.SidewaysGrip = new SlipCurve(0.1f, 2.8f, 0.25f, 0.8f, isA320 ? 2 : aircraftMass * 0.00001f);
        }
    }

    void RegisterTouchdown()
    {
        ApplyTouchdownSmokeVFX().Forget();
        isGrounded = true;
        timeNotGrounded = 0;
        After(TouchdownSeconds, ResetSuspensionDistanceToDefault);
    }

    void CountAirTime()
    {
        timeNotGrounded += Clock.PhysicsStep;
        if (timeNotGrounded <= FlightSeconds)
            return;

        isGrounded = false;
        SetTravel(suspensionDistanceExtendFactor * defaultSuspensionDistance);
    }

    /// <summary>The travel given is the one a strut would have with half of it taken up at rest: it sets the room to the hard stop.</summary>
    void SetTravel(float travel)
    {
        var room = travel * (1 - RestShare);
        var reach = isMainWheel ? MathF.Max(MainStrutReachM, travel * RestShare) : travel * RestShare;
        wheelCollider.Travel = room + reach;
        wheelCollider.RestCompression = reach / wheelCollider.Travel;
    }
}
