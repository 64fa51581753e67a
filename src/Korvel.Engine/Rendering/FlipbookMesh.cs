using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Textures;

namespace Korvel.Engine.Rendering;

/// <summary>
/// A mesh with the channels a flipbook billboard crowd needs: 8-bit colour, a 4-float and a 3-float texture channel
/// beside the card coordinates, and 32-bit indices, so one mesh can hold far more than 65,535 vertices.
/// </summary>
public sealed class FlipbookMesh
{
    public string Name { get; set; } = "FlipbookMesh";

    public Vector3[] Positions { get; private set; } = Array.Empty<Vector3>();

    public Color32[] Colors { get; private set; } = Array.Empty<Color32>();

    public Vector2[] Uv0 { get; private set; } = Array.Empty<Vector2>();

    /// <summary>Per-vertex animation data.</summary>
    public Vector4[] Uv1 { get; private set; } = Array.Empty<Vector4>();

    /// <summary>Per-vertex baked light.</summary>
    public Vector3[] Uv2 { get; private set; } = Array.Empty<Vector3>();

    public int[] Indices { get; private set; } = Array.Empty<int>();

    /// <summary>Indices run four to a quad instead of three to a triangle.</summary>
    public bool QuadTopology { get; private set; }

    public int VertexCount => Positions.Length;

    public Vector3 BoundsMin { get; private set; }

    public Vector3 BoundsMax { get; private set; }

    public int Version { get; private set; }

    public bool Destroyed { get; private set; }

    public void Clear()
    {
        if (Positions.Length == 0 && Indices.Length == 0) return;
        Positions = Array.Empty<Vector3>();
        Colors = Array.Empty<Color32>();
        Uv0 = Array.Empty<Vector2>();
        Uv1 = Array.Empty<Vector4>();
        Uv2 = Array.Empty<Vector3>();
        Indices = Array.Empty<int>();
        BoundsMin = BoundsMax = Vector3.Zero;
        Version++;
    }

    /// <summary>Takes the first <paramref name="count"/> vertices of each channel and the indices.</summary>
    public void SetData(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Color32> colors, ReadOnlySpan<Vector2> uv0,
        ReadOnlySpan<Vector4> uv1, ReadOnlySpan<Vector3> uv2, ReadOnlySpan<int> indices, bool quads, int count)
    {
        if (positions.Length < count || colors.Length < count || uv0.Length < count || uv1.Length < count || uv2.Length < count)
            throw new ArgumentException($"Every channel needs {count} vertices", nameof(count));
        int perFace = quads ? 4 : 3;
        if (indices.Length % perFace != 0) throw new ArgumentException($"Indices come in groups of {perFace}", nameof(indices));
        foreach (var i in indices)
            if ((uint)i >= (uint)count) throw new ArgumentOutOfRangeException(nameof(indices), $"Index {i} is outside 0..{count - 1}");
        Positions = positions[..count].ToArray();
        Colors = colors[..count].ToArray();
        Uv0 = uv0[..count].ToArray();
        Uv1 = uv1[..count].ToArray();
        Uv2 = uv2[..count].ToArray();
        Indices = indices.ToArray();
        QuadTopology = quads;
        RecalculateBounds();
        Version++;
    }

    public void RecalculateBounds()
    {
        if (Positions.Length == 0) { BoundsMin = BoundsMax = Vector3.Zero; return; }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in Positions)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        BoundsMin = min;
        BoundsMax = max;
    }

    public void Destroy()
    {
        Clear();
        Destroyed = true;
    }
}

/// <summary>
/// The crowd material: colour and mask texture arrays whose layers hold a grid of flipbook frames, the frame range,
/// and an alpha cut-off. Properties are looked up by name, as shaders name them.
/// </summary>
public sealed class FlipbookMaterial
{
    private readonly Dictionary<string, Texture2DArray?> textures = new();
    private readonly Dictionary<string, Vector4> vectors = new();

    /// <param name="colorProperty">Name of the colour array.</param>
    /// <param name="maskProperty">Name of the tint mask array (one channel: where the vertex colour tints).</param>
    /// <param name="rangeProperty">Name of the range vector (first frame + 1, last frame + 1).</param>
    public FlipbookMaterial(string colorProperty, string maskProperty, string rangeProperty)
    {
        ColorProperty = colorProperty;
        MaskProperty = maskProperty;
        RangeProperty = rangeProperty;
        textures[colorProperty] = null;
        textures[maskProperty] = null;
        vectors[rangeProperty] = new Vector4(1f, 1f, 0f, 0f);
    }

    public string Name { get; set; } = "FlipbookMaterial";

    public string ColorProperty { get; }

    public string MaskProperty { get; }

    public string RangeProperty { get; }

    /// <summary>Frames per layer across and up.</summary>
    public int FrameColumns { get; set; } = 4;

    public int FrameRows { get; set; } = 4;

    /// <summary>Frames per second at speed 1.</summary>
    public float FramesPerSecond { get; set; } = 8f;

    public float AlphaCutoff { get; set; } = 0.5f;

    public bool HasProperty(string name) => textures.ContainsKey(name) || vectors.ContainsKey(name);

    public void SetTexture(string name, Texture2DArray? texture)
    {
        if (!textures.ContainsKey(name)) throw new ArgumentException($"{Name} has no texture {name}", nameof(name));
        textures[name] = texture;
    }

