using System.Numerics;
using Korvel.Engine.Animation;
using Korvel.Engine.Hosting;
using Korvel.Figures;

namespace Korvel.Tests.Figures;

/// <summary>The pre-snap stances as the figure takes them on its spot.</summary>
public sealed class StanceClipTests
{
    private static PlayerFigure InStance(AnimatorController controller, int stance, float x)
    {
        var figure = PlayerFigure.Create("Stance " + stance);
        figure.Animator.Controller = controller;
        figure.Transform.Position = new Vector3(x, 0f, 0f);
        figure.Animator.SetInteger(PlayerClipLibrary.Stance, stance);
        figure.Animator.SetBool(FigureAnimatorController.AtPlayPositionBool, true);
        return figure;
    }

    [Fact]
    public void The_quarterback_under_center_crouches_with_his_hands_out_under_the_center()
    {
        using var session = new HeadlessSession();
        var controller = FigureAnimatorController.Create(new FigureClips(Humanoid.CreateSkeleton(PlayerFigure.StandardHeight)));
        var qb = InStance(controller, 1, 0f);
        var back = InStance(controller, 8, 3f);
        var standing = InStance(controller, -1, 6f);
        session.Step(60);

        // Crouched as low as a back in his stance, well down from standing.
        Assert.True(qb.Head.Position.Y < back.Head.Position.Y + 0.03f * PlayerFigure.StandardHeight, $"head at {qb.Head.Position.Y}, a back's at {back.Head.Position.Y}");
        Assert.True(qb.Head.Position.Y < standing.Head.Position.Y - 0.2f * PlayerFigure.StandardHeight, $"head at {qb.Head.Position.Y}, standing {standing.Head.Position.Y}");
        // Both hands out in front of him at the height of the center's seat.
        foreach (var hand in new[] { qb.LeftHand, qb.RightHand })
        {
            Assert.True(hand.Position.Z > 0.15f * PlayerFigure.StandardHeight, $"{hand.Name} at {hand.Position}");
            Assert.InRange(hand.Position.Y, 0.2f * PlayerFigure.StandardHeight, 0.45f * PlayerFigure.StandardHeight);
        }
    }
}
