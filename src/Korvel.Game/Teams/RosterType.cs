/*
 * Draft makes RosterData's FindBestPlayer skip drafted players and compare scouting estimates.
 */
namespace Korvel.Teams;

public enum RosterType
{
    MainTeamRoster = 0,
    PracticeSquad = 1,
    Draft = 2,
    FreeAgency = 3,
}
