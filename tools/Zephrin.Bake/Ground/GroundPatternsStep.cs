/*
 * Bakes the field, town and British town patterns in turn, each painted whole and then saved as a
 * picture and a props file, so a failure leaves the earlier patterns already written.
 */
using Zephrin.Maps;

namespace Zephrin.Bake;

sealed class GroundPatternsStep : IBakeStep
{
    public string Name => "ground";

    public string Summary => "The repeating pictures of fields and towns, and what stands on them";

    public void Run(Workshop workshop)
    {
        FieldPattern.Paint().Save(workshop.Asset(GroundPatterns.FieldsFile), workshop.Asset(GroundPatterns.FieldPropsFile));
        TownPattern.Paint().Save(workshop.Asset(GroundPatterns.TownFile), workshop.Asset(GroundPatterns.TownPropsFile));
        TownPattern.PaintBritish()
            .Save(workshop.Asset(GroundPatterns.BritishTownFile), workshop.Asset(GroundPatterns.BritishTownPropsFile));
    }
}
