using Korvel.Engine.Core;

namespace Korvel.Engine.Rendering;

/// <summary>Draws a <see cref="BoneMesh"/> with each part at its bone's transform and in its slot's material.</summary>
public sealed class BoneMeshRenderer : Component
{
    private static readonly List<BoneMeshRenderer> all = new();

    public BoneMesh? BoneMesh { get; set; }

    /// <summary>The transforms the mesh's bones follow, by bone number.</summary>
    public Transform[] Bones { get; set; } = Array.Empty<Transform>();

    /// <summary>
    /// One material per slot. Up to <see cref="BoneMesh.MaxTextures"/> distinct textures are bound per mesh; a
    /// colour with alpha below one blends (a visor), and the "_Smoothness" float gives a slot its shine.
    /// </summary>
    public Material[] Materials { get; set; } = Array.Empty<Material>();

    /// <summary>Slots whose parts are not drawn (an unworn sleeve or band), one bit per slot.</summary>
    public uint HiddenSlots { get; private set; }

    public void SetSlotVisible(int slot, bool visible)
    {
        if ((uint)slot >= BoneMesh.MaxSlots) throw new ArgumentOutOfRangeException(nameof(slot));
        HiddenSlots = visible ? HiddenSlots & ~(1u << slot) : HiddenSlots | (1u << slot);
    }

    public bool IsSlotVisible(int slot) => (HiddenSlots & (1u << slot)) == 0;

    public bool Enabled { get; set; } = true;

    public bool IsVisible =>
        Enabled && IsAlive && BoneMesh is { } m && Bones.Length >= m.BoneCount && Materials.Length >= m.SlotCount && GameObject.ActiveInHierarchy;

    public static IReadOnlyList<BoneMeshRenderer> All => all;

    internal override void OnAttached() => all.Add(this);

    internal override void OnRemoved() => all.Remove(this);
}
