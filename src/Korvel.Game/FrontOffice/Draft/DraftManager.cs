using Korvel.Engine.Platform;
using Korvel.Franchise;
using Korvel.FrontOffice.FreeAgency;
using Korvel.Saving;
using Korvel.Teams;

namespace Korvel.FrontOffice.Draft;

/// <summary>
/// The off-season draft over the franchise record: the pick order fixed at season end, the counters, booking a pick,
/// the computer teams' choices, the automatic run to the user's next pick, and the start and finish with their
/// free-agent passes. The counters live in the record, so a draft left half-way goes on at the pick due.
/// </summary>
public sealed class DraftManager
{
    private static readonly string[] Ordinals = ["1ST", "2ND", "3RD", "4TH", "5TH", "6TH", "7TH"];

    public DraftManager(SGD_FranchiseData franchise, FreeAgencyManager? freeAgency = null)
    {
        Franchise = franchise;
        FreeAgency = freeAgency ?? new FreeAgencyManager(franchise);
    }

    public SGD_FranchiseData Franchise { get; }

    public FreeAgencyManager FreeAgency { get; }

    /// <summary>Told once when the draft starts and once when it finishes (the achievement checks listen).</summary>
    public Action? Started { get; set; }

    public Action? Finished { get; set; }

    /// <summary>Where the draft's achievements go (the achievement manager unless told otherwise).</summary>
    public Action<AchievementName> Earn { get; set; } = AchievementManager.Earn;

    /// <summary>Set by a user pick and by the draft's end; the window saves on closing when it is set.</summary>
    public bool NeedToSaveOnExit { get; set; }

    private int N => Franchise.NumberOfTeamsInFranchise;

    private int Rounds => Franchise.numberOfDraftRounds;

    private DraftPick[,]? Grid => Franchise.draftPicks_CurrentYear;

    /// <summary>
    /// This year's picks in reverse standings order (total wins, then point difference), the lowest tier first in a
    /// tier league; a traded pick keeps its original owner's place. The same order in every round.
    /// </summary>
    public static void SetDraftPickOrder(SGD_FranchiseData franchise)
    {
        franchise.draftRound = 0;
        franchise.currentPickIndexInRound = 0;
        if (franchise.draftClass is { } draftClass)
            foreach (var prospect in draftClass.roster)
                if (prospect is not null) prospect.RoundDrafted = 0;
        if (franchise.draftPicks_CurrentYear is not { } grid)
        {
            Debug.LogWarning("SetDraftPickOrder: the franchise has no picks for this year");
            return;
        }
        var order = new FranchiseStandings(franchise).GetReverseListOfTeamByRank();
        int rows = Math.Min(grid.GetLength(0), order.Length);
        for (int round = 0; round < grid.GetLength(1); round++)
        {
            for (int j = 0; j < rows; j++)
            {
                for (int k = j; k < grid.GetLength(0); k++)
                {
                    if (grid[k, round].TeamID_OriginalOwner != order[j]) continue;
                    (grid[j, round], grid[k, round]) = (grid[k, round], grid[j, round]);
                    break;
                }
            }
        }
    }

    /// <summary>Starts the draft once: the computer teams sign free agents first.</summary>
    public bool StartDraft()
    {
        if (Franchise.draftStarted) return false;
        Franchise.draftStarted = true;
        if (Franchise.draftClass is null)
        {
            // A record without its class (an old or damaged save) still gets a draft.
            Debug.LogWarning("StartDraft: the franchise has no draft class; a new one is generated");
            var draftClass = Korvel.Startup.TeamResourcesManager.GenerateDraftClass(N, Franchise.DraftPoolStrength);
            draftClass.CreateScoutingData(Franchise.FindTeamData(Franchise.UserTeamID)?.CoachingStaff ?? []);
            Franchise.SetDraftClassData(draftClass);
        }
        FreeAgency.SignFreeAgentsForAITeams_BeforeDraft();
        foreach (var achievement in DraftAchievements.AtStart(Franchise)) Earn(achievement);
        Started?.Invoke();
        return true;
    }

    /// <summary>The pick due: its row and round, or false when the draft is over (finishing it if the last round just ended).</summary>
    public bool TryGetPickDue(out int row, out int round)
    {
        row = round = -1;
        if (Franchise.draftCompleted || Grid is null) return false;
        if (Franchise.currentPickIndexInRound >= N)
        {
            Franchise.currentPickIndexInRound = 0;
            Franchise.draftRound++;
        }
        if (Franchise.draftRound >= Math.Min(Rounds, Grid.GetLength(1)))
        {
            FinishDraft();
            return false;
        }
        row = Franchise.currentPickIndexInRound;
        round = Franchise.draftRound;
        return true;
    }

    /// <summary>The team that uses the pick due; null when the draft is over.</summary>
    public string? TeamOnTheClock() => TryGetPickDue(out int row, out int round) ? Grid![row, round].TeamID_CurrentOwner : null;

