using Korvel.Engine.Platform;
using Korvel.Teams;

namespace Korvel.Startup;

/// <summary>Reads a ROSTER text: a header of 35 columns, the kick and punt returner lines, then one player per line.</summary>
public static class RosterTextReader
{
    public const int NumberOfColumns = 35;

    public const string ColumnTitles =
        "INDEX, FIRST, LAST, SKIN, NUMBER, Height, Weight, POS, AWARE, SPEED, TLK BRK, FUMBLE, CATCH, RTRN, PAS BLK, RUN BLK, THR PWR, THR ACC, KCK PWR, KCK ACC, BLK SHD, PAS RSH, TACKLE, HIT PWR, M COV, Z COV, FITNESS, DISCIPLINE, POTENTIAL, VISOR, SLEEVES, BANDS, WRAPS, AGE, PORTRAIT";

    /// <summary>
    /// The fewest players a roster can take the field with: the default line-ups fill their spots from roster
    /// slots 0 to 31. A mod roster with fewer is replaced by a generated one.
    /// </summary>
    public const int MinimumPlayers = 32;

    /// <summary>First and last names longer than this are cut (also for coaches).</summary>
    public const int MaxNameLength = 24;

    /// <summary>How much of a refused line a message quotes.</summary>
    internal const int QuotedLineLength = 200;

    private const string ClassName = "RosterTextReader";

    private static readonly string[] titles = ColumnTitles.Split(", ");

    // Columns stored as written by the file format that would break the game out of these ranges: skin tone
    // (portrait set and uniform skin), jersey number, height in inches, the gear flags and the portrait number.
    // Every number column with its limits: a value outside them is limited, with a warning naming the column.
    private static readonly (int column, ValueRange range)[] checkedColumns =
    [
        (3, RecordLimits.PlayerSkin), (4, RecordLimits.JerseyNumber), (5, RecordLimits.HeightInInches), (6, RecordLimits.WeightInPounds),
        .. Enumerable.Range(FirstRatingColumn, LastRatingColumn - FirstRatingColumn + 1).Select(column => (column, RecordLimits.TeamFileRating)),
        (29, RecordLimits.GearFlag), (30, RecordLimits.GearFlag), (31, RecordLimits.GearFlag), (32, RecordLimits.GearFlag),
        (33, RecordLimits.PlayerAge), (34, RecordLimits.Portrait),
    ];

    private const int FirstRatingColumn = 8, LastRatingColumn = 28;

    /// <summary>
    /// The roster of a text. Mod messages go to <paramref name="mods"/> when given, else to the debug log.
    /// Throws <see cref="TeamTextFormatException"/> for a text it refuses whole (fewer than three lines, a bad returner line).
    /// </summary>
    public static RosterData Parse(string contents, bool isMods, RosterType rosterType, ITeamModSource mods, string fileName = "ROSTER.CSV")
    {
        var source = new TeamTextSource(fileName, isMods ? mods.LogWarning : Debug.LogWarning);
        var text = contents.AsSpan();
        int firstBreak = text.IndexOf('\n');
        int headers = (firstBreak < 0 ? text : text[..firstBreak]).Count(',') + 1;
        if (isMods && headers != NumberOfColumns)
        {
            Debug.Log("Found " + headers + " headers, should be 35.Columns should be in this order: ");
            mods.LogError("Found " + headers + " headers, should be 35.  Columns should be in this order:");
            mods.LogError(ColumnTitles);
            mods.LogError("Using an automatically generated roster instead");
            return TeamResourcesManager.GenerateTeamRoster();
        }
        int lineCount = text.Count('\n') + 1;
        if (lineCount < 3) throw new TeamTextFormatException("A roster needs a header, a kick returner and a punt returner line", lineCount - 1);

        int kickReturner = 0, puntReturner = 0;
        var players = new List<PlayerData>();
        var fields = new Range[NumberOfColumns];
        var warnings = new List<string>();
        int i = -1;
        foreach (var range in text.Split('\n'))
        {
            i++;
            var line = text[range];
            if (i == 0) continue;
            if (i == 1)
            {
                kickReturner = ReadReturner(line, 1);
                continue;
            }
            if (i == 2)
            {
                puntReturner = ReadReturner(line, 2);
                continue;
            }
            int count = TeamTextSpans.SplitFields(line, fields);
            if (count < 2) continue;
            warnings.Clear();
            if (count >= NumberOfColumns && TryReadPlayer(line, fields, warnings, out var player))
            {
                foreach (var warning in warnings) source.Warn(ClassName, "Parse", i, warning);
                player.IndexOnTeam = players.Count;
                players.Add(player);
                continue;
            }
            string message = "Cound not process one of the players. Error on line " + i + " : '" + Quote(line) + "'";
            if (isMods) mods.LogError(message);
            // A player left out of a shipped team is a fault of the file: said as a warning, with the file and line.
            else source.Warn(ClassName, "Parse", message);
        }

        if (isMods)
        {
            int found = players.Count;
            if (found < TeamAssetManager.NUMBER_OF_PLAYERS_ON_ROSTER)
                mods.LogError("Not enough players in ROSTER.CSV.  Only found " + found + " players!");
            if (found < MinimumPlayers)
            {
                mods.LogError("Using an automatically generated roster instead");
                return TeamResourcesManager.GenerateTeamRoster();
            }
            if (found > TeamAssetManager.NUMBER_OF_PLAYERS_ON_ROSTER)
            {
                mods.LogWarning("Found too many players in ROSTER.CSV.  Found " + found + " players, discarding the extras.");
                players.RemoveRange(TeamAssetManager.NUMBER_OF_PLAYERS_ON_ROSTER, found - TeamAssetManager.NUMBER_OF_PLAYERS_ON_ROSTER);
            }
            kickReturner = ReturnerOnRoster(kickReturner, "kick", players.Count, source, 1);
            puntReturner = ReturnerOnRoster(puntReturner, "punt", players.Count, source, 2);
        }

        var roster = new RosterData(players.ToArray(), rosterType);
        roster.SetReturners(kickReturner, puntReturner);
        return roster;
    }

