// TODO: stand-in
namespace Zephrin;

public sealed class Avionics : Component;
