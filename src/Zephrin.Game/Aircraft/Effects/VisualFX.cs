// TODO: stand-in
namespace Zephrin;

public sealed class VisualFX : Component;
