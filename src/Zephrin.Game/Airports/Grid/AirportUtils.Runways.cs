/*
 * Applies a runway block's extra text to its placed threshold: the painted number, the hold signs
 * and the parts that its flags take away. The ident is the text before the first underscore, and
 * both the number and the signs take it from the same helper. The three Apply methods each work on
 * a threshold that is already placed, and none needs another to have run before it. Only the
 * runway end flags touch shared state, by recording the threshold where the player starts.
 */
using System.Globalization;
using static Zephrin.Modular.AirportCreatorWeb;

namespace Zephrin.Modular;

public static partial class AirportUtils
{
    const string StartPoint = "runwayStartPoint";

    /// <summary>
    /// Text without an underscore comes back whole, and "27R_RWY_START" gives "27R".
    /// </summary>
    public static string GetRunwayNumberFromExtraInfo(string extraInfo) => extraInfo.Split('_')[0];

    public static string CalculateOppositeRunway(string runway)
    {
        if (runway.Length < 2)
            throw new ArgumentException("Invalid runway format. It should include both runway number and side (e.g., 27R)");

        // Adding 17 before the modulo and 1 after it keeps the result within 1 to 36 rather than 0
        // to 35. "27R" gives 44 % 36 + 1 = 9 and so "09L", while "18" gives 35 + 1 = "36". A part
        // that is not a number makes the parse throw.
        var number = int.Parse(char.IsAsciiDigit(runway[^1]) ? runway : runway[..^1], CultureInfo.InvariantCulture);
        var side = runway[^1] switch { 'L' => "R", 'R' => "L", 'C' => "C", _ => "" };
        return $"{(number + 17) % 36 + 1:D2}{side}";
    }

    public static void ApplyRunwayText(Node threshold, Block block)
    {
        // A three-character ident such as "27R" is split so that its letter stands on a second
        // line.
        var ident = GetRunwayNumberFromExtraInfo(block.extraInfo);
        threshold.Descendant("RunwayNumberText")?.GetInChildren<Lettering>()?.Text =
            ident.Length == 3 ? ident.Insert(2, "\n") : ident;
    }

    public static void ApplyTextToRunwayHoldSign(Node threshold, string extraInfo)
    {
        // A bad ident or a missing sign is logged here and does not reach the caller. A sign
        // written before the failure keeps its new text.
        try
        {
            var ident = GetRunwayNumberFromExtraInfo(extraInfo);
            var text = $"{ident} - {CalculateOppositeRunway(ident)}";
            foreach (var sign in (string[])["HoldSignText1", "HoldSignText2"])
                (threshold.Descendant(sign) ?? throw new KeyNotFoundException(Lacks(sign))).Require<Lettering>().Text = text;
        }
        catch (Exception exception)
        {
            DevConsole.Error($"Error while trying to set runway sign text (extraInfo = {extraInfo}): {exception.Message}");
        }
    }

    public static void ApplyRunwayEndFlags(Node threshold, Block block)
    {
        if (block.Has("NO_APP_LIGHTS"))
        {
            DevConsole.Info($"Destroying approach lights (extraInfo = {block.extraInfo})");
            Remove(threshold, "destroy APP LIGHTS", "Red Approach Lights", "White Approach Lights");
        }
        if (block.Has("NO_TOUCHDOWN_LIGHTS"))
            Remove(threshold, "destroy TouchdownLights", "TouchdownLights");

        // At an end where no one starts, the mark and the camera may well be absent, so they go
        // without the error that Remove would log.
        if (!block.Has("RWY_START"))
        {
            threshold.Child(StartPoint)?.Destroy();
            threshold.Descendant("Plane-Spotting Camera")?.Destroy();
            return;
        }

        instance_Main?.RWY_START_BLOCK = threshold;
        // The start mark stays in the landing challenge and during a tutorial.
        if (GlobalSettings.UserPrefs.GAME_MODE != GameMode.LandingChallenge
            && Tutorial.tutorialMode == Tutorial.TutorialMode.None)
            Remove(threshold, "instantiate runway start mark", StartPoint);
    }

    static string Lacks(string part) => $"The threshold has no '{part}'.";

    /// <summary>
    /// A missing part is logged and the loop goes on, so the parts after it are still removed.
    /// </summary>
    static void Remove(Node threshold, string attempt, params string[] parts)
    {
        foreach (var part in parts)
        {
            if (threshold.Child(part) is { } child)
                child.Destroy();
            else
                DevConsole.Error($"Error while attempting to {attempt}: {Lacks(part)}");
        }
    }
}
