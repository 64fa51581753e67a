namespace Korvel.Engine.Physics;

public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    internal override WorldShape ComputeShape()
    {
        var t = Transform;
        var c = t.TransformPoint(Center);
        return WorldShape.Segment(c, c, Radius * MaxAbs(t.LossyScale));
    }
}
