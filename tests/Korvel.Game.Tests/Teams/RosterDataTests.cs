/*
 * Pins down how RosterData places players in slots, counts them, judges which positions run short,
 * searches for the best and worst, copies a roster and scouts a draft class. Small rosters come
 * from Of, where a player's place in the argument list is his slot; whole ones come from Build,
 * out of counts per position. Many expected values are therefore slot numbers, and reordering the
 * arguments changes them. The two scouting tests seed the random generator before the call,
 * because their results are drawn.
 */
using Korvel.Teams;
using Korvel.Tests.Startup;

namespace Korvel.Tests.Teams;

/// <summary>
/// The numbers given to PlayerFixtures.Rated are ratings, and a player's overall can differ from
/// them by position, so compare players of one position or use GetOverall.
/// </summary>
public class RosterDataTests
{
    // Counts per generic position that meet every target exactly (56 players in all).
    private static readonly (Position position, int count)[] atTarget =
    {
        (Position.QB, 3), (Position.RB, 4), (Position.FB, 1), (Position.WR, 6), (Position.TE, 3), (Position.OT, 4),
        (Position.G, 3), (Position.C, 2), (Position.DT, 3), (Position.DE, 5), (Position.ILB, 4), (Position.OLB, 5),
        (Position.CB, 5), (Position.FS, 2), (Position.SS, 2), (Position.K, 2), (Position.P, 2),
    };

    /// <summary>
    /// Asks countOf for each position, passing its target count, and fills the slots in table
    /// order. The roster gets exactly as many slots as players, so it has no open slot, and a count
    /// of 0 leaves the position out altogether.
    /// </summary>
    private static RosterData Build(Func<Position, int, int> countOf)
    {
        var players = new List<PlayerData?>();
        foreach (var (position, target) in atTarget)
            for (int i = 0; i < countOf(position, target); i++) players.Add(PlayerFixtures.Rated(position, 60));
        var roster = new RosterData(players.Count);
        for (int i = 0; i < players.Count; i++) roster.SetPlayer(i, players[i]);
        return roster;
    }

    /// <summary>
    /// The argument index becomes the slot and the argument count the roster size; a null argument
    /// leaves its slot open.
    /// </summary>
    private static RosterData Of(params PlayerData?[] players)
    {
        var roster = new RosterData(players.Length);
        for (int i = 0; i < players.Length; i++) roster.SetPlayer(i, players[i]);
        return roster;
    }

    [Fact]
    public void Teammates_who_would_show_one_face_get_the_next_free_portrait_of_their_set_and_a_face_of_his_own_stays()
    {
        // Tone and weight choose the portrait set, so only faces alike in both can clash.
        static PlayerData Face(int tone, int weight, int portrait)
        {
            var p = PlayerFixtures.Rated(Position.WR, 60);
            (p.SkinColor, p.Weight, p.PortraitID) = (tone, weight, portrait);
            return p;
        }
        // 0 shows portrait 1, as does the set's count (168 for tone 1, small); tone 2 and the large set are other faces.
        var roster = Of(Face(1, 200, 5), Face(1, 200, 5), Face(1, 200, 0), Face(1, 200, 1), Face(1, 200, 168), Face(2, 200, 5), Face(1, 300, 5), Face(1, 200, 6));
        // Slot 1 shares portrait 5 with slot 0 and skips 6, which slot 7 holds further down, to
        // land on 7. Slots 2, 3 and 4 would all show portrait 1: the first keeps its 0, the others
        // move on to 2 and 3. A pass that looked only at earlier slots would hand out 6 and take
        // it from its owner.
        roster.GiveTeammatesTheirOwnPortraits();
        Assert.Equal([5, 7, 0, 2, 3, 5, 5, 6], roster.roster.Select(p => p!.PortraitID));
    }

    [Fact]
    public void A_generated_roster_shows_no_face_twice()
    {
        // Generation is random, so ten rosters are tried. The shown portraits are compared instead
        // of the stored numbers, because two numbers such as 0 and 1 can show one face.
        for (int n = 0; n < 10; n++)
        {
            var faces = Korvel.Startup.TeamResourcesManager.GenerateTeamRoster().roster.Select(p => Korvel.Startup.PortraitManager.ShownPortraitOf(p!)).ToList();
            Assert.Equal(faces.Count, faces.Distinct().Count());
        }
    }

