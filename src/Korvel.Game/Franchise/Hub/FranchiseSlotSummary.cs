using Korvel.Saving;
using Korvel.Startup;
using Korvel.Teams;

namespace Korvel.Franchise.Hub;

/// <summary>
/// What one franchise slot holds, read from its file without touching the open slot or the store's record:
/// nothing, a franchise (with its status text), a damaged file, or a franchise naming teams no longer installed.
/// </summary>
public sealed record FranchiseSlotSummary(FranchiseSlotSummary.Kind State, string StatusText, string? UserTeamID, TeamData? UserTeam)
{
    public const string MissingTeamsMessage =
        "One or more of your franchises contain teams that are no longer available. These save slots will not be loaded.";
    public const string DamagedText = "DAMAGED SAVE";

    public enum Kind
    {
        Empty,
        Saved,
        Damaged,
        MissingTeams,
    }

    /// <summary>A slot that can be opened.</summary>
    public bool CanOpen => State == Kind.Saved;

    /// <summary>A slot that has a file to delete.</summary>
    public bool CanDelete => State != Kind.Empty;

    public static FranchiseSlotSummary Read(SavedGameManager store, int slot)
    {
        if (!store.FranchiseSlotExists(slot)) return new(Kind.Empty, "", null, null);
        var status = SaveFiles.Load(store.GetFranchiseDataPath(slot), () => new SGD_FranchiseData(), out var record, out _);
        if (status != SaveFileStatus.Loaded || record is null || record.UserTeamID is null || record.TeamIDMasterList is null
            || record.FindTeamData(record.UserTeamID) is not { } user)
            return new(Kind.Damaged, DamagedText, null, null);
        foreach (var id in record.TeamIDMasterList)
            if (id is not null && TeamAssetManager.IsModdedTeam(id) && !IsModTeamInstalled(id))
                return new(Kind.MissingTeams, "", record.UserTeamID, null);
        return new(Kind.Saved, StatusOf(record, user), record.UserTeamID, user);
    }

    /// <summary>City, then the stage of the season, then tier and record (or only the record in a conference league).</summary>
    public static string StatusOf(SGD_FranchiseData f, TeamData user)
    {
        string stage;
        if (f.seasonState is SeasonState.DidNotMakePlayoffs or SeasonState.LostInPlayoffs) stage = "SEASON OVER";
        else if (f.currentWeek > f.NumberOfWeeksInSeason)
            stage = f.IsRelegationWeek(f.UsersConference) ? "RELEGATION MATCH" : f.IsChampionshipWeek(f.UsersConference) ? "CHAMPIONSHIP" : "PLAYOFFS";
        else stage = "WEEK " + f.currentWeek;
        var stats = user.CurrentSeasonStats;
        string record = (stats?.regularSeasonWins ?? 0) + "-" + (stats?.regularSeasonLosses ?? 0);
        string last = f.UsesTierSystem ? f.GetConferenceName(f.UsersConference) + "  |  " + record : record;
        return user.GetCity() + "\n" + stage + "\n" + last;
    }

    private static bool IsModTeamInstalled(string teamID)
    {
        int count = TeamAssetManager.GetNumberOfModdedTeams();
        for (int i = 0; i < count; i++)
            if (TeamAssetManager.ModSource.GetTeamIDByIndex(i) == teamID) return true;
        return false;
    }
}
