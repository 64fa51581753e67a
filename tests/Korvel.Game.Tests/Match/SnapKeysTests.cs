/*
 * Loads the user control scene, waits until player one may snap, lets another device take over
 * player one's slot in some cases, then presses one key or button and expects the play to start.
 * Input is scripted and takes effect as the session is stepped, so each press and release is
 * followed by a step. xUnit builds a new instance for each case and disposes it afterwards, which
 * gives every case its own session.
 */
using System.Numerics;
using ControllerSupport;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayLibrary;
using Korvel.Startup;

namespace Korvel.Tests.Match;

/// <summary>Every snap key of the controls snaps user one's play, whichever slot its device holds in a one-user match.</summary>
public sealed class SnapKeysTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the session exists before the scripted input
    /// is installed.
    /// </summary>
    private readonly HeadlessSession session = new();
    private readonly ScriptedInput input = InputSystem.UseScript();

    public void Dispose() => session.Dispose();

    public enum Before { Nothing, PadPlugged, FingerTouched }

    [Theory]
    [InlineData(KeyCode.Space, Before.Nothing)]
    [InlineData(KeyCode.Return, Before.Nothing)]
    [InlineData(KeyCode.O, Before.Nothing)]
    [InlineData(KeyCode.Return, Before.PadPlugged)]
    [InlineData(KeyCode.Return, Before.FingerTouched)]
    [InlineData(KeyCode.None, Before.PadPlugged)]
    public void Each_snap_key_snaps(KeyCode key, Before before)
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(UserControlScene.Name);
        var match = MatchManager.instance!;
        // The wait covers both conditions, because a snap allowed while the other side has the
        // ball would not be player one's to make.
        Assert.True(session.StepUntil(() => match.IsSnapAllowed() && Game.IsPlayerOneOnOffense, 3000), "the play was set up");
        switch (before)
        {
            case Before.PadPlugged:
                input.ConnectPad(0, "Xbox One Controller");
                session.Step();
                // Pressing a button makes the pad the active device; Action4 is used because
                // Action1 is the button that snaps.
                input.ButtonDown(0, GamepadButton.Action4);
                session.Step();
                input.ButtonUp(0, GamepadButton.Action4);
                session.Step();
                break;
            case Before.FingerTouched:
                input.TouchAt(1, new Vector2(5f, 5f));
                session.Step();
                input.TouchUp(1);
                session.Step();
                break;
        }
        // A pad or the touch device now holds player one's slot and the keyboard the second.
        if (before != Before.Nothing) Assert.NotSame(UserManager.instance!.keyboardUser, UserManager.GetUser(Player.One));
        // Had the earlier pad or touch input started the play, the last assertion would pass
        // without the key doing anything.
        Assert.False(Game.IsPlayActive);

        // KeyCode.None stands for the pad's Action1, so that case only makes sense with a pad
        // plugged in.
        if (key == KeyCode.None) input.ButtonDown(0, GamepadButton.Action1);
        else input.KeyDown(key);
        session.Step();
        if (key == KeyCode.None) input.ButtonUp(0, GamepadButton.Action1);
        else input.KeyUp(key);
        session.Step();
        Assert.True(Game.IsPlayActive, "the press snapped the ball");
    }
}
