/*
 * Edits the text around a caret and a selection start, which are equal when nothing is selected.
 * ReadKeyboard takes a frame's keys in a fixed order: caret moves, shortcuts, erasing, typed text,
 * then Enter. Typing, pasting, cutting and erasing all end in Insert, which replaces the
 * selection, with nothing in the last two cases.
 */
namespace Zephrin.Engine;

public sealed partial class TextField
{
    Range Selected => Math.Min(caret, selectionStart)..Math.Max(caret, selectionStart);

    // A character outside the basic plane is two chars, which must never be parted.
    int Previous => Math.Max(caret - (caret > 1 && char.IsLowSurrogate(Value[caret - 1]) ? 2 : 1), 0);
    int Next => Math.Min(caret + (caret < Value.Length && char.IsHighSurrogate(Value[caret]) ? 2 : 1), Value.Length);

    internal void ReadKeyboard()
    {
        if (Input.WasTyped(Key.Escape) || !Responds || Canvas.Of(Node) is not { IsShown: true })
        {
            Blur();
            return;
        }

        ReadCaretKeys();
        if (Input.Control)
            ReadShortcuts();
        if (Input.WasTyped(Key.Backspace))
            Erase(Previous);
        if (Input.WasTyped(Key.Delete))
            Erase(Next);
        if (Input.Text.Length > 0)
            Insert(Input.Text);
        if (Input.WasTyped(Key.Enter))
        {
            Submitted?.Invoke(Value);
            EndEdit();
        }
        // Enter or a Changed handler may have ended the focus by now, and ShowCaret would switch
        // the caret image on again.
        if (HasFocus)
            ShowCaret();
    }

    void ReadCaretKeys()
    {
        if (Input.WasTyped(Key.Left))
            MoveCaret(Previous, Input.Shift);
        if (Input.WasTyped(Key.Right))
            MoveCaret(Next, Input.Shift);
        if (Input.WasTyped(Key.Home))
            MoveCaret(0, Input.Shift);
        if (Input.WasTyped(Key.End))
            MoveCaret(Value.Length, Input.Shift);
    }

    void ReadShortcuts()
    {
        if (Input.WasTyped(Key.A))
            (selectionStart, caret) = (0, Value.Length);
        if (caret != selectionStart && (Input.WasTyped(Key.C) || Input.WasTyped(Key.X)))
            Clipboard.Text = Value[Selected];
        if (Input.WasTyped(Key.X))
            Insert("");
        if (Input.WasTyped(Key.V))
            Insert(Clipboard.Text);
    }

    void MoveCaret(int index, bool extend)
    {
        (caret, lastEditAt) = (index, Clock.Real);
        if (!extend)
            selectionStart = index;
    }

    void Erase(int upTo)
    {
        // With no selection, moving only the caret selects one character for Insert to remove:
        // Backspace at 2 in "abc" selects 1..2 and leaves "ac".
        if (caret == selectionStart)
            caret = upTo;
        Insert("");
    }

    void Insert(string typed)
    {
        var (before, after) = (Value[..Selected.Start], Value[Selected.End..]);
        typed = string.Concat(typed.Where(character => !char.IsControl(character)));
        // Only the typed text is cut to fit: with 198 characters kept of 200, two get in.
        typed = typed[..Math.Clamp(MaxLength - before.Length - after.Length, 0, typed.Length)];
        // The cut may have split a pair, so a leading half left alone goes too.
        if (typed is [.., var last] && char.IsHighSurrogate(last))
            typed = typed[..^1];
        // Comes before Value is set, because a Changed handler may shorten the text and ShowValue
        // then pulls the caret back inside it.
        MoveCaret(before.Length + typed.Length, extend: false);
        Value = before + typed + after;
    }
}
