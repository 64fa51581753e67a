/*
 * Fills the current game records of two teams and their starters with random but mutually
 * consistent figures. Play wraps each team in a Side, which resolves the starters once and carries
 * touchdowns, punts, scores and lost fumbles from one step to the next. Offense runs for both
 * sides first, calling Defend for the opposing defence, then Returns uses the drive results and
 * Finish derives what depends on the final score. Every figure comes from the one generator passed
 * in, so adding, removing or reordering a draw changes all later figures for the same seed.
 */
using Korvel.Engine.Core;
using Korvel.Teams;

namespace Korvel.Stats;

/// <summary>
/// Plausible box scores for the fixture league, drawn from a seeded generator: each side's drives end in scores,
/// punts and turnovers, and every yard and catch is given to a starter, so team and player figures agree.
/// Not the game's simulation: it ignores ratings and exists to fill statistics for tools, tests and benchmarks.
/// </summary>
internal static class FixtureBoxScore
{
    private const float LostFumbleChance = 0.5f;
    /// <summary>
    /// Tested only on passes already incomplete: at an accuracy of 0.60 about 0.40 × 0.08, or 3.2%
    /// of targets, count as drops.
    /// </summary>
    private const float DropChance = 0.08f;

    /// <summary>
    /// Both offences must run before any returns, which read the other side's Scores and Punts, and
    /// Finish must come last because defensive and return touchdowns still raise the score. Player
    /// lines should start at zero, since team figures are read back from their running totals.
    /// </summary>
    public static void Play(TeamData home, TeamData away, SeededRandom r)
    {
        var homeSide = new Side(home);
        var awaySide = new Side(away);
        Offense(homeSide, awaySide, r);
        Offense(awaySide, homeSide, r);
        Returns(homeSide, awaySide, r);
        Returns(awaySide, homeSide, r);
        Finish(homeSide, awaySide, r);
        Finish(awaySide, homeSide, r);
    }

    /// <summary>One team's starters and its game records.</summary>
    private sealed class Side
    {
        public readonly TeamData Team;
        public readonly TeamGameStats Game;
        public readonly int Qb, Rb1, Rb2, Te, Kicker, Punter, KickReturner, PuntReturner;
        public readonly int[] Receivers;
        public readonly int[] Defenders;
        public readonly int[] Front;
        public readonly int[] Backs;
        /// <summary>
        /// Set by Offense and read later: Scores and Punts by the opponent's Returns, FumblesLost
        /// by Finish.
        /// </summary>
        public int Touchdowns, Punts, Scores, FumblesLost;

        /// <summary>
        /// Needs a depth chart on the team. A missing game record is created and stored on the
        /// team, while an existing one is kept and added to.
        /// </summary>
        public Side(TeamData team)
        {
            Team = team;
            Game = team.CurrentGameStats ??= new TeamGameStats();
            var c = team.TeamDepthChart!;
            Qb = c.GetStartingQBIndex();
            Rb1 = c.GetStartingRB1Index();
            Rb2 = c.GetStartingRB2Index();
            Te = c.GetStartingTE1Index();
            Kicker = c.GetStartingKickerIndex();
            Punter = c.GetStartingPunterIndex();
            KickReturner = c.GetStartingKickReturnerIndex();
            PuntReturner = c.GetStartingPuntReturnerIndex();
            // The order matches targetShares, so the tight end and first back take the fourth and
            // fifth shares.
            Receivers = new[] { c.GetStartingWR1Index(), c.GetStartingWR2Index(), c.GetStartingWR3Index(), Te, Rb1 };
            // A three-man line is read from the 3-4 end slots plus the nose tackle, any other
            // count from the four 4-3 slots.
            Front = c.NumberOfDLUsed == 3
                ? new[] { c.GetStartingLDEIndex_34(), c.GetStartingNTIndex(), c.GetStartingRDEIndex_34() }
                : new[] { c.GetStartingLDEIndex_43(), c.GetStartingLDTIndex(), c.GetStartingRDTIndex(), c.GetStartingRDEIndex_43() };
            var linebackers = c.NumberOfLBUsed == 3
                ? new[] { c.GetStartingWLBIndex(), c.GetStartingMLBIndex(), c.GetStartingSLBIndex() }
                : new[] { c.GetStartingLOLBIndex(), c.GetStartingLILBIndex(), c.GetStartingRILBIndex(), c.GetStartingROLBIndex() };
            Backs = new[] { c.GetStartingLCBIndex(), c.GetStartingRCBIndex(), c.GetStartingSSIndex(), c.GetStartingFSIndex() };
            // Front must stay first: Defend picks a lineman by drawing an index below Front.Length
            // in this array.
            Defenders = Front.Concat(linebackers).Concat(Backs).ToArray();
        }

