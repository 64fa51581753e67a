using System.Globalization;
using Korvel.Engine.Loop;
using Korvel.Startup;

namespace Korvel.Match;

/// <summary>
/// The game's own flags for a match started from the command line (<c>--scene Game</c>): the two built-in teams, the
/// quarter length in minutes and the match's seed.
/// </summary>
public sealed record MatchFlags(string HomeTeamID, string AwayTeamID, int QuarterLengthIndex, int Seed)
{
    public const string Usage = "match flags: [--home TEAM] [--away TEAM] [--quarter-length MINUTES (3, 5, 10, 15 ... 30)] [--seed N]";

    public static readonly MatchFlags Default = new("DEFAULT_ATLANTA", "DEFAULT_BOSTON", 1, MatchManager.DefaultSeed);

    /// <summary>The flags of this run when the command line gave any; the "Game" scene reads them.</summary>
    public static MatchFlags? Current { get; set; }

    internal static void ResetStatics() => Current = null;


    /// <summary>Quarter length in minutes for an option index: 3 for 0, else five times the index.</summary>
    public static int MinutesOf(int quarterLengthIndex) => MatchManager.QuarterLengthOf(quarterLengthIndex) / 60;

    /// <summary>
    /// Takes the match flags out of <paramref name="args"/>, leaving the others, and sets <see cref="Current"/> when
    /// there were any. False, with the reason, for a value that is missing or wrong.
    /// </summary>
    public static bool TryTake(List<string> args, out string? error)
    {
        error = null;
        var flags = Default;
        bool any = false;
        for (int i = 0; i < args.Count;)
        {
            string flag = args[i];
            if (flag is not ("--home" or "--away" or "--quarter-length" or "--seed"))
            {
                i++;
                continue;
            }
            if (i + 1 >= args.Count)
            {
                error = $"{flag} needs a value; {Usage}";
                return false;
            }
            string value = args[i + 1];
            args.RemoveRange(i, 2);
            any = true;
            switch (flag)
            {
                case "--home" or "--away":
                    if (BuiltInTeam(value) is not { } id)
                    {
                        error = $"{flag} {value}: no built-in team of that name (for example DEFAULT_ATLANTA or ATLANTA)";
                        return false;
                    }
                    flags = flag == "--home" ? flags with { HomeTeamID = id } : flags with { AwayTeamID = id };
                    break;
                case "--quarter-length":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int minutes) || IndexOfMinutes(minutes) is not { } index)
                    {
                        error = $"--quarter-length {value}: minutes must be 3 or a multiple of 5 up to 30";
                        return false;
                    }
                    flags = flags with { QuarterLengthIndex = index };
                    break;
                default:
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                    {
                        error = $"--seed {value}: the seed is a whole number";
                        return false;
                    }
                    flags = flags with { Seed = seed };
                    break;
            }
        }
        if (any) Current = flags;
        return true;
    }

    private static int? IndexOfMinutes(int minutes)
    {
        if (minutes == 3) return 0;
        if (minutes % 5 != 0 || minutes < 5 || minutes > 30) return null;
        return minutes / 5;
    }

    private static string? BuiltInTeam(string name)
    {
        string upper = name.ToUpperInvariant();
        foreach (string id in TeamAssetManager.DEFAULT_TEAMS)
            if (id == upper || id == TeamAssetManager.DefaultPrefix + upper) return id;
        return null;
    }
}
