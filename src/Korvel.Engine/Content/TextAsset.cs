using System.Text;
using Korvel.Engine.Core;

namespace Korvel.Engine.Content;

/// <summary>A text or binary file of the content.</summary>
public sealed class TextAsset : EngineObject
{
    private string? text;

    public TextAsset(string name, byte[] bytes)
    {
        Name = name;
        Bytes = bytes;
    }

    public override string Name { get; set; }

    public byte[] Bytes { get; private set; }

    /// <summary>The bytes as UTF-8 (a byte-order mark is dropped).</summary>
    public string Text => text ??= new UTF8Encoding(false).GetString(Bytes).TrimStart('\uFEFF');

    public override string ToString() => Name;

    internal override void DestroyNow()
    {
        destroyed = true;
        Bytes = Array.Empty<byte>();
        text = null;
    }
}

/// <summary>A font file; the window makes glyph textures from <see cref="Bytes"/>.</summary>
public sealed class FontAsset : EngineObject
{
    public FontAsset(string name, string filePath, byte[] bytes)
    {
        Name = name;
        FilePath = filePath;
        Bytes = bytes;
    }

    public override string Name { get; set; }

    public string FilePath { get; }

    public byte[] Bytes { get; private set; }

    internal override void DestroyNow()
    {
        destroyed = true;
        Bytes = Array.Empty<byte>();
    }
}
