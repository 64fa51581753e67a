/*
 * Tests what happens when a ball meets a player, from formula to flight. CatchRoll is checked
 * alone, first as a threshold worked out from a CatchSituation, then as the choice between a drop
 * and a plain miss. The other tests build objects in a HeadlessSession with two squads: one hands
 * touches straight to BallManager, one steps the session until a thrown ball meets a catch zone,
 * and one checks where a runner crosses the flight. Who got the ball is learned through the
 * GainedBy event, so its handler is attached before the throw.
 */
using System.Numerics;
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Match;

namespace Korvel.Tests.AI;

public class CatchTests
{
    /// <summary>
    /// The last drop lies 100 steps back, long enough not to count, and a defender starts in an
    /// interception clip; rows change this through with.
    /// </summary>
    private static CatchSituation Receiver(int tight, int near, int yards, bool onOffense = true) => new()
    {
        OnOffense = onOffense, Catching = 80, Awareness = 50, Tight = tight, Near = near, YardsDownfield = yards,
        StepsSinceDrop = 100, InInterceptionAnimation = !onOffense,
    };

    /// <summary>
    /// The threshold in traffic is ten times a score, here 80 x 0.95 + 20 = 96. A tight man costs 2
    /// a yard: 96 - 20 = 76 gives 760 at 10 yards, 96 - 50 = 46 gives 460 at 25. A man merely near
    /// costs 1.5 a yard, 96 - 38 = 58. An uncovered receiver skips the score and gets 10,000.
    /// </summary>
    public static TheoryData<string, CatchSituation, int> Rolls => new()
    {
        { "uncovered", Receiver(0, 0, 30), 10_000 },
        { "one man tight at 10 yards", Receiver(1, 1, 10), 760 },
        { "one man tight at 25 yards", Receiver(1, 1, 25), 460 },
        { "two men tight at 10 yards", Receiver(2, 2, 10), 60 },
        { "one man at 2 yards, 25 downfield (37.5 rounds to 38)", Receiver(0, 1, 25), 580 },
        { "a defender's own try: his ratings minus 50", Receiver(0, 0, 10, onOffense: false), 460 },
        { "a defender swatting", Receiver(0, 0, 10, onOffense: false) with { InInterceptionAnimation = false }, 0 },
        { "in a block", Receiver(0, 0, 10) with { EngagedInBlock = true }, 0 },
        { "two steps after his drop", Receiver(0, 0, 10) with { StepsSinceDrop = 2 }, 0 },
        { "short of four yards in traffic", Receiver(3, 3, 2) with { ShortOfFourYards = true }, int.MaxValue },
        { "a defender on a conversion", Receiver(0, 0, 2, onOffense: false) with { ConversionAttempt = true }, 0 },
        { "a timed button press: 90 x 0.95 + 20 = 105", Receiver(1, 1, 10) with { Boost = 10 }, 850 },
    };

    [Theory]
    [MemberData(nameof(Rolls))]
    public void TheCatchThresholdWeighsHandsTrafficAndDepth(string name, CatchSituation situation, int threshold) =>
        Assert.True(threshold == CatchRoll.Threshold(situation), $"{name}: {CatchRoll.Threshold(situation)}");

    /// <summary>
    /// One man near but not tight still leaves a miss a drop; a tight man or three near ones excuse
    /// it.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, false, true)]
    [InlineData(0, 3, 25, false, false)]
    [InlineData(0, 1, 25, false, true)]
    [InlineData(1, 1, 10, false, false)]
    [InlineData(0, 0, 2, true, false)]
    public void AMissIsADropOnlyWithNobodyOnHimAndNeverInABlock(int tight, int near, int yards, bool inBlock, bool drop) =>
        Assert.Equal(drop, CatchRoll.FailureIsDrop(Receiver(tight, near, yards) with { EngagedInBlock = inBlock }));

