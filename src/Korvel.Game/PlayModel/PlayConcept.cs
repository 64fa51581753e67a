namespace Korvel.PlayModel;

/// <summary>The category of a play, shared with play calling, statistics and commentary.</summary>
public enum PlayConcept
{
    Inside_Run = 0,
    Outside_Run = 1,
    Draw = 2,
    QB_Run = 3,
    RPO = 4,
    Short_Pass = 5,
    Mid_Pass = 6,
    Deep_Pass = 7,
    Play_Action = 8,
    Man_Coverage = 9,
    Zone_Coverage = 10,
    Blitz = 11,
    Kickoff = 12,
    Kick_Return = 13,
    Special_Teams = 14,
    Clock_Control = 15,
}
