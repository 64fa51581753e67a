/*
 * Checks that a match is repeatable from its seed and input, and that its random stream survives
 * saving. Run builds a small physics match in which Runner bodies draw from MatchRandom.Stream
 * while CameraShake draws from GameRandom.Cosmetic, then folds the outcome into a hash. Tests
 * compare hashes between runs that differ in one thing: seed, input or number of cosmetic draws.
 * The two streams must stay separate, because a single extra draw from the match stream would
 * shift the values that follow.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Physics;
using Korvel.Engine.Rendering;
using Korvel.Match;
using Korvel.Saving;
using Korvel.Saving.Format;

namespace Korvel.Tests.Match;

public class MatchReplayTests
{
    /// <summary>A body the match moves: pushed by the held arrow keys and jostled by draws of the match's stream.</summary>
    private sealed class Runner : Behaviour
    {
        private Rigidbody body = null!;

        protected override void Awake() => body = GetComponent<Rigidbody>()!;

        protected override void FixedUpdate()
        {
            var random = MatchRandom.Stream;
            // Right wins when both arrows are held; with neither held the push is 0 and only the
            // random part moves the body.
            float push = Keyboard.GetKey(KeyCode.RightArrow) ? 6f : Keyboard.GetKey(KeyCode.LeftArrow) ? -6f : 0f;
            // Draw order is part of the replay: the x force is drawn first, then z, then the
            // chance below. Reordering them changes the match a seed produces.
            body.AddForce(new Vector3(push + random.Range(-3f, 3f), 0f, random.Range(-3f, 3f)));
            if (random.Chance(0.02f)) body.AddForce(new Vector3(0f, 0f, 2f), ForceMode.Impulse);
        }
    }

    /// <summary>What only shows: a camera shaken by cosmetic draws, as many a frame as the test asks.</summary>
    private sealed class CameraShake : Behaviour
    {
        public int drawsPerFrame;

        protected override void Update()
        {
            var shake = Vector3.Zero;
            // Each pass draws twice, for x and y, so 37 passes take 74 cosmetic values a frame.
            for (int i = 0; i < drawsPerFrame; i++) shake += new Vector3(GameRandom.Cosmetic.Range(-0.05f, 0.05f), GameRandom.Cosmetic.Range(-0.05f, 0.05f), 0f);
            Transform.LocalPosition = new Vector3(0f, 10f, -20f) + shake;
        }
    }

    /// <returns>A hash of the match after the frames, and whether the cosmetic stream was drawn from.</returns>
    private static (ulong hash, bool cosmeticDrawn) Run(int seed, Action<ScriptedInput> script, int cosmeticDrawsPerFrame, int frames = 240)
    {
        using var session = new HeadlessSession();
        script(InputSystem.UseScript());
        // Seeded before any body exists, so the first draw of the first Runner already comes from
        // this seed.
        MatchRandom.Begin(seed);
        var cosmeticAtStart = GameRandom.Cosmetic.State;
        var bodies = new List<Rigidbody>();
        for (int i = 0; i < 6; i++)
        {
            var runner = new GameObject("Runner " + i);
            // Bodies start 2 apart with a radius of 0.4, leaving a gap of 1.2 between neighbours,
            // so they begin without touching.
            runner.Transform.Position = new Vector3(i * 2f, 0.5f, 0f);
            var body = runner.AddComponent<Rigidbody>();
            body.UseGravity = false;
            body.Drag = 0.5f;
            runner.AddComponent<SphereCollider>().Radius = 0.4f;
            runner.AddComponent<Runner>();
            bodies.Add(body);
        }
        var camera = new GameObject("Camera");
        camera.AddComponent<Camera>();
        camera.AddComponent<CameraShake>().drawsPerFrame = cosmeticDrawsPerFrame;

        session.Step(frames);

        // FNV-1a over every body's position, bit for bit, and the match stream's state.
        ulong hash = 14695981039346656037;
        void Mix(uint word)
        {
            // Takes a whole 32-bit word per round where the usual form takes a byte. The product
            // is meant to wrap at 64 bits, so this must not run in a checked context.
            hash = (hash ^ word) * 1099511628211;
        }
        foreach (var body in bodies)
        {
            var p = body.Position;
            // Raw bits make the comparison exact: a difference in the last bit of a float changes
            // the hash, with no tolerance.
            Mix(BitConverter.SingleToUInt32Bits(p.X));
            Mix(BitConverter.SingleToUInt32Bits(p.Y));
            Mix(BitConverter.SingleToUInt32Bits(p.Z));
        }
        // Including the stream's state catches runs that end in the same positions but drew a
        // different number of values.
        var (s0, s1, s2, s3) = MatchRandom.Stream.State;
        Mix(s0);
        Mix(s1);
        Mix(s2);
        Mix(s3);
        return (hash, GameRandom.Cosmetic.State != cosmeticAtStart);
    }

    [Fact]
    public void The_same_seed_and_input_replay_the_same_match_whatever_the_cosmetic_stream_draws()
    {
        static void RightThenLeft(ScriptedInput s) => s.TapKey(KeyCode.RightArrow, 20, 60).TapKey(KeyCode.LeftArrow, 120, 30);
        static void RightOnly(ScriptedInput s) => s.TapKey(KeyCode.RightArrow, 20, 60);

        var played = Run(seed: 42, RightThenLeft, cosmeticDrawsPerFrame: 0);
        // The whole tuple is compared, so the cosmetic flag has to match along with the hash.
        Assert.Equal(played, Run(seed: 42, RightThenLeft, cosmeticDrawsPerFrame: 0));
        var watched = Run(seed: 42, RightThenLeft, cosmeticDrawsPerFrame: 37);
        // Without this, equal hashes could merely mean that the camera never drew anything.
        Assert.True(watched.cosmeticDrawn);
        Assert.Equal(played.hash, watched.hash);
        // The hash does see the match: another seed or other input play another match.
        Assert.NotEqual(played.hash, Run(seed: 43, RightThenLeft, cosmeticDrawsPerFrame: 0).hash);
        Assert.NotEqual(played.hash, Run(seed: 42, RightOnly, cosmeticDrawsPerFrame: 0).hash);
    }

    [Fact]
    public void A_match_stream_saved_in_the_save_format_goes_on_where_it_stopped()
    {
        using var session = new HeadlessSession();
        MatchRandom.Begin(7);
        // Moves the stream off its start, so a restore that only reseeded with 7 would give the
        // wrong values.
        for (int i = 0; i < 25; i++) MatchRandom.Stream.NextUInt();
        var bytes = SaveEncoding.Encode(MatchRandom.Save());
        // Drawn after the save, these are the values the restored stream must repeat. ToArray
        // forces the draws now; a lazy query would run only at the assertion, against the restored
        // stream.
        var expected = Enumerable.Range(0, 20).Select(_ => MatchRandom.Stream.NextUInt()).ToArray();

        // Puts a different stream in place, so the later match can only come from Restore.
        MatchRandom.Begin(1000);
        MatchRandom.Restore(SaveEncoding.Decode<SavedRandomStream>(bytes)!);
        Assert.Equal(7, MatchRandom.Stream.Seed);
        Assert.Equal(expected, Enumerable.Range(0, 20).Select(_ => MatchRandom.Stream.NextUInt()).ToArray());
    }
}
