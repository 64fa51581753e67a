/*
 * Checks that a match can be saved, read back and resumed, and that a damaged save is refused.
 * SavedMidMatch builds a known second-quarter state and passes it through the save encoding;
 * Resume hands such a save to a new fixture, whose first step carries out the resume. Other tests
 * alter the save first, or let the end of a quarter write one. Match state is static, so the
 * fixture that saves is disposed before the one that resumes is created. A second class checks the
 * encoded layout itself.
 */
using Korvel.Engine.Platform;
using Korvel.Match;
using Korvel.Saving;
using Korvel.Saving.Format;
using Korvel.Tests.Saving;
using Korvel.Startup;
using static Korvel.Tests.Match.DownsAndPossessionTests;

namespace Korvel.Tests.Match;

public sealed class SavedMatchTests
{
    /// <summary>A second-quarter match on 3rd down, captured and read back through the save format.</summary>
    internal static SavedMatchConfiguration SavedMidMatch()
    {
        using var f = Drive(ballOn: 30f, down: 3, firstDown: 32f);
        TimeManager.SetQuarter(2);
        // The clock value is time used, not time left: 100 of a 300-second quarter leaves the 200
        // seconds checked after resuming.
        TimeManager.SetGameClockValue(100f);
        f.Match.ballHashPosition = 1.7f;
        f.Match.userTimeouts = 2;
        f.Match.compTimeouts = 1;
        f.Match.homeTeamGetsBallAtHalf = true;
        f.Match.AddScore(7);
        // AddScore credits the side on offense, so the state is switched to give the computer team
        // its 3 points and then switched back. The save holds 7 to 3 with the user on offense.
        f.Match.currentMatchState = MatchState.UserOnDefense;
        f.Match.AddScore(3);
        f.Match.currentMatchState = MatchState.UserOnOffense;
        f.Stats.currentDrivePlays = 5;
        var config = new SavedMatchConfiguration();
        config.SaveInitialMatchSettings();
        config.SaveCurrentMatchState(Korvel.Match.MatchSession.Current);
        // Encoding and decoding leaves the tests only what the save format really keeps, not the
        // live object.
        return SaveEncoding.Decode<SavedMatchConfiguration>(SaveEncoding.Encode(config))!;
    }

    /// <summary>
    /// Both the save and the switch that asks for it are set while the fixture is being set up. The
    /// match is not restored until the first Session.Step, so a test can still change the data in
    /// between.
    /// </summary>
    internal static MatchFixture Resume(SavedMatchConfiguration saved, bool playCalling = true) => new(playCalling: playCalling, setUp: data =>
    {
        data.savedMatchConfiguration = saved;
        data.SetIsUsingSavedMatchConfiguration(true);
    });

    [Fact]
    public void A_saved_match_resumes_where_it_stopped_with_the_ball_in_the_middle()
    {
        var saved = SavedMidMatch();
        Assert.Null(saved.Validate());
        // The save does keep the hash position of 1.7. That matters below, where the resumed ball
        // is at 0: the resume puts it in the middle, and the value was not lost in saving.
        Assert.Equal((1.7f, Korvel.PlayModel.FormationType.None), (saved.BallHashPosition, saved.PlaybookFormation_P2));
        using var f = Resume(saved);
        f.Session.Step();
        var m = f.Match;
        Assert.Null(m.ResumeRefusal);
        Assert.Equal((3, 30f, 32f, 0f), (m.Down, m.ballOn, m.firstDown, m.ballHashPosition));
        Assert.Equal((2, 200), (TimeManager.GetQuarter(), TimeManager.GetTotalSecondsRemaining()));
        Assert.False(TimeManager.IsGameClockRunning());
        Assert.Equal((7, 3), (f.Stats.userTeamStats.score, f.Stats.compTeamStats.score));
        Assert.Equal((2, 1, 5), (m.userTimeouts, m.compTimeouts, f.Stats.currentDrivePlays));
        Assert.Equal(MatchState.UserOnOffense, m.currentMatchState);
        Assert.True(m.homeTeamGetsBallAtHalf && m.IsInitialCoinTossComplete);
    }

