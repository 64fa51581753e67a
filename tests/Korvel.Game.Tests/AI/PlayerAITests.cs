/*
 * Checks how a player's body takes over a man's data, drops what a play left on it, walks to its
 * spot before the snap and is moved by shift steps, slides, teammate contacts and avoidance turns.
 * A test builds a lone PlayerAI in a HeadlessSession, two squads through SquadFixture, or a play
 * through OffenseFixture. It then calls the player's step methods itself with 0.02 seconds, or
 * lets Session.Step run the loop. Facts about the play as a whole are read from the static
 * MatchSession.Current, so the session or fixture is created first and disposed when the test
 * ends.
 */
using System.Numerics;
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Match;
using Korvel.PlayModel;
using Korvel.Teams;

namespace Korvel.Tests.AI;

public class PlayerAITests
{
    /// <summary>
    /// Of these four rows only the quarterback's changes the rating: 80 comes out as 72, nine
    /// tenths of it, while 99 and 50 pass through. The receiver and the kicker share a rating of 99
    /// yet expect 1.28 and 1.0, so the animator speed depends on the position as well.
    /// </summary>
    [Theory]
    [InlineData(Position.QB, 80, 72f, 0.936f)]
    [InlineData(Position.WR, 99, 99f, 1.28f)]
    [InlineData(Position.RB, 50, 50f, 0.85f)]
    [InlineData(Position.K, 99, 99f, 1.0f)]
    public void TheHandOverCopiesRatingsAndTheSpeedsOfThePosition(Position position, int speed, float attribute, float animatorSpeed)
    {
        using var session = new HeadlessSession();
        var player = new GameObject("P").AddComponent<PlayerAI>();
        var data = new PlayerData
        {
            FirstName = "Jamal", LastName = "Okafor", PlayerPosition = position, Number = 21, Speed = speed,
            Catching = 77, ThrowPower = 64, KickPower = 55, KickAccuracy = 44, HitPower = 33, Fatigue = 12, OnUserTeam = true,
            IndexOnTeam = 7,
        };
        data.TransferAttributes(player);

        Assert.Equal(attribute, player.speedAttribute, 3);
        Assert.Equal(animatorSpeed, player.animatorSpeed, 3);
        Assert.Equal(animatorSpeed, player.savedSpeed, 3);
        Assert.Equal("J. Okafor", player.playerName);
        // The seven values all differ, so a rating copied into the wrong field cannot pass
        // unnoticed.
        Assert.Equal((21, 7, 77, 64, 55, 44, 33), (player.number, player.indexOnTeam, player.catching, player.throwingPower, player.kickingPower, player.kickingAccuracy, player.hitPower));
        Assert.Equal(12f, player.fatigue);
        Assert.True(player.onUserTeam);
        Assert.Equal(position, player.playerPosition);
    }

    /// <summary>A body handed one man after another (the names kept when the same man comes back) carries each one's name.</summary>
    [Theory]
    [InlineData("Jamal", "Okafor", "J. Okafor")]
    [InlineData("Jake", "Okafor", "J. Okafor")]
    [InlineData("Jamal", "Okafo", "J. Okafo")]
    [InlineData("Kofi", "Okafor", "K. Okafor")]
    [InlineData("", "Okafor", ". Okafor")]
    [InlineData(null, "J. Okafor", ". J. Okafor")]
    [InlineData("Jamal", null, "J. ")]
    public void TheHandOverGivesTheBodyTheNameOfEachManInTurn(string? first, string? last, string shown)
    {
        using var session = new HeadlessSession();
        var player = new GameObject("P").AddComponent<PlayerAI>();
        new PlayerData { FirstName = "Jamal", LastName = "Okafor" }.TransferAttributes(player);
        new PlayerData { FirstName = first, LastName = last }.TransferAttributes(player);
        Assert.Equal(shown, player.playerName);
        // Handing the first man back after another one catches a kept name that is reused without
        // checking who had the body in between.
        new PlayerData { FirstName = "Jamal", LastName = "Okafor" }.TransferAttributes(player);
        Assert.Equal("J. Okafor", player.playerName);
    }

