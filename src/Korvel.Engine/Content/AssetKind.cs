namespace Korvel.Engine.Content;

/// <summary>What a catalogue entry holds; the type asked for at load time decides what it becomes.</summary>
public enum AssetKind
{
    /// <summary>A PNG or JPEG, loaded as <see cref="Textures.Texture2D"/> or <see cref="Textures.Sprite"/>.</summary>
    Texture,

    /// <summary>A PNG or JPEG meant as a sprite; loads as a texture too.</summary>
    Sprite,

    /// <summary>A text file, loaded as <see cref="TextAsset"/>.</summary>
    Text,

    /// <summary>Any file, loaded as <see cref="TextAsset"/> for its bytes.</summary>
    Bytes,

    /// <summary>A WAV or OGG file, loaded as <see cref="Audio.AudioClip"/>.</summary>
    Audio,

    /// <summary>A TTF or OTF file, loaded as <see cref="FontAsset"/>.</summary>
    Font,

    /// <summary>A JSON record, loaded as any class (System.Text.Json) or as <see cref="TextAsset"/>.</summary>
    Data,

    /// <summary>A registered scene, loaded with <see cref="ContentStore.LoadSceneAsync"/>.</summary>
    Scene,

    /// <summary>A registered template builder, made with <see cref="ContentStore.InstantiateAsync"/>.</summary>
    Template,

    /// <summary>A picture painted in code when first loaded; the path is "painter:argument" (see <see cref="ContentStore.RegisterPainter"/>).</summary>
    Painted,
}

/// <summary>
/// One asset of a catalogue. <see cref="Path"/> is relative to the content folder, or to the bundle's folder when the
/// asset ships in a remote bundle; scenes and templates name what is registered instead.
/// </summary>
public sealed record CatalogueEntry(string Key, AssetKind Kind, string Path, string? Bundle, IReadOnlyList<string> Labels, string SourceFile, int SourceLine)
{
    public bool IsFile => Kind is not (AssetKind.Scene or AssetKind.Template or AssetKind.Painted);

    public bool HasLabel(string label)
    {
        foreach (var l in Labels)
            if (l == label) return true;
        return false;
    }

    public string Where => $"{SourceFile}:{SourceLine}";
}
