using Korvel.Engine.Core;
using Korvel.Engine.Textures;

namespace Korvel.Startup;

/// <summary>
/// The jersey textures painted for single players (name and number), one cache per side, so each jersey is painted
/// once per match set-up. The factory owns the textures and destroys them when it clears.
/// </summary>
public sealed class UniformFactory
{
    public Dictionary<string, Texture2D?> userTeamJerseys = new(StringComparer.Ordinal);
    public Dictionary<string, Texture2D?> compTeamJerseys = new(StringComparer.Ordinal);

    /// <summary>The key a player's jersey is kept under: the name on its back, then the number.</summary>
    public static string PlayerKey(string? nameOnJersey, int number) => (nameOnJersey ?? "") + number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public Texture2D? GetSavedJersey(string playerNameNumber, UniformAssetType type) => CacheFor(type) is { } cache && cache.TryGetValue(playerNameNumber, out var texture) ? texture : null;

    /// <summary>Keeps the first texture saved under a key.</summary>
    public void SaveJersey(string playerNameNumber, Texture2D jerseyTexture, UniformAssetType type) => CacheFor(type)?.TryAdd(playerNameNumber, jerseyTexture);

    public void ClearSavedJerseys()
    {
        foreach (var texture in userTeamJerseys.Values) if (texture is not null) EngineObject.Destroy(texture);
        foreach (var texture in compTeamJerseys.Values) if (texture is not null) EngineObject.Destroy(texture);
        userTeamJerseys = new Dictionary<string, Texture2D?>(StringComparer.Ordinal);
        compTeamJerseys = new Dictionary<string, Texture2D?>(StringComparer.Ordinal);
    }

    private Dictionary<string, Texture2D?>? CacheFor(UniformAssetType type) => type switch
    {
        UniformAssetType.USER => userTeamJerseys,
        UniformAssetType.COMP => compTeamJerseys,
        _ => null,
    };
}
