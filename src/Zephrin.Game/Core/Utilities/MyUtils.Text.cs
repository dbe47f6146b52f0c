/*
 * Turns text and times into forms for display and reads coordinates from text; bad coordinates
 * throw, while the other methods accept any length or sign.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;

namespace Zephrin;

public static partial class MyUtils
{
    static readonly string[] colorNames = ["orange", "cyan", "green", "white", "pink", "magenta", "yellow"];

    /// <summary>
    /// Only the length counts, so texts of equal length share a colour: five letters give magenta,
    /// seven give orange.
    /// </summary>
    public static string HashStringToColor(string input) => colorNames[input.Length % colorNames.Length];

    /// <summary>Unlike <see cref="MyConversions.TimeFloatToHHMM"/>, it keeps the sign and does not wrap at 24.</summary>
    public static string ConvertFloatTimeToString(float time)
    {
        // Floor, unlike a cast, keeps the minutes positive below zero: 7.75 gives 07:45, and −0.5
        // gives −1 hour plus 30 minutes, -01:30.
        var hours = (int)MathF.Floor(time);
        return $"{hours:D2}:{(int)MathF.Floor((time - hours) * 60):D2}";
    }

    public static GeoVector2d CoordsStringToVector2d(string coords)
    {
        // Exactly one comma is accepted.
        if (coords.Split(',') is not [var latitudeText, var longitudeText])
            throw new ArgumentException("Invalid coordinates format. Expected 'latitude,longitude'.");
        if (!double.TryParse(latitudeText, out var latitude) || !double.TryParse(longitudeText, out var longitude))
            throw new ArgumentException("Invalid latitude or longitude value.");
        return new(latitude, longitude);
    }

    public static partial class StringUtils
    {
        /// <summary>
        /// Splits parkingBrake into parking Brake, but leaves runs of capitals and digits whole.
        /// </summary>
        [GeneratedRegex("([a-z])([A-Z])")]
        private static partial Regex WordBoundary { get; }

        [return: NotNullIfNotNull(nameof(input))]
        public static string? InsertSpaceBetweenLowerAndUpper(string? input) =>
            input == null ? null : WordBoundary.Replace(input, "$1 $2");
    }
}
