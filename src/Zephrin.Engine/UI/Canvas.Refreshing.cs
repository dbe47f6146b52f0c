/*
 * Turns the node tree into rectangles, then into a flat list, then into a mesh. UpdateMesh reads
 * Placements, which calls UpdateLayout, so asking for a later stage first brings the earlier ones
 * up to date. The shared stale field records what is left to do: layout lowers it to Placements,
 * the list to Picture and the mesh to Nothing. LayOut and Place both skip inactive children and
 * those with a canvas of their own.
 */
namespace Zephrin.Engine;

// Three stages, each redone only when stale and only when asked for: layout, placements, mesh.
public sealed partial class Canvas
{
    const float DisabledAlpha = 0.4f;

    bool isLayingOut;

    internal List<Placement> Placements
    {
        get
        {
            UpdateLayout();
            if (stale == Stale.Placements)
            {
                stale = Stale.Picture;
                placements.Clear();
                Place(Node, new() { ToCanvas = Matrix3x2.Identity, Clip = Clip.None, Alpha = 1 });
            }
            return placements;
        }
    }

    internal bool HasHitAreas
    {
        get
        {
            UpdateLayout();
            return hasHitAreas;
        }
    }

    /// <summary>Does pending layout now instead of at the end of the frame.</summary>
    public void UpdateLayout()
    {
        // The flag stops code that runs during layout from starting it again. The size is compared
        // in pixels because a canvas of 1280 by 720 keeps its rectangle when the window grows to
        // 1920 by 1080, while Scale goes from 1 to 1.5.
        if (isLayingOut || stale < Stale.Layout && laidOutFor == Rect.Size * Scale)
            return;
        (isLayingOut, hasHitAreas, laidOutFor) = (true, false, Rect.Size * Scale);
        // The finally block frees the flag even if an arrangement throws, and replaces staleness
        // raised during the pass, so layout does not trigger itself again.
        try
        {
            Node.Widget?.Resize(Rect.Size);
            LayOut(Node, Rect);
        }
        finally
        {
            (isLayingOut, stale) = (false, Stale.Placements);
        }
    }

    internal CanvasMesh UpdateMesh()
    {
        var placed = Placements;
        // An otherwise unchanged mesh is rebuilt when the glyph atlas has moved to another
        // generation.
        if (stale == Stale.Nothing && mesh.AtlasGeneration == GlyphAtlas.Generation)
            return mesh;
        // Cleared before drawing, so that a change reported by a Draw leads to a rebuild at the
        // next call.
        stale = Stale.Nothing;
        mesh.Begin(Rect, Scale, snapsToPixels: Space == CanvasSpace.Screen);
        foreach (var placement in placed)
        {
            // A fully transparent node stays in the list, where it can still be a hit area.
            if (placement.Alpha <= 0)
                continue;
            mesh.Enter(placement);
            var components = placement.Node.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic { Enabled: true } graphic)
                    graphic.Draw(mesh, placement.Rect);
            }
        }
        return mesh;
    }

    void LayOut(Node node, Rect rect)
    {
        // From here on the node's components report their changes to this canvas.
        node.Host = this;
        hasHitAreas |= IsHitArea(node);
        var arrangement = node.Get<Arrangement>();
        // Must come before the loop, which hands each child's arranged rectangle down.
        arrangement?.Arrange(rect);
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is not { Active: true, Canvas: null } child)
                continue;
            if (child.Widget is { } widget && (arrangement is null || widget.Floats))
                widget.FollowAnchors(rect);
            LayOut(child, child.Widget?.Arranged ?? default);
        }
    }

    void Place(Node node, Placement at)
    {
        at.Node = node;
        at.Rect = node == Node ? Rect : node.Widget?.Arranged ?? default;
        var draws = Inherit(node, ref at);
        // Must follow Inherit, because a group on this same node may let the pointer through.
        at.IsHitArea = hasHitAreas && !at.LetsPointerThrough && IsHitArea(node);
        // Added before its children, so the list runs from back to front.
        if (draws || at.IsHitArea)
            placements.Add(at);
        for (var i = 0; i < node.Children.Count; i++)
        {
            // Each child gets its own copy, so groups and masks reach the subtree but not
            // siblings. The child's matrix stands on the left because it applies first.
            if (node.Children[i] is { Active: true, Canvas: null } child)
                Place(child, at with { ToCanvas = ToParent(child) * at.ToCanvas });
        }
    }

    /// <summary>Applies the node's groups, masks and controls, and tells whether it has anything to draw.</summary>
    static bool Inherit(Node node, ref Placement at)
    {
        var draws = false;
        for (var i = 0; i < node.Components.Count; i++)
        {
            switch (node.Components[i])
            {
                case Graphic { Enabled: true }:
                    draws = true;
                    break;
                case CanvasGroup { Enabled: true } group:
                    // Nested groups multiply: 0.5 inside 0.5 gives 0.25. The pointer flag is only
                    // ever set, so an inner group cannot undo an outer one.
                    at.Alpha *= group.Alpha;
                    at.LetsPointerThrough |= !group.BlocksPointer;
                    break;
                case Mask { Enabled: true } mask:
                    // The root of the determinant is the mean scale: scales of 2 and 8 give 4, so
                    // a radius of 3 becomes 12. Mirroring makes the determinant negative, hence
                    // the absolute value.
                    var radius = mask.CornerRadius * MathF.Sqrt(MathF.Abs(at.ToCanvas.GetDeterminant()));
                    at.Clip = (Clip.Around(at.Rect, at.ToCanvas) with { Radius = radius }).Within(at.Clip);
                    break;
                case Control { Interactable: false, DimsWhenOff: true }:
                    at.Alpha *= DisabledAlpha;
                    break;
            }
        }
        return draws;
    }

    /// <summary>From a node's own space to that of its canvas.</summary>
    internal static Matrix3x2 ToCanvas(Node node) =>
        node is { Canvas: null, Parent: { } parent } ? ToParent(node) * ToCanvas(parent) : Matrix3x2.Identity;

    /// <summary>
    /// The rows are the turned and scaled axes, then the position. Depth is dropped, so a turn of
    /// 60 degrees about Y shows as half the width.
    /// </summary>
    static Matrix3x2 ToParent(Node node)
    {
        var x = Vector3.Transform(new Vector3(node.LocalScale.X, 0, 0), node.LocalRotation);
        var y = Vector3.Transform(new Vector3(0, node.LocalScale.Y, 0), node.LocalRotation);
        return new(x.X, x.Y, y.X, y.Y, node.LocalPosition.X, node.LocalPosition.Y);
    }

    /// <summary>
    /// Interactable is not asked, so a control that is switched off but enabled still counts.
    /// </summary>
    static bool IsHitArea(Node node) =>
        node.Widget is { } widget
            && (widget.BlocksPointer || node.Get<Control>() is { Enabled: true } || node.Get<Tooltip>() is not null);
}
