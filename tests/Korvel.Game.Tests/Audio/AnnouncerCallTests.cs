/*
 * Checks which commentary lines AnnouncerAudio hands to a CommentaryManager for a given game
 * situation. Each test builds a Booth, which wires an announcer to its queue inside a headless
 * session, then makes a call through Said or Over and reads the queued lines back as "GROUP/n"
 * strings. Where the choice is random, Over repeats the call and AllowedAndSeen checks the tally
 * against the permitted groups; where the answer is fixed, a single call to Said is compared
 * directly. Before and Tackle supply neutral defaults, so a theory row spells out just what
 * matters to it.
 */
using Korvel.Audio;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Startup;
using Korvel.Tests.Startup;

namespace Korvel.Tests.Audio;

/// <summary>
/// The announcer's choice of line over situations. Choices draw from the cosmetic stream, so each situation is
/// called many times: every line said must be one the situation allows, and the expected one must come up.
/// </summary>
public sealed class AnnouncerCallTests
{
    /// <summary>
    /// Owns the headless session, so each test holds the booth in a using declaration. One booth
    /// may take many calls in a row because Said stops the queue after reading it, but other
    /// announcer state, such as playedFirstScoreUpdate, lives as long as the booth.
    /// </summary>
    private sealed class Booth : IDisposable
    {
        /// <summary>
        /// Created by a field initializer, so the session exists before the constructor body makes
        /// its first GameObject.
        /// </summary>
        public readonly HeadlessSession Session = new();
        public readonly AnnouncerAudio Announcer;
        public readonly CommentaryManager Queue;

        public Booth(bool audioOn = true)
        {
            // Persistent data and the audio switch are set up before the announcer and its queue
            // are created. The name-bank test also relies on this step, since it looks files up
            // through PersistentData.instance.
            PersistentDataTests.Make(d => d.UseCatalogues(Korvel.Startup.Catalogues.CatalogueLibrary.LoadFolder(Engine.Content.ContentStore.ContentRoot)));
            AudioFixture.Switch(audioOn);
            var go = new GameObject("Booth");
            Queue = go.AddComponent<CommentaryManager>();
            Queue.audioSource = go.AddComponent<Engine.Audio.AudioSource>();
            Announcer = go.AddComponent<AnnouncerAudio>();
            Queue.announcer = Announcer;
            // Set before Init. No test here steps the session, so what a call queues is still
            // there when Said reads it.
            Queue.introDelaySeconds = 1000f;
            Queue.Init();
            Announcer.commentary = Queue;
            Announcer.LoadAudioGroups();
        }

        /// <summary>Group and clip of every line a call queued ("GROUP/n"), then a fresh queue.</summary>
        public List<string> Said(Action call)
        {
            // The line already playing is read first and the waiting ones after it, so the list is
            // in speaking order; the timeout and championship tests depend on that.
            // StopCurrentClip comes last, because stopping earlier would lose the lines before
            // they are read.
            call();
            var said = new List<string>();
            if (Queue.isPlaying && Queue.activeAudioSegment is { } a) Add(a);
            foreach (var s in Queue.announcerQueue!) Add(s);
            Queue.StopCurrentClip();
            return said;

            // A group line by its group and number; a name clip (no group) by its key under the announcer's folder.
            void Add(AudioSegment segment)
            {
                // A segment with no path whose clip lies outside "announceraudio/" is left out of
                // the list. A name clip keeps the rest of its key, so
                // "announceraudio/PLAYERS/X_SACK_1" becomes "PLAYERS/X_SACK_1".
                if (segment.path.Length > 0) said.Add(Short(segment.path));
                else if (segment.audioClip is { } clip && clip.Name.StartsWith("announceraudio/", StringComparison.Ordinal)) said.Add(clip.Name["announceraudio/".Length..]);
            }
        }

        private static string Short(string path)
        {
            // Takes the third and fourth parts of the path, so "a/b/BLITZ/2" gives "BLITZ/2". A
            // group path with fewer than four parts throws here and fails the test.
            var parts = path.Split('/');
            return parts[2] + "/" + parts[3];
        }

