/*
 * Sets the glow of materials from the night state at the moment of the call, so a later change of
 * that state shows only after another call.
 */
namespace Zephrin;

public static partial class MyUtils
{
    public static class Materials
    {
        /// <summary>The material glows in that colour at night and not at all by day.</summary>
        public static void ApplyEmissionToMaterial(Material? material, Color emissionColor)
        {
            if (material == null)
            {
                Log("ApplyEmissionToMaterial : Material is null!", DebugLevel.Error);
                return;
            }
            if (material.Unlit)
                return;
            material.Emits = true;
            // Emits stays on by day as well; black is what puts the glow out.
            material.Emission = SceneIlluminationTracker.isNight.Value ? emissionColor : Color.Black;
        }

        public static void ApplyEmissionToMaterials(IEnumerable<Material?>? materials, Color emissionColor)
        {
            if (materials == null)
                Log("ApplyEmissionToMaterials : Materials list is null!", DebugLevel.Error);
            // A null list is logged and then looped over as empty, and a null entry is logged
            // without stopping the rest.
            foreach (var material in materials ?? [])
                ApplyEmissionToMaterial(material, emissionColor);
        }
    }
}
