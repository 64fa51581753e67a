using System.Numerics;
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Engine.Rendering;
using Korvel.Match;
using Korvel.PlayModel;

namespace Korvel.Presentation;

/// <summary>
/// Draws one player's part of the called play into the renderers of his formation slot: a route, a man-coverage
/// line and ring, a zone line with ring and disc, or a blitz line. The geometry is pure and lives in static helpers.
/// </summary>
public sealed class PlayArtLines
{
    public const float maxEndLine = 4f;
    public const float arrowLength = 0.15f;
    public const float arrowWidth = 0.125f;
    public const float manCircleSize = 0.4f;
    public const float zoneCircleSize = 1.5f;
    public const float lineHeight = 0.2f;

    /// <summary>Route units are half a world unit, not the 0.48 of a yard the players run by.</summary>
    public const float RouteUnit = 0.5f;

    public const int CirclePoints = 30;
    private const float CircleStartDegrees = 20f;

    public PlayerAI? player;
    private readonly PlayArtManager art;
    private readonly MatchView match;

    // Scratch for the points, big enough for the longest route; per-play work allocates nothing.
    private Vector3[] scratch = new Vector3[16];

    public PlayArtLines(PlayArtManager art, MatchView match)
    {
        this.art = art;
        this.match = match;
    }

    private int Slot => Math.Clamp(player?.indexInFormation ?? 0, 0, PlayArtManager.Slots - 1);

    private Vector3 Start => player is { } p ? p.GetPlayStartPosition() with { Y = lineHeight } : Vector3.Zero;

    // ---- what the players hand over ----

    /// <summary>The offensive player's art: nothing for a quarterback unless he runs the designed run.</summary>
    public void DrawOffense(bool designedQBRun)
    {
        if (player is not { } p || (p.indexInFormation == 5 && !designedQBRun) || p.GetPlayRouteData() is not { } route) return;
        DrawOffRoute(route, p.path, p.IsPlayerInOriginalPlayStartPosition());
    }

    public void DrawDefense()
    {
        if (player is not { } p) return;
        var route = p.GetPlayRouteData();
        if (p.playAssignment == PlayAssignment.ZoneCoverage && route?.GetRouteGraphicData() is { } graphic) DrawZone(p.homePos, graphic.zoneType);
        else if (p.playAssignment == PlayAssignment.ManCoverage && p.coverageOn is { } covered) DrawMan(covered);
        else DrawBlitz(p.GetNextPointInPath());
    }

    // ---- drawing ----

    public void DrawOffRoute(RouteData playRouteData, ReadOnlySpan<float> path, bool isInOriginalPlayStartPosition)
    {
        int slot = Slot;
        var plays = Korvel.PlayCalling.PlayManager.instance;
        var play = plays?.savedOffPlay;
        var color = art.Material(OffenseColorIndex(playRouteData.GetPlayAssignment(), plays?.playType ?? PlayType.Pass,
            plays?.playTypeSpecific ?? PlayTypeSpecific.NormalPass, play is not null && play.GetPlayTarget() == slot,
            playRouteData.IsBlockAndReleaseRoute(), isInOriginalPlayStartPosition));
        var manager = MatchManager.instance;
        int count = PointCount(path.Length);
        Ensure(count);
        RoutePoints(Start, path, manager?.ballHashPosition ?? 0f, manager?.ballOn ?? 0f, match.OffensiveFieldDirection, scratch.AsSpan(0, count));
        ClampLastSegment(scratch.AsSpan(0, count), maxEndLine);
        var line = art.offLines[slot];
        line.Color = color;
        line.SetPositions(scratch.AsSpan(0, count));
        var cap = art.offEndCaps[slot];
        cap.Color = color;
        cap.Enabled = false;
        line.Enabled = true;
    }

    public void DrawMan(PlayerAI coverageOn)
    {
        int slot = Slot, d = match.OffensiveFieldDirection;
        var color = art.GetManCoverageColor();
        var covered = coverageOn.GetPlayStartPosition();
        Ensure(CirclePoints);
        scratch[0] = Start;
        scratch[1] = new Vector3(covered.X, lineHeight, covered.Z + manCircleSize * d);
        SetLine(art.defLines[slot], color, 2);
        DrawCircle(art.defCircles[slot], new Vector3(covered.X, lineHeight, covered.Z), manCircleSize);
        art.defCircles[slot].Color = color;
        art.defCircles[slot].Enabled = true;
    }

    public void DrawZone(Vector3 homePos, ZoneType zoneType)
    {
        int slot = Slot;
        var color = art.Material(ZoneColorIndex(zoneType));
        var home = homePos with { Y = lineHeight };
        Ensure(CirclePoints);
        scratch[0] = Start;
        scratch[1] = ZoneLineEnd(Start, home, zoneCircleSize - 0.1f);
        SetLine(art.defLines[slot], color, 2);
        DrawCircle(art.defCircles[slot], home, zoneCircleSize);
        art.defCircles[slot].Color = color;
        art.defCircles[slot].Enabled = true;
        var disc = art.defZones[slot];
        disc.Material.Color = color.WithAlpha(PlayArtManager.DiscAlpha);
        disc.Transform.Position = home;
        disc.Transform.LocalScale = new Vector3(2f * zoneCircleSize, 0.001f, 2f * zoneCircleSize);
        disc.Enabled = true;
    }

