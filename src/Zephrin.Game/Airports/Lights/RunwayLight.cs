// TODO: stand-in
namespace Zephrin;

public sealed class RunwayLight : Component;
