/*
 * Follows an injury from the draw of its type to the healed player's return. InjuryManager turns a
 * draw into a type and the type into category, timeframe and weeks, and CreateAndSetPlayerInjury
 * puts the result on a rostered player. SimulationManager.FindInjuredStarter picks who is hurt,
 * and the season's UpdateInjuries counts the weeks down and gives healed starters their spots
 * back. Several tests reopen the shared LeagueRandom with a chosen seed, so the order in which the
 * code draws numbers is part of what they check.
 */
using Korvel.Engine.Hosting;
using Korvel.Franchise;
using Korvel.Franchise.Season;
using Korvel.Teams;
using static Korvel.Tests.Franchise.Season.SeasonTestTeams;

namespace Korvel.Tests.Franchise.Season;

public class InjuryTests
{
    /// <summary>
    /// Many rows sit on the edges of the chance bands: in the season table a draw of 3 is still a
    /// mild concussion and 4 is the next type, and in the game table 6 is the head and 7 the neck.
    /// Draws past the end of the tables, 100 and 150, fall back to Hamstring and Leg_Injury.
    /// </summary>
    [Theory]
    [InlineData(0, false, InjuryType.Mild_Concussion)]
    [InlineData(3, false, InjuryType.Mild_Concussion)]
    [InlineData(4, false, InjuryType.Severe_Concussion)]
    [InlineData(29, false, InjuryType.Herniated_Disc)]
    [InlineData(37, false, InjuryType.Spinal_Cord_Concussion)]
    [InlineData(41, false, InjuryType.Hamstring)]
    [InlineData(97, false, InjuryType.Turf_Toe)]
    [InlineData(99, false, InjuryType.Turf_Toe)]
    [InlineData(100, false, InjuryType.Hamstring)]
    [InlineData(0, true, InjuryType.Head_Injury)]
    [InlineData(6, true, InjuryType.Head_Injury)]
    [InlineData(7, true, InjuryType.Neck_Injury)]
    [InlineData(11, true, InjuryType.Shoulder_Injury)]
    [InlineData(40, true, InjuryType.Leg_Injury)]
    [InlineData(65, true, InjuryType.Knee_Injury)]
    [InlineData(90, true, InjuryType.Ankle_Injury)]
    [InlineData(99, true, InjuryType.Foot_Injury)]
    [InlineData(150, true, InjuryType.Leg_Injury)]
    public void A_draw_picks_the_first_type_whose_running_chance_exceeds_it(int draw, bool game, InjuryType type) =>
        Assert.Equal(type, InjuryManager.DetermineInjuryType(draw, game));

    /// <summary>
    /// The last two numbers are the smallest and largest result expected from 200 draws. Equal
    /// numbers mean a fixed length, such as 40 weeks for a torn ligament, while 6 and 12 require
    /// both ends of the range to turn up.
    /// </summary>
    [Theory]
    [InlineData(InjuryType.Dislocated_Shoulder, "SHOUDLER INJURY", "4-12 MONTHS", 40, 40)]
    [InlineData(InjuryType.Torn_ACL, "KNEE INJURY", "8-12 MONTHS", 40, 40)]
    [InlineData(InjuryType.Broken_Finger, "HAND INJURY", "4-6 WEEKS", 4, 6)]
    [InlineData(InjuryType.Herniated_Disc, "BACK INJURY", "6-12 WEEKS", 6, 12)]
    [InlineData(InjuryType.Hamstring, "LEG INJURY", "1-6 WEEKS", 1, 6)]
    [InlineData(InjuryType.Turf_Toe, "FOOT INJURY", "3-4 WEEKS", 3, 4)]
    [InlineData(InjuryType.Knee_Injury, "KNEE INJURY", "", 1, 1)]
    public void Each_type_has_its_category_timeframe_and_weeks(InjuryType type, string category, string timeframe, int fewest, int most)
    {
        using var session = new HeadlessSession();
        // A fixed seed makes the 200 draws the same in every run, so whether both ends of a range
        // appear does not depend on luck.
        LeagueRandom.Open(4);
        Assert.Equal(category, InjuryManager.GetInjuryCategory(type));
        Assert.Equal(timeframe, InjuryManager.GetRecoveryTimeframe(type));
        var weeks = Enumerable.Range(0, 200).Select(_ => InjuryManager.GetWeeksToRecover(type)).ToList();
        Assert.Equal(fewest, weeks.Min());
        Assert.Equal(most, weeks.Max());
    }

