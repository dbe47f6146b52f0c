namespace Zephrin.Studio;

/// <summary>A place for the camera.</summary>
abstract record Shot
{
    public abstract void Aim(Camera camera, Box subject);
}
