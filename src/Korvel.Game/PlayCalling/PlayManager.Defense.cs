/*
 * Chooses whom each man defender covers, then shifts the defense from its formation spots to where
 * it stands before the snap. Matching sorts both sides by position and x into work lists, and
 * their cursors carry the unused players from one pairing step to the next. Placement then runs as
 * a chain of passes over the defenders' start positions, each working on what the earlier ones
 * left, so their order matters. The offense's start positions must be set before either stage, and
 * the man assignments must be made before placement, which reads each defender's coverageOn.
 */
using System.Numerics;
using Korvel.AI;
using Korvel.Engine.Platform;
using Korvel.Match;
using Korvel.PlayModel;
using Korvel.Teams;

namespace Korvel.PlayCalling;

public sealed partial class PlayManager
{
    /// <summary>
    /// Orders players from low x to high. List.Sort is not stable, so two players at the same x may
    /// come out in either order.
    /// </summary>
    private static readonly Comparison<(int slot, float x)> ByX = (a, b) => a.x.CompareTo(b.x);

    // Cursors of the man matching, one per work list.
    private int cWR, cTE, cRB, cCB, cSS, cFS, cILB, cOLB;

    /// <summary>Every man defender not spying on the quarterback gets one offensive player to cover.</summary>
    public void SetManDefenseAssignments()
    {
        // The lists are fields reused from play to play, so entries left from an earlier matching
        // would be assigned again if they were not emptied first.
        players_WR.Clear(); players_TE.Clear(); players_RB.Clear();
        players_CB.Clear(); players_SS.Clear(); players_FS.Clear(); players_ILB.Clear(); players_OLB.Clear();
        var defense = session.View.DefensivePlayers;
        var offense = session.View.OffensivePlayers;
        var qb = session.View.OffensiveQB;
        var defFormation = savedDefPlay?.GetFormation();
        var offFormation = savedOffPlay?.GetFormation();
        // Without both formations no positions can be looked up, so the defenders keep whatever
        // coverage they already had.
        if (defFormation is null || offFormation is null) return;

        for (int i = 0; i < PlayersManager.SquadSize; i++)
        {
            var d = defense[i];
            // A man defender already set on the quarterback stays out of the lists, so no later
            // step can give him a receiver.
            if (d.playAssignment != PlayAssignment.ManCoverage || ReferenceEquals(d.coverageOn, qb)) continue;
            var entry = (i, d.playStartPosition.X);
            switch (defFormation.GetPositionInFormation(i))
            {
                case Position.DT or Position.ILB: players_ILB.Add(entry); break;
                case Position.DE or Position.OLB: players_OLB.Add(entry); break;
                case Position.CB: players_CB.Add(entry); break;
                case Position.FS: players_FS.Add(entry); break;
                case Position.SS: players_SS.Add(entry); break;
                // A defender with another position joins no list, so he is only logged and his
                // coverage is left alone.
                default: Debug.Log("Unknown position specified on defense: " + defFormation.GetPositionInFormation(i)); break;
            }
        }
        // Slot 5 is the quarterback, so matching starts at slot 6. Whoever is neither tight end
        // nor wide receiver is treated as a running back.
        for (int i = 6; i < PlayersManager.SquadSize; i++)
        {
            var entry = (i, offense[i].playStartPosition.X);
            switch (offFormation.GetPositionInFormation(i))
            {
                case Position.TE: players_TE.Add(entry); break;
                case Position.WR: players_WR.Add(entry); break;
                default: players_RB.Add(entry); break;
            }
        }
        // With both sides in x order the pairs do not cross: corners at -10 and 12 facing
        // receivers at -11 and 9 take -11 and 9 in that order.
        players_WR.Sort(ByX); players_TE.Sort(ByX); players_RB.Sort(ByX);
        players_CB.Sort(ByX); players_SS.Sort(ByX); players_FS.Sort(ByX); players_ILB.Sort(ByX); players_OLB.Sort(ByX);
        cWR = cTE = cRB = cCB = cSS = cFS = cILB = cOLB = 0;

        // Preferred matchups come first. With two corners and three wide receivers, the receiver
        // with the highest x stays behind the cursor and goes to a free safety in the fallback
        // loops below. Those loops leave out the preferred position, because a receiver can only
        // be left once that list is used up.
        PairUp(players_CB, ref cCB, players_WR, ref cWR);
        PairUp(players_SS, ref cSS, players_TE, ref cTE);
        PairUp(players_ILB, ref cILB, players_RB, ref cRB);

        while (cWR < players_WR.Count && CoverWith(players_WR[cWR].slot, players_FS, ref cFS, players_SS, ref cSS, players_OLB, ref cOLB, players_ILB, ref cILB)) cWR++;
        while (cTE < players_TE.Count && CoverWith(players_TE[cTE].slot, players_OLB, ref cOLB, players_ILB, ref cILB, players_FS, ref cFS, players_CB, ref cCB)) cTE++;
        while (cRB < players_RB.Count && CoverWith(players_RB[cRB].slot, players_SS, ref cSS, players_FS, ref cFS, players_OLB, ref cOLB, players_CB, ref cCB)) cRB++;

        // Defenders remain here only if the loops above found someone for every receiver, so these
        // calls hand out second coverage. The order of the lists sets whom each position helps
        // first.
        LeftOver(players_CB, ref cCB, players_WR, players_TE, players_RB);
        LeftOver(players_FS, ref cFS, players_WR, players_TE, players_RB);
        LeftOver(players_SS, ref cSS, players_TE, players_WR, players_RB);
        LeftOver(players_ILB, ref cILB, players_RB, players_TE, players_WR);
        LeftOver(players_OLB, ref cOLB, players_RB, players_TE, players_WR);
    }

