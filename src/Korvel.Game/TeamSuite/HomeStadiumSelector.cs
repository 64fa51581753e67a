/*
 * Lets the player step through the stadium catalogue and stores the choice as the team's home
 * stadium. ShowWindow must come first: it points the shared StadiumSetDatabase at the team's
 * present stadium and reads the current entry from there. Each step moves that database position,
 * reads the entry again and redraws name, preview and details. The team itself changes only on the
 * way out, in ReturnToPreviousMenu, and only if a step was made. Update drives the same methods
 * from the controller.
 */
using System.Collections;
using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.UI.Highlight;

namespace Korvel.TeamSuite;

/// <summary>Picks the team's home stadium from the stadium catalogue; the random entry is never stepped onto.</summary>
public sealed class HomeStadiumSelector : SuiteWindow
{
    /// <summary>
    /// The stick counts as pushed only beyond 0.4 on an axis, so 0.4 exactly does nothing. After a
    /// move, stick input rests for 0.2 seconds, so a held stick repeats at that pace.
    /// </summary>
    public const float StickPressPoint = 0.4f, MoveSeconds = 0.2f;

    public Text? stadiumValue_Txt;
    public Image? stadiumPreview_Img;
    public Text? stadiumInformation_Txt;
    public ButtonAnimator_Base? stadiumSelector_Ani, accept_Ani;
    public TeamData? selectedTeamData;
    public StadiumSet? currentStadiumSet;
    public bool wereChangesMade;
    public bool allowMove = true;

    protected override void Start() => HideUntilOpened();

    public void Init() { }

    /// <summary>
    /// The database is validated and set to the team's stadium before GetStadiumData is read; in
    /// another order the window would open on whatever entry was current before.
    /// </summary>
    public void ShowWindow(TeamData editingTeam)
    {
        FadeInWindow();
        selectedTeamData = editingTeam;
        StadiumSetDatabase.ValidateDatabase();
        StadiumSetDatabase.SetStadiumForHomeCity(editingTeam);
        currentStadiumSet = StadiumSetDatabase.GetStadiumData();
        SetStadiumDisplay();
        Highlight(stadiumSelector_Ani);
        wereChangesMade = false;
        allowMove = true;
    }

    public void SelectNextStadium() => Step(forward: true);

    public void SelectPrevStadium() => Step(forward: false);

    private void Step(bool forward)
    {
        // The old preview is released while currentStadiumSet still refers to it; after the next
        // assignment this window has no way to reach it.
        currentStadiumSet?.ReleasePreviewImage();
        Move(forward);
        currentStadiumSet = StadiumSetDatabase.GetStadiumData();
        // One further move in the same direction passes the random entry, which relies on no two
        // such entries standing next to each other.
        if (currentStadiumSet.stadiumName == StadiumSet.RandomName)
        {
            Move(forward);
            currentStadiumSet = StadiumSetDatabase.GetStadiumData();
        }
        SetStadiumDisplay();
        wereChangesMade = true;
    }

    private static void Move(bool forward)
    {
        if (forward) StadiumSetDatabase.SetNextStadium();
        else StadiumSetDatabase.SetPrevStadium();
    }

    private void SetStadiumDisplay()
    {
        if (currentStadiumSet is not { } stadium) return;
        if (stadiumValue_Txt is not null) stadiumValue_Txt.Value = stadium.homeTeamStadium.ToUpperInvariant();
        if (stadiumPreview_Img is not null)
        {
            var preview = stadium.LoadPreviewImage();
            stadiumPreview_Img.Sprite = preview;
            // With no preview the image is switched off rather than drawn without a sprite.
            stadiumPreview_Img.Enabled = preview is not null;
        }
        if (stadiumInformation_Txt is not null) stadiumInformation_Txt.Value = stadium.stadiumName + "\n" + stadium.stadiumLocation + "\nCapacity: " + stadium.capacity;
    }

    public void ReturnToPreviousMenu()
    {
        // Stepping away and back again still counts as a change and saves.
        if (wereChangesMade) SaveTeamData();
        HideWindow();
        ShowSuiteDashboard();
    }

    public void HideWindow()
    {
        currentStadiumSet?.ReleasePreviewImage();
        FadeOutWindow();
    }

    public void SaveTeamData()
    {
        if (selectedTeamData is not { } team || currentStadiumSet is null) return;
        // The team is given homeTeamStadium, the same value shown as the heading, and not
        // stadiumName.
        team.SetHomeStadium(currentStadiumSet.homeTeamStadium);
        TeamSuiteManager.SaveTeamFromEditor(team);
    }

    private void Highlight(ButtonAnimator_Base? item) => HighlightOnly(item, [stadiumSelector_Ani, accept_Ani]);

    protected override void Update()
    {
        // Stick and button are read only while the window shows, no loading popup covers it and a
        // controller is in use.
        if (!IsVisible() || Menus.PopupLoadingScreen.IsVisible() || ControllerManagerTitle.self is not { usingController: true }) return;
        if (OnScreenKeyboard.IsOpen()) return;
        if (allowMove)
        {
            float x = UserManager.LeftStickX(Korvel.PlayLibrary.Player.One), y = UserManager.LeftStickY(Korvel.PlayLibrary.Player.One);
            // A diagonal push both steps the stadium and moves the highlight in the same frame.
            bool moved = false;
            if (stadiumSelector_Ani is { isHighlighted: true } && Math.Abs(x) > StickPressPoint)
            {
                if (x > 0f) SelectNextStadium();
                else SelectPrevStadium();
                moved = true;
            }
            if (accept_Ani is { isHighlighted: true } && y > StickPressPoint) { Highlight(stadiumSelector_Ani); moved = true; }
            else if (stadiumSelector_Ani is { isHighlighted: true } && y < -StickPressPoint) { Highlight(accept_Ani); moved = true; }
            // One pause covers both axes, even when a diagonal push made two moves.
            if (moved) StartRoutine(DisableMove());
        }
        // This stands outside the allowMove test, so accepting works during the pause after a
        // move.
        if (accept_Ani is { isHighlighted: true } && UserManager.Action1WasPressed(Korvel.PlayLibrary.Player.One)) ReturnToPreviousMenu();
    }

    private IEnumerator DisableMove()
    {
        allowMove = false;
        yield return new Engine.Routines.WaitForSeconds(MoveSeconds);
        allowMove = true;
    }
}
