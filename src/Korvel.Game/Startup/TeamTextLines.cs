using Korvel.Teams;

namespace Korvel.Startup;

/// <summary>The line format of the TEAM and PLAYCALLING texts: "#" comments and lines with exactly one "=".</summary>
public static class TeamTextLines
{
    /// <summary>Calls <paramref name="add"/> for every accepted key and value, both trimmed, with the line's index.</summary>
    public static void Read(string text, Action<string, string, int> add)
    {
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            if (line.Length > 0 && line[0] == '#') continue;
            int equals = line.IndexOf('=');
            if (equals < 0 || line.IndexOf('=', equals + 1) >= 0) continue;
            string key = AssetManager.TrimString(line[..equals]);
            string value = AssetManager.TrimString(line[(equals + 1)..]);
            if (key.Length == 0 || value.Length == 0) continue;
            add(key, value, i);
        }
    }

    /// <summary>A team file from a TEAM text; a key given twice refuses the whole text.</summary>
    public static TeamFile ReadTeamFile(string text)
    {
        var teamFile = new TeamFile();
        Read(text, (key, value, line) =>
        {
            if (teamFile.GetNameValuePairs().ContainsKey(key)) throw new TeamTextFormatException("The key '" + key + "' is given twice", line);
            teamFile.AddNameValuePair(key, value);
        });
        return teamFile;
    }

    /// <summary>Tendencies from a PLAYCALLING text; a repeated key or a value that is not an integer refuses the whole text.</summary>
    public static TeamPlayCalling ReadPlayCalling(string text)
    {
        var playCalling = new TeamPlayCalling();
        Read(text, (key, value, line) =>
        {
            if (!TeamTextNumbers.TryParseInt(value, out int number)) throw new TeamTextFormatException("The value of '" + key + "' is not an integer: '" + value + "'", line);
            if (playCalling.GetNameValuePairs().ContainsKey(key)) throw new TeamTextFormatException("The key '" + key + "' is given twice", line);
            playCalling.AddNameValuePair(key, number);
        });
        return playCalling;
    }
}
