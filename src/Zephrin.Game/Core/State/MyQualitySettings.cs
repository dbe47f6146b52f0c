namespace Zephrin;

/// <summary>Stored by name. The numbers are not in order of quality.</summary>
public enum MyQualitySettings { High, Low, Medium, VeryHigh }
