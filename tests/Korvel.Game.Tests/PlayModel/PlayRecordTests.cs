/*
 * Checks the play records, formations and formation lists through their public queries: handoff
 * types, drop depth, text keys, deep coverage counts, copying and validation. Tests that need real
 * routes or formations create a library fixture and build plays through the two factory helpers at
 * the end of the class, which always fill eleven route slots. Messages are checked by running the
 * code under a temporary log listener. Save round trips are used where a loaded play must behave
 * like one built in memory, although its routes are different objects.
 */
using Korvel.Engine.Hosting;
using Korvel.Engine.Platform;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Saving.Format;
using Korvel.Saving;

namespace Korvel.Tests.PlayModel;

public class PlayRecordTests
{
    /// <summary>
    /// Returns the messages logged while the action runs, in order and without their level. The
    /// listener is removed in a finally block, so an assertion that fails inside the action does
    /// not leave it attached for later tests.
    /// </summary>
    private static List<string> CaptureLog(Action action)
    {
        var lines = new List<string>();
        void Listen(LogLevel level, string message) => lines.Add(message);
        Debug.MessageLogged += Listen;
        try { action(); }
        finally { Debug.MessageLogged -= Listen; }
        return lines;
    }

    /// <summary>
    /// In these rows odd holes expect the right hand and even holes the left, while tosses depend
    /// on both the side and whether the quarterback is under center or in shotgun. Keepers and
    /// plain drops expect no handoff.
    /// </summary>
    [Theory]
    [InlineData(QBAction.None, HandoffType.None)]
    [InlineData(QBAction.UnderCenter_7_Step, HandoffType.None)]
    [InlineData(QBAction.Shotgun_Right_PAKeeper, HandoffType.None)]
    [InlineData(QBAction.Shotgun_QBKeeper, HandoffType.None)]
    [InlineData(QBAction.Singleback_Hole5, HandoffType.OneHandedRightHand)]
    [InlineData(QBAction.WeakI_FB_Hole1, HandoffType.OneHandedRightHand)]
    [InlineData(QBAction.Shotgun_Left_Draw, HandoffType.OneHandedRightHand)]
    [InlineData(QBAction.StrongI_FB_Hole2, HandoffType.OneHandedLeftHand)]
    [InlineData(QBAction.Singleback_CounterHole4, HandoffType.OneHandedLeftHand)]
    [InlineData(QBAction.Shotgun_Right_Across, HandoffType.OneHandedLeftHand)]
    [InlineData(QBAction.Singleback_TossLeft, HandoffType.UnderCenterTossLeft)]
    [InlineData(QBAction.IForm_FB_TossRight, HandoffType.UnderCenterTossRight)]
    [InlineData(QBAction.Shotgun_Left_Toss, HandoffType.ShotgunTossLeft)]
    [InlineData(QBAction.Shotgun_Right_Toss, HandoffType.ShotgunTossRight)]
    public void Handoff_type_follows_the_table(QBAction action, HandoffType expected)
    {
        var play = new PlayDataOff();
        play.SetQBAction(action);
        Assert.Equal(expected, play.GetHandoffType());
        // The action itself must come back unchanged after the handoff type is derived from it.
        Assert.Equal(action, play.GetQBActionPure());
    }

    /// <summary>
    /// C# lets any int be cast to an enum, so a play can receive a number that has no named action.
    /// These rows cover a negative number and two positive ones.
    /// </summary>
    [Theory]
    [InlineData(8)]
    [InlineData(-5)]
    [InlineData(29)]
    public void A_value_that_is_no_action_logs_and_gives_no_handoff(int value)
    {
        var play = new PlayDataOff();
        // Only the setter runs under the listener, so the message has to come from SetQBAction and
        // not from the later handoff query.
        var log = CaptureLog(() => play.SetQBAction((QBAction)value));
        Assert.Equal(HandoffType.None, play.GetHandoffType());
        Assert.Contains("Unable to find a proper HandoffType for the given QBAction: " + value, log);
    }

    // World depth of a yard line from the offense's own goal line, in either direction.
    private static float BallOn(int ownYardLine, bool north) => north ? ownYardLine * 0.48f : 48f - ownYardLine * 0.48f;

