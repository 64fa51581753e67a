using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Presentation;
using Korvel.Startup;
using Korvel.Tests.PlayCalling;

namespace Korvel.Tests.Presentation;

/// <summary>Which ring the ball carrier wears when no user controls him.</summary>
public sealed class BallHolderRingTests
{
    /// <summary>The squads in a mode, the rings' hub on them, a pass play snapped with player one on offense.</summary>
    private static (SquadsFixture f, MatchUIManager hub) Snapped(GameMode mode)
    {
        var f = new SquadsFixture();
        PersistentData.SetGameMode(mode);
        var hub = new GameObject("Match UI").AddComponent<MatchUIManager>();
        f.Session.Step();
        f.Spot(24f);
        f.Plays.SetupPlay(f.Library.GetPlayCategory_ShortPass(true)[0], (PlayDataDef)f.Library.fourThreePlays_Under.GetPlay(0)!, false, false, 0);
        f.Plays.PlayActive = true;
        f.Session.Step();
        return (f, hub);
    }

    private static PlayerAI? Ring(MatchUIManager hub, Player p) => hub.GetConnectedPlayerToDisplayIndiciator(p);

    [Theory]
    // The computer intercepts in a one-user match: its ring, in its colours, goes to the interceptor.
    [InlineData(GameMode.PlayerVsAI, false, Player.Two)]
    // Spectating, each side's carrier wears his side's ring.
    [InlineData(GameMode.Spectate, true, Player.One)]
    [InlineData(GameMode.Spectate, false, Player.Two)]
    public void A_carrier_no_user_controls_wears_his_sides_ring_in_the_computers_colours(GameMode mode, bool userSideHolder, Player ring)
    {
        var (f, hub) = Snapped(mode);
        using (f)
        {
            var holder = userSideHolder ? Game.OffensivePlayers[7] : Game.DefensivePlayers[7];
            f.Ball.SetBallState(BallState.InAirPass);
            f.Squads.SetBallHolder(holder);
            f.Session.Step();

            Assert.Same(holder, Ring(hub, ring));
            Assert.True(hub.IsPlayerDisplayIndicatorAIControlled(ring));
            Assert.True(hub.playerDisplayIndicator_P2!.ring.Visible == (ring == Player.Two));
            if (mode == GameMode.Spectate) Assert.Null(Ring(hub, ring == Player.One ? Player.Two : Player.One));
        }
    }

    // Before the snap the side with the ball wears its ring on the quarterback, on a kick on the kicker.
    [Theory]
    [InlineData(GameMode.PlayerVsAI, true, false, Player.One)]
    [InlineData(GameMode.PlayerVsAI, false, false, Player.Two)]
    [InlineData(GameMode.Spectate, true, true, Player.One)]
    public void Before_the_snap_the_offense_wears_its_ring_on_the_quarterback_or_the_kicker(GameMode mode, bool playerOneOnOffense, bool kick, Player ring)
    {
        using var f = new SquadsFixture();
        PersistentData.SetGameMode(mode);
        var hub = new GameObject("Match UI").AddComponent<MatchUIManager>();
        f.Session.Step();
        f.Match.currentMatchState = playerOneOnOffense ? MatchState.UserOnOffense : MatchState.UserOnDefense;
        f.Spot(24f);
        var offense = kick ? f.Library.spc_fieldGoal : f.Library.GetPlayCategory_ShortPass(playerOneOnOffense)[0];
        f.Plays.SetupPlay(offense, (PlayDataDef)f.Library.fourThreePlays_Under.GetPlay(0)!, false, false, 0);
        f.Session.Step();
        Assert.Same(Game.OffensivePlayers[kick ? 6 : 5], Ring(hub, ring));
    }

    // A kickoff in the air: the receiving user's ring goes to the returner going to field it.
    [Theory]
    [InlineData(GameMode.PlayerVsAI, false, Player.One)]
    [InlineData(GameMode.PlayerVsPlayer, true, Player.Two)]
    public void The_kickoff_returner_going_for_the_ball_wears_the_receiving_users_ring(GameMode mode, bool playerOneKicks, Player ring)
    {
        using var f = new SquadsFixture();
        PersistentData.SetGameMode(mode);
        var hub = new GameObject("Match UI").AddComponent<MatchUIManager>();
        f.Session.Step();
        f.Match.currentMatchState = playerOneKicks ? MatchState.UserOnOffense : MatchState.UserOnDefense;
        f.Spot(24f);
        f.Plays.SetupPlay(f.Library.spc_kickoffMid, (PlayDataDef)f.Library.kickReturnPlays.GetPlay(0)!, false, false, 0);
        f.Plays.PlayActive = true;
        f.Ball.SetBallState(BallState.Kick);
        var returner = Game.DefensivePlayers.Last(p => p.playAssignment == PlayAssignment.PuntKickReceive);
        returner.isGoingForThrownBall = true;
        f.Session.Step();

        Assert.Same(returner, Ring(hub, ring));
    }

    [Fact]
    public void The_computers_ring_leaves_a_carrier_who_loses_the_ball()
    {
        var (f, hub) = Snapped(GameMode.PlayerVsAI);
        using (f)
        {
            var interceptor = Game.DefensivePlayers[7];
            f.Ball.SetBallState(BallState.InAirPass);
            f.Squads.SetBallHolder(interceptor);
            f.Session.Step();
            Assert.Same(interceptor, Ring(hub, Player.Two));

            // He fumbles and the user's side falls on it: the computer's ring comes off.
            f.Ball.SetBallState(BallState.OnGround);
            var recoverer = Game.OffensivePlayers[9];
            f.Squads.SetBallHolder(recoverer);
            f.Session.Step();
            Assert.Null(Ring(hub, Player.Two));
            Assert.False(hub.playerDisplayIndicator_P2!.ring.Visible);
        }
    }
}
