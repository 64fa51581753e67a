/*
 * Exercises TeamData as the owner of rosters, depth chart, coaches, uniforms, colours, statistics
 * and contracts, from loading its texts to saving and reading it back. Tests take a team from
 * OneTeam's texts or put one together by hand, setting MainRoster first and then a DepthChart
 * built on that same object. Sharing that one roster matters throughout: players are changed
 * through the team and the chart must see the change.
 */
using Korvel.Engine.Core;
using Korvel.Saving.Format;
using Korvel.Saving;
using Korvel.Startup;
using Korvel.Stats;
using Korvel.TeamSuite;
using Korvel.Teams;
using Korvel.Tests.Startup;
using static Korvel.Tests.Startup.TeamTextFixtures;
using static Korvel.Tests.Teams.DepthChartFixtures;

namespace Korvel.Tests.Teams;

public class TeamDataTests
{
    /// <summary>
    /// Registers the texts of one team; a caller may replace the TEAM text while tendencies, roster
    /// and staff stay the same. The 5 and 6 in the roster text are the kick and punt returners, and
    /// the 32 players follow the default layout. The registration lasts until the result is
    /// disposed, so the callers hold it with using.
    /// </summary>
    private static FixtureTeams OneTeam(string team = "TeamCity=Arizona\nTeamName=Hawks\nTeamAbbrev=ARZ\nDefScheme=THREE_FOUR\nPrimaryColor=255, 0, 0\n") =>
        new FixtureTeams()
            .With("DEFAULT_ARIZONA", "TEAM", team)
            .With("DEFAULT_ARIZONA", "PLAYCALLING", "1stAndClose_Run=60\n")
            .With("DEFAULT_ARIZONA", "ROSTER", Roster(5, 6, Enumerable.Range(0, 32).Select(i => Player(i, position: DefaultLayout[i].ToString()))))
            .With("DEFAULT_ARIZONA", "COACHINGSTAFF.CSV", Staff(15));

    [Fact]
    public void A_team_built_from_its_texts()
    {
        using var teams = OneTeam();
        var team = new TeamData("DEFAULT_ARIZONA");
        // The text says Arizona and Hawks: loading puts the names in capitals.
        Assert.Equal(("ARIZONA", "HAWKS", "ARZ", "ARIZONA HAWKS"), (team.GetCity(), team.GetName(), team.GetAbbreviation(), team.GetFullDisplayName()));
        Assert.Equal(15, team.GetNumberOfPlayersOnPracticeSquad());
        Assert.Null(team.GetPlayerOnPracticeSquad(0));
        Assert.Empty(team.CustomUniforms!);
        Assert.Empty(team.AllSeasonStats!);
        Assert.Null(team.CurrentGameStats);
        Assert.False(team.IsUserCreatedTeam);
        // The chart refers to the team's own roster, not a copy, so a signing or removal reaches
        // both.
        Assert.Same(team.MainRoster, team.TeamDepthChart!.MainRoster);
        Assert.Equal(DefensiveScheme.THREE_FOUR, team.TeamDepthChart.Defensive_Scheme);
        Assert.Equal((5, 6), (team.TeamDepthChart.GetStartingKickReturnerIndex(), team.TeamDepthChart.GetStartingPuntReturnerIndex()));
        Assert.Equal(60, team.PlayCalling!.LoadValue("1stAndClose_Run"));
        Assert.Equal(15, team.GetNumberOfCoachingPositions());
    }

    [Fact]
    public void Custom_colours_replace_all_three_and_restore_together()
    {
        using var teams = OneTeam();
        var team = new TeamData("DEFAULT_ARIZONA");
        // The alpha of 0.5 is raised to 1, as the next assertion shows.
        team.SetCustomColorScheme(new Color(0f, 1f, 0f, 0.5f), Color.Blue, Color.White);
        Assert.Equal((new Color(0f, 1f, 0f, 1f), Color.Blue), (team.GetPrimaryColor(), team.GetSecondaryColor()));
        Assert.True(team.DoesTeamUseCustomColors());
        team.RestoreColorsToDefault();
        Assert.Equal(Color.Red, team.GetPrimaryColor());
        // The text names only a primary colour, so the restored secondary is the magenta used when
        // none is given.
        Assert.Equal(new Color(1f, 0f, 1f, 1f), team.GetSecondaryColor());
        // GetName capitalises what it returns, but the full name joins the stored words: the city
        // as capitalised on loading and the name exactly as just set.
        team.SetName("Hawks");
        Assert.Equal(("HAWKS", "ARIZONA Hawks"), (team.GetName(), team.GetFullDisplayName()));
    }

