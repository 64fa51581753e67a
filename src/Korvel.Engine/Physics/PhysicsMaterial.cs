namespace Korvel.Engine.Physics;

/// <summary>Surface response of a collider. Two touching surfaces use the average of their values.</summary>
public sealed class PhysicsMaterial
{
    public static readonly PhysicsMaterial Default = new() { Bounciness = 0f, Friction = 0.6f };

    public string Name { get; set; } = "Material";

    /// <summary>Restitution 0 (no bounce) to 1 (keeps all its speed along the normal).</summary>
    public float Bounciness { get; set; }

    /// <summary>Coulomb friction coefficient of sliding contact.</summary>
    public float Friction { get; set; } = 0.6f;
}
