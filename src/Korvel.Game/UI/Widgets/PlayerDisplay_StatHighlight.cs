/*
 * Shows a player's name, portrait, team logo and statistics from either a full or a basic player
 * record. Each SetData overload swaps the portrait for its own kind of record, then both meet in
 * Finish, which sets the logo and statistics and shows the card. The two kinds are tracked in
 * separate fields because their portraits are unloaded through different calls, and OnDestroy
 * releases both.
 */
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Startup;
using Korvel.Stats;
using Korvel.Teams;

namespace Korvel.UI.Widgets;

/// <summary>A leader or player-of-the-game card: name, team logo, portrait and up to three statistics.</summary>
public sealed class PlayerDisplay_StatHighlight : Behaviour
{
    public GameObject? mainWindow_GO;
    public Text? title_Txt, playerName_Txt;
    public Image? teamLogo_Img, playerPortrait_Img;
    public GameObject?[] statDisplays_GO = new GameObject?[3];
    public Text?[] statTitles_Txt = new Text?[3];
    public Text?[] statValues_Txt = new Text?[3];
    public PlayerData_Basic? prevPlayer;
    public PlayerData? prevFullPlayer;

    public void SetTitle(string title) => CardParts.SetText(title_Txt, title);

    public void SetData(TeamData teamData, PlayerStats playerStats, PlayerData playerData, bool showPositionWithName)
    {
        CardParts.SetText(playerName_Txt, playerData.FirstInitalAndLastName + (showPositionWithName ? "  |  " + playerData.PlayerPosition : ""));
        // Releases only the last full record's portrait; one loaded from a basic record stays
        // until the next basic record or destruction.
        PortraitImages.UnloadPlayerPortrait(prevFullPlayer);
        CardParts.SetSprite(playerPortrait_Img, PortraitImages.LoadPlayerPortrait(playerData));
        prevFullPlayer = playerData;
        Finish(teamData, playerStats, playerData.PlayerPosition);
    }

    public void SetData(TeamData teamData, PlayerStats playerStats, PlayerData_Basic playerData, bool showPositionWithName)
    {
        CardParts.SetText(playerName_Txt, playerData.FirstInitalAndLastName + (showPositionWithName ? "  |  " + playerData.PlayerPosition : ""));
        ReleaseBasic();
        // A basic record's portrait is loaded by skin colour, size and portrait id, with the size
        // worked out from the weight. ReleaseBasic repeats that calculation, so the two must stay
        // in step.
        CardParts.SetSprite(playerPortrait_Img, PortraitImages.LoadPlayerPortrait(playerData.SkinColor, PortraitManager.GetSizeIDFromWeight(playerData.Weight), playerData.PortraitID));
        prevPlayer = playerData;
        Finish(teamData, playerStats, playerData.PlayerPosition);
    }

    private void Finish(TeamData teamData, PlayerStats stats, Position position)
    {
        CardParts.SetSprite(teamLogo_Img, TeamLogoImages.Small(teamData));
        // Titles and values alternate: four strings fill slot 0 from items 0 and 1 and slot 1 from
        // items 2 and 3, while slot 2 stays off.
        CardParts.SetStatHighlights(statDisplays_GO, statTitles_Txt, statValues_Txt, StatHighlights.For(stats, position));
        ShowWindow();
    }

    /// <summary>Other statistic slots than his position's (a card that shows the lines the player has).</summary>
    public void ShowHighlights(IReadOnlyList<string> highlights) => CardParts.SetStatHighlights(statDisplays_GO, statTitles_Txt, statValues_Txt, highlights);

    public void ShowWindow() => mainWindow_GO?.SetActive(true);

    public void HideWindow() => mainWindow_GO?.SetActive(false);

    private void ReleaseBasic()
    {
        if (prevPlayer is { } p) PortraitImages.UnloadPlayerPortrait(p.SkinColor, PortraitManager.GetSizeIDFromWeight(p.Weight), p.PortraitID);
        // Forgetting the record keeps a later release from unloading the same portrait again.
        prevPlayer = null;
    }

    protected override void OnDestroy()
    {
        ReleaseBasic();
        PortraitImages.UnloadPlayerPortrait(prevFullPlayer);
        prevFullPlayer = null;
    }
}
