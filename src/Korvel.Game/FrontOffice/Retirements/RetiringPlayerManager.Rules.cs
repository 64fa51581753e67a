using Korvel.Engine.Core;
using Korvel.Franchise;
using Korvel.Franchise.Hub;
using Korvel.Startup;
using Korvel.Teams;

namespace Korvel.FrontOffice.Retirements;

/// <summary>
/// Who of the user's team retires at a season's end: players from 26 more likely with age and less with a high
/// overall, coaches from 60. Retirees are listed in the franchise record and leave their slots.
/// </summary>
public sealed partial class RetiringPlayerManager : HubWindow
{
    /// <summary>The percent chance that a player retires this year; 0 or less never.</summary>
    public static int PlayerRetirementChance(int age, int overall)
    {
        if (age < PlayerRetirementAge) return 0;
        int chance = (int)Math.Round(Math.Pow(age - 22, 1.4), MidpointRounding.ToEven);
        return chance + overall switch
        {
            > 95 => -100,
            >= 91 => -85,
            >= 86 => -70,
            >= 81 => -50,
            >= 76 => -40,
            _ => 0,
        };
    }

    public static int CoachRetirementChance(int age, int overall) => age < CoachRetirementAge ? 0 : 4 * age - overall - 140;

    public const int PlayerRetirementAge = 26, CoachRetirementAge = 60;

    public static bool WillPlayerRetire(int age, int overall) => age >= PlayerRetirementAge && Chance(PlayerRetirementChance(age, overall));

    public static bool WillCoachRetire(int age, int overall) => age >= CoachRetirementAge && Chance(CoachRetirementChance(age, overall));

    // Everyone old enough is tested, so a star's season end draws like anyone's; a chance of 0 or less never succeeds.
    private static bool Chance(int chance) => LeagueRandom.Current.Range(0, 100) < chance;

    /// <summary>The season's retirements on the user's team: coaches by post, then the roster, then the practice squad.</summary>
    public static void DetermineRetirees(SGD_FranchiseData f)
    {
        if (f.FindTeamData(f.UserTeamID) is not { } team) return;
        var players = f.retiringPlayerList ??= [];
        var retiredCoaches = f.retiringCoachList ??= [];
        for (int post = 0; post < TeamAssetManager.NUMBER_OF_COACHES_ON_TEAM; post++)
        {
            if (team.GetCoach(post) is not { } coach) continue;
            if (!WillCoachRetire(coach.Age, CoachData.GetOverall(coach, coach.CoachPosition))) continue;
            retiredCoaches.Add(coach);
            team.ReleaseCoach(post);
        }
        if (team.MainRoster is { } roster)
        {
            for (int slot = 0; slot < TeamAssetManager.NUMBER_OF_PLAYERS_ON_ROSTER; slot++)
            {
                if (roster.GetPlayer(slot) is not { } player || !WillPlayerRetire(player.Age, player.GetOverall())) continue;
                players.Add(player);
                team.TeamDepthChart?.SubInNextPlayerOnDepthChartForThisStarter(slot);
                roster.RemovePlayerFromRoster(slot);
            }
        }
        if (team.PracticeSquad is { } squad)
        {
            for (int slot = 0; slot < TeamAssetManager.NUMBER_OF_PLAYERS_ON_PRACTICE_SQUAD; slot++)
            {
                if (squad.GetPlayer(slot) is not { } player || !WillPlayerRetire(player.Age, player.GetOverall())) continue;
                players.Add(player);
                squad.RemovePlayerFromRoster(slot);
            }
        }
    }
}
