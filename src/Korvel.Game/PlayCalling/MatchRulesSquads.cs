/*
 * Answers questions about the players on the field by side and slot number, reading the squads
 * afresh on each call and keeping no state. Lookups go through Squads, which is null unless the
 * current match is played by the live PlayersManager. A missing squad, slot or player then yields
 * a neutral answer (-1, false, Other, the zero vector or null), not an exception.
 */
using System.Numerics;
using Korvel.AI;
using Korvel.Match;
using Korvel.PlayModel;

namespace Korvel.PlayCalling;

/// <summary>What the penalty checks and the per-play statistics read of the 22 on the field, answered from the squads.</summary>
public sealed class MatchRulesSquads : IMatchPenaltySquads, IMatchStatSquads
{
    // A match may be played by other squads (a scripted one); then the rules do without these.
    private static PlayersManager? Squads => PlayersManager.instance is { } squads && ReferenceEquals(MatchManager.instance?.Squads, squads) ? squads : null;

    public bool IsOnField => Squads is not null;

    /// <summary>Gives the match's penalty and statistics managers their view of the squads.</summary>
    public static void Attach(MatchManager match)
    {
        var rules = new MatchRulesSquads();
        // Both managers are optional on the match object, and one rules object can serve both
        // because it holds no fields.
        if (match.GetComponent<PenaltyManager>() is { } penalties) penalties.Squads = rules;
        if (match.GetComponent<MatchStatsManager>() is { } stats) stats.Squads = rules;
    }

    /// <summary>
    /// Picks the list by who has the ball, unlike AnimatorOfSquadSlot, which picks it by whose
    /// squad it is. A slot below 0 or past the end gives null.
    /// </summary>
    private static PlayerAI? At(bool offense, int slot) =>
        Squads is { } squads && (offense ? squads.OffensivePlayers : squads.DefensivePlayers) is { } list && slot >= 0 && slot < list.Count ? list[slot] : null;

    public int RosterIndex(bool offense, int slot) => At(offense, slot)?.indexOnTeam ?? -1;

    /// <summary>
    /// An empty slot makes the switched value null, which no named case matches, so it ends as
    /// Other.
    /// </summary>
    public PenaltyAssignment Assignment(bool offense, int slot) => At(offense, slot)?.playAssignment switch
    {
        PlayAssignment.BlockByBallCarrier or PlayAssignment.BlockInPlace or PlayAssignment.PassBlock => PenaltyAssignment.Block,
        PlayAssignment.ManCoverage or PlayAssignment.ZoneCoverage => PenaltyAssignment.Coverage,
        _ => PenaltyAssignment.Other,
    };

    public Vector3 Position(bool offense, int slot) => At(offense, slot) is { } player ? player.trans.Position : Vector3.Zero;

    public int HandoffTargetSlot => PlayManager.instance?.handOffTargetIndex ?? -1;

    public int IntendedReceiverSlot => Squads?.intendedReceiver?.indexInFormation ?? -1;

    public int CoverageOnSlot(int defensiveSlot) => At(false, defensiveSlot)?.coverageOn?.indexInFormation ?? -1;

    public int BallHolderRosterIndex => Squads?.ballHolderScript?.indexOnTeam ?? -1;

    public bool BallHolderOnPlayerOneTeam => Squads?.ballHolderScript?.onUserTeam ?? false;

    public int QuarterbackRosterIndex(bool offense) => RosterIndex(offense, 5);

    public Korvel.Engine.Animation.Animator? AnimatorOfSquadSlot(bool userSquad, int slot) =>
        Squads is { } squads && (userSquad ? squads.curUserScriptRef : squads.curCompScriptRef) is { } list && slot >= 0 && slot < list.Count ? list[slot].anim : null;
}
