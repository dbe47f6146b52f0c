// TODO: stand-in
namespace Zephrin;

public sealed class CameraManager : Component;
