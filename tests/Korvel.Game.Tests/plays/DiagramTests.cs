/*
 * Pins down how plays and formations become drawings: where each player is placed, how routes,
 * blitzes and zones turn into line segments, and which colours, icons and badges result. The early
 * tests drive DiagramPlacement and a bare RouteGraphic with plain numbers and need no engine
 * session. The later ones use PlayLibraryFixture, because they draw real plays and formations
 * through PlayGraphicManager and FormationGraphicManager components. Several tests draw repeatedly
 * on one diagram, so they also check that a new play replaces what the last one left.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Plays;

namespace Korvel.Game.Tests.Plays;

public class DiagramTests
{
    /// <summary>
    /// Expected values are in diagram units. Defense and None both scale x by 6.75, as 16 gives
    /// 108, while the Offense row at slot 0 gives 30.375 / 4 = 7.59375 and the Kickoff row about
    /// 5.906. Depth is not one straight scale: for Defense slot 9, z 10 lands at 32.5 but z 45 only
    /// at 50.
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

    /// <summary>
    /// The preview has its own scale and offsets: an offensive slot 5 at x 0 lands at -5, while a
    /// DefSpecial slot 9 at x 0 stays at 0. Defense slot 10 uses 198 / 16 = 12.375 per unit of x,
    /// against 6.75 in the play diagram.
    /// </summary>
    [Theory]
    [InlineData(FormationType.Offense, 5, 0f, -0.75f, -5f, -84.375f)]
    [InlineData(FormationType.Offense, 5, 0f, -6f, -5f, -157.5f)]
    [InlineData(FormationType.Offense, 0, -4f, -0.8f, -63.125f, -73f)]
    [InlineData(FormationType.Defense, 10, 16f, 4f, 198f, -140f)]
    [InlineData(FormationType.DefSpecial, 9, 0f, 45f, 0f, 561.25f)]
    public void Formation_previews_place_icons_by_the_formation_type(FormationType type, int slot, float x, float z, float expectedX, float expectedY)
    {
        var spot = DiagramPlacement.InFormationPreview(type, slot, x, z);
        Assert.Equal(expectedX, spot.X, 3);
        Assert.Equal(expectedY, spot.Y, 3);
    }

    /// <summary>
    /// The first zero ends the route even when later lengths are set: 20, 0, 30 draws one segment
    /// and 0, 20, 20 draws none.
    /// </summary>
    [Theory]
    [InlineData(30, 0, 10, 1)]
    [InlineData(0, 20, 20, 0)]
    [InlineData(20, 0, 30, 1)]
    [InlineData(20, 20, 30, 3)]
    public void Routes_draw_their_segments_up_to_the_first_zero_length(int l1, int l2, int l3, int drawn)
    {
        var graphic = new RouteGraphic();
        // A position left of centre keeps mirroring out of this test.
        graphic.SetPosition(new Vector2(-20f, 0f));
        graphic.DrawRoute(new RouteGraphicData(l1, 0, l2, 45, l3, -45, LineEndType.Arrow));
        Assert.Equal(drawn, graphic.ShownSegmentCount);
        Assert.Equal(drawn, graphic.DrawnLines().Count);
        Assert.True(graphic.IconShown);
        // The arrow belongs on the last drawn segment. With three drawn only index 2 has it, and
        // with none drawn no index does, though the icon still shows.
        for (int i = 0; i < 3; i++) Assert.Equal(drawn >= 1 && i == drawn - 1, graphic.IsArrowShown(i));
    }

    [Fact]
    public void A_player_right_of_centre_gets_the_drawing_mirrored()
    {
        // Ten up, then ten at 90 degrees, which runs to the left when unmirrored: from (0, 0) the
        // route goes to (0, 10) and ends at (-10, 10).
        var route = new RouteGraphicData(10, 0, 10, 90, LineEndType.Block);
        Vector2 EndOf(float x)
        {
            // A fresh graphic for each call, because a flip stays on the component and would leak
            // into the next case.
            var g = new RouteGraphic();
            g.SetPosition(new Vector2(x, 0f));
            g.DrawRoute(route);
            return g.DrawnLines()[^1].to;
        }
        Assert.Equal(new Vector2(-10f, 10f), EndOf(0f));
        Assert.Equal(new Vector2(-40f, 10f), EndOf(-30f));
        // Exactly 0 counts as not right of centre, so the smallest step past it is tried. The turn
        // now goes right and ends at 0.01 + 10 = 10.01.
        var right = EndOf(0.01f);
        Assert.Equal(10.01f, right.X, 3);
        Assert.Equal(10f, right.Y, 3);

        // A mirrored component stays mirrored for a left player unless the caller un-flips it first.
        var stale = new RouteGraphic();
        stale.Flip();
        stale.SetPosition(new Vector2(-30f, 0f));
        stale.DrawRoute(route);
        // Still mirrored, the turn goes right: -30 + 10 = -20, where an unflipped graphic would
        // end at -40.
        Assert.Equal(-20f, stale.DrawnLines()[^1].to.X, 3);
        Assert.True(stale.IsBlockShown(1));
    }

    /// <summary>
    /// The two heights sit on either side of the change in length: -35 still gets the long arrow of
    /// 25, and -35.5 gets 15.
    /// </summary>
    [Theory]
    [InlineData(-35f, 25f)]
    [InlineData(-35.5f, 15f)]
    public void Blitz_arrows_are_short_from_the_line(float iconY, float length)
    {
        var g = new RouteGraphic();
        g.SetPosition(new Vector2(10f, iconY));
        // The target point sets the direction only, since the arrow is far shorter than the
        // distance to it.
        g.DrawBlitzRoute_SinglePoint(new Vector2(10f, -100f));
        var (from, to) = g.DrawnLines()[0];
        Assert.Equal(length, Vector2.Distance(from, to), 3);
        // Both icons are above y -100, so the expected sign is -1 and the arrow points down.
        Assert.Equal(-100f > iconY ? 1f : -1f, MathF.Sign(to.Y - from.Y));
        Assert.True(g.IsArrowShown(0));
    }

    [Fact]
    public void Zone_lines_reach_the_marker_at_any_screen_width()
    {
        var g = new RouteGraphic();
        g.SetPosition(new Vector2(0f, 0f));
        // The marker is at distance 50 (a 30, 40, 50 triangle), and the line must end on it
        // although the width passed in is 1280.
        g.DrawZoneCoverage(new Vector2(30f, 40f), 1f, 1280f);
        var (from, to) = g.DrawnLines()[0];
        Assert.Equal(new Vector2(30f, 40f).X, to.X, 3);
        Assert.Equal(40f, to.Y, 3);
        Assert.False(g.IsArrowShown(0) || g.IsBlockShown(0));
        // At width 3840 a distance of 100 becomes a length of 50, and doubling the last argument
        // halves that to 25.
        Assert.Equal(50f, RouteGraphic.ZoneLineLength(100f, 3840f, 1f), 3);
        Assert.Equal(25f, RouteGraphic.ZoneLineLength(100f, 3840f, 2f), 3);
        // Aiming straight right gives -90 degrees, so adding 90 brings the compared value to 0.
        Assert.Equal(0f, RouteGraphic.AimAngle(Vector2.Zero, new Vector2(1f, 0f)) + 90f, 3);
    }

    /// <summary>
    /// FlatLeft and None share a colour, so a missing zone is drawn like a flat one.
    /// </summary>
    [Theory]
    [InlineData(ZoneType.Mid1of3, 241, 196, 15)]
    [InlineData(ZoneType.CurlFlatLeft, 181, 118, 255)]
    [InlineData(ZoneType.FlatLeft, 15, 241, 196)]
    [InlineData(ZoneType.Deep2of3, 15, 196, 241)]
    [InlineData(ZoneType.None, 15, 241, 196)]
    public void Zones_are_coloured_by_family(ZoneType zone, byte r, byte g, byte b)
    {
        var graphic = new RouteGraphic();
        graphic.ColorZone(zone);
        Assert.Equal(Color.FromBytes(r, g, b), graphic.LineColor);
        // Colouring a zone changes the line and leaves the icon at its default. The calls below
        // run on the same graphic in this order to show that the spy colour reaches the icon and
        // that a run route puts the default back.
        Assert.Equal(RouteGraphicColors.defaultColor, graphic.IconColor);
        graphic.ColorSpyDefense();
        Assert.Equal(RouteGraphicColors.passRouteColor, graphic.IconColor);
        graphic.ColorRunRoute();
        Assert.Equal(RouteGraphicColors.defaultColor, graphic.IconColor);
    }

    [Fact]
    public void Offensive_diagrams_colour_by_play_type_and_use_circles()
    {
        using var fixture = new PlayLibraryFixture();
        var samples = PlayDiagramsScene.SamplePlays(fixture.Library);
        var diagram = new GameObject("diagram").AddComponent<PlayGraphicManager>();

        diagram.DrawPlay(samples[0]);
        Assert.Equal(PlayTypeBadge.Pass, diagram.ShownBadge);
        Assert.Equal("MID PASS", diagram.concept_Txt);
        Assert.Equal(RouteGraphicColors.blockRouteColor, diagram.routeGraphics[0].LineColor);
        Assert.Equal(RouteGraphicColors.defaultColor, diagram.routeGraphics[5].LineColor);
        Assert.Equal(RouteGraphicColors.blockAndReleaseRouteColor, diagram.routeGraphics[6].LineColor);
        Assert.Equal(RouteGraphicColors.primaryPassRouteColor, diagram.routeGraphics[9].LineColor);
        Assert.Equal(RouteGraphicColors.passRouteColor, diagram.routeGraphics[8].LineColor);
        Assert.All(diagram.routeGraphics, g => Assert.Equal(DiagramIcon.Circle, g.IconType));

        // Drawn over the pass play on the same diagram, so badge and colours must be replaced:
        // slot 6 goes from the block-and-release colour to the run colour.
        diagram.DrawPlay(samples[1]);
        Assert.Equal(PlayTypeBadge.Run, diagram.ShownBadge);
        Assert.Equal(RouteGraphicColors.runRouteColor, diagram.routeGraphics[6].LineColor);
        Assert.Equal(RouteGraphicColors.blockRouteColor, diagram.routeGraphics[1].LineColor);
        Assert.Equal(RouteGraphicColors.defaultColor, diagram.routeGraphics[5].LineColor);
    }

    [Fact]
    public void Defensive_diagrams_draw_zones_blitzes_and_icons_by_stance()
    {
        using var fixture = new PlayLibraryFixture();
        var lib = fixture.Library;
        var samples = PlayDiagramsScene.SamplePlays(lib);
        var diagram = new GameObject("diagram").AddComponent<PlayGraphicManager>();

        diagram.DrawPlay(samples[2]);
        Assert.Equal(PlayTypeBadge.Zone, diagram.ShownBadge);
        Assert.Equal(string.Empty, diagram.concept_Txt);
        Assert.Equal(DiagramIcon.Square, diagram.routeGraphics[0].IconType);
        Assert.Equal(DiagramIcon.Circle, diagram.routeGraphics[4].IconType);
        Assert.Equal(DiagramIcon.Cross, diagram.routeGraphics[10].IconType);
        // The shown flags are indexed by the numeric value of ZoneType. The count below makes sure
        // no zones beyond the expected six are lit.
        Assert.True(diagram.zoneImagesShown[(int)ZoneType.Deep1of3]);
        Assert.True(diagram.zoneImagesShown[(int)ZoneType.CurlFlatLeft]);
        Assert.Equal(6, diagram.zoneImagesShown.Count(z => z));
        var zoneLine = diagram.routeGraphics[7].DrawnLines()[0];
        Assert.Equal(DiagramLayout.ZoneMarker(ZoneType.Deep1of3).X, zoneLine.to.X, 2);
        Assert.Equal(RouteGraphicColors.blitzRouteColor, diagram.routeGraphics[6].LineColor);
        // 15 is the shorter of the two blitz arrow lengths.
        Assert.Equal(15f, Vector2.Distance(diagram.routeGraphics[0].DrawnLines()[0].from, diagram.routeGraphics[0].DrawnLines()[0].to), 3);

        diagram.DrawPlay(samples[3]);
        Assert.Equal(PlayTypeBadge.Man, diagram.ShownBadge);
        Assert.Equal(2, diagram.routeGraphics[4].ShownSegmentCount);
        Assert.Equal(RouteGraphicColors.passRouteColor, diagram.routeGraphics[5].IconColor);
        Assert.True(diagram.zoneImagesShown[(int)ZoneType.Deep2of3]);
        // One zone remains, so those lit by the previous play have been switched off.
        Assert.Equal(1, diagram.zoneImagesShown.Count(z => z));

        // A kick return assembled by hand with eleven assignments, one for each slot. The squares
        // and the cross from the zone play must all turn back into circles, and the badge must
        // clear.
        var kickReturn = new PlayDataDef(lib.kickRetForm, "RETURN MID", PlayConcept.Kick_Return,
            lib.KickReturnBlockerIn, lib.KickReturnBlockerIn, lib.KickReturnBlockerIn, lib.KickReturnBlockerOut, lib.KickReturnBlockerOut,
            lib.KickReturnBlockerOut, lib.UpBlocker1, lib.UpBlocker2, lib.UpBlocker3, lib.KickReturn, lib.UpBlocker4);
        diagram.DrawPlay(kickReturn);
        Assert.All(diagram.routeGraphics, g => Assert.Equal(DiagramIcon.Circle, g.IconType));
        Assert.Equal(PlayTypeBadge.None, diagram.ShownBadge);
    }

    [Fact]
    public void Display_forms_analytics_and_the_painted_picture()
    {
        using var fixture = new PlayLibraryFixture();
        var diagram = new GameObject("diagram").AddComponent<PlayGraphicManager>();
        // Zero calls must give an average of "0.0" and not a division by zero. Ten yards over
        // three calls is 3.33, shown as "3.3".
        diagram.SetPlayAnalytics(0, 0);
        Assert.Equal(("0", "0.0"), (diagram.timesCalled_Txt, diagram.averageYards_Txt));
        diagram.SetPlayAnalytics(3, 10);
        Assert.Equal(("3", "3.3"), (diagram.timesCalled_Txt, diagram.averageYards_Txt));
        diagram.SetAlternatePlayName("SHOTGUN Doubles");
        diagram.SetPreviousPlayDisplay();
        Assert.Equal("SHOTGUN Doubles", diagram.alternatePlayName_Txt);
        // Switching to the editor display clears the alternate name that the previous-play display
        // had kept.
        diagram.SetPlaybookEditorDisplay();
        Assert.Equal(string.Empty, diagram.alternatePlayName_Txt);
        Assert.Equal(PlayGraphicManager.playEditorBackgroundColor, diagram.BackgroundColor);

        var play = PlayDiagramsScene.SamplePlays(fixture.Library)[0];
        diagram.SetNormalPlaybookDisplay();
        diagram.DrawPlay(play);
        var painter = new PlayDiagramPainter();
        // Converted to Color32 so that it can be compared exactly with the pixels read back from
        // the texture.
        var target = (Color32)RouteGraphicColors.primaryPassRouteColor;
        bool HasColorNear(Vector2 at)
        {
            // Paints again on every call so that the flip below is seen, then searches the 13 by
            // 13 pixels around the point, which leaves room for rounding.
            var texture = painter.Paint(diagram);
            var pixel = painter.ToPixel(at);
            for (int dy = -6; dy <= 6; dy++)
                for (int dx = -6; dx <= 6; dx++)
                    if (texture.GetPixel((int)pixel.X + dx, (int)pixel.Y + dy) == target) return true;
            return false;
        }
        // Slot 9 runs the primary route in this sample. Its end is read before the flip, and the
        // flipped picture must show the colour at the mirrored x and no longer at the old one.
        var receiverRouteEnd = diagram.routeGraphics[9].DrawnLines()[^1].to;
        Assert.True(HasColorNear(receiverRouteEnd));
        diagram.FlipPlay();
        Assert.True(HasColorNear(receiverRouteEnd with { X = -receiverRouteEnd.X }));
        Assert.False(HasColorNear(receiverRouteEnd));
    }

    /// <summary>
    /// 86 and 85 lie on either side of the first colour change. 75 and 65 each give a further
    /// colour.
    /// </summary>
    [Theory]
    [InlineData(86, 0, 100, 0)]
    [InlineData(85, 241, 196, 15)]
    [InlineData(75, 241, 105, 15)]
    [InlineData(65, 241, 15, 15)]
    public void Formation_previews_colour_icons_by_fatigue(int fatigue, byte r, byte g, byte b)
    {
        using var fixture = new PlayLibraryFixture();
        var preview = new GameObject("preview").AddComponent<FormationGraphicManager>();
        var player = new Korvel.Teams.PlayerData { Number = 12, Fatigue = fatigue };
        // Only slot 5 has a player. The empty slots fall back to the position label, "LT" for slot
        // 0, and to the first fatigue colour.
        var lineup = new Korvel.Teams.PlayerData?[11];
        lineup[5] = player;
        preview.SetPlayersInForm(fixture.Library.shotgun_Ace, lineup);
        Assert.Equal("12", preview.playbookFormationIcons[5].playerNumber);
        Assert.Equal(Color.FromBytes(r, g, b), preview.playbookFormationIcons[5].IconColor);
        Assert.Equal("LT", preview.playbookFormationIcons[0].playerNumber);
        Assert.Equal(PlaybookFatigueColor.playbookFatigueColor1, preview.playbookFormationIcons[0].IconColor);
    }
}