    [Fact]
    public void A_franchise_copy_shares_tendencies_and_copies_players()
    {
        using var teams = OneTeam("TeamCity=Arizona\n");
        var team = new TeamData("DEFAULT_ARIZONA");
        var copy = team.CreateCopyOfTeamForNewFranchise();
        // Tendencies are the same object in both teams, so editing them through one changes the
        // other. Players and coaches are new objects, and the copied chart has to point at the
        // copied roster.
        Assert.Same(team.PlayCalling, copy.PlayCalling);
        Assert.NotSame(team.GetPlayer(0), copy.GetPlayer(0));
        Assert.Equal(team.GetPlayer(0)!.LastName, copy.GetPlayer(0)!.LastName);
        Assert.NotSame(team.GetCoach(0), copy.GetCoach(0));
        Assert.Same(copy.MainRoster, copy.TeamDepthChart!.MainRoster);
        // No DefScheme in the text: the copy's depth chart uses the three-four front.
        Assert.Equal(DefensiveScheme.THREE_FOUR, copy.TeamDepthChart.Defensive_Scheme);
        copy.SetCity("Elsewhere");
        Assert.Equal("ARIZONA", team.GetCity());
    }

    [Fact]
    public void Uniform_lists_find_and_delete_the_first_of_a_name()
    {
        var team = new TeamData();
        team.AddUniform(new UniformConfig("HOME"));
        team.AddUniform(new UniformConfig("AWAY"));
        team.AddUniform(new UniformConfig("HOME"));
        Assert.Equal(0, team.FindUniformConfigByName("HOME"));
        // Deletes only the first match, leaving AWAY and HOME, so the remaining HOME is found at
        // index 1.
        team.DeleteUniform("HOME");
        Assert.Equal(1, team.FindUniformConfigByName("HOME"));
        using var log = new LogCapture();
        // Index 5 is past the two uniforms left; the call logs and changes nothing instead of
        // throwing.
        team.OverrideUniformAt(5, new UniformConfig("X"));
        Assert.Contains("Attempting to replace a uniform at position: 5 which is outside the bounds of the uniform list.", log.Messages);
    }

    [Fact]
    public void Unit_ratings_average_the_starters()
    {
        var team = new TeamData { MainRoster = Roster(70) };
        team.TeamDepthChart = new DepthChart(team.MainRoster, DefensiveScheme.FOUR_THREE);
        var qb = team.GetPlayer(0)!;
        // Lifts the quarterback above the rest, since with all ratings alike a wrong weight would
        // be hard to see.
        qb.ThrowAccuracy = qb.ThrowPower = qb.Awareness = qb.Speed = qb.Fitness = 88;
        int qbOverall = qb.GetOverall();
        int offence = team.GetTeamRating_OFF();
        var others = new[] { Position.RB, Position.FB, Position.WR, Position.TE, Position.OT, Position.G, Position.C }
            .Select(p => team.FindAverageRatingOfStarters(p, null)).ToArray();
        // Quarterback and running backs count twice and the six other groups once, which makes the
        // divisor 10.
        Assert.Equal(MathUtil.RoundToInt((2 * qbOverall + 2 * others[0] + others.Skip(1).Sum()) / 10f), offence);
        var ratings = team.GetTeamRatings();
        // Entry 0 stays 0; offence, defence and special teams follow at 1 to 3 and weigh 40, 40
        // and 20 percent in the overall.
        Assert.Equal(0, ratings[0]);
        Assert.Equal(MathUtil.RoundToInt(0.4f * ratings[1] + 0.4f * ratings[2] + 0.2f * ratings[3]), team.GetTeamRating_OVR());
        Assert.Equal(0, team.FindAverageRatingOfStarters(Position.KR, null));
    }

