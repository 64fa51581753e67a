using Korvel.Engine.Core;
using Korvel.Startup;

namespace Korvel.Match;

/// <summary>Who celebrates, or is frustrated, at the end of a play, and with which event text.</summary>
public sealed partial class MatchManager
{
    private const int SquadSlots = 11;

    // By squad (player one's or the other) and formation slot: the same bodies all match, whichever side has the ball.
    private readonly CelebrationManager?[] userCelebrations = new CelebrationManager?[SquadSlots];
    private readonly CelebrationManager?[] compCelebrations = new CelebrationManager?[SquadSlots];

    /// <summary>The celebration of the player in a slot of player one's squad or the other; made on first use.</summary>
    public CelebrationManager? CelebrationOf(bool userSquad, int slot)
    {
        if (slot is < 0 or >= SquadSlots) return null;
        var squad = userSquad ? userCelebrations : compCelebrations;
        return squad[slot] ??= new CelebrationManager(Stats.Squads?.AnimatorOfSquadSlot(userSquad, slot), session);
    }

    /// <summary>What the player in a slot celebrates after the play, <see cref="CelebrationCategory.None"/> when nothing.</summary>
    public CelebrationCategory CelebrationCategoryOf(bool userSquad, int slot) =>
        slot is < 0 or >= SquadSlots ? CelebrationCategory.None : (userSquad ? userCelebrations : compCelebrations)[slot]?.celebrationCategory ?? CelebrationCategory.None;

    /// <summary>Everyone back to no celebration, before the next play is set up.</summary>
    public void ResetCelebrations()
    {
        foreach (var c in userCelebrations) c?.ResetCelebration();
        foreach (var c in compCelebrations) c?.ResetCelebration();
    }

    public void RemovePositiveCelebrations_Offense() => RemovePositiveCelebrations(session.View.IsPlayerOneOnOffense);

    public void RemovePositiveCelebrations_Defense() => RemovePositiveCelebrations(!session.View.IsPlayerOneOnOffense);

    private void RemovePositiveCelebrations(bool userSquad)
    {
        foreach (var c in userSquad ? userCelebrations : compCelebrations) c?.RemovePositiveCelebrations();
    }

    private void CelebrateSlot(bool offense, int slot, CelebrationCategory category, string text)
    {
        // A training lab plays no celebrations.
        if (session.InLab) return;
        CelebrationOf(offense == session.View.IsPlayerOneOnOffense, slot)?.SetCelebrationFromCategory(category, text);
    }

    /// <summary>The player of that side with this roster index; nobody when he is not among its eleven.</summary>
    private void Celebrate(bool offense, int rosterIndex, CelebrationCategory category, string text)
    {
        if (rosterIndex < 0 || Stats.Squads is not { } squads) return;
        for (int slot = 0; slot < SquadSlots; slot++)
        {
            if (squads.RosterIndex(offense, slot) != rosterIndex) continue;
            CelebrateSlot(offense, slot, category, text);
            return;
        }
    }

    private bool BallCarrierExists => Stats.Squads is { BallHolderRosterIndex: >= 0 };

    private void CelebrateBallCarrier(CelebrationCategory category, string text)
    {
        if (Stats.Squads is not { BallHolderRosterIndex: >= 0 and var index } squads) return;
        Celebrate(squads.BallHolderOnPlayerOneTeam == session.View.IsPlayerOneOnOffense, index, category, text);
    }

    /// <summary>A gain of more than 25 yards is celebrated when it and a draw of 0 to 99 reach 70; otherwise the play's celebrations stop there.</summary>
    public static bool BigPlayCelebrates(int yards, int draw) => yards + draw >= 70;

    /// <summary>A first down is celebrated on a gain of 5 or more with a draw of 70 or more, and always on fourth down.</summary>
    public static bool FirstDownCelebrates(int yards, int draw, int down) => (yards >= 5 && draw >= 70) || down == 4;

    /// <summary>The end of a play: the scorer, the taker of the ball, big plays, kicks, first downs and the penalized player.</summary>
    public void CheckForEndOfPlayCelebrations(PlayEndType playEndType, int yardsGainedOnPlay)
    {
        bool beyond = FieldManager.FurtherDownfield(record.DeadBallSpot, firstDown);
        int yards = playEndType == PlayEndType.Incomplete ? 0 : yardsGainedOnPlay;
        bool touchdown = playEndType == PlayEndType.Touchdown;
        var random = MatchRandom.Celebrations;

        if (touchdown) CelebrateBallCarrier(CelebrationCategory.Touchdown, runningPat ? "CONVERSION SUCCESSFUL" : "TOUCHDOWN");
        if (turnover && session.View.IsNotPunt && session.View.IsNotKickoff)
            CelebrateBallCarrier(CelebrationCategory.Generic, Stats.WasInterceptionOnPlay() ? "INTERCEPTION" : "FUMBLE RECOVERY");

        if (!touchdown && !turnover)
        {
            if (playEndType == PlayEndType.Incomplete)
            {
                Celebrate(false, Stats.PlayerIndex_DefendedPass, CelebrationCategory.DefensiveCelebration, "DEFENDED PASS");
                Celebrate(true, Stats.PlayerIndex_DroppedPass, CelebrationCategory.Frustrated, "DROPPED PASS");
            }
            bool thrown = play.ballWasThrown;
            if (session.View.IsRunOrPass && BallCarrierExists && yards > 25)
            {
                if (!BigPlayCelebrates(yards, random.Range(0, 100))) return;
                if (session.View.IsPassOrRPO && thrown && yards > 35) CelebrateSlot(true, QuarterbackSlot, CelebrationCategory.QBCelebration, "BIG THROW");
                if (session.View.IsRun || !thrown) CelebrateBallCarrier(CelebrationCategory.Generic, "BIG RUN");
                else Celebrate(true, Stats.PlayerIndex_Reception, CelebrationCategory.Generic, "BIG RECEPTION");
            }
            if (playEndType == PlayEndType.MissedFG) CelebrateSlot(true, MatchStatsManager.KickerSlot, CelebrationCategory.Frustrated, "MISSED FG");
            else if (playEndType == PlayEndType.MadeFG && !runningPat && random.Range(0, 100) <= 49)
                CelebrateSlot(true, MatchStatsManager.KickerSlot, CelebrationCategory.Generic, "MADE FG");
            if (beyond && playEndType != PlayEndType.Incomplete && !runningPat && BallCarrierExists)
            {
                int draw = random.Range(0, 100);
                if (!FirstDownCelebrates(yards, draw, Down)) return;
                if (session.View.IsPassOrRPO && play.ballWasThrownKickedOrHandedOff) CelebrateSlot(true, QuarterbackSlot, CelebrationCategory.QBCelebration, "FIRST DOWN");
                CelebrateBallCarrier(CelebrationCategory.FirstDownCelebration, "FIRST DOWN");
            }
            if (session.Penalties?.penaltyOnPlay is { } foul)
                Celebrate(foul.IsPenaltyOnTheOffense(), foul.GetPlayerIndex(), CelebrationCategory.UpsetWithCall, foul.text.ToUpperInvariant());
        }

        if (session.Penalties?.penaltyOnPlay is { } penalty)
        {
            if (penalty.IsPenaltyOnTheOffense()) RemovePositiveCelebrations_Offense();
            else RemovePositiveCelebrations_Defense();
        }
    }
}
