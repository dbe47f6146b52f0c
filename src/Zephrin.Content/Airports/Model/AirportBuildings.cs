/*
 * Turns an airport's sites into building nodes. Parts goes over the sites once and makes a hangar
 * group or a terminal for each, while three shared stores fill up beside them: the details mesh,
 * the glare node and the lookouts node. The details are drawn through the matrix that Parts
 * pushes, so the helpers give them site coordinates; lamps and lookouts stand outside that matrix,
 * so their places go through Frame.At first. The stores are not emptied, so an instance serves for
 * one call of Parts.
 */
using Zephrin.Maps;

namespace Zephrin.Content;

/// <summary>
/// Terminals, hangars and the tower's marker. Each is drawn in its site's frame: x along the runway, z away from it.
/// </summary>
sealed class AirportBuildings(AirportLayout layout, AirportData record)
{
    const float ConcourseHeightM = 12.6f;
    const float ConcourseDepthM = 26;
    const float HangarWidthM = 120;
    const float HangarDepthM = 88;

    // A lookout stands high enough over its terminal to see the stands on both sides of a pier.
    const float LookoutAboveRoofM = 32;
    const float LookoutSpacingM = 450;

    static readonly Color Plant = Color.Hex(0x9DA3A8);
    static readonly Color Steel = Color.Hex(0xE6E8E9).Floodlit(0.4f);

    readonly MeshBuilder details = new();
    readonly Node glare = new("Hangar floodlights");
    readonly Node lookouts = new("Apron lookouts");

    public IEnumerable<Node> Parts()
    {
        // The glare and lookouts nodes are listed while still empty and get their children in the
        // loop below.
        List<Node> parts = [Tower(), glare, lookouts];
        foreach (var site in layout.Sites)
        {
            using (details.Push(ModelPart.ToPlan(site.Frame)))
                parts.Add(site.Data.Shape == SiteShape.Hangars ? Hangars(site) : Terminal(site));
        }
        // Handed over after the loop, when the builder holds the details of all sites.
        return [.. parts, ModelPart.Solid("Building details", details, AirportMaterials.Structure, maxDistanceM: 6000)];
    }

    Node Tower()
    {
        // The first site with a hall takes the tower, otherwise the last site does, so the layout
        // must have at least one site.
        var site = layout.Sites.FirstOrDefault(site => site.HasHall) ?? layout.Sites[^1];
        var place = site.HasHall
            ? site.Frame.At(site.EndM - 70, site.ApronBackM + SiteLayout.HallDepthM - 14)
            : site.Frame.At(site.StartM + 160, site.Data.DepthM - 14);
        return ModelPart.Marker("aeroway:tower", place, -site.Frame.Out, BlenderAirportGenerator.UprightMount);
    }

    Node Terminal(SiteLayout site)
    {
        var shell = new BuildingShell { Frame = ModelPart.ToPlan(site.Frame) };
        if (site.HasHall)
            Hall(shell, site);
        foreach (var alongM in site.PiersAlongM)
        {
            // With a hall, the pier's root lies 26 / 2 + 6 = 19 m behind the apron's back edge,
            // inside the concourse, so no gap shows where the two meet.
            var rootM = site.HasHall ? site.ApronBackM + ConcourseDepthM / 2 + 6 : site.PierRootOutM;
            Pier(shell, alongM, rootM);
            Lookout(site.Frame.At(alongM, (SiteLayout.PierTipOutM + rootM) / 2));
        }
        return shell.ToPart("aeroway:terminal", AirportMaterials.Terminals[(int)record.terminalStyle]);
    }

