using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.Presentation;
using Korvel.Shell;

namespace Korvel.Tests.Presentation;

/// <summary>A pad's first press hides the on-screen touch controls mid-match; a touch brings back what the moment needs.</summary>
public sealed class TouchControlsModeTests : IDisposable
{
    private readonly HeadlessSession session = new();
    private readonly ScriptedInput input = InputSystem.UseScript();

    public void Dispose() => session.Dispose();

    private static RectTransform Control(string name) => new GameObject(name).AddComponent<RectTransform>();

    private MobileControllerManager OpenBetweenPlaysWithTouchControls(string scene)
    {
        GameScenes.RegisterAll();
        static void WithWindows(GameObject go, MatchManager m) => MatchPresentation.Attach(go, m);
        GameScene.Building += WithWindows;
        try
        {
            SceneManager.LoadScene(scene);
        }
        finally
        {
            GameScene.Building -= WithWindows;
        }
        var match = MatchManager.instance!;
        Assert.True(session.StepUntil(() => match.IsSnapAllowed() && !Game.HasScreenOverlay, 3000), "the play was set up");
        var go = new GameObject("Touch Controls");
        go.SetActive(false);
        var touch = go.AddComponent<MobileControllerManager>();
        touch.snapButton = Control("Snap");
        touch.sprintButton = Control("Sprint");
        touch.tackleButton = Control("Tackle");
        touch.userActionButton = Control("User Action");
        touch.selectPlayerButton = Control("Select Player");
        touch.touchStickRing = Control("Stick Ring");
        touch.touchStickKnob = Control("Stick Knob");
        touch.receiverButtons = [Control("Receiver 1"), Control("Receiver 2")];
        go.AddComponent<TouchControlsManager>();
        go.SetActive(true);
        session.Step();
        return touch;
    }

    private static float[] Sizes(MobileControllerManager touch) =>
        new[] { touch.snapButton, touch.sprintButton, touch.tackleButton, touch.userActionButton, touch.selectPlayerButton, touch.touchStickRing, touch.receiverButtons[0], touch.receiverButtons[1] }
            .Select(c => c!.SizeDelta.X).ToArray();

    [Theory]
    [InlineData(UserControlScene.Name, MobileControllerManager.ButtonSize)]
    [InlineData(UserControlScene.DefenseName, 0f)]
    public void Switching_between_pad_and_touch_hides_the_touch_controls_and_brings_back_the_snap_on_offense(string scene, float snapAfterTouch)
    {
        var touch = OpenBetweenPlaysWithTouchControls(scene);
        Assert.False(ControllerManagerGame.usingController, "the match starts in touch mode");
        // What touch mode showed before the pad came: the snap, a receiver and the tackle button.
        touch.ShowOnScreenSnapButton(true);
        touch.ShowOnScreenTackleButton(true);
        touch.ShowOnScreenReceiverButtons(1);

        input.ConnectPad(0, "Xbox One Controller");
        session.Step();
        input.ButtonDown(0, GamepadButton.LeftStickButton);
        session.Step();
        input.ButtonUp(0, GamepadButton.LeftStickButton);
        session.Step(2);
        Assert.True(ControllerManagerGame.usingController);
        Assert.All(Sizes(touch), size => Assert.Equal(0f, size));

        input.MouseDown(MouseButton.Left);
        session.Step();
        input.MouseUp(MouseButton.Left);
        session.Step(2);
        Assert.False(ControllerManagerGame.usingController);
        Assert.Equal(snapAfterTouch, touch.snapButton!.SizeDelta.X);
        Assert.Equal(0f, touch.sprintButton!.SizeDelta.X);
    }
}
