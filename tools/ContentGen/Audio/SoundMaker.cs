/*
 * Renders each sound into a new mono float buffer through Synth's in-place steps. Most sounds
 * start as noise that is filtered and shaped, then get tones or other sounds mixed in and are
 * scaled to a peak last. That order matters, because a filter or envelope changes only what the
 * buffer already holds. Hit, GrassHit and Whoop also serve as parts of larger sounds, while Track
 * layers notes and drums into one buffer. Adding, removing or reordering a random draw changes
 * everything later drawn from the same generator.
 */
namespace Korvel.ContentGen.Audio;

/// <summary>The game's sound effects, crowd beds, interface sounds and music, made in code from seeded noise and tones.</summary>
internal static class SoundMaker
{
    /// <summary>
    /// Body is the tone's pitch and crunch the noise cutoff, both in Hz; decay is in seconds and
    /// also sets the length, so 0.05 gives a 0.3 second buffer.
    /// </summary>
    public static float[] Hit(Random r, double body, double crunch, double decay)
    {
        var b = Synth.Buffer(0.1 + decay * 4);
        Synth.Noise(b, r, 1f);
        Synth.LowPass(b, crunch);
        Synth.Envelope(b, 0, 0.002, decay);
        // Added after the filter and envelope, so the thump keeps its full level and follows
        // Tone's own decay.
        Synth.Tone(b, 0, decay * 3, body, 0.8f, decay);
        Synth.Normalize(b, 0.9f);
        return b;
    }

    /// <summary>
    /// The arguments are drawn left to right before Hit draws its noise, giving a 170 to 229 Hz
    /// body and a decay of 35 to 55 ms.
    /// </summary>
    public static float[] BallCaught(Random r) => Hit(r, 170 + r.Next(60), 1400 + r.Next(600), 0.035 + r.NextDouble() * 0.02);

    public static float[] BallHitGround(Random r)
    {
        var b = Synth.Buffer(0.6);
        // Each gap is 0.6 of the one before: a first gap of 0.28 puts the bounces at 0, 0.28 and
        // 0.448 seconds, with gains 1, 0.45 and about 0.2. Mix drops any tail past 0.6 seconds.
        double first = 0, gap = 0.18 + r.NextDouble() * 0.1;
        for (int bounce = 0; bounce < 3; bounce++)
        {
            var hit = Hit(r, 110 + r.Next(50), 700 + r.Next(400), 0.03);
            Synth.Mix(b, hit, (int)(first * Synth.Rate), (float)Math.Pow(0.45, bounce));
            first += gap;
            gap *= 0.6;
        }
        Synth.Normalize(b, 0.8f);
        return b;
    }

    public static float[] BallKicked(Random r)
    {
        var b = Hit(r, 85, 2500, 0.05);
        Synth.Normalize(b, 0.95f);
        return b;
    }

    public static float[] Tackle(Random r)
    {
        var b = Synth.Buffer(0.7);
        var thud = Hit(r, 70 + r.Next(40), 900 + r.Next(500), 0.09 + r.NextDouble() * 0.06);
        Synth.Mix(b, thud, 0, 1f);
        var pads = Synth.Buffer(0.25);
        Synth.Noise(pads, r, 0.6f);
        Synth.HighPass(pads, 1800);
        Synth.Envelope(pads, 0, 0.001, 0.03);
        // The bright pad noise lands up to 20 ms after the thud, so the two layers don't always
        // start together.
        Synth.Mix(b, pads, (int)(r.NextDouble() * 0.02 * Synth.Rate), 0.5f);
        Synth.Normalize(b, 0.95f);
        return b;
    }

    public static float[] FieldGoalHit(Random r)
    {
        var b = Synth.Buffer(1.4);
        double f = 480 + r.Next(120);
        Synth.Tone(b, 0, 1.4, f, 0.5f, 0.5);
        // The upper partials are not whole multiples of the base pitch, which makes the ring
        // metallic, and they die away sooner than the base.
        Synth.Tone(b, 0, 1.4, f * 2.76, 0.3f, 0.35);
        Synth.Tone(b, 0, 1.4, f * 5.4, 0.15f, 0.2);
        var knock = Hit(r, 120, 3000, 0.02);
        Synth.Mix(b, knock, 0, 0.6f);
        Synth.Normalize(b, 0.85f);
        return b;
    }

    public static float[] GrassHit(Random r)
    {
        var b = Synth.Buffer(0.35);
        Synth.Noise(b, r, 1f);
        Synth.LowPass(b, 1500 + r.Next(1500));
        Synth.HighPass(b, 200);
        Synth.Envelope(b, 0, 0.004, 0.05 + r.NextDouble() * 0.04);
        Synth.Normalize(b, 0.7f);
        return b;
    }

