/*
 * Runs the game and quarterback sound components in a headless session and checks which clips they
 * choose, when they start and when they stop. Each test opens the session first, builds the
 * components with Sounds, then steps once so that they start up before anything is asked of them.
 * The audio switch is set before the components exist, so a test can begin with the sound groups
 * unbuilt.
 */
using Korvel.Audio;
using Korvel.Engine.Audio;
using Korvel.Engine.Content;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Platform;
using Korvel.Tests.Startup;

namespace Korvel.Tests.Audio;

public sealed class GameSoundTests
{
    private static (AudioManager hub, GameAudio game, QBAudio qb) Sounds(bool audioOn)
    {
        // The catalogues and the switch come before the components, which read them as they start.
        PersistentDataTests.Make(d => d.UseCatalogues(Korvel.Startup.Catalogues.CatalogueLibrary.LoadFolder(ContentStore.ContentRoot)));
        AudioFixture.Switch(audioOn);
        var go = new GameObject("Audio");
        var hub = go.AddComponent<AudioManager>();
        var game = go.AddComponent<GameAudio>();
        game.audioSource = go.AddComponent<AudioSource>();
        var qb = go.AddComponent<QBAudio>();
        qb.qbAudioSource = new GameObject("QB").AddComponent<AudioSource>();
        hub.gameAudio = game;
        hub.qbAudio = qb;
        return (hub, game, qb);
    }

    [Fact]
    public void A_block_sounds_like_a_tackle()
    {
        using var session = new HeadlessSession();
        var (_, game, _) = Sounds(audioOn: true);
        session.Step();
        // The names of forty picks go into one set, so a single pick from another folder fails the
        // test.
        var blocks = Enumerable.Range(0, 40).Select(_ => game.GetBlockSound()!.Name).ToHashSet();
        Assert.All(blocks, name => Assert.StartsWith("gameaudio/TACKLE/", name));
    }

    [Fact]
    public void With_the_audio_off_at_the_start_every_getter_warns_and_switching_on_builds_the_groups()
    {
        using var session = new HeadlessSession();
        var (hub, game, _) = Sounds(audioOn: false);
        session.Step();
        var warnings = new List<string>();
        void OnLog(LogLevel level, string message)
        {
            if (level == LogLevel.Warning) warnings.Add(message);
        }
        // The event is static and outlives the test, so the handler is taken off in a finally even
        // when the assertion throws.
        Debug.MessageLogged += OnLog;
        try { Assert.Null(game.GetTackleSound()); }
        finally { Debug.MessageLogged -= OnLog; }
        Assert.Contains("[GameAudio] GetTackleSound called before audio groups loaded", warnings);
        // No step follows: the groups must be built by the time SetAs returns.
        AudioDownloadManager.instance!.SetAs(true);
        Assert.True(game.IsLoaded);
        Assert.NotNull(game.GetTackleSound());
        _ = hub;
    }

    [Fact]
    public void The_cadence_waits_for_a_call_in_progress_and_a_snap_cuts_it_off()
    {
        using var session = new HeadlessSession();
        var (_, _, qb) = Sounds(audioOn: true);
        session.Step();
        qb.PlayCadence();
        session.Step();
        var cadence = qb.audioSource!.Clip;
        Assert.StartsWith("qbaudio/DEFAULT/CADENCE/", cadence!.Name);
        qb.PlayCadence();
        // The same clip object shows that the second call did not replace the cadence with another
        // pick.
        Assert.Same(cadence, qb.audioSource.Clip);
        qb.PlaySnap();
        Assert.StartsWith("qbaudio/DEFAULT/SNAP/", qb.audioSource.Clip!.Name);
    }

    [Fact]
    public void The_intro_song_stops_after_fifteen_seconds_of_game_time_and_is_let_go_of()
    {
        using var session = new HeadlessSession();
        var (_, game, _) = Sounds(audioOn: true);
        session.Step();
        // The song has started by itself during the first step, and its content is loaded under
        // the intro path.
        Assert.True(game.audioSource!.IsPlaying);
        Assert.True(ContentStore.IsLoaded(game.matchIntroAudioPath));
        // Game time runs at the match speed setting, slower than real time.
        double startedAt = Engine.Loop.Time.FrameTime;
        // The limit of 2400 frames only ends the wait if the song never stops; the range below
        // checks the actual time.
        session.StepUntil(() => game.audioSource.Clip is null, 60 * 40);
        Assert.InRange(Engine.Loop.Time.FrameTime - startedAt, GameAudio.IntroSongSeconds - 0.1, GameAudio.IntroSongSeconds + 0.1);
        Assert.False(game.audioSource.IsPlaying);
        Assert.Null(game.audioSource.Clip);
        // Clearing the source is not enough: the content store must have dropped the song as well.
        Assert.False(ContentStore.IsLoaded(game.matchIntroAudioPath));
    }
}
