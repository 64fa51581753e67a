/*
 * Repairs a loaded coach in place: each number is handed to a SavedValueCheck together with its
 * member name and allowed range, and the result goes back into the same field. Three local helpers
 * cover plain ranges, ratings and badge slots, while the post, an enum, goes through Named. The
 * two name strings are not checked. A numeric field added to the coach needs its own line here, or
 * it is used as read.
 */
using Korvel.Saving;

namespace Korvel.Teams;

// A saved coach is outside input, like a saved player: his ratings feed the staff's overalls and the progression.
public partial class CoachData
{
    /// <summary>Brings every number of the coach read from a file inside its range, each change named under <paramref name="name"/>.</summary>
    public void ReplaceInvalidValues(SavedValueCheck check, string name)
    {
        // The field comes in by ref, so the value that Limited returns is stored in the coach
        // himself.
        void Limit(ref int value, string member, ValueRange range) => value = check.Limited(name, member, value, range);
        void Rate(ref int value, string member) => Limit(ref value, member, RecordLimits.Rating);
        void Badge(ref int value, string member)
        {
            // Legal values are NoBadge (-1) and the ids 0 to totalBadges - 1. So -2 is noted and
            // emptied, and so is totalBadges itself.
            if (value == NoBadge || (value >= 0 && value < CoachCreator.totalBadges)) return;
            // Noted before the reset, because the message has to show the rejected value.
            check.Note($"{name}.{member} holds {value}, which is no badge; the slot is left empty");
            value = NoBadge;
        }

        CoachPosition = check.Named(name, nameof(CoachPosition), CoachPosition, CoachPositions.Generic);
        Limit(ref Skin, nameof(Skin), RecordLimits.CoachSkin);
        Limit(ref Portrait, nameof(Portrait), RecordLimits.Portrait);
        Limit(ref Age, nameof(Age), RecordLimits.CoachAge);
        Limit(ref Experience, nameof(Experience), RecordLimits.CoachExperience);
        Limit(ref Salary, nameof(Salary), RecordLimits.Count);
        Limit(ref YearsRemainingOnContract, nameof(YearsRemainingOnContract), RecordLimits.ContractYears);
        Limit(ref CareerWins, nameof(CareerWins), RecordLimits.Count);
        Limit(ref CareerLosses, nameof(CareerLosses), RecordLimits.Count);
        Limit(ref PlayoffWins, nameof(PlayoffWins), RecordLimits.Count);
        Limit(ref PlayoffLosses, nameof(PlayoffLosses), RecordLimits.Count);
        Limit(ref Championships, nameof(Championships), RecordLimits.Count);
        Limit(ref PlayoffAppearances, nameof(PlayoffAppearances), RecordLimits.Count);
        Rate(ref Offense, nameof(Offense));
        Rate(ref Defense, nameof(Defense));
        Rate(ref Evaluation, nameof(Evaluation));
        Rate(ref Motivation, nameof(Motivation));
        Rate(ref Development, nameof(Development));
        Rate(ref Discipline, nameof(Discipline));
        Rate(ref Potential, nameof(Potential));
        Badge(ref Badge1, nameof(Badge1));
        Badge(ref Badge2, nameof(Badge2));
        Badge(ref Badge3, nameof(Badge3));
        Badge(ref Badge4, nameof(Badge4));
    }
}
