using Korvel.AI;
using Korvel.Engine.Animation;
using Korvel.Engine.Core;

namespace Korvel.PlayCalling.InMatch;

/// <summary>The quarterback's pre-snap hand signal: a gesture number on his animator, cleared 30 frames later.</summary>
public static class QuarterbackSignal
{
    public const int ClearAfterFrames = 30;

    public static void Give(PlayerAI qb, int gesture)
    {
        if (qb.anim is not { } animator) return;
        animator.SetInteger(OffenseAnimatorIds.audibleInt, gesture);
        qb.StartRoutine(Clear(animator));
    }

    private static System.Collections.IEnumerator Clear(Animator animator)
    {
        for (int i = 0; i < ClearAfterFrames; i++) yield return null;
        animator.SetInteger(OffenseAnimatorIds.audibleInt, 0);
    }
}