        /// <summary>Every line said over many calls, with how often each group came up.</summary>
        public Dictionary<string, int> Over(int times, Action call)
        {
            // Tallies by full line, not by group: "BLITZ/1" and "BLITZ/2" are separate keys. A
            // call that queues nothing adds no key, so an empty result means that all the calls
            // were silent.
            var seen = new Dictionary<string, int>();
            for (int i = 0; i < times; i++)
                foreach (var line in Said(call))
                {
                    seen.TryGetValue(line, out int n);
                    seen[line] = n + 1;
                }
            return seen;
        }

        public void Dispose() => Session.Dispose();
    }

    /// <summary>
    /// Both lists use the same matching: a bare group such as "BLITZ" accepts any of its clips,
    /// while "DND_YARDS_TO_GO/2" accepts that one clip and not "DND_YARDS_TO_GO/20". The slash
    /// added to the prefix also keeps a group from matching a longer group name. An empty tally
    /// passes the first check but fails the second, so silence can't slip through.
    /// </summary>
    private static void AllowedAndSeen(Dictionary<string, int> seen, string allowed, string mustSee)
    {
        var groups = allowed.Split(' ');
        foreach (var line in seen.Keys)
            Assert.True(groups.Any(g => line == g || line.StartsWith(g + "/", StringComparison.Ordinal)), line + " is not one of " + allowed);
        Assert.True(seen.Keys.Any(l => l == mustSee || l.StartsWith(mustSee + "/", StringComparison.Ordinal)), mustSee + " never came up in " + string.Join(", ", seen.Keys));
    }

    /// <summary>
    /// Defaults describe first and ten from the 30 with three plays in the drive. The record is
    /// filled by position and has runs of neighbouring bools and ints, so two swapped arguments
    /// would still compile and quietly test another situation.
    /// </summary>
    private static AnnouncerAudio.BeforePlaySituation Before(int down = 1, int toGo = 10, int yardLine = 30, int drivePlays = 3, bool lineShown = true,
        bool pat = false, bool korvel = true, bool fieldGoal = false, int thirdAtt = 0, int thirdConv = 0) =>
        new(null, null, fieldGoal, false, false, pat, korvel, false, yardLine, drivePlays, toGo, down, lineShown, thirdAtt, thirdConv, null);

    /// <summary>
    /// Each row gives a label, the situation, the permitted lines and the one that must turn up.
    /// "STATS_DRIVE_LENGTH/3" recurs because Before defaults to three plays in the drive. The rows
    /// with nine, ten and eleven plays fix where those lines end: clip 9 is expected at nine, and
    /// none is permitted from ten on. That is why the poor third-down row uses twelve plays,
    /// leaving 2 conversions out of 9 as its only statistic.
    /// </summary>
    public static TheoryData<string, AnnouncerAudio.BeforePlaySituation, string, string> BeforeTheSnap => new()
    {
        { "an extra point under the league's branding", Before(pat: true, fieldGoal: true), "SPECIAL_EXTRA_POINT_KICK", "SPECIAL_EXTRA_POINT_KICK" },
        { "a two-point try", Before(pat: true), "SPECIAL_2_POINT_CONVERSION", "SPECIAL_2_POINT_CONVERSION" },
        { "a field goal from the 22", Before(fieldGoal: true, yardLine: 22), "SPECIAL_FG_GENERIC", "SPECIAL_FG_GENERIC" },
        { "a field goal from the 35", Before(fieldGoal: true, yardLine: 35), "SPECIAL_FG_GENERIC SPECIAL_FG_LONG", "SPECIAL_FG_LONG" },
        { "a field goal from the 8", Before(fieldGoal: true, yardLine: 8), "SPECIAL_FG_GENERIC SPECIAL_FG_SHORT", "SPECIAL_FG_SHORT" },
        { "third and ten", Before(down: 3, toGo: 10), "STATS_DRIVE_LENGTH/3 DND_THIRD_DOWN_TEN", "DND_THIRD_DOWN_TEN" },
        { "second and goal", Before(down: 2, toGo: 4, lineShown: false), "STATS_DRIVE_LENGTH/3 DND_SECOND_DOWN_GOAL", "DND_SECOND_DOWN_GOAL" },
        { "third and two", Before(down: 3, toGo: 2), "STATS_DRIVE_LENGTH/3 DND_THIRD_DOWN_SHORT DND_THIRD_DOWN_GENERIC DND_YARDS_TO_GO/2", "DND_YARDS_TO_GO/2" },
        { "fourth and fifteen", Before(down: 4, toGo: 15), "STATS_DRIVE_LENGTH/3 DND_FOURTH_DOWN_LONG DND_FOURTH_DOWN_GENERIC DND_YARDS_TO_GO/15", "DND_FOURTH_DOWN_LONG" },
        { "a poor third-down day", Before(down: 3, toGo: 6, drivePlays: 12, thirdAtt: 9, thirdConv: 2), "STATS_3RD_DOWN_CONV_LOW DND_THIRD_DOWN_GENERIC DND_YARDS_TO_GO/6", "STATS_3RD_DOWN_CONV_LOW" },
        { "the first play of a drive from the 25", Before(drivePlays: 0, yardLine: 25), "STATS_FIRST_PLAY_25 DND_FIRST_DOWN_TEN", "STATS_FIRST_PLAY_25" },
        { "the eleventh play of a long drive", Before(drivePlays: 11, toGo: 7), "DND_FIRST_DOWN_GENERIC DND_YARDS_TO_GO/7", "DND_YARDS_TO_GO/7" },
        { "the tenth play, past the drive-length lines", Before(drivePlays: 10, toGo: 7), "DND_FIRST_DOWN_GENERIC DND_YARDS_TO_GO/7", "DND_YARDS_TO_GO/7" },
        { "the ninth play, the last drive-length line", Before(drivePlays: 9, toGo: 7), "STATS_DRIVE_LENGTH/9 DND_FIRST_DOWN_GENERIC DND_YARDS_TO_GO/7", "STATS_DRIVE_LENGTH/9" },
    };

