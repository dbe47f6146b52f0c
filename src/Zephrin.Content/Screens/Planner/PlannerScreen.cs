// TODO: stand-in
using static Zephrin.Content.Kit;

namespace Zephrin.Content;

static class PlannerScreen
{
    /// <param name="canvas">Dormant; the menu shows it as its map step.</param>
    public static IEnumerable<Node> Build(out Canvas canvas) =>
        [Page("CanvasFlightPlanner", -4, Backdrop("Map")).Dormant().Ref(out canvas)];
}