    /// <summary>
    /// The flag sits on the match record, not on the quarterback, so it outlives the play unless a
    /// snap clears it. The test raises it through FinishPlayAction, then snaps again and expects it
    /// down.
    /// </summary>
    [Fact]
    public void ThePlayActionFakeIsNotOverBeforeItHappensOnTheNextPlay()
    {
        using var session = new HeadlessSession();
        var squads = new SquadFixture();
        var qb = squads.Offense[5];
        qb.StartPlay();
        qb.FinishPlayAction();
        Assert.True(MatchSession.Current.Record.PlayActionFakeOver);

        // The next play-action play: at its snap the fake has not happened yet.
        foreach (var p in squads.All) p.StartPlay();
        // Were the flag still up here, the new play's fake would count as over from its first
        // step.
        Assert.False(MatchSession.Current.Record.PlayActionFakeOver);
        Assert.False(MatchSession.Current.Record.PasserWindupFinished);
    }

    // What a play leaves on a player ends with it: a catch clip he meant to use would pace him through the next
    // pass's flight, a tackle clip would hold his pace at 1 all through the next play.
    [Fact]
    public void NothingOfAPlaysClipsAndFlagsReachesTheNext()
    {
        using var f = new OffenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var p = f.D(3);
        p.SetIntendedCatchAnimation((CatchAnimation)911);
        p.SetCatchAnimation((CatchAnimation)911);
        p.SetTackleAnimation((TackleAnimation)2410, false);
        p.isTackling = p.isGoingForThrownBall = true;
        p.SetIsStrafing(true);
        p.SetAnimatorSpeed(1.2f, false);
        f.Match.Match.play.PlayActive = false;

        // The two calls run in the order of a real change of plays, the clean-up after one and
        // then the set-up of the next. The asserts look only after both, so they do not tell which
        // of the two clears a given field.
        p.SetAfterPlayActions();
        p.SetBeforePlayActions(p.trans.Position, PlayType.Pass, PlayTypeSpecific.NormalPass, false);

        Assert.Equal((CatchAnimation.None, CatchAnimation.None, TackleAnimation.None),
            (p.intendedCatchAnimation, p.currentCatchAnimation, p.currentTackleAnimation));
        // The integer form of the catch clip is checked apart from the enum, since a reset that
        // reached only one of them would leave the two disagreeing.
        Assert.Equal(0, p.CatchAnimationInt);
        Assert.False(p.isTackling || p.isGoingForThrownBall || p.isStrafing);
        Assert.Equal(1f, p.playbackSpeed);
    }

    // Between plays nobody's body is solid; the snap makes solid every offensive body on a run and every one but the
    // route runners' on a pass, and the quarterback handing off steps out of the traffic.
    [Theory]
    [InlineData(PlayType.Pass, 8, PlayAssignment.PassRoute, false)]
    [InlineData(PlayType.Pass, 1, PlayAssignment.PassBlock, true)]
    [InlineData(PlayType.Pass, 5, PlayAssignment.ThrowOrKickBall, true)]
    [InlineData(PlayType.Run, 8, PlayAssignment.PassRoute, true)]
    [InlineData(PlayType.Run, 5, PlayAssignment.QB_Handoff, false)]
    [InlineData(PlayType.Kickoff, 8, PlayAssignment.PassRoute, true)]
    public void TheSnapMakesSolidTheBodiesThePlayNeeds(PlayType type, int slot, PlayAssignment assignment, bool solid)
    {
        // Kickoff rows get NormalRun too, as the choice here is only between pass and everything
        // else; it is the play type that varies between the rows.
        using var f = new OffenseFixture(type, type == PlayType.Pass ? PlayTypeSpecific.NormalPass : PlayTypeSpecific.NormalRun);
        var p = f.O(slot);
        // Ending a play first puts the collider in a known off state, so a solid body after
        // StartPlay is the snap's doing and not left over from the fixture.
        p.EndPlay();
        Assert.False(p.capCollider!.Enabled);

        p.SetPlayAssignment(assignment);
        p.StartPlay();

        Assert.Equal(solid, p.capCollider.Enabled);
    }

