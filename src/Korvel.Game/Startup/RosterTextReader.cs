using Korvel.Engine.Platform;
using Korvel.Teams;

namespace Korvel.Startup;

/// <summary>Reads a ROSTER text: a header of 35 columns, the kick and punt returner lines, then one player per line.</summary>
public static class RosterTextReader
{
    public const int NumberOfColumns = 35;

    public const string ColumnTitles =
        "INDEX, FIRST, LAST, SKIN, NUMBER, Height, Weight, POS, AWARE, SPEED, TLK BRK, FUMBLE, CATCH, RTRN, PAS BLK, RUN BLK, THR PWR, THR ACC, KCK PWR, KCK ACC, BLK SHD, PAS RSH, TACKLE, HIT PWR, M COV, Z COV, FITNESS, DISCIPLINE, POTENTIAL, VISOR, SLEEVES, BANDS, WRAPS, AGE, PORTRAIT";

    private const int MinimumRating = 5;
    private const int MaximumRating = 99;

    /// <summary>
    /// The roster of a text. Mod messages go to <paramref name="mods"/> when given, else to the debug log.
    /// Throws <see cref="TeamTextFormatException"/> for a text it refuses whole (fewer than three lines, a bad returner line).
    /// </summary>
    public static RosterData Parse(string contents, bool isMods, RosterType rosterType, ITeamModSource mods)
    {
        var lines = contents.Split('\n');
        int headers = lines[0].Split(',').Length;
        if (isMods && headers != NumberOfColumns)
        {
            Debug.Log("Found " + headers + " headers, should be 35.Columns should be in this order: ");
            mods.LogError("Found " + headers + " headers, should be 35.  Columns should be in this order:");
            mods.LogError(ColumnTitles);
            mods.LogError("Using an automatically generated roster instead");
            return TeamResourcesManager.GenerateTeamRoster();
        }
        if (lines.Length < 3) throw new TeamTextFormatException("A roster needs a header, a kick returner and a punt returner line", lines.Length - 1);
        int kickReturner = ReadReturner(lines[1], 1);
        int puntReturner = ReadReturner(lines[2], 2);

        var players = new List<PlayerData>();
        for (int i = 3; i < lines.Length; i++)
        {
            var fields = lines[i].Split(',');
            if (fields.Length < 2) continue;
            if (TryReadPlayer(fields, out var player))
            {
                player.IndexOnTeam = players.Count;
                players.Add(player);
                continue;
            }
            string message = "Cound not process one of the players. Error on line " + i + " : '" + AssetManager.TrimString(lines[i]) + "'";
            if (isMods) mods.LogError(message);
            else Debug.Log(message);
        }

        if (isMods)
        {
            int found = players.Count;
            if (found < TeamAssetManager.NUMBER_OF_PLAYERS_ON_ROSTER)
                mods.LogError("Not enough players in ROSTER.CSV.  Only found " + found + " players!");
            else if (found > TeamAssetManager.NUMBER_OF_PLAYERS_ON_ROSTER)
            {
                mods.LogWarning("Found too many players in ROSTER.CSV.  Found " + found + " players, discarding the extras.");
                players.RemoveRange(TeamAssetManager.NUMBER_OF_PLAYERS_ON_ROSTER, found - TeamAssetManager.NUMBER_OF_PLAYERS_ON_ROSTER);
            }
        }

        var roster = new RosterData(players.ToArray(), rosterType);
        roster.SetReturners(kickReturner, puntReturner);
        return roster;
    }

    /// <summary>"label=slot": only the text between the first "=" and the next one counts, commas removed.</summary>
    private static int ReadReturner(string line, int lineIndex)
    {
        int equals = line.IndexOf('=');
        if (equals < 0) throw new TeamTextFormatException("Expected '=' in the returner line", lineIndex);
        int next = line.IndexOf('=', equals + 1);
        string value = (next < 0 ? line[(equals + 1)..] : line[(equals + 1)..next]).Replace(",", "");
        if (!TeamTextNumbers.TryParseInt(AssetManager.TrimString(value), out int slot))
            throw new TeamTextFormatException("The returner slot is not an integer: '" + AssetManager.TrimString(value) + "'", lineIndex);
        return slot;
    }

    private static bool TryReadPlayer(string[] fields, out PlayerData player)
    {
        player = new PlayerData();
        if (fields.Length < NumberOfColumns) return false;
        for (int i = 0; i < NumberOfColumns; i++) fields[i] = AssetManager.TrimString(fields[i]);

        player.FirstName = fields[1].ToUpperInvariant();
        player.LastName = fields[2].ToUpperInvariant();
        bool ok = TryInt(fields[3], out player.SkinColor)
            & TryInt(fields[4], out player.Number)
            & TryInt(fields[5], out player.Height)
            & TryClamped(fields[6], 150, 500, out player.Weight);
        player.PlayerPosition = TeamData.GetPositionFromString(fields[7]);
        ok = ok
            & TryRating(fields[8], out player.Awareness)
            & TryRating(fields[9], out player.Speed)
            & TryRating(fields[10], out player.TackleBreaking)
            & TryRating(fields[11], out player.Fumbling)
            & TryRating(fields[12], out player.Catching)
            & TryRating(fields[13], out player.RouteRunning)
            & TryRating(fields[14], out player.PassBlocking)
            & TryRating(fields[15], out player.RunBlocking)
            & TryRating(fields[16], out player.ThrowPower)
            & TryRating(fields[17], out player.ThrowAccuracy)
            & TryRating(fields[18], out player.KickAccuracy)
            & TryRating(fields[19], out player.KickPower)
            & TryRating(fields[20], out player.BlockShedding)
            & TryRating(fields[21], out player.PassRushing)
            & TryRating(fields[22], out player.Tackling)
            & TryRating(fields[23], out player.HitPower)
            & TryRating(fields[24], out player.ManCoverage)
            & TryRating(fields[25], out player.ZoneCoverage)
            & TryRating(fields[26], out player.Fitness)
            & TryRating(fields[27], out player.Discipline)
            & TryRating(fields[28], out player.Potential)
            & TryInt(fields[29], out player.Visor)
            & TryInt(fields[30], out player.Sleeves)
            & TryInt(fields[31], out player.Bands)
            & TryInt(fields[32], out player.Wraps)
            & TryClamped(fields[33], 15, 99, out player.Age)
            & TryInt(fields[34], out player.PortraitID);
        player.ContractLength = 0;
        player.Salary = 0;
        player.YearsRemainingOnContract = 0;
        return ok;
    }

    internal static bool TryInt(string text, out int value) => TeamTextNumbers.TryParseInt(text, out value);

    internal static bool TryRating(string text, out int value) => TryClamped(text, MinimumRating, MaximumRating, out value);

    internal static bool TryClamped(string text, int min, int max, out int value)
    {
        if (!TryInt(text, out value)) return false;
        value = Math.Clamp(value, min, max);
        return true;
    }
}