    [Fact]
    public void Slots_outside_the_roster_are_ignored_and_players_learn_their_slot()
    {
        var player = PlayerFixtures.Rated(Position.QB, 70);
        var roster = new RosterData(3);
        roster.SetPlayer(2, player);
        // A roster of 3 has slots 0 to 2, so 3 and -1 lie just past either end. Both writes and
        // the removal from slot 9 must pass without an exception and leave the counts at one
        // filled and two open.
        roster.SetPlayer(3, PlayerFixtures.Rated(Position.QB, 70));
        roster.SetPlayer(-1, PlayerFixtures.Rated(Position.QB, 70));
        roster.RemovePlayerFromRoster(9);
        Assert.Equal(2, player.IndexOnTeam);
        Assert.Null(roster.GetPlayer(3));
        Assert.Null(roster.GetPlayer(-1));
        Assert.Equal(1, roster.FindNumberOfFilledRosterSpots());
        Assert.Equal(2, roster.FindNumberOfOpenRosterSpots());
    }

    [Fact]
    public void Next_open_slot()
    {
        var full = Of(PlayerFixtures.Rated(Position.QB, 60), PlayerFixtures.Rated(Position.RB, 60));
        Assert.Equal(-1, full.FindNextOpenRosterIndex());
        // A roster made without a size has no open slot to offer and answers -1, as a full one
        // does.
        Assert.Equal(-1, new RosterData().FindNextOpenRosterIndex());
        var gaps = Of(null, PlayerFixtures.Rated(Position.QB, 60), null);
        Assert.Equal(0, gaps.FindNextOpenRosterIndex());
    }

    [Fact]
    public void A_roster_without_a_quarterback_needs_one_most()
    {
        // Three quarterbacks short of the target and with no starter either, so both the need
        // search and the missing search must name him.
        var roster = Build((p, target) => p == Position.QB ? 0 : target);
        Assert.Equal(Position.QB, roster.FindMostNeededPosition(false));
        Assert.Equal(Position.QB, roster.FindAnyMissingPositionsOnRoster(false));
    }

    [Fact]
    public void Ignoring_kickers_hides_a_missing_kicker()
    {
        var roster = Build((p, target) => p == Position.K ? 0 : target);
        // The flag leaves kickers out of the check; Position.None is the answer when nothing is
        // missing.
        Assert.Equal(Position.K, roster.FindAnyMissingPositionsOnRoster(false));
        Assert.Equal(Position.None, roster.FindAnyMissingPositionsOnRoster(true));
    }

    [Fact]
    public void Below_target_but_not_below_starters_is_needed_without_being_missing()
    {
        // DE and OLB two short of their targets each; DE comes first in the generic list.
        var roster = Build((p, target) => p is Position.DE or Position.OLB ? target - 2 : target);
        Assert.Equal(Position.DE, roster.FindMostNeededPosition(false));
        Assert.Equal(Position.None, roster.FindAnyMissingPositionsOnRoster(false));
    }

    [Fact]
    public void Least_needed_backup_is_the_largest_surplus_or_QB()
    {
        // With no position above its target there is no surplus to choose from, and QB is the
        // fallback answer. Below, TE is one over and CB two over, so CB wins.
        Assert.Equal(Position.QB, Build((_, target) => target).FindLeastNeededBackupPosition());
        var roster = Build((p, target) => p == Position.TE ? target + 1 : p == Position.CB ? target + 2 : target);
        Assert.Equal(Position.CB, roster.FindLeastNeededBackupPosition());
    }

    [Theory]
    [InlineData(Position.KR)]
    [InlineData(Position.GUN)]
    [InlineData(Position.None)]
    public void Needs_of_non_roster_positions_are_0_and_logged(Position position)
    {
        using var log = new LogCapture();
        Assert.Equal(0, RosterData.GetTargetNumberOfPlayersForPosition(position));
        Assert.Equal(0, RosterData.GetNumberOfStartersForPosition(position));
        // Assert.All also passes on an empty list; the count of 2, one message for each call, is
        // what proves that both calls logged.
        Assert.All(log.Messages, m => Assert.Equal("Unknown Starting Position Specified: " + position, m));
        Assert.Equal(2, log.Messages.Count);
    }

