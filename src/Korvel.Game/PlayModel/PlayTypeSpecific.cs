namespace Korvel.PlayModel;

/// <summary>The finer kind of an offensive play.</summary>
public enum PlayTypeSpecific
{
    NormalRun = 1,
    NormalPass = 2,
    NormalKick = 3,
    PlayAction = 4,
    Draw = 5,
    QB_Kneel = 6,
    QB_Spike = 7,
    QB_Run = 8,
    RPO = 9,
}
