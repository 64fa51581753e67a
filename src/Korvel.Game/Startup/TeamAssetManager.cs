/*
 * Routes each team load by the prefix of the team id: DEFAULT_ ids go to TeamResourcesManager, and
 * the rest, user-made teams included, go to TeamModTexts, which reads through ModSource. Teams are
 * also numbered in one sequence, built-in first, then those of SavedTeams, then those of
 * ModSource, so an index holds only while these counts stay the same. The distribution tables are
 * built once, when the type is initialised, and TeamResourcesManager walks them to generate
 * rosters and pools. ModSource and SavedTeams are shared, replaceable state, read afresh on each
 * call.
 */
using Korvel.Engine.Platform;
using Korvel.Engine.Textures;
using Korvel.Teams;

namespace Korvel.Startup;

/// <summary>
/// Decides from a team id where the team's files and pictures come from, lists the teams in their global order,
/// and holds the league constants and the position tables that random rosters, draft classes and pools follow.
/// </summary>
public static class TeamAssetManager
{
    /// <summary>
    /// The prefix tests are ordinal and case-sensitive, so "default_MIAMI" does not count as a
    /// built-in team and is routed to the mods.
    /// </summary>
    public const string DefaultPrefix = "DEFAULT_";
    public const string UserPrefix = "USER_";

    public const int NUMBER_OF_PLAYERS_ON_ROSTER = 53;
    public const int NUMBER_OF_PLAYERS_ON_THE_FIELD = 11;
    public const int NUMBER_OF_PLAYERS_ON_PRACTICE_SQUAD = 15;
    public const int NUMBER_OF_PLAYER_ATTRIBUTES = 33;
    public const int NUMBER_OF_COACHES_ON_TEAM = 15;
    /// <summary>
    /// Must equal the length of DEFAULT_TEAMS: GetTeamIDByIndex uses it both as the bound of that
    /// list and as the offset of the first saved team.
    /// </summary>
    public const int NUMBER_OF_DEFAULT_TEAMS = 36;

    /// <summary>
    /// The place in this list is the team's global index, so inserting or reordering entries
    /// changes which team an index means. Entries must be upper case, because
    /// GetDefaultTeamIndexInList compares them with an upper-cased id.
    /// </summary>
    public static readonly IReadOnlyList<string> DEFAULT_TEAMS = new[]
    {
        "DEFAULT_ARIZONA", "DEFAULT_ATLANTA", "DEFAULT_BALTIMORE", "DEFAULT_BOSTON", "DEFAULT_BUFFALO", "DEFAULT_CAROLINA",
        "DEFAULT_CHICAGO", "DEFAULT_CINCINNATI", "DEFAULT_CLEVELAND", "DEFAULT_DALLAS", "DEFAULT_DENVER", "DEFAULT_DETROIT",
        "DEFAULT_GREEN BAY", "DEFAULT_HOUSTON", "DEFAULT_INDIANAPOLIS", "DEFAULT_KANSAS CITY", "DEFAULT_LAS VEGAS",
        "DEFAULT_LOS ANGELES", "DEFAULT_LOUISIANA", "DEFAULT_MEXICO CITY", "DEFAULT_MIAMI", "DEFAULT_MINNESOTA",
        "DEFAULT_MONTREAL", "DEFAULT_NEBRASKA", "DEFAULT_NEW YORK", "DEFAULT_OKLAHOMA CITY", "DEFAULT_ORLANDO",
        "DEFAULT_PHILADELPHIA", "DEFAULT_PITTSBURGH", "DEFAULT_SAN FRANCISCO", "DEFAULT_SEATTLE", "DEFAULT_ST LOUIS",
        "DEFAULT_TENNESSEE", "DEFAULT_VANCOUVER", "DEFAULT_WASHINGTON", "DEFAULT_WINNIPEG",
    };

    /// <summary>
    /// Has to stay above the distribution tables: static fields are initialised in textual order,
    /// and Distribution reads this array while the tables below are being built. Its order also
    /// gives the meaning of each bare count in their argument lists.
    /// </summary>
    private static readonly Position[] distributionOrder =
    {
        Position.QB, Position.RB, Position.FB, Position.WR, Position.TE, Position.OT, Position.G, Position.C, Position.DT,
        Position.DE, Position.ILB, Position.OLB, Position.CB, Position.FS, Position.SS, Position.P, Position.K,
    };

    /// <summary>Position counts in the order of generated players (and so of their roster slots).</summary>
    public static readonly IReadOnlyList<KeyValuePair<Position, int>> DRAFT_POSITION_DISTRIBUTION =
        Distribution(70, 70, 40, 75, 50, 60, 60, 30, 60, 60, 60, 60, 65, 50, 50, 20, 20);

    /// <summary>
    /// Base counts before scaling; GeneratePool multiplies them by the pool scale and raises any
    /// result under 15 to 15.
    /// </summary>
    public static readonly IReadOnlyList<KeyValuePair<Position, int>> FREE_AGENT_POSITION_DISTRIBUTION =
        Distribution(35, 35, 25, 38, 25, 40, 40, 20, 40, 40, 40, 40, 45, 30, 30, 15, 15);

