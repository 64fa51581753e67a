/*
 * Lets the player page through the game's teams and pick one for a new franchise. Buttons, pad and
 * stick all end in SetIndex, which stores the index and id in the static NewFranchiseChoice and
 * redraws the card through ShowTeam. Because the choice lives outside the window, it survives
 * HideWindow, which destroys the window instance before the setup window opens. Init must run
 * before use to wire the buttons, and ShowWindow starts again from the first team.
 */
using Korvel.UI.Widgets;
using ControllerSupport;
using System.Collections;
using System.Globalization;
using Korvel.Engine.Core;
using Korvel.Engine.Routines;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.PlayLibrary;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.UI;
using Korvel.UI.Windows;

namespace Korvel.Franchise.Hub;

/// <summary>The team a new franchise is being made for: its index in the game's team list and its id.</summary>
public static class NewFranchiseChoice
{
    /// <summary>
    /// Changed together with homeID by the team window, so that both name the same team.
    /// </summary>
    public static int homeIndex;
    public static string homeID = "";

    internal static void ResetStatics()
    {
        homeIndex = 0;
        homeID = "";
    }
}

/// <summary>
/// The first step of a new franchise: page through every team the game offers, see its card with its three best
/// players, and pick the team to manage. Back returns to the slot choice.
/// </summary>
public sealed class FranchiseTeamSelectManager : HubWindow
{
    /// <summary>
    /// The stick must go past this value in either direction; exactly 0.4 does not move.
    /// </summary>
    public const float StickPressPoint = 0.4f;

    /// <summary>The bottom bar's pad button guide over the team choice.</summary>
    public const int ButtonGuide = 2;

    public Image? teamLogo_Img, background_Img;
    public Text? teamCity_Txt, teamName_Txt, playbooks_Txt, offense_Txt, defense_Txt, specialTeams_Txt, salaries_Txt, averageAge_Txt;
    public StarPlayerSlot?[] starPlayers = new StarPlayerSlot?[3];
    public Button? previous_Btn, next_Btn, random_Btn, select_Btn;
    /// <summary>
    /// False for 0.2 seconds after a stick move. The buttons and the random pick do not look at it.
    /// </summary>
    public bool allowMove = true;
    private WaitForSeconds? disableMove;

    /// <summary>
    /// Call once for a window: the listeners are added here and never removed.
    /// </summary>
    public void Init()
    {
        disableMove = new WaitForSeconds(0.2f);
        SetShown(mainWindow_CG, false);
        allowMove = true;
        previous_Btn?.OnClick.AddListener(SelectPreviousTeam);
        next_Btn?.OnClick.AddListener(SelectNextTeam);
        random_Btn?.OnClick.AddListener(SelectRandomTeam);
        select_Btn?.OnClick.AddListener(SelectTeam);
    }

    public void ShowWindow()
    {
        // Cleared before ShowTeam asks for a team, so the card is not drawn from entries cached
        // earlier.
        TeamDataCache.ClearTeamDataCache();
        SetShown(mainWindow_CG, true);
        SetControllerButtonGuide(ButtonGuide);
        allowMove = true;
        NewFranchiseChoice.homeIndex = 0;
        NewFranchiseChoice.homeID = TeamAssetManager.GetTeamIDByIndex(0);
        ShowTeam();
        if (FranchiseManager.IsUsingController()) ControllerManagerTitle.self?.SelectUIElement(select_Btn);
    }

    /// <summary>
    /// The instance is given up as well as hidden, so showing the choice again means getting a
    /// window from GUIPrefabManager.
    /// </summary>
    public void HideWindow()
    {
        SetShown(mainWindow_CG, false);
        GUIPrefabManager.instance?.DestroyInstance_FranchiseTeamSelect();
    }

    public static int TeamCount => TeamAssetManager.GetTotalNumberOfTeams();

    public void SelectPreviousTeam() => Step(-1);

    public void SelectNextTeam() => Step(1);

    private void Step(int by)
    {
        InterfaceSounds.PlayButtonToggle();
        int count = Math.Max(1, TeamCount);
        // The remainder of a negative number is negative in C#, so count is added before the
        // second one: with 32 teams, going back from 0 gives -1, then 31. A count of at least 1
        // avoids dividing by zero.
        SetIndex(((NewFranchiseChoice.homeIndex + by) % count + count) % count);
    }

