/*
 * Hands out textures and sprites by key, loading each through its asset reference when no handle
 * for the key is held. The public load methods all end in Load, which asks the held handles first
 * and the table of loadable references second. Textures and sprites have separate tables and
 * separate handles, so one key can stand in both without clashing. A loaded asset's handle stays
 * held until an unload call releases it by key, by kind or all together.
 */
using Korvel.Engine.Textures;

namespace Korvel.Startup.Catalogues;

/// <summary>Textures and sprites by key: field textures, custom end zones, logo-editor pictures, coach portraits.</summary>
public sealed class TextureAddressable : AddressableSOBase
{
    public string key = "";

    public bool useSubFolders;
    public bool forceToLowerCaseForKey;
    public bool replaceSpaceWithUnderscore;
    public List<AddressableTextCharacterReplace> characterReplacements = new();

    public SerializedDictionary<string, AssetReference> loadableSpriteAssets = new();

    public SerializedDictionary<string, AssetReference> loadableTextureAssets = new();

    public List<AddressableAssetObject> files = new();

    private readonly KeyedHandles<Sprite> loadedSprites = new();
    private readonly KeyedHandles<Texture2D> loadedTextures = new();

    public Texture2D? LoadTexture(string assetKey) => Load(loadedTextures, loadableTextureAssets, assetKey, nameof(LoadTexture));

    public Sprite? LoadSprite(string assetKey) => Load(loadedSprites, loadableSpriteAssets, assetKey, nameof(LoadSprite));

    /// <summary>
    /// Gives one entry per key in the table's own order. A key whose load gives null keeps its
    /// place as a null entry, so callers must check each one.
    /// </summary>
    public List<Texture2D?> LoadAllTextures()
    {
        Log(nameof(LoadAllTextures), N);
        var result = new List<Texture2D?>();
        foreach (var (assetKey, _) in loadableTextureAssets) result.Add(LoadTexture(assetKey));
        return result;
    }

    public List<Sprite?> LoadAllSprites()
    {
        Log(nameof(LoadAllSprites), N);
        var result = new List<Sprite?>();
        foreach (var (assetKey, _) in loadableSpriteAssets) result.Add(LoadSprite(assetKey));
        return result;
    }

    public void UnloadTexture(string assetKey) => UnloadOne(loadedTextures, assetKey, nameof(UnloadTexture));

    public void UnloadSprite(string assetKey) => UnloadOne(loadedSprites, assetKey, nameof(UnloadSprite));

    public void UnloadTextures()
    {
        Log(nameof(UnloadTextures), N);
        loadedTextures.ReleaseAll();
    }

    public void UnloadSprites()
    {
        Log(nameof(UnloadSprites), N);
        loadedSprites.ReleaseAll();
    }

    public override void Unload()
    {
        Log(nameof(Unload), N);
        UnloadSprites();
        UnloadTextures();
    }

    /// <summary>
    /// A key loaded both as a sprite and as a texture counts twice.
    /// </summary>
    public int LoadedAssetCount() => loadedSprites.Count + loadedTextures.Count;

    private T? Load<T>(KeyedHandles<T> loaded, SerializedDictionary<string, AssetReference> loadable, string assetKey, string operation) where T : class
    {
        // A held key returns before the log call, so the log shows only requests that got past the
        // held handles.
        if (loaded.TryGet(assetKey, out var asset)) return asset;
        Log(operation, N + " key: " + assetKey);
        // An unknown key gives null and stores nothing, so asking again repeats the lookup and the
        // log line.
        if (!loadable.ContainsKey(assetKey)) return null;
        var handle = AddressableAssetHelper.LoadReference<T>(loadable.GetValue(assetKey));
        // The handle is stored before its result is read, so the unload methods can release it
        // whatever the result is.
        loaded.Store(assetKey, handle);
        return ResultOf(handle);
    }

    private void UnloadOne<T>(KeyedHandles<T> loaded, string assetKey, string operation) where T : class
    {
        // Release reports whether it released the key; a key that is not held ends in a log line,
        // not an exception.
        if (loaded.Release(assetKey)) Log(operation, N + " key: " + assetKey);
        else Log(operation, N + " Unable to unload key " + assetKey);
    }
}

/// <summary>An authoring rule of a texture catalogue's keys: every <see cref="characterToRemove"/> becomes <see cref="characterToReplace"/>.</summary>
public sealed class AddressableTextCharacterReplace
{
    public string characterToRemove = "";
    public string characterToReplace = "";
}
