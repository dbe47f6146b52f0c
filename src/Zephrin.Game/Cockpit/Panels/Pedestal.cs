// TODO: stand-in
namespace Zephrin;

public sealed class Pedestal : Component;
