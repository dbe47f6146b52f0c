/*
 * Wraps file system calls so that the failures they expect come back as a value and a log line: an
 * error response, an empty list or null. Exceptions outside the listed types still reach the
 * caller, and EnsureDirectoryExists catches none.
 */
namespace Zephrin;

public static partial class MyUtils
{
    public static class FileAndDirectoryUtils
    {
        public static BasicResponse DeleteFile(string fullPath)
        {
            if (!File.Exists(fullPath))
            {
                Log($"File not found: {fullPath}", DebugLevel.Error);
                return BasicResponse.Error("File not found!");
            }
            // File.Delete does not throw for a file that vanished after the check above, so that
            // case also ends as a success.
            try
            {
                File.Delete(fullPath);
                Log("File deleted!", DebugLevel.Important);
                return BasicResponse.Success("File deleted!");
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log($"Failed to delete file: {exception.Message}", DebugLevel.Error);
                return BasicResponse.Error("File delete error(s) occured!");
            }
        }

        /// <summary>
        /// Only the last extension goes, so a.tar.gz gives a.tar, and a.png beside a.json gives a
        /// twice.
        /// </summary>
        public static List<string> GetFileNamesWithoutExtension(string directoryPath)
        {
            if (Directory.Exists(directoryPath))
                return [.. Directory.EnumerateFiles(directoryPath).Select(file => Path.GetFileNameWithoutExtension(file))];
            DevConsole.Error($"Directory does not exist: {directoryPath}");
            return [];
        }

        /// <summary>
        /// An empty file gives an empty string; null means that the read failed.
        /// </summary>
        public static string? ReadFileAsString(string path)
        {
            try
            {
                return File.ReadAllText(path);
            }
            catch (IOException exception)
            {
                DevConsole.Error($"Error reading file: {exception.Message}");
                return null;
            }
        }

        public static void EnsureDirectoryExists(string path)
        {
            // Asked first, because after CreateDirectory the directory exists in either case.
            var existed = Directory.Exists(path);
            Directory.CreateDirectory(path);
            DevConsole.Info(existed ? $"Directory already exists: {path}" : $"Directory created: {path}");
        }
    }
}
