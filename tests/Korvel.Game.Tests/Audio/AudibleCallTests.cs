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

        if (userOnOffense) f.Plays.SetPlay(library.GetPlayCategory_ShortPass(true)[0], false, true, true);
        else f.Plays.SetPlay(library.GetPlayCategory_Blitz_4DB(true)[0], false, true, false);

        var voice = audio.qbAudio.audioSource;
        Assert.Equal(heard, voice is { IsPlaying: true, Clip: { } clip } && clip.Name.Contains("/AUDIBLE/", StringComparison.Ordinal));
        var line = audio.commentary.activeAudioSegment;
        Assert.Equal(heard, audio.commentary.isPlaying && line is { path: var path } && path.Contains("ADJUSTMENTS_AUDIBLE", StringComparison.Ordinal));
    }
}
