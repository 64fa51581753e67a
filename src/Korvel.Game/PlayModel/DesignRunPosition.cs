namespace Korvel.PlayModel;

/// <summary>Where a designed run aims, as a signed lateral offset (positive to the right) into the run-hole grid.</summary>
public enum DesignRunPosition
{
    None = -1,
    /// <summary>The runner's own position at the handoff.</summary>
    ActualRunPosition = 0,
    OffTackleRight = 10,
    OffTackleLeft = -10,
    OutsideRunRight = 15,
    OutsideRunLeft = -15,
}
