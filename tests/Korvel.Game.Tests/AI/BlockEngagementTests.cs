/*
 * Tests blocking from the dice tables to the full engagement between two players. The table tests
 * turn ratings and a roll into an advantage, the advantage and approach angle into an animation,
 * and the animation into offsets from the defender. The player tests take one blocker and one
 * defender and run the engage check, the approach, the finish and the forced separation. A block
 * is shared state: both players hold the engaged flag, the partner and the animation, so starting
 * or ending it has to update both.
 */
using System.Numerics;
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Match;
using Korvel.PlayModel;
using static Korvel.AI.PlayerAI;

namespace Korvel.Tests.AI;

/// <summary>
/// In the advantage roll an edge of 17 gives rolls 0 to 16 to the blocker, the next 70 rolls (17 to
/// 86) to neither, and 87 and up to the defender. The difficulty is added to the blocker's skill
/// after the factor: 50 x 1.1 - 10 is 45, no edge over a defender of 45.
/// </summary>
public class BlockEngagementTests
{
    // Run blocking 70 on a run play (x 1.1 = 77) against block shedding 60: an edge of 17.
    [Theory]
    [InlineData(70, 1.1f, 0, false, 60, 0, BlockAdvantage.Blocker)]
    [InlineData(70, 1.1f, 0, false, 60, 16, BlockAdvantage.Blocker)]
    [InlineData(70, 1.1f, 0, false, 60, 17, BlockAdvantage.Even)]
    [InlineData(70, 1.1f, 0, false, 60, 86, BlockAdvantage.Even)]
    [InlineData(70, 1.1f, 0, false, 60, 87, BlockAdvantage.Defender)]
    [InlineData(90, 1.15f, 0, false, 60, 39, BlockAdvantage.Blocker)]
    [InlineData(90, 1.15f, 0, false, 60, 99, BlockAdvantage.Even)]
    [InlineData(50, 1.05f, 0, false, 90, 0, BlockAdvantage.Even)]
    [InlineData(50, 1.05f, 0, false, 90, 70, BlockAdvantage.Defender)]
    [InlineData(50, 1.1f, 0, true, 55, 14, BlockAdvantage.Blocker)]
    [InlineData(50, 1.1f, -10, false, 45, 0, BlockAdvantage.Even)]
    public void TheAdvantageRollWeighsTheBlockerAgainstTheDefender(int rating, float factor, int difficulty, bool earlyDraw, int defender, int roll, BlockAdvantage advantage) =>
        Assert.Equal(advantage, BlockTables.Advantage(BlockTables.BlockerSkill(rating, factor, difficulty, earlyDraw), defender, roll));

    /// <summary>
    /// The products are 49.5, 60.5 and 80.5. Rounding halves up would give 61 and 81 for the last
    /// two, so those rows tell the two rules apart.
    /// </summary>
    [Theory]
    [InlineData(45, 1.1f, 50)]
    [InlineData(55, 1.1f, 60)]
    [InlineData(70, 1.15f, 80)]
    public void TheBlockersSkillRoundsHalvesToEven(int rating, float factor, int skill) =>
        Assert.Equal(skill, BlockTables.BlockerSkill(rating, factor, 0, false));

    /// <summary>
    /// The roll picks the variant within an approach and advantage, and rolls 16 and 17 sit on
    /// either side of a band edge. A block in the back ignores both the advantage and the roll and
    /// gives D1_BlockerAdv_V1.
    /// </summary>
    [Theory]
    [InlineData(BlockApproachAngle.FrontCenter, BlockAdvantage.Blocker, 16, BlockAnimation.D1_BlockerAdv_V1)]
    [InlineData(BlockApproachAngle.FrontCenter, BlockAdvantage.Blocker, 17, BlockAnimation.D1_BlockerAdv_V2)]
    [InlineData(BlockApproachAngle.FrontCenter, BlockAdvantage.Blocker, 99, BlockAnimation.D1_BlockerAdv_V6)]
    [InlineData(BlockApproachAngle.FrontCenter, BlockAdvantage.Even, 80, BlockAnimation.D1_EvenAdv_V5)]
    [InlineData(BlockApproachAngle.FrontCenter, BlockAdvantage.Defender, 66, BlockAnimation.D1_DefenderAdv_V3)]
    [InlineData(BlockApproachAngle.FrontRight, BlockAdvantage.Defender, 74, BlockAnimation.D2_DefenderAdv_V3)]
    [InlineData(BlockApproachAngle.FrontLeft, BlockAdvantage.Even, 33, BlockAnimation.D8_EvenAdv_V2)]
    [InlineData(BlockApproachAngle.FrontRight_Edge, BlockAdvantage.Blocker, 40, BlockAnimation.D2_Edge_BlockerAdv_V3)]
    [InlineData(BlockApproachAngle.FrontLeft_Edge, BlockAdvantage.Defender, 0, BlockAnimation.D8_Edge_DefenderAdv_V1)]
    [InlineData(BlockApproachAngle.BlockInTheBack, BlockAdvantage.Defender, 99, BlockAnimation.D1_BlockerAdv_V1)]
    public void TheAnimationComesFromTheApproachTheAdvantageAndBandsOfTheRoll(BlockApproachAngle approach, BlockAdvantage advantage, int roll, BlockAnimation animation) =>
        Assert.Equal(animation, BlockTables.Choose(approach, advantage, roll));

