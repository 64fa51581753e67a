/*
 * Builds the small scenes the physics tests run on. Each helper creates one game object, puts a
 * collider on it and returns the component a test goes on to adjust: the body for a ball, the
 * collider for ground and static shapes. The callback logger turns collision and trigger callbacks
 * into lines of text, so a test can compare what was raised, and in what order.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Physics;

namespace Korvel.Engine.Tests.Physics;

internal static class PhysicsFixtures
{
    /// <summary>
    /// Fixed step in seconds, passed to the session's Step, so 10 steps cover 0.2 s.
    /// </summary>
    public const double Step = 0.02;

    public static Rigidbody Ball(Vector3 position, float radius = 0.1f, float bounciness = 0f, int layer = 0, string name = "Ball")
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        var collider = go.AddComponent<SphereCollider>();
        collider.Radius = radius;
        collider.Material = new PhysicsMaterial { Bounciness = bounciness, Friction = 0.4f };
        return go.AddComponent<Rigidbody>();
    }

    /// <summary>
    /// Sets no position, so the plane stays where a new object starts. Its layer differs from the
    /// other helpers' default of 0, which lets a mask tell ground from the rest.
    /// </summary>
    public static PlaneCollider Ground(float bounciness = 0f, int layer = 9)
    {
        var go = new GameObject("Ground") { Layer = layer };
        var plane = go.AddComponent<PlaneCollider>();
        plane.Material = new PhysicsMaterial { Bounciness = bounciness, Friction = 0.4f };
        return plane;
    }

    /// <summary>
    /// Adds no Rigidbody. The collider keeps its default shape until the caller sizes it through
    /// the returned reference.
    /// </summary>
    public static T Static<T>(Vector3 position, int layer = 0, string name = "Static") where T : Collider, new()
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        return go.AddComponent<T>();
    }
}

/// <summary>Writes every physics callback it hears into a shared log as "object: Event other".</summary>
internal sealed class CallbackLog : Behaviour
{
    /// <summary>
    /// Settable so that several loggers can be given one list, which then holds their callbacks in
    /// the order they were raised.
    /// </summary>
    public List<string> Log { get; set; } = new();

    protected internal override void OnCollisionEnter(Collision collision) => Log.Add($"{Name}: CollisionEnter {collision.GameObject.Name}");
    protected internal override void OnCollisionStay(Collision collision) => Log.Add($"{Name}: CollisionStay {collision.GameObject.Name}");
    protected internal override void OnCollisionExit(Collision collision) => Log.Add($"{Name}: CollisionExit {collision.GameObject.Name}");
    protected internal override void OnTriggerEnter(Collider other) => Log.Add($"{Name}: TriggerEnter {other.GameObject.Name}");
    protected internal override void OnTriggerStay(Collider other) => Log.Add($"{Name}: TriggerStay {other.GameObject.Name}");
    protected internal override void OnTriggerExit(Collider other) => Log.Add($"{Name}: TriggerExit {other.GameObject.Name}");
}
