using Korvel.Engine.Platform;
using Korvel.Franchise.Hub;
using Korvel.Stats;
using Korvel.Teams;
using Korvel.UI.Windows;

namespace Korvel.Franchise.League;

// A game's marks: the summary of a played game in the game statistics window, or watching a computer game of the week.
public sealed partial class FranchiseScheduleManager
{
    /// <summary>A played week's row leads to its game summary; with no result it leads nowhere.</summary>
    public void SelectUserGame(TeamScheduleSlot slot)
    {
        if (string.IsNullOrEmpty(slot.result_Txt?.Value)) return;
        ShowUserGameSummary(slot.opponentID, slot.week);
    }

    /// <summary>A game row leads to spectating it or to its summary, by the mark it shows.</summary>
    public void SelectLeagueMatch(LeagueScheduleSlot slot)
    {
        if (slot.IsSpectateShown) Watch(slot.homeID, slot.awayID, slot.tier, 0);
        else if (slot.IsGameSummaryShown) ShowGameSummary_RegularSeason(slot.homeID, slot.awayID);
    }

    /// <summary>A bracket game's link; a slot never numbered with its round is a template fault and starts nothing.</summary>
    public void SelectPlayoffMatch(PlayoffSlot slot)
    {
        if (slot.IsSpectateShown)
        {
            if (slot.playoffRound == 0)
            {
                Debug.Log("Playoff Round is 0. Make sure to set the round in the inspector");
                return;
            }
            Watch(slot.homeID, slot.awayID, slot.tier, slot.playoffRound);
        }
        else if (slot.IsGameSummaryShown) ShowGameSummary_Playoff(slot.playoffRound, slot.homeID, slot.awayID);
    }

    /// <summary>The window closes and the franchise starts the match with the user watching.</summary>
    private void Watch(string homeID, string awayID, int tier, int playoffRound)
    {
        if (franchise is null) return;
        HideWindow();
        franchise.WatchMatch(homeID, awayID, tier, playoffRound);
    }

    /// <summary>The tab a summary returns to: the team schedule, the league's week, or the playoffs for the bracket and the standings.</summary>
    public static int SummaryReturnTab(int tab) => tab switch { TeamSchedule => TeamSchedule, LeagueSchedule => LeagueSchedule, _ => Playoffs };

    public void ShowGameSummary_RegularSeason(string homeID, string awayID)
    {
        if (franchiseData is not { } f || franchise is null) return;
        int tier = f.UsesTierSystem ? showingConference : 1;
        var standings = franchise.Standings;
        int home = standings.FindTeamIndexInSchedule(showingWeek, tier, homeID);
        int away = standings.FindTeamIndexInSchedule(showingWeek, tier, awayID);
        ShowGameSummary(homeID, awayID, SummaryAt(f.GetScoresByWeek(tier), showingWeek, home), SummaryAt(f.GetScoresByWeek(tier), showingWeek, away),
            SummaryReturnTab(tabSectionIndex));
    }

    /// <summary>The user's game of a week: the side in the grid's odd slot is the away team.</summary>
    public void ShowUserGameSummary(string opponentID, int week)
    {
        if (franchiseData is not { } f || franchise is null) return;
        var grid = f.GetScheduleByTier(f.UsersConference);
        var scores = f.GetScoresByWeek(f.UsersConference);
        if (grid is null || week < 1 || week > grid.GetLength(0)) return;
        int a = UserSlot(grid, week - 1, f.UserTeamID ?? "");
        if (a < 0) return;
        int o = a % 2 == 0 ? a + 1 : a - 1;
        string userID = f.UserTeamID!;
        var (homeID, awayID, homeSlot, awaySlot) = a % 2 == 1 ? (opponentID, userID, o, a) : (userID, opponentID, a, o);
        ShowGameSummary(homeID, awayID, SummaryAt(scores, week, homeSlot), SummaryAt(scores, week, awaySlot), SummaryReturnTab(tabSectionIndex));
    }

    /// <summary>A bracket game's summary; leaving it always comes back to the team schedule.</summary>
    public void ShowGameSummary_Playoff(int playoffRound, string homeID, string awayID)
    {
        if (franchiseData is not { } f || franchise is null) return;
        int tier = Math.Max(1, showingConference);
        var scores = playoffRound switch
        {
            1 => f.GetPlayoffScoresByTier_R1(tier),
            2 => f.GetPlayoffScoresByTier_R2(tier),
            3 => f.GetPlayoffScoresByTier_R3(tier),
            4 => f.GetPlayoffScores_R4(),
            _ => null,
        };
        var standings = franchise.Standings;
        int home = standings.FindTeamIndexInPlayoffSchedule(playoffRound, tier, homeID);
        int away = standings.FindTeamIndexInPlayoffSchedule(playoffRound, tier, awayID);
        ShowGameSummary(homeID, awayID, At(scores, home), At(scores, away), TeamSchedule);
    }

    private static GameSummary? SummaryAt(GameSummary?[,]? scores, int week, int slot) =>
        scores is null || slot < 0 || week < 1 || week > scores.GetLength(0) || slot >= scores.GetLength(1) ? null : scores[week - 1, slot];

    private static GameSummary? At(GameSummary?[]? scores, int slot) => scores is null || slot < 0 || slot >= scores.Length ? null : scores[slot];

    /// <summary>
    /// This window closes and the game statistics window shows the game; its Back reopens the schedule on
    /// <paramref name="returnTab"/>. A game the record holds no summary of opens nothing.
    /// </summary>
    private void ShowGameSummary(string homeID, string awayID, GameSummary? homeSummary, GameSummary? awaySummary, int returnTab)
    {
        if (franchise?.GetTeamData(homeID) is not TeamData home || franchise.GetTeamData(awayID) is not TeamData away || homeSummary is null || awaySummary is null)
        {
            Debug.LogWarning("[FranchiseScheduleManager] ShowGameSummary: no summary of " + homeID + " v " + awayID + " in the record; the schedule stays");
            return;
        }
        var factory = GUIPrefabManager.instance;
        if (factory?.GetInstance_GameStats() is not { } window) return;
        window.SetGameData(home, away, homeSummary, awaySummary);
        window.returnToSchedule = ReopenSchedule;
        HideWindow();
        window.ShowWindow(returnTab);
    }

    /// <summary>The game statistics window's Back: a new schedule window on the tab the summary was opened from.</summary>
    private static void ReopenSchedule(int tab)
    {
        var factory = GUIPrefabManager.instance;
        if (factory is null || !factory) return;
        // A schedule still closing (Back within its last frame) goes now, so the new one is not destroyed with it.
        if (factory.DoesInstanceExist_FranchiseSchedule() && !factory.GetInstance_FranchiseSchedule()!.IsVisible())
        {
            factory.DestroyInstance_FranchiseSchedule();
            FranchiseFrontEnd.HideLoading();
        }
        factory.GetInstance_FranchiseSchedule()?.ShowWindow(tab);
    }
}
