using Korvel.Engine.Core;

namespace Korvel.PlayModel;

/// <summary>Yard lines of world depths on the field (goal lines at 0 and 48, midfield 24).</summary>
public static class FieldYardLines
{
    public const float Midfield = 24f;
    public const float OneYard = 0.48f;

    /// <summary>True when the ball lies in the defending team's half.</summary>
    public static bool IsBallInOpponentTerritory(float ballOn, bool offenseGoingNorth) =>
        offenseGoingNorth ? ballOn >= Midfield : ballOn < Midfield;

    /// <summary>0 at either goal line, 50 at midfield, rounded half to even.</summary>
    public static int GetYardlineFromZPos(float zPositionOnField) =>
        MathUtil.RoundToInt(zPositionOnField < Midfield
            ? zPositionOnField / Midfield * 50f
            : 50f - (zPositionOnField - Midfield) / Midfield * 50f);
}
