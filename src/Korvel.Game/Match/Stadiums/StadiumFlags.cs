namespace Korvel.Match.Stadiums;

/// <summary>The weathers the stadium tool scene steps through: three lightings, and rain or snow under cloud.</summary>
public enum StadiumWeather
{
    Night = 0,
    Sunny = 1,
    Cloudy = 2,
    Rain = 3,
    Snow = 4,
}

/// <summary>The stadium tool scene's own flags: <c>--stadium NAME</c> and <c>--weather Night|Sunny|Cloudy|Rain|Snow</c>.</summary>
public sealed record StadiumFlags(string? Stadium, StadiumWeather Weather)
{
    public const string Usage = "stadium flags: [--stadium NAME] [--weather Night|Sunny|Cloudy|Rain|Snow]";

    public static StadiumFlags? Current { get; set; }

    internal static void ResetStatics() => Current = null;

    public static StadiumLighting LightingOf(StadiumWeather weather) => weather switch
    {
        StadiumWeather.Night => StadiumLighting.Night,
        StadiumWeather.Sunny => StadiumLighting.Sunny,
        _ => StadiumLighting.Cloudy,
    };

    /// <summary>
    /// Takes the stadium flags out of <paramref name="args"/>, leaving the others, and sets <see cref="Current"/> when
    /// there were any. False, with the reason, for a value that is missing or wrong.
    /// </summary>
    public static bool TryTake(List<string> args, out string? error)
    {
        error = null;
        var flags = new StadiumFlags(null, StadiumWeather.Sunny);
        bool any = false;
        for (int i = 0; i < args.Count;)
        {
            string flag = args[i];
            if (flag is not ("--stadium" or "--weather"))
            {
                i++;
                continue;
            }
            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 1].Trim().Length == 0)
            {
                error = $"{flag} needs a value; {Usage}";
                return false;
            }
            string value = args[i + 1];
            args.RemoveRange(i, 2);
            any = true;
            if (flag == "--stadium")
            {
                flags = flags with { Stadium = value.Trim() };
                continue;
            }
            if (!Enum.TryParse(value, ignoreCase: true, out StadiumWeather weather) || !Enum.IsDefined(weather) || char.IsDigit(value.Trim()[0]))
            {
                error = $"--weather {value}: one of Night, Sunny, Cloudy, Rain, Snow";
                return false;
            }
            flags = flags with { Weather = weather };
        }
        if (any) Current = flags;
        return true;
    }
}
