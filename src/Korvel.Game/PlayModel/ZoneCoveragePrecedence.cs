namespace Korvel.PlayModel;

/// <summary>Which receiver a zone defender prefers when several are in his zone.</summary>
public enum ZoneCoveragePrecedence
{
    High = 0,
    Low = 1,
    Inside = 2,
    Outside = 3,
    Closest = 4,
    /// <summary>Treated as <see cref="Closest"/>; also marks a route that is not a zone.</summary>
    None = 5,
}
