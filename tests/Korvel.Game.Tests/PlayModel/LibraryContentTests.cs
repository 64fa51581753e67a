/*
 * Pins the content of the built play library: how many routes, diagram records and formations it
 * holds, the rules they must satisfy, and a set of exact values. Each test builds the library
 * through its own PlayLibraryFixture and walks the by-name tables or reads single members. The
 * last tests turn to behaviour: formations that cannot be changed, a second holder that gives way
 * to the first, and build steps whose failures are counted and logged.
 */
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Teams;
using PlaysHolder = Korvel.PlayLibrary.Plays;

namespace Korvel.Tests.PlayModel;

public class LibraryContentTests
{
    [Fact]
    public void Library_has_the_counts_of_every_table()
    {
        using var fixture = new PlayLibraryFixture();
        var library = fixture.Library;
        // Checked before the counts, so a failed build step shows up as such and not merely as a
        // wrong total.
        Assert.Equal(0, library.BuildErrorCount);
        Assert.Equal(399, library.RoutesByName.Count);
        Assert.Equal(320, library.RouteGraphicDataByName.Count);
        Assert.Equal(109, library.FormationsByName.Count);
        Assert.All(library.RoutesByName.Values, r => Assert.NotNull(r));
        Assert.All(library.RouteGraphicDataByName.Values, g => Assert.NotNull(g));

        var ids = library.RoutesByName.Values.Select(r => r.RouteDataID).ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
        // Both ends are included. The first four ranges cover every route, 278 + 42 + 62 + 17 =
        // 399, so an ID outside them breaks a count. The last two ranges lie inside the first and
        // are counted a second time.
        int Count(int first, int last) => ids.Count(i => i >= first && i <= last);
        Assert.Equal(278, Count(0, 943));
        Assert.Equal(42, Count(1000, 1087));
        Assert.Equal(62, Count(2000, 2453));
        Assert.Equal(17, Count(3000, 3016));
        Assert.Equal(60, Count(401, 495));
        Assert.Equal(142, Count(600, 943));
    }

    [Fact]
    public void Formation_families_have_their_counts_and_unique_keys()
    {
        using var fixture = new PlayLibraryFixture();
        var formations = fixture.Library.FormationsByName.Values.ToList();
        // Both base formation and type are needed, since Goal_Line occurs on offence and on
        // defence.
        int Family(BaseFormation b, FormationType t) => formations.Count(f => f.GetBaseFormation() == b && f.GetFormationType() == t);
        Assert.Equal(4, Family(BaseFormation.Goal_Line, FormationType.Offense));
        Assert.Equal(6, Family(BaseFormation.I_Form, FormationType.Offense));
        Assert.Equal(8, Family(BaseFormation.Strong_I, FormationType.Offense));
        Assert.Equal(5, Family(BaseFormation.Weak_I, FormationType.Offense));
        Assert.Equal(18, Family(BaseFormation.Single_Back, FormationType.Offense));
        Assert.Equal(15, Family(BaseFormation.Pistol, FormationType.Offense));
        Assert.Equal(20, Family(BaseFormation.Shotgun, FormationType.Offense));
        Assert.Equal(2, Family(BaseFormation.Goal_Line, FormationType.Defense));
        Assert.Equal(2, Family(BaseFormation.Four_Four, FormationType.Defense));
        Assert.Equal(5, Family(BaseFormation.Four_Three, FormationType.Defense));
        Assert.Equal(4, Family(BaseFormation.Three_Four, FormationType.Defense));
        Assert.Equal(8, Family(BaseFormation.Nickel, FormationType.Defense));
        Assert.Equal(4, Family(BaseFormation.Dime, FormationType.Defense));
        // The key has to tell formations apart, so two formations with the same text would
        // collide.
        var keys = formations.Select(f => f.GetFormationPlayDataKey()).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
        Assert.All(formations, f => Assert.Null(f.FindSetupProblem()));
    }

    [Fact]
    public void Every_offensive_formation_has_seven_on_the_line_and_the_rest_off_it()
    {
        using var fixture = new PlayLibraryFixture();
        foreach (var (name, f) in fixture.Library.FormationsByName)
        {
            if (f.GetFormationType() != FormationType.Offense) continue;
            var z = f.GetZLocations();
            int onLine = 0;
            for (int i = 0; i < 11; i++)
            {
                // Slot 5 is the quarterback, who is left out of the count.
                if (i == 5) continue;
                // Depths run negative behind the line. A player stands at -0.8 or nearer, or at -2
                // or deeper, and a value such as -1.5 fails. With seven of the ten on the line,
                // three remain off it.
                if (z[i] >= -0.8f) onLine++;
                else Assert.True(z[i] <= -2f, $"{name} slot {i} stands at {z[i]}");
            }
            Assert.True(onLine == 7, $"{name} has {onLine} players on the line");
        }
    }

