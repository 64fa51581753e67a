/*
 * Holds a coach as plain public fields that MemoryPack saves, and answers questions about his
 * overall, his badges and his staff-table values. Overalls are passed on to CoachRatings, which
 * reads the ratings here and asks HoldsBadge for each bonus. Badges live in four int slots, each a
 * badge id or NoBadge; EarnBadge fills them, and HasBadge can also test the badge's required role
 * against CoachPosition. Nothing is cached, so a changed rating, post or slot shows in the next
 * call.
 */
using Korvel.Engine.Platform;
using Korvel.FrontOffice;
using MemoryPack;

namespace Korvel.Teams;

/// <summary>One coach: identity, portrait, contract, career record, six ratings, his post and four badge slots.</summary>
[MemoryPackable(GenerateType.CircularReference)]
public partial class CoachData
{
    /// <summary>The value of an empty badge slot.</summary>
    public const int NoBadge = -1;

    /// <summary>
    /// The order numbers identify the fields in the saved data. Renumbering or reusing one would
    /// make existing saves load into the wrong field, so a new field takes the next free number.
    /// </summary>
    [MemoryPackOrder(0)] public string? FirstName;
    [MemoryPackOrder(1)] public string? LastName;
    /// <summary>Skin tone of the portrait.</summary>
    [MemoryPackOrder(2)] public int Skin;
    /// <summary>Portrait number among the coach portraits of that skin tone.</summary>
    [MemoryPackOrder(3)] public int Portrait;
    [MemoryPackOrder(4)] public int Age;
    /// <summary>Years as a coach.</summary>
    [MemoryPackOrder(5)] public int Experience;
    [MemoryPackOrder(6)] public int Salary;
    [MemoryPackOrder(7)] public int YearsRemainingOnContract;
    [MemoryPackOrder(8)] public int CareerWins;
    [MemoryPackOrder(9)] public int CareerLosses;
    [MemoryPackOrder(10)] public int PlayoffWins;
    [MemoryPackOrder(11)] public int PlayoffLosses;
    [MemoryPackOrder(12)] public int Championships;
    [MemoryPackOrder(13)] public int PlayoffAppearances;
    [MemoryPackOrder(14)] public int Offense;
    [MemoryPackOrder(15)] public int Defense;
    /// <summary>Judging talent: the scouts' main rating.</summary>
    [MemoryPackOrder(16)] public int Evaluation;
    [MemoryPackOrder(17)] public int Motivation;
    [MemoryPackOrder(18)] public int Development;
    [MemoryPackOrder(19)] public int Discipline;
    /// <summary>Not part of any overall.</summary>
    [MemoryPackOrder(20)] public int Potential;
    [MemoryPackOrder(21)] public CoachPositions CoachPosition;
    [MemoryPackOrder(22)] public int Badge1;
    [MemoryPackOrder(23)] public int Badge2;
    [MemoryPackOrder(24)] public int Badge3;
    [MemoryPackOrder(25)] public int Badge4;

    /// <summary>
    /// The attribute tells MemoryPack which of the two constructors to use. Numbers start at 0
    /// here, badge slots included, and 0 is a badge id rather than NoBadge, so an empty slot has to
    /// be written explicitly.
    /// </summary>
    [MemoryPackConstructor]
    public CoachData()
    {
    }

    /// <summary>
    /// Copies field by field. The fields are numbers, an enum and immutable strings, so later
    /// changes to one coach do not reach the other. A field added to the class must be added here
    /// too, or copies silently keep its default.
    /// </summary>
    public CoachData(CoachData source)
    {
        FirstName = source.FirstName;
        LastName = source.LastName;
        Skin = source.Skin;
        Portrait = source.Portrait;
        Age = source.Age;
        Experience = source.Experience;
        Salary = source.Salary;
        YearsRemainingOnContract = source.YearsRemainingOnContract;
        CareerWins = source.CareerWins;
        CareerLosses = source.CareerLosses;
        PlayoffWins = source.PlayoffWins;
        PlayoffLosses = source.PlayoffLosses;
        Championships = source.Championships;
        PlayoffAppearances = source.PlayoffAppearances;
        Offense = source.Offense;
        Defense = source.Defense;
        Evaluation = source.Evaluation;
        Motivation = source.Motivation;
        Development = source.Development;
        Discipline = source.Discipline;
        Potential = source.Potential;
        CoachPosition = source.CoachPosition;
        Badge1 = source.Badge1;
        Badge2 = source.Badge2;
        Badge3 = source.Badge3;
        Badge4 = source.Badge4;
    }

