/*
 * Holds one set of raw counters and the operations that move them between lines: clearing, full
 * merging, and rolling a game into longer totals. Both merges run through one private Add, which
 * sums counts but keeps the larger longest gain. The touchdown total and the passer rating are
 * computed from the counters on each read and never stored. Nothing here walks the fields by
 * reflection, so a new counter has to be entered by hand in the field list, Clear, Add and the
 * export row.
 */
using MemoryPack;

namespace Korvel.Stats;

/// <summary>
/// One player's statistics line over a play, a game, a season or a career: 45 counters, then the season label.
/// Lines are shared, never copied: a game summary lists the very line the player fills.
/// </summary>
[MemoryPackable(GenerateType.CircularReference)]
public partial class PlayerStats : ICsvRow
{
    /// <summary>
    /// The order numbers identify the members in serialized data, and the CircularReference layout
    /// needs an explicit one on each. Renumbering a field would load saved data into the wrong
    /// statistic, so existing numbers stay put and a new field takes the next unused one, 47.
    /// </summary>
    [MemoryPackOrder(0)] public int QBCompletions;
    [MemoryPackOrder(1)] public int QBAttempts;
    [MemoryPackOrder(2)] public int QBPassYards;
    [MemoryPackOrder(3)] public int QBPassTDs;
    [MemoryPackOrder(4)] public int QBInts;
    /// <summary>
    /// A maximum, not a sum; LongestRush and LongestReception are merged the same way.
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
    /// <summary>Passes knocked down (passes defended).</summary>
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
    /// <summary>
    /// Numbered after the return counters for serialization, but exported among the passing cells.
    /// </summary>
    [MemoryPackOrder(43)] public int QBTimesSacked;
    /// <summary>
    /// The one counter AddGameToTotals leaves out, so it stays 0 in a line that is built only that
    /// way.
    /// </summary>
    [MemoryPackOrder(44)] public int FumbleRecoveryYards;
    /// <summary>The season's year; 0 for play, game and career lines.</summary>
    [MemoryPackOrder(45)] public int StatYear;
    /// <summary>The team abbreviations the season was earned for, joined by ","; empty for play, game and career lines.</summary>
    [MemoryPackOrder(46)] public string StatYearTeam = "";

    /// <summary>An empty play, game or career line.</summary>
    [MemoryPackConstructor]
    public PlayerStats()
    {
    }

    /// <summary>An empty season line of a year and team.</summary>
    public PlayerStats(int year, string teamAbbreviation)
    {
        // Within this class only this constructor and Clear set the label. Add never touches it,
        // so a season line keeps its year and team however many games are rolled in.
        StatYear = year;
        StatYearTeam = teamAbbreviation;
    }

    /// <summary>Back to an empty play, game or career line, so a line kept for the next play allocates nothing.</summary>
    internal void Clear()
    {
        // Each field is reset by name, so a counter missing from this list would carry its value
        // from one play into the next on a reused line. Whoever holds the same reference sees it
        // emptied too, so clear only a line that nobody else still reads.
        QBCompletions = 0;
        QBAttempts = 0;
        QBPassYards = 0;
        QBPassTDs = 0;
        QBInts = 0;
        QBLongestPass = 0;
        RushAttempts = 0;
        RushYards = 0;
        RushTDs = 0;
        LongestRush = 0;
        Receptions = 0;
        ReceivingYards = 0;
        ReceivingTDs = 0;
        LongestReception = 0;
        YardsAfterCatch = 0;
        Drops = 0;
        Fumbles = 0;
        Targets = 0;
        Tackles = 0;
        Sacks = 0;
        Safeties = 0;
        Interceptions = 0;
        DefensiveTDs = 0;
        TacklesForLoss = 0;
        KnockDowns = 0;
        ForcedFumbles = 0;
        FumbleRecoveries = 0;
        Penalties = 0;
        PenaltyYards = 0;
        FGMade = 0;
        FGAttempted = 0;
        XPMade = 0;
        XPAttempted = 0;
        Punts = 0;
        PuntsInside20 = 0;
        PuntTouchbacks = 0;
        PuntYards = 0;
        PuntReturns = 0;
        PuntReturnYards = 0;
        PuntReturnTDs = 0;
        KickReturns = 0;
        KickReturnYards = 0;
        KickReturnTDs = 0;
        QBTimesSacked = 0;
        FumbleRecoveryYards = 0;
        // The label goes as well: a season line that is cleared no longer knows its year or team.
        StatYear = 0;
        StatYearTeam = "";
    }

