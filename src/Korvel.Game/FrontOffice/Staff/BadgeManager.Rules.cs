using Korvel.Engine.Core;
using Korvel.Franchise;
using Korvel.FrontOffice.Practice;
using Korvel.FrontOffice.Progression;
using Korvel.Stats;
using Korvel.Teams;
using Korvel.UI.Windows;
using D = Korvel.FrontOffice.Progression.PracticeDrills;

namespace Korvel.FrontOffice.Staff;

/// <summary>A badge rule that holds this week: the badge, the post that may earn it (-1: drawn among 0..10) and the percent chance.</summary>
public readonly record struct BadgeChance(CoachBadgeName Badge, int Post, int Chance);

/// <summary>
/// The badges the user's coaches may earn after a game: each rule looks at the game's figures, the week's drills, the
/// playoff round or morale, and succeeds with a small chance (more when the head coach is a Mentor). What was earned is
/// kept for the dashboard's pop-up.
/// </summary>
public sealed partial class BadgeManager : Behaviour, IBackWindow
{
    /// <summary>Something was earned since the pop-up last showed.</summary>
    public static bool badgeEarned;
    public static readonly List<CoachData> coaches = [];
    public static readonly List<CoachBadgeName> badges = [];

    internal static void ResetStatics()
    {
        badgeEarned = false;
        coaches.Clear();
        badges.Clear();
    }

    /// <summary>
    /// A franchise opens (or the pop-up is made): nothing another franchise earned may be announced over it. The entry
    /// runs this before it simulates the week just played, so that week's badges still show.
    /// </summary>
    public static void Init() => badgeEarned = false;

    /// <summary>The earning rules for the week just played; nothing happens without the user's game of the week.</summary>
    public static void CheckForCoachBadgesEarned(SGD_FranchiseData f, UserWeekGame? game)
    {
        if (game is not { } g) return;
        badgeEarned = false;
        coaches.Clear();
        badges.Clear();
        var staff = f.FindTeamData(f.UserTeamID);
        var random = LeagueRandom.Current;
        foreach (var rule in EligibleBadges(f, g))
        {
            if (random.Range(0, 100) >= rule.Chance) continue;
            int post = rule.Post >= 0 ? rule.Post : random.RangeInclusive(0, 10);
            EarnCoachBadge(staff?.GetCoach(post), rule.Badge);
        }
    }

