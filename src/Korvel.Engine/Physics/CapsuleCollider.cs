/*
 * Hands the physics code a capsule as a world segment with a radius around it, worked out from
 * radius, height, direction and the object's scale. Each setter calls SizeChanged, so the base
 * class computes the shape again when next asked.
 */
using System.Numerics;

namespace Korvel.Engine.Physics;

/// <summary>A capsule along one local axis: <see cref="Height"/> is the full length including both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;
    private CapsuleDirection direction = CapsuleDirection.Y;

    public float Radius
    {
        get => radius;
        set { radius = value; SizeChanged(); }
    }

    public float Height
    {
        get => height;
        set { height = value; SizeChanged(); }
    }

    public CapsuleDirection Direction
    {
        get => direction;
        set { direction = value; SizeChanged(); }
    }

    internal override void ComputeShape(ref WorldShape shape)
    {
        var t = Transform;
        var scale = t.LossyScale;
        var axis = Direction switch { CapsuleDirection.X => Vector3.UnitX, CapsuleDirection.Z => Vector3.UnitZ, _ => Vector3.UnitY };
        float along = MathF.Abs(Vector3.Dot(scale, axis));
        // The cross-section stays round, so the larger of the two side scales wins.
        float across = Direction switch
        {
            CapsuleDirection.X => MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)),
            CapsuleDirection.Z => MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)),
            _ => MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)),
        };
        float radius = Radius * across;
        // Half the segment without its caps: radius 0.5 and height 2 at scale 1 give 0.5, while a
        // height below twice the radius gives 0, a sphere.
        float half = MathF.Max(0f, Height * along * 0.5f - radius);
        var centre = t.TransformPoint(Center);
        var worldAxis = Vector3.Normalize(t.TransformDirection(axis));
        shape.SetSegment(centre - worldAxis * half, centre + worldAxis * half, radius);
    }
}

public enum CapsuleDirection
{
    X,
    Y,
    Z,
}
