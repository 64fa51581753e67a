/*
 * Describes a sphere as a segment of zero length, so it shares the capsule's tests, and reports
 * radius changes through SizeChanged.
 */
namespace Korvel.Engine.Physics;

public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { radius = value; SizeChanged(); }
    }

    internal override void ComputeShape(ref WorldShape shape)
    {
        var t = Transform;
        var c = t.TransformPoint(Center);
        shape.SetSegment(c, c, Radius * MaxAbs(t.LossyScale));
    }
}