    [Fact]
    public void Personnel_texts_agree_with_the_positions()
    {
        using var fixture = new PlayLibraryFixture();
        foreach (var (name, f) in fixture.Library.FormationsByName)
        {
            var text = f.GetPersonnel()!;
            // Only texts split by bars can be taken apart into counts, so others are passed over.
            if (!text.Contains('|')) continue;
            // Turns a text such as "4 DL | 3 LB | 4 DB" into counts by label: DL 4, LB 3, DB 4. A
            // label given twice would throw.
            var counts = text.Split('|').Select(p => p.Trim().Split(' ')).ToDictionary(p => p[1], p => int.Parse(p[0]));
            if (f.GetFormationType() == FormationType.Defense)
            {
                Assert.Equal(counts["DL"], f.GetDefensiveLinemenInFormation());
                Assert.Equal(counts["LB"], f.GetLinebackersInFormation());
                Assert.Equal(counts["DB"], f.GetDefensiveBacksInFormation());
                continue;
            }
            if (name is "shotgun_TightSlots" or "singleBack_WingTightZ" or "hailMary_Normal") continue; // named slots that differ from their position
            // An offensive text may omit a group, which then counts as 0. The defensive lookups
            // above use the indexer, so there a missing label fails the test.
            Assert.Equal(counts.GetValueOrDefault("RB"), f.GetBacksInFormation());
            Assert.Equal(counts.GetValueOrDefault("TE"), f.GetTEsInFormation());
            Assert.Equal(counts.GetValueOrDefault("WR"), f.GetReceiversInFormation());
        }
    }

    [Fact]
    public void Every_route_draws_with_a_library_diagram_record_and_fits_its_assignment()
    {
        using var fixture = new PlayLibraryFixture();
        // Compares by reference: a route must hold the very record the library lists, and an equal
        // copy does not pass.
        var graphics = fixture.Library.RouteGraphicDataByName.Values.ToHashSet(ReferenceEqualityComparer.Instance);
        foreach (var (name, route) in fixture.Library.RoutesByName)
        {
            Assert.True(graphics.Contains(route.GetRouteGraphicData()!), name);
            Assert.True(route.FindSetupProblem() is null, $"{name}: {route.FindSetupProblem()}");
        }
        // Man coverage and the quarterback spy have no path of their own, yet the loop above still
        // requires a diagram record and a valid setup from them.
        Assert.False(fixture.Library.ManCoverage.HasRoutePoints);
        Assert.False(fixture.Library.SpyQB.HasRoutePoints);
    }

    [Fact]
    public void Block_and_release_routes_share_their_source_points_and_drawing()
    {
        using var fixture = new PlayLibraryFixture();
        var library = fixture.Library;
        // Each copy uses its source's points and drawing but differs in its block-and-release
        // flag, and the two must not compare equal.
        var pairs = new (RouteData copy, RouteData source)[]
        {
            (library.TE_BAR_Flat, library.Rec_QuickFlat), (library.TE_BAR_Hitch, library.Rec_Hitch5),
            (library.FB_IForm_BAR_Hole3Out, library.FB_IForm_Hole3Out), (library.RB_Shotgun_BAR_OutsideHitch, library.RB_Shotgun_OutsideHitch),
        };
        foreach (var (copy, source) in pairs)
        {
            Assert.True(copy.SharesPointsWith(source));
            Assert.Same(source.GetRouteGraphicData(), copy.GetRouteGraphicData());
            Assert.True(copy.IsBlockAndReleaseRoute());
            Assert.False(copy.IsBlockingRoute());
            Assert.False(copy.Equals(source));
        }
        var all = library.RoutesByName.Values.Where(r => r.IsBlockAndReleaseRoute()).ToList();
        Assert.Equal(42, all.Count);
        Assert.All(all, r => Assert.Equal(PlayAssignment.PassRoute, r.GetPlayAssignment()));
        // The source must not be a block-and-release route itself. Without that condition each
        // copy would match itself and the check could not fail.
        Assert.All(all, r => Assert.Contains(library.RoutesByName.Values, s => !s.IsBlockAndReleaseRoute() && r.SharesPointsWith(s)));
    }

    /// <summary>
    /// An unused segment is stored with length 0, which is also what ends the drawing of a route.
    /// Only the finished lengths and angles are compared.
    /// </summary>
    [Theory]
    [InlineData("RGD_Rec_In5", 26, 0, 30, -90, 0, 0)]
    [InlineData("RGD_Rec_CrookedIn5", 20, -45, 13, 45, 30, -90)]
    [InlineData("RGD_Rec_PostHeavy15", 65, 0, 20, -60, 0, 0)]
    [InlineData("RGD_Rec_Curl10", 48, 0, 15, -135, 0, 0)]
    [InlineData("RGD_OL_PassBlock", 9, 180, 0, 0, 0, 0)]
    public void Diagram_stems_round_half_to_even(string item, int l1, int a1, int l2, int a2, int l3, int a3)
    {
        using var fixture = new PlayLibraryFixture();
        var g = fixture.Library.RouteGraphicDataByName[item];
        Assert.Equal((l1, a1, l2, a2, l3, a3), (g.lineLength_1, g.lineAngle_1, g.lineLength_2, g.lineAngle_2, g.lineLength_3, g.lineAngle_3));
    }

