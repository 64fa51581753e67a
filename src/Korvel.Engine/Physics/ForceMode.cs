namespace Korvel.Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>Continuous, in newtons: scaled by the step and divided by the mass.</summary>
    Force,
    /// <summary>Continuous, ignores the mass.</summary>
    Acceleration,
    /// <summary>Instant, divided by the mass.</summary>
    Impulse,
    /// <summary>Instant, ignores the mass.</summary>
    VelocityChange,
}
