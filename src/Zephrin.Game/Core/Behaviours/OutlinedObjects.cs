/*
 * Outlines are added and removed through static calls and kept in one shared list. An instance of
 * the component goes through that list on each update and derives one common width from the game
 * clock, so all listed outlines swell together. Destroyed outlines are dropped before each
 * addition and each pulse, so other code may destroy a node without telling this class.
 */
namespace Zephrin;

/// <summary>The highlight that points the player at a control. With one of these in the scene, all outlines pulse.</summary>
public sealed class OutlinedObjects : Component
{
    const float RestingWidth = 3, PeakWidth = 7, PixelsPerSecond = 15;

    public static readonly List<Outline> activeOutlines = [];

    static readonly Color DefaultYellow = new(1, 0.92156863f, 0.015686275f);

    /// <summary>Every call adds another outline.</summary>
    public static Outline? OutlineObject(Node? obj_, Color? color = null)
    {
        if (!obj_.IsAlive())
            return null;
        DropDestroyed();
        var outline = obj_.Add(new Outline { Color = color ?? DefaultYellow, Width = RestingWidth });
        activeOutlines.Add(outline);
        return outline;
    }

    public static void RemoveOutline(Node? node)
    {
        if (node?.Get<Outline>() is not { } outline)
            return;
        activeOutlines.Remove(outline);
        outline.Destroy();
    }

    public static void RemoveAllOutlines()
    {
        activeOutlines.Clear();
        foreach (var outline in Stage.FindComponents<Outline>())
            outline.Destroy();
    }

    protected override void OnUpdate()
    {
        DropDestroyed();
        // A triangle wave: phase runs from 0 to 14, and the width is 0 at phase 0, 7 at 7 and 3 at
        // 11. One pulse takes 14/15 of a second.
        var phase = (float)(Clock.Game * PixelsPerSecond % (2 * PeakWidth));
        foreach (var outline in activeOutlines)
            outline.Width = PeakWidth - MathF.Abs(phase - PeakWidth);
    }

    static void DropDestroyed() => activeOutlines.RemoveAll(static outline => !outline.IsAlive());
}
