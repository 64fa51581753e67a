/*
 * Checks who gets hurt, how long he sits out and what is left of an injury when the match ends.
 * Most tests build a match through Make, force checks through Roll, and then call UpdateInjuries,
 * which counts injuries down by a play or, given true, clears the ones counted in plays.
 * InjuryChanged reports players getting hurt and coming back, and InjuryMaker lets a test dictate
 * the injury. One test runs the real match scene instead, so that real squads fill the field.
 * MatchFixture shares its two teams between tests, so a test that leaves a lasting injury must
 * heal it or use fresh teams.
 */
using Korvel.Engine.Hosting;
using Korvel.Engine.Scenes;
using Korvel.Match;
using Korvel.PlayModel;
using Korvel.Saving;
using Korvel.Startup;
using Korvel.Teams;

namespace Korvel.Tests.Match;

public sealed class InjuryTests
{
    /// <summary>
    /// Builds a match that rolls only when a test asks: the scripted snapper is off, injuries are
    /// on, and the frequency comes from the caller.
    /// </summary>
    private static MatchFixture Make(int frequency)
    {
        var f = new MatchFixture();
        f.Snapper.Snaps = false;
        PersistentData.injuriesOn = true;
        var settings = SGD_GameSettings.CreateDefaults("");
        settings.InjuryFrequency = frequency;
        f.Match.gameSettings = settings;
        return f;
    }

    /// <summary>
    /// The match notes that a play's injuries have been checked. Clearing that note first lets a
    /// test roll again and again without running a new play.
    /// </summary>
    private static void Roll(MatchManager match)
    {
        match.checkedForInjuriesAlready = false;
        match.CheckForInjuries(PlayEndType.Tackle);
    }

    [Fact]
    public void A_list_of_only_kickers_and_punters_hurts_nobody_and_others_are_drawn_evenly()
    {
        var team = new TeamData("DEFAULT_ATLANTA");
        var kickers = new List<int>();
        var others = new List<int>();
        for (int i = 0; i < team.GetNumberOfPlayersOnRoster(); i++)
        {
            var p = team.GetPlayer(i)!;
            // Takes the whole roster's kickers and punters but only the first two other players,
            // in rising index order, which the sorted comparison below relies on.
            if (p.PlayerPosition is Position.K or Position.P) kickers.Add(i);
            else if (others.Count < 2) others.Add(i);
        }
        var random = new Engine.Core.SeededRandom(3);
        // -1 means that nobody in the list may be hurt.
        Assert.Equal(-1, MatchManager.DrawInjuryCandidate(team, kickers, random));

        // The second player is entered twice. With kickers passed over, 3000 draws should split
        // into about 1000 and 2000, a ratio near 2; the fixed seed makes the counts repeatable.
        var mixed = new List<int>(kickers) { others[0], others[1], others[1] };
        var counts = new Dictionary<int, int>();
        for (int n = 0; n < 3000; n++)
        {
            int drawn = MatchManager.DrawInjuryCandidate(team, mixed, random);
            counts[drawn] = counts.GetValueOrDefault(drawn) + 1;
        }
        // Exactly two keys means that no kicker or punter was drawn even once.
        Assert.Equal([others[0], others[1]], counts.Keys.Order());
        // Listed twice, drawn about twice as often.
        Assert.InRange(counts[others[1]] / (double)counts[others[0]], 1.7, 2.3);
    }

    [Fact]
    public void Both_teams_get_hurt_at_an_odd_frequency()
    {
        using var f = Make(frequency: 1);
        var hurt = new HashSet<bool>();
        // The set holds the side of each hurt player, so a count of 2 means both true and false
        // have been seen.
        f.Match.InjuryChanged += (_, playerOneTeam, injured) => { if (injured) hurt.Add(playerOneTeam); };
        // The loop stops as soon as both sides have been hit; 3000 is only the limit for a side
        // that never is.
        for (int n = 0; n < 3000 && hurt.Count < 2; n++)
        {
            Roll(f.Match);
            // Everyone back in his spot, so the next roll draws from a full team again.
            f.Match.UpdateInjuries(true);
        }
        Assert.Equal(2, hurt.Count);
    }

