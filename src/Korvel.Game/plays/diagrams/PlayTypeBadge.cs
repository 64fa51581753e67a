namespace Korvel.Plays;

/// <summary>The type badges of a play diagram; at most one is shown.</summary>
public enum PlayTypeBadge
{
    None,
    Blitz,
    Man,
    Zone,
    Run,
    Pass,
    RPO,
    PA,
    QBRun,
}
