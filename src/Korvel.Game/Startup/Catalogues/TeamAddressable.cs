/*
 * Loads one team's pictures, texts and stock uniforms on request and holds their handles until
 * told to let go. Keyed assets go through a KeyedHandles table per kind, so a repeated request is
 * answered without loading again. Stock uniforms have no keys: they are loaded all together into
 * lists whose positions follow the reference lists. The unload methods release one kind each, or
 * all but a set of textures still in use, and leave the authored references untouched so that
 * everything can be loaded again.
 */
using Korvel.Engine.Content;
using Korvel.Engine.Textures;

namespace Korvel.Startup.Catalogues;

/// <summary>Everything the game loads for one built-in team: pictures, the four team texts and its stock uniforms.</summary>
public sealed class TeamAddressable : AddressableSOBase, ITeamCatalogue
{
    public string teamName = "";

    /// <summary>
    /// These names only feed the path properties below; loading goes by the keys of the loadable
    /// tables and does not read them.
    /// </summary>
    public string coachingFileName = "COACHINGSTAFF.CSV.txt";
    public string endzoneFileName = "endzone.png";
    public string largeLogoFileName = "large_logo.png";
    public string largeLogoNoWordsFileName = "large_logo_no_word_art.png";
    public string mediumLogoFileName = "medium_logo.png";
    public string playcallingFileName = "PLAYCALLING.txt";
    public string rosterFileName = "ROSTER.txt";
    public string smallLogoFileName = "small_logo.png";
    public string teamFileName = "TEAM.txt";
    public string tinyLogoFileName = "tiny_logo.png";
    public string uniformsFolderName = "Uniforms";
    public string helmetsFolderName = "Helmets";
    public string jerseysFolderName = "Jerseys";
    public string pantsFolderName = "Pants";

    // The single pictures and texts as the team folder gave them when the catalogue was authored; the game asks
    // the tables by key instead.
    public AssetReference? tinyLogo, smallLogo, mediumLogo, largeLogo, largeLogoNoWords, endzone;
    public AssetReferenceTextAsset? team, roster, playcalling, coachingStaff;

    /// <summary>
    /// Position is the only identity these references have once loaded, so changing the lists while
    /// uniform textures are held would put handles out of step with them.
    /// </summary>
    public List<AssetReference> helmets = new();
    public List<AssetReference> jerseys = new();
    public List<AssetReference> pants = new();
    public List<AssetReferenceTextAsset> uniformTextAssets = new();

    public SerializedDictionary<string, AssetReference> loadableTextureAssets = new();
    public SerializedDictionary<string, AssetReferenceTextAsset> loadableTextAssets = new();
    /// <summary>Sprite keys are authored in lower case.</summary>
    public SerializedDictionary<string, AssetReference> loadableSpriteAssets = new();

    private readonly KeyedHandles<Texture2D> loadedTextures = new();
    private readonly KeyedHandles<TextAsset> loadedTextAssets = new();
    private readonly KeyedHandles<Sprite> loadedSprites = new();
    // One slot per stock uniform reference; a released slot is null until it is loaded again.
    private readonly List<ContentHandle<Texture2D>?> loadedUniformTextures = new();
    private readonly List<ContentHandle<TextAsset>> loadedUniformTextAssets = new();

    /// <summary>" team " and the team's name.</summary>
    private string T => " team " + teamName;

    /// <summary>
    /// With folderPath "Teams/Alpha" this gives "Teams/Alpha/TEAM.txt". The folder is joined as it
    /// stands, so it should not end in a separator.
    /// </summary>
    public string teamFilePath => folderPath + AddressableAssetHelper.directorySeparator + teamFileName;
    public string rosterFilePath => folderPath + AddressableAssetHelper.directorySeparator + rosterFileName;
    public string playcallingFilePath => folderPath + AddressableAssetHelper.directorySeparator + playcallingFileName;
    public string coachingFilePath => folderPath + AddressableAssetHelper.directorySeparator + coachingFileName;
    public string endzoneFilePath => folderPath + AddressableAssetHelper.directorySeparator + endzoneFileName;
    public string smallLogoFilePath => folderPath + AddressableAssetHelper.directorySeparator + smallLogoFileName;
    public string mediumLogoFilePath => folderPath + AddressableAssetHelper.directorySeparator + mediumLogoFileName;
    public string largeLogoFilePath => folderPath + AddressableAssetHelper.directorySeparator + largeLogoFileName;
    public string largeLogoNoWordsFilePath => folderPath + AddressableAssetHelper.directorySeparator + largeLogoNoWordsFileName;
    public string tinyLogoFilePath => folderPath + AddressableAssetHelper.directorySeparator + tinyLogoFileName;
    public string uniformsFolderNamePath => folderPath + AddressableAssetHelper.directorySeparator + uniformsFolderName;
    /// <summary>
    /// Builds on the uniforms folder, one level deeper than the paths above:
    /// "Teams/Alpha/Uniforms/Helmets".
    /// </summary>
    public string helmetsFolderNamePath => uniformsFolderNamePath + AddressableAssetHelper.directorySeparator + helmetsFolderName;
    public string jerseysFolderNamePath => uniformsFolderNamePath + AddressableAssetHelper.directorySeparator + jerseysFolderName;
    public string pantsFolderNamePath => uniformsFolderNamePath + AddressableAssetHelper.directorySeparator + pantsFolderName;