    /// <summary>
    /// The limit lies between the 4 and 5 yard lines: a seven step drop at 4 becomes three steps,
    /// at 5 it stays. Shotgun drops, kneels and runs keep their action even at the 2.
    /// </summary>
    [Theory]
    [InlineData(QBAction.UnderCenter_7_Step, 4, QBAction.UnderCenter_3_Step)]
    [InlineData(QBAction.UnderCenter_5_Step, 1, QBAction.UnderCenter_3_Step)]
    [InlineData(QBAction.UnderCenter_7_Step, 5, QBAction.UnderCenter_7_Step)]
    [InlineData(QBAction.UnderCenter_7_Step, 60, QBAction.UnderCenter_7_Step)]
    [InlineData(QBAction.UnderCenter_3_Step, 2, QBAction.UnderCenter_3_Step)]
    [InlineData(QBAction.Shotgun_3_Step, 2, QBAction.Shotgun_3_Step)]
    [InlineData(QBAction.Kneel, 2, QBAction.Kneel)]
    [InlineData(QBAction.Singleback_Hole1, 2, QBAction.Singleback_Hole1)]
    public void Deep_drops_near_the_own_goal_line_become_three_steps_in_both_directions(QBAction designed, int ownYardLine, QBAction expected)
    {
        var play = new PlayDataOff();
        play.SetQBAction(designed);
        // The same yard line gives mirrored depths: own 4 is 1.92 going north and 48 - 1.92 =
        // 46.08 going south. Running both directions catches a limit that is measured from the
        // wrong end of the field.
        foreach (var north in new[] { true, false })
        {
            Assert.Equal(expected, play.GetQBAction(BallOn(ownYardLine, north), north));
            // The shortened drop is only an answer to the query. The stored action must stay as
            // designed, or the play would keep the short drop when it is next called from
            // midfield.
            Assert.Equal(designed, play.GetQBActionPure());
        }
    }

    [Fact]
    public void Play_keys_join_formation_texts_name_and_id()
    {
        using var fixture = new PlayLibraryFixture();
        var lib = fixture.Library;
        var play = NewOffensivePlay(lib, lib.singleBack_Ace, "HB Dive");
        // The trailing -1 is the custom play id of a play built by the helper, and the same value
        // makes IsCustomPlay false further down.
        Assert.Equal("SINGLE BACK ACE HB Dive -1", play.GetCompletePlayDetailsKey());
        Assert.Equal("SINGLE BACK ACE", play.GetFormationPlayDataKey());
        // With no sub formation its text is empty but the separator stays, so the formation key
        // ends in a space and the complete key has two spaces before the name. ToString leaves
        // that space out.
        var noSub = new FormationPositions("X", FormationType.Offense, BaseFormation.Goal_Line, SubFormation.None);
        var bare = new PlayDataOff();
        bare.SetFormation(noSub);
        bare.SetPlayName("Sneak");
        bare.SetCustomPlayID(-1);
        Assert.Equal("GOAL LINE  Sneak -1", bare.GetCompletePlayDetailsKey());
        Assert.Equal("GOAL LINE ", noSub.GetFormationPlayDataKey());
        Assert.Equal("GOAL LINE", noSub.ToString());
        Assert.Equal("NICKEL - DOUBLE MUG", lib.nickelDoubleMug.ToString());
        // A blank record counts as custom, because its id is not the -1 that marks a built-in
        // play.
        Assert.True(new PlayData().IsCustomPlay());
        Assert.False(play.IsCustomPlay());
        Assert.Equal("SHORT PASS", new PlayData(lib.iForm_Pro, "x", PlayConcept.Short_Pass).GetPlayConceptString());
    }

