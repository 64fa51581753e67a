/*
 * Hands the base collider a rotated world box; the absolute value keeps half extents non-negative
 * when a size or scale is negative.
 */
using System.Numerics;

namespace Korvel.Engine.Physics;

public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set { size = value; SizeChanged(); }
    }

    internal override void ComputeShape(ref WorldShape shape)
    {
        var t = Transform;
        var half = Vector3.Abs(Size * t.LossyScale) * 0.5f;
        shape.SetBox(t.TransformPoint(Center), t.Rotation, half);
    }
}