    /// <summary>A line as a message quotes it: trimmed, printable, bounded.</summary>
    internal static string Quote(ReadOnlySpan<char> line) => LogText.Printable(TeamTextSpans.Trim(line), QuotedLineLength);

    /// <summary>"label=slot": only the text between the first "=" and the next one counts, commas removed.</summary>
    private static int ReadReturner(ReadOnlySpan<char> line, int lineIndex)
    {
        int equals = line.IndexOf('=');
        if (equals < 0) throw new TeamTextFormatException("Expected '=' in the returner line", lineIndex);
        var rest = line[(equals + 1)..];
        int next = rest.IndexOf('=');
        var value = next < 0 ? rest : rest[..next];
        // A slot is a few digits; a longer value is no integer and is not copied whole.
        var digits = new System.Text.StringBuilder();
        bool tooLong = false;
        foreach (char c in value)
        {
            if (c == ',') continue;
            if (digits.Length == 64)
            {
                tooLong = true;
                break;
            }
            digits.Append(c);
        }
        var trimmed = TeamTextSpans.Trim(digits.ToString());
        if (tooLong || !TeamTextNumbers.TryParseInt(trimmed, out int slot))
            throw new TeamTextFormatException("The returner slot is not an integer: '" + LogText.Printable(trimmed, 64) + "'", lineIndex);
        return slot;
    }

    private static int ReturnerOnRoster(int slot, string kind, int players, TeamTextSource source, int lineIndex)
    {
        if (slot >= 0 && slot < players) return slot;
        source.Warn(ClassName, "Parse", lineIndex, "the " + kind + " returner slot " + slot + " is outside the roster's " + players + " players; slot 0 is used");
        return 0;
    }

    private static bool TryReadPlayer(ReadOnlySpan<char> line, Range[] ranges, List<string> warnings, out PlayerData player)
    {
        player = new PlayerData();
        Span<int> numbers = stackalloc int[NumberOfColumns];
        for (int column = 3; column < NumberOfColumns; column++)
        {
            if (column == 7) continue;
            if (!TeamTextNumbers.TryParseInt(Field(line, ranges, column), out numbers[column])) return false;
        }

        player.FirstName = Name(Field(line, ranges, 1), titles[1], warnings);
        player.LastName = Name(Field(line, ranges, 2), titles[2], warnings);
        foreach (var (column, range) in checkedColumns) numbers[column] = Checked(numbers[column], titles[column], range, warnings);
        player.SkinColor = numbers[3];
        player.Number = numbers[4];
        player.Height = numbers[5];
        player.Weight = numbers[6];
        player.PlayerPosition = TeamData.GetPositionFromString(Field(line, ranges, 7).ToString());
        player.Awareness = numbers[8];
        player.Speed = numbers[9];
        player.TackleBreaking = numbers[10];
        player.Fumbling = numbers[11];
        player.Catching = numbers[12];
        player.RouteRunning = numbers[13];
        player.PassBlocking = numbers[14];
        player.RunBlocking = numbers[15];
        player.ThrowPower = numbers[16];
        player.ThrowAccuracy = numbers[17];
        player.KickAccuracy = numbers[18];
        player.KickPower = numbers[19];
        player.BlockShedding = numbers[20];
        player.PassRushing = numbers[21];
        player.Tackling = numbers[22];
        player.HitPower = numbers[23];
        player.ManCoverage = numbers[24];
        player.ZoneCoverage = numbers[25];
        player.Fitness = numbers[26];
        player.Discipline = numbers[27];
        player.Potential = numbers[28];
        player.Visor = numbers[29];
        player.Sleeves = numbers[30];
        player.Bands = numbers[31];
        player.Wraps = numbers[32];
        player.Age = numbers[33];
        player.PortraitID = numbers[34];
        player.ContractLength = 0;
        player.Salary = 0;
        player.YearsRemainingOnContract = 0;
        return true;
    }

    private static ReadOnlySpan<char> Field(ReadOnlySpan<char> line, Range[] ranges, int column) => TeamTextSpans.Trim(line[ranges[column]]);

    /// <summary>A name column upper-cased, cut to <see cref="MaxNameLength"/> with a warning.</summary>
    internal static string Name(ReadOnlySpan<char> field, string title, List<string> warnings)
    {
        if (field.Length > MaxNameLength)
        {
            warnings.Add("the " + title + " column is " + field.Length + " characters long, above the limit of " + MaxNameLength + "; only its first " + MaxNameLength + " are kept");
            field = TeamTextSpans.CutTo(field, MaxNameLength);
        }
        return field.ToString().ToUpperInvariant();
    }

    /// <summary>The value limited to min..max, with a warning when it was outside.</summary>
    internal static int Checked(int value, string title, ValueRange range, List<string> warnings)
    {
        int limited = range.Clamp(value);
        if (limited != value) warnings.Add("the " + title + " column is " + value + ", outside " + range.Min + ".." + range.Max + "; " + limited + " is used");
        return limited;
    }
}
