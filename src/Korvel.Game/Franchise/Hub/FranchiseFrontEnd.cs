using Korvel.Engine.Platform;
using Korvel.Engine.Core;
using Korvel.Match;
using Korvel.Saving;

namespace Korvel.Franchise.Hub;

/// <summary>
/// What the franchise asks of the title scene's front end (loading pop-up, bottom bar, main menu, team select, the
/// start-match confirmation, the resume of a saved match). The title scene installs its screens here; until it does, each
/// request is logged and otherwise does nothing, which is what the franchise's own tool scenes run on.
/// </summary>
public static class FranchiseFrontEnd
{
    /// <summary>Shows the loading pop-up with an upper-case text.</summary>
    public static Action<string> ShowLoading { get; set; } = DefaultShowLoading;

    public static Action HideLoading { get; set; } = DefaultHideLoading;

    public static Func<bool> IsLoadingVisible { get; set; } = () => LoadingText is not null;

    /// <summary>The text of the stand-in pop-up while it is up (only while no title scene installed its own).</summary>
    public static string? LoadingText { get; private set; }

    /// <summary>Shows the bottom bar with its Back button under the franchise's windows.</summary>
    public static Action ShowBottomBar { get; set; } = NoBottomBar;

    /// <summary>The bottom bar's pad button guide of an index, as each franchise window asks for its own.</summary>
    public static Action<int> SetControllerButtonGuide { get; set; } = NoGuide;

    /// <summary>Darkens the bottom bar under a pop-up, and lights it again.</summary>
    public static Action ShowGradientCover { get; set; } = NoBottomBar;

    public static Action HideGradientCover { get; set; } = NoBottomBar;

    public static Action ShowMainMenu { get; set; } = () => Debug.Log("[FranchiseFrontEnd] ShowMainMenu: no main menu in this scene");

    /// <summary>Opens the title scene's team select for a franchise match in the mode (play, coach or spectate), with home and away ids.</summary>
    public static Action<GameMode, string, string> ShowTeamSelect { get; set; } =
        (mode, home, away) => Debug.Log($"[FranchiseFrontEnd] ShowTeamSelect: no team select in this scene ({mode}, {home} at home, {away} away)");

    /// <summary>Starts the spectated match of two computer teams (the main menu's spectate set-up), with home and away ids.</summary>
    public static Action<string, string> StartSpectatedMatch { get; set; } =
        (home, away) => Debug.Log($"[FranchiseFrontEnd] StartSpectatedMatch: no match set-up in this scene ({home} at home, {away} away)");

    /// <summary>Resumes the franchise's unfinished match in the match scene.</summary>
    public static Action<SavedMatchConfiguration> ResumeSavedMatch { get; set; } =
        _ => Debug.Log("[FranchiseFrontEnd] ResumeSavedMatch: no match scene in this scene");

    /// <summary>Asks whether to abandon the unfinished match before starting one in the mode; its Continue calls <see cref="FranchiseManager.ContinueAfterConfirmation"/>.</summary>
    public static Action<GameMode> ConfirmStartMatch { get; set; } =
        mode => Debug.Log($"[FranchiseFrontEnd] ConfirmStartMatch: no confirmation window in this scene ({mode})");

    public static Func<bool> IsConfirmStartMatchVisible { get; set; } = () => false;

    private static void DefaultShowLoading(string text) => LoadingText = text;

    private static void NoBottomBar() { }

    private static void NoGuide(int index) { }

    private static void DefaultHideLoading() => LoadingText = null;

    internal static void ResetStatics()
    {
        LoadingText = null;
        ShowLoading = DefaultShowLoading;
        HideLoading = DefaultHideLoading;
        IsLoadingVisible = () => LoadingText is not null;
        ShowBottomBar = ShowGradientCover = HideGradientCover = NoBottomBar;
        SetControllerButtonGuide = NoGuide;
        ShowMainMenu = () => Debug.Log("[FranchiseFrontEnd] ShowMainMenu: no main menu in this scene");
        ShowTeamSelect = (mode, home, away) => Debug.Log($"[FranchiseFrontEnd] ShowTeamSelect: no team select in this scene ({mode}, {home} at home, {away} away)");
        StartSpectatedMatch = (home, away) => Debug.Log($"[FranchiseFrontEnd] StartSpectatedMatch: no match set-up in this scene ({home} at home, {away} away)");
        ResumeSavedMatch = _ => Debug.Log("[FranchiseFrontEnd] ResumeSavedMatch: no match scene in this scene");
        ConfirmStartMatch = mode => Debug.Log($"[FranchiseFrontEnd] ConfirmStartMatch: no confirmation window in this scene ({mode})");
        IsConfirmStartMatchVisible = () => false;
    }
}
