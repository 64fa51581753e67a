/*
 * Turns a figure's first contact with another PlayerFigure into a stop and a Hit trigger, once for
 * each time DemoCollisionPair sets Ready.
 */
using Korvel.Engine.Animation;
using Korvel.Engine.Core;
using Korvel.Engine.Physics;
using Korvel.Figures;

namespace Korvel.Demos;

/// <summary>Demo: goes down on the first contact with another player.</summary>
public sealed class DemoHitReaction : Behaviour
{
    public bool Ready { get; set; }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!Ready || collision.GameObject.GetComponent<PlayerFigure>() is null) return;
        // Further contacts during the fall are ignored until Ready is set again.
        Ready = false;
        var animator = GetComponent<Animator>()!;
        animator.SetFloat("Speed", 0f);
        animator.SetTrigger("Hit");
    }
}