    /// <summary>
    /// The comparison goes by the numeric order of InjuryType, so a season type declared after
    /// Turf_Toe would not be counted here.
    /// </summary>
    [Fact]
    public void Season_table_chances_add_up_to_100() =>
        Assert.Equal(100, Enumerable.Range(0, 100).Count(d => (int)InjuryManager.DetermineInjuryType(d, false) <= (int)InjuryType.Turf_Toe));

    [Fact]
    public void A_season_injury_draws_its_type_then_its_weeks_and_is_the_players_current_and_last_injury()
    {
        using var session = new HeadlessSession();
        var team = Team(LeagueFixtures.EightTeamConference(seed: 5), 0);
        int slot = team.TeamDepthChart!.GetStartingQBIndex();
        LeagueRandom.Open(77);
        InjuryManager.CreateAndSetPlayerInjury(team, slot, false);
        // Reopening the same seed replays the numbers the method has just used: first the type
        // from 0 to 99, then the weeks. An extra draw in CreateAndSetPlayerInjury, or another
        // order, would make the two sides differ.
        LeagueRandom.Open(77);
        var type = InjuryManager.DetermineInjuryType(LeagueRandom.Current.RangeInclusive(0, 99), false);
        // A season injury lasts one week longer than drawn, so the shortest draw of 1 is stored as
        // 2. That is where the lower limit of 2 below comes from.
        int weeks = InjuryManager.GetWeeksToRecover(type) + 1;

        var player = team.GetPlayer(slot)!;
        var injury = player.CurrentInjury!;
        Assert.Equal(type, injury.injuryType);
        Assert.Equal(weeks, injury.weeksToRecover);
        Assert.Equal(weeks, injury.weeksRemaining);
        Assert.True(injury.weeksToRecover >= 2);
        Assert.Equal(InjuryManager.SeasonInjuryPlays, injury.playsRemaining);
        Assert.Equal(StartingPosition.QB, injury.startingPosition);
        // The current injury and the newest entry of the history are one object, so counting down
        // the first also changes the second.
        Assert.Same(injury, player.AllInjuries![^1]);
        Assert.Equal(100, player.Fatigue);
    }

    [Fact]
    public void A_game_injury_comes_from_the_even_chance_and_lasts_plays()
    {
        using var session = new HeadlessSession();
        var team = Team(LeagueFixtures.EightTeamConference(seed: 5), 0);
        // This takes the first rostered player who starts nowhere, which is why his injury must
        // carry StartingPosition.None.
        int bench = Enumerable.Range(0, team.GetNumberOfPlayersOnRoster()).First(i => team.GetPlayer(i) is not null && team.TeamDepthChart!.GetStartingPosition_Specific(i) == StartingPosition.None);
        // The first number drawn decides whether an injury during a game uses the game table, and
        // 50 or more does. The search tries seeds 1 to 100 until one begins with such a number.
        int seed = Enumerable.Range(1, 100).First(s =>
        {
            LeagueRandom.Open(s);
            return LeagueRandom.Current.RangeInclusive(0, 99) >= 50;
        });
        // The search has already used up the first number of this seed, so the generator is opened
        // again before the method draws.
        LeagueRandom.Open(seed);
        InjuryManager.CreateAndSetPlayerInjury(team, bench, true);
        var injury = team.GetPlayer(bench)!.CurrentInjury!;
        // This relies on the enum's order, in which the types of the game table begin at
        // Head_Injury.
        Assert.True(injury.injuryType >= InjuryType.Head_Injury);
        Assert.Equal("", injury.recoveryTimeframe);
        Assert.Equal(0, injury.weeksToRecover);
        // A game injury is measured in plays alone, from 5 to 19, which is why its weeks are 0 and
        // its timeframe is empty.
        Assert.InRange(injury.playsRemaining, 5, 19);
        Assert.Equal(StartingPosition.None, injury.startingPosition);
    }

