/*
 * Answers static tap queries from the touch state that MobileControllerManager keeps, while the
 * component itself only claims and releases the shared instance that Exists tests.
 */
using System.Numerics;
using Korvel.Engine.Core;

namespace Korvel.Input;

/// <summary>The match's tap facade over the followed touch of <see cref="MobileControllerManager"/>; the index is ignored.</summary>
public sealed class InputController : Behaviour
{
    public static InputController? instance;

    internal static void ResetStatics() => instance = null;

    protected override void Awake()
    {
        if (!Singleton.Claim(this, ref instance, persistent: false)) return;
    }

    protected override void OnDestroy()
    {
        Singleton.Release(this, ref instance);
    }

    public static bool Exists() => instance is { } i && i;

    /// <summary>
    /// Gives where the followed touch began, not where it moved, and zero once it ends, so read it
    /// before GetInputUp turns true.
    /// </summary>
    public static Vector2 InputPosition() => MobileControllerManager.instance?.TapTouchPosition() ?? Vector2.Zero;

    public static bool GetInputDown(int index) => MobileControllerManager.instance is { } m && m && m.TapDown();

    public static bool GetInputUp(int index) => MobileControllerManager.instance is { } m && m && m.TapUp();
}
