/*
 * Builds lookup tables, indexed by clip number from 0 to 1003, that give each catch clip its name,
 * its lead time and two offsets. The static constructor fills them once, on first use of
 * CatchClips, and the public methods then only read them. Names come first because BuildOffsets
 * works out height level and side from the words in each name, so renaming a clip can move its
 * hands and the player's spot. Lead times depend only on the number. A lookup with no entry
 * returns a default: null, 23 steps or a zero vector.
 */
using System.Numerics;
using Korvel.Engine.Platform;
using Korvel.Match;

namespace Korvel.AI;

/// <summary>How the ball comes to a player going for it.</summary>
public enum CatchApproachType
{
    None = 0,
    BallOnRight = 1,
    BallOnLeft = 2,
    AwayFromBallRight = 3,
    AwayFromBallLeft = 4,
    TowardsBallRight = 5,
    TowardsBallLeft = 6,
    DeepBallRight = 7,
    DeepBallLeft = 8,
    WaitForBall = 9,
    StandingStill = 10,
}

/// <summary>
/// Values start at 1, one above the matching index in CatchClips.heights, and no member is zero, so
/// a default value names no height.
/// </summary>
public enum CatchHeightType
{
    Low = 1,
    Mid = 2,
    High = 3,
    Jump = 4,
}

/// <summary>
/// Values match the index order of CatchClips.depths, which is also the column order Grid uses
/// within a height level.
/// </summary>
public enum CatchDepthType
{
    Inside = 0,
    Center = 1,
    Outside = 2,
}

/// <summary>One catch clip by number; families of one hundred, named by <see cref="CatchClips.Name"/>.</summary>
public enum CatchAnimation
{
    /// <summary>
    /// Only a few clips have a member; the others are bare numbers cast to this type. The values
    /// must stay in step with the slots BuildNames fills, and 920 and 921 also with BuildLeadTimes.
    /// </summary>
    None = 0,
    CatchPitch_Left = 1,
    CatchPitch_Right = 2,
    WaitingForBall = 900,
    StandingStill_Jump_Center_INT = 920,
    StandingStill_KickPunt = 921,
    SmokeScreen_LeftSide = 922,
    SmokeScreen_RightSide = 923,
}

/// <summary>
/// The catch clips' fixed data: names, how many steps before the ball each one starts, and where its hands meet the
/// ball and the player must stand.
/// </summary>
public static class CatchClips
{
    /// <summary>
    /// Sizes every table and bounds every lookup. BuildNames writes slot 1003 directly, so a lower
    /// value would make the static constructor throw and leave the class unusable.
    /// </summary>
    public const int Highest = 1003;

    private static readonly string[] heights = { "Low", "Mid", "High", "Jump" };
    private static readonly string[] besideDepths = { "Trail", "Center", "Lead" };
    private static readonly string[] depths = { "Inside", "Center", "Outside" };

    private static readonly string?[] names;
    private static readonly int[] leadTimes;
    /// <summary>
    /// Unset slots hold zero vectors, so hasOffsets is what tells a missing entry from a real one.
    /// </summary>
    private static readonly Vector2[] overrides = new Vector2[Highest + 1], offsets = new Vector2[Highest + 1];
    private static readonly bool[] hasOffsets;

    // The tables below are field initialisers further down the file: build from them once they are set.
    static CatchClips()
    {
        names = BuildNames();
        leadTimes = BuildLeadTimes();
        hasOffsets = BuildOffsets();
    }

    /// <summary>The clip's name ("BallRight_Low_Trail_RAC"); null for a number that names no clip.</summary>
    public static string? Name(CatchAnimation clip) => (uint)clip <= Highest ? names[(int)clip] : null;

    /// <summary>
    /// True for None as well, since slot 0 carries the name "None".
    /// </summary>
    public static bool Exists(CatchAnimation clip) => Name(clip) is not null;

