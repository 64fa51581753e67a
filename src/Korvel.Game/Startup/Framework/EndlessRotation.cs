using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;

namespace Korvel;

/// <summary>Turns a transform about the vertical at a steady speed (the angle decreases), levelling the other two angles.</summary>
public sealed class EndlessRotation : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public float rotationSpeed;
    public Transform? trans;
    public float y;

    protected override void Update()
    {
        if (trans is null) return;
        y = trans.EulerAngles.Y - rotationSpeed * Time.DeltaTime;
        trans.EulerAngles = new Vector3(0f, y, 0f);
    }
}
