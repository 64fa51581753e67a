using Korvel.Audio;
using Korvel.Engine.Audio;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.Tests.Startup;

namespace Korvel.Tests.Audio;

/// <summary>The announcer talks while the ball is live: once his clips are loaded, saying a line allocates nothing.</summary>
public sealed class AnnouncerAllocationTests
{
    /// <summary>A device that only counts what it is told, so the measurement is the game's and the engine's alone.</summary>
    private sealed class QuietDevice : IAudioDevice
    {
        public int Starts, Stops;
        public int Start(AudioSource source, AudioClip clip, float volume, float pan, bool loop, double offsetSeconds) => ++Starts;
        public void Stop(int voice) => Stops++;
        public void SetVolume(int voice, float volume, float pan) { }
        public void SetMasterVolume(float volume) { }
        public void Update() { }
        public void Forget(AudioClip clip) { }
    }

    /// <summary>The announcer with his clips loaded for the match, the rosters' names among them when the teams are set.</summary>
    private static AnnouncerAudio OpenBooth(Action? setTeams = null)
    {
        PersistentDataTests.Make(d => d.UseCatalogues(Korvel.Startup.Catalogues.CatalogueLibrary.LoadFolder(Engine.Content.ContentStore.ContentRoot)));
        setTeams?.Invoke();
        AudioFixture.Switch(true);
        var go = new GameObject("Booth");
        go.AddComponent<AudioManager>();
        var queue = go.AddComponent<CommentaryManager>();
        queue.audioSource = go.AddComponent<AudioSource>();
        var announcer = go.AddComponent<AnnouncerAudio>();
        queue.announcer = announcer;
        queue.introDelaySeconds = 1000f;
        queue.Init();
        announcer.commentary = queue;
        announcer.LoadAudioGroups();
        return announcer;
    }

    public enum Line { Throw, Catch, Scramble, Fumble, Interception }

    [Theory]
    [InlineData(Line.Throw)]
    [InlineData(Line.Catch)]
    [InlineData(Line.Scramble)]
    [InlineData(Line.Fumble)]
    [InlineData(Line.Interception)]
    public void Lines_said_during_a_play_allocate_nothing_once_loaded(Line line)
    {
        using var session = new HeadlessSession();
        var device = new QuietDevice();
        AudioSettings.Device = device;
        try
        {
            var announcer = OpenBooth();

            // Each round says the line a few times and lets it run out, as over a few plays.
            void Round()
            {
                for (int i = 0; i < 4; i++)
                {
                    switch (line)
                    {
                        case Line.Throw: announcer.PlayCommentOnPass(2f, 12, 33, false, false, false, 1, true, 1); break;
                        case Line.Catch: announcer.PlayCompletedPass(18, null); break;
                        case Line.Scramble: announcer.PlayQBScrambling(); break;
                        case Line.Fumble: announcer.PlayFumble(); break;
                        case Line.Interception: announcer.PlayInterception(); break;
                    }
                    session.Step(20);
                }
                session.Step(600);
            }

            for (int i = 0; i < 5; i++) Round();
            int startsBefore = device.Starts;
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 5; i++) Round();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.True(device.Starts > startsBefore, "lines were said in the measured window");
            Assert.Equal(0, allocated);
        }
        finally
        {
            AudioSettings.Device = null;
        }
    }

    /// <summary>
    /// A reserve is named for what he does on the play, whatever his position: a punter making the tackle after his
    /// punt, a quarterback holding and running the fake. His clips are read with the rosters, not while the ball is live.
    /// </summary>
    [Theory]
    [InlineData(Position.P, PlayerAudioAction.KICK, PlayerAudioAction.TACKLE)]
    [InlineData(Position.QB, PlayerAudioAction.THROW, PlayerAudioAction.TAKES_HANDOFF)]
    [InlineData(Position.CB, PlayerAudioAction.TACKLE, PlayerAudioAction.CATCH)]
    public void Naming_a_man_of_the_rosters_for_anything_allocates_nothing(Position position, PlayerAudioAction first, PlayerAudioAction then)
    {
        using var session = new HeadlessSession();
        var device = new QuietDevice();
        AudioSettings.Device = device;
        try
        {
            var announcer = OpenBooth(() =>
            {
                PersistentData.userTeamData = Team(new PlayerData { FirstName = "Sam", LastName = "Abbott", PlayerPosition = position });
                PersistentData.compTeamData = Team();
            });
            Assert.True(announcer.DoesPlayerAudioSupportExist("Abbott"));
            // Two lines of one kind warm the announcer's queue and buffers; the measured one is of another kind.
            for (int i = 0; i < 2; i++)
            {
                announcer.PlayPlayerAudioClip("Abbott", first);
                session.Step(600);
            }
            int startsBefore = device.Starts;
            long before = GC.GetAllocatedBytesForCurrentThread();
            announcer.PlayPlayerAudioClip("Abbott", then);
            session.Step(600);
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.True(device.Starts > startsBefore, "the line was said in the measured window");
            Assert.Equal(0, allocated);
        }
        finally
        {
            AudioSettings.Device = null;
        }

        static TeamData Team(params PlayerData[] players) => new() { MainRoster = new RosterData(players, RosterType.MainTeamRoster) };
    }
}
