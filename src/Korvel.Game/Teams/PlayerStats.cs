/*
 * Holds one set of mutable counters that PlayerStatsTotals.AddGame folds from one instance into
 * another, so a game line and a running total share the same shape. MemoryPack stores the fields
 * under their explicit order numbers. Those numbers tie saved data to members, so a new field
 * takes the next unused number and existing ones keep theirs.
 */
using MemoryPack;

namespace Korvel.Teams;

/// <summary>One player's statistics line over a game, a season or a career: 45 counters, then the season label.</summary>
[MemoryPackable(GenerateType.CircularReference)]
public partial class PlayerStats
{
    [MemoryPackOrder(0)] public int QBCompletions;
    [MemoryPackOrder(1)] public int QBAttempts;
    [MemoryPackOrder(2)] public int QBPassYards;
    [MemoryPackOrder(3)] public int QBPassTDs;
    [MemoryPackOrder(4)] public int QBInts;
    /// <summary>
    /// A maximum, not a sum: AddGame keeps the larger value here, as it does for LongestRush and
    /// LongestReception.
    /// </summary>
    [MemoryPackOrder(5)] public int QBLongestPass;
    [MemoryPackOrder(6)] public int RushAttempts;
    [MemoryPackOrder(7)] public int RushYards;
    [MemoryPackOrder(8)] public int RushTDs;
    [MemoryPackOrder(9)] public int LongestRush;
    [MemoryPackOrder(10)] public int Receptions;
    [MemoryPackOrder(11)] public int ReceivingYards;
    [MemoryPackOrder(12)] public int ReceivingTDs;
    [MemoryPackOrder(13)] public int LongestReception;
    [MemoryPackOrder(14)] public int YardsAfterCatch;
    [MemoryPackOrder(15)] public int Drops;
    [MemoryPackOrder(16)] public int Fumbles;
    [MemoryPackOrder(17)] public int Targets;
    [MemoryPackOrder(18)] public int Tackles;
    [MemoryPackOrder(19)] public int Sacks;
    [MemoryPackOrder(20)] public int Safeties;
    [MemoryPackOrder(21)] public int Interceptions;
    [MemoryPackOrder(22)] public int DefensiveTDs;
    [MemoryPackOrder(23)] public int TacklesForLoss;
    [MemoryPackOrder(24)] public int KnockDowns;
    [MemoryPackOrder(25)] public int ForcedFumbles;
    [MemoryPackOrder(26)] public int FumbleRecoveries;
    [MemoryPackOrder(27)] public int Penalties;
    [MemoryPackOrder(28)] public int PenaltyYards;
    [MemoryPackOrder(29)] public int FGMade;
    [MemoryPackOrder(30)] public int FGAttempted;
    [MemoryPackOrder(31)] public int XPMade;
    [MemoryPackOrder(32)] public int XPAttempted;
    [MemoryPackOrder(33)] public int Punts;
    [MemoryPackOrder(34)] public int PuntsInside20;
    [MemoryPackOrder(35)] public int PuntTouchbacks;
    [MemoryPackOrder(36)] public int PuntYards;
    [MemoryPackOrder(37)] public int PuntReturns;
    [MemoryPackOrder(38)] public int PuntReturnYards;
    [MemoryPackOrder(39)] public int PuntReturnTDs;
    [MemoryPackOrder(40)] public int KickReturns;
    [MemoryPackOrder(41)] public int KickReturnYards;
    [MemoryPackOrder(42)] public int KickReturnTDs;
    [MemoryPackOrder(43)] public int QBTimesSacked;
    /// <summary>
    /// AddGame does not touch this field, so a total keeps the value it already had.
    /// </summary>
    [MemoryPackOrder(44)] public int FumbleRecoveryYards;
    [MemoryPackOrder(45)] public int StatYear;
    [MemoryPackOrder(46)] public string StatYearTeam = "";

    /// <summary>
    /// MemoryPack creates the object here and fills the fields afterwards; circular-reference mode
    /// needs a constructor without parameters.
    /// </summary>
    [MemoryPackConstructor]
    public PlayerStats()
    {
    }

    /// <summary>
    /// Sets only the season label; the counters start at zero, ready to serve as the base of a
    /// total.
    /// </summary>
    public PlayerStats(int year, string teamAbbreviation)
    {
        StatYear = year;
        StatYearTeam = teamAbbreviation;
    }
}
