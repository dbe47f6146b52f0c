// TODO: stand-in
namespace Zephrin;

public sealed class LandingGear : Component;
