using System.Numerics;
using Korvel.Match;

namespace Korvel.AI;

/// <summary>
/// A zone defender's box and home spot on the field, from the zone's ten values (four corners and the home, x from
/// the ball's hash and depth from the line into the defense's side, in yards). The lateral values follow the play's
/// flip, not the offense's direction; the direction-aware tests read the box so its left corners stay on the left.
/// </summary>
public readonly struct ZoneBox
{
    public readonly Vector3 topLeft, topRight, botLeft, botRight, homePos;

    public ZoneBox(Vector3 topLeft, Vector3 topRight, Vector3 botLeft, Vector3 botRight, Vector3 homePos)
    {
        this.topLeft = topLeft;
        this.topRight = topRight;
        this.botLeft = botLeft;
        this.botRight = botRight;
        this.homePos = homePos;
    }

    /// <summary>
    /// The box of a zone route for a ball on <paramref name="ballOn"/> at <paramref name="hash"/>, the offense attacking
    /// north or south: the home spot stays two yards short of the back of the offense's end zone, the bottom of the box
    /// no deeper than its goal line.
    /// </summary>
    public static ZoneBox Build(ReadOnlySpan<float> v, float hash, float ballOn, int flip, bool offenseNorth)
    {
        const float y = FieldManager.ONE_YARD;
        float f = flip;
        Vector3 tl, tr, bl, br, home;
        if (offenseNorth)
        {
            tl = new(hash + v[0] * f * y, 0f, ballOn + v[1] * y);
            tr = new(hash + v[2] * f * y, 0f, ballOn + v[3] * y);
            bl = new(hash + v[4] * f * y, 0f, ballOn + v[5] * y);
            br = new(hash + v[6] * f * y, 0f, ballOn + v[7] * y);
            home = new(hash + v[8] * f * y, 0f, ballOn + v[9] * y);
        }
        else
        {
            tl = new(hash + v[2] * f * y, 0f, ballOn - v[1] * y);
            tr = new(hash + v[0] * f * y, 0f, ballOn - v[3] * y);
            bl = new(hash + v[6] * f * y, 0f, ballOn - v[5] * y);
            br = new(hash + v[4] * f * y, 0f, ballOn - v[7] * y);
            home = new(hash + v[8] * f * y, 0f, ballOn - v[9] * y);
        }
        float forward = offenseNorth ? y : -y;
        float backOfEndzone = (offenseNorth ? FieldManager.NORTH_BACK_OF_ENDZONE : FieldManager.SOUTH_BACK_OF_ENDZONE) - 2f * forward;
        if (Further(home.Z, backOfEndzone, offenseNorth)) home.Z = backOfEndzone;
        float goalLine = offenseNorth ? FieldManager.NORTH_GOAL_LINE : FieldManager.SOUTH_GOAL_LINE;
        if (Further(bl.Z, goalLine, offenseNorth))
        {
            bl.Z = goalLine;
            br.Z = goalLine;
        }
        if (flip == -1)
        {
            (tl, tr) = (tr, tl);
            (bl, br) = (br, bl);
        }
        return new ZoneBox(tl, tr, bl, br, home);
    }

    /// <summary>
    /// Inside the box: strictly between the left and right edges as the side attacking <paramref name="attackingNorth"/>
    /// sees them, and from the bottom to the top edge with both included.
    /// </summary>
    public static bool Contains(Vector3 p, Vector3 topLeft, Vector3 topRight, Vector3 botLeft, bool attackingNorth) =>
        MoreRight(p.X, topLeft.X, attackingNorth) && MoreRight(topRight.X, p.X, attackingNorth)
        && Further(p.Z, botLeft.Z, attackingNorth) && Further(topLeft.Z, p.Z, attackingNorth);

    public bool Contains(Vector3 p, bool attackingNorth) => Contains(p, topLeft, topRight, botLeft, attackingNorth);

    /// <summary>
    /// A deep zone's home spot as the play goes on: 5 yards beyond the deepest receiver once he is deeper than that
    /// home, while the new spot stays at least 2 yards short of the back of the end zone; otherwise unchanged.
    /// </summary>
    public static Vector3 DeepHome(Vector3 home, float deepestReceiverZ, bool offenseNorth)
    {
        float forward = offenseNorth ? FieldManager.ONE_YARD : -FieldManager.ONE_YARD;
        float spot = deepestReceiverZ + 5f * forward;
        float limit = (offenseNorth ? FieldManager.NORTH_BACK_OF_ENDZONE : FieldManager.SOUTH_BACK_OF_ENDZONE) - 2f * forward;
        if (Further(home.Z, spot, offenseNorth) || !Further(limit, spot, offenseNorth)) return home;
        return new Vector3(home.X, 0f, spot);
    }

    /// <summary>a lies at or beyond b for the side attacking north (or south).</summary>
    public static bool Further(float a, float b, bool north) => north ? a >= b : a <= b;

    private static bool MoreRight(float a, float b, bool north) => north ? a > b : a < b;
}