    public void SelectRandomTeam()
    {
        InterfaceSounds.PlayButtonToggle();
        // The lower limit of 1 keeps the range from being empty when there are no teams. The draw
        // may land on the team already showing.
        SetIndex(GameRandom.Cosmetic.Range(0, Math.Max(1, TeamCount)));
    }

    private void SetIndex(int index)
    {
        NewFranchiseChoice.homeIndex = index;
        NewFranchiseChoice.homeID = TeamAssetManager.GetTeamIDByIndex(index);
        ShowTeam();
    }

    public void SelectTeam()
    {
        HideWindow();
        GUIPrefabManager.instance?.GetInstance_FranchiseSetup()?.ShowWindow();
    }

    public override void ReturnToPreviousMenu()
    {
        HideWindow();
        InterfaceSounds.PlayBack();
        FranchiseFileSelectManager.ShowFromMainMenu();
    }

    public void ShowTeam()
    {
        var team = TeamDataCache.GetTeam(NewFranchiseChoice.homeID);
        CardParts.SetSprite(teamLogo_Img, TeamLogoImages.Medium(team));
        if (background_Img is not null) background_Img.Color = team.GetPrimaryColor().WithAlpha(0.55f);
        CardParts.SetText(teamCity_Txt, team.GetCity());
        CardParts.SetText(teamName_Txt, team.GetName());
        CardParts.SetText(playbooks_Txt, "OFF: " + team.GetOffensivePlaybook() + "  |  DEF: " + team.GetDefensivePlaybook());
        // Entries 1, 2 and 3 are offense, defense and special teams, so the array must hold at
        // least four; entry 0 is not shown here.
        var ratings = team.GetTeamRatings();
        CardParts.SetText(offense_Txt, CardParts.Grade(ratings[1]));
        CardParts.SetText(defense_Txt, CardParts.Grade(ratings[2]));
        CardParts.SetText(specialTeams_Txt, CardParts.Grade(ratings[3]));
        // Contracts are set before the salary total further down is read from the same team.
        team.SetInitialContracts();
        var roster = team.MainRoster;
        // Each search is handed the players already found, to fill three different slots. -1 means
        // nobody, as with a missing roster, and leaves that slot to show null.
        int first = roster?.FindBestPlayer(-1, -1, -1) ?? -1;
        int second = roster?.FindBestPlayer(first, -1, -1) ?? -1;
        int third = roster?.FindBestPlayer(first, second, -1) ?? -1;
        int[] best = { first, second, third };
        // best has three entries, so starPlayers must not be made longer.
        for (int i = 0; i < starPlayers.Length; i++) starPlayers[i]?.ShowPlayer(best[i] >= 0 ? team.GetPlayer(best[i]) : null);
        CardParts.SetText(salaries_Txt, ContractCalculator.GetCurrencyDisplay_Short(team.GetTotalPlayerSalariesForTeam(), 2));
        CardParts.SetText(averageAge_Txt, team.GetAverageAgeOfStarters().ToString("F2", CultureInfo.InvariantCulture));
    }

    protected override void Update()
    {
        if (!IsVisible() || !FranchiseManager.IsUsingController() || UI.Warning.WarningWindowManager.IsVisible()) return;
        if (UserManager.Action3WasPressed(Player.One)) SelectRandomTeam();
        if (UserManager.Action1WasPressed(Player.One))
        {
            SelectTeam();
            // The window has just been hidden and given up, so the stick must not page teams any
            // more.
            return;
        }
        if (!allowMove) return;
        float y = UserManager.LeftStickY(Player.One);
        // Pushing up goes to the previous team and pulling down to the next.
        if (y > StickPressPoint) Move(SelectPreviousTeam);
        else if (y < -StickPressPoint) Move(SelectNextTeam);
    }

    /// <summary>
    /// A held stick pages step by step, at most about five teams a second.
    /// </summary>
    private void Move(Action move)
    {
        move();
        StartRoutine(DisableMove());
    }

    private IEnumerator DisableMove()
    {
        allowMove = false;
        yield return disableMove ??= new WaitForSeconds(0.2f);
        allowMove = true;
    }
}
