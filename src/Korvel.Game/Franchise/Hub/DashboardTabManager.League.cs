/*
 * Fills the league cards of the dashboard: standings and schedule in the regular season, the
 * bracket in the playoffs, and champions, promotions and retirements afterwards. SetAllCards picks
 * the methods by phase, and they read the franchise and franchiseData fields that Init sets. Teams
 * are handled as IDs and looked up through the franchise only when drawn, so an unknown or missing
 * ID leads to an empty place. The bracket relies on fixed slot positions, and the champion pages
 * share an index and a timer with CycleCards.
 */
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
        // Sort before either branch below asks for its sorted teams.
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
        // The card shows as many teams as the smallest of its lines, the division size and the
        // list. The division size caps the tier list too, so a long tier is cut here.
        int n = Math.Min(teamStandingList.Length, Math.Min(f.NumberOfTeamsPerDivision, teams.Length));
        bool userShown = false;
        for (int i = 0; i < teamStandingList.Length; i++)
        {
            var line = teamStandingList[i];
            // Lines past the end, and teams that cannot be looked up, are blanked so that nothing
            // from an earlier refresh remains.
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
        // The spacer sets the user's line apart when it is not among the leading teams.
        spacer?.SetActive(!userShown && n > 0);
        if (userShown || n == 0) return;
        // IndexOf gives -1 for a user missing from the list, which the r >= n test also rejects.
        // With n = 4 and the user in seventh place, r is 6: the fourth line is overwritten and
        // shows rank 7.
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
        // In a 14-week season, week 7 gives weeks 5 to 9, week 1 gives 1 to 5 and week 13 gives 10
        // to 14.
        var (first, last) = DashboardCards.ScheduleWeeks(f.currentWeek, f.NumberOfWeeksInSeason);
        var grid = f.GetScheduleByTier(f.UsersConference);
        var scores = f.GetScoresByWeek(f.UsersConference);
        // k counts filled lines apart from the week, so a skipped week leaves no gap on the card.
        int k = 0;
        for (int w = first; w <= last && k < teamScheduleSlots.Length && grid is not null; w++)
        {
            // A negative index means the user has no game that week.
            int s = franchise.FindUserInWeek(w);
            if (s < 0) continue;
            // Opponents sit side by side in a week's row, the even index at home and the odd one
            // away: index 4 meets 5, and index 5 meets 4.
            int at = s % 2 == 1 ? s - 1 : s + 1;
            // Weeks count from 1 but rows from 0, hence w - 1. The test comes before k++, so a
            // week without a known opponent uses up no line.
            if (at >= grid.GetLength(1) || grid[w - 1, at] is not { } opponentID || franchise.GetTeamData(opponentID) is not { } opponent) continue;
            var line = teamScheduleSlots[k++];
            line.line_GO?.SetActive(true);
            StandingLine.Set(line.week_Txt, "WK " + w);
            CardParts.SetSprite(line.logo, TeamLogoImages.Small(opponent));
            StandingLine.Set(line.opponent_Txt, (s % 2 == 1 ? "AT " : "VS ") + opponent.GetAbbreviation());
            // Only weeks before the current one can have a result; if either team's summary is
            // missing, the line is shown as not played.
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
        // Lines left over are switched off, since an earlier refresh may have shown them.
        for (; k < teamScheduleSlots.Length; k++) teamScheduleSlots[k].line_GO?.SetActive(false);
    }

    /// <summary>The places of the tier bracket that only a tier of 9 or more teams has in its first two rounds.</summary>
    public static readonly int[] EightSeedSlots = { 4, 5, 6, 7, 10, 11 };

    /// <summary>The bracket of the user's tier (the tier below while waiting on the relegation game) or of the league, round after round.</summary>
    public void SetPlayoffBracketCard()
    {
        if (franchiseData is not { } f || franchise is null) return;
        bool tierLeague = f.UsesTierSystem;
        // A conference league uses the four-round layout unless its playoffs last exactly three
        // weeks; a tier league never does.
        bool fourRounds = !tierLeague && f.NumberOfWeeksInPlayoffs != 3;
        tierPlayoffDisplay_GO?.SetActive(tierLeague);
        nflPlayoffDisplay_ThreeRounds_GO?.SetActive(!tierLeague && !fourRounds);
        nflPlayoffDisplay_FourRounds_GO?.SetActive(fourRounds);
        var slots = tierLeague ? playoffSlots_TierStyle : fourRounds ? playoffSlots_NFLStyle_FourRounds : playoffSlots_NFLStyle_ThreeRounds;
        // Every place is reset and shown first, because SetSlot skips undecided teams and would
        // otherwise leave old logos standing.
        foreach (var slot in slots)
        {
            slot.SetDefaultDisplay(tierLeague);
            slot.ShowSlot();
        }
        if (!tierLeague)
        {
            CardParts.SetText(playoffCardTitle_Txt, "PLAYOFFS");
            SetLogo(playoffBracketLogo_Img, franchise.korvelBowlTrophy);
            // The rounds fill the layout one after another, each list in its order.
            int next = 0;
            // next also advances for an entry without a team, so decided teams after it keep their
            // places. A null round adds no places at all.
            foreach (var round in new[] { f.GetPlayoffScheduleByTier_R1(f.UsersConference), f.GetPlayoffScheduleByTier_R2(f.UsersConference), f.GetPlayoffScheduleByTier_R3(f.UsersConference), fourRounds ? f.GetPlayoffSchedule_R4() : null })
                for (int j = 0; round is not null && j < round.Length; j++) SetSlot(slots, next++, round[j], false);
            return;
        }
        // Waiting on the relegation game moves the view one tier down, at most to tier 3: a tier 1
        // user sees tier 2, whose final is that game.
        int t = f.waitingOnDemotionGame ? Math.Min(3, f.UsersConference + 1) : f.UsersConference;
        CardParts.SetText(playoffCardTitle_Txt, "PLAYOFFS  |  TIER " + t);
        SetLogo(playoffBracketLogo_Img, franchise.GetTierTrophyImage(t));
        // The six extra places appear only for tier 1 with nine or more teams. This must follow
        // the loop above, which shows every slot.
        if (t == 1 && f.NumberOfTeamsPerConference >= 9) ShowEightSeedBracket();
        else HideEightSeedBracket();
        var first = f.GetPlayoffScheduleByTier_R1(t);
        var second = f.GetPlayoffScheduleByTier_R2(t);
        var final = f.GetPlayoffScheduleByTier_R3(t);
        for (int j = 0; first is not null && j < first.Length; j++) SetSlot(slots, j, first[j], true);
        // Below tier 1 the final is the relegation game: the upper tier's last team waits in the bracket's last place.
        if (t > 1 && final is { Length: > 0 }) SetSlot(slots, slots.Length - 1, final[0], true);
        // The first round takes the places from 0, the second those from 8.
        for (int j = 0; second is not null && j < second.Length; j++) SetSlot(slots, 8 + j, second[j], true);
        if (final is { Length: >= 2 })
        {
            // Place 12 takes the tier's own finalist and 13 the other side. Below tier 1, final[0]
            // is the upper tier's team, so the two are swapped to keep it in the last place.
            SetSlot(slots, 12, t == 1 ? final[0] : final[1], true);
            SetSlot(slots, 13, t == 1 ? final[1] : final[0], true);
        }
    }

    private void SetSlot(PlayoffSlot[] slots, int index, string? teamID, bool tierLeague)
    {
        // Ignores undecided teams and places the layout lacks. The franchise is used below without
        // a null check, so callers must have made one, as SetPlayoffBracketCard does.
        if (index < 0 || index >= slots.Length || teamID is not { Length: > 0 }) return;
        slots[index].SetInfo(franchise!.GetTeamData(teamID), tierLeague);
    }

    public void ShowEightSeedBracket()
    {
        foreach (int i in EightSeedSlots)
            if (i < playoffSlots_TierStyle.Length) playoffSlots_TierStyle[i].ShowSlot();
    }

    public void HideEightSeedBracket()
    {
        foreach (int i in EightSeedSlots)
            if (i < playoffSlots_TierStyle.Length) playoffSlots_TierStyle[i].HideSlot();
    }

    public void SetChampionsCard()
    {
        if (franchiseData is not { } f || franchise is null) return;
        // Index 0 is tier 1; the same index runs through the champion widgets and pages.
        string?[] champions = { f.champion_tier1, f.champion_tier2, f.champion_tier3 };
        for (int i = 0; i < 3; i++)
        {
            CardParts.SetText(championTier_Txt[i], "TIER " + (i + 1) + " CHAMPIONS");
            SetLogo(championTrophy_Img[i], franchise.GetTierTrophyImage(i + 1));
            var team = champions[i] is { } id ? franchise.GetTeamData(id) : null;
            CardParts.SetSprite(championLogo_Img[i], team is null ? null : TeamLogoImages.Medium(team));
            // A tier without a champion gets a transparent logo, and white restores it once there
            // is one.
            if (championLogo_Img[i] is { } logo) logo.Color = team is null ? Color.Clear : Color.White;
        }
        ShowChampion(0);
    }

    /// <summary>
    /// Resetting the timer gives each page its full time, whether it was turned by hand or by
    /// CycleCards. The container slides left by whole pages: with a width of 400, page 2 lies at x
    /// = -800.
    /// </summary>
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
        // Wraps forward, from page 2 to page 0.
        ShowChampion((championIndex + 1) % 3);
    }

    public void ShowPreviousChampion()
    {
        InterfaceSounds.PlayTabSwipe();
        // Adding 2 is one step back modulo 3 and avoids a negative remainder: page 0 goes to (0 +
        // 2) % 3 = 2.
        ShowChampion((championIndex + 2) % 3);
    }

    public void SetPromotionsCard()
    {
        if (franchiseData is not { } f || franchise is null) return;
        // The card has two displays and only one is active: moves between tiers, or the single
        // champion of a conference league.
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
        // The lower tier's champion goes up only by winning the game between the tiers. The null
        // test matters: before that game both values can be null, and comparing them alone would
        // announce a promotion.
        bool up12 = f.winner_tier12Game is not null && f.winner_tier12Game == f.champion_tier2;
        bool up23 = f.winner_tier23Game is not null && f.winner_tier23Game == f.champion_tier3;
        SetPromotion(0, f.champion_tier2, up12 ? "UP" : "—", up12 ? "PROMOTED TO TIER 1" : "REMAINS IN TIER 2");
        // The first entry of the lower tier's round 3 is the upper tier's team in that game. Its
        // fate mirrors the champion's, so both lines use the same flag.
        SetPromotion(1, First(f.playoffR3_tier2), up12 ? "DOWN" : "—", up12 ? "DEMOTED TO TIER 2" : "REMAINS IN TIER 1");
        SetPromotion(2, f.champion_tier3, up23 ? "UP" : "—", up23 ? "PROMOTED TO TIER 2" : "REMAINS IN TIER 3");
        SetPromotion(3, First(f.playoffR3_tier3), up23 ? "DOWN" : "—", up23 ? "DEMOTED TO TIER 3" : "REMAINS IN TIER 2");
    }

    private static string? First(string?[]? list) => list is { Length: > 0 } ? list[0] : null;

    /// <summary>
    /// Without a team the logo, arrow and text are all cleared. The arrow colour is chosen by
    /// comparing the text, so "UP" and "DOWN" must match the callers' words exactly.
    /// </summary>
    private void SetPromotion(int slot, string? teamID, string arrow, string text)
    {
        var team = teamID is null ? null : franchise!.GetTeamData(teamID);
        CardParts.SetSprite(promotionLogos_Img[slot], team is null ? null : TeamLogoImages.Small(team));
        if (promotionLogos_Img[slot] is { } logo) logo.Color = team is null ? Color.Clear : Color.White;
        CardParts.SetText(promotionArrows_Txt[slot], team is null ? "" : arrow);
        if (promotionArrows_Txt[slot] is { } mark) mark.Color = arrow == "UP" ? KorvelFootballColors.green : arrow == "DOWN" ? KorvelFootballColors.red : Color.White;
        CardParts.SetText(promotionResults_Txt[slot], team is null ? "" : text);
    }

    public void SetRetiredPlayersCard()
    {
        // Only the width depends on the league type; the height is kept.
        if (retiredPlayersCard_Trans is { } card && franchiseData is { } f)
            card.SizeDelta = new Vector2(f.UsesTierSystem ? DashboardTemplate.RetiredCardWidth_Tier : DashboardTemplate.RetiredCardWidth_Conference, card.SizeDelta.Y);
        // A missing list counts as zero retirements.
        CardParts.SetText(numberOfRetiredPlayers_Txt, Number(franchiseData?.retiringPlayerList?.Count ?? 0));
    }
}