    [Fact]
    public void Best_at_a_missing_position_is_the_one_who_would_play_it_best()
    {
        // Strong only in what a quarterback needs, so his overall beats the blocker's although he
        // would make the poorer fullback.
        var passer = PlayerFixtures.Rated(Position.QB, 20);
        passer.ThrowAccuracy = passer.ThrowPower = passer.Awareness = 95;
        var blocker = PlayerFixtures.Rated(Position.OT, 60);
        blocker.RunBlocking = blocker.PassBlocking = blocker.TackleBreaking = 95;
        var roster = Of(passer, blocker);
        Assert.True(passer.GetOverall() > blocker.GetOverall());
        // Nobody is a fullback, so the search rates each player as if he played there. Ranking by
        // their own overalls would give slot 0, as the assertion above shows.
        Assert.Equal(1, roster.FindBestPlayerAtPosition(Position.FB, null));
        Assert.Equal(0, roster.FindBestPlayerAtPosition(Position.QB, null));
        // Excluding slot 0 removes the only quarterback, which makes the position missing and
        // brings the same fallback into play: the blocker is chosen. With nobody left at all, as
        // in the last two calls, the answer is -1.
        Assert.Equal(1, roster.FindBestPlayerAtPosition(Position.QB, new[] { 0 }));
        Assert.Equal(-1, new RosterData().FindBestPlayerAtPosition(Position.QB, null));
        Assert.Equal(-1, Of(passer).FindBestPlayerAtPosition(Position.QB, new[] { 0 }));
    }

    [Fact]
    public void A_draft_class_ranks_undrafted_players_by_the_scouts_estimate()
    {
        var drafted = PlayerFixtures.Rated(Position.QB, 95);
        // A round other than 0 marks him as picked. He has the highest estimate, 99, so any search
        // that forgot to skip drafted players would return slot 0.
        drafted.RoundDrafted = 1;
        drafted.EstimatedOverall = 99;
        var hidden = PlayerFixtures.Rated(Position.QB, 90);
        // His true overall beats those of both players after him, yet his estimate of 70 is the
        // lowest, so he must come last. This fails if a draft roster is ranked by real ability.
        hidden.EstimatedOverall = 70;
        var first = PlayerFixtures.Rated(Position.QB, 60);
        first.EstimatedOverall = 80;
        var second = PlayerFixtures.Rated(Position.QB, 70);
        second.EstimatedOverall = 80;
        var players = new PlayerData?[] { drafted, hidden, first, second };
        var draft = new RosterData(players, RosterType.Draft);
        Assert.Equal(2, draft.FindBestPlayer(-1, -1, -1)); // equal estimates: the lower slot
        Assert.Equal(3, draft.FindBestPlayer(2, -1, -1));
        Assert.Equal(2, draft.FindBestPlayerAtPosition(Position.QB, null));
        // The three undrafted players are excluded and the drafted one does not count, so nobody
        // is left.
        Assert.Equal(-1, draft.FindBestPlayer(1, 2, 3));
        Span<int> best = stackalloc int[3];
        draft.FindBestPlayers(best);
        Assert.Equal([2, 3, 1], best.ToArray());
    }

    // Overalls by slot (null: an open slot) and the best three in one pass.
    [Theory]
    [InlineData(new[] { 60, 90, 70, 90, 80 }, new[] { 1, 3, 4 })]
    [InlineData(new[] { 70, 70, 70, 70 }, new[] { 0, 1, 2 })]
    [InlineData(new[] { 50, -1, 80 }, new[] { 2, 0, -1 })]
    [InlineData(new[] { -1, 40, -1 }, new[] { 1, -1, -1 })]
    [InlineData(new int[0], new[] { -1, -1, -1 })]
    public void The_best_players_in_one_pass_are_those_the_search_finds_one_after_another(int[] overalls, int[] expected)
    {
        // One slot more than the list, so the last slot stays open and the empty case still has a
        // slot to scan. A -1 in the overalls leaves that slot open too, while a -1 in the expected
        // array means no player was found.
        var roster = new RosterData(overalls.Length + 1);
        for (int i = 0; i < overalls.Length; i++)
            if (overalls[i] >= 0) roster.SetPlayer(i, PlayerFixtures.Rated(Position.WR, overalls[i]));
        Span<int> best = stackalloc int[3];
        roster.FindBestPlayers(best);
        // Each search excludes the earlier finds. Once one gives -1, passing it on excludes
        // nobody, and the next gives -1 as well: 50, open, 80 yields 2, 0, -1.
        int first = roster.FindBestPlayer(-1, -1, -1), second = roster.FindBestPlayer(first, -1, -1);
        Assert.Equal(expected, best.ToArray());
        // Compares the single pass with the chained searches, so the two must settle ties the same
        // way, by the lower slot: 60, 90, 70, 90, 80 gives 1, 3, 4.
        Assert.Equal([first, second, roster.FindBestPlayer(first, second, -1)], best.ToArray());
    }

