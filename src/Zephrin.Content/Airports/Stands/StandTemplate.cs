// TODO: stand-in
namespace Zephrin.Content;

static class StandTemplate
{
    public static Template Stand { get; } = new("Apron With Jetway", () => new Node("Stand") { new Node("Front Wheel Pos") });
}
