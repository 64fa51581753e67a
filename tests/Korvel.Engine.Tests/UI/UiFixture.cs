/*
 * Drives the UI under test through whole frames instead of calling handlers directly. The
 * constructor builds a canvas and an event system that reads the scripted input, then runs one
 * step, so a test starts from a session that has already had a frame. Click and Navigate set
 * fields on that shared input and step the session, because the event system sees a change only
 * when a frame runs. Disposing the fixture disposes the session.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.UI;

namespace Korvel.Engine.Tests.UI;

/// <summary>A headless session with one 1920×1080 canvas on the 1280×720 headless screen, an event system and scripted input.</summary>
internal sealed class UiFixture : IDisposable
{
    public readonly HeadlessSession Session = new();
    public readonly Canvas Canvas;
    public readonly RectTransform Root;
    public readonly EventSystem Events;
    public readonly FakeInput Input = new();

    public UiFixture(Vector2? reference = null)
    {
        Canvas = UiBuild.NewCanvas("Canvas", reference ?? new Vector2(1920f, 1080f));
        Root = Canvas.RectTransform;
        Events = new GameObject("EventSystem").AddComponent<EventSystem>();
        Events.InputSource = Input;
        Session.Step();
    }

    /// <summary>A box pinned by its lower-left corner at a canvas point.</summary>
    public RectTransform Box(string name, float x, float y, float w, float h, RectTransform? parent = null)
    {
        var rt = (parent ?? Root).Child(name);
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        rt.SizeDelta = new Vector2(w, h);
        rt.AnchoredPosition = new Vector2(x, y);
        return rt;
    }

    public Button Button(string name, float x, float y, float w = 100f, float h = 50f, RectTransform? parent = null)
    {
        var rt = Box(name, x, y, w, h, parent);
        rt.AddImage(Color.White);
        return rt.Add<Button>();
    }

    /// <summary>Window pixel of a canvas point (the canvas scale is 2/3 on the headless screen).</summary>
    public Vector2 Screen(float x, float y) => new Vector2(x, y) * Canvas.ScaleFactor;

    public void Click(Vector2 screen)
    {
        // Move, press and release each get their own step, so the one-frame flags are seen in
        // separate frames. Idle clears them at the end without a step; otherwise the next step
        // would read a second release.
        Input.Move(screen);
        Session.Step();
        Input.Press();
        Session.Step();
        Input.Release();
        Session.Step();
        Input.Idle();
    }

    /// <summary>A key tap: the direction is pressed and held for one frame.</summary>
    public void Navigate(Vector2 axis)
    {
        Input.Axis = axis;
        // The larger axis wins. Equal sizes fall to the vertical branch, so (1, 1) is Up and (0,
        // 0) is Down.
        Input.NavigationPressed = MathF.Abs(axis.X) > MathF.Abs(axis.Y)
            ? (axis.X > 0f ? MoveDirection.Right : MoveDirection.Left)
            : (axis.Y > 0f ? MoveDirection.Up : MoveDirection.Down);
        Session.Step();
        Input.Axis = Vector2.Zero;
        Input.NavigationPressed = MoveDirection.None;
        // The neutral frame separates two taps in the same direction.
        Session.Step();
    }

    public void Dispose() => Session.Dispose();
}

internal sealed class FakeInput : IUiInput
{
    public bool PointerPresent { get; set; } = true;
    /// <summary>
    /// Starts off the screen, so nothing is hovered until Move is called.
    /// </summary>
    public Vector2 PointerPosition { get; set; } = new(-100f, -100f);
    public bool PointerHeld { get; set; }
    public bool PointerPressedThisFrame { get; set; }
    public bool PointerReleasedThisFrame { get; set; }
    public Vector2 Scroll { get; set; }
    public Vector2 Axis { get; set; }
    public Vector2 Navigation => Axis;
    public MoveDirection NavigationPressed { get; set; }
    public bool SubmitPressed { get; set; }
    public bool CancelPressed { get; set; }
    public string TextTyped { get; set; } = "";

    public void Move(Vector2 p) => PointerPosition = p;

    public void Press() { PointerHeld = true; PointerPressedThisFrame = true; PointerReleasedThisFrame = false; }

    public void Release() { PointerHeld = false; PointerPressedThisFrame = false; PointerReleasedThisFrame = true; }

    /// <summary>
    /// Leaves the held state, the axis, the navigation press and the typed text as they are.
    /// </summary>
    public void Idle() { PointerPressedThisFrame = false; PointerReleasedThisFrame = false; Scroll = Vector2.Zero; SubmitPressed = false; CancelPressed = false; }
}
