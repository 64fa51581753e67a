/*
 * Checks the decoded sound cache through a fake decoder whose sounds are plain strings, so each
 * decode and each free can be read back in order. A test asks for a clip with Acquire, which
 * stands for a voice starting, and gives the entry back with Release, which stands for it ending.
 * Only entries with no holder may be freed, so the tests vary how many voices hold a clip when the
 * budget is passed, the samples change, or the clip is forgotten or the cache cleared.
 */
using Korvel.Engine.Audio;
using Korvel.Engine.Raylib;

namespace Korvel.Tests.Audio;

/// <summary>The window's sound device keeps decoded clips within a byte budget, and never frees one a voice plays.</summary>
public sealed class DecodedClipCacheTests
{
    /// <summary>Decodes a clip to its name and version, one byte a frame; notes every decode and free.</summary>
    private sealed class FakeDecoder : IClipDecoder<string>
    {
        public readonly List<string> Decoded = new();
        public readonly List<string> Freed = new();

        public bool TryDecode(AudioClip clip, out string sound, out long bytes)
        {
            // The version shows which samples were decoded: a clip as created gives "a#0", and
            // after one SetData it gives "a#1".
            sound = $"{clip.Name}#{clip.Version}";
            // The size is set before the failure below, so a broken clip still reports 50 bytes
            // and the cache has to ignore them.
            bytes = clip.SampleFrames;
            if (clip.Name.StartsWith("broken", StringComparison.Ordinal)) return false;
            Decoded.Add(sound);
            return true;
        }

        public void Free(string sound) => Freed.Add(sound);
    }

    private const long Budget = 100;

    private readonly FakeDecoder decoder = new();
    private readonly DecodedClipCache<string> cache;

    /// <summary>
    /// xUnit builds the class anew for each test case, so the lists and the byte count start empty.
    /// </summary>
    public DecodedClipCacheTests() => cache = new DecodedClipCache<string>(decoder, Budget);

    /// <summary>
    /// One channel, so the frame count is also the cost in the fake decoder's bytes.
    /// </summary>
    private static AudioClip Clip(string name, int bytes) => AudioClip.Create(name, bytes, 1, 1000);

    /// <summary>A voice that plays the clip and ends.</summary>
    private void Play(AudioClip clip)
    {
        var entry = cache.Acquire(clip);
        Assert.NotNull(entry);
        cache.Release(entry!);
    }

    [Fact]
    public void A_clip_played_again_is_decoded_once_while_the_budget_holds_it()
    {
        var a = Clip("a", 40);
        var b = Clip("b", 40);
        for (int i = 0; i < 3; i++)
        {
            Play(a);
            Play(b);
        }
        Assert.Equal(new[] { "a#0", "b#0" }, decoder.Decoded);
        Assert.Empty(decoder.Freed);
        Assert.Equal(80, cache.Bytes);
    }

    [Theory]
    // Played in this order with 40 bytes each and a budget of 100: the third clip pushes out the one used least lately.
    [InlineData("a b c", "a")]
    [InlineData("a b a c", "b")]
    [InlineData("a b b a c", "b")]
    [InlineData("a b c d", "a b")]
    [InlineData("a b a c a d", "b c")]
    public void Over_the_budget_the_least_recently_played_idle_clips_go_first(string order, string freed)
    {
        var clips = new Dictionary<string, AudioClip>();
        foreach (var name in order.Split(' '))
        {
            // A repeated name must reuse the same clip object, or the second play would be a new
            // clip and not a more recent use.
            if (!clips.TryGetValue(name, out var clip)) clips[name] = clip = Clip(name, 40);
            Play(clip);
        }
        // The order of the frees counts too. For "a b a c a d", c brings 120 bytes and pushes out
        // b, then a is played again, so d pushes out c: "b c".
        Assert.Equal(freed.Split(' ').Select(n => n + "#0"), decoder.Freed);
        Assert.True(cache.Bytes <= Budget);
        foreach (var name in freed.Split(' ')) Assert.False(cache.IsKept(clips[name]));
    }

