/*
 * Folds one statistics line into another in place, field by field, writing only to the total.
 * Nothing records which games were already added, so a caller must add each game once per total; a
 * repeat counts it twice. A new counter in PlayerStats needs its own statement here, or totals
 * will not carry it.
 */
namespace Korvel.Teams;

/// <summary>Carries a finished game line into a season line or a career total.</summary>
internal static class PlayerStatsTotals
{
    /// <summary>
    /// Adds every counter in field order, keeps the larger of the longest gains, and leaves out
    /// fumble-recovery yards and the season label.
    /// </summary>
    public static void AddGame(PlayerStats total, PlayerStats game)
    {
        // Reads both objects before writing, so a null argument throws here with no counter
        // changed.
        total.QBCompletions += game.QBCompletions;
        total.QBAttempts += game.QBAttempts;
        total.QBPassYards += game.QBPassYards;
        total.QBPassTDs += game.QBPassTDs;
        total.QBInts += game.QBInts;
        // A longest gain belongs to a single play: 45 against 62 gives 62, not 107. A total that
        // starts at 0 stays there if the game holds a negative value.
        total.QBLongestPass = Math.Max(total.QBLongestPass, game.QBLongestPass);
        total.RushAttempts += game.RushAttempts;
        // Yards are added with their sign, so a game of -4 takes a total of 50 down to 46.
        total.RushYards += game.RushYards;
        total.RushTDs += game.RushTDs;
        total.LongestRush = Math.Max(total.LongestRush, game.LongestRush);
        total.Receptions += game.Receptions;
        total.ReceivingYards += game.ReceivingYards;
        total.ReceivingTDs += game.ReceivingTDs;
        total.LongestReception = Math.Max(total.LongestReception, game.LongestReception);
        total.YardsAfterCatch += game.YardsAfterCatch;
        total.Drops += game.Drops;
        total.Fumbles += game.Fumbles;
        total.Targets += game.Targets;
        total.Tackles += game.Tackles;
        total.Sacks += game.Sacks;
        total.Safeties += game.Safeties;
        total.Interceptions += game.Interceptions;
        total.DefensiveTDs += game.DefensiveTDs;
        total.TacklesForLoss += game.TacklesForLoss;
        total.KnockDowns += game.KnockDowns;
        total.ForcedFumbles += game.ForcedFumbles;
        total.FumbleRecoveries += game.FumbleRecoveries;
        total.Penalties += game.Penalties;
        total.PenaltyYards += game.PenaltyYards;
        total.FGMade += game.FGMade;
        total.FGAttempted += game.FGAttempted;
        total.XPMade += game.XPMade;
        total.XPAttempted += game.XPAttempted;
        total.Punts += game.Punts;
        total.PuntsInside20 += game.PuntsInside20;
        total.PuntTouchbacks += game.PuntTouchbacks;
        total.PuntYards += game.PuntYards;
        total.PuntReturns += game.PuntReturns;
        total.PuntReturnYards += game.PuntReturnYards;
        total.PuntReturnTDs += game.PuntReturnTDs;
        total.KickReturns += game.KickReturns;
        total.KickReturnYards += game.KickReturnYards;
        total.KickReturnTDs += game.KickReturnTDs;
        total.QBTimesSacked += game.QBTimesSacked;
    }
}
