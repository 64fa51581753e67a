/*
 * Fixes each window kind's suffix, parent canvas and template keys in one table, and looks rows up
 * by suffix. A WindowKind<T> calls Get in its constructor and keeps the row as its Info, from
 * which creating and swapping a window take the template key and the parent. SwapOrder repeats the
 * suffixes of the paired rows as plain strings, and the compiler does not tie the two lists
 * together: pairing, unpairing or renaming a kind in the table needs the same change there.
 */
namespace Korvel.UI.Windows;

// Inside the namespace, so the parents' names win over namespaces of the same name (the franchise's).
using static WindowParent;

/// <summary>
/// The fixed table of window kinds. A kind whose window exists declares a <see cref="WindowKind{T}"/> field on the
/// factory; the rest wait for their windows.
/// </summary>
public static class WindowKinds
{
    /// <summary>
    /// Suffixes must stay unique, because Get stops at the first match and the template keys are
    /// built from them. Single("DepthChart", Franchise) has the one key "window/DepthChart";
    /// Paired("LeagueLeaders", Franchise) has "window/LeagueLeaders/touch" and
    /// "window/LeagueLeaders/controller".
    /// </summary>
    public static readonly IReadOnlyList<WindowKindInfo> All = new[]
    {
        WindowKindInfo.Single("TeamSuite", Camera),
        WindowKindInfo.Single("FranchiseFileSelect", Overlay),
        WindowKindInfo.Single("FranchiseTeamSelect", Overlay),
        WindowKindInfo.Single("FranchiseSetup", Overlay),
        WindowKindInfo.Paired("FranchiseTeamAssignment", Overlay),
        WindowKindInfo.Single("OptionsMenu", Overlay),
        WindowKindInfo.Single("PlaybookEditor", Overlay),
        WindowKindInfo.Single("GameSetup", Overlay),
        WindowKindInfo.Single("StartScreen", Overlay),
        WindowKindInfo.Single("PlayEditor", Overlay),
        WindowKindInfo.Paired("OnScreenKeyboard", Popup),
        WindowKindInfo.Paired("OnScreenColorSelector", Popup),
        WindowKindInfo.Paired("FranchiseAwards", Franchise),
        WindowKindInfo.Single("FranchiseSchedule", Franchise),
        WindowKindInfo.Paired("LeagueLeaders", Franchise),
        WindowKindInfo.Paired("PlayerProgressions", Franchise),
        WindowKindInfo.Single("DraftWindow", Franchise),
        WindowKindInfo.Single("PlayerContracts", Franchise),
        WindowKindInfo.Single("CareerStats", Franchise),
        WindowKindInfo.Single("RetiringPlayers", Franchise),
        WindowKindInfo.Paired("CoachingStaff", Franchise),
        WindowKindInfo.Single("HallOfRecords", Franchise),
        WindowKindInfo.Single("TeamStats", Franchise),
        WindowKindInfo.Single("TradesManager", Franchise),
        WindowKindInfo.Single("PlayerStats", Franchise),
        WindowKindInfo.Single("GameStats", Franchise),
        WindowKindInfo.Single("InjuryReport", Franchise),
        WindowKindInfo.Single("TeamMorale", Franchise),
        WindowKindInfo.Single("PracticeSquad", Franchise),
        WindowKindInfo.Single("FreeAgency", Franchise),
        WindowKindInfo.Single("PracticeStrategy", Franchise),
        WindowKindInfo.Single("FacilitiesManager", Franchise),
        WindowKindInfo.Single("FinancialReportsManager", Franchise),
        WindowKindInfo.Single("ScoutingManager", Franchise),
        WindowKindInfo.Single("DepthChart", Franchise),
        WindowKindInfo.Single("TeamActivityManager", Franchise),
        WindowKindInfo.Single("FranchiseSettingsManager", Franchise),
        WindowKindInfo.Paired("WarningWindowManager", Popup),
        WindowKindInfo.Single("ConfirmStartMatchWindow", Popup),
        WindowKindInfo.Single("PopupLoadingScreen", Popup),
        WindowKindInfo.Single("BadgeManagerScreen", Franchise),
    };

    /// <summary>The paired kinds in the order the title navigation swaps them when the input mode flips.</summary>
    public static readonly IReadOnlyList<string> SwapOrder = new[]
    {
        "OnScreenColorSelector", "OnScreenKeyboard", "WarningWindowManager", "FranchiseAwards",
        "LeagueLeaders", "PlayerProgressions", "CoachingStaff", "FranchiseTeamAssignment",
    };

    /// <summary>
    /// The match is exact, case included: "teamSuite" does not find "TeamSuite".
    /// </summary>
    public static WindowKindInfo Get(string suffix)
    {
        foreach (var kind in All)
            if (kind.Suffix == suffix) return kind;
        // Throwing instead of returning null makes a WindowKind<T> with a misspelt suffix fail
        // while it is constructed, not later when its window is opened.
        throw new ArgumentException($"No window kind '{suffix}'", nameof(suffix));
    }
}
