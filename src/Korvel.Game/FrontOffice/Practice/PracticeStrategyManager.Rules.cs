using Korvel.Engine.Core;
using Korvel.Franchise;
using Korvel.Franchise.Hub;
using Korvel.FrontOffice.Progression;
using Korvel.Startup;
using Korvel.Teams;

namespace Korvel.FrontOffice.Practice;

/// <summary>
/// The practice plan's rules: an intensity (NONE..EXTREME) sets the week's points, 8 a level, raised by 15 % for every
/// Practice Pro coach who may use the badge; the plan's points per drill are summed each week for the progressions.
/// </summary>
public sealed partial class PracticeStrategyManager : HubWindow
{
    public static readonly string[] practiceIntensityWords = ["NONE", "LIGHT", "NORMAL", "HEAVY", "EXTREME"];
    public const int practicePointsPerIntensityLevel = 8;
    public const int MaxIntensity = 4;
    public const int Drills = 12;

    public static void AddPracticeDrillsToTotal(SGD_FranchiseData f)
    {
        if (f.practiceStrategy_Current is not { } plan) return;
        if (f.practiceStrategy_Total is not { Length: >= Drills } totals) f.practiceStrategy_Total = totals = new int[Drills];
        for (int i = 0; i < Math.Min(plan.Length, totals.Length); i++) totals[i] += plan[i];
    }

    public static int GetPracticeValueForWeek(SGD_FranchiseData f, PracticeDrills drill) =>
        f.practiceStrategy_Current is { } plan && (int)drill >= 0 && (int)drill < plan.Length ? plan[(int)drill] : 0;

    public static float PracticePointsMultiplier(TeamData? team)
    {
        float multiplier = 1f;
        for (int post = 0; post < TeamAssetManager.NUMBER_OF_COACHES_ON_TEAM; post++)
            if (team?.GetCoach(post) is { } coach && coach.HasBadge(CoachBadgeName.Practice_Pro, true)) multiplier += 0.15f;
        return multiplier;
    }

    public static int TotalPracticePoints(float multiplier, int intensity) =>
        FranchiseFinances.Round(multiplier * (intensity * practicePointsPerIntensityLevel));

    public static int PointsSpent(int[]? plan)
    {
        int spent = 0;
        foreach (int points in plan ?? []) spent += points;
        return spent;
    }
}
