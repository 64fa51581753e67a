/*
 * Holds the saved state of one team and the accessors through which other code reads and changes
 * it. Properties such as city and playbooks are passed on to the team file, and players to the two
 * rosters. Custom colours, logo, end zone and field are kept beside them and take precedence when
 * set. A record is filled by the constructor that takes an id, by CreateNewTeam, by
 * deserialisation or by CreateCopyOfTeamForNewFranchise. The depth chart is built over a
 * particular roster object, so whoever replaces the roster must also inform the chart.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Engine.Textures;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Startup;
using Korvel.Stats;
using Korvel.TeamSuite;
using MemoryPack;

namespace Korvel.Teams;

/// <summary>
/// One team as every mode sees it: properties, main roster and practice squad, depth chart, coaching staff,
/// statistics, computer tendencies and the user's customisations.
/// </summary>
[MemoryPackable(GenerateType.CircularReference)]
public partial class TeamData
{
    /// <summary>The recoloured custom end zone last made by <see cref="GetEndzoneGraphic"/>; not saved.</summary>
    [MemoryPackIgnore] private Texture2D? _customEndzoneTexture;

    /// <summary>
    /// The order numbers tie each field to its place in the serialised data. Give a new field a new
    /// number; renumbering would make existing data load into the wrong fields.
    /// </summary>
    [MemoryPackOrder(0)] public string TeamID = "";
    [MemoryPackOrder(1)] public bool IsUserCreatedTeam;
    [MemoryPackOrder(2)] public TeamFile? teamFile;
    [MemoryPackOrder(3)] public RosterData? MainRoster;
    [MemoryPackOrder(4)] public RosterData? PracticeSquad;
    [MemoryPackOrder(5)] public DepthChart? TeamDepthChart;
    /// <summary>One slot per coaching post (index = <see cref="CoachPositions"/>); null is a vacant post.</summary>
    [MemoryPackOrder(6)] public CoachData?[]? CoachingStaff;
    [MemoryPackOrder(7)] public TeamSeasonStats? CurrentSeasonStats;
    /// <summary>
    /// Neither the constructor that takes an id nor CreateNewTeam sets this; CreateNewTeamGameStats
    /// does.
    /// </summary>
    [MemoryPackOrder(8)] public TeamGameStats? CurrentGameStats;
    [MemoryPackOrder(9)] public List<TeamSeasonStats>? AllSeasonStats;
    [MemoryPackOrder(10)] public TeamPlayCalling? PlayCalling;
    [MemoryPackOrder(11)] public List<UniformConfig>? CustomUniforms;
    [MemoryPackOrder(12)] public CustomLogoData? CustomLogo;
    /// <summary>
    /// Red, green and blue, in that order. A null primaryColor means the team file's colours apply
    /// to all three, whatever the other two arrays hold.
    /// </summary>
    [MemoryPackOrder(13)] public float[]? primaryColor;
    [MemoryPackOrder(14)] public float[]? secondaryColor;
    [MemoryPackOrder(15)] public float[]? alternateColor;
    /// <summary>
    /// An empty name means that no custom end zone is chosen; customField follows the same rule.
    /// </summary>
    [MemoryPackOrder(16)] public string customEndzone = "";
    [MemoryPackOrder(17)] public string customField = "";

    /// <summary>
    /// The serialiser creates the object empty and fills it afterwards, which circular references
    /// require. The franchise copy starts from it too.
    /// </summary>
    [MemoryPackConstructor]
    public TeamData() { }

    /// <summary>Builds a team from its texts: properties, tendencies, roster, staff and a depth chart over the roster.</summary>
    public TeamData(string teamID)
    {
        customEndzone = "";
        customField = "";
        TeamID = teamID;
        teamFile = TeamAssetManager.LoadTeamFile(teamID);
        PlayCalling = TeamAssetManager.LoadTeamPlayCalling(teamID);
        MainRoster = TeamAssetManager.LoadTeamRoster(teamID);
        // The practice squad starts as a new roster of its own size; nothing is loaded for it.
        PracticeSquad = new RosterData(TeamAssetManager.NUMBER_OF_PLAYERS_ON_PRACTICE_SQUAD);
        CoachingStaff = TeamAssetManager.LoadCoachingStaff(teamID);
        // Needs the file, for the scheme, and the roster, so both are loaded above.
        TeamDepthChart = new DepthChart(MainRoster, teamFile.GetDefensiveScheme());
        CurrentSeasonStats = new TeamSeasonStats();
        AllSeasonStats = new List<TeamSeasonStats>();
        IsUserCreatedTeam = false;
        CustomUniforms = new List<UniformConfig>();
    }

    /// <summary>
    /// Creates an empty file on first use, so the accessors below need no null checks; even a
    /// getter can therefore fill teamFile. Inside this class the name hides System.IO.File.
    /// </summary>
    private TeamFile File => teamFile ??= new TeamFile();

    // ---- properties ----

    public string GetCity() => File.GetCity();
    public void SetCity(string value) => File.SetCity(value);
    /// <summary>
    /// Upper case for display; GetFullDisplayName keeps the name as the file gives it.
    /// </summary>
    public string GetName() => File.GetName().ToUpperInvariant();
    public void SetName(string value) => File.SetName(value);
    public string GetAbbreviation() => File.GetAbbreviation();
    public void SetAbbreviation(string value) => File.SetAbbreviation(value);
    public string GetFullDisplayName() => File.GetCity() + " " + File.GetName();
    public string GetOffensivePlaybook() => File.GetOffensivePlaybook();
    public string GetDefensivePlaybook() => File.GetDefensivePlaybook();
    public PlaybookSource GetOffensivePlaybookSource() => File.GetOffensivePlaybookSource();
    public PlaybookSource GetDefensivePlaybookSource() => File.GetDefensivePlaybookSource();
    public void SetOffensivePlaybook(string value, PlaybookSource playbookSource) => File.SetOffensivePlaybook(value, playbookSource);
    public void SetDefensivePlaybook(string value, PlaybookSource playbookSource) => File.SetDefensivePlaybook(value, playbookSource);
    public string GetLeague() => File.GetLeague();
    public string GetHomeStadium() => File.GetHomeStadium();
    public void SetHomeStadium(string value) => File.SetHomeStadium(value);

    // ---- colours ----

    public Color GetPrimaryColor() => primaryColor is { } c ? new Color(c[0], c[1], c[2], 1f) : File.GetPrimaryColor();

    /// <summary>
    /// Also asks for primaryColor, so that the scheme switches as a whole and never mixes custom
    /// and file colours through a leftover array. GetAlternateColor does the same.
    /// </summary>
    public Color GetSecondaryColor() => primaryColor is not null && secondaryColor is { } c ? new Color(c[0], c[1], c[2], 1f) : File.GetSecondaryColor();

    public Color GetAlternateColor() => primaryColor is not null && alternateColor is { } c ? new Color(c[0], c[1], c[2], 1f) : File.GetAlternateColor();

    /// <summary>
    /// Existing arrays are overwritten in place. A franchise copy made while custom colours were
    /// set holds the same arrays, so it changes along with this record.
    /// </summary>
    public void SetCustomColorScheme(Color _primary, Color _secondary, Color _alternate)
    {
        if (primaryColor is null)
        {
            primaryColor = new float[3];
            secondaryColor = new float[3];
            alternateColor = new float[3];
        }
        Store(primaryColor, _primary);
        // Covers a record that has a primary array but lacks one of the others.
        Store(secondaryColor ??= new float[3], _secondary);
        Store(alternateColor ??= new float[3], _alternate);
    }

    /// <summary>
    /// Alpha is dropped here; the getters put back 1.
    /// </summary>
    private static void Store(float[] target, Color color) => (target[0], target[1], target[2]) = (color.R, color.G, color.B);

    /// <summary>
    /// Only lets go of the arrays, so another record sharing them keeps its custom colours.
    /// </summary>
    public void RestoreColorsToDefault() => (primaryColor, secondaryColor, alternateColor) = (null, null, null);

    public bool DoesTeamUseCustomColors() => primaryColor is not null;

    public void GetTeamColors(out Color32 primary, out Color32 secondary, out Color32 tertiary)
    {
        primary = (Color32)GetPrimaryColor();
        secondary = (Color32)GetSecondaryColor();
        tertiary = (Color32)GetAlternateColor();
    }

    // ---- logos, end zone and field ----

    public Sprite? GetLargeLogo() => CustomLogo is not null ? TeamDataCache.GetCustomTeamLogo(this) : AssetManager.instance?.GetLargeTeamLogo(TeamID);
    /// <summary>
    /// A custom logo supplies the same sprite for every size; only the catalogue distinguishes
    /// them.
    /// </summary>
    public Sprite? GetMediumLogo() => CustomLogo is not null ? TeamDataCache.GetCustomTeamLogo(this) : AssetManager.instance?.GetMediumTeamLogo(TeamID);
    public Sprite? GetSmallLogo() => CustomLogo is not null ? TeamDataCache.GetCustomTeamLogo(this) : AssetManager.instance?.GetSmallTeamLogo(TeamID);
    public Sprite? GetTinyLogo() => CustomLogo is not null ? TeamDataCache.GetCustomTeamLogo(this) : AssetManager.instance?.GetTinyTeamLogo(TeamID);

    /// <summary>The picture of the midfield logo (of the custom logo when there is one).</summary>
    public Texture2D? GetMidfieldLogo() => CustomLogo is not null ? TeamDataCache.GetCustomTeamLogo(this)?.Texture : AssetManager.instance?.GetMidfieldLogo(TeamID)?.Texture;

    public void SetCustomLogo(CustomLogoData logoData) => CustomLogo = logoData;

    /// <summary>The catalogue's end zone, or the custom pattern recoloured in the team colours (kept and replaced per call).</summary>
    public Texture2D? GetEndzoneGraphic()
    {
        if (customEndzone == "") return AssetManager.instance?.GetEndzoneGraphic(TeamID);
        var pattern = LoadCustomEndzonePattern();
        // The texture returned by the previous call is destroyed here, so callers must not hold on
        // to it. Those who need one that lasts use GetEndZoneGraphicSwtich.
        if (_customEndzoneTexture) EngineObject.Destroy(_customEndzoneTexture);
        // Cleared before the early return below, which would otherwise leave the field on a
        // destroyed texture.
        _customEndzoneTexture = null;
        if (pattern is null) return AssetManager.instance?.GetEndzoneGraphic(TeamID);
        // Colours go into a new texture because the pattern belongs to the collection and must
        // stay unpainted for the next use.
        var coloured = new Texture2D(pattern.Width, pattern.Height);
        TextureUtility.ColorTexture(coloured, pattern.GetPixels32(), GetPrimaryColor(), GetSecondaryColor(), GetAlternateColor(), new Color(1f, 1f, 1f, 1f));
        return _customEndzoneTexture = coloured;
    }

    /// <summary>
    /// Gives null when the data object or the collection is missing or the collection is empty; the
    /// caller then uses the catalogue's end zone.
    /// </summary>
    private Texture2D? LoadCustomEndzonePattern()
    {
        if (PersistentData.instance is not { } data || !data || !data.textureAddressableCollection.TryGetValue("custom_endzones", out var patterns)) return null;
        if (patterns.loadableTextureAssets.ContainsKey(customEndzone)) return patterns.LoadTexture(customEndzone);
        Debug.Log("Unable to find custom endzone named: " + customEndzone + " in the custom_endzone asset bundle. Loading first in bundle");
        // Leaves on its first pass: the loop merely fetches the first key, and an empty collection
        // falls through to null.
        foreach (var (first, _) in patterns.loadableTextureAssets) return patterns.LoadTexture(first);
        return null;
    }

    /// <summary>An independent copy of the end zone, owned by the caller.</summary>
    public Texture2D? GetEndZoneGraphicSwtich() => GetEndzoneGraphic()?.Copy();

    /// <summary>The turf named by <c>customField</c> in the field texture collection; null when it does not load.</summary>
    public Texture2D? GetCustomFieldTexture()
    {
        if (customField == "" || PersistentData.instance is not { } data || !data || !data.textureAddressableCollection.TryGetValue("fieldtextures", out var fields)) return null;
        // An unknown name gets no substitute here, unlike a custom end zone.
        return fields.loadableTextureAssets.ContainsKey(customField) ? fields.LoadTexture(customField) : null;
    }

    public bool DoesTeamUseCustomEndzone() => customEndzone != "";
    /// <summary>
    /// Stores the name only; the picture is made at the next GetEndzoneGraphic call. An empty
    /// string returns to the catalogue's end zone.
    /// </summary>
    public void SetCustomEndzone(string type) => customEndzone = type;
    public string GetCustomEndzoneName() => customEndzone;
    public bool DoesTeamUseCustomField() => customField != "";
    public void SetCustomField(string value) => customField = value;
    public string GetCustomFieldName() => customField;

    // ---- rosters and staff ----

    public PlayerData? GetPlayer(int playerIndex) => MainRoster?.GetPlayer(playerIndex);

    public PlayerData? GetPlayerOnPracticeSquad(int playerIndex) => PracticeSquad?.GetPlayer(playerIndex);

    /// <summary>
    /// The upper bound for slot indexes. Slots below it can be empty, so a loop must check
    /// GetPlayer for null or use FilledPlayers.
    /// </summary>
    public int GetNumberOfPlayersOnRoster() => MainRoster?.GetNumberOfPlayers() ?? 0;

    public int GetNumberOfPlayersOnPracticeSquad() => PracticeSquad?.GetNumberOfPlayers() ?? 0;

    /// <summary>Filled slots of both rosters whose player carries an injury.</summary>
    public int GetNumberOfInjuredPlayers()
    {
        int count = 0;
        foreach (var player in FilledPlayers(MainRoster)) if (player.CurrentInjury is not null) count++;
        foreach (var player in FilledPlayers(PracticeSquad)) if (player.CurrentInjury is not null) count++;
        return count;
    }

    /// <summary>
    /// Compares by identity: another record with the same data is not found.
    /// </summary>
    public bool DoesPlayerExistOnTeam(PlayerData player)
    {
        foreach (var p in FilledPlayers(MainRoster)) if (ReferenceEquals(p, player)) return true;
        foreach (var p in FilledPlayers(PracticeSquad)) if (ReferenceEquals(p, player)) return true;
        return false;
    }

    /// <summary>
    /// Walks the slots lazily in index order and yields nothing for a missing roster. The players
    /// are the roster's own records, so changes made in a loop stay.
    /// </summary>
    internal static IEnumerable<PlayerData> FilledPlayers(RosterData? roster)
    {
        if (roster is null) yield break;
        for (int i = 0; i < roster.GetNumberOfPlayers(); i++)
            if (roster.GetPlayer(i) is { } player) yield return player;
    }

    public void SetPlayer(int index, PlayerData player) => MainRoster?.SetPlayer(index, player);

    public void PrintRoster() => MainRoster?.PrintRoster();

    /// <summary>
    /// Swaps the reference only. The depth chart has to be told through SetDepthChartMainRoster, as
    /// CreateNewRoster does.
    /// </summary>
    public void SetMainRoster(RosterData roster) => MainRoster = roster;

    public void SetPracticeSquad(RosterData roster) => PracticeSquad = roster;

    /// <summary>
    /// Keeps the caller's array itself, so a later SetCoach writes into it.
    /// </summary>
    public void SetCoachingStaff(CoachData?[] _coachingStaff) => CoachingStaff = _coachingStaff;

    /// <summary>
    /// An index out of range gives null, the same answer as a vacant post.
    /// </summary>
    public CoachData? GetCoach(int i) => CoachingStaff is { } staff && i >= 0 && i < staff.Length ? staff[i] : null;

    /// <summary>
    /// Ignores an index without a post; the array never grows.
    /// </summary>
    public void SetCoach(CoachData? newCoach, int coachIndex)
    {
        if (CoachingStaff is { } staff && coachIndex >= 0 && coachIndex < staff.Length) staff[coachIndex] = newCoach;
    }

    /// <summary>
    /// Leaves a vacancy instead of shortening the array, because the index identifies the post.
    /// </summary>
    public void ReleaseCoach(int coachIndex) => SetCoach(null, coachIndex);

    public int GetNumberOfCoachingPositions() => CoachingStaff?.Length ?? 0;

    // ---- custom uniforms ----

    public int GetNumberOfCustomUniforms() => CustomUniforms?.Count ?? 0;

    /// <summary>
    /// Gives -1 for an unknown name as well as for a missing list; with duplicate names the first
    /// one counts.
    /// </summary>
    public int FindUniformConfigByName(string uniformSetName) => CustomUniforms?.FindIndex(u => u.UniformSetName == uniformSetName) ?? -1;

    /// <summary>
    /// The list may be shared with a franchise copy, in which case the uniform appears in both
    /// records.
    /// </summary>
    public void AddUniform(UniformConfig u) => (CustomUniforms ??= new List<UniformConfig>()).Add(u);

    public void DeleteUniform(string uniformSetName)
    {
        int index = FindUniformConfigByName(uniformSetName);
        // An index of 0 or more proves that the list exists, which justifies the null-forgiving
        // operator.
        if (index >= 0) CustomUniforms!.RemoveAt(index);
    }

    /// <summary>
    /// Replaces existing entries only: an index equal to the count is refused, and AddUniform is
    /// the way to append.
    /// </summary>
    public void OverrideUniformAt(int i, UniformConfig u)
    {
        if (CustomUniforms is null || i < 0 || i >= CustomUniforms.Count)
        {
            Debug.Log("Attempting to replace a uniform at position: " + i + " which is outside the bounds of the uniform list.");
            return;
        }
        CustomUniforms[i] = u;
    }

    // ---- statistics ----

    public void CreateNewTeamSeasonStats() => CurrentSeasonStats = new TeamSeasonStats();

    public void CreateNewTeamGameStats() => CurrentGameStats = new TeamGameStats();

    /// <summary>
    /// Adds the current record itself, not a copy. CreateNewTeamSeasonStats has to follow before a
    /// new season is counted, or the new numbers land in the stored one; a second call would add
    /// the same season twice.
    /// </summary>
    public void AddLastYearsStatsToTotals()
    {
        if (CurrentSeasonStats is null) return;
        (AllSeasonStats ??= new List<TeamSeasonStats>()).Add(CurrentSeasonStats);
    }

    public void CreateNewSeasonStatsForAllPlayers(int seasonYear)
    {
        // Read once, so every player's new season carries the same team abbreviation.
        string abbreviation = GetAbbreviation();
        foreach (var player in FilledPlayers(MainRoster)) player.CreateNewPlayerStatsForSeason(seasonYear, abbreviation);
        foreach (var player in FilledPlayers(PracticeSquad)) player.CreateNewPlayerStatsForSeason(seasonYear, abbreviation);
    }

    /// <summary>
    /// Covers the main roster alone; practice squad players are not touched.
    /// </summary>
    public void AddPlayerStatsFromGame()
    {
        foreach (var player in FilledPlayers(MainRoster)) player.AddStatsFromGameToSeasonTotal();
    }

    public PlayerData? GetPlayerWithMost_PassYards() => SeasonLeader(stats => stats.QBPassYards);

    public PlayerData? GetPlayerWithMost_RushYards() => SeasonLeader(stats => stats.RushYards);

    public PlayerData? GetPlayerWithMost_ReceivingYards() => SeasonLeader(stats => stats.ReceivingYards);

    private PlayerData? SeasonLeader(Func<PlayerStats, int> value)
    {
        PlayerData? leader = null;
        // Starting at -1 lets a player with 0 yards lead. On a tie the lower slot stays, and null
        // results when nobody has season statistics or a total above -1.
        int best = -1;
        foreach (var player in FilledPlayers(MainRoster))
        {
            if (player.CurrentSeasonStats is not { } stats) continue;
            int v = value(stats);
            if (v <= best) continue;
            best = v;
            leader = player;
        }
        return leader;
    }

    // ---- franchise copy ----

    /// <summary>
    /// A franchise's own copy: new properties, roster, staff and depth chart; tendencies, uniforms, logo and colours
    /// are shared with this record.
    /// </summary>
    public TeamData CreateCopyOfTeamForNewFranchise()
    {
        // Read through the File property, so a record without a file is copied from an empty one.
        var copyFile = new TeamFile(File);
        // A missing roster is replaced by a new one of full size, so the copy always has a main
        // roster.
        var copyRoster = new RosterData(MainRoster ?? new RosterData(TeamAssetManager.NUMBER_OF_PLAYERS_ON_ROSTER));
        // The depth chart is built anew over the copied roster and the copied file's scheme, so
        // line-up changes in this record's chart are not carried over. Practice squad players and
        // past seasons are left behind as well.
        return new TeamData
        {
            TeamID = TeamID,
            IsUserCreatedTeam = IsUserCreatedTeam,
            teamFile = copyFile,
            MainRoster = copyRoster,
            PracticeSquad = new RosterData(TeamAssetManager.NUMBER_OF_PLAYERS_ON_PRACTICE_SQUAD),
            CoachingStaff = CopyCoachingStaffFromTeam(CoachingStaff ?? Array.Empty<CoachData?>()),
            TeamDepthChart = new DepthChart(copyRoster, copyFile.GetDefensiveScheme()),
            CurrentSeasonStats = new TeamSeasonStats(),
            CurrentGameStats = new TeamGameStats(),
            AllSeasonStats = new List<TeamSeasonStats>(),
            PlayCalling = PlayCalling,
            CustomUniforms = CustomUniforms,
            CustomLogo = CustomLogo,
            primaryColor = primaryColor,
            secondaryColor = secondaryColor,
            alternateColor = alternateColor,
            customEndzone = customEndzone,
            customField = customField,
        };
    }

    /// <summary>
    /// Works on the given array, not on this team's staff. Vacant posts stay null at their index,
    /// so every coach keeps his post.
    /// </summary>
    public CoachData?[] CopyCoachingStaffFromTeam(CoachData?[] source)
    {
        var copy = new CoachData?[source.Length];
        for (int i = 0; i < source.Length; i++) copy[i] = source[i] is { } coach ? new CoachData(coach) : null;
        return copy;
    }
}
