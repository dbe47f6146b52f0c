// TODO: stand-in
namespace Zephrin;

public sealed class AutoPilot : Component;