    /// <summary>
    /// Computed from the two saved names, so it is kept out of the save. A null name joins as
    /// nothing but the space stays: a null FirstName gives a leading space.
    /// </summary>
    [MemoryPackIgnore]
    public string FullName => FirstName + " " + LastName;

    [MemoryPackIgnore]
    public string FirstInitalAndLastName => PlayerData.InitialAndLastName(FirstName, LastName);

    /// <summary>The overall at the post he holds.</summary>
    public int GetOverall() => GetOverall(this, CoachPosition);

    /// <summary>The coach's overall when judged for a post: weighted ratings plus the post's badge bonuses, capped at 99.</summary>
    public static int GetOverall(CoachData coach, CoachPositions position) => CoachRatings.GetOverall(coach, position);

    /// <summary>
    /// Counts filled slots, not different badges: slots 3, 3, -1, -1 give 2.
    /// </summary>
    public int GetNumberOfBadges()
    {
        int count = 0;
        if (Badge1 != NoBadge) count++;
        if (Badge2 != NoBadge) count++;
        if (Badge3 != NoBadge) count++;
        if (Badge4 != NoBadge) count++;
        return count;
    }

    /// <summary>Whether any slot holds the badge (however many do).</summary>
    internal bool HoldsBadge(CoachBadgeName badge)
    {
        // Slots store the enum's numeric value, so renumbering CoachBadgeName would change which
        // badges saved coaches hold.
        int id = (int)badge;
        return Badge1 == id || Badge2 == id || Badge3 == id || Badge4 == id;
    }

    /// <summary>Whether he holds the badge and, with <paramref name="validate"/>, his post also lets him use it.</summary>
    public bool HasBadge(CoachBadgeName badge, bool validate)
    {
        // The slots are checked first, so the catalogue is consulted only for a badge he really
        // holds.
        if (!HoldsBadge(badge)) return false;
        if (!validate) return true;
        // A badge the catalogue does not know cannot be shown to be usable.
        var entry = BadgeDatabase.GetCoachBadge((int)badge);
        return entry is not null && DoesCoachMeetBadgeRequiredRole(entry);
    }

    /// <summary>Writes the badge into the first empty slot; nothing when all four are full.</summary>
    public void EarnBadge(CoachBadgeName badge)
    {
        // Only emptiness decides the slot, not whether he already holds the badge. With slots 5,
        // -1, 8, -1, earning 2 gives 5, 2, 8, -1; earning 5 instead would store it a second time.
        int id = (int)badge;
        if (Badge1 == NoBadge) Badge1 = id;
        else if (Badge2 == NoBadge) Badge2 = id;
        else if (Badge3 == NoBadge) Badge3 = id;
        else if (Badge4 == NoBadge) Badge4 = id;
    }

