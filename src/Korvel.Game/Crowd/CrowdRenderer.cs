using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Engine.Rendering;

namespace Korvel.Rendering.Crowds;

public enum Lighting
{
    None = 0,
    LightProbesPerVertex = 1,
}

[Flags]
public enum ProbeSampling
{
    None = 0,
    Grayscale = 1,
    ToLinear = 2,
    ToGamma = 4,
}

/// <summary>A flipbook frame range, frames counted from 0.</summary>
public readonly record struct CrowdAnimationState(ushort Min, ushort Max)
{
    /// <summary>The material counts frames from 1.</summary>
    public (int Min, int Max) ToFlipbook() => (Min + 1, Max + 1);
}

public interface ICrowdColorData
{
    void OnOverrideColors(ref CrowdGenerator generator, List<Color32> colors);
}

public interface IPreProcessor
{
    void OnWillGenerate(ref CrowdGenerator generator);
}

public interface ICrowdAnimationData
{
    void OnOverrideAnimation(ref CrowdGenerator generator, ref Vector4 data);
}

public interface IPreRender
{
    void OnWillRender(CrowdRenderer renderer);
}

/// <summary>The crowd's material and drawing settings.</summary>
public sealed class CrowdRendererSettings
{
    public FlipbookMaterial? material;
    public bool useQuads;
    public bool enableColor = true;
    public bool recieveShadows;
    public float lightProbeIntensity;
    public ShadowCastingMode shadowCastingMode = ShadowCastingMode.Off;
    public Lighting globalIllumination = Lighting.None;
    public ProbeSampling globalIlluminationFlags = ProbeSampling.None;
    public bool doubleSidedGlobalIllumination;
    public bool sampleDownVector = true;
    public List<Color32>? defaultColors;
    public CrowdAnimationState idle = new(0, 7);
    public CrowdAnimationState cheer = new(8, 15);
    public string mainTextureProperty = "_BaseColor";
    public string maskTextureProperty = "_Mask";
    public string animationRangeProperty = "_Range";

    public FlipbookMaterial? Material => material;

    public bool UseQuads => useQuads;

    public bool EnableColor => enableColor;

    public bool RecieveShadows => recieveShadows;

    public string MainTextureProperty => mainTextureProperty;

    public string MaskTextureProperty => maskTextureProperty;

    public string AnimationRangeProperty => animationRangeProperty;

    public bool CalculatesGlobalIlluminationFromLightprobes => globalIllumination != Lighting.None;

    public CrowdAnimationState GetState(bool cheering) => cheering ? cheer : idle;

    public bool Render(Matrix4x4 transform, FlipbookMesh? mesh, int layer, Camera camera, MaterialPropertyBlock? block)
    {
        if (mesh is null || material is null || mesh.VertexCount < 1) return false;
        RenderPipeline.DrawMesh(mesh, material, transform, layer, camera, block, shadowCastingMode, recieveShadows);
        return true;
    }
}

public static class RenderUtility
{
    /// <summary>
    /// True when the mesh's box can be seen: not wholly behind the camera and its nearest corner within the far
    /// plane. The sides of the view are not tested.
    /// </summary>
    public static bool Cull(Matrix4x4 localToWorld, FlipbookMesh? mesh, Camera? camera)
    {
        if (camera is null || mesh is null) return false;
        var min = mesh.BoundsMin;
        var max = mesh.BoundsMax;
        float nearest = float.MaxValue, farthest = float.MinValue;
        for (int k = 0; k < 8; k++)
        {
            var corner = new Vector3((k & 1) == 0 ? min.X : max.X, (k & 2) == 0 ? min.Y : max.Y, (k & 4) == 0 ? min.Z : max.Z);
            float depth = camera.Transform.InverseTransformPoint(corner).Z;
            nearest = MathF.Min(nearest, depth);
            farthest = MathF.Max(farthest, depth);
        }
        if (farthest < 0f) return false;
        return nearest <= camera.FarClipPlane;
    }

    public static bool IsDivisibleByTwo(int v) => (v & 1) == 0;
}

/// <summary>
/// A stadium crowd: one static mesh of spectator cards built from the proxies below this object and drawn with one
/// draw per camera. It rebuilds only when marked dirty, when the global proxy settings change or when the mesh is empty.
/// </summary>
public sealed class CrowdRenderer : Behaviour
{
    public const int DelayFrames = 30;

    private static uint nextRendererID;
    private static MaterialPropertyBlock? block;

