// TODO: stand-in
namespace Zephrin;

public sealed class Flaps : Component;
