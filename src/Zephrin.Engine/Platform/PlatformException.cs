namespace Zephrin.Engine;

/// <summary>This computer lacks something the program needs. The message is one sentence, meant for the player.</summary>
public sealed class PlatformException(string message) : Exception(message);
