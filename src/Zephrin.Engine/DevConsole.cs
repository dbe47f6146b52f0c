namespace Zephrin.Engine;

/// <summary>The developer's console. Any thread may write to it; the host decides where the lines go.</summary>
public static class DevConsole
{
    public enum Level { Info, Warning, Error, Unhandled }

    public static event Action<Level, string>? Written;

    public static void Info(string line) => Written?.Invoke(Level.Info, line);

    public static void Warn(string line) => Written?.Invoke(Level.Warning, line);

    public static void Error(string line) => Written?.Invoke(Level.Error, line);

    public static void Unhandled(Exception exception) => Written?.Invoke(Level.Unhandled, $"Unhandled exception: {exception}");

    /// <summary>Calls code that the engine does not own, so that its failure cannot end the frame.</summary>
    public static void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Unhandled(exception);
        }
    }
}
