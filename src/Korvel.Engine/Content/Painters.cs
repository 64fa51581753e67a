/*
 * Makes a texture, or a sprite over that texture, by running the painter function that a catalogue
 * entry's path names. Register fills a shared table that Paint reads, so a painter must be
 * registered before its entries are painted; registering a name again replaces the earlier
 * painter.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Textures;

namespace Korvel.Engine.Content;

/// <summary>The painters of painted assets, by name.</summary>
internal static class Painters
{
    private static readonly Dictionary<string, Func<string, Texture2D>> painters = new(StringComparer.Ordinal);

    public static void Register(string name, Func<string, Texture2D> paint)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (name.Contains(':')) throw new ArgumentException("A painter's name cannot hold ':'", nameof(name));
        painters[name] = paint;
    }

    public static (object asset, EngineObject[] owned) Paint(CatalogueEntry entry, Type type)
    {
        // Only the first colon splits: "noise:4:8" gives the name "noise" and the argument "4:8";
        // without a colon the argument is empty.
        int colon = entry.Path.IndexOf(':');
        string name = colon < 0 ? entry.Path : entry.Path[..colon];
        string argument = colon < 0 ? "" : entry.Path[(colon + 1)..];
        if (!painters.TryGetValue(name, out var paint))
            throw new KeyNotFoundException($"{entry.Where}: no painter named '{name}' is registered for '{entry.Key}'");
        var texture = paint(argument);
        texture.Name = entry.Key;
        if (type == typeof(Sprite))
        {
            var sprite = Sprite.Create(texture);
            sprite.Name = entry.Key;
            return (sprite, new EngineObject[] { sprite, texture });
        }
        return (texture, new EngineObject[] { texture });
    }
}