    [Fact]
    public void Deep_coverage_counts_deep_zone_slots_by_id()
    {
        using var fixture = new PlayLibraryFixture();
        var lib = fixture.Library;
        Assert.Equal(2, NewDefensivePlay(lib, lib.DeepZone1of2, lib.DeepZone2of2).GetNumberOfPlayersInDeepCoverage());
        Assert.Equal(4, NewDefensivePlay(lib, lib.DeepZone1of4, lib.DeepZone2of4, lib.DeepZone3of4, lib.DeepZone4of4).GetNumberOfPlayersInDeepCoverage());
        // The same zone in two slots counts twice, so the result is a number of defenders and not
        // of distinct zones.
        Assert.Equal(2, NewDefensivePlay(lib, lib.DeepZone1of1, lib.DeepZone1of1).GetNumberOfPlayersInDeepCoverage());
        // Middle and flat zones do not count as deep.
        Assert.Equal(0, NewDefensivePlay(lib, lib.MidZone1of3_High, lib.CurlFlatZoneLeft).GetNumberOfPlayersInDeepCoverage());

        // A play read back from a file holds copies of the library routes; the recount still finds them.
        var saved = NewDefensivePlay(lib, lib.DeepZone1of3, lib.DeepZone2of3, lib.DeepZone3of3);
        // Decoding creates new route objects, so a count that compared references with the library
        // would give 0 here. Matching by id gives 3.
        var loaded = SaveEncoding.Decode<PlayDataDef>(SaveEncoding.Encode(saved))!;
        // Three routes passed to the helper fill slots 8 to 10, so slot 8 holds the first deep
        // zone.
        Assert.NotSame(lib.DeepZone1of3, loaded.GetRouteData(8));
        var copy = new PlayDataDef();
        // Copying must recount from the routes, as the target starts as an empty record.
        copy.CopyPlayDataIntoThisObject(loaded);
        Assert.Equal(3, copy.GetNumberOfPlayersInDeepCoverage());
    }

    [Fact]
    public void Copies_share_routes_keep_the_handoff_type_and_recount_deep_defenders()
    {
        using var fixture = new PlayLibraryFixture();
        var lib = fixture.Library;
        var source = NewOffensivePlay(lib, lib.iForm_Pro, "Toss");
        source.SetQBAction(QBAction.IForm_FB_TossLeft);
        var copy = new PlayDataOff();
        copy.CopyPlayDataIntoThisObject(source);
        Assert.Equal(HandoffType.UnderCenterTossLeft, copy.GetHandoffType());
        // Routes and the formation are shared by reference, not cloned, so changing one through
        // the copy would also change it for the source.
        Assert.Same(source.GetRouteData(0), copy.GetRouteData(0));
        Assert.Same(lib.iForm_Pro, copy.GetFormation());

        var defense = NewDefensivePlay(lib, lib.DeepZone1of2, lib.DeepZone2of2);
        var defenseCopy = new PlayDataDef();
        defenseCopy.CopyPlayDataIntoThisObject(defense);
        Assert.Equal(2, defenseCopy.GetNumberOfPlayersInDeepCoverage());
    }

    [Fact]
    public void Bare_play_queries_log_their_messages()
    {
        // The third assertion repeats the second on a new object, which shows that the message is
        // logged per call and not just once.
        var log = CaptureLog(() =>
        {
            // 99 is what a plain PlayData answers for its play type, together with a message
            // telling the caller to cast to the offensive type.
            Assert.Equal(99, new PlayData().GetPlayType());
            Assert.Equal(PlayTypeSpecific.NormalRun, new PlayDataDef().GetPlayTypeSpecific());
            Assert.Equal(PlayTypeSpecific.NormalRun, new PlayDataDef().GetPlayTypeSpecific());
        });
        Assert.Contains("Calling Play Type On PlayData Object. Find the call and typecast to PlayDataOff", log);
        Assert.Equal(2, log.Count(l => l == "Calling GetPlayTypeSpecific () on a defensive play. This should not be happening"));
    }

    [Fact]
    public void Formation_play_lists_answer_by_index_and_name()
    {
        using var fixture = new PlayLibraryFixture();
        var lib = fixture.Library;
        var list = new FormationPlayList();
        // This reference is taken before anything is added and is checked after the clear. It ends
        // with one play only if ClearPlaysInList empties the same list object instead of replacing
        // it, so callers may hold on to the list.
        var kept = list.GetPlays();
        var first = NewOffensivePlay(lib, lib.singleBack_Ace, "A");
        var last = NewOffensivePlay(lib, lib.singleBack_Ace, "B");
        list.AddPlay(first);
        list.AddPlay(last);
        Assert.Same(last, list.GetPlay(1));
        // An index past the end or below zero gives null instead of throwing.
        Assert.Null(list.GetPlay(2));
        Assert.Null(list.GetPlay(-1));
        // The names come from the plays' formation when no name was given to the constructor, and
        // are empty when there are no plays either.
        Assert.Equal("SINGLE BACK", list.GetName());
        Assert.Equal("ACE", list.GetSubFormationName());
        Assert.Equal("4-3", new FormationPlayList("4-3").GetName());
        list.ClearPlaysInList();
        list.AddPlay(first);
        Assert.Single(kept);
        Assert.Equal(string.Empty, new FormationPlayList().GetName());
    }

