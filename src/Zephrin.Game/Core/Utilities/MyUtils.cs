using System.Globalization;

namespace Zephrin;

/// <summary>The game's shared utilities, one file a family. This one holds waits, culture and readers of shared state.</summary>
public static partial class MyUtils
{
    const int PollMilliseconds = 500;

    /// <summary>Looks twice a second of real time, without a time-out.</summary>
    public static async Task WaitUntil(Func<bool> condition)
    {
        while (!condition())
            await Delay.Real(PollMilliseconds / 1000f);
        Log($"Condition {condition} is now true!", DebugLevel.NoteWorthy);
    }

    /// <summary>Waits until a component of that type is on an active node.</summary>
    public static async Task WaitForScriptLoad<T>() where T : class
    {
        while (Stage.FindComponent<T>() == null)
        {
            Log($"Script [{typeof(T).FullName}] not yet loaded, trying again in {PollMilliseconds} ms...", DebugLevel.Important);
            await Delay.Real(PollMilliseconds / 1000f);
        }
        Log($"Script [{typeof(T).FullName}] is now loaded!", DebugLevel.NoteWorthy);
    }

    public static void SetCorrectCultureForParsing()
    {
        var culture = CultureInfo.GetCultureInfo("en-US");
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = culture;
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = culture;
        DevConsole.Info($"Culture set to: {culture.Name}");
    }

    public static void PauseGame() => Clock.Scale = 0;

    public static T EnsureNotNull<T>(T value) where T : class => value;

    public static Node? getActiveAircraftObject() => AircraftManager.activeAircraft_GmObj;

    /// <summary>359.5 and above give 360, not 0.</summary>
    public static int GetCurrentHeadingRounded() => Scalar.RoundToInt(Aerodynamics.Heading);

    public static bool AllGroundServicesDisconnected() => Stage.FindComponents<IGroundServiceVehicle>()
        .TrueForAll(vehicle => vehicle.GetState() == IGroundServiceVehicle.State.Inactive);
}