    /// <summary>
    /// Pairs by list order until either side runs out. The cursors are passed by reference, so the
    /// caller goes on with the first unused player of whichever list is longer.
    /// </summary>
    private void PairUp(List<(int slot, float x)> defenders, ref int cd, List<(int slot, float x)> receivers, ref int cr)
    {
        var defense = session.View.DefensivePlayers;
        while (cd < defenders.Count && cr < receivers.Count) defense[defenders[cd++].slot].SetManDefense(receivers[cr++].slot);
    }

    /// <summary>The first of the four lists with a defender left covers the receiver; false when all are used up.</summary>
    private bool CoverWith(int receiverSlot, List<(int slot, float x)> a, ref int ca, List<(int slot, float x)> b, ref int cb,
        List<(int slot, float x)> c, ref int cc, List<(int slot, float x)> d, ref int cd)
    {
        var defense = session.View.DefensivePlayers;
        if (ca < a.Count) defense[a[ca++].slot].SetManDefense(receiverSlot);
        else if (cb < b.Count) defense[b[cb++].slot].SetManDefense(receiverSlot);
        else if (cc < c.Count) defense[c[cc++].slot].SetManDefense(receiverSlot);
        else if (cd < d.Count) defense[d[cd++].slot].SetManDefense(receiverSlot);
        else return false;
        return true;
    }

    /// <summary>Each spare defender takes the first receiver (by list, then x) whom at most one covers, else the quarterback.</summary>
    private void LeftOver(List<(int slot, float x)> defenders, ref int cursor, List<(int slot, float x)> first, List<(int slot, float x)> second, List<(int slot, float x)> third)
    {
        var defense = session.View.DefensivePlayers;
        while (cursor < defenders.Count)
        {
            // The cursor moves on before the search, so each spare defender is handled once.
            // Coverage is counted afresh for each of them; if every receiver already has two
            // defenders, slot 5 is the target.
            var defender = defense[defenders[cursor++].slot];
            int target = FirstLightlyCovered(first);
            if (target < 0) target = FirstLightlyCovered(second);
            if (target < 0) target = FirstLightlyCovered(third);
            defender.SetManDefense(target < 0 ? 5 : target);
        }
    }

    /// <summary>
    /// Returns the slot of the first receiver in list order with no or one defender on him, or -1
    /// when there is none. Real slots in these lists start at 6, so -1 cannot be mistaken for one.
    /// </summary>
    private int FirstLightlyCovered(List<(int slot, float x)> receivers)
    {
        foreach (var r in receivers)
            if (GetNumberOfDefendersCoveringThisPlayer(r.slot) <= 1) return r.slot;
        return -1;
    }

    /// <summary>
    /// Compares player objects, not slots, and counts only defenders whose assignment is man
    /// coverage; a coverageOn left on a zone defender does not count.
    /// </summary>
    public int GetNumberOfDefendersCoveringThisPlayer(int offensiveSlot)
    {
        var man = session.View.OffensivePlayers[offensiveSlot];
        int count = 0;
        foreach (var d in session.View.DefensivePlayers)
            if (d.playAssignment == PlayAssignment.ManCoverage && ReferenceEquals(d.coverageOn, man)) count++;
        return count;
    }

