namespace Korvel.Editors;

/// <summary>What the user asks the play editor to make; there is no 0, the numbers show in the type row.</summary>
public enum CreatePlayType
{
    OFFENSE_NORMAL_RUN = 1,
    OFFENSE_QB_RUN = 2,
    OFFENSE_NORMAL_PASS = 3,
    OFFENSE_PLAY_ACTION = 4,
    OFFENSE_RPO = 5,
    DEFENSE = 6,
}
