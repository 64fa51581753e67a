namespace Korvel.Presentation;

/// <summary>The four answers the toss winner can give.</summary>
public enum KickChoice
{
    HomeKicks,
    AwayKicks,
    HomeReceives,
    AwayReceives,
}

/// <summary>Who calls and who chooses at the toss, how the coin lands, and who receives after each choice.</summary>
public static class CoinTossRules
{
    /// <summary>The coin spins one of these two counts of half-turns: an even count lands heads.</summary>
    public const int FewestHalfTurns = 8, MostHalfTurns = 9;

    public const float SpinDegreesPerSecond = 500f, StartAngle = 90f;

    /// <summary>A user calls heads or tails in a two-user match, or when the user's team is away and the user calls plays.</summary>
    public static bool UserCalls(bool twoUsers, bool userIsHome, bool userCallsPlays) => twoUsers || (!userIsHome && userCallsPlays);

    /// <summary>A user chooses to kick or receive when he calls plays and his team won, or in a two-user match.</summary>
    public static bool UserChooses(bool twoUsers, bool userIsHome, bool userCallsPlays, bool awayTeamWon) =>
        userCallsPlays && (twoUsers || userIsHome != awayTeamWon);

    public static bool LandsHeads(int halfTurns) => halfTurns % 2 == 0;

    /// <summary>The away team's call wins when it matches the face the coin lands on.</summary>
    public static bool AwayTeamWins(bool calledHeads, int halfTurns) => calledHeads == LandsHeads(halfTurns);

    /// <summary>The spin that lands the coin so the toss goes to the winner the match drew.</summary>
    public static int HalfTurnsFor(bool calledHeads, bool awayTeamWins) =>
        calledHeads == awayTeamWins ? FewestHalfTurns : MostHalfTurns;

    /// <summary>Half-turns counted at an angle: the nearest whole number, a tie to the even one.</summary>
    public static int HalfTurnsAt(float angle) => (int)MathF.Round(angle / 180f, MidpointRounding.ToEven);

    public static bool HomeTeamReceives(KickChoice choice) => choice is KickChoice.AwayKicks or KickChoice.HomeReceives;

    /// <summary>The opening kickoff's receiver kicks to start the second half.</summary>
    public static bool HomeTeamGetsBallAtHalf(KickChoice choice) => !HomeTeamReceives(choice);

    /// <summary>Player one's side kicks off (and his playbook offers the kickoff plays).</summary>
    public static bool PlayerOneKicks(KickChoice choice, bool userIsHome) => HomeTeamReceives(choice) != userIsHome;
}
