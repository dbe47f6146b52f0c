/*
 * Shows a queue of dialogs one after another on a single canvas. Build only puts up the canvas;
 * each Settle closes the dialog before, takes the next case from the queue and opens it at that
 * case's size. There is one shot for each waiting case, so the list of shots has to be read before
 * the first Settle.
 */
using Zephrin.Content;

namespace Zephrin.Studio;

/// <summary>The dialogs the game opens, each at the size its caller gives it, and each again with a line to type in.</summary>
sealed class DialogSheet : ISubject
{
    const string Weather = "<b>Weather:</b>\nTemp: 31°C / Winds: 12 kt at 340° \nVisibility: 10+ mi \nPrecipitation: None "
        + "\nCloud Cover: Few at 4500 ft AGL";

    const string Liveries = "IMPORTANT NOTICE: \n\nLiveries are made by Zephrin fans as add-ons for artistic, "
        + "entertainment and realism purposes. Third party logos or trademarks that may appear are properties of their "
        + "respective owners. If you believe your rights are infringed, please contact us to remove a livery.";

    static readonly Case[] Cases =
    [
        new(300, 200, "Landing performance", "Vertical speed: -1.4 m/s \nAirspeed: 138 knots", ["OK"]),
        new(350, 250, "REWARD GRANTED!", "You were rewarded 250 XP for watching an ad!", ["OK"]),
        new(500, 230, "What do you want to learn?", "", ["Start & Take Off", "Cancel"]),
        new(510, 200, "Change username", "", ["Save", "Cancel"], Typing: true),
        new(550, 300, "LGAV - Athens International Airport \"Eleftherios Venizelos\"", Weather,
            ["Cancel", "Set As Departure", "Set As Arrival"]),
        new(550, 160, "LGAV - Athens International Airport \"Eleftherios Venizelos\"", "",
            ["Cancel", "Set As Departure", "Set As Arrival"]),
        new(600, 400, "Liveries", Liveries, ["OK"]),
        new(610, 150, "You are signed in as: Captain_Papadopoulos", "", ["Sign Out", "Copy Player ID", "Cancel"]),
        new(710, 150, "You are signed in as: Guest-48213907", "",
            ["Sign Out", "Change username", "Copy Player ID", "Cancel"]),
    ];

    /// <summary>
    /// A case that already has a line to type in is queued once, and the others twice, first plain
    /// and then with the line. The nine cases, one of them typing, so give 17 dialogs.
    /// </summary>
    readonly Queue<Case> waiting = new(Cases.SelectMany(shown => shown.Typing ? [shown] : new[] { shown, shown with { Typing = true } }));
    Modal? open;

    public string Usage => "dialogs";

    public bool NeedsFloor => false;

    /// <summary>
    /// Counted afresh at each read, so the list shrinks as Settle empties the queue. All the shots
    /// share one viewpoint, as only the dialog changes between them.
    /// </summary>
    public IReadOnlyList<Shot> Shots => [.. waiting.Select(_ => new EyeShot(new(0, 2, 0), 0, 10))];

    public Node Build(string[] arguments) => Packaged.Instantiate(Dialogs.CanvasName);

    public void Settle(Camera camera)
    {
        open?.Close();
        // Dequeue throws on an empty queue, so Settle can run only once for each queued case. The
        // list pattern below picks out the dialog whose first button is "Save", which keeps its
        // own body even though it takes typing.
        var next = waiting.Dequeue();
        // The prompt of a line to type in is a short one: the lobby's asks for a room's password.
        var body = next.Typing && next.Buttons is not ["Save", ..] ? "Enter password for Heraklion Evening Arrivals." : next.Body;
        open = ModalManager.Show(next.Title, body, [.. next.Buttons.Select(text => new ModalButton { Text = text })], next.Typing);
        open?.Resize(next.Width, next.Height);
    }

    sealed record Case(int Width, int Height, string Title, string Body, string[] Buttons, bool Typing = false);
}