    /// <summary>
    /// The counts add up to 53, the same as NUMBER_OF_PLAYERS_ON_ROSTER, and are used unscaled;
    /// change both together.
    /// </summary>
    public static readonly IReadOnlyList<KeyValuePair<Position, int>> TEAM_POSITION_DISTRIBUTION =
        Distribution(3, 3, 1, 6, 3, 4, 3, 2, 3, 5, 4, 5, 5, 2, 2, 1, 1);

    /// <summary>Coaches per post, in post order.</summary>
    public static readonly IReadOnlyList<KeyValuePair<CoachPositions, int>> COACH_POSITION_DISTRIBUTION =
        Enumerable.Range(0, NUMBER_OF_COACHES_ON_TEAM)
            .Select(post => new KeyValuePair<CoachPositions, int>((CoachPositions)post, post == 0 ? 25 : post <= 3 ? 20 : 15)).ToArray();

    /// <summary>
    /// One coach for each of the 15 posts, used to generate a staff when a team has no staff text.
    /// </summary>
    public static readonly IReadOnlyList<KeyValuePair<CoachPositions, int>> SINGLE_COACHING_STAFF =
        Enumerable.Range(0, NUMBER_OF_COACHES_ON_TEAM).Select(post => new KeyValuePair<CoachPositions, int>((CoachPositions)post, 1)).ToArray();

    /// <summary>
    /// Pairs counts with positions by index, so the first count is for QB and the last for K. Fewer
    /// than 17 counts would throw while the type initialises; extra ones would be ignored.
    /// </summary>
    private static KeyValuePair<Position, int>[] Distribution(params int[] counts) =>
        distributionOrder.Select((position, i) => new KeyValuePair<Position, int>(position, counts[i])).ToArray();

    /// <summary>The team-mod loader; none until the mods folder is read.</summary>
    public static ITeamModSource ModSource { get; set; } = NoTeamMods.Instance;

    /// <summary>The saved teams of the save store.</summary>
    public static ISavedTeamStore SavedTeams { get; set; } = TextOnlyTeamStore.Instance;

    /// <summary>
    /// Puts back the two initial sources, so that a mod loader or save store installed earlier does
    /// not carry over.
    /// </summary>
    internal static void ResetStatics()
    {
        ModSource = NoTeamMods.Instance;
        SavedTeams = TextOnlyTeamStore.Instance;
    }

    public static bool IsDefaultTeam(string teamID) => teamID.StartsWith(DefaultPrefix, StringComparison.Ordinal);

    public static bool IsUserCreatedTeam(string teamID) => teamID.StartsWith(UserPrefix, StringComparison.Ordinal);

    /// <summary>
    /// A modded team is known only by lacking both prefixes, so an empty or misspelt id counts as
    /// modded too.
    /// </summary>
    public static bool IsModdedTeam(string teamID) => !IsDefaultTeam(teamID) && !IsUserCreatedTeam(teamID);

    /// <summary>
    /// Has just two answers: a USER_ id gives MODS as well, since user-made teams are read through
    /// the mod source.
    /// </summary>
    public static TeamAssetType GetTeamAssetType(string teamID) => IsDefaultTeam(teamID) ? TeamAssetType.RESOURCES : TeamAssetType.MODS;

    /// <summary>
    /// Team ids become folder names: only a plain name is accepted (no separators, no "..", not rooted, not empty).
    /// Anything else logs a warning naming the caller and is refused.
    /// </summary>
    public static bool IsPlainTeamId(string? teamID, string className, string operation)
    {
        // The null test comes first so the later calls have a string to work on. Both slashes and
        // the colon are listed by hand because GetInvalidFileNameChars differs by platform and on
        // Unix holds only the slash and the null character. Inner spaces pass, as "DEFAULT_GREEN
        // BAY" needs, while "A..B" is refused for its two dots.
        bool plain = !string.IsNullOrWhiteSpace(teamID)
            && teamID.IndexOfAny(new[] { '/', '\\', '\0', ':' }) < 0
            && !teamID.Contains("..", StringComparison.Ordinal)
            && !Path.IsPathRooted(teamID)
            && teamID.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;
        if (!plain) Debug.LogWarning("[" + className + "] " + operation + ": refusing team id '" + LogText.Printable(teamID) + "': a team id must be a plain folder name");
        return plain;
    }

    public static TeamFile LoadTeamFile(string teamID) =>
        GetTeamAssetType(teamID) == TeamAssetType.RESOURCES ? TeamResourcesManager.LoadTeamFile(teamID) : TeamModTexts.LoadTeamFile(teamID);

    public static TeamPlayCalling LoadTeamPlayCalling(string teamID) =>
        GetTeamAssetType(teamID) == TeamAssetType.RESOURCES ? TeamResourcesManager.LoadTeamPlayCalling(teamID) : TeamModTexts.LoadTeamPlayCalling(teamID);

