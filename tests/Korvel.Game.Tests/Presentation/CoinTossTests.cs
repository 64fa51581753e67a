/*
 * Checks the coin toss first as pure rules and then as a running window. The theories call
 * CoinTossRules directly for who calls, how the coin lands and what a kick choice means. The facts
 * step a PresentationFixture through matchup card, call, flip and kick choice, and read the result
 * from both the toss window and the match. The winner is not fixed in those runs, so their
 * assertions either compare against awayTeamWonToss or branch on it.
 */
using Korvel.Match;
using Korvel.Presentation;
using Korvel.Startup;

namespace Korvel.Tests.Presentation;

public sealed class CoinTossTests
{
    [Theory]
    // two users, user home, calls plays, away won -> user calls, user chooses
    [InlineData(false, true, true, false, false, true)]
    [InlineData(false, true, true, true, false, false)]
    [InlineData(false, false, true, true, true, true)]
    [InlineData(false, false, true, false, true, false)]
    [InlineData(false, false, false, true, false, false)]
    [InlineData(true, true, true, true, true, true)]
    [InlineData(true, false, false, false, true, false)]
    public void WhoCallsAndWhoChooses(bool twoUsers, bool userIsHome, bool callsPlays, bool awayWon, bool userCalls, bool userChooses)
    {
        // The away side calls. A lone user therefore calls only when he is away and calls his own
        // plays, while with two users the answer is true on either side.
        Assert.Equal(userCalls, CoinTossRules.UserCalls(twoUsers, userIsHome, callsPlays));
        // Choosing belongs to the winner. A lone user at home chooses when the away side lost, and
        // an away user when it won; without play calling he does not choose even after winning.
        Assert.Equal(userChooses, CoinTossRules.UserChooses(twoUsers, userIsHome, callsPlays, awayWon));
    }

    /// <summary>
    /// An even number of half turns shows heads and an odd number tails, and the away side wins
    /// when that matches its call. With 8 half turns a call of heads wins and a call of tails
    /// loses; with 9 it is the other way round.
    /// </summary>
    [Theory]
    [InlineData(8, true, true)]
    [InlineData(8, false, false)]
    [InlineData(9, true, false)]
    [InlineData(9, false, true)]
    public void AnEvenCountLandsHeads(int halfTurns, bool calledHeads, bool awayWins) =>
        Assert.Equal(awayWins, CoinTossRules.AwayTeamWins(calledHeads, halfTurns));

    /// <summary>The coin lands for the winner the match drew, whatever the call.</summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void TheSpinLandsTheCoinForTheDrawnWinner(bool calledHeads, bool awayWins) =>
        Assert.Equal(awayWins, CoinTossRules.AwayTeamWins(calledHeads, CoinTossRules.HalfTurnsFor(calledHeads, awayWins)));

    /// <summary>
    /// The angle is divided by 180 and a half goes to the even neighbour: 810 gives 4.5 and counts
    /// 4, 1350 gives 7.5 and counts 8, 1530 gives 8.5 and also counts 8. One degree more, 1531, is
    /// past the tie and counts 9. Rounding halves upwards would change the parity, and with it the
    /// side shown, for 810 and 1530.
    /// </summary>
    [Theory]
    [InlineData(810f, 4)]
    [InlineData(900f, 5)]
    [InlineData(1350f, 8)]
    [InlineData(1530f, 8)]
    [InlineData(1531f, 9)]
    public void HalfTurnsRoundTiesToEven(float angle, int counted) => Assert.Equal(counted, CoinTossRules.HalfTurnsAt(angle));

    /// <summary>Who receives the opening kick, who at the half, and whose playbook offers the kickoff plays.</summary>
    [Theory]
    [InlineData(KickChoice.HomeKicks, false, true, true, true)]
    [InlineData(KickChoice.AwayKicks, true, false, true, false)]
    [InlineData(KickChoice.HomeReceives, true, false, false, true)]
    [InlineData(KickChoice.AwayReceives, false, true, false, false)]
    public void ChoiceDecidesTheKickoffAndTheHalf(KickChoice choice, bool homeReceives, bool homeGetsBallAtHalf, bool userIsHome, bool playerOneKicks)
    {
        Assert.Equal(homeReceives, CoinTossRules.HomeTeamReceives(choice));
        // The side that kicks first gets the ball at the half, so this is the opposite of the line
        // above in each case.
        Assert.Equal(homeGetsBallAtHalf, CoinTossRules.HomeTeamGetsBallAtHalf(choice));
        // Player one kicks when the kicking side is the user's: HomeReceives means the away side
        // kicks, which is player one when the user is away.
        Assert.Equal(playerOneKicks, CoinTossRules.PlayerOneKicks(choice, userIsHome));
    }

