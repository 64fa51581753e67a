/*
 * Checks how celebrations are chosen, numbered, cancelled and handed to the animator, without
 * playing a match. The first tests work on a CelebrationManager alone, mostly with no animator,
 * and the threshold tests call MatchManager's pure functions with a fixed draw. The last theory
 * sets up a finished play by hand on a MatchFixture, lets CheckForEndOfPlayCelebrations pick the
 * player, and looks at all 22 slots. Squads supplies the mapping between roster index and slot
 * that this choice relies on.
 */
using Korvel.Engine.Animation;
using Korvel.Match;
using Korvel.PlayModel;
using Korvel.Presentation;
using Korvel.Startup;

namespace Korvel.Tests.Match;

public sealed class CelebrationTests
{
    /// <summary>
    /// Each category owns a number range, and three of them may also draw from the generic range
    /// 601 to 617. The category stays as requested even when the number is generic, so a
    /// QBCelebration may carry 605.
    /// </summary>
    [Theory]
    [InlineData(CelebrationCategory.UpsetWithCall, 1, 12, false)]
    [InlineData(CelebrationCategory.QBCelebration, 101, 109, true)]
    [InlineData(CelebrationCategory.FirstDownCelebration, 201, 216, true)]
    [InlineData(CelebrationCategory.DefensiveCelebration, 301, 325, true)]
    [InlineData(CelebrationCategory.Frustrated, 401, 427, false)]
    [InlineData(CelebrationCategory.Touchdown, 501, 533, false)]
    [InlineData(CelebrationCategory.Generic, 601, 617, false)]
    public void Every_number_drawn_lies_in_its_category_or_the_generic_fallback_and_the_category_stays(
        CelebrationCategory category, int min, int max, bool fallsBackToGeneric)
    {
        var celebration = new CelebrationManager(null);
        var seen = new HashSet<int>();
        // Numbers are drawn at random, so one call proves little; 400 leave ample room for both
        // kinds to turn up where a fallback exists.
        for (int i = 0; i < 400; i++)
        {
            celebration.SetCelebrationFromCategory(category, "EVENT");
            int n = celebration.celebrationValue;
            bool own = n >= min && n <= max, generic = n >= 601 && n <= 617;
            Assert.True(own || (fallsBackToGeneric && generic), $"{n} for {category}");
            Assert.Equal(category, celebration.GetCelebrationCategory());
            // Records 0 for a number in the category's own range and 1 for a generic one. The
            // Generic category never records 1, because its own range is the generic one and is
            // tested first.
            seen.Add(own ? 0 : 1);
        }
        // Two kinds must have been seen where a fallback exists, so a fallback that never happens
        // fails as surely as one that should not.
        Assert.Equal(fallsBackToGeneric ? 2 : 1, seen.Count);
    }

    [Fact]
    public void A_request_without_a_category_keeps_its_text_and_category_but_draws_nothing()
    {
        var celebration = new CelebrationManager(null);
        // A number is set first so that the None request has something to leave alone: 505 must
        // survive while text and category are replaced.
        celebration.SetCelebration(505);
        celebration.SetCelebrationFromCategory(CelebrationCategory.None, "NOTHING");
        Assert.Equal((505, CelebrationCategory.None, "NOTHING"), (celebration.celebrationValue, celebration.celebrationCategory, celebration.celebrationEvent));
    }

    /// <summary>
    /// Generic counts as positive and is cancelled with the others; only Frustrated and
    /// UpsetWithCall stay.
    /// </summary>
    [Theory]
    [InlineData(CelebrationCategory.Touchdown, CelebrationCategory.None)]
    [InlineData(CelebrationCategory.Generic, CelebrationCategory.None)]
    [InlineData(CelebrationCategory.QBCelebration, CelebrationCategory.None)]
    [InlineData(CelebrationCategory.Frustrated, CelebrationCategory.Frustrated)]
    [InlineData(CelebrationCategory.UpsetWithCall, CelebrationCategory.UpsetWithCall)]
    public void A_penalty_cancels_only_the_positive_celebrations(CelebrationCategory before, CelebrationCategory after)
    {
        var celebration = new CelebrationManager(null);
        celebration.SetCelebrationFromCategory(before, "TEXT");
        celebration.RemovePositiveCelebrations();
        Assert.Equal(after, celebration.celebrationCategory);
        // Works in both directions: a cancelled celebration must have number 0, and one that is
        // kept must still have a number.
        Assert.Equal(after == CelebrationCategory.None, celebration.celebrationValue == 0);
        // The text outlives the cancellation, which is why a touchdown called back still reads
        // TOUCHDOWN under category None.
        Assert.Equal("TEXT", celebration.celebrationEvent);
    }

