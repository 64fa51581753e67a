/*
 * Fills a retiring player's card and lets a selection open his career statistics. SetData stores
 * the player twice: player is what SelectPlayer passes to the static OpenCareerStats callback,
 * while prevPlayer tracks the loaded portrait for the next swap or OnDestroy.
 */
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Teams;

namespace Korvel.UI.Widgets;

/// <summary>A retiring player: portrait, two-line name, position and age, and his career statistics.</summary>
public sealed class PlayerDisplay_RetiredPlayer : Behaviour
{
    public GameObject? mainWindow;
    public Image? playerPortrait_Img;
    public Text? playerName_Txt, playerInfo_Txt;
    public GameObject?[] statDisplays_GO = new GameObject?[3];
    public Text?[] statTitles_Txt = new Text?[3];
    public Text?[] statValues_Txt = new Text?[3];
    public PlayerData? player;
    public PlayerData? prevPlayer;

    /// <summary>Opens the career statistics of the shown player; the franchise's retirements window installs it.</summary>
    public static Action<PlayerData>? OpenCareerStats { get; set; }

    internal static void ResetStatics() => OpenCareerStats = null;

    public void SetData(PlayerData p)
    {
        player = p;
        PortraitImages.UnloadPlayerPortrait(prevPlayer);
        CardParts.SetSprite(playerPortrait_Img, PortraitImages.LoadPlayerPortrait(p));
        prevPlayer = p;
        CardParts.SetText(playerName_Txt, p.FirstName + "\n" + p.LastName);
        CardParts.SetText(playerInfo_Txt, "POS: " + p.PlayerPosition + "  /  AGE: " + p.Age);
        // Without career statistics, StatHighlights.For returns an empty list, which turns the
        // three slots off.
        CardParts.SetStatHighlights(statDisplays_GO, statTitles_Txt, statValues_Txt, StatHighlights.For(p.TotalCareerStats, p.PlayerPosition));
        mainWindow?.SetActive(true);
    }

    public void SelectPlayer()
    {
        // Does nothing before the first SetData or while no callback is installed.
        if (player is not null) OpenCareerStats?.Invoke(player);
    }

    protected override void OnDestroy() => PortraitImages.UnloadPlayerPortrait(prevPlayer);
}
