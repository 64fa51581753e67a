using System.Numerics;
using Korvel.Match;
using Korvel.PlayModel;

namespace Korvel.Bench;

/// <summary>A ball the scripted benchmarks place by hand: no physics, only the state and spot the match rules read.</summary>
internal sealed class ScriptedMatchBall : IMatchBall
{
    public BallState State { get; set; }
    public Vector3 Position { get; set; }
    public bool IsHeld { get; set; }
    public float GroundHeight => 0.09f;
    public float HitGroundHeight => 0.1f;
    public float Length => 0.15f;
    public void SetPosition(float x, float y, float z) => Position = new Vector3(x, y, z);
    public void Pin() => Position = new Vector3(Position.X, GroundHeight, Position.Z);
    public void Release() => IsHeld = false;
    public void Snap() => State = BallState.InAirSnap;
    public void FreezeAfterPlay() => IsHeld = false;
}
