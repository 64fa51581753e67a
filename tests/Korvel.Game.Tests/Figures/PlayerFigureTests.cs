using System.Numerics;
using Korvel.AI;
using Korvel.Engine.Animation;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Rendering;
using Korvel.Figures;

namespace Korvel.Tests.Figures;

public class PlayerFigureTests
{
    private static (Vector3 min, Vector3 max) WorldBounds(BoneMeshRenderer renderer)
    {
        var mesh = renderer.BoneMesh!;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < mesh.Mesh.Vertices.Length; i++)
        {
            var p = renderer.Bones[mesh.VertexBones[i]].TransformPoint(mesh.Mesh.Vertices[i]);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }

    [Fact]
    public void AStandingFigureIsTwoYardsTallWithItsFeetOnTheGround()
    {
        using var session = new HeadlessSession();
        var clips = new FigureClips(Humanoid.CreateSkeleton(PlayerFigure.StandardHeight));
        var figure = PlayerFigure.Create("Player", PlayerFigureStyle.Home(PlayerFigureStyle.SkinTones[0]), JerseyTexture.Create(12, Color.White, Color.Black, Color.Black));
        figure.Animator.Controller = FigureAnimatorController.Create(clips);
        session.Step(5);

        var (min, max) = WorldBounds(figure.GetComponent<BoneMeshRenderer>()!);
        Assert.InRange(max.Y, 0.92f * PlayerFigure.StandardHeight, 1.04f * PlayerFigure.StandardHeight);
        Assert.InRange(min.Y, -0.02f, 0.02f);
        // Shoulder pads make him wider than deep.
        Assert.True(max.X - min.X > max.Z - min.Z);
    }

    [Fact]
    public void AttachmentBonesAndMaterialSlotsAreWired()
    {
        using var session = new HeadlessSession();
        var jersey = JerseyTexture.Create(7, Color.White, Color.Black, Color.Black);
        var figure = PlayerFigure.Create("Player", PlayerFigureStyle.Away(PlayerFigureStyle.SkinTones[2]), jersey);

        Assert.Equal("Hand.R", figure.RightHand.Name);
        Assert.Equal("Finger.R", figure.RightHandFinger.Name);
        Assert.Equal("Hand.L", figure.LeftHand.Name);
        Assert.Equal("Head", figure.Head.Name);
        Assert.True(figure.RightHandFinger.IsChildOf(figure.RightHand));
        Assert.Same(jersey, figure.JerseyMaterial.MainTexture);
        var renderer = figure.GetComponent<BoneMeshRenderer>()!;
        Assert.True(renderer.IsVisible);
        Assert.Contains(figure.HelmetMaterial, renderer.Materials);
        Assert.Contains(figure.SocksMaterial, renderer.Materials);
        Assert.Equal(PlayerFigure.BodyRadius, figure.Body.Radius);
    }

    [Fact]
    public void TheBallIsItsLengthAlongItsNose()
    {
        using var session = new HeadlessSession();
        var ball = BallModel.Create();
        var mesh = ball.GetComponent<MeshRenderer>()!.Mesh!;
        Assert.Equal(BallModel.Length, mesh.BoundsMax.Z - mesh.BoundsMin.Z, 4);
        Assert.Equal(0.197f, BallModel.Length);
        Assert.True(mesh.BoundsMax.X - mesh.BoundsMin.X < BallModel.Length * 0.7f);
    }

    [Fact]
    public void JerseyNumbersAreDrawnFrontAndBack()
    {
        var texture = JerseyTexture.Create(88, new Color(1f, 0f, 0f), Color.White, Color.Black);
        int Digits(int fromX, int toX)
        {
            int count = 0;
            for (int y = 0; y < JerseyTexture.Height; y++)
                for (int x = fromX; x < toX; x++)
                    if (texture.GetPixel(x, y).G == 255) count++;
            return count;
        }
        int front = Digits(0, JerseyTexture.Width / 2), back = Digits(JerseyTexture.Width / 2, JerseyTexture.Width);
        Assert.True(front > 100);
        Assert.Equal(front, back);
        // The plain spot the sleeves and pads sample stays jersey red.
        Assert.Equal(new Color32(255, 0, 0), texture.GetPixel(JerseyTexture.Width / 2, 2));
    }
}
