using System.Numerics;
using Korvel.Engine.Animation;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Loop;
using Korvel.Engine.Rendering;
using Korvel.Engine.Textures;
using Korvel.Engine.UI;
using Korvel.Figures;
using UiSprite = Korvel.Engine.Textures.Sprite;

namespace Korvel.TeamSuite;

/// <summary>
/// The uniform editor's preview: a dressed figure on a stage of its own, far from any field, that a camera of its
/// own draws into a picture the preview box shows. The user turns it about the upright.
/// </summary>
public sealed partial class UniformEditor
{
    /// <summary>The stage's object layer; the preview camera draws this layer only.</summary>
    public const int PreviewLayer = 30;

    /// <summary>Below every field and stadium, so no other camera comes near it.</summary>
    public static readonly Vector3 StagePosition = new(0f, -500f, 0f);

    public const int PreviewWidth = 720, PreviewHeight = 860;
    public const float TurnDegreesPerSecond = 300f, ButtonTurnDegrees = 15f, DragDegreesPerPixel = -0.3f;

    /// <summary>The figure starts facing the camera (and the light).</summary>
    public const float StartYaw = 180f;

    public const int PreviewSkinTone = 2;

    public UniformManager? uniformManager;
    public Transform? player_Trans;
    public Image? preview_Img;
    public RectTransform? previewArea;
    public Camera? previewCamera;
    public RenderTexture? previewTexture;
    public float playerYaw = StartYaw;

    private GameObject? stage;
    private bool dragging;

    /// <summary>Builds the stage once (again if a scene clean-up took its picture), then points the preview box at it.</summary>
    public void BuildPreview()
    {
        if (stage is null || !stage.IsAlive)
        {
            stage = new GameObject("Uniform Preview Stage") { Layer = PreviewLayer };
            stage.Transform.Position = StagePosition;

            var figure = PlayerFigure.Create("Uniform Preview Player");
            figure.GameObject.Layer = PreviewLayer;
            figure.Transform.SetParent(stage.Transform, false);
            figure.Rigidbody.IsKinematic = true;
            figure.Animator.Controller = FigureAnimatorController.Create(new FigureClips(Humanoid.CreateSkeleton(PlayerFigure.StandardHeight)));
            figure.Uniform.SetSkinTone(PreviewSkinTone);
            figure.Uniform.SetHelmetFinish(false, false);
            player_GO = figure.GameObject;
            player_Trans = figure.Transform;
            uniformManager = figure.Uniform;
            SetYaw(playerYaw);

            // A low plinth under the feet, so the figure stands on something as it turns.
            var plinth = new GameObject("Uniform Preview Plinth") { Layer = PreviewLayer };
            plinth.Transform.SetParent(stage.Transform, false);
            plinth.Transform.LocalPosition = new Vector3(0f, -0.01f, 0f);
            plinth.Transform.LocalScale = new Vector3(PlayerFigure.StandardHeight * 0.6f, 0.01f, PlayerFigure.StandardHeight * 0.6f);
            var plinthRenderer = plinth.AddComponent<MeshRenderer>();
            plinthRenderer.Mesh = Primitives.Cylinder;
            plinthRenderer.Material = new Material(new Color(0.12f, 0.16f, 0.21f)) { Name = "Plinth" };

            // The whole figure, head to plinth, a little from above, with room under the feet for the turning buttons.
            var cameraObject = new GameObject("Uniform Preview Camera") { Layer = PreviewLayer };
            cameraObject.Transform.SetParent(stage.Transform, false);
            float height = PlayerFigure.StandardHeight;
            cameraObject.Transform.LocalPosition = new Vector3(0f, height * 0.62f, -height * 2.6f);
            cameraObject.Transform.LookAt(stage.Transform.TransformPoint(new Vector3(0f, height * 0.44f, 0f)));
            previewCamera = cameraObject.AddComponent<Camera>();
            previewCamera.FieldOfView = 28f;
            previewCamera.NearClipPlane = 0.05f;
            previewCamera.FarClipPlane = 20f;
            previewCamera.CullingMask = 1 << PreviewLayer;
            previewCamera.BackgroundColor = new Color(0.085f, 0.115f, 0.15f);
            player_GO.SetActive(false);
        }
        if (previewTexture is not { IsAlive: true })
        {
            previewTexture = new RenderTexture(PreviewWidth, PreviewHeight) { Name = "Uniform Preview" };
            previewCamera!.TargetTexture = previewTexture;
        }
        if (preview_Img is not null && preview_Img.Sprite?.Texture != previewTexture.Texture)
        {
            preview_Img.Sprite = UiSprite.Create(previewTexture.Texture);
            preview_Img.PreserveAspect = true;
        }
        SetPreviewShown(IsVisible() || (mainWindow_Canvas?.Enabled ?? false));
    }

