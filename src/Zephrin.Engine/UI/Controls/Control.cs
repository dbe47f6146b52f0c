namespace Zephrin.Engine;

/// <summary>Something that answers the pointer over its widget, or over any hit area below it.</summary>
public abstract class Control : CanvasComponent
{
    const float HoverSheen = 0.1f, PressedSheen = -0.18f, SheenPerSecond = 1.5f;

    /// <summary>When false the control is dimmed, and takes hits without answering them.</summary>
    public bool Interactable { get; set => Change(ref field, value, Stale.Placements); } = true;

    /// <summary>False for a tab, which is off because it is the chosen one.</summary>
    public bool DimsWhenOff { get; set; } = true;

    /// <summary>Lightens under the pointer and darkens while pressed, whatever its colour.</summary>
    public Image? Face { get; init; }

    public bool IsHovered => Pointers.Hovered == this;

    /// <summary>A mouse button or finger that went down on the control is still down.</summary>
    public bool IsHeld { get; internal set; }

    /// <summary>Running, interactable, and in no group that is not.</summary>
    public bool Responds
    {
        get
        {
            for (var node = Node; node is not null; node = node.Parent)
            {
                if (node.Get<CanvasGroup>() is { Enabled: true, Interactable: false })
                    return false;
            }
            return IsRunning && Interactable;
        }
    }

    /// <summary>A drag that starts here is the control's own, and scrolls no list around it.</summary>
    internal virtual bool KeepsDrags => false;

    internal virtual void OnPressed(Vector2 point) { }

    /// <summary>Every frame until the release.</summary>
    internal virtual void OnHeld(Vector2 point) { }

    internal virtual void OnReleased() { }

    /// <summary>After a release over the control that was pressed.</summary>
    internal virtual void OnClicked() { }

    /// <summary>Moves the face a frame nearer to its state, and tells whether it is at rest again.</summary>
    internal bool AnimateFace()
    {
        var target = IsHeld ? PressedSheen : IsHovered ? HoverSheen : 0;
        Face?.Sheen = Scalar.MoveTowards(Face.Sheen, target, SheenPerSecond * Clock.RealDelta);
        return target == 0 && Face is null or { Sheen: 0 };
    }
}
