/*
 * Fills a team record with generated or default content and assigns jersey numbers, salaries and
 * contracts. CreateNewTeam builds the record in dependency order: the file first, then both
 * rosters, their numbers, and a depth chart over the finished main roster. CreateNewRoster and
 * RestoreRosterToDefault replace the main roster alone and hand the new object to the existing
 * depth chart. Jersey numbers must be unique across both rosters, so the search for a free one
 * looks at both. The contract methods work on the main roster and, separately, on the coaching
 * staff.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Startup;
using Korvel.Stats;
using Korvel.TeamSuite;

namespace Korvel.Teams;

// Setting a team up: a new user team, roster replacement, jersey numbers, salaries and initial contracts.
public partial class TeamData
{
    /// <summary>
    /// The pools are shared by all teams and must keep their contents; FindOpenNumberForPosition
    /// shuffles a clone.
    /// </summary>
    private static readonly int[] quarterbackAndKickerNumbers = Numbers((1, 19));
    private static readonly int[] backNumbers = Numbers((20, 49));
    private static readonly int[] receiverNumbers = Numbers((10, 19), (80, 89));
    private static readonly int[] tightEndNumbers = Numbers((40, 49), (80, 89));
    private static readonly int[] linemanNumbers = Numbers((50, 79));
    private static readonly int[] defensiveLinemanNumbers = Numbers((50, 79), (90, 99));
    private static readonly int[] linebackerNumbers = Numbers((40, 59), (90, 99));

    /// <summary>
    /// Both ends of a range count, hence the + 1: (10, 19), (80, 89) gives 10 + 10 = 20 numbers.
    /// </summary>
    private static int[] Numbers(params (int first, int last)[] ranges) =>
        ranges.SelectMany(r => Enumerable.Range(r.first, r.last - r.first + 1)).ToArray();

    /// <summary>
    /// Hands out the shared array itself, or null for a position without a pool, such as a returner
    /// role.
    /// </summary>
    private static int[]? JerseyPool(Position p) => p switch
    {
        Position.QB or Position.K or Position.P => quarterbackAndKickerNumbers,
        Position.RB or Position.FB or Position.CB or Position.FS or Position.SS => backNumbers,
        Position.WR => receiverNumbers,
        Position.TE => tightEndNumbers,
        Position.OT or Position.G or Position.C => linemanNumbers,
        Position.DT or Position.DE => defensiveLinemanNumbers,
        Position.OLB or Position.ILB => linebackerNumbers,
        _ => null,
    };

    /// <summary>Fills an empty record as a new user team under the given id.</summary>
    public void CreateNewTeam(string teamID)
    {
        IsUserCreatedTeam = true;
        TeamID = teamID;
        // The file must hold its colours before the custom logo below asks for them through
        // GetPrimaryColor and its siblings.
        teamFile = new TeamFile();
        teamFile.AddNameValuePair("TeamCity", "CITY");
        teamFile.AddNameValuePair("TeamName", "TEAM");
        teamFile.AddNameValuePair("TeamAbbrev", "XYZ");
        teamFile.AddNameValuePair("OffPlaybook", "SINGLEBACK");
        // Goes with DefensiveScheme.FOUR_THREE given to the depth chart below; change the two
        // together.
        teamFile.AddNameValuePair("DefPlaybook", "FOUR THREE");
        teamFile.AddNameValuePair("PrimaryColor", "10, 124, 186");
        teamFile.AddNameValuePair("SecondaryColor", "142, 142, 142");
        teamFile.AddNameValuePair("AlternateColor", "255, 255, 255");
        teamFile.AddNameValuePair("HomeStadium", "");
        customEndzone = "Diagonal Lines " + LeagueRandom.Current.RangeInclusive(1, 3);
        // The tendencies are those of the team at index 0, not looked up under the new id.
        PlayCalling = TeamAssetManager.LoadTeamPlayCalling(TeamAssetManager.GetTeamIDByIndex(0));
        MainRoster = TeamResourcesManager.GenerateTeamRoster();
        PracticeSquad = new RosterData(TeamAssetManager.NUMBER_OF_PLAYERS_ON_PRACTICE_SQUAD);
        // Needs both rosters in place, because a number is checked against the two of them.
        ResetAllPlayerNumbers();
        CoachingStaff = TeamResourcesManager.GenerateCoachClass(TeamAssetManager.SINGLE_COACHING_STAFF);
        // The chart is built over this very roster object, so the roster has to exist first; the
        // starters are then picked from it.
        TeamDepthChart = new DepthChart(MainRoster, DefensiveScheme.FOUR_THREE);
        TeamDepthChart.SetBestStartersForAllPositions();
        CurrentSeasonStats = new TeamSeasonStats();
        AllSeasonStats = new List<TeamSeasonStats>();
        // The logo takes the alternate colour before the secondary one. The invariant culture
        // keeps the number in its name, 1 to 12, independent of the user's settings.
        CustomLogo = new CustomLogoData(LeagueRandom.Current.RangeInclusive(1, 12).ToString(System.Globalization.CultureInfo.InvariantCulture),
            "custom_logos/misc_animals", GetPrimaryColor(), GetAlternateColor(), GetSecondaryColor(), new Color(0f, 0f, 0f, 1f));
        // Comes last because each uniform is made from this record, which by now has its colours
        // and logo.
        CustomUniforms = new List<UniformConfig>
        {
            UniformConfig.CreateRandomUniformConfig(this, "HOME"),
            UniformConfig.CreateRandomUniformConfig(this, "AWAY"),
        };
    }

    /// <summary>
    /// Keeps the practice squad, but its players are renumbered too, since the new roster may need
    /// their numbers.
    /// </summary>
    public void CreateNewRoster()
    {
        MainRoster = TeamResourcesManager.GenerateTeamRoster();
        ResetAllPlayerNumbers();
        TeamDepthChart?.SetDepthChartMainRoster(MainRoster);
    }

    /// <summary>
    /// The loaded players keep the numbers they come with; no renumbering happens here.
    /// </summary>
    public void RestoreRosterToDefault()
    {
        MainRoster = TeamAssetManager.LoadTeamRoster(TeamID);
        TeamDepthChart?.SetDepthChartMainRoster(MainRoster);
    }

    public void ResetAllPlayerNumbers()
    {
        // All numbers are cleared to -1, which is in no pool, before any is given out; otherwise
        // old numbers would block the search. The main roster then chooses first and the practice
        // squad gets what is left.
        foreach (var player in FilledPlayers(MainRoster)) player.Number = -1;
        foreach (var player in FilledPlayers(PracticeSquad)) player.Number = -1;
        foreach (var player in FilledPlayers(MainRoster)) player.Number = FindOpenNumberForPosition(player.PlayerPosition);
        foreach (var player in FilledPlayers(PracticeSquad)) player.Number = FindOpenNumberForPosition(player.PlayerPosition);
    }

    /// <summary>A number of the position's pool that nobody on the team wears, tried in random order; 1 when the pool is full.</summary>
    public int FindOpenNumberForPosition(Position p)
    {
        var pool = JerseyPool(p);
        if (pool is null)
        {
            Debug.Log("Position not found for position: " + p);
            return 1;
        }
        var numbers = (int[])pool.Clone();
        Common.RandomizeArray(numbers, LeagueRandom.Current);
        foreach (int number in numbers)
            if (!IsJerseyNumberUsedOnTeam(number)) return number;
        // Reached when the whole pool is worn, for example all 30 lineman numbers 50 to 79. The 1
        // is not checked against the team.
        return 1;
    }

    public bool IsJerseyNumberUsedOnTeam(int number)
    {
        foreach (var player in FilledPlayers(MainRoster)) if (player.Number == number) return true;
        foreach (var player in FilledPlayers(PracticeSquad)) if (player.Number == number) return true;
        return false;
    }

    public void AddPlayerToMainRoster(PlayerData newPlayer, int indexOnRoster) => AddPlayer(MainRoster, newPlayer, indexOnRoster);

    public void AddPlayerToPracticeSquad(PlayerData newPlayer, int indexOnRoster) => AddPlayer(PracticeSquad, newPlayer, indexOnRoster);

    /// <summary>
    /// The number is checked before the player is stored, so he is not compared with himself. The
    /// player he replaces still counts: a newcomer wearing 12 who takes the slot of a 12 gets
    /// another number.
    /// </summary>
    private void AddPlayer(RosterData? roster, PlayerData newPlayer, int indexOnRoster)
    {
        newPlayer.IndexOnTeam = indexOnRoster;
        if (IsJerseyNumberUsedOnTeam(newPlayer.Number)) newPlayer.Number = FindOpenNumberForPosition(newPlayer.PlayerPosition);
        roster?.SetPlayer(indexOnRoster, newPlayer);
    }

    /// <summary>
    /// Players with no years left on their contract add nothing.
    /// </summary>
    public int GetTotalPlayerSalariesForTeam()
    {
        int total = 0;
        foreach (var player in FilledPlayers(MainRoster)) if (player.YearsRemainingOnContract > 0) total += player.Salary;
        foreach (var player in FilledPlayers(PracticeSquad)) if (player.YearsRemainingOnContract > 0) total += player.Salary;
        return total;
    }

    public int GetTotalCoachSalariesForTeam()
    {
        int total = 0;
        foreach (var coach in CoachingStaff ?? Array.Empty<CoachData?>()) if (coach is not null) total += coach.Salary;
        return total;
    }

    public void SetYearsProFromAge()
    {
        // Age 25 gives 3 years, and 22 or younger gives 0.
        foreach (var player in FilledPlayers(MainRoster)) player.YearsPro = Math.Max(0, player.Age - 22);
    }

    public void SetInitialContracts()
    {
        // Runs first so that the calculator below receives players whose YearsPro is already set.
        SetYearsProFromAge();
        var contracts = ContractRules.Calculator;
        foreach (var player in FilledPlayers(MainRoster))
        {
            player.Salary = contracts.GetDesiredYearlySalary(player, false);
            int length = contracts.GetDesiredYearsOnContract(player.Age, true);
            player.ContractLength = length;
            player.YearsRemainingOnContract = length;
        }
        // Replaces the full terms set above with a random point inside each contract.
        SetYearsRemainingOnContract();
    }

    public void SetYearsRemainingOnContract()
    {
        // A length of 4 draws 0 to 3 and so leaves 1 to 4 years; a length of 0 or 1 leaves 1.
        foreach (var player in FilledPlayers(MainRoster))
            player.YearsRemainingOnContract = LeagueRandom.Current.RangeInclusive(0, Math.Max(0, player.ContractLength - 1)) + 1;
    }

    /// <summary>Contract, salary and an invented past career for every coach on the staff.</summary>
    public void SetInitialCoachInformation()
    {
        var staff = CoachingStaff;
        if (staff is null) return;
        var contracts = ContractRules.Calculator;
        // The array index is the coaching post itself, so vacant posts are skipped without
        // shifting the others.
        for (int post = 0; post < staff.Length; post++)
        {
            if (staff[post] is not { } coach) continue;
            coach.YearsRemainingOnContract = LeagueRandom.Current.RangeInclusive(3, 6);
            coach.Salary = contracts.GetDesiredCoachSalary(coach, (CoachPositions)post, false);
            int overall = CoachData.GetOverall(coach, (CoachPositions)post);
            // Drawn anew for each coach, so two coaches with the same overall can get different
            // pasts.
            int offset = LeagueRandom.Current.RangeInclusive(15, 24);
            CoachCreator.AddCareerSeasons(coach, CoachCreator.WinsPerSeason(overall, offset));
        }
    }
}