    [Fact]
    public void Weakest_starters_needs_and_the_best_bench_player()
    {
        var injuredStar = PlayerFixtures.Rated(Position.WR, 95);
        injuredStar.CurrentInjury = new Injury();
        // The extra guard gets slot 32 and the injured receiver slot 33.
        var team = new TeamData { MainRoster = Roster(70, PlayerFixtures.Rated(Position.G, 72), injuredStar) };
        team.TeamDepthChart = new DepthChart(team.MainRoster, DefensiveScheme.FOUR_THREE);
        // Pulls one guard below even the kicker, who is otherwise the lowest-rated starter, so
        // that slot and position are both unambiguous.
        team.GetPlayer(12)!.Awareness = 20;
        Assert.Equal(12, team.FindWorstStarter(-1, -1, -1));
        Assert.Equal(12, team.FindWorstStarterAtPosition(Position.G));
        Assert.Equal(Position.G, team.FindTeamPositionNeed());
        // The nickel back is no starter for this test and outrates the bench guard; the injured receiver is passed over.
        Assert.Equal(28, team.FindBestNonStarter(-1, -1, -1));
        Assert.True(team.IsPlayerBetterThanAnExistingStarter(PlayerFixtures.Rated(Position.G, 72)));
        Assert.Equal(25f, team.GetAverageAgeOfStarters());
        using var log = new LogCapture();
        // The argument is a slot, not a rating. Slot 60 lies beyond this roster, which gives 0 and
        // a log message.
        Assert.Equal(0, team.GetOverall(60));
        Assert.Contains("Player index: 60 does not exist on the team. Returning 0", log.Messages);
    }

    // Position groups as "QB 90; RB 80 80; ...": each number is one player of that position with that overall.
    [Theory]
    [InlineData("QB 90; RB 70 70; FB 70; WR 70 70 70; TE 70; OT 70 70; G 70 70; C 70; DT 70 70; DE 70 70; ILB 70 70; OLB 70 70; CB 70 70; FS 70; SS 70; K 70; P 70",
        74, 70, 70, 72)]
    [InlineData("QB 75; RB 75 75; FB 75; WR 75 75 75; TE 75; OT 75 75; G 75 75; C 75; DT 70 70; DE 70 70; ILB 70 70; OLB 70 70; CB 70 70; FS 70; SS 70; K 72; P 71",
        75, 70, 72, 72)] // 72.4 overall
    // Only the best three receivers count, the guards' 65.5 goes to the even 66, the defence is 510 / 7.
    [InlineData("QB 90; RB 80 80; FB 60; WR 90 80 70 10; TE 70; OT 72 68; G 66 65; C 75; DT 70 70; DE 80 78; ILB 60 60; OLB 72 74; CB 85 85; FS 77; SS 66; K 88; P 82",
        76, 73, 79, 75)]
    public void Unit_ratings_weigh_the_position_averages(string groups, int offence, int defence, int specialTeams, int overall)
    {
        // The first row, worked through: offence is (2 * 90 + 2 * 70 + 6 * 70) / 10 = 74, and
        // overall is 0.4 * 74 + 0.4 * 70 + 0.2 * 70 = 71.6, which rounds to 72.
        var players = groups.Split("; ").SelectMany(group =>
        {
            var parts = group.Split(' ');
            var position = Enum.Parse<Position>(parts[0]);
            return parts.Skip(1).Select(o => WithOverall(position, int.Parse(o)));
        }).ToArray();
        // No depth chart is set: the ratings are worked out from the roster alone. In the third
        // row the offence sums to 761, giving 76; special teams come to 79 although kicker and
        // punter average 85, so those two are not its only input.
        var team = new TeamData { MainRoster = new RosterData(players, RosterType.MainTeamRoster) };
        Assert.Equal((offence, defence, specialTeams, overall),
            (team.GetTeamRating_OFF(), team.GetTeamRating_DEF(), team.GetTeamRating_SPC(), team.GetTeamRating_OVR()));
    }

