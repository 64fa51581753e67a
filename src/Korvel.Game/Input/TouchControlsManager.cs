using Korvel.Engine.Core;
using Korvel.Engine.Input;

namespace Korvel.Input;

/// <summary>
/// Holds the match's touch controls on its own object and sets them up when it wakes. While it lives the mouse
/// stands in for a finger, so a desktop plays the touch controls with the pointer (or a touch screen that arrives as one).
/// </summary>
public sealed class TouchControlsManager : Behaviour
{
    public static TouchControlsManager? instance;

    internal static void ResetStatics() => instance = null;

    private MobileControllerManager? controls;

    public MobileControllerManager? Controls => controls ??= GameObject.GetComponent<MobileControllerManager>();

    protected override void Awake()
    {
        if (!Singleton.Claim(this, ref instance, persistent: false)) return;
        Controls?.SetUp();
        Touchscreen.MouseStandsInForFinger = true;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) Touchscreen.MouseStandsInForFinger = false;
        Singleton.Release(this, ref instance);
    }
}
