/*
 * Creates a coach by drawing each trait from ranges that depend on the post, then derives a past
 * career from the result. CreateCoach sets the steps: age comes before experience, and post,
 * ratings and experience come before the career, which reads them. GroupOf folds the posts into a
 * few groups, and the rating methods choose their range by group. The number draws go through
 * LeagueRandom.Current, so moving a step changes which draw each trait receives. The name banks
 * are loaded on first use and shared by later calls.
 */
using Korvel.Startup;

namespace Korvel.Teams;

/// <summary>
/// Makes random coaches for a post: names, portrait, age and experience, six ratings from the post's ranges,
/// perhaps a starting badge, and a past career simulated from the overall. Every range includes both bounds.
/// </summary>
public static class CoachCreator
{
    /// <summary>Percent chance that a new coach starts with a badge.</summary>
    public const int badgeChance = 15;

    /// <summary>
    /// Has to match the number of CoachBadgeName values, which run from 0 without gaps:
    /// StartingBadge casts nothing but draws 0 to 24 directly.
    /// </summary>
    public const int totalBadges = 25;

    /// <summary>
    /// An OFF_Coordinator's starting badge is one of these 11, picked by position in the list.
    /// </summary>
    public static readonly IReadOnlyList<CoachBadgeName> offensiveBadges = new[]
    {
        CoachBadgeName.Passing_Expert, CoachBadgeName.Backs_Expert, CoachBadgeName.Receiving_Expert, CoachBadgeName.OLine_Expert,
        CoachBadgeName.Players_Coach, CoachBadgeName.Cultivator, CoachBadgeName.Offensive_Guru, CoachBadgeName.Drill_Master,
        CoachBadgeName.Practice_Pro, CoachBadgeName.Film_Studies, CoachBadgeName.Play_Action_Pro,
    };

    public static readonly IReadOnlyList<CoachBadgeName> defensiveBadges = new[]
    {
        CoachBadgeName.DLine_Expert, CoachBadgeName.Linebacker_Expert, CoachBadgeName.DB_Expert, CoachBadgeName.Players_Coach,
        CoachBadgeName.Cultivator, CoachBadgeName.Defensive_Guru, CoachBadgeName.Locker_Room_Hero, CoachBadgeName.Drill_Master,
        CoachBadgeName.Practice_Pro, CoachBadgeName.Film_Studies, CoachBadgeName.Blitz_Pro,
    };

    private const int GamesPerSeason = 16;
    private const int PlayoffWinsForTitle = 4;
    /// <summary>
    /// Limits the playoff seasons of a simulated career; later seasons still count towards wins and
    /// losses.
    /// </summary>
    private const int MaxPlayoffAppearances = 10;
    private const int MaxChampionships = 4;

    [StaticCache("name banks read once from the shipped content")]
    private static string[]? firstNames;
    [StaticCache("name banks read once from the shipped content")]
    private static string[]? lastNames;

    public static CoachData CreateCoach(CoachPositions coachPosition)
    {
        var coach = new CoachData { CoachPosition = coachPosition };
        coach.FirstName = GetRandomFirstName();
        coach.LastName = GetRandomLastName();
        coach.Skin = GetSkin();
        coach.Portrait = GetPortrait();
        coach.Age = GetAge();
        coach.Experience = GetExperience(coach.Age);
        coach.Offense = GetOffense(coachPosition);
        coach.Defense = GetDefense(coachPosition);
        coach.Evaluation = GetEvaluation(coachPosition);
        coach.Motivation = GetMotivation(coachPosition);
        coach.Development = GetDevelopment(coachPosition);
        coach.Discipline = GetDiscipline(coachPosition);
        // Sees only the post, but SimulateCareer after it needs the ratings and the experience
        // already set.
        GenerateBadges(coach);
        SimulateCareer(coach);
        return coach;
    }

    public static string GetRandomFirstName()
    {
        LoadNameBanks();
        return PlayerCreator.PickName(firstNames!);
    }

    public static string GetRandomLastName()
    {
        LoadNameBanks();
        return PlayerCreator.PickName(lastNames!);
    }

    private static void LoadNameBanks()
    {
        // Both banks are loaded again unless both are present, so the callers may use either one
        // without a null check.
        if (firstNames is not null && lastNames is not null) return;
        firstNames = PlayerNameBanks.LoadPlayerFirstNamesBank();
        lastNames = PlayerNameBanks.LoadPlayerLastNameBank();
    }

    public static int GetSkin() => Draw(1, 6);