    [Fact]
    public void With_the_scenario_switch_set_too_the_resume_runs_first_and_the_scenario_then_sets_its_own_state()
    {
        var saved = SavedMidMatch();
        // The scenario's values are set after the fixture exists but before its first step, where
        // both the resume and the scenario take effect.
        using var f = Resume(saved);
        var data = PersistentData.instance!;
        (data.scenarioDown, data.scenarioQuarter, data.scenarioQuarterLength, data.scenarioSecondsRemaining) = (1, 4, 300, 120);
        (data.scenarioLineOfScrimmageYardline, data.scenarioOwnSideOfField, data.scenarioFirstDownYardline) = (40, true, 30);
        (data.scenarioHomeScore, data.scenarioAwayScore, data.scenarioOffenseGoingNorth) = (21, 17, true);
        PersistentData.startedFromGameScene = true;
        f.Session.Step();
        var m = f.Match;
        // What only the resume restores stays; what the scenario sets is the scenario's.
        Assert.True(m.ResumedSavedMatch);
        Assert.Equal((2, 1, 5), (m.userTimeouts, m.compTimeouts, f.Stats.currentDrivePlays));
        Assert.Equal((1, 4, 120), (m.Down, TimeManager.GetQuarter(), TimeManager.GetTotalSecondsRemaining()));
        Assert.Equal(FieldManager.GetFieldLocationByYardline(40, true), m.ballOn, 3);
        // The scenario's score replaces the saved 7 to 3, which shows that it ran after the
        // resume.
        Assert.Equal((21, 17), (f.Stats.userTeamStats.score, f.Stats.compTeamStats.score));
    }

    [Fact]
    public void A_saved_match_keeps_the_uniform_pieces_each_side_wore()
    {
        // All six names differ, so a piece stored under the wrong side or the wrong part would
        // show up.
        using var f = Drive();
        PersistentData.homeUniformConfig = new Korvel.TeamSuite.UniformConfig { HelmetName = "Helmet Gold", JerseyName = "Jersey White", PantName = "Pants Gold", JerseyIsBaseTexture = true };
        PersistentData.awayUniformConfig = new Korvel.TeamSuite.UniformConfig { HelmetName = "Helmet Navy", JerseyName = "Jersey Orange", PantName = "Pants White" };
        var config = new SavedMatchConfiguration();
        config.SaveInitialMatchSettings();
        var saved = SaveEncoding.Decode<SavedMatchConfiguration>(SaveEncoding.Encode(config))!;
        Assert.Equal(("Helmet Gold", "Jersey White", "Pants Gold"), (saved.HomeHelmetTextureName, saved.HomeJerseyTextureName, saved.HomePantTextureName));
        Assert.Equal(("Helmet Navy", "Jersey Orange", "Pants White"), (saved.AwayHelmetTextureName, saved.AwayJerseyTextureName, saved.AwayPantTextureName));
    }

    [Fact]
    public void A_resumed_match_does_not_call_its_opening_kickoff_or_first_score_again()
    {
        SavedMatchConfiguration saved;
        using (var f = Drive())
        {
            var booth = new Engine.Core.GameObject("Booth").AddComponent<Korvel.Audio.AnnouncerAudio>();
            // Both flags are set on a live announcer before saving, since SaveCurrentMatchState
            // has to pick them up from there. The initial settings are left out, as this test
            // needs only the flags.
            booth.playedFirstKickoff = booth.playedFirstScoreUpdate = true;
            var config = new SavedMatchConfiguration();
            config.SaveCurrentMatchState(Korvel.Match.MatchSession.Current);
            saved = SaveEncoding.Decode<SavedMatchConfiguration>(SaveEncoding.Encode(config))!;
        }
        using var resumed = Resume(saved);
        var announcer = new Engine.Core.GameObject("Booth").AddComponent<Korvel.Audio.AnnouncerAudio>();
        // Init is called directly, without stepping the match. The new announcer starts with its
        // own flags, so it must take them from the saved match here.
        announcer.Init();
        Assert.True(announcer.playedFirstKickoff && announcer.playedFirstScoreUpdate);
    }

    [Fact]
    public void A_match_saved_at_half_time_resumes_with_the_second_half_kickoff()
    {
        var saved = SavedMidMatch();
        // A third quarter with all 300 seconds left is what half time looks like in a save.
        saved.Quarter = 3;
        saved.SecondsRemaining = 300;
        using var f = Resume(saved);
        f.Session.Step();
        Assert.True(f.Calling.KickoffDue);
        // The save gives the home team, here the user's, the ball at the half. The kicking side
        // counts as the offense until the kick, so the receiving user is on defense.
        Assert.Equal(MatchState.UserOnDefense, f.Match.currentMatchState);
    }

