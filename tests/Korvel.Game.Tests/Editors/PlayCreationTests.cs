/*
 * Covers making a new play, from the choice of type to its default routes and its id. PlayCreation
 * decides whether a formation allows a type and which route each slot starts with,
 * PlayEditorSession.TryCreate turns that into a working play or an error text, and CustomPlayIds
 * numbers it from the clock. Library tests read stock formations through a LibraryFixture. The id
 * tests swap in their own clock through the static WallClock.Override and must clear it in a
 * finally block, or later code would go on reading the fake time.
 */
using Korvel.Editors;
using Korvel.Engine.Platform;
using Korvel.PlayModel;
using Korvel.Saving;
using Korvel.Tests.PlayLibrary;

namespace Korvel.Tests.Editors;

public class PlayCreationTests
{
    /// <summary>
    /// The flags follow the order of the assertions: run, QB run, pass, play action, RPO. The
    /// I-form refuses only the QB run, the empty shotgun allows only the QB run and the pass, and
    /// the pistol takes all five.
    /// </summary>
    [Theory]
    // under centre with backs, shotgun with an empty backfield, pistol with a back
    [InlineData("iFormPlays_Pro", true, false, true, true, true)]
    [InlineData("shotgunPlays_EmptyTrey", false, true, true, false, false)]
    [InlineData("pistolPlays_Wing", true, true, true, true, true)]
    public void Play_types_against_formation_kinds(string list, bool run, bool qbRun, bool pass, bool playAction, bool rpo)
    {
        using var fixture = new LibraryFixture();
        var formation = fixture.List(list).GetFormationPositions()!;
        Assert.Equal(run, PlayCreation.IsTypeAllowed(CreatePlayType.OFFENSE_NORMAL_RUN, formation));
        Assert.Equal(qbRun, PlayCreation.IsTypeAllowed(CreatePlayType.OFFENSE_QB_RUN, formation));
        Assert.Equal(pass, PlayCreation.IsTypeAllowed(CreatePlayType.OFFENSE_NORMAL_PASS, formation));
        Assert.Equal(playAction, PlayCreation.IsTypeAllowed(CreatePlayType.OFFENSE_PLAY_ACTION, formation));
        Assert.Equal(rpo, PlayCreation.IsTypeAllowed(CreatePlayType.OFFENSE_RPO, formation));
    }

    [Fact]
    public void A_refused_type_gives_the_error_text_and_starts_no_play()
    {
        using var fixture = new LibraryFixture();
        // The seeded random source makes the session repeatable from run to run.
        var session = new PlayEditorSession(fixture.Library, new SGD_Plays("/Plays"), new Engine.Core.SeededRandom(1));
        // TryCreate reports refusal through its return value: an error text means no play was
        // started, and null means success.
        Assert.Equal("YOU CANNOT CREATE THAT TYPE OF PLAY WITH THE SELECTED FORMATION.",
            session.TryCreate(CreatePlayType.OFFENSE_QB_RUN, fixture.List("iFormPlays_Pro")));
        Assert.Null(session.OffensePlay);
    }

    [Theory]
    [InlineData(CreatePlayType.OFFENSE_NORMAL_RUN)]
    [InlineData(CreatePlayType.OFFENSE_QB_RUN)]
    [InlineData(CreatePlayType.OFFENSE_NORMAL_PASS)]
    [InlineData(CreatePlayType.OFFENSE_PLAY_ACTION)]
    [InlineData(CreatePlayType.OFFENSE_RPO)]
    public void Default_assignments_name_library_routes_on_every_formation(CreatePlayType type)
    {
        using var fixture = new LibraryFixture();
        foreach (var list in StockListNames.All)
        {
            var formation = fixture.List(list.list).GetFormationPositions();
            // Lists without a formation, defensive formations and refused pairings are passed
            // over, so defaults are demanded only where TryCreate could ask for them.
            if (formation is null || formation.GetFormationType() != FormationType.Offense || !PlayCreation.IsTypeAllowed(type, formation)) continue;
            var play = new PlayDataOff();
            PlayCreation.SetDefaultAssignmentsForPlayers(play, type, formation, fixture.Library);
            // FindSetupProblem returns null when it finds nothing wrong, so a default that leaves
            // the play badly set up on one stock list fails here.
            Assert.Null(play.FindSetupProblem());
        }
    }

