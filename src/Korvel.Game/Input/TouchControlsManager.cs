using Korvel.Engine.Core;

namespace Korvel.Input;

/// <summary>Holds the match's touch controls on its own object and sets them up when it wakes.</summary>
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
    }

    protected override void OnDestroy()
    {
        Singleton.Release(this, ref instance);
    }
}