    public static RosterData LoadTeamRoster(string teamID) =>
        GetTeamAssetType(teamID) == TeamAssetType.RESOURCES ? TeamResourcesManager.LoadTeamRoster(teamID) : TeamModTexts.LoadTeamRoster(teamID);

    public static CoachData?[] LoadCoachingStaff(string teamID) =>
        GetTeamAssetType(teamID) == TeamAssetType.RESOURCES ? TeamResourcesManager.LoadCoachingStaff(teamID) : TeamModTexts.LoadCoachingStaff(teamID);

    /// <summary>
    /// Null means no picture. Built-in teams answer for fewer picture types here than through
    /// LoadLogoSprite.
    /// </summary>
    public static Texture2D? LoadTeamGraphic(string teamID, TeamGraphicType type) =>
        IsDefaultTeam(teamID) ? TeamResourcesManager.LoadTeamGraphic(teamID, type) : TeamModTexts.LoadTeamGraphic(teamID, type);

    public static Sprite? LoadLogoSprite(string teamID, TeamGraphicType type) =>
        IsDefaultTeam(teamID) ? TeamResourcesManager.LoadLogoSprite(teamID, type) : TeamModTexts.LoadLogoSprite(teamID, type);

    public static int GetNumberOfDefaultTeams() => NUMBER_OF_DEFAULT_TEAMS;

    public static int GetNumberOfUserCreatedTeams() => SavedTeams.CountNumberOfUserCreatedTeams();

    /// <summary>
    /// Counts zero while mods are switched off, whatever ModSource holds, which keeps modded teams
    /// out of the total.
    /// </summary>
    public static int GetNumberOfModdedTeams() => AssetManager.ModsInUse ? ModSource.GetNumberOfModdedTeams() : 0;

    public static int GetNumberOfDefaultAndUserCreatedTeams() => GetNumberOfDefaultTeams() + GetNumberOfUserCreatedTeams();

    public static int GetTotalNumberOfTeams() => GetNumberOfDefaultAndUserCreatedTeams() + GetNumberOfModdedTeams();

    /// <summary>
    /// Turns a global index into a team id by taking off the size of each earlier group. With 36
    /// built-in and 2 saved teams, index 35 is DEFAULT_WINNIPEG, 36 is saved team 0, and 38 is team
    /// 0 of ModSource.
    /// </summary>
    public static string GetTeamIDByIndex(int i)
    {
        if (i < NUMBER_OF_DEFAULT_TEAMS) return DEFAULT_TEAMS[i];
        int builtInAndUser = GetNumberOfDefaultAndUserCreatedTeams();
        if (i < builtInAndUser) return SavedTeams.GetTeamIDFromList(i - NUMBER_OF_DEFAULT_TEAMS);
        return ModSource.GetTeamIDByIndex(i - builtInAndUser);
    }

    /// <summary>
    /// Index 12 gives "GREEN BAY"; ids without the DEFAULT_ prefix, such as USER_ ones, come back
    /// whole.
    /// </summary>
    public static string GetTeamCityNameByIndex(int i) => GetTeamIDByIndex(i).Replace(DefaultPrefix, "", StringComparison.Ordinal);

    /// <summary>
    /// Ignores the case of the id, so "default_miami" gives 20; an id outside the built-in list
    /// gives -1.
    /// </summary>
    public static int GetDefaultTeamIndexInList(string teamID)
    {
        string upper = teamID.ToUpperInvariant();
        for (int i = 0; i < DEFAULT_TEAMS.Count; i++)
            if (DEFAULT_TEAMS[i] == upper) return i;
        return -1;
    }

    /// <summary>The roster of a ROSTER text; <paramref name="fileName"/> names it in warnings.</summary>
    public static RosterData ParseTeamRoster(string contents, bool isMods, RosterType rosterType, string fileName = "ROSTER.CSV") =>
        RosterTextReader.Parse(contents, isMods, rosterType, ModSource, fileName);

    public static CoachData?[] ParseCoachingStaffCSVFile(string contents, bool isMods, string fileName = "COACHINGSTAFF.CSV") =>
        CoachingStaffTextReader.Parse(contents, isMods, ModSource, fileName);

    /// <summary>
    /// The league size scales only the players; the coach pool is always the 250 of
    /// COACH_POSITION_DISTRIBUTION (25 + 3 × 20 + 11 × 15).
    /// </summary>
    public static TeamData GenerateFreeAgentClass(int leagueSize, PlayerPoolStrength strength)
    {
        var pool = new TeamData { TeamID = "" };
        pool.SetMainRoster(TeamResourcesManager.GenerateFreeAgentClass(leagueSize, strength));
        pool.SetCoachingStaff(TeamResourcesManager.GenerateCoachClass(COACH_POSITION_DISTRIBUTION));
        return pool;
    }
}