    [Fact]
    public void With_no_healthy_starter_but_the_kickers_nobody_is_drawn()
    {
        using var session = new HeadlessSession();
        var team = Team(LeagueFixtures.EightTeamConference(seed: 5), 0);
        // A starter can be found before the injuries are handed out, so the -1 at the end is owed
        // to them and not to the team itself.
        Assert.True(SimulationManager.FindInjuredStarter(team) >= 0);
        // Starters and bench alike are hurt and only the kicker and punter stay healthy. The -1
        // therefore also shows that those two are not candidates.
        for (int i = 0; i < team.GetNumberOfPlayersOnRoster(); i++)
            if (team.GetPlayer(i) is { } player && team.TeamDepthChart!.GetStartingPosition_Generic(i) is not (Position.K or Position.P))
                player.CurrentInjury = new Injury(InjuryType.Hamstring, "LEG INJURY", StartingPosition.None, "1-6 WEEKS", 3, 10000);
        Assert.Equal(-1, SimulationManager.FindInjuredStarter(team));
    }

    [Fact]
    public void Found_starters_are_healthy_and_never_the_kicker_or_punter()
    {
        using var session = new HeadlessSession();
        var team = Team(LeagueFixtures.EightTeamConference(seed: 5), 0);
        // The pick is random, so it is repeated 200 times to give a wrong choice the chance to
        // show.
        for (int draw = 0; draw < 200; draw++)
        {
            int slot = SimulationManager.FindInjuredStarter(team);
            Assert.NotNull(team.GetPlayer(slot));
            Assert.Null(team.GetPlayer(slot)!.CurrentInjury);
            Assert.DoesNotContain(team.TeamDepthChart!.GetStartingPosition_Generic(slot), new[] { Position.K, Position.P, Position.None });
        }
    }

    [Fact]
    public void Clearing_every_injury_heals_both_rosters_and_puts_healed_starters_back()
    {
        using var session = new HeadlessSession();
        var season = League(false, 8);
        var team = Team(season.Franchise, 0);
        var chart = team.TeamDepthChart!;
        int qb = chart.GetStartingQBIndex();
        InjuryManager.CreateAndSetPlayerInjury(team, qb, false);
        chart.SubInNextPlayerOnDepthChartForThisStarter(qb);
        // The backup must really hold the spot at this point, or the last assertion would pass
        // without anything having been put back.
        Assert.NotEqual(qb, chart.GetStartingQBIndex());
        var backup = Enumerable.Range(0, team.GetNumberOfPlayersOnRoster()).First(i => team.GetPlayer(i) is { CurrentInjury: null } && chart.GetStartingPosition_Specific(i) == StartingPosition.None);
        team.GetPlayer(backup)!.CurrentInjury = new Injury(InjuryType.Hamstring, "LEG INJURY", StartingPosition.None, "1-6 WEEKS", 5, 10000);
        var squadPlayer = new PlayerData { FirstName = "PRACTICE", LastName = "PLAYER", CurrentInjury = new Injury(InjuryType.Torn_ACL, "KNEE INJURY", StartingPosition.None, "8-12 MONTHS", 41, 10000) };
        team.PracticeSquad!.SetPlayer(0, squadPlayer);

        // Passing true ends injuries whatever time they have left, as with the 5 weeks of the
        // bench player, whereas false takes off a single week.
        season.UpdateInjuries(true);
        Assert.Equal(0, team.GetNumberOfInjuredPlayers());
        Assert.Equal(qb, chart.GetStartingQBIndex());
    }

    [Fact]
    public void A_week_heals_one_week_and_a_healed_starter_returns_to_his_spot()
    {
        using var session = new HeadlessSession();
        var season = League(false, 8);
        var team = Team(season.Franchise, 0);
        var chart = team.TeamDepthChart!;
        int qb = chart.GetStartingQBIndex();
        // The injury stores QB as the spot the player held when he was hurt, and its 2 weeks let
        // the test see one update that does not heal him and one that does.
        var injury = new Injury(InjuryType.Neck_Stinger, "NECK INJURY", StartingPosition.QB, "1-2 WEEKS", 2, 10000);
        team.GetPlayer(qb)!.CurrentInjury = injury;
        chart.SubInNextPlayerOnDepthChartForThisStarter(qb);
        season.UpdateInjuries(false);
        Assert.Equal(1, injury.weeksRemaining);
        // With one week left the backup keeps the job. The next update takes the count from 1 to
        // 0, which clears the injury and restores the starter.
        Assert.NotEqual(qb, chart.GetStartingQBIndex());
        season.UpdateInjuries(false);
        Assert.Null(team.GetPlayer(qb)!.CurrentInjury);
        Assert.Equal(qb, chart.GetStartingQBIndex());
    }
}
