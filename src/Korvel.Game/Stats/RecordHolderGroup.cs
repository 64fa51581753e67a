/*
 * Holds one record book as 60 slots, where the slot number ties together the rows table, the named
 * properties and the indexer. The constructor fills the slots from the table with titles and
 * starting values. The properties make each slot a serialized member of its own, so saved data
 * depends on their order numbers and not on the array. Reading a saved book goes through the
 * setters, while other code can reach a slot by RecordRow. No values are compared here; the book
 * only stores the holders.
 */
using MemoryPack;

namespace Korvel.Stats;

/// <summary>
/// One record book: for each of 60 statistics the best value ever reached, by whom, for which team and in which
/// year. A team book uses the team rows and an individual book the individual rows; a record breaks only on a
/// strictly better value, so among equal values the first one compared keeps it.
/// </summary>
[MemoryPackable(GenerateType.VersionTolerant)]
public partial class RecordHolderGroup
{
    /// <summary>
    /// Length of the slot array and bound of the constructor loop. The rows table, the properties
    /// and RecordRow have to agree with it: a 61st statistic needs this at 61, a table entry at
    /// index 60, a property with order 60 on slot 60 and a RecordRow value of 60.
    /// </summary>
    public const int NumberOfRecords = 60;

    /// <summary>
    /// Title and starting value by slot; moving an entry would put its title over another
    /// property's records. Since only a strictly better value breaks a record, the start must be
    /// worse than a real result. Most rows count upward, so 0 serves. The allowed rows want the
    /// lowest figure and start at 10000: 3,400 passing yards allowed beats that but could never get
    /// below 0. A turnover margin can be negative, so -4 still beats its start of -100. The
    /// minimums in the titles are display text that this class does not test.
    /// </summary>
    private static readonly (string name, float defaultValue)[] rows =
    {
        ("QB RATING <size=11>(MIN 200)</size>", 0f),
        ("COMPLETIONS", 0f),
        ("PASS ATTEMPTS", 0f),
        ("COMP PERCENTAGE <size=11>(MIN 200)</size>", 0f),
        ("PASS YARDS", 0f),
        ("PASS TDS", 0f),
        ("INTERCEPTIONS", 0f),
        ("YARDS PER PASS <size=11>(MIN 200)</size>", 0f),
        ("LONGEST PASS", 0f),
        ("RUSH ATTEMPTS", 0f),
        ("RUSH YARDS", 0f),
        ("RUSH TDS", 0f),
        ("YARDS PER RUSH <size=11>(MIN 100)</size>", 0f),
        ("LONGEST RUSH", 0f),
        ("FUMBLES", 0f),
        ("RECEPTIONS", 0f),
        ("RECEIVING YARDS", 0f),
        ("RECEIVING TDS", 0f),
        ("YARDS PER CATCH <size=11>(MIN 30)</size>", 0f),
        ("LONGEST RECEPTION", 0f),
        ("YARDS AFTER CATCH", 0f),
        ("DROPS", 0f),
        ("TARGETS", 0f),
        ("TOTAL TDS", 0f),
        ("TACKLES", 0f),
        ("SACKS", 0f),
        ("INTERCEPTIONS", 0f),
        ("TACKLES FOR LOSS", 0f),
        ("DEFENSIVE TDS", 0f),
        ("DEFLECTED PASSES", 0f),
        ("FORCED FUMBLES", 0f),
        ("FUMBLE RECOVERIES", 0f),
        ("FGS MADE", 0f),
        ("FGS ATTEMPTED", 0f),
        ("EXTRA POINTS MADE", 0f),
        ("EXTRA POINTS ATT", 0f),
        ("PUNTS", 0f),
        ("PUNTS INSIDE 20", 0f),
        ("PUNT TOUCHBACKS", 0f),
        ("YARDS PER PUNT <size=11>(MIN 45)</size>", 0f),
        ("PUNT RETURNS", 0f),
        ("PUNT RETURN YARDS", 0f),
        ("YDS PER PUNT RET <size=11>(MIN 20)</size>", 0f),
        ("PUNT RETURN TDS", 0f),
        ("KICK RETURNS", 0f),
        ("KICK RETURN YARDS", 0f),
        ("YDS PER KICK RET <size=11>(MIN 20)</size>", 0f),
        ("KICK RETURN TDS", 0f),
        ("TOTAL YARDS", 0f),
        ("PASS YDS ALLOWED", 10000f),
        ("RUSH YDS ALLOWED", 10000f),
        ("TOTAL YDS ALLOWED", 10000f),
        ("MOST TURNOVERS", 0f),
        ("BEST TURNOVER MARGIN", -100f),
        ("POINTS SCORED", 0f),
        ("POINTS ALLOWED", 10000f),
        ("MOST WINS", 0f),
        ("MOST LOSSES", 0f),
        ("BEST WIN STREAK", 0f),
        ("WORST LOSS STREAK", 0f),
    };