    public Texture2DArray? GetTexture(string name) => textures.TryGetValue(name, out var t) ? t : null;

    public void SetVector(string name, Vector4 value)
    {
        if (!vectors.ContainsKey(name)) throw new ArgumentException($"{Name} has no vector {name}", nameof(name));
        vectors[name] = value;
    }

    public Vector4 GetVector(string name) => vectors.TryGetValue(name, out var v) ? v : default;
}

/// <summary>Per-draw overrides of material properties, shared by draws without changing the material.</summary>
public sealed class MaterialPropertyBlock
{
    private readonly Dictionary<string, Texture2DArray?> textures = new();
    private readonly Dictionary<string, Vector4> vectors = new();

    public void SetTexture(string name, Texture2DArray? texture) => textures[name] = texture;

    public void SetVector(string name, Vector4 value) => vectors[name] = value;

    public bool TryGetTexture(string name, out Texture2DArray? texture) => textures.TryGetValue(name, out texture);

    public bool TryGetVector(string name, out Vector4 value) => vectors.TryGetValue(name, out value);

    public void Clear()
    {
        textures.Clear();
        vectors.Clear();
    }
}

public enum ShadowCastingMode
{
    Off,
    On,
    TwoSided,
    ShadowsOnly,
}

/// <summary>One queued draw of a flipbook mesh for one camera.</summary>
public readonly record struct FlipbookDraw(FlipbookMesh Mesh, FlipbookMaterial Material, Matrix4x4 Transform, int Layer, Camera Camera,
    MaterialPropertyBlock? Block, ShadowCastingMode Shadows, bool ReceiveShadows);

/// <summary>
/// The frame's rendering hooks: <see cref="BeginFrameRendering"/> runs once per drawn frame before any camera with the
/// frame's cameras; draws queued from it are drawn by the backend for their camera.
/// </summary>
public static class RenderPipeline
{
    private static readonly List<FlipbookDraw> draws = new();

    public static event Action<IReadOnlyList<Camera>>? BeginFrameRendering;

    public static IReadOnlyList<FlipbookDraw> Draws => draws;

    /// <summary>The backend calls this once per frame before drawing its cameras; last frame's draws are dropped.</summary>
    public static void RaiseBeginFrameRendering(IReadOnlyList<Camera> cameras)
    {
        draws.Clear();
        BeginFrameRendering?.Invoke(cameras);
    }

    public static void DrawMesh(FlipbookMesh mesh, FlipbookMaterial material, Matrix4x4 transform, int layer, Camera camera,
        MaterialPropertyBlock? block, ShadowCastingMode shadows, bool receiveShadows) =>
        draws.Add(new FlipbookDraw(mesh, material, transform, layer, camera, block, shadows, receiveShadows));

    public static void Reset()
    {
        draws.Clear();
        BeginFrameRendering = null;
        LightProbes.Current = null;
    }
}

/// <summary>
/// The stand-in for baked light probes: one order-2 spherical-harmonics set per stadium, made from a sky, a ground
/// and a sun colour. Evaluated for a direction it gives the light arriving from around that direction.
/// </summary>
public sealed class LightProbes
{
    private const float C0 = 0.282095f, C1 = 0.488603f, C2 = 1.092548f, C3 = 0.315392f, C4 = 0.546274f;

    // Nine coefficients per colour channel.
    private readonly Vector3[] coefficients = new Vector3[9];

    public static LightProbes? Current { get; set; }

    public static LightProbes FromSkyGroundSun(Color sky, Color ground, Color sun, Vector3 towardSun)
    {
        var probes = new LightProbes();
        var s = new Vector3(sky.R, sky.G, sky.B);
        var g = new Vector3(ground.R, ground.G, ground.B);
        // Sky above, ground below: the mean plus a gradient along up.
        probes.coefficients[0] = (s + g) * 0.5f / C0;
        probes.coefficients[1] = (s - g) * 0.5f / C1;
        // The sun as a cosine lobe: each band scaled by its diffuse factor (1, 2/3, 1/4).
        Span<float> basis = stackalloc float[9];
        Basis(Vector3.Normalize(towardSun), basis);
        var sunColor = new Vector3(sun.R, sun.G, sun.B);
        for (int i = 0; i < 9; i++)
        {
            float band = i == 0 ? 1f : i < 4 ? 2f / 3f : 0.25f;
            probes.coefficients[i] += sunColor * (band * basis[i]);
        }
        return probes;
    }

    private static void Basis(Vector3 n, Span<float> b)
    {
        b[0] = C0;
        b[1] = C1 * n.Y;
        b[2] = C1 * n.Z;
        b[3] = C1 * n.X;
        b[4] = C2 * n.X * n.Y;
        b[5] = C2 * n.Y * n.Z;
        b[6] = C3 * (3f * n.Z * n.Z - 1f);
        b[7] = C2 * n.X * n.Z;
        b[8] = C4 * (n.X * n.X - n.Y * n.Y);
    }

    /// <summary>The light arriving at a surface whose normal is <paramref name="n"/>; alpha 1.</summary>
    public Color Evaluate(Vector3 n)
    {
        Span<float> b = stackalloc float[9];
        Basis(n, b);
        var v = Vector3.Zero;
        for (int i = 0; i < 9; i++) v += coefficients[i] * b[i];
        return new Color(MathF.Max(v.X, 0f), MathF.Max(v.Y, 0f), MathF.Max(v.Z, 0f), 1f);
    }
}