    /// <summary>
    /// The state names the side that kicks: a user on offense has the Kickoff formation saved, and
    /// a user on defense the KickReturn one.
    /// </summary>
    [Theory]
    [InlineData(MatchState.UserOnOffense, Korvel.PlayModel.FormationType.Kickoff)]
    [InlineData(MatchState.UserOnDefense, Korvel.PlayModel.FormationType.KickReturn)]
    public void A_match_saved_before_a_kickoff_resumes_on_the_kick(MatchState kicking, Korvel.PlayModel.FormationType formation)
    {
        SavedMatchConfiguration saved;
        using (var f = Drive(ballOn: 30f, down: 2))
        {
            TimeManager.SetQuarter(2);
            TimeManager.SetGameClockValue(100f);
            f.Match.currentMatchState = kicking;
            f.Match.AddScore(3);
            // The score must be followed by the change of possession before saving, because that
            // is what makes a kickoff due. The side that scored stays on offense to kick.
            f.Match.ChangePossession(ChangePosType.TeamScored, false, FieldManager.MIDFIELD);
            var config = new SavedMatchConfiguration();
            config.SaveInitialMatchSettings();
            config.SaveCurrentMatchState(Korvel.Match.MatchSession.Current);
            saved = SaveEncoding.Decode<SavedMatchConfiguration>(SaveEncoding.Encode(config))!;
        }
        Assert.Equal(formation, saved.PlaybookFormation_P1);
        using var resumed = Resume(saved);
        resumed.Session.Step();
        Assert.Null(resumed.Match.ResumeRefusal);
        Assert.True(resumed.Calling.KickoffDue, "the kick is called, not a scrimmage play");
        Assert.Equal(kicking, resumed.Match.currentMatchState);
        Assert.False(TimeManager.IsPlayClockRunning());
    }

    /// <summary>
    /// Pairs a word that the refusal must contain with one change that spoils an otherwise good
    /// save. The numbers are tried on both sides of their range, such as -5 and 99999 seconds, and
    /// also as NaN and infinity. The summaries are tried missing, with arrays of the wrong length,
    /// and with a score of 99 where 7 was made.
    /// </summary>
    public static TheoryData<string, Action<SavedMatchConfiguration>> BadSaves() => new()
    {
        { "Quarter", s => s.Quarter = 7 },
        { "Down", s => s.Down = 0 },
        { "SecondsRemaining", s => s.SecondsRemaining = -5 },
        { "SecondsRemaining", s => s.SecondsRemaining = 99999 },
        { "LineOfScrimmage", s => s.LineOfScrimmage = float.NaN },
        { "LineOfScrimmage", s => s.LineOfScrimmage = 70f },
        { "FirstDownLine", s => s.FirstDownLine = float.PositiveInfinity },
        { "QuarterLength", s => s.QuarterLength = -1 },
        { "timeouts", s => s.UserTimeouts = 9 },
        { "UserGameSummary", s => s.UserGameSummary = null },
        { "CompGameSummary", s => s.CompGameSummary!.TeamGameStats!.scoreByQuarter = new int[3] },
        { "UserGameSummary score", s => s.UserGameSummary!.TeamGameStats!.score = 99 },
        { "CompGameSummary", s => s.CompGameSummary!.PlayerStats = new Korvel.Stats.PlayerStats?[2] },
        { "team", s => s.CompTeamData = null },
    };

    [Theory]
    [MemberData(nameof(BadSaves))]
    public void A_bad_saved_match_is_refused_set_aside_and_dropped_from_its_record(string named, Action<SavedMatchConfiguration> spoil)
    {
        var saved = SavedMidMatch();
        spoil(saved);
        using var session = new Korvel.Engine.Hosting.HeadlessSession();
        var settings = new SGD_ExhibitionSettings("/ExhibitionSettings");
        settings.SetSavedMatchConfiguration(saved);
        // A refused save comes back as null with the reason in refusal, so the caller gets a
        // message and not an exception.
        Assert.Null(SavedMatchGuard.TakeForResume(settings, out string? refusal));
        Assert.Contains(named, refusal);
        Assert.Contains(SavedMatchGuard.BadFileName, refusal);
        // The record no longer offers the match, so the same bad save is not met again at the next
        // resume.
        Assert.False(settings.DoesSavedMatchExist());
        // The refused match is kept in a file of its own under the data path, and it must still
        // decode so that it can be examined.
        var setAside = SaveEncoding.Decode<SavedMatchConfiguration>(File.ReadAllBytes(Path.Combine(Application.DataPath, SavedMatchGuard.BadFileName)));
        Assert.NotNull(setAside);
    }

    [Fact]
    public void A_scene_asked_to_resume_a_bad_match_starts_a_new_one_instead()
    {
        var saved = SavedMidMatch();
        saved.Quarter = 0;
        using var f = Resume(saved);
        f.Session.Step();
        Assert.Contains("Quarter 0", f.Match.ResumeRefusal);
        // The switch is cleared along with the refusal. The match then starts like any new one:
        // first quarter, coin toss done and no score, with nothing taken over from the bad save.
        Assert.False(PersistentData.instance!.IsUsingSavedMatchConfiguration);
        Assert.Equal(1, TimeManager.GetQuarter());
        Assert.True(f.Match.IsInitialCoinTossComplete);
        Assert.Equal((0, 0), (f.Stats.userTeamStats.score, f.Stats.compTeamStats.score));
    }