    /// <summary>Rushing, receiving, defensive and return touchdowns; passing touchdowns are the passer's own figure.</summary>
    [MemoryPackIgnore]
    public int TotalTDs => RushTDs + ReceivingTDs + DefensiveTDs + KickReturnTDs + PuntReturnTDs;

    /// <summary>
    /// Adds another line into this one: every counter, the longest gains as the larger of the two; the season label
    /// stays. A missing line changes nothing.
    /// </summary>
    public void AddToStats(PlayerStats? stats) => Add(stats, withFumbleRecoveryYards: true);

    /// <summary>Rolls a finished game line into a season line or career total, which do not carry fumble-recovery yards.</summary>
    internal void AddGameToTotals(PlayerStats? game) => Add(game, withFumbleRecoveryYards: false);

    /// <summary>
    /// Changes this line and only reads the other. Adding is not idempotent: the same game added
    /// twice counts twice, so a finished game must be rolled into each total once.
    /// </summary>
    private void Add(PlayerStats? other, bool withFumbleRecoveryYards)
    {
        if (other is null) return;
        QBCompletions += other.QBCompletions;
        QBAttempts += other.QBAttempts;
        QBPassYards += other.QBPassYards;
        QBPassTDs += other.QBPassTDs;
        QBInts += other.QBInts;
        // Longest gains cannot be summed: a game with a 40-yard pass merged with one of 25 must
        // give 40, not 65. An empty line starts at 0, so a negative longest gain merged into it
        // leaves 0.
        QBLongestPass = Math.Max(QBLongestPass, other.QBLongestPass);
        RushAttempts += other.RushAttempts;
        RushYards += other.RushYards;
        RushTDs += other.RushTDs;
        LongestRush = Math.Max(LongestRush, other.LongestRush);
        Receptions += other.Receptions;
        ReceivingYards += other.ReceivingYards;
        ReceivingTDs += other.ReceivingTDs;
        LongestReception = Math.Max(LongestReception, other.LongestReception);
        YardsAfterCatch += other.YardsAfterCatch;
        Drops += other.Drops;
        Fumbles += other.Fumbles;
        Targets += other.Targets;
        Tackles += other.Tackles;
        Sacks += other.Sacks;
        Safeties += other.Safeties;
        Interceptions += other.Interceptions;
        DefensiveTDs += other.DefensiveTDs;
        TacklesForLoss += other.TacklesForLoss;
        KnockDowns += other.KnockDowns;
        ForcedFumbles += other.ForcedFumbles;
        FumbleRecoveries += other.FumbleRecoveries;
        Penalties += other.Penalties;
        PenaltyYards += other.PenaltyYards;
        FGMade += other.FGMade;
        FGAttempted += other.FGAttempted;
        XPMade += other.XPMade;
        XPAttempted += other.XPAttempted;
        Punts += other.Punts;
        PuntsInside20 += other.PuntsInside20;
        PuntTouchbacks += other.PuntTouchbacks;
        PuntYards += other.PuntYards;
        PuntReturns += other.PuntReturns;
        PuntReturnYards += other.PuntReturnYards;
        PuntReturnTDs += other.PuntReturnTDs;
        KickReturns += other.KickReturns;
        KickReturnYards += other.KickReturnYards;
        KickReturnTDs += other.KickReturnTDs;
        QBTimesSacked += other.QBTimesSacked;
        // The flag governs the yards alone; the recoveries themselves are summed above in both
        // cases. A game with 1 recovery for 12 yards adds 1 and 12 through AddToStats, but 1 and 0
        // through AddGameToTotals.
        if (withFumbleRecoveryYards) FumbleRecoveryYards += other.FumbleRecoveryYards;
    }

