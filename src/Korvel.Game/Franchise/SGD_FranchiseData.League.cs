/*
 * Builds a new league inside the save record, from its format down to its draft picks. SetupLeague
 * comes first, because the counts it stores size what the later steps build.
 * AssignTeamsToConferences then fills TeamsInConferences and allocates a blank master list, and
 * PopuplateMasterList copies the slots into it. The alphabetical list and the draft picks also
 * look teams up through FindTeamData, so the franchise's team map must be filled before them.
 * SetMatchSettings has to run after SetupLeague, which writes defaults into the same members.
 */
using System.Globalization;
using Korvel.Engine.Platform;
using Korvel.Franchise;
using Korvel.Stats;
using Korvel.Teams;

namespace Korvel.Franchise;

// League set-up: the format, the starting values, the teams' places, the master lists and three years of picks.
public partial class SGD_FranchiseData
{
    public const int SalaryCapDefault = 350_000_000;
    /// <summary>
    /// Copied into numberOfDraftRounds, which IssuePicks reads for the column count of each pick
    /// grid.
    /// </summary>
    public const int DraftRounds = 7;
    public const int FacilityItems = 17;
    /// <summary>
    /// What GetAvailableFunds returns under unlimited funds; the stored availableFunds keeps its
    /// own value meanwhile.
    /// </summary>
    public const int UnlimitedFundsDisplay = 999_999_999;
    /// <summary>
    /// Starting point for the lowest-yards numbers, which UpdateFranchiseStats only lowers: after a
    /// first game with 240 passing yards allowed, Min(999, 240) stores 240. A start of 0 would hide
    /// such results.
    /// </summary>
    public const int LowestYardsStart = 999;

    /// <summary>
    /// Shared by all franchises in the process, so SetupLeague stores a clone and never this array.
    /// </summary>
    private static readonly int[] practiceDefaults = [2, 1, 1, 2, 2, 1, 1, 1, 1, 1, 2, 1];
    // POOL_ROOM, SPA, MASSAGE_ROOM and SAUNA start not installed.
    private static readonly int[] uninstalledFacilities = [7, 11, 12, 13];