    [Fact]
    public void The_end_of_a_quarter_writes_the_saved_match_into_the_exhibition_record()
    {
        using var f = Drive(ballOn: 30f, down: 2);
        SavedMatchConfiguration? written = null;
        f.Match.MatchSavedForResuming += c => written = c;
        // The saved match is given its initial settings beforehand. The end of the quarter adds
        // the current state to it, and Validate at the end checks the two together.
        PersistentData.instance!.savedMatchConfiguration = new SavedMatchConfiguration();
        PersistentData.instance.savedMatchConfiguration.SaveInitialMatchSettings();
        // A clock value equal to the quarter's length means no time is left. With the check
        // switched on as well, the next step ends the quarter.
        TimeManager.SetGameClockValue(f.Match.quarterLengthInSeconds);
        f.Match.checkForEndOfQuarter = true;
        f.Session.Step();
        Assert.NotNull(written);
        // The save names the quarter about to start, so resuming goes on from there. The down
        // stays at 2, as this break does not end the drive.
        Assert.Equal((2, 2), (written!.Quarter, written.Down));
        Assert.Null(written.Validate());
    }

    [Fact]
    public void The_end_of_a_quarter_of_a_franchise_match_keeps_the_saved_match_in_the_franchise_file()
    {
        using var f = Drive(ballOn: 30f, down: 2);
        var store = new Korvel.Engine.Core.GameObject("Saves").AddComponent<SavedGameManager>();
        store.FranchiseSlot = 0;
        store.CreateNewFranchiseData();
        // The game type sends the save to the franchise data; it is set after the store has a slot
        // and data to receive it.
        PersistentData.gameType = Korvel.Match.GameType.SeasonMode;
        PersistentData.instance!.savedMatchConfiguration = new SavedMatchConfiguration();
        PersistentData.instance.savedMatchConfiguration.SaveInitialMatchSettings();
        TimeManager.SetGameClockValue(f.Match.quarterLengthInSeconds);
        f.Match.checkForEndOfQuarter = true;
        f.Session.Step();

        // The franchise data holds the very same object, not a copy of it.
        Assert.Same(PersistentData.instance.savedMatchConfiguration, store.franchiseData.MatchConfiguration);
        // Replaces the data in memory with new data, so the quarter and down read after loading
        // can only come from the file.
        store.CreateNewFranchiseData();
        Assert.Equal(SaveFileStatus.Loaded, store.LoadFranchiseData());
        Assert.Equal((2, 2), (store.franchiseData.MatchConfiguration!.Quarter, store.franchiseData.MatchConfiguration.Down));
    }
}

public sealed class SavedMatchLayoutTests
{
    [Fact]
    public void An_empty_saved_match_is_written_as_its_69_members_and_read_back_unchanged()
    {
        var bytes = SaveEncoding.Encode(new SavedMatchConfiguration());
        // The first byte is the number of members written. Adding or removing a saved member
        // changes it, which warns that the save layout has changed.
        Assert.Equal(69, bytes[0]);
        // Decoding and encoding again must give the same bytes, so no member is lost or altered on
        // the way. Comparing as hex makes a difference readable when the test fails.
        Assert.Equal(Hex.Format(bytes), Hex.Format(SaveEncoding.Encode(SaveEncoding.Decode<SavedMatchConfiguration>(bytes))));
    }

    [Fact]
    public void The_exhibition_record_keeps_its_saved_match_through_a_file()
    {
        var settings = new SGD_ExhibitionSettings("/ExhibitionSettings");
        settings.SetSavedMatchConfiguration(new SavedMatchConfiguration { Quarter = 4, Down = 2, SecondsRemaining = 61, LineOfScrimmage = 30.5f, PlaybookFormation_P2 = Korvel.PlayModel.FormationType.None });
        // The whole exhibition record is encoded, not the match alone, so this also covers the
        // saved match as a nested member.
        var read = SaveEncoding.Decode<SGD_ExhibitionSettings>(SaveEncoding.Encode(settings))!.MatchConfiguration!;
        Assert.Equal((4, 2, 61, 30.5f, Korvel.PlayModel.FormationType.None), (read.Quarter, read.Down, read.SecondsRemaining, read.LineOfScrimmage, read.PlaybookFormation_P2));
    }
}
