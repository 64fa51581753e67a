using Korvel.Engine.Core;
using Korvel.Engine.Textures;
using Korvel.Startup;
using Korvel.Teams;

namespace Korvel.UI;

/// <summary>
/// The head shots the cards and windows show, through the portrait manager: each load is paired with a release
/// when the card changes player or goes away. Tool scenes without the start-up scene get a manager made on demand.
/// </summary>
public static class PortraitImages
{
    private static PortraitManager Manager
    {
        get
        {
            if (PortraitManager.self is { } existing && existing) return existing;
            var made = new GameObject("Portrait Manager").AddComponent<PortraitManager>();
            PortraitManager.self = made;
            return made;
        }
    }

    public static Sprite? LoadPlayerPortrait(PlayerData player) => Manager.LoadPlayerPortrait(player);

    public static Sprite? LoadPlayerPortrait(int skinColor, int sizeID, int portrait) => Manager.LoadPlayerPortrait(skinColor, sizeID, portrait);

    public static void UnloadPlayerPortrait(PlayerData? player)
    {
        if (player is not null) Manager.UnloadPlayerPortrait(player);
    }

    public static void UnloadPlayerPortrait(int skinColor, int sizeID, int portrait) => Manager.UnloadPlayerPortrait(skinColor, sizeID, portrait);

    /// <summary>Coach portraits stay in their catalogue for the run: the cards never release them.</summary>
    public static Sprite? LoadCoachPortrait(int skin, int portrait) => Manager.LoadCoachPortrait(skin, portrait);

    public static bool IsPlayerPortraitLoaded(PlayerData player) => Manager.IsPlayerPortraitLoaded(player);
}
