/*
 * Plays a whole scripted match with fouls and injuries made frequent, and checks that flags,
 * timeouts and injuries all occur and that penalties add up. Play hooks counters onto the match's
 * events before it runs and reads the penalty totals when the game ends. The test then judges the
 * collected numbers and the log.
 */
using Korvel.Match;
using Korvel.Startup;
using Korvel.Teams;

namespace Korvel.Tests.Match;

/// <summary>The rules around the play over whole headless matches of the scripted squads.</summary>
public sealed class RulesMatchTests
{
    private sealed class Seen
    {
        public int Flags, Timeouts, Injured, Returned;
        /// <summary>
        /// The same penalties counted two ways: on the team's own stats, and summed over its
        /// players.
        /// </summary>
        public (int team, int players) UserPenalties, CompPenalties;
        public string Log = "";
    }

    /// <summary>Fouls on nearly every play and injuries often, so a short match shows them all.</summary>
    private sealed class FrequentFoulsAndInjuries : Korvel.Engine.Core.Behaviour
    {
        protected override void Start()
        {
            // Uses the saved settings if there is a store and defaults if not. The changed
            // settings are given to the match as well, so they apply even without a store.
            var settings = Korvel.Saving.SavedGameManager.self?.gameSettings ?? Korvel.Saving.SGD_GameSettings.CreateDefaults("");
            if (Korvel.Saving.SavedGameManager.self is { } store) store.gameSettings = settings;
            settings.PenaltyFrequency = 400f;
            settings.InjuryFrequency = 20;
            MatchManager.instance!.gameSettings = settings;
        }
    }

    private static int PlayerPenalties(TeamData? team)
    {
        int sum = 0;
        // A missing team, an empty roster slot or a player without game stats adds 0 instead of
        // failing.
        for (int i = 0; i < (team?.GetNumberOfPlayersOnRoster() ?? 0); i++) sum += team!.GetPlayer(i)?.CurrentGameStats?.Penalties ?? 0;
        return sum;
    }

    private static Seen Play(int seed)
    {
        var seen = new Seen();
        var result = ScriptedMatchTests.PlayMatch(seed, alsoInstall: (go, match) =>
        {
            go.AddComponent<FrequentFoulsAndInjuries>();
            var penalties = go.GetComponent<PenaltyManager>()!;
            penalties.PenaltyFlagged += _ => seen.Flags++;
            go.GetComponent<TimeoutManager>()!.TimeoutTaken += (_, _) => seen.Timeouts++;
            // One event reports both directions; the flag tells a player getting hurt from one
            // coming back.
            match.InjuryChanged += (_, _, hurt) => { if (hurt) seen.Injured++; else seen.Returned++; };
            // The totals are taken at the end of the game, so they include the last play's
            // penalties.
            match.GameEnded += () =>
            {
                seen.UserPenalties = (match.Stats.userTeamStats.penalties, PlayerPenalties(PersistentData.userTeamData));
                seen.CompPenalties = (match.Stats.compTeamStats.penalties, PlayerPenalties(PersistentData.compTeamData));
            };
        });
        Assert.StartsWith("FINAL", result.BoxScore);
        seen.Log = result.Log;
        return seen;
    }

    [Fact]
    public void A_match_flags_and_enforces_fouls_takes_timeouts_and_its_injured_return()
    {
        var seen = Play(seed: 5);
        Assert.True(seen.Flags > 0, "fouls were flagged");
        Assert.Contains(".  It was accepted", seen.Log);
        Assert.True(seen.Timeouts > 0, "timeouts were taken");
        Assert.True(seen.Injured > 0 && seen.Returned > 0, "players were hurt and came back");
        // Without at least one penalty, the two comparisons below could pass as 0 equals 0.
        Assert.True(seen.UserPenalties.team + seen.CompPenalties.team > 0);
        Assert.Equal(seen.UserPenalties.team, seen.UserPenalties.players);
        Assert.Equal(seen.CompPenalties.team, seen.CompPenalties.players);
    }
}
