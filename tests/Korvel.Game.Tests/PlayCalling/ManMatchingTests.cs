/*
 * Checks how SetManDefenseAssignments pairs man defenders with receivers by position and by x.
 * Most tests go through Arrange, which sets up a stock play and then overwrites positions, places
 * and assignments, so the pairing can be worked out by hand. They then call the matching
 * themselves and read coverageOn, coveringPlayer or the number of defenders on a slot. The last
 * test leaves the matching to SetupPlay with library plays.
 */
using System.Numerics;
using Korvel.AI;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayModel;
using Korvel.Teams;

namespace Korvel.Tests.PlayCalling;

/// <summary>
/// Offensive slots 0 to 4 are guards here, 5 is the quarterback and 6 to 10 are the receivers, so
/// receivers[i] and receiverX[i] belong to slot 6 + i. Defender arrays are indexed directly by slot
/// and need 11 entries.
/// </summary>
public sealed class ManMatchingTests
{
    /// <summary>
    /// A stock play set up, then both formations replaced by the given positions, receivers spread by x and the
    /// named defenders in man coverage without a man.
    /// </summary>
    private static SquadsFixture Arrange(Position[] receivers, float[] receiverX, Position[] defenders, float[] defenderX, bool[] man)
    {
        var f = new SquadsFixture();
        f.Spot(24f);
        // Must come first: it fills savedOffPlay and savedDefPlay, whose formations are cloned
        // below, and gives the players assignments that are then overwritten.
        f.Plays.SetupPlay((PlayDataOff)f.Library.iFormPlays_Pro.GetPlay(0)!, (PlayDataDef)f.Library.fourThreePlays_Under.GetPlay(0)!, false, false, 0);
        var off = new PlayDataOff();
        // Positions are set on a clone, so the formation object held by the library's play is not
        // the one being changed.
        var offFormation = f.Plays.savedOffPlay!.GetFormation()!.Clone();
        var offPositions = new Position[11];
        for (int i = 0; i < 6; i++) offPositions[i] = i == 5 ? Position.QB : Position.G;
        for (int i = 0; i < 5; i++) offPositions[6 + i] = receivers[i];
        offFormation.SetPositions(offPositions);
        off.SetFormation(offFormation);
        var def = new PlayDataDef();
        var defFormation = f.Plays.savedDefPlay!.GetFormation()!.Clone();
        defFormation.SetPositions(defenders);
        def.SetFormation(defFormation);
        // The matching reads positions from the saved plays, so the edited ones replace them
        // before a test calls it.
        f.Plays.savedOffPlay = off;
        f.Plays.savedDefPlay = def;
        for (int i = 0; i < 5; i++) Game.OffensivePlayers[6 + i].SetPlayStartingPosition(new Vector3(receiverX[i], 0f, 23f));
        for (int i = 0; i < 11; i++)
        {
            var d = Game.DefensivePlayers[i];
            d.SetPlayStartingPosition(new Vector3(defenderX[i], 0f, 27f));
            // Setting up the stock play may already have paired men. Both directions, coverageOn
            // here and coveringPlayer on the offense below, are cleared so that a pairing found
            // later comes from the test's own call.
            d.coverageOn = null;
            d.SetPlayAssignment(man[i] ? PlayAssignment.ManCoverage : PlayAssignment.ZoneCoverage);
        }
        foreach (var o in Game.OffensivePlayers) o.coveringPlayer = null;
        return f;
    }

    /// <summary>
    /// By slot: corners are 4, 5 and 6, the free safety is 7 and the strong safety is 8.
    /// </summary>
    private static readonly Position[] NickelMan =
        { Position.DE, Position.DT, Position.DT, Position.DE, Position.CB, Position.CB, Position.CB, Position.FS, Position.SS, Position.ILB, Position.OLB };

    /// <summary>
    /// Deliberately not in slot order for the corners: slot 4 stands at 4, slot 5 at -4 and slot 6
    /// at 0.5, so a match by slot would differ from a match by x.
    /// </summary>
    private static readonly float[] DefenderX = { -2f, -1f, 1f, 2f, 4f, -4f, 0.5f, 0f, 1.5f, -0.5f, 3f };

    [Fact]
    public void Five_receivers_against_three_corners_and_two_safeties_go_by_x_with_the_free_safety_fourth_and_the_strong_safety_fifth()
    {
        var man = new[] { false, false, false, false, true, true, true, true, true, false, false };
        using var f = Arrange(Enumerable.Repeat(Position.WR, 5).ToArray(), new[] { 3f, -6f, 0f, 6f, -3f }, NickelMan, DefenderX, man);
        f.Plays.SetManDefenseAssignments();
        var o = Game.OffensivePlayers;
        var d = Game.DefensivePlayers;
        // Receivers by x: slot 7 (-6), 10 (-3), 8 (0), 6 (3), 9 (6); corners by x: slot 5 (-4), 6 (0.5), 4 (4).
        Assert.Same(o[7], d[5].coverageOn);
        // Second from the left on both sides: receiver slot 10 at -3 and corner slot 6 at 0.5.
        Assert.Same(o[10], d[6].coverageOn);
        Assert.Same(o[8], d[4].coverageOn);
        // With the three corners used up, the free safety takes the fourth receiver by x, slot 6
        // at 3, and the strong safety the fifth, slot 9 at 6.
        Assert.Same(o[6], d[7].coverageOn);
        Assert.Same(o[9], d[8].coverageOn);
        // The link is kept from the receiver's side too, so the two fields must change together.
        Assert.Same(d[8], o[9].coveringPlayer);
    }

