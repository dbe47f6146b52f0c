namespace Zephrin.Content;

/// <summary>The registration of the aircraft being flown, as its fuselage wears it.</summary>
static class Marks
{
    /// <summary>An imported livery is taken to keep the house's marks.</summary>
    public static string Of(AircraftID type, int livery) =>
        Airlines.All[livery >= 0 && livery < Airlines.All.Count ? livery : 0].Registration(type);

    /// <summary>Keeps the label showing the player's marks, and writes them again only when the type or livery changes.</summary>
    public static Indication Keeping(Label label)
    {
        (AircraftID Type, int Livery)? shown = null;
        return new Indication(() =>
        {
            var now = (GlobalSettings.UserPrefs.AIRCRAFT_ID, GlobalSettings.UserPrefs.LIVERY_ID);
            if (shown == now)
                return;
            shown = now;
            label.Text = Of(now.AIRCRAFT_ID, now.LIVERY_ID);
        });
    }
}
