namespace Zephrin.Content;

/// <summary>
/// A plate of fittings that are there for the eye only. A row lists them with "|" between, each a sign and a legend:
/// "[" push button, "+" push button with a lit bar, "(" knob, "/" toggle, "!" toggle under a red guard,
/// "^" push button in a red guard, "%" fire handle, "@" dial, "#" window of digits, "*" annunciator, "=" key.
/// An empty entry leaves a gap, and a row that begins with "~" is joined by a flow line.
/// </summary>
public sealed record PanelModule(string Title, params string[] Rows);