    /// <summary>
    /// Slot 5 shows that the type matters as well as the position: it gets QB_Handoff in a run and
    /// QB_PassPlay in a pass.
    /// </summary>
    [Theory]
    // slot 6 of the I-form pro is the fullback at x = 0, slot 7 the tailback
    [InlineData(CreatePlayType.OFFENSE_NORMAL_RUN, 6, "RB_Singleback_Hole2")]
    [InlineData(CreatePlayType.OFFENSE_NORMAL_PASS, 5, "QB_PassPlay")]
    [InlineData(CreatePlayType.OFFENSE_NORMAL_RUN, 5, "QB_Handoff")]
    [InlineData(CreatePlayType.OFFENSE_NORMAL_PASS, 0, "T_PassBlock")]
    [InlineData(CreatePlayType.OFFENSE_RPO, 8, "Rec_QuickSlant")]
    public void Defaults_by_position_and_stance(CreatePlayType type, int slot, string route)
    {
        using var fixture = new LibraryFixture();
        var formation = fixture.List("iFormPlays_Pro").GetFormationPositions()!;
        var play = new PlayDataOff();
        PlayCreation.SetDefaultAssignmentsForPlayers(play, type, formation, fixture.Library);
        // Routes are compared with Equals, so the test does not demand that the play hold the very
        // object found in the library.
        Assert.True(fixture.Library.RoutesByName[route].Equals(play.GetRouteData(slot)));
    }

    [Fact]
    public void Defaults_by_stance_follow_the_table()
    {
        using var fixture = new LibraryFixture();
        var formation = fixture.List("iFormPlays_Pro").GetFormationPositions()!;
        // Slots 6 to 10 are walked because their default depends on stance, unlike the quarterback
        // in slot 5.
        for (int slot = 6; slot <= 10; slot++)
        {
            var stance = formation.GetStance(slot);
            // Only an x of exactly 0 counts as centred. A back at any other x, however small, gets
            // the shotgun or offset route instead.
            bool centred = formation.GetXLocation(slot) == 0f;
            // This repeats the pass defaults by hand, so a change to the rules in PlayCreation has
            // to be made here as well.
            string expected = stance switch
            {
                Stance.WR => "Rec_Fly",
                Stance.OL_DL => "Rec_Out5",
                Stance.RB => centred ? "RB_Singleback_PassBlockRight" : "RB_Shotgun_PassBlockForward",
                Stance.FB => centred ? "FB_IForm_PassBlockLeft" : "FB_OffsetIForm_PassBlock",
                _ => "Rec_RunBlock",
            };
            Assert.Equal(expected, PlayCreation.DefaultRouteName(CreatePlayType.OFFENSE_NORMAL_PASS, formation, slot));
        }
    }

    [Fact]
    public void A_fullback_in_a_qb_run_has_no_rule_and_blocks_with_an_error()
    {
        using var fixture = new LibraryFixture();
        var formation = fixture.List("iFormPlays_Pro").GetFormationPositions()!;
        int fb = Enumerable.Range(6, 5).First(s => formation.GetStance(s) == Stance.FB);
        // This call also writes the log line checked next, so it has to come first. The fallback
        // keeps the slot filled with a run block instead of throwing.
        Assert.Equal("Rec_RunBlock", PlayCreation.DefaultRouteName(CreatePlayType.OFFENSE_QB_RUN, formation, fb));
        Assert.Contains(fixture.Log, l => l.StartsWith("Unable to find valid assignment for player index: " + fb + " Create play type: OFFENSE_QB_RUN Formation: "));
    }

    [Fact]
    public void A_new_play_copies_its_stock_play_and_never_shares_it()
    {
        using var fixture = new LibraryFixture();
        var store = new SGD_Plays("/Plays");
        var list = fixture.List("iFormPlays_Pro");
        var session = new PlayEditorSession(fixture.Library, store, new Engine.Core.SeededRandom(1));
        Assert.Null(session.TryCreate(CreatePlayType.OFFENSE_NORMAL_PASS, list));
        var stock = (PlayDataOff)PlayCreation.FindStockPlay(CreatePlayType.OFFENSE_NORMAL_PASS, list)!;
        // The target is read before the working play is touched, giving a value to compare with
        // after the edit.
        int stockTarget = stock.GetPlayTarget();
        var work = session.OffensePlay!;
        Assert.NotSame(stock, work);
        Assert.Equal(PlayTypeSpecific.NormalPass, work.GetPlayTypeSpecific());
        Assert.StartsWith("NEW PLAY #", work.GetPlayName());
        Assert.True(work.IsCustomPlay());
        // Choosing 9 when the stock target is already 10 guarantees a real change. Setting the
        // same value would let a shared play pass unnoticed.
        work.SetPlayTarget(stockTarget == 10 ? 9 : 10);
        Assert.Equal(stockTarget, stock.GetPlayTarget());
        // The stock play must keep the built-in id, since numbering the copy may not reach back
        // into the library.
        Assert.Equal(PlayData.BuiltInPlayId, stock.GetCustomPlayID());
    }

