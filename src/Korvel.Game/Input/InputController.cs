using System.Numerics;
using Korvel.Engine.Core;

namespace Korvel.Input;

/// <summary>The match's tap facade over the followed touch of <see cref="MobileControllerManager"/>; the index is ignored.</summary>
public sealed class InputController : Behaviour
{
    public static InputController? instance;

    protected override void Awake()
    {
        if (instance is { } other && other && !ReferenceEquals(other, this))
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public static bool Exists() => instance is { } i && i;

    public static Vector2 InputPosition() => MobileControllerManager.instance?.TapTouchPosition() ?? Vector2.Zero;

    public static bool GetInputDown(int index) => MobileControllerManager.instance is { } m && m && m.TapDown();

    public static bool GetInputUp(int index) => MobileControllerManager.instance is { } m && m && m.TapUp();
}
