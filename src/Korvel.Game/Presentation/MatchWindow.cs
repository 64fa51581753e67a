using System.Collections;
using Korvel.Engine.Core;
using Korvel.Engine.Routines;
using Korvel.Engine.Tweening;
using Korvel.Engine.UI;
using Korvel.Match;

namespace Korvel.Presentation;

/// <summary>
/// What every match window shares: a canvas and a canvas group; showing turns the canvas on and fades in,
/// hiding fades out, stops catching the pointer and turns the canvas off once the alpha has reached 0.
/// "Visible" is an alpha above 0.
/// </summary>
public abstract class MatchWindow : Behaviour
{
    public const float FadeSeconds = 0.15f;

    /// <summary>The match the window shows: the session running when the hub built it.</summary>
    protected MatchSession Session { get; } = MatchSession.ForBuilding();

    public CanvasGroup? mainWindow_CG;
    public Canvas? mainWindow_Canvas;

    private Routine? autoDisable;

    public float Alpha => mainWindow_CG?.Alpha ?? 0f;

    public bool IsVisible() => Alpha > 0f;

    /// <summary>Alpha 0 at once, no pointer blocking, canvas off: the state every window starts in.</summary>
    protected void SetClosed()
    {
        if (mainWindow_CG is { } group)
        {
            Tweens.Kill(group);
            group.Alpha = 0f;
            group.BlocksRaycasts = false;
        }
        if (mainWindow_Canvas is not null) mainWindow_Canvas.Enabled = false;
    }

    /// <summary>A window is built closed, so nothing shows before the hub's first run opens it.</summary>
    internal void SetClosedOnBuild() => SetClosed();

    /// <summary>Closed at once with its timers stopped; the tool scene steps from window to window with it.</summary>
    internal void CloseForShow()
    {
        StopAllRoutines();
        SetClosed();
    }

    protected void FadeIn(float seconds = FadeSeconds, bool realTime = false, bool blocks = true)
    {
        StopRoutine(autoDisable);
        if (mainWindow_Canvas is not null) mainWindow_Canvas.Enabled = true;
        if (mainWindow_CG is not { } group) return;
        Tweens.Kill(group);
        group.BlocksRaycasts = blocks;
        group.Interactable = true;
        if (seconds <= 0f) group.Alpha = 1f;
        else group.TweenAlpha(1f, seconds).SetUnscaledTime(realTime);
    }

    protected void FadeOut(float seconds = FadeSeconds, bool realTime = false, bool disableCanvas = true)
    {
        if (mainWindow_CG is not { } group) return;
        Tweens.Kill(group);
        group.BlocksRaycasts = false;
        if (seconds <= 0f) group.Alpha = 0f;
        else group.TweenAlpha(0f, seconds).SetUnscaledTime(realTime);
        if (!disableCanvas) return;
        StopRoutine(autoDisable);
        autoDisable = IsActiveAndEnabled ? StartRoutine(DisableWhenFaded()) : null;
        if (autoDisable is null && group.Alpha <= 0f && mainWindow_Canvas is not null) mainWindow_Canvas.Enabled = false;
    }

    private IEnumerator DisableWhenFaded()
    {
        while (mainWindow_CG is { Alpha: > 0f }) yield return null;
        if (mainWindow_Canvas is not null) mainWindow_Canvas.Enabled = false;
    }

    /// <summary>A group faded to an alpha on the window's clock; also used for a window's inner panels.</summary>
    protected static void Fade(CanvasGroup? group, float alpha, float seconds = FadeSeconds, bool realTime = false)
    {
        if (group is null) return;
        Tweens.Kill(group);
        if (seconds <= 0f) group.Alpha = alpha;
        else group.TweenAlpha(alpha, seconds).SetUnscaledTime(realTime);
        group.BlocksRaycasts = alpha > 0f;
        group.Interactable = alpha > 0f;
    }
}
