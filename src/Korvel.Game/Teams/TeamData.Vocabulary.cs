using Korvel.Engine.Platform;

namespace Korvel.Teams;

// The position and rating vocabulary that rosters, ratings, team files and player screens share.
// It depends on no team; it is set once and never changes.
public partial class TeamData
{
    /// <summary>Short labels of the 21 ratings by attribute index (<see cref="PlayerData.GetAttributeByIndex"/>).</summary>
    public static readonly IReadOnlyList<string> attributeAbbreviations = new[]
    {
        "AWR", "SPD", "TLB", "FUM", "CAT", "RR", "PBLK", "RBLK", "THP", "THA", "KIA",
        "KIP", "BLKS", "PASR", "TKL", "HITP", "MCOV", "ZCOV", "FIT", "DISC", "POT",
    };

    /// <summary>The seventeen roster positions, in the order walks over positions use.</summary>
    public static readonly IReadOnlyList<Position> ALL_GENERIC_POSITIONS = new[]
    {
        Position.QB, Position.RB, Position.FB, Position.WR, Position.TE, Position.OT, Position.G, Position.C,
        Position.DT, Position.DE, Position.ILB, Position.OLB, Position.CB, Position.FS, Position.SS, Position.K, Position.P,
    };

    /// <summary>The roster positions, then the two returner roles.</summary>
    public static readonly IReadOnlyList<Position> ALL_DEPTH_CHART_POSITIONS = new[]
    {
        Position.QB, Position.RB, Position.FB, Position.WR, Position.TE, Position.OT, Position.G, Position.C,
        Position.DT, Position.DE, Position.ILB, Position.OLB, Position.CB, Position.FS, Position.SS, Position.K, Position.P,
        Position.KR, Position.PR,
    };

    public static readonly IReadOnlyList<Position> LIST_OF_OFFENSIVE_POSITIONS = new[]
    {
        Position.QB, Position.WR, Position.RB, Position.FB, Position.TE, Position.OT, Position.G, Position.C,
    };

    public static readonly IReadOnlyList<Position> LIST_OF_DEFENSIVE_POSITIONS = new[]
    {
        Position.DT, Position.DE, Position.ILB, Position.OLB, Position.CB, Position.SS, Position.FS,
    };

    public static readonly IReadOnlyList<Position> LIST_OF_ST_POSITIONS = new[] { Position.P, Position.K };

    // PERF: refilled by every GetAttributeOrder call instead of allocating; callers that keep it copy it.
    private static readonly List<int> attributeOrderList = new(9);

    public static bool IsPosition_Receiver(Position p) => p == Position.WR;

    public static bool IsPosition_OffensiveLineman(Position p) => p is Position.OT or Position.G or Position.C;

    public static bool IsPosition_DefensiveLineman(Position p) => p is Position.DT or Position.DE;

    public static bool IsPosition_Linebacker(Position p) => p is Position.OLB or Position.ILB;

    public static bool IsPosition_DefensiveBack(Position p) => p is Position.CB or Position.FS or Position.SS;

    /// <summary>The position of a roster file's position text (exact, case-sensitive); unknown texts give QB.</summary>
    public static Position GetPositionFromString(string p)
    {
        switch (p)
        {
            case "QB": return Position.QB;
            case "RB": return Position.RB;
            case "FB": return Position.FB;
            case "WR": return Position.WR;
            case "TE": return Position.TE;
            case "LT": case "RT": case "OT": return Position.OT;
            case "LG": case "RG": case "G": return Position.G;
            case "C": return Position.C;
            case "DT": return Position.DT;
            case "DE": return Position.DE;
            case "ILB": return Position.ILB;
            case "OLB": return Position.OLB;
            case "CB": case "LCB": case "RCB": case "NCB": case "DCB": return Position.CB;
            case "FS": return Position.FS;
            case "SS": return Position.SS;
            case "K": return Position.K;
            case "P": return Position.P;
            default:
                Debug.Log("Found unknown position: " + p);
                return Position.QB;
        }
    }

    /// <summary>
    /// The attribute indexes shown as columns for players of the position, in display order; null for a
    /// position without columns. The list is shared and refilled by the next call.
    /// </summary>
    public static List<int>? GetAttributeOrder(Position p)
    {
        attributeOrderList.Clear();
        switch (p)
        {
            case Position.QB: return Fill(9, 8, 0, 1, 18, 3, 19, 2);
            case Position.RB: return Fill(1, 2, 0, 4, 6, 3, 5, 18, 19);
            case Position.FB: return Fill(0, 7, 6, 2, 1, 4, 3, 18, 19);
            case Position.WR: return Fill(1, 4, 0, 5, 7, 18, 3, 19);
            case Position.TE: return Fill(4, 7, 0, 6, 5, 1, 18, 2, 3);
            case Position.OT:
            case Position.G:
            case Position.C: return Fill(7, 6, 0, 18, 1, 19, 4, 14);
            case Position.K: return Fill(10, 11, 0, 1, 18, 19, 14, 15);
            case Position.P: return Fill(11, 10, 0, 1, 18, 19, 14, 15);
            case Position.KR:
            case Position.PR: return Fill(1, 0, 4, 2, 3, 18, 19, 7);
            case Position.DT:
            case Position.DE: return Fill(0, 14, 12, 13, 15, 1, 18, 19);
            case Position.OLB:
            case Position.ILB: return Fill(0, 14, 16, 17, 1, 12, 15, 18, 19);
            case Position.CB:
            case Position.FS:
            case Position.SS: return Fill(0, 16, 17, 1, 14, 18, 12, 15, 19);
            default:
                Debug.Log("Position not found for position: " + p);
                return null;
        }
    }

    private static List<int> Fill(params ReadOnlySpan<int> indexes)
    {
        foreach (int index in indexes) attributeOrderList.Add(index);
        return attributeOrderList;
    }

    /// <summary>The letter grade of any 0..99 value (ratings, overalls, estimates, coach overalls).</summary>
    public static string GetAttributeGradeFromNumber(int value)
    {
        if (value >= 97) return "A+";
        if (value >= 94) return "A";
        if (value >= 91) return "A-";
        if (value >= 87) return "B+";
        if (value >= 84) return "B";
        if (value >= 81) return "B-";
        if (value >= 76) return "C+";
        if (value >= 71) return "C";
        if (value >= 67) return "C-";
        if (value >= 58) return "D+";
        if (value >= 49) return "D";
        if (value >= 41) return "D-";
        return "F";
    }
}
