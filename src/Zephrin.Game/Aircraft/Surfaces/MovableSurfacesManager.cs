// TODO: stand-in
namespace Zephrin;

public sealed class MovableSurfacesManager : Component;
