namespace Zephrin.Content;

/// <summary>The surfaces and landmarks of one type, which its model and its paint are both measured from.</summary>
sealed class AirframeShape
{
    public static readonly int[] Sides = [-1, 1];

    public AirframeShape(Airframe airframe)
    {
        Airframe = airframe;
        Fuselage = new(airframe);
        Tail = new(airframe, Fuselage);
        Atlas = new(this);
    }

    public Airframe Airframe { get; }
    public FuselageShape Fuselage { get; }
    public TailShape Tail { get; }
    public LiveryAtlas Atlas { get; }

    public float Radius => Airframe.Hull.WidthM / 2;

    public float CargoDoorWidth => Radius * 0.9f;

    public float[] CargoDoorStations =>
    [
        float.Lerp(Airframe.Decks[0].Doors[0], Airframe.Wing.RootStation, 0.42f),
        Fuselage.Length - Airframe.Hull.TailConeM - CargoDoorWidth * 0.3f,
    ];

    public WingShape Wing(int side) => new(Airframe, side);

    /// <summary>The middle of an engine's intake. Outboard engines hang as far below the wing as inboard ones.</summary>
    public Vector3 Intake(float x, int side)
    {
        var (wing, nacelle) = (Wing(side), Airframe.Nacelle);
        var inboardY = Airframe.GroundY + nacelle.GroundClearanceM + nacelle.DiameterM / 2 * (1 - nacelle.Flattening);
        return wing.At(x).Nose + new Vector3(0, inboardY - wing.At(Airframe.EnginesX[0]).Nose.Y, nacelle.OverhangM);
    }
}
