namespace Korvel.PlayModel;

/// <summary>Run, pass or kick; there is no member 0.</summary>
public enum PlayType
{
    Run = 1,
    Pass = 2,
    FG = 3,
    Punt = 4,
    Kickoff = 5,
}