    public void FinishDraft()
    {
        if (Franchise.draftCompleted) return;
        Franchise.draftCompleted = true;
        foreach (var id in Franchise.TeamIDMasterList ?? [])
            Franchise.FindTeamData(id)?.TeamDepthChart?.SetBestStartersForAllPositions();
        var picks = new List<int>();
        if (Grid is { } grid)
            for (int round = 0; round < grid.GetLength(1); round++)
                for (int row = 0; row < grid.GetLength(0); row++)
                    if (grid[row, round].TeamID_CurrentOwner == Franchise.UserTeamID && grid[row, round].DraftedPlayerIndex >= 0)
                        picks.Add(grid[row, round].DraftedPlayerIndex);
        Franchise.userDraftPicks = picks;
        NeedToSaveOnExit = true;
        FreeAgency.SignFreeAgentsForAITeams_AfterDraft();
        foreach (var achievement in DraftAchievements.AtEnd(Franchise)) Earn(achievement);
        Finished?.Invoke();
    }

    public void SetPlayerAsDrafted(int playerIndex, int pickIndexInRound)
    {
        if (Franchise.draftClass?.GetPlayer(playerIndex) is { } player) player.RoundDrafted = Franchise.draftRound + 1;
        if (Grid is { } grid && pickIndexInRound >= 0 && pickIndexInRound < grid.GetLength(0) && Franchise.draftRound < grid.GetLength(1))
            grid[pickIndexInRound, Franchise.draftRound].DraftPlayerWithPick(playerIndex);
        Franchise.currentPickIndexInRound++;
    }

    /// <summary>The activity text of the pick just booked (the counter has already moved past it).</summary>
    public string PickDetails()
    {
        int round = Franchise.draftRound;
        string ordinal = round >= 0 && round < Ordinals.Length ? Ordinals[round] : (round + 1) + "TH";
        return ordinal + " ROUND.  PICK #" + (Franchise.currentPickIndexInRound + round * N) + " OVERALL.";
    }

    public void RecordDraftPick(TeamData draftingTeam, PlayerData player) =>
        Franchise.AddTeamActivity_Player(draftingTeam, TeamActivityType.Draft, player, PickDetails());

    public List<int> FindDraftPickPositionsInRound(string teamID, int round)
    {
        var rows = new List<int>();
        if (Grid is not { } grid || round < 0 || round >= grid.GetLength(1)) return rows;
        for (int row = 0; row < grid.GetLength(0); row++)
            if (grid[row, round].TeamID_CurrentOwner == teamID) rows.Add(row);
        return rows;
    }

    public int FindNextUserPickPositionInRound()
    {
        if (Grid is not { } grid || Franchise.draftRound >= grid.GetLength(1)) return -1;
        for (int row = Math.Max(0, Franchise.currentPickIndexInRound); row < grid.GetLength(0); row++)
            if (grid[row, Franchise.draftRound].TeamID_CurrentOwner == Franchise.UserTeamID) return row;
        return -1;
    }

    /// <summary>The user's pick of a prospect at the pick due: booked and logged, without a roster slot or contract yet.</summary>
    public bool DraftForUser(int playerIndex)
    {
        if (!TryGetPickDue(out int row, out int round) || Grid![row, round].TeamID_CurrentOwner != Franchise.UserTeamID) return false;
        if (Franchise.draftClass?.GetPlayer(playerIndex) is not { RoundDrafted: 0 } player) return false;
        SetPlayerAsDrafted(playerIndex, row);
        foreach (var achievement in DraftAchievements.AtPick(Franchise, playerIndex)) Earn(achievement);
        if (Franchise.FindTeamData(Franchise.UserTeamID) is { } user) RecordDraftPick(user, player);
        NeedToSaveOnExit = true;
        return true;
    }

    /// <summary>Gain of a prospect over a starter: −100 for a kicker or punter in the first five rounds, 0 against a starter under 25.</summary>
    public static int Gain(PlayerData? prospect, PlayerData? starter, int round)
    {
        if (prospect is null) return 0;
        if (round < 5 && prospect.PlayerPosition is Position.K or Position.P) return -100;
        if (starter is null) return prospect.GetOverall();
        if (starter.Age < 25) return 0;
        return prospect.GetOverall() - starter.GetOverall(prospect.PlayerPosition);
    }