    /// <summary>
    /// Several of these values disagree with what their names suggest, such as a 1of1 zone typed
    /// Deep2of3. The test holds them as they are, so evening them out breaks it.
    /// </summary>
    [Fact]
    public void Irregular_values_are_kept()
    {
        using var fixture = new PlayLibraryFixture();
        var library = fixture.Library;
        Assert.Equal(ZoneType.Deep2of3, library.RGD_DeepZone1of1.zoneType);
        Assert.Same(library.RGD_MidZone2of3_High, library.MidZone1of3_High.GetRouteGraphicData());
        Assert.Equal(798, library.Rec_PostHitch15.RouteDataID);
        Assert.Equal(3f, library.RB_Singleback_Hole4Fly.GetRoutePoints()[1]);
        Assert.Equal(13f, library.FlatZoneRight.GetRoutePoints()[4]);
        Assert.Equal(17f, library.kickoffForm.GetXLocation(9));
        Assert.Equal(Position.WR, library.shotgun_TightSlots.GetPositionInFormation(7));
        Assert.Equal(9f, library.fourThreeOverPlus.GetZLocation(9));
        Assert.Equal(-4f, library.fourThreeOverPlus.GetXLocation(0));
        Assert.Equal(Stance.LB, library.dimeTwoThree.GetStance(5));
        Assert.Equal("KICK RETURN KICK RETURN", library.kickRetForm.GetFormationPlayDataKey());
        // Slot 7 being a WR makes four receivers here, which is why the personnel test skips this
        // formation.
        Assert.Equal(4, library.shotgun_TightSlots.GetReceiversInFormation());
        Assert.Equal((7, 2, 2), (library.fgBlockForm.GetDefensiveLinemenInFormation(), library.fgBlockForm.GetLinebackersInFormation(), library.fgBlockForm.GetDefensiveBacksInFormation()));
    }

    [Fact]
    public void Library_formations_refuse_changes()
    {
        using var fixture = new PlayLibraryFixture();
        Assert.Throws<InvalidOperationException>(() => fixture.Library.iForm_Pro.SetXLocations(new float[11]));
        // A clone can be edited, and zeroing its x values must not reach the library's formation,
        // which still has -16 in slot 8.
        var copy = fixture.Library.iForm_Pro.Clone();
        copy.SetXLocations(new float[11]);
        Assert.Equal(-16f, fixture.Library.iForm_Pro.GetXLocation(8));
    }

    [Fact]
    public void A_second_holder_destroys_itself_and_the_library_stays()
    {
        using var fixture = new PlayLibraryFixture();
        var route = fixture.Library.C_RunBlock;
        var second = new Korvel.Engine.Core.GameObject("Plays again").AddComponent<PlaysHolder>();
        // Gives the second holder frames in which to start and be destroyed.
        fixture.Session.Step(2);
        Assert.Same(fixture.Library, PlaysHolder.self);
        // Tests the component through its conversion to bool, since the variable still holds a
        // reference after the destroy.
        Assert.False(second);
        // Initialising again must do nothing: a rebuild would replace the route object compared
        // below.
        fixture.Library.EnsureInitialized();
        fixture.Library.InitializePlayData();
        Assert.Same(route, fixture.Library.C_RunBlock);
        Assert.Empty(fixture.Library.offPlaybookP1);
        Assert.Equal(0, fixture.Library.customOffensivePlays.GetNumberOfPlaysInFormation());
    }

    [Fact]
    public void A_failing_build_step_is_logged_as_an_error_with_its_cause()
    {
        using var fixture = new PlayLibraryFixture();
        var errors = new List<string>();
        void Listen(Korvel.Engine.Platform.LogLevel level, string message)
        {
            if (level == Korvel.Engine.Platform.LogLevel.Error) errors.Add(message);
        }
        // The event is static, so the listener is removed in the finally block. Otherwise it would
        // go on collecting messages from later tests.
        Korvel.Engine.Platform.Debug.MessageLogged += Listen;
        try
        {
            // RunBuildStep has to swallow the exception, count it and log it, so one broken step
            // does not stop the caller.
            fixture.Library.RunBuildStep("SetPlays_Broken", () => throw new FormatException("row 12 names no route"));
        }
        finally { Korvel.Engine.Platform.Debug.MessageLogged -= Listen; }
        Assert.Equal(1, fixture.Library.BuildErrorCount);
        // Exactly one error may be logged, and that single message must carry both the step's name
        // and the cause.
        var error = Assert.Single(errors);
        Assert.Contains("SetPlays_Broken", error);
        Assert.Contains("row 12 names no route", error);
    }
}
