/*
 * Decides when a foul is flagged and makes it the pending penalty. Each public check first tests
 * whether fouls may be called at that moment, then runs one family of tests over the eleven
 * players of one or both sides. Each side offers at most one foul, and a draw settles it when both
 * do. Fouls seen by rule skip the random tests, but both routes end in SetPenaltyOnPlay, which
 * resets the decision state, announces the flag and starts the decision at once for a pre-play
 * foul. Later fouls stay pending until the decision is begun from elsewhere.
 */
using System.Numerics;
using Korvel.Startup;
using Korvel.Teams;

namespace Korvel.Match;

/// <summary>What a player's job on the play is, as far as the penalty checks care.</summary>
public enum PenaltyAssignment
{
    Other,
    /// <summary>
    /// Only offensive players with this assignment can be flagged for holding during the play.
    /// </summary>
    Block,
    /// <summary>
    /// Only defenders with this assignment can be flagged for holding before the ball is away.
    /// </summary>
    Coverage,
}

/// <summary>What the penalty checks need of the 22 on the field (the squads provide it), slot by slot 0 to 10.</summary>
public interface IMatchPenaltySquads
{
    /// <summary>The roster index of the player in a slot of the offense or the defense, or -1.</summary>
    int RosterIndex(bool offense, int slot);

    PenaltyAssignment Assignment(bool offense, int slot);

    /// <summary>
    /// The Z axis runs along the field: the snap check compares it with the ball's spot.
    /// </summary>
    Vector3 Position(bool offense, int slot);

    /// <summary>The offense's slot the ball was handed to on a run, or -1.</summary>
    int HandoffTargetSlot { get; }

    /// <summary>The offense's slot of the pass's target, or -1.</summary>
    int IntendedReceiverSlot { get; }

    /// <summary>The offense's slot a defender covers, or -1.</summary>
    int CoverageOnSlot(int defensiveSlot);

    /// <summary>The squads are the ones playing this match (a scripted match plays without them).</summary>
    bool IsOnField => true;
}

/// <summary>When fouls are flagged: five families of random checks at fixed moments of a play, and the immediate calls.</summary>
public sealed partial class PenaltyManager
{
    /// <summary>
    /// When null or not on the field, starters from the depth chart are tested instead, and only
    /// the pre-play and after-play families can flag anyone.
    /// </summary>
    public IMatchPenaltySquads? Squads { get; set; }

    /// <summary>Raised when a foul is flagged (score clock flag, announcer, the pre-play penalty window).</summary>
    public event Action<Penalty>? PenaltyFlagged;

    private enum Family { PrePlay, OnSnap, DuringPlay, BallInAir, AfterPlay }

    /// <summary>
    /// Reads only the displayed clock, so it holds from 0:14 down in any quarter; 0:15 is still
    /// outside.
    /// </summary>
    private static bool InsideLastFourteenSeconds => TimeManager.GetDisplayMinutes() == 0 && TimeManager.GetDisplaySeconds() <= 14;

    private bool KickingPlay => session.View.IsKickoff || session.View.IsPunt || session.View.IsFG;

    // The developer's speed simulation may be run with fouls switched off.
    private bool SimulationWithoutPenalties => session.Harness is { IsRunning: true, AllowsPenalties: false };

    /// <summary>
    /// Unlike the other checks, this one still runs on punts and field goals and in the last
    /// fourteen seconds; of the kicks, only kickoffs are left out.
    /// </summary>
    public void CheckForPenalty_BeforePlay()
    {
        if (session.View.IsKickoff || SimulationWithoutPenalties || IsPenaltyOnPlay()) return;
        RunFamily(Family.PrePlay);
    }

    public void CheckForPenalty_OnSnap()
    {
        // A pending penalty ends the check, so a random foul can't replace one already flagged.
        if (SimulationWithoutPenalties || IsPenaltyOnPlay() || InsideLastFourteenSeconds) return;
        RunFamily(Family.OnSnap);
    }