    /// <summary>
    /// Only the beside and behind families have SWAT grids: 131-142 and 322-330 on the right, each
    /// 100 higher on the left.
    /// </summary>
    public static bool IsSwat(CatchAnimation clip) => Name(clip) is { } n && n.Contains("SWAT", StringComparison.Ordinal);

    /// <summary>
    /// The cast to uint turns a negative number into a huge one, so a single comparison rejects
    /// both ends of the range.
    /// </summary>
    public static int LeadTime(CatchAnimation clip) => (uint)clip <= Highest ? leadTimes[(int)clip] : 23;

    /// <summary>(depth along the flight, height) where the clip's hands meet the ball, in world units.</summary>
    public static Vector2 BallCatchPositionOverride(CatchAnimation clip)
    {
        // Clips 0-2 and 1000-1003 have names but no offsets, so they take the logged zero path
        // too.
        if ((uint)clip <= Highest && hasOffsets[(int)clip]) return overrides[(int)clip];
        Debug.LogWarning("No ball catch position offset found for catch animation: " + (Name(clip) ?? ((int)clip).ToString()) + ". Using Vector2.zero.");
        return Vector2.Zero;
    }

    /// <summary>(lateral offset, depth) of the player's spot from the pass destination, in world units.</summary>
    public static Vector2 ReceiverCatchPositionOffset(CatchAnimation clip)
    {
        if ((uint)clip <= Highest && hasOffsets[(int)clip]) return offsets[(int)clip];
        Debug.LogWarning("No receiver offset found for catch animation: " + (Name(clip) ?? ((int)clip).ToString()) + ". Using Vector2.zero.");
        return Vector2.Zero;
    }

    private static string?[] BuildNames()
    {
        var n = new string?[Highest + 1];
        n[0] = "None";
        n[1] = "CatchPitch_Left";
        n[2] = "CatchPitch_Right";
        for (int side = 0; side < 2; side++)
        {
            string beside = side == 0 ? "BallRight" : "BallLeft", behind = side == 0 ? "BallBehindRight" : "BallBehindLeft";
            string deep = side == 0 ? "DeepBallRight" : "DeepBallLeft", front = side == 0 ? "BallFrontRight" : "BallFrontLeft";
            // Each family takes two hundreds, right then left, so a left clip is its right twin
            // plus 100. BuildLeadTimes and the mirroring in BuildOffsets rely on this.
            int b = 100 + 100 * side, h = 300 + 100 * side, d = 500 + 100 * side, f = 700 + 100 * side;
            Grid(n, b, beside, 4, besideDepths, "RAC");
            // Stops at 11 of 12 names, dropping Jump_Lead_INT, so 123 and 223 stay null.
            Grid(n, b + 12, beside, 4, besideDepths, "INT", 11);
            for (int i = 0; i < 3; i++) n[b + 24 + i] = beside + "_" + heights[i] + "_TooFarForward";
            for (int i = 0; i < 4; i++) n[b + 27 + i] = beside + "_" + heights[i] + "_Lead_Sideline";
            Grid(n, b + 31, beside, 4, besideDepths, "SWAT");

            Grid(n, h, behind, 3, depths, "RAC");
            n[h + 9] = behind + "_TooFar";
            for (int i = 0; i < 3; i++) n[h + 10 + i] = behind + "_" + heights[i] + "_Sideline";
            Grid(n, h + 13, behind, 3, depths, "INT");
            Grid(n, h + 22, behind, 3, depths, "SWAT");

            Grid(n, d, deep, 3, depths, "RAC");
            n[d + 9] = deep + "_TooHigh";
            n[d + 10] = deep + "_TooLow";
            for (int i = 0; i < 3; i++) n[d + 11 + i] = deep + "_" + heights[i] + "_Sideline";

            Grid(n, f, front, 3, depths, "RAC");
            Grid(n, f + 9, front, 3, depths, "INT");
            n[f + 18] = front + "_VeryHigh_Center_INT";
            n[f + 19] = front + "_Jump_Center_INT";
            for (int i = 0; i < 4; i++) n[f + 20 + i] = front + "_" + heights[i] + "_Sideline";
        }
        n[900] = "WaitingForBall";
        Grid(n, 901, "StandingStill", 3, depths, "RAC");
        Grid(n, 910, "StandingStill", 3, depths, "INT");
        n[919] = "StandingStill_VeryHigh_Center_INT";
        n[920] = "StandingStill_Jump_Center_INT";
        n[921] = "StandingStill_KickPunt";
        n[922] = "SmokeScreen_LeftSide";
        n[923] = "SmokeScreen_RightSide";
        n[1000] = "MidCatch_Still";
        n[1001] = "MidCatch_Moving";
        n[1002] = "OverShoulder_Left";
        n[1003] = "OverShoulder_Right";
        return n;
    }

