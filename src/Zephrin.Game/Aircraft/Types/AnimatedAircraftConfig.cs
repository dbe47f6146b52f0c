namespace Zephrin;

/// <summary>A type whose model plays its flaps, gear or spoilers from animator parameters.</summary>
public abstract class AnimatedAircraftConfig(AircraftDefinition type) : SuperAircraftConfig(type), IAircraftConfigWithAnimation
{
    public const string FlapsParameter = "FlapsPosTime01";
    public const string GearParameter = "GearPosTime01";
    public const string SpoilersParameter = "SpoilersPosTime01";
    public const string SlatsParameter = "SlatsPosTime01";
    public const string ReverseParameter = "ReversePosTime01";

    protected Animator animator = null!;

    protected static bool StartsAtGate => GlobalSettings.UserPrefs.SPAWN_MODE == SpawnMode.Gate;

    protected static float Flaps01 => Flaps.Flaps_Adjustable.GetNormalizedValue01();

    protected static float Spoilers01 => Pedestal.Spoilers.GetNormalizedValue01();

    protected static float Gear01 => LandingGear.instance!.GetGearPos01();

    protected static float Reverse01 => Aerodynamics.GetReverseThrust01();

    /// <summary>Null leaves the controller's own value.</summary>
    protected virtual float? InitialGear => StartsAtGate ? 1 : 0;

    /// <summary>Whether the start also puts the flaps' clip at its beginning.</summary>
    protected virtual bool StartsFlapsRetracted => false;

    /// <summary>Nothing is animated until the cockpit's flaps lever exists.</summary>
    protected virtual bool NeedsFlapsLever => false;

    protected virtual bool AnimatesEveryFrame => true;

    public void InitAnimator()
    {
        animator = Part(definition.AnimatorNode!).Require<Animator>();
        if (StartsFlapsRetracted)
            animator.Set(FlapsParameter, 0);
        if (InitialGear is { } gear)
            animator.Set(GearParameter, gear);
    }

    protected override void OnStart() => InitAnimator();

    protected override void OnUpdate()
    {
        if (AnimatesEveryFrame)
            AnimateIfReady();
    }

    protected abstract void Animate();

    protected void AnimateIfReady()
    {
        if (LandingGear.instance.IsAlive() && (!NeedsFlapsLever || Flaps.instance.IsAlive()))
            Animate();
    }

    /// <summary>The step is the frame's, however often this is called.</summary>
    protected void Damp(string parameter, float target, float dampingSeconds) =>
        animator.Damp(parameter, target, dampingSeconds, Clock.Delta);

    /// <summary>For a gear clip that ends with weight on the struts: lowered in flight, the gear stops short of 1.</summary>
    protected void DampGear((float Target, float Damping) inFlight, float groundDamping, float upDamping, float deadBand = 0)
    {
        var (target, damping) = Gear01 == 0 ? (0, upDamping) : Aerodynamics.isPlaneTouchingGround ? (1, groundDamping) : inFlight;
        if (MathF.Abs(animator.Get(GearParameter) - target) > deadBand)
            Damp(GearParameter, target, damping);
    }
}
