/*
 * Finds a map and a camera if none were assigned, then sets the camera's height on every frame
 * while both are alive.
 */
namespace Zephrin;

/// <summary>Keeps a camera at a fixed height above the terrain at a map's centre.</summary>
public sealed class SetCameraHeight : Component
{
    public TileMap? _map;
    public Camera? _referenceCamera;
    public float _cameraOffset = 100;

    (GeoVector2d Centre, float ElevationM)? measured;

    protected override void OnStart()
    {
        _map ??= Stage.FindComponent<TileMap>();
        _referenceCamera ??= Stage.FindComponent<Camera>();
    }

    protected override void OnUpdate()
    {
        if (!_map.IsAlive() || !_referenceCamera.IsAlive())
            return;

        // Before the first measurement the left side is null and differs, so the elevation is read
        // then, and again only when the centre moves.
        if (measured?.Centre != _map.Centre)
            measured = (_map.Centre, _map.ElevationAt(_map.Centre));
        _referenceCamera.Node.Position = _referenceCamera.Node.Position with { Y = measured.Value.ElevationM + _cameraOffset };
    }
}
