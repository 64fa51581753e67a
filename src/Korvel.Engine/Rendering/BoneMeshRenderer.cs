using Korvel.Engine.Core;

namespace Korvel.Engine.Rendering;

/// <summary>Draws a <see cref="BoneMesh"/> with each part at its bone's transform and in its slot's material.</summary>
public sealed class BoneMeshRenderer : Component
{
    private static readonly List<BoneMeshRenderer> all = new();

    public BoneMesh? BoneMesh { get; set; }

    /// <summary>The transforms the mesh's bones follow, by bone number.</summary>
    public Transform[] Bones { get; set; } = Array.Empty<Transform>();

    /// <summary>One material per slot; the backend binds the texture of the first slot that has one.</summary>
    public Material[] Materials { get; set; } = Array.Empty<Material>();

    public bool Enabled { get; set; } = true;

    public bool IsVisible =>
        Enabled && IsAlive && BoneMesh is { } m && Bones.Length >= m.BoneCount && Materials.Length >= m.SlotCount && GameObject.ActiveInHierarchy;

    public static IReadOnlyList<BoneMeshRenderer> All => all;

    internal override void OnAttached() => all.Add(this);

    internal override void OnRemoved() => all.Remove(this);
}