    private static BallManager Ball(Vector3 at)
    {
        var go = new GameObject("Ball");
        go.AddComponent<Engine.Physics.Rigidbody>();
        go.AddComponent<Engine.Physics.CapsuleCollider>();
        var ball = go.AddComponent<BallManager>();
        ball.trans.Position = at;
        return ball;
    }

    [Fact]
    public void TouchesOfPassesAndKicksGoToTheRightPlayer()
    {
        using var session = new HeadlessSession();
        var squads = new SquadFixture();
        var ball = Ball(new Vector3(0f, 1f, 20f));
        PlayerAI? gained = null;
        ball.GainedBy += p => gained = p;
        var (qb, wr, corner) = (squads.Offense[5], squads.Offense[0], squads.Defense[0]);
        // Everyone is moved away first, so the receiver set down at z 30 has no defender by him
        // and his catch does not hang on the roll.
        foreach (var p in squads.All) p.trans.Position = new Vector3(p.onOffense ? -10f : 10f, 0f, 0f);
        wr.trans.Position = new Vector3(-6f, 0f, 30f);

        // An uncovered receiver always catches; the thrower never touches his own pass.
        ball.passer = qb;
        ball.Throw(wr.trans.Position, 10f, 80);
        ball.SetBallState(BallState.InAirPass);
        ball.ReleaseFromHand();
        Assert.Equal(BallTouch.Nothing, ball.HandleBallCollidingWithPlayer(qb, 10));
        Assert.Equal(BallTouch.Caught, ball.HandleBallCollidingWithPlayer(wr, 40));
        Assert.Same(wr, gained);

        // A defender who only swats deflects it, once counted as defended.
        gained = null;
        // The catch ended the pass, so the ball is put back in the air by hand; with gained
        // cleared, the null check below speaks for this touch only.
        ball.SetBallState(BallState.InAirPass);
        corner.trans.Position = wr.trans.Position + new Vector3(2f, 0f, 0f);
        Assert.Equal(BallTouch.Deflected, ball.HandleBallCollidingWithPlayer(corner, 50));
        Assert.Equal(BallState.InAirDeflected, ball.ballState);
        Assert.True(ball.WasPassDefended() && corner.hasDeflectedPass);
        Assert.Null(gained);

        // A pass into the back of a lineman in his block is batted, not his drop.
        var guard = squads.Offense[1];
        guard.trans.Position = new Vector3(-2f, 0f, 22f);
        corner.trans.Position = guard.trans.Position + new Vector3(0f, 0f, 3.5f * FieldManager.ONE_YARD);
        // A block brings the threshold to 0, so this touch has to fail. The drop flag is cleared
        // before it so that the check reads this touch alone.
        guard.isEngagedInBlock = true;
        ball.SetBallState(BallState.InAirPass);
        ball.SetPassWasDropped(false);
        Assert.Equal(BallTouch.Deflected, ball.HandleBallCollidingWithPlayer(guard, 55));
        Assert.False(ball.WasPassDropped() || guard.droppedPass);

        // A kick goes to the first man it touches, whichever side.
        ball.SetBallState(BallState.Kick);
        Assert.Equal(BallTouch.Recovered, ball.HandleBallCollidingWithPlayer(corner, 60));
        Assert.Same(corner, gained);

        // A ball lying loose is not picked up by touching it.
        gained = null;
        ball.SetBallState(BallState.OnGround);
        Assert.Equal(BallTouch.Nothing, ball.HandleBallCollidingWithPlayer(wr, 70));
        Assert.Null(gained);
    }