    [Fact]
    public void Nobody_is_hurt_at_frequency_zero()
    {
        // injuriesOn stays true, so the zero frequency alone has to prevent the injuries.
        using var f = Make(frequency: 0);
        int hurt = 0;
        f.Match.InjuryChanged += (_, _, injured) => { if (injured) hurt++; };
        for (int n = 0; n < 500; n++) Roll(f.Match);
        Assert.Equal(0, hurt);
    }

    [Fact]
    public void A_five_play_injury_sits_out_four_plays_and_returns_to_his_spot()
    {
        using var f = Make(frequency: 100);
        PlayerData? injured = null;
        StartingPosition spot = StartingPosition.None;
        TeamData? team = null;
        // Fixes the length at five plays and reads the player's spot while he still holds it,
        // since the depth chart moves someone else there once he is hurt.
        f.Match.InjuryMaker = (t, index) =>
        {
            team = t;
            spot = t.TeamDepthChart!.GetStartingPosition_Specific(index);
            return new Injury(InjuryType.Knee_Injury, "KNEE INJURY", spot, "", 0, 5);
        };
        f.Match.InjuryChanged += (p, _, isHurt) => { if (isHurt) injured = p; };
        Roll(f.Match);
        Assert.NotNull(injured);
        // The play's count-down follows its roll; no more injuries from here on.
        f.Match.gameSettings!.InjuryFrequency = 0;
        f.Match.UpdateInjuries(false);
        // The play of the injury counts as the first of the five: 5 becomes 4 here, the three
        // calls below bring it to 1 with the player still out, and the next one heals him.
        Assert.Equal(4, injured!.CurrentInjury!.playsRemaining);
        Assert.NotSame(injured, team!.TeamDepthChart!.GetStarter(spot));
        for (int play = 1; play <= 3; play++) f.Match.UpdateInjuries(false);
        Assert.NotNull(injured.CurrentInjury);
        f.Match.UpdateInjuries(false);
        Assert.Null(injured.CurrentInjury);
        // A player hurt without a starting spot has none to get back, so there is nothing to
        // compare for him.
        if (spot != StartingPosition.None) Assert.Same(injured, team.TeamDepthChart.GetStarter(spot));
    }

    [Fact]
    public void An_injury_of_weeks_outlives_the_match_and_one_of_plays_ends_with_it()
    {
        using var f = Make(frequency: 0);
        var team = PersistentData.userTeamData!;
        var weeks = team.GetPlayer(0)!;
        var plays = team.GetPlayer(1)!;
        weeks.CurrentInjury = new Injury(InjuryType.Torn_ACL, "KNEE INJURY", StartingPosition.None, "8-12 MONTHS", 41, 10000);
        plays.CurrentInjury = new Injury(InjuryType.Ankle_Injury, "ANKLE INJURY", StartingPosition.None, "", 0, 12);
        // True is what the match passes as it is left: injuries counted in plays end whatever
        // their count, here 12, and longer ones stay.
        f.Match.UpdateInjuries(true);
        Assert.NotNull(weeks.CurrentInjury);
        Assert.Null(plays.CurrentInjury);
        // The fixture's teams are static and outlive this test, so the injury is removed by hand;
        // otherwise later tests would start with a hurt player.
        weeks.CurrentInjury = null;
    }

