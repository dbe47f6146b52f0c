namespace Zephrin.Content;

/// <summary>A rigid piece of a model. Every part is built in the airframe's own frame, in the place where it rests.</summary>
sealed class Part(string name)
{
    readonly MeshBuilder[] finishes = [.. Enum.GetValues<Finish>().Select(_ => new MeshBuilder())];

    public string Name => name;
    public List<Part> Children { get; } = [];
    public Func<AirframePose, Placement>? Motion { get; private init; }

    /// <summary>It is hidden while the gear is up.</summary>
    public bool IsGear { get; private init; }

    public MeshBuilder Livery => finishes[(int)Finish.Livery];
    public MeshBuilder Enamel => finishes[(int)Finish.Enamel];
    public MeshBuilder Metal => finishes[(int)Finish.Metal];
    public MeshBuilder Matte => finishes[(int)Finish.Matte];
    public MeshBuilder Glass => finishes[(int)Finish.Glass];
    public MeshBuilder ContactShade => finishes[(int)Finish.ContactShade];

    public MeshBuilder this[Finish finish] => finishes[(int)finish];

    public static string Named(string name, int side) => side switch { < 0 => "Left " + name, > 0 => "Right " + name, _ => name };

    public Part Add(string childName, Func<AirframePose, Placement>? motion = null, bool gear = false)
    {
        var child = new Part(childName) { Motion = motion, IsGear = gear || IsGear };
        Children.Add(child);
        return child;
    }
}
