/*
 * Checks two markers tied to players: the sprint meter on a player's ring and the name label for
 * the after-play camera. The meter test connects an indicator to a bare player, changes his sprint
 * and lets the indicator follow. The label test gives the camera a stub that reports a single
 * celebrating player, then switches views and watches the label come and go. Both build players
 * through the same helper and need a fixture alive first.
 */
using System.Numerics;
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Match;
using Korvel.Presentation;
using Korvel.Tests.Match;

namespace Korvel.Tests.Presentation;

/// <summary>The sprint meter round a user's ring and the label over the player the after-play camera features.</summary>
public sealed class PlayerIndicatorsTests
{
    private static PlayerAI Player(string first, string last, bool onUserTeam, Vector3 at)
    {
        // The last name doubles as the object's name. The position is set after the component is
        // added, and only the fields these displays read are filled in.
        var player = new GameObject(last).AddComponent<PlayerAI>();
        (player.firstName, player.lastName, player.onUserTeam) = (first, last, onUserTeam);
        player.Transform.Position = at;
        return player;
    }

    [Theory]
    // A full sprint fills 0.4 of the circle, half of it 0.2; the computer's player in a one-user match shows none.
    [InlineData(GameMode.PlayerVsAI, true, 90, true, 0.4f)]
    [InlineData(GameMode.PlayerVsAI, true, 45, true, 0.2f)]
    [InlineData(GameMode.PlayerVsAI, false, 90, false, 0f)]
    [InlineData(GameMode.PlayerVsPlayer, false, 90, true, 0.4f)]
    [InlineData(GameMode.Spectate, true, 90, false, 0f)]
    public void The_sprint_meter_shows_a_user_s_sprint_left_round_his_ring(GameMode mode, bool onUserTeam, int sprint, bool shown, float fill)
    {
        using var f = new PresentationFixture(mode);
        var indicator = new PlayerDisplayIndicator("Ring");
        var player = Player("Jo", "Runner", onUserTeam, new Vector3(1f, 0f, 20f));
        // Sprint is 90 when the indicator connects and changes only afterwards, so the later value
        // is measured against a full 90. With 45 left the fill is 0.4 * 45 / 90 = 0.2.
        player.sprint = 90;
        indicator.ConnectToPlayer(player);
        player.sprint = sprint;
        indicator.Follow();
        // Visibility follows who controls the side, not the team flag alone: a player off the user
        // team has a meter in a two-user match but not against the computer, and spectating shows
        // none even for the user team.
        Assert.Equal(shown, indicator.sprintMeter.Active);
        if (shown) Assert.Equal(fill, indicator.sprintMeter.FillAmount, 4);
    }

    private sealed class OneCelebrant(Transform body) : ICameraSubjects
    {
        /// <summary>
        /// Only index 3 on the user side celebrates, and the body lookup uses the same condition,
        /// so the camera has exactly one player it can feature.
        /// </summary>
        public CelebrationCategory CelebrationOf(bool userSide, int index) => userSide && index == 3 ? CelebrationCategory.Touchdown : CelebrationCategory.None;
        public Transform? BodyOf(bool userSide, int index) => userSide && index == 3 ? body : null;
        public void ClearHasBall(bool userSide, int index) { }
    }

    [Fact]
    public void The_focus_label_names_the_player_the_after_play_camera_features_and_goes_with_the_next_view()
    {
        using var fixture = new MatchFixture();
        var eye = new GameObject("Main Camera") { Tag = "MainCamera" };
        eye.AddComponent<Engine.Rendering.Camera>();
        var camera = eye.AddComponent<CameraMovement>();
        var focus = PlayerFocusDisplay.Build();
        // A frame is stepped before the subjects are replaced and the label is checked, so the new
        // components have started by then.
        fixture.Session.Step();
        var scorer = Player("Rene", "Upton", true, new Vector3(4f, 0f, 40f));
        camera.Subjects = new OneCelebrant(scorer.Transform);
        Assert.False(focus.IsVisible());

        camera.SetAfterPlayCameraPosition(false);
        fixture.Session.Step();
        Assert.True(focus.IsVisible());
        // The first name is cut to its initial and a full stop, so "Rene" reads "R.", while the
        // last name stays whole.
        Assert.Equal(("R.", "Upton"), (focus.firstInitial_Txt.Value, focus.lastName_Txt.Value));
        Assert.Equal(scorer.Transform.Position + PlayerFocusDisplay.DefaultOffset, focus.trans.Position);

        camera.SetCameraType(CameraMoveType.Normal);
        Assert.False(focus.IsVisible());
    }
}
