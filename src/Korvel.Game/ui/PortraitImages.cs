using Korvel.Engine.Core;
using Korvel.Engine.Textures;
using Korvel.Startup;
using Korvel.Startup.Art;
using Korvel.Teams;

namespace Korvel.UI;

/// <summary>
/// The head shots the cards and windows show, painted on first use and counted per owner so a portrait is dropped
/// when the last card showing it lets go. The one place a later portrait manager takes over.
/// </summary>
public static class PortraitImages
{
    private static readonly Dictionary<(int kind, int tone, int size, int number), (Texture2D texture, int users)> loaded = new();

    static PortraitImages() => Korvel.Engine.Loop.GameLoop.Resetting += loaded.Clear;

    public static int LoadedCount => loaded.Count;

    public static Texture2D LoadPlayerPortrait(PlayerData player) =>
        LoadPlayerPortrait(player.SkinColor, PortraitManager.GetSizeIDFromWeight(player.Weight), player.PortraitID);

    public static Texture2D LoadPlayerPortrait(int skinColor, int sizeID, int portrait) => Acquire((1, skinColor, sizeID, portrait));

    public static void UnloadPlayerPortrait(PlayerData? player)
    {
        if (player is null) return;
        UnloadPlayerPortrait(player.SkinColor, PortraitManager.GetSizeIDFromWeight(player.Weight), player.PortraitID);
    }

    public static void UnloadPlayerPortrait(int skinColor, int sizeID, int portrait) => Release((1, skinColor, sizeID, portrait));

    /// <summary>Coach portraits are kept for the run: the cards never release them.</summary>
    public static Texture2D LoadCoachPortrait(int skin, int portrait) => Acquire((2, skin, 0, portrait));

    public static bool IsPlayerPortraitLoaded(PlayerData player) =>
        loaded.ContainsKey((1, player.SkinColor, PortraitManager.GetSizeIDFromWeight(player.Weight), player.PortraitID));

    private static Texture2D Acquire((int kind, int tone, int size, int number) key)
    {
        if (loaded.TryGetValue(key, out var entry) && entry.texture)
        {
            loaded[key] = (entry.texture, entry.users + 1);
            return entry.texture;
        }
        var canvas = key.kind == 1
            ? PortraitPainter.PaintPlayer(Math.Clamp(key.tone, 1, 5), key.size, key.number)
            : PortraitPainter.PaintCoach(key.tone <= 1 ? 1 : 2, key.number);
        var texture = canvas.ToTexture($"portrait {key.kind}-{key.tone}-{key.size}-{key.number}");
        loaded[key] = (texture, 1);
        return texture;
    }

    private static void Release((int kind, int tone, int size, int number) key)
    {
        if (!loaded.TryGetValue(key, out var entry)) return;
        if (entry.users > 1)
        {
            loaded[key] = (entry.texture, entry.users - 1);
            return;
        }
        loaded.Remove(key);
        EngineObject.Destroy(entry.texture);
    }
}
