/*
 * Runs a real match scene without a display and checks the word popup over a player, plus what the
 * camera does to it and to the down marker. Two tests emit a play event into the match record,
 * step a frame and read the popup from the match UI. The camera test places the popup by hand
 * instead, and the last one calls the offset calculation alone with no scene loaded. The scene
 * tests share one opening helper, which must run before anything touches the players or the UI
 * singletons.
 */
using System.Numerics;
using Korvel.AI;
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

/// <summary>The words over a player come from what the play record says happened.</summary>
public sealed class PlayPopupsTests : IDisposable
{
    private readonly HeadlessSession session = new();

    public void Dispose() => session.Dispose();

    /// <summary>
    /// Loads the user control scene and steps up to 3000 frames until a snap is allowed with player
    /// one on offense. Scripted input and scene registration come before the load, and the
    /// singletons are read only after it, since the scene creates them. The wait matters because
    /// the tests pick players out of the offense and defense.
    /// </summary>
    private (MatchManager match, MatchUIManager ui) OpenSetUpPlay()
    {
        InputSystem.UseScript();
        GameScenes.RegisterAll();
        MatchWithWindows.Load(UserControlScene.Name);
        var match = MatchManager.instance!;
        Assert.True(session.StepUntil(() => match.IsSnapAllowed() && Game.IsPlayerOneOnOffense, 3000));
        return (match, MatchUIManager.instance!);
    }

    [Theory]
    [InlineData(PassType.Lob, "LOB")]
    [InlineData(PassType.Bullet, "BULLET")]
    [InlineData(PassType.Normal, null)]
    public void A_lob_or_a_bullet_shows_its_word_over_the_quarterback(PassType type, string? word)
    {
        var (match, ui) = OpenSetUpPlay();
        var qb = Game.OffensiveQB;
        // The last argument carries the pass type as an integer, which decides the word, and -1
        // fills the place of a second player. The throw is aimed 10 units further along Z than the
        // quarterback.
        match.record.Emit(new PlayEvent(PlayEventKind.Throw, qb.indexOnTeam, qb.onUserTeam, -1, qb.trans.Position.Z + 10f, (int)type));
        session.Step();
        var popup = ui.eventPopupDisplay!;
        Assert.Equal(word is not null, popup.IsVisible());
        // A normal pass has no word, so the hidden popup is the whole result for that case.
        if (word is null) return;
        Assert.Equal(word, popup.Message);
        Assert.True(session.StepUntil(() => !popup.IsVisible(), 300), "it fades and hides itself");
    }

    [Fact]
    public void A_fumble_shows_its_word_over_the_player_who_forced_it()
    {
        var (match, ui) = OpenSetUpPlay();
        var runner = Game.OffensivePlayers[8];
        // The event names both men, the runner first and the tackler second, so the check on the
        // connected player would catch a popup hung on the wrong one.
        var tackler = Game.DefensivePlayers[4];
        match.record.Emit(new PlayEvent(PlayEventKind.Fumble, runner.indexOnTeam, runner.onUserTeam, tackler.indexOnTeam, runner.trans.Position.Z));
        session.Step();
        var popup = ui.eventPopupDisplay!;
        Assert.True(popup.IsVisible());
        Assert.Equal("FUMBLE", popup.Message);
        Assert.Same(tackler, popup.ConnectedPlayer);
    }

    [Fact]
    public void The_camera_s_swing_hides_the_popup_and_its_change_of_view_turns_the_down_card()
    {
        var (_, ui) = OpenSetUpPlay();
        var camera = CameraMovement.instance!;
        var marker = ui.downAndDistMarker!;

        // Coach is set first so that the later return to Normal is a real change of view, whatever
        // view the scene opened with.
        camera.SetCameraType(CameraMoveType.Coach);
        Assert.True(marker.SidelineView);
        camera.SetCameraType(CameraMoveType.Normal);
        Assert.False(marker.SidelineView);

        ui.SetEventPopupDisplay(Game.OffensiveQB, Vector3.Zero, MatchUIManager.FumbleText, MatchUIManager.PlayEventFontSize);
        Assert.True(ui.eventPopupDisplay!.IsVisible());
        // In the coach view the swing goes no further than hiding the popup, so the match is left running.
        camera.SetCameraType(CameraMoveType.Coach);
        camera.BeginCameraFlip();
        Assert.False(ui.eventPopupDisplay.IsVisible());
    }

    [Theory]
    [InlineData(true, 3f)]
    [InlineData(false, 2f)]
    public void A_throw_s_word_stands_four_yards_toward_the_target_and_higher_for_a_lob(bool lob, float yardsUp)
    {
        // Thrower and target share X = 1 and differ by 28 along Z, so the direction is straight up
        // the field: X stays 0 and Z is four yards. Only the height depends on the lob flag, three
        // yards against two. Comparison is to four decimals.
        var offset = MatchUIManager.ThrowPopupOffset(new Vector3(1f, 0f, 2f), new Vector3(1f, 0f, 30f), lob);
        Assert.Equal(0f, offset.X, 4);
        Assert.Equal(4f * FieldManager.ONE_YARD, offset.Z, 4);
        Assert.Equal(yardsUp * FieldManager.ONE_YARD, offset.Y, 4);
    }
}