    [Fact]
    public void The_animation_number_reaches_the_animator_integer_the_figures_name_their_clips_by()
    {
        // The smallest controller that will do: the one integer the manager writes, and a layer
        // with a single state that has no clip.
        var controller = new AnimatorController("Player", Humanoid.CreateSkeleton(1.85f));
        controller.AddInt(Korvel.Figures.PlayerClipLibrary.CelebrationType);
        controller.AddLayer("Base Layer").StateMachine.AddState("Idle", null);
        using var session = new Korvel.Engine.Hosting.HeadlessSession();
        var animator = new Korvel.Engine.Core.GameObject("Player").AddComponent<Animator>();
        animator.Controller = controller;
        var celebration = new CelebrationManager(animator);
        celebration.SetCelebrationFromCategory(CelebrationCategory.Touchdown, "TOUCHDOWN");
        Assert.Equal(celebration.celebrationValue, animator.GetInteger(Korvel.Figures.PlayerClipLibrary.CelebrationType));
        celebration.ResetCelebration();
        Assert.Equal(0, animator.GetInteger(Korvel.Figures.PlayerClipLibrary.CelebrationType));
    }

    /// <summary>
    /// Yards and draw are added: 30 and 39 make 69 and fall short, while 30 and 40 or 26 and 44
    /// make exactly 70 and pass.
    /// </summary>
    [Theory]
    [InlineData(30, 39, false)]
    [InlineData(30, 40, true)]
    [InlineData(26, 44, true)]
    public void A_big_play_is_celebrated_once_its_yards_and_the_draw_reach_seventy(int yards, int draw, bool celebrates) =>
        Assert.Equal(celebrates, MatchManager.BigPlayCelebrates(yards, draw));

    /// <summary>
    /// Here the two are judged separately: 8 yards pass from a draw of 70, but 4 yards fail even
    /// with 99, though their sum is far higher. On fourth down neither matters, and 1 yard with a
    /// draw of 0 passes.
    /// </summary>
    [Theory]
    [InlineData(8, 69, 3, false)]
    [InlineData(8, 70, 3, true)]
    [InlineData(4, 99, 3, false)]
    [InlineData(1, 0, 4, true)]
    public void A_first_down_is_celebrated_on_a_good_gain_and_a_high_draw_and_on_every_fourth_down_conversion(int yards, int draw, int down, bool celebrates) =>
        Assert.Equal(celebrates, MatchManager.FirstDownCelebrates(yards, draw, down));

    /// <summary>The offense's roster index is its slot; the defense's is 20 plus its slot.</summary>
    private sealed class Squads : IMatchStatSquads
    {
        /// <summary>
        /// With -1 for nobody, BallHolderOnPlayerOneTeam is still true because -1 is below 20, so
        /// it says nothing about whether there is a holder.
        /// </summary>
        public int BallHolderRosterIndex { get; set; } = -1;
        public bool BallHolderOnPlayerOneTeam => BallHolderRosterIndex < 20;
        public int QuarterbackRosterIndex(bool offense) => offense ? 5 : 25;
        public float PositionOfFumbleOnPlay => 0f;
        public int RosterIndex(bool offense, int slot) => offense ? slot : 20 + slot;
    }