    /// <summary>
    /// Depths are negative behind the line. -0.75 is under center and -6 is shotgun, while -3, -4
    /// and -5 are neither, so -5 itself is still outside the shotgun range.
    /// </summary>
    [Theory]
    [InlineData(-3f, false, false)]
    [InlineData(-5f, false, false)]
    [InlineData(-4f, false, false)]
    [InlineData(-0.75f, true, false)]
    [InlineData(-6f, false, true)]
    public void Quarterback_depth_decides_under_center_and_shotgun(float depth, bool underCenter, bool shotgun)
    {
        // The base formation is Shotgun in every row, so the differing answers can only come from
        // the depths.
        var f = new FormationPositions("x", FormationType.Offense, BaseFormation.Shotgun, SubFormation.Ace);
        var z = new float[11];
        // Slot 5 is the quarterback. Slots 6 and 7 sit at -3 and -3.5 and the rest at 0, and
        // exactly one back is expected whatever the quarterback's depth, so he is never counted
        // himself.
        z[5] = depth;
        z[6] = -3f;
        z[7] = -3.5f;
        f.SetZLocations(z);
        Assert.Equal(underCenter, f.IsQBUnderCenter());
        Assert.Equal(shotgun, f.IsQBInShotgun());
        Assert.Equal(1, f.GetNumberOfNonQBsInBackfield());
    }

    [Fact]
    public void Library_families_answer_their_shape_queries()
    {
        using var fixture = new PlayLibraryFixture();
        // Every library formation is visited, so a new one is checked against its family's rule
        // without being listed here. The name is passed along to show which formation failed.
        foreach (var (name, f) in fixture.Library.FormationsByName)
        {
            switch (f.GetBaseFormation())
            {
                case BaseFormation.I_Form or BaseFormation.Strong_I or BaseFormation.Weak_I or BaseFormation.Single_Back:
                    Assert.True(f.IsQBUnderCenter(), name);
                    break;
                case BaseFormation.Shotgun:
                    Assert.True(f.IsQBInShotgun(), name);
                    break;
                case BaseFormation.Pistol:
                    // Pistol depth lies between the two ranges, so both queries must be false.
                    Assert.False(f.IsQBUnderCenter() || f.IsQBInShotgun(), name);
                    break;
            }
            if (f.GetFormationType() == FormationType.Defense)
            {
                // Defenses share a layout: slot 10 is the right cornerback at 16, and every
                // defender stands at least 1 unit beyond the line.
                Assert.Equal("RCB", f.GetStartingPositionInFormation(10));
                Assert.Equal(16f, f.GetXLocation(10));
                Assert.True(f.GetZLocations().ToArray().Min() >= 1f, name);
            }
        }
        var lib = fixture.Library;
        Assert.Equal(0, lib.shotgun_EmptyTrey.GetNumberOfNonQBsInBackfield());
        Assert.Equal(0, lib.shotgun_Trio5WR.GetNumberOfNonQBsInBackfield());
        // The order is receivers, backs, tight ends. Together they make five, leaving out the
        // quarterback and the line.
        Assert.Equal((2, 2, 1), (lib.hailMary_Normal.GetReceiversInFormation(), lib.hailMary_Normal.GetBacksInFormation(), lib.hailMary_Normal.GetTEsInFormation()));
        Assert.True(lib.shotgun_TripsWeak.IsShotgunOrPistol_RBLeft());
        Assert.False(lib.shotgun_TripsWeak.IsShotgunOrPistol_RBRight());
        Assert.True(lib.iForm_Pro.IsTERight() && !lib.iForm_Pro.IsTELeft());
    }

