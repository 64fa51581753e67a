using Korvel.UI.Widgets;
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Tweening;
using Korvel.Teams;
using Korvel.UI;

namespace Korvel.Franchise.Hub;

public sealed partial class DashboardTabManager
{
    /// <summary>The user's division (conference league) or tier, best first; the user's line stays on the card with its true rank.</summary>
    public void SetStandingsCard()
    {
        if (franchiseData is not { } f || franchise is null) return;
        var standings = franchise.Standings;
        standings.SortTeams(true);
        string[] teams;
        if (f.UsesTierSystem)
        {
            CardParts.SetText(standingsTitle_Txt, "STANDINGS  |  " + f.GetConferenceName(f.UsersConference));
            teams = standings.GetSortedTeamsInConference(f.UsersConference);
        }
        else
        {
            CardParts.SetText(standingsTitle_Txt, "STANDINGS  |  " + f.GetConferenceName(f.UsersConference) + " " + f.GetDivisionName(f.UsersDivision));
            teams = standings.GetSortedTeamsInDivision(f.UsersConference, f.UsersDivision);
        }
        int n = Math.Min(teamStandingList.Length, Math.Min(f.NumberOfTeamsPerDivision, teams.Length));
        bool userShown = false;
        for (int i = 0; i < teamStandingList.Length; i++)
        {
            var line = teamStandingList[i];
            if (i >= n || franchise.GetTeamData(teams[i]) is not { } team)
            {
                line.HideItem();
                continue;
            }
            line.SetData(i, team);
            if (teams[i] == userTeamID)
            {
                line.HighlightLine();
                userShown = true;
            }
            else line.UnhighlightLine();
        }
        spacer?.SetActive(!userShown && n > 0);
        if (userShown || n == 0) return;
        int r = Array.IndexOf(teams, userTeamID);
        if (r >= n && franchise.GetTeamData(userTeamID) is { } user)
        {
            var last = teamStandingList[n - 1];
            last.SetData(r, user);
            last.HighlightLine();
        }
    }

    /// <summary>Up to five weeks around the current one: opponent, home or away, and the result of a played week.</summary>
    public void SetRegularSeasonScheduleCard()
    {
        if (franchiseData is not { } f || franchise is null) return;
        var (first, last) = DashboardCards.ScheduleWeeks(f.currentWeek, f.NumberOfWeeksInSeason);
        var grid = f.GetScheduleByTier(f.UsersConference);
        var scores = f.GetScoresByWeek(f.UsersConference);
        int k = 0;
        for (int w = first; w <= last && k < teamScheduleSlots.Length && grid is not null; w++)
        {
            int s = franchise.FindUserInWeek(w);
            if (s < 0) continue;
            int at = s % 2 == 1 ? s - 1 : s + 1;
            if (at >= grid.GetLength(1) || grid[w - 1, at] is not { } opponentID || franchise.GetTeamData(opponentID) is not { } opponent) continue;
            var line = teamScheduleSlots[k++];
            line.line_GO?.SetActive(true);
            StandingLine.Set(line.week_Txt, "WK " + w);
            CardParts.SetSprite(line.logo, TeamLogoImages.Small(opponent));
            StandingLine.Set(line.opponent_Txt, (s % 2 == 1 ? "AT " : "VS ") + opponent.GetAbbreviation());
            var played = w < f.currentWeek && scores is not null ? DashboardCards.PlayedScore(scores[w - 1, s], scores[w - 1, at]) : null;
            if (played is { } result)
            {
                StandingLine.Set(line.score_Txt, result.Score);
                if (result.Won) line.SetAsWin();
                else line.SetAsLoss();
            }
            else line.SetGameNotPlayed();
            if (w == f.currentWeek) line.HighlightLine();
            else line.UnhighlightLine();
        }
        for (; k < teamScheduleSlots.Length; k++) teamScheduleSlots[k].line_GO?.SetActive(false);
    }

    /// <summary>The bracket of the user's tier (the tier below while waiting on the relegation game) or of the league, round after round.</summary>
    public void SetPlayoffBracketCard()
    {
        if (franchiseData is not { } f || franchise is null) return;
        bool tierLeague = f.UsesTierSystem;
        int t = tierLeague && f.waitingOnDemotionGame ? Math.Min(3, f.UsersConference + 1) : f.UsersConference;
        CardParts.SetText(playoffCardTitle_Txt, tierLeague ? "PLAYOFFS  |  TIER " + t : "PLAYOFFS");
        SetLogo(playoffBracketLogo_Img, tierLeague ? franchise.GetTierTrophyImage(t) : franchise.korvelBowlTrophy);
        foreach (var slot in playoffSlots)
        {
            slot.SetDefaultDisplay(tierLeague);
            slot.ShowSlot();
        }
        // Rounds start at fixed places of the bracket: the first round in the first column, then 8, 12 and 14.
        int[] starts = { 0, 8, 12, 14 };
        var rounds = new[] { f.GetPlayoffScheduleByTier_R1(t), f.GetPlayoffScheduleByTier_R2(t), f.GetPlayoffScheduleByTier_R3(t), tierLeague ? null : f.GetPlayoffSchedule_R4() };
        var used = new bool[playoffSlots.Length];
        for (int r = 0; r < rounds.Length; r++)
        {
            if (rounds[r] is not { } round) continue;
            for (int j = 0; j < round.Length && starts[r] + j < playoffSlots.Length; j++)
            {
                var slot = playoffSlots[starts[r] + j];
                used[starts[r] + j] = true;
                if (round[j] is { Length: > 0 } id) slot.SetInfo(franchise.GetTeamData(id), tierLeague);
            }
        }
        for (int i = 0; i < playoffSlots.Length; i++)
            if (!used[i]) playoffSlots[i].HideSlot();
    }

