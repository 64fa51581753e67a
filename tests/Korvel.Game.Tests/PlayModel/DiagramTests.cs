/*
 * Draws routes, zones, plays and formations on a headless UI and checks where the pieces land, how
 * they are coloured and which are shown. The tests build up from the pure placement arithmetic,
 * through a single RouteGraphic, to a whole play diagram and the formation previews. Geometry is
 * measured by small helpers that carry a segment's end through world space into the graphic's
 * parent, so rotations and mirroring are part of the result. Anything that builds UI first opens a
 * HeadlessSession or a PlayLibraryFixture, which lives until the test ends.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Rendering;
using Korvel.Engine.UI;
using Korvel.PlayLibrary;
using Korvel.PlayModel.Diagrams;
using Korvel.PlayModel;
using Korvel.Teams;
using Korvel.UI.Highlight;
using Korvel.UI;

namespace Korvel.Tests.PlayModel;

public class DiagramTests
{
    /// <summary>
    /// The defensive rows at x 16 and -6 use 6.75 units per unit of x, giving 108 and -40.5, while
    /// the offensive slot 0 is spread wider: -4 x 7.59375 = -30.375. Depth is bounded. A straight
    /// line through the defensive depths 4 and 10 would put depth 45 at 373.75, but the expected y
    /// is 50.
    /// </summary>
    [Theory]
    [InlineData(FormationType.Offense, 0, -4f, -0.8f, -30.375f, -6f)]
    [InlineData(FormationType.Offense, 5, 0f, -6f, 0f, -49f)]
    [InlineData(FormationType.Defense, 10, 16f, 4f, 108f, -26f)]
    [InlineData(FormationType.Defense, 9, -6f, 10f, -40.5f, 32.5f)]
    [InlineData(FormationType.Defense, 9, 0f, 45f, 0f, 50f)]
    [InlineData(FormationType.Kickoff, 6, -2.6f, -11.6f, -15.3563f, -71.8f)]
    [InlineData(FormationType.KickReturn, 9, 0f, 50f, 0f, 47.5f)]
    [InlineData(FormationType.None, 0, 16f, 1f, 108f, 15f)]
    public void Play_diagrams_place_players_by_the_formation_type(FormationType type, int slot, float x, float z, float expectedX, float expectedY)
    {
        var spot = DiagramPlacement.InPlayDiagram(type, slot, x, z);
        Assert.Equal(expectedX, spot.X, 3);
        Assert.Equal(expectedY, spot.Y, 3);
    }

    // A quarterback under center is drawn a yard and a half deep, a shotgun one at his own depth.
    [Theory]
    [InlineData(FormationType.Offense, 5, 0f, -0.5f, 0f, -26.25f)]
    [InlineData(FormationType.Offense, 5, 0f, -1.5f, 0f, -26.25f)]
    [InlineData(FormationType.Offense, 5, 0f, -5f, 0f, -52.5f)]
    [InlineData(FormationType.Offense, 2, 0f, -1f, 0f, -22.5f)]
    [InlineData(FormationType.Offense, 0, -4f, -0.8f, -30.375f, -21f)]
    [InlineData(FormationType.Defense, 10, 16f, 4f, 121.5f, -21f)]
    [InlineData(FormationType.Defense, 5, 0f, 1f, 0f, -50.25f)]
    [InlineData(FormationType.Kickoff, 6, 0f, -2f, 0f, -30f)]
    public void The_play_editor_places_players_by_its_own_rule(FormationType type, int slot, float x, float z, float expectedX, float expectedY)
    {
        // The offensive and kickoff rows fit y = 7.5z - 15, so a depth of -5 gives -52.5. For slot
        // 5 a shallower z counts as -1.5, which is why -0.5 and -1.5 both give -26.25, while slot
        // 2 at -1 keeps its own depth and gives -22.5.
        var spot = DiagramPlacement.InPlayEditor(type, slot, x, z);
        Assert.Equal(expectedX, spot.X, 3);
        Assert.Equal(expectedY, spot.Y, 3);
    }

    [Theory]
    [InlineData(FormationType.Offense, 5, 0f, -0.75f, -5f, -84.375f)]
    [InlineData(FormationType.Offense, 5, 0f, -6f, -5f, -157.5f)]
    [InlineData(FormationType.Offense, 0, -4f, -0.8f, -63.125f, -73f)]
    [InlineData(FormationType.Defense, 10, 16f, 4f, 198f, -140f)]
    [InlineData(FormationType.DefSpecial, 9, 0f, 45f, 0f, 561.25f)]
    public void Formation_previews_place_icons_by_the_formation_type(FormationType type, int slot, float x, float z, float expectedX, float expectedY)
    {
        // Offensive y fits 16.25z - 60, again with slot 5 taken as at least 1.5 deep: -0.75 counts
        // as -1.5 and gives -84.375. Offensive icons are also shifted 5 to the left, as the
        // quarterback at x 0 shows.
        var spot = DiagramPlacement.InFormationPreview(type, slot, x, z);
        Assert.Equal(expectedX, spot.X, 3);
        Assert.Equal(expectedY, spot.Y, 3);
    }

    // A route graphic on a canvas of its own, its spot in the canvas's units.
    private static RouteGraphic NewGraphic(Vector2 at)
    {
        var canvas = UiBuild.NewCanvas("canvas", new Vector2(1920f, 1080f));
        var graphic = RouteGraphicTemplate.Build(canvas.RectTransform, "graphic");
        graphic.SetPosition(new Vector3(at, 0f));
        return graphic;
    }

    // The far end of a segment in the space the graphic is placed in (the diagram's drawing area).
    private static Vector2 EndOf(RouteGraphic graphic, int segment)
    {
        // A segment runs along its own Y axis, so the top edge of its rectangle is the far end.
        // Going through world space picks up the rotation and flip of everything between the
        // segment and the graphic's parent.
        var trans = graphic.segmentTrans[segment];
        var world = trans.Transform.TransformPoint(new Vector3(0f, trans.Rect.YMax, 0f));
        var local = graphic.Transform.Parent!.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }

    /// <summary>
    /// Uses the same parent space as EndOf, so the distance between the two results is the drawn
    /// length.
    /// </summary>
    private static Vector2 StartOf(RouteGraphic graphic)
    {
        var world = graphic.segmentTrans[0].Transform.Position;
        var local = graphic.Transform.Parent!.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }

    /// <summary>
    /// Relies on shown segments filling the array from index 0 without gaps. At least one must be
    /// shown, since a count of zero would ask for index -1.
    /// </summary>
    private static Vector2 LastEnd(RouteGraphic graphic) => EndOf(graphic, ShownSegments(graphic) - 1);

    /// <summary>
    /// Counts enabled images because undrawn segments stay in the array and are only switched off.
    /// </summary>
    private static int ShownSegments(RouteGraphic graphic) => graphic.segmentImages.Count(s => s.Enabled);

    /// <summary>
    /// A zero length ends the route even when later lengths are set: 0, 20, 20 draws nothing and
    /// 20, 0, 30 draws one segment.
    /// </summary>
    [Theory]
    [InlineData(30, 0, 10, 1)]
    [InlineData(0, 20, 20, 0)]
    [InlineData(20, 0, 30, 1)]
    [InlineData(20, 20, 30, 3)]
    public void Routes_draw_their_segments_up_to_the_first_zero_length(int l1, int l2, int l3, int drawn)
    {
        using var session = new HeadlessSession();
        var graphic = NewGraphic(new Vector2(-20f, 0f));
        graphic.DrawRoute(new RouteGraphicData(l1, 0, l2, 45, l3, -45, LineEndType.Arrow));
        Assert.Equal(drawn, ShownSegments(graphic));
        Assert.True(graphic.playerCircleImage.Enabled);
        for (int i = 0; i < 3; i++)
        {
            // Only the last drawn segment carries the end cap. With nothing drawn, no index
            // matches and all three arrows must be off.
            Assert.Equal(drawn >= 1 && i == drawn - 1, graphic.arrowEndCaps[i].Enabled);
            Assert.False(graphic.blockEndCaps[i].Enabled);
        }
        // Each segment hangs at the end of the one before and turns from its direction: up, 45 degrees left, back up.
        float diagonal = 20f * MathF.Sqrt(0.5f);
        // From (-20, 0) the route goes up 20, then 14.14 left and 14.14 up, then up 30, ending
        // near (-34.14, 64.14).
        if (drawn == 3) AssertNear(new Vector2(-20f - diagonal, 20f + diagonal + 30f), LastEnd(graphic));
    }

    [Fact]
    public void A_player_right_of_centre_gets_the_drawing_mirrored()
    {
        using var session = new HeadlessSession();
        // Ten up, then a 90 degree turn, which is to the left when the drawing is not mirrored.
        var route = new RouteGraphicData(10, 0, 10, 90, LineEndType.Block);
        Vector2 EndFrom(float x)
        {
            var g = NewGraphic(new Vector2(x, 0f));
            g.DrawRoute(route);
            return LastEnd(g);
        }
        // Mirroring starts strictly to the right of zero. A player at exactly 0 still turns left
        // and ends at -10, while one at 0.01 turns right and ends at 10.01.
        AssertNear(new Vector2(-10f, 10f), EndFrom(0f));
        AssertNear(new Vector2(-40f, 10f), EndFrom(-30f));
        AssertNear(new Vector2(10.01f, 10f), EndFrom(0.01f));

        // A mirrored component stays mirrored for a left player unless the caller un-flips it first.
        var stale = NewGraphic(new Vector2(-30f, 0f));
        stale.Flip();
        stale.DrawRoute(route);
        // The leftover flip sends the second segment right, so it ends at -30 + 10 = -20 instead
        // of -40.
        Assert.Equal(-20f, LastEnd(stale).X, 3);
        Assert.True(stale.blockEndCaps[1].Enabled);
        // The player marker's own x scale must not be negative, even though the segments around it
        // are mirrored.
        Assert.False(stale.playerCircleTrans.LocalScale.X < 0f);
    }

    /// <summary>
    /// The length depends on the icon's y and not on the distance to the target, which is about 65
    /// units away in both cases. An icon at -35 gets the 25 arrow, and half a unit lower it drops
    /// to 15.
    /// </summary>
    [Theory]
    [InlineData(-35f, 25f)]
    [InlineData(-35.5f, 15f)]
    public void Blitz_arrows_are_short_from_the_line(float iconY, float length)
    {
        using var session = new HeadlessSession();
        var g = NewGraphic(new Vector2(10f, iconY));
        // DrawBlitzRoute_SinglePoint takes a world position, so the spot below the icon is
        // converted out of the parent's space first.
        var point = g.Transform.Parent!.TransformPoint(new Vector3(10f, -100f, 0f));
        g.DrawBlitzRoute_SinglePoint(point);
        Assert.Equal(length, Vector2.Distance(StartOf(g), EndOf(g, 0)), 3);
        // The target lies straight below the icon, so the arrow's end must have the smaller y.
        Assert.Equal(-1f, MathF.Sign(EndOf(g, 0).Y - iconY));
        Assert.True(g.arrowEndCaps[0].Enabled);
        Assert.Equal(1, ShownSegments(g));
    }

    /// <summary>
    /// From (-10, 10) to the marker at (30, 40) is 40 across and 30 up, a line of 50. The cases
    /// vary the screen size and the mirroring, and neither may change that end point.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(1920, 1080, false)]
    [InlineData(3840, 2160, true)]
    [InlineData(1280, 720, true)]
    public void Zone_lines_reach_the_marker_at_any_screen_width_even_when_drawn_mirrored(int width, int height, bool mirroredFirst)
    {
        using var session = new HeadlessSession();
        Screen.SetSize(width, height);
        var canvas = UiBuild.NewCanvas("canvas", new Vector2(1920f, 1080f));
        var area = canvas.RectTransform.Child("area").Place(TextAnchor.MiddleCenter, new Vector2(300f, 220f));
        var marker = area.Child("marker").Place(TextAnchor.MiddleCenter, Vector2.Zero, new Vector2(30f, 40f));
        var g = RouteGraphicTemplate.Build(area, "graphic");
        g.SetPosition(new Vector3(-10f, 10f, 0f));
        // Graphic and marker share this parent, so flipping it mirrors both. The expected end,
        // read in the parent's own space, therefore stays (30, 40).
        if (mirroredFirst) area.LocalScale = new Vector3(-1f, 1f, 1f);
        g.DrawZoneCoverage(marker, 1f);
        AssertNear(new Vector2(30f, 40f), EndOf(g, 0));
        Assert.False(g.arrowEndCaps[0].Enabled || g.blockEndCaps[0].Enabled);
        // A distance of 100 on a screen 3840 wide is 50 on the 1920-wide canvas, and the last
        // argument divides it again: a value of 2 leaves 25.
        Assert.Equal(50f, RouteGraphic.ZoneLineLength(100f, 3840f, 1f), 3);
        Assert.Equal(25f, RouteGraphic.ZoneLineLength(100f, 3840f, 2f), 3);
    }

    /// <summary>
    /// ZoneType.None has no colour of its own and shares the one expected for FlatLeft.
    /// </summary>
    [Theory]
    [InlineData(ZoneType.Mid1of3, 241, 196, 15)]
    [InlineData(ZoneType.CurlFlatLeft, 181, 118, 255)]
    [InlineData(ZoneType.FlatLeft, 15, 241, 196)]
    [InlineData(ZoneType.Deep2of3, 15, 196, 241)]
    [InlineData(ZoneType.None, 15, 241, 196)]
    public void Zones_are_coloured_by_family(ZoneType zone, byte r, byte g, byte b)
    {
        using var session = new HeadlessSession();
        var graphic = NewGraphic(Vector2.Zero);
        graphic.ColorZone(zone);
        // Tinting covers all segments and caps, including those not shown at the moment, but must
        // leave the player's circle in its default colour.
        Assert.All(graphic.segmentImages.Concat(graphic.arrowEndCaps).Concat(graphic.blockEndCaps), i => Assert.Equal(Color.FromBytes(r, g, b), i.Color));
        Assert.Equal(RouteGraphic.defaultColor, graphic.playerCircleImage.Color);
        graphic.ColorSpyDefense();
        Assert.Equal(RouteGraphic.passRouteColor, graphic.playerCircleImage.Color);
        // The spy colour was put on the circle itself, so a later run colouring has to reset it.
        // Otherwise the tint would carry over when the same graphic is used again.
        graphic.ColorRunRoute();
        Assert.Equal(RouteGraphic.defaultColor, graphic.playerCircleImage.Color);
    }

    [Fact]
    public void Sizes_follow_the_set_up()
    {
        using var session = new HeadlessSession();
        var graphic = NewGraphic(Vector2.Zero);
        // The sizes are read after one frame, so that start-up work done by the component on that
        // frame is included.
        session.Step(1);
        Assert.Equal(new Vector2(11f, 11f), graphic.playerCircleTrans.SizeDelta);
        Assert.Equal(new Vector2(11f, 11f), graphic.arrowEndCaps[2].RectTransform.SizeDelta);
        Assert.Equal(new Vector2(10f, 2.5f), graphic.blockEndCaps[0].RectTransform.SizeDelta);
        // The play editor uses smaller caps: arrows go from 11 to 6 and block bars from 10 x 2.5
        // to 7 x 2.
        graphic.InitForPlayEditor();
        Assert.Equal(new Vector2(6f, 6f), graphic.arrowEndCaps[0].RectTransform.SizeDelta);
        Assert.Equal(new Vector2(7f, 2f), graphic.blockEndCaps[1].RectTransform.SizeDelta);
        // HideAll also removes the circle, unlike drawing a route of zero length, which leaves it
        // visible.
        graphic.HideAll();
        Assert.False(graphic.playerCircleImage.Enabled);
    }

    /// <summary>
    /// The caller must already hold a session or fixture, and each call gives the diagram a canvas
    /// of its own.
    /// </summary>
    private static PlayGraphicManager NewDiagram()
    {
        var canvas = UiBuild.NewCanvas("canvas", new Vector2(1920f, 1080f));
        return PlayGraphicTemplate.Build(canvas.RectTransform);
    }

    /// <summary>
    /// Reads the first segment whether or not it is shown, so it also works for a slot whose route
    /// draws nothing.
    /// </summary>
    private static Color LineColor(PlayGraphicManager diagram, int slot) => diagram.routeGraphics[slot].segmentImages[0].Color;

    /// <summary>
    /// Returns null when no badge is active. SingleOrDefault throws when two are, so each use also
    /// checks that the badge of the previous play was switched off.
    /// </summary>
    private static GameObject? ShownBadge(PlayGraphicManager d) =>
        new[] { d.playType_Blitz, d.playType_Man, d.playType_Zone, d.playType_Run, d.playType_Pass, d.playType_RPO, d.playType_PA, d.playType_QBRun }.SingleOrDefault(b => b.ActiveSelf);

    [Fact]
    public void Offensive_diagrams_colour_by_play_type_and_use_circles()
    {
        using var fixture = new PlayLibraryFixture();
        var samples = PlayDiagramsScene.SamplePlays(fixture.Library);
        var diagram = NewDiagram();

        diagram.DrawPlay(samples[0]);
        Assert.Same(diagram.playType_Pass, ShownBadge(diagram));
        Assert.Equal("MID PASS", diagram.concept_Txt.Value);
        // Colour follows the job in the play: slot 0 blocks, slot 6 blocks and then releases, slot
        // 9 is the primary receiver and slot 8 an ordinary one. Slot 5 keeps the default colour.
        Assert.Equal(RouteGraphic.blockRouteColor, LineColor(diagram, 0));
        Assert.Equal(RouteGraphic.defaultColor, LineColor(diagram, 5));
        Assert.Equal(RouteGraphic.blockAndReleaseRouteColor, LineColor(diagram, 6));
        Assert.Equal(RouteGraphic.primaryPassRouteColor, LineColor(diagram, 9));
        Assert.Equal(RouteGraphic.passRouteColor, LineColor(diagram, 8));
        Assert.All(diagram.routeGraphics, g => Assert.Same(diagram.circle_Sprite, g.playerCircleImage.Sprite));
        Assert.True(diagram.playGraphicSection.ActiveSelf);

        // Drawing into the same diagram again must replace the old state: slot 6 changes from
        // block-and-release to the run colour, and the pass badge goes away.
        diagram.DrawPlay(samples[1]);
        Assert.Same(diagram.playType_Run, ShownBadge(diagram));
        Assert.Equal(RouteGraphic.runRouteColor, LineColor(diagram, 6));
        Assert.Equal(RouteGraphic.blockRouteColor, LineColor(diagram, 1));
        Assert.Equal(RouteGraphic.defaultColor, LineColor(diagram, 5));
    }

    [Fact]
    public void Defensive_diagrams_draw_zones_blitzes_and_icons_by_stance()
    {
        using var fixture = new PlayLibraryFixture();
        var lib = fixture.Library;
        var samples = PlayDiagramsScene.SamplePlays(lib);
        var diagram = NewDiagram();
        int ShownZones() => diagram.zoneImages.Count(z => z.Enabled);

        diagram.DrawPlay(samples[2]);
        Assert.Same(diagram.playType_Zone, ShownBadge(diagram));
        // A defensive play leaves the concept text empty, where the offensive pass showed "MID
        // PASS".
        Assert.Equal(string.Empty, diagram.concept_Txt.Value);
        Assert.Same(diagram.square_Sprite, diagram.routeGraphics[0].playerCircleImage.Sprite);
        Assert.Same(diagram.circle_Sprite, diagram.routeGraphics[4].playerCircleImage.Sprite);
        Assert.Same(diagram.x_Sprite, diagram.routeGraphics[10].playerCircleImage.Sprite);
        // The zone images are indexed by the numeric value of ZoneType, so the order of the array
        // and the enum must agree.
        Assert.True(diagram.zoneImages[(int)ZoneType.Deep1of3].Enabled);
        Assert.True(diagram.zoneImages[(int)ZoneType.CurlFlatLeft].Enabled);
        Assert.Equal(6, ShownZones());
        // The line of slot 7 has to end on the marker of the zone it covers, which ties the route
        // drawing to DiagramLayout.
        AssertNear(DiagramLayout.ZoneMarker(ZoneType.Deep1of3), EndOf(diagram.routeGraphics[7], 0));
        Assert.Equal(RouteGraphic.blitzRouteColor, LineColor(diagram, 6));
        // Slot 0 gets the short arrow, the same 15 units that the blitz test expects for an icon
        // below -35.
        Assert.Equal(15f, diagram.routeGraphics[0].segmentTrans[0].SizeDelta.Y, 3);

        diagram.DrawPlay(samples[3]);
        Assert.Same(diagram.playType_Man, ShownBadge(diagram));
        Assert.Equal(2, ShownSegments(diagram.routeGraphics[4]));
        Assert.Equal(RouteGraphic.passRouteColor, diagram.routeGraphics[5].playerCircleImage.Color);
        Assert.True(diagram.zoneImages[(int)ZoneType.Deep2of3].Enabled);
        // The previous play lit six zones. Exactly one may remain, so drawing has to clear the old
        // zones first.
        Assert.Equal(1, ShownZones());

        // Eleven assignments in slot order, with the returner tenth, in slot 9.
        var kickReturn = new PlayDataDef(lib.kickRetForm, "RETURN MID", PlayConcept.Kick_Return,
            lib.KickReturnBlockerIn, lib.KickReturnBlockerIn, lib.KickReturnBlockerIn, lib.KickReturnBlockerOut, lib.KickReturnBlockerOut,
            lib.KickReturnBlockerOut, lib.UpBlocker1, lib.UpBlocker2, lib.UpBlocker3, lib.KickReturn, lib.UpBlocker4);
        diagram.DrawPlay(kickReturn);
        // Kick returns use circles for everyone, although the form is not an offensive one. The
        // squares and crosses of earlier defensive plays and the man badge must all be gone.
        Assert.All(diagram.routeGraphics, g => Assert.Same(diagram.circle_Sprite, g.playerCircleImage.Sprite));
        Assert.Null(ShownBadge(diagram));
    }

    [Fact]
    public void A_play_drawn_into_a_mirrored_diagram_keeps_its_zone_lines_on_their_markers()
    {
        using var fixture = new PlayLibraryFixture();
        var play = PlayDiagramsScene.SamplePlays(fixture.Library)[2];
        var diagram = NewDiagram();
        // The flip comes before the draw, so the zone lines are computed while the diagram is
        // already mirrored. EndOf measures inside the flipped area, so the markers keep their
        // ordinary coordinates.
        diagram.FlipPlay();
        diagram.DrawPlay(play);
        AssertNear(DiagramLayout.ZoneMarker(ZoneType.Deep1of3), EndOf(diagram.routeGraphics[7], 0));
        AssertNear(DiagramLayout.ZoneMarker(ZoneType.CurlFlatLeft), EndOf(diagram.routeGraphics[4], 0));
    }

    [Fact]
    public void Display_forms_analytics_highlight_and_mirroring()
    {
        using var fixture = new PlayLibraryFixture();
        // The colours are set up before the diagram is built, and the event system exists before
        // Highlight, because the checks below read the button style and the selected object from
        // them.
        KorvelFootballColors.Init();
        var events = new GameObject("events").AddComponent<EventSystem>();
        var diagram = NewDiagram();
        fixture.Session.Step(1);
        Assert.Equal(KorvelFootballColors.buttonStyle4, diagram.GetMainButton().Colors);
        diagram.Highlight();
        Assert.Same(diagram.main_Btn.GameObject, events.CurrentSelectedGameObject);

        // Zero calls must show "0.0" and not the result of dividing by zero. Otherwise the second
        // number is total yards: 10 over 3 calls shows "3.3".
        diagram.SetPlayAnalytics(0, 0);
        Assert.Equal(("0", "0.0"), (diagram.timesCalled_Txt.Value, diagram.averageYards_Txt.Value));
        diagram.SetPlayAnalytics(3, 10);
        Assert.Equal(("3", "3.3"), (diagram.timesCalled_Txt.Value, diagram.averageYards_Txt.Value));
        Assert.True(diagram.playAnalytics_GO.ActiveSelf);
        diagram.SetAlternatePlayName("SHOTGUN Doubles");
        // The alternate name is set first and must survive this display form, while the playbook
        // editor form below clears it.
        diagram.SetPreviousPlayDisplay();
        Assert.Equal("SHOTGUN Doubles", diagram.alternatePlayName_Txt.Value);
        // All three must be off, since one true operand fails the check.
        Assert.False(diagram.main_Btn.Interactable || diagram.playHeader_GO.ActiveSelf || diagram.fieldBackground_GO.ActiveSelf);
        diagram.SetPlaybookEditorDisplay();
        Assert.Equal(string.Empty, diagram.alternatePlayName_Txt.Value);
        Assert.True(diagram.backgroundColor_Img.Enabled);
        Assert.Equal(PlayGraphicManager.playEditorBackgroundColor, diagram.backgroundColor_Img.Color);
        diagram.HideWindow();
        Assert.False(diagram.IsVisible());
        diagram.ShowWindow();
        Assert.True(diagram.IsVisible());

        // Returning to the normal form has to undo the editor's background, which was left enabled
        // above.
        diagram.SetNormalPlaybookDisplay();
        Assert.False(diagram.backgroundColor_Img.Enabled);
        diagram.DrawPlay(PlayDiagramsScene.SamplePlays(fixture.Library)[0]);
        Assert.Equal(0f, diagram.lineOfScrimmage.AnchoredPosition.Y);
        var receiver = diagram.routeGraphics[9];
        // Measures in the space outside the mirrored play area. EndOf would not do here, because
        // it reads inside that area, where a flip changes nothing.
        Vector2 OnField()
        {
            var world = receiver.segmentTrans[ShownSegments(receiver) - 1].Transform.TransformPoint(new Vector3(0f, receiver.segmentTrans[ShownSegments(receiver) - 1].Rect.YMax, 0f));
            var local = diagram.playGraphicTrans.Transform.Parent!.InverseTransformPoint(world);
            return new Vector2(local.X, local.Y);
        }
        var before = OnField();
        diagram.FlipPlay();
        // Mirroring negates x and leaves y alone. Unflipping must then bring back the first
        // position.
        AssertNear(before with { X = -before.X }, OnField());
        diagram.UnflipPlay();
        AssertNear(before, OnField());
    }

    /// <summary>
    /// The first two rows pin an edge: 86 still has the top colour and 85 has the next. The other
    /// two changes fall somewhere between 85 and 75 and between 75 and 65.
    /// </summary>
    [Theory]
    [InlineData(86, 0, 100, 0)]
    [InlineData(85, 241, 196, 15)]
    [InlineData(75, 241, 105, 15)]
    [InlineData(65, 241, 15, 15)]
    public void Formation_previews_colour_icons_by_fatigue(int fatigue, byte r, byte g, byte b)
    {
        using var fixture = new PlayLibraryFixture();
        var canvas = UiBuild.NewCanvas("canvas", new Vector2(1920f, 1080f));
        var preview = FormationGraphicTemplate.BuildPreview(canvas.RectTransform);
        var formation = fixture.Library.shotgun_Ace;
        var team = new TeamData("DEFAULT_ATLANTA");
        // The depth chart's entry for slot 5 is looked up in the team, which yields the player
        // whose fatigue and number the icon should show. The fatigue is set before the preview is
        // filled.
        var quarterback = team.GetPlayer(team.TeamDepthChart!.GetPlayersInFormation(formation)![5])!;
        quarterback.Fatigue = fatigue;

        preview.SetPlayersInForm(formation, team);
        Assert.Equal(quarterback.Number.ToString(System.Globalization.CultureInfo.InvariantCulture), preview.playbookFormationIcons[5].playerNumber.Value);
        Assert.Equal(Color.FromBytes(r, g, b), preview.playbookFormationIcons[5].baseIcon.Color);
        var spot = DiagramPlacement.InFormationPreview(formation.GetFormationType(), 5, formation.GetXLocation(5), formation.GetZLocation(5));
        Assert.Equal(new Vector3(spot, 0f), preview.playbookFormationIcons[5].GetLocalPosition());

        // Without a team the icons fall back to position labels and the first fatigue colour, so
        // the tint and number from the earlier call must not linger.
        preview.SetPlayersInForm(formation, null);
        Assert.Equal("LT", preview.playbookFormationIcons[0].playerNumber.Value);
        Assert.Equal(PlaybookFatigueColor.playbookFatigueColor1, preview.playbookFormationIcons[5].baseIcon.Color);
    }

    [Fact]
    public void Formation_previews_keep_every_icon_inside_the_preview()
    {
        using var fixture = new PlayLibraryFixture();
        var lib = fixture.Library;
        var canvas = UiBuild.NewCanvas("canvas", new Vector2(1920f, 1080f));
        var preview = FormationGraphicTemplate.BuildPreview(canvas.RectTransform);
        // Icons and preview are compared in world space because their local coordinates have
        // different origins. The whole icon rectangle must fit, not just its centre.
        var bounds = preview.GetComponent<RectTransform>()!.WorldRect;
        foreach (var formation in new[] { lib.shotgun_Doubles, lib.iForm_Pro, lib.shotgun_Ace, lib.fourThreeStack, lib.nickelOver })
        {
            preview.SetPlayersInForm(formation, null);
            foreach (var icon in preview.playbookFormationIcons)
            {
                var r = icon.trans.WorldRect;
                Assert.True(r.XMin >= bounds.XMin && r.XMax <= bounds.XMax && r.YMin >= bounds.YMin && r.YMax <= bounds.YMax,
                    $"{formation.GetBaseFormationString()} {formation.GetSubFormationString()}: {icon.playerNumber.Value} at {icon.GetLocalPosition()}");
            }
        }
    }

    [Fact]
    public void Formation_items_show_and_hide_both_arrows()
    {
        using var session = new HeadlessSession();
        var canvas = UiBuild.NewCanvas("canvas", new Vector2(1920f, 1080f));
        var item = FormationGraphicTemplate.BuildItem(canvas.RectTransform);
        // Built items start with both arrows hidden. The "or" here catches either one being on,
        // and the "and" after ShowArrows requires both.
        Assert.False(item.leftArrow.ActiveSelf || item.rightArrow.ActiveSelf);
        item.ShowArrows();
        Assert.True(item.leftArrow.ActiveSelf && item.rightArrow.ActiveSelf);
        item.HideArrows();
        Assert.False(item.leftArrow.ActiveSelf || item.rightArrow.ActiveSelf);
        Assert.IsAssignableFrom<ButtonAnimator_Base>(item.animator);
    }

    /// <summary>
    /// Two decimals absorb the float error from rotations and the trip through world space, yet
    /// still tell 10.01 from 10.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
    }
}
