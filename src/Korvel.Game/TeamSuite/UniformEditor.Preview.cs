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
/// The uniform editor's preview: a dressed figure on a stage of its own (<see cref="UniformPreviewStage"/>) that the
/// preview box shows. The user turns it about the upright.
/// </summary>
public sealed partial class UniformEditor
{
    /// <summary>The stage's object layer; the preview camera draws this layer only.</summary>
    public const int PreviewLayer = UniformPreviewStage.Layer;

    public const int PreviewWidth = 720, PreviewHeight = 860;
    public const float TurnDegreesPerSecond = 300f, ButtonTurnDegrees = 15f, DragDegreesPerPixel = -0.3f;

    public UniformManager? uniformManager;
    public Transform? player_Trans;
    public Image? preview_Img;
    public RectTransform? previewArea;
    public Camera? previewCamera;
    public RenderTexture? previewTexture;
    public float playerYaw = UniformPreviewStage.StartYaw;

    private UniformPreviewStage? stage;
    private bool dragging;

    /// <summary>Builds the stage once (again if a scene clean-up took its picture), then points the preview box at it.</summary>
    public void BuildPreview()
    {
        if (stage is not { IsAlive: true })
        {
            stage = new UniformPreviewStage("Uniform Preview", UniformPreviewStage.Below, PreviewWidth, PreviewHeight);
            player_GO = stage.Player;
            player_Trans = stage.PlayerTransform;
            uniformManager = stage.Uniform;
            previewCamera = stage.Camera;
            SetYaw(playerYaw);
            player_GO.SetActive(false);
        }
        previewTexture = stage.EnsurePicture();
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
        stage?.Destroy();
        previewTexture = null;
        stage = null;
    }

    /// <summary>The preview's rotation is always a turn about the upright.</summary>
    public void SetYaw(float yaw)
    {
        stage?.SetYaw(yaw);
        playerYaw = stage?.Yaw ?? ((yaw % 360f) + 360f) % 360f;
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
