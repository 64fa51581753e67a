/*
 * Loads built-in teams by asking TeamCatalogues for the team's catalogue, taking a text or picture
 * from it by key, and passing texts to the parsers. A text that is missing leads to a logged
 * warning and an empty record or generated people, so the text loaders return an object rather
 * than null, while the picture loaders return null. The generators walk the distribution tables of
 * TeamAssetManager and create one player or coach at a time; TeamModTexts also falls back on them
 * and on ReadOrEmpty.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Engine.Textures;
using Korvel.Teams;

namespace Korvel.Startup;

/// <summary>Serves the built-in teams from their catalogues, and builds generated rosters, draft classes and coach pools.</summary>
public static class TeamResourcesManager
{
    private const string ClassName = "[TeamResourcesManager] ";

    /// <summary>
    /// Looks up the catalogue, then the text, and warns separately for each so the log shows which
    /// step failed. The name is a catalogue key: a folder catalogue tries it as it stands and then
    /// with .TXT and .CSV, so "TEAM" finds TEAM.TXT.
    /// </summary>
    public static string? LoadTeamTextFile(string teamID, string textFileName)
    {
        var catalogue = TeamCatalogues.TeamFor(teamID);
        // Null also covers an empty id, and in the folder lookup an id that is not a plain name or
        // has no folder.
        if (catalogue is null)
        {
            Debug.LogWarning(ClassName + "LoadTeamTextFile: TeamFor('" + teamID + "') returned null — team assets not loaded yet");
            return null;
        }
        var text = catalogue.LoadTextAsset(textFileName);
        if (text is null)
        {
            Debug.LogWarning(ClassName + "LoadTeamTextFile: LoadTextAsset('" + textFileName + "') returned null for team '" + teamID + "'");
            return null;
        }
        return text;
    }

    public static TeamFile LoadTeamFile(string teamID)
    {
        var text = LoadTeamTextFile(teamID, "TEAM");
        if (text is null)
        {
            Debug.LogWarning(ClassName + "LoadTeamFile: Could not load TEAM file for '" + teamID + "' — returning empty TeamFile");
            return new TeamFile();
        }
        return ReadOrEmpty(teamID, "TEAM", () => TeamTextLines.ReadTeamFile(text, TeamTextSource.BuiltIn(teamID, "TEAM")), () => new TeamFile());
    }

    /// <summary>
    /// Returns the values as parsed; the matching loader in TeamModTexts also runs
    /// ValidateDefaultValues on its result.
    /// </summary>
    public static TeamPlayCalling LoadTeamPlayCalling(string teamID)
    {
        var text = LoadTeamTextFile(teamID, "PLAYCALLING");
        if (text is null)
        {
            Debug.LogWarning(ClassName + "LoadTeamPlayCalling: Could not load PLAYCALLING file for '" + teamID + "' — returning default TeamPlayCalling");
            return new TeamPlayCalling();
        }
        return ReadOrEmpty(teamID, "PLAYCALLING", () => TeamTextLines.ReadPlayCalling(text, TeamTextSource.BuiltIn(teamID, "PLAYCALLING")), () => new TeamPlayCalling());
    }

    public static RosterData LoadTeamRoster(string teamID)
    {
        var text = LoadTeamTextFile(teamID, "ROSTER");
        if (text is null)
        {
            Debug.LogWarning(ClassName + "LoadTeamRoster: Could not load ROSTER file for '" + teamID + "' — using a generated roster");
            return GenerateTeamRoster();
        }
        // The generator is passed as a method, so a roster is generated only if the text turns out
        // to be malformed.
        var roster = ReadOrEmpty(teamID, "ROSTER", () => TeamAssetManager.ParseTeamRoster(text, false, RosterType.MainTeamRoster, teamID + "/ROSTER"), GenerateTeamRoster);
        int players = roster.FindNumberOfFilledRosterSpots();
        // A text can parse and still hold too few players. The whole roster is then replaced by a
        // generated one rather than topped up.
        if (players >= RosterTextReader.MinimumPlayers)
        {
            roster.GiveTeammatesTheirOwnPortraits();
            return roster;
        }
        Debug.LogWarning(ClassName + "LoadTeamRoster: the ROSTER file of '" + LogText.Printable(teamID) + "' has " + players + " players, fewer than the "
            + RosterTextReader.MinimumPlayers + " a team needs — using a generated roster");
        return GenerateTeamRoster();
    }

    public static CoachData?[] LoadCoachingStaff(string teamID)
    {
        // This key carries its extension, unlike "TEAM" or "ROSTER"; the folder catalogue finds it
        // on its first try, with nothing appended.
        var text = LoadTeamTextFile(teamID, "COACHINGSTAFF.CSV");
        if (text is null)
        {
            Debug.LogWarning(ClassName + "LoadCoachingStaff: Could not load COACHINGSTAFF file for '" + teamID + "' — using a generated staff");
            return GenerateCoachClass(TeamAssetManager.SINGLE_COACHING_STAFF);
        }
        return TeamAssetManager.ParseCoachingStaffCSVFile(text, false, teamID + "/COACHINGSTAFF.CSV");
    }

    /// <summary>A malformed text gives no record: the stand-in is used and the reason logged with the file and line.</summary>
    internal static T ReadOrEmpty<T>(string teamID, string fileName, Func<T> read, Func<T> standIn)
    {
        try
        {
            return read();
        }
        catch (TeamTextFormatException e)
        {
            Debug.LogWarning(ClassName + "Load: the " + fileName + " file of '" + LogText.Printable(teamID) + "' is malformed: " + e.Message + " — using the default instead");
            return standIn();
        }
    }

    /// <summary>
    /// Null has two causes that are not told apart here: no catalogue for the team, or no such
    /// picture in it.
    /// </summary>
    public static Texture2D? LoadGraphic(string teamID, string filename) => TeamCatalogues.TeamFor(teamID)?.LoadTexture(filename);

    public static Sprite? LoadSprite(string teamID, string filename) => TeamCatalogues.TeamFor(teamID)?.LoadSprite(filename);

    /// <summary>
    /// Tiny, medium and midfield logos give null here and are served only as sprites, by
    /// LoadLogoSprite.
    /// </summary>
    public static Texture2D? LoadTeamGraphic(string teamID, TeamGraphicType type) => type switch
    {
        TeamGraphicType.ENDZONE => LoadGraphic(teamID, "endzone"),
        TeamGraphicType.SMALL_LOGO => LoadGraphic(teamID, "small_logo"),
        TeamGraphicType.LARGE_LOGO => LoadGraphic(teamID, "large_logo"),
        _ => null,
    };

    /// <summary>
    /// The large logo sprite uses the picture without word art, whereas LoadTeamGraphic returns
    /// "large_logo" for the same type. The midfield logo shares that sprite, and ENDZONE gives
    /// null.
    /// </summary>
    public static Sprite? LoadLogoSprite(string teamID, TeamGraphicType type) => type switch
    {
        TeamGraphicType.SMALL_LOGO => LoadSprite(teamID, "small_logo"),
        TeamGraphicType.LARGE_LOGO or TeamGraphicType.MIDFIELD_LOGO => LoadSprite(teamID, "large_logo_no_word_art"),
        TeamGraphicType.TINY_LOGO => LoadSprite(teamID, "tiny_logo"),
        TeamGraphicType.MEDIUM_LOGO => LoadSprite(teamID, "medium_logo"),
        _ => null,
    };

    /// <summary>
    /// The array has two entries, for the keys "fan1" and "fan2"; either entry may be null.
    /// </summary>
    public static Texture2D?[] LoadFanTextures(string teamID) => new[] { LoadGraphic(teamID, "fan" + 1), LoadGraphic(teamID, "fan" + 2) };

    /// <summary>The first-name bank that random players and coaches draw from.</summary>
    public static string[] LoadPlayerFirstNamesBank() => PlayerNameBanks.LoadPlayerFirstNamesBank();

    public static string[] LoadPlayerLastNameBank() => PlayerNameBanks.LoadPlayerLastNameBank();

    /// <summary>
    /// Creates players position by position in table order, so slots 0 to 2 are quarterbacks, 3 to
    /// 5 running backs, 6 the fullback and 7 to 12 wide receivers, up to slot 52 for the kicker.
    /// </summary>
    public static RosterData GenerateTeamRoster()
    {
        var players = new List<PlayerData>(TeamAssetManager.NUMBER_OF_PLAYERS_ON_ROSTER);
        foreach (var (position, count) in TeamAssetManager.TEAM_POSITION_DISTRIBUTION)
            for (int i = 0; i < count; i++)
            {
                var player = PlayerCreator.CreatePlayer(position, RosterType.MainTeamRoster, PlayerPoolStrength.Normal);
                // Read before the player is added, so the count equals the slot the player is
                // about to take; swapping the two lines would shift each index by one.
                player.IndexOnTeam = players.Count;
                players.Add(player);
            }
        var roster = new RosterData(players.ToArray(), RosterType.MainTeamRoster);
        // Runs once the roster is complete, since it works on the teammates as a group.
        roster.GiveTeammatesTheirOwnPortraits();
        return roster;
    }

    public static RosterData GenerateDraftClass(int leagueSize, PlayerPoolStrength strength) =>
        GeneratePool(leagueSize, strength, TeamAssetManager.DRAFT_POSITION_DISTRIBUTION, RosterType.Draft);

    public static RosterData GenerateFreeAgentClass(int leagueSize, PlayerPoolStrength strength) =>
        GeneratePool(leagueSize, strength, TeamAssetManager.FREE_AGENT_POSITION_DISTRIBUTION, RosterType.FreeAgency);

    /// <summary>Pool size scale: 0.4 below 32 teams, else whole multiples of 32 capped at 1.2.</summary>
    public static float PoolScale(int leagueSize) => leagueSize < 32 ? 0.4f : Math.Min(leagueSize / 32, 1.2f);

    /// <summary>
    /// Scales each position's count and creates that many players, numbered through the whole pool
    /// rather than per position.
    /// </summary>
    private static RosterData GeneratePool(int leagueSize, PlayerPoolStrength strength, IReadOnlyList<KeyValuePair<Position, int>> distribution, RosterType type)
    {
        float scale = PoolScale(leagueSize);
        var players = new List<PlayerData>();
        foreach (var (position, count) in distribution)
        {
            // The floor of 15 keeps rare positions stocked in small leagues. In a draft class for
            // 20 teams the scale is 0.4, so 70 quarterbacks become 28, while 20 kickers would
            // become 8 and are raised to 15. With 64 teams the scale is 1.2, giving 84 and 24.
            int n = Math.Max(15, MathUtil.RoundToInt(scale * count));
            for (int i = 0; i < n; i++)
            {
                var player = PlayerCreator.CreatePlayer(position, type, strength);
                player.IndexOnTeam = players.Count;
                players.Add(player);
            }
        }
        return new RosterData(players.ToArray(), type);
    }

    /// <summary>
    /// Coaches come out grouped by post in table order. With SINGLE_COACHING_STAFF the array index
    /// therefore equals the post number, while the pool table gives 25 coaches of post 0 first.
    /// </summary>
    public static CoachData?[] GenerateCoachClass(IReadOnlyList<KeyValuePair<CoachPositions, int>> coachDistribution)
    {
        var coaches = new List<CoachData?>();
        foreach (var (post, count) in coachDistribution)
            for (int i = 0; i < count; i++) coaches.Add(CoachCreator.CreateCoach(post));
        return coaches.ToArray();
    }
}
