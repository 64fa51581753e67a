/*
 * Ages the league's players by a year and moves their ratings by bounded random draws.
 * DoPlayerProgressions walks the teams and calls ApplyProgression for each player, which takes one
 * yearly bound from MaxChange and a table of steps from StepsOf. For each step, GetPracticeValue
 * shifts that bound, Bound scales it, Draw picks the move and Set stores it. Draws share one
 * random stream, so reordering teams, rosters or table rows changes the outcome for a given seed.
 * DoCoachProgressions is a separate pass with no draws.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Franchise;
using Korvel.Teams;

namespace Korvel.FrontOffice.Progression;

/// <summary>The weekly practice drills, indexing the practice plan and its season totals.</summary>
public enum PracticeDrills
{
    /// <summary>
    /// The numeric values are array positions in the plan and its totals, so a reordering would
    /// hand stored points to other drills. A new drill also needs PracticeStrategyManager.Drills
    /// raised and room for its row.
    /// </summary>
    Passing,
    Rush_And_Ball_Security,
    Catch_And_Route_Running,
    Blocking,
    Tackling,
    Block_Shedding,
    Pass_Rushing,
    Pass_Coverage,
    Speed_And_Agility,
    Strength_And_Endurance,
    Film_Study,
    Special_Teams,
}

/// <summary>The ratings that progression moves.</summary>
public enum ProgressionRating
{
    /// <summary>
    /// A rating added here needs its own case in both Get and Set, because their default arms stand
    /// for HitPower.
    /// </summary>
    Speed, Catching, RouteRunning, Fumbling, RunBlocking, PassBlocking, TackleBreaking, ThrowAccuracy, ThrowPower, KickAccuracy,
    KickPower, BlockShedding, PassRushing, Tackling, Fitness, Awareness, ZoneCoverage, ManCoverage, HitPower,
}

/// <summary>
/// The yearly ageing and rating changes of every player of the league, bounded per player by age, potential, how far
/// he is above his potential and his team's morale; only the user's team practises. Draws come from the league's
/// stream (or the given source), in team, player and rating order.
/// </summary>
public static class PlayerProgressionManager
{
    /// <summary>
    /// One below the 81 at which MoraleTerm gives a bonus, so morale neither helps nor harms
    /// computer teams.
    /// </summary>
    public const int ComputerTeamMorale = 80;

    /// <summary>
    /// One line of a position's table: the rating to move, the drill whose totals shift its bound,
    /// and the share of the bound that applies.
    /// </summary>
    private readonly record struct Step(ProgressionRating Rating, PracticeDrills Drill, float Factor);

    private static Step S(ProgressionRating r, PracticeDrills d, float f) => new(r, d, f);

    /// <summary>
    /// A factor of 1 passes the bound on unscaled. With a yearly bound of 4 and no practice term,
    /// blocking gains 0 to 3, while Speed has 4 * 0.3 = 1.2, rounded to 1, which draws 0.
    /// </summary>
    private static readonly Step[] Lineman =
    [
        S(ProgressionRating.RunBlocking, PracticeDrills.Blocking, 1f), S(ProgressionRating.PassBlocking, PracticeDrills.Blocking, 1f),
        S(ProgressionRating.Awareness, PracticeDrills.Film_Study, 0.8f), S(ProgressionRating.Fitness, PracticeDrills.Strength_And_Endurance, 0.3f),
        S(ProgressionRating.Speed, PracticeDrills.Speed_And_Agility, 0.3f),
    ];

    /// <summary>
    /// Passing feeds both throwing ratings, each with its own draw. At best the bound is (8 + 3) *
    /// 0.7 = 7.7, rounded to 8, for a gain of up to 7.
    /// </summary>
    private static readonly Step[] Quarterback =
    [
        S(ProgressionRating.ThrowAccuracy, PracticeDrills.Passing, 0.7f), S(ProgressionRating.ThrowPower, PracticeDrills.Passing, 0.7f),
        S(ProgressionRating.Awareness, PracticeDrills.Film_Study, 0.4f), S(ProgressionRating.Speed, PracticeDrills.Speed_And_Agility, 0.2f),
        S(ProgressionRating.Fitness, PracticeDrills.Strength_And_Endurance, 0.2f),
    ];

    /// <summary>
    /// Rush_And_Ball_Security drives TackleBreaking and Fumbling, but at 0.8 and 0.3 the same
    /// training opens a much wider range for the first.
    /// </summary>
    private static readonly Step[] RunningBack =
    [
        S(ProgressionRating.TackleBreaking, PracticeDrills.Rush_And_Ball_Security, 0.8f), S(ProgressionRating.Awareness, PracticeDrills.Film_Study, 0.5f),
        S(ProgressionRating.PassBlocking, PracticeDrills.Blocking, 0.3f), S(ProgressionRating.Catching, PracticeDrills.Catch_And_Route_Running, 0.3f),
        S(ProgressionRating.RouteRunning, PracticeDrills.Catch_And_Route_Running, 0.3f), S(ProgressionRating.Speed, PracticeDrills.Speed_And_Agility, 0.3f),
        S(ProgressionRating.Fumbling, PracticeDrills.Rush_And_Ball_Security, 0.3f), S(ProgressionRating.Fitness, PracticeDrills.Strength_And_Endurance, 0.3f),
    ];

    /// <summary>
    /// Small factors leave little movement: RouteRunning at 0.2 has a best bound of 11 * 0.2 = 2.2,
    /// rounded to 2, so it gains 1 at most in a year.
    /// </summary>
    private static readonly Step[] Fullback =
    [
        S(ProgressionRating.RunBlocking, PracticeDrills.Blocking, 0.7f), S(ProgressionRating.PassBlocking, PracticeDrills.Blocking, 0.7f),
        S(ProgressionRating.TackleBreaking, PracticeDrills.Rush_And_Ball_Security, 0.7f), S(ProgressionRating.Awareness, PracticeDrills.Film_Study, 0.6f),
        S(ProgressionRating.Speed, PracticeDrills.Speed_And_Agility, 0.5f), S(ProgressionRating.Catching, PracticeDrills.Catch_And_Route_Running, 0.3f),
        S(ProgressionRating.RouteRunning, PracticeDrills.Catch_And_Route_Running, 0.2f), S(ProgressionRating.Fumbling, PracticeDrills.Rush_And_Ball_Security, 0.3f),
        S(ProgressionRating.Fitness, PracticeDrills.Strength_And_Endurance, 0.3f),
    ];

    /// <summary>
    /// Moves the fullback's ratings except TackleBreaking, with more weight on blocking, catching
    /// and routes.
    /// </summary>
    private static readonly Step[] TightEnd =
    [
        S(ProgressionRating.RunBlocking, PracticeDrills.Blocking, 0.8f), S(ProgressionRating.PassBlocking, PracticeDrills.Blocking, 0.8f),
        S(ProgressionRating.Catching, PracticeDrills.Catch_And_Route_Running, 0.7f), S(ProgressionRating.RouteRunning, PracticeDrills.Catch_And_Route_Running, 0.7f),
        S(ProgressionRating.Awareness, PracticeDrills.Film_Study, 0.6f), S(ProgressionRating.Speed, PracticeDrills.Speed_And_Agility, 0.5f),
        S(ProgressionRating.Fumbling, PracticeDrills.Rush_And_Ball_Security, 0.3f), S(ProgressionRating.Fitness, PracticeDrills.Strength_And_Endurance, 0.3f),
    ];

    private static readonly Step[] Receiver =
    [
        S(ProgressionRating.Speed, PracticeDrills.Speed_And_Agility, 0.8f), S(ProgressionRating.Catching, PracticeDrills.Catch_And_Route_Running, 0.8f),
        S(ProgressionRating.Awareness, PracticeDrills.Film_Study, 0.6f), S(ProgressionRating.RunBlocking, PracticeDrills.Blocking, 0.5f),
        S(ProgressionRating.Fumbling, PracticeDrills.Rush_And_Ball_Security, 0.3f), S(ProgressionRating.Fitness, PracticeDrills.Strength_And_Endurance, 0.3f),
    ];

    /// <summary>
    /// Strength_And_Endurance drives both HitPower and Fitness here, with more than twice the
    /// factor for HitPower.
    /// </summary>
    private static readonly Step[] DefensiveLineman =
    [
        S(ProgressionRating.Awareness, PracticeDrills.Film_Study, 0.8f), S(ProgressionRating.Tackling, PracticeDrills.Tackling, 0.8f),
        S(ProgressionRating.BlockShedding, PracticeDrills.Block_Shedding, 0.7f), S(ProgressionRating.PassRushing, PracticeDrills.Pass_Rushing, 0.7f),
        S(ProgressionRating.HitPower, PracticeDrills.Strength_And_Endurance, 0.5f), S(ProgressionRating.Speed, PracticeDrills.Speed_And_Agility, 0.2f),
        S(ProgressionRating.Fitness, PracticeDrills.Strength_And_Endurance, 0.2f),
    ];

    /// <summary>
    /// The two coverage ratings share a drill and a factor, so they have equal bounds, but separate
    /// draws let them drift apart.
    /// </summary>
    private static readonly Step[] Linebacker =
    [
        S(ProgressionRating.Awareness, PracticeDrills.Film_Study, 0.7f), S(ProgressionRating.Tackling, PracticeDrills.Tackling, 0.7f),
        S(ProgressionRating.ManCoverage, PracticeDrills.Pass_Coverage, 0.6f), S(ProgressionRating.ZoneCoverage, PracticeDrills.Pass_Coverage, 0.6f),
        S(ProgressionRating.Speed, PracticeDrills.Speed_And_Agility, 0.5f), S(ProgressionRating.BlockShedding, PracticeDrills.Block_Shedding, 0.5f),
        S(ProgressionRating.HitPower, PracticeDrills.Strength_And_Endurance, 0.4f), S(ProgressionRating.Fitness, PracticeDrills.Strength_And_Endurance, 0.2f),
    ];

    /// <summary>
    /// At 0.3 a shifted bound between -4 and 4 rounds to 1 or less in size and moves nothing. At 5
    /// it is 1.5, rounded to 2, and the rating gains 0 or 1.
    /// </summary>
    private static readonly Step[] DefensiveBack =
    [
        S(ProgressionRating.Awareness, PracticeDrills.Film_Study, 0.7f), S(ProgressionRating.ManCoverage, PracticeDrills.Pass_Coverage, 0.7f),
        S(ProgressionRating.ZoneCoverage, PracticeDrills.Pass_Coverage, 0.7f), S(ProgressionRating.Speed, PracticeDrills.Speed_And_Agility, 0.6f),
        S(ProgressionRating.Tackling, PracticeDrills.Tackling, 0.5f), S(ProgressionRating.BlockShedding, PracticeDrills.Block_Shedding, 0.3f),
        S(ProgressionRating.HitPower, PracticeDrills.Strength_And_Endurance, 0.3f), S(ProgressionRating.Fitness, PracticeDrills.Strength_And_Endurance, 0.3f),
    ];

    /// <summary>
    /// Serves kickers and punters. Speed and Fitness have no step, so for them these ratings do not
    /// decline with age.
    /// </summary>
    private static readonly Step[] Kicker =
    [
        S(ProgressionRating.KickPower, PracticeDrills.Special_Teams, 0.7f), S(ProgressionRating.KickAccuracy, PracticeDrills.Special_Teams, 0.7f),
        S(ProgressionRating.Awareness, PracticeDrills.Film_Study, 0.6f),
    ];

    /// <summary>Every team in master-list order: main roster then practice squad; the user's team with its practice totals and morale.</summary>
    public static void DoPlayerProgressions(SGD_FranchiseData franchise, SeededRandom? random = null)
    {
        var draws = random ?? LeagueRandom.Current;
        var ids = franchise.TeamIDMasterList ?? [];
        int weeks = franchise.NumberOfWeeksInSeason;
        // The smaller of the two counts is used, so a list shorter than the number of teams is not
        // overrun; a missing list means no teams.
        for (int i = 0; i < Math.Min(ids.Length, franchise.NumberOfTeamsInFranchise); i++)
        {
            if (franchise.FindTeamData(ids[i]) is not { } team) continue;
            bool user = ids[i] == franchise.UserTeamID;
            // Null stands for a team without practice and gives a term of 0. That differs from the
            // user's untrained drill, which costs 2.
            int[]? practice = user ? franchise.practiceStrategy_Total : null;
            int morale = user ? Staff.TeamMoraleManager.GetTeamMorale_Int(franchise) : ComputerTeamMorale;
            foreach (var roster in (RosterData?[])[team.MainRoster, team.PracticeSquad])
            {
                if (roster is null) continue;
                foreach (var player in roster.roster)
                    if (player is not null) ApplyProgression(practice, player, morale, weeks, draws);
            }
            // Stored once per team, after both rosters have been moved.
            franchise.SaveTeamData(team, team.TeamID);
        }
        // Records that the year's pass is done. Each call ages everyone by another year, so it
        // belongs once in a season.
        franchise.playerProgressionDone = true;
    }

    /// <summary>The user's coaches age and gain a year of experience.</summary>
    public static void DoCoachProgressions(SGD_FranchiseData franchise)
    {
        // Without a user team or a staff there is nothing to age.
        if (franchise.FindTeamData(franchise.UserTeamID)?.CoachingStaff is not { } staff) return;
        foreach (var coach in staff)
        {
            if (coach is null) continue;
            coach.Age++;
            coach.Experience++;
        }
    }

    /// <summary>
    /// The steps grow steeply: 0 at 24, -12 at 30, -20 at 32 and 2 - 33 = -31 at 33. With potential
    /// up to 99 the other terms add 9 at most, so from 31 on the yearly bound is -8.
    /// </summary>
    public static int AgeTerm(int age) => age switch
    {
        <= 24 => 0,
        <= 26 => -1,
        <= 28 => -5,
        <= 30 => -12,
        <= 32 => -20,
        _ => 2 - age,
    };

    public static int PotentialTerm(int potential)
    {
        // Potential 50 is neutral. Halves go to the even number: 75 gives 2.5 and so 2, while 85
        // gives 3.5 and so 4, plus 1 from the band below, making 5.
        int term = (int)MathF.Round(potential / 10f - 5f, MidpointRounding.ToEven);
        return term + potential switch
        {
            >= 96 => 3,
            >= 91 => 2,
            >= 81 => 1,
            _ => 0,
        };
    }

    /// <summary>
    /// Morale from 30 to 80 has no effect.
    /// </summary>
    public static int MoraleTerm(int morale) => morale >= 81 ? 1 : morale < 30 ? -1 : 0;

    /// <summary>The bound of a player's yearly moves, −8..8.</summary>
    public static int MaxChange(int age, int potential, int overall, int morale)
    {
        // Age 27, potential 80 and morale 80 give -5 + 3 + 0 = -2. An overall of 92 is 12 above
        // potential and takes off another 1, for a bound of -3.
        int sum = AgeTerm(age) + PotentialTerm(potential) + MoraleTerm(morale);
        // Whole-number division: the first nine points above potential cost nothing.
        if (overall > potential) sum -= (overall - potential) / 10;
        return Math.Clamp(sum, -8, 8);
    }

    /// <summary>A drill's practice term from the season totals: −2 for a drill never trained up to +3.</summary>
    public static int GetPracticeValue(int[]? practiceStrategy, PracticeDrills drill, int weeksInSeason)
    {
        // No totals, or totals too short to hold the drill, count as neutral.
        if (practiceStrategy is null || (int)drill >= practiceStrategy.Length) return 0;
        // The weekly average is cut to a whole number, so 50 points over 17 weeks count as 2. The
        // floor of 1 avoids a division by zero in a season without weeks.
        int a = practiceStrategy[(int)drill] / Math.Max(1, weeksInSeason);
        // Averages of 0, 1, 2 and 3 give -2, -1, 1 and 2; from 4 on the clamp holds the term at 3.
        return Math.Clamp((int)MathF.Round((a - 1.5f) * 1.4f, MidpointRounding.ToEven), -2, 3);
    }

    /// <summary>The draw bound of one rating: (maxChange + practice) scaled by the factor, rounded half to even.</summary>
    public static int Bound(int maxChange, int practice, float factor) =>
        factor == 1f ? maxChange + practice : (int)MathF.Round((maxChange + practice) * factor, MidpointRounding.ToEven);

    /// <summary>A uniform whole number from a towards b that can be a and never b (a itself when they are equal).</summary>
    public static int Draw(SeededRandom random, int a, int b) =>
        a < b ? random.Range(a, b) : a > b ? random.Range(b + 1, a + 1) : a;

    public static void ApplyProgression(int[]? practiceStrategy, PlayerData player, int teamMoraleValue, int weeksInSeason, SeededRandom random)
    {
        // Taken before the age goes up and before any rating moves, so the steps all use the
        // finished season's age and overall, and early gains do not change later bounds.
        int maxChange = MaxChange(player.Age, player.Potential, player.GetOverall(), teamMoraleValue);
        player.Age++;
        player.YearsPro++;
        if (StepsOf(player.PlayerPosition) is { } steps)
        {
            foreach (var step in steps)
            {
                // For a yearly bound of 4, a practice term of 2 and a factor of 0.7 this is 4.2,
                // rounded to 4.
                int bound = Bound(maxChange, GetPracticeValue(practiceStrategy, step.Drill, weeksInSeason), step.Factor);
                // The bound itself is not reached: 4 adds 0 to 3, and -4 takes off 0 to 3. A bound
                // of 0 uses no number from the stream.
                Set(player, step.Rating, Get(player, step.Rating) + Draw(random, 0, bound));
            }
        }
        else Debug.Log("No position found for: " + player.PlayerPosition);
        // Steps may push a rating outside 0 to 99, so the limits are applied at the end. This
        // covers each rating, moved or not, and also runs for a player whose position has no
        // table.
        foreach (var rating in Enum.GetValues<ProgressionRating>()) Set(player, rating, Math.Clamp(Get(player, rating), 0, 99));
    }

    private static Step[]? StepsOf(Position position)
    {
        // The first matching group wins. A position that matches none yields null, which
        // ApplyProgression logs and RatingsMovedFor turns into an empty list.
        if (TeamData.IsPosition_OffensiveLineman(position)) return Lineman;
        switch (position)
        {
            case Position.QB: return Quarterback;
            case Position.RB: return RunningBack;
            case Position.FB: return Fullback;
            case Position.TE: return TightEnd;
        }
        if (TeamData.IsPosition_Receiver(position)) return Receiver;
        if (TeamData.IsPosition_DefensiveLineman(position)) return DefensiveLineman;
        if (TeamData.IsPosition_Linebacker(position)) return Linebacker;
        if (TeamData.IsPosition_DefensiveBack(position)) return DefensiveBack;
        return position is Position.K or Position.P ? Kicker : null;
    }

    /// <summary>The ratings an applier of the position moves, in order (empty for a position outside the groups).</summary>
    public static IReadOnlyList<ProgressionRating> RatingsMovedFor(Position position) =>
        StepsOf(position)?.Select(step => step.Rating).ToArray() ?? [];

    /// <summary>
    /// Pairs with Set: both must map a rating to the same property, or a step would read one rating
    /// and overwrite another.
    /// </summary>
    public static int Get(PlayerData p, ProgressionRating rating) => rating switch
    {
        ProgressionRating.Speed => p.Speed,
        ProgressionRating.Catching => p.Catching,
        ProgressionRating.RouteRunning => p.RouteRunning,
        ProgressionRating.Fumbling => p.Fumbling,
        ProgressionRating.RunBlocking => p.RunBlocking,
        ProgressionRating.PassBlocking => p.PassBlocking,
        ProgressionRating.TackleBreaking => p.TackleBreaking,
        ProgressionRating.ThrowAccuracy => p.ThrowAccuracy,
        ProgressionRating.ThrowPower => p.ThrowPower,
        ProgressionRating.KickAccuracy => p.KickAccuracy,
        ProgressionRating.KickPower => p.KickPower,
        ProgressionRating.BlockShedding => p.BlockShedding,
        ProgressionRating.PassRushing => p.PassRushing,
        ProgressionRating.Tackling => p.Tackling,
        ProgressionRating.Fitness => p.Fitness,
        ProgressionRating.Awareness => p.Awareness,
        ProgressionRating.ZoneCoverage => p.ZoneCoverage,
        ProgressionRating.ManCoverage => p.ManCoverage,
        _ => p.HitPower,
    };

    /// <summary>
    /// Stores the value as given, without limits; ApplyProgression relies on its closing clamp for
    /// that.
    /// </summary>
    public static void Set(PlayerData p, ProgressionRating rating, int value)
    {
        switch (rating)
        {
            case ProgressionRating.Speed: p.Speed = value; break;
            case ProgressionRating.Catching: p.Catching = value; break;
            case ProgressionRating.RouteRunning: p.RouteRunning = value; break;
            case ProgressionRating.Fumbling: p.Fumbling = value; break;
            case ProgressionRating.RunBlocking: p.RunBlocking = value; break;
            case ProgressionRating.PassBlocking: p.PassBlocking = value; break;
            case ProgressionRating.TackleBreaking: p.TackleBreaking = value; break;
            case ProgressionRating.ThrowAccuracy: p.ThrowAccuracy = value; break;
            case ProgressionRating.ThrowPower: p.ThrowPower = value; break;
            case ProgressionRating.KickAccuracy: p.KickAccuracy = value; break;
            case ProgressionRating.KickPower: p.KickPower = value; break;
            case ProgressionRating.BlockShedding: p.BlockShedding = value; break;
            case ProgressionRating.PassRushing: p.PassRushing = value; break;
            case ProgressionRating.Tackling: p.Tackling = value; break;
            case ProgressionRating.Fitness: p.Fitness = value; break;
            case ProgressionRating.Awareness: p.Awareness = value; break;
            case ProgressionRating.ZoneCoverage: p.ZoneCoverage = value; break;
            case ProgressionRating.ManCoverage: p.ManCoverage = value; break;
            default: p.HitPower = value; break;
        }
    }
}