    /// <summary>
    /// The count is passed as the upper bound, as with the badge lists, where a result equal to
    /// Count would be out of range. Draw, in contrast, includes its maximum.
    /// </summary>
    public static int GetPortrait() => LeagueRandom.Current.Range(0, PortraitManager.NUMBER_OF_COACH_PORTRAITS_PER_SKIN_TYPE);

    public static int GetAge() => Draw(30, 52);

    /// <summary>Years as a coach: the age less 28..34, at least 1.</summary>
    public static int GetExperience(int age) => Math.Max(1, age - Draw(28, 34));

    /// <summary>
    /// Posts in one group share their rating ranges. Badges go by the exact post instead, as in
    /// StartingBadge.
    /// </summary>
    private enum PostGroup { HeadCoach, OffCoordinator, DefCoordinator, StCoordinator, OffensivePositionCoach, DefensivePositionCoach, Scout, Generic }

    private static PostGroup GroupOf(CoachPositions post) => post switch
    {
        CoachPositions.Head_Coach => PostGroup.HeadCoach,
        CoachPositions.OFF_Coordinator => PostGroup.OffCoordinator,
        CoachPositions.DEF_Coordinator => PostGroup.DefCoordinator,
        CoachPositions.ST_Coordinator => PostGroup.StCoordinator,
        CoachPositions.QB_Coach or CoachPositions.RB_Coach or CoachPositions.REC_Coach or CoachPositions.OL_Coach => PostGroup.OffensivePositionCoach,
        CoachPositions.DL_Coach or CoachPositions.LB_Coach or CoachPositions.DB_Coach => PostGroup.DefensivePositionCoach,
        CoachPositions.West_Scout or CoachPositions.Central_Scout or CoachPositions.SouthEast_Scout or CoachPositions.NorthEast_Scout => PostGroup.Scout,
        _ => PostGroup.Generic,
    };

    /// <summary>
    /// The last arm serves only Generic here, as the other groups are named above it.
    /// </summary>
    public static int GetOffense(CoachPositions post) => GroupOf(post) switch
    {
        PostGroup.HeadCoach or PostGroup.OffCoordinator => Draw(60, 94),
        PostGroup.OffensivePositionCoach => Draw(65, 89),
        PostGroup.StCoordinator => Draw(50, 79),
        PostGroup.DefCoordinator or PostGroup.DefensivePositionCoach or PostGroup.Scout => Draw(50, 69),
        _ => Draw(60, 79),
    };

    public static int GetDefense(CoachPositions post) => GroupOf(post) switch
    {
        PostGroup.HeadCoach or PostGroup.DefCoordinator => Draw(60, 94),
        PostGroup.DefensivePositionCoach => Draw(70, 89),
        PostGroup.StCoordinator => Draw(50, 79),
        PostGroup.OffCoordinator or PostGroup.OffensivePositionCoach or PostGroup.Scout => Draw(50, 69),
        _ => Draw(60, 79),
    };

    /// <summary>
    /// Here the last arm takes the coordinators and position coaches, not Generic. A group added
    /// later would fall into it unnoticed.
    /// </summary>
    public static int GetEvaluation(CoachPositions post) => GroupOf(post) switch
    {
        PostGroup.HeadCoach => Draw(70, 84),
        PostGroup.Scout => Draw(75, 98),
        PostGroup.Generic => Draw(60, 79),
        _ => Draw(65, 89),
    };

    /// <summary>
    /// The last arm covers the head coach and the three coordinators, as it does for development
    /// and discipline.
    /// </summary>
    public static int GetMotivation(CoachPositions post) => GroupOf(post) switch
    {
        PostGroup.OffensivePositionCoach or PostGroup.DefensivePositionCoach or PostGroup.Scout => Draw(60, 89),
        PostGroup.Generic => Draw(60, 79),
        _ => Draw(70, 84),
    };

    public static int GetDevelopment(CoachPositions post) => GroupOf(post) switch
    {
        PostGroup.OffensivePositionCoach or PostGroup.DefensivePositionCoach => Draw(60, 89),
        PostGroup.Scout => Draw(65, 94),
        PostGroup.Generic => Draw(60, 79),
        _ => Draw(70, 94),
    };

    public static int GetDiscipline(CoachPositions post) => GroupOf(post) switch
    {
        PostGroup.OffensivePositionCoach or PostGroup.DefensivePositionCoach or PostGroup.Scout => Draw(60, 89),
        PostGroup.Generic => Draw(60, 79),
        _ => Draw(75, 94),
    };