    public void CheckForPenalty_DuringPlay()
    {
        if (SimulationWithoutPenalties || KickingPlay || session.Match is { IsAttemptingKickoffConversion: true } || IsPenaltyOnPlay() || InsideLastFourteenSeconds) return;
        RunFamily(Family.DuringPlay);
    }

    public void CheckForPenalty_BallInAir()
    {
        if (SimulationWithoutPenalties || KickingPlay || session.Match is { IsAttemptingKickoffConversion: true } || IsPenaltyOnPlay() || InsideLastFourteenSeconds) return;
        RunFamily(Family.BallInAir);
    }

    public void CheckForPenalty_AfterPlay()
    {
        // A play marked as a turnover gets no after-play foul.
        if (SimulationWithoutPenalties || IsPenaltyOnPlay() || InsideLastFourteenSeconds || KickingPlay || session.View.IsTurnover
            || session.Match is { IsAttemptingKickoffConversion: true }) return;
        RunFamily(Family.AfterPlay);
    }

    private void RunFamily(Family family)
    {
        // The snap and after-play tests are written for defenders only. Test has no offense case
        // for them and would read a defender's position for an offensive slot, so the offense must
        // stay out here.
        bool offenseChecked = family is Family.PrePlay or Family.DuringPlay or Family.BallInAir;
        var offensePick = offenseChecked ? CheckSide(family, offense: true) : null;
        var defensePick = CheckSide(family, offense: false);
        DecideWhichPenaltyToApply(offensePick, defensePick);
    }

    public void DecideWhichPenaltyToApply(Penalty? offensePick, Penalty? defensePick)
    {
        // The draw is made only when both sides fouled; otherwise the single candidate, or null,
        // passes through.
        var taken = offensePick is not null && defensePick is not null
            ? MatchRandom.Stream.Range(0, 2) == 0 ? offensePick : defensePick
            : offensePick ?? defensePick;
        // Null must not go on from here: SetPenaltyOnPlay treats it as an order to clear the
        // state.
        if (taken is not null) SetPenaltyOnPlay(taken);
    }

    private Penalty? CheckSide(Family family, bool offense)
    {
        // Both sides share this list. The offense's pick survives the clearing for the defense
        // because a Penalty is a value, already copied out.
        reuseablePenaltyList.Clear();
        var team = offense ? PersistentData.GetOffensiveTeamData() : PersistentData.GetDefensiveTeamData();
        if (team is null) return null;
        for (int slot = 0; slot < 11; slot++)
        {
            int index = RosterIndexOf(team, offense, slot);
            if (team.GetPlayer(index) is not { } player) continue;
            if (Test(family, offense, slot, player, team) is { } foul) reuseablePenaltyList.Add(foul);
        }
        // Several players may foul in one check, but only one of them, drawn at random, is kept
        // for the side.
        return reuseablePenaltyList.Count == 0 ? null : reuseablePenaltyList[MatchRandom.Stream.Range(0, reuseablePenaltyList.Count)];
    }

    // Without squads the starters stand in for the eleven; only checks that need no positions on the field can flag them.
    private int RosterIndexOf(TeamData team, bool offense, int slot)
    {
        if (Squads is { IsOnField: true } squads) return squads.RosterIndex(offense, slot);
        var chart = team.TeamDepthChart;
        if (chart is null) return -1;
        int seen = 0;
        for (int i = 0; i < team.GetNumberOfPlayersOnRoster(); i++)
        {
            if (!chart.IsPlayerAStarter(i) || IsOnOtherUnit(chart, i, offense)) continue;
            // Counts matching starters in roster order, not by position. With offensive starters
            // at roster indexes 3, 8 and 9, slot 1 passes over 3 and returns 8.
            if (seen++ == slot) return i;
        }
        return -1;
    }

