/*
 * Checks how sound files are read and how audio sources keep time. The file tests feed Ogg files
 * from disk or WAV bytes built by Wav to AudioFiles, and need no session or device. The playback
 * tests step a headless session at 60 frames a second and play clips made by Beep, either into a
 * RecordingAudioDevice that lists what it was told or with no device at all. The device, mute and
 * master volume are static settings, so a playback test chooses its device before it plays
 * anything.
 */
using System.Buffers.Binary;
using Korvel.Engine.Audio;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;

namespace Korvel.Engine.Tests.Audio;

public class AudioTests
{
    [Fact]
    public void An_ogg_file_tells_its_length_channels_and_rate_without_a_device()
    {
        var bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Fixtures", "tone.ogg"));
        var clip = AudioFiles.Decode(bytes, "tone");

        Assert.Equal(1, clip.Channels);
        Assert.Equal(22050, clip.Frequency);
        Assert.Equal(0.5, clip.LengthSeconds, 2);
        Assert.Equal(AudioFileKind.Ogg, clip.EncodedKind);
    }

    /// <summary>The headers alone give the figures a full decoder reads, for every sound the game ships.</summary>
    [Fact]
    public void Every_shipped_ogg_file_reads_as_the_decoder_sees_it()
    {
        var files = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content"), "*.ogg", SearchOption.AllDirectories);
        // Without this an empty or missing set of sounds would let the loop pass without checking
        // anything.
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            var bytes = File.ReadAllBytes(file);
            var info = AudioFiles.ReadInfo(bytes);
            // NVorbis serves as the independent reference. Its total is compared with
            // SampleFrames, so both must count samples per channel and not across channels.
            using var reader = new NVorbis.VorbisReader(new MemoryStream(bytes), closeOnDispose: true);
            Assert.True((reader.Channels, reader.SampleRate, reader.TotalSamples) == (info.Channels, info.Frequency, info.SampleFrames),
                $"{file}: headers say {info.Channels} ch {info.Frequency} Hz {info.SampleFrames} frames, the decoder {reader.Channels} ch {reader.SampleRate} Hz {reader.TotalSamples}");
        }
    }

    /// <summary>
    /// Names the ways the good fixture is spoiled, so that each row fails for one known reason.
    /// </summary>
    public enum OggDamage { NotVorbis, NoCommentPage, ZeroChannels }

    [Theory]
    [InlineData(OggDamage.NotVorbis)]
    [InlineData(OggDamage.NoCommentPage)]
    [InlineData(OggDamage.ZeroChannels)]
    public void A_damaged_ogg_file_is_refused(OggDamage damage)
    {
        var bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Fixtures", "tone.ogg"));
        // An Ogg page header has 27 fixed bytes, the last of which, at index 26, counts the
        // segment table bytes that follow. Adding the two gives the start of the first packet;
        // with one segment that is 28.
        int body = 27 + bytes[26];
        switch (damage)
        {
            // The packet starts with a type byte, then the word vorbis, so offset 1 is its first
            // letter.
            case OggDamage.NotVorbis: bytes[body + 1] = (byte)'x'; break;
            // The Vorbis identification header is 30 bytes long, so the cut leaves the first page
            // whole and drops everything after it.
            case OggDamage.NoCommentPage: bytes = bytes[..(body + 30)]; break;
            // Offset 11 holds the channel count, after 7 bytes of type and name and 4 of version.
            case OggDamage.ZeroChannels: bytes[body + 11] = 0; break;
        }
        Assert.Throws<InvalidDataException>(() => AudioFiles.Decode(bytes, "damaged"));
    }

    /// <summary>A file cut off mid-page (still being written) counts the samples of the pages that are whole.</summary>
    [Fact]
    public void A_cut_off_ogg_file_counts_its_whole_pages()
    {
        var bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Fixtures", "tone.ogg"));
        var whole = AudioFiles.ReadInfo(bytes);
        // Taking off 10 bytes breaks only the last page. Its samples must drop out of the count,
        // so the result is strictly smaller, and 0 is allowed for a file whose audio sits in one
        // page. The rate stands in the first page and must survive.
        var cut = AudioFiles.ReadInfo(bytes[..(bytes.Length - 10)]);
        Assert.InRange(cut.SampleFrames, 0, whole.SampleFrames - 1);
        Assert.Equal(whole.Frequency, cut.Frequency);
    }

    /// <summary>
    /// Covers 8 and 16 bit integer samples and 32 bit floats. The length follows from data bytes
    /// divided by bytes per frame: 2 channels of 32 bits take 8 bytes, so 96000 bytes give 12000
    /// frames.
    /// </summary>
    [Theory]
    [InlineData(2, 44100, 16, 44100)]
    [InlineData(1, 8000, 8, 4000)]
    [InlineData(2, 48000, 32, 12000)]
    public void A_wav_file_tells_its_length_from_the_header(int channels, int rate, int bits, int frames)
    {
        var clip = AudioFiles.Decode(Wav(channels, rate, bits, frames), "wav");

        Assert.Equal(channels, clip.Channels);
        Assert.Equal(rate, clip.Frequency);
        Assert.Equal(frames, clip.SampleFrames);
    }

    /// <summary>
    /// The rows are too few bytes for any format, an Ogg signature with its page header cut short,
    /// and a RIFF file that ends before any format or data chunk.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 2, 3 })]
    [InlineData(new byte[] { (byte)'O', (byte)'g', (byte)'g', (byte)'S', 0, 0, 0 })]
    [InlineData(new byte[] { (byte)'R', (byte)'I', (byte)'F', (byte)'F', 4, 0, 0, 0, (byte)'W', (byte)'A', (byte)'V', (byte)'E' })]
    public void A_broken_sound_file_is_refused(byte[] data)
    {
        Assert.Throws<InvalidDataException>(() => AudioFiles.Decode(data, "broken"));
    }

    [Fact]
    public void A_scheduled_source_starts_on_the_audio_clock_and_ends_after_its_length()
    {
        using var session = new HeadlessSession();
        using var device = RecordingAudioDevice.Install();
        var source = new GameObject("Announcer").AddComponent<AudioSource>();
        source.Clip = Beep(1.0);
        session.Step();

        // Half a second is 30 frames, so the 15 steps below end about halfway there, with the
        // source scheduled and nothing yet sent to the device.
        double start = AudioSettings.DspTime + 0.5;
        source.PlayScheduled(start);
        Assert.True(source.IsScheduled);
        Assert.False(source.IsPlaying);

        session.Step(15);
        Assert.True(source.IsScheduled);
        Assert.Empty(device.Started);

        Assert.True(session.StepUntil(() => source.IsPlaying, 30));
        // A start can only be noticed on a frame, so it may be late by up to one frame but never
        // early. The tiny extra allows for rounding.
        Assert.InRange(AudioSettings.DspTime - start, 0, 1.0 / 60 + 1e-9);
        Assert.Single(device.Started);
        Assert.InRange(source.Time, 0f, 1f / 60f + 1e-4f);

        session.Step(30);
        Assert.Equal(AudioSettings.DspTime - start, source.Time, 3);

        // About half of the one second clip is left here, some 30 frames, so 40 steps are enough
        // for it to end by itself.
        Assert.True(session.StepUntil(() => !source.IsPlaying, 40));
        Assert.InRange(AudioSettings.DspTime - start, 1.0, 1.0 + 1.0 / 60 + 1e-9);
        Assert.Single(device.Stopped);
    }

    [Fact]
    public void Without_a_device_a_source_keeps_its_timing_silently()
    {
        using var session = new HeadlessSession();
        AudioSettings.Device = null;
        var source = new GameObject("Crowd").AddComponent<AudioSource>();
        source.Clip = Beep(0.25);
        source.Loop = true;
        source.Play();

        // 24 frames are 0.4 seconds. The clip lasts 0.25, so it has looped once and stands at
        // 0.15.
        session.Step(24);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.4 % 0.25, source.Time, 3);
    }

    [Fact]
    public void Stopping_disabling_and_muting_reach_the_device()
    {
        using var session = new HeadlessSession();
        using var device = RecordingAudioDevice.Install();
        var source = new GameObject("Sounds").AddComponent<AudioSource>();
        source.Clip = Beep(2.0);

        source.Play();
        session.Step();
        source.Volume = 0.25f;
        session.Step();
        // A changed volume is passed on during the step, whereas mute and master volume below
        // reach the device at once.
        Assert.Equal(0.25f, device.Changes[^1].volume);

        AudioListener.Mute = true;
        Assert.Equal(0f, device.Master);
        AudioListener.Mute = false;
        AudioListener.Volume = 0.5f;
        Assert.Equal(0.5f, device.Master);

        // The one-shot sounds as a second voice next to the clip. It lasts about 6 frames, so it
        // is still playing when the source is disabled, and both voices must then be stopped
        // without another step.
        source.PlayOneShot(Beep(0.1));
        session.Step();
        Assert.Equal(2, device.Started.Count);

        source.Enabled = false;
        Assert.False(source.IsPlaying);
        Assert.Equal(2, device.Stopped.Count);
    }

    [Fact]
    public void Sources_made_ahead_play_their_first_sounds_all_at_once_without_allocating()
    {
        using var session = new HeadlessSession();
        // With no device, only the engine's own work falls within the measurement, not the lists a
        // recording device would fill.
        AudioSettings.Device = null;
        var clip = Beep(1.0);
        var sources = new AudioSource[40];
        for (int i = 0; i < sources.Length; i++)
        {
            sources[i] = new GameObject("Player").AddComponent<AudioSource>();
            sources[i].Clip = clip;
        }
        // Lets the new sources go through a frame first, so that any one-time setup is not
        // counted. They have not played yet, so their first Play still falls within the
        // measurement.
        session.Step();

        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var source in sources) source.Play();
        session.Step();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Comes after the second reading because the assert and its lambda may allocate
        // themselves.
        Assert.All(sources, s => Assert.True(s.IsPlaying));
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Makes a mono sine clip at 8000 frames a second, so 0.25 seconds become 2000 frames. The cast
    /// drops any part of a frame.
    /// </summary>
    private static AudioClip Beep(double seconds)
    {
        const int rate = 8000;
        var clip = AudioClip.Create("beep", (int)(seconds * rate), 1, rate);
        var samples = new float[clip.SampleFrames];
        for (int i = 0; i < samples.Length; i++) samples[i] = MathF.Sin(i * 0.3f) * 0.5f;
        clip.SetData(samples);
        return clip;
    }

    /// <summary>
    /// Builds a WAV file with the plain 44 byte header and silent samples. For 2 channels, 16 bits
    /// and 44100 frames a frame takes 4 bytes, the data 176400 and the file 176444.
    /// </summary>
    private static byte[] Wav(int channels, int rate, int bits, int frames)
    {
        int blockAlign = channels * bits / 8;
        int dataBytes = frames * blockAlign;
        var wav = new byte[44 + dataBytes];
        "RIFF"u8.CopyTo(wav);
        // The RIFF size leaves out the 8 bytes of its own tag and size field, hence 36 and not 44.
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(4), 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(wav.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(16), 16);
        // Format 3 marks floating point samples and 1 marks integer PCM; only the 32 bit rows use
        // floats.
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(20), (short)(bits == 32 ? 3 : 1));
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(22), (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(24), rate);
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(28), rate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(32), (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(34), (short)bits);
        "data"u8.CopyTo(wav.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(40), dataBytes);
        return wav;
    }
}
