using Zephrin.Maps;

namespace Zephrin.Content;

/// <summary>A block of land between four roads, whose centre lines are its bounds in a runway's frame.</summary>
sealed record Lot(RunwayFrame Frame, Vector2 Min, Vector2 Max, LotUse Use)
{
    public Vector2[] Corners => Frame.Rectangle(Min.X, Max.X, Min.Y, Max.Y);
}