    /// <summary>
    /// Compares the badge's required role with the post held now, so moving a coach to another post
    /// can switch a badge on or off. Any passes for every post, even Generic. After that each post
    /// accepts its own role and its group's "any" role, and allowHigherRoleToActivate widens this
    /// for the head coach and coordinators only.
    /// </summary>
    public bool DoesCoachMeetBadgeRequiredRole(CoachBadge badge)
    {
        var role = badge.requiredRole;
        if (role == CoachBadgeRequiredRole.Any) return true;
        bool higher = badge.allowHigherRoleToActivate;
        switch (CoachPosition)
        {
            case CoachPositions.Head_Coach:
                // With the flag set, the head coach meets whatever role the badge asks for,
                // scouting roles included.
                return role == CoachBadgeRequiredRole.Head_Coach || higher;
            case CoachPositions.OFF_Coordinator:
                // The "or" list belongs to the "is" pattern, so the flag guards all the position
                // roles, not just the first. A QB_Coach badge with the flag works for this
                // coordinator but not for the defensive one; without it, for neither.
                return role is CoachBadgeRequiredRole.Any_Coordinator or CoachBadgeRequiredRole.Off_Coordinator
                    || (higher && role is CoachBadgeRequiredRole.Any_Position_Coach or CoachBadgeRequiredRole.QB_Coach
                        or CoachBadgeRequiredRole.RB_Coach or CoachBadgeRequiredRole.Receivers_Coach or CoachBadgeRequiredRole.OL_Coach);
            case CoachPositions.DEF_Coordinator:
                return role is CoachBadgeRequiredRole.Any_Coordinator or CoachBadgeRequiredRole.Def_Coordinator
                    || (higher && role is CoachBadgeRequiredRole.Any_Position_Coach or CoachBadgeRequiredRole.DL_Coach
                        or CoachBadgeRequiredRole.LB_Coach or CoachBadgeRequiredRole.DB_Coach);
            case CoachPositions.ST_Coordinator:
                // Takes in the position coaches of both sides of the ball as a numeric range, so
                // it depends on the order of CoachBadgeRequiredRole. A role inserted between the
                // two ends would be accepted here as well.
                return role is CoachBadgeRequiredRole.Any_Coordinator or CoachBadgeRequiredRole.ST_Coordinator
                    || (higher && role is >= CoachBadgeRequiredRole.Any_Position_Coach and <= CoachBadgeRequiredRole.DB_Coach);
            // Position coaches and scouts are not passed the flag, since no post ranks below them
            // here.
            case CoachPositions.QB_Coach: return IsPositionCoachRole(role, CoachBadgeRequiredRole.QB_Coach);
            case CoachPositions.RB_Coach: return IsPositionCoachRole(role, CoachBadgeRequiredRole.RB_Coach);
            case CoachPositions.REC_Coach: return IsPositionCoachRole(role, CoachBadgeRequiredRole.Receivers_Coach);
            case CoachPositions.OL_Coach: return IsPositionCoachRole(role, CoachBadgeRequiredRole.OL_Coach);
            case CoachPositions.DL_Coach: return IsPositionCoachRole(role, CoachBadgeRequiredRole.DL_Coach);
            case CoachPositions.LB_Coach: return IsPositionCoachRole(role, CoachBadgeRequiredRole.LB_Coach);
            case CoachPositions.DB_Coach: return IsPositionCoachRole(role, CoachBadgeRequiredRole.DB_Coach);
            case CoachPositions.West_Scout: return IsScoutRole(role, CoachBadgeRequiredRole.West_Scout);
            case CoachPositions.Central_Scout: return IsScoutRole(role, CoachBadgeRequiredRole.Central_Scout);
            case CoachPositions.SouthEast_Scout: return IsScoutRole(role, CoachBadgeRequiredRole.SouthEast_Scout);
            case CoachPositions.NorthEast_Scout: return IsScoutRole(role, CoachBadgeRequiredRole.NorthEast_Scout);
            default:
                // Generic ends up here: a coach without a real post can use only badges open to
                // Any.
                return false;
        }
    }

    private static bool IsPositionCoachRole(CoachBadgeRequiredRole role, CoachBadgeRequiredRole own) =>
        role == CoachBadgeRequiredRole.Any_Position_Coach || role == own;

    private static bool IsScoutRole(CoachBadgeRequiredRole role, CoachBadgeRequiredRole own) =>
        role == CoachBadgeRequiredRole.Any_Scout || role == own;

    /// <summary>The value of a staff-table column: 0 overall, 1..6 the ratings, 7 the number of badges.</summary>
    public int GetAttributeByIndex(int attributeIndex)
    {
        // The index order is a contract with the callers: 4 is Motivation and 5 Development, the
        // reverse of the weight order in CoachRatings. Potential has no column. An unknown index
        // is logged and reads as 0.
        switch (attributeIndex)
        {
            case 0: return GetOverall();
            case 1: return Offense;
            case 2: return Defense;
            case 3: return Evaluation;
            case 4: return Motivation;
            case 5: return Development;
            case 6: return Discipline;
            case 7: return GetNumberOfBadges();
            default:
                Debug.Log("Unknown attribute index: " + attributeIndex);
                return 0;
        }
    }
}