    [Theory]
    [MemberData(nameof(BeforeTheSnap))]
    public void Before_the_snap_the_line_fits_the_situation(string what, AnnouncerAudio.BeforePlaySituation situation, string allowed, string expected)
    {
        // With 300 calls a line that is merely unlikely still shows up: one drawn a tenth of the
        // time would be missed with a chance of about 0.9^300, or 2 in 10^14. Lowering the count
        // makes the must-see check flaky.
        using var booth = new Booth();
        AllowedAndSeen(booth.Over(300, () => booth.Announcer.PlayBeforePlayComment(situation)), allowed, expected);
        // The label is there to tell the rows apart in the test results; the discard marks it as
        // deliberately unused.
        _ = what;
    }

    [Fact]
    public void The_blitz_call_is_a_blitz_line_and_waits_for_no_other_line()
    {
        using var booth = new Booth();
        AllowedAndSeen(booth.Over(100, () => booth.Announcer.PlayBlitz()), "BLITZ", "BLITZ");
        // Said over a line already playing, it is dropped rather than queued behind it.
        var busy = booth.Over(20, () => { booth.Announcer.PlayQBScrambling(); booth.Announcer.PlayBlitz(); }).Keys;
        // Needed so that the next check means something: without proof that the scrambling line
        // was queued, the absence of a blitz line could simply be silence. Said clears the queue
        // between rounds, so in each of the 20 the scrambling call comes first.
        Assert.Contains(busy, k => k.StartsWith("QB_SCRAMBLING", StringComparison.Ordinal));
        Assert.DoesNotContain(busy, k => k.StartsWith("BLITZ", StringComparison.Ordinal));
    }

    [Fact]
    public void Under_no_branding_a_try_is_set_up_in_silence()
    {
        // The same extra point as the first row of BeforeTheSnap except for the korvel flag, so
        // that flag alone accounts for the silence.
        using var booth = new Booth();
        Assert.Empty(booth.Over(50, () => booth.Announcer.PlayBeforePlayComment(Before(pat: true, korvel: false, fieldGoal: true))));
    }

