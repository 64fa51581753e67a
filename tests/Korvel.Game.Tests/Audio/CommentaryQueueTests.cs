/*
 * Queues short clips on a CommentaryManager and checks when each starts on the audio clock, what a
 * cleared or interrupted queue drops, and which clips are released afterwards. Booth holds the
 * session, a MixingSink that lists the names of started clips, and the queue. A test adds
 * segments, then calls RunFor, which steps the session and notes the clock at each new start.
 * Since the audio device is static, every Booth has to be disposed.
 */
using Korvel.Audio;
using Korvel.Engine.Audio;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Startup;
using Korvel.Tests.Startup;

namespace Korvel.Tests.Audio;

public sealed class CommentaryQueueTests
{
    private sealed class Booth : IDisposable
    {
        public readonly HeadlessSession Session = new();
        public readonly MixingSink Sink = new();
        public readonly CommentaryManager Queue;

        public Booth()
        {
            AudioSettings.Device = Sink;
            var go = new GameObject("Booth");
            // The object stays inactive while it is wired, so the manager already has its
            // audioSource when it becomes active.
            go.SetActive(false);
            Queue = go.AddComponent<CommentaryManager>();
            Queue.audioSource = go.AddComponent<AudioSource>();
            go.SetActive(true);
            // Switched off in the settings: the queue exists, the introduction is not started.
            Korvel.Saving.SavedGameManager.self = null;
            Queue.Init();
        }

        /// <summary>Steps until the clock passes <paramref name="seconds"/> after now; returns when each clip started.</summary>
        public Dictionary<string, double> RunFor(double seconds)
        {
            var starts = new Dictionary<string, double>();
            double end = AudioSettings.DspTime + seconds;
            while (AudioSettings.DspTime < end)
            {
                int before = Sink.Started.Count;
                Session.Step();
                // The time is read after the step, so a start can be noted up to a frame late,
                // which the tests allow for. A name that starts twice keeps its first time.
                for (int i = before; i < Sink.Started.Count; i++) starts.TryAdd(Sink.Started[i], AudioSettings.DspTime);
            }
            return starts;
        }

        public void Dispose()
        {
            // The device outlives the booth, so it is cleared here; otherwise a later test would
            // play into this sink.
            AudioSettings.Device = null;
            Session.Dispose();
        }
    }

    private const double Frame = HeadlessSession.FrameSeconds;

    public enum Between { Nothing, Pause, ClearQueue, StopCurrentClip }

    /// <summary>
    /// Clip A (1 s) is queued while idle, then something happens before clip B (0.5 s) is queued: B follows A on the
    /// audio clock, after the pause, not at all after a cleared queue, or at once after A is cut off.
    /// </summary>
    [Theory]
    [InlineData(Between.Nothing, 1.0)]
    [InlineData(Between.Pause, 1.4)]
    [InlineData(Between.ClearQueue, -1.0)]
    [InlineData(Between.StopCurrentClip, 0.0)]
    public void Lines_follow_each_other_on_the_audio_clock(Between between, double bAfterA)
    {
        using var booth = new Booth();
        booth.Session.Step();
        double queuedAt = AudioSettings.DspTime;
        booth.Queue.AddSegmentToQueue(new AudioSegment(AudioFixture.Clip("A", 1.0)));
        if (between == Between.Pause) booth.Queue.AddPause();
        if (between == Between.ClearQueue)
        {
            // The step lets the queue take A before the clear. A must still be heard, as its start
            // is checked below, and B is not queued in this case.
            booth.Session.Step();
            booth.Queue.ClearQueue();
        }
        if (between == Between.StopCurrentClip)
        {
            booth.Session.Step(3);
            booth.Queue.StopCurrentClip();
            // B is now measured from the moment of the cut, not from when A was queued, so its
            // expected distance is 0 plus the scheduling lead.
            queuedAt = AudioSettings.DspTime;
        }
        if (between != Between.ClearQueue) booth.Queue.AddSegmentToQueue(new AudioSegment(AudioFixture.Clip("B", 0.5)));
        var starts = booth.RunFor(3.0);

        // After a cut there is no start of A to look up, because RunFor notes only what starts
        // after it is called.
        if (between != Between.StopCurrentClip) Assert.InRange(starts["A"] - queuedAt, CommentaryManager.ScheduleAhead, CommentaryManager.ScheduleAhead + 2 * Frame);
        if (bAfterA < 0)
        {
            Assert.False(starts.ContainsKey("B"));
            Assert.False(booth.Queue.isPlaying, "the clip ended normally and the queue went idle");
            return;
        }
        Assert.InRange(starts["B"] - queuedAt, bAfterA + CommentaryManager.ScheduleAhead, bAfterA + CommentaryManager.ScheduleAhead + 3 * Frame);
    }