    /// <summary>Empties the four slots; with a 15 % roll puts the post's starting badge into the first.</summary>
    public static void GenerateBadges(CoachData coach)
    {
        // The slots are cleared before the roll because 0 is a real badge (Passing_Expert), so an
        // empty slot has to be marked explicitly.
        coach.Badge1 = coach.Badge2 = coach.Badge3 = coach.Badge4 = CoachData.NoBadge;
        // Draws of 0 to 14 go on and 15 to 99 stop, which makes 15 values out of 100.
        if (Draw(0, 99) >= badgeChance) return;
        int badge = StartingBadge(coach.CoachPosition);
        if (badge != CoachData.NoBadge) coach.Badge1 = badge;
    }

    /// <summary>
    /// Coordinators of offence and defence draw from their lists, position coaches and scouts get
    /// the one badge tied to the post, and the head coach and ST_Coordinator may get any badge.
    /// Other posts get none, even after a successful roll.
    /// </summary>
    private static int StartingBadge(CoachPositions post) => post switch
    {
        CoachPositions.OFF_Coordinator => (int)offensiveBadges[LeagueRandom.Current.Range(0, offensiveBadges.Count)],
        CoachPositions.DEF_Coordinator => (int)defensiveBadges[LeagueRandom.Current.Range(0, defensiveBadges.Count)],
        CoachPositions.QB_Coach => (int)CoachBadgeName.Passing_Expert,
        CoachPositions.RB_Coach => (int)CoachBadgeName.Backs_Expert,
        CoachPositions.REC_Coach => (int)CoachBadgeName.Receiving_Expert,
        CoachPositions.OL_Coach => (int)CoachBadgeName.OLine_Expert,
        CoachPositions.DL_Coach => (int)CoachBadgeName.DLine_Expert,
        CoachPositions.LB_Coach => (int)CoachBadgeName.Linebacker_Expert,
        CoachPositions.DB_Coach => (int)CoachBadgeName.DB_Expert,
        CoachPositions.West_Scout => (int)CoachBadgeName.Western_Roots,
        CoachPositions.Central_Scout => (int)CoachBadgeName.Central_Roots,
        CoachPositions.SouthEast_Scout => (int)CoachBadgeName.Eastern_Roots,
        CoachPositions.NorthEast_Scout => (int)CoachBadgeName.Minor_League_Roots,
        CoachPositions.Head_Coach or CoachPositions.ST_Coordinator => Draw(0, totalBadges - 1),
        _ => CoachData.NoBadge,
    };

    /// <summary>A past career: the same wins every season, from the overall less 20..29; playoffs from 11 wins.</summary>
    public static void SimulateCareer(CoachData coach)
    {
        int overall = coach.GetOverall();
        // Drawn once for the whole career, which is why the seasons do not differ in wins.
        int d = Draw(20, 29);
        AddCareerSeasons(coach, WinsPerSeason(overall, d));
    }

    /// <summary>
    /// Adds one season per year of experience, each with the same wins: from 11 wins the coach reaches the playoffs
    /// (at most ten times) and either wins the title (four wins, at most four titles) or loses once.
    /// </summary>
    internal static void AddCareerSeasons(CoachData coach, int wins)
    {
        // Adds to the totals the coach already holds, so a second call would count the career
        // twice. With 11 wins and 12 years the coach gets 132 wins, 60 losses and 10 playoff
        // appearances.
        for (int season = 0; season < coach.Experience; season++)
        {
            coach.CareerWins += wins;
            coach.CareerLosses += GamesPerSeason - wins;
            // The season's wins and losses are already booked above, so skipping here leaves out
            // only the playoffs.
            if (wins < 11 || coach.PlayoffAppearances > MaxPlayoffAppearances - 1) continue;
            coach.PlayoffAppearances++;
            // Three wins, for example, are booked as three playoff wins and one playoff loss; only
            // a draw of 4 can bring the title.
            int playoffWins = Draw(0, PlayoffWinsForTitle);
            if (playoffWins == PlayoffWinsForTitle && coach.Championships <= MaxChampionships - 1) coach.Championships++;
            else coach.PlayoffLosses++;
            coach.PlayoffWins += playoffWins;
        }
    }

    /// <summary>(overall − d) / 100 × 16 in single precision, rounded half to even.</summary>
    internal static int WinsPerSeason(int overall, int d)
    {
        // Dividing by 100f keeps the fraction that integer division would drop. Overall 86 less 20
        // gives 10.56 and so 11 wins, enough for the playoffs; overall 85 less 20 gives 10.4 and
        // so 10, which is not.
        float wins = (overall - d) / 100f * GamesPerSeason;
        return (int)MathF.Round(wins, MidpointRounding.ToEven);
    }

    private static int Draw(int min, int max) => LeagueRandom.Current.RangeInclusive(min, max);
}
