/*
 * Tells twin-engined from four-engined aircraft; an unset value reads as Two.
 */
namespace Zephrin;

public enum EnginesNum { Two, Four }