    [Fact]
    public void Searches_with_nobody_qualifying_give_their_no_player_value()
    {
        var roster = Of(PlayerFixtures.Rated(Position.QB, 60, age: 24), PlayerFixtures.Rated(Position.WR, 70, age: 30));
        // The no-player value differs by search: the worst and over-age searches answer 0, which
        // is also a slot number, and FindBestPlayer answers -1. The ages here are 24 and 30, so
        // neither reaches 40 and neither is above 30.
        Assert.Equal(0, roster.FindWorstPlayer(40, -1, -1, -1));
        Assert.Equal(0, roster.FindBestPlayerOverAge(30, -1, -1, -1));
        Assert.Equal(0, roster.FindWorstPlayerAtPosition(Position.K, 0, null));
        Assert.Equal(-1, roster.FindBestPlayer(0, 1, -1));
    }

    [Fact]
    public void Worst_and_best_searches_respect_ages_and_exclusions()
    {
        var roster = Of(
            PlayerFixtures.Rated(Position.WR, 80, age: 31),
            PlayerFixtures.Rated(Position.WR, 50, age: 22),
            PlayerFixtures.Rated(Position.WR, 60, age: 28),
            PlayerFixtures.Rated(Position.WR, 90, age: 30));
        Assert.Equal(1, roster.FindWorstPlayer(0, -1, -1, -1));
        // A lower age bound of 23 drops the 22-year-old rated 50, leaving 60 in slot 2 as the
        // worst. Excluding slot 2 as well leaves 80 against 90, hence slot 0.
        Assert.Equal(2, roster.FindWorstPlayer(23, -1, -1, -1));
        Assert.Equal(0, roster.FindWorstPlayer(23, 2, -1, -1));
        Assert.Equal(2, roster.FindWorstPlayerAtPosition(Position.WR, 0, new[] { 1 }));
        Assert.Equal(0, roster.FindBestPlayerOverAge(30, -1, -1, -1)); // strictly older: the 30-year-old does not count
        Assert.Equal(3, roster.FindBestPlayer(-1, -1, -1));
    }

    [Fact]
    public void Sorting_puts_the_best_first_and_keeps_the_first_of_equals_ahead()
    {
        var roster = new RosterData(8);
        roster.SetPlayer(1, PlayerFixtures.Rated(Position.CB, 90));
        roster.SetPlayer(3, PlayerFixtures.Rated(Position.CB, 60));
        roster.SetPlayer(7, PlayerFixtures.Rated(Position.CB, 90));
        // Slots 7 and 1 are equally good and stand in the reverse of slot order, so the result
        // shows that ties follow the order of the array and not the slot numbers. The array is
        // sorted in place and names filled slots only.
        var order = new[] { 3, 7, 1 };
        roster.SortPlayersByOverall(order);
        Assert.Equal(new[] { 7, 1, 3 }, order);
        var single = new[] { 3 };
        roster.SortPlayersByOverall(single);
        roster.SortPlayersByOverall(Array.Empty<int>());
        Assert.Equal(new[] { 3 }, single);
    }

    [Fact]
    public void A_copied_roster_has_new_players_and_resets_its_returners()
    {
        var source = Of(PlayerFixtures.Rated(Position.RB, 70), null);
        // Returners and a game line are set on the source so that the reset values in the copy
        // cannot merely be the source's own.
        source.SetReturners(1, 1);
        source.GetPlayer(0)!.CreateNewPlayerStatsForGame();
        var copy = new RosterData(source);
        // Changing the copy's player must leave the source at 70, which holds only if the player
        // himself was copied.
        copy.GetPlayer(0)!.Speed = 10;
        Assert.Equal(70, source.GetPlayer(0)!.Speed);
        Assert.Null(copy.GetPlayer(0)!.CurrentGameStats);
        Assert.Null(copy.GetPlayer(1));
        Assert.Equal((0, 0), (copy.GetKickReturnerIndex(), copy.GetPuntReturnerIndex()));
    }

