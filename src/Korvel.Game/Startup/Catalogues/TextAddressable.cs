using Korvel.Engine.Content;

namespace Korvel.Startup.Catalogues;

/// <summary>Text assets by key: the name banks and the free-agent classes.</summary>
public sealed class TextAddressable : AddressableSOBase
{
    public string key = "";

    public SerializedDictionary<string, AssetReferenceTextAsset> loadableTextAssets = new();

    private readonly KeyedHandles<TextAsset> loadedTextAssets = new();

    public TextAsset? LoadTextAsset(string assetKey)
    {
        if (loadedTextAssets.TryGet(assetKey, out var asset)) return asset;
        Log(nameof(LoadTextAsset), " key: " + assetKey);
        if (!loadableTextAssets.ContainsKey(assetKey)) return null;
        var handle = AddressableAssetHelper.LoadReference<TextAsset>(loadableTextAssets.GetValue(assetKey));
        loadedTextAssets.Store(assetKey, handle);
        return ResultOf(handle);
    }

    public override void Unload()
    {
        Log(nameof(Unload), N);
        loadedTextAssets.ReleaseAll();
    }

    public int LoadedAssetCount() => loadedTextAssets.Count;

    /// <summary>The tables come with the content; there is nothing to read from a folder at run time.</summary>
    public void LoadDataFromFolder() { }
}
