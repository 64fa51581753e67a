using Korvel.Engine.Core;
using Korvel.Engine.Textures;
using Korvel.Input;
using Korvel.Match;
using Korvel.PlayLibrary;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.Teams.DepthChartWindow;
using Korvel.UI;
using Korvel.UI.Windows;

namespace Korvel.Presentation;

/// <summary>What the depth chart and the controller assignment window need of the match, answered by the hub.</summary>
public sealed partial class GUIManager : IDepthChartMatch, ControllerAssignmentManager.IMatch
{
    /// <summary>
    /// The match scene's window factory and event system (the warning window and the depth chart come from the
    /// factory, and the windows' buttons need the event system); one the scene already has is kept.
    /// </summary>
    private static void EnsureWindowRig()
    {
        if (GUIPrefabManager.instance is { } factory && factory) return;
        WindowRig.Build(titleScene: false);
    }

    private void AttachHooks()
    {
        GUI_DepthChartWindow.match = this;
        if (ControllerAssignmentManager.instance is { } assignment) assignment.match = this;
    }

    private void DetachHooks()
    {
        if (ReferenceEquals(GUI_DepthChartWindow.match, this)) GUI_DepthChartWindow.match = null;
        if (ControllerAssignmentManager.instance is { } assignment && ReferenceEquals(assignment.match, this)) assignment.match = null;
    }

    public Player MenuPlayer
    {
        get => menuPlayer;
        set => menuPlayer = value;
    }

    public TeamData UserTeam => PersistentData.userTeamData!;

    public TeamData ComputerTeam => PersistentData.compTeamData!;

    public bool IsSpectateMode => MatchSettings.IsSpectateMode;

    /// <summary>The depth chart opens over the backdrop with the match stopped, the pause window out of the way.</summary>
    public void OpenOverPause()
    {
        pauseWindow?.HideWindowButDoNotUnPause();
        ShowParentPauseWindow();
        PauseGame();
    }

    public void ShowPauseWindow() => pauseWindow?.ShowWindow();

    /// <summary>The pads-to-teams window, opened from the pause window's settings.</summary>
    public ControllerAssignmentManager? controllerAssignment;

    public void ShowControllerAssignment() => controllerAssignment?.ShowWindow();

    public void DeselectCurrentUIElement() => ControllerManagerGame.self?.DeselectCurrentUIElement();

    public (Color colour, Texture2D? logo) LeftTeam => TeamColours(PersistentData.userTeamData);

    public (Color colour, Texture2D? logo) RightTeam => TeamColours(PersistentData.compTeamData);

    private static (Color, Texture2D?) TeamColours(TeamData? team) =>
        team is null ? (Color.White, null) : (team.GetPrimaryColor(), TeamLogoImages.Small(team)?.Texture);

    /// <summary>The pause window's depth chart button: the chart of the user in the menu opens over the backdrop.</summary>
    public void ShowDepthChart()
    {
        if (GUIPrefabManager.instance?.GetInstance_DepthChart() is not { } chart) return;
        pauseWindow?.HideWindow();
        chart.ShowWindow();
    }
}
