namespace Korvel.PlayModel;

/// <summary>The side and phase a formation serves.</summary>
public enum FormationType
{
    Offense = 0,
    Defense = 1,
    /// <summary>Field goal and punt.</summary>
    OffSpecial = 2,
    /// <summary>Field-goal block and punt return.</summary>
    DefSpecial = 3,
    KickBlock = 4,
    PuntReturn = 5,
    Kickoff = 6,
    KickReturn = 7,
    None = 8,
}
