/*
 * Builds the replay window's controls and keeps its progress bar in step with playback. Build
 * wires each button to the playback methods of the same class, so clicks and pad buttons change
 * the same state. Update calls ShowProgress after each playback step while the window is visible,
 * and the bar only reads the current frame without ever setting it.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.UI.Theme;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.Presentation;

public sealed partial class GUI_ReplayWindow
{
    /// <summary>How far through the samples the replay is shown.</summary>
    public Image? progress_Img;

    /// <summary>
    /// The window: a bar along the bottom with the title, the progress and the controls (restart, slow motion back,
    /// play or pause, slow motion forward, free camera, close), the pad hints, and the free camera's help above it.
    /// </summary>
    public static GUI_ReplayWindow Build(RectTransform parent, Action? close = null)
    {
        var root = parent.Child("Replay Window").Fill();
        var window = root.Add<GUI_ReplayWindow>();
        root.Add<Canvas>();
        window.mainWindow_CG = root.Add<CanvasGroup>();
        // Visibility is judged by alpha above zero, so starting at 0 also keeps Update idle.
        // Raycasts are off as well, since the root fills the screen and would otherwise take
        // clicks while unseen; ShowWindow decides about them on opening.
        window.mainWindow_CG.Alpha = 0f;
        window.mainWindow_CG.BlocksRaycasts = false;

        var badge = root.Child("Badge").Place(TextAnchor.UpperLeft, new Vector2(420f, 84f), new Vector2(48f, -40f));
        KorvelWidgets.FramedPanel(badge, "Panel");
        KorvelWidgets.Accent(badge);
        badge.Label("Title", "INSTANT REPLAY", 46f, Color.White, TextAnchor.MiddleCenter, Font.Display).RectTransform.Fill();

        // The bar spans the full width from 64 to 250 units above the bottom edge, so it is 186
        // high. The progress track takes 12 units near its top and the buttons get the 102 left
        // between their insets.
        var bar = root.Child("Controls").Anchors(Vector2.Zero, new Vector2(1f, 0f), 0f, 64f, 0f, -250f);
        window.mainControls_GO = bar.GameObject;
        KorvelWidgets.Band(bar, "Band", 0.6f);
        var track = bar.Child("Progress").Anchors(new Vector2(0f, 1f), Vector2.One, 48f, -30f, 48f, 18f);
        track.AddImage(new Color(1f, 1f, 1f, 0.2f), 4f).RaycastTarget = false;
        var fill = track.Child("Fill").Fill().AddImage(brightBlue, 4f);
        // The filled type is what lets ShowProgress move the bar through FillAmount alone, without
        // resizing the image.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        window.progress_Img = fill;

        var buttons = bar.Child("Buttons").Anchors(Vector2.Zero, Vector2.One, 48f, 24f, 48f, 60f);
        var layout = buttons.Add<HorizontalLayoutGroup>();
        layout.Spacing = 24f;
        layout.ChildForceExpandWidth = true;
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        Control(buttons, "RESTART", "action4", window.RestartReplay);
        Control(buttons, "SLOW BACK", "bumpLeft", () => window.ToggleSlowMotion(forward: false));
        Control(buttons, "PLAY / PAUSE", "action1", window.ResumeOrPause);
        Control(buttons, "SLOW AHEAD", "bumpRight", () => window.ToggleSlowMotion(forward: true));
        Control(buttons, "FREE CAMERA", "action3", window.ToggleFreeCam);
        // A supplied close action replaces HideWindow rather than running beside it, so it has to
        // see to hiding the window itself.
        Control(buttons, "CLOSE", "action2", close ?? window.HideWindow);

        var hints = KorvelWidgets.HintBar(root);
        KorvelWidgets.ButtonHint(hints, "action1", "PLAY / PAUSE");
        KorvelWidgets.ButtonHint(hints, "bumpBoth", "HOLD FOR SLOW MOTION");
        KorvelWidgets.ButtonHint(hints, "action4", "RESTART");
        KorvelWidgets.ButtonHint(hints, "action3", "FREE CAMERA");
        KorvelWidgets.ButtonHint(hints, "action2", "BACK");

        var help = root.Child("Free Camera Help").Place(TextAnchor.UpperRight, new Vector2(620f, 200f), new Vector2(-48f, -40f));
        window.freeCameraControls_GO = help.GameObject;
        KorvelWidgets.FramedPanel(help, "Panel");
        help.Label("Title", "FREE CAMERA", 34f, Color.White, TextAnchor.UpperLeft, Font.Display).RectTransform.Fill(24f, 0f, 24f, 16f);
        help.Label("Keys", "W A S D or arrows: move   Q / E: down / up\nhold the left mouse button: look around\npad: left stick moves, right stick looks, triggers fly",
            24f, Color.White.WithAlpha(0.85f), TextAnchor.LowerLeft).RectTransform.Fill(24f, 20f, 24f, 60f);
        // The help panel starts inactive and is switched on by ToggleFreeCam and off by
        // DisableFreeCam, which also runs on opening and closing.
        help.GameObject.SetActive(false);
        return window;
    }

    private static void Control(RectTransform parent, string label, string glyph, Action onClick)
    {
        var button = KorvelWidgets.MenuButton(parent, label, label, 34f, glyph);
        button.OnClick.AddListener(onClick);
    }

    /// <summary>The on-screen slow-motion controls: a click starts slow motion that way, another stops it.</summary>
    public void ToggleSlowMotion(bool forward)
    {
        if (forward ? runSlowMotionForward : runSlowMotionBackward) StopSlowMotion();
        else if (forward) StartSlowMotion_Forward();
        else StartSlowMotion_Backwards();
    }

    /// <summary>
    /// Frames count from 0, so the last of 101 samples is frame 100 and frame 50 gives 0.5.
    /// Playback ends with currentFrame equal to the sample count, here 101, which the clamp holds
    /// at a full bar. With one sample or none the bar stays empty, which also avoids dividing by
    /// zero.
    /// </summary>
    private void ShowProgress()
    {
        if (progress_Img is null) return;
        int samples = Samples;
        progress_Img.FillAmount = samples <= 1 ? 0f : Math.Clamp(currentFrame / (samples - 1), 0f, 1f);
    }
}
