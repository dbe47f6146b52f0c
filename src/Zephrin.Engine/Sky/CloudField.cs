/*
 * Turns the running clouds and the overcast sheet into at most two draws for a perspective view
 * with a sky background. Collect compares the eye's height with the sheet's to decide which are
 * needed and how far away each sorts. CollectPuffs skips clouds out of view, has AddPuffs fill two
 * parallel lists, then sorts and submits them, while CollectSheet lays a disc at the cloud base.
 * The lists are reused, so each pass clears them first.
 */
using System.Runtime.InteropServices;

namespace Zephrin.Engine;

/// <summary>Draws a sky's clouds: all their puffs, farthest first, in one instanced draw; and the overcast sheet.</summary>
sealed class CloudField(Sky sky) : Visual
{
    const float FarthestM = 75_000;
    const float NearestGroundM = 200;
    const float FewestPuffs = 2;
    const int CorePuffs = 5;
    const float PuffsPerRadian = 130;
    const int Corners = 8;
    const int SheetSectors = 32;

    /// <summary>
    /// The corners lie at about 1.039, which puts the middle of each side of the octagon at 0.96
    /// from the centre.
    /// </summary>
    static readonly Mesh PuffMesh = Disc("Puff", [1 / MathF.Cos(MathF.PI / Corners) * 0.96f], Corners);
    static readonly Mesh SheetMesh = Disc("Sheet", [0.002f, 0.006f, 0.02f, 0.05f, 0.1f, 0.2f, 0.35f, 0.6f, 1], SheetSectors);
    static readonly SurfaceShader PuffShader = SurfaceShader.FromFiles("cloud.frag", "cloud.vert");
    static readonly SurfaceShader SheetShader = SurfaceShader.FromFiles("overcast.frag");

    readonly Material puffMaterial = NewMaterial(PuffShader, fogged: false);
    readonly Material sheetMaterial = NewMaterial(SheetShader, fogged: true);
    readonly List<Matrix4x4> puffs = [];
    readonly List<float> nearness = [];
    Matrix4x4[] sorted = [];

    internal override void Collect(DrawList list)
    {
        if (list.View.IsOrthographic || list.View.Background != CameraBackground.Sky)
            return;

        // The puffs stand on the sheet: from below it hides them, from above they hide it. From below both lie behind
        // every other translucent thing; from above they are drawn over all that is as far away as the lamps on the ground.
        var sheetHeight = sky.Origin.Y + sky.CloudBase - list.View.Eye.Y;
        // From 1000 m above, the sheet sorts at 1200 m and the puffs at 1188 m; from below, at 75
        // km and 150 km.
        var sortDistance = sheetHeight > 0 ? FarthestM : NearestGroundM - sheetHeight;
        if (Cloud.Running.Count > 0 && (sheetHeight < 0 || sky.Overcast < 0.97f))
            CollectPuffs(list, sortDistance * (sheetHeight > 0 ? 2 : 0.99f));
        if (sky.Overcast > 0)
            CollectSheet(list, sheetHeight, sortDistance);
    }

    static Material NewMaterial(SurfaceShader shader, bool fogged) =>
        new("Cloud") { Shader = shader, Unlit = true, Fogged = fogged, Blending = Blending.Alpha, Sides = Sides.Both };

    static Mesh Disc(string name, float[] radii, int sectors)
    {
        // Each ring ends on a repeat of its first point to close the seam, and the added zero
        // radius fills the sheet's centre. The polygon takes only the outer ring, without the
        // repeat.
        var rings = radii.Prepend(0).Select(radius => Enumerable.Range(0, sectors + 1)
            .Select(i => Quaternion.Euler(0, 360f * i / sectors, 0) * Vector3.Forward * radius).ToArray());
        return radii.Length > 1
            ? new MeshBuilder().Sheet([.. rings]).ToMesh(name)
            : new MeshBuilder().Polygon(rings.Last()[..sectors]).ToMesh(name);
    }

    static Box At(RenderView view, float distance) => Box.Around(view.Eye + view.Forward * distance, new(distance));

    // Slight, since the sky has already coloured the light. Three bytes fit a float exactly.
    static float PackedTint(Material material) =>
        (Color.Lerp(Color.White, material.Color, 0.1f) * (0.97f + 0.03f * material.Emission.G)).WithAlpha(0).ToRgba32();