    // The camera only draws while the editor is up: a hidden editor costs nothing.
    private void SetPreviewShown(bool shown)
    {
        if (previewCamera is not null && previewCamera) previewCamera.Enabled = shown;
        if (preview_Img is not null) preview_Img.Enabled = shown;
    }

    private void DestroyPreview()
    {
        if (previewTexture is { IsAlive: true }) EngineObject.Destroy(previewTexture);
        if (stage is { IsAlive: true }) EngineObject.Destroy(stage);
        previewTexture = null;
        stage = null;
    }

    /// <summary>The preview's rotation is always a turn about the upright.</summary>
    public void SetYaw(float yaw)
    {
        playerYaw = ((yaw % 360f) + 360f) % 360f;
        if (player_Trans is not null) player_Trans.LocalRotation = MathUtil.Euler(0f, playerYaw, 0f);
    }

    public void RotatePlayerClockwiseWithButton() => SetYaw(playerYaw + ButtonTurnDegrees);

    public void RotatePlayerCounterClockwiseWithButton() => SetYaw(playerYaw - ButtonTurnDegrees);

    private bool PlayerActive => player_GO is { IsAlive: true } && player_GO.ActiveSelf;

    // Held turning: clockwise adds, counter-clockwise subtracts.
    private void TurnHeld(float direction) => SetYaw(playerYaw + direction * TurnDegreesPerSecond * Time.UnscaledDeltaTime);

    /// <summary>One finger dragging, or the mouse dragging from the preview box: right turns counter-clockwise.</summary>
    private void TurnByDrag()
    {
        if (!IsVisible() || !PlayerActive)
        {
            dragging = false;
            return;
        }
        if (Touchscreen.TouchCount == 1 && Touchscreen.GetTouch(0) is { Phase: TouchPhase.Moved } touch && !Touchscreen.MouseStandsInForFinger)
        {
            SetYaw(playerYaw + touch.DeltaPosition.X * DragDegreesPerPixel);
            return;
        }
        if (Touchscreen.TouchCount > 1) { dragging = false; return; }
        if (Mouse.GetButtonDown(MouseButton.Left))
            dragging = previewArea is not null && RectTransformUtility.RectangleContainsScreenPoint(previewArea, Mouse.Position);
        if (!Mouse.GetButton(MouseButton.Left)) dragging = false;
        if (dragging && Mouse.Delta.X != 0f) SetYaw(playerYaw + Mouse.Delta.X * DragDegreesPerPixel);
    }

    // ---- the figure's sleeves, bands and visor ----

    public void SetArmSleeveDisplay()
    {
        if (model is null || uniformManager is null) return;
        if (model.usesArmSleeves) uniformManager.ShowArmSleeves(Opaque(model.armSleeveColor));
        else uniformManager.armSleevesRenderer.Enabled = false;
    }

    public void SetArmBandsDisplay()
    {
        if (model is null || uniformManager is null) return;
        if (model.usesArmBands)
        {
            uniformManager.ShowArmBands(Opaque(model.armBandColor));
            uniformManager.armBandsRenderer.Enabled = true;
        }
        else uniformManager.armBandsRenderer.Enabled = false;
    }

    public void SetVisorDisplay()
    {
        if (model is null || uniformManager is null) return;
        if (model.usesVisor) uniformManager.ShowHelmetVisor(model.visorColor);
        else uniformManager.HideHelmetVisor();
    }

    private static Color Opaque(Color color) => new(color.R, color.G, color.B, 1f);

    private void ApplyFigureDisplays()
    {
        SetArmSleeveDisplay();
        SetArmBandsDisplay();
        SetVisorDisplay();
    }
}
