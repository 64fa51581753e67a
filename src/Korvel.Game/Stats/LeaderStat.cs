/*
 * Defines each league-leaders statistic as data, so one set of rules serves both the top-five
 * tables and the full rankings. A LeaderStat carries a function that turns a PlayerStats line and
 * a per-game divisor into a float, plus the conditions for being listed. EntersCategory decides
 * whether a line belongs to a category at all, and QualifiesFor then adds the statistic's own
 * condition. For a full ranking, RankingValue has to come first, because RankingRemoves tests the
 * number it returns. ByCategory holds the statistics by position, and LeagueLeaders picks them by
 * literal indexes, so their order is part of the contract.
 */
namespace Korvel.Stats;

/// <summary>
/// The choice affects more than the text, because RankingValue branches on it: 3 field goals made
/// of 4 give 0.75 from Value, which becomes 75 under Percentage and would stay 0.75 under the other
/// members. The scaling leaves a zero at exactly 0, so the zero test in RankingRemoves gives the
/// same answer for a scaled value as for a plain one.
/// </summary>
public enum LeaderDisplay
{
    /// <summary>
    /// Used by the plain counts and by qbRating. No rounding is done in RankingValue, so if Value
    /// returns a fraction, that fraction still takes part in the comparison even though the display
    /// has no decimals.
    /// </summary>
    Integer,
    /// <summary>
    /// Used by the per-game and per-attempt averages. The value itself keeps its full precision:
    /// 250 yards over 3 games is compared as 83.333, not 83.3, so two players showing the same text
    /// can still differ in value.
    /// </summary>
    OneDecimal,
    /// <summary>Kept as a fraction in the tables, shown (and ranked) times 100.</summary>
    Percentage,
}

