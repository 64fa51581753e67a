/*
 * Runs a loaded player's fields through the caller's SavedValueCheck and writes each returned
 * value back into the same object, so no copy is made. IsBlank changes nothing: it needs both
 * names empty and the bitwise OR of the 21 ratings to be 0, which one non-zero rating, even a
 * negative one, prevents. Number, height, position and the like play no part in it. It reads the
 * ratings as they stand, so its answer can differ before and after ReplaceInvalidValues has
 * changed one.
 */
using Korvel.Saving;

namespace Korvel.Teams;

// A saved player is outside input: a rating of 99999 reaches the match's arithmetic and breaks it.
public partial class PlayerData
{
    /// <summary>A record with no name and no rating: what a file holds where a player was never made.</summary>
    internal bool IsBlank =>
        string.IsNullOrEmpty(FirstName) && string.IsNullOrEmpty(LastName)
        && (Speed | Catching | RouteRunning | Fumbling | RunBlocking | PassBlocking | TackleBreaking | ThrowAccuracy | ThrowPower | KickAccuracy
            | KickPower | BlockShedding | PassRushing | Tackling | Fitness | Awareness | ZoneCoverage | ManCoverage | HitPower | Potential | Discipline) == 0;

    /// <summary>Brings every number of the player read from a file inside its range, each change named under <paramref name="name"/>.</summary>
    public void ReplaceInvalidValues(SavedValueCheck check, string name)
    {
        // The ref parameter lets one helper overwrite the field itself, while check and name are
        // captured from the method. It works on fields only: a property cannot be passed by ref,
        // so turning one of these members into a property stops the build.
        void Limit(ref int value, string member, ValueRange range) => value = check.Limited(name, member, value, range);
        void Rate(ref int value, string member) => Limit(ref value, member, RecordLimits.Rating);

        // The enums have no numeric range to hold, so they take Named instead of Limit.
        // Position.None has no case in GetOverall, so a player left with it rates 1.
        PlayerPosition = check.Named(name, nameof(PlayerPosition), PlayerPosition, Position.None);
        ScoutRegion = check.Named(name, nameof(ScoutRegion), ScoutRegion, ScoutingRegion.West);
        Limit(ref Number, nameof(Number), RecordLimits.JerseyNumber);
        Limit(ref SkinColor, nameof(SkinColor), RecordLimits.PlayerSkin);
        Limit(ref Height, nameof(Height), RecordLimits.HeightInInches);
        Limit(ref Weight, nameof(Weight), RecordLimits.WeightInPounds);
        Limit(ref Age, nameof(Age), RecordLimits.PlayerAge);
        Limit(ref PortraitID, nameof(PortraitID), RecordLimits.Portrait);
        Rate(ref Speed, nameof(Speed));
        Rate(ref Catching, nameof(Catching));
        Rate(ref RouteRunning, nameof(RouteRunning));
        Rate(ref Fumbling, nameof(Fumbling));
        Rate(ref RunBlocking, nameof(RunBlocking));
        Rate(ref PassBlocking, nameof(PassBlocking));
        Rate(ref TackleBreaking, nameof(TackleBreaking));
        Rate(ref ThrowAccuracy, nameof(ThrowAccuracy));
        Rate(ref ThrowPower, nameof(ThrowPower));
        Rate(ref KickAccuracy, nameof(KickAccuracy));
        Rate(ref KickPower, nameof(KickPower));
        Rate(ref BlockShedding, nameof(BlockShedding));
        Rate(ref PassRushing, nameof(PassRushing));
        Rate(ref Tackling, nameof(Tackling));
        Rate(ref Fitness, nameof(Fitness));
        Rate(ref Awareness, nameof(Awareness));
        Rate(ref ZoneCoverage, nameof(ZoneCoverage));
        Rate(ref ManCoverage, nameof(ManCoverage));
        Rate(ref HitPower, nameof(HitPower));
        Rate(ref Potential, nameof(Potential));
        Rate(ref Discipline, nameof(Discipline));
        Rate(ref EstimatedOverall, nameof(EstimatedOverall));
        Limit(ref Fatigue, nameof(Fatigue), RecordLimits.Fatigue);
        Limit(ref Visor, nameof(Visor), RecordLimits.GearFlag);
        Limit(ref Sleeves, nameof(Sleeves), RecordLimits.GearFlag);
        Limit(ref Bands, nameof(Bands), RecordLimits.GearFlag);
        Limit(ref Wraps, nameof(Wraps), RecordLimits.GearFlag);
        // CalculateEstimatedOverallRating depends on this limit: a percentage of 200 would give a
        // margin of 20 - 40 = -20 and turn its lower and upper bounds round.
        Limit(ref ScoutPercentage, nameof(ScoutPercentage), RecordLimits.Percent);
        Limit(ref ScoutingPointsUsedOn, nameof(ScoutingPointsUsedOn), RecordLimits.Count);
        Limit(ref RoundDrafted, nameof(RoundDrafted), RecordLimits.DraftRound);
        Limit(ref ContractLength, nameof(ContractLength), RecordLimits.ContractYears);
        Limit(ref Salary, nameof(Salary), RecordLimits.Count);
        Limit(ref YearsRemainingOnContract, nameof(YearsRemainingOnContract), RecordLimits.ContractYears);
        Limit(ref YearsPro, nameof(YearsPro), RecordLimits.CareerYears);
        Limit(ref IndexOnTeam, nameof(IndexOnTeam), RecordLimits.Count);
        // The name grows into a path, so "Player" is reported as "Player.CurrentInjury". A player
        // without an injury skips the call.
        CurrentInjury?.ReplaceInvalidValues(check, name + "." + nameof(CurrentInjury));
        if (AllInjuries is not null) check.WithoutNulls(name + "." + nameof(AllInjuries), AllInjuries);
    }
}