    /// <summary>
    /// Roster indexes from 20 up are defenders, so holder 22 is expected in defensive slot 2 and
    /// holder 25 in slot 5. Where the holder is -1, the player comes from elsewhere, such as the
    /// deflection by 24 that gives slot 4 or the drop by 8 that gives slot 8.
    /// </summary>
    public static TheoryData<string, PlayType, PlayEndType, int, int, (bool offense, int slot, CelebrationCategory category, string text)> Plays => new()
    {
        // what happened, play, end, holder (roster index; -1 nobody), yards; then who shows what
        { "touchdown run", PlayType.Run, PlayEndType.Touchdown, 3, 4, (true, 3, CelebrationCategory.Touchdown, "TOUCHDOWN") },
        { "converted try", PlayType.Run, PlayEndType.Touchdown, 3, 2, (true, 3, CelebrationCategory.Touchdown, "CONVERSION SUCCESSFUL") },
        { "interception", PlayType.Pass, PlayEndType.Tackle, 22, -10, (false, 2, CelebrationCategory.Generic, "INTERCEPTION") },
        { "fumble recovery", PlayType.Run, PlayEndType.Tackle, 25, 2, (false, 5, CelebrationCategory.Generic, "FUMBLE RECOVERY") },
        { "defended pass", PlayType.Pass, PlayEndType.Incomplete, -1, 0, (false, 4, CelebrationCategory.DefensiveCelebration, "DEFENDED PASS") },
        { "dropped pass", PlayType.Pass, PlayEndType.Incomplete, -1, 0, (true, 8, CelebrationCategory.Frustrated, "DROPPED PASS") },
        { "missed field goal", PlayType.FG, PlayEndType.MissedFG, -1, 0, (true, 6, CelebrationCategory.Frustrated, "MISSED FG") },
        { "fourth-down conversion", PlayType.Run, PlayEndType.Tackle, 1, 2, (true, 1, CelebrationCategory.FirstDownCelebration, "FIRST DOWN") },
        { "touchdown called back", PlayType.Run, PlayEndType.Touchdown, 3, 4, (true, 3, CelebrationCategory.None, "TOUCHDOWN") },
        { "offsides", PlayType.Run, PlayEndType.Tackle, 1, 3, (false, 1, CelebrationCategory.UpsetWithCall, "OFFSIDES") },
    };

    /// <summary>
    /// The text names the case and also selects the setup below, so a renamed row must be renamed
    /// in these comparisons too.
    /// </summary>
    [Theory]
    [MemberData(nameof(Plays))]
    public void The_end_of_a_play_picks_who_celebrates(string what, PlayType type, PlayEndType end, int holder, int yards,
        (bool offense, int slot, CelebrationCategory category, string text) expected)
    {
        using var f = new MatchFixture();
        var penalties = f.Match.GameObject.AddComponent<PenaltyManager>();
        // The user's squad is on offense, which is why the expected offense flag can serve as the
        // userSquad argument further down.
        f.Match.currentMatchState = MatchState.UserOnOffense;
        f.Field.offenseGoingNorth = true;
        f.Stats.Squads = new Squads { BallHolderRosterIndex = holder };
        f.Match.play.playType = type;
        f.Match.ballOn = f.Match.savedLineOfScrim = 20f;
        // The conversion row needs 1 yard and gains 2. The others need 10 and gain at most 4, so
        // no first down can add a celebration of its own.
        f.Match.firstDown = 20f + (what == "fourth-down conversion" ? 1 : 10) * FieldManager.ONE_YARD;
        f.Match.SetDown(what == "fourth-down conversion" ? 4 : 2);
        f.Match.runningPat = what == "converted try";
        f.Match.turnover = what is "interception" or "fumble recovery";
        // Interceptions, deflections and drops must be on record before the check runs, since that
        // is how it learns who made them.
        if (what == "interception") f.Match.record.Emit(new PlayEvent(PlayEventKind.Interception, 22, false));
        if (what == "defended pass") f.Match.record.Emit(new PlayEvent(PlayEventKind.Deflection, 24, false));
        if (what == "dropped pass") f.Match.record.Emit(new PlayEvent(PlayEventKind.Drop, 8, true));
        // The holder of slot 3 loses his celebration through the foul of player 7, and the count
        // below shows that player 7 gets none either.
        if (what == "touchdown called back") penalties.penaltyOnPlay = Penalty.OffensiveHolding(PersistentData.userTeamData!.TeamID, PersistentData.userTeamData.GetPlayer(7));
        if (what == "offsides") penalties.penaltyOnPlay = Penalty.Offsides(PersistentData.compTeamData!.TeamID, PersistentData.compTeamData.GetPlayer(21));
        FieldManager.tempBallPos = 20f + yards * FieldManager.ONE_YARD;

        f.Match.CheckForEndOfPlayCelebrations(end, yards);

        var celebration = f.Match.CelebrationOf(userSquad: expected.offense, expected.slot)!;
        Assert.Equal((expected.category, expected.text), (celebration.celebrationCategory, celebration.celebrationEvent));
        // Counts every other slot on both sides that shows something, so a celebration given to
        // the wrong man fails even when the right man has his.
        int others = 0;
        for (int slot = 0; slot < 11; slot++)
            foreach (bool user in new[] { true, false })
                if ((user, slot) != (expected.offense, expected.slot) && f.Match.CelebrationCategoryOf(user, slot) != CelebrationCategory.None) others++;
        Assert.Equal(0, others);
        f.Match.ResetCelebrations();
        Assert.Equal(CelebrationCategory.None, f.Match.CelebrationCategoryOf(expected.offense, expected.slot));
    }
}