    /// <summary>
    /// Finds a player whose overall is exactly the number asked for, so that the rows above can be
    /// checked by hand. It returns the first match in search order, which gives the same player on
    /// each run.
    /// </summary>
    private static PlayerData WithOverall(Position position, int overall)
    {
        // Every rating alike, then awareness (weighed at every position) trimmed to land on the overall.
        for (int rating = 0; rating <= 99; rating++)
            for (int awareness = rating; awareness >= Math.Max(0, rating - 10); awareness--)
            {
                // A fresh player for each try, so no earlier trimming carries over.
                var player = PlayerFixtures.AllRatings(position, rating);
                player.Awareness = awareness;
                if (player.GetOverall() == overall) return player;
            }
        // Stops the test when no combination fits, instead of letting a near miss distort the
        // averages.
        throw new ArgumentException($"No {position} with overall {overall}");
    }

    // On the default layout rated 70 (4-3): kickers 70 rate lowest of all, the quarterback 71 next, then the tackles 72.
    [Theory]
    [InlineData("", "K", Position.K)] // kicker and punter tie as groups: the kicker, listed first
    [InlineData("weak left tackle and ends", "OT, DE", Position.DE)]
    [InlineData("no free safety", "FS", Position.K)]
    public void Team_needs_name_the_missing_position_else_the_weakest_starter_and_group(string change, string needs, Position weakestGroup)
    {
        // Changes are made before the chart is built, because its starters are picked from the
        // roster at that moment.
        var roster = Roster(70);
        if (change == "weak left tackle and ends")
        {
            roster.SetPlayer(11, PlayerFixtures.Rated(Position.OT, 39)); // overall 40, his group 56
            roster.SetPlayer(16, PlayerFixtures.Rated(Position.DE, 47)); // overall 50 each, their group 50
            roster.SetPlayer(19, PlayerFixtures.Rated(Position.DE, 47));
        }
        if (change == "no free safety") roster.RemovePlayerFromRoster(26);
        var team = new TeamData { MainRoster = roster, TeamDepthChart = new DepthChart(roster, DefensiveScheme.FOUR_THREE) };
        Assert.Equal(weakestGroup, team.FindWorstStartingPositionGroup());
        // The weakest starter's position comes first and then the weakest group, named once if
        // they agree. The lone 40 gives OT, though the tackles average (40 + 72) / 2 = 56 and the
        // ends 50. A missing position takes the place of both: without a free safety the answer is
        // FS, although the kickers remain the weakest group.
        Assert.Equal(needs, team.FindTeamPositionNeeds());
    }

    [Fact]
    public void The_weakest_starter_passes_over_the_excluded_slots()
    {
        var roster = Roster(70);
        var team = new TeamData { MainRoster = roster, TeamDepthChart = new DepthChart(roster, DefensiveScheme.FOUR_THREE) };
        // A -1 excludes nobody. Kicker and punter tie for lowest, and the lower slot, 30, is
        // returned.
        Assert.Equal(30, team.FindWorstStarter(-1, -1, -1));
        // Kicker, punter and quarterback out: the left tackle, first of the 72s.
        Assert.Equal(11, team.FindWorstStarter(30, 31, 0));
    }

    [Fact]
    public void The_season_leader_is_the_first_of_equals_and_nobody_without_season_lines()
    {
        var team = new TeamData { MainRoster = new RosterData(4) };
        Assert.Null(team.GetPlayerWithMost_RushYards());
        for (int i = 0; i < 4; i++) team.SetPlayer(i, PlayerFixtures.Rated(Position.RB, 70));
        // Players are now present but none has a season line, which must give null just as the
        // open slots did.
        Assert.Null(team.GetPlayerWithMost_RushYards());
        // Slot 0 is left without a line on purpose, so the search has to step over him. Slots 2
        // and 3 tie at 450 and the lower slot wins.
        foreach (var (slot, yards) in new[] { (1, 300), (2, 450), (3, 450) })
            team.GetPlayer(slot)!.CurrentSeasonStats = new PlayerStats { RushYards = yards };
        Assert.Same(team.GetPlayer(2), team.GetPlayerWithMost_RushYards());
    }