    public void DrawBlitz(Vector3 target)
    {
        int slot = Slot;
        Ensure(2);
        scratch[0] = Start;
        scratch[1] = new Vector3(target.X, lineHeight, target.Z);
        SetLine(art.defLines[slot], art.GetBlitzColor(), 2);
        var ring = art.defCircles[slot];
        ring.SetPositions(ReadOnlySpan<Vector3>.Empty);
        ring.Enabled = true;
    }

    public void DrawCircle(LineRenderer circle, Vector3 pos, float radius)
    {
        Ensure(CirclePoints);
        CirclePositions(pos, radius, scratch.AsSpan(0, CirclePoints));
        circle.SetPositions(scratch.AsSpan(0, CirclePoints));
    }

    public void DrawArrow(LineRenderer arrow, Vector3 end, Vector3 start)
    {
        Ensure(5);
        ArrowPositions(end, start, scratch.AsSpan(0, 5));
        arrow.SetPositions(scratch.AsSpan(0, 5));
    }

    private void SetLine(LineRenderer line, Color color, int count)
    {
        line.Color = color;
        line.SetPositions(scratch.AsSpan(0, count));
        line.Enabled = true;
    }

    private void Ensure(int count)
    {
        if (scratch.Length < count) scratch = new Vector3[Math.Max(count, scratch.Length * 2)];
    }

    // ---- geometry and colours ----

    /// <summary>One point for the start spot and one per (x, z, speed) triplet of the path.</summary>
    public static int PointCount(int pathLength) => pathLength / 3 + 1;

    /// <summary>The start spot, then each triplet placed from the ball: x across from the hash, z along the offense's direction.</summary>
    public static void RoutePoints(Vector3 start, ReadOnlySpan<float> path, float hash, float ballOn, int direction, Span<Vector3> into)
    {
        into[0] = start with { Y = lineHeight };
        for (int i = 1; i < into.Length; i++)
        {
            int k = (i - 1) * 3;
            into[i] = new Vector3(hash + path[k] * RouteUnit, lineHeight, ballOn + path[k + 1] * RouteUnit * direction);
        }
    }

    /// <summary>A last leg longer than <paramref name="max"/> is pulled back to that length from the point before it.</summary>
    public static void ClampLastSegment(Span<Vector3> points, float max)
    {
        if (points.Length < 2) return;
        var from = points[^2];
        var leg = points[^1] - from;
        float length = leg.Length();
        if (length > max) points[^1] = from + leg * (max / length);
    }

    /// <summary>The zone line stops <paramref name="shortBy"/> before the home spot, measured on the level; it never runs backwards.</summary>
    public static Vector3 ZoneLineEnd(Vector3 start, Vector3 home, float shortBy)
    {
        var level = new Vector3(home.X - start.X, 0f, home.Z - start.Z);
        float length = level.Length();
        if (length <= shortBy) return start;
        return start + level * ((length - shortBy) / length);
    }

    /// <summary>Thirty points from 20 degrees in steps of 360/29, so the last closes on the first.</summary>
    public static void CirclePositions(Vector3 pos, float radius, Span<Vector3> into)
    {
        for (int i = 0; i < into.Length; i++)
        {
            float angle = (CircleStartDegrees + i * 360f / (CirclePoints - 1)) * MathF.PI / 180f;
            into[i] = pos + new Vector3(MathF.Sin(angle) * radius, 0f, MathF.Cos(angle) * radius);
        }
    }

    /// <summary>An arrow head at <paramref name="end"/> pointing away from <paramref name="start"/>.</summary>
    public static void ArrowPositions(Vector3 end, Vector3 start, Span<Vector3> into)
    {
        var d = end - start;
        var u = d.LengthSquared() > 0f ? Vector3.Normalize(d) : Vector3.Zero;
        // Turning about the vertical: +90 degrees takes (x, z) to (z, -x).
        var left = new Vector3(u.Z, 0f, -u.X);
        into[0] = end;
        into[1] = end + left * arrowWidth;
        into[2] = end + u * arrowLength;
        into[3] = end - left * arrowWidth;
        into[4] = end;
    }

    /// <summary>The material of a route by the play being run and the player's assignment.</summary>
    public static int OffenseColorIndex(PlayAssignment assignment, PlayType playType, PlayTypeSpecific specific, bool isTarget,
        bool isBlockAndRelease, bool inOriginalSpot)
    {
        bool rpo = specific == PlayTypeSpecific.RPO;
        int receiver = isTarget ? PlayArtManager.PrimaryReceiver : PlayArtManager.Receiver;
        if (playType == PlayType.Run)
        {
            if (assignment == PlayAssignment.RunRoute) return rpo ? PlayArtManager.RPORunner : PlayArtManager.Runner;
            if (assignment != PlayAssignment.PassRoute || !rpo) return PlayArtManager.Blocking;
            return receiver;
        }
        if (isBlockAndRelease && inOriginalSpot) return PlayArtManager.BlockAndRelease;
        if (assignment == PlayAssignment.RunRoute) return PlayArtManager.Runner;
        if (assignment != PlayAssignment.PassRoute) return PlayArtManager.Blocking;
        return receiver;
    }

    /// <summary>Zones by name: deep, then middle, then curl-flat, and every other type (the flats and none) flat.</summary>
    public static int ZoneColorIndex(ZoneType zone)
    {
        var name = zone.ToString();
        if (name.Contains("Deep", StringComparison.Ordinal)) return PlayArtManager.DeepZone;
        if (name.Contains("Mid", StringComparison.Ordinal)) return PlayArtManager.MidZone;
        if (name.Contains("Curl", StringComparison.Ordinal)) return PlayArtManager.CurlFlatZone;
        return PlayArtManager.FlatZone;
    }
}
