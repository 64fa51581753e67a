using Korvel.Engine.Core;

namespace Korvel.Engine.Content;

/// <summary>One asset in memory with the number of handles that hold it.</summary>
internal sealed class LoadedAsset
{
    public LoadedAsset(CatalogueEntry entry, Type type, object asset, EngineObject[] owned)
    {
        Entry = entry;
        Type = type;
        Asset = asset;
        Owned = owned;
    }

    public CatalogueEntry Entry { get; }

    public Type Type { get; }

    public object Asset { get; }

    /// <summary>Objects made for the asset, destroyed when the last handle lets go (a sprite's texture, say).</summary>
    public EngineObject[] Owned { get; }

    public int References { get; set; }
}
