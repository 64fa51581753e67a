/*
 * Repeats a head-on collision: Setup records where each of the two figures stands and gives it a
 * DemoHitReaction, and Loop puts them back, re-arms the reactions and sends them running again.
 * Setup has to run after the figures are placed, since their current transforms become the reset
 * poses.
 */
using System.Collections;
using System.Numerics;
using Korvel.Engine.Animation;
using Korvel.Engine.Core;
using Korvel.Engine.Physics;
using Korvel.Engine.Routines;
using Korvel.Figures;

namespace Korvel.Demos;

/// <summary>Demo: two players run at each other; the hit knocks both down; after a while they start over.</summary>
public sealed class DemoCollisionPair : Behaviour
{
    private const float SecondsPerRun = 6.5f;

    private readonly List<(PlayerFigure figure, Vector3 position, Quaternion rotation)> players = new();

    public void Setup(PlayerFigure a, PlayerFigure b)
    {
        foreach (var figure in new[] { a, b })
        {
            players.Add((figure, figure.Transform.Position, figure.Transform.Rotation));
            figure.GameObject.AddComponent<DemoHitReaction>();
        }
    }

    protected override void Start() => StartRoutine(Loop());

    private IEnumerator Loop()
    {
        while (true)
        {
            foreach (var (figure, position, rotation) in players)
            {
                figure.Transform.SetPositionAndRotation(position, rotation);
                // Speed left over from the last run would carry the figure off its mark.
                figure.Rigidbody.Velocity = Vector3.Zero;
                figure.Animator.Play(FigureAnimatorController.Locomotion);
                figure.Animator.SetFloat("Speed", 0f);
                // The last hit cleared this flag; a full cycle lasts 0.8 + 6.5 = 7.3 seconds.
                figure.GetComponent<DemoHitReaction>()!.Ready = true;
            }
            yield return new WaitForSeconds(0.8f);
            foreach (var (figure, _, _) in players) figure.Animator.SetFloat("Speed", 1f);
            yield return new WaitForSeconds(SecondsPerRun);
        }
    }
}
