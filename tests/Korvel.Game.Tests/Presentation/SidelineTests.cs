/*
 * Covers the sideline figures: which unit stands there, where and how the figures stand, whether
 * they sit, and how they animate while the match is held. The small rules are tested directly
 * through static methods of SidelineManager and SidelinePlayer, while the unit and hold tests load
 * a whole scene and step it. Every test that needs engine objects opens its own headless session
 * first, and disposes it at the end. The frame rate overlay's single-instance rule is tested here
 * too.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.Presentation;
using Korvel.Startup;
using Korvel.Tests.Support;

namespace Korvel.Tests.Presentation;

public sealed class SidelineTests
{
    /// <summary>
    /// The answer is true when both flags agree: the user's side with player one on offense, or the
    /// other side with player one on defense.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void A_team_has_the_ball_when_its_user_side_matches_who_is_on_offense(bool userTeam, bool playerOneOffense, bool offense) =>
        Assert.Equal(offense, SidelineManager.OnOffense(userTeam, playerOneOffense));

    /// <summary>
    /// Yaw 90 looks along positive X. A figure at X -16 must therefore turn 60 to 120 degrees, and
    /// one at X 16 the mirrored range, so that both look inward.
    /// </summary>
    [Theory]
    [InlineData(-16f, 60f, 120f)]
    [InlineData(16f, -120f, -60f)]
    public void A_standing_figure_faces_the_field_and_moves_a_little_each_time(float x, float minYaw, float maxYaw)
    {
        using var session = new HeadlessSession();
        var t = new GameObject("Figure").Transform;
        var random = new SeededRandom(7);
        t.Position = new Vector3(x, 0f, 20f);
        // Each pose starts from where the last one left the figure, so the offsets are measured
        // against the previous position and not the starting point. Both offsets may be zero but
        // not negative.
        for (int i = 0; i < 20; i++)
        {
            var before = t.Position;
            SidelinePlayer.Pose(t, random);
            Assert.InRange(t.Position.X - before.X, 0f, 0.4f);
            Assert.InRange(t.Position.Z - before.Z, 0f, 0.25f);
            var forward = Vector3.Transform(Vector3.UnitZ, t.Rotation);
            // With X as the first argument, a forward of (0, 0, 1) gives 0 degrees and (1, 0, 0)
            // gives 90.
            float yaw = MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
            Assert.InRange(yaw, minYaw - 0.01f, maxYaw + 0.01f);
        }
    }

    [Fact]
    public void The_first_overlay_switch_stays_and_a_later_one_removes_itself()
    {
        using var session = new HeadlessSession();
        var first = new GameObject("Overlay A").AddComponent<FrameRateOverlayManager>();
        first.overlay = new GameObject("Overlay");
        var second = new GameObject("Overlay B").AddComponent<FrameRateOverlayManager>();
        // The duplicate is removed by the time this step has run.
        session.Step();
        Assert.Same(first, FrameRateOverlayManager.instance);
        // The variable still holds a reference; it is the object's conversion to bool that turns
        // false once it is removed.
        Assert.False(second);
        Assert.True(FrameRateOverlayManager.exists);
        first.Hide();
        Assert.False(first.isOverlayVisible);
        first.Show();
        Assert.True(first.isOverlayVisible);
    }

    [Fact]
    public void Each_sideline_shows_the_unit_off_the_field_once_a_play_is_set_up()
    {
        using var session = new HeadlessSession();
        InputSystem.UseScript();
        GameScenes.RegisterAll();
        MatchWithWindows.Load(UserControlScene.Name);
        var match = MatchManager.instance!;
        var squads = PlayersManager.instance!;
        Assert.True(session.StepUntil(() => match.IsSnapAllowed() && Game.IsPlayerOneOnOffense, 3000));
        var home = Assert.IsType<SidelineManager>(squads.homeSideline);
        var away = Assert.IsType<SidelineManager>(squads.awaySideline);
        // Either sideline may belong to the user, so the sides are sorted by flag before the team
        // checks.
        var user = home.isUserTeam ? home : away;
        var comp = home.isUserTeam ? away : home;
        Assert.Same(PersistentData.userTeamData, user.teamData);
        Assert.Same(PersistentData.compTeamData, comp.teamData);
        Assert.False(user.offensivePlayersOnSideline, "the user's offense is on the field, his defense on the sideline");
        Assert.True(comp.offensivePlayersOnSideline);
        // Home stands beyond the negative X boundary and away beyond the positive one, whichever
        // of them is the user's.
        Assert.All(home.players, p => Assert.True(p.trans!.Position.X < -FieldManager.OUT_OF_BOUNDS));
        Assert.All(away.players, p => Assert.True(p.trans!.Position.X > FieldManager.OUT_OF_BOUNDS));

        match.SetCurrentMatchState(MatchState.UserOnDefense);
        // The units are chosen from the current match state, so this call has to follow the state
        // change.
        squads.SetSidelinePlayers();
        Assert.True(user.offensivePlayersOnSideline);
        Assert.False(comp.offensivePlayersOnSideline);
    }
}

/// <summary>
/// Compares a sideline figure with a field player across a stretch in which the match itself does
/// not advance.
/// </summary>
public sealed class SidelineHoldTests
{
    [Fact]
    public void While_a_card_holds_the_match_the_sideline_idles_on_and_the_players_stand_still()
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(SidelineScene.Name);
        var match = MatchManager.instance!;
        Assert.True(session.StepUntil(() => match.WaitingForPresentation && PlayersManager.instance?.homeSideline is not null, 600));
        session.Step(5);
        var sideline = Assert.IsType<SidelineManager>(PlayersManager.instance!.homeSideline).players[0];
        var player = PlayersManager.instance.OffensivePlayers[0];
        // Normalized time is the progress of the clip on layer 0, so an unchanged value means a
        // frozen animation.
        double Clip(Korvel.Engine.Animation.Animator? a) => a!.GetCurrentAnimatorStateInfo(0).NormalizedTime;
        var (sidelineBefore, playerBefore, steps) = (Clip(sideline.anim), Clip(player.anim), match.MatchSteps);

        session.Step(30);

        Assert.True(match.WaitingForPresentation);
        // The session ran 30 steps and the match none, which shows that the hold was in force
        // throughout.
        Assert.Equal(steps, match.MatchSteps);
        Assert.Equal(playerBefore, Clip(player.anim));
        Assert.NotEqual(sidelineBefore, Clip(sideline.anim));
        Assert.False(sideline.figure!.Body.Enabled, "a sideline figure meets no player");
    }
}

/// <summary>
/// Builds a bare animator with at most one parameter, so that the parameter's type alone decides
/// whether the figure sits.
/// </summary>
public sealed class SidelineSeatTests
{
    [Theory]
    // the animator's "Sitting" parameter (none: the controller has no seat), whether the figure sits
    [InlineData(null, false)]
    [InlineData(Korvel.Engine.Animation.AnimatorParameterType.Bool, true)]
    [InlineData(Korvel.Engine.Animation.AnimatorParameterType.Int, true)]
    [InlineData(Korvel.Engine.Animation.AnimatorParameterType.Float, false)]
    public void A_seated_figure_sits_only_when_its_animations_have_a_seat(Korvel.Engine.Animation.AnimatorParameterType? type, bool sits)
    {
        using var session = new HeadlessSession();
        var skeleton = Korvel.Engine.Animation.Humanoid.CreateSkeleton(Korvel.Figures.PlayerFigure.StandardHeight);
        var controller = new Korvel.Engine.Animation.AnimatorController("Sideline", skeleton);
        controller.AddLayer("Base");
        // A null type adds nothing, which gives the controller without a seat.
        if (type is { } t) controller.AddParameter(SidelinePlayer.SittingParameter, t);
        var animator = new GameObject("Figure").AddComponent<Korvel.Engine.Animation.Animator>();
        animator.Controller = controller;

        Assert.Equal(sits, SidelinePlayer.Sit(animator));
        // Sitting is written in the parameter's own type: true for a Bool, 1 for an Int. A Float
        // of the same name is not accepted as a seat.
        if (type == Korvel.Engine.Animation.AnimatorParameterType.Bool) Assert.True(animator.GetBool(SidelinePlayer.SittingParameter));
        if (type == Korvel.Engine.Animation.AnimatorParameterType.Int) Assert.Equal(1, animator.GetInteger(SidelinePlayer.SittingParameter));
    }
}
