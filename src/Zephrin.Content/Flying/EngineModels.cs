namespace Zephrin.Content;

public static class EngineModels
{
    /// <summary>The flight scene's engine model, set for the type that the player has chosen.</summary>
    public static Node Build()
    {
        // The model ties N1 to the exhaust temperature, and cannot make both plausible. An Airbus display prints only the
        // temperature (370 to 820 degrees), and a Boeing one only N1 (about 20 to 100 per cent).
        var isBoeing = AircraftDefinitions.Of(GlobalSettings.UserPrefs.AIRCRAFT_ID).General.manufacturer == Manufacturer.Boeing;
        var engines = isBoeing ? new ENG_handler { EGT_IDLE = 190, EGT_MAX = 185 } : new ENG_handler { EGT_MAX = 450 };
        return new Node("ENG_handler") { engines };
    }
}