    [Theory]
    [InlineData(0.0f, 5, "THROW_LOCATION_NEAR_YARDLINE/7", 30)]
    [InlineData(2.0f, 30, "THROW_LOCATION_DEEP_MIDDLE", 17)]
    [InlineData(-12f, 2, "THROW_LOCATION_SHORT_SIDELINE", 43)]
    public void A_throw_is_called_by_where_it_goes(float across, int downfield, string expected, int yardLine)
    {
        // The spot thrown to is the yard line plus the distance: 30 + 5 = 35 in the first row,
        // where the yard-line clip is expected, and 17 + 30 = 47 in the second. The third reaches
        // 45, but at 12 to the side a sideline line must be among those heard.
        using var booth = new Booth();
        var seen = booth.Over(300, () => booth.Announcer.PlayCommentOnPass(across, downfield, yardLine, false, false, false, 0, false, 0));
        // Keys that begin with the expected text are replaced by it, which turns Contains into a
        // prefix match: a bare group is found whatever its clip number. Other keys pass through
        // unchanged and so appear in the failure message.
        Assert.Contains(expected, seen.Keys.Select(k => k.StartsWith(expected, StringComparison.Ordinal) ? expected : k));
        Assert.All(seen.Keys, k => Assert.StartsWith("THROW_", k));
    }

    [Theory]
    [InlineData(5, "COMPLETED_PASS_SHORT")]
    [InlineData(6, "COMPLETED_PASS_MEDIUM")]
    [InlineData(25, "COMPLETED_PASS_LONG")]
    [InlineData(26, "COMPLETED_PASS_VERY_LONG")]
    public void A_catch_is_called_by_its_length(int yards, string group)
    {
        // The rows sit on both sides of two limits: 5 yards is still short and 6 is medium, while
        // 25 is long and 26 very long. Only one group is permitted for each length.
        using var booth = new Booth();
        AllowedAndSeen(booth.Over(40, () => booth.Announcer.PlayCompletedPass(yards, null)), group, group);
    }

    /// <summary>
    /// Defaults describe a 4-yard run stopped on the 33, away from the yard lines that have calls
    /// of their own. As in Before, the arguments go in by position. NamedTacklers adds the tackler
    /// afterwards with a with-expression.
    /// </summary>
    private static AnnouncerAudio.TackleSituation Tackle(int yardLine = 33, int gain = 4, bool slid = false, bool kick = false, bool turnover = false,
        bool safety = false, bool sack = false, int sacks = 0, bool run = true) =>
        new(slid, false, kick, turnover, safety, sack, sacks, false, run, yardLine, gain, null);

    /// <summary>
    /// The clip numbers fit yardLine / 5 + 1: the 20 gives 5 and the 35 gives 8, while the 23 falls
    /// back to a generic call. The sack count excludes the present one, so 5 stands for the sixth
    /// sack. The 7-yard run on the 35 shows the yard line being called, and the runs to the 33 and
    /// 42 are called by length.
    /// </summary>
    public static TheoryData<string, AnnouncerAudio.TackleSituation, string> Tackles => new()
    {
        { "a quarterback slide", Tackle(slid: true, yardLine: 35), "QB_SLIDE" },
        { "a return tackled on the 20", Tackle(kick: true, yardLine: 20), "TACKLE_AFTER_KICK/5" },
        { "a return tackled on the 23", Tackle(kick: true, yardLine: 23), "TACKLE_GENERIC_LOW_INTENSITY" },
        { "a turnover brought down on the 35", Tackle(turnover: true, yardLine: 35), "TACKLE_NEAR_YARDLINE/8" },
        { "a tackle in the end zone", Tackle(safety: true, yardLine: -1, gain: -3), "TACKLE_SAFETY" },
        { "a sack", Tackle(sack: true, sacks: 2, gain: -6, run: false), "TACKLE_SACK" },
        { "a sixth sack", Tackle(sack: true, sacks: 5, gain: -6, run: false), "TACKLE_SEVERAL_SACKS" },
        { "a 7-yard run stopped on the 35", Tackle(yardLine: 35, gain: 7), "TACKLE_NEAR_YARDLINE/8" },
        { "a 2-yard run stopped on the 33", Tackle(yardLine: 33, gain: 2), "TACKLE_SHORT_RUN" },
        { "a 15-yard run stopped on the 42", Tackle(yardLine: 42, gain: 15), "TACKLE_LONG_RUN" },
    };