    public void SetChampionsCard()
    {
        if (franchiseData is not { } f || franchise is null) return;
        string?[] champions = { f.champion_tier1, f.champion_tier2, f.champion_tier3 };
        for (int i = 0; i < 3; i++)
        {
            CardParts.SetText(championTier_Txt[i], "TIER " + (i + 1) + " CHAMPIONS");
            SetLogo(championTrophy_Img[i], franchise.GetTierTrophyImage(i + 1));
            var team = champions[i] is { } id ? franchise.GetTeamData(id) : null;
            CardParts.SetSprite(championLogo_Img[i], team is null ? null : TeamLogoImages.Medium(team));
            if (championLogo_Img[i] is { } logo) logo.Color = team is null ? Color.Clear : Color.White;
        }
        ShowChampion(0);
    }

    public void ShowChampion(int index)
    {
        championCycleTimer = 0f;
        championIndex = index;
        championsContainer_Trans?.TweenAnchoredPosition(new Vector2(-championPageWidth * index, 0f), SlideSeconds);
        for (int i = 0; i < championSectionIndicators_Img.Length; i++)
            if (championSectionIndicators_Img[i] is { } dot) dot.Color = i == championIndex ? Color.White : Color.White.WithAlpha(0.25f);
    }

    public void ShowNextChampion()
    {
        InterfaceSounds.PlayTabSwipe();
        ShowChampion((championIndex + 1) % 3);
    }

    public void ShowPreviousChampion()
    {
        InterfaceSounds.PlayTabSwipe();
        ShowChampion((championIndex + 2) % 3);
    }

    public void SetPromotionsCard()
    {
        if (franchiseData is not { } f || franchise is null) return;
        promotionsAndDemotionsDisplay_GO?.SetActive(f.UsesTierSystem);
        korvelBowlChampionDisplay_GO?.SetActive(!f.UsesTierSystem);
        if (!f.UsesTierSystem)
        {
            CardParts.SetText(cardTitle_Txt, "LEAGUE CHAMPION");
            var champion = f.leagueChampion is { } id ? franchise.GetTeamData(id) : null;
            CardParts.SetSprite(korvelBowlChampion_Img, champion is null ? null : TeamLogoImages.Small(champion));
            if (korvelBowlChampion_Img is not null) korvelBowlChampion_Img.Color = champion is null ? Color.Clear : Color.White;
            CardParts.SetText(korvelBowlTeamCity_Txt, champion?.GetCity() ?? "");
            CardParts.SetText(korvelBowlTeamName_Txt, champion?.GetName() ?? "");
            CardParts.SetText(korvelBowlTitleName_Txt, franchise.GetCurrentYear() + " KORVEL BOWL");
            return;
        }
        CardParts.SetText(cardTitle_Txt, "PROMOTIONS AND DEMOTIONS");
        bool up12 = f.winner_tier12Game is not null && f.winner_tier12Game == f.champion_tier2;
        bool up23 = f.winner_tier23Game is not null && f.winner_tier23Game == f.champion_tier3;
        SetPromotion(0, f.champion_tier2, up12 ? "UP" : "—", up12 ? "PROMOTED TO TIER 1" : "REMAINS IN TIER 2");
        SetPromotion(1, First(f.playoffR3_tier2), up12 ? "DOWN" : "—", up12 ? "DEMOTED TO TIER 2" : "REMAINS IN TIER 1");
        SetPromotion(2, f.champion_tier3, up23 ? "UP" : "—", up23 ? "PROMOTED TO TIER 2" : "REMAINS IN TIER 3");
        SetPromotion(3, First(f.playoffR3_tier3), up23 ? "DOWN" : "—", up23 ? "DEMOTED TO TIER 3" : "REMAINS IN TIER 2");
    }

    private static string? First(string?[]? list) => list is { Length: > 0 } ? list[0] : null;

    private void SetPromotion(int slot, string? teamID, string arrow, string text)
    {
        var team = teamID is null ? null : franchise!.GetTeamData(teamID);
        CardParts.SetSprite(promotionLogos_Img[slot], team is null ? null : TeamLogoImages.Small(team));
        if (promotionLogos_Img[slot] is { } logo) logo.Color = team is null ? Color.Clear : Color.White;
        CardParts.SetText(promotionArrows_Txt[slot], team is null ? "" : arrow);
        if (promotionArrows_Txt[slot] is { } mark) mark.Color = arrow == "UP" ? KorvelFootballColors.green : arrow == "DOWN" ? KorvelFootballColors.red : Color.White;
        CardParts.SetText(promotionResults_Txt[slot], team is null ? "" : text);
    }

    public void SetRetiredPlayersCard() =>
        CardParts.SetText(numberOfRetiredPlayers_Txt, Number(franchiseData?.retiringPlayerList?.Count ?? 0));
}
