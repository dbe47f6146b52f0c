/*
 * Sets the sky from the arguments, then builds a plain with optional rain or snow and scatters
 * clouds at random over it. Two shots look at it, one from near the ground and one from above the
 * clouds.
 */
using System.Globalization;
using Zephrin.Content;

namespace Zephrin.Studio;

/// <summary>The sky and a cluster of clouds over a plain.</summary>
sealed class Weather : ISubject
{
    const int HalfSideM = 80_000;
    const int CloudsUnderFullSky = 4000;
    const float CloudBaseM = 1200;

    public string Usage => "weather [CLOUD_AMOUNT [FOG_DENSITY [rain|snow]]]";

    public bool NeedsFloor => false;

    public IReadOnlyList<Shot> Shots => [new EyeShot(new(0, 30, 0), 280, 14), new EyeShot(new(0, 3500, 0), 100, -12)];

    public Node Build(string[] arguments)
    {
        // Reads a decimal point whatever the machine's culture, and falls back when the argument
        // is absent.
        float Number(int index, float fallback) =>
            index < arguments.Length ? float.Parse(arguments[index], CultureInfo.InvariantCulture) : fallback;

        var sky = Sky.Current!;
        (sky.CloudCover, sky.FogDensity, sky.CloudBase) = (Number(0, 0.3f), Number(1, 0.15f), CloudBaseM);
        var land = new Material("Land") { Color = Color.Hex(0x55603C), Roughness = 1 };
        var root = Stage.Add(new Node("Weather") { new MeshRenderer(Floor.Plain(), land) });
        // Needs exactly three arguments, and any third word but "snow" brings rain.
        if (arguments is [_, _, var fall])
            root.Add(fall == "snow" ? SkyContent.Snow() : SkyContent.Rain());
        // A cover of 0.3 gives about 1200 clouds, cycling through CLOUD1 to CLOUD5.
        for (var i = 0; i < sky.CloudCover * CloudsUnderFullSky; i++)
        {
            Packaged.Instantiate($"Clouds/CLOUD{i % 5 + 1}", root).Position =
                new(Rng.Range(-HalfSideM, HalfSideM), CloudBaseM + Rng.Range(-50, 200), Rng.Range(-HalfSideM, HalfSideM));
        }

        return root;
    }
}