    [Theory]
    [MemberData(nameof(Tackles))]
    public void The_tackle_call_fits_how_the_play_ended(string what, AnnouncerAudio.TackleSituation situation, string expected)
    {
        using var booth = new Booth();
        AllowedAndSeen(booth.Over(60, () => booth.Announcer.PlayTackled(situation)), expected, expected);
        _ = what;
    }

    [Theory]
    [InlineData(2, false, 4, "DOWN_SECOND GAIN_OF_4", "GAIN_OF_4")]
    [InlineData(1, true, 0, "DOWN_FIRST", "DOWN_FIRST")]
    [InlineData(3, false, -20, "DOWN_THIRD LOSS_BIG", "LOSS_BIG")]
    [InlineData(3, false, -12, "DOWN_THIRD LOSS_BIG LOSS_BY_YARD/12", "LOSS_BY_YARD/12")]
    [InlineData(3, false, -1, "DOWN_THIRD LOSS_BY_YARD/1", "LOSS_BY_YARD/1")]
    [InlineData(2, false, 25, "DOWN_SECOND GAIN_GENERIC_LONG", "GAIN_GENERIC_LONG")]
    [InlineData(2, false, 3, "DOWN_SECOND GAIN_GENERIC_SHORT GAIN_OF_3", "GAIN_GENERIC_SHORT")]
    public void After_the_play_comes_the_down_or_the_yards(int down, bool firstDown, int gain, string allowed, string expected)
    {
        // A call may give the down or the yards, so both are permitted and the yards line must
        // come up, except on a first down, where only the down is said. The loss rows overlap on
        // purpose: 1 yard is called by number, 12 by number or as a big loss, and 20 only as a big
        // loss. A gain of 3 may likewise be called by number or as a short gain.
        using var booth = new Booth();
        AllowedAndSeen(booth.Over(200, () => booth.Announcer.AddPlayEndingAddition(down, firstDown, gain)), allowed, expected);
    }

    [Theory]
    [InlineData(true, 7, 0, 7, "FIRST_SCORE")]
    [InlineData(false, 1, 10, 7, "TAKES_LEAD")]
    [InlineData(false, 3, 3, 17, "STILL_LOSING")]
    [InlineData(false, 3, 24, 7, "EXTENDS_LEAD")]
    public void The_score_update_says_what_the_points_did(bool first, int code, int userScore, int compScore, string expected)
    {
        using var booth = new Booth();
        // The announcer remembers whether the first score has been called, so the flag is set
        // explicitly for each row. The scores passed in already include the new points, as the
        // first row's 7 to 0 shows.
        booth.Announcer.playedFirstScoreUpdate = !first;
        // The user's team scored; with no team name clip in play, the group line is said.
        var said = booth.Said(() => booth.Announcer.PlayScoreUpdate(true, code, userScore, compScore));
        Assert.Single(said);
        Assert.StartsWith(expected + "/", said[0]);
    }

    /// <summary>The quarter's score line: a margin of 11 to 13 has no line of its own.</summary>
    [Theory]
    [InlineData(0, 0, "SCORE_NO_SCORE")]
    [InlineData(7, 7, "SCORE_TIED")]
    [InlineData(10, 0, "SCORE_CLOSE_GAME")]
    [InlineData(14, 3, "")]
    [InlineData(0, 13, "")]
    [InlineData(3, 17, "SCORE_NOT_CLOSE_GAME")]
    public void The_quarter_summary_says_how_close_the_game_is(int userScore, int compScore, string expected)
    {
        // The rows mark the edges: a margin of 10 is still close and 14 is not, while 11 and 13
        // are silent. It makes no difference who is ahead, as 0 to 13 and 3 to 17 have the user
        // behind. A goalless quarter has a group apart from other ties.
        using var booth = new Booth();
        var said = booth.Said(() => booth.Announcer.PlayEndOfQuarterScore(userScore, compScore));
        // The clip number is cut off, so any clip of the group will do. Comparing whole sequences
        // checks the count as well: one line exactly, or none when the expected text is empty.
        Assert.Equal(expected.Length == 0 ? Array.Empty<string>() : new[] { expected }, said.Select(l => l.Split('/')[0]));
    }

