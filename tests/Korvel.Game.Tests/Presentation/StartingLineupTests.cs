/*
 * Checks the starting line-up window: whom it introduces and in what order, what its cards show,
 * how long it stays, and what closes it. Most tests build a presentation fixture, set who has the
 * ball and call ShowWindow or set up a play; the last one loads full scenes instead. ShowWindow
 * picks the next unit not yet introduced and returns false when there is none for the present
 * possession. The window remembers the units already shown, so the order of calls within a test
 * matters, and that memory also has to survive a save.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayModel;
using Korvel.Presentation;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.Tests.Support;

namespace Korvel.Tests.Presentation;

/// <summary>
/// Team data and depth charts are reached through PersistentData, so a test that alters a chart
/// puts it back.
/// </summary>
public sealed class StartingLineupTests
{
    /// <summary>
    /// The side with the ball offers its offense first, then the other side's defense. In "UCUC"
    /// the first U shows the user's offense and the first C the computer's; the second U finds the
    /// user's offense done and shows the computer's defense, and the second C shows the user's
    /// defense.
    /// </summary>
    [Theory]
    // One letter a play set-up: 'U' user one has the ball, 'C' the computer; then what each introduces.
    [InlineData("UUU", "user offense,comp defense,none")]
    [InlineData("CCC", "comp offense,user defense,none")]
    [InlineData("UCUC", "user offense,comp offense,comp defense,user defense")]
    [InlineData("UCUCUC", "user offense,comp offense,comp defense,user defense,none,none")]
    public void Each_unit_is_introduced_once_the_side_with_the_ball_first(string possessions, string expected)
    {
        using var f = new PresentationFixture(GameMode.PlayerVsAI);
        f.Session.Step(2);
        var window = f.Hub.startingLineupWindow!;
        var seen = new List<string>();
        foreach (char side in possessions)
        {
            f.Match.SetCurrentMatchState(side == 'U' ? MatchState.UserOnOffense : MatchState.UserOnDefense);
            bool shown = window.ShowWindow();
            // The unit is worked out from the team: the shown team is on offense when it is the
            // one with the ball. For 'U' with the computer's team showing, this is false and the
            // entry reads "comp defense".
            bool offense = window.showingUserTeam == (side == 'U');
            seen.Add(!shown ? "none" : (window.showingUserTeam ? "user " : "comp ") + (offense ? "offense" : "defense"));
            if (shown) Assert.Same(window.showingUserTeam ? PersistentData.userTeamData : PersistentData.compTeamData, window.teamData);
            // Closes the window at once, so the next set-up starts with it hidden.
            window.HideWindowImmediate();
        }
        Assert.Equal(expected, string.Join(",", seen));
    }

    /// <summary>
    /// In "RP" the run introduces the computer's offense, and the pass that follows on the same
    /// down must add nothing, not even the user's defense. A kickoff introduces nobody.
    /// </summary>
    [Theory]
    // Who has the ball, then the plays set up on one down ('K' kickoff, 'R' run, 'P' pass; a second is an audible).
    [InlineData(false, "R", "comp offense")]
    [InlineData(true, "P", "user offense")]
    [InlineData(false, "K", "none")]
    [InlineData(false, "RP", "comp offense")]
    public void The_set_up_of_a_run_or_pass_introduces_the_side_with_the_ball(bool userHasBall, string setUps, string expected)
    {
        using var f = new PresentationFixture(GameMode.PlayerVsAI);
        f.Session.Step(2);
        var window = f.Hub.startingLineupWindow!;
        f.Match.SetCurrentMatchState(userHasBall ? MatchState.UserOnOffense : MatchState.UserOnDefense);
        var shown = new List<string>();
        foreach (char kind in setUps)
        {
            var (type, specific) = kind switch
            {
                'K' => (PlayType.Kickoff, PlayTypeSpecific.NormalKick),
                'R' => (PlayType.Run, PlayTypeSpecific.NormalRun),
                _ => (PlayType.Pass, PlayTypeSpecific.NormalPass),
            };
            f.Match.SetupPlay(type, specific);
            // The window is opened by the match's set-up here, not by the test, so a step is run
            // before looking at it.
            f.Session.Step();
            if (window.IsVisible()) shown.Add((window.showingUserTeam ? "user " : "comp ") + (window.showingUserTeam == userHasBall ? "offense" : "defense"));
            // Without this the window from the first set-up would still be visible and be counted
            // again for the second.
            window.HideWindowImmediate();
        }
        Assert.Equal(expected, shown.Count == 0 ? "none" : string.Join(",", shown));
    }

    [Fact]
    public void The_introduction_takes_the_top_of_the_screen_from_the_previous_play_cards()
    {
        using var f = new PresentationFixture(GameMode.PlayerVsAI);
        f.Session.Step(2);
        f.Match.SetCurrentMatchState(MatchState.UserOnDefense);
        // The card is put up first, so that the introduction has something to displace.
        f.Hub.previousPlayWindowP1!.ShowWindowImmediate();
        f.Match.SetupPlay(PlayType.Run, PlayTypeSpecific.NormalRun);
        f.Session.Step(60);
        Assert.True(f.Hub.startingLineupWindow!.IsVisible());
        Assert.False(f.Hub.previousPlayWindowP1.IsVisible(), "their last play stands over the starting line-up");
    }

    /// <summary>
    /// Follows one offense through its three groups, reading the time each stays up.
    /// </summary>
    [Fact]
    public void An_offense_is_shown_two_seconds_a_group_and_the_window_closes_after_the_line()
    {
        using var f = new PresentationFixture(GameMode.PlayerVsAI);
        f.Session.Step(2);
        var window = f.Hub.startingLineupWindow!;
        f.Match.SetCurrentMatchState(MatchState.UserOnOffense);
        Assert.True(window.ShowWindow());
        f.Session.Step();
        Assert.True(window.IsVisible());
        Assert.Equal("BACKS / TE", window.positionGroup_Txt!.Value);
        var chart = PersistentData.userTeamData!.TeamDepthChart!;
        // The quarterback takes the first card of the backs, and names are compared in upper case
        // because the cards print them so.
        Assert.Equal(chart.GetStartingQB()!.LastName!.ToUpperInvariant(), window.startingLineupItems[0].lastName_Txt.Value);
        Assert.Equal(3, window.startingLineupItems.Count(c => c.IsVisible()));
        Assert.All(window.startingLineupItems, c => Assert.Equal(PersistentData.userTeamData!.GetPrimaryColor(), c.portraitBackground_Img.Color));

        double scale = Korvel.Engine.Loop.Time.TimeScale;
        // Each wait starts where the previous one ended, so the result covers one group.
        // Multiplying by the time scale turns it into game time, and the bounds leave 0.1 to 0.25
        // seconds on top of the two for the change of group.
        double receivers = f.StepUntil(() => window.positionGroup_Txt.Value == "RECEIVERS", what: "receivers") * scale;
        Assert.InRange(receivers, 2.1, 2.25);
        double line = f.StepUntil(() => window.positionGroup_Txt.Value == "OFFENSIVE LINE", what: "line") * scale;
        Assert.InRange(line, 2.1, 2.25);
        Assert.Equal(5, window.startingLineupItems.Count(c => c.IsVisible()));
        // Index 2 is the middle of the five linemen's cards, where the center belongs.
        Assert.Equal(chart.GetStartingC()!.LastName!.ToUpperInvariant(), window.startingLineupItems[2].lastName_Txt.Value);
        double closed = f.StepUntil(() => !window.IsVisible(), what: "closed") * scale;
        Assert.InRange(closed, 2f, 2.3);
    }

    /// <summary>
    /// Linemen and linebackers follow the chart's two counts, so 3 and 4 give three line cards and
    /// four linebacker cards. The backs are four in the case tested here.
    /// </summary>
    [Theory]
    [InlineData(3, 3, "DEFENSIVE LINE", 3)]
    [InlineData(4, 3, "DEFENSIVE LINE", 4)]
    [InlineData(4, 3, "LINEBACKERS", 3)]
    [InlineData(3, 4, "LINEBACKERS", 4)]
    [InlineData(4, 3, "DEFENSIVE BACKS", 4)]
    public void A_defense_shows_as_many_front_cards_as_its_scheme_plays(int linemen, int backers, string group, int cards)
    {
        using var f = new PresentationFixture(GameMode.PlayerVsAI);
        f.Session.Step(2);
        var window = f.Hub.startingLineupWindow!;
        // The counts live on the shared depth chart, so they are saved here and restored in the
        // finally block even when an assertion fails.
        var chart = PersistentData.compTeamData!.TeamDepthChart!;
        (int dl, int lb) = (chart.NumberOfDLUsed, chart.NumberOfLBUsed);
        try
        {
            (chart.NumberOfDLUsed, chart.NumberOfLBUsed) = (linemen, backers);
            // ShowGroup is called directly, without ShowWindow choosing a side, so the team has to
            // be assigned first.
            window.teamData = PersistentData.compTeamData;
            // Groups are numbered from the front backwards; the default arm stands for the
            // defensive backs.
            int index = group switch { "DEFENSIVE LINE" => 0, "LINEBACKERS" => 1, _ => 2 };
            window.ShowGroup(offense: false, index);
            Assert.Equal(group, window.positionGroup_Txt!.Value);
            Assert.Equal(cards, window.startingLineupItems.Count(c => c.IsVisible()));
            // A group may contain empty places, which are dropped before comparing. The comparison
            // is ordered, so each name must also be on the right card.
            var expected = GUI_StartingLineupWindow.GroupPlayers(chart, false, index).Where(p => p is not null).Select(p => p!.LastName!.ToUpperInvariant());
            Assert.Equal(expected, window.startingLineupItems.Where(c => c.IsVisible()).Select(c => c.lastName_Txt.Value));
        }
        finally
        {
            (chart.NumberOfDLUsed, chart.NumberOfLBUsed) = (dl, lb);
        }
    }

    /// <summary>
    /// Puts the whole roster through one card, so each player must also undo the badge and colour
    /// left by the one before him.
    /// </summary>
    [Fact]
    public void The_best_players_grade_is_green_with_the_x_factor_badge()
    {
        using var f = new PresentationFixture(GameMode.PlayerVsAI);
        f.Session.Step(2);
        var card = f.Hub.startingLineupWindow!.startingLineupItems[0];
        var team = PersistentData.userTeamData!;
        for (int i = 0; i < team.GetNumberOfPlayersOnRoster(); i++)
        {
            // A roster place can be empty.
            if (team.GetPlayer(i) is not { } p) continue;
            // The threshold itself counts: a player exactly on it gets the badge and the green
            // grade.
            bool star = p.GetOverall() >= PlayerData.XFactorThreshold;
            card.SetPlayerData(p);
            Assert.Equal(star, card.xFactorIndicator_Img.GameObject.ActiveSelf);
            Assert.Equal(star ? Korvel.UI.KorvelFootballColors.brightGreen : StartingLineupItem.normalColor, card.rating_Txt.Color);
            Assert.Equal(TeamData.GetAttributeGradeFromNumber(p.GetOverall()), card.rating_Txt.Value);
        }
    }

    [Theory]
    [InlineData("timeout")]
    [InlineData("reset")]
    [InlineData("0:00")]
    public void A_thrown_away_play_or_the_clock_at_zero_closes_the_introduction(string what)
    {
        using var f = new PresentationFixture(GameMode.PlayerVsAI);
        f.Session.Step(2);
        var window = f.Hub.startingLineupWindow!;
        f.Match.SetCurrentMatchState(MatchState.UserOnOffense);
        Assert.True(window.ShowWindow());
        // Shows that the window stays open when left alone this long, so that the closing below
        // comes from the event.
        f.Session.Step(30);
        Assert.True(window.IsVisible());

        // The default arm is the "0:00" case.
        switch (what)
        {
            case "timeout": TimeoutManager.instance!.TimeoutCalledByTeam(Team.Player1); break;
            case "reset": f.Match.ResetPlay(); break;
            default: TimeManager.SetGameClockToZero(); break;
        }
        f.StepUntil(() => !window.IsVisible(), maxFrames: 30, what: "closed");
        f.Session.Step(2);
        // Hiding must also switch the canvas off, not merely make the window invisible.
        Assert.False(window.mainWindow_Canvas!.Enabled);
    }

    /// <summary>
    /// Plays two introductions, saves, and resumes in a second fixture. Only the encoded bytes pass
    /// between the two, so whatever the second window knows came from the save.
    /// </summary>
    [Fact]
    public void A_resumed_match_introduces_only_the_units_it_had_not_introduced_before_it_was_saved()
    {
        byte[] file;
        // The first fixture is disposed at the end of this block, before the resumed one is built.
        using (var f = new PresentationFixture(GameMode.PlayerVsAI))
        {
            f.Session.Step(2);
            var window = f.Hub.startingLineupWindow!;
            f.Match.SetCurrentMatchState(MatchState.UserOnOffense);
            Assert.True(window.ShowWindow());
            // With the user on offense the two calls use up his offense and the computer's
            // defense, which gives the flags true, false, false, true below.
            Assert.True(window.ShowWindow());
            f.Match.Down = 1;
            TimeManager.SetQuarter(2);
            var config = new Korvel.Saving.SavedMatchConfiguration();
            config.SaveInitialMatchSettings();
            config.SaveCurrentMatchState(Korvel.Match.MatchSession.Current);
            // Null means that validation found nothing to object to in the saved state.
            Assert.Null(config.Validate());
            Assert.Equal((true, false, false, true),
                (config.Lineup_ShowedUserOffense, config.Lineup_ShowedUserDefense, config.Lineup_ShowedCompOffense, config.Lineup_ShowedCompDefense));
            file = Korvel.Saving.Format.SaveEncoding.Encode(config);
        }

        // The saved configuration is handed over through the set-up callback, so that it is in
        // place when the fixture's match starts.
        using var resumed = new PresentationFixture(GameMode.PlayerVsAI, setUp: () =>
        {
            PersistentData.instance!.savedMatchConfiguration = Korvel.Saving.Format.SaveEncoding.Decode<Korvel.Saving.SavedMatchConfiguration>(file);
            PersistentData.instance.SetIsUsingSavedMatchConfiguration(true);
        });
        resumed.Session.Step(2);
        var again = resumed.Hub.startingLineupWindow!;
        resumed.Match.SetCurrentMatchState(MatchState.UserOnOffense);
        // Both units for this possession were shown before the save, so nothing is left until the
        // ball changes sides.
        Assert.False(again.ShowWindow());
        resumed.Match.SetCurrentMatchState(MatchState.UserOnDefense);
        // The remaining pair appears in the usual order, the computer's offense and then the
        // user's defense, after which the window has nobody left.
        Assert.True(again.ShowWindow());
        Assert.False(again.showingUserTeam);
        Assert.True(again.ShowWindow());
        Assert.True(again.showingUserTeam);
        Assert.False(again.ShowWindow());
    }

    /// <summary>
    /// Needs a live headless session. The scenes are registered before one is loaded by name.
    /// </summary>
    private static void Open(string scene)
    {
        InputSystem.UseScript();
        GameScenes.RegisterAll();
        MatchWithWindows.Load(scene);
    }

    [Fact]
    public void The_users_first_pass_play_introduces_his_offense_and_a_field_goal_nobody()
    {
        // Each half has its own session, so the introductions of the first match cannot count for
        // the second.
        using (var session = new HeadlessSession())
        {
            Open(UserControlScene.Name);
            var match = MatchManager.instance!;
            // Before the snap of his first pass play the window shows his offense, and leaves him free to snap.
            Assert.True(session.StepUntil(() => GUIManager.instance?.startingLineupWindow is { } shown && shown.IsVisible() && match.play.playType == PlayType.Pass && !match.play.PlayActive, 3000));
            var window = GUIManager.instance!.startingLineupWindow!;
            Assert.True(window.showedUserOffense);
            Assert.True(window.showingUserTeam);
            // The wait does not fix which group is up, so any of the offense's three is accepted.
            Assert.Contains(window.positionGroup_Txt!.Value, new[] { "BACKS / TE", "RECEIVERS", "OFFENSIVE LINE" });
            Assert.False(Game.HasScreenOverlay, "the user may snap over it");
        }
        using (var session = new HeadlessSession())
        {
            Open(UserControlScene.KickName);
            var match = MatchManager.instance!;
            Assert.True(session.StepUntil(() => match.IsSnapAllowed() && match.play.playType == PlayType.FG, 3000));
            var window = GUIManager.instance!.startingLineupWindow!;
            Assert.False(window.IsVisible());
            // The flags stay clear as well, so a field goal does not use up either unit's
            // introduction.
            Assert.False(window.showedUserOffense || window.showedCompDefense);
        }
    }
}