    [Fact]
    public void A_damaged_custom_play_is_found_before_play_setup()
    {
        using var fixture = new PlayLibraryFixture();
        var lib = fixture.Library;
        var good = NewOffensivePlay(lib, lib.iForm_Pro, "Good");
        Assert.Null(good.FindSetupProblem());

        // The formation is cloned before it is damaged, because the library's own object is shared
        // by its plays.
        var shortFormation = lib.iForm_Pro.Clone();
        shortFormation.SetXLocations(new float[9]);
        var play = NewOffensivePlay(lib, shortFormation, "Short");
        Assert.Contains("9 lateral offsets", play.FindSetupProblem());

        // A play with no assignments reports that it has no routes at all. Once slot 0 is set, the
        // check reports the first empty slot instead, which is 1.
        var tenRoutes = new PlayDataOff();
        tenRoutes.SetFormation(lib.iForm_Pro);
        Assert.Equal("has no routes", tenRoutes.FindSetupProblem());
        tenRoutes.SetAssignment(0, lib.C_RunBlock);
        Assert.Equal("has no route in slot 1", tenRoutes.FindSetupProblem());

        var bytes = SaveEncoding.Encode(good);
        var loaded = SaveEncoding.Decode<PlayDataOff>(bytes)!;
        Assert.Null(loaded.FindSetupProblem());
        Assert.True(PlayData.AcceptLoadedCustomPlay(loaded));
        // A refused play must also be logged, so that a play missing from the list can be
        // explained.
        var log = CaptureLog(() => Assert.False(PlayData.AcceptLoadedCustomPlay(play)));
        Assert.Contains(log, l => l.StartsWith("[PlayData] AcceptLoadedCustomPlay:"));

        loaded.SetCustomPlayID(7);
        // The damaged play comes first, so finding the loaded one in the list shows that a bad
        // entry is skipped and does not stop the rest from being added.
        Korvel.PlayLibrary.PlayLibrarySources.SavedOffensivePlays = () => new[] { play, loaded };
        lib.BuildListOfCustomPlays();
        Assert.Same(loaded, Assert.Single(lib.customOffensivePlays.GetPlays()));
    }

    /// <summary>
    /// Builds a valid run with eleven routes in slot order: five linemen in 0 to 4, the quarterback
    /// in 5, the back in 6, then tight end, two receivers and fullback. The route order matters,
    /// since slot numbers are checked elsewhere.
    /// </summary>
    internal static PlayDataOff NewOffensivePlay(Korvel.PlayLibrary.Plays lib, FormationPositions formation, string name) =>
        new(formation, PlayType.Run, PlayTypeSpecific.NormalRun, PlayConcept.Inside_Run, QBAction.Singleback_Hole1, PlayTarget.Index_6,
            DesignRunPosition.ActualRunPosition, HandoffTarget.Index_6, name,
            lib.T_RunBlock, lib.G_RunBlock, lib.C_RunBlock, lib.G_RunBlock, lib.T_RunBlock, lib.QB_Handoff, lib.RB_Singleback_Hole1,
            lib.TE_RunBlock, lib.Rec_RunBlock, lib.Rec_RunBlock, lib.FB_IForm_BlockHole1);

    /// <summary>
    /// Builds a defense whose last slots hold the given routes, so two routes land in slots 9 and
    /// 10. The others get four blitzes and then man coverage, neither of which counts as deep. At
    /// most eleven routes fit; more would give a negative index.
    /// </summary>
    internal static PlayDataDef NewDefensivePlay(Korvel.PlayLibrary.Plays lib, params RouteData[] lastSlots)
    {
        var routes = new RouteData[11];
        for (int i = 0; i < 11; i++) routes[i] = i < 4 ? lib.BlitzHole0 : lib.ManCoverage;
        for (int i = 0; i < lastSlots.Length; i++) routes[11 - lastSlots.Length + i] = lastSlots[i];
        return new PlayDataDef(lib.fourThreeStack, "Cover", PlayConcept.Zone_Coverage,
            routes[0], routes[1], routes[2], routes[3], routes[4], routes[5], routes[6], routes[7], routes[8], routes[9], routes[10]);
    }
}
