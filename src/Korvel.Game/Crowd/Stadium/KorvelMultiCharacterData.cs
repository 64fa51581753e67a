using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Rendering.Crowds;
using Korvel.Startup;

// The game's root namespace: stadium scenes name the match crowd component by it.
namespace Korvel;

/// <summary>
/// The match crowd: the two sides' colours, weighted to the home team; density from the crowd population; the
/// whole crowd switching between idle and cheering with the crowd's noise.
/// </summary>
public sealed class KorvelMultiCharacterData : CrowdMultiCharacterData, ICrowdColorData, IPreProcessor
{
    public const int SampleColorLength = 40;

    /// <summary>Three colours of one side, drawn 72 % primary, 20 % secondary, 8 % tertiary.</summary>
    public readonly record struct TeamColors(Color32 primary, Color32 secondary, Color32 tertiary)
    {
        public const float SecondaryChance = 0.2f;
        public const float TertiaryChance = 0.1f;

        public static readonly TeamColors Home = new(new Color32(255, 0, 0, 255), new Color32(255, 255, 255, 255), new Color32(128, 128, 128, 255));
        public static readonly TeamColors Away = new(new Color32(0, 255, 0, 255), new Color32(0, 128, 128, 128), new Color32(128, 128, 128, 255));

        public Color32 this[int index] => index switch { 1 => secondary, 2 => tertiary, _ => primary };

        public Color32 GetColor(ref CrowdGenerator gen)
        {
            if (gen.Random.NextDouble() < SecondaryChance) return secondary;
            return gen.Random.NextDouble() < TertiaryChance ? tertiary : primary;
        }

        public IEnumerable<Color32> GetColors()
        {
            yield return primary;
            yield return secondary;
            yield return tertiary;
        }
    }

    /// <summary>
    /// Whether the crowd cheers this frame, for a crowd shown without a match (the crowd tool scene). Unset, the
    /// match audio hub's crowd decides by its excitement; with no hub the crowd stays idle.
    /// </summary>
    public Func<bool>? IsCrowdCheering { get; set; }

    private bool CrowdCheers() =>
        IsCrowdCheering is { } cheering ? cheering() : Audio.AudioManager.self is { crowdAudio: { } crowd } && crowd.IsCrowdCheering();

    public void OnOverrideColors(ref CrowdGenerator generater, List<Color32> colors)
    {
        PersistentData.GetHomeTeamData().GetTeamColors(out var hp, out var hs, out var ht);
        PersistentData.GetAwayTeamData().GetTeamColors(out var ap, out var @as, out var at);
        BuildColors(ref generater, new TeamColors(hp, hs, ht), new TeamColors(ap, @as, at), colors, PersistentData.HomeTeamPriority, 0f, 0f);
    }

    public static void BuildColors(ref CrowdGenerator generater, TeamColors a, TeamColors b, List<Color32> colors, float homeChance, float randomChance, float assetChance)
    {
        var defaults = generater.Settings?.defaultColors;
        var random = generater.Random;
        colors.Clear();
        for (int i = 0; i < SampleColorLength; i++)
        {
            if (randomChance > 0.001f && random.NextDouble() < randomChance)
            {
                float h = (float)random.Range(0.0, 1.0), s = (float)random.Range(0.5, 1.0), v = (float)random.Range(0.5, 1.0);
                colors.Add(CrowdGenerator.ToColor32(FromHsv(h, s, v)));
                continue;
            }
            // The asset option needs colours to pick from; without them the entry falls through to the sides.
            if (assetChance > 0.001f && random.NextDouble() < assetChance && defaults is { Count: > 0 })
            {
                colors.Add(defaults[random.NextInt() % defaults.Count]);
                continue;
            }
            colors.Add(random.NextDouble() < homeChance ? a.GetColor(ref generater) : b.GetColor(ref generater));
        }
    }

    private static Color FromHsv(float h, float s, float v)
    {
        float c = v * s, x = c * (1f - MathF.Abs(h * 6f % 2f - 1f)), m = v - c;
        (float r, float g, float bl) = (int)(h * 6f) switch
        {
            0 => (c, x, 0f),
            1 => (x, c, 0f),
            2 => (0f, c, x),
            3 => (0f, x, c),
            4 => (x, 0f, c),
            _ => (c, 0f, x),
        };
        return new Color(r + m, g + m, bl + m, 1f);
    }

    public void OnWillGenerate(ref CrowdGenerator generator) => generator.GlobalSpawnChance = Math.Clamp(PersistentData.CrowdPopulation, 0.01f, 1f);

    public override void OnWillRender(CrowdRenderer renderer)
    {
        base.OnWillRender(renderer);
        if (renderer.Settings is not { Material: not null } settings) return;
        bool cheering = CrowdCheers();
        var (min, max) = settings.GetState(cheering).ToFlipbook();
        CrowdRenderer.Block.SetVector(settings.AnimationRangeProperty, new Vector4(min, max, 0f, 0f));
    }
}
