/*
 * Checks which clip a player or the ball plays for a sound code, and when a request must stay
 * silent. NamedSounds replaces the session's sounds, names each clip after its code and logs each
 * request, so a test can tell a clip that was fetched from one that was merely replayed. A test
 * builds its OffenseFixture first, then calls Sounds, then triggers sounds directly or by stepping
 * the physics.
 */
using System.Numerics;
using Korvel.AI;
using Korvel.Engine.Audio;
using Korvel.Engine.Core;
using Korvel.Engine.Physics;
using Korvel.Match;
using Korvel.PlayModel;
using Korvel.Tests.AI;

namespace Korvel.Tests.Audio;

/// <summary>The players' and the ball's own sounds, with the game audio stood in for by clips named after their codes.</summary>
public sealed class PlayerSoundTests
{
    /// <summary>A clip for every code, named after it, and the optional audio switch.</summary>
    private sealed class NamedSounds : IGameSounds
    {
        private readonly Dictionary<GameSFX, AudioClip> clips = new();

        public bool AudioOff { get; set; }

        /// <summary>
        /// Requests are logged in order, including those answered from the cache, so a count here
        /// shows how often the game asked and not how many clips exist.
        /// </summary>
        public List<GameSFX> Asked { get; } = new();

        public AudioClip? Clip(GameSFX sound)
        {
            Asked.Add(sound);
            if (!clips.TryGetValue(sound, out var clip)) clips[sound] = clip = AudioFixture.Clip(sound.ToString(), 1.0);
            return clip;
        }
    }

    /// <summary>
    /// The sounds are written to the current match session, so this has to run after the fixture is
    /// built. Call it before the first sound that the test wants logged.
    /// </summary>
    private static NamedSounds Sounds(bool audioOff = false)
    {
        var sounds = new NamedSounds { AudioOff = audioOff };
        MatchSession.Current.Sounds = sounds;
        return sounds;
    }

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void A_player_sounds_only_while_a_play_is_active_and_the_optional_audio_is_on(bool audioOff, bool playActive, bool heard)
    {
        using var f = new OffenseFixture();
        var sounds = Sounds(audioOff);
        f.Match.Match.play.PlayActive = playActive;
        var tackler = f.D(3);

        tackler.PlaySound(GameSFX.Tackle);

        // The pattern also covers a player without an audio source, which counts as silent.
        Assert.Equal(heard, tackler.aud is { IsPlaying: true });
        // A muted sound must not even be looked up: the log stays empty when nothing is heard.
        Assert.Equal(heard ? new[] { GameSFX.Tackle } : [], sounds.Asked);
        if (heard) Assert.Equal("Tackle", tackler.aud!.Clip!.Name);
    }

    [Fact]
    public void A_players_source_sits_on_him_and_is_heard_from_where_he_stands()
    {
        using var f = new OffenseFixture();
        Sounds();
        f.O(2).PlaySound(GameSFX.Player_Grunt);
        var source = f.O(2).aud!;
        Assert.Same(f.O(2).GameObject, source.GameObject);
        // A spatial blend of 1 makes the source fully positional, so its loudness depends on where
        // the player stands.
        Assert.Equal(1f, source.SpatialBlend);
    }

    [Fact]
    public void The_carriers_footfalls_never_cut_off_a_sound_he_is_making_and_other_codes_replay_the_last_clip()
    {
        using var f = new OffenseFixture();
        var sounds = Sounds();
        var carrier = f.O(7);

        carrier.PlaySound(GameSFX.Player_Grunt);
        carrier.PlaySound(GameSFX.Run_With_Ball);
        // The footfall came while the grunt was still playing, so it was dropped and the grunt's
        // clip stayed in place.
        Assert.Equal("Player_Grunt", carrier.aud!.Clip!.Name);

        carrier.aud.Stop();
        carrier.PlaySound(GameSFX.Run_With_Ball);
        Assert.Equal("Run_With_Ball", carrier.aud.Clip!.Name);
        carrier.PlaySound(GameSFX.Run_With_Ball);
        // Three footfalls were requested, but one came during the grunt and one during the
        // footfall already playing. Just the one made after Stop reached the sounds, hence a count
        // of 1.
        Assert.Equal(1, sounds.Asked.Count(s => s == GameSFX.Run_With_Ball));

        // The whistle is not the players' to blow: the clip they have is played again.
        carrier.PlaySound(GameSFX.Whistle);
        Assert.Equal("Run_With_Ball", carrier.aud.Clip!.Name);
        Assert.DoesNotContain(GameSFX.Whistle, sounds.Asked);
    }

