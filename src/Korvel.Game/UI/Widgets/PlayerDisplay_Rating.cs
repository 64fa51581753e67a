/*
 * Fills a titled player card and shows it, keeping the shown player in prevPlayer so that his
 * portrait can be unloaded when another replaces it or the card is destroyed. HideWindow only
 * deactivates the card; the portrait stays loaded.
 */
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Teams;

namespace Korvel.UI.Widgets;

/// <summary>A player card with a title, name, position and number, portrait and overall grade.</summary>
public sealed class PlayerDisplay_Rating : Behaviour
{
    public GameObject? mainWindow_GO;
    public Text? playerName_Txt, playerInfo_Txt, cardTitle_Txt, overall_Txt;
    public Image? playerPortrait_Img;
    public PlayerData? prevPlayer;

    public void SetData(string title, PlayerData player)
    {
        CardParts.SetText(cardTitle_Txt, title);
        CardParts.SetText(playerName_Txt, player.FirstInitalAndLastName);
        CardParts.SetText(playerInfo_Txt, player.PlayerPosition + "  |  #" + player.Number);
        // Unload, load, then record: setting prevPlayer any earlier would unload the new player's
        // portrait and lose track of the old one's.
        PortraitImages.UnloadPlayerPortrait(prevPlayer);
        CardParts.SetSprite(playerPortrait_Img, PortraitImages.LoadPlayerPortrait(player));
        prevPlayer = player;
        CardParts.SetText(overall_Txt, CardParts.Grade(player.GetOverall()));
        ShowWindow();
    }

    public void ShowWindow() => mainWindow_GO?.SetActive(true);

    public void HideWindow() => mainWindow_GO?.SetActive(false);

    protected override void OnDestroy() => PortraitImages.UnloadPlayerPortrait(prevPlayer);
}