    /// <summary>The defenders from their formation spots to their pre-snap spots; a kick return stays as it is.</summary>
    public void SetDefensivePreplayPositions(FormationPositions defensiveFormation)
    {
        if (session.View.IsKickoff) return;
        var match = MatchNow;
        var defense = session.View.DefensivePlayers;
        var offense = session.View.OffensivePlayers;
        // Depths are multiplied by this sign so that they lie on the defense's side of the ball:
        // seven yards deep is ballOn plus seven yards when it is 1, and minus seven when it is -1.
        int dir = session.View.OffensiveFieldDirection;
        int flip = session.Record.Flip;
        const float yard = FieldManager.ONE_YARD;
        var random = Random;
        // Holds the zone defenders already sent to a receiver, so that none is sent twice. The box
        // pass further down empties it and uses it for linebackers.
        flexDefenderList.Clear();

        // All base spots are set before anyone is adjusted, because the passes below measure
        // distances between defenders.
        for (int i = 0; i < PlayersManager.SquadSize; i++) defense[i].SetPlayStartingPosition(DefensiveBaseSpot(match, defensiveFormation, i, flip, dir));

        foreach (var d in defense)
        {
            if (d.playAssignment != PlayAssignment.ManCoverage) continue;
            if (d.coverageOn is not { } man)
            {
                // A man defender without a target is logged and keeps his base spot; the later
                // passes may still move him.
                Debug.LogError("Defender is in man coverage, but he wasn't given a player to cover: " + d.formationPosition);
                continue;
            }
            var start = d.playStartPosition;
            // If his man lines up in the tackle box and he is already inside the tight end box, he
            // is close enough and is not moved.
            if (FieldManager.IsInTackleBox(man.playStartPosition.X) && FieldManager.IsInTightEndBox(start.X)) continue;
            float z = start.Z;
            if (d.IsSafety()) z = match.ballOn + random.Range(7f * yard, 8f * yard) * dir;
            else if (d.IsDefensiveBack()) z = match.ballOn + random.Range(5f * yard, 6f * yard) * dir;
            else
            {
                // Other defenders keep their depth as they slide across to their man, unless that
                // would put them within three yards of a teammate in a lineman stance. They then
                // line up four yards off the ball.
                var moved = new Vector3(man.playStartPosition.X, start.Y, start.Z);
                foreach (var other in defense)
                    if (!ReferenceEquals(other, d) && other.IsInLinemanStance() && Vector3.Distance(other.playStartPosition, moved) < 3f * yard)
                    {
                        z = match.ballOn + 4f * yard * dir;
                        break;
                    }
            }
            d.SetPlayStartingPosition(new Vector3(man.playStartPosition.X, start.Y, z));
        }

        for (int i = 6; i < PlayersManager.SquadSize; i++)
        {
            // Only the sideways distance counts here, so a deep defender within 3.5 yards of the
            // receiver's x is cover enough. Those in a lineman stance do not count.
            var receiver = offense[i].playStartPosition;
            bool covered = false;
            foreach (var d in defense)
                if (!d.IsInLinemanStance() && MathF.Abs(d.playStartPosition.X - receiver.X) < 3.5f * yard)
                {
                    covered = true;
                    break;
                }
            if (covered || FindClosestZoneDefenderToPosition(receiver, flexDefenderList) is not { } zone) continue;
            flexDefenderList.Add(zone);
            var start = zone.playStartPosition;
            float z = zone.IsSafety() ? match.ballOn + random.Range(7f * yard, 8f * yard) * dir
                : zone.IsDefensiveBack() ? match.ballOn + random.Range(5f * yard, 6f * yard) * dir : start.Z;
            zone.SetPlayStartingPosition(new Vector3(receiver.X, start.Y, z));
        }

        foreach (var d in defense)
        {
            if (d.playAssignment != PlayAssignment.ZoneCoverage) continue;
            var start = d.playStartPosition;
            if (FieldManager.IsInTightEndBox(MathF.Abs(start.X))) continue;
            bool near = false;
            // A zone defender just sent to a receiver shares his x, so this test keeps him there.
            // Only those with no receiver near are pulled toward the middle.
            for (int i = 6; i < PlayersManager.SquadSize && !near; i++) near = MathF.Abs(offense[i].playStartPosition.X - start.X) < 3.5f * yard;
            if (near) continue;
            float x = start.X - MathF.Sign(start.X) * yard * 0.3f * (MathF.Abs(start.X) * FieldManager.ONE_UNIT_PER_YARD - 6f * yard);
            d.SetPlayStartingPosition(new Vector3(x, start.Y, start.Z));
        }

        for (int i = 6; i < PlayersManager.SquadSize; i++)
        {
            if (!FieldManager.IsInTackleBox(offense[i].playStartPosition.X)) continue;
            int inBox = 0;
            foreach (var d in defense)
                if (!d.IsInDBStance() && FieldManager.IsInTightEndBox(d.playStartPosition.X)) inBox++;
            // The box is filled up to six. With four linemen and one linebacker inside, n is 1,
            // and the outside linebacker nearest the middle moves four yards in.
            int n = 6 - inBox;
            if (n >= 1)
            {
                flexDefenderList.Clear();
                foreach (var d in defense)
                    if (d.IsInLBStance() && !FieldManager.IsInTightEndBox(d.playStartPosition.X)) flexDefenderList.Add(d);
                SortByAbsoluteX(flexDefenderList);
                for (int k = 0; k < Math.Min(n, flexDefenderList.Count); k++)
                {
                    var lb = flexDefenderList[k];
                    var p = lb.playStartPosition;
                    float x = p.X < 0f ? p.X + 4f * yard : p.X - 4f * yard;
                    lb.SetPlayStartingPosition(new Vector3(x, p.Y, match.ballOn + 4f * FieldManager.ONE_YARD_FORWARD));
                }
            }
            // The count concerns the defense alone, so the first player found in the tackle box
            // settles it and the rest need no look.
            break;
        }

        // Spreads out defenders standing within three yards of each other. Moving one changes the
        // distances to all others, so each pass moves a single defender and the next starts again
        // from slot 0. The limit of five stops two defenders from pushing each other about without
        // end; crowding left after that remains.
        for (int pass = 0; pass < 5; pass++)
        {
            bool moved = false;
            for (int i = 0; i < PlayersManager.SquadSize && !moved; i++)
            {
                var d = defense[i];
                if (d.IsInLinemanStance()) continue;
                PlayerAI? neighbour = null;
                foreach (var other in defense)
                    if (!ReferenceEquals(other, d) && !other.IsInLinemanStance() && Vector3.Distance(other.playStartPosition, d.playStartPosition) < 3f * yard)
                    {
                        neighbour = other;
                        break;
                    }
                if (neighbour is null) continue;
                var p = d.playStartPosition;
                if (d.playAssignment == PlayAssignment.ZoneCoverage)
                    p = new Vector3(p.X < 0f ? p.X + 5f * yard : p.X - 5f * yard, p.Y, match.ballOn + random.Range(9f * yard, 10f * yard) * dir);
                else
                {
                    // He steps two yards away from his neighbour: at 10 yards with the neighbour
                    // at 9, he goes to 12. From the third pass on he also drops two yards deeper,
                    // since sideways steps alone have not cleared the crowd.
                    float x = neighbour.playStartPosition.X < p.X ? p.X + 2f * yard : p.X - 2f * yard;
                    p = new Vector3(x, p.Y, pass >= 2 ? p.Z + 2f * yard * dir : p.Z);
                }
                d.SetPlayStartingPosition(p);
                moved = true;
            }
            if (!moved) break;
        }

        // This comes last because the passes above skip or count players by their stance. Changed
        // earlier, a wide lineman would count as covering a receiver and could be moved by the
        // spreading pass.
        foreach (var d in defense)
            if (d.IsInLinemanStance() && !FieldManager.IsInTightEndBox(d.playStartPosition.X)) d.SetPlayStance(Stance.LB);
    }

