using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.PlayLibrary;
using Korvel.UI.Theme;

namespace Korvel.Tests.Input;

/// <summary>A press a window takes is nobody else's for the rest of its frame: what it opens waits for the next press.</summary>
public sealed class TakenPressTests : IDisposable
{
    private readonly HeadlessSession session = new();
    private readonly ScriptedInput input = InputSystem.UseScript();

    public void Dispose() => session.Dispose();

    /// <summary>A card that closes on the confirm press and opens what comes next.</summary>
    private sealed class Card : Behaviour
    {
        public Action? Closed;
        public int Closes;

        protected override void Update()
        {
            if (Closes > 0 || !UserManager.TakeAction1(Player.One)) return;
            Closes++;
            Closed?.Invoke();
        }
    }

    /// <summary>What the card opens: it counts the confirm presses it reads once open.</summary>
    private sealed class NextControl : Behaviour
    {
        public bool Open;
        public int Confirms;

        protected override void Update()
        {
            if (Open && UserManager.Action1WasPressed(Player.One)) Confirms++;
        }
    }

    private void Press(KeyCode key)
    {
        if (key == KeyCode.None) input.ButtonDown(0, GamepadButton.Action1);
        else input.KeyDown(key);
        session.Step();
        if (key == KeyCode.None) input.ButtonUp(0, GamepadButton.Action1);
        else input.KeyUp(key);
        session.Step();
    }

    [Theory]
    [InlineData(KeyCode.Return)]
    [InlineData(KeyCode.O)]
    [InlineData(KeyCode.None)]
    public void The_press_that_closes_a_card_neither_clicks_the_next_windows_button_nor_reaches_other_readers(KeyCode key)
    {
        // The card runs first in the frame, the way a window opened earlier does.
        var card = new GameObject("Card").AddComponent<Card>();
        InputRig.Build();
        var events = new GameObject("EventSystem").AddComponent<EventSystem>();
        events.InputSource = DeviceUiInputSource.Instance;
        var canvas = UiBuild.NewCanvas("Next Window", new System.Numerics.Vector2(1920f, 1080f));
        var nextButton = KorvelWidgets.MenuButton(canvas.RectTransform, "Start", "START");
        int clicks = 0;
        nextButton.OnClick.AddListener(() => clicks++);
        var next = new GameObject("Next").AddComponent<NextControl>();
        int snapKeys = 0;
        Callback<KeyCode> keyDown = k => { if (k is KeyCode.Return or KeyCode.O) snapKeys++; };
        NotificationCenter<KeyCode>.AddListener(NotificationIDs.keyDown, keyDown);
        card.Closed = () =>
        {
            next.Open = true;
            events.SetSelectedGameObject(nextButton.GameObject);
        };
        session.Step();
        if (key == KeyCode.None)
        {
            input.ConnectPad(0, "Xbox One Controller");
            session.Step();
            input.ButtonDown(0, GamepadButton.LeftStickButton);
            session.Step();
            input.ButtonUp(0, GamepadButton.LeftStickButton);
            session.Step();
        }

        Press(key);
        Assert.Equal(1, card.Closes);
        Assert.Equal(0, clicks);
        Assert.Equal(0, next.Confirms);
        Assert.Equal(0, snapKeys);

        // The next press is the next window's.
        Press(key);
        Assert.Equal(1, clicks);
        Assert.Equal(1, next.Confirms);
        Assert.Equal(key == KeyCode.None ? 0 : 1, snapKeys);
        NotificationCenter<KeyCode>.RemoveListener(NotificationIDs.keyDown, keyDown);
    }
}
