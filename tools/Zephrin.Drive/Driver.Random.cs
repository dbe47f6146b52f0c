namespace Zephrin.Drive;

// Play at random, to find what no script thought of. Every move goes through the window's queue, and the same seed makes
// the same moves, so a run that fails can be played again from its seed.
public sealed partial class Driver
{
    const double LongestPauseSeconds = 0.6, LongestHoldSeconds = 3, LongestDragSeconds = 1;

    static readonly Key[] AnyKey = [.. Enum.GetValues<Key>().Where(key => key != Key.None)];

    /// <summary>
    /// Clicks, drags, turns the wheel and presses keys for that much time. Half the clicks go to a control that is shown and
    /// free. Leaving the game is not played: the buttons that quit it or sign out are never pressed.
    /// </summary>
    public void PlayAtRandom(double seconds, int seed)
    {
        var random = new Random(seed);
        for (var end = Clock.Real + seconds; Clock.Real < end;)
        {
            switch (random.Next(12))
            {
                case < 5 when RandomControl(random) is { } control:
                    ClickAt(control);
                    break;
                case < 7 when RandomPoint(random) is var point && !EndsTheGame(point):
                    ClickAt(point);
                    break;
                case 7 when (RandomPoint(random), RandomPoint(random)) is var (from, to) && !EndsTheGame(from):
                    Drag(from, to, random.NextDouble() * LongestDragSeconds);
                    break;
                case 8:
                    Send(InputEvent.MouseMove(RandomPoint(random)));
                    Wheel(random.Next(-4, 5));
                    break;
                case 9:
                    var held = random.GetItems(AnyKey, 1)[0];
                    KeyDown(held);
                    Wait(random.NextDouble() * LongestHoldSeconds);
                    KeyUp(held);
                    break;
                default:
                    Press(random.GetItems(AnyKey, 1)[0]);
                    break;
            }
            Wait(random.NextDouble() * LongestPauseSeconds);
        }
    }

    static Vector2 RandomPoint(Random random) =>
        new((float)(random.NextDouble() * Screen.Width), (float)(random.NextDouble() * Screen.Height));

    /// <summary>The middle of a control that a player could click now, or null when there is none.</summary>
    static Vector2? RandomControl(Random random)
    {
        Vector2[] centres =
        [
            .. Stage.FindComponents<Control>()
                .Where(control => control.Responds && Obstacle(control.Node) == null)
                .Select(control => UiQuery.ScreenRect(control.Node)!.Value.Center)
                .Where(centre => !EndsTheGame(centre))
                .Distinct()
                .OrderBy(centre => centre.Y).ThenBy(centre => centre.X),
        ];
        return centres.Length == 0 ? null : centres[random.Next(centres.Length)];
    }

    static bool EndsTheGame(Vector2 point) =>
        UiQuery.Owner<Control>(UiQuery.HitAt(point)) is { } control
        && (control.Node.Name == "Quit" || control.Node.GetAllInChildren<Label>().Exists(label => label.PlainText == "Sign Out"));
}
