using Korvel.Engine.Loop;

namespace Korvel.Engine.UI;

/// <summary>
/// The UI's per-frame work, run after LateUpdate and the tweens (LoopPhase.UiLayout): screen-space canvases follow
/// the window size, then dirty layouts are rebuilt. Clears its state when the engine resets.
/// </summary>
public static class UiSystem
{
    private static bool hooked;

    internal static void EnsureHooked()
    {
        if (hooked) return;
        hooked = true;
        GameLoop.Resetting += Reset;
    }

    /// <summary>Canvas sizes and layout, now; the loop calls it every frame and the backend before drawing.</summary>
    public static void UpdateLayout()
    {
        // By index: the read-only list would box its enumerator every frame.
        var canvases = Canvas.All;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            canvas.UpdateRootLayout();
            canvas.TurnToCamera();
        }
        LayoutRebuilder.RebuildDirty();
    }

    internal static void LateFrame()
    {
        // Canvases need an event system for pointer and navigation input; make one when the scene has none.
        if (Canvas.All.Count > 0 && EventSystem.Current is null) EventSystem.Ensure();
        UpdateLayout();
    }

    private static void Reset()
    {
        Canvas.ResetAll();
        LayoutGroup.ResetAll();
        LayoutRebuilder.Reset();
        Selectable.ResetAll();
        EventSystem.ResetStatics();
    }
}
