using Korvel.Input;
using Korvel.UI.Windows;

namespace Korvel.FrontOffice;

/// <summary>
/// Back for the off-season windows: in the hub the title's router hands it to the first visible one; a tool scene
/// without a router lets each window read the Back itself, so one press never acts twice.
/// </summary>
public static class FrontOfficeWindowsBack
{
    /// <summary>True when the window should read the Back press itself (no router in the scene).</summary>
    public static bool WindowReadsBack => ControllerManagerTitle.self is { ReturnToPreviousMenu: null };

    /// <summary>True when an off-season window took the Back.</summary>
    public static bool ReturnToPreviousMenu(GUIPrefabManager factory)
    {
        if (factory.DoesInstanceExist_PlayerContracts() && factory.GetInstance_PlayerContracts()!.IsVisible())
            factory.GetInstance_PlayerContracts()!.ReturnToPreviousMenu();
        else if (factory.DoesInstanceExist_FreeAgency() && factory.GetInstance_FreeAgency()!.IsVisible())
            factory.GetInstance_FreeAgency()!.ReturnToPreviousMenu();
        else if (factory.DoesInstanceExist_ScoutingManager() && factory.GetInstance_ScoutingManager()!.IsVisible())
            factory.GetInstance_ScoutingManager()!.ReturnToPreviousMenu();
        else if (factory.DoesInstanceExist_PlayerProgressions() && factory.GetInstance_PlayerProgressions()!.IsVisible())
            factory.GetInstance_PlayerProgressions()!.ReturnToPreviousMenu();
        else if (factory.DoesInstanceExist_DraftWindow() && factory.GetInstance_DraftWindow()!.IsVisible())
            factory.GetInstance_DraftWindow()!.ReturnToPreviousMenu();
        else return false;
        return true;
    }
}
