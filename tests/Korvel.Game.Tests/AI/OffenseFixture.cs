using System.Numerics;
using Korvel.AI;
using Korvel.Match;
using Korvel.PlayModel;
using Korvel.Tests.Match;

namespace Korvel.Tests.AI;

/// <summary>
/// A match with the ball on the 20 at the middle of the field, the offense going north, and two squads of eleven
/// placed by hand: everyone starts out of the way on the sidelines until a test puts him somewhere.
/// </summary>
public sealed class OffenseFixture : IDisposable
{
    public const float BallOn = 20f;
    public readonly MatchFixture Match;
    public readonly SquadFixture Squads;

    public OffenseFixture(PlayType type = PlayType.Run, PlayTypeSpecific specific = PlayTypeSpecific.NormalRun)
    {
        Match = new MatchFixture(playCalling: false);
        // The match's own start (kickoff spot and all) runs on the first frame: let it, then set the play up.
        Match.Session.Step();
        Match.Match.ballOn = Match.Match.savedLineOfScrim = BallOn;
        Match.Match.firstDown = BallOn + 10f * FieldManager.ONE_YARD;
        Match.Match.ballHashPosition = 0f;
        Match.Match.play.playType = type;
        Match.Match.play.playTypeSpecific = specific;
        Match.Match.play.PlayActive = true;
        var play = new PlayDataOff();
        play.SetQBAction(QBAction.Singleback_Hole2);
        Match.Match.play.savedOffPlay = play;
        Squads = new SquadFixture();
        for (int i = 0; i < 11; i++)
        {
            Place(Squads.Offense[i], -12.5f, 2f * i, 0f);
            Place(Squads.Defense[i], 12.5f, 2f * i, 180f);
            Squads.Offense[i].SetPlayAssignment(PlayAssignment.PassRoute);
            Squads.Defense[i].SetPlayAssignment(PlayAssignment.ZoneCoverage);
        }
    }

    public PlayerAI O(int slot) => Squads.Offense[slot];
    public PlayerAI D(int slot) => Squads.Defense[slot];

    /// <summary>Puts a player at (x, z) in yards from the ball, facing <paramref name="yaw"/> degrees (0 is north).</summary>
    public static void At(PlayerAI p, float xYards, float zYards, float yaw) =>
        Place(p, xYards * FieldManager.ONE_YARD, BallOn + zYards * FieldManager.ONE_YARD, yaw);

    public static void Place(PlayerAI p, float x, float z, float yaw)
    {
        p.trans.Position = new Vector3(x, 0f, z);
        p.trans.Rotation = Engine.Core.MathUtil.Euler(0f, yaw, 0f);
        p.target = p.trans.Position;
    }

    /// <summary>A physics step so that sight and hole rays see the bodies where they now stand.</summary>
    public void Settle() => Match.Session.Step();

    public void Dispose() => Match.Dispose();
}
