/*
 * Finds, loads and applies the textures that an aircraft wears. ApplyLivery takes a livery by its
 * number, while ApplyRandomAirportLivery tries the airport's main carrier and then its other home
 * liveries; both return before the loading is done. Both paths end in ApplyLiveryTexture, which
 * puts repainted copies of the materials on the renderers and records the livery's name. After a
 * load, the aircraft is painted only if it still exists.
 */
using static Zephrin.MyUtils.DebugLevel;

namespace Zephrin;

public sealed partial class NonPlayerAircraftManager
{
    /// <summary>
    /// These handles belong to this aircraft. Hold releases the earlier one when it loads another
    /// texture, and OnDestroyed releases the last.
    /// </summary>
    AssetHandle<Texture>? trafficTexture;
    AssetHandle<Texture>? distantTrafficTexture;

    /// <summary>The name of the last livery texture that was applied.</summary>
    public string? appliedLivery { get; private set; }

    /// <summary>
    /// Set together with appliedLivery on painting, but other code may set it too, so the two can
    /// differ.
    /// </summary>
    public string? currentLivery { get; set; }

    /// <summary>
    /// Searched for on each use, and null when the stage has no node named after the type with
    /// "_liv" added, or that node has no Liveries.
    /// </summary>
    Liveries? TypeLiveries => Stage.Find(aircraftType + "_liv")?.Get<Liveries>();

    public void ApplyLivery(int liveryId) => ApplyNumberedLivery(liveryId).Forget();

    public void ApplyRandomAirportLivery() => ApplyHomeLivery().Forget();

    public void OnDayNightChange()
    {
        if (!SceneIlluminationTracker.isNight.Value)
            ApplyLiveryTexture(null, null);
        else if (TypeLiveries is { liveryMaterials: [var first, ..] })
            ApplyLiveryTexture(null, first.nightTexture);
    }

    /// <summary>
    /// Works on copies of the "main" materials, so no other aircraft changes. A livery alone darkens the cabin. The coarser
    /// models wear <paramref name="distantTexture"/> where there is one.
    /// </summary>
    public void ApplyLiveryTexture(Texture? liveryTexture, Texture? nightEmissionTexture, Texture? distantTexture = null)
    {
        if (liveryTexture == null && nightEmissionTexture == null)
        {
            MyUtils.Log(Node.Name + " : Both textures are null, aborting...", Important);
            return;
        }
        if (liveryTexture == null)
            MyUtils.Log(
                Node.Name + " : Livery texture is null, but night emission texture is not, so setting emission...", Important);
        else if (nightEmissionTexture == null)
            MyUtils.Log(
                Node.Name + " : Livery texture is not null, but night emission texture is null, so setting livery...", Important);

        var renderers = Node.GetAllInChildren<MeshRenderer>(includeInactive: true);
        // Each distinct material is copied once, so renderers that shared a material go on sharing
        // its copy.
        var copies = renderers.SelectMany(renderer => renderer.Materials).Distinct()
            .Where(material => material.Name.Contains("main", StringComparison.OrdinalIgnoreCase))
            .ToDictionary(material => material, material => Repaint(material,
                IsDistant(material) ? distantTexture ?? liveryTexture : liveryTexture, nightEmissionTexture));
        // Each copy takes the index of its source, and materials without a copy keep their place,
        // so the order in the array stays the same. Renderers with no "main" material are left
        // alone.
        foreach (var renderer in renderers.Where(renderer => renderer.Materials.Any(copies.ContainsKey)))
            renderer.Materials = Array.ConvertAll(renderer.Materials, material => copies.GetValueOrDefault(material, material));

        // A call that brings only a night texture ends here, so the node's name and the recorded
        // livery still tell of the last paint.
        if (liveryTexture == null || renderers.Count == 0)
            return;
        currentLivery = appliedLivery = liveryTexture.Name;
        MyUtils.Log($"Applied livery texture {liveryTexture.Name} to {Node.Name}!", Important);
        Node.Name += $" ({liveryTexture.Name})";
    }

    static bool IsDistant(Material material) =>
        material.Name.Contains(Liveries.DistantMaterialSuffix, StringComparison.Ordinal);

    static bool Mentions(string text, string part) => text.Contains(part, StringComparison.CurrentCultureIgnoreCase);

    /// <summary>
    /// A null livery keeps the source's texture, but a null night texture sets the emission to
    /// black instead of keeping the old one. That is how a livery applied alone darkens the cabin.
    /// </summary>
    Material Repaint(Material source, Texture? livery, Texture? night)
    {
        // The copy's name still contains "main", so a later call finds it again and can repaint
        // it.
        var copy = source.Copy(source.Name + "_AIInstance");
        copy.Texture = livery ?? copy.Texture;
        copy.Emission = night == null ? Color.Black : Color.White;
        if (night != null)
        {
            (copy.EmissionMap, copy.Emits) = (night, true);
            MyUtils.Log($"Applied night emission texture to {Node.Name}!", Important);
        }
        return copy;
    }

