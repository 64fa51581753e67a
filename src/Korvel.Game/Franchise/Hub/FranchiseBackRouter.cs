using Korvel.UI.Warning;
using Korvel.UI.Windows;

namespace Korvel.Franchise.Hub;

/// <summary>
/// Back for the franchise's screens in the title scene: the first visible of the warning, the slot choice, the
/// new-franchise steps and the open franchise takes it, and that one only. The title scene's router asks here
/// while any franchise screen is up.
/// </summary>
public static class FranchiseBackRouter
{
    /// <summary>True when a franchise screen took the Back.</summary>
    public static bool ReturnToPreviousMenu()
    {
        if (WarningWindowManager.IsVisible())
        {
            WarningWindowManager.ReturnToPreviousMenu();
            return true;
        }
        var factory = GUIPrefabManager.instance;
        if (factory is not null && factory)
        {
            if (factory.DoesInstanceExist_FranchiseFileSelect() && factory.GetInstance_FranchiseFileSelect()!.IsVisible())
            {
                factory.GetInstance_FranchiseFileSelect()!.ReturnToPreviousMenu();
                return true;
            }
            if (factory.DoesInstanceExist_FranchiseTeamSelect() && factory.GetInstance_FranchiseTeamSelect()!.IsVisible())
            {
                factory.GetInstance_FranchiseTeamSelect()!.ReturnToPreviousMenu();
                return true;
            }
            if (factory.DoesInstanceExist_FranchiseSetup() && factory.GetInstance_FranchiseSetup()!.IsVisible())
            {
                factory.GetInstance_FranchiseSetup()!.ReturnToPreviousMenu();
                return true;
            }
            if (factory.DoesInstanceExist_FranchiseTeamAssignment() && factory.GetInstance_FranchiseTeamAssignment()!.IsVisible())
            {
                factory.GetInstance_FranchiseTeamAssignment()!.ReturnToPreviousMenu();
                return true;
            }
        }
        if (FranchiseManager.self is { } manager && manager && (manager.IsVisible() || IsSettingsOpen(factory)))
        {
            manager.ReturnToPreviousMenu();
            return true;
        }
        return false;
    }

    private static bool IsSettingsOpen(GUIPrefabManager? factory) =>
        factory is not null && factory && factory.DoesInstanceExist_FranchiseSettingsManager() && factory.GetInstance_FranchiseSettingsManager()!.IsVisible();
}
