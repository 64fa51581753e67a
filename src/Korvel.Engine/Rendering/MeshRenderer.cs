using Korvel.Engine.Core;

namespace Korvel.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's transform.</summary>
public sealed class MeshRenderer : Component
{
    private static readonly List<MeshRenderer> all = new();

    public Mesh? Mesh { get; set; }

    public Material Material { get; set; } = new(Color.White);

    public bool Enabled { get; set; } = true;

    /// <summary>
    /// A large surface mostly hidden behind others (the stands under the crowd, walls behind them): drawn after the
    /// figures and the crowd, so the depth test throws away its covered pixels before they are shaded.
    /// </summary>
    public bool Backdrop { get; set; }

    /// <summary>Visible when enabled, alive and on an active object.</summary>
    public bool IsVisible => Enabled && IsAlive && Mesh is not null && GameObject.ActiveInHierarchy;

    /// <summary>Every live mesh renderer; the backend walks this list to draw.</summary>
    public static IReadOnlyList<MeshRenderer> All => all;

    internal override void OnAttached() => all.Add(this);

    internal override void OnRemoved() => all.Remove(this);

    internal override void ResetAfterClone() => Material = Material.Clone();
}
