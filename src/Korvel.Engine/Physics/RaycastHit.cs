/*
 * Carries a ray query's result; PhysicsWorld leaves it default on a miss.
 */
using System.Numerics;
using Korvel.Engine.Core;

namespace Korvel.Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
public struct RaycastHit
{
    public Collider Collider { get; internal set; }

    /// <summary>
    /// Throws after a miss, when Collider is null.
    /// </summary>
    public Transform Transform => Collider.Transform;

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public Vector3 Point { get; internal set; }

    public Vector3 Normal { get; internal set; }

    /// <summary>
    /// Measured along the direction after normalizing.
    /// </summary>
    public float Distance { get; internal set; }
}