    // Before the snap a defender on the ball or past it is put back 0.7 yards on his side; an offensive player is not.
    [Theory]
    [InlineData(false, 0.3f, 0.7f)]
    [InlineData(false, -1f, 0.7f)]
    [InlineData(false, 2f, 2f)]
    [InlineData(true, 0.3f, 0.3f)]
    public void ADefenderOnTheBallIsPutBackOnHisSide(bool offense, float beyondYards, float afterYards)
    {
        using var f = new OffenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        f.Match.Match.play.PlayActive = false;
        var p = offense ? f.O(3) : f.D(3);
        OffenseFixture.At(p, 1f, beyondYards, 180f);
        p.reachedGoal = true;

        p.RunBeforePlayActions(0.02f);

        Assert.Equal(OffenseFixture.BallOn + afterYards * FieldManager.ONE_YARD, p.trans.Position.Z, 3);
        // He was placed one yard across the field and must still be there: the correction moves
        // him along the field only, never sideways.
        Assert.Equal(FieldManager.ONE_YARD, p.trans.Position.X, 3);
    }

    /// <summary>
    /// Gives the player a bare animator holding just the two integer parameters these tests write,
    /// with a single Idle state that has nothing attached. It replaces the player's anim and
    /// returns the same object, so a test can set its speed and parameters directly.
    /// </summary>
    private static Engine.Animation.Animator StepFigure(PlayerAI p)
    {
        var controller = new Engine.Animation.AnimatorController("Player", Engine.Animation.Humanoid.CreateSkeleton(1.85f));
        controller.AddInt("Shift");
        controller.AddInt("RunnerAction");
        controller.AddLayer("Base Layer").StateMachine.AddState("Idle", null);
        p.anim = new GameObject("Figure").AddComponent<Engine.Animation.Animator>();
        p.anim.Controller = controller;
        return p.anim;
    }

    // A shift's side step slides the defender by his own step at 1.8 or 0.8 units a second of playback, the odd steps
    // toward the offense's left; his walk neither pulls him back to his old spot nor turns him meanwhile.
    [Theory]
    [InlineData(1, -1.8f)]
    [InlineData(2, 1.8f)]
    [InlineData(3, -0.8f)]
    [InlineData(4, 0.8f)]
    public void AShiftStepSlidesTheDefenderTowardTheOffensesSideOfThatName(int shift, float unitsPerSecond)
    {
        using var f = new OffenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        f.Match.Match.play.PlayActive = false;
        var p = f.D(3);
        p.playerPosition = Position.DT;
        OffenseFixture.At(p, 0f, 1f, 180f);
        p.reachedGoal = true;
        var from = p.trans.Position;
        // Nudged back toward his old spot, a lineman would give up the step he just took.
        p.target = from + new Vector3(0f, 0f, 0.5f);
        var anim = StepFigure(p);
        anim.Speed = 0.8f;
        anim.SetInteger(HashIDs.shiftInt, shift);

        // The shift is already set when the walk runs, so he must not move at all although his
        // target lies 0.5 away. The slide itself comes only with the session's steps below.
        p.RunBeforePlayActions(0.02f);
        Assert.Equal(from, p.trans.Position);
        // The clock is read before and after the 30 steps, so the expected distance follows the
        // time that really passed, whatever the length of a step.
        float start = Engine.Loop.Time.FixedTime;
        f.Match.Session.Step(30);

        // The animator's speed of 0.8 scales the slide. With a field direction of +1 and 0.6
        // seconds gone, shift 1 would give -1.8 x 0.8 x 0.6 = -0.864 along X.
        float expected = unitsPerSecond * Game.OffensiveFieldDirection * 0.8f * (Engine.Loop.Time.FixedTime - start);
        Assert.Equal(expected, p.trans.Position.X - from.X, 2);
        Assert.Equal(from.Z, p.trans.Position.Z, 4);
    }