    public Texture2D? LoadTexture(string assetKey) => LoadKeyed(loadedTextures, loadableTextureAssets, assetKey, assetKey, nameof(LoadTexture));

    /// <summary>
    /// Follows the same steps as LoadKeyed but cannot call it: its table holds
    /// AssetReferenceTextAsset, and a dictionary of a derived type does not convert to one of
    /// AssetReference.
    /// </summary>
    public TextAsset? LoadTextAsset(string assetKey)
    {
        if (loadedTextAssets.TryGet(assetKey, out var asset)) return asset;
        Log(nameof(LoadTextAsset), " key: " + assetKey);
        if (!loadableTextAssets.ContainsKey(assetKey)) return null;
        var handle = AddressableAssetHelper.LoadReference<TextAsset>(loadableTextAssets.GetValue(assetKey));
        loadedTextAssets.Store(assetKey, handle);
        return ResultOf(handle);
    }

    /// <summary>Looked up in lower case, stored under the key as asked (so two spellings load twice).</summary>
    public Sprite? LoadSprite(string assetKey) => LoadKeyed(loadedSprites, loadableSpriteAssets, assetKey.ToLowerInvariant(), assetKey, nameof(LoadSprite));

    /// <summary>
    /// Every stock uniform texture in list order. Textures released by <see cref="UnloadUniformTexturesExcept"/> are
    /// loaded again here, so a later uniform set still gets all of the team's stock uniforms.
    /// </summary>
    public Texture2D?[] LoadAllUnifromTextures()
    {
        // This order defines the slots. With two helmets, one jersey and one pair of pants, slots
        // 0 and 1 are helmets, 2 is the jersey and 3 the pants.
        var references = helmets.Concat(jerseys).Concat(pants).ToList();
        // Both tests are needed: the count is short before the first load, and after a partial
        // release the count is right but some slots are null. A team without stock uniforms counts
        // as complete and gets an empty array.
        bool complete = loadedUniformTextures.Count == references.Count && loadedUniformTextures.TrueForAll(h => h is not null);
        if (!complete)
        {
            Log(nameof(LoadAllUnifromTextures));
            while (loadedUniformTextures.Count < references.Count) loadedUniformTextures.Add(null);
            // Only empty slots are loaded. If just the jersey in slot 2 of four was kept, slots 0,
            // 1 and 3 are loaded and the handle in slot 2 is reused. A failed load still fills its
            // slot, so it is not repeated until that slot is released.
            for (int i = 0; i < references.Count; i++)
                loadedUniformTextures[i] ??= AddressableAssetHelper.LoadReference<Texture2D>(references[i]);
        }
        return loadedUniformTextures.Select(h => h is null ? null : ResultOf(h)).ToArray();
    }

    public TextAsset?[] LoadAllUnifromTextAssets()
    {
        // An empty list means not loaded yet. That is enough here because the texts are released
        // all together, never one by one, so the list is either empty or full.
        if (loadedUniformTextAssets.Count == 0)
        {
            Log(nameof(LoadAllUnifromTextAssets));
            foreach (var reference in uniformTextAssets)
                loadedUniformTextAssets.Add(AddressableAssetHelper.LoadReference<TextAsset>(reference));
        }
        return loadedUniformTextAssets.Select(ResultOf).ToArray();
    }

    public void UnloadTextures()
    {
        Log(nameof(UnloadTextures), T);
        loadedTextures.ReleaseAll();
    }

    public void UnloadTextAssets()
    {
        Log(nameof(UnloadTextAssets), T);
        loadedTextAssets.ReleaseAll();
    }

    public void UnloadSprites()
    {
        Log(nameof(UnloadSprites), T);
        loadedSprites.ReleaseAll();
    }