        /// <summary>The game line of a slot; a throwaway line for a slot without a player.</summary>
        public PlayerStats Line(int slot) => Team.GetPlayer(slot)?.CurrentGameStats ?? new PlayerStats();
    }

    /// <summary>
    /// Sums to 1, one share for each entry of Side.Receivers.
    /// </summary>
    private static readonly float[] targetShares = { 0.30f, 0.22f, 0.15f, 0.18f, 0.15f };

    private static void Offense(Side o, Side d, SeededRandom r)
    {
        var qb = o.Line(o.Qb);
        // Touchdowns are fixed first and then split, so passing and rushing touchdowns add up to
        // the total that the score and extra points use.
        o.Touchdowns = r.RangeInclusive(0, 5);
        int passTDs = r.RangeInclusive(0, o.Touchdowns);
        int rushTDs = o.Touchdowns - passTDs;

        // Passing: every attempt has a target; completions carry the yards.
        int attempts = r.RangeInclusive(22, 44);
        float accuracy = r.Range(0.52f, 0.74f);
        qb.QBAttempts += attempts;
        var catches = new List<int>();
        for (int a = 0; a < attempts; a++)
        {
            int receiver = o.Receivers[Weighted(targetShares, r)];
            var line = o.Line(receiver);
            line.Targets++;
            if (r.Value >= accuracy)
            {
                if (r.Value < DropChance) line.Drops++;
                continue;
            }
            // About 8% of catches are long gains; at most half the yards, rounded down, come after
            // the catch, so 15 yards allow 0 to 7.
            int yards = r.Value < 0.08f ? r.RangeInclusive(25, 70) : r.RangeInclusive(2, 22);
            int afterCatch = r.RangeInclusive(0, Math.Max(0, yards / 2));
            line.Receptions++;
            line.ReceivingYards += yards;
            line.YardsAfterCatch += afterCatch;
            line.LongestReception = Math.Max(line.LongestReception, yards);
            qb.QBCompletions++;
            qb.QBPassYards += yards;
            qb.QBLongestPass = Math.Max(qb.QBLongestPass, yards);
            catches.Add(receiver);
        }
        // Each scoring pass goes to a receiver drawn from the actual catches, so nobody scores
        // without a reception and busy receivers score more often. The count check avoids drawing
        // from an empty list.
        for (int t = 0; t < passTDs && catches.Count > 0; t++)
        {
            qb.QBPassTDs++;
            o.Line(catches[r.Range(0, catches.Count)]).ReceivingTDs++;
        }
        // The second test is a fresh draw: 45% no interception, 0.55 × 0.7 = 38.5% one, and the
        // remaining 16.5% two or three.
        qb.QBInts += r.Value < 0.45f ? 0 : r.Value < 0.7f ? 1 : r.RangeInclusive(2, 3);
        int sacked = r.RangeInclusive(0, 5);
        qb.QBTimesSacked += sacked;
        o.Game.passYards += qb.QBPassYards;
        // A sack is a pass play but not an attempt, so it is added here and left out of
        // QBAttempts.
        o.Game.totalPassPlays += attempts + sacked;
        o.Game.droppedPasses = 0;
        foreach (var slot in o.Receivers) o.Game.droppedPasses += o.Line(slot).Drops;

        // Running: the first back carries most, the quarterback a few times.
        int rushYards = 0;
        int carries = 0;
        // The array is built before the loop, so all three carry counts are drawn before any
        // yardage.
        foreach (var (slot, count) in new[] { (o.Rb1, r.RangeInclusive(12, 25)), (o.Rb2, r.RangeInclusive(2, 8)), (o.Qb, r.RangeInclusive(1, 5)) })
        {
            var line = o.Line(slot);
            for (int c = 0; c < count; c++)
            {
                int yards = r.Value < 0.07f ? r.RangeInclusive(15, 60) : r.RangeInclusive(-3, 9);
                line.RushAttempts++;
                line.RushYards += yards;
                line.LongestRush = Math.Max(line.LongestRush, yards);
                rushYards += yards;
            }
            carries += count;
        }
        // One draw gives all rushing touchdowns to a single player, the first back three times in
        // four.
        o.Line(r.Value < 0.75f ? o.Rb1 : o.Qb).RushTDs += rushTDs;
        o.Game.rushYards += rushYards;
        o.Game.totalRunPlays += carries;

        if (r.Value < 0.3f)
        {
            o.Line(o.Rb1).Fumbles++;
            d.Line(d.Defenders[r.Range(0, d.Defenders.Length)]).ForcedFumbles++;
            d.Game.forcedFumbles++;
            // A fumble happens in 30% of games and half of those are lost, about 15% overall; the
            // recoverer is drawn separately from the defender who forced it.
            if (r.Value < LostFumbleChance)
            {
                o.FumblesLost++;
                d.Line(d.Defenders[r.Range(0, d.Defenders.Length)]).FumbleRecoveries++;
                d.Game.fumbleRecoveries++;
            }
        }

        // Must follow the passing and running figures: each carry and completion yields one
        // tackle, and QBInts decides the defence's interceptions.
        Defend(d, qb, sacked, carries + qb.QBCompletions, r);

        // Kicking: extra points after touchdowns, field goals on stalled drives.
        var kicker = o.Line(o.Kicker);
        kicker.XPAttempted += o.Touchdowns;
        for (int t = 0; t < o.Touchdowns; t++) if (r.Value < 0.95f) kicker.XPMade++;
        int fieldGoals = r.RangeInclusive(0, 4);
        kicker.FGAttempted += fieldGoals;
        for (int f = 0; f < fieldGoals; f++) if (r.Value < 0.82f) kicker.FGMade++;
        var punter = o.Line(o.Punter);
        o.Punts = r.RangeInclusive(2, 7);
        punter.Punts += o.Punts;
        for (int p = 0; p < o.Punts; p++)
        {
            punter.PuntYards += r.RangeInclusive(34, 56);
            // The two outcomes exclude each other: 35% land inside the 20, then 12% of the rest,
            // about 7.8%, are touchbacks.
            if (r.Value < 0.35f) punter.PuntsInside20++;
            else if (r.Value < 0.12f) punter.PuntTouchbacks++;
        }
        // Added rather than assigned, because a defensive touchdown may already have scored for
        // this side. Three touchdowns, two extra points and one field goal give 18 + 2 + 3 = 23
        // points and 4 Scores.
        o.Game.score += o.Touchdowns * 6 + kicker.XPMade + kicker.FGMade * 3;
        o.Scores = o.Touchdowns + kicker.FGMade;
    }

