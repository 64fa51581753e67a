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
}