    /// <summary>
    /// Names run through three sides per height level: i = 4 gives heights[1] and sides[1], so 104
    /// is BallRight_Mid_Center_RAC. A count below levels * 3 cuts the tail.
    /// </summary>
    private static void Grid(string?[] n, int first, string family, int levels, string[] sides, string kind, int count = int.MaxValue)
    {
        for (int i = 0; i < levels * 3 && i < count; i++) n[first + i] = family + "_" + heights[i / 3] + "_" + sides[i % 3] + "_" + kind;
    }

    /// <summary>
    /// Holds 42 values for family offsets 0-22 and 24-42, in the order BuildNames lays them out.
    /// Inserting or removing one shifts every later clip's lead time.
    /// </summary>
    private static readonly int[] besideLead =
    {
        28, 23, 23, 23, 25, 30, 25, 20, 25, 30, 25, 30, 40, 35, 35, 30, 23, 28, 28, 23, 30, 30, 25,
        19, 23, 25, 30, 30, 30, 25, 19, 22, 18, 29, 18, 20, 20, 17, 29, 27, 30, 35,
    };

    private static readonly int[] behindLead =
    {
        30, 30, 40, 40, 30, 30, 35, 30, 35, 23, 40, 30, 40, 35, 45, 40, 40, 35, 35, 35, 35, 35, 25, 25, 16, 28, 18, 27, 26, 23, 18,
    };

    private static readonly int[] deepLead = { 43, 50, 55, 50, 23, 60, 30, 30, 50, 30, 25, 38, 25, 35 };

    private static readonly int[] frontLead =
    {
        20, 23, 25, 19, 23, 23, 30, 25, 30, 35, 26, 35, 30, 30, 30, 30, 25, 30, 25, 25, 23, 23, 23, 23,
    };

    private static int[] BuildLeadTimes()
    {
        var t = new int[Highest + 1];
        // Slots not written below keep 23, the same default LeadTime gives for numbers out of
        // range.
        Array.Fill(t, 23);
        for (int side = 0; side < 2; side++)
        {
            // The beside family has no clip 23: its values run on past the gap.
            for (int i = 0, number = 100 + 100 * side; i < besideLead.Length; i++, number++)
            {
                // Index 22 lands on 122; index 23 would land on 123, so it moves to 124 and the
                // last value ends on 142.
                if (number % 100 == 23) number++;
                t[number] = besideLead[i];
            }
            // These families have no gaps, so the position in the array is the offset from the
            // family's first number.
            Array.Copy(behindLead, 0, t, 300 + 100 * side, behindLead.Length);
            Array.Copy(deepLead, 0, t, 500 + 100 * side, deepLead.Length);
            Array.Copy(frontLead, 0, t, 700 + 100 * side, frontLead.Length);
        }
        t[920] = 35;
        t[921] = 57;
        return t;
    }