    [Fact]
    public void A_clip_in_play_stays_past_the_budget_and_goes_once_its_last_voice_ends()
    {
        // At 120 bytes the clip alone is over the budget of 100, so only its voices keep it.
        var music = Clip("music", 120);
        var first = cache.Acquire(music)!;
        var second = cache.Acquire(music)!;
        Play(Clip("effect", 30));

        Assert.Same(first, second);
        Assert.Equal(new[] { "music#0", "effect#0" }, decoder.Decoded);
        // Only the idle effect could go; the music, older and alone over the budget, keeps playing.
        Assert.Equal(new[] { "effect#0" }, decoder.Freed);
        cache.Release(first);
        // Two Acquire calls share one entry but count as two holders, so the first Release must
        // not free it.
        Assert.True(cache.IsKept(music));
        Assert.Equal(new[] { "effect#0" }, decoder.Freed);
        cache.Release(second);
        Assert.Equal(new[] { "effect#0", "music#0" }, decoder.Freed);
        Assert.Equal(0, cache.Bytes);
    }

    [Fact]
    public void New_samples_give_new_voices_a_fresh_decode_while_a_voice_on_the_old_ones_plays_them_out()
    {
        var clip = Clip("tone", 20);
        var old = cache.Acquire(clip)!;
        // Setting samples raises the clip's version, which makes the entry already held out of
        // date.
        clip.SetData(new float[20]);
        var fresh = cache.Acquire(clip)!;

        Assert.Equal("tone#0", old.Sound);
        Assert.Equal("tone#1", fresh.Sound);
        Assert.Empty(decoder.Freed);
        cache.Release(old);
        // The old decode goes with its last voice although 40 bytes fit the budget, since no new
        // voice can ask for it.
        Assert.Equal(new[] { "tone#0" }, decoder.Freed);
        cache.Release(fresh);
        Assert.True(cache.IsKept(clip));
        Assert.Equal(20, cache.Bytes);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_forgotten_clip_is_freed_at_once_or_when_its_voice_ends(bool playing)
    {
        var clip = Clip("line", 10);
        var entry = cache.Acquire(clip)!;
        if (!playing) cache.Release(entry);
        cache.Forget(clip);
        Assert.False(cache.IsKept(clip));
        Assert.Equal(playing ? Array.Empty<string>() : new[] { "line#0" }, decoder.Freed);
        if (playing) cache.Release(entry);
        Assert.Equal(new[] { "line#0" }, decoder.Freed);
        // A voice stopped twice frees nothing twice.
        cache.Release(entry);
        // The extra Release must also leave the byte count alone, or it would fall below zero.
        Assert.Single(decoder.Freed);
        Assert.Equal(0, cache.Bytes);
    }

    [Fact]
    public void A_clip_that_cannot_be_decoded_is_neither_kept_nor_counted()
    {
        var clip = Clip("broken", 50);
        Assert.Null(cache.Acquire(clip));
        Assert.False(cache.IsKept(clip));
        Assert.Equal(0, cache.Bytes);
    }

    [Fact]
    public void Closing_frees_every_sound_once_whatever_was_kept_or_still_held()
    {
        var held = cache.Acquire(Clip("held", 30))!;
        Play(Clip("idle", 30));
        cache.Clear();
        // Clear frees idle sounds at once, while a held one waits for its Release.
        Assert.Equal(new[] { "idle#0" }, decoder.Freed);
        cache.Release(held);
        Assert.Equal(new[] { "idle#0", "held#0" }, decoder.Freed);
        Assert.Equal(0, cache.KeptCount);
        Assert.Equal(0, cache.Bytes);
    }

    [Fact]
    public void Playing_kept_clips_again_allocates_nothing()
    {
        var clips = new[] { Clip("a", 20), Clip("b", 20), Clip("c", 20) };
        // The first plays decode and may allocate, so they come before the measurement. All three
        // take 60 bytes, so none is pushed out later.
        foreach (var clip in clips) Play(clip);
        // The counter covers this thread only, so tests running on others don't disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            var entry = cache.Acquire(clips[i % clips.Length])!;
            cache.Release(entry);
        }
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
