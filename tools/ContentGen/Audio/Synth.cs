/*
 * Works on plain sample arrays at one fixed rate, with times in seconds and frequencies in Hz.
 * Buffer makes a silent array; Noise, Tone and Mix add to what it holds, while the filters,
 * Envelope and Normalize rewrite it in place, so the order of calls shapes the result. WriteWav
 * saves the finished samples.
 */
namespace Korvel.ContentGen.Audio;

/// <summary>Small sound building blocks: noise, tones, envelopes and filters on mono float buffers, and a WAV writer.</summary>
internal static class Synth
{
    public const int Rate = 22050;

    public static float[] Buffer(double seconds) => new float[(int)(seconds * Rate)];

    /// <summary>
    /// The rate goes only into the header; samples are not resampled, so another rate changes speed
    /// and pitch.
    /// </summary>
    public static void WriteWav(string path, float[] samples, int rate = Rate)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var w = new BinaryWriter(File.Create(path));
        int bytes = samples.Length * 2;
        // The size field leaves out the first 8 bytes of the 44 byte header, hence 36 plus the
        // data.
        w.Write("RIFF"u8); w.Write(36 + bytes); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(rate); w.Write(rate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(bytes);
        // Clamped before the cast, so a sample beyond full scale stays at the limit.
        foreach (var s in samples) w.Write((short)Math.Clamp(s * 32767f, -32768f, 32767f));
    }

    /// <summary>White noise from a seeded generator, so the content is the same on every run.</summary>
    public static void Noise(float[] b, Random r, float gain, int from = 0, int to = -1)
    {
        if (to < 0) to = b.Length;
        for (int i = from; i < to; i++) b[i] += gain * (float)(r.NextDouble() * 2 - 1);
    }

    /// <summary>
    /// One-pole filter: each output moves a fraction a towards the input, about 0.25 at 1200 Hz.
    /// </summary>
    public static void LowPass(float[] b, double cutoff)
    {
        double rc = 1.0 / (2 * Math.PI * cutoff), dt = 1.0 / Rate, a = dt / (rc + dt);
        float y = 0;
        for (int i = 0; i < b.Length; i++) b[i] = y += (float)(a * (b[i] - y));
    }

    /// <summary>
    /// Passes on changes between samples and lets a steady level die away.
    /// </summary>
    public static void HighPass(float[] b, double cutoff)
    {
        double rc = 1.0 / (2 * Math.PI * cutoff), dt = 1.0 / Rate, a = rc / (rc + dt);
        float prevX = 0, y = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float x = b[i];
            y = (float)(a * (y + x - prevX));
            prevX = x;
            b[i] = y;
        }
    }

    /// <summary>Attack then exponential decay, starting at <paramref name="start"/> seconds.</summary>
    public static void Envelope(float[] b, double start, double attack, double decay)
    {
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / Rate - start;
            double e = t < 0 ? 0 : t < attack ? t / attack : Math.Exp(-(t - attack) / decay);
            b[i] *= (float)e;
        }
    }

    /// <summary>
    /// Adds a note with a 5 ms rise against clicks; a custom wave must repeat every 2 pi. Notes
    /// past the end are cut.
    /// </summary>
    public static void Tone(float[] b, double start, double seconds, double freq, float gain, double decay, Func<double, double>? wave = null)
    {
        wave ??= Math.Sin;
        int from = (int)(start * Rate), n = (int)(seconds * Rate);
        for (int i = 0; i < n && from + i < b.Length; i++)
        {
            double t = (double)i / Rate;
            double env = Math.Min(1.0, t / 0.005) * Math.Exp(-t / decay);
            b[from + i] += (float)(gain * env * wave(2 * Math.PI * freq * t));
        }
    }

    public static void Normalize(float[] b, float peak)
    {
        float max = 0;
        foreach (var s in b) max = Math.Max(max, Math.Abs(s));
        // A silent buffer stays as it is, avoiding a division by zero.
        if (max <= 0) return;
        float k = peak / max;
        for (int i = 0; i < b.Length; i++) b[i] *= k;
    }

    /// <summary>
    /// The target never grows: samples falling before its start or past its end are dropped.
    /// </summary>
    public static void Mix(float[] into, float[] from, int at, float gain)
    {
        for (int i = 0; i < from.Length && at + i < into.Length; i++) if (at + i >= 0) into[at + i] += from[i] * gain;
    }
}
