/*
 * Checks two score clock popups by causing the match event and then stepping until the popup's
 * alpha reaches 1. The timeout test goes through the timeout manager and compares text and colours
 * with the calling team's data. The flag test sets a penalty directly and also reads it back from
 * the match record.
 */
using Korvel.Match;
using Korvel.Presentation;
using Korvel.Startup;
using Korvel.Tests.Match;

namespace Korvel.Tests.Presentation;

/// <summary>The score clock shows what the match records: an accepted timeout's banner and a flag's marker.</summary>
public sealed class ScoreClockEventsTests
{
    [Theory]
    [InlineData(Team.Player1, true, false)]
    [InlineData(Team.Computer, false, false)]
    // The popup's text is white on any team colour, a pale one too.
    [InlineData(Team.Player1, true, true)]
    public void An_accepted_timeout_raises_the_calling_side_s_banner(Team team, bool playerOne, bool paleTeam)
    {
        using var f = new PresentationFixture(GameMode.PlayerVsAI);
        var side = playerOne ? PersistentData.userTeamData! : PersistentData.compTeamData!;
        // Kept before the pale colour can replace it, since the team object outlives this case and
        // the finally block needs the old value.
        var ownColour = side.primaryColor;
        if (paleTeam) side.primaryColor = [1f, 0.95f, 0.6f];
        try
        {
            f.Session.Step(2);
            f.Match.currentMatchState = MatchState.UserOnOffense;
            TimeManager.ResetGameClock();
            TimeManager.SetGameClockValue(60f);
            var clock = f.Hub.scoreClock!;

            Assert.True(TimeoutManager.CallTimeOut(team));
            f.StepUntil(() => clock.timeoutPopup_CG!.Alpha >= 1f, 120, "the timeout banner");
            Assert.Equal(side.GetAbbreviation() + " TIMEOUT", clock.timeoutPopup_Txt!.Value);
            // The expected colour is read after the swap, so the pale case compares against the
            // pale colour.
            Assert.Equal(side.GetPrimaryColor(), clock.timeoutPopup_Img!.Color);
            Assert.Equal(Korvel.Engine.Core.Color.White, clock.timeoutPopup_Txt.Color);
            // A refused call raises nothing more.
            Assert.False(TimeoutManager.CallTimeOut(team));
        }
        // The fixture's teams are shared by the tests that follow.
        finally { side.primaryColor = ownColour; }
    }

    [Fact]
    public void A_flag_raises_the_penalty_marker()
    {
        using var f = new PresentationFixture(GameMode.PlayerVsAI, withPenalties: true);
        f.Session.Step(2);
        var clock = f.Hub.scoreClock!;
        // Starting below full alpha proves that the wait further down sees a real change.
        Assert.True(clock.penaltyPopup_CG!.Alpha < 1f);
        var penalties = f.Match.GetComponent<PenaltyManager>()!;
        penalties.SetPenaltyOnPlay(Penalty.OffensiveHolding(PersistentData.userTeamData!.TeamID, PersistentData.userTeamData.GetPlayer(7)));
        f.StepUntil(() => clock.penaltyPopup_CG.Alpha >= 1f, 120, "the penalty marker");
        Assert.True(f.Match.record.TryLast(PlayEventKind.PenaltyFlag, out var flag));
        // The 7 is the roster index given to GetPlayer above, and the record keeps it as the
        // flagged player.
        Assert.Equal((7, true), (flag.Player, flag.OnPlayerOneTeam));
    }
}
