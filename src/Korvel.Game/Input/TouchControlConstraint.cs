using Korvel.Engine.Core;
using Korvel.Engine.Rendering;

namespace Korvel.Input;

/// <summary>
/// Keeps the on-screen touch controls within the same centred region: sets the process-wide horizontal inset that
/// edge-anchored touch controls use, and asks the controls below it to take their places again.
/// </summary>
public sealed class TouchControlConstraint : Behaviour
{
    /// <summary>The fraction of the screen width by which left and right anchored touch controls are moved in.</summary>
    public static float HorizontalInset { get; set; }

    internal static void ResetStatics() => HorizontalInset = 0f;

    public float maxAspectRatio = 16f / 9f;
    public (int width, int height) lastScreenSize;

    /// <summary>Raised to have every active touch control below this object place itself again.</summary>
    public event Action? Reconfigure;

    protected override void Start()
    {
        lastScreenSize = (0, 0);
        ApplyConstraint();
    }

    protected override void LateUpdate()
    {
        if (ScreenChanged()) ApplyConstraint();
    }

    protected override void OnDisable() => HorizontalInset = 0f;

    public bool ScreenChanged() => lastScreenSize != (Screen.Width, Screen.Height);

    public void ApplyConstraint()
    {
        int w = Screen.Width, h = Screen.Height;
        if (w <= 0 || h <= 0) return;
        HorizontalInset = SafeAreaPanel.Inset(w, h, maxAspectRatio);
        lastScreenSize = (w, h);
        ReconfigureControls();
    }

    public void ReconfigureControls() => Reconfigure?.Invoke();

    /// <summary>Where a touch control sits across the screen for its horizontal anchor (0 left, 0.5 centre, 1 right).</summary>
    public static float AnchorX(float anchor) => anchor <= 0f ? HorizontalInset : anchor >= 1f ? 1f - HorizontalInset : 0.5f;
}
