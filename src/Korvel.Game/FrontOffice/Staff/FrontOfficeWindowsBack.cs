/*
 * Routes one Back press to the first visible front-office window, tested in a fixed order, and
 * reports whether any took it. At most one window is asked per call, so the order of the blocks
 * decides the winner when several are visible. A false result tells the caller that the press is
 * still unhandled.
 */
using Korvel.UI.Windows;

namespace Korvel.FrontOffice.Staff;

/// <summary>Back for the front office's windows (staff, money, facilities, practice, morale, badges, retirees): the first visible one takes it.</summary>
public static class FrontOfficeWindowsBack
{
    /// <summary>True when one of these windows took the Back.</summary>
    public static bool ReturnToPreviousMenu(GUIPrefabManager factory)
    {
        // Checked through static members, so no factory lookup is needed here. Being first, a
        // visible badge pop-up takes the press even when the morale or coaching window is visible
        // too.
        if (BadgeManager.IsVisible())
        {
            BadgeManager.ReturnToPreviousMenu();
            return true;
        }
        // The existence test must come first: && stops there when there is no instance, which is
        // what justifies the null-forgiving operator on GetInstance. The blocks below depend on
        // the same order.
        if (factory.DoesInstanceExist_TeamMorale() && factory.GetInstance_TeamMorale()!.IsVisible())
        {
            factory.GetInstance_TeamMorale()!.ReturnToPreviousMenu();
            return true;
        }
        if (factory.DoesInstanceExist_CoachingStaff() && factory.GetInstance_CoachingStaff()!.IsVisible())
        {
            factory.GetInstance_CoachingStaff()!.ReturnToPreviousMenu();
            return true;
        }
        if (factory.DoesInstanceExist_FinancialReportsManager() && factory.GetInstance_FinancialReportsManager()!.IsVisible())
        {
            factory.GetInstance_FinancialReportsManager()!.ReturnToPreviousMenu();
            return true;
        }
        if (factory.DoesInstanceExist_FacilitiesManager() && factory.GetInstance_FacilitiesManager()!.IsVisible())
        {
            factory.GetInstance_FacilitiesManager()!.ReturnToPreviousMenu();
            return true;
        }
        if (factory.DoesInstanceExist_PracticeStrategy() && factory.GetInstance_PracticeStrategy()!.IsVisible())
        {
            factory.GetInstance_PracticeStrategy()!.ReturnToPreviousMenu();
            return true;
        }
        if (factory.DoesInstanceExist_PracticeSquad() && factory.GetInstance_PracticeSquad()!.IsVisible())
        {
            factory.GetInstance_PracticeSquad()!.ReturnToPreviousMenu();
            return true;
        }
        if (factory.DoesInstanceExist_RetiringPlayers() && factory.GetInstance_RetiringPlayers()!.IsVisible())
        {
            factory.GetInstance_RetiringPlayers()!.ReturnToPreviousMenu();
            return true;
        }
        // Reached when each window is either missing or not visible; nothing has been changed by
        // then.
        return false;
    }
}
