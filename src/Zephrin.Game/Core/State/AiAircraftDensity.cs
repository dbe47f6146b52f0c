namespace Zephrin;

/// <summary>Stored by name.</summary>
public enum AiAircraftDensity { Low, Medium, High }
