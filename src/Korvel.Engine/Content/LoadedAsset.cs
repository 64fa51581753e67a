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

    /// <summary>Objects made for the asset (a sprite's texture, say); the last handle destroys all but the pictures.</summary>
    public EngineObject[] Owned { get; }

    public int References { get; set; }
}
