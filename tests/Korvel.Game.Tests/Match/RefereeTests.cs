using Korvel.Engine.Hosting;
using Korvel.Match;
using Korvel.Startup;

namespace Korvel.Tests.Match;

/// <summary>
/// Seeded computer matches of the real squads (3-minute quarters, fouls far more often than the setting's), each
/// held snap by snap against the rules by the referee's check. The referee benchmark plays many more.
/// </summary>
public sealed class RefereeTests
{
    private static RulesCheck Referee(string home, string away, int seed)
    {
        var check = new RulesCheck();
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        MatchRunner.Output = TextWriter.Null;
        Assert.True(check.Play(home, away, seed, quarterMinutes: 3, penaltyFrequency: 60f), "the match reached its end");
        return check;
    }

    [Theory]
    [InlineData("DEFAULT_MINNESOTA", "DEFAULT_INDIANAPOLIS", 1019)]
    [InlineData("DEFAULT_MEXICO CITY", "DEFAULT_GREEN BAY", 1018)]
    [InlineData("DEFAULT_LOS ANGELES", "DEFAULT_DENVER", 1020)]
    [InlineData("DEFAULT_MIAMI", "DEFAULT_PHILADELPHIA", 1010)] // a false start pending as the 1st quarter ends
    public void A_computer_match_keeps_every_rule_at_every_snap(string home, string away, int seed)
    {
        var check = Referee(home, away, seed);
        Assert.True(check.Breaches.Count == 0, string.Join("\n", check.Breaches));
        var seen = check.Checked;
        Assert.True(seen.Tries > 0 && seen.Kickoffs > 0 && seen.FoulsBeforeTheSnap > 0 && seen.FoulsAccepted > 0 && seen.PossessionChanges > 0, seen.ToString());
        Assert.True(seen.PlayLogEntries >= seen.Snaps - 1, seen.ToString());
    }
}