    /// <summary>The defence's tackles, sacks, interceptions, deflections and tackles for loss against one offence.</summary>
    private static void Defend(Side d, PlayerStats qb, int sacks, int ballCarriers, SeededRandom r)
    {
        for (int s = 0; s < sacks; s++)
        {
            // Seven sacks in ten go to the front; the others are drawn from all defenders, linemen
            // included.
            var line = d.Line(d.Defenders[r.Value < 0.7f ? r.Range(0, d.Front.Length) : r.Range(0, d.Defenders.Length)]);
            line.Sacks++;
            line.Tackles++;
            line.TacklesForLoss++;
            d.Game.tacklesForLoss++;
        }
        d.Game.sacks += sacks;
        for (int t = 0; t < ballCarriers; t++) d.Line(d.Defenders[r.Range(0, d.Defenders.Length)]).Tackles++;
        int losses = r.RangeInclusive(1, 5);
        // These add no tackle, since the tackles of running plays and catches are counted above.
        for (int t = 0; t < losses; t++) d.Line(d.Defenders[r.Range(0, d.Defenders.Length)]).TacklesForLoss++;
        d.Game.tacklesForLoss += losses;
        for (int i = 0; i < qb.QBInts; i++) d.Line(d.Backs[r.Range(0, d.Backs.Length)]).Interceptions++;
        d.Game.interceptions += qb.QBInts;
        int deflections = r.RangeInclusive(1, 6);
        for (int k = 0; k < deflections; k++) d.Line(d.Backs[r.Range(0, d.Backs.Length)]).KnockDowns++;
        if (r.Value < 0.06f)
        {
            d.Line(d.Defenders[r.Range(0, d.Defenders.Length)]).DefensiveTDs++;
            // Worth six points with no extra point, and left out of Touchdowns and Scores, so it
            // brings no additional kick-off.
            d.Game.score += 6;
        }
    }

