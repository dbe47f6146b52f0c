namespace Zephrin;

/// <summary>Stored by name.</summary>
public enum FlightControlsInput { Tilt, Joystick }
