using System.Collections;
using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Routines;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.PlayLibrary;
using Korvel.Teams;
using Korvel.UI;

namespace Korvel.Editors;

/// <summary>
/// The team suite's window for a team's offensive and defensive playbooks and its defensive scheme. Every step is
/// applied to the team at once; leaving hands the team to <see cref="SaveTeam"/> and then to <see cref="Closed"/>.
/// </summary>
public sealed class PlaybookSelector : Behaviour
{
    public const float StickPressPoint = 0.4f;

    public CanvasGroup? mainWindow_CG;
    public Canvas? mainWindow_Canvas;
    public Image? teamLogo_Img;
    public Text? teamName_Txt;
    public Text? offensivePlaybook_Txt, defensivePlaybook_Txt, defensiveScheme_Txt;
    /// <summary>Each row's plate (offensive playbook, defensive playbook, scheme, accept) and the accent bar shown while it is the highlighted row.</summary>
    public Image?[] rowPlates = new Image?[4];
    public Image?[] rowAccents = new Image?[4];
    public static readonly Color RowColor = new(1f, 1f, 1f, 0.08f);
    public static readonly Color HighlightedRowColor = KorvelFootballColors.brightBlue.WithAlpha(0.55f);

    public bool allowMove = true;
    private WaitForSecondsRealtime? disableMove_WFS;

    /// <summary>Keeps the team by the path that fits it (franchise record, mod file, team suite).</summary>
    public Action<TeamData>? SaveTeam { get; set; }

    /// <summary>Runs after the window has closed, to show the host again.</summary>
    public Action? Closed { get; set; }

    public PlaybookSelection? Selection { get; private set; }
    public TeamData? selectedTeamData;

    public void ShowWindow(TeamData team)
    {
        var library = Plays.self ?? throw new InvalidOperationException("the play library is not loaded");
        library.EnsureInitialized();
        selectedTeamData = team;
        disableMove_WFS = new WaitForSecondsRealtime(0.2f);
        allowMove = true;
        if (mainWindow_Canvas is not null) mainWindow_Canvas.Enabled = true;
        TeamSuite.SuitePanel.Fade(mainWindow_CG, true);
        if (teamLogo_Img is not null)
        {
            var logo = team.GetLargeLogo();
            teamLogo_Img.Sprite = logo;
            teamLogo_Img.Enabled = logo is not null;
        }
        if (teamName_Txt is not null) teamName_Txt.Value = team.GetFullDisplayName().Trim().ToUpperInvariant();
        Selection = new PlaybookSelection(library, team);
        Refresh();
        Opened?.Invoke(ButtonGuide);
        Highlight(PlaybookSelection.OffenseRow);
    }

    /// <summary>The bar's guide while the selector is up: only Back, as the rows step with the stick.</summary>
    public const int ButtonGuide = 14;

    /// <summary>Shows the bar's Back and the given guide; the host installs it.</summary>
    public Action<int>? Opened { get; set; }

    /// <summary>A pop-up of the host (the loading card) holds the pad; the host installs it.</summary>
    public Func<bool>? PadHeld { get; set; }

    /// <summary>Shown and not yet on its way out (a fading-out window still counts as visible).</summary>
    private bool IsOpen => IsVisible() && mainWindow_CG is { Interactable: true };

    public bool IsVisible() => mainWindow_CG is not null && mainWindow_CG.Alpha > 0f;

    /// <summary>Closes, saves the team (also when nothing changed) and shows the host again.</summary>
    public void ReturnToPreviousMenu()
    {
        if (!IsOpen) return;
        TeamSuite.SuitePanel.Fade(mainWindow_CG, false);
        StartRoutine(CanvasOffOnceFaded());
        if (selectedTeamData is not null) SaveTeam?.Invoke(selectedTeamData);
        Closed?.Invoke();
    }

    private IEnumerator CanvasOffOnceFaded()
    {
        while (mainWindow_CG is { Alpha: > 0f }) yield return null;
        if (mainWindow_Canvas is not null && !IsVisible()) mainWindow_Canvas.Enabled = false;
    }

    public void SelectNextOffensivePlaybook() => StepRow(PlaybookSelection.OffenseRow, 1);
    public void SelectPreviousOffensivePlaybook() => StepRow(PlaybookSelection.OffenseRow, -1);
    public void SelectNextDefensivePlaybook() => StepRow(PlaybookSelection.DefenseRow, 1);
    public void SelectPreviousDefensivePlaybook() => StepRow(PlaybookSelection.DefenseRow, -1);
    public void SelectNextDefensiveScheme() => StepRow(PlaybookSelection.SchemeRow, 1);
    public void SelectPreviousDefensiveScheme() => StepRow(PlaybookSelection.SchemeRow, -1);

    public void NavigateUp()
    {
        if (Selection is null) return;
        Selection.NavigateUp();
        Highlight(Selection.Row);
    }

    public void NavigateDown()
    {
        if (Selection is null) return;
        Selection.NavigateDown();
        Highlight(Selection.Row);
    }

    public void Highlight(int row)
    {
        Selection?.HighlightRow(row);
        for (int i = 0; i < rowPlates.Length; i++)
        {
            if (rowPlates[i] is { } plate) plate.Color = i == row ? HighlightedRowColor : RowColor;
            if (rowAccents[i] is { } accent) accent.Enabled = i == row;
        }
    }

    protected override void Update()
    {
        if (!IsOpen || Selection is null || PadHeld?.Invoke() == true) return;
        if (ControllerManagerTitle.self is not { } title || !title || !title.usingController) return;
        if (UI.Warning.WarningWindowManager.IsVisible()) return;
        if (allowMove)
        {
            float x = UserManager.LeftStickX(Player.One);
            if (x > StickPressPoint && Selection.Row != PlaybookSelection.AcceptRow) { StepRow(Selection.Row, 1); StartRoutine(DisableMove()); }
            else if (x < -StickPressPoint && Selection.Row != PlaybookSelection.AcceptRow) { StepRow(Selection.Row, -1); StartRoutine(DisableMove()); }
            float y = UserManager.LeftStickY(Player.One);
            if (y > StickPressPoint) { StartRoutine(DisableMove()); NavigateUp(); }
            else if (y < -StickPressPoint) { StartRoutine(DisableMove()); NavigateDown(); }
        }
        if (UserManager.Action1WasPressed(Player.One) && Selection.Row == PlaybookSelection.AcceptRow) ReturnToPreviousMenu();
    }

    private void StepRow(int row, int by)
    {
        if (Selection is null) return;
        InterfaceSounds.PlayButtonToggle();
        Highlight(row);
        Selection.Step(by);
        Refresh();
    }

    private void Refresh()
    {
        if (Selection is null) return;
        if (offensivePlaybook_Txt is not null) offensivePlaybook_Txt.Value = Selection.OffenseText;
        if (defensivePlaybook_Txt is not null) defensivePlaybook_Txt.Value = Selection.DefenseText;
        if (defensiveScheme_Txt is not null) defensiveScheme_Txt.Value = Selection.SchemeText;
    }

    private IEnumerator DisableMove()
    {
        allowMove = false;
        yield return disableMove_WFS ??= new WaitForSecondsRealtime(0.2f);
        allowMove = true;
    }
}