/// <summary>
/// One league-leaders statistic: its category and block, its value from a season line and the weeks gone,
/// most or fewest, the further condition a player must meet, and its titles.
/// </summary>
/// <param name="Value">The value from a season line and the per-game divisor (the weeks gone, at least 1).</param>
/// <param name="Qualifies">The condition for an entry (a rate's divisor, a fewest statistic's minimum); null: every player of the category.</param>
/// <param name="RankingKeepsZero">The full ranking keeps zero values and removes players failing <paramref name="Qualifies"/> instead.</param>
public sealed record LeaderStat(
    string Stem,
    int Category,
    int Block,
    bool Fewest,
    string BlockTitle,
    string RankingTitle,
    LeaderDisplay ShownAs,
    Func<PlayerStats, int, float> Value,
    Func<PlayerStats, bool>? Qualifies = null,
    bool RankingKeepsZero = false)
{
    /// <summary>
    /// These numbers are the outer indexes of ByCategory as well as the cases of EntersCategory, so
    /// a category's rows must stay at the position its constant names. The Block of each entry
    /// likewise equals its position in the inner array: drops is Receiving, block 6, and sits at
    /// ByCategory[2][6]. Moving an entry means changing its Block and the literal indexes in
    /// LeagueLeaders together. A category outside 0 to 5 gets false from EntersCategory but is out
    /// of range for ByCategory.
    /// </summary>
    public const int Passing = 0, Rushing = 1, Receiving = 2, Defense = 3, Kicking = 4, Returns = 5;

    /// <summary>
    /// Without a condition everyone passes, so a plain count such as passYards never fails here.
    /// This is narrower than EntersCategory: a punter with no field goal attempts enters Kicking
    /// but fails fgPercentage. The minimums are inclusive, so 30 pass attempts qualify for qbInts
    /// and 29 do not. RankingRemoves asks this only for Fewest or RankingKeepsZero statistics; for
    /// the others it looks at the value alone.
    /// </summary>
    public bool QualifiesFor(PlayerStats s) => Qualifies is null || Qualifies(s);

    /// <summary>The value as the full ranking sorts and shows it (percentages times 100).</summary>
    public float RankingValue(PlayerStats s, int games) => ShownAs == LeaderDisplay.Percentage ? Value(s, games) * 100f : Value(s, games);

    /// <summary>Whether the full ranking drops the player: under a fewest statistic's minimum, without a kept rate's divisor, or at exactly 0.</summary>
    public bool RankingRemoves(PlayerStats s, float rankingValue) => Fewest || RankingKeepsZero ? !QualifiesFor(s) : rankingValue == 0f;

    /// <summary>
    /// The cast comes before the division, so 7 yards on 2 carries give 3.5 rather than the 3 of
    /// integer division. A zero count returns exactly 0, which RankingRemoves can recognise.
    /// Without that guard 0 / 0 would be NaN: it does not equal 0, so the zero test would keep it,
    /// and since its comparisons are false LeaderTable.Offer would put it in row 0. A negative
    /// total stays negative, so -6 yards on 3 carries give -2. Per-game values do not pass through
    /// here and rely on their divisor being at least 1.
    /// </summary>
    private static float Ratio(int total, int count) => count == 0 ? 0f : (float)total / count;

    /// <summary>Every statistic, by category and block order.</summary>
    public static readonly LeaderStat[][] ByCategory =
    {
        new LeaderStat[]
        {
            new("qbRating", Passing, 0, false, "QB RATING (RAT)", "QB RATING (RAT)", LeaderDisplay.Integer, static (s, _) => s.GetQBRating()),
            new("passYards", Passing, 1, false, "TOTAL PASS YARDS (YDS)", "TOTAL PASS YARDS (YRD)", LeaderDisplay.Integer, static (s, _) => s.QBPassYards),
            new("passTDs", Passing, 2, false, "PASS TOUCHDOWNS (TDS)", "PASS TOUCHDOWNS (TDS)", LeaderDisplay.Integer, static (s, _) => s.QBPassTDs),
            new("compPer", Passing, 3, false, "COMPLETION PERCENTAGE (PER)", "COMPLETION PERCENTAGE (PER)", LeaderDisplay.Percentage,
                static (s, _) => Ratio(s.QBCompletions, s.QBAttempts), static s => s.QBAttempts > 0, RankingKeepsZero: true),
            new("passYardsPerGame", Passing, 4, false, "PASS YARDS PER GAME (YPG)", "PASS YARDS PER GAME (YPG)", LeaderDisplay.OneDecimal,
                static (s, games) => (float)s.QBPassYards / games),
            new("passYardsPerPass", Passing, 5, false, "YARDS PER COMPLETION (YPC)", "YARDS PER COMPLETION (YPC)", LeaderDisplay.OneDecimal,
                static (s, _) => Ratio(s.QBPassYards, s.QBCompletions), static s => s.QBCompletions >= 1, RankingKeepsZero: true),
            new("qbInts", Passing, 6, true, "INTERCEPTIONS (INT)          <size=24>*MIN 30 ATTEMPTS</size>", "INTERCEPTIONS (INT)", LeaderDisplay.Integer,
                static (s, _) => s.QBInts, static s => s.QBAttempts >= 30),
            new("passComp", Passing, 7, false, "PASS COMPLETIONS (COM)", "PASS COMPLETIONS (COM)", LeaderDisplay.Integer, static (s, _) => s.QBCompletions),
            new("passAtt", Passing, 8, false, "PASS ATTEMPTS (ATT)", "PASS ATTEMPTS (ATT)", LeaderDisplay.Integer, static (s, _) => s.QBAttempts),
        },
        new LeaderStat[]
        {
            new("rushYards", Rushing, 0, false, "RUSH YARDS (YDS)", "RUSH YARDS (YDS)", LeaderDisplay.Integer, static (s, _) => s.RushYards),
            new("rushTDs", Rushing, 1, false, "TOUCHDOWNS (TDS)", "TOUCHDOWNS (TDS)", LeaderDisplay.Integer, static (s, _) => s.RushTDs),
            new("yardsPerRush", Rushing, 2, false, "YARDS PER CARRY (YPC)", "YARDS PER CARRY (YPC)", LeaderDisplay.OneDecimal,
                static (s, _) => Ratio(s.RushYards, s.RushAttempts), static s => s.RushAttempts > 0, RankingKeepsZero: true),
            new("yardsPerGame", Rushing, 3, false, "YARDS PER GAME (YPG)", "YARDS PER GAME (YPG)", LeaderDisplay.OneDecimal,
                static (s, games) => (float)s.RushYards / games),
            new("rushAttempts", Rushing, 4, false, "CARRIES (CAR)", "CARRIES (CAR)", LeaderDisplay.Integer, static (s, _) => s.RushAttempts),
            new("fumbles", Rushing, 5, true, "FUMBLES (FUM)                   <size=24>*MIN 30 CARRIES</size>", "FUMBLES (FUM)", LeaderDisplay.Integer,
                static (s, _) => s.Fumbles, static s => s.RushAttempts >= 30),
        },
        new LeaderStat[]
        {
            new("recYards", Receiving, 0, false, "RECEIVING YARDS (YDS)", "RECEIVING YARDS (YDS)", LeaderDisplay.Integer, static (s, _) => s.ReceivingYards),
            new("recTDs", Receiving, 1, false, "TOUCHDOWNS (TDS)", "TOUCHDOWNS (TDS)", LeaderDisplay.Integer, static (s, _) => s.ReceivingTDs),
            new("yardsPerCatch", Receiving, 2, false, "YARDS PER CATCH (YPC)", "YARDS PER CATCH (YPC)", LeaderDisplay.OneDecimal,
                static (s, _) => Ratio(s.ReceivingYards, s.Receptions), static s => s.Receptions > 0, RankingKeepsZero: true),
            new("recYardsPerGame", Receiving, 3, false, "YARDS PER GAME (YPG)", "YARDS PER GAME (YPG)", LeaderDisplay.OneDecimal,
                static (s, games) => (float)s.ReceivingYards / games),
            new("catches", Receiving, 4, false, "RECEPTIONS (REC)", "RECEPTIONS (REC)", LeaderDisplay.Integer, static (s, _) => s.Receptions),
            new("yac", Receiving, 5, false, "YARDS AFTER CATCH (YAC)", "YARDS AFTER CATCH (YAC)", LeaderDisplay.Integer, static (s, _) => s.YardsAfterCatch),
            new("drops", Receiving, 6, true, "DROPS (DRP)                     <size=24>*MIN 20 RECEPTIONS</size>", "DROPS (DRP)", LeaderDisplay.Integer,
                static (s, _) => s.Drops, static s => s.Receptions >= 20),
        },
        new LeaderStat[]
        {
            new("tackles", Defense, 0, false, "TACKLES (TKL)", "TACKLES (TKL)", LeaderDisplay.Integer, static (s, _) => s.Tackles),
            new("sacks", Defense, 1, false, "SACKS (SCK)", "SACKS (SCK)", LeaderDisplay.Integer, static (s, _) => s.Sacks),
            new("ints", Defense, 2, false, "INTERCEPTIONS (INT)", "INTERCEPTIONS (INT)", LeaderDisplay.Integer, static (s, _) => s.Interceptions),
            new("deflectedPasses", Defense, 3, false, "DEFLECTED PASSES (DP)", "DEFLECTED PASSES (DP)", LeaderDisplay.Integer, static (s, _) => s.KnockDowns),
            new("tacklesForLoss", Defense, 4, false, "TACKLES FOR LOSS (TFL)", "TACKLES FOR LOSS (TFL)", LeaderDisplay.Integer, static (s, _) => s.TacklesForLoss),
            new("forcedFumbles", Defense, 5, false, "FORCED FUMBLES (FF)", "FORCED FUMBLES (FF)", LeaderDisplay.Integer, static (s, _) => s.ForcedFumbles),
            new("fumRec", Defense, 6, false, "FUMBLE RECOVERIES (REC)", "FUMBLE RECOVERIRES (REC)", LeaderDisplay.Integer, static (s, _) => s.FumbleRecoveries),
            new("defTDs", Defense, 7, false, "TOUCHDOWNS (TDS)", "DEFENSIVE TOUCHDOWNS (TDS)", LeaderDisplay.Integer, static (s, _) => s.DefensiveTDs),
        },
        new LeaderStat[]
        {
            new("fgAttempts", Kicking, 0, false, "FG ATTEMPTS (ATT)", "FG ATTEMPTS (ATT)", LeaderDisplay.Integer, static (s, _) => s.FGAttempted),
            new("fgPercentage", Kicking, 1, false, "FG PERCENTAGE (PER)", "FG AVERAGE (AVG)", LeaderDisplay.Percentage,
                static (s, _) => Ratio(s.FGMade, s.FGAttempted), static s => s.FGAttempted > 0),
            new("xpAttempts", Kicking, 2, false, "PAT ATTEMPTS (ATT)", "XP ATTEMPTS (ATT)", LeaderDisplay.Integer, static (s, _) => s.XPAttempted),
            new("xpPercentage", Kicking, 3, false, "PAT PERCENTAGE (PER)", "XP AVERAGE (AVG)", LeaderDisplay.Percentage,
                static (s, _) => Ratio(s.XPMade, s.XPAttempted), static s => s.XPAttempted > 0),
            new("punts", Kicking, 4, false, "PUNTS (ATT)", "PUNTS (ATT)", LeaderDisplay.Integer, static (s, _) => s.Punts),
            new("puntAverage", Kicking, 5, false, "PUNT AVERAGE (AVG)", "PUNT AVERAGE (AVG)", LeaderDisplay.OneDecimal,
                static (s, _) => Ratio(s.PuntYards, s.Punts), static s => s.Punts > 0),
            new("puntsIn20", Kicking, 6, false, "PUNTS INSIDE 20 (IN 20)", "PUNTS INSIDE 20 (IN 20)", LeaderDisplay.Integer, static (s, _) => s.PuntsInside20),
        },
        new LeaderStat[]
        {
            new("kickReturns", Returns, 0, false, "KICK RETURNS (KRET)", "KICK RETURNS (ATT)", LeaderDisplay.Integer, static (s, _) => s.KickReturns),
            new("kickReturnAverage", Returns, 1, false, "KICK RETURN AVERAGE (AVG)", "KICK RETURN AVERAGE (AVG)", LeaderDisplay.OneDecimal,
                static (s, _) => Ratio(s.KickReturnYards, s.KickReturns), static s => s.KickReturns > 0),
            new("kickReturnTDs", Returns, 2, false, "KICK RETURN TDS (TDS)", "KICK RETURN TOUCHDOWNS (TDS)", LeaderDisplay.Integer, static (s, _) => s.KickReturnTDs),
            new("puntReturns", Returns, 3, false, "PUNT RETURNS (PRET)", "PUNT RETURNS (ATT)", LeaderDisplay.Integer, static (s, _) => s.PuntReturns),
            new("puntReturnAverage", Returns, 4, false, "PUNT RETURN AVERAGE (AVG)", "PUNT RETURN AVERAGE (AVG)", LeaderDisplay.OneDecimal,
                static (s, _) => Ratio(s.PuntReturnYards, s.PuntReturns), static s => s.PuntReturns > 0),
            new("puntReturnTDs", Returns, 5, false, "PUNT RETURN TDS (TDS)", "PUNT RETURN TOUCHDOWNS (TDS)", LeaderDisplay.Integer, static (s, _) => s.PuntReturnTDs),
        },
    };

    /// <summary>Whether a season line takes part in a category at all.</summary>
    public static bool EntersCategory(PlayerStats s, int category) => category switch
    {
        Passing => s.QBAttempts >= 1,
        Rushing => s.RushAttempts >= 1,
        Receiving => s.Receptions >= 1,
        Defense => s.Tackles >= 1 || s.Interceptions >= 1 || s.KnockDowns >= 1,
        Kicking => s.FGAttempted >= 1 || s.XPAttempted >= 1 || s.Punts >= 1,
        Returns => s.KickReturns >= 1 || s.PuntReturns >= 1,
        _ => false,
    };
}