    /// <summary>Fills the format and the starting values. A size without schedule templates is refused here, before anything is set.</summary>
    public void SetupLeague(string userTeamID, bool usesTierSystem, int numberOfTeamsInLeague)
    {
        // The lookup and its throw come before the first assignment, so a refused size leaves the
        // record exactly as it was.
        var format = LeagueFormat.Find(usesTierSystem, numberOfTeamsInLeague)
            ?? throw new ArgumentOutOfRangeException(nameof(numberOfTeamsInLeague),
                $"A {(usesTierSystem ? "tier" : "conference")} league of {numberOfTeamsInLeague} teams has no schedule; the sizes are 8, 16, 24, 32 (conference) and 18, 24, 30, 36 (tier)");
        UserTeamID = userTeamID;
        UsesTierSystem = usesTierSystem;
        NumberOfTeamsInFranchise = numberOfTeamsInLeague;
        SalaryCapLimit = SalaryCapDefault;
        NumberOfConferences = format.Conferences;
        NumberOfTeamsPerConference = format.TeamsPerConference;
        NumberOfDivisions = format.Divisions;
        NumberOfTeamsPerDivision = format.TeamsPerDivision;
        NumberOfWildcardTeams = format.WildcardTeams;
        // Also sets the length of the weekly award arrays in ResetAwards and the week after which
        // ActivityDateText says "OFFSEASON".
        NumberOfWeeksInSeason = format.WeeksInSeason;
        NumberOfWeeksInPlayoffs = format.WeeksInPlayoffs;

        QuarterLength = 1;
        UseFatigue = UseInjuries = true;
        Difficulty_Defense = Difficulty_Offense = 1;

        lowestPassYards = lowestRushYards = lowestTotalYards = LowestYardsStart;
        seasonWins = seasonLosses = allTimeWins = allTimeLosses = 0;
        seasonsInTier1 = seasonsInTier2 = seasonsInTier3 = 0;
        tier1Championships = tier2Championships = tier3Championships = korvelBowls = 0;
        bestSeason_Wins = bestSeason_Losses = timesInPlayoffs = largestWin = 0;
        mostPassYards = mostRushYards = mostTotalYards = 0;
        seasonNumber = 0;
        availableFunds = 0;

        numberOfDraftRounds = DraftRounds;
        teamMoraleValue = previousWeekTeamMoraleValue = 0.6f;
        // Blank grids of the right shape only; CreateDraftPicksForFutureYears replaces all three
        // once the master list and teams exist.
        draftPicks_CurrentYear = new DraftPick[numberOfTeamsInLeague, DraftRounds];
        draftPicks_Year2 = new DraftPick[numberOfTeamsInLeague, DraftRounds];
        draftPicks_Year3 = new DraftPick[numberOfTeamsInLeague, DraftRounds];

        facilitiesConditions = new int[FacilityItems];
        // Indices 7, 11, 12 and 13 keep the array's 0, which stands for not installed; the other
        // 13 items roll a condition from 2 to 5.
        for (int item = 0; item < FacilityItems; item++)
            if (Array.IndexOf(uninstalledFacilities, item) < 0) facilitiesConditions[item] = LeagueRandom.Current.RangeInclusive(2, 5);

        practiceStrategy_Index = 2;
        practiceStrategy_Current = (int[])practiceDefaults.Clone();
        practiceStrategy_Total = new int[practiceDefaults.Length];

        waitingOnDemotionGame = userReceivesFirstRoundBye = seasonOverForUser = false;
        retiringPlayerList = [];
        retiringCoachList = [];

        // Each ledger array has three slots: 0 is this year, 1 last year, 2 two years ago.
        // CycleFinancialReportsYear shifts them and skips an array shorter than 3.
        financialData_TicketSales = new int[3];
        financialData_Merchansie = new int[3];
        financialData_FoodAndBeverage = new int[3];
        financialData_PlayoffBonus = new int[3];
        financialData_LeagueShare = new int[3];
        financialData_PlayerSalaries = new int[3];
        financialData_CoachSalaries = new int[3];
        financialData_Facilities = new int[3];
        financialData_Scouting = new int[3];
        previousWeekTeamRanks = new int[6];

        // Four entries, matching the four lists of DefaultScoutingFocus.
        scoutingPointsAvailable = [1, 1, 1, 1];
        scoutingFocusList = DefaultScoutingFocus();
        scoutingReportPurchased = false;

        TeamSeasonRecords_Franchise = new RecordHolderGroup();
        IndividualGameRecords_Franchise = new RecordHolderGroup();
        IndividualSeasonRecords_Franchise = new RecordHolderGroup();
        IndividualCareerRecords_Franchise = new RecordHolderGroup();
        TeamSeasonRecords_League = new RecordHolderGroup();
        TeamGameRecords_League = new RecordHolderGroup();
        IndividualGameRecords_League = new RecordHolderGroup();
        IndividualSeasonRecords_League = new RecordHolderGroup();
        IndividualCareerRecords_League = new RecordHolderGroup();
        // Starts without any team; ActivityOf adds a team's list when its first entry is logged.
        teamActivityDatabase = new Dictionary<string, List<TeamActivity>?>(StringComparer.Ordinal);
        tradeRequests = [];
    }

    /// <summary>
    /// Builds new lists on each call, so a change to one franchise's focus cannot reach another's.
    /// </summary>
    private static List<Position>?[] DefaultScoutingFocus() =>
    [
        [Position.QB, Position.DT, Position.WR],
        [Position.RB, Position.ILB, Position.FB],
        [Position.WR, Position.CB, Position.K],
        [Position.C, Position.TE, Position.P],
    ];

    /// <summary>
    /// SetupLeague writes none of these five members, so this may run before or after it. With
    /// unlimited funds on, ChangeFunds does nothing and the stored balance stays frozen.
    /// </summary>
    public void SetLeagueRules(bool useUnlimitedFunds, bool useSalaryCap, PlayerPoolStrength freeAgentStrength, PlayerPoolStrength draftPoolStrength,
        ActivityStrength tradeOfferFrequency)
    {
        UnlimitedFunds = useUnlimitedFunds;
        UsesSalaryCap = useSalaryCap;
        FreeAgentPoolStrength = freeAgentStrength;
        DraftPoolStrength = draftPoolStrength;
        TradeOfferFrequency = tradeOfferFrequency;
    }

