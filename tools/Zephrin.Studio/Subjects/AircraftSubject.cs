/*
 * Puts one aircraft on show in a named pose. Build reads the type, livery and pose by position,
 * settles whether a floor is wanted, and leaves the model to Showroom.Display.
 */
using Zephrin.Content;

namespace Zephrin.Studio;

sealed class AircraftSubject : ISubject
{
    public string Usage => "aircraft TYPE [LIVERY NUMBER] [parked|landing|clean|open|transit]";

    public IReadOnlyList<Shot> Shots =>
        [new OrbitShot(-38, 8, 1.5f), new OrbitShot(-90, 0, 1.35f), new OrbitShot(140, 22, 1.4f), new OrbitShot(0, 2, 1.5f)];

    /// <summary>
    /// Holds its answer only once Build has run.
    /// </summary>
    public bool NeedsFloor { get; private set; }

    public static AirframePose Pose(string? name) => name switch
    {
        // At the stand the 777-9 folds its wing tips up, as the game starts it at a gate.
        null or "parked" => new() { TipFold = 1 },
        "landing" => new() { Flaps = 1, Slats = 1, BogieTilt = 1, FlexDeg = 2 },
        "clean" => new() { Gear = 0, FlexDeg = 2 },
        "transit" => new() { Gear = 0.5f, Flaps = 0.4f, Slats = 1, FlexDeg = 1 },
        "open" => new()
        {
            Flaps = 1, Slats = 1, Spoilers = 1, Reversers = 1,
            CargoDoors = 1, TipFold = 1, Roll = 1, Yaw = 1, SteerDeg = 30
        },
        _ => throw new FormatException("There is no such pose."),
    };

    public Node Build(string[] arguments)
    {
        if (!Enum.TryParse(arguments.ElementAtOrDefault(0), ignoreCase: true, out AircraftID id))
            throw new FormatException($"The types are {string.Join(", ", Enum.GetNames<AircraftID>())}.");
        // The pose is the third word, so a livery number must come before it, as in "TYPE 0
        // landing".
        var pose = Pose(arguments.ElementAtOrDefault(2));
        // Flexed wings mean flight: landing, clean and transit set FlexDeg above zero and get no
        // floor.
        NeedsFloor = pose.FlexDeg == 0;
        // Livery 0 if none is given; a word that is no number throws the FormatException that
        // Program reports.
        return Showroom.Display(id, int.Parse(arguments.ElementAtOrDefault(1) ?? "0"), pose);
    }
}