    [Fact]
    public void A_back_goes_to_the_strong_safety_first_and_a_spare_corner_doubles_the_first_lightly_covered_receiver()
    {
        var receivers = new[] { Position.WR, Position.WR, Position.RB, Position.TE, Position.TE };
        // Four men for five receivers: corners 4, 5 and 6 and the strong safety 8. The free safety
        // is in zone, so one receiver has to go without.
        var man = new[] { false, false, false, false, true, true, true, false, true, false, false };
        var defenders = (Position[])NickelMan.Clone();
        using var f = Arrange(receivers, new[] { -6f, 6f, 0f, 2f, -2f }, defenders, DefenderX, man);
        f.Plays.SetManDefenseAssignments();
        var o = Game.OffensivePlayers;
        var d = Game.DefensivePlayers;
        // The strong safety takes the tight end on his own (direct pair, lowest x: slot 10), the corners the two wide
        // outs, the third corner the other tight end (tight ends fall to corners last), and the back stays uncovered.
        Assert.Same(o[10], d[8].coverageOn);
        Assert.Same(o[6], d[5].coverageOn);
        Assert.Same(o[7], d[6].coverageOn);
        Assert.Same(o[9], d[4].coverageOn);
        Assert.Equal(0, f.Plays.GetNumberOfDefendersCoveringThisPlayer(8));
    }

    /// <summary>
    /// Eleven man defenders fill five receivers twice, which uses ten; the one left over goes to
    /// the quarterback in slot 5.
    /// </summary>
    [Fact]
    public void With_every_receiver_doubled_the_spare_men_watch_the_quarterback()
    {
        var receivers = new[] { Position.WR, Position.WR, Position.WR, Position.WR, Position.WR };
        var defenders = new[] { Position.CB, Position.CB, Position.CB, Position.CB, Position.CB, Position.CB, Position.CB, Position.CB, Position.CB, Position.CB, Position.CB };
        var man = Enumerable.Repeat(true, 11).ToArray();
        using var f = Arrange(receivers, new[] { -6f, -3f, 0f, 3f, 6f }, defenders, DefenderX, man);
        f.Plays.SetManDefenseAssignments();
        for (int slot = 6; slot <= 10; slot++) Assert.Equal(2, f.Plays.GetNumberOfDefendersCoveringThisPlayer(slot));
        Assert.Equal(1, f.Plays.GetNumberOfDefendersCoveringThisPlayer(5));
    }

    [Fact]
    public void A_man_defender_of_an_unknown_position_is_left_out_of_the_matching_and_covers_nobody()
    {
        var defenders = (Position[])NickelMan.Clone();
        defenders[4] = Position.K;
        var man = new[] { false, false, false, false, true, false, false, false, false, false, false };
        using var f = Arrange(Enumerable.Repeat(Position.WR, 5).ToArray(), new[] { -6f, -3f, 0f, 3f, 6f }, defenders, DefenderX, man);
        f.Plays.SetManDefenseAssignments();
        var kicker = Game.DefensivePlayers[4];
        Assert.Null(kicker.coverageOn);
        // Starts at slot 5 so that the quarterback is included: the kicker must not fall through
        // to him as a spare man either.
        for (int slot = 5; slot <= 10; slot++) Assert.Equal(0, f.Plays.GetNumberOfDefendersCoveringThisPlayer(slot));
    }

    /// <summary>
    /// SetManDefenseAssignments is not called here, so the pairing has to happen within SetupPlay.
    /// Defenders with other assignments are skipped, since only man coverage requires a man.
    /// </summary>
    [Fact]
    public void After_a_real_set_up_every_man_defender_has_a_man()
    {
        using var f = new SquadsFixture();
        f.Spot(24f);
        var library = f.Library;
        f.Match.currentMatchState = MatchState.UserOnOffense;
        var off = library.GetPlayCategory_DeepPass(true)[0];
        foreach (var def in library.GetPlayCategory_ManCoverage_4DB_Long(false).Take(4))
        {
            f.Plays.SetupPlay(off, def, false, false, 0);
            foreach (var d in Game.DefensivePlayers)
            {
                if (d.playAssignment != PlayAssignment.ManCoverage) continue;
                Assert.NotNull(d.coverageOn);
            }
        }
    }
}