    private int frame;
    private readonly List<IPreRender> preRender = new();
    private bool isDirty = true;
    private int lastHash = int.MaxValue;
    private int renderCount;
    private int previousRenderCount;
    private FlipbookMesh? mesh;
    private readonly List<CrowdProxy> proxyScratch = new();
    private readonly RandomXor random = new(0);
    private readonly Action<IReadOnlyList<Camera>> beginFrame;

    public CrowdRendererSettings? settings;
    public GlobalProxySettings? proxySettings;
    public readonly ushort seed;

    public CrowdRenderer()
    {
        long v = WallClock.UtcNow.Ticks;
        v += nextRendererID;
        nextRendererID++;
        seed = (ushort)((uint)v ^ (uint)(v >> 32));
        beginFrame = Render;
    }

    public CrowdRendererSettings? Settings => settings;

    public GlobalProxySettings ProxySettings => proxySettings ?? GlobalProxySettings.Default;

    public Vector2 BillboardSize => ProxySettings.BillboardSize;

    public FlipbookMesh? Mesh => mesh;

    public int RenderCount => renderCount;

    public int PreviousRenderCount => previousRenderCount;

    public int Frame => frame;

    /// <summary>The per-draw property set of every crowd; draws pass none until something reads it.</summary>
    public static MaterialPropertyBlock Block => block ??= new MaterialPropertyBlock();

    internal static bool HasBlock => block is not null;

    internal static void ResetStatics()
    {
        nextRendererID = 0;
        block = null;
    }

    /// <summary>
    /// The generator of a rebuild, freshly seeded: one object reseeded per rebuild, so an empty crowd, which rebuilds
    /// every frame, allocates nothing.
    /// </summary>
    internal RandomXor SeededRandom(int generationSeed)
    {
        random.Reset(generationSeed);
        return random;
    }

    public bool IsGenerated() => mesh is not null && mesh.VertexCount > 3;

    public bool IsDirty()
    {
        if (isDirty || mesh is null || mesh.VertexCount < 4 || proxySettings is null) return true;
        return proxySettings.GetHashCode() != lastHash;
    }

    public void SetDirty() => isDirty = true;

    public void ForceRefresh()
    {
        isDirty = true;
        UpdateIfRequired();
    }

    public bool UpdateIfRequired()
    {
        proxySettings ??= GlobalProxySettings.Default;
        if (!proxySettings.IsInitialized()) return false;
        if (!IsDirty() && IsGenerated()) return false;
        lastHash = proxySettings.GetHashCode();
        isDirty = false;
        Generate();
        return true;
    }

    public void Generate()
    {
        if (settings is null) return;
        var generator = new CrowdGenerator(this, seed);
        proxyScratch.Clear();
        GameObject.GetComponentsInChildren(proxyScratch, includeInactive: true);
        try
        {
            generator.Generate(ref mesh, proxyScratch);
        }
        finally
        {
            proxyScratch.Clear();
        }
    }

    protected override void OnEnable()
    {
        RenderPipeline.BeginFrameRendering += beginFrame;
        preRender.Clear();
        GameObject.GetComponents(preRender);
        proxySettings ??= GlobalProxySettings.Default;
    }

    protected override void OnDisable() => RenderPipeline.BeginFrameRendering -= beginFrame;

    protected override void OnDestroy()
    {
        mesh?.Destroy();
        mesh = null;
    }

    /// <summary>The begin-of-frame hook: the first <see cref="DelayFrames"/> calls do nothing, so a scene settles first.</summary>
    public void Render(IReadOnlyList<Camera> cameras)
    {
        int taken = frame++;
        if (taken > DelayFrames - 1) RenderFrame(cameras);
    }

    public void RenderFrame(IReadOnlyList<Camera> cameras)
    {
        if (!IsAlive || settings is null) return;
        renderCount = 0;
        if (cameras.Count == 0) return;
        UpdateIfRequired();
        for (int i = 0; i < preRender.Count; i++) preRender[i].OnWillRender(this);
        for (int i = 0; i < cameras.Count; i++) Render(cameras[i]);
        previousRenderCount += renderCount;
    }

    public void Render(Camera camera)
    {
        // Nothing is drawn before a mesh exists, and an empty mesh has no bounds worth testing.
        if (mesh is null || !RenderUtility.Cull(Matrix4x4.Identity, mesh, camera)) return;
        renderCount++;
        settings!.Render(Matrix4x4.Identity, mesh, GameObject.Layer, camera, block);
    }
}