    [Theory]
    [InlineData(0.45f, true, true, 0, true)]
    [InlineData(0.45f, false, true, 0, false)]
    [InlineData(1.5f, true, true, 0, false)]
    [InlineData(0.45f, true, false, 0, false)] // a defender before his clip: only his body meets the ball
    [InlineData(0.45f, true, false, 205, true)] // ... and in it his hands do
    public void APassThroughTheCatchZoneOfAPlayerGoingForItIsHisTouch(float besideHim, bool goingForIt, bool offense, int clip, bool touched)
    {
        using var session = new HeadlessSession();
        var squads = new SquadFixture();
        foreach (var p in squads.All) p.trans.Position = new Vector3(p.onOffense ? -10f : 10f, 0f, 0f);
        var player = offense ? squads.Offense[0] : squads.Defense[0];
        player.trans.Position = new Vector3(0f, 0f, 30f);
        // His right hand's reach, as the match gives every player: a trigger the body's own collider does not fill.
        var zone = new GameObject("Catch Zone R") { Layer = Korvel.PlayCalling.MatchSquads.CatchZoneLayer };
        zone.Transform.SetParent(player.trans, false);
        // Centred 0.3 to his side with a radius of 0.25, the zone spans 0.05 to 0.55: a ball at
        // 0.45 goes through it, one at 1.5 goes by.
        zone.Transform.LocalPosition = new Vector3(0.3f, 0.9f, 0.2f);
        var reach = zone.AddComponent<Engine.Physics.CapsuleCollider>();
        reach.IsTrigger = true;
        reach.Radius = 0.25f;
        reach.Height = 1.2f;
        // Ties the zone's transform to its player, since the zone is an object of its own with no
        // PlayerAI on it.
        AssetCache.playerAICache![zone.Transform] = player;
        player.isGoingForThrownBall = goingForIt;

        var ball = Ball(new Vector3(besideHim, 0.85f, 26f));
        PlayerAI? gained = null;
        ball.GainedBy += p => gained = p;
        ball.passer = squads.Offense[5];
        ball.Throw(new Vector3(besideHim, 0.8f, 34f), 8f * FieldManager.ONE_UNIT_PER_YARD, 80);
        ball.SetBallState(BallState.InAirPass);
        ball.ReleaseFromHand();
        // Ends on a catch, on a deflection, which takes the ball out of InAirPass, or after 100
        // steps when nobody meets it.
        for (int i = 0; i < 100 && gained is null && ball.ballState == BallState.InAirPass; i++)
        {
            // His clip starts as the ball comes due, a few steps before it reaches him.
            if (clip != 0 && player.CatchAnimationInt == 0 && ball.trans.Position.Z > 28.5f) player.SetCatchAnimation((CatchAnimation)clip);
            session.Step();
        }

        // A defender's try may end in a pick or a deflection, and either is a touch. The uncovered
        // receiver has to hold the ball, so the next line is stricter for him.
        Assert.Equal(touched, gained == player || ball.ballState == BallState.InAirDeflected);
        if (offense) Assert.Equal(touched, gained == player);
    }

    [Fact]
    public void AReceiverRunningAcrossTheFlightMeetsItOnTheBallsLine()
    {
        using var session = new HeadlessSession();
        var squads = new SquadFixture();
        var ball = Ball(new Vector3(0f, 1.9f, 10f));
        // The ball is not thrown here, so its direction can only come from its rotation: unturned
        // it points along z, and its line is x = 0.
        ball.trans.Rotation = Quaternion.Identity;
        var wr = squads.Offense[0];
        wr.trans.Position = new Vector3(-5f, 0f, 18f);
        wr.SetTarget(new Vector3(5f, 0f, 18f));
        Assert.True(ball.GetIntersectionPointWithPass(wr, out var point));
        // The point is flat and its Y holds the field's z. He runs along z = 18 from x = -5 to 5
        // and crosses the ball's line at (0, 18).
        Assert.Equal(0f, point.X, 3);
        Assert.Equal(18f, point.Y, 3);

        // Running the same way as the ball: the lines never cross.
        wr.SetTarget(new Vector3(-5f, 0f, 30f));
        Assert.False(ball.GetIntersectionPointWithPass(wr, out _));
    }
}
