/*
 * Routes messages to Logger's copyable log and to the developer console; Log chooses by level,
 * while the class-name helpers write to the console alone.
 */
namespace Zephrin;

public static partial class MyUtils
{
    /// <summary>
    /// Levels are compared by number, so the order of the members is the order of severity.
    /// </summary>
    public enum DebugLevel { Minor, NoteWorthy, Important, Error }

    /// <summary>Whether a message of this level goes anywhere; lets a hot path skip building it.</summary>
    public static bool Logs(DebugLevel level) => level > DebugLevel.Minor || level >= GlobalSettings.Developer.releaseDebugLevel;

    public static void Log(object message, DebugLevel debugLevel, object? caller = null)
    {
        if (debugLevel > DebugLevel.Minor)
            Logger.Log($"{message}", debugLevel, caller);
        // Tested apart from the log: with releaseDebugLevel at Error, a NoteWorthy message is
        // still kept by Logger but not shown here.
        if (debugLevel >= GlobalSettings.Developer.releaseDebugLevel)
            DevConsole.Info(caller == null ? $"{message}" : $"{caller.GetType().Name} : {message}");
    }

    public static string PrintClassName(object objectT, string color) =>
        $"<b><color={color}>{objectT.GetType().Name}</color></b>:   ";

    public static void DebugLogWithClassName(object objectT, string text, string classNameColor) =>
        DevConsole.Info($"<b><color={classNameColor}>{objectT.GetType().Name}</color></b>: {text}");

    public static void DebugLogWithClassName(object objectT, string text) =>
        DevConsole.Info($"<b>{objectT.GetType().Name}</b>: {text}");
}