    /// <summary>
    /// The rules that hold this week, in the order they are tried, each with its post and percent chance; a post of -1
    /// is drawn among posts 0..10 once the chance succeeds.
    /// </summary>
    public static List<BadgeChance> EligibleBadges(SGD_FranchiseData f, UserWeekGame g)
    {
        var staff = f.FindTeamData(f.UserTeamID);
        var user = g.UserStats;
        var opponent = g.OpponentStats;
        bool won = g.Won;
        int m = staff?.GetCoach(0) is { } head && head.HoldsBadge(CoachBadgeName.Mentor) ? 2 : 0;
        int b = m + 2;
        int P(D drill) => PracticeStrategyManager.GetPracticeValueForWeek(f, drill);
        var rules = new List<BadgeChance>();
        void Rule(bool holds, int chance, int post, CoachBadgeName badge)
        {
            if (holds) rules.Add(new BadgeChance(badge, post, chance));
        }

        int offenseDrills = P(D.Blocking) + P(D.Catch_And_Route_Running) + P(D.Passing) + P(D.Rush_And_Ball_Security);
        int defenseDrills = P(D.Block_Shedding) + P(D.Pass_Coverage) + P(D.Pass_Rushing) + P(D.Tackling);
        int intensity = f.practiceStrategy_Index;

        Rule(user.passYards > 400 && P(D.Passing) > 0, b, 4, CoachBadgeName.Passing_Expert);
        Rule(user.rushYards > 200 && P(D.Rush_And_Ball_Security) > 0, b, 5, CoachBadgeName.Backs_Expert);
        Rule(user.passYards > 400 && P(D.Catch_And_Route_Running) > 0, b, 6, CoachBadgeName.Receiving_Expert);
        Rule(user.rushYards > 150 && opponent.sacks == 0 && P(D.Blocking) > 0, b, 7, CoachBadgeName.OLine_Expert);
        Rule(opponent.rushYards <= 74 && user.sacks > 1 && P(D.Block_Shedding) > 0 && P(D.Pass_Rushing) > 0, b, 8, CoachBadgeName.DLine_Expert);
        Rule(opponent.rushYards <= 74 && opponent.passYards <= 149 && P(D.Tackling) > 0 && P(D.Film_Study) > 0, b, 9, CoachBadgeName.Linebacker_Expert);
        Rule(opponent.passYards <= 149 && P(D.Pass_Coverage) > 0, b, 10, CoachBadgeName.DB_Expert);
        Rule(IsUsersFinal(f) && won, m + 15, 0, CoachBadgeName.Champion);
        Rule(!f.InRegularSeason() && won && intensity <= 1, m + 5, 0, CoachBadgeName.Players_Coach);
        Rule(user.passYards > 350 && user.rushYards > 150 && (P(D.Passing) > 0 || P(D.Catch_And_Route_Running) > 0)
            && (P(D.Rush_And_Ball_Security) > 0 || P(D.Blocking) > 0), b, 1, CoachBadgeName.Offensive_Guru);
        Rule(opponent.passYards <= 149 && opponent.rushYards <= 74 && (P(D.Block_Shedding) > 0 || P(D.Pass_Rushing) > 0)
            && (P(D.Tackling) > 0 || P(D.Pass_Coverage) > 0), b, 2, CoachBadgeName.Defensive_Guru);
        Rule(won && P(D.Special_Teams) > 1, b, 3, CoachBadgeName.Special_Teams_Guru);
        Rule(TeamMoraleManager.GetTeamMorale_Int(f) > 89, m + 1, 0, CoachBadgeName.Locker_Room_Hero);
        Rule(f.UsesTierSystem && f.UsersConference is 2 or 3 && f.IsThirdRoundOfTierPlayoffs() && won, m + 10, 0, CoachBadgeName.Inspirational_Leader);
        Rule(offenseDrills > 11, b, 1, CoachBadgeName.Drill_Master);
        Rule(defenseDrills > 11, b, 2, CoachBadgeName.Drill_Master);
        Rule(won && intensity > 2, b, 0, CoachBadgeName.Practice_Pro);
        Rule(won && offenseDrills > 12, b, 1, CoachBadgeName.Practice_Pro);
        Rule(won && defenseDrills > 12, b, 2, CoachBadgeName.Practice_Pro);
        Rule(won && P(D.Film_Study) > 2, b, -1, CoachBadgeName.Film_Studies);
        Rule(user.sacks > 4 && P(D.Pass_Rushing) > 0, b, 2, CoachBadgeName.Blitz_Pro);
        return rules;
    }

    /// <summary>The user's last game of a season that goes his way: the final of his league or tier.</summary>
    public static bool IsUsersFinal(SGD_FranchiseData f)
    {
        if (!f.UsesTierSystem) return f.IsFourthRoundOfNFLPlayoffs();
        return f.UsersConference == 1 ? f.IsThirdRoundOfTierPlayoffs() : f.IsSecondRoundOfTierPlayoffs();
    }

    /// <summary>
    /// A badge the coach lacks goes into his first empty slot; with four full it is not stored, but still listed for the
    /// pop-up. A coach who holds it already is left alone and not listed.
    /// </summary>
    public static void EarnCoachBadge(CoachData? coach, CoachBadgeName badge)
    {
        if (coach is null || coach.HoldsBadge(badge)) return;
        badgeEarned = true;
        coach.EarnBadge(badge);
        coaches.Add(coach);
        badges.Add(badge);
    }
}
