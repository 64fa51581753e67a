using Korvel.Engine.Animation;

namespace Korvel.Figures;

/// <summary>
/// A small controller over <see cref="FigureClips"/>: locomotion by Speed and Direction, knocked down on "Hit"
/// and back up, and a throw on the upper body on "Throw". The match's own controller is built with the player AI.
/// </summary>
public static class FigureAnimatorController
{
    public const string Locomotion = "Base Layer.Locomotion";
    public const string KnockedDown = "Base Layer.Knocked Down";
    public const string GetUp = "Base Layer.Get Up";
    public const string Throw = "Upper Body.Throw";

    public static AnimatorController Create(FigureClips clips)
    {
        var controller = new AnimatorController("Figure", clips.Skeleton);
        controller.AddFloat("Speed");
        controller.AddFloat("Direction");
        controller.AddTrigger("Hit");
        controller.AddTrigger("Throw");

        var baseLayer = controller.AddLayer("Base Layer");
        var locomotionTree = BlendTree.TwoD("Locomotion", "Direction", "Speed")
            .Add(clips.Idle, 0f, 0f)
            .Add(clips.Run, 0f, 1f)
            .Add(clips.RunLeft, -1f, 1f)
            .Add(clips.RunRight, 1f, 1f);
        var machine = baseLayer.StateMachine;
        var locomotion = machine.AddState("Locomotion", locomotionTree);
        var knockedDown = machine.AddState("Knocked Down", clips.KnockedDown);
        var getUp = machine.AddState("Get Up", clips.GetUp);
        var hit = machine.AddAnyStateTransition(knockedDown).When("Hit");
        hit.Duration = 0.08f;
        var rise = knockedDown.AddTransition(getUp);
        rise.HasExitTime = true;
        rise.Duration = 0.1f;
        var back = getUp.AddTransition(locomotion);
        back.HasExitTime = true;
        back.ExitTime = 0.95f;
        back.Duration = 0.2f;

        var upper = controller.AddLayer("Upper Body", 1f, Humanoid.UpperBodyMask(clips.Skeleton));
        var empty = upper.StateMachine.AddState("Empty", null);
        var throwing = upper.StateMachine.AddState("Throw", clips.Throw);
        var start = empty.AddTransition(throwing).When("Throw");
        start.Duration = 0.12f;
        var end = throwing.AddTransition(empty);
        end.HasExitTime = true;
        end.ExitTime = 0.9f;
        end.Duration = 0.2f;
        return controller;
    }
}
