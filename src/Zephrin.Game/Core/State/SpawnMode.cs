/*
 * Selects how the next flight begins; UserPrefs.SPAWN_MODE starts as Gate.
 */
namespace Zephrin;

public enum SpawnMode { Gate, Air, ReplayViewer }
