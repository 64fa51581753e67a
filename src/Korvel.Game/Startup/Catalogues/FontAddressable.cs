/*
 * Loads the glyph pictures of a font a whole group at a time and keeps their handles until the
 * group or the catalogue is unloaded. The authored table says which groups exist, while the
 * private one holds the handles of those already requested. Unloading leaves the authored table
 * alone, so a group can be loaded again later.
 */
using Korvel.Engine.Content;
using Korvel.Engine.Textures;

namespace Korvel.Startup.Catalogues;

/// <summary>Groups of glyph pictures by group key, from which uniform lettering is drawn.</summary>
public sealed class FontAddressable : AddressableSOBase
{
    public string key = "";

    public bool forceToLowerCaseForKey;

    public SerializedDictionary<string, AddressableTexture2DGroup> loadableTextureGroupAssets = new();

    private readonly Dictionary<string, List<ContentHandle<Texture2D>>> loadedTextureGroups = new(StringComparer.Ordinal);

    public string directorySeparator => AddressableAssetHelper.directorySeparator;

    /// <summary>
    /// Pictures come in the order of the group's references, with null where a load failed. An
    /// unknown group gives an empty array, so callers need no null check on the array itself.
    /// </summary>
    public Texture2D?[] LoadTexturesByGroup(string group)
    {
        if (!loadableTextureGroupAssets.ContainsKey(group))
        {
            Log(nameof(LoadTexturesByGroup), N + " Unable to load group " + group);
            return Array.Empty<Texture2D?>();
        }
        if (!loadedTextureGroups.TryGetValue(group, out var handles))
        {
            Log(nameof(LoadTexturesByGroup), N + " group: " + group);
            handles = AddressableAssetHelper.LoadReferences<Texture2D>(loadableTextureGroupAssets.GetValue(group).references);
            // Failed handles are kept along with the good ones, so they are not tried again until
            // the group is unloaded.
            loadedTextureGroups[group] = handles;
        }
        return handles.Select(ResultOf).ToArray();
    }

    public void UnloadTexturesByGroup(string group)
    {
        if (!loadedTextureGroups.Remove(group, out var handles))
        {
            Log(nameof(UnloadTexturesByGroup), N + " Unable to unload group " + group);
            return;
        }
        Log(nameof(UnloadTexturesByGroup), N + " group: " + group);
        foreach (var handle in handles)
            if (handle.IsValid) handle.Release();
    }

    public override void Unload()
    {
        Log(nameof(Unload), N);
        foreach (var handles in loadedTextureGroups.Values)
            foreach (var handle in handles)
                if (handle.IsValid) handle.Release();
        loadedTextureGroups.Clear();
    }

    /// <summary>
    /// Counts handles held, failed loads included.
    /// </summary>
    public int LoadedAssetCount() => loadedTextureGroups.Values.Sum(h => h.Count);
}