    async Task ApplyNumberedLivery(int liveryId)
    {
        if (TypeLiveries is not { } list)
        {
            MyUtils.Log($"Could not find Liveries object for {aircraftType}", Error);
            return;
        }
        // The id counts from 0 in the type's list: with five liveries, 0 to 4 are valid, and a
        // negative id or 5 ends in the error below.
        if (list.liveries.ElementAtOrDefault(liveryId) is not { } livery)
        {
            MyUtils.Log($"Could not find livery with ID {liveryId} for {aircraftType}", Error);
            return;
        }

        var texture = await list.GetLiveryTextureByName(livery.name, 0);
        // An aircraft that was destroyed during the load is passed over without a message.
        if (texture == null)
            MyUtils.Log($"Could not load texture for livery {livery.name} of {aircraftType}", Error);
        else if (!IsGone)
            ApplyLiveryTexture(texture, null);
    }

    /// <summary>
    /// The wider list gets its turn when no main carrier is named, when none of its liveries
    /// matches, or when none of the matches loads. An airport without home liveries ends the search
    /// before its main carrier is looked at.
    /// </summary>
    async Task ApplyHomeLivery()
    {
        MyUtils.Log($" {Node.Name}: Applying random airport home liveries if any...", Minor);
        var airport = AirportManager.GetAirportData();
        if (string.IsNullOrEmpty(airport.homeLiveries))
        {
            MyUtils.Log($" {Node.Name}: Current airport does not have a home livery defined!", NoteWorthy);
            return;
        }

        var list = TypeLiveries ?? throw new InvalidOperationException($"The {aircraftType} has no livery list on stage.");
        if (!await TryMainCarrier(list, airport.mainHomeLivery))
            await WearAnyOf(list, airport.homeLiveries);
    }

    async Task<bool> TryMainCarrier(Liveries list, string? carrier)
    {
        if (string.IsNullOrEmpty(carrier))
        {
            MyUtils.Log($" {Node.Name}: No main home livery defined for this airport, applying random one...", NoteWorthy);
            return false;
        }

        // The carrier's text must contain the livery's name, not the reverse: "Alpha Air" accepts
        // a livery named "Alpha" but not one named "Alpha Air Retro". Matches are tried in list
        // order until one loads.
        foreach (var livery in list.liveries.FindAll(livery => Mentions(carrier, livery.name)))
        {
            MyUtils.Log($" {Node.Name}: Found a matching home livery for this airport! ({livery.name})", NoteWorthy);
            if (await TryWear(list, livery))
                return true;
        }
        return false;
    }

    async Task WearAnyOf(Liveries list, string carriers)
    {
        // Either text may contain the other. Carriers "Alpha, Beta" accept a livery "Beta" by the
        // second test, and a lone "Alpha" accepts "Alpha Retro" by the first. Several carriers
        // stay one string, so "Beta Retro" matches neither way against "Alpha, Beta".
        var matches = list.liveries.FindAll(livery => Mentions(livery.name, carriers) || Mentions(carriers, livery.name));
        if (matches.Count == 0)
        {
            MyUtils.Log(Node.Name + " : Found 0 matching liveries!", Important);
            return;
        }

        MyUtils.Log($"{Node.Name} Applicable liveries: {string.Join(", ", matches.Select(livery => livery.name))}", Important);
        // One match is drawn and tried once; if its texture fails to load, the aircraft keeps the
        // paint it has.
        var chosen = Rng.Pick(matches);
        MyUtils.Log($" {Node.Name}: Found a matching RANDOM livery for this airport! ({chosen.name})", NoteWorthy);
        if (!await TryWear(list, chosen))
            MyUtils.Log($"Texture for {Node.Name} was loaded null", Error);
    }

    /// <summary>An aircraft that goes while its paint is loading counts as served.</summary>
    async Task<bool> TryWear(Liveries list, Liveries.Livery livery)
    {
        // Both loads are started before either is awaited, so they can overlap. A livery without a
        // traffic key is loaded through its list, and no handle is kept here for it.
        var painting = livery.trafficTextureKey is { } key
            ? Hold(ref trafficTexture, key)
            : list.GetLiveryTextureByName(livery.name, 0);
        var distantPainting = livery.distantTrafficTextureKey is { } distantKey
            ? Hold(ref distantTrafficTexture, distantKey)
            : Task.FromResult<Texture?>(null);
        var (texture, distant) = (await painting, await distantPainting);
        if (texture != null && !IsGone)
            ApplyLiveryTexture(texture, null, distant);
        // For a gone aircraft the answer must be true, or TryMainCarrier would go on to load the
        // next livery for it.
        return texture != null || IsGone;
    }

    /// <summary>
    /// An async method cannot take a ref parameter, so the waiting is left to ResultOf. The handle
    /// is thus in its field before the load ends, and OnDestroyed can release it even then.
    /// </summary>
    Task<Texture?> Hold(ref AssetHandle<Texture>? handle, string key)
    {
        handle?.Release();
        handle = Catalogue.Load<Texture>(key);
        return ResultOf(handle);
    }

    static async Task<Texture?> ResultOf(AssetHandle<Texture> handle) => (await handle).Result;
}
