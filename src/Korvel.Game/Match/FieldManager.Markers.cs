/*
 * Moves the markers on the field to match the state of the running match. Each placing method
 * reads the ball spot, the line to gain or the down from the match at the moment it is called and
 * keeps no copy, so it has to be called again after those values change. Start runs the first
 * placement, settling the down and line to gain before the crew that depends on them. Marker
 * objects may be missing and are then skipped, but the match itself must exist for any method that
 * reads it.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Startup;

namespace Korvel.Match;

/// <summary>The on-field markers: line of scrimmage, line to gain, chain crew, officials, down marker, tee.</summary>
public sealed partial class FieldManager
{
    /// <summary>
    /// Lifts the stripes above the turf at height 0 and the end zone and midfield art just over it,
    /// so they are not hidden.
    /// </summary>
    private const float MarkerHeight = 0.04f;

    private MatchManager Match => session.Match!;

    protected override void Start()
    {
        if (session.InLab) return;
        if (PersistentData.instance is null || (PersistentData.userIsHome ? PersistentData.userTeamData : PersistentData.compTeamData) is null)
            Debug.LogWarning("FieldManager.Start: HomeTeamData is null. Team data was not initialized before the game scene loaded.");
        // Everything below reads Match, which would be null here.
        if (session.Match is null) return;
        if (PersistentData.startedFromGameScene) SetFirstDownLine();
        else if (PersistentData.instance is not { IsUsingSavedMatchConfiguration: true }) SetFirstDownAndFirstDownLine();
        // The crew and the officials stand on their sidelines from the start, facing the field.
        SetRefereePositions();
        // These two read firstDown and Down, so they must follow the series setup above.
        SetChainGangPositions();
        SetDownMarkerTexture();
        // Runs after placement because it passes the current position back in; later moves change
        // position only, so the facing lasts.
        foreach (var east in new[] { lineJudge_East, fieldJudge_East }) east?.SetPositionAndRotation(east.Position, MathUtil.Euler(0f, -90f, 0f));
        foreach (var west in new[] { sideJudge_West, downJudge_West }) west?.SetPositionAndRotation(west.Position, MathUtil.Euler(0f, 90f, 0f));
    }

    public void SetLineOfScrimmageLine()
    {
        if (lineOfScrimmage is null) return;
        lineOfScrimmage.Transform.Position = new Vector3(0f, MarkerHeight, Match.ballOn);
        lineOfScrimmage.SetActive(true);
    }

    public void ShowLineOfScrimmage() => lineOfScrimmage?.SetActive(true);
    public void HideLineOfScrimmage() => lineOfScrimmage?.SetActive(false);
    /// <summary>
    /// Also false when the stripe is missing or a parent object is inactive.
    /// </summary>
    public bool IsLineOfScrimmageVisible() => lineOfScrimmage is { ActiveInHierarchy: true };

    /// <summary>Goal to go hides the line; otherwise it is drawn at the line to gain.</summary>
    public void SetFirstDownLine()
    {
        float firstDown = Match.firstDown;
        // Testing both goal lines makes the check independent of direction: from 45.6 going north,
        // the line to gain is 50.4, past 48, so it is hidden.
        if (firstDown >= NORTH_GOAL_LINE || firstDown <= SOUTH_GOAL_LINE)
        {
            HideFirstDownLine();
            return;
        }
        if (firstDownLine is null) return;
        firstDownLine.Transform.Position = new Vector3(0f, MarkerHeight, firstDown);
        firstDownLine.SetActive(true);
    }

    /// <summary>A new series: first down and the line to gain 10 yards ahead in the offense's direction.</summary>
    public void SetFirstDownAndFirstDownLine()
    {
        var match = Match;
        match.SetDown(1);
        // With the ball on 12, going north gives 12 + 4.8 = 16.8 and going south gives 7.2.
        match.firstDown = match.ballOn + ONE_YARD * session.View.OffensiveFieldDirection * 10f;
        SetFirstDownLine();
    }

    public void ShowFirstDownLine() => firstDownLine?.SetActive(true);
    public void HideFirstDownLine() => firstDownLine?.SetActive(false);
    public bool IsFirstDownLineVisible() => firstDownLine is { ActiveInHierarchy: true };

    public void SetRefereePositions()
    {
        float ballOn = Match.ballOn;
        // Follows the attacking direction, so it points the other way while a turnover holds.
        float ahead = ballOn + 10f * ONE_YARD_FORWARD;
        Place(lineJudge_East, OUT_OF_BOUNDS + 0.5f, ballOn);
        Place(fieldJudge_East, OUT_OF_BOUNDS + 0.5f, ahead);
        Place(sideJudge_West, -0.5f - OUT_OF_BOUNDS, ahead);
        Place(downJudge_West, -0.5f - OUT_OF_BOUNDS, ballOn);
    }

    public void SetChainGangPositions()
    {
        float firstDown = Match.firstDown, ballOn = Match.ballOn;
        Place(chainGangMarkerFirstDown_East, OUT_OF_BOUNDS + 1.5f, firstDown - 0.25f);
        Place(chainGangMarkerFirstDown_West, -1.5f - OUT_OF_BOUNDS, firstDown + 0.25f);
        // A line to gain at or past the goal line has no chain to show.
        bool show = !FurtherDownfield(firstDown, OFFENSIVE_GOAL_LINE);
        // Set on every call, so poles hidden for goal to go come back with the next series.
        chainGangMarkerFirstDown_East?.GameObject.SetActive(show);
        chainGangMarkerFirstDown_West?.GameObject.SetActive(show);
        Place(chainGangDown_East, OUT_OF_BOUNDS + 1.0f, ballOn - 0.25f);
        Place(chainGangDown_West, -1.0f - OUT_OF_BOUNDS, ballOn + 0.25f);
    }

    /// <summary>Downs 1 to 4 show their marker face; any other down leaves it as it was.</summary>
    public void SetDownMarkerTexture()
    {
        int down = Match.Down;
        if (down is < 1 or > 4 || downMarkerMaterial is null) return;
        // Both down boards share this material, so one assignment changes both; down 3 takes index
        // 2.
        downMarkerMaterial.MainTexture = downMarkerTextures[down - 1];
    }

    public void SetBallOnTee()
    {
        float dir = session.View.OffensiveFieldDirection;
        if (tee is not null)
        {
            // The direction mirrors both offsets and the turn: with the ball on 16.8, z is 16.655
            // going north and 16.945 going south.
            tee.Transform.SetPositionAndRotation(new Vector3(-0.2f * dir, 0f, Match.ballOn - 0.145f * dir), MathUtil.Euler(0f, 90f * dir, 0f));
            tee.SetActive(true);
        }
        if (Match.Ball is { } ball)
        {
            ball.State = BallState.OnTee;
            ball.FreezeAfterPlay();
        }
    }

    public void FlipFieldDirection()
    {
        offenseGoingNorth = !offenseGoingNorth;
        // The direction is read after the flip; no marker is moved here.
        Match.Presentation?.FieldDirectionChanged(session.View.OffensiveFieldDirection);
    }

    public void ToggleSidelinePlayers(bool show) => sidelinePlayers?.SetActive(show);

    private static void Place(Transform? marker, float x, float z)
    {
        if (marker is not null) marker.Position = new Vector3(x, 0f, z);
    }
}
