/*
 * Tells the two makers apart; an unset value reads as Airbus.
 */
namespace Zephrin;

public enum Manufacturer { Airbus, Boeing }
