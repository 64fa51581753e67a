using Korvel.Engine.Platform;
using Korvel.Teams;

namespace Korvel.Startup;

/// <summary>The line format of the TEAM and PLAYCALLING texts: "#" comments and lines with exactly one "=".</summary>
public static class TeamTextLines
{
    /// <summary>No key of ours is this long: a line with a longer key is ignored.</summary>
    public const int MaxKeyLength = 64;

    /// <summary>Entries after this many are ignored (a complete PLAYCALLING text has 273).</summary>
    public const int MaxEntries = 1024;

    private const string ClassName = "TeamTextLines";

    /// <summary>One accepted line: its trimmed key, its trimmed value (a view into the text) and its 0-based index.</summary>
    public delegate void EntryHandler(string key, ReadOnlySpan<char> value, int lineIndex);

    /// <summary>Calls <paramref name="add"/> for every accepted key and value, in line order.</summary>
    public static void Read(string text, TeamTextSource source, EntryHandler add)
    {
        var all = text.AsSpan();
        int lineIndex = -1;
        int entries = 0;
        foreach (var range in all.Split('\n'))
        {
            lineIndex++;
            var line = all[range];
            if (line.Length > 0 && line[0] == '#') continue;
            int equals = line.IndexOf('=');
            if (equals < 0 || line[(equals + 1)..].Contains('=')) continue;
            var key = TeamTextSpans.Trim(line[..equals]);
            var value = TeamTextSpans.Trim(line[(equals + 1)..]);
            if (key.Length == 0 || value.Length == 0) continue;
            if (key.Length > MaxKeyLength)
            {
                source.Warn(ClassName, "Read", lineIndex, "a key of " + key.Length + " characters is longer than " + MaxKeyLength + ", the line is ignored");
                continue;
            }
            if (++entries > MaxEntries)
            {
                source.Warn(ClassName, "Read", lineIndex, "more than " + MaxEntries + " entries, the rest of the text is ignored");
                return;
            }
            add(key.ToString(), value, lineIndex);
        }
    }

    /// <summary>A team file from a TEAM text; a key given twice refuses the whole text, a value too long is cut.</summary>
    public static TeamFile ReadTeamFile(string text) => ReadTeamFile(text, TeamTextSource.Unnamed("TEAM"));

    public static TeamFile ReadTeamFile(string text, TeamTextSource source)
    {
        var teamFile = new TeamFile();
        Read(text, source, (key, value, line) =>
        {
            if (teamFile.GetNameValuePairs().ContainsKey(key)) throw new TeamTextFormatException("The key '" + LogText.Printable(key) + "' is given twice", line);
            int limit = TeamFile.MaxValueLength(key);
            if (value.Length > limit)
            {
                source.Warn(ClassName, "ReadTeamFile", line, "the value of '" + LogText.Printable(key) + "' is " + value.Length
                    + " characters long, above the limit of " + limit + "; only its first " + limit + " are kept");
                value = TeamTextSpans.CutTo(value, limit);
            }
            teamFile.AddNameValuePair(key, value.ToString());
        });
        return teamFile;
    }

    /// <summary>Tendencies from a PLAYCALLING text; a repeated key or a value that is not an integer refuses the whole text.</summary>
    public static TeamPlayCalling ReadPlayCalling(string text) => ReadPlayCalling(text, TeamTextSource.Unnamed("PLAYCALLING"));

    public static TeamPlayCalling ReadPlayCalling(string text, TeamTextSource source)
    {
        var playCalling = new TeamPlayCalling();
        Read(text, source, (key, value, line) =>
        {
            if (!TeamTextNumbers.TryParseInt(value, out int number))
                throw new TeamTextFormatException("The value of '" + LogText.Printable(key) + "' is not an integer: '" + LogText.Printable(value, 64) + "'", line);
            if (playCalling.GetNameValuePairs().ContainsKey(key)) throw new TeamTextFormatException("The key '" + LogText.Printable(key) + "' is given twice", line);
            playCalling.AddNameValuePair(key, number);
        });
        return playCalling;
    }
}