    /// <summary>A low concourse along the apron, and a high check-in hall that rises behind its middle.</summary>
    void Hall(BuildingShell shell, SiteLayout site)
    {
        var (leftM, rightM, frontM) = (site.StartM + 45, site.EndM - 45, site.ApronBackM);
        // Piers run in under this block. The extra 0.3 m keeps its roof out of the plane of
        // theirs, where the two would flicker.
        shell.Block(BuildingShell.Rectangle(leftM, rightM, frontM, frontM + ConcourseDepthM), ConcourseHeightM + 0.3f);
        // A concourse of 1000 m gives Round(2.2) = 2 lookouts, at a quarter and three quarters of
        // its length. A short one still gets one.
        var posts = Math.Max(1, (int)MathF.Round((rightM - leftM) / LookoutSpacingM));
        for (var post = 0; post < posts; post++)
            Lookout(site.Frame.At(float.Lerp(leftM, rightM, (post + 0.5f) / posts), frontM + ConcourseDepthM / 2));
        Rooftop(new Vector2(leftM + 12, frontM + 7), new Vector2(rightM - 12, frontM + 7));

        // Half the hall's length: the hall takes 60% of the concourse, up to 520 m.
        var halfM = MathF.Min((rightM - leftM) * 0.3f, 260);
        var (min, max) = (new Vector2((leftM + rightM) / 2 - halfM, frontM + 14),
            new Vector2((leftM + rightM) / 2 + halfM, frontM + SiteLayout.HallDepthM));
        var bays = (int)(halfM / 22);
        // Remainder 0 arches the roof from front to back, 1 gives each bay its own arch, and the
        // rest curve both ways. The mesh is cut finely only along an axis on which the height
        // changes; six columns to a bay put vertices on the valleys between arches.
        switch (layout.Airfield.Facade % 3)
        {
            case 0:
                shell.Hall(min, max, 7, 1, 12, unit => 22 + 9 * MathF.Sin(unit.Y * MathF.PI));
                break;
            case 1:
                shell.Hall(min, max, 6, bays * 6, 1, unit => 21 + 5 * MathF.Abs(MathF.Sin(unit.X * bays * MathF.PI)));
                break;
            default:
                shell.Hall(min, max, 8, 20, 6, unit => 18 + 11 * MathF.Sin(unit.X * MathF.PI) + 3 * MathF.Sin(unit.Y * MathF.PI));
                break;
        }

        // One strut more than there are bays, so that both ends have one. Each leans 3.5 m
        // outwards as it rises from the concourse roof, and stays within the hall's overhang of 6
        // to 8 m.
        for (var bay = 0; bay <= bays; bay++)
        {
            var x = float.Lerp(min.X, max.X, (float)bay / bays);
            details.Paint(Steel).Beam(new Vector3(x, ConcourseHeightM, min.Y - 1), new Vector3(x, 20, min.Y - 4.5f), 0.7f, 0.7f);
        }
    }

    /// <summary>
    /// The place is in plan coordinates. The camera hangs at 12.6 + 32 = 44.6 m.
    /// </summary>
    void Lookout(Vector2 place) => lookouts.Add(
        new Node(CameraManager.LookoutCamera) { LocalPosition = place.AtHeight(ConcourseHeightM + LookoutAboveRoofM) }
            .With(ApproachProps.DistantCamera()));

    /// <summary>
    /// The pier reaches from its tip back to rootM, so rootM must be the larger distance of the
    /// two.
    /// </summary>
    void Pier(BuildingShell shell, float alongM, float rootM)
    {
        const float HalfM = SiteLayout.PierHalfWidthM;
        var (middle, lengthM) = (new Vector2(alongM, (SiteLayout.PierTipOutM + rootM) / 2), rootM - SiteLayout.PierTipOutM);
        shell.Block([.. Outlines.RoundedRectangle(new Vector2(2 * HalfM, lengthM), HalfM - 1, 5)
            .Select(corner => corner + middle)], ConcourseHeightM);

        // Half the lantern's size. It stops 30 m short of each end of the pier, but is at least 24
        // m long, because a pier of 60 m or less would otherwise leave it no length at all.
        var lantern = new Vector2(7, MathF.Max(lengthM / 2 - 30, 12));
        shell.Hall(middle - lantern, middle + lantern, 1.5f, 6, 1, unit => 18.4f + 2 * MathF.Sin(unit.X * MathF.PI));
        foreach (var side in (int[])[-1, 1])
            Rooftop(middle + new Vector2(side * 12.5f, -lantern.Y), middle + new Vector2(side * 12.5f, lantern.Y));
    }

