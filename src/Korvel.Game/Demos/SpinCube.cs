using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;

namespace Korvel.Demos;

/// <summary>Spins its own transform about its own up direction.</summary>
public sealed class SpinCube : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public float speed = 10f;

    protected override void Update() => Transform.Rotate(new Vector3(0f, speed * Time.DeltaTime, 0f));
}