    [Fact]
    public void EveryChoosableAnimationHasItsOffsets()
    {
        // Walks each approach, advantage and roll from 0 to 99, so a table entry without offsets
        // cannot hide behind an unlikely roll.
        foreach (var approach in Enum.GetValues<BlockApproachAngle>())
            foreach (var advantage in Enum.GetValues<BlockAdvantage>())
                for (int roll = 0; roll < 100; roll++)
                    Assert.True(BlockTables.HasOffsets(BlockTables.Choose(approach, advantage, roll)));
        // Subtracts one for None. Adding or removing an animation fails here, as a reminder to
        // update the tables too.
        Assert.Equal(64, Enum.GetValues<BlockAnimation>().Length - 1);
    }

    /// <summary>
    /// The offset is given in yards and scaled to world units, and the rotation is relative to the
    /// defender. None gives no offset and 180 degrees, which is face to face.
    /// </summary>
    [Theory]
    [InlineData(BlockAnimation.D1_BlockerAdv_V1, 0.15f, 0.85f, 190f)]
    [InlineData(BlockAnimation.D2_Edge_BlockerAdv_V5, 0.55f, 0.1f, 290f)]
    [InlineData(BlockAnimation.D8_Edge_EvenAdv_V4, 0f, 1.3f, 150f)]
    [InlineData(BlockAnimation.D8_EvenAdv_V3, -0.4f, 0.5f, 150f)]
    [InlineData(BlockAnimation.None, 0f, 0f, 180f)]
    public void OffsetsAreInYardsAndAnUnknownAnimationFallsBack(BlockAnimation animation, float x, float y, float degrees)
    {
        Assert.Equal(new Vector2(x, y) * FieldManager.ONE_YARD, BlockTables.PositionOffset(animation));
        Assert.Equal(degrees, BlockTables.RotationOffset(animation));
    }

    /// <summary>
    /// Beyond 165 degrees either way is front center. The edges are not symmetric about the sides:
    /// 90 is already FrontRight, while -90 is still a block in the back and FrontLeft starts at
    /// -91.
    /// </summary>
    [Theory]
    [InlineData(180f, BlockApproachAngle.FrontCenter)]
    [InlineData(-166f, BlockApproachAngle.FrontCenter)]
    [InlineData(-165f, BlockApproachAngle.FrontLeft)]
    [InlineData(-91f, BlockApproachAngle.FrontLeft)]
    [InlineData(-90f, BlockApproachAngle.BlockInTheBack)]
    [InlineData(0f, BlockApproachAngle.BlockInTheBack)]
    [InlineData(89f, BlockApproachAngle.BlockInTheBack)]
    [InlineData(90f, BlockApproachAngle.FrontRight)]
    [InlineData(165f, BlockApproachAngle.FrontRight)]
    public void TheSideOfTheBlockComesFromTheDefendersFacing(float angle, BlockApproachAngle approach) =>
        Assert.Equal(approach, ApproachFromAngle(angle));

    /// <summary>One run blocker and his man, a yard and a half apart on an open field.</summary>
    private static (PlayerAI blocker, PlayerAI defender) Pair(SquadFixture squads, float defenderYaw)
    {
        // Parks the two squads 12 units out on opposite sides, so nobody else is near the pair.
        // The chosen two are placed afterwards, or this loop would move them away.
        foreach (var p in squads.All) p.trans.Position = new Vector3(p.onOffense ? -12f : 12f, 0f, p.indexInFormation * 2f);
        var (blocker, defender) = (squads.Offense[1], squads.Defense[1]);
        blocker.trans.Position = new Vector3(0f, 0f, 20f);
        // The blocker faces yaw 0, so the defender's yaw is also the angle between them: 180 is
        // face to face and 0 shows his back.
        blocker.trans.Rotation = Quaternion.Identity;
        defender.trans.Position = new Vector3(0f, 0f, 20f + 1.5f * FieldManager.ONE_YARD);
        defender.trans.Rotation = MathUtil.Euler(0f, defenderYaw, 0f);
        blocker.SetPlayAssignment(PlayAssignment.BlockByBallCarrier);
        blocker.SetBlockTarget(defender);
        return (blocker, defender);
    }

