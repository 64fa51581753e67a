using Korvel.Engine.Core;
using Korvel.Franchise;
using Korvel.Franchise.Hub;
using Korvel.Startup;
using Korvel.Teams;

namespace Korvel.FrontOffice.Staff;

/// <summary>
/// The user team's morale (0..1 in the franchise record): the weekly change from results, practice and Locker Room
/// Hero coaches, the season-start change from the facilities, and the season events. Every change is clamped.
/// </summary>
public sealed partial class TeamMoraleManager : HubWindow
{
    public const float MoraleAtLeagueStart = 0.6f;
    public const float LockerRoomHeroBonus = 0.3f;

    public static void ChangeMorale(SGD_FranchiseData f, float changeAmount) =>
        f.teamMoraleValue = Math.Clamp(f.teamMoraleValue + changeAmount, 0f, 1f);

    public static int ToPercent(float value) => FranchiseFinances.Round(value * 100f);

    public static int GetTeamMorale_Int(SGD_FranchiseData f) => ToPercent(f.teamMoraleValue);

    public static int GetTeamMoraleLastWeek_Int(SGD_FranchiseData f) => ToPercent(f.previousWeekTeamMoraleValue);

    public static string GetTeamMorale_Word(SGD_FranchiseData f) => Word(GetTeamMorale_Int(f));

    public static string Word(int percent) => percent switch
    {
        < 20 => "BAD",
        < 40 => "POOR",
        < 60 => "OKAY",
        < 80 => "GOOD",
        _ => "GREAT",
    };

    /// <summary>
    /// The weekly update after the user's game. The results term needs the opponent's decided games: with no opponent
    /// of this league, or one with no win or loss yet, it adds nothing, and the practice and badge terms still apply.
    /// </summary>
    public static void UpdateTeamMorale(SGD_FranchiseData f, string? opponentID)
    {
        f.previousWeekTeamMoraleValue = f.teamMoraleValue;
        var user = f.FindTeamData(f.UserTeamID);
        if (!f.InRegularSeason() && f.seasonOverForUser) return;
        int streak = user?.CurrentSeasonStats?.streak ?? 0;

        if (f.FindTeamData(opponentID)?.CurrentSeasonStats is { } opponent && opponent.regularSeasonWins + opponent.regularSeasonLosses > 0)
        {
            float r = opponent.regularSeasonWins / (float)(opponent.regularSeasonWins + opponent.regularSeasonLosses);
            ChangeMorale(f, ResultsTerm(streak, r));
        }

        ChangeMorale(f, PracticeTerm(streak, f.practiceStrategy_Index));

        for (int post = 0; post < TeamAssetManager.NUMBER_OF_COACHES_ON_TEAM; post++)
            if (user?.GetCoach(post) is { } coach && coach.HasBadge(CoachBadgeName.Locker_Room_Hero, true))
                ChangeMorale(f, LockerRoomHeroBonus);
    }

    public static float ResultsTerm(int streak, float opponentRatio) => streak >= 1
        ? 0.005f * streak + 0.01f + Math.Max(0f, 0.02f * opponentRatio)
        : 0.005f * streak - 0.01f - 0.02f * (1f - opponentRatio);

    /// <summary>Light weeks lift morale and hard ones cost it; a winning run halves the cost, a losing run the lift.</summary>
    public static float PracticeTerm(int streak, int intensity)
    {
        float p = (2 - intensity) * 0.01f;
        if (streak >= 1 && p < 0f) p *= 0.5f;
        else if (p > 0f && streak < 0) p *= 0.5f;
        return p;
    }

    /// <summary>The season-start change: the mean of the twelve everyday items around OKAY, plus the four extras above OKAY.</summary>
    public static void CalculateBeginningOfSeasonMorale(SGD_FranchiseData f) => ChangeMorale(f, BeginningOfSeasonChange(f.facilitiesConditions));

    public static float BeginningOfSeasonChange(int[]? c)
    {
        if (c is not { Length: >= SGD_FranchiseData.FacilityItems }) return 0f;
        float mean = (c[1] + c[2] + c[3] + c[4] + c[5] + c[6] + c[8] + c[9] + c[10] + c[14] + c[15] + c[16]) / 12f;
        float bonus = 0f;
        foreach (int item in (ReadOnlySpan<int>)[7, 11, 12, 13])
            if (c[item] >= 3) bonus += c[item] - 3;
        return ((mean - 3f) * 3.5f + bonus) * 0.01f;
    }

    public static void AdjustMoraleForMakingPlayoffs(SGD_FranchiseData f) => ChangeMorale(f, 0.05f);

    public static void AdjustMoraleForMissingPlayoffs(SGD_FranchiseData f) => ChangeMorale(f, -0.02f);

    public static void AdjustMoraleForWinningChampionship(SGD_FranchiseData f) => ChangeMorale(f, 0.07f);

    public static void AdjustMoraleForLosingChampionship(SGD_FranchiseData f) => ChangeMorale(f, -0.05f);

    public static void AdjustMoraleForWinningPromotionGame(SGD_FranchiseData f) => ChangeMorale(f, 0.10f);

    public static void AdjustMoraleForLosingPromotionGame(SGD_FranchiseData f) => ChangeMorale(f, -0.02f);

    public static void AdjustMoraleForWinningDemotionGame(SGD_FranchiseData f) => ChangeMorale(f, 0.02f);

    public static void AdjustMoraleForLosingDemotionGame(SGD_FranchiseData f) => ChangeMorale(f, -0.15f);
}