    public void SetMatchSettings(int difficultyOff, int difficultyDef, int quarterLength, bool useInjuries, bool useFatigue)
    {
        Difficulty_Offense = difficultyOff;
        Difficulty_Defense = difficultyDef;
        QuarterLength = quarterLength;
        UseInjuries = useInjuries;
        UseFatigue = useFatigue;
    }

    /// <summary>
    /// Places the league's teams; the candidates are the global team indices 0 to the league size - 1. The tier
    /// format starts the user's team in tier 3 slot 0; either way the user's team ends up in the league.
    /// <paramref name="ratingOf"/> gives a team's overall (the team cache's by default).
    /// </summary>
    public void AssignTeamsToConferences(bool randomize, Func<string, int>? ratingOf = null)
    {
        // Ratings are read only for a tier league that is not randomized; the other branches never
        // call this.
        ratingOf ??= id => TeamDataCache.GetTeam(id).GetTeamRating_OVR();
        string user = UserTeamID ?? "";
        // The null in entry 0 lets a conference or tier number serve directly as the list index.
        TeamsInConferences = [null];
        for (int c = 1; c <= NumberOfConferences; c++) TeamsInConferences.Add(new string?[NumberOfTeamsPerConference]);
        var candidates = new List<string>(NumberOfTeamsInFranchise);
        for (int i = 0; i < NumberOfTeamsInFranchise; i++) candidates.Add(Startup.TeamAssetManager.GetTeamIDByIndex(i));

        if (UsesTierSystem)
        {
            // The user's team is taken out first so that it cannot be drawn again for another
            // slot. If it was not a candidate, nothing is removed and there is one more team than
            // open slots, so one is left out when the tiers add up to the league size.
            candidates.Remove(user);
            var tier1 = TeamsInConferences[1]!;
            var tier2 = TeamsInConferences[2]!;
            var tier3 = TeamsInConferences[3]!;
            tier3[0] = user;
            if (randomize)
            {
                for (int s = 1; s < tier3.Length; s++) tier3[s] = TakeAt(candidates, LeagueRandom.Current.Range(0, candidates.Count));
                for (int s = 0; s < tier2.Length; s++) tier2[s] = TakeAt(candidates, LeagueRandom.Current.Range(0, candidates.Count));
                // Tier 1 gets whatever the two random draws left, taken from the front: which
                // teams land here is random, but they stand in global index order.
                for (int s = 0; s < tier1.Length; s++) tier1[s] = TakeAt(candidates, 0);
            }
            else
            {
                // Each rating is fetched once and kept, so the sort below compares fixed numbers
                // and calls ratingOf once per team.
                var ratings = new Dictionary<string, int>(StringComparer.Ordinal);
                foreach (var id in candidates) ratings[id] = ratingOf(id);
                // Selection sort, highest rating first: 70, 85, 80 becomes 85, 70, 80 and then 85,
                // 80, 70.
                for (int i = 0; i < candidates.Count - 1; i++)
                {
                    int best = i;
                    for (int j = i + 1; j < candidates.Count; j++)
                        if (ratings[candidates[j]] > ratings[candidates[best]]) best = j;
                    (candidates[i], candidates[best]) = (candidates[best], candidates[i]);
                }
                for (int s = 0; s < tier1.Length; s++) tier1[s] = TakeAt(candidates, 0);
                for (int s = 0; s < tier2.Length; s++) tier2[s] = TakeAt(candidates, 0);
                // Starts at slot 1 because slot 0 already holds the user's team, whatever its
                // rating.
                for (int s = 1; s < tier3.Length; s++) tier3[s] = TakeAt(candidates, 0);
            }
        }
        else if (randomize)
        {
            for (int c = 1; c <= NumberOfConferences; c++)
            {
                var slots = TeamsInConferences[c]!;
                for (int s = 0; s < slots.Length; s++) slots[s] = TakeAt(candidates, LeagueRandom.Current.Range(0, candidates.Count));
            }
        }
        else
        {
            var format = LeagueFormat.Find(false, NumberOfTeamsInFranchise);
            // A fixed placement replaces the whole blank row; without a format the rows keep their
            // null slots.
            if (format is not null)
                for (int c = 1; c <= NumberOfConferences; c++) TeamsInConferences[c] = format.FixedPlacement(c);
        }

        // Only the conference format can get here without the user's team, since the tier branch
        // has already put it in tier 3. The team then takes slot 0 of conference 1, and the one
        // standing there drops out of the league.
        bool placed = false;
        for (int c = 1; c <= NumberOfConferences; c++) placed |= Array.IndexOf(TeamsInConferences[c]!, user) >= 0;
        if (!placed) TeamsInConferences[UsesTierSystem ? 3 : 1]![0] = user;
        // Only allocated here; PopuplateMasterList fills it and fails if this has not run.
        TeamIDMasterList = new string?[NumberOfTeamsInFranchise];
    }