    // Where each clip's hands meet the ball and how far the player stands from the destination, in yards. The
    // measured rows are kept as measured; the rest follow the catch level and side of their clip.
    private static readonly (int clip, float depth, float height, float lateral, float spotDepth)[] measured =
    {
        (100, 0.8f, 1.0f, 0.7f, 1.4f), (107, -1.5f, 2.1f, 0.4f, -1.9f), (110, -3.3f, 2.9f, 0.4f, -3.7f),
        (509, -1.5f, 2.3f, 0f, -4.0f), (510, -1.5f, 2.3f, 0f, 4.0f), (902, 1.6f, 0.7f, -0.1f, 2.2f),
        (908, -2.2f, 2.5f, -0.13f, -1.7f), (914, -0.4f, 1.5f, 0f, 0f), (921, 0.5f, 1.2f, 0f, -3.5f),
    };

    /// <summary>
    /// Indexed by level, 0 Low to 3 Jump, in yards: the higher the catch, the smaller the depth,
    /// turning negative from Mid up.
    /// </summary>
    private static readonly float[] levelDepth = { 1.75f, -0.25f, -1.5f, -3.4f }, levelHeight = { 1.04f, 1.56f, 2.16f, 2.75f };

    private static bool[] BuildOffsets()
    {
        var has = new bool[Highest + 1];
        for (int number = 100; number <= 923; number++)
        {
            if (names[number] is not { } name) continue;
            // "_High_" misses both VeryHigh and TooHigh, hence the separate tests. A name with no
            // height word, such as BallBehindRight_TooFar, counts as Mid.
            int level = name.Contains("_Jump_", StringComparison.Ordinal) ? 3
                : name.Contains("_High_", StringComparison.Ordinal) || name.Contains("VeryHigh", StringComparison.Ordinal) || name.EndsWith("TooHigh", StringComparison.Ordinal) ? 2
                : name.Contains("_Low_", StringComparison.Ordinal) || name.EndsWith("TooLow", StringComparison.Ordinal) ? 0 : 1;
            // Even hundreds below 900 are the left families, whose lateral offset is negated. Clip
            // 211, BallLeft_Jump_Lead_RAC, gets level 3 and side 0.6, so its spot is (-0.6, -3.4)
            // yards and its hands (-3.4, 2.75).
            bool left = number / 100 % 2 == 0 && number < 900;
            float side = name.Contains("Outside", StringComparison.Ordinal) || name.Contains("Lead", StringComparison.Ordinal) ? 0.6f
                : name.Contains("Inside", StringComparison.Ordinal) || name.Contains("Trail", StringComparison.Ordinal) ? -0.6f : 0.4f;
            // From 900 up the clips have no mirrored twin, and the player gets no lateral shift
            // whatever the name says.
            if (number >= 900) side = 0f;
            overrides[number] = new Vector2(levelDepth[level], levelHeight[level]) * FieldManager.ONE_YARD;
            offsets[number] = new Vector2(left ? -side : side, levelDepth[level]) * FieldManager.ONE_YARD;
            has[number] = true;
        }
        // Runs after the general pass so that measured values replace the derived ones. It doesn't
        // set the has flag, so a row takes effect only for a clip the first loop has already
        // named.
        foreach (var (clip, depth, height, lateral, spotDepth) in measured)
        {
            overrides[clip] = new Vector2(depth, height) * FieldManager.ONE_YARD;
            offsets[clip] = new Vector2(lateral, spotDepth) * FieldManager.ONE_YARD;
            // Mirrored families share the override and mirror the lateral offset.
            int mirror = clip is >= 100 and < 900 ? clip + 100 : -1;
            // Adding 100 reaches the left twin only from a right-hand clip, as 110 to 210; a row
            // for 210 would overwrite 310 in the behind family. Rows below 900 must therefore use
            // right-hand numbers.
            if (mirror > 0 && names[mirror] is not null)
            {
                overrides[mirror] = overrides[clip];
                offsets[mirror] = new Vector2(-lateral, spotDepth) * FieldManager.ONE_YARD;
            }
        }
        return has;
    }
}
