/*
 * Turns random draws into injuries for players on a team's roster. CreateAndSetPlayerInjury writes
 * the result onto the player, while MakeInjury only builds it, so a caller with its own stream can
 * use it without changing the player. One draw may choose between the season and the game table,
 * the next picks the type from that table's running sum of chances, and the length usually takes
 * one more; category, recovery text and weeks are looked up from the type. The order and number of
 * draws matter: adding, dropping or moving one changes everything a seeded stream yields
 * afterwards.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Teams;

namespace Korvel.Franchise.Season;

/// <summary>
/// Creates injuries from two chance tables: season injuries keep a player out for weeks, mild game injuries for a
/// number of plays of the current match. Every draw takes the league's stream.
/// </summary>
public static class InjuryManager
{
    /// <summary>
    /// The play count stored with a season injury, far above the 5 to 19 plays of a game injury;
    /// its real length is held in weeks.
    /// </summary>
    public const int SeasonInjuryPlays = 10000;

    /// <summary>
    /// Weights of the season injuries. They add up to 100, so each one is a percentage of a 0..99
    /// draw, and raising one means lowering others by the same amount. They must stay above the
    /// tables: static fields initialise in textual order, and tables built first would copy zeros,
    /// sending every draw to the fallback type.
    /// </summary>
    public static readonly int chance_MildConcussion = 4, chance_SevereConcussion = 4, chance_NeckStinger = 4, chance_SeparatedShoulder = 5,
        chance_DislocatedShoulder = 4, chance_BrokenArm = 4, chance_BrokenFinger = 4, chance_HerniatedDisc = 5, chance_SpinalCordConcussion = 7,
        chance_Hamstring = 8, chance_StrainedGroin = 7, chance_LegContusion = 7, chance_BrokenLeg = 5, chance_SprainedACL = 5, chance_TornACL = 4,
        chance_TornMeniscus = 5, chance_SprainedMCL = 5, chance_TornMCL = 4, chance_HighAnkleSprain = 3, chance_SprainedAnkle = 3, chance_TurfToe = 3;

    /// <summary>
    /// Weights of the game injuries, also 100 in total: 7 + 4 + 10 + 7 + 12 + 25 + 25 + 6 + 4.
    /// </summary>
    public static readonly int chance_HeadInjury = 7, chance_NeckInjury = 4, chance_ShoulderInjury = 10, chance_ArmInjury = 7, chance_BackInjury = 12,
        chance_LegInjury = 25, chance_KneeInjury = 25, chance_AnkleInjury = 6, chance_FootInjury = 4;

    /// <summary>
    /// The order fixes which draws belong to which type: mild concussion takes 0..3, severe
    /// concussion 4..7, and so on up to turf toe with 97..99. Reordering keeps the odds but changes
    /// the injuries a given seed produces.
    /// </summary>
    private static readonly (InjuryType type, int chance)[] seasonTable =
    [
        (InjuryType.Mild_Concussion, chance_MildConcussion), (InjuryType.Severe_Concussion, chance_SevereConcussion),
        (InjuryType.Neck_Stinger, chance_NeckStinger), (InjuryType.Separated_Shoulder, chance_SeparatedShoulder),
        (InjuryType.Dislocated_Shoulder, chance_DislocatedShoulder), (InjuryType.Broken_Arm, chance_BrokenArm),
        (InjuryType.Broken_Finger, chance_BrokenFinger), (InjuryType.Herniated_Disc, chance_HerniatedDisc),
        (InjuryType.Spinal_Cord_Concussion, chance_SpinalCordConcussion), (InjuryType.Hamstring, chance_Hamstring),
        (InjuryType.Strained_Groin, chance_StrainedGroin), (InjuryType.Leg_Contusion, chance_LegContusion),
        (InjuryType.Broken_Leg, chance_BrokenLeg), (InjuryType.Sprained_ACL, chance_SprainedACL), (InjuryType.Torn_ACL, chance_TornACL),
        (InjuryType.Torn_Meniscus, chance_TornMeniscus), (InjuryType.Sprained_MCL, chance_SprainedMCL), (InjuryType.Torn_MCL, chance_TornMCL),
        (InjuryType.High_Ankle_Sprain, chance_HighAnkleSprain), (InjuryType.Sprained_Ankle, chance_SprainedAnkle), (InjuryType.Turf_Toe, chance_TurfToe),
    ];

    /// <summary>
    /// The bands here are head 0..6, neck 7..10, shoulder 11..20, arm 21..27, back 28..39, leg
    /// 40..64, knee 65..89, ankle 90..95 and foot 96..99.
    /// </summary>
    private static readonly (InjuryType type, int chance)[] gameTable =
    [
        (InjuryType.Head_Injury, chance_HeadInjury), (InjuryType.Neck_Injury, chance_NeckInjury), (InjuryType.Shoulder_Injury, chance_ShoulderInjury),
        (InjuryType.Arm_Injury, chance_ArmInjury), (InjuryType.Back_Injury, chance_BackInjury), (InjuryType.Leg_Injury, chance_LegInjury),
        (InjuryType.Knee_Injury, chance_KneeInjury), (InjuryType.Ankle_Injury, chance_AnkleInjury), (InjuryType.Foot_Injury, chance_FootInjury),
    ];

    /// <summary>
    /// Injures the main-roster player in the slot: a season injury, or with <paramref name="allowMildGameInjures"/> an
    /// even chance of a game injury instead. The caller has checked he is healthy and can be replaced. An empty slot is
    /// logged and left alone.
    /// </summary>
    public static void CreateAndSetPlayerInjury(TeamData teamData, int playerIndex, bool allowMildGameInjures)
    {
        // Leaves before anything is drawn, so an empty slot does not advance the league's stream.
        if (teamData.GetPlayer(playerIndex) is not { } player)
        {
            Debug.LogWarning("CreateAndSetPlayerInjury: no player in slot " + playerIndex + " of " + teamData.TeamID);
            return;
        }
        var injury = MakeInjury(teamData, playerIndex, allowMildGameInjures, LeagueRandom.Current);
        // Overwrites any current injury, which is why the caller checks the player's health first;
        // the history list is created with his first injury and then only appended to here.
        player.CurrentInjury = injury;
        (player.AllInjuries ??= []).Add(injury);
        player.Fatigue = 100;
    }

    /// <summary>
    /// An injury for the player in the slot, drawn from the given stream (a match draws from its own): a season
    /// injury, or with <paramref name="allowMildGameInjures"/> an even chance of a game injury of 5 to 19 plays.
    /// </summary>
    public static Injury MakeInjury(TeamData teamData, int playerIndex, bool allowMildGameInjures, SeededRandom random)
    {
        // The short circuit means no draw is taken when mild injuries are not allowed, so the same
        // seed can give another type depending on the flag. Draws of 50..99 make it a game injury.
        bool isGameInjury = allowMildGameInjures && random.RangeInclusive(0, 99) >= 50;
        var type = DetermineInjuryType(random.RangeInclusive(0, 99), isGameInjury);
        string category = GetInjuryCategory(type);
        // A team without a depth chart still gets an injury, with None as the position.
        var startingPosition = teamData.TeamDepthChart?.GetStartingPosition_Specific(playerIndex) ?? StartingPosition.None;
        // Returns before the recovery lookups, which have no entries for the game types and would
        // log them as unknown. Zero weeks leaves only the play count to measure the injury.
        if (isGameInjury) return new Injury(type, category, startingPosition, "", 0, random.RangeInclusive(5, 19));
        // The added week is not in the text: a broken leg that draws 8 is stored with 9 weeks but
        // still reads "6-8 WEEKS".
        return new Injury(type, category, startingPosition, GetRecoveryTimeframe(type), GetWeeksToRecover(type, random) + 1, SeasonInjuryPlays);
    }

    /// <summary>The first type whose running sum of chances exceeds the draw (0..99); beyond the table, a hamstring or a leg injury.</summary>
    public static InjuryType DetermineInjuryType(int rand, bool isGameInjury)
    {
        int sum = 0;
        // A season draw of 27 passes the sums 4, 8, 12, 17, 21 and 25 and stops at 29, a broken
        // finger; the same draw in the game table passes 7, 11 and 21 and stops at 28, an arm
        // injury.
        foreach (var (type, chance) in isGameInjury ? gameTable : seasonTable)
        {
            sum += chance;
            if (rand < sum) return type;
        }
        // Not reached by 0..99 while the tables total 100; if the weights are lowered, the missing
        // share lands here.
        return isGameInjury ? InjuryType.Leg_Injury : InjuryType.Hamstring;
    }

    /// <summary>
    /// Covers season and game types alike, since MakeInjury asks for the category before it splits
    /// the two. A new InjuryType needs an arm here, or it is logged and gets an empty category.
    /// </summary>
    public static string GetInjuryCategory(InjuryType injury) => injury switch
    {
        InjuryType.Mild_Concussion or InjuryType.Severe_Concussion or InjuryType.Head_Injury => "HEAD INJURY",
        InjuryType.Neck_Stinger or InjuryType.Neck_Injury => "NECK INJURY",
        InjuryType.Separated_Shoulder or InjuryType.Shoulder_Injury => "SHOULDER INJURY",
        InjuryType.Dislocated_Shoulder => "SHOUDLER INJURY",
        InjuryType.Broken_Arm or InjuryType.Arm_Injury => "ARM INJURY",
        InjuryType.Broken_Finger => "HAND INJURY",
        InjuryType.Herniated_Disc or InjuryType.Spinal_Cord_Concussion or InjuryType.Back_Injury => "BACK INJURY",
        InjuryType.Hamstring or InjuryType.Strained_Groin or InjuryType.Leg_Contusion or InjuryType.Broken_Leg or InjuryType.Leg_Injury => "LEG INJURY",
        InjuryType.Sprained_ACL or InjuryType.Torn_ACL or InjuryType.Torn_Meniscus or InjuryType.Sprained_MCL or InjuryType.Torn_MCL
            or InjuryType.Knee_Injury => "KNEE INJURY",
        InjuryType.High_Ankle_Sprain or InjuryType.Sprained_Ankle or InjuryType.Ankle_Injury => "ANKLE INJURY",
        InjuryType.Turf_Toe or InjuryType.Foot_Injury => "FOOT INJURY",
        _ => Unknown(injury, ""),
    };

    /// <summary>
    /// Display text for season injuries only. The week ranges repeat the bounds drawn in
    /// GetWeeksToRecover, so change both together.
    /// </summary>
    public static string GetRecoveryTimeframe(InjuryType injury) => injury switch
    {
        InjuryType.Mild_Concussion or InjuryType.Neck_Stinger or InjuryType.Spinal_Cord_Concussion => "1-2 WEEKS",
        InjuryType.Severe_Concussion => "2-5 WEEKS",
        InjuryType.Separated_Shoulder or InjuryType.Broken_Leg => "6-8 WEEKS",
        InjuryType.Dislocated_Shoulder => "4-12 MONTHS",
        InjuryType.Broken_Arm or InjuryType.Broken_Finger => "4-6 WEEKS",
        InjuryType.Herniated_Disc => "6-12 WEEKS",
        InjuryType.Hamstring or InjuryType.Leg_Contusion or InjuryType.Torn_Meniscus => "1-6 WEEKS",
        InjuryType.Strained_Groin => "1-4 WEEKS",
        InjuryType.Sprained_ACL or InjuryType.High_Ankle_Sprain => "4-10 WEEKS",
        InjuryType.Torn_ACL => "8-12 MONTHS",
        InjuryType.Sprained_MCL => "2-4 WEEKS",
        InjuryType.Torn_MCL => "4-8 WEEKS",
        InjuryType.Sprained_Ankle => "2-6 WEEKS",
        InjuryType.Turf_Toe => "3-4 WEEKS",
        _ => Unknown(injury, ""),
    };

    /// <summary>The weeks out before the one week the injury's creation adds; ranges are drawn from the league's stream.</summary>
    public static int GetWeeksToRecover(InjuryType injury) => GetWeeksToRecover(injury, LeagueRandom.Current);

    /// <summary>
    /// Takes one draw for a range and none for a fixed value: a dislocated shoulder and a torn ACL
    /// are both 40 weeks, which MakeInjury stores as 41. An unlisted type is logged and counts as 1
    /// week, also without a draw.
    /// </summary>
    public static int GetWeeksToRecover(InjuryType injury, SeededRandom random)
    {
        return injury switch
        {
            InjuryType.Mild_Concussion or InjuryType.Neck_Stinger or InjuryType.Spinal_Cord_Concussion => random.RangeInclusive(1, 2),
            InjuryType.Severe_Concussion => random.RangeInclusive(2, 5),
            InjuryType.Separated_Shoulder or InjuryType.Broken_Leg => random.RangeInclusive(6, 8),
            InjuryType.Dislocated_Shoulder or InjuryType.Torn_ACL => 40,
            InjuryType.Broken_Arm or InjuryType.Broken_Finger => random.RangeInclusive(4, 6),
            InjuryType.Herniated_Disc => random.RangeInclusive(6, 12),
            InjuryType.Hamstring or InjuryType.Leg_Contusion or InjuryType.Torn_Meniscus => random.RangeInclusive(1, 6),
            InjuryType.Strained_Groin => random.RangeInclusive(1, 4),
            InjuryType.Sprained_ACL or InjuryType.High_Ankle_Sprain => random.RangeInclusive(4, 10),
            InjuryType.Sprained_MCL => random.RangeInclusive(2, 4),
            InjuryType.Torn_MCL => random.RangeInclusive(4, 8),
            InjuryType.Sprained_Ankle => random.RangeInclusive(2, 6),
            InjuryType.Turf_Toe => random.RangeInclusive(3, 4),
            _ => Unknown(injury, 1),
        };
    }

    /// <summary>
    /// Generic so that the text lookups and the week lookup can share it as a switch arm: it logs
    /// the type and hands back the caller's fallback instead of throwing.
    /// </summary>
    private static T Unknown<T>(InjuryType injury, T value)
    {
        Debug.Log("Unknown InjuryType Specified: " + injury);
        return value;
    }
}