    [Fact]
    public void A_clear_queue_marker_drops_what_was_queued_behind_it_but_not_what_comes_after()
    {
        using var booth = new Booth();
        booth.Queue.AddSegmentToQueue(new AudioSegment(AudioFixture.Clip("intro", 0.3)));
        booth.Queue.ClearQueueAfterThis();
        booth.Queue.AddSegmentToQueue(new AudioSegment(AudioFixture.Clip("dropped", 0.3)));
        // One second outlasts the 0.3 s intro, so the marker has done its work before the next
        // clip is queued. Queued earlier, that clip would stand behind the marker and be dropped
        // too.
        var first = booth.RunFor(1.0);
        booth.Queue.AddSegmentToQueue(new AudioSegment(AudioFixture.Clip("later", 0.3)));
        var second = booth.RunFor(1.0);
        Assert.Contains("intro", first.Keys);
        Assert.DoesNotContain("dropped", first.Keys.Concat(second.Keys));
        Assert.Contains("later", second.Keys);
    }

    [Fact]
    public void A_missing_clip_is_a_silent_segment_and_the_queue_goes_on()
    {
        using var booth = new Booth();
        // The empty segment must neither stop the queue nor hold it up: the next clip has to start
        // within half a second.
        booth.Queue.AddSegmentToQueue(new AudioSegment((AudioClip?)null));
        booth.Queue.AddSegmentToQueue(new AudioSegment(AudioFixture.Clip("next", 0.2)));
        Assert.Contains("next", booth.RunFor(0.5).Keys);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_group_clip_is_released_after_its_line_even_when_it_is_cut_off_and_a_name_clip_stays(bool interrupted)
    {
        using var booth = new Booth();
        var data = PersistentDataTests.Make(d => d.UseCatalogues(Korvel.Startup.Catalogues.CatalogueLibrary.LoadFolder(Engine.Content.ContentStore.ContentRoot)));
        var group = new AudioGroup("announceraudio/END_OF_PLAY/TOUCHDOWN_GENERIC", 3, false);
        string key = group.ClipKey(1);
        const string nameKey = "announceraudio/TEAMS/ATLANTA_TIMEOUT_1";
        var line = data.LoadAudio(key);
        var name = data.LoadAudio(nameKey);
        Assert.NotNull(line);
        Assert.NotNull(name);
        booth.Queue.AddSegmentToQueue(new AudioSegment(name));
        // This segment carries its group and index, which lets the queue release the clip when the
        // line is over. The name segment has no group, so its clip stays loaded.
        booth.Queue.AddSegmentToQueue(new AudioSegment(line, group, 1));
        booth.RunFor(name!.Length + 0.1);
        // The name has just ended, so the cut falls on the group's line. No step follows it, so
        // StopCurrentClip must release the clip itself.
        if (interrupted) booth.Queue.StopCurrentClip();
        else booth.RunFor(line!.Length + 0.2);
        Assert.False(Engine.Content.ContentStore.IsLoaded(key), "the group clip was let go of");
        Assert.True(Engine.Content.ContentStore.IsLoaded(nameKey), "the name clip stays for the match");
    }
}
