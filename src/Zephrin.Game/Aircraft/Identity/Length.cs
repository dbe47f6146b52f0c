namespace Zephrin;

/// <summary>Sets how far the outside cameras stand off.</summary>
public enum Length { Short, Long }
