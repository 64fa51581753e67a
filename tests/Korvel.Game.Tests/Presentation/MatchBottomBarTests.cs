using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Engine.UI;
using Korvel.Match;
using Korvel.Menus;
using Korvel.PlayCalling;
using Korvel.Presentation;
using Korvel.Shell;

namespace Korvel.Tests.Presentation;

/// <summary>The match's bottom bar comes with the pause window: its back button resumes, keys and pads see the window's guide.</summary>
public sealed class MatchBottomBarTests : IDisposable
{
    private readonly HeadlessSession session = new();
    private readonly ScriptedInput input = InputSystem.UseScript();

    public void Dispose() => session.Dispose();

    private GUIManager OpenBetweenPlays()
    {
        GameScenes.RegisterAll();
        static void WithWindows(GameObject go, MatchManager m) => MatchPresentation.Attach(go, m);
        GameScene.Building += WithWindows;
        try
        {
            SceneManager.LoadScene(UserControlScene.Name);
        }
        finally
        {
            GameScene.Building -= WithWindows;
        }
        var match = MatchManager.instance!;
        Assert.True(session.StepUntil(() => match.IsSnapAllowed() && !Game.HasScreenOverlay, 3000), "the play was set up");
        match.IsInitialCoinTossComplete = true;   // the scene starts on a down, with no toss
        return GUIManager.instance!;
    }

    private void Press(Action down, Action up)
    {
        down();
        session.Step();
        up();
        session.Step(2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_pause_window_brings_the_bar_whose_back_button_resumes_the_match(bool pad)
    {
        var hub = OpenBetweenPlays();
        var bar = BottomBarManager.Current;
        Assert.NotNull(bar);
        Assert.False(bar.IsVisible(), "no bar over the play");

        if (pad)
        {
            input.ConnectPad(0, "Xbox One Controller");
            session.Step();
            // The first touch of a pad makes its user.
            Press(() => input.ButtonDown(0, GamepadButton.LeftStickButton), () => input.ButtonUp(0, GamepadButton.LeftStickButton));
            Press(() => input.ButtonDown(0, GamepadButton.Start), () => input.ButtonUp(0, GamepadButton.Start));
        }
        else Press(() => input.KeyDown(KeyCode.Escape), () => input.KeyUp(KeyCode.Escape));
        session.Step(30);
        Assert.True(hub.pauseWindow!.IsVisible(), "the pause window opened");
        Assert.True(bar.IsVisible() && bar.IsBackButtonVisible(), "the bar shows its back button");
        Assert.Equal(3, bar.ShownGuide());

        var back = bar.backButton_GO!.GetComponent<RectTransform>()!;
        Assert.True(RectTransformUtility.LocalPointToScreenPoint(back, back.Rect.Center, out var at));
        input.TouchAt(1, at);
        session.Step();
        input.TouchUp(1);
        session.Step(30);
        Assert.False(hub.pauseWindow.IsVisible(), "back resumed the match");
        Assert.False(bar.IsVisible());
        Assert.False(hub.IsGamePaused());
    }
}
