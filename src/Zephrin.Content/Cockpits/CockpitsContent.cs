/*
 * Registers functions that build the flight decks, the displays and the dome light, each under its
 * own key, rather than nodes that are already built.
 */
namespace Zephrin.Content;

/// <summary>The eight flight decks, the three displays that they share, and the dome light.</summary>
public static class CockpitsContent
{
    public static void Register()
    {
        // Each pass has its own deck variable, so a builder that runs later still builds the deck
        // it was registered for.
        foreach (var deck in FlightDecks.All)
            Catalogue.AddTemplate(deck.Key, () => new DeckBuilder(deck).Build(), buildsInBackground: true);

        Catalogue.AddTemplate("AirbusPFD", AirbusPfdLayout.Build);
        Catalogue.AddTemplate("BoeingPFD", BoeingPfdLayout.Build);
        Catalogue.AddTemplate("NavDisplay", NavDisplayLayout.Build);
        Packaged.AddTemplate("Aircraft/Cockpit Dome Light", DomeLight);
    }

    static Node DomeLight() => new("Dome light")
    {
        new Light
        {
            Kind = LightKind.Point, Color = Color.Hex(0xFFF1DC), Intensity = 0.55f, Range = 3, Mask = Layers.Mask(Layers.Cockpit),
        },
    };
}
