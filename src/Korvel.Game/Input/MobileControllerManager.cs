using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Platform;
using Korvel.Engine.Rendering;
using Korvel.Engine.UI;

namespace Korvel.Input;

/// <summary>
/// The match's on-screen controls and the one finger followed on the playing area: tap-down notification, the tap
/// state the match polls, and swipes. Shown controls take the size 17 by 17 (the stick 20 and 10), hidden ones 0.
/// </summary>
public sealed class MobileControllerManager : Behaviour
{
    public const float ButtonSize = 17f;
    public const float StickRingSize = 20f;
    public const float StickKnobSize = 10f;

    public static MobileControllerManager? instance;

    internal static void ResetStatics() => instance = null;

    public RectTransform? sprintButton, snapButton, tackleButton, userActionButton, selectPlayerButton;
    public RectTransform? touchStickRing, touchStickKnob;
    public RectTransform?[] receiverButtons = Array.Empty<RectTransform?>();

    /// <summary>Touches that begin below this fraction of the screen height are not followed.</summary>
    public float yThreshholdPercent = 0.15f;
    public float sensitivity = 0.1f;
    public bool oneSwipePerTouch = true;
    public bool printTouchDebugStatements, printSwipeTouchDebugStatements, printJoyStickTouchDebugStatements;

    public bool hasCurrentTouch;
    public int currentTouchID = -1;
    public MyTouchPhase currentTouchPhase = MyTouchPhase.None;
    public Vector2 beganPosition, lastPosition, currentTapPosition, currentVector;
    public bool swipeMessageSent;
    public bool enableTouch;

    /// <summary>The canvas the on-screen controls are drawn on; the match builds it.</summary>
    public GameObject? controlsCanvas;

    /// <summary>
    /// The on-screen controls as a whole: switched off while the match is paused, so they never sit over the pause
    /// window or the pickers that pause it; each control keeps its own shown or hidden size meanwhile.
    /// </summary>
    public bool ControlsEnabled
    {
        get => controlsCanvas is null || controlsCanvas.ActiveSelf;
        set
        {
            if (controlsCanvas is not null && controlsCanvas.ActiveSelf != value) controlsCanvas.SetActive(value);
        }
    }

    /// <summary>What a swipe does to the user's carrier; the match installs it. Nothing is done without it.</summary>
    public Action<SwipeDirection>? SwipeAction { get; set; }

    /// <summary>Whether the select-player button should show this frame; the match installs it.</summary>
    public Func<bool>? ShowSelectPlayerRule { get; set; }

    public void SetUp()
    {
        ShowOnScreenSnapButton(false);
        ShowOnScreenTouchStick(false);
        HideOnScreenReceiverButtons();
        ShowOnScreenSprintButton(false);
        ShowOnScreenTackleButton(false);
        ShowOnScreenUserActionButton(false);
        ShowOnScreenSelectPlayerButton(false);
        Singleton.ClaimIfFree(this, ref instance);
    }

    protected override void OnDestroy()
    {
        Singleton.Release(this, ref instance);
    }

    public void ShowOnScreenSnapButton(bool show) => Size(snapButton, show ? ButtonSize : 0f);
    public void ShowOnScreenSprintButton(bool show) => Size(sprintButton, show ? ButtonSize : 0f);
    public void ShowOnScreenTackleButton(bool show) => Size(tackleButton, show ? ButtonSize : 0f);
    public void ShowOnScreenUserActionButton(bool show) => Size(userActionButton, show ? ButtonSize : 0f);
    public void ShowOnScreenSelectPlayerButton(bool show) => Size(selectPlayerButton, show ? ButtonSize : 0f);

    public void ShowOnScreenTouchStick(bool show)
    {
        Size(touchStickRing, show ? StickRingSize : 0f);
        Size(touchStickKnob, show ? StickKnobSize : 0f);
    }

    public void ShowOnScreenReceiverButtons(int buttonIndex)
    {
        if (buttonIndex >= 0 && buttonIndex < receiverButtons.Length) Size(receiverButtons[buttonIndex], ButtonSize);
    }

    public void HideOnScreenReceiverButtons()
    {
        foreach (var button in receiverButtons) Size(button, 0f);
    }

    public void ShowPlayerMovementControls(bool show)
    {
        if (!show) InputSystem.ActiveDevice.ClearInputState();
        ShowOnScreenSprintButton(show);
        ShowOnScreenTouchStick(show);
        enableTouch = show;
    }

    public void EnableTouches(bool enable) => enableTouch = enable;

    public Vector2 GetAnologInput() => InputSystem.ActiveGamepad?.LeftStick ?? Vector2.Zero;

    public Vector2 TapTouchPosition() => hasCurrentTouch ? currentTapPosition : Vector2.Zero;

