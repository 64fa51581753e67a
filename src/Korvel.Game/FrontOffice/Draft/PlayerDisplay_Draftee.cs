/*
 * Fills one card of the draft window, whose parts DrafteeCardTemplate builds and assigns. The
 * public setters each cover one kind of content, and the two for open picks go through ShowPick. A
 * card is reused, so each setter also overwrites or clears what another may have left, and then
 * shows the card. ShowPortraitOf keeps one player portrait loaded at a time and remembers its
 * owner in prevPlayer, which OnDestroy uses to release the last one.
 */
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Franchise;
using Korvel.Teams;
using Korvel.UI;
using Korvel.UI.Widgets;

namespace Korvel.FrontOffice.Draft;

/// <summary>
/// A prospect or pick card of the draft window: a starter or prospect with his overall, an open pick with its
/// numbers, the player taken at a pick, or a pick whose place is not known yet.
/// </summary>
public sealed class PlayerDisplay_Draftee : Behaviour
{
    public GameObject? mainWindow_GO, drafteeBanner_GO, teamBanner_GO;
    public Image? teamBanner_Img, playerPortrait_Img;
    public Text? teamAbbrev_Txt, playerNumber_Txt, playerName_Txt, playerInfo_Txt, overallTitle_Txt, overallValue_Txt, draftPickHistory_Txt;
    /// <summary>
    /// The player whose portrait this card loaded last, or null before the first. It can differ
    /// from what is on show, since open picks and empty picks leave it unchanged.
    /// </summary>
    public PlayerData? prevPlayer;

    /// <summary>
    /// Without a team the card carries the draftee banner; with one it carries the team's colour,
    /// abbreviation and the player's number. The flag switches title and value together, so an
    /// estimate is never labelled as the real overall.
    /// </summary>
    public void SetReplacementPlayerData(PlayerData player, bool showEstimatedOverall, TeamData? team)
    {
        drafteeBanner_GO?.SetActive(team is null);
        teamBanner_GO?.SetActive(team is not null);
        if (team is not null)
        {
            if (teamBanner_Img is not null) teamBanner_Img.Color = team.GetPrimaryColor();
            CardParts.SetText(teamAbbrev_Txt, team.GetAbbreviation());
            CardParts.SetText(playerNumber_Txt, player.Number.ToString());
        }
        CardParts.SetText(playerName_Txt, TwoLineName(player));
        CardParts.SetText(playerInfo_Txt, "POS: " + player.PlayerPosition + "  /  AGE: " + player.Age);
        ShowPortraitOf(player);
        CardParts.SetText(overallTitle_Txt, showEstimatedOverall ? "ESTIMATED\nOVERALL" : "OVERALL");
        CardParts.SetText(overallValue_Txt, CardParts.Grade(showEstimatedOverall ? player.EstimatedOverall : player.GetOverall()));
        CardParts.SetText(draftPickHistory_Txt, "");
        ShowWindow();
    }

    /// <summary>An open pick: numbers counted from 1; the player portrait stays loaded for the next player shown.</summary>
    public void SetUndraftedPlayerData(TeamData teamData, int overallPickNumber, int pickInRound, DraftPick draftPick) =>
        ShowPick(teamData, "OVERALL PICK  #" + (overallPickNumber + 1), "PICK IN ROUND  #" + (pickInRound + 1), draftPick);

    /// <summary>
    /// Used when the numbers are not known; the rest of the card is the same as for an open pick.
    /// </summary>
    public void ShowUnknownPickPosition(TeamData teamData, DraftPick draftPick) => ShowPick(teamData, "OVERALL PICK TBD", "PICK IN ROUND TBD", draftPick);

    /// <summary>
    /// The pick number counts from 0, so 0 reads "PICK #1" and 31 reads "PICK #32". A null player
    /// leaves the card visible with its portrait off and its texts empty.
    /// </summary>
    public void SetDraftedPlayerData(PlayerData? player, int overallPickNumber)
    {
        ShowDrafteeBanner();
        if (playerPortrait_Img is not null) playerPortrait_Img.Enabled = player is not null;
        if (player is null)
        {
            CardParts.SetText(playerName_Txt, "");
            CardParts.SetText(playerInfo_Txt, "");
            CardParts.SetText(overallTitle_Txt, "");
            CardParts.SetText(overallValue_Txt, "");
        }
        else
        {
            CardParts.SetText(playerName_Txt, TwoLineName(player));
            CardParts.SetText(playerInfo_Txt, "POS: " + player.PlayerPosition + "  /  PICK #" + (overallPickNumber + 1));
            ShowPortraitOf(player);
            CardParts.SetText(overallTitle_Txt, "OVERALL");
            CardParts.SetText(overallValue_Txt, CardParts.Grade(player.GetOverall()));
        }
        CardParts.SetText(draftPickHistory_Txt, "");
        ShowWindow();
    }

    /// <summary>The owners a traded pick went through; nothing for a pick that never changed hands.</summary>
    public static string HistoryOf(DraftPick pick) =>
        pick.TeamID_OriginalOwner != pick.TeamID_CurrentOwner ? pick.DraftPickHistoryDisplay ?? "" : "";

    public void ShowWindow() => mainWindow_GO?.SetActive(true);

    public void HideWindow() => mainWindow_GO?.SetActive(false);

    /// <summary>
    /// The team's small logo takes the portrait's place and the overall is cleared, as a pick has
    /// none.
    /// </summary>
    private void ShowPick(TeamData team, string name, string info, DraftPick pick)
    {
        ShowDrafteeBanner();
        CardParts.SetSprite(playerPortrait_Img, team.GetSmallLogo());
        CardParts.SetText(playerName_Txt, name);
        CardParts.SetText(playerInfo_Txt, info);
        CardParts.SetText(overallTitle_Txt, "");
        CardParts.SetText(overallValue_Txt, "");
        CardParts.SetText(draftPickHistory_Txt, HistoryOf(pick));
        ShowWindow();
    }

    private void ShowDrafteeBanner()
    {
        drafteeBanner_GO?.SetActive(true);
        teamBanner_GO?.SetActive(false);
    }

    private void ShowPortraitOf(PlayerData player)
    {
        // The old portrait is released before the new one is loaded. The other way round, showing
        // the same player twice could release the portrait just loaded.
        PortraitImages.UnloadPlayerPortrait(prevPlayer);
        if (playerPortrait_Img is not null) playerPortrait_Img.Enabled = true;
        CardParts.SetSprite(playerPortrait_Img, PortraitImages.LoadPlayerPortrait(player));
        prevPlayer = player;
    }

    /// <summary>
    /// The line break stays even when a name is null, so the last name keeps to the second line.
    /// Invariant casing gives the same capitals under any system language.
    /// </summary>
    private static string TwoLineName(PlayerData p) => (p.FirstName ?? "").ToUpperInvariant() + "\n" + (p.LastName ?? "").ToUpperInvariant();

    protected override void OnDestroy() => PortraitImages.UnloadPlayerPortrait(prevPlayer);
}
