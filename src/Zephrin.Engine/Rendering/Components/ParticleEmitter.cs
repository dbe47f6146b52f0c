using System.Runtime.InteropServices;

namespace Zephrin.Engine;

/// <summary>Throws sprites along its node's forward axis. It starts with none each time it is enabled.</summary>
public sealed partial class ParticleEmitter : Visual
{
    readonly List<Particle> particles = [];
    Vector3? lastSource;
    float owed;

    /// <summary>New particles a second.</summary>
    public float Rate { get; set; } = 10;

    /// <summary>Particles thrown at once whenever it is enabled or played.</summary>
    public int StartBurst { get; set; }

    public bool Emitting { get; set; } = true;

    public int MaxParticles { get; set; } = 1000;

    public float Lifetime { get; set; } = 2;

    /// <summary>Width in metres.</summary>
    public float StartSize { get; set; } = 1;

    public float EndSizeFactor { get; set; } = 1;

    /// <summary>In degrees; null turns each particle at random.</summary>
    public float? StartRotation { get; set; }

    public float Speed { get; set; }

    /// <summary>0 throws straight ahead, 1 in all directions.</summary>
    public float Spread { get; set; }

    /// <summary>Added to every particle's speed, in the node's axes.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Downward acceleration in m/s²; negative rises.</summary>
    public float Gravity { get; set; }

    /// <summary>The share of its speed that a particle loses in a second.</summary>
    public float Drag { get; set; }

    /// <summary>The share by which size, speed and lifetime differ between particles.</summary>
    public float Variety { get; set; } = 0.25f;

    /// <summary>Particles are born within this distance of a box of <see cref="ShapeSize"/> around the node.</summary>
    public float ShapeRadius { get; set; }

    public Vector3 ShapeSize { get; set; }

    /// <summary>The node that particles move with once they are born; null is this one.</summary>
    public Node? Space
    {
        get;
        set
        {
            if (field != value)
                Clear();
            field = value;
        }
    }

    public int Count => particles.Count;

    Node Frame => Space.IsAlive() ? Space : Node;

    public void Play()
    {
        Emitting = true;
        Burst(StartBurst);
    }

    /// <summary>Stops emitting; particles already born live on.</summary>
    public void Stop() => Emitting = false;

    public void Clear()
    {
        particles.Clear();
        lastSource = null;
    }

    public void Burst(int count)
    {
        for (var i = 0; i < count; i++)
            Emit(Frame.ToLocal(Node.Position), 0);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Clear();
        if (Emitting)
            Burst(StartBurst);
    }

    protected override void OnLateUpdate()
    {
        if (particles.Count > 0)
            Advance(Clock.Delta);
        if (Emitting)
            EmitAlongPath(Clock.Delta);
        else
            lastSource = null;
    }

    void Advance(float seconds)
    {
        var fall = Frame.DirectionToLocal(Vector3.Down) * (Gravity * seconds);
        var kept = MathF.Max(0, 1 - Drag * seconds);
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Velocity = (particle.Velocity + fall) * kept;
            particle.Position += particle.Velocity * seconds;
            particle.Age += seconds;
        }

        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
    }

    // A fast emitter covers metres in a frame; spreading the births over that stretch keeps a trail unbroken.
    void EmitAlongPath(float seconds)
    {
        var source = Frame == Node ? Vector3.Zero : Frame.ToLocal(Node.Position);
        var born = Rate * seconds;
        for (owed += born; owed >= 1; owed--)
        {
            var ago = (owed - 1) / born;
            Emit(Vector3.Lerp(source, lastSource ?? source, ago), ago * seconds);
        }

        lastSource = source;
    }

    void Emit(Vector3 source, float age)
    {
        if (particles.Count >= MaxParticles)
            return;
        var toFrame = Frame.Rotation.Inverted * Node.Rotation;
        var inBox = new Vector3(Rng.Value - 0.5f, Rng.Value - 0.5f, Rng.Value - 0.5f) * ShapeSize;
        var heading = Vector3.Lerp(Vector3.Forward, Rng.InUnitSphere(), Spread).Normalized;
        var velocity = toFrame * (heading * Varied(Speed) + Velocity);
        particles.Add(new()
        {
            Position = source + toFrame * (inBox + Rng.InUnitSphere() * ShapeRadius) + velocity * age,
            Velocity = velocity,
            Age = age,
            Lifetime = Varied(Lifetime),
            Size = Varied(StartSize),
            RotationDeg = StartRotation ?? Rng.Range(0f, 360f),
        });
    }

    float Varied(float value) => value * (1 + Rng.Range(-Variety, Variety));

    struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public float RotationDeg;
    }
}
