using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Match;
using Korvel.PlayLibrary;
using Korvel.PlayModel;

namespace Korvel.PlayCalling.InMatch;

/// <summary>
/// Late in a game the trailing kicking team may try a conversion instead of kicking off; the receiving user of a
/// two-user match waits for that choice, and his notice goes away once it is made.
/// </summary>
public sealed partial class PlaybookManager
{
    public const string KickoffChoiceTitle = "SELECT AN OPTION";
    public const string WaitingTitle = "WAITING ON KICKOFF TEAM";

    public CanvasGroup kickoffConversionWindow_CG = null!;
    public Button kickoffOption_Btn = null!, kickoffConversionAttempt_Btn = null!;
    public CanvasGroup waitingOnKickoffTeamWindow_CG = null!;

    /// <summary>The offense trails in the fourth quarter on the play after a try, and that try did not end in a safety.</summary>
    public static bool LateGameChoice(bool offenseTrails, int quarter, bool playAfterPat, bool safety) => offenseTrails && quarter == 4 && playAfterPat && !safety;

    private bool LateGameChoiceNow() =>
        session.Match is { } match && session.Time is not null
        && LateGameChoice(session.View.IsDefenseWinning, TimeManager.GetQuarter(), match.isPlayAfterPAT, match.play.playEndType == PlayEndType.Safety);

    /// <summary>Step 8 of opening: the kick lists, the late-game choice, or the notice to the receiving user.</summary>
    private void OpenKickLists(Plays library)
    {
        if (ReferenceEquals(currentFormationPlayList, library.kickoffPlays))
        {
            if (LateGameChoiceNow()) ShowKickoffConversionOptionWindow();
            else ForceSelectFormation_Offense(FormationType.Kickoff);
        }
        else if (ReferenceEquals(currentFormationPlayList, library.kickReturnPlays))
        {
            if (MatchSettings.Is2PMatch && LateGameChoiceNow())
            {
                HideFormationSelectWindow();
                ShowWaitingOnKickoffTeamWindow();
            }
            else if (MatchSettings.Is2PMatch || !IsAttemptingKickoffConversion) ForceSelectFormation_Defense(FormationType.KickReturn);
        }
    }

    public void ShowKickoffConversionOptionWindow()
    {
        HideFormationSelectWindow();
        HidePlaySelectWindow();
        SetWindowTitleText(KickoffChoiceTitle);
        SetGroup(kickoffConversionWindow_CG, true);
        if (ControllerManagerGame.usingController) EventSystem.Current?.SetSelectedGameObject(kickoffOption_Btn.GameObject);
    }

    public void HideKickoffConversionOptionWindow() => SetGroup(kickoffConversionWindow_CG, false);

    public bool IsKickoffConversionOptionShowing() => kickoffConversionWindow_CG.Alpha > 0f;

    public void SelectKickoffOption()
    {
        HideKickoffConversionOptionWindow();
        ForceSelectFormation_Offense(FormationType.Kickoff);
        IsAttemptingKickoffConversion = false;
        if (session.Match is { } match)
        {
            match.ballOn = match.savedLineOfScrim = FieldManager.KICKOFF_LOCATION;
            match.SetDown(1);
            session.Field?.HideFirstDownLine();
            session.Field?.HideLineOfScrimmage();
        }
        ReleaseWaitingUser(conversion: false);
    }

    public void SelectConversionAttempt()
    {
        HideKickoffConversionOptionWindow();
        currentFormationPlayList = null;
        ShowFormationSelectWindow();
        SetIsAttemptingKickoffConverstion(true);
        session.Match?.SetupKickoffConversionAttempt();
        ReleaseWaitingUser(conversion: true);
    }

    /// <summary>The other user's notice goes away: he takes the kick-return plays, or calls a normal defence for the attempt.</summary>
    private void ReleaseWaitingUser(bool conversion)
    {
        var other = ReferenceEquals(this, playbookP1) ? playbookP2 : playbookP1;
        if (other is null || !other || !other.IsWaitingOnKickoffTeamWindowVisible()) return;
        other.HideWaitingOnKickoffTeamWindow();
        if (conversion)
        {
            other.currentFormationPlayList = null;
            other.ShowFormationSelectWindow();
        }
        else other.ForceSelectFormation_Defense(FormationType.KickReturn);
    }

    public void ShowWaitingOnKickoffTeamWindow()
    {
        SetWindowTitleText(WaitingTitle);
        SetGroup(waitingOnKickoffTeamWindow_CG, true);
    }

    public void HideWaitingOnKickoffTeamWindow() => SetGroup(waitingOnKickoffTeamWindow_CG, false);

    public bool IsWaitingOnKickoffTeamWindowVisible() => waitingOnKickoffTeamWindow_CG.Alpha > 0f;

    private static void SetGroup(CanvasGroup group, bool shown)
    {
        group.Alpha = shown ? 1f : 0f;
        group.BlocksRaycasts = group.Interactable = shown;
    }

    private void KickoffChoiceInput()
    {
        if (!ReadsStick) return;
        float x = UserManager.LeftStickX(player);
        if (x > StickThreshold) { EventSystem.Current?.SetSelectedGameObject(kickoffConversionAttempt_Btn.GameObject); SetStickInputDelay(); }
        else if (x < -StickThreshold) { EventSystem.Current?.SetSelectedGameObject(kickoffOption_Btn.GameObject); SetStickInputDelay(); }
    }
}
