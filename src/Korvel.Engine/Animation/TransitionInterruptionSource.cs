namespace Korvel.Engine.Animation;

/// <summary>Whose transitions may cut into a running transition.</summary>
public enum TransitionInterruptionSource
{
    None,
    Source,
    Destination,
    SourceThenDestination,
    DestinationThenSource,
}
