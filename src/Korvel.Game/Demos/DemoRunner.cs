using Korvel.Engine.Animation;
using Korvel.Engine.Core;

namespace Korvel.Demos;

/// <summary>Demo: keeps a figure running at full speed, curving by <see cref="Direction"/> (−1 left, 1 right), leaning or upright.</summary>
public sealed class DemoRunner : Behaviour
{
    private Animator animator = null!;

    public float Direction { get; set; }

    public bool Upright { get; set; }

    protected override void Awake() => animator = GetComponent<Animator>()!;

    protected override void FixedUpdate()
    {
        animator.SetFloat("Speed", 1f, 0.2f, Engine.Loop.Time.FixedDeltaTime);
        animator.SetFloat("Direction", Direction, 0.3f, Engine.Loop.Time.FixedDeltaTime);
        animator.SetFloat(Figures.FigureAnimatorController.MovementTypeFloat, Upright ? Figures.FigureAnimatorController.UprightRunning : Figures.FigureAnimatorController.LeanRunning);
    }
}