    void CollectSheet(DrawList list, float height, float sortDistance)
    {
        var view = list.View;
        sheetMaterial.Set("uNoise", CloudTextures.Billows).Set("uCloudLight", sky.CloudTopLight);
        sheetMaterial.Set("uSheet", new Vector4((view.Eye - sky.Origin).XZ, height, sky.Overcast));
        var placement = Matrix4x4.CreateScale(view.FarClip) * Matrix4x4.CreateTranslation(view.Eye + Vector3.Up * height);
        list.Add(this, SheetMesh, 0, sheetMaterial, At(view, sortDistance), placement);
    }

    void CollectPuffs(DrawList list, float sortDistance)
    {
        puffs.Clear();
        nearness.Clear();
        var growth = Scalar.Lerp(1.5f, 1.9f, sky.CloudCover);
        foreach (var cloud in Cloud.Running)
        {
            var position = cloud.Node.Position;
            if (list.Sees(Box.Around(position, new(1.5f * growth * cloud.Scale * cloud.Shape.Size.Length()))))
                AddPuffs(cloud, position - list.View.Eye, growth, list.View);
        }

        // Ranges are stored negated, so the ascending sort puts a puff at 2000 m before one at 500
        // m. Both lists must have the same length.
        CollectionsMarshal.AsSpan(nearness).Sort(CollectionsMarshal.AsSpan(puffs));
        // The draw takes memory over an array, which a list does not offer. Sizing by capacity
        // avoids a new array for each small rise in the count.
        if (sorted.Length < puffs.Count)
            sorted = new Matrix4x4[puffs.Capacity];
        puffs.CopyTo(sorted);
        puffMaterial.Set("uPuffs", CloudTextures.Puffs).Set("uCloudLight", sky.CloudTopLight);
        if (puffs.Count > 0)
        {
            list.Add(this, PuffMesh, 0, puffMaterial, At(list.View, sortDistance), Matrix4x4.CreateTranslation(list.View.Eye),
                sorted.AsMemory(0, puffs.Count));
        }
    }

    // A placement's twelve numbers carry the puff to cloud.vert instead of a transform.
    void AddPuffs(Cloud cloud, Vector3 position, float growth, RenderView view)
    {
        var distance = position.Length();
        var opacity = Scalar.SmoothStep(FarthestM, FarthestM * 0.6f, distance);
        var size = cloud.Shape.Size * cloud.Scale * growth;
        // The count follows the cloud's apparent width: 1000 m seen from 5000 m gives 0.2 * 130 =
        // 26 puffs at a detail reach of 1 without overcast.
        var wanted = MathF.Max(FewestPuffs, size.X / distance * PuffsPerRadian * view.DetailReach * (1 - 0.5f * sky.Overcast));
        var tint = PackedTint(cloud.Material);
        for (var i = 0; i < cloud.Shape.Puffs.Length && i < wanted && opacity > 0; i++)
        {
            var puff = cloud.Shape.Puffs[i];
            var offset = Vector3.Transform(puff.AsVector3(), cloud.Variation) * growth;
            var radius = puff.W * cloud.Scale * growth;
            var centre = position + offset;
            var range = centre.Length();
            // The last puff takes the fraction, so a wanted count of 26.4 draws puff 26 at 0.4 and
            // detail changes without popping. A puff of radius 100 m also fades as the eye nears,
            // from 130 m down to nothing at 35 m.
            var alpha = opacity * MathF.Min(1, wanted - i) * Scalar.SmoothStep(0.35f * radius, 1.3f * radius, range);

            // Beyond the first few, a puff on the far side of its cloud is hidden by the others.
            if (i >= CorePuffs)
                alpha *= Scalar.SmoothStep(0.3f, 0.15f, Vector3.Dot(offset, position) / (distance * size.X));
            // Skipping comes before either list grows, which keeps their entries paired.
            if (alpha <= 0)
                continue;
            nearness.Add(-range);
            // The transpose turns the three vectors into columns and leaves 0, 0, 0, 1 as the last
            // column, so the matrix keeps the form of an ordinary placement. Their order must
            // match what cloud.vert reads.
            puffs.Add(Matrix4x4.Transpose(Matrix4x4.Create(
                new Vector4(centre, radius),
                new Vector4(offset, size.Y),
                new Vector4(MathF.Max(size.X, size.Z) / 2, alpha, i + cloud.Scale * 97, tint),
                Vector4.UnitW)));
        }
    }
}