    /// <summary>
    /// Removing the pick is what keeps a team from being placed twice. Later indices move down:
    /// taking 1 from A, B, C returns B and leaves A, C.
    /// </summary>
    private static string TakeAt(List<string> candidates, int index)
    {
        var id = candidates[index];
        candidates.RemoveAt(index);
        return id;
    }

    /// <summary>Conference 1's slots, then conference 2's, then 3's. The list never changes when teams move between tiers.</summary>
    public void PopuplateMasterList()
    {
        for (int c = 1; c <= NumberOfConferences; c++)
        {
            var slots = TeamsInConferences![c]!;
            // With 8 teams per conference, conference 2 slot 3 lands at (2 - 1) * 8 + 3 = 11. That
            // position is also the team's row in the draft pick grids.
            for (int s = 0; s < NumberOfTeamsPerConference; s++) TeamIDMasterList![(c - 1) * NumberOfTeamsPerConference + s] = slots[s];
        }
    }

    /// <summary>The master list ordered by the teams' cities (current culture's comparison; equal cities keep the order found first).</summary>
    public void CreateAlphabetizedMasterList()
    {
        // Sorts a clone, because reordering the master list itself would detach teams from their
        // draft pick rows.
        var ids = (string?[])TeamIDMasterList!.Clone();
        var cities = new string[ids.Length];
        for (int i = 0; i < ids.Length; i++)
        {
            var team = FindTeamData(ids[i]);
            if (team is null) Debug.LogWarning($"[SGD_FranchiseData] CreateAlphabetizedMasterList: no team under {ids[i]}; it is listed by its id");
            cities[i] = team?.GetCity() ?? ids[i] ?? "";
        }
        var compare = CultureInfo.CurrentCulture.CompareInfo;
        // Ids and cities are swapped together, so cities[i] stays the city of ids[i] throughout
        // the sort.
        for (int i = 0; i < ids.Length - 1; i++)
        {
            int smallest = i;
            for (int j = i + 1; j < ids.Length; j++)
                if (compare.Compare(cities[j], cities[smallest]) < 0) smallest = j;
            (ids[i], ids[smallest]) = (ids[smallest], ids[i]);
            (cities[i], cities[smallest]) = (cities[smallest], cities[i]);
        }
        TeamIDMasterListAZ = ids;
    }

    /// <summary>Issues every round of all three years to each team at its master-list row.</summary>
    public void CreateDraftPicksForFutureYears()
    {
        // Each year needs a grid of its own: ResetDraftDataForNewSeason moves the grids along by
        // reference, so a shared one would make a change in one year show up in another.
        draftPicks_CurrentYear = IssuePicks(nameof(CreateDraftPicksForFutureYears));
        draftPicks_Year2 = IssuePicks(nameof(CreateDraftPicksForFutureYears));
        draftPicks_Year3 = IssuePicks(nameof(CreateDraftPicksForFutureYears));
    }

    /// <summary>A grid of picks issued to the master list's teams; a row whose team is missing stays empty, with a warning.</summary>
    private DraftPick[,] IssuePicks(string caller)
    {
        var ids = TeamIDMasterList ?? [];
        var grid = new DraftPick[NumberOfTeamsInFranchise, numberOfDraftRounds];
        // The smaller of both lengths keeps the loop inside the list and the grid; rows past the
        // end of a short list stay empty.
        for (int i = 0; i < Math.Min(ids.Length, NumberOfTeamsInFranchise); i++)
        {
            var team = FindTeamData(ids[i]);
            if (team is null)
            {
                Debug.LogWarning($"[SGD_FranchiseData] {caller}: no team under {ids[i]}; its picks are not issued");
                continue;
            }
            // The id cannot be null here, since FindTeamData returns null for a null id and that
            // row was skipped above.
            for (int r = 0; r < numberOfDraftRounds; r++) grid[i, r] = new DraftPick(ids[i]!, team.GetAbbreviation());
        }
        return grid;
    }
}