    /// <summary>
    /// The hash of a station's position settles its unit, so a rebuild gives the same roof. At 0.25
    /// or less the station stays empty; 0.5 gives a unit of 4 by 2.1 by 4.5 m. The extra 1 m in the
    /// height is the roof slab that BuildingShell.Block lays on top of the walls.
    /// </summary>
    void Rooftop(Vector2 from, Vector2 to)
    {
        foreach (var (point, _) in Plan.Stations([from, to], 27))
        {
            var chance = Noise.Hash01((int)point.X, (int)point.Y);
            var size = new Vector3(3 + 2 * chance, 1.6f + chance, 5.5f - 2 * chance);
            if (chance > 0.25f)
                details.Paint(Plant * (0.8f + 0.4f * chance)).Box(point.AtHeight(ConcourseHeightM + 1 + size.Y / 2), size);
        }
    }

    /// <summary>
    /// Measured from StartM, the halls take 30 to 150 m and 170 to 290 m, and a low block runs from
    /// 310 m to 20 m before EndM. The site must therefore be longer than 330 m for that block to
    /// have any width.
    /// </summary>
    Node Hangars(SiteLayout site)
    {
        var hangars = new BuildingShell { Frame = ModelPart.ToPlan(site.Frame), IsOpenInside = true };
        var frontM = site.ApronBackM;
        foreach (var leftM in (float[])[site.StartM + 30, site.StartM + 170])
        {
            var min = new Vector2(leftM, frontM);
            hangars.Hall(min, min + new Vector2(HangarWidthM, HangarDepthM), 1, 12, 1, unit =>
                22 + 8 * MathF.Sin(unit.X * MathF.PI));
            HangarDoors(min);
            glare.Add(LightSprites.Floodlight(site.Frame.At(leftM + HangarWidthM / 2, frontM - 5).AtHeight(24)));
        }

        hangars.Block(BuildingShell.Rectangle(site.StartM + 310, site.EndM - 20, frontM, frontM + 46), 11);
        for (var x = site.StartM + 322; x < site.EndM - 30; x += 16)
            details.Paint(Color.Hex(0x4F6479).Floodlit(0.4f)).Box(new Vector3(x, 3, frontM), new Vector3(8, 6, 0.5f));
        // The tanks begin 85 - 12 = 73 m behind the hangar fronts, clear of the block, which is 46
        // m deep. Their spacing leaves 8 m between tanks 24 m wide.
        for (var x = site.StartM + 325; x < site.EndM - 20; x += 32)
            FuelTank(new Vector3(x, 0, frontM + 85));
        return hangars.ToPart("aeroway:hangar", AirportMaterials.Hangar);
    }

    /// <summary>
    /// The corner is the hangar's front left one, in the site's frame. Eight leaves of 13.5 m fill
    /// the front except for 6 m at each end, and odd leaves stand 0.5 m further out, as if on a
    /// second rail. The leaves end at 19.6 m, just where the lintel begins.
    /// </summary>
    void HangarDoors(Vector2 corner)
    {
        const int Leaves = 8;
        const float LeafM = (HangarWidthM - 12) / Leaves;
        details.Paint(Color.Hex(0x27476E).Floodlit(0.2f))
            .Box(new Vector3(corner.X + HangarWidthM / 2, 20.6f, corner.Y), new Vector3(HangarWidthM - 8, 2, 2.4f));
        for (var leaf = 0; leaf < Leaves; leaf++)
        {
            var centre = new Vector3(corner.X + 6 + (leaf + 0.5f) * LeafM, 9.8f, corner.Y - leaf % 2 * 0.5f);
            details.Paint(Color.Hex(leaf % 2 == 0 ? 0xAAB4BDu : 0x9FAAB4).Floodlit(0.4f))
                .Box(centre, new Vector3(LeafM - 0.25f, 19.6f, 1));
            // The window band is 0.2 m thicker than its leaf, so it shows 0.1 m proud on both
            // faces.
            details.Paint(Color.Hex(0x3C4C5A)).Box(centre + Vector3.Up * 3, new Vector3(LeafM - 3, 2.2f, 1.2f));
        }
    }

    void FuelTank(Vector3 foot)
    {
        // The profile is given as radius and height. Neighbouring sides meet at 20 degrees, under
        // the crease angle, while wall and roof meet at about 82, over it.
        using (details.At(foot))
            details.Paint(Color.Hex(0xE4E4E0)).Revolve([new(12, 0), new(12, 12), new(0, 13.6f)], segments: 18, creaseDeg: 30);
    }
}
