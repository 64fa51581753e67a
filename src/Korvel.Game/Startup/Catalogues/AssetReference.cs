using Korvel.Engine.Content;

namespace Korvel.Startup.Catalogues;

/// <summary>Designates one asset of the content store by its key; catalogues load through it.</summary>
public class AssetReference
{
    public AssetReference(string runtimeKey) => RuntimeKey = runtimeKey ?? "";

    public string RuntimeKey { get; }

    /// <summary>The key names an asset the content lists.</summary>
    public bool RuntimeKeyIsValid() => ContentStore.IsValidKey(RuntimeKey);

    public override string ToString() => RuntimeKey;
}

/// <summary>A reference restricted to audio clips.</summary>
public sealed class AssetReferenceAudioClip : AssetReference
{
    public AssetReferenceAudioClip(string runtimeKey) : base(runtimeKey) { }
}

/// <summary>A reference restricted to text assets.</summary>
public sealed class AssetReferenceTextAsset : AssetReference
{
    public AssetReferenceTextAsset(string runtimeKey) : base(runtimeKey) { }
}

/// <summary>A clip group: the clips of one announcer line or sound family, in playing order.</summary>
public sealed class AddressableAudioClipGroup : AddressableGroup<AssetReferenceAudioClip> { }

/// <summary>A texture group: the glyph pictures of one uniform font.</summary>
public sealed class AddressableTexture2DGroup : AddressableGroup<AssetReference> { }

/// <summary>One file found when a catalogue is authored from a folder.</summary>
public readonly record struct AddressableAssetObject(string key, string filePath, string subPath);
