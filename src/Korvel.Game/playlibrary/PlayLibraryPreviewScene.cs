/*
 * Draws a fixed selection of plays as a grid of small field diagrams, using only filled
 * rectangles, outlines and text. Build sets up the camera and the play holder and adds an overlay
 * callback; the callback looks the plays up through ShownPlays until it has some, then hands the
 * kept list to Draw on each call. DrawPlay lays out one cell and calls DrawRoute per slot, which
 * picks the drawing by assignment. Positions are in yards relative to the ball until ToScreen
 * turns them into pixels.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Rendering;
using Korvel.Engine.Scenes;
using Korvel.Plays;

namespace Korvel.PlayLibrary;

/// <summary>
/// A tool scene that sketches a handful of stock plays from different formations straight from their route
/// points, to eyeball the library: blocks grey, runs red, pass routes yellow, rushes orange, zones blue, man "M".
/// </summary>
public static class PlayLibraryPreviewScene
{
    public const string Name = "Play Library Preview";

    private const float PixelsPerYard = 7f;
    private const float CellWidth = 410f, CellHeight = 340f;
    private static readonly Color Grass = new(0.13f, 0.36f, 0.16f);
    private static readonly Color Block = new(0.75f, 0.75f, 0.75f);
    private static readonly Color Run = new(0.95f, 0.25f, 0.2f);
    private static readonly Color Pass = new(1f, 0.85f, 0.2f);
    private static readonly Color Rush = new(1f, 0.55f, 0.1f);
    private static readonly Color Zone = new(0.35f, 0.6f, 1f);

    /// <summary>
    /// Each entry names a public field of the play holder and a position in that list; the order
    /// here is the order of the cells.
    /// </summary>
    private static readonly (string list, int position)[] shown =
    {
        ("iFormPlays_Pro", 0), ("iFormPlays_Pro", 24), ("shotgunPlays_Doubles", 22),
        ("pistolPlays_Trips", 17), ("singleBackPlays_Ace", 17), ("fourThreePlays_Stack", 9),
    };

    public static void Build(Scene scene)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.AddComponent<Camera>().BackgroundColor = new Color(0.08f, 0.1f, 0.12f);
        // A holder that is already alive is reused; the second test also rejects a reference to a
        // destroyed one.
        if (Plays.Plays.self is not { } existing || !existing) new GameObject("Plays").AddComponent<Plays.Plays>();
        List<PlayData>? plays = null;
        // The holder builds its library when it wakes, after this builder returns.
        Overlay.Add(g =>
        {
            // An empty result is not kept, so the lookup runs again on the next draw until the
            // library exists. Once a play is found the list is final.
            if (plays is not { Count: > 0 }) plays = ShownPlays();
            Draw(g, plays);
        });
    }

    private static List<PlayData> ShownPlays()
    {
        var plays = new List<PlayData>();
        var library = Plays.Plays.self;
        if (library is null) return plays;
        foreach (var (list, position) in shown)
        {
            // GetField finds public fields only and gives null for an unknown name. Such an entry
            // is skipped without an error, and the plays after it move up one cell.
            var field = typeof(Plays.Plays).GetField(list);
            if (field?.GetValue(library) is FormationPlayList l && l.GetPlay(position) is { } play) plays.Add(play);
        }
        return plays;
    }

    private static void Draw(IDraw2D g, List<PlayData> plays)
    {
        for (int k = 0; k < plays.Count; k++)
        {
            // Three cells to a row with gaps of 10: k = 4 is column 1, row 1, so its origin is
            // (430, 360).
            var origin = new Vector2(10 + (k % 3) * (CellWidth + 10), 10 + (k / 3) * (CellHeight + 10));
            DrawPlay(g, plays[k], origin);
        }
    }

    private static void DrawPlay(IDraw2D g, PlayData play, Vector2 origin)
    {
        var formation = play.GetFormation()!;
        g.FillRect(new Rect(origin.X, origin.Y, CellWidth, CellHeight), Grass);
        bool defense = play is PlayDataDef;
        // The line of scrimmage sits low for the offense and high for the defense, so the plays run upward.
        var ball = origin + new Vector2(CellWidth / 2, defense ? CellHeight * 0.8f : CellHeight * 0.62f);
        g.FillRect(new Rect(origin.X, ball.Y - 1, CellWidth, 2), new Color(1f, 1f, 1f, 0.6f));
        g.DrawText($"{formation} \"{play.GetPlayName()}\"", origin + new Vector2(8, 6), 15, Color.White);
        g.DrawText(play.GetPlayConceptString(), origin + new Vector2(8, 24), 13, new Color(0.85f, 0.85f, 0.85f));

        for (int slot = 0; slot < PlayData.SlotCount; slot++)
        {
            float x = formation.GetXLocation(slot), z = formation.GetZLocation(slot);
            var spot = ToScreen(ball, x, z);
            var route = play.GetRouteData(slot);
            // The route goes first so that the player's square covers its starting end.
            DrawRoute(g, route, ball, spot, x, z);
            g.FillRect(new Rect(spot.X - 4, spot.Y - 4, 8, 8), defense ? new Color(0.95f, 0.95f, 0.95f) : new Color(0.2f, 0.35f, 0.9f));
            g.DrawText(formation.GetStartingPositionInFormation(slot) ?? "", spot + new Vector2(-8, 5), 9, Color.White);
        }
    }

    private static void DrawRoute(IDraw2D g, RouteData route, Vector2 ball, Vector2 spot, float x, float z)
    {
        var points = route.GetRoutePoints();
        var assignment = route.GetPlayAssignment();
        // Man, zone and blitz return from their cases. A zone or blitz with too few values matches
        // no case and is drawn as an ordinary path below.
        switch (assignment)
        {
            case PlayAssignment.ManCoverage or PlayAssignment.SpyCoverage:
                g.DrawText(assignment == PlayAssignment.SpyCoverage ? "SPY" : "M", spot + new Vector2(8, -14), 13, Zone);
                return;
            case PlayAssignment.ZoneCoverage when points.Length >= RouteData.ZoneValueCount:
            {
                // Corners are yards from the ball, depth beyond the line toward the defense: screen up.
                float left = points[0], right = points[2], top = Math.Min(points[1], 25f), bottom = points[5];
                // Min and Max accept the two sides in either order, so the outline's width is not
                // negative. The depth cap of 25 yards is 175 pixels, which keeps the top inside a
                // defensive cell, whose ball sits 272 pixels down.
                var a = ToScreen(ball, Math.Min(left, right), top);
                var b = ToScreen(ball, Math.Max(left, right), bottom);
                g.DrawRectOutline(new Rect(a.X, a.Y, b.X - a.X, b.Y - a.Y), 1.5f, new Color(0.35f, 0.6f, 1f, 0.7f));
                Segment(g, spot, ToScreen(ball, points[8], points[9]), Zone);
                return;
            }
            case PlayAssignment.Blitz when points.Length >= 2:
                Segment(g, spot, ToScreen(ball, points[0], points[1]), Rush);
                return;
        }
        // Blocking is tested first, so a run assignment whose route is a blocking one is grey, not
        // red.
        var color = route.IsBlockingRoute() || assignment == PlayAssignment.PassBlock ? Block
            : assignment == PlayAssignment.RunRoute ? Run : Pass;
        bool onBallLine = Math.Abs(x) < 0.75f;
        var from = spot;
        // The loop needs a full x and depth pair, so a lone last value is ignored; further values
        // of a path point are stepped over.
        for (int i = 0; i + 1 < points.Length; i += RouteData.ValuesPerPathPoint)
        {
            // For a player at x = 10 a point with px = 3 lands at 7, and for one at x = -10 at -7.
            // Within 0.75 yards of the ball, px is used as it stands.
            float px = points[i], pz = points[i + 1];
            // Off the ball line, x counts from the player's own spot and is positive toward the ball line.
            float worldX = onBallLine ? px : x + (x > 0 ? -px : px);
            // The clamps keep long routes in an offensive cell: 27 yards is 189 of the 205 pixels
            // to either side, and 30 yards is 210 of the roughly 211 above the line.
            var to = ToScreen(ball, Math.Clamp(worldX, -27f, 27f), Math.Clamp(pz, -12f, 30f));
            Segment(g, from, to, color);
            from = to;
        }
    }

    /// <summary>
    /// Depth is negated because screen y grows downward: 10 yards beyond the line is 70 pixels
    /// higher.
    /// </summary>
    private static Vector2 ToScreen(Vector2 ball, float x, float z) => ball + new Vector2(x * PixelsPerYard, -z * PixelsPerYard);

    private static void Segment(IDraw2D g, Vector2 a, Vector2 b, Color color)
    {
        float length = Vector2.Distance(a, b);
        // Dots 3 pixels wide about every 2.5 pixels merge into a line: 70 pixels take 28 steps. At
        // least one step avoids dividing zero by zero when both ends coincide.
        int steps = Math.Max(1, (int)(length / 2.5f));
        for (int i = 0; i <= steps; i++)
        {
            var p = Vector2.Lerp(a, b, i / (float)steps);
            g.FillRect(new Rect(p.X - 1.5f, p.Y - 1.5f, 3, 3), color);
        }
        g.FillRect(new Rect(b.X - 3, b.Y - 3, 6, 6), color);
    }
}