    [Fact]
    public void In_the_match_scene_both_sides_of_the_field_get_hurt_with_injuries_of_many_kinds()
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        // Catches the runner's text so it does not land in the test output.
        MatchRunner.Output = new StringWriter();
        Assert.True(MatchFlags.TryTake(new List<string> { "--seed", "9" }, out _));
        SceneManager.LoadScene(GameScene.Name);
        // The first scrimmage play: both squads stand on the field by their roster slots.
        Assert.True(session.StepUntil(() => Game.IsPlayActive && Game.IsRunOrPass, 60_000), "a scrimmage play was snapped");
        var match = MatchManager.instance!;
        // Fresh copies of the two teams, so the injuries stay with this test.
        PersistentData.userTeamData = new TeamData(PersistentData.userTeamData!.TeamID);
        PersistentData.compTeamData = new TeamData(PersistentData.compTeamData!.TeamID);
        var settings = SGD_GameSettings.CreateDefaults("");
        settings.InjuryFrequency = 100;
        match.gameSettings = settings;
        PersistentData.injuriesOn = true;
        var positions = new HashSet<Position>();
        var kinds = new HashSet<InjuryType>();
        // The kind is noted inside the event because UpdateInjuries(true) below may remove the
        // injury before the loop ends.
        match.InjuryChanged += (player, _, hurt) =>
        {
            if (!hurt) return;
            positions.Add(player.PlayerPosition);
            kinds.Add(player.CurrentInjury!.injuryType);
        };
        // Healing after each roll keeps the same players available, so 400 rolls sample the squads
        // as they stood at the snap.
        for (int n = 0; n < 400; n++)
        {
            match.checkedForInjuriesAlready = false;
            match.CheckForInjuries(PlayEndType.Incomplete);
            match.UpdateInjuries(true);
        }
        // Any of these positions shows that the defense is drawn from too, not just the side with
        // the ball.
        Assert.Contains(positions, p => p is Position.DE or Position.DT or Position.OLB or Position.ILB or Position.CB or Position.SS or Position.FS);
        Assert.True(kinds.Count >= 4, "injuries of " + string.Join(", ", kinds));
        Assert.Contains(kinds, k => k != InjuryType.Leg_Injury);
    }

    /// <summary>
    /// With one play left the count runs out and the return is announced. With five left and
    /// clearAll set, the player heals just the same but no event is raised.
    /// </summary>
    [Theory]
    [InlineData(false, 1, true)]
    [InlineData(true, 5, false)]
    public void Only_a_return_during_the_match_is_news_and_clearing_all_as_it_is_left_still_heals(bool clearAll, int playsLeft, bool news)
    {
        using var f = Make(frequency: 0);
        PersistentData.userTeamData = new TeamData("DEFAULT_ATLANTA");
        PersistentData.compTeamData = new TeamData("DEFAULT_BOSTON");
        var quarterback = PersistentData.compTeamData.TeamDepthChart!.GetStartingQB()!;
        quarterback.CurrentInjury = new Injury(InjuryType.Arm_Injury, "ARM INJURY", StartingPosition.None, "", 0, playsLeft);
        var returned = new List<(PlayerData player, bool userTeam)>();
        f.Match.InjuryChanged += (p, userTeam, hurt) => { if (!hurt) returned.Add((p, userTeam)); };
        f.Match.UpdateInjuries(clearAll);
        Assert.Null(quarterback.CurrentInjury);
        // The flag is false because the quarterback belongs to the computer's team.
        Assert.Equal(news ? [(quarterback, false)] : [], returned);
    }

    [Theory]
    [InlineData(Korvel.Match.GameType.QuickMatch, false)]
    [InlineData(Korvel.Match.GameType.SeasonMode, true)]
    public void An_exhibition_s_injury_of_weeks_ends_with_it_and_a_franchise_match_s_stays(Korvel.Match.GameType type, bool stillHurt)
    {
        // Disposed by hand at the end, because the match object is destroyed part way through and
        // its effect is checked in between.
        var f = Make(frequency: 100);
        PersistentData.gameType = type;
        // Fresh copies of the two teams, so what stays hurt stays with this test.
        PersistentData.userTeamData = new TeamData("DEFAULT_ATLANTA");
        PersistentData.compTeamData = new TeamData("DEFAULT_BOSTON");
        PlayerData? hurt = null;
        StartingPosition spot = StartingPosition.None;
        f.Match.InjuryMaker = (t, index) =>
        {
            spot = t.TeamDepthChart!.GetStartingPosition_Specific(index);
            return new Injury(InjuryType.Torn_ACL, "KNEE INJURY", spot, "8-12 MONTHS", 41, 10000);
        };
        f.Match.InjuryChanged += (p, _, isHurt) => { if (isHurt) hurt ??= p; };
        // A single roll may hurt nobody, so up to 20 are tried, stopping at the first injury.
        for (int n = 0; n < 20 && hurt is null; n++) Roll(f.Match);
        Assert.NotNull(hurt);
        // The same index exists on both rosters, so the team is found by asking which one holds
        // this very object there.
        var team = ReferenceEquals(PersistentData.userTeamData!.GetPlayer(hurt!.IndexOnTeam), hurt) ? PersistentData.userTeamData : PersistentData.compTeamData!;
        // Destroying the match at once runs its clean-up, which is where the game type decides
        // whether the injury is kept.
        Korvel.Engine.Core.EngineObject.DestroyImmediate(f.Match);
        Assert.Equal(stillHurt, hurt.CurrentInjury is not null);
        if (!stillHurt && spot != StartingPosition.None) Assert.Same(hurt, team.TeamDepthChart!.GetStarter(spot));
        f.Dispose();
    }

    [Theory]
    [InlineData(PlayType.Pass, false, true)]
    [InlineData(PlayType.Pass, true, false)]
    [InlineData(PlayType.Run, false, false)]
    public void The_quarterback_with_the_ball_can_be_hurt_only_while_he_still_holds_a_pass(PlayType type, bool thrown, bool hurt)
    {
        // Only a pass still in his hands leaves the quarterback open to injury; once it is thrown,
        // or on a run, he is passed over.
        using var f = Make(frequency: 100);
        PersistentData.userTeamData = new TeamData("DEFAULT_ATLANTA");
        PersistentData.compTeamData = new TeamData("DEFAULT_BOSTON");
        f.Match.currentMatchState = MatchState.UserOnOffense;
        f.Match.play.playType = type;
        f.Match.play.ballWasThrownKickedOrHandedOff = thrown;
        // Kickers all round, who are never hurt, and player one's quarterback under center.
        f.Match.RosterSlots = new QuarterbackAmongKickers();
        var quarterback = PersistentData.userTeamData.TeamDepthChart!.GetStartingQB()!;
        // The quarterback is the only player on the field who can be hurt, so sixty rolls are
        // enough to expect a hit in the first case, and in the others any hit would be his.
        for (int n = 0; n < 60; n++) Roll(f.Match);
        Assert.Equal(hurt, quarterback.CurrentInjury is not null);
    }

    /// <summary>
    /// Fills both elevens with one kicker's index repeated, except player one's quarterback slot.
    /// Since kickers are never drawn, the outcome depends on the quarterback alone.
    /// </summary>
    private sealed class QuarterbackAmongKickers : IMatchRosterSlots
    {
        public void FillOnFieldIndices(bool playerOneTeam, List<int> into)
        {
            var team = playerOneTeam ? PersistentData.userTeamData! : PersistentData.compTeamData!;
            int kicker = Enumerable.Range(0, team.GetNumberOfPlayersOnRoster()).First(i => team.GetPlayer(i)?.PlayerPosition == Position.K);
            for (int slot = 0; slot < 11; slot++)
                into.Add(playerOneTeam && slot == MatchManager.QuarterbackSlot ? team.TeamDepthChart!.GetStartingQBIndex() : kicker);
        }

        /// <summary>
        /// -1 reports that no tackler is involved, so no further candidate comes from there.
        /// </summary>
        public int TacklePlayerIndex(bool playerOneTeam) => -1;
    }
}
