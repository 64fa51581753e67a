using System.Numerics;
using Korvel.Match;
using Korvel.PlayModel;
using Korvel.Teams;

namespace Korvel.AI;

/// <summary>What play set-up keeps on a player: his route, his zone home, who he wears, and the set-up queries.</summary>
public sealed partial class PlayerAI
{
    /// <summary>The route or assignment of the coming play.</summary>
    public RouteData? routeData;

    /// <summary>Roster index and team this body was last dressed as (-1 for nobody), so a re-set-up skips dressing.</summary>
    public int dressedRosterIndex = -1;
    public TeamData? dressedTeam;

    public bool IsSafety() => playerPosition is Position.FS or Position.SS;
    public bool IsDefensiveBack() => playerPosition is Position.CB or Position.FS or Position.SS;
    public bool IsQB() => playerPosition == Position.QB;
    public bool IsInLinemanStance() => savedStance == Stance.OL_DL;
    public bool IsInLBStance() => savedStance == Stance.LB;
    public bool IsInDBStance() => savedStance == Stance.DB;

    /// <summary>
    /// The route and assignment of the coming play, mirrored by <paramref name="flip"/>. A man defender starts
    /// without a man (the matching gives him one); a spy watches the quarterback.
    /// </summary>
    public void ApplyRoute(RouteData route, int flip, Position position)
    {
        flipVal = flip;
        routeData = route;
        formationPosition = position;
        playAssignment = route.GetPlayAssignment();
        coverageOn = null;
        coveringPlayer = null;
        var points = route.GetRoutePoints();
        if (playAssignment is PlayAssignment.ZoneCoverage or PlayAssignment.ManCoverage or PlayAssignment.SpyCoverage) points = default;
        if (path.Length != points.Length) path = points.Length == 0 ? Array.Empty<float>() : new float[points.Length];
        points.CopyTo(path);
        pathIndex = 0;
        if (playAssignment == PlayAssignment.ZoneCoverage && route.GetPrimaryZoneCoveragePrecedence() != ZoneCoveragePrecedence.None
            && MatchManager.instance is { } match)
        {
            int dir = Game.OffensiveFieldDirection;
            homePos = new Vector3(match.ballHashPosition + route.GetHomePosition_X() * FieldManager.ONE_YARD * flip, 0f,
                match.ballOn + route.GetHomePosition_Z() * FieldManager.ONE_YARD * dir);
        }
        if (playAssignment == PlayAssignment.SpyCoverage && MatchManager.instance is not null) SetManDefense(5);
        if (MatchManager.instance is null) return;
        if (onOffense) SetupOffPlay(route, flip, position);
        else SetupDefPlay(route, flip, position);
    }
}
