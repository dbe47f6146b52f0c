/*
 * Bakes the meshes of many renderers into one new node, by two routes. CombineMeshes flattens a
 * tree to a single material, while the other public methods go through MergeByMaterial, which
 * keeps each material as its own sub-mesh. Both routes use Placement to bring the vertices into
 * the space of the result and AddCombined to put it on stage. Sources are hidden or destroyed only
 * after that, because the result copies its layers from the first of them.
 */
namespace Zephrin;

public static partial class MyUtils
{
    // Merging many small meshes into a few, to save draw calls. A merge that is refused changes nothing.
    public static partial class SceneObjects
    {
        /// <summary>
        /// What CombineMeshesByMaterial does with its sources. DestroyRenderer leaves the node and
        /// its other components in place; Keep leaves the source drawn along with the merged copy.
        /// </summary>
        public enum OriginalMeshAction { Destroy, DestroyRenderer, Keep }

        const string CombinedPrefix = "CombinedMesh : ";

        /// <summary>Merges a whole tree into one child of it, drawn with the tree's commonest material.</summary>
        public static Node? CombineMeshes(Node parent, string combinedName, bool destroyChildren, bool skipInactive)
        {
            var renderers = parent.GetAllInChildren<MeshRenderer>(includeInactive: !skipInactive);
            if (renderers.Count == 0)
                return Refuse($"[MeshCombiner] No mesh components found under {parent.Name}.");
            // RemoveAll does the filtering as well as the test, so it must stay first in the
            // condition. The code below relies on it when it takes each Mesh as not null.
            if (renderers.RemoveAll(renderer => renderer.Mesh == null) > 0 && renderers.Count == 0)
                return Refuse($"[MeshCombiner] No valid meshes found under {parent.Name}.");

            var material = CommonestMaterial(renderers);
            if (material == null)
                DevConsole.Warn($"[MeshCombiner] No materials found under {parent.Name}. Combined mesh will render pink.");
            // The pieces are placed relative to the parent, since the merged node becomes its
            // child.
            var pieces = renderers.Select(renderer => new MeshPiece(renderer.Mesh!, Placement(renderer, parent)));
            var mesh = Mesh.Merge(combinedName, pieces);
            if (mesh.Positions.Length == 0)
                return Refuse(
                    $"[MeshCombiner] Combined mesh under '{parent.Name}' has zero vertices. Original objects were preserved.");

            // Made only now, past the last refusal. Magenta is the pink that the warning above
            // speaks of.
            material ??= new("Missing") { Color = Color.Magenta };
            var merged = new MeshRenderer(mesh.RecalculateNormals(), material) { CastsShadows = false, ReceivesShadows = false };
            var combined = AddCombined(combinedName, merged, renderers[0], parent);
            // Destroys the nodes that gave a mesh; nodes whose renderer had none were dropped from
            // the list and are not destroyed here.
            if (destroyChildren)
                renderers.ForEach(renderer => renderer.Node.Destroy());
            DevConsole.Info($"[MeshCombiner] '{parent.Name}' → combined {renderers.Count} meshes into 1 sub-mesh (1 material). "
                + $"Saved ~{renderers.Count - 1} draw calls.");
            return combined;
        }

        /// <summary>Merges each match's own mesh, one sub-mesh a material, then destroys the matches' trees.</summary>
        public static void CombineObjectsByStartingWith(string startingString, Node? combinedMeshParent, bool castShadows) =>
            Combine(nameof(CombineObjectsByStartingWith), FindObjectsStartingWith(startingString), startingString,
                combinedMeshParent, castShadows);

        /// <summary>
        /// A null array counts as empty and ends in the refusal warning. The fixed text also names
        /// the merged mesh and its node.
        /// </summary>
        public static void CombineObjects(Node[]? objects, Node? combinedMeshParent) =>
            Combine(nameof(CombineObjects), objects ?? [], "the given objects", combinedMeshParent, castShadows: true);

        /// <summary>Merges the first sub-mesh of everything on stage whose first material has that name.</summary>
        public static void CombineMeshesByMaterial(
            Node parentTransform, string targetMaterialName, string? targetObjectName, OriginalMeshAction originalMeshAction)
        {
            // The pattern drops renderers without vertices or without a material, so sources[0]
            // below has both. A null targetObjectName lets any node name through.
            var sources = Stage.FindComponents<MeshRenderer>().FindAll(renderer =>
                renderer is { Mesh.Positions.Length: > 0, Materials: [var first, ..] } && first.Name == targetMaterialName
                && (targetObjectName == null || renderer.Node.Name == targetObjectName));
            // The filter compares material names but the merge compares the materials themselves,
            // so two unequal materials of one name still give two sub-meshes. The null space
            // leaves the vertices in world coordinates.
            if (sources.Count == 0 || MergeByMaterial(targetMaterialName, sources, null, maxSubMeshes: 1) is not { } merged)
                return;

            merged.CastsShadows = false;
            // The vertices are in world coordinates, so the node is first added without a parent
            // and hung under parentTransform afterwards.
            AddCombined(CombinedPrefix + targetMaterialName, merged, sources[0], null).SetParent(parentTransform);
            foreach (var source in sources)
            {
                if (originalMeshAction == OriginalMeshAction.Destroy)
                    source.Node.Destroy();
                else if (originalMeshAction == OriginalMeshAction.DestroyRenderer)
                    source.Destroy();
            }
            var vertices = merged.Mesh!.Positions.Length;
            Log($"Mesh Combiner : Mesh combination successful for material: {targetMaterialName} - {vertices} vertices.",
                DebugLevel.NoteWorthy);
        }