    [Theory]
    [InlineData(2, "ADDITION_FIRST_TIMEOUT")]
    [InlineData(1, "ADDITION_SECOND_TIMEOUT")]
    [InlineData(0, "ADDITION_THIRD_TIMEOUT")]
    public void A_timeout_is_called_then_how_many_are_left(int left, string addition)
    {
        // The number passed is what remains after this timeout, so 2 left means the first was just
        // taken. The comparison is ordered: the call must come before the addition.
        using var booth = new Booth();
        var said = booth.Said(() => booth.Announcer.PlayCallingTimeout(true, left));
        Assert.Equal(new[] { "CALL_TIMEOUT_OFFENSE", addition }, said.Select(l => l.Split('/')[0]));
    }

    [Theory]
    [InlineData(Korvel.Match.PenaltyType.Holding, true, "OFFENSIVE_HOLDING")]
    [InlineData(Korvel.Match.PenaltyType.Holding, false, "DEFENSIVE_HOLDING")]
    [InlineData(Korvel.Match.PenaltyType.PassInterference, false, "DEFENSIVE_PASS_INTERFERENCE")]
    [InlineData(Korvel.Match.PenaltyType.Encroachment, false, "ENCROCHMENT")]
    [InlineData(Korvel.Match.PenaltyType.IntentionalGrounding, true, "")]
    [InlineData(Korvel.Match.PenaltyType.KickoffOutOfBounds, false, "")]
    public void The_called_penalty_is_named_by_its_kind_and_side(Korvel.Match.PenaltyType type, bool onOffense, string expected)
    {
        // The side matters for holding, which has a group for each. Intentional grounding and a
        // kickoff out of bounds expect silence. The expected names must match the group part of
        // the clip path letter for letter, "ENCROCHMENT" included.
        using var booth = new Booth();
        var said = booth.Said(() => booth.Announcer.PlayCalledPenalty(type, onOffense));
        Assert.Equal(expected.Length == 0 ? Array.Empty<string>() : new[] { expected }, said.Select(l => l.Split('/')[0]));
    }