    public static float[] RunWithBall(Random r)
    {
        var b = Synth.Buffer(1.2);
        for (int step = 0; step < 6; step++)
        {
            var s = GrassHit(r);
            // Steps start 0.19 seconds apart plus up to 20 ms of jitter. The last can start near
            // 0.97, so the end of its 0.35 seconds may be cut by Mix.
            Synth.Mix(b, s, (int)((step * 0.19 + r.NextDouble() * 0.02) * Synth.Rate), 0.6f);
        }
        Synth.Normalize(b, 0.6f);
        return b;
    }

    public static float[] QBSlide(Random r)
    {
        var b = Synth.Buffer(0.8);
        Synth.Noise(b, r, 1f);
        Synth.LowPass(b, 1200);
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / Synth.Rate;
            // Rises over 50 ms, then is held under a straight line that reaches zero as the buffer
            // ends; at 0.4 seconds the factor is 0.5.
            b[i] *= (float)(Math.Min(1, t / 0.05) * Math.Max(0, 1 - t / 0.8));
        }
        Synth.Normalize(b, 0.6f);
        return b;
    }

    public static float[] Whistle(Random r)
    {
        var b = Synth.Buffer(0.9);
        double phase = 0;
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / Synth.Rate;
            double f = 2900 + 180 * Math.Sin(2 * Math.PI * 38 * t) * (r.NextDouble() * 0.3 + 0.85);
            // The pitch wobbles 38 times a second with fresh jitter each sample, so phase is
            // summed step by step; computing it as frequency times time would make the wave jump
            // whenever the pitch changed.
            phase += 2 * Math.PI * f / Synth.Rate;
            // Fades in over 20 ms and out over the last 0.15 seconds. With the 0.5 gain below, the
            // peak cannot pass 0.5, so no scaling follows.
            double env = Math.Min(1, t / 0.02) * (t > 0.75 ? Math.Max(0, 1 - (t - 0.75) / 0.15) : 1);
            b[i] = (float)(0.5 * env * Math.Sin(phase));
        }
        return b;
    }

    // ---- interface ----

    public static float[] Click(Random r)
    {
        var b = Synth.Buffer(0.06);
        Synth.Tone(b, 0, 0.06, 1900, 0.6f, 0.012);
        Synth.Tone(b, 0, 0.06, 3800, 0.2f, 0.006);
        return b;
    }

    public static float[] Back(Random r)
    {
        var b = Synth.Buffer(0.18);
        Synth.Tone(b, 0, 0.09, 880, 0.45f, 0.04);
        // The lower second note starts at 0.07 seconds, while the first is still fading, so the
        // two overlap slightly.
        Synth.Tone(b, 0.07, 0.11, 587, 0.45f, 0.05);
        return b;
    }

    public static float[] Toggle(Random r)
    {
        var b = Synth.Buffer(0.05);
        Synth.Tone(b, 0, 0.05, 1250, 0.35f, 0.01);
        return b;
    }

    public static float[] TabSwipe(Random r)
    {
        var b = Synth.Buffer(0.16);
        Synth.Noise(b, r, 1f);
        Synth.HighPass(b, 2500);
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / Synth.Rate;
            // Half a sine wave over the full length: silent at both ends and at most 0.35 in the
            // middle, at 0.08 seconds.
            b[i] *= (float)(Math.Sin(Math.PI * t / 0.16) * 0.35);
        }
        return b;
    }

    // ---- crowd ----

    /// <summary>A looping bed: band-limited noise with slow swells; <paramref name="whoops"/> adds shouts.</summary>
    public static float[] CrowdBed(Random r, double low, double high, int whoops, float swell)
    {
        // The extra half second is rendered only to be blended into the start of the loop.
        const double length = 10.0, seam = 0.5;
        var b = Synth.Buffer(length + seam);
        Synth.Noise(b, r, 1f);
        Synth.LowPass(b, high);
        Synth.HighPass(b, low);
        double p1 = r.NextDouble() * 6, p2 = r.NextDouble() * 6;
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / Synth.Rate;
            // The product of the two sines stays within -1 and 1, so the factor stays between 1 -
            // swell and 1; a swell of 0.4 gives 0.6 to 1.
            b[i] *= (float)(1 - swell * 0.5 * (1 + Math.Sin(2 * Math.PI * t / 3.3 + p1) * Math.Sin(2 * Math.PI * t / 1.7 + p2)));
        }
        // Shouts start within the first 9 seconds and last under 1.2, so one that runs past the 10
        // second mark still ends inside the seam and carries over to the loop's start.
        for (int k = 0; k < whoops; k++) Synth.Mix(b, Whoop(r), (int)(r.NextDouble() * (length - 1) * Synth.Rate), 0.25f + (float)r.NextDouble() * 0.2f);
        int n = (int)(length * Synth.Rate), s = (int)(seam * Synth.Rate);
        var loop = new float[n];
        Array.Copy(b, loop, n);
        for (int i = 0; i < s; i++)
        {
            float w = (float)i / s;
            // Sample 0 is wholly b[n], the sample that follows the loop's last one, so the wrap
            // has no click. The blend then moves to the loop's own start over the seam.
            loop[i] = loop[i] * w + b[n + i] * (1 - w);
        }
        Synth.Normalize(loop, 0.7f);
        return loop;
    }

    /// <summary>One voice in the stands: a rising then falling vowel-like tone.</summary>
    public static float[] Whoop(Random r)
    {
        double len = 0.5 + r.NextDouble() * 0.7, f0 = 280 + r.Next(420);
        var b = Synth.Buffer(len);
        double phase = 0;
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / Synth.Rate, x = t / len;
            // The pitch climbs from f0 to 1.5 times f0 halfway through and falls back, while the
            // loudness follows the same half sine from silence to silence.
            double f = f0 * (1 + 0.5 * Math.Sin(Math.PI * x));
            phase += 2 * Math.PI * f / Synth.Rate;
            double v = Math.Sin(phase) + 0.5 * Math.Sin(2 * phase) + 0.25 * Math.Sin(3 * phase);
            b[i] = (float)(v * Math.Sin(Math.PI * x) * 0.4);
        }
        Synth.LowPass(b, 2500);
        return b;
    }

    public static float[] Cheer(Random r)
    {
        var b = Synth.Buffer(3.5);
        Synth.Noise(b, r, 1f);
        Synth.LowPass(b, 3500);
        Synth.HighPass(b, 250);
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / Synth.Rate;
            // Swells for 0.4 seconds, holds until 1.8, then falls in a straight line to zero at
            // 3.5. The voices are mixed in afterwards and keep their own shape.
            b[i] *= (float)(Math.Min(1, t / 0.4) * Math.Max(0, 1 - Math.Max(0, t - 1.8) / 1.7));
        }
        // The latest start plus the longest voice is 3.4 seconds, so no voice is cut off by the
        // 3.5 second buffer.
        for (int k = 0; k < 40; k++) Synth.Mix(b, Whoop(r), (int)(r.NextDouble() * 2.2 * Synth.Rate), 0.3f);
        Synth.Normalize(b, 0.85f);
        return b;
    }

    public static float[] Disappointed(Random r)
    {
        var b = Synth.Buffer(2.4);
        for (int v = 0; v < 30; v++)
        {
            double f0 = 160 + r.Next(260), start = r.NextDouble() * 0.25, phase = 0;
            for (int i = (int)(start * Synth.Rate); i < b.Length; i++)
            {
                double t = (double)i / Synth.Rate - start;
                // Each voice slides from 1.15 to 0.8 of its base pitch over 1.6 seconds, which
                // gives the groan.
                double f = f0 * (1.15 - 0.35 * Math.Min(1, t / 1.6));
                phase += 2 * Math.PI * f / Synth.Rate;
                // Reaches zero 2.1 seconds after the voice starts; with starts under 0.25 that is
                // before the buffer ends.
                double env = Math.Min(1, t / 0.15) * Math.Max(0, 1 - t / 2.1);
                b[i] += (float)(env * (Math.Sin(phase) + 0.6 * Math.Sin(2 * phase) + 0.3 * Math.Sin(3 * phase)) * 0.1);
            }
        }
        Synth.LowPass(b, 1800);
        var air = Synth.Buffer(2.4);
        Synth.Noise(air, r, 0.3f);
        Synth.LowPass(air, 1200);
        Synth.Envelope(air, 0, 0.2, 0.8);
        Synth.Mix(b, air, 0, 1f);
        Synth.Normalize(b, 0.8f);
        return b;
    }

    // ---- music ----

    private static readonly int[][] progressions =
    {
        new[] { 0, 7, 9, 5 },
        new[] { 9, 5, 0, 7 },
        new[] { 0, 5, 7, 5 },
    };

    /// <summary>
    /// Equal temperament: note 69 is 440 Hz and 12 notes double the frequency, so 57 gives 220.
    /// </summary>
    private static double Midi(int note) => 440.0 * Math.Pow(2, (note - 69) / 12.0);

    /// <summary>
    /// Takes radians like Math.Sin, as Tone expects of a wave, and runs from -1 up to 1 once per
    /// turn.
    /// </summary>
    private static double Saw(double x) => 2 * (x / (2 * Math.PI) - Math.Floor(x / (2 * Math.PI) + 0.5));

    private static double Square(double x) => Math.Sin(x) >= 0 ? 0.6 : -0.6;

    /// <summary>A short original loop: drums, bass, chords and an arpeggio over a four-chord progression.</summary>
    public static float[] Track(int seed, double seconds, int key, double bpm, bool fanfare = false)
    {
        var r = new Random(seed);
        var b = Synth.Buffer(seconds);
        // The seed picks the progression as well as the noise; it should not be negative, as a
        // negative remainder is no valid index.
        var prog = progressions[seed % progressions.Length];
        double beat = 60.0 / bpm;
        int beats = (int)(seconds / beat);
        for (int i = 0; i < beats; i++)
        {
            double t = i * beat;
            // Each chord lasts four beats, so a four-chord progression repeats every 16 beats.
            int chord = prog[(i / 4) % prog.Length];
            // With key 0 and chord 9 the root is note 57; the bass plays it an octave lower, at
            // 110 Hz.
            int root = 48 + key + chord;
            bool minor = chord == 9 || chord == 2 || chord == 4;
            int third = minor ? 3 : 4;
            // Drums.
            if (i % 2 == 0) Kick(b, t, r);
            else Snare(b, t, r);
            Hat(b, t + beat / 2, r);
            // Bass on every beat.
            Synth.Tone(b, t, beat, Midi(root - 12), 0.28f, beat * 0.6, Saw);
            // Chord on the bar.
            if (i % 4 == 0)
                foreach (int n in new[] { 0, third, 7 })
                    Synth.Tone(b, t, beat * 4, Midi(root + 12 + n), fanfare ? 0.12f : 0.07f, beat * 3, fanfare ? Saw : Square);
            // Arpeggio in eighths.
            int[] arp = { 0, 7, third + 12, 7 };
            for (int e = 0; e < 2; e++)
            {
                // Two notes a beat walk the four-note pattern every two beats. On beat 1 with e at
                // 0 the index is 2, the third an octave up.
                int n = root + 24 + arp[(i * 2 + e) % 4];
                Synth.Tone(b, t + e * beat / 2, beat / 2, Midi(n), 0.07f, beat * 0.25);
            }
        }
        Synth.LowPass(b, 6000);
        int fade = (int)(1.5 * Synth.Rate);
        // Walks back from the last sample, which becomes zero; the length check covers tracks
        // shorter than the 1.5 second fade.
        for (int i = 0; i < fade && i < b.Length; i++) b[b.Length - 1 - i] *= (float)i / fade;
        Synth.Normalize(b, 0.8f);
        return b;
    }

    private static void Kick(float[] b, double t, Random r)
    {
        int from = (int)(t * Synth.Rate);
        double phase = 0;
        for (int i = 0; i < Synth.Rate / 5 && from + i < b.Length; i++)
        {
            double x = (double)i / Synth.Rate;
            // The pitch drops from 140 Hz towards 50 Hz, reaching about 83 after 30 ms, so phase
            // is summed as in Whistle.
            phase += 2 * Math.PI * (50 + 90 * Math.Exp(-x / 0.03)) / Synth.Rate;
            b[from + i] += (float)(0.5 * Math.Exp(-x / 0.09) * Math.Sin(phase));
        }
    }

    private static void Snare(float[] b, double t, Random r)
    {
        var s = Synth.Buffer(0.2);
        Synth.Noise(s, r, 0.3f);
        Synth.HighPass(s, 1200);
        Synth.Envelope(s, 0, 0.001, 0.05);
        // Added after the high-pass filter, which would otherwise weaken this 190 Hz body.
        Synth.Tone(s, 0, 0.2, 190, 0.15f, 0.04);
        Synth.Mix(b, s, (int)(t * Synth.Rate), 1f);
    }

    private static void Hat(float[] b, double t, Random r)
    {
        var s = Synth.Buffer(0.06);
        Synth.Noise(s, r, 0.12f);
        Synth.HighPass(s, 6000);
        Synth.Envelope(s, 0, 0.001, 0.015);
        Synth.Mix(b, s, (int)(t * Synth.Rate), 1f);
    }
}
