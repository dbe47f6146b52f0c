namespace Zephrin;

/// <summary>The flight model is tuned to these rounded factors, so pairs are not exact inverses.</summary>
public static class MyUnitConversions
{
    public static float ToKnots(float speed) => speed * 1.9439f;

    public static float KnotsToMetersPerSecond(float knots) => knots * 0.5144f;

    public static float ToFeetPerMinute(float metersPerSecond) => metersPerSecond * 196.85f;

    public static float ToFeet(float meters) => meters * 3.28f;

    public static float FeetToMeters(float feet) => feet * 0.3048f;

    public static float MetersToNMiles(float m) => m * 0.00054f;

    public static float KmToNMiles(float km) => km * 0.54f;

    /// <summary>Halves go to the even hundred.</summary>
    public static int RoundToNearestHundred(int number) => (int)Math.Round(number / 100.0) * 100;
}