    /// <summary>Which prospect the team takes in this round: a missing position, else the largest gain above 4, else the most needed position. −1 when the class is empty.</summary>
    public int ChooseProspect(TeamData team, int round)
    {
        var board = Franchise.draftClass!;
        var roster = team.MainRoster!;
        bool ignoreKickers = round < 5;
        var missing = roster.FindAnyMissingPositionsOnRoster(ignoreKickers);
        if (missing != Position.None) return board.FindBestPlayerAtPosition(missing, null);

        Span<int> prospects = stackalloc int[6];
        Span<int> starters = stackalloc int[6];
        var chart = team.TeamDepthChart!;
        starters[0] = team.FindWorstStarter(-1, -1, -1);
        starters[1] = team.FindWorstStarter(starters[0], -1, -1);
        starters[2] = team.FindWorstStarter(starters[0], starters[1], -1);
        for (int i = 0; i < 3; i++)
        {
            var position = chart.GetStartingPosition_Generic(starters[i]);
            if (position == Position.None) position = team.GetPlayer(starters[i])?.PlayerPosition ?? Position.None;
            prospects[i] = position == Position.None ? -1 : board.FindBestPlayerAtPosition(position, null);
        }
        prospects[3] = board.FindBestPlayer(-1, -1, -1);
        prospects[4] = board.FindBestPlayer(prospects[3], -1, -1);
        prospects[5] = board.FindBestPlayer(prospects[3], prospects[4], -1);
        for (int i = 3; i < 6; i++)
            starters[i] = board.GetPlayer(prospects[i]) is { } prospect ? team.FindWorstStarterAtPosition(prospect.PlayerPosition) : -1;

        int leader = -1, largest = 0;
        for (int i = 0; i < 6; i++)
        {
            if (board.GetPlayer(prospects[i]) is null) continue;
            int gain = Gain(board.GetPlayer(prospects[i]), team.GetPlayer(starters[i]), round);
            if (leader < 0)
            {
                leader = i;
                largest = Math.Max(gain, 0);
            }
            else if (gain > largest)
            {
                leader = i;
                largest = gain;
            }
        }
        if (leader >= 0 && largest > 4) return prospects[leader];
        return board.FindBestPlayerAtPosition(roster.FindMostNeededPosition(ignoreKickers), null);
    }

    /// <summary>
    /// The slot a draftee takes on a full roster: the least needed player aged 23 or more; when he is rated 80 or more,
    /// the worst player at the draftee's position, unless he is better by more than 5 or by at least 1 and 29 or younger,
    /// then the roster's lowest-rated player.
    /// </summary>
    public static int ReleaseSlotFor(TeamData team, PlayerData prospect)
    {
        var roster = team.MainRoster!;
        int slot = RosterChoices.LeastNeededOrWorst(roster, 23);
        if (roster.GetPlayer(slot) is { } candidate && candidate.GetOverall() >= 80)
        {
            slot = RosterChoices.WorstAtPositionOrWorst(roster, prospect.PlayerPosition, 0);
            if (roster.GetPlayer(slot) is { } atPosition)
            {
                int d = atPosition.GetOverall() - prospect.GetOverall();
                if (d >= 1 && (d > 5 || atPosition.Age <= 29)) slot = RosterChoices.Worst(roster);
            }
        }
        return slot;
    }

    /// <summary>
    /// Makes the pick due for the team: its choice goes onto its main roster (a full roster releases a player to the
    /// pool) with a rookie contract, and the pick is booked and logged. Null when no pick is due or the class is empty.
    /// </summary>
    public PlayerData? FindDraftPickForTeam(string? teamID)
    {
        if (!TryGetPickDue(out int row, out int round)) return null;
        if (Franchise.FindTeamData(teamID) is not { MainRoster: { } roster, TeamDepthChart: { } chart } team || Franchise.draftClass is not { } board)
        {
            Debug.LogWarning("FindDraftPickForTeam: no team under " + teamID + "; the pick passes");
            Franchise.currentPickIndexInRound++;
            return null;
        }
        int choice = ChooseProspect(team, round);
        if (board.GetPlayer(choice) is not { } prospect)
        {
            Debug.LogWarning("FindDraftPickForTeam: the draft class has nobody left; the pick passes");
            Franchise.currentPickIndexInRound++;
            return null;
        }
        int slot = roster.FindNextOpenRosterIndex();
        if (slot < 0)
        {
            slot = ReleaseSlotFor(team, prospect);
            if (roster.GetPlayer(slot) is { } released)
            {
                roster.RemovePlayerFromRoster(slot);
                FreeAgency.AddPlayerToFreeAgency(team, released);
            }
        }
        RosterChoices.FollowSeasonLine(Franchise, team, prospect);
        prospect.OnUserTeam = team.TeamID == Franchise.UserTeamID;
        roster.SetPlayer(slot, prospect);
        chart.SetBestStartersForAllPositions();
        SetPlayerAsDrafted(choice, row);
        prospect.ContractLength = prospect.YearsRemainingOnContract = ContractCalculator.GetDesiredYearsOnContract(prospect.Age, true);
        prospect.Salary = ContractCalculator.GetDesiredYearlySalary(prospect, true);
        RecordDraftPick(team, prospect);
        return prospect;
    }

    /// <summary>Every pick from the one due up to the user's next, across rounds; finishes the draft when the user has none left.</summary>
    public void DraftForTeamsUntilUserPick()
    {
        while (TryGetPickDue(out int row, out int round))
        {
            if (Grid![row, round].TeamID_CurrentOwner == Franchise.UserTeamID) return;
            FindDraftPickForTeam(Grid[row, round].TeamID_CurrentOwner);
        }
    }

    /// <summary>The whole draft by the computer's rule, the user's picks included (the headless season loop).</summary>
    public void DraftAllByComputer()
    {
        StartDraft();
        while (TryGetPickDue(out int row, out int round)) FindDraftPickForTeam(Grid![row, round].TeamID_CurrentOwner);
    }
}
