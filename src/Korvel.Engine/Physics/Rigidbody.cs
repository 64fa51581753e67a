using System.Numerics;
using Korvel.Engine.Core;

namespace Korvel.Engine.Physics;

/// <summary>
/// A body the physics step moves: gravity, forces, damping, constraints and contact response. Colliders on its
/// object and on children without a body of their own move with it.
/// </summary>
public sealed class Rigidbody : Component
{
    private static readonly List<Rigidbody> all = new();

    private Vector3 velocity;
    private Vector3 angularVelocity;
    internal Vector3 accumulatedForce;
    internal Vector3 accumulatedTorque;
    internal Vector3? pendingPosition;
    internal Quaternion? pendingRotation;
    internal Vector3? rootMotionVelocity;
    private float mass = 1f;
    internal Rendering.RenderInterpolation.PoseHistory poseHistory;

    public float Mass
    {
        get => mass;
        set => mass = MathF.Max(1e-4f, value);
    }

    public bool UseGravity { get; set; } = true;

    /// <summary>Moved only by code; pushes dynamic bodies but is never pushed.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>Off: the body's colliders touch nothing (queries still find them).</summary>
    public bool DetectCollisions { get; set; } = true;

    /// <summary>Linear damping per second.</summary>
    public float Drag { get; set; }

    /// <summary>Angular damping per second.</summary>
    public float AngularDrag { get; set; } = 0.05f;

    public float MaxAngularVelocity { get; set; } = 50f;

    public RigidbodyConstraints Constraints { get; set; }

    public Vector3 Velocity
    {
        get => velocity;
        set => velocity = ApplyPositionConstraints(value);
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => angularVelocity;
        set => angularVelocity = ApplyRotationConstraints(value);
    }

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    internal static List<Rigidbody> All => all;

    internal float InverseMass => IsKinematic ? 0f : 1f / mass;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: accumulatedForce += force; break;
            case ForceMode.Acceleration: accumulatedForce += force * mass; break;
            case ForceMode.Impulse: Velocity = velocity + force / mass; break;
            case ForceMode.VelocityChange: Velocity = velocity + force; break;
        }
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: accumulatedTorque += torque; break;
            case ForceMode.Acceleration: accumulatedTorque += torque * mass; break;
            case ForceMode.Impulse: AngularVelocity = angularVelocity + torque / mass; break;
            case ForceMode.VelocityChange: AngularVelocity = angularVelocity + torque; break;
        }
    }

    /// <summary>Moves the body to <paramref name="position"/> in the next step; a kinematic body meets others with the implied velocity.</summary>
    public void MovePosition(Vector3 position) => pendingPosition = position;

    public void MoveRotation(Quaternion rotation) => pendingRotation = rotation;

    /// <summary>Root motion drives the body this step: its horizontal velocity is exactly this, undamped.</summary>
    internal void SetRootMotionVelocity(Vector3 value) => rootMotionVelocity = value;

    internal void SetVelocityUnconstrained(Vector3 value) => velocity = value;

    internal Vector3 ApplyPositionConstraints(Vector3 v)
    {
        var c = Constraints;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) v.X = 0f;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) v.Y = 0f;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) v.Z = 0f;
        return v;
    }

    internal Vector3 ApplyRotationConstraints(Vector3 w)
    {
        var c = Constraints;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) w.X = 0f;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) w.Y = 0f;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) w.Z = 0f;
        return w;
    }

    /// <summary>Inverse mass per world axis: frozen axes take no push.</summary>
    internal Vector3 InverseMassPerAxis
    {
        get
        {
            float inverse = InverseMass;
            return inverse == 0f ? Vector3.Zero : ApplyPositionConstraints(new Vector3(inverse));
        }
    }

    /// <summary>Gravity, forces, damping and constraints for one step, then the move.</summary>
    internal void Integrate(Vector3 gravity, float dt)
    {
        var t = Transform;
        if (pendingRotation is { } rotation) { t.Rotation = rotation; pendingRotation = null; }
        if (pendingPosition is { } target)
        {
            if (IsKinematic && dt > 0f) velocity = (target - t.Position) / dt;
            t.Position = target;
            pendingPosition = null;
            if (IsKinematic) return;
        }
        if (IsKinematic)
        {
            velocity = Vector3.Zero;
            return;
        }

        var before = velocity;
        var v = velocity;
        if (UseGravity) v += gravity * dt;
        v += accumulatedForce / mass * dt;
        float damping = 1f / (1f + Drag * dt);
        bool driven = rootMotionVelocity is not null;
        if (rootMotionVelocity is { } rootMotion)
        {
            v = new Vector3(rootMotion.X, v.Y * damping, rootMotion.Z);
            rootMotionVelocity = null;
        }
        else
        {
            v *= damping;
        }
        velocity = ApplyPositionConstraints(v);
        // The mean of the old and new velocity: exact under constant gravity, so flights match the ballistic formula.
        var displacement = (before + velocity) * (0.5f * dt);
        if (driven) displacement = new Vector3(velocity.X * dt, displacement.Y, velocity.Z * dt);

        var w = angularVelocity + accumulatedTorque / mass * dt;
        w *= 1f / (1f + AngularDrag * dt);
        w = ApplyRotationConstraints(w);
        float speed = w.Length();
        if (speed > MaxAngularVelocity) w *= MaxAngularVelocity / speed;
        angularVelocity = w;
        accumulatedForce = Vector3.Zero;
        accumulatedTorque = Vector3.Zero;

        if (displacement != Vector3.Zero) t.Position += displacement;
        if (speed > 1e-9f)
        {
            float angle = MathF.Min(speed, MaxAngularVelocity) * dt;
            var spin = Quaternion.CreateFromAxisAngle(w / w.Length(), angle);
            t.Rotation = Quaternion.Normalize(spin * t.Rotation);
        }
    }

    internal override void OnAttached()
    {
        all.Add(this);
        PhysicsWorld.BodiesChanged();
    }

    internal override void OnRemoved()
    {
        all.Remove(this);
        PhysicsWorld.BodiesChanged();
    }

    internal override void ResetAfterClone()
    {
        poseHistory = default;
        pendingPosition = null;
        pendingRotation = null;
        rootMotionVelocity = null;
    }
}
