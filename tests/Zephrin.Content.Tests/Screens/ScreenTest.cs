/*
 * Gives screen tests their helpers for clicking, typing and dragging, which all go through Send
 * and the real input queue. Register runs before a derived constructor's body, so that body can
 * already create screens.
 */
using Zephrin.Content;

namespace Zephrin.Tests;

/// <summary>Works screens through the real input path.</summary>
public abstract class ScreenTest : EngineTest
{
    protected ScreenTest() => ScreensContent.Register();

    protected static Vector2 CentreOf(Node node) => UiQuery.ScreenRect(node)!.Value.Center;

    protected static void Send(params InputEvent[] events)
    {
        // Each event gets its own frame, so a press and its release are never handled together.
        foreach (var e in events)
        {
            Input.Post(e);
            Step();
        }
    }

    protected static void Click(Node node) =>
        Send(InputEvent.MouseMove(CentreOf(node)), InputEvent.MouseDown(), InputEvent.MouseUp());

    /// <summary>
    /// The last match is taken when several labels share a text; no match throws.
    /// </summary>
    protected static void Click(string text) => Click(UiQuery.VisibleLabels().Last(label => label.PlainText == text).Node);

    protected static void Press(Key key) => Send(InputEvent.KeyDown(key), InputEvent.KeyUp(key));

    protected static void Drag(Vector2 from, Vector2 by) => Send(InputEvent.MouseMove(from), InputEvent.MouseDown(),
        InputEvent.MouseMove(from + by / 2), InputEvent.MouseMove(from + by), InputEvent.MouseUp());

    protected static void AssertNoTextSpills() =>
        Assert.Empty(UiQuery.VisibleLabels().Where(label => label.Spills).Select(label => label.Text));
}
