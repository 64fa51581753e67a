/*
 * Builds an asset from the whole file behind a catalogue entry. CanRead tells whether a kind may
 * load as a type; Read does not repeat that check and picks the decoder from the type, so the
 * pairing has to be settled beforehand. Read hands back the asset with the engine objects created
 * for it. Bad content surfaces as InvalidDataException prefixed with the entry's catalogue line,
 * key and file.
 */
using System.Text.Json;
using Korvel.Engine.Audio;
using Korvel.Engine.Core;
using Korvel.Engine.Textures;

namespace Korvel.Engine.Content;

/// <summary>Turns a catalogue entry's file into the asked-for type.</summary>
internal static class AssetReader
{
    /// <summary>
    /// By default System.Text.Json ignores public fields, matches names by exact case and rejects
    /// comments and trailing commas; these options relax all four for data records.
    /// </summary>
    private static readonly JsonSerializerOptions dataOptions = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The type an entry loads as when any object is asked for.</summary>
    public static Type NaturalType(AssetKind kind) => kind switch
    {
        AssetKind.Texture => typeof(Texture2D),
        AssetKind.Sprite => typeof(Sprite),
        AssetKind.Painted => typeof(Texture2D),
        AssetKind.Audio => typeof(AudioClip),
        AssetKind.Font => typeof(FontAsset),
        _ => typeof(TextAsset),
    };

    public static bool CanRead(AssetKind kind, Type type)
    {
        // Scenes and templates name something registered, not a file, so even object is refused
        // for them.
        if (type == typeof(object)) return kind is not (AssetKind.Scene or AssetKind.Template);
        return kind switch
        {
            AssetKind.Texture or AssetKind.Sprite or AssetKind.Painted => type == typeof(Texture2D) || type == typeof(Sprite),
            AssetKind.Text or AssetKind.Bytes => type == typeof(TextAsset),
            AssetKind.Audio => type == typeof(AudioClip),
            AssetKind.Font => type == typeof(FontAsset),
            AssetKind.Data => (type.IsClass && type != typeof(string)) || type == typeof(TextAsset),
            _ => false,
        };
    }

    /// <exception cref="InvalidDataException">The file is not what the entry says.</exception>
    public static (object asset, EngineObject[] owned) Read(CatalogueEntry entry, Type type, string file)
    {
        // Data resolves to TextAsset here, so a record asked for as object arrives as unparsed
        // text.
        if (type == typeof(object)) type = NaturalType(entry.Kind);
        // Outside the try, so I/O errors reach the caller unwrapped.
        byte[] bytes = File.ReadAllBytes(file);
        string name = entry.Key;
        try
        {
            if (type == typeof(Texture2D))
            {
                var texture = ImageCodec.DecodeTexture(bytes, name);
                return (texture, new EngineObject[] { texture });
            }
            if (type == typeof(Sprite))
            {
                var texture = ImageCodec.DecodeTexture(bytes, name);
                var sprite = Sprite.Create(texture);
                sprite.Name = name;
                // The caller asked only for the sprite, so the texture made for it is listed as
                // owned too.
                return (sprite, new EngineObject[] { sprite, texture });
            }
            if (type == typeof(AudioClip))
            {
                var clip = AudioFiles.Decode(bytes, name);
                return (clip, new EngineObject[] { clip });
            }
            if (type == typeof(FontAsset))
            {
                var font = new FontAsset(name, file, bytes);
                return (font, new EngineObject[] { font });
            }
            if (type == typeof(TextAsset))
            {
                var text = new TextAsset(name, bytes);
                return (text, new EngineObject[] { text });
            }
            // A file holding just the JSON literal null deserializes to null; the exception thrown
            // here gets its prefix from the second catch.
            var record = JsonSerializer.Deserialize(bytes, type, dataOptions)
                ?? throw new InvalidDataException("the file holds null");
            return (record, Array.Empty<EngineObject>());
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{entry.Where}: '{entry.Key}' ({file}) is not a valid {type.Name} record: line {(e.LineNumber ?? 0) + 1}: {e.Message}", e);
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"{entry.Where}: '{entry.Key}' ({file}): {e.Message}", e);
        }
    }
}