    [Fact]
    public void Scouting_a_draft_class_rolls_regions_percentages_and_estimates()
    {
        // Two hundred prospects make it practically certain that each of the four regions turns
        // up; the fixed seed makes the outcome repeatable.
        var players = Enumerable.Range(0, 200).Select(_ => (PlayerData?)PlayerFixtures.Rated(Position.QB, 70)).ToArray();
        var draft = new RosterData(players, RosterType.Draft);
        // The other staff places stay null, so two regions have no scout and earn no bonus.
        var staff = new CoachData?[15];
        staff[(int)CoachPositions.West_Scout] = new CoachData { Evaluation = 90 }; // region value 22
        staff[(int)CoachPositions.Central_Scout] = new CoachData { Evaluation = 5 }; // region value 1
        Korvel.Engine.Core.GameRandom.InitState(11);
        draft.CreateScoutingData(staff);
        var regions = new HashSet<ScoutingRegion>();
        foreach (var p in players)
        {
            regions.Add(p!.ScoutRegion);
            // The bonus is drawn below the region value, so 22 adds at most 21 and a value of 1
            // adds nothing. Only West prospects can therefore exceed 49, which the last assertion
            // uses to show that a bonus was given.
            int extra = p.ScoutRegion == ScoutingRegion.West ? 21 : 0;
            Assert.InRange(p.ScoutPercentage, 25, 49 + extra);
            // Better scouting narrows the error: 25 percent gives a margin of 15, 70 percent a
            // margin of 6. The upper end of the draw is exclusive, hence the - 1 in the range
            // below.
            int margin = 20 - p.ScoutPercentage / 5;
            Assert.InRange(p.EstimatedOverall, p.GetOverall() - margin, p.GetOverall() + margin - 1);
        }
        Assert.Equal(4, regions.Count);
        Assert.Contains(players, p => p!.ScoutPercentage > 49);
    }

    [Fact]
    public void Scouting_a_draft_class_draws_each_prospect_whole_before_the_next()
    {
        PlayerData?[] players = [PlayerFixtures.Rated(Position.QB, 40), PlayerFixtures.Rated(Position.RB, 60), PlayerFixtures.Rated(Position.WR, 80)];
        var staff = new CoachData?[15];
        staff[(int)CoachPositions.West_Scout] = new CoachData { Evaluation = 40 }; // region value 10
        staff[(int)CoachPositions.SouthEast_Scout] = new CoachData { Evaluation = 80 }; // region value 20
        // The generator used by the league and the replay below start from the same seed, so equal
        // results require the same draws in the same order.
        LeagueRandom.Current.SetSeed(23);
        new RosterData(players, RosterType.Draft).CreateScoutingData(staff);

        // Region, base, the region scout's bonus (no draw without one), estimate; then the next prospect.
        var expected = new Korvel.Engine.Core.SeededRandom(23);
        // Indexed by the region's number; regions 1 and 3 have no scout.
        int[] regionValues = [10, 0, 20, 0];
        // One draw more, fewer or out of order shifts all later values. Drawing all regions first
        // and the percentages afterwards would therefore fail from the first prospect on.
        foreach (var p in players)
        {
            int region = expected.RangeInclusive(0, 3);
            int percentage = expected.RangeInclusive(25, 49);
            percentage += expected.Range(0, regionValues[region]);
            int e = 20 - percentage / 5;
            int estimate = expected.Range(p!.GetOverall() - e, p.GetOverall() + e);
            Assert.Equal(((ScoutingRegion)region, percentage, estimate), (p.ScoutRegion, p.ScoutPercentage, p.EstimatedOverall));
        }
    }

    [Fact]
    public void Unsigned_players_are_listed_in_slot_order()
    {
        var signed = PlayerFixtures.Rated(Position.QB, 60);
        // Years remaining are what make him signed; the open slot is passed over as well, leaving
        // slots 0 and 3.
        signed.YearsRemainingOnContract = 2;
        var a = PlayerFixtures.Rated(Position.QB, 60);
        var b = PlayerFixtures.Rated(Position.QB, 60);
        var roster = Of(a, signed, null, b);
        Assert.Equal(2, roster.FindNumberOfUnsignedPlayers());
        Assert.Equal(new[] { a, b }, roster.FindUnsignedPlayers());
    }
}
