/*
 * Chooses the rain or snow effect from the user's preference and shows it only below the clouds
 * and in camera modes that allow it. ApplyPrecipitation fixes the choice; after that, the timer,
 * camera changes and world shifts only switch the chosen effect on or off through
 * CheckIfBelowClouds.
 */
using static Zephrin.CameraManager;
using static Zephrin.GlobalSettings.Weather;

namespace Zephrin;

public sealed partial class MySkyManager
{
    /// <summary>
    /// Rain and snow are indexes into particleSystems, so its order must match them.
    /// </summary>
    const int NoEffect = -1, RainEffect = 0, SnowEffect = 1;
    const float ShowerLengthM = 150, CockpitShowerRadiusM = 60, ShowerRadiusM = 200;

    /// <summary>Rain, then snow.</summary>
    public required Precipitation[] particleSystems { get; init; }

    public Material? _snowParticleMaterial { get; init; }

    public int activeParticleSystemIndex { get; private set; } = NoEffect;

    /// <summary>
    /// An index of -1 is out of range and yields null, so callers need no separate test for no
    /// precipitation.
    /// </summary>
    Node? ActiveEffect => particleSystems.ElementAtOrDefault(activeParticleSystemIndex).IfAlive()?.Node;

    public static bool CriteriaToEnablePrecipitation() =>
        GlobalSettings.UserPrefs.PRECIPITATION != PrecipitationType.None && CloudManager.IsAircraftBelowClouds()
        && currentCameraMode
            is not (CameraMode.Tower or CameraMode.TopDown or CameraMode.PlaneSpotting or CameraMode.TowerFreeLook);

    void ApplyPrecipitation()
    {
        activeParticleSystemIndex = GlobalSettings.UserPrefs.PRECIPITATION switch
        {
            PrecipitationType.Rain => RainEffect,
            PrecipitationType.Snow => SnowEffect,
            _ => NoEffect,
        };
        for (var i = 0; i < particleSystems.Length; i++)
            particleSystems[i].Node.Active = i == activeParticleSystemIndex;
    }

    void CheckIfBelowClouds() => ActiveEffect?.Active = CriteriaToEnablePrecipitation();

    void OnCameraChange()
    {
        // Runs first because it decides whether the effect is active, which the next test reads.
        CheckIfBelowClouds();
        if (ActiveEffect is not { Active: true })
            return;
        foreach (var effect in particleSystems)
        {
            effect.Length = ShowerLengthM;
            effect.Radius = currentCameraMode == CameraMode.Cockpit ? CockpitShowerRadiusM : ShowerRadiusM;
        }
    }

    void OnWorldShift() => HideAcrossShift().Forget();

    async Task HideAcrossShift()
    {
        if (ActiveEffect is not { } effect)
            return;
        effect.Active = false;
        // Hidden for a tenth of a real second, then checked afresh rather than simply switched on,
        // since the camera or altitude may forbid it by now.
        await Delay.Real(0.1f);
        CheckIfBelowClouds();
    }

    void ChangeParticleColors()
    {
        var sun = Sky.Current!.SunColor;
        // Weighted brightness, with green counting most: a sun of (1, 0.5, 0) gives about 0.59 and
        // white snow, (0.8, 0.3, 0.1) about 0.43 and grey.
        var luma = 0.299f * sun.R + 0.587f * sun.G + 0.114f * sun.B;
        _snowParticleMaterial?.Color = luma > 0.5f ? Color.White : Color.Grey;
    }
}