    [Theory]
    [InlineData(180f, true)]
    [InlineData(100f, true)]
    [InlineData(0f, false)]
    [InlineData(60f, false)]
    public void ABlockStartsFromTheFrontButNeverFromBehindHoweverClose(float defenderYaw, bool engaged)
    {
        using var session = new HeadlessSession();
        var squads = new SquadFixture();
        var (blocker, defender) = Pair(squads, defenderYaw);

        blocker.CheckForBlockEngage();

        Assert.Equal(engaged, blocker.isEngagedInBlock);
        Assert.Equal(engaged, defender.isEngagedInBlock);
        Assert.Equal(engaged ? defender : null, blocker.inBlockWith);
        Assert.Equal(engaged ? blocker : null, defender.inBlockWith);
        // Engaging moves the defender from blockTarget to inBlockWith; a refused block keeps him
        // as the target.
        Assert.Equal(engaged ? null : defender, blocker.blockTarget);
        // The animation must be set exactly when the block started, hence the inverted comparison.
        Assert.NotEqual(engaged, blocker.blockAnimation == BlockAnimation.None);
        if (engaged) Assert.Equal(blocker.blockAnimation, defender.blockAnimation);
    }

    [Fact]
    public void TheLastApproachFrameSetsTheBlockerExactlyOnHisSpotAndFacing()
    {
        using var session = new HeadlessSession();
        var squads = new SquadFixture();
        var (blocker, defender) = Pair(squads, 180f);
        // Sets the partner and a known animation by hand, skipping the random roll, so the
        // expected spot is fixed.
        blocker.inBlockWith = defender;
        blocker.SetBlockAnimation(BlockAnimation.D1_EvenAdv_V1, false);

        var before = Vector3.Distance(blocker.trans.Position, defender.trans.Position);
        // The argument is the number of approach frames left. With 5 left the blocker moves only
        // part of the way; with 1 left he has to land on the spot.
        blocker.NudgeTowardsBlockPosition(5);
        Assert.NotEqual(before, Vector3.Distance(blocker.trans.Position, defender.trans.Position));

        blocker.NudgeTowardsBlockPosition(1);
        var offset = new Vector3(0.45f, 0f, 0.75f) * FieldManager.ONE_YARD;
        // The offset is in the defender's own frame. He faces 180 degrees, so (0.45, 0.75) yards
        // ends up as (-0.45, -0.75) from him in the world.
        var goal = defender.trans.Position + Vector3.Transform(offset, defender.trans.Rotation);
        Assert.True(Vector3.Distance(goal, blocker.trans.Position) < 1e-4f, $"{blocker.trans.Position} vs {goal}");
        // 210 degrees on top of the defender's 180 makes 390, so the blocker ends up facing 30
        // degrees.
        var wanted = defender.trans.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, 210f * MathUtil.Deg2Rad);
        Assert.True(MathUtil.Angle(wanted, blocker.trans.Rotation) < 0.01f);
    }

    [Fact]
    public void AFinishedBlockFreesBothPlayersAndTurnsAPassBlockerAndABlitzer()
    {
        using var session = new HeadlessSession();
        var squads = new SquadFixture();
        var (blocker, defender) = Pair(squads, 180f);
        // Replaces the assignment given by Pair, because the jobs after the block depend on the
        // ones held before it.
        blocker.SetPlayAssignment(PlayAssignment.PassBlock);
        defender.SetPlayAssignment(PlayAssignment.Blitz);
        blocker.SetInitialBlockTarget(defender);
        blocker.BeginBlockSequence();

        blocker.OnBlockFinish_Blocker();
        defender.OnBlockFinish_Defender();

        Assert.Equal((PlayAssignment.BlockInPlace, PlayAssignment.TackleBallCarrier), (blocker.playAssignment, defender.playAssignment));
        Assert.False(blocker.isEngagedInBlock || defender.isEngagedInBlock);
        Assert.Null(blocker.inBlockWith);
        Assert.Null(defender.inBlockWith);
        Assert.Null(blocker.initialBlockTarget);
        Assert.Equal(BlockAnimation.None, blocker.blockAnimation);
        // The two capsules must not be left ignoring each other once the block is over.
        Assert.False(Engine.Physics.PhysicsWorld.GetIgnoreCollision(blocker.capCollider!, defender.capCollider!));
    }

    [Fact]
    public void ADefenderShufflingWhenHeIsBlockedComesOutOfTheBlockNoLongerShuffling()
    {
        using var session = new HeadlessSession();
        var squads = new SquadFixture();
        var (blocker, defender) = Pair(squads, 180f);
        defender.SetIsStrafing(true);

        blocker.BeginBlockSequence();
        // Starting the block already ends the shuffle, and the check after the finish makes sure
        // it is not restored.
        Assert.False(defender.isStrafing);
        // Only the blocker's finish is called, yet the defender must be released as well.
        blocker.OnBlockFinish_Blocker();

        Assert.False(defender.isEngagedInBlock);
        Assert.False(defender.isStrafing);
    }

    [Fact]
    public void PlayersWhoDriftApartAreDisengagedByForce()
    {
        using var session = new HeadlessSession();
        var squads = new SquadFixture();
        var (blocker, defender) = Pair(squads, 180f);
        blocker.BeginBlockSequence();
        // Only the defender is moved, after the block has begun, so the distance grows without
        // either player finishing the block.
        defender.trans.Position += new Vector3(0f, 0f, 2f * FieldManager.ONE_YARD);

        var routine = blocker.CheckForBlockSeparation();
        // Runs the coroutine to its end without frames. It has to finish by itself, otherwise this
        // loop would not return.
        while (routine.MoveNext()) { }

        Assert.False(blocker.isEngagedInBlock);
        Assert.False(defender.isEngagedInBlock);
        Assert.Null(defender.inBlockWith);
    }

    /// <summary>
    /// Records the begin, clear and reset calls as text, in call order. The success query returns
    /// Completed and is not recorded, so it does not affect the counts.
    /// </summary>
    private sealed class RecordedPrompts : IUserActionPrompts
    {
        public readonly List<string> Calls = new();
        public bool Completed;
        public void BeginUserActionIndicator(int user, UserActionType type, PlayerAI player, int framesToComplete) => Calls.Add($"begin {user} {type} {framesToComplete}");
        public void ClearSpecificUserActionIndicator(int user, UserActionType type) => Calls.Add($"clear {user} {type}");
        public bool WasUserActionIndicatorSuccessful(int user) => Completed;
        public void ResetSuccessStatus(int user) => Calls.Add($"reset {user}");
    }

    [Fact]
    public void AUserBeingBlockedSeesTheShedPromptAfterThreeStepsOfApproachAndItClearsAsTheBlockBegins()
    {
        using var f = new OffenseFixture();
        var squads = new GameObject("Squads").AddComponent<Korvel.PlayCalling.PlayersManager>();
        var prompts = new RecordedPrompts { Completed = true };
        TacklePrompts.Indicators = prompts;
        var (blocker, defender) = (f.O(1), f.D(1));
        // Both user slots point at the same defender, yet only one begin prompt is expected below.
        squads.userPlayerScript = squads.userPlayerScriptP2 = defender;
        OffenseFixture.At(blocker, 0f, 0f, 0f);
        // Three yards is near enough to count as an approach but too far to engage.
        OffenseFixture.At(defender, 0f, 3f, 180f);
        blocker.SetPlayAssignment(PlayAssignment.BlockByBallCarrier);
        blocker.SetBlockTarget(defender);

        // Each call counts as one step of approach. The first three must stay silent and the
        // fourth shows the prompt.
        for (int step = 0; step < 3; step++) blocker.CheckForBlockEngage();
        Assert.Empty(prompts.Calls);
        blocker.CheckForBlockEngage();
        Assert.Single(prompts.Calls);
        // Only the end of the text is compared, so the test does not depend on which user number
        // was used.
        Assert.EndsWith("Block_Shed 10", prompts.Calls[0]);

        // Brings the defender within range, face to face, so the next check starts the block.
        OffenseFixture.At(defender, 0f, 1.5f, 180f);
        blocker.CheckForBlockEngage();
        Assert.True(blocker.isEngagedInBlock);
        Assert.Contains(prompts.Calls, c => c.StartsWith("clear") && c.EndsWith("Block_Shed"));
        // The success status is reset as well, so a completed prompt is not carried over into
        // later ones.
        Assert.Contains(prompts.Calls, c => c.StartsWith("reset"));
    }
}
