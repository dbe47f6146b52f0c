/*
 * Finds the first flight deck whose key contains the first argument, and shifts it so that the
 * captain's camera falls on the origin, where the single shot stands. Build also keeps the panel
 * material and back light colour that Settle needs, so it has to run first.
 */
using Zephrin.Content;

namespace Zephrin.Studio;

/// <summary>A flight deck with no aircraft behind it, placed so that the captain's eye is at the origin.</summary>
sealed class CockpitSubject : ISubject
{
    Material panels = new();
    Color backLight;

    public string Usage => "cockpit KEY [rain]";

    public bool NeedsFloor => false;

    public IReadOnlyList<Shot> Shots => [new EyeShot(Vector3.Zero, 0, -12.5f, 58)];

    public Node Build(string[] arguments)
    {
        // With no argument the search is for "?", which is meant to match no key, so the user gets
        // the list of keys instead.
        var deck = FlightDecks.All.FirstOrDefault(deck => deck.Key.Contains(arguments.FirstOrDefault() ?? "?"))
            ?? throw new FormatException($"The keys are {string.Join(", ", FlightDecks.All.Select(deck => deck.Key))}.");
        var cockpit = new DeckBuilder(deck).Build();
        cockpit.LocalPosition = -cockpit.Descendant("Main Camera Cockpit")!.Position;
        cockpit.Require<CockpitManagerNew>().Enabled = cockpit.GetInChildren<Overhead>()!.Enabled = false;
        var rains = arguments.Contains("rain");
        cockpit.Descendant("Wiper Animated")!.Active = cockpit.Descendant("Windshield_Raindrops")!.Active = rains;
        panels = cockpit.Descendant("Main panel")!.Require<MeshRenderer>().Material!;
        backLight = Cockpit.Of(deck.Type)!.backLightColor;
        return cockpit;
    }

    public void Prepare(Node subject, Camera camera) => camera.InteriorMask = Layers.Mask(Layers.Cockpit);

    /// <summary>
    /// Both limits count as day: at exactly 6 or 20.5 the panels stay dark.
    /// </summary>
    public void Settle(Camera camera) => panels.Emission = Sky.Current!.TimeOfDay is < 6 or > 20.5f ? backLight : Color.Black;
}