    // During the play the slide carries the runner on and the loose-ball pick-up steps him back, along his facing.
    [Theory]
    [InlineData(12, 1.5f)]
    [InlineData(10, -1.3f)]
    [InlineData(4, 0f)]
    public void ARunnerActionCarriesThePlayerAlongHisFacing(int action, float unitsPerSecond)
    {
        // Facing 90 degrees points him along +X, so movement along his facing shows up in X alone
        // and Z must stay as it was. Action 4 is the control row, an action that carries him
        // nowhere.
        using var f = new OffenseFixture();
        var p = f.O(6);
        OffenseFixture.At(p, 0f, -3f, 90f);
        var from = p.trans.Position;
        StepFigure(p).SetInteger(HashIDs.runnerActionInt, action);
        float start = Engine.Loop.Time.FixedTime;

        f.Match.Session.Step(30);

        Assert.Equal(unitsPerSecond * (Engine.Loop.Time.FixedTime - start), p.trans.Position.X - from.X, 2);
        Assert.Equal(from.Z, p.trans.Position.Z, 3);
    }

    /// <summary>
    /// The push ends by itself: 1.5 units a second for half a second is 0.75 units along his
    /// facing, here +Z. By the end of the 60 steps the runner action is back at 0, while isSliding
    /// stays true.
    /// </summary>
    [Fact]
    public void AQuarterbacksSlidePushesHimOnForHalfASecond()
    {
        using var f = new OffenseFixture(PlayType.Pass, PlayTypeSpecific.NormalPass);
        var qb = f.O(5);
        OffenseFixture.At(qb, 0f, 3f, 0f);
        var anim = StepFigure(qb);
        var from = qb.trans.Position;

        qb.DoQBSlide();
        f.Match.Session.Step(60);

        Assert.True(qb.isSliding);
        Assert.Equal(0, anim.GetInteger(HashIDs.runnerActionInt));
        Assert.Equal(1.5f * 0.5f, qb.trans.Position.Z - from.Z, 1);
    }

    [Fact]
    public void AllElevenWalkFromTheHuddleToTheirSpotsAndGetSet()
    {
        using var session = new HeadlessSession();
        var squads = new SquadFixture();
        MatchSession.Current.ClearSetUpFacts();
        foreach (var p in squads.All)
            p.SetBeforePlayActions(SquadFixture.Spot(p.indexInFormation, p.onOffense), PlayType.Pass, PlayTypeSpecific.NormalPass, false);
        // Being given a spot does not count as being set; the count has to come from the walk that
        // follows.
        Assert.Equal(0, MatchSession.Current.Record.PlayersSet);

        // The loop stops at eleven men set or after 1500 steps of 0.02, which is 30 seconds of
        // walking. A player who never arrives therefore fails the next assert instead of hanging
        // the test.
        for (int step = 0; step < 1500 && MatchSession.Current.Record.PlayersSet < 11; step++)
            foreach (var p in squads.All) p.RunBeforePlayActions(0.02f);

        Assert.Equal(11, MatchSession.Current.Record.PlayersSet);
        foreach (var p in squads.Offense)
            Assert.True(Vector3.Distance(p.trans.Position, SquadFixture.Spot(p.indexInFormation, true)) < 0.15f, p.GameObject.Name);
        // Standing set counts once, however long they stand.
        foreach (var p in squads.All) p.RunBeforePlayActions(0.02f);
        Assert.Equal(11, MatchSession.Current.Record.PlayersSet);
    }

    /// <summary>
    /// The field's origin is a real spot and must not be read as "no position". Vector3.Zero serves
    /// here as both the place he stands and his target, which a check against zero would get wrong.
    /// </summary>
    [Fact]
    public void AnAudibleKeepsAPlayerWhoStandsAtTheFieldOriginOnHisSpot()
    {
        using var session = new HeadlessSession();
        var squads = new SquadFixture();
        var wr = squads.Offense[0];
        MatchSession.Current.ClearSetUpFacts();
        wr.SetBeforePlayActions(Vector3.Zero, PlayType.Pass, PlayTypeSpecific.NormalPass, false);
        wr.trans.Position = Vector3.Zero;
        wr.PutPlayerInPlayStartPosition();
        Assert.Equal(1, MatchSession.Current.Record.PlayersSet);

        // Clearing the count lets the audible, the call with true, be judged alone. The new spot
        // is 0.3 units away, yet he keeps his old target, is at his goal at once and counts as set
        // again without a walk.
        MatchSession.Current.ClearSetUpFacts();
        wr.SetBeforePlayActions(new Vector3(0.3f, 0f, 0f), PlayType.Pass, PlayTypeSpecific.NormalPass, true);
        Assert.True(wr.reachedGoal);
        Assert.Equal(Vector3.Zero, wr.target);
        Assert.Equal(1, MatchSession.Current.Record.PlayersSet);
    }