    private static bool IsOnOtherUnit(DepthChart chart, int index, bool offense)
    {
        var position = chart.GetStartingPosition_Generic(index);
        bool defensive = position is Position.DT or Position.DE or Position.OLB or Position.ILB or Position.CB or Position.FS or Position.SS;
        bool kicking = position is Position.K or Position.P;
        // The equality is true when the unit is the wrong one: a CB while the offense is checked
        // (true == true), or a WR while the defense is (false == false). Kickers and punters
        // belong to neither eleven.
        return kicking || defensive == offense;
    }

    /// <summary>
    /// Rules out ineligible players before calling PlayerFouls, so even a force flag can't flag
    /// someone whose position, assignment or distance doesn't fit. Cases guarded by "when offense"
    /// must stay above the plain case of the same family, which handles the defense.
    /// </summary>
    private Penalty? Test(Family family, bool offense, int slot, PlayerData player, TeamData team)
    {
        var position = player.PlayerPosition;
        int discipline = player.Discipline;
        string id = team.TeamID;
        switch (family)
        {
            case Family.PrePlay when offense:
                if (position is not (Position.WR or Position.TE or Position.OT or Position.G or Position.C)) return null;
                return PlayerFouls(discipline, RANGE_FALSESTART, OptFalseStart, forcePrePlayPenalty) ? Penalty.FalseStart(id, player) : null;
            case Family.PrePlay:
                if (position is not (Position.DT or Position.DE)) return null;
                return PlayerFouls(discipline, RANGE_ENCROACHMENT, OptEncroachment, forcePrePlayPenalty) ? Penalty.Encroachment(id, player) : null;
            case Family.OnSnap:
            {
                if (Squads is not { IsOnField: true } squads || position is not (Position.DT or Position.DE or Position.OLB or Position.ILB)) return null;
                float ballOn = session.Match?.ballOn ?? 0f;
                // Only defenders within three yards of the ball's spot, on either side of it, can
                // be offside; a linebacker five yards back is skipped.
                if (MathF.Abs(squads.Position(false, slot).Z - ballOn) > 3f * FieldManager.ONE_YARD) return null;
                return PlayerFouls(discipline, RANGE_OFFSIDES, OptDefenseOffsides, forceOnSnapPenalty) ? Penalty.Offsides(id, player) : null;
            }
            case Family.DuringPlay when offense:
            {
                if (Squads is not { IsOnField: true } squads || squads.Assignment(true, slot) != PenaltyAssignment.Block) return null;
                // The man who takes the handoff is the runner, so he can't hold even if his
                // assignment says Block.
                if (session.View.IsRun && squads.HandoffTargetSlot == slot) return null;
                if (position is not (Position.RB or Position.FB or Position.WR or Position.TE or Position.OT or Position.G or Position.C)) return null;
                return PlayerFouls(discipline, RANGE_HOLDING, OptOffensiveHolding, forceDuringPlayPenalty) ? Penalty.OffensiveHolding(id, player) : null;
            }
            case Family.DuringPlay:
            {
                // Defensive holding applies only to a pass play whose ball hasn't left yet; after
                // the throw, the ball-in-air family takes over.
                if (session.View.IsNotPass || session.View.BallIsThrownKickedOrHandedOff) return null;
                if (Squads is not { IsOnField: true } squads || squads.Assignment(false, slot) != PenaltyAssignment.Coverage) return null;
                // Uses the range and option of defensive pass interference, so changing either one
                // affects both fouls.
                return PlayerFouls(discipline, RANGE_DEF_PI, OptDefensivePassInterference, forceDuringPlayPenalty) ? Penalty.DefensiveHolding(id, player) : null;
            }
            case Family.BallInAir when offense:
            {
                if (Squads is not { IsOnField: true } squads || squads.IntendedReceiverSlot != slot) return null;
                if (position is not (Position.RB or Position.FB or Position.WR or Position.TE)) return null;
                return PlayerFouls(discipline, RANGE_OFF_PI, OptOffensivePassInterference, forceBallInAirPenalty) ? Penalty.OffensivePassInterference(id, player) : null;
            }
            case Family.BallInAir:
            {
                // The negative test must come first. A defender covering nobody reports -1, which
                // would otherwise match a missing target of -1 and lead to a position lookup for
                // slot -1.
                if (Squads is not { IsOnField: true } squads || squads.IntendedReceiverSlot is var target && (target < 0 || squads.CoverageOnSlot(slot) != target)) return null;
                // Coverage by assignment isn't enough: the defender must also be within eight
                // yards of the receiver in a straight line.
                if (Vector3.Distance(squads.Position(false, slot), squads.Position(true, target)) > 8f * FieldManager.ONE_YARD) return null;
                if (position is not (Position.OLB or Position.ILB or Position.CB or Position.FS or Position.SS)) return null;
                return PlayerFouls(discipline, RANGE_DEF_PI, OptDefensivePassInterference, forceBallInAirPenalty) ? Penalty.DefensivePassInterference(id, player) : null;
            }
            case Family.AfterPlay:
                // Any defender may be flagged, wherever he is on the field, so this test also
                // works without squads.
                if (position is not (Position.DT or Position.DE or Position.OLB or Position.ILB or Position.CB or Position.FS or Position.SS)) return null;
                return PlayerFouls(discipline, RANGE_FACEMASK, OptFacemask, forceAfterPlayPenalty) ? Penalty.Facemask(id, player) : null;
        }
        return null;
    }