    public void UnloadUnifromTextures()
    {
        Log(nameof(UnloadUnifromTextures), T);
        // Slots emptied earlier by UnloadUniformTexturesExcept are null and are passed over.
        foreach (var handle in loadedUniformTextures)
            if (handle is { IsValid: true }) handle.Release();
        loadedUniformTextures.Clear();
    }

    public void UnloadUnifromTextAssets()
    {
        Log(nameof(UnloadUnifromTextAssets), T);
        ReleaseList(loadedUniformTextAssets);
    }

    /// <summary>Releases the loaded textures that are not among <paramref name="keep"/>.</summary>
    public void UnloadTexturesExcept(IReadOnlyCollection<Texture2D> keep)
    {
        Log(nameof(UnloadTexturesExcept), T);
        // Release and removal are two steps: ReleaseExcept returns the released keys, and the loop
        // takes them out of the table so that the next LoadTexture loads them anew. Failed loads
        // give a null texture and are dropped too, which lets them be tried again.
        foreach (var releasedKey in loadedTextures.ReleaseExcept(t => t is not null && keep.Contains(t)))
        {
            Log(nameof(UnloadTexturesExcept), " removing " + releasedKey);
            loadedTextures.Remove(releasedKey);
        }
    }

    /// <summary>Releases the loaded uniform textures that are not among <paramref name="keep"/>; the kept ones keep their slots.</summary>
    public void UnloadUniformTexturesExcept(IReadOnlyCollection<Texture2D> keep)
    {
        Log(nameof(UnloadUniformTexturesExcept), T);
        for (int i = 0; i < loadedUniformTextures.Count; i++)
        {
            var handle = loadedUniformTextures[i];
            if (handle is null) continue;
            // A failed load has no texture to match against keep, so its slot is emptied as well
            // and gets another try on the next full load.
            var texture = ResultOf(handle);
            if (texture is not null && keep.Contains(texture)) continue;
            if (handle.IsValid) handle.Release();
            // The slot is emptied, not removed, because removing it would shift the later handles
            // onto the wrong references.
            loadedUniformTextures[i] = null;
        }
        if (loadedUniformTextures.TrueForAll(h => h is null)) loadedUniformTextures.Clear();
    }

    /// <summary>
    /// Afterwards LoadedAssetCount is 0. The catalogue itself stays usable, since the next request
    /// loads from the authored tables again.
    /// </summary>
    public override void Unload()
    {
        Log(nameof(Unload), T);
        UnloadSprites();
        UnloadTextures();
        UnloadTextAssets();
        UnloadUnifromTextAssets();
        UnloadUnifromTextures();
    }

    string ITeamCatalogue.TeamName => teamName;

    /// <summary>
    /// Explicit because it differs from the public LoadTextAsset only in its return type. It shares
    /// that method's table, so the handle stays held until the texts are unloaded; an unknown key
    /// or a failed load gives null.
    /// </summary>
    string? ITeamCatalogue.LoadTextAsset(string key) => LoadTextAsset(key)?.Text;

    /// <summary>
    /// Uniform slots that are null do not count, while failed loads still held do.
    /// </summary>
    public int LoadedAssetCount() =>
        loadedTextures.Count + loadedTextAssets.Count + loadedSprites.Count + loadedUniformTextAssets.Count + loadedUniformTextures.Count(h => h is not null);

    /// <summary>
    /// The two keys differ only for sprites: asked for "Logo", LoadSprite looks up "logo" but
    /// stores under "Logo". The held table must therefore be searched with storeKey and the
    /// authored one with lookupKey.
    /// </summary>
    private T? LoadKeyed<T>(KeyedHandles<T> loaded, SerializedDictionary<string, AssetReference> loadable, string lookupKey, string storeKey, string operation) where T : class
    {
        if (loaded.TryGet(storeKey, out var asset)) return asset;
        Log(operation, " key: " + storeKey);
        // Nothing is stored for an unknown key, so each further request for it logs and searches
        // again.
        if (!loadable.ContainsKey(lookupKey)) return null;
        var handle = AddressableAssetHelper.LoadReference<T>(loadable.GetValue(lookupKey));
        // Stored whether or not the load succeeded; a failed one answers null until it is
        // released.
        loaded.Store(storeKey, handle);
        return ResultOf(handle);
    }

    private static void ReleaseList<T>(List<ContentHandle<T>> handles) where T : class
    {
        foreach (var handle in handles)
            if (handle.IsValid) handle.Release();
        handles.Clear();
    }
}
