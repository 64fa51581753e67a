using System.Numerics;

namespace Korvel.Engine.Rendering;

/// <summary>
/// One mesh made of rigid parts: every vertex rides one bone (its position is in that bone's space) and takes its
/// colour, texture and finish from one material slot. A whole figure draws in a single call.
/// </summary>
public sealed class BoneMesh
{
    /// <summary>Bones and slots a bone mesh may use (the backend's shader sizes its tables by these).</summary>
    public const int MaxBones = 24;
    public const int MaxSlots = 12;

    /// <summary>Distinct textures one bone mesh draws with; slots beyond them show their colour only.</summary>
    public const int MaxTextures = 3;

    internal BoneMesh(Mesh mesh, byte[] vertexBones, byte[] vertexSlots, int boneCount, int slotCount)
    {
        Mesh = mesh;
        VertexBones = vertexBones;
        VertexSlots = vertexSlots;
        BoneCount = boneCount;
        SlotCount = slotCount;
    }

    public Mesh Mesh { get; }

    /// <summary>The bone of each vertex.</summary>
    public byte[] VertexBones { get; }

    /// <summary>The material slot of each vertex.</summary>
    public byte[] VertexSlots { get; }

    public int BoneCount { get; }

    public int SlotCount { get; }

    /// <summary>
    /// A coarser mesh of the same parts, bones and slots, drawn while the figure is small on screen; null when there
    /// is none. It may have a coarser one of its own for smaller still.
    /// </summary>
    public BoneMesh? LowDetail { get; private set; }

    /// <summary>The figure's height in world units, to judge its size on screen.</summary>
    public float Height { get; private set; }

    /// <summary>The on-screen height in pixels below which <see cref="LowDetail"/> is drawn.</summary>
    public float LowDetailBelowPixels { get; private set; }

    /// <summary>Gives the mesh a coarse stand-in for when it is drawn under <paramref name="belowPixels"/> tall.</summary>
    public void SetLowDetail(BoneMesh lowDetail, float height, float belowPixels)
    {
        ArgumentNullException.ThrowIfNull(lowDetail);
        if (lowDetail.BoneCount != BoneCount || lowDetail.SlotCount != SlotCount)
            throw new ArgumentException("A low-detail mesh has the same bones and slots as the mesh it stands in for", nameof(lowDetail));
        if (!(height > 0f) || !(belowPixels >= 0f)) throw new ArgumentOutOfRangeException(nameof(height), "Height must be positive and the pixel bound not negative");
        LowDetail = lowDetail;
        Height = height;
        LowDetailBelowPixels = belowPixels;
    }

    /// <summary>
    /// The mesh to draw for a figure at <paramref name="depth"/> along the view from a camera whose picture is
    /// <paramref name="pixelsPerUnitAtOne"/> pixels high for one unit at distance one.
    /// </summary>
    public BoneMesh ForScreen(float depth, float pixelsPerUnitAtOne)
    {
        if (LowDetail is null || depth <= 0f) return this;
        return Height * pixelsPerUnitAtOne / depth < LowDetailBelowPixels ? LowDetail.ForScreen(depth, pixelsPerUnitAtOne) : this;
    }
}
