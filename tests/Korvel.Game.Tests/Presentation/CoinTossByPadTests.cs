using System.Numerics;
using Korvel.Engine.Input;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.Match;
using Korvel.Presentation;
using Korvel.Startup;

namespace Korvel.Tests.Presentation;

/// <summary>The toss's call by pad or keys: the caller's stick (or arrows) moves between heads and tails, his A (or Enter) calls.</summary>
public sealed class CoinTossByPadTests : IDisposable
{
    private ScriptedInput script = null!;
    private PresentationFixture? f;

    public void Dispose() => f?.Dispose();

    private void Press(int slot, GamepadButton button)
    {
        script.ButtonDown(slot, button);
        f!.Session.Step();
        script.ButtonUp(slot, button);
        f.Session.Step(3);
    }

    [Theory]
    [InlineData(GameMode.PlayerVsAI, false, 0, true)]
    // -1: the keyboard, whose arrows and Enter stand for user one's stick and A.
    [InlineData(GameMode.PlayerVsAI, false, -1, true)]
    [InlineData(GameMode.PlayerVsPlayer, true, 0, false)]
    [InlineData(GameMode.PlayerVsPlayer, true, 1, true)]
    public void Only_the_callers_stick_moves_between_heads_and_tails_and_his_A_calls(GameMode mode, bool userIsHome, int pad, bool moves)
    {
        f = new PresentationFixture(mode, userIsHome);
        script = InputSystem.UseScript();
        InputRig.Build();
        // Each pad's first press makes its user, while the matchup card is still up.
        for (int slot = 0; slot < 2 && pad >= 0; slot++)
        {
            script.ConnectPad(slot, "Xbox One Controller");
            f.Session.Step();
            Press(slot, GamepadButton.LeftStickButton);
        }
        f.StepUntil(() => f.Hub.coinTossManager!.IsVisible(), what: "coin toss");
        var toss = f.Hub.coinTossManager!;
        if (pad < 0)
        {
            // A first key puts the match in pad mode with the call's button selected.
            script.KeyDown(KeyCode.RightShift);
            f.Session.Step();
            script.KeyUp(KeyCode.RightShift);
        }
        f.Session.Step(3);
        Assert.Same(toss.awayHeads_Btn!.GameObject, EventSystem.Current!.CurrentSelectedGameObject);

        if (pad < 0) script.KeyDown(KeyCode.DownArrow);
        else script.SetLeftStick(pad, new Vector2(0f, -1f));
        f.Session.Step(3);
        if (pad < 0) script.KeyUp(KeyCode.DownArrow);
        else script.SetLeftStick(pad, Vector2.Zero);
        f.Session.Step(3);
        var selected = EventSystem.Current.CurrentSelectedGameObject;
        Assert.Same(moves ? toss.awayTails_Btn!.GameObject : toss.awayHeads_Btn.GameObject, selected);
        if (!moves) return;

        if (pad < 0)
        {
            script.KeyDown(KeyCode.Return);
            f.Session.Step();
            script.KeyUp(KeyCode.Return);
            f.Session.Step(3);
        }
        else Press(pad, GamepadButton.Action1);
        Assert.True(toss.coinTossStarted, "A called the selected side");
        Assert.False(toss.selectedHeads);
    }
}