    /// <summary>A stable selection sort: equal distances keep their order.</summary>
    private static void SortByAbsoluteX(List<PlayerAI> list)
    {
        for (int i = 0; i < list.Count - 1; i++)
        {
            int best = i;
            for (int j = i + 1; j < list.Count; j++)
                if (MathF.Abs(list[j].playStartPosition.X) < MathF.Abs(list[best].playStartPosition.X)) best = j;
            if (best == i) continue;
            var moved = list[best];
            // Taking him out and inserting him keeps the others in order, which a swap would not:
            // 5, -5, 2 becomes 2, 5, -5, where a swap would give 2, -5, 5.
            list.RemoveAt(best);
            list.Insert(i, moved);
        }
    }

    /// <summary>The zone defender, not wider than the receiver, whose home and start lie closest to him in sum.</summary>
    public PlayerAI? FindClosestZoneDefenderToPosition(Vector3 receiverPosition, List<PlayerAI> excludePlayers)
    {
        PlayerAI? best = null;
        // A defender is chosen only if his sum is below this bound, so null comes back when nobody
        // qualifies. On a tie the earlier defender stays.
        float bound = 1000f;
        foreach (var d in session.View.DefensivePlayers)
        {
            if (d.IsInLinemanStance() || d.playAssignment != PlayAssignment.ZoneCoverage) continue;
            if (MathF.Abs(d.playStartPosition.X) > MathF.Abs(receiverPosition.X) || excludePlayers.Contains(d)) continue;
            // Counting his home as well favours a man whose zone is near the receiver: home 4 and
            // start 9 away, 13 in all, beats home 12 and start 3, which make 15.
            float sum = Vector3.Distance(d.homePos, receiverPosition) + Vector3.Distance(d.playStartPosition, receiverPosition);
            if (sum < bound)
            {
                bound = sum;
                best = d;
            }
        }
        return best;
    }
}
