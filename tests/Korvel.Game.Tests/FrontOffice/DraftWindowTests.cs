using Korvel.Engine.Hosting;
using Korvel.Engine.Scenes;
using Korvel.FrontOffice.Draft;
using Korvel.Startup;
using Korvel.UI.Windows;
using Xunit;

namespace Korvel.Tests.FrontOffice;

public class DraftWindowTests
{
    [Theory]
    [InlineData(500, ":10")]
    [InlineData(499, ":10")]
    [InlineData(450, ":09")]
    [InlineData(1, ":01")]
    [InlineData(0, ":00")]
    [InlineData(1499, ":30")]
    public void The_countdown_shows_whole_seconds_rounded_up(int steps, string text) =>
        Assert.Equal(text, DraftWindowManager.CountdownText(steps));

    [Fact]
    public void The_speed_button_steps_faster_and_wraps_to_the_slowest()
    {
        var window = new DraftWindowManager();
        var seen = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            window.ChangePickSpeed();
            seen.Add(DraftWindowManager.SpeedLabels[window.pickSpeed]);
        }
        Assert.Equal(["SPEED: FAST", "SPEED: VERY FAST", "SPEED: VERY SLOW", "SPEED: SLOW", "SPEED: MEDIUM"], seen);
    }

    private static DraftWindowManager OpenStartedDraft(HeadlessSession session)
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(DraftScene.Name);
        session.Step(5);
        var window = GUIPrefabManager.instance!.GetInstance_DraftWindow()!;
        Assert.True(window.IsStartDraftWindowVisible());
        Assert.Equal("DRAFT PREVIEW", window.round_Txt!.Value);
        window.startYes_Btn!.OnClick.Invoke();
        Assert.True(DraftScene.Season!.Franchise.draftStarted);
        Assert.False(window.IsStartDraftWindowVisible());
        return window;
    }

    // The clock counts fixed 50 Hz steps: ten seconds at medium speed whatever the frame rate.
    [Theory]
    [InlineData(1.0 / 30)]
    [InlineData(1.0 / 144)]
    public void A_computer_pick_comes_after_ten_seconds_at_medium_speed_at_any_frame_rate(double frame)
    {
        using var session = new HeadlessSession();
        var window = OpenStartedDraft(session);
        var f = DraftScene.Season!.Franchise;
        PickForUserWhileDue(window);
        int due = f.currentPickIndexInRound;
        Assert.False(window.usersTurnToDraft);
        Assert.Equal(500, window.pickTimer);
        Assert.Equal("ROUND 1  |  PICK " + (due + 1), window.round_Txt!.Value);
        Assert.StartsWith((due + 1) + ". ", window.slots_Txt[0]!.Value);
        Assert.StartsWith((due + 2) + ". ", window.slots_Txt[1]!.Value);
        session.Step((int)(9.8 / frame), frame);
        Assert.False(window.IsPickSequenceRunning);
        Assert.Equal(due, f.currentPickIndexInRound);
        session.Step((int)(0.4 / frame), frame);
        Assert.True(window.IsPickSequenceRunning);
        Assert.Equal(due + 1, f.currentPickIndexInRound);
        Assert.True(session.StepUntil(() => !window.IsPickSequenceRunning, (int)(6 / frame), frame));
        Assert.Equal("ROUND 1  |  PICK " + (due + 2), window.round_Txt.Value);
    }

    private static void PickForUserWhileDue(DraftWindowManager window)
    {
        for (int guard = 0; guard < 8 && window.usersTurnToDraft; guard++)
        {
            window.SelectProspectRow(0);
            window.DraftPlayer_User();
        }
    }

    [Fact]
    public void Skipping_reaches_the_users_pick_and_his_choice_puts_the_next_team_on_the_clock()
    {
        using var session = new HeadlessSession();
        var window = OpenStartedDraft(session);
        var f = DraftScene.Season!.Franchise;
        PickForUserWhileDue(window);
        window.prospect_Btns[0]!.OnClick.Invoke();
        Assert.False(window.IsConfirmDraftWindowVisible());   // not the user's turn yet

        window.skip_Btn!.OnClick.Invoke();
        Assert.True(window.usersTurnToDraft);
        Assert.Equal(DraftWindowManager.DraftPlayersTab, window.sectionIndex);
        int due = f.draftRound * f.NumberOfTeamsInFranchise + f.currentPickIndexInRound;
        Assert.Equal(f.UserTeamID, f.draftPicks_CurrentYear![f.currentPickIndexInRound, f.draftRound].TeamID_CurrentOwner);

        int chosen = window.shownProspects[0];
        window.prospect_Btns[0]!.OnClick.Invoke();
        Assert.True(window.IsConfirmDraftWindowVisible());
        window.confirmYes_Btn!.OnClick.Invoke();
        Assert.False(window.IsConfirmDraftWindowVisible());
        Assert.True(f.draftClass!.GetPlayer(chosen)!.RoundDrafted > 0);
        Assert.Equal(chosen, f.draftPicks_CurrentYear[due % f.NumberOfTeamsInFranchise, due / f.NumberOfTeamsInFranchise].DraftedPlayerIndex);
        Assert.NotEqual(chosen, window.shownProspects[0]);
        Assert.Equal(DraftWindowManager.LiveDraftTab, window.sectionIndex);
        Assert.Equal("ROUND " + ((due + 1) / f.NumberOfTeamsInFranchise + 1) + "  |  PICK " + (due + 2), window.round_Txt!.Value);

        // Skipping through every remaining pick finishes the draft with each pick used once.
        for (int guard = 0; guard < 20 && !f.draftCompleted; guard++)
        {
            window.SkipToUserPick();
            if (f.draftCompleted) break;
            window.SelectProspectRow(0);
            window.DraftPlayer_User();
        }
        Assert.True(f.draftCompleted);
        Assert.Equal("DRAFT COMPLETED", window.round_Txt.Value);
        var used = new HashSet<int>();
        foreach (var pick in f.draftPicks_CurrentYear) Assert.True(pick.DraftedPlayerIndex < 0 || used.Add(pick.DraftedPlayerIndex));
    }
}
