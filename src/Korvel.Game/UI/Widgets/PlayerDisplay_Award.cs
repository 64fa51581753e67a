/*
 * Shows an award in full through SetData, or as a bare title through ShowOnlyAwardTitle, on the
 * same reusable card. SetData finds the team through the static TeamLookup, swaps the portrait and
 * turns the card on. prevAward holds the award whose portrait is loaded, and ReleasePortrait uses
 * it on the next SetData and on destruction.
 */
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Stats;
using Korvel.Teams;

namespace Korvel.UI.Widgets;

/// <summary>An award card: title, winner, position, number and team, team logo, portrait and up to three statistics.</summary>
public sealed class PlayerDisplay_Award : Behaviour
{
    /// <summary>The franchise's team of an id; the franchise installs it (the team cache otherwise).</summary>
    public static Func<string, TeamData?> TeamLookup { get; set; } = TeamDataCache.GetTeam;

    internal static void ResetStatics() => TeamLookup = TeamDataCache.GetTeam;

    public GameObject? mainWindow_GO;
    public Text? awardTitle_Txt, playerName_Txt, playerInfo_Txt;
    public Image? teamLogo_Img, playerPortrait_Img;
    /// <summary>
    /// The three arrays run in parallel: index k is one slot's object, title and value. Null
    /// entries are skipped.
    /// </summary>
    public GameObject?[] statDisplays_GO = new GameObject?[3];
    public Text?[] statTitles_Txt = new Text?[3];
    public Text?[] statValues_Txt = new Text?[3];
    public Award? prevAward;

    public void SetData(Award award)
    {
        CardParts.SetText(awardTitle_Txt, Korvel.Common.EnumToString(award.awardType.ToString()));
        CardParts.SetText(playerName_Txt, award.playerFullName ?? "");
        CardParts.SetText(playerInfo_Txt, award.position + "  |  #" + award.playerNumber + "  |  " + award.teamAbbreviation);
        // ShowOnlyAwardTitle disables both images, so a card reused after it needs them enabled
        // again for the new sprites to show.
        if (teamLogo_Img is not null) teamLogo_Img.Enabled = true;
        if (playerPortrait_Img is not null) playerPortrait_Img.Enabled = true;
        // With no team id, or an id the lookup returns null for, the logo is cleared instead of
        // keeping the last award's.
        var team = award.teamID is null ? null : TeamLookup(award.teamID);
        CardParts.SetSprite(teamLogo_Img, team is null ? null : TeamLogoImages.Small(team));
        ReleasePortrait();
        CardParts.SetSprite(playerPortrait_Img, PortraitImages.LoadPlayerPortrait(award.skinColor, award.sizeID, award.playerPortrait));
        prevAward = award;
        CardParts.SetStatHighlights(statDisplays_GO, statTitles_Txt, statValues_Txt, award.statHighlights);
        mainWindow_GO?.SetActive(true);
    }

    /// <summary>Only the title; the card is not shown by this and its portrait stays loaded.</summary>
    public void ShowOnlyAwardTitle(AwardType awardType)
    {
        CardParts.SetText(awardTitle_Txt, Korvel.Common.EnumToString(awardType.ToString()));
        CardParts.SetText(playerName_Txt, "");
        CardParts.SetText(playerInfo_Txt, "");
        if (teamLogo_Img is not null) teamLogo_Img.Enabled = false;
        if (playerPortrait_Img is not null) playerPortrait_Img.Enabled = false;
        foreach (var slot in statDisplays_GO) slot?.SetActive(false);
    }

    private void ReleasePortrait()
    {
        // The unload reads the same three values from the stored award that the load was given, so
        // they must not change while the award is shown.
        if (prevAward is { } award) PortraitImages.UnloadPlayerPortrait(award.skinColor, award.sizeID, award.playerPortrait);
        // Cleared so that a repeated release unloads nothing.
        prevAward = null;
    }

    protected override void OnDestroy() => ReleasePortrait();
}
