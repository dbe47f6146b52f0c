namespace Zephrin.Drive;

/// <summary>A step could not be done, or the game is not as expected.</summary>
public class DriveException(string message) : Exception(message);

/// <summary>A path ran into nothing on its way, which waiting may cure.</summary>
public sealed class MissingValueException(string message) : DriveException(message);
