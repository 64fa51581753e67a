using System.Numerics;
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayModel;
using Korvel.Tests.Match;

namespace Korvel.Tests.AI;

/// <summary>
/// A live play with no play behind it: the match's managers, the squads with eleven bodies a side (player one's side on
/// offense, going north, ball on z = 20 at the middle of the field) and the play's flags set by hand. The test places
/// players, gives assignments and steps them.
/// </summary>
public sealed class DefenseFixture : IDisposable
{
    public const float Y = FieldManager.ONE_YARD;
    public const float BallOn = 20f;

    public readonly MatchFixture Scene = new(playCalling: false);
    public readonly PlayersManager Squads;
    public readonly SquadFixture Players;

    public MatchManager Match => Scene.Match;
    public PlayerAI[] Offense => Players.Offense;
    public PlayerAI[] Defense => Players.Defense;

    public DefenseFixture(PlayType type = PlayType.Run, PlayTypeSpecific specific = PlayTypeSpecific.NormalRun)
    {
        // The match and the squads start (their first frame) before the play is put together by hand; the squads are
        // not yet the match's then, so they line nobody up themselves.
        Squads = new GameObject("Squads").AddComponent<PlayersManager>();
        Scene.Session.Step();
        Players = new SquadFixture();
        Squads.curUserScriptRef.AddRange(Players.Offense);
        Squads.curCompScriptRef.AddRange(Players.Defense);
        Match.Squads = Squads;
        Match.currentMatchState = MatchState.UserOnOffense;
        Match.ballOn = Match.savedLineOfScrim = BallOn;
        Match.firstDown = BallOn + 10f * Y;
        Match.ballHashPosition = 0f;
        Match.play.BeginSetup(type, specific, null, null);
        Match.play.PlayActive = true;
        Match.playTimer = 100;
        // What a play leaves on the record stays a second before the resolution reads and clears it.
        Match.endOfPlayDelay_WFS = new Korvel.Engine.Routines.WaitForSecondsRealtime(1f);
        // Everyone starts far from everyone else, facing the way his side plays.
        for (int i = 0; i < 11; i++)
        {
            Place(Offense[i], (i - 5) * 2f, BallOn - 30f * Y, north: true);
            Place(Defense[i], (i - 5) * 2f, BallOn + 40f * Y, north: false);
            Offense[i].playAssignment = PlayAssignment.BlockInPlace;
            Offense[i].onOffense = true;
            Defense[i].onOffense = false;
        }
    }

    /// <summary>Puts a player at (x, BallOn + depth) facing north or south, with his target where he stands.</summary>
    public static void Place(PlayerAI p, float x, float z, bool north)
    {
        p.trans.Position = new Vector3(x, 0f, z);
        p.trans.Rotation = north ? Quaternion.Identity : MathUtil.Euler(0f, 180f, 0f);
        p.target = p.trans.Position;
    }

    public void GiveBall(PlayerAI holder) => Squads.ballHolderScript = holder;

    /// <summary>One physics step of the defense (behaviour, then movement) and of the runner toward his target, then a frame of one fixed step.</summary>
    public void Step(PlayerAI? runner = null)
    {
        if (runner is not null && !runner.isTackled) runner.RunTowardTarget(MatchManager.StepSeconds);
        foreach (var d in Defense)
        {
            if (!Game.IsPlayActive) break;
            d.RunDefense();
            if (!d.isTackling) d.RunTowardTarget(MatchManager.StepSeconds);
        }
        Scene.StepFixed();
    }

    public static RouteData Route(PlayAssignment assignment, float[]? points, ZoneCoveragePrecedence primary = ZoneCoveragePrecedence.None,
        ZoneCoveragePrecedence secondary = ZoneCoveragePrecedence.None) =>
        new(9999, "test", new RouteGraphicData(), assignment, points, primary, secondary);

    public void Dispose() => Scene.Dispose();
}