    /// <summary>
    /// Backing store for the properties and the indexer. The array is never replaced, only its
    /// elements are, so a holder set through QBRating shows at once through slot 0 of the indexer.
    /// Being private, the array is not serialized itself; its contents travel as the numbered
    /// members.
    /// </summary>
    private readonly RecordHolder[] holders = new RecordHolder[NumberOfRecords];

    /// <summary>A new book: every row unheld at its default value.</summary>
    public RecordHolderGroup()
    {
        // The table is read at the index of the slot being written, so rows[49] gives slot 49 its
        // title and its 10000. A table with fewer than 60 entries would throw here on every
        // construction, and entries past the sixtieth would be ignored.
        for (int i = 0; i < NumberOfRecords; i++) holders[i] = new RecordHolder(rows[i].name, rows[i].defaultValue);
    }

    /// <summary>
    /// In these properties the order number, the slot index and the table index are the same number
    /// and must stay so. The order number identifies the member in saved data: a new member takes a
    /// new number, while renumbering an existing one would load old records into the wrong
    /// statistic. The property name is not stored, so a rename keeps old data readable.
    /// </summary>
    [MemoryPackOrder(0)] public RecordHolder QBRating { get => holders[0]; set => holders[0] = value; }
    [MemoryPackOrder(1)] public RecordHolder Completions { get => holders[1]; set => holders[1] = value; }
    [MemoryPackOrder(2)] public RecordHolder PassAttempts { get => holders[2]; set => holders[2] = value; }
    [MemoryPackOrder(3)] public RecordHolder CompletionPercentage { get => holders[3]; set => holders[3] = value; }
    [MemoryPackOrder(4)] public RecordHolder PassYards { get => holders[4]; set => holders[4] = value; }
    [MemoryPackOrder(5)] public RecordHolder PassTDs { get => holders[5]; set => holders[5] = value; }
    /// <summary>
    /// Slots 6 and 26 carry the same title, INTERCEPTIONS: this one sits among the passing rows,
    /// the other among the defensive rows. Tell them apart by slot and not by title.
    /// </summary>
    [MemoryPackOrder(6)] public RecordHolder ThrownInts { get => holders[6]; set => holders[6] = value; }
    [MemoryPackOrder(7)] public RecordHolder YardsPerPass { get => holders[7]; set => holders[7] = value; }
    [MemoryPackOrder(8)] public RecordHolder LongestPass { get => holders[8]; set => holders[8] = value; }
    [MemoryPackOrder(9)] public RecordHolder RushAttempts { get => holders[9]; set => holders[9] = value; }
    [MemoryPackOrder(10)] public RecordHolder RushYards { get => holders[10]; set => holders[10] = value; }
    [MemoryPackOrder(11)] public RecordHolder RushTDs { get => holders[11]; set => holders[11] = value; }
    [MemoryPackOrder(12)] public RecordHolder YardsPerRush { get => holders[12]; set => holders[12] = value; }
    [MemoryPackOrder(13)] public RecordHolder LongestRush { get => holders[13]; set => holders[13] = value; }
    [MemoryPackOrder(14)] public RecordHolder Fumbles { get => holders[14]; set => holders[14] = value; }
    [MemoryPackOrder(15)] public RecordHolder Receptions { get => holders[15]; set => holders[15] = value; }
    [MemoryPackOrder(16)] public RecordHolder ReceivingYards { get => holders[16]; set => holders[16] = value; }
    [MemoryPackOrder(17)] public RecordHolder ReceivingTDs { get => holders[17]; set => holders[17] = value; }
    [MemoryPackOrder(18)] public RecordHolder YardsPerCatch { get => holders[18]; set => holders[18] = value; }
    [MemoryPackOrder(19)] public RecordHolder LongestReception { get => holders[19]; set => holders[19] = value; }
    [MemoryPackOrder(20)] public RecordHolder YardsAfterCatch { get => holders[20]; set => holders[20] = value; }
    [MemoryPackOrder(21)] public RecordHolder Drops { get => holders[21]; set => holders[21] = value; }
    [MemoryPackOrder(22)] public RecordHolder Targets { get => holders[22]; set => holders[22] = value; }
    [MemoryPackOrder(23)] public RecordHolder TotalTDs { get => holders[23]; set => holders[23] = value; }
    [MemoryPackOrder(24)] public RecordHolder Tackles { get => holders[24]; set => holders[24] = value; }
    [MemoryPackOrder(25)] public RecordHolder Sacks { get => holders[25]; set => holders[25] = value; }
    [MemoryPackOrder(26)] public RecordHolder Interceptions { get => holders[26]; set => holders[26] = value; }
    [MemoryPackOrder(27)] public RecordHolder TacklesForLoss { get => holders[27]; set => holders[27] = value; }
    [MemoryPackOrder(28)] public RecordHolder DefensiveTDs { get => holders[28]; set => holders[28] = value; }
    [MemoryPackOrder(29)] public RecordHolder KnockDowns { get => holders[29]; set => holders[29] = value; }
    [MemoryPackOrder(30)] public RecordHolder ForcedFumbles { get => holders[30]; set => holders[30] = value; }
    [MemoryPackOrder(31)] public RecordHolder FumbleRecoveries { get => holders[31]; set => holders[31] = value; }
    [MemoryPackOrder(32)] public RecordHolder FGMade { get => holders[32]; set => holders[32] = value; }
    [MemoryPackOrder(33)] public RecordHolder FGAttempted { get => holders[33]; set => holders[33] = value; }
    [MemoryPackOrder(34)] public RecordHolder XPMade { get => holders[34]; set => holders[34] = value; }
    [MemoryPackOrder(35)] public RecordHolder XPAttempted { get => holders[35]; set => holders[35] = value; }
    [MemoryPackOrder(36)] public RecordHolder Punts { get => holders[36]; set => holders[36] = value; }
    [MemoryPackOrder(37)] public RecordHolder PuntsInside20 { get => holders[37]; set => holders[37] = value; }
    [MemoryPackOrder(38)] public RecordHolder PuntTouchbacks { get => holders[38]; set => holders[38] = value; }
    [MemoryPackOrder(39)] public RecordHolder YardsPerPunt { get => holders[39]; set => holders[39] = value; }
    [MemoryPackOrder(40)] public RecordHolder PuntReturns { get => holders[40]; set => holders[40] = value; }
    [MemoryPackOrder(41)] public RecordHolder PuntReturnYards { get => holders[41]; set => holders[41] = value; }
    [MemoryPackOrder(42)] public RecordHolder YardsPerPuntReturn { get => holders[42]; set => holders[42] = value; }
    [MemoryPackOrder(43)] public RecordHolder PuntReturnTDs { get => holders[43]; set => holders[43] = value; }
    [MemoryPackOrder(44)] public RecordHolder KickReturns { get => holders[44]; set => holders[44] = value; }
    [MemoryPackOrder(45)] public RecordHolder KickReturnYards { get => holders[45]; set => holders[45] = value; }
    [MemoryPackOrder(46)] public RecordHolder YardsPerKickReturn { get => holders[46]; set => holders[46] = value; }
    [MemoryPackOrder(47)] public RecordHolder KickReturnTDs { get => holders[47]; set => holders[47] = value; }
    [MemoryPackOrder(48)] public RecordHolder TotalYards { get => holders[48]; set => holders[48] = value; }
    /// <summary>
    /// Slots 49 to 51 and slot 55 start at 10000, so an unheld row here reads 10000 and not 0; do
    /// not take that figure for a real result.
    /// </summary>
    [MemoryPackOrder(49)] public RecordHolder PassYardsAllowed { get => holders[49]; set => holders[49] = value; }
    [MemoryPackOrder(50)] public RecordHolder RushYardsAllowed { get => holders[50]; set => holders[50] = value; }
    [MemoryPackOrder(51)] public RecordHolder TotalYardsAllowed { get => holders[51]; set => holders[51] = value; }
    [MemoryPackOrder(52)] public RecordHolder Turnovers { get => holders[52]; set => holders[52] = value; }
    [MemoryPackOrder(53)] public RecordHolder TurnoverMargin { get => holders[53]; set => holders[53] = value; }
    [MemoryPackOrder(54)] public RecordHolder PointsScored { get => holders[54]; set => holders[54] = value; }
    [MemoryPackOrder(55)] public RecordHolder PointsAllowed { get => holders[55]; set => holders[55] = value; }
    [MemoryPackOrder(56)] public RecordHolder Wins { get => holders[56]; set => holders[56] = value; }
    [MemoryPackOrder(57)] public RecordHolder Losses { get => holders[57]; set => holders[57] = value; }
    [MemoryPackOrder(58)] public RecordHolder WinStreak { get => holders[58]; set => holders[58] = value; }
    [MemoryPackOrder(59)] public RecordHolder LossStreak { get => holders[59]; set => holders[59] = value; }

    /// <summary>
    /// Casts the enum value straight to the slot number, so RecordRow has to follow the table order
    /// from 0 to 59; a value outside that range throws IndexOutOfRangeException. There is no
    /// setter: replacing a holder goes through the named property.
    /// </summary>
    public RecordHolder this[RecordRow row] => holders[(int)row];

    // A row the file lacks reads as an empty holder, not as the new book's default.
    [MemoryPackOnDeserializing]
    private void ClearBeforeReading() => Array.Clear(holders);
}