    [Fact]
    public void A_championship_gets_the_three_championship_lines_whatever_the_weather()
    {
        using var booth = new Booth();
        // Fifteen bools come before the week, which is the sixteenth argument, so a flag that
        // slips by one place still compiles. Several flags are set at once to show that the
        // championship wins in all three parts of the intro.
        var s = new AnnouncerAudio.PregameSituation(true, false, false, false, true, false, true, false, true, false, false, true, false, false, false, 9, true, false);
        var said = booth.Said(() => booth.Announcer.PlayPregameIntro(s));
        Assert.Equal(new[] { "GREETING_CHAMPIONSHIP", "TRANSITION_CHAMPIONSHIP", "CLOSING_CHAMPIONSHIP" }, said.Select(l => l.Split('/')[0]));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 7)]
    [InlineData(19, 19)]
    [InlineData(21, 19)]
    [InlineData(30, 19)]
    public void The_season_closing_names_the_week_and_a_long_season_keeps_the_last_line(int week, int clip)
    {
        // Week n uses clip n up to 19; weeks 21 and 30 stay on clip 19 instead of running past the
        // end of the group.
        using var booth = new Booth();
        var s = new AnnouncerAudio.PregameSituation(false, false, false, true, false, false, false, false, false, false, false, false, false, false, false, week, true, false);
        Assert.Equal(new[] { "CLOSING_SEASON_GAME/" + clip }, booth.Said(() => booth.Announcer.Play_Pregame_Closing_SeasonGame(s)));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 4)]
    [InlineData(99, 9)]
    public void A_specific_clip_out_of_range_is_clamped(int index, int clip)
    {
        // The index counts from 1, so 0 is raised to clip 1 and 99 is lowered to 9, the last clip
        // of this group. An index in range, such as 4, is used as it is.
        using var booth = new Booth();
        Assert.Equal(new[] { "STATS_DRIVE_LENGTH/" + clip }, booth.Said(() => booth.Announcer.PlaySpecificClip(booth.Announcer.beforePlay_Stats_DriveLength, index)));
    }

    [Fact]
    public void With_the_audio_switched_off_nothing_is_queued()
    {
        // Tries three unrelated calls in each round, so the silence isn't down to one method's own
        // check.
        using var booth = new Booth(audioOn: false);
        Assert.Empty(booth.Over(30, () =>
        {
            booth.Announcer.PlayBeforePlayComment(Before(down: 3));
            booth.Announcer.PlayTouchdown();
            booth.Announcer.PlayEndOfGame();
        }));
    }

    [Fact]
    public void A_team_with_name_clips_is_named_and_its_key_strips_blanks_and_stops()
    {
        using var booth = new Booth();
        // Covers both halves of the naming: how a team's key is built, with the blank and the stop
        // dropped and the clip number at the end, and whether clips exist for it. The last check
        // also backs the row of NamedTacklers that falls back to a group line.
        Assert.Equal("announceraudio/TEAMS/STLOUIS_AFTER_PLAY_FIRST_DOWN_1", booth.Announcer.BuildTeamAddressableAudioKey("St. Louis", TeamAudioAction.AFTER_PLAY_FIRST_DOWN, 1));
        Assert.True(booth.Announcer.DoesTeamAudioSupportExist("Kansas City"));
        Assert.False(booth.Announcer.DoesTeamAudioSupportExist("Nowhere Town"));
        Assert.False(booth.Announcer.DoesPlayerAudioSupportExist("Kowal"));
    }

    private static Korvel.Teams.PlayerData Named(string lastName) => new() { FirstName = "Sam", LastName = lastName };

    /// <summary>
    /// On a sack the name clip replaces the group line, so nothing else is permitted; on a plain
    /// run either may come up. The 33 with a gain of 6 keeps the yard-line, short-run and long-run
    /// calls out of the way. Without a clip for the name, the sack falls back to TACKLE_SACK.
    /// </summary>
    public static TheoryData<string, AnnouncerAudio.TackleSituation, string, string> NamedTacklers => new()
    {
        { "a sack", Tackle(sack: true, sacks: 1, gain: -6, run: false) with { Tackler = Named("Abbott") }, "PLAYERS/ABBOTT_SACK_1", "PLAYERS/ABBOTT_SACK_1" },
        { "a run stopped off the yard lines", Tackle(yardLine: 33, gain: 6) with { Tackler = Named("Bartoletti") }, "PLAYERS/BARTOLETTI_TACKLE_1 TACKLE_GENERIC_LOW_INTENSITY", "PLAYERS/BARTOLETTI_TACKLE_1" },
        { "a suffix on the roster", Tackle(yardLine: 33, gain: 6) with { Tackler = Named("O'Kon Jr") }, "PLAYERS/O'KON_TACKLE_1 TACKLE_GENERIC_LOW_INTENSITY", "PLAYERS/O'KON_TACKLE_1" },
        { "a spelling the name table maps", Tackle(sack: true, sacks: 1, gain: -6, run: false) with { Tackler = Named("OKon") }, "PLAYERS/O'KON_SACK_1", "PLAYERS/O'KON_SACK_1" },
        { "a name with no clip", Tackle(sack: true, sacks: 1, gain: -6, run: false) with { Tackler = Named("Kowal") }, "TACKLE_SACK", "TACKLE_SACK" },
    };

    [Theory]
    [MemberData(nameof(NamedTacklers))]
    public void The_tackler_is_named_by_his_clip_when_the_name_bank_voiced_him(string what, AnnouncerAudio.TackleSituation situation, string allowed, string expected)
    {
        using var booth = new Booth();
        AllowedAndSeen(booth.Over(60, () => booth.Announcer.PlayTackled(situation)), allowed, expected);
        _ = what;
    }

    [Fact]
    public void Every_last_name_of_the_name_bank_has_a_clip_for_every_action()
    {
        using var booth = new Booth();
        // Missing keys are collected rather than asserted one by one, so a failure lists all the
        // gaps at once. Only clip 1 of each name and action is looked up.
        var missing = new List<string>();
        foreach (var name in Korvel.Teams.PlayerNameBanks.LoadPlayerLastNameBank())
            foreach (var action in Enum.GetValues<PlayerAudioAction>())
            {
                string key = booth.Announcer.BuildPlayerAddressableAudioKey(name, action, 1);
                if (!PersistentData.instance!.audioAddressable!.DoesAudioFileExist(key)) missing.Add(key);
            }
        Assert.Empty(missing);
    }
}
