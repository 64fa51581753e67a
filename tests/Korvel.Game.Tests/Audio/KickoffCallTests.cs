using System.Numerics;
using Korvel.Audio;
using Korvel.AI;
using Korvel.Engine.Content;
using Korvel.Engine.Core;
using Korvel.Match;
using Korvel.PlayModel;
using Korvel.Tests.PlayCalling;

namespace Korvel.Tests.Audio;

/// <summary>A later kickoff is called from where the kick comes down and how steeply it left the tee.</summary>
public sealed class KickoffCallTests
{
    [Theory]
    // Yards from the receivers' goal line (negative: in the end zone), launch angle, and the lines each kick may get.
    [InlineData(10f, 50f, "KICKOFF_GENERIC", "KICKOFF_GENERIC")]
    [InlineData(-5f, 50f, "KICKOFF_ENDZONE KICKOFF_GENERIC", "KICKOFF_ENDZONE")]
    [InlineData(30f, 20f, "KICKOFF_SQUIB KICKOFF_SHORT KICKOFF_GENERIC", "KICKOFF_SQUIB")]
    public void A_later_kickoff_is_called_by_its_landing_spot_and_angle(float landingYards, float angle, string allowed, string expected)
    {
        using var f = new SquadsFixture(d => d.UseCatalogues(Korvel.Startup.Catalogues.CatalogueLibrary.LoadFolder(ContentStore.ContentRoot)));
        AudioFixture.Switch(true);
        var audio = MatchAudio.Attach(new GameObject("Match Audio Host"), f.Match);
        f.Session.Step();
        audio.commentary.introDelaySeconds = 1000f;
        audio.commentary.StopCurrentClip();
        audio.announcer.LoadAudioGroups();
        // Nobody on the field to name: the line is the kick's own.
        AnnouncerAudio.PlayFacts = null;
        audio.announcer.playedFirstKickoff = true;
        f.Plays.playType = PlayType.Kickoff;
        f.Match.play.PlayActive = true;
        // The kicking side goes north: the receivers defend the north goal line.
        float landing = Game.OffenseGoingNorth ? FieldManager.NORTH_GOAL_LINE - landingYards * FieldManager.ONE_YARD : FieldManager.SOUTH_GOAL_LINE + landingYards * FieldManager.ONE_YARD;

        var said = new List<string>();
        for (int kick = 0; kick < 16; kick++)
        {
            // Two frames hold at least one physics step, where the audio follows the ball.
            f.Ball.SetBallState(BallState.OnTee);
            f.Session.Step(2);
            f.Ball.passDestination = new Vector3(0f, 0f, landing);
            f.Ball.passAngle = angle;
            f.Ball.SetBallState(BallState.Kick);
            f.Session.Step(2);
            if (audio.commentary.activeAudioSegment is { path.Length: > 0 } line) said.Add(line.path.Split('/')[2]);
            audio.commentary.StopCurrentClip();
        }

        Assert.Equal(16, said.Count);
        Assert.All(said, s => Assert.Contains(s, allowed.Split(' ')));
        Assert.Contains(expected, said);
    }
}