    /// <summary>
    /// Gravity is off so that the ball keeps its height and a kick flies in a straight line. The
    /// body and collider are added before BallManager, and the position is set last through its own
    /// transform.
    /// </summary>
    private static BallManager Ball(Vector3 at)
    {
        var ballObject = new GameObject("Ball");
        ballObject.AddComponent<Rigidbody>().UseGravity = false;
        ballObject.AddComponent<CapsuleCollider>();
        var ball = ballObject.AddComponent<BallManager>();
        ball.trans.Position = at;
        return ball;
    }

    [Theory]
    [InlineData(BallManager.HitGroundSound, "Ball_Hit_Ground")]
    [InlineData(BallManager.KickSound, "Ball_Kicked")]
    [InlineData(BallManager.CatchSound, "Ball_Caught")]
    [InlineData(BallManager.GoalPostSound, "Field_Goal_Hit")]
    public void The_ball_plays_the_clip_of_each_kind_and_another_kind_replays_the_last(int kind, string clip)
    {
        using var f = new OffenseFixture();
        Sounds();
        var ball = Ball(Vector3.Zero);
        ball.PlayBallSound(kind);
        Assert.Equal(clip, ball.aud!.Clip!.Name);
        // The source is stopped first, so that IsPlaying below proves the unlisted kind started
        // the old clip again.
        ball.aud.Stop();
        ball.PlayBallSound(9);
        Assert.Equal(clip, ball.aud.Clip!.Name);
        Assert.True(ball.aud.IsPlaying);
    }

    /// <summary>A kick that meets an upright rings off it on a field goal, and flies on as it did; any other kick is silent there.</summary>
    [Theory]
    [InlineData(PlayType.FG, true)]
    [InlineData(PlayType.Punt, false)]
    public void A_field_goal_striking_an_upright_is_heard_off_the_post(PlayType type, bool heard)
    {
        using var f = new OffenseFixture(type, PlayTypeSpecific.NormalKick);
        var sounds = Sounds();
        var upright = new GameObject("Upright") { Tag = FieldDressing.UprightsTag, Layer = FieldDressing.GoalPostLayer };
        upright.Transform.Position = new Vector3(3f, 5f, 50f);
        var post = upright.AddComponent<CapsuleCollider>();
        // As a trigger the post reports the touch without deflecting the ball, which the last
        // check depends on.
        post.IsTrigger = true;
        post.Radius = 0.06f;
        post.Height = 5.6f;
        // The ball starts half a unit short of the post at X 3, at the same height and depth. At
        // 20 units a second it gets there in about 0.025 seconds, well within the frames stepped
        // below.
        var ball = Ball(new Vector3(2.5f, 5f, 50f));
        ball.SetBallState(BallState.Kick);
        ball.EnableCollider();
        ball.rigidbd.Velocity = new Vector3(20f, 0f, 0f);

        f.Match.Session.Step(20);

        Assert.Equal(heard, sounds.Asked.Contains(GameSFX.Field_Goal_Hit));
        // X 3.5 lies beyond the post's centre at 3 plus its radius of 0.06, so a ball that was
        // stopped or turned back would fail here.
        Assert.True(ball.trans.Position.X > 3.5f, $"the ball flew on through the post's zone: at {ball.trans.Position.X}");
    }
}
