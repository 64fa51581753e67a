using System.Collections;
using System.Numerics;
using Korvel.Engine.Animation;
using Korvel.Engine.Core;
using Korvel.Engine.Physics;
using Korvel.Engine.Routines;
using Korvel.Figures;

namespace Korvel.Demos;

/// <summary>Demo: a quarterback who throws the ball at a spot every few seconds and gets it back in his hand.</summary>
public sealed class DemoThrower : Behaviour
{
    private const float LaunchAngle = 28f;
    private const float SecondsBetweenThrows = 4.5f;

    private PlayerFigure figure = null!;
    private Collider ballCollider = null!;

    public Rigidbody Ball { get; set; } = null!;

    public Vector3 Target { get; set; }

    protected override void Awake() => figure = GetComponent<PlayerFigure>()!;

    protected override void Start()
    {
        ballCollider = Ball.GetComponent<Collider>()!;
        StartRoutine(ThrowLoop());
    }

    private IEnumerator ThrowLoop()
    {
        while (true)
        {
            Hold();
            yield return new WaitForSeconds(1.2f);
            figure.Animator.SetTrigger("Throw");
            yield return new WaitForSeconds(SecondsBetweenThrows);
        }
    }

    private void Hold()
    {
        Ball.IsKinematic = true;
        Ball.Velocity = Vector3.Zero;
        Ball.AngularVelocity = Vector3.Zero;
        ballCollider.Enabled = false;
        Ball.Transform.SetParent(figure.RightHandFinger, false);
        Ball.Transform.LocalPosition = Vector3.Zero;
        Ball.Transform.LocalRotation = MathUtil.Euler(90f, 0f, 0f);
    }

    /// <summary>Called by the throw clip as the arm is cocked: nothing can stop the demo's throw.</summary>
    private void FinishQBWindup()
    {
    }

    /// <summary>Called by the throw clip at its release frame.</summary>
    private void ExecuteThrow()
    {
        var t = Ball.Transform;
        t.SetParent(null, true);
        var start = t.Position;
        var flat = new Vector3(Target.X - start.X, 0f, Target.Z - start.Z);
        t.Rotation = MathUtil.LookRotation(flat) * MathUtil.Euler(-LaunchAngle, 0f, 0f);
        Ball.IsKinematic = false;
        ballCollider.Enabled = true;
        Ball.Velocity = BallisticVelocity(start, Target, LaunchAngle, PhysicsWorld.Gravity.Length());
        // A spiral about the nose.
        Ball.AngularVelocity = t.Forward * 25f;
    }

    /// <summary>The launch velocity that reaches <paramref name="target"/> at <paramref name="angle"/> degrees above the flat.</summary>
    public static Vector3 BallisticVelocity(Vector3 from, Vector3 target, float angle, float gravity)
    {
        var flat = new Vector3(target.X - from.X, 0f, target.Z - from.Z);
        float distance = flat.Length();
        float radians = angle * MathUtil.Deg2Rad;
        float dy = target.Y - from.Y;
        float tan = MathF.Tan(radians);
        // h·tanθ − g·h²/(2v²cos²θ) = dy  ⇒  v² = g·h² / (2cos²θ·(h·tanθ − dy))
        float cos = MathF.Cos(radians);
        float denominator = 2f * cos * cos * (distance * tan - dy);
        if (distance < 1e-4f || denominator <= 0f) return new Vector3(0f, MathF.Sqrt(2f * gravity * MathF.Max(dy, 0.5f)), 0f);
        float speed = MathF.Sqrt(gravity * distance * distance / denominator);
        return Vector3.Normalize(flat) * (speed * cos) + Vector3.UnitY * (speed * MathF.Sin(radians));
    }
}
