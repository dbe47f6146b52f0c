namespace Zephrin.Content;

/// <summary>
/// An endless scale that slides past an index. It moves less than one division, and its few figures are rewritten.
/// </summary>
sealed class Tape(Func<float> value, float division, Vector2 divisionOffset, Label[] figures, Action<Label, float> write)
    : Component
{
    float? middle;

    /// <param name="division">The difference between one figure and the next.</param>
    /// <param name="divisionOffset">From one figure to the next, in canvas units.</param>
    /// <param name="figure">Makes the figure of the middle division.</param>
    /// <param name="tick">The ends of the middle division's tick.</param>
    public static Node Build(
        Func<float> value, float division, Vector2 divisionOffset, int reach, Func<Node> figure, Action<Label, float> write,
        (Vector2 From, Vector2 To) tick, int ticksPerDivision, float tickThickness = 6)
    {
        var figures = Symbology.Every(1, -reach, reach).Select(index =>
        {
            var node = figure();
            node.LocalPosition += new Vector3(divisionOffset * index, 0);
            return node;
        }).ToList();
        var ticks = Symbology.Every(1f / ticksPerDivision, -reach, reach)
            .SelectMany(index => (Vector2[])[tick.From + divisionOffset * index, tick.To + divisionOffset * index]);
        return Symbology.Group("Tape", 0, 0, [Symbology.Ticks(Symbology.White, tickThickness, ticks), .. figures])
            .With(new Tape(value, division, divisionOffset, [.. figures.Select(node => node.Require<Label>())], write));
    }

    protected override void OnLateUpdate()
    {
        var divisions = value() / division;
        var nearest = MathF.Round(divisions);
        Node.LocalPosition = new(Vector2.Round(divisionOffset * (nearest - divisions)), 0);
        if (middle == nearest)
            return;

        middle = nearest;
        for (var i = 0; i < figures.Length; i++)
            write(figures[i], (nearest + i - figures.Length / 2) * division);
    }
}