    [Fact]
    public void Game_lines_reach_the_main_rosters_seasons_only_and_a_finished_season_joins_the_history_itself()
    {
        var starter = PlayerFixtures.Rated(Position.RB, 70);
        var reserve = PlayerFixtures.Rated(Position.RB, 60);
        var team = new TeamData { MainRoster = new RosterData(new[] { starter, null }, RosterType.MainTeamRoster), PracticeSquad = new RosterData(new[] { reserve }, RosterType.PracticeSquad) };
        // Set before the season lines are created, because each line is stamped with the team's
        // abbreviation.
        team.SetAbbreviation("ARZ");
        team.CreateNewSeasonStatsForAllPlayers(2031);
        Assert.Equal((2031, "ARZ"), (reserve.CurrentSeasonStats!.StatYear, reserve.CurrentSeasonStats.StatYearTeam));
        // Both players get a game line, so the 0 for the reserve shows that the practice squad is
        // left out of the totals and not that he had nothing to add.
        foreach (var player in new[] { starter, reserve }) player.SetPlayerStatsForGame(new PlayerStats { RushYards = 40 });
        team.AddPlayerStatsFromGame();
        Assert.Equal((40, 0), (starter.CurrentSeasonStats!.RushYards, reserve.CurrentSeasonStats.RushYards));

        team.CreateNewTeamSeasonStats();
        var season = team.CurrentSeasonStats!;
        team.AddLastYearsStatsToTotals();
        // The history receives the season object itself, so later writes through an old reference
        // would alter the recorded season.
        Assert.Same(season, Assert.Single(team.AllSeasonStats!));
    }

    [Fact]
    public void A_new_user_team()
    {
        // Only the first default team gets a tendencies text; reading 61 back from the new team
        // shows that it starts from that team's tendencies.
        using var teams = new FixtureTeams().With(TeamAssetManager.DEFAULT_TEAMS[0], "PLAYCALLING", "1stAndClose_Run=61\n");
        var team = new TeamData();
        team.CreateNewTeam("USER_5");
        Assert.Equal(("CITY", "TEAM", "XYZ", "SINGLEBACK", "FOUR THREE", "", "KORVEL LEAGUE"),
            (team.GetCity(), team.GetName(), team.GetAbbreviation(), team.GetOffensivePlaybook(), team.GetDefensivePlaybook(), team.GetHomeStadium(), team.GetLeague()));
        // The team file and the chart differ here: the file still reports three-four while the
        // chart is built for the four-three of the default playbook.
        Assert.Equal(DefensiveScheme.THREE_FOUR, team.teamFile!.GetDefensiveScheme());
        Assert.Equal(DefensiveScheme.FOUR_THREE, team.TeamDepthChart!.Defensive_Scheme);
        Assert.Equal(new[] { "HOME", "AWAY" }, team.CustomUniforms!.Select(u => u.UniformSetName));
        Assert.Matches("^Diagonal Lines [123]$", team.customEndzone);
        Assert.NotNull(team.CustomLogo);
        Assert.Equal(61, team.PlayCalling!.LoadValue("1stAndClose_Run"));
        Assert.Equal(53, team.MainRoster!.FindNumberOfFilledRosterSpots());
        // All 53 players must wear different numbers, so the distinct count equals the roster
        // size.
        Assert.Equal(53, Enumerable.Range(0, 53).Select(i => team.GetPlayer(i)!.Number).Distinct().Count());
        AssertValid(team.TeamDepthChart, team.MainRoster);
    }

