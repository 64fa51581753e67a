/*
 * Plays whole scripted matches with a mixing sink as the audio device and checks what was heard
 * against what happened. A callback passed to PlayMatch installs the sink, sets the audio switch
 * and adds a Listener, which takes one sample a frame in LateUpdate. One test plays the same seed
 * with audio on and off and compares results and loudness; the other matches name clips to the
 * rosters and cheers to the home score. The device is static, so it is set back to null after each
 * match.
 */
using Korvel.Audio;
using Korvel.Engine.Audio;
using Korvel.Engine.Platform;
using Korvel.Tests.Match;

namespace Korvel.Tests.Audio;

public sealed class MatchAudioTests
{
    /// <summary>
    /// Sink frames and voice samples both carry the DSP time, which is the key that later joins
    /// loudness to speech.
    /// </summary>
    private sealed record Heard(ScriptedMatchTests.Result Result, MixingSink Sink, List<(double dsp, bool speaking)> Voice);

    /// <summary>A whole scripted match with the audio switch on or off, mixed on a sink that plays nothing.</summary>
    private static Heard Play(bool audioOn)
    {
        var sink = new MixingSink();
        var voice = new List<(double, bool)>();
        CommentaryManager? queue = null;
        var result = ScriptedMatchTests.PlayMatch(seed: 5, alsoInstall: (go, match) =>
        {
            AudioSettings.Device = sink;
            // The switch keeps the stored choice; on the desktop it answers as it wakes.
            AudioDownloadManager.EnsureExists().SetAs(audioOn);
            go.AddComponent<Listener>().Record = () =>
            {
                // The commentary component may not exist yet on the first frames, so the search
                // repeats until it is found; until then the announcer counts as quiet.
                queue ??= go.GetComponentInChildren<CommentaryManager>();
                voice.Add((AudioSettings.DspTime, queue is { isPlaying: true }));
            };
        });
        AudioSettings.Device = null;
        return new Heard(result, sink, voice);
    }

    /// <summary>The play's people taken from the rosters, the same ones every play.</summary>
    private sealed class RosterFacts(List<Korvel.Teams.PlayerData> players) : IAnnouncerPlayFacts
    {
        /// <summary>
        /// Slots wrap around the roster: with 10 players, slot 12 gives index 2. An empty roster
        /// gives null instead of dividing by zero.
        /// </summary>
        private Korvel.Teams.PlayerData? At(int i) => players.Count == 0 ? null : players[i % players.Count];
        public Korvel.Teams.PlayerData? OffensivePlayer(int slot) => At(slot);
        public Korvel.Teams.PlayerData? DefensivePlayer(int slot) => At(slot + 11);
        public Korvel.Teams.PlayerData? OffensiveQB => At(0);
        public Korvel.Teams.PlayerData? Kicker => At(1);
        public Korvel.Teams.PlayerData? Punter => At(2);
        public Korvel.Teams.PlayerData? HandoffTarget => At(3);
        public Korvel.Teams.PlayerData? BallHolder => At(4);
        public Korvel.Teams.PlayerData? Tackler => At(12);
        public System.Numerics.Vector3 PassDestination => new(0f, 0f, 20f);
        public int PassType => 0;
        public bool IntendedReceiverExists => true;
        public int OpponentsNearIntendedReceiver => 1;
        public float HandoffTargetX => 0f;
        public int BrokenTacklesThisPlay => 0;
        public bool BallCarrierIsDiving => false;
        public bool IsThrowingBallAway => false;
        public bool PassWasDefended => false;
        public bool PassWasDropped => false;
        public int CatchOccurredTimer => -1;
        public System.Numerics.Vector3 BallPosition => System.Numerics.Vector3.Zero;
    }

    private sealed class Listener : Engine.Core.Behaviour
    {
        public Action? Record;

        protected override void LateUpdate() => Record?.Invoke();
    }

    private static ulong Hash(ScriptedMatchTests.Result r)
    {
        ulong hash = 14695981039346656037;
        // An FNV-1a style hash over the characters. The separators keep text that moves from the
        // end of one part to the start of the next from giving the same input.
        foreach (char c in r.Log + "\u0001" + r.BoxScore + "\u0001" + r.Frames) hash = (hash ^ c) * 1099511628211;
        return hash;
    }