    [Fact]
    public void SpectatedMatchOpensOnTheCardThenTheComputerTossesAndReceives()
    {
        using var f = new PresentationFixture();
        f.Session.Step(3);
        Assert.True(f.Hub.matchupWindow!.IsVisible());
        Assert.True(f.Hub.HasScreenOverlay);
        Assert.False(f.Hub.coinTossManager!.IsVisible());

        double card = f.StepUntil(() => f.Hub.coinTossManager.Alpha > 0f, what: "coin toss");
        // The card's five seconds are game time, which runs at the match's speed.
        double expected = GUI_MatchupWindow.ShowSeconds / Korvel.Engine.Loop.Time.TimeScale;
        // The wait is measured only after the three frames already stepped, and it ends on a whole
        // frame, so the range allows a little on both sides.
        Assert.InRange(card, expected - 0.1, expected + 0.3);

        var toss = f.Hub.coinTossManager;
        f.StepUntil(() => toss.coinTossStarted, what: "computer's call");
        // The first press starts the flip; another is ignored.
        toss.SelectHeads();
        toss.SelectTails();
        f.StepUntil(() => f.Match.IsInitialCoinTossComplete, what: "kickoff choice");
        Assert.True(toss.IsInitialCoinTossComplete);
        Assert.False(toss.IsOTCoinTossComplete);
        // The computer receives: the winner gets the opening kick and kicks to start the second half.
        bool homeWon = !toss.awayTeamWonToss;
        // The home side won and receives first, so the second half's ball goes to the away side;
        // if the away side won, the reverse holds.
        Assert.Equal(homeWon, !f.Match.homeTeamGetsBallAtHalf);
        Assert.Equal(homeWon, f.Match.homeTeamGotBallFirstInOT);
        // The kicking side counts as the offense in this state. A user whose team won the toss and
        // receives is therefore on defense until the kick.
        Assert.Equal(homeWon == PersistentData.userIsHome, f.Match.currentMatchState == MatchState.UserOnDefense);
        f.StepUntil(() => f.Hub.scoreClock!.Alpha >= 1f, what: "score clock");
    }

    [Fact]
    public void UserOnTheAwaySideCallsAndTheComputerWaits()
    {
        using var f = new PresentationFixture(GameMode.PlayerVsAI, userIsHome: false);
        f.StepUntil(() => f.Hub.coinTossManager!.IsVisible(), what: "coin toss");
        var toss = f.Hub.coinTossManager!;
        // Long enough for a computer's call to show itself, had one been wrongly scheduled for the
        // user's toss.
        f.Session.Step(240);
        Assert.False(toss.coinTossStarted);
        Assert.Equal(PresentationFixture.Away.GetAbbreviation() + " CHOOSE", toss.awayFooterStatus_Txt!.Value);

        toss.SelectTails();
        f.StepUntil(() => toss.AreKickOptionsVisible(), what: "kick choices");
        // Either side may win the flip, so the test follows whichever branch comes up, and one run
        // covers only one of them.
        if (!toss.awayTeamWonToss)
        {
            // The computer's side won and receives two seconds later.
            f.StepUntil(() => f.Match.IsInitialCoinTossComplete, what: "computer's choice");
            // The computer receives, so the user's away team kicks, and the kicking team is the
            // one on offense.
            Assert.Equal(MatchState.UserOnOffense, f.Match.currentMatchState);
            return;
        }
        f.Session.Step(240);
        Assert.False(f.Match.IsInitialCoinTossComplete);
        // Only the first choice may count. Had the second press replaced it, the away side would
        // receive and the home side would get the ball at the half, which the last assertion rules
        // out.
        toss.SelectKickoff_AwayTeam();
        toss.SelectKickReturn_AwayTeam();
        Assert.True(f.Match.IsInitialCoinTossComplete);
        Assert.Equal(MatchState.UserOnOffense, f.Match.currentMatchState);
        Assert.False(f.Match.homeTeamGetsBallAtHalf);
    }

    [Fact]
    public void The_enter_that_calls_or_chooses_through_the_selected_button_is_not_read_again_that_frame()
    {
        using var f = new PresentationFixture(GameMode.PlayerVsAI, userIsHome: false);
        var keys = Engine.Input.InputSystem.UseScript();
        Korvel.Input.InputRig.Build();
        f.StepUntil(() => f.Hub.coinTossManager!.IsVisible(), what: "coin toss");
        var toss = f.Hub.coinTossManager!;
        // A first key puts the match in pad mode with the call's button selected.
        Tap(Engine.Input.KeyCode.DownArrow);
        Assert.NotNull(Engine.UI.EventSystem.Current!.CurrentSelectedGameObject);

        // Holds Enter for one frame, in which the selected button gets it, and then asks whether
        // the same press still reads as player one's A. A true here would let one press act twice.
        // The release and three more frames make the next call a fresh press.
        bool EnterStillReads()
        {
            keys.KeyDown(Engine.Input.KeyCode.Return);
            f.Session.Step();
            bool reads = ControllerSupport.UserManager.Action1WasPressed(Korvel.PlayLibrary.Player.One);
            keys.KeyUp(Engine.Input.KeyCode.Return);
            f.Session.Step(3);
            return reads;
        }

        void Tap(Engine.Input.KeyCode key)
        {
            keys.KeyDown(key);
            f.Session.Step();
            keys.KeyUp(key);
            f.Session.Step(3);
        }

        Assert.False(EnterStillReads());
        // Needed beside the line above: Enter would also go unread if it had reached nothing, so
        // the toss must have started as well.
        Assert.True(toss.coinTossStarted);
        f.StepUntil(() => toss.AreKickOptionsVisible(), what: "kick choices");
        // When the computer's side wins, there is no kick choice for the user to press, and the
        // test ends with the call alone checked.
        if (!toss.awayTeamWonToss) return;
        f.Session.Step(3);
        Assert.False(EnterStillReads());
        Assert.True(toss.IsInitialCoinTossComplete);
    }
}