    /// <summary>The passer rating, 0 to 158, in single precision and rounded half to even; 0 without an attempt.</summary>
    public int GetQBRating()
    {
        // Without this exit a line with no attempts would compute 0 / 0, which is NaN in floating
        // point and passes through the clamping unchanged.
        if (QBAttempts < 1) return 0;
        // Held as a float so the four divisions below keep their fractions; 20 / 30 in integer
        // arithmetic would be 0.
        float attempts = QBAttempts;
        // Example: 20 of 30 for 250 yards, 2 touchdowns and 1 interception gives a = 1.833, b =
        // 1.333, c = 1.333 and d = 1.542. The sum 6.042 / 6 * 100 is 100.69, so the rating is 101.
        float a = Clamp((QBCompletions / attempts - 0.3f) * 5f);
        float b = Clamp((QBPassYards / attempts - 3f) * 0.25f);
        float c = Clamp(QBPassTDs / attempts * 20f);
        // Interceptions count downwards: the part is the full 2.375 with none and reaches 0 at 9.5
        // percent of the attempts, for example 19 in 200.
        float d = Clamp(2.375f - QBInts / attempts * 25f);
        // Four full parts make 9.5, and 9.5 / 6 * 100 = 158.33 rounds to the top rating of 158.
        // Regrouping the sum can change the last bit in single precision and tip a borderline
        // rounding, so keep the order if ratings must stay the same.
        return (int)MathF.Round((c + (a + b) + d) / 6f * 100f, MidpointRounding.ToEven);
    }

    /// <summary>
    /// Keeps one extreme part from outweighing the others: a completion rate of 30 percent or less
    /// gives 0, and 77.5 percent or more gives the full 2.375.
    /// </summary>
    private static float Clamp(float part) => Math.Clamp(part, 0f, 2.375f);

    /// <summary>The counters as number cells of the game-statistics export, named after their fields.</summary>
    public List<CsvCell> GetCsvRow() => new(45)
    {
        Cell(nameof(QBCompletions), QBCompletions),
        Cell(nameof(QBAttempts), QBAttempts),
        Cell(nameof(QBPassYards), QBPassYards),
        Cell(nameof(QBPassTDs), QBPassTDs),
        Cell(nameof(QBInts), QBInts),
        Cell(nameof(QBLongestPass), QBLongestPass),
        Cell(nameof(QBTimesSacked), QBTimesSacked),
        Cell(nameof(RushAttempts), RushAttempts),
        Cell(nameof(RushYards), RushYards),
        Cell(nameof(RushTDs), RushTDs),
        Cell(nameof(LongestRush), LongestRush),
        Cell(nameof(Fumbles), Fumbles),
        Cell(nameof(Receptions), Receptions),
        Cell(nameof(ReceivingYards), ReceivingYards),
        Cell(nameof(ReceivingTDs), ReceivingTDs),
        Cell(nameof(LongestReception), LongestReception),
        Cell(nameof(YardsAfterCatch), YardsAfterCatch),
        Cell(nameof(Drops), Drops),
        Cell(nameof(Targets), Targets),
        Cell(nameof(Tackles), Tackles),
        Cell(nameof(Sacks), Sacks),
        Cell(nameof(Interceptions), Interceptions),
        Cell(nameof(KnockDowns), KnockDowns),
        Cell(nameof(ForcedFumbles), ForcedFumbles),
        Cell(nameof(FumbleRecoveries), FumbleRecoveries),
        Cell(nameof(FumbleRecoveryYards), FumbleRecoveryYards),
        Cell(nameof(DefensiveTDs), DefensiveTDs),
        Cell(nameof(TacklesForLoss), TacklesForLoss),
        Cell(nameof(Safeties), Safeties),
        Cell(nameof(Penalties), Penalties),
        Cell(nameof(PenaltyYards), PenaltyYards),
        Cell(nameof(FGMade), FGMade),
        Cell(nameof(FGAttempted), FGAttempted),
        Cell(nameof(XPMade), XPMade),
        Cell(nameof(XPAttempted), XPAttempted),
        Cell(nameof(Punts), Punts),
        Cell(nameof(PuntsInside20), PuntsInside20),
        Cell(nameof(PuntTouchbacks), PuntTouchbacks),
        Cell(nameof(PuntYards), PuntYards),
        Cell(nameof(PuntReturns), PuntReturns),
        Cell(nameof(PuntReturnYards), PuntReturnYards),
        Cell(nameof(PuntReturnTDs), PuntReturnTDs),
        Cell(nameof(KickReturns), KickReturns),
        Cell(nameof(KickReturnYards), KickReturnYards),
        Cell(nameof(KickReturnTDs), KickReturnTDs),
    };

    /// <summary>
    /// The names come from nameof, so renaming a field also renames its exported cell. The row has
    /// an order of its own, independent of the serialization numbers: QBTimesSacked, numbered 43,
    /// comes seventh. StatYear and StatYearTeam get no cell.
    /// </summary>
    private static CsvCell Cell(string name, int value) => new(CsvCellType.Number, name, value);
}
