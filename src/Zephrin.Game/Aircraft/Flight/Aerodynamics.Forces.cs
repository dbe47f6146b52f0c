namespace Zephrin;

public sealed partial class Aerodynamics
{
    /// <summary>In metres per second. Below it the aircraft feels neither wind nor wings.</summary>
    const float LeastAerodynamicSpeed = 40;
    const float CrosswindAccelerationPerKnot = 0.7f;
    const float LeastCrosswindKnots = 0.1f;

    /// <summary>In metres per second, added in every step at full flap.</summary>
    const float FlapLiftPerStep = 0.04f;
    const float FlapDrag = 0.006f;
    const float SpoilerDrag = 0.01f;

    /// <summary>The strength of the pull toward the nose.</summary>
    public float m_AerodynamicEffect;

    float m_AeroFactor;
    float m_BankedTurnAmount;

    /// <summary>The thinning of the air: 1 at sea level and 0 at about 55,556 ft.</summary>
    float dragAltitudeFactor01;

    static float Wrapped(float degrees) => degrees > 180 ? degrees - 360 : degrees;

    void CalculateRollAndPitchAngles()
    {
        var pitch = PitchAngle;
        Attitude.Measure(Node, ref pitch, ref RollAngle);
        PitchAngle = pitch;

        var euler = Node.Euler;
        RollAngleDegrees = -Wrapped(euler.Z);
        PitchAngleDegrees = -Wrapped(euler.X);
        m_BankedTurnAmount = MathF.Sin(RollAngle);
    }

    void CalculateForwardSpeed()
    {
        localVelocity = Node.DirectionToLocal(rb.Velocity);
        ForwardSpeed = MathF.Max(localVelocity.Z, 0);
    }

    void CalculateAerodynamicEffect()
    {
        IAS_Knots = GS_Knots * dragAltitudeFactor01;
        if (rb.Velocity.Length() <= LeastAerodynamicSpeed || !GlobalSettings.INIT_COMPLETED)
            return;

        ApplyWind();
        PullVelocityTowardNose();
        rb.Velocity += Node.Up * (Flaps.Flaps_Adjustable.GetNormalizedValue01() * FlapLiftPerStep);
    }

    void ApplyWind()
    {
        var fromDegrees = AtmosphericSimulation.GetCurrentWindAngleDegrees();
        var wind = new Vector3(Scalar.SinDeg(fromDegrees), 0, Scalar.CosDeg(fromDegrees))
            * AtmosphericSimulation.GetCurrentWindSpeedKnots();

        var headwind = Vector3.Dot(wind, Node.Forward);
        IAS_Knots += headwind;
        TAS_Knots = headwind + GS_Knots;

        var crosswind = isPlaneTouchingGround ? 0 : Vector3.Dot(wind, Node.Right);
        if (MathF.Abs(crosswind) > LeastCrosswindKnots)
            rb.AddAcceleration(-Node.Right * (crosswind * CrosswindAccelerationPerKnot));
    }

    void PullVelocityTowardNose()
    {
        m_AerodynamicEffect = MathF.Min(IAS_Knots / 850, 0.5f) * (IAS_Knots / 900);
        var alignment = Vector3.Dot(Node.Forward, rb.Velocity.Normalized);
        m_AeroFactor = alignment * alignment;

        var pull = Scalar.Clamp01(ForwardSpeed * m_AeroFactor * m_AerodynamicEffect * Clock.PhysicsStep);
        rb.Velocity = Vector3.Lerp(rb.Velocity, Node.Forward * ForwardSpeed, pull);
    }

    void CalculateLinearForces()
    {
        rb.AddForce(Node.Forward * Pedestal.Thrust.GetValue());

        // Reverse pushes nothing backward: it only holds the lever at idle.
        if (GetReverseThrust01() == 1)
        {
            Pedestal.Thrust.SetImmediatelyNormalized01(0);
            MyUtils.Log("-- APPLYING AYTO REVERSE THRUST", MyUtils.DebugLevel.Minor);
        }
    }

    void CalculateTorque()
    {
        if (float.IsNaN(dragAltitudeFactor01))
            return;

        var yaw = m_BankedTurnAmount * Aero.m_bankedTurnFactor + YawInput * Aero.YawEffect;
        var command = Node.Right * PitchInput - Node.Forward * RollInput + Node.Up * yaw;
        rb.AddTorque(command * TorquePerInput);
    }

    /// <summary>In newton-metres for each unit of pitch, roll or yaw input: the controls bite harder the faster and lower it flies.</summary>
    float TorquePerInput => ForwardSpeed * dragAltitudeFactor01 * Aero.torqueMultiplier;

    void CalculateDrag()
    {
        dragAltitudeFactor01 = Scalar.Clamp01(1 - AltitudeFeet_FromSeaLevel * 0.000018f);
        var flaps = Flaps.Flaps_Adjustable.GetNormalizedValue01();
        var spoilers = Pedestal.Spoilers.GetNormalizedValue01();
        rb.Drag = (Aero.AirplaneDrag + flaps * FlapDrag + spoilers * SpoilerDrag) * dragAltitudeFactor01;
    }
}
