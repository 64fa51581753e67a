using Korvel.Audio;
using Korvel.Engine.Content;
using Korvel.Engine.Core;
using Korvel.Match;
using Korvel.PlayModel;
using Korvel.Tests.PlayCalling;

namespace Korvel.Tests.Audio;

/// <summary>
/// What the squads record during a play reaches the announcer: a handoff, the quarterback keeping the ball, a catch,
/// an interception and a fumble each get their call.
/// </summary>
public sealed class PlayEventCallTests
{
    public enum Call { InsideRun, QBRun, ShortPass }

    public enum Event { HandoffToCarrier, QuarterbackKeeps, Catch, Interception, Fumble }

    private sealed class Booth : IDisposable
    {
        public readonly SquadsFixture F = new(d => d.UseCatalogues(Korvel.Startup.Catalogues.CatalogueLibrary.LoadFolder(ContentStore.ContentRoot)));
        public readonly MatchAudio Audio;

        public Booth()
        {
            Korvel.Startup.PersistentData.SetGameMode(GameMode.PlayerVsAI);
            AudioFixture.Switch(true);
            Audio = MatchAudio.Attach(new GameObject("Match Audio Host"), F.Match);
            F.Session.Step();
            Audio.commentary.introDelaySeconds = 1000f;
            Audio.announcer.LoadAudioGroups();
            F.Spot(24f);
        }

        public void SetUp(Call call)
        {
            var library = F.Library;
            var offense = call switch
            {
                Call.QBRun => library.GetPlayCategory_QBRun(true)[0],
                Call.ShortPass => library.GetPlayCategory_ShortPass(true)[0],
                _ => library.GetPlayCategory_InsideRun(true)[0],
            };
            F.Plays.SetupPlay(offense, (PlayDataDef)library.fourThreePlays_Under.GetPlay(0)!, false, false, 0);
            // The pre-snap line is not what is looked at here.
            Audio.commentary.StopCurrentClip();
        }

        /// <summary>The group of every line playing or waiting ("PLAYERS" for a name clip), then a quiet queue.</summary>
        public List<string> Said()
        {
            var queue = Audio.commentary;
            var said = new List<AudioSegment>();
            if (queue.isPlaying && queue.activeAudioSegment is { } playing) said.Add(playing);
            said.AddRange(queue.announcerQueue!);
            queue.StopCurrentClip();
            return said.ConvertAll(s => s.path.Length > 0 ? s.path.Split('/')[2] : "PLAYERS");
        }

        public void Dispose() => F.Dispose();
    }

    public static TheoryData<string, Call, Event, string> Events => new()
    {
        { "the handoff on a run", Call.InsideRun, Event.HandoffToCarrier, "HANDOFF_ PLAYERS" },
        { "the quarterback keeping it on his designed run", Call.QBRun, Event.QuarterbackKeeps, "HANDOFF_DESIGNED_QB_RUN HANDOFF_OPTION_QB_KEEPER" },
        // Past the line on a pass he is scrambling: that call is the match flow's, not a handoff.
        { "the quarterback carrying it on a pass", Call.ShortPass, Event.QuarterbackKeeps, "" },
        { "a pass caught", Call.ShortPass, Event.Catch, "COMPLETED_PASS_ PLAYERS" },
        { "a pass picked off", Call.ShortPass, Event.Interception, "INTERCEPTION" },
        { "a fumble forced by a tackle", Call.InsideRun, Event.Fumble, "FUMBLE" },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void A_recorded_event_gets_its_call(string what, Call call, Event happened, string allowed)
    {
        using var booth = new Booth();
        var groups = allowed.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var seen = new List<string>();
        for (int i = 0; i < 30; i++)
        {
            booth.SetUp(call);
            var qb = Game.OffensiveQB;
            var carrier = booth.F.Plays.handOffTarget ?? Game.OffensivePlayers[7];
            var defender = Game.DefensivePlayers[9];
            booth.F.Match.record.Emit(happened switch
            {
                Event.HandoffToCarrier => new PlayEvent(PlayEventKind.Handoff, carrier.indexOnTeam, carrier.onUserTeam),
                Event.QuarterbackKeeps => new PlayEvent(PlayEventKind.Handoff, qb.indexOnTeam, qb.onUserTeam),
                Event.Catch => new PlayEvent(PlayEventKind.Catch, carrier.indexOnTeam, carrier.onUserTeam, qb.indexOnTeam),
                Event.Interception => new PlayEvent(PlayEventKind.Interception, defender.indexOnTeam, defender.onUserTeam),
                _ => new PlayEvent(PlayEventKind.Fumble, carrier.indexOnTeam, carrier.onUserTeam, defender.indexOnTeam),
            });
            // Two frames hold at least one physics step, where a call may wait for the squads to finish the touch.
            booth.F.Session.Step(2);
            seen.AddRange(booth.Said());
        }
        if (groups.Length == 0) Assert.Empty(seen);
        else
        {
            Assert.NotEmpty(seen);
            Assert.All(seen, line => Assert.True(groups.Any(g => line.StartsWith(g, StringComparison.Ordinal)), what + ": " + line + " is not one of " + allowed));
        }
    }
}
