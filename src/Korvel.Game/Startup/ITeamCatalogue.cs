using Korvel.Engine.Textures;

namespace Korvel.Startup;

/// <summary>
/// What the team readers need of one built-in team's catalogue: its texts and pictures by key. The content registry
/// of the asset catalogues supplies the real ones; <see cref="TeamFolderCatalogue"/> reads a team folder directly.
/// </summary>
public interface ITeamCatalogue
{
    string TeamName { get; }

    /// <summary>The text asset of the key, or null when the catalogue has none.</summary>
    string? LoadTextAsset(string key);

    Texture2D? LoadTexture(string key);

    Sprite? LoadSprite(string key);
}
