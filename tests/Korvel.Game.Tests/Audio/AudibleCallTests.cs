using Korvel.Audio;
using Korvel.Engine.Content;
using Korvel.Engine.Core;
using Korvel.Match;
using Korvel.PlayModel;
using Korvel.Tests.PlayCalling;

namespace Korvel.Tests.Audio;

/// <summary>An audible by the offense is heard: the quarterback calls it at the line and the announcer remarks on it.</summary>
public sealed class AudibleCallTests
{
    [Theory]
    [InlineData(true, true)]
    // The defense's audible is its own business: no quarterback call, no line.
    [InlineData(false, false)]
    public void The_offenses_audible_is_called_by_the_quarterback_and_the_announcer(bool userOnOffense, bool heard)
    {
        using var f = new SquadsFixture(d => d.UseCatalogues(Korvel.Startup.Catalogues.CatalogueLibrary.LoadFolder(ContentStore.ContentRoot)));
        Korvel.Startup.PersistentData.SetGameMode(GameMode.PlayerVsAI);
        AudioFixture.Switch(true);
        var audio = MatchAudio.Attach(new GameObject("Match Audio Host"), f.Match);
        f.Session.Step();
        audio.commentary.introDelaySeconds = 1000f;
        audio.announcer.LoadAudioGroups();
        f.Spot(24f);
        f.Match.currentMatchState = userOnOffense ? MatchState.UserOnOffense : MatchState.UserOnDefense;
        var library = f.Library;
        var off = library.GetPlayCategory_InsideRun(true)[0];
        var def = (PlayDataDef)library.fourThreePlays_Under.GetPlay(0)!;
        f.Plays.SetupPlay(off, def, false, false, 0);
        audio.commentary.StopCurrentClip();
        audio.qbAudio.audioSource!.Stop();

        // The pre-snap line is the set-up's, said once: an audible over it brings no second one (it would come up in a few tries).
        for (int i = 0; i < 8; i++)
        {
            if (userOnOffense) f.Plays.SetPlay(library.GetPlayCategory_ShortPass(true)[i % 2], false, true, true);
            else f.Plays.SetPlay(library.GetPlayCategory_Blitz_4DB(true)[i % 2], false, true, false);

            var voice = audio.qbAudio.audioSource!;
            Assert.Equal(heard, voice is { IsPlaying: true, Clip: { } clip } && clip.Name.Contains("/AUDIBLE/", StringComparison.Ordinal));
            Assert.Equal(heard ? ["ADJUSTMENTS_AUDIBLE"] : [], Said(audio.commentary));
            audio.commentary.StopCurrentClip();
            voice.Stop();
        }
    }

    /// <summary>The group of every line playing or waiting in the queue.</summary>
    private static List<string> Said(CommentaryManager queue)
    {
        var said = new List<string>();
        if (queue.isPlaying && queue.activeAudioSegment is { } playing) said.Add(playing.path);
        foreach (var waiting in queue.announcerQueue!) said.Add(waiting.path);
        // A name clip has no group path.
        return said.ConvertAll(path => path.Length == 0 ? "NAME" : path.Split('/')[2]);
    }
}
