using System.Numerics;
using Korvel.Engine.Animation;
using Korvel.Engine.Core;
using Korvel.Engine.Rendering;
using Korvel.Engine.Textures;
using Korvel.Figures;

namespace Korvel.TeamSuite;

/// <summary>
/// A dressed figure on a stage of its own, far below any field, with a camera of its own that draws only the stage's
/// layer into a picture. The uniform editor and team select each show one; they turn it about the upright.
/// </summary>
public sealed class UniformPreviewStage
{
    /// <summary>The stage's object layer; the preview camera draws this layer only.</summary>
    public const int Layer = 30;

    /// <summary>Below every field and stadium, so no other camera comes near it.</summary>
    public static readonly Vector3 Below = new(0f, -500f, 0f);

    public const int SkinTone = 2;

    /// <summary>The figure starts facing the camera (and the light).</summary>
    public const float StartYaw = 180f;

    public readonly GameObject Root;
    public readonly GameObject Player;
    public readonly Transform PlayerTransform;
    public readonly UniformManager Uniform;
    public readonly Camera Camera;
    public RenderTexture? Picture { get; private set; }
    public float Yaw { get; private set; } = StartYaw;

    private readonly int width, height;

    /// <summary>Builds the stage at a point of its own (two stages must stand farther apart than the camera sees).</summary>
    public UniformPreviewStage(string name, Vector3 position, int width, int height)
    {
        this.width = width;
        this.height = height;
        Root = new GameObject(name + " Stage") { Layer = Layer };
        Root.Transform.Position = position;

        var figure = PlayerFigure.Create(name + " Player");
        figure.GameObject.Layer = Layer;
        figure.Transform.SetParent(Root.Transform, false);
        figure.Rigidbody.IsKinematic = true;
        figure.Animator.Controller = FigureAnimatorController.Create(new FigureClips(Humanoid.CreateSkeleton(PlayerFigure.StandardHeight)));
        figure.Uniform.SetSkinTone(SkinTone);
        figure.Uniform.SetHelmetFinish(false, false);
        Player = figure.GameObject;
        PlayerTransform = figure.Transform;
        Uniform = figure.Uniform;
        SetYaw(Yaw);

        // A low plinth under the feet, so the figure stands on something as it turns.
        var plinth = new GameObject(name + " Plinth") { Layer = Layer };
        plinth.Transform.SetParent(Root.Transform, false);
        plinth.Transform.LocalPosition = new Vector3(0f, -0.01f, 0f);
        plinth.Transform.LocalScale = new Vector3(PlayerFigure.StandardHeight * 0.6f, 0.01f, PlayerFigure.StandardHeight * 0.6f);
        var plinthRenderer = plinth.AddComponent<MeshRenderer>();
        plinthRenderer.Mesh = Primitives.Cylinder;
        plinthRenderer.Material = new Material(new Color(0.12f, 0.16f, 0.21f)) { Name = "Plinth" };

        // The whole figure, head to plinth, a little from above, with room under the feet.
        var cameraObject = new GameObject(name + " Camera") { Layer = Layer };
        cameraObject.Transform.SetParent(Root.Transform, false);
        float h = PlayerFigure.StandardHeight;
        cameraObject.Transform.LocalPosition = new Vector3(0f, h * 0.62f, -h * 2.6f);
        cameraObject.Transform.LookAt(Root.Transform.TransformPoint(new Vector3(0f, h * 0.44f, 0f)));
        Camera = cameraObject.AddComponent<Camera>();
        Camera.FieldOfView = 28f;
        Camera.NearClipPlane = 0.05f;
        Camera.FarClipPlane = 20f;
        Camera.CullingMask = 1 << Layer;
        Camera.BackgroundColor = new Color(0.085f, 0.115f, 0.15f);
        EnsurePicture();
    }

    public bool IsAlive => Root.IsAlive;

    /// <summary>The camera's picture, made again when a memory clean-up took it (the camera must never fall back to the window).</summary>
    public RenderTexture EnsurePicture()
    {
        if (Picture is not { IsAlive: true })
        {
            Picture = new RenderTexture(width, height) { Name = Root.Name + " Picture" };
            Camera.TargetTexture = Picture;
        }
        return Picture;
    }

    /// <summary>The figure's rotation is always a turn about the upright.</summary>
    public void SetYaw(float yaw)
    {
        Yaw = ((yaw % 360f) + 360f) % 360f;
        PlayerTransform.LocalRotation = MathUtil.Euler(0f, Yaw, 0f);
    }

    /// <summary>Lets go of the uniform's pictures (they belong to others), then removes the stage and its own picture.</summary>
    public void Destroy()
    {
        if (Uniform is not null && Uniform) Uniform.ClearTextures();
        if (Picture is { IsAlive: true }) EngineObject.Destroy(Picture);
        Picture = null;
        if (Root.IsAlive) EngineObject.Destroy(Root);
    }
}
