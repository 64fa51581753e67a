using System.Numerics;

namespace Korvel.Engine.Physics;

/// <summary>An endless plane through the object's position facing its up: the ground.</summary>
public sealed class PlaneCollider : Collider
{
    internal override void ComputeShape(ref WorldShape shape)
    {
        var t = Transform;
        shape.SetPlane(t.TransformPoint(Center), Vector3.Normalize(t.Up));
    }
}
