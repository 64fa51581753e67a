namespace Korvel.Engine.Physics;

/// <summary>Whether ray and overlap queries see trigger colliders.</summary>
public enum QueryTriggerInteraction
{
    UseGlobal,
    Ignore,
    Collide,
}
