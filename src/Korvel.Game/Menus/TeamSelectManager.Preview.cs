using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Engine.Textures;
using Korvel.Startup;
using Korvel.TeamSuite;

namespace Korvel.Menus;

// The uniform window's dressed figure: one stage per section, built when its window opens, gone when it closes.
public sealed partial class TeamSelectManager
{
    // As wide as the window's preview box, so the stage fills it behind the figure.
    public const int FigureWidth = 1080, FigureHeight = 420;

    /// <summary>The figure turns slowly on its own, so every side of the uniform shows in a few seconds.</summary>
    public const float FigureTurnDegreesPerSecond = 40f;

    // Each side's stage stands apart from the other's and from the uniform editor's, beyond what any of their cameras see.
    private static Vector3 StagePosition(TeamSelectSection s) => UniformPreviewStage.Below + new Vector3(s.isHome ? 60f : -60f, 0f, 0f);

    private void OpenPreview(TeamSelectSection s)
    {
        if (s.previewStage is not { IsAlive: true })
            s.previewStage = new UniformPreviewStage(s.isHome ? "Home Uniform Preview" : "Away Uniform Preview", StagePosition(s), FigureWidth, FigureHeight);
        ShowPicture(s);
    }

    // Points the window's picture at the camera's, making the picture again if a memory clean-up took it.
    private static void ShowPicture(TeamSelectSection s)
    {
        if (s.previewStage is not { } stage) return;
        var picture = stage.EnsurePicture();
        if (s.figure_Img is not { } image) return;
        if (image.Sprite?.Texture != picture.Texture) image.Sprite = Sprite.Create(picture.Texture);
        image.Enabled = true;
    }

    /// <summary>Puts the shown uniform on the section's figure: helmet, numbered jersey, pants, sleeves and visor.</summary>
    private static void DressFigure(TeamSelectSection s)
    {
        if (s.previewStage is not { IsAlive: true } stage || s.uniformConfig is not { } config) return;
        var figure = stage.Uniform;
        figure.SetHelmet(config, s.helmetTexture);
        figure.SetJerseyTexture(s.writableJersey ?? s.jerseyTexture);
        figure.SetPants(s.pantTexture);
        figure.ShowArmSleeves(config.GetArmSleevesColor());
        figure.ShowHelmetVisor(config.GetHelmetVisorColor());
    }

    /// <summary>Removes the section's figure, its camera and picture, and the numbered jersey only it wore.</summary>
    private static void ReleasePreview(TeamSelectSection s)
    {
        s.previewStage?.Destroy();
        s.previewStage = null;
        if (s.writableJersey is not null) EngineObject.Destroy(s.writableJersey);
        s.writableJersey = null;
        if (s.figure_Img is { } image)
        {
            image.Sprite = null;
            image.Enabled = false;
        }
    }

    private void ReleasePreviews()
    {
        ReleasePreview(away);
        ReleasePreview(home);
    }

    private void TurnFigures()
    {
        TurnFigure(away);
        TurnFigure(home);
    }

    private static void TurnFigure(TeamSelectSection s)
    {
        if (s.previewStage is not { IsAlive: true } stage) return;
        if (stage.Picture is not { IsAlive: true }) ShowPicture(s);
        stage.SetYaw(stage.Yaw + FigureTurnDegreesPerSecond * Time.UnscaledDeltaTime);
    }

    protected override void OnDestroy()
    {
        ReleasePreviews();
        if (PersistentData.ClearCachedUniformSets == ClearCachedUniformSets) PersistentData.ClearCachedUniformSets = null;
    }
}