    [Fact]
    public void Jersey_numbers_come_from_the_position_pool()
    {
        var team = new TeamData { MainRoster = new RosterData(20), PracticeSquad = new RosterData(15) };
        // Numbers 1 to 19 are given out one after another and each is free when its player joins,
        // so none is changed. Slot 19 stays open for the receiver below.
        for (int i = 0; i < 19; i++) team.AddPlayerToMainRoster(new PlayerData { PlayerPosition = Position.QB, Number = i + 1 }, i);
        // All of the quarterback numbers are taken, and the fallback is 1 even though slot 0 wears
        // it.
        Assert.Equal(1, team.FindOpenNumberForPosition(Position.QB));
        var kicker = new PlayerData { PlayerPosition = Position.K, Number = 3 };
        team.AddPlayerToPracticeSquad(kicker, 0);
        // His 3 clashes with a quarterback on the main roster, so joining the practice squad
        // checks both rosters. No free number remains for him, and he gets the same fallback; the
        // receiver's 88 is free and stays.
        Assert.Equal(1, kicker.Number);
        var receiver = new PlayerData { PlayerPosition = Position.WR, Number = 88 };
        team.AddPlayerToMainRoster(receiver, 19);
        Assert.Equal(88, receiver.Number);
        using var log = new LogCapture();
        Assert.Equal(1, team.FindOpenNumberForPosition(Position.GUN));
        Assert.Contains("Position not found for position: GUN", log.Messages);
    }

    [Fact]
    public void Initial_contracts_and_coach_careers()
    {
        var team = new TeamData { MainRoster = Roster(70), PracticeSquad = new RosterData(15), CoachingStaff = new CoachData?[15] };
        team.GetPlayer(0)!.Age = 21;
        team.GetPlayer(1)!.Age = 30;
        team.SetInitialContracts();
        // Professional years follow from age: 30 gives 8, and 21 gives 0 and not a negative
        // number.
        Assert.Equal((0, 8), (team.GetPlayer(0)!.YearsPro, team.GetPlayer(1)!.YearsPro));
        Assert.All(Enumerable.Range(0, 32).Select(i => team.GetPlayer(i)!), p => Assert.InRange(p.YearsRemainingOnContract, 1, p.ContractLength));
        Assert.True(team.GetTotalPlayerSalariesForTeam() > 0);
        // A player with no years left no longer counts towards the payroll, so the total plus his
        // salary equals the sum over all 32.
        team.GetPlayer(2)!.YearsRemainingOnContract = 0;
        Assert.Equal(team.GetTotalPlayerSalariesForTeam() + team.GetPlayer(2)!.Salary,
            Enumerable.Range(0, 32).Sum(i => team.GetPlayer(i)!.Salary));

        var coach = new CoachData { Offense = 80, Defense = 80, Evaluation = 80, Development = 80, Motivation = 80, Discipline = 80, Experience = 12, Badge1 = -1, Badge2 = -1, Badge3 = -1, Badge4 = -1 };
        team.SetCoach(coach, 0);
        team.SetInitialCoachInformation();
        // Twelve years of experience at 16 games each make 192 games, split between wins and
        // losses.
        Assert.Equal(12 * 16, coach.CareerWins + coach.CareerLosses);
        Assert.InRange(coach.YearsRemainingOnContract, 3, 6);
        // The other 14 staff places are null and add nothing to the total.
        Assert.Equal(coach.Salary, team.GetTotalCoachSalariesForTeam());
    }

    [Fact]
    public void The_saved_team_keeps_one_roster_shared_by_its_depth_chart()
    {
        using var teams = OneTeam();
        var team = new TeamData("DEFAULT_ARIZONA");
        team.TeamDepthChart!.SetBestStartersForAllPositions();
        var read = SaveEncoding.Decode<TeamData>(SaveEncoding.Encode(team))!;
        // The chart must come back pointing at the team's roster. If decoding produced two
        // rosters, later changes to the team would not reach the chart.
        Assert.Same(read.MainRoster, read.TeamDepthChart!.MainRoster);
        Assert.Equal(team.TeamDepthChart.GetPlaybookFormations(), read.TeamDepthChart.GetPlaybookFormations());
        Assert.Equal(team.GetCity(), read.GetCity());
        Assert.Equal(team.GetPlayer(7)!.LastName, read.GetPlayer(7)!.LastName);
        Assert.Equal(team.PlayCalling!.LoadValue("1stAndClose_Run"), read.PlayCalling!.LoadValue("1stAndClose_Run"));
        // The read chart's line-up list is rebuilt on first use and still reaches all 94 line-ups.
        read.TeamDepthChart.SubstitutePlayers(0, 31, false, null);
        Assert.Equal(31, read.TeamDepthChart.GetStartingQBIndex());
    }
}
