using Korvel.Audio;
using Korvel.Engine.Audio;
using Korvel.Engine.Platform;
using Korvel.Tests.Match;

namespace Korvel.Tests.Audio;

public sealed class MatchAudioTests
{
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
            // The switch's start-up check answers a few frames later and keeps the stored choice.
            AudioDownloadManager.EnsureExists().SetAs(audioOn);
            go.AddComponent<Listener>().Record = () =>
            {
                queue ??= go.GetComponentInChildren<CommentaryManager>();
                voice.Add((AudioSettings.DspTime, queue is { isPlaying: true }));
            };
        });
        AudioSettings.Device = null;
        return new Heard(result, sink, voice);
    }

    private sealed class Listener : Engine.Core.Behaviour
    {
        public Action? Record;

        protected override void LateUpdate() => Record?.Invoke();
    }

    private static ulong Hash(ScriptedMatchTests.Result r)
    {
        ulong hash = 14695981039346656037;
        foreach (char c in r.Log + "\u0001" + r.BoxScore + "\u0001" + r.Frames) hash = (hash ^ c) * 1099511628211;
        return hash;
    }

    [Fact]
    public void Audio_on_or_off_the_match_ends_the_same_and_only_the_switched_on_one_is_heard()
    {
        var on = Play(audioOn: true);
        var off = Play(audioOn: false);

        Assert.Equal(Hash(off.Result), Hash(on.Result));
        Assert.Equal(off.Result.BoxScore, on.Result.BoxScore);

        Assert.All(off.Sink.Frames, f => Assert.Equal(0f, f.rms));
        int heard = on.Sink.Frames.Count(f => f.rms > 0.01f);
        Assert.True(heard > on.Sink.Frames.Count * 0.9, "the crowd and the announcer are heard through the match: " + heard + " of " + on.Sink.Frames.Count);
        foreach (var kind in new[] { "announceraudio/PREGAME_INTRODUCTION/", "announceraudio/END_OF_PLAY/", "crowdaudio/AMBIENT_", "qbaudio/DEFAULT/SNAP/", "gameaudio/MATCH_INTRO_SONG/" })
            Assert.Contains(on.Sink.Started, name => name.StartsWith(kind, StringComparison.Ordinal));

        // The mix follows the play: louder while the announcer speaks than while he is quiet.
        var loudness = on.Sink.Frames.ToDictionary(f => f.dsp, f => f.rms);
        double speaking = Mean(on.Voice.Where(v => v.speaking), loudness), quiet = Mean(on.Voice.Where(v => !v.speaking), loudness);
        Assert.True(speaking > quiet * 1.05, $"speaking {speaking:0.000} against quiet {quiet:0.000}");
        Assert.True(on.Voice.Count(v => v.speaking) > on.Voice.Count / 10, "the announcer talks through the match");
    }

    private static double Mean(IEnumerable<(double dsp, bool speaking)> frames, Dictionary<double, float> loudness)
    {
        double sum = 0;
        int n = 0;
        foreach (var (dsp, _) in frames)
            if (loudness.TryGetValue(dsp, out var rms)) { sum += rms; n++; }
        return n == 0 ? 0 : sum / n;
    }
}