    /// <summary>
    /// Reporting a contact only records it; StepTeammateContacts does the moving. Three reports of
    /// the same pair must give one push, so the gap of 0.2 grows by 0.04 to 0.24 and not by a
    /// multiple of that.
    /// </summary>
    [Fact]
    public void TwoTeammatesWhoBumpArePushedApartOnceAStepUntilAYardApart()
    {
        using var session = new HeadlessSession();
        var squads = new SquadFixture();
        var (a, b) = (squads.Defense[3], squads.Defense[4]);
        a.trans.Position = new Vector3(0f, 0f, 10f);
        b.trans.Position = new Vector3(0.2f, 0f, 10f);
        // Both bodies report the contact, several times.
        a.ManageTeammateCollision(b);
        b.ManageTeammateCollision(a);
        a.ManageTeammateCollision(b);

        a.StepTeammateContacts(0.02f);
        Assert.Equal(0.24f, Vector3.Distance(a.trans.Position, b.trans.Position), 4);
        // No contact is reported again inside the loop, so the recorded pair has to stay
        // remembered until the two are far enough apart.
        for (int i = 0; i < 50; i++) a.StepTeammateContacts(0.02f);
        float apart = Vector3.Distance(a.trans.Position, b.trans.Position);
        // The last push may start just short of a yard, so the gap can end up to one push of 0.04
        // beyond it; the extra 0.001 allows for rounding.
        Assert.InRange(apart, FieldManager.ONE_YARD, FieldManager.ONE_YARD + 0.041f);
    }

    /// <summary>
    /// An identity turn does not count as avoidance. A real one is used up by the first
    /// ApplyLocalAvoidance, so the second call adds nothing and he ends at 10 degrees, not 20.
    /// </summary>
    [Fact]
    public void TheAvoidanceTurnIsAppliedOnceOnTopOfTheStep()
    {
        using var session = new HeadlessSession();
        var player = new GameObject("P").AddComponent<PlayerAI>();
        player.SetLocalAvoidanceRotation(Quaternion.Identity);
        Assert.False(player.isUsingLocalAvoidance);
        player.SetLocalAvoidanceRotation(MathUtil.Euler(0f, 10f, 0f));
        Assert.True(player.isUsingLocalAvoidance);
        player.ApplyLocalAvoidance();
        player.ApplyLocalAvoidance();
        Assert.Equal(10f, MathUtil.ToEuler(player.trans.Rotation).Y, 2);
        Assert.False(player.isUsingLocalAvoidance);
    }

    /// <summary>
    /// All the men of both sides stand on one point at Z 20, so the eleven different offensive
    /// spots cannot come from where the players are standing.
    /// </summary>
    [Fact]
    public void HuddleSpotsSitBehindTheBallForTheOffenseAndBeyondItForTheDefense()
    {
        using var session = new HeadlessSession();
        var squads = new SquadFixture();
        foreach (var p in squads.Offense) p.trans.Position = new Vector3(0f, 0f, 20f);
        foreach (var p in squads.Defense) p.trans.Position = new Vector3(0f, 0f, 20f);
        Assert.All(squads.Offense, p => Assert.True(p.GetHuddlePosition().Z < 20f - 4f * FieldManager.ONE_YARD));
        Assert.All(squads.Defense, p => Assert.True(p.GetHuddlePosition().Z > 20f + 3f * FieldManager.ONE_YARD));
        Assert.Equal(11, squads.Offense.Select(p => p.GetHuddlePosition()).Distinct().Count());
    }
}