    [Fact]
    public void Audio_on_or_off_the_match_ends_the_same_and_only_the_switched_on_one_is_heard()
    {
        var on = Play(audioOn: true);
        var off = Play(audioOn: false);

        // Both runs use seed 5, so a difference means the audio changed the match, for example by
        // drawing from its random numbers.
        Assert.Equal(Hash(off.Result), Hash(on.Result));
        Assert.Equal(off.Result.BoxScore, on.Result.BoxScore);

        // Exactly zero, not merely quiet: with the switch off no sound may reach the mix.
        Assert.All(off.Sink.Frames, f => Assert.Equal(0f, f.rms));
        int heard = on.Sink.Frames.Count(f => f.rms > 0.01f);
        Assert.True(heard > on.Sink.Frames.Count * 0.9, "the crowd and the announcer are heard through the match: " + heard + " of " + on.Sink.Frames.Count);
        foreach (var kind in new[] { "announceraudio/PREGAME_INTRODUCTION/", "announceraudio/END_OF_PLAY/", "crowdaudio/AMBIENT_", "qbaudio/DEFAULT/SNAP/", "gameaudio/MATCH_INTRO_SONG/" })
            Assert.Contains(on.Sink.Started, name => name.StartsWith(kind, StringComparison.Ordinal));

        // The mix follows the play: louder while the announcer speaks than while he is quiet.
        var loudness = on.Sink.Frames.ToDictionary(f => f.dsp, f => f.rms);
        // Speech and loudness are paired by equal DSP time, and samples without a mixed frame are
        // left out.
        double speaking = Mean(on.Voice.Where(v => v.speaking), loudness), quiet = Mean(on.Voice.Where(v => !v.speaking), loudness);
        Assert.True(speaking > quiet * 1.05, $"speaking {speaking:0.000} against quiet {quiet:0.000}");
        // Integer division: of 1005 samples, more than 100 must be speech.
        Assert.True(on.Voice.Count(v => v.speaking) > on.Voice.Count / 10, "the announcer talks through the match");
    }

    private static double Mean(IEnumerable<(double dsp, bool speaking)> frames, Dictionary<double, float> loudness)
    {
        double sum = 0;
        int n = 0;
        foreach (var (dsp, _) in frames)
            if (loudness.TryGetValue(dsp, out var rms)) { sum += rms; n++; }
        // With no matching frames the mean is 0, so an announcer who never spoke fails the
        // comparison instead of giving NaN.
        return n == 0 ? 0 : sum / n;
    }

    [Fact]
    public void The_announcer_names_the_players_and_the_home_crowd_cheers_its_touchdowns()
    {
        var sink = new MixingSink();
        var names = new HashSet<string>(StringComparer.Ordinal);
        var frames = new List<(int homeScore, bool cheering)>();
        ScriptedMatchTests.PlayMatch(seed: 5, alsoInstall: (go, match) =>
        {
            AudioSettings.Device = sink;
            AudioDownloadManager.EnsureExists().SetAs(true);
            go.AddComponent<Listener>().Record = () =>
            {
                // The rosters are read on the first frame that yields a last name, and an empty
                // set means trying again on the next one.
                if (names.Count == 0)
                {
                    var players = new List<Korvel.Teams.PlayerData>();
                    foreach (var team in new[] { Korvel.Startup.PersistentData.userTeamData, Korvel.Startup.PersistentData.compTeamData })
                        foreach (var player in team?.MainRoster?.roster ?? [])
                            if (player?.LastName is { } last)
                            {
                                // Names are stored in the form the announcer uses for clips, so
                                // they can be compared with the clip paths directly.
                                names.Add(AnnouncerAudio.PlayerNameForm(last));
                                players.Add(player);
                            }
                    // The scripted squads have no players of their own: the roster's stand in for the play's passer, carrier and tackler.
                    AnnouncerAudio.PlayFacts = new RosterFacts(players);
                }
                var stats = Korvel.Match.MatchStatsManager.instance;
                var home = Korvel.Startup.PersistentData.userIsHome ? stats?.userTeamStats : stats?.compTeamStats;
                // Missing stats count as a score of 0 and a missing crowd as not cheering, so
                // early frames are still recorded.
                frames.Add((home?.score ?? 0, AudioManager.self?.crowdAudio?.IsCrowdCheering() == true));
            };
        });
        AudioSettings.Device = null;

        // Name clips are said, and each names a player of one of the two sides.
        var named = sink.Started.Where(n => n.StartsWith("announceraudio/PLAYERS/", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(named);
        // The name is the text between the folder and the next underscore:
        // "announceraudio/PLAYERS/NAME_2" gives "NAME". The search starts after the folder, so an
        // underscore before it could not cut the name short.
        Assert.All(named, clip => Assert.Contains(clip["announceraudio/PLAYERS/".Length..clip.IndexOf('_', "announceraudio/PLAYERS/".Length)], names));

        // Every home touchdown sets the stands cheering within a few seconds; between scores they settle again.
        int touchdowns = 0;
        for (int f = 1; f < frames.Count; f++)
        {
            // A jump from 7 to 13 counts as a touchdown; a field goal from 7 to 10 does not.
            if (frames[f].homeScore - frames[f - 1].homeScore < 6) continue;
            touchdowns++;
            // The window is the scoring frame and up to 299 after it, fewer if the match ends
            // sooner.
            Assert.True(frames.Skip(f).Take(300).Any(x => x.cheering), "no cheer after the home touchdown at frame " + f);
        }
        // Without a touchdown the loop would have checked nothing, so that must fail too.
        Assert.True(touchdowns > 0, "the home side scored no touchdown in this match");
        Assert.Contains(frames, x => !x.cheering);
    }
}
