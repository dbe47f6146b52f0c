namespace Zephrin;

/// <summary>The last lines logged in this run, for the player to copy into a bug report. Safe on any thread.</summary>
public static class Logger
{
    public const int MaxLogEntries = 2000;

    const string CopiedNotice = "Log copied to clipboard.";
    const float CopiedNoticeSeconds = 2;

    static readonly Queue<string> logQueue = new(MaxLogEntries);
    static readonly Lock gate = new();

    /// <summary>Counts every error of the run, also those that have left the log.</summary>
    public static int ErrorCount { get; private set; }

    public static void Log(string message, MyUtils.DebugLevel debugLevel, object? caller)
    {
        var line = caller == null ? $"[{debugLevel}]  {message}" : $"[{debugLevel}]  {caller.GetType().Name}: {message}";
        lock (gate)
        {
            if (logQueue.Count == MaxLogEntries)
                logQueue.Dequeue();
            logQueue.Enqueue(line);
            if (debugLevel == MyUtils.DebugLevel.Error)
                ErrorCount++;
        }
    }

    /// <summary>Oldest first.</summary>
    public static string[] Lines()
    {
        lock (gate)
            return [.. logQueue];
    }

    public static void CopyLogToClipboard()
    {
        Clipboard.Text = string.Join('\n', Lines());
        DevConsole.Info(CopiedNotice);
        // The console is out of sight, and a copy changes nothing on screen: without this a click seems to do nothing.
        MyUtils.UI.CreateNotificationLabel(CopiedNotice, CopiedNoticeSeconds);
    }
}
