/*
 * Checks the kick meter against a real field goal in a headless match. Both tests load the kick
 * scene and wait until a snap is allowed and the meter is visible, since aim speed and window
 * contents are only meaningful then. One calls the meter's aiming step directly with a substituted
 * stick; the other goes through the keyboard, from aiming and snap to the judged kick.
 */
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Match;
using Korvel.Match.KickMeter;
using Korvel.PlayCalling;
using Korvel.Startup;

namespace Korvel.Tests.PlayCalling.User;

/// <summary>User one's field goal: the meter runs until his snap, the kick takes the power it froze at, and the window follows the meter.</summary>
public sealed class UserKickTests : IDisposable
{
    private readonly HeadlessSession session = new();
    private readonly ScriptedInput keys = InputSystem.UseScript();

    public void Dispose() => session.Dispose();

    [Fact]
    public void The_kickers_accuracy_sets_how_far_a_full_stick_turns_the_aim_each_step()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(UserControlScene.KickName);
        var match = MatchManager.instance!;
        var meter = KickMeterManager.instance!;
        Assert.True(session.StepUntil(() => match.IsSnapAllowed() && Game.IsFG && meter.IsVisible(), 3000), "the user's field goal was set up with the meter shown");
        // The kicker stands in slot 6 of the offence on a field goal.
        var kicker = PlayersManager.instance!.OffensivePlayers[6];
        // Lower accuracy turns the aim faster: 100 gives a speed of 1, and 80 gives 20 * 0.1 + 1 =
        // 3.
        Assert.Equal((100 - kicker.kickingAccuracy) * 0.1f + 1f, meter.aimSpeed, 4);

        meter.kickAim = 0f;
        // The stick source is replaced by a constant full right, so a single direct call to
        // UpdateKickAngle shows one step's turn without the input layer.
        meter.LeftStick = _ => new System.Numerics.Vector2(1f, 0f);
        meter.UpdateKickAngle();
        // Right is negative aim. From zero, one step moves by the aim speed, but never past
        // kickAimMax.
        Assert.Equal(-MathF.Min(meter.aimSpeed, KickMeterManager.kickAimMax), meter.kickAim, 4);
    }

    [Fact]
    public void The_snap_freezes_the_power_the_kick_then_uses_and_the_window_shows_it()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(UserControlScene.KickName);
        var match = MatchManager.instance!;
        var meter = KickMeterManager.instance!;
        var window = match.GameObject.GetComponent<KickMeterWindow>()!;
        Assert.True(session.StepUntil(() => match.IsSnapAllowed() && Game.IsFG && meter.IsVisible(), 3000), "the user's field goal was set up with the meter shown");

        // Up and right for ten frames: higher and aimed to the right.
        keys.KeyDown(KeyCode.UpArrow);
        keys.KeyDown(KeyCode.RightArrow);
        session.Step(10);
        keys.KeyUp(KeyCode.UpArrow);
        keys.KeyUp(KeyCode.RightArrow);
        Assert.True(meter.kickAngle > KickMeterManager.StartAngle && meter.kickAim < 0f, $"the arrows aim the kick: angle {meter.kickAngle}, aim {meter.kickAim}");
        // The arrow keys are up again while the meter runs on, so the window is compared with a
        // fill that has moved since the aiming.
        session.Step(7);
        Assert.Equal(meter.fillAmount, window.kickMeterFill_Img!.FillAmount);
        Assert.Equal(meter.windDirectionText, window.windDirection_Txt!.Value);
        Assert.True(window.kickArrow_Trans!.GameObject.ActiveSelf, "the aiming arrow stands at the ball");
        Assert.True(window.mainWindow_Canvas!.Enabled);

        keys.KeyDown(KeyCode.Space);
        session.Step();
        keys.KeyUp(KeyCode.Space);
        Assert.True(Game.IsPlayActive, "space snapped the kick");
        // Read in the first step after the snap; three steps later the value must be exactly the
        // same, without tolerance.
        float frozen = meter.GetKickPower();
        session.Step(3);
        Assert.True(meter.isFrozen);
        Assert.Equal(frozen, meter.GetKickPower());
        Assert.False(window.kickArrow_Trans.GameObject.ActiveSelf, "the snap hides the arrow");

        Assert.True(session.StepUntil(() => Game.BallIsThrownKickedOrHandedOff, 600), "the kicker struck the ball");
        // One more step after the strike lets the meter and its window close before they are
        // checked.
        session.Step();
        Assert.False(meter.IsVisible());
        Assert.False(window.mainWindow_Canvas.Enabled);
        Assert.True(session.StepUntil(() => Game.IsPlayOver, 1200), "the kick was judged");
        // The test covers the course of the kick, not its success, so a miss is as good as a hit.
        Assert.Contains(match.play.playEndType, new[] { PlayEndType.MadeFG, PlayEndType.MissedFG });
    }
}