    /// <summary>A foul the match sees by rule; the computer's pending snap stops whether or not the foul's option is on.</summary>
    public void CallPenaltyImmediately(PenaltyType type, string teamID, PlayerData? player)
    {
        if (SimulationWithoutPenalties) return;
        session.Match?.PlayCalling?.StopAISnapBallCoroutine();
        // An option that is off, or a type not listed, gives null and flags nothing. Pending
        // penalties aren't checked here, so a foul called this way replaces one already flagged.
        Penalty? penalty = type switch
        {
            PenaltyType.Encroachment when OptEncroachment => Penalty.Encroachment(teamID, player),
            PenaltyType.DelayOfGame when OptDelayOfGame => Penalty.DelayOfGame(teamID, player),
            PenaltyType.IllegalForwardPass when OptIllegalForwardPass => Penalty.IllegalForwardPass(teamID, player),
            PenaltyType.KickoffOutOfBounds when OptKickoffOutOfBounds => Penalty.KickoffOutOfBounds(teamID, player),
            PenaltyType.IntentionalGrounding when OptIntentionalGrounding => Penalty.IntentionalGrounding(teamID, player),
            _ => null,
        };
        if (penalty is not null) SetPenaltyOnPlay(penalty);
    }

    /// <summary>
    /// The single place where the pending penalty changes; null clears it.
    /// </summary>
    public void SetPenaltyOnPlay(Penalty? flagged)
    {
        penaltyOnPlay = flagged;
        // Must come before BeginDecision, which returns at once while deciding or decided is still
        // set from the previous foul.
        deciding = decided = windowOpen = false;
        session.Match?.WaitForPenaltyDecision(false);
        if (flagged is not { } penalty) return;
        bool onPlayerOneTeam = penalty.IsAgainstPlayerOne();
        session.Match?.record.Emit(new PlayEvent(PlayEventKind.PenaltyFlag, penalty.GetPlayerIndex(), onPlayerOneTeam, Value: (int)penalty.type));
        PenaltyFlagged?.Invoke(penalty);
        // Fouls during or after the play stop here with the penalty pending; the play isn't ended
        // by the flag.
        if (penalty.time != PenaltyTime.PrePlay) return;
        // Stopped before the snap: decided now, then the play ends so it is resolved.
        session.Match?.Squads?.EndPlayForPlayers();
        // BeginDecision reads down and distance from the match, so it can't run without one.
        if (session.Match is not null) BeginDecision();
    }

    public void ClearPenalty()
    {
        // Going through the setter also closes the window state and releases a match waiting for
        // an answer.
        SetPenaltyOnPlay(null);
        RandomizePenaltyCheckTime();
        if (MatchSettings.IsSpectateMode) session.Match?.AllowSnap(0);
    }
}