        static void Combine(string operation, Node[] found, string name, Node? parent, bool castShadows)
        {
            // Get looks at the node itself, and OfType drops the nulls from nodes without a
            // renderer.
            List<MeshRenderer> sources =
                [.. found.Where(node => node != parent).Select(node => node.Get<MeshRenderer>()).OfType<MeshRenderer>()];
            sources.RemoveAll(source => source.Mesh == null);
            // Null covers an empty search as well as matches without usable geometry; the warning
            // tells the two apart by found.Length. Past this point both found and sources have a
            // first entry.
            if (MergeByMaterial(name, sources, parent, int.MaxValue) is not { } merged)
            {
                Refuse($"{operation}: no {(found.Length == 0 ? "objects" : "meshes with materials")} found for {name}.");
                return;
            }

            merged.CastsShadows = castShadows;
            // Replaces the layer that AddCombined took from the first source with that of the
            // first match, which may be a node without a mesh.
            AddCombined(CombinedPrefix + name, merged, sources[0], parent).Layer = found[0].Layer;
            sources.ForEach(source => source.Node.Active = false);
            // Runs over found and not sources, so matches that gave no mesh go too.
            Array.ForEach(found, node => node.Destroy());
            DevConsole.Info($"Mesh combination complete! Materials combined: {merged.Materials.Length}");
        }

        /// <summary>Null when the sources hold no geometry with a material.</summary>
        static MeshRenderer? MergeByMaterial(string name, List<MeshRenderer> sources, Node? space, int maxSubMeshes)
        {
            // A material's index here is the target sub-mesh of its pieces, and the renderer gets
            // the list in the same order, so it may only grow at the end. Sources with materials
            // [A, B] and [B, C] give the list [A, B, C] and the targets 0, 1, 1, 2.
            List<Material> materials = [];
            List<MeshPiece> pieces = [];
            foreach (var source in sources)
            {
                var (mesh, placement) = (source.Mesh!, Placement(source, space));
                // Pairs sub-mesh i with material i and stops at the shorter side: of three
                // sub-meshes with two materials, two are merged.
                foreach (var (i, material) in source.Materials.Take(Math.Min(mesh.SubMeshCount, maxSubMeshes)).Index())
                {
                    // Skipped before its material is listed, so an empty mesh cannot leave a
                    // material without a piece.
                    if (mesh.Positions.Length == 0)
                        continue;
                    if (!materials.Contains(material))
                        materials.Add(material);
                    pieces.Add(new(mesh, placement, i, materials.IndexOf(material)));
                }
            }
            return pieces.Count == 0 ? null : new(Mesh.Merge(name, pieces), [.. materials]);
        }

        /// <summary>
        /// Each sub-mesh casts one vote, and one without a material of its own votes for the
        /// renderer's first: four sub-meshes with [A, B] vote A, B, A, A. A tie goes to the
        /// material met first, and with no votes the result is null. Each renderer must have a
        /// mesh.
        /// </summary>
        static Material? CommonestMaterial(List<MeshRenderer> renderers) => renderers
            .Where(renderer => renderer.Materials.Length > 0)
            .SelectMany(renderer => Enumerable.Range(0, renderer.Mesh!.SubMeshCount)
                .Select(i => renderer.Materials[i < renderer.Materials.Length ? i : 0]))
            .GroupBy(material => material)
            .MaxBy(uses => uses.Count())?.Key;

        /// <summary>
        /// The order matters: from the source to the world, then from the world into the given
        /// space. Without a space the result stays in world coordinates.
        /// </summary>
        static Matrix4x4 Placement(MeshRenderer renderer, Node? space) =>
            renderer.Node.WorldMatrix * (space?.InverseWorldMatrix ?? Matrix4x4.Identity);

        /// <summary>The result is seen and lit as its sources were.</summary>
        static Node AddCombined(string name, MeshRenderer merged, MeshRenderer source, Node? parent)
        {
            merged.RenderingLayers = source.RenderingLayers;
            var node = new Node(name) { Layer = source.Node.Layer };
            node.Add(merged);
            return Stage.Add(node, parent);
        }

        /// <summary>
        /// Returns null so that a caller can warn and leave in one statement.
        /// </summary>
        static Node? Refuse(string reason)
        {
            DevConsole.Warn(reason);
            return null;
        }
    }
}
