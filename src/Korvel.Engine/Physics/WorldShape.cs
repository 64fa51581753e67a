using System.Numerics;

namespace Korvel.Engine.Physics;

internal enum ShapeKind
{
    /// <summary>Points within <see cref="WorldShape.Radius"/> of the segment A..B: spheres (A = B) and capsules.</summary>
    Segment,
    Box,
    Plane,
}

/// <summary>A collider's shape in world space, computed once per step.</summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 A;
    public Vector3 B;
    public float Radius;
    /// <summary>Box: the centre. Plane: a point on it.</summary>
    public Vector3 Centre;
    public Vector3 AxisX, AxisY, AxisZ;
    public Vector3 HalfExtents;
    /// <summary>Plane: its normal.</summary>
    public Vector3 Normal;
    public Vector3 BoundsMin, BoundsMax;

    // Written in place (the shape is large and every collider's is worked out again each step it moves). A
    // collider always makes the same kind, so the fields another kind uses stay as they began: zero.

    public void SetSegment(Vector3 a, Vector3 b, float radius)
    {
        var r = new Vector3(radius);
        Kind = ShapeKind.Segment;
        A = a;
        B = b;
        Radius = radius;
        Centre = (a + b) * 0.5f;
        BoundsMin = Vector3.Min(a, b) - r;
        BoundsMax = Vector3.Max(a, b) + r;
    }

    public void SetBox(Vector3 centre, Quaternion rotation, Vector3 half)
    {
        var x = Vector3.Transform(Vector3.UnitX, rotation);
        var y = Vector3.Transform(Vector3.UnitY, rotation);
        var z = Vector3.Transform(Vector3.UnitZ, rotation);
        var extent = Vector3.Abs(x) * half.X + Vector3.Abs(y) * half.Y + Vector3.Abs(z) * half.Z;
        Kind = ShapeKind.Box;
        Centre = centre;
        AxisX = x;
        AxisY = y;
        AxisZ = z;
        HalfExtents = half;
        BoundsMin = centre - extent;
        BoundsMax = centre + extent;
    }

    public void SetPlane(Vector3 point, Vector3 normal)
    {
        var big = new Vector3(float.MaxValue);
        Kind = ShapeKind.Plane;
        Centre = point;
        Normal = normal;
        BoundsMin = -big;
        BoundsMax = big;
    }

    public readonly Vector3 BoxAxis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;

    public readonly float BoxHalf(int i) => i == 0 ? HalfExtents.X : i == 1 ? HalfExtents.Y : HalfExtents.Z;
}