    [Fact]
    public void A_defensive_play_starts_from_the_formations_first_play()
    {
        using var fixture = new LibraryFixture();
        var list = fixture.List("nickelPlays_Over");
        var session = new PlayEditorSession(fixture.Library, new SGD_Plays("/Plays"), new Engine.Core.SeededRandom(1));
        Assert.Null(session.TryCreate(CreatePlayType.DEFENSE, list));
        var first = list.GetPlay(0)!;
        // All slots are compared with play 0 of the list, so the defence inherits its routes
        // instead of getting defaults by stance.
        for (int i = 0; i < PlayData.SlotCount; i++) Assert.True(first.GetRouteData(i).Equals(session.DefensePlay!.GetRouteData(i)));
    }

    /// <summary>
    /// Digits run month, day, two-digit year, hour, minute, second, then the fraction of a second
    /// without trailing zeros. In the first row 2, 03, 27, 09, 05, 07 and 25 join into
    /// 2032709050725. The month has no leading zero, and a zero fraction adds no digits.
    /// </summary>
    [Theory]
    [InlineData(2027, 2, 3, 9, 5, 7, 2500, 2032709050725L)]
    [InlineData(2027, 11, 30, 23, 59, 1, 0, 113027235901L)]
    [InlineData(2027, 1, 1, 0, 0, 0, 1234, 101270000001234L)]
    public void Ids_are_the_local_time_as_digits(int y, int mo, int d, int h, int mi, int s, int ticksOfMs, long expected)
    {
        // A tick is 100 nanoseconds, so the argument counts tenths of a millisecond: 2500 becomes
        // 2,500,000 ticks, or 0.25 s, and 1234 becomes 0.1234 s.
        var at = new DateTime(y, mo, d, h, mi, s).AddTicks(ticksOfMs * 1000L);
        WallClock.Override = () => at;
        try { Assert.Equal(expected, CustomPlayIds.Create()); }
        finally { WallClock.Override = null; }
    }

    [Fact]
    public void An_id_already_on_the_same_side_is_drawn_again_and_the_other_side_may_share_it()
    {
        var store = new SGD_Plays("/Plays");
        var taken = new PlayDataOff();
        var start = new DateTime(2027, 2, 3, 9, 5, 7);
        int reads = 0;
        // Integer division holds the time still for readings 0 to 6 and moves it on one second at
        // reading 7. One id is thus built from a single moment, and a second draw sees a later
        // one. If Create read the clock a different number of times, the 7 would have to follow.
        WallClock.Override = () => start.AddSeconds(reads++ / 7); // seven clock readings per id
        try
        {
            taken.SetCustomPlayID(CustomPlayIds.Create());
            store.AddPlay(taken);
            // Rewinding the count makes the first draw repeat the taken id, which forces Generate
            // to draw again.
            reads = 0;
            var fresh = new PlayDataOff();
            CustomPlayIds.Generate(store, fresh);
            Assert.NotEqual(taken.GetCustomPlayID(), fresh.GetCustomPlayID());
            // After another rewind the defence draws the same id as the stored offensive play and
            // keeps it, because ids only need to be unique within a side.
            reads = 0;
            var defence = new PlayDataDef();
            CustomPlayIds.Generate(store, defence);
            Assert.Equal(taken.GetCustomPlayID(), defence.GetCustomPlayID());
        }
        finally { WallClock.Override = null; }
    }

    [Fact]
    public void A_stopped_clock_still_gives_a_free_id()
    {
        var store = new SGD_Plays("/Plays");
        var at = new DateTime(2027, 2, 3, 9, 5, 7);
        // Every reading is the same, so drawing again from the clock alone could never give a new
        // id. Generate has to finish anyway and return a different one.
        WallClock.Override = () => at;
        try
        {
            var taken = new PlayDataOff();
            CustomPlayIds.Generate(store, taken);
            store.AddPlay(taken);
            var next = new PlayDataOff();
            CustomPlayIds.Generate(store, next);
            // The second play was never added to the store, so a match here could only be the
            // first play's id.
            Assert.False(store.DoesIDExistInList(true, next.GetCustomPlayID()));
        }
        finally { WallClock.Override = null; }
    }
}