    public bool TapDown() => hasCurrentTouch && currentTouchPhase == MyTouchPhase.Began;

    public bool TapUp() => currentTouchPhase == MyTouchPhase.Ended;

    public void SetCurrentTouchPhase(MyTouchPhase phase)
    {
        if (phase is >= MyTouchPhase.Began and <= MyTouchPhase.Canceled) currentTouchPhase = phase;
    }

    public bool CanDoSwipeAction() => !(oneSwipePerTouch && swipeMessageSent);

    public bool IsAboveThreshhold(Touch touch) => touch.Position.Y >= yThreshholdPercent * Screen.Height;

    protected override void Update()
    {
        if (ShowSelectPlayerRule is { } rule) ShowOnScreenSelectPlayerButton(rule());
        if (currentTouchPhase is MyTouchPhase.Ended or MyTouchPhase.Canceled)
        {
            currentTouchPhase = MyTouchPhase.None;
            hasCurrentTouch = false;
        }
        else if (currentTouchPhase == MyTouchPhase.None)
        {
            hasCurrentTouch = false;
        }
        if (enableTouch) GestureStep();
    }

    private void GestureStep()
    {
        if (!hasCurrentTouch)
        {
            swipeMessageSent = false;
            if (Touchscreen.TouchCount == 0) return;
            var first = Touchscreen.GetTouch(0);
            if (first.Phase == TouchPhase.Began && IsAboveThreshhold(first)) BeginFollowing(first);
            return;
        }
        Touch? found = null;
        foreach (var touch in Touchscreen.Touches)
            if (touch.FingerId == currentTouchID) found = touch;
        if (found is not { } followed)
        {
            hasCurrentTouch = false;
            return;
        }
        if (printTouchDebugStatements) Debug.Log("Touch " + followed.FingerId + " " + followed.Phase);
        switch (followed.Phase)
        {
            case TouchPhase.Moved: Moved(followed); break;
            case TouchPhase.Ended: Ended(followed); break;
            case TouchPhase.Canceled: hasCurrentTouch = false; break;
        }
    }

    private void BeginFollowing(Touch touch)
    {
        hasCurrentTouch = true;
        currentTouchID = touch.FingerId;
        currentTouchPhase = MyTouchPhase.Began;
        beganPosition = lastPosition = currentTapPosition = touch.Position;
        currentVector = Vector2.Zero;
        NotificationCenter<Vector2>.Broadcast("InputDown", touch.Position);
    }

    private void Moved(Touch touch)
    {
        currentTouchPhase = MyTouchPhase.Moved;
        var d = touch.Position - lastPosition;
        if (d.Length() < sensitivity || !CanDoSwipeAction()) return;
        lastPosition = touch.Position;
        currentVector = d.Length() <= 0.00001f ? Vector2.Zero : Vector2.Normalize(d);
        var direction = GetSwipeDirection(d);
        swipeMessageSent = true;
        if (printSwipeTouchDebugStatements) Debug.Log("Swipe " + direction);
        SwipeAction?.Invoke(direction);
    }

    private void Ended(Touch touch)
    {
        hasCurrentTouch = false;
        currentTouchPhase = MyTouchPhase.Ended;
        currentVector = Vector2.Zero;
        if (Vector2.Distance(touch.Position, beganPosition) < sensitivity && printSwipeTouchDebugStatements)
        {
            if (touch.Position.X > 0) Debug.Log("tapPosition.x: " + touch.Position.X);
            if (touch.Position.Y > 0) Debug.Log("tapPosition.y: " + touch.Position.Y);
        }
    }

    /// <summary>Up within 45° of straight up, down within 45° of straight down, else left or right; ties go up or down.</summary>
    public static SwipeDirection GetSwipeDirection(Vector2 movement)
    {
        if (movement == Vector2.Zero) return SwipeDirection.None;
        // Comparing the components keeps the 45° and 135° ties exact: both go up or down.
        float across = MathF.Abs(movement.X);
        if (movement.Y >= across) return SwipeDirection.Up;
        if (-movement.Y >= across) return SwipeDirection.Down;
        return movement.X < 0 ? SwipeDirection.Left : SwipeDirection.Right;
    }

    /// <summary>The next defender slot from the current one (-1 for nobody): 0..7, 9, 8, 10, nobody.</summary>
    public static int NextDefensiveSlot(int current)
    {
        int n = current + 1;
        return n switch
        {
            8 => 9,
            9 => 10,
            10 => 8,
            11 => -1,
            _ => n,
        };
    }

    private static void Size(RectTransform? control, float size)
    {
        if (control is null || !control) return;
        control.SizeDelta = new Vector2(size, size);
    }
}
