/*
 * Runs the panel where a team's city, name and abbreviation are edited with a pad. ShowWindow
 * takes the team and fills the labels; the SelectEdit methods note which field is being edited and
 * then open the on-screen keyboard. The accepted text comes back through
 * OnScreenKeyboardTextAccepted, which changes the held team, passes it to TeamSuiteManager to be
 * saved and redraws the labels. Update moves the highlight between the buttons and turns a press
 * into one of those calls.
 */
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using ControllerSupport;
using Korvel.Input;
using Korvel.Teams;
using Korvel.UI.Highlight;
using Korvel.UI.Windows;

namespace Korvel.TeamSuite;

public enum TeamDetailsEditFields
{
    TeamCity = 0,
    TeamName = 1,
    Abbreviation = 2,
    None = 3,
}

/// <summary>The team's city, name and abbreviation, each typed on the on-screen keyboard.</summary>
public sealed class TeamDetailsEditor : SuiteWindow, IOnScreenKeyboardReceiver
{
    /// <summary>
    /// The stick must go strictly past this value, up or down, before the highlight moves.
    /// </summary>
    public const float StickPressPoint = 0.4f;

    public ButtonAnimator_Base? teamCity_Ani, teamName_Ani, teamAbbreviation_Ani, accept_Ani;
    public Text? teamCity_Txt, teamName_Txt, teamAbbreviation_Txt;
    public Image? teamLogo_Img;
    public TeamData? selectedTeamData;
    /// <summary>
    /// Chooses the setter that receives the keyboard's text, so it has to be set before the
    /// keyboard opens. While it is None, accepted text is dropped.
    /// </summary>
    public TeamDetailsEditFields editingField = TeamDetailsEditFields.None;

    protected override void Start() => HideUntilOpened();

    public void Init() => editingField = TeamDetailsEditFields.None;

    public void ShowWindow(TeamData editingTeam)
    {
        FadeInWindow();
        selectedTeamData = editingTeam;
        if (teamLogo_Img is not null)
        {
            var logo = editingTeam.GetLargeLogo();
            teamLogo_Img.Sprite = logo;
            teamLogo_Img.Enabled = logo is not null;
        }
        SetTeamInformation();
        Highlight(teamCity_Ani);
    }

    public void HideWindow()
    {
        FadeOutWindow();
    }

    public void ReturnToPreviousMenu()
    {
        HideWindow();
        ShowSuiteDashboard();
    }

    private static void OpenKeyboard(int limit) => GUIPrefabManager.instance?.GetInstance_OnScreenKeyboard()?.ShowWindow(limit, false, true, false, string.Empty);

    public void SelectEdit_City() { editingField = TeamDetailsEditFields.TeamCity; OpenKeyboard(25); }

    public void SelectEdit_Name() { editingField = TeamDetailsEditFields.TeamName; OpenKeyboard(25); }

    public void SelectEdit_Abbreviation() { editingField = TeamDetailsEditFields.Abbreviation; OpenKeyboard(3); }

    public void OnScreenKeyboardTextAccepted(string keyboardInputValue)
    {
        // Returning here, or from the default case, skips the save too, so the team is not marked
        // as changed.
        if (selectedTeamData is not { } team) return;
        switch (editingField)
        {
            case TeamDetailsEditFields.Abbreviation: team.SetAbbreviation(keyboardInputValue); break;
            case TeamDetailsEditFields.TeamName: team.SetName(keyboardInputValue); break;
            case TeamDetailsEditFields.TeamCity: team.SetCity(keyboardInputValue); break;
            default: return;
        }
        SaveTeamData();
        SetTeamInformation();
    }

    /// <summary>
    /// Focus goes back to the city button whichever field was being typed.
    /// </summary>
    public void OnScreenKeyboardClosed() => Highlight(teamCity_Ani);

    public void SaveTeamData()
    {
        if (selectedTeamData is { } team) TeamSuiteManager.SaveTeamFromEditor(team);
    }

    private void SetTeamInformation()
    {
        if (selectedTeamData is not { } team) return;
        // Upper case is for the labels; the team keeps its own spelling.
        if (teamCity_Txt is not null) teamCity_Txt.Value = team.GetCity().ToUpperInvariant();
        if (teamName_Txt is not null) teamName_Txt.Value = team.GetName().ToUpperInvariant();
        if (teamAbbreviation_Txt is not null) teamAbbreviation_Txt.Value = team.GetAbbreviation().ToUpperInvariant();
    }

    /// <summary>
    /// The order is a contract with Update, whose cases 0 to 3 stand for city, name, abbreviation
    /// and accept.
    /// </summary>
    private ButtonAnimator_Base?[] Items => [teamCity_Ani, teamName_Ani, teamAbbreviation_Ani, accept_Ani];

    private void Highlight(ButtonAnimator_Base? item) => HighlightOnly(item, Items);

    protected override void Update()
    {
        if (!IsVisible() || Menus.PopupLoadingScreen.IsVisible() || ControllerManagerTitle.self is not { usingController: true }) return;
        if (OnScreenKeyboard.IsOpen()) return;
        var items = Items;
        // With nothing highlighted this is -1, which matches no case below and fails both stick
        // tests, so input does nothing.
        int current = Array.FindIndex(items, i => i is { isHighlighted: true });
        if (UserManager.Action1WasPressed(Korvel.PlayLibrary.Player.One))
        {
            switch (current)
            {
                case 0: SelectEdit_City(); return;
                case 1: SelectEdit_Name(); return;
                case 2: SelectEdit_Abbreviation(); return;
                case 3: ReturnToPreviousMenu(); return;
            }
        }
        float y = UserManager.LeftStickY(Korvel.PlayLibrary.Player.One);
        // Up lowers the index and the ends do not wrap: 0.5 on item 2 highlights item 1, while on
        // item 0 it changes nothing.
        if (y > StickPressPoint && current > 0) Highlight(items[current - 1]);
        else if (y < -StickPressPoint && current >= 0 && current < items.Length - 1) Highlight(items[current + 1]);
    }
}
