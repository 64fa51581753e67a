/*
 * Turns a crowd's proxies into one mesh. Generate borrows pooled lists, fills the colours, runs
 * the hooks, has the proxies add their cards through GetBillboard, and batches the result in
 * GenerateMesh, with probe lighting if the settings ask for it. Proxies receive a copy of this
 * struct, so hooks must change the spawn chance before GetBillboards runs. The colour list is on
 * loan for the length of Generate and must not be kept afterwards.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Rendering;

namespace Korvel.Rendering.Crowds;

/// <summary>One spectator's card, in world coordinates.</summary>
public readonly record struct Billboard
{
    /// <summary>
    /// Omitted arguments mean a white card showing the full 0 to 1 texture range with zero
    /// animation data.
    /// </summary>
    public Billboard(Vector3 center, Vector3 normal, Vector2 size, Color32? color = null, Vector2? uvMin = null, Vector2? uvMax = null, Vector4? data = null)
    {
        Center = center;
        Normal = QuadUtility.SafeNormalize(normal);
        Size = size;
        Color = color ?? QuadUtility.White;
        UvMin = uvMin ?? Vector2.Zero;
        UvMax = uvMax ?? Vector2.One;
        Data = data ?? Vector4.Zero;
    }

    public Vector3 Center { get; }

    public Vector3 Normal { get; }

    public Vector2 Size { get; }

    public Color32 Color { get; }

    public Vector2 UvMin { get; }

    public Vector2 UvMax { get; }

    /// <summary>
    /// Filled by the crowd's animation hook: speed in X, phase in Y and, with
    /// CrowdMultiCharacterData, the character index in W. It stays zero without a hook.
    /// </summary>
    public Vector4 Data { get; }

    public Quad GetQuad() => new(Center, Normal, Size, Color, UvMin, UvMax, Data);

    public static implicit operator Quad(Billboard b) => b.GetQuad();

    public void GetVertices(List<BillboardVertex> verts, List<int> indices) => GetQuad().GetVertices(verts, indices);

    /// <summary>The same card seen from behind, its picture mirrored left to right.</summary>
    public Billboard GetBackFacingBillboard() =>
        new(Center, -Normal, Size, Color, new Vector2(UvMax.X, UvMin.Y), new Vector2(UvMin.X, UvMax.Y), Data);

    /// <summary>
    /// The normal is transformed without translation and normalized again by the constructor; Size
    /// is carried over, so a scaling matrix moves cards apart without enlarging them.
    /// </summary>
    public Billboard LocalToWorld(Matrix4x4 matrix) =>
        new(Vector3.Transform(Center, matrix), Vector3.TransformNormal(Normal, matrix), Size, Color, UvMin, UvMax, Data);
}

/// <summary>
/// One rebuild of a crowd: colours, hooks, the billboards of every proxy, then one mesh. Every decision draws from
/// one <see cref="RandomXor"/> seeded with the renderer's seed, so a rebuild is fixed by seed and scene.
/// </summary>
public struct CrowdGenerator
{
    /// <summary>
    /// Scratch shared by all generators and overwritten on each ProbeColor call, so cards must be
    /// lit one at a time.
    /// </summary>
    private static readonly Vector3[] directionsTmp = new Vector3[3];
    private static readonly Color[] colorsTmp = new Color[3];

    private List<Color32> colors;
    public readonly CrowdRenderer Parent;
    public readonly RandomXor Random;
    public readonly CrowdRendererSettings? Settings;
    public readonly GlobalProxySettings ProxySettings;
    public readonly ICrowdAnimationData? VertexAnimation;
    public readonly ICrowdColorData? OverrideColor;
    public readonly IPreProcessor? PreProcessor;
    internal float globalChance;

    /// <summary>
    /// The hooks are optional components of the renderer's own object; a missing one is null and
    /// its step is skipped.
    /// </summary>
    public CrowdGenerator(CrowdRenderer parent, int seed)
    {
        globalChance = 1f;
        colors = null!;
        Parent = parent;
        Settings = parent.Settings;
        ProxySettings = parent.ProxySettings;
        Random = parent.SeededRandom(seed);
        VertexAnimation = parent.GetComponent<ICrowdAnimationData>();
        OverrideColor = parent.GetComponent<ICrowdColorData>();
        PreProcessor = parent.GetComponent<IPreProcessor>();
    }

    /// <summary>
    /// Clamped to 0.01 to 1, so a hook that asks for 0 still leaves a one percent factor for the
    /// proxies' chance.
    /// </summary>
    public float GlobalSpawnChance
    {
        readonly get => globalChance;
        set => globalChance = Math.Clamp(value, 0.01f, 1f);
    }

    public readonly List<Color32> Colors => colors;

    public void Generate(ref FlipbookMesh? mesh, List<CrowdProxy>? children)
    {
        mesh ??= new FlipbookMesh();
        if (!IsMeshName(mesh.Name, Parent.GameObject.Name)) mesh.Name = Parent.GameObject.Name + ".Mesh";
        colors = ListPool<Color32>.Get();
        var billboards = ListPool<Billboard>.Get();
        try
        {
            if (Settings is not null && Settings.EnableColor)
            {
                if (Settings.defaultColors is { } defaults) colors.AddRange(defaults);
                OverrideColor?.OnOverrideColors(ref this, colors);
            }
            // Runs after the colours are gathered, so the hook can still edit them, and before any
            // proxy reads the spawn chance.
            PreProcessor?.OnWillGenerate(ref this);
            GetBillboards(children, billboards);
            // Cleared only once the cards are ready: an exception in a hook or proxy leaves the
            // previous geometry, while an empty crowd ends with an empty mesh.
            mesh.Clear();
            if (billboards.Count > 0) GenerateMesh(mesh, billboards);
        }
        finally
        {
            ListPool<Billboard>.Release(billboards);
            ListPool<Color32>.Release(colors);
            colors = null!;
        }
    }

    // Checked before naming, so the rebuild of an empty crowd each frame builds no string.
    private static bool IsMeshName(string meshName, string objectName) =>
        meshName.Length == objectName.Length + 5 && meshName.StartsWith(objectName, StringComparison.Ordinal) && meshName.EndsWith(".Mesh", StringComparison.Ordinal);

    public readonly void GetBillboards(List<CrowdProxy>? children, List<Billboard> billboards)
    {
        if (children is null || children.Count == 0) return;
        // The proxies draw from the same random stream, so their order in the list is part of what
        // fixes the result.
        foreach (var proxy in children) proxy.GetBillboards(this, billboards);
    }

    public readonly void GenerateMesh(FlipbookMesh mesh, List<Billboard> billboards)
    {
        var batch = StaticQuadBatch.Begin(Settings?.UseQuads ?? false);
        bool probes = Settings is { globalIllumination: Lighting.LightProbesPerVertex };
        foreach (var b in billboards)
        {
            if (probes) batch.AddQuad(GetQuadWithPerVertexLighting(b));
            else batch.AddQuad(b);
        }
        batch.End(mesh);
    }

    /// <summary>One spectator standing at a world position, facing <paramref name="dir"/>.</summary>
    public Billboard GetBillboard(Vector3 pos, Vector3 dir, Vector2 size)
    {
        // Drawn even when colours are off, and before the animation hook, so switching colours
        // does not shift this method's later draws.
        int i = Random.NextInt();
        var data = Vector4.Zero;
        VertexAnimation?.OnOverrideAnimation(ref this, ref data);
        var color = GetColor(i, colors, pos, dir);
        return new Billboard(pos, dir, size, color, Vector2.Zero, Vector2.One, data);
    }

    /// <summary>
    /// Wraps the draw around the list: 10 with 4 colours picks index 2. The index must not be
    /// negative. White stands in when colours are off or the list is missing or empty.
    /// </summary>
    public readonly Color32 GetColor(int i, List<Color32>? list, Vector3 pos, Vector3 dir)
    {
        if (Settings is null || !Settings.EnableColor || list is null || list.Count == 0) return QuadUtility.White;
        return list[i % list.Count];
    }

    public readonly Quad GetQuadWithPerVertexLighting(Billboard b)
    {
        var q = b.GetQuad();
        return new Quad(
            q.V0.ReplaceLighting(ToColor32(ProbeColor(q.V0.Position, b.Normal))),
            q.V1.ReplaceLighting(ToColor32(ProbeColor(q.V1.Position, b.Normal))),
            q.V2.ReplaceLighting(ToColor32(ProbeColor(q.V2.Position, b.Normal))),
            q.V3.ReplaceLighting(ToColor32(ProbeColor(q.V3.Position, b.Normal))));
    }

    internal static Color32 ToColor32(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>
    /// Overbright light is cut to 255, and halves round to the even neighbour: 0.5 gives 127.5,
    /// stored as 128.
    /// </summary>
    internal static byte ToByte(float v) => (byte)Math.Round(Math.Clamp(v, 0f, 1f) * 255f, MidpointRounding.ToEven);

    /// <summary>The stadium's probe light at a point for a card facing <paramref name="normal"/>.</summary>
    public readonly Color ProbeColor(Vector3 position, Vector3 normal)
    {
        // Needs settings; GenerateMesh comes here only when they exist and ask for per-vertex
        // probes.
        var settings = Settings!;
        var probes = LightProbes.Current;
        directionsTmp[0] = -normal;
        directionsTmp[1] = normal;
        directionsTmp[2] = QuadUtility.SafeNormalize(normal + Vector3.UnitY);
        // Without probes each sample is white, so cards stay visible.
        for (int k = 0; k < 3; k++) colorsTmp[k] = probes?.Evaluate(directionsTmp[k]) ?? new Color(1f, 1f, 1f, 1f);
        var col = settings.doubleSidedGlobalIllumination ? Average(colorsTmp[0], colorsTmp[1]) : colorsTmp[0];
        // Despite the setting's name, the added sample looks along the normal tilted upwards. The
        // sum may pass 1 and is cut off in ToByte.
        if (settings.sampleDownVector) col = new Color(col.R + colorsTmp[2].R, col.G + colorsTmp[2].G, col.B + colorsTmp[2].B, col.A + colorsTmp[2].A);
        float k2 = settings.lightProbeIntensity;
        // Intensity scales the light but leaves alpha alone.
        col = new Color(col.R * k2, col.G * k2, col.B * k2, col.A);
        var flags = settings.globalIlluminationFlags;
        if ((flags & ProbeSampling.Grayscale) != 0)
        {
            // Weighted brightness: pure red (1, 0, 0) becomes 0.299 in all three channels, with
            // alpha forced to 1.
            float g = 0.299f * col.R + 0.587f * col.G + 0.114f * col.B;
            col = new Color(g, g, g, 1f);
        }
        if ((flags & ProbeSampling.ToLinear) != 0) col = new Color(ToLinear(col.R), ToLinear(col.G), ToLinear(col.B), col.A);
        // Follows the linear step, so setting both flags roughly cancels out.
        if ((flags & ProbeSampling.ToGamma) != 0) col = new Color(ToGamma(col.R), ToGamma(col.G), ToGamma(col.B), col.A);
        return col;
    }

    private static Color Average(Color a, Color b) => new((a.R + b.R) / 2f, (a.G + b.G) / 2f, (a.B + b.B) / 2f, (a.A + b.A) / 2f);

    /// <summary>
    /// The sRGB curve: 0.5 becomes about 0.214, and ToGamma reverses it. The straight piece near
    /// black also takes negative input, for which the power would give NaN.
    /// </summary>
    private static float ToLinear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);

    private static float ToGamma(float c) => c <= 0.0031308f ? c * 12.92f : 1.055f * MathF.Pow(c, 1f / 2.4f) - 0.055f;

    /// <summary>
    /// Gives the full texture range for any index, the same range GetBillboard passes to its cards.
    /// </summary>
    public static void GetUvs(int i, out Vector2 min, out Vector2 max)
    {
        min = Vector2.Zero;
        max = Vector2.One;
    }
}
