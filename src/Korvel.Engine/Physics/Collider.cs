using System.Numerics;
using Korvel.Engine.Core;

namespace Korvel.Engine.Physics;

/// <summary>Base of the colliders. The physics world finds them through their GameObjects.</summary>
public abstract class Collider : Component
{
    public bool Enabled { get; set; } = true;

    public bool IsTrigger { get; set; }

    public Vector3 Center { get; set; }
}

/// <summary>What a collision callback receives: the other collider, where they touched and how fast they met.</summary>
public sealed class Collision
{
    public Collision(Collider collider, Vector3 contactPoint, Vector3 relativeVelocity)
    {
        Collider = collider;
        ContactPoint = contactPoint;
        RelativeVelocity = relativeVelocity;
    }

    public Collider Collider { get; }

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    public Vector3 ContactPoint { get; }

    public Vector3 RelativeVelocity { get; }
}
