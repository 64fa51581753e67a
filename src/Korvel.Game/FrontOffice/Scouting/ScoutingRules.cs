using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Franchise;
using Korvel.Teams;

namespace Korvel.FrontOffice.Scouting;

/// <summary>
/// The user's scouting of the draft class: points spent per region on a prospect, the regions' focus positions,
/// their prospect lists and the yearly scouting report. Each region's scout is the user's coach in slot 11 + region.
/// </summary>
public static class ScoutingRules
{
    public const int ReportCost = 2_000_000;
    public const string NoScoutText = "You must assign a scout first.";
    public const string NoPointsText = "This scout has no points to use.";
    public const string InsufficientFundsText = "INSUFFICIENT FUNDS";

    /// <summary>The focus choices in the order the window steps through them.</summary>
    public static readonly Position[] FocusChoices =
    [
        Position.QB, Position.RB, Position.FB, Position.WR, Position.TE, Position.OT, Position.G, Position.C, Position.DT, Position.DE,
        Position.ILB, Position.OLB, Position.CB, Position.FS, Position.SS, Position.K, Position.P, Position.EMPTY,
    ];

    /// <summary>The report's rows: a title and the positions it grades.</summary>
    public static readonly (string Group, Position[] Positions)[] ReportGroups =
    [
        ("QB", [Position.QB]), ("RB", [Position.RB, Position.FB]), ("WR", [Position.WR]), ("TE", [Position.TE]),
        ("OL", [Position.OT, Position.G, Position.C]), ("DL", [Position.DT, Position.DE]), ("LB", [Position.ILB, Position.OLB]),
        ("DB", [Position.CB, Position.FS, Position.SS]), ("K", [Position.K]), ("P", [Position.P]),
    ];

    public static CoachData? ScoutOf(SGD_FranchiseData franchise, ScoutingRegion region)
    {
        var staff = franchise.FindTeamData(franchise.UserTeamID)?.CoachingStaff;
        int slot = (int)CoachPositions.West_Scout + (int)region;
        return staff is not null && slot < staff.Length ? staff[slot] : null;
    }

    /// <summary>Spends one of the region's points on the prospect; the refusal text, or null when it was spent.</summary>
    public static string? SpendScoutingPoint(SGD_FranchiseData franchise, ScoutingRegion region, PlayerData prospect)
    {
        if (ScoutOf(franchise, region) is not { } scout) return NoScoutText;
        var points = franchise.scoutingPointsAvailable ??= [1, 1, 1, 1];
        int r = (int)region;
        if (r < 0 || r >= points.Length || points[r] < 1) return NoPointsText;
        points[r]--;
        var random = LeagueRandom.Current;
        int gain = random.Range(20, 30);
        gain += random.Range(0, scout.Evaluation / 5);
        prospect.ScoutPercentage = Math.Clamp(prospect.ScoutPercentage + gain, 0, 100);
        prospect.ScoutingPointsUsedOn++;
        prospect.CalculateEstimatedOverallRating();
        return null;
    }

    /// <summary>Stores the three focus slots as the region's list, without EMPTY or repeats.</summary>
    public static void SaveNewPositionFocusList(SGD_FranchiseData franchise, ScoutingRegion region, IReadOnlyList<Position> slots)
    {
        var lists = franchise.scoutingFocusList ??= new List<Position>?[4];
        var list = lists[(int)region] ??= [];
        list.Clear();
        foreach (var position in slots)
            if (position != Position.EMPTY && !list.Contains(position)) list.Add(position);
    }

    public static int GetScoutingPositionIndex(Position position)
    {
        int index = Array.IndexOf(FocusChoices, position);
        if (index >= 0 && position != Position.EMPTY) return index;
        Debug.Log("Unknown position specified for GetScoutingPositionIndex () in ScoutingManager. Position: " + position);
        return 0;
    }

    /// <summary>The region's prospects at its focus positions (drafted or not), best estimate first, the earlier on ties.</summary>
    public static List<PlayerData> RegionList(SGD_FranchiseData franchise, ScoutingRegion region)
    {
        var focus = franchise.scoutingFocusList is { } lists && (int)region < lists.Length ? lists[(int)region] : null;
        var list = new List<PlayerData>();
        if (focus is null) return list;
        foreach (var prospect in franchise.draftClass?.roster ?? [])
            if (prospect is not null && prospect.ScoutRegion == region && focus.Contains(prospect.PlayerPosition)) list.Add(prospect);
        for (int i = 0; i < list.Count - 1; i++)
        {
            int best = i;
            for (int j = i + 1; j < list.Count; j++)
                if (list[j].EstimatedOverall > list[best].EstimatedOverall) best = j;
            (list[i], list[best]) = (list[best], list[i]);
        }
        return list;
    }

    /// <summary>Buys this season's report; the refusal text, or null when bought.</summary>
    public static string? PurchaseScoutingReport(SGD_FranchiseData franchise, Action? needsToSave = null)
    {
        if (ReportCost >= franchise.GetAvailableFunds()) return InsufficientFundsText;
        franchise.scoutingReportPurchased = true;
        new FranchiseFinances(franchise, needsToSave).ChangeFunds(-ReportCost, FinancialCategory.Scouting);
        return null;
    }

    /// <summary>The grade of a region's best three true overalls at the group's positions: 5 × (mean − 60), 0..100.</summary>
    public static string GetRegionalRatingForPosition(SGD_FranchiseData franchise, ScoutingRegion region, IReadOnlyCollection<Position> positions)
    {
        var overalls = new List<int>();
        foreach (var prospect in franchise.draftClass?.roster ?? [])
            if (prospect is not null && prospect.ScoutRegion == region && positions.Contains(prospect.PlayerPosition)) overalls.Add(prospect.GetOverall());
        int value = 0;
        if (overalls.Count > 0)
        {
            var best = overalls.OrderDescending().Take(3).ToList();
            int mean = MathUtil.RoundToInt((float)best.Sum() / best.Count);
            value = Math.Clamp(5 * (mean - 60), 0, 100);
        }
        return TeamData.GetAttributeGradeFromNumber(value);
    }
}