    /// <summary>Kick-offs after the other side's scores and its punts come back to this side's returners.</summary>
    private static void Returns(Side receiving, Side kicking, SeededRandom r)
    {
        var kr = receiving.Line(receiving.KickReturner);
        // One kick-off plus one for each opposing score, less up to half the scores that go
        // unreturned: 5 scores give 4 to 6 returns.
        int kicks = 1 + kicking.Scores - r.RangeInclusive(0, Math.Max(0, kicking.Scores / 2));
        for (int k = 0; k < kicks; k++)
        {
            kr.KickReturns++;
            kr.KickReturnYards += r.RangeInclusive(12, 38);
        }
        var pr = receiving.Line(receiving.PuntReturner);
        int returned = kicking.Punts - r.RangeInclusive(0, kicking.Punts / 2);
        for (int p = 0; p < returned; p++)
        {
            pr.PuntReturns++;
            pr.PuntReturnYards += r.RangeInclusive(-2, 16);
        }
        if (r.Value < 0.03f)
        {
            kr.KickReturnTDs++;
            // The extra point is included in the seven and does not appear on the kicker's line.
            receiving.Game.score += 7;
        }
    }

    /// <summary>The team figures that follow from the lines, and the rest of the box score.</summary>
    private static void Finish(Side own, Side opponent, SeededRandom r)
    {
        var g = own.Game;
        g.turnovers += own.Line(own.Qb).QBInts + own.FumblesLost;
        // Each of three quarters takes a random part of what is left and the fourth takes the
        // rest, so the quarters sum to the score: 23 may become 10, 6, 0 and 7.
        int left = g.score;
        for (int q = 0; q < 3; q++)
        {
            int part = r.RangeInclusive(0, left);
            g.scoreByQuarter[q] = part;
            left -= part;
        }
        g.scoreByQuarter[3] = left;
        g.thirdDownAtt = r.RangeInclusive(9, 17);
        // Integer division bounds the successes: 9 attempts allow 2 to 5, 17 allow 4 to 10.
        g.thirdDownSuc = r.RangeInclusive(g.thirdDownAtt / 4, g.thirdDownAtt * 3 / 5);
        g.longestDrive = r.RangeInclusive(6, 15);
        g.penalties = r.RangeInclusive(2, 10);
        g.penaltyYards = g.penalties * r.RangeInclusive(5, 9);
        // The side finished first sees zero for its opponent and draws; the second takes the
        // remainder of 3600, so 1700 leaves 1900.
        g.possessionTime = opponent.Game.possessionTime > 0 ? 3600 - opponent.Game.possessionTime : r.RangeInclusive(1500, 2100);
    }

    /// <summary>
    /// Subtracts the weights in turn until the draw falls below zero: with targetShares, 0.45
    /// becomes 0.15, then -0.07, giving index 1. The last index catches a draw that rounding leaves
    /// at or above zero.
    /// </summary>
    private static int Weighted(float[] weights, SeededRandom r)
    {
        float pick = r.Value;
        for (int i = 0; i < weights.Length; i++)
        {
            pick -= weights[i];
            if (pick < 0f) return i;
        }
        return weights.Length - 1;
    }
}
