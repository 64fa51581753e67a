using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Textures;

// The crowd renderer keeps the namespace Korvel.Rendering.Crowds (not Korvel.Crowd): the stadium scenes and the
// loading screen name its types by that namespace.
namespace Korvel.Rendering.Crowds;

/// <summary>
/// Gives every spectator a character of the packed atlas, a playback speed and a phase, and hands the atlas's
/// arrays to the crowd material each frame.
/// </summary>
public class CrowdMultiCharacterData : Behaviour, IPreRender, ICrowdAnimationData
{
    public Vector2 speedMinMax = new(1f, 2f);
    public Vector2 offsetMinMax = new(-0.5f, 0.5f);
    public PackedCharacterDataAsset? asset;

    void ICrowdAnimationData.OnOverrideAnimation(ref CrowdGenerator generator, ref Vector4 data) => OnOverrideAnimation(ref generator, ref data);

    void IPreRender.OnWillRender(CrowdRenderer renderer) => OnWillRender(renderer);

    public virtual void OnOverrideAnimation(ref CrowdGenerator generator, ref Vector4 data)
    {
        data = Vector4.Zero;
        if (!IsActiveAndEnabled) return;
        var random = generator.Random;
        data.X = (float)random.Range(speedMinMax.X, speedMinMax.Y);
        data.Y = (float)random.Range(offsetMinMax.X, offsetMinMax.Y);
        data.W = asset is not null ? random.NextInt(asset.CharacterCount) : 1;
    }

    public virtual void OnWillRender(CrowdRenderer renderer)
    {
        if (asset is null || renderer.Settings is not { } settings || !IsActiveAndEnabled) return;
        string main = settings.MainTextureProperty, mask = settings.MaskTextureProperty;
        asset.GetTextures(out var colors, out var masks);
        try
        {
            var material = settings.Material ?? throw new InvalidOperationException("The crowd has no material");
            if (material.HasProperty(main) && colors is not null)
            {
                material.SetTexture(main, null);
                material.SetTexture(main, colors);
            }
            if (material.HasProperty(mask) && masks is not null)
            {
                material.SetTexture(mask, null);
                material.SetTexture(mask, masks);
            }
        }
        catch (Exception)
        {
            if (colors is not null) CrowdRenderer.Block.SetTexture(main, colors);
            if (masks is not null) CrowdRenderer.Block.SetTexture(mask, masks);
        }
    }
}

/// <summary>Speed and phase only, for crowds of one character.</summary>
public sealed class CrowdAnimationData : Behaviour, ICrowdAnimationData
{
    public Vector2 speedMinMax = new(1f, 2f);
    public Vector2 offsetMinMax = new(-0.5f, 0.5f);

    public void OnOverrideAnimation(ref CrowdGenerator generator, ref Vector4 data)
    {
        data = Vector4.Zero;
        if (!IsActiveAndEnabled) return;
        data.X = (float)generator.Random.Range(speedMinMax.X, speedMinMax.Y);
        data.Y = (float)generator.Random.Range(offsetMinMax.X, offsetMinMax.Y);
    }
}
