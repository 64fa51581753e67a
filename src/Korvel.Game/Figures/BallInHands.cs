using Korvel.Engine.Animation;
using Korvel.Engine.Core;

namespace Korvel.Figures;

/// <summary>
/// Tells the figure's animator each fixed step whether the ball sits in its hands ("HoldsBall"): the ball is spotted,
/// chased and let go where the hands are, so the actions layer's poses stand aside for the man carrying it.
/// </summary>
public sealed class BallInHands : Behaviour
{
    public const string HoldsBall = "HoldsBall";
    private static readonly int holdsBallHash = Animator.StringToHash(HoldsBall);

    private PlayerFigure? figure;
    private AnimatorController? checkedController;
    private bool controllerHasIt;

    // The answer for this version of the hierarchy: a hand gains or loses a child only where it changes.
    private bool holding;
    private int holdingSeen = -1;

    internal void Attach(PlayerFigure owner)
    {
        figure = owner;
        holdingSeen = -1;
    }

    /// <summary>Something other than the finger bone hangs from a hand: the ball.</summary>
    public bool Holding
    {
        get
        {
            if (figure is not { } f) return false;
            if (holdingSeen == Transform.HierarchyVersion) return holding;
            holdingSeen = Transform.HierarchyVersion;
            holding = f.RightHandFinger.ChildCount > 0 || f.LeftHandFinger.ChildCount > 0 || f.RightHand.ChildCount > 1 || f.LeftHand.ChildCount > 1;
            return holding;
        }
    }

    protected override void FixedUpdate()
    {
        if (figure?.Animator is not { } animator || animator.Controller is not { } controller) return;
        if (!ReferenceEquals(controller, checkedController))
        {
            checkedController = controller;
            controllerHasIt = false;
            foreach (var p in controller.Parameters)
                if (p.NameHash == holdsBallHash) controllerHasIt = true;
        }
        if (controllerHasIt) animator.SetBool(holdsBallHash, Holding);
    }
}
