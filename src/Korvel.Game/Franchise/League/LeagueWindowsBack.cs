/*
 * Routes one Back press to a league window. The windows are asked in a fixed order, and the first
 * that both exists and is visible runs its own ReturnToPreviousMenu; the method then returns at
 * once, so one press closes at most one level even when several windows are showing.
 */
using Korvel.UI.Windows;

namespace Korvel.Franchise.League;

/// <summary>Back for the league windows: the first visible one takes it.</summary>
public static class LeagueWindowsBack
{
    /// <summary>True when a league window took the Back.</summary>
    public static bool ReturnToPreviousMenu(GUIPrefabManager factory)
    {
        // Existence is tested before visibility, and the short-circuit keeps GetInstance from
        // being called here for a window that does not exist; the null-forgiving operators rely on
        // that.
        if (factory.DoesInstanceExist_LeagueLeaders() && factory.GetInstance_LeagueLeaders()!.IsVisible())
        {
            factory.GetInstance_LeagueLeaders()!.ReturnToPreviousMenu();
            return true;
        }
        if (factory.DoesInstanceExist_FranchiseAwards() && factory.GetInstance_FranchiseAwards()!.IsVisible())
        {
            factory.GetInstance_FranchiseAwards()!.ReturnToPreviousMenu();
            return true;
        }
        if (factory.DoesInstanceExist_InjuryReport() && factory.GetInstance_InjuryReport()!.IsVisible())
        {
            factory.GetInstance_InjuryReport()!.ReturnToPreviousMenu();
            return true;
        }
        if (factory.DoesInstanceExist_FranchiseSchedule() && factory.GetInstance_FranchiseSchedule()!.IsVisible())
        {
            factory.GetInstance_FranchiseSchedule()!.ReturnToPreviousMenu();
            return true;
        }
        // Career statistics come before the players' statistics, which can open them, so with both
        // visible the career window takes the Back.
        if (factory.DoesInstanceExist_CareerStats() && factory.GetInstance_CareerStats()!.IsVisible())
        {
            factory.GetInstance_CareerStats()!.ReturnToPreviousMenu();
            return true;
        }
        if (factory.DoesInstanceExist_PlayerStats() && factory.GetInstance_PlayerStats()!.IsVisible())
        {
            factory.GetInstance_PlayerStats()!.ReturnToPreviousMenu();
            return true;
        }
        if (factory.DoesInstanceExist_GameStats() && factory.GetInstance_GameStats()!.IsVisible())
        {
            factory.GetInstance_GameStats()!.ReturnToPreviousMenu();
            return true;
        }
        if (factory.DoesInstanceExist_HallOfRecords() && factory.GetInstance_HallOfRecords()!.IsVisible())
        {
            factory.GetInstance_HallOfRecords()!.ReturnToPreviousMenu();
            return true;
        }
        // No listed window was visible, so the press is still unhandled and the caller may act on
        // it.
        return false;
    }
}
