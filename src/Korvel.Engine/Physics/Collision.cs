using System.Numerics;
using Korvel.Engine.Core;

namespace Korvel.Engine.Physics;

/// <summary>What a collision callback receives: the other collider, where they touched and how fast they met.</summary>
public sealed class Collision
{
    public Collision(Collider collider, Vector3 contactPoint, Vector3 relativeVelocity)
    {
        Collider = collider;
        ContactPoint = contactPoint;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; internal set; }

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    /// <summary>The other collider's body, if it has one.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public Vector3 ContactPoint { get; internal set; }

    /// <summary>Points from the other collider toward this one.</summary>
    public Vector3 Normal { get; internal set; }

    /// <summary>This body's velocity minus the other's at the moment they met.</summary>
    public Vector3 RelativeVelocity { get; internal set; }
}
