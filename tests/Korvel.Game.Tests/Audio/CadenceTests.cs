using Korvel.Audio;
using Korvel.Engine.Content;
using Korvel.Engine.Core;
using Korvel.Match;
using Korvel.PlayModel;
using Korvel.Presentation;
using Korvel.Tests.PlayCalling;
using Korvel.Tests.Startup;

namespace Korvel.Tests.Audio;

/// <summary>When the quarterback starts his cadence after a play is set up.</summary>
public sealed class CadenceTests
{
    [Theory]
    // Frames after the set-up at which the snap is allowed; the cadence comes on the 55th frame, or not at all.
    [InlineData(0, true, 55)]
    [InlineData(54, true, 55)]
    [InlineData(56, true, -1)]
    // The snap flag alone is not enough: a side still walking to its spots cannot snap, so no cadence yet.
    [InlineData(0, false, -1)]
    public void The_cadence_sounds_55_frames_after_set_up_when_the_snap_is_allowed_by_then(int allowedAt, bool playersSet, int heardAt)
    {
        using var f = new SquadsFixture(d => d.UseCatalogues(Korvel.Startup.Catalogues.CatalogueLibrary.LoadFolder(ContentStore.ContentRoot)));
        AudioFixture.Switch(true);
        var indicators = new GameObject("Match UI").AddComponent<MatchUIManager>();
        var audio = MatchAudio.Attach(new GameObject("Match Audio Host"), f.Match);
        f.Session.Step();
        f.Spot(24f);
        f.Plays.SetupPlay(f.Library.GetPlayCategory_InsideRun(true)[0], (PlayDataDef)f.Library.fourThreePlays_Under.GetPlay(0)!, false, false, 0);
        // All eleven stand on their spots and the center has the ball, as when they have walked there a while ago.
        if (playersSet)
        {
            f.Squads.PutAllPlayersInPlayStartPosition();
            f.Ball.SetBallState(BallState.InCentersHandsBeforeSnap);
        }
        f.Match.allowSnap = false;
        indicators.SetVisibleTimer(Korvel.PlayCalling.PlayManager.IndicatorWaitAfterSetUp);

        int heard = -1;
        for (int frame = 1; frame <= 120 && heard < 0; frame++)
        {
            if (frame > allowedAt) f.Match.allowSnap = true;
            f.Session.Step();
            if (audio.qbAudio.audioSource is { IsPlaying: true }) heard = frame;
        }
        Assert.Equal(heardAt, heard);
    }
}
