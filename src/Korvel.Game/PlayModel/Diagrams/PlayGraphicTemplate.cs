/*
 * Creates the object tree of a play diagram in code and hands its parts to a PlayGraphicManager,
 * which does the later drawing. Build makes the root, frame and button, then calls the header,
 * field and analytics builders, each of which fills in its share of the manager's fields. Parts
 * that depend on a play, such as badges, zone areas, the drawing section and the analytics panel,
 * start hidden until the manager shows them. The order in which zones, blitz points and route
 * graphics are added is a contract, because the manager finds them by index.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.UI.Theme;
using Korvel.UI;

namespace Korvel.PlayModel.Diagrams;

/// <summary>
/// The window template of one play diagram: a selectable frame, a header with the play's name, badge, concept and
/// personnel, and the field with the drawing area (zone areas and markers, blitz points, eleven route graphics).
/// Diagram units are interface units; the drawing area's centre is the diagram's origin.
/// </summary>
public static class PlayGraphicTemplate
{
    public const string Key = "window/PlayGraphic";
    public const float Width = 300f;
    public const float FieldHeight = 220f;
    public const float HeaderHeight = 58f;
    /// <summary>
    /// 220 + 58 = 278 units; the showcase divides its grid cells by this and Width to find how far
    /// a diagram can be enlarged.
    /// </summary>
    public const float Height = FieldHeight + HeaderHeight;
    private const float FrameWidth = 3f;
    private const float ZoneAreaSize = 32f;
    private const float ZoneAreaAlpha = 0.35f;

    private static readonly Color headerColor = Color.FromBytes(28, 34, 46);
    private static readonly Color detailColor = Color.FromBytes(190, 200, 215);
    private static readonly Color scrimmageColor = Color.FromBytes(120, 170, 255);
    private static readonly Color analyticsColor = new(0f, 0f, 0f, 0.6f);

    /// <summary>
    /// The order is tied to the numbered assignments at the end of BuildHeader: moving or inserting
    /// an entry here without changing those indices would show the wrong badge for a play.
    /// </summary>
    private static readonly (string name, string label, Color color)[] badges =
    {
        ("Blitz", "BLITZ", RouteGraphic.blitzRouteColor), ("Man", "MAN", KorvelFootballColors.brightBlue),
        ("Zone", "ZONE", RouteGraphic.deepZoneColor), ("Run", "RUN", RouteGraphic.runRouteColor),
        ("Pass", "PASS", RouteGraphic.passRouteColor), ("RPO", "RPO", RouteGraphic.rpoRouteColor),
        ("PA", "PA", RouteGraphic.passRouteColor), ("QBRun", "QB RUN", RouteGraphic.runRouteColor),
    };

    public static PlayGraphicManager Build(RectTransform parent)
    {
        var root = parent.Child("Play Graphic");
        root.Place(TextAnchor.MiddleCenter, new Vector2(Width, Height));
        var diagram = root.Add<PlayGraphicManager>();
        diagram.mainWindow_GO = root.GameObject;

        var frame = root.Panel("Frame", Color.White, 4f);
        // Negative insets push the frame 3 units past the root on each side, 306 by 284 in all,
        // which leaves a visible border around the content.
        frame.RectTransform.Fill(-FrameWidth, -FrameWidth, -FrameWidth, -FrameWidth);
        var button = root.Add<Button>();
        // The button sits on the root but tints the frame, so its state colours show as the
        // border. The panels laid over it turn RaycastTarget off so that they do not take the
        // pointer from the button.
        button.TargetGraphic = frame;
        button.Colors = KorvelFootballColors.buttonStyle4;
        diagram.main_Btn = button;

        diagram.backgroundColor_Img = root.Panel("Background Color", PlayGraphicManager.playEditorBackgroundColor);
        diagram.backgroundColor_Img.RaycastTarget = false;
        // Disabled as an image, not as an object, because SetBackgroundColor and
        // HideBackgroundColor switch this same flag.
        diagram.backgroundColor_Img.Enabled = false;

        BuildHeader(root, diagram);
        BuildField(root, diagram);
        BuildAnalytics(root, diagram);

        var inUse = root.Panel("In Use", KorvelFootballColors.brightGreen, 2f);
        inUse.RectTransform.Place(TextAnchor.UpperRight, new Vector2(10f, 10f), new Vector2(-8f, -8f));
        inUse.RaycastTarget = false;
        diagram.playbookEditorSelectedIndication_GO = inUse.GameObject;
        inUse.GameObject.SetActive(false);

        diagram.circle_Sprite = DiagramSprites.Circle;
        diagram.square_Sprite = DiagramSprites.Square;
        diagram.x_Sprite = DiagramSprites.Cross;
        return diagram;
    }

    private static void BuildHeader(RectTransform root, PlayGraphicManager diagram)
    {
        // The numbers are insets from the anchors in the order left, bottom, right, top. Anchored
        // to the top edge, a bottom inset of -58 makes a strip reaching 58 units down.
        var header = root.Child("Header").Anchors(new Vector2(0f, 1f), Vector2.One, 0f, -HeaderHeight, 0f, 0f);
        header.AddImage(headerColor).RaycastTarget = false;
        diagram.playHeader_GO = header.GameObject;

        diagram.playName_Txt = KorvelWidgets.Title(header, "Play Name", string.Empty, 24f, align: TextAnchor.UpperLeft);
        // The bottom inset of 26 keeps the name above the details row, whose top edge is at 26,
        // and leaves 58 - 26 - 4 = 28 units for the text.
        diagram.playName_Txt.RectTransform.Fill(10f, 26f, 10f, 4f);
        // Beside the header, not in it: the previous-play view hides the header and names the play with this alone.
        var alternate = root.Child("Alternate Play Name").Anchors(new Vector2(0f, 1f), Vector2.One, 0f, -HeaderHeight, 0f, 0f);
        diagram.alternatePlayName_Txt = KorvelWidgets.Title(alternate, "Text", string.Empty, 24f, align: TextAnchor.MiddleLeft);
        diagram.alternatePlayName_Txt.RectTransform.Fill(10f, 4f, 10f, 4f);
        diagram.alternatePlayName_Txt.RaycastTarget = false;
        // A long formation and play name shrinks to the diagram's width rather than running off it.
        (diagram.alternatePlayName_Txt.Wrap, diagram.alternatePlayName_Txt.AutoSize) = (false, true);
        (diagram.alternatePlayName_Txt.MinFontSize, diagram.alternatePlayName_Txt.MaxFontSize) = (14f, 24f);

        // Runs from 6 to 26 units above the header's bottom edge, a row 20 high with 10 units free
        // at either end.
        var details = header.Child("Details").Anchors(Vector2.Zero, new Vector2(1f, 0f), 10f, 6f, 10f, -26f);
        // All badges fill this one holder, 56 units wide, and so lie on top of each other; the
        // manager hides them all before showing one. The concept text starts at 64, leaving a gap
        // of 8, and does not move when the badge changes.
        var badgeHolder = details.Child("Badges").Anchors(Vector2.Zero, new Vector2(0f, 1f), 0f, 2f, -56f, 2f);
        var badgeObjects = new GameObject[badges.Length];
        for (int i = 0; i < badges.Length; i++)
        {
            var (name, label, color) = badges[i];
            var badge = badgeHolder.Panel("playType_" + name, color, 3f);
            badge.RaycastTarget = false;
            KorvelWidgets.Body(badge.RectTransform, "Label", label, 14f, KorvelFootballColors.darkBlue, TextAnchor.MiddleCenter);
            badge.GameObject.SetActive(false);
            badgeObjects[i] = badge.GameObject;
        }
        // These indices follow the badges table entry by entry.
        diagram.playType_Blitz = badgeObjects[0];
        diagram.playType_Man = badgeObjects[1];
        diagram.playType_Zone = badgeObjects[2];
        diagram.playType_Run = badgeObjects[3];
        diagram.playType_Pass = badgeObjects[4];
        diagram.playType_RPO = badgeObjects[5];
        diagram.playType_PA = badgeObjects[6];
        diagram.playType_QBRun = badgeObjects[7];

        diagram.concept_Txt = KorvelWidgets.Body(details, "Concept", string.Empty, 15f, detailColor);
        diagram.concept_Txt.RectTransform.Fill(64f, 0f, 0f, 0f);
        diagram.personnel_Txt = KorvelWidgets.Body(details, "Personnel", string.Empty, 15f, detailColor, TextAnchor.MiddleRight);
    }

    private static void BuildField(RectTransform root, PlayGraphicManager diagram)
    {
        var field = root.Child("Field").Anchors(Vector2.Zero, new Vector2(1f, 0f), 0f, 0f, 0f, -FieldHeight);
        var fieldPicture = field.Panel("Field Background", Color.White);
        fieldPicture.Sprite = DiagramSprites.Field;
        fieldPicture.RaycastTarget = false;
        diagram.fieldBackground_GO = fieldPicture.GameObject;

        // A child of the field picture, so it is hidden along with it, and it stays outside the
        // drawing area that FlipPlay mirrors.
        var scrimmage = fieldPicture.RectTransform.Child("Line of Scrimmage");
        scrimmage.Place(TextAnchor.MiddleCenter, new Vector2(Width, 1.2f));
        scrimmage.AddImage(scrimmageColor).RaycastTarget = false;
        diagram.lineOfScrimmage = scrimmage;

        // A sibling of the field picture, so the players remain visible when a display switches
        // the field off.
        var section = field.Child("Play Graphic Section");
        diagram.playGraphicSection = section.GameObject;
        var drawing = section.Child("Drawing Area");
        // Centred on the field, which puts the origin in the middle: x runs from -150 to 150 and y
        // from -110 to 110.
        drawing.Place(TextAnchor.MiddleCenter, new Vector2(Width, FieldHeight));
        diagram.playGraphicTrans = drawing;

        var zoneAreas = drawing.Child("Zone Areas");
        var zoneMarkers = drawing.Child("Zone Markers");
        // The loop number is cast to ZoneType, and the manager casts back to index both lists, so
        // exactly one image and one marker must be added for each number, in rising order.
        for (int zone = 0; zone < DiagramLayout.ZoneMarkerCount; zone++)
        {
            var spot = DiagramLayout.ZoneMarker((ZoneType)zone);
            var area = zoneAreas.Child(((ZoneType)zone).ToString());
            area.Place(TextAnchor.MiddleCenter, new Vector2(ZoneAreaSize, ZoneAreaSize), spot);
            var image = area.AddImage(RouteGraphic.ZoneColor((ZoneType)zone).WithAlpha(ZoneAreaAlpha), sprite: DiagramSprites.ZoneDisc);
            image.RaycastTarget = false;
            image.Enabled = false;
            diagram.zoneImages.Add(image);
            // The marker has no size and serves as the end point of a zone line, at the same spot
            // as the shaded area's centre.
            diagram.zoneTransforms.Add(zoneMarkers.Child(((ZoneType)zone).ToString()).Place(TextAnchor.MiddleCenter, Vector2.Zero, spot));
        }
        var blitzPoints = drawing.Child("Blitz Points");
        // The same rule as for zones: the position in the list is the integer value of the
        // BlitzType.
        for (int hole = 0; hole < DiagramLayout.BlitzPointCount; hole++)
            diagram.blitzPoints.Add(blitzPoints.Child(((BlitzType)hole).ToString()).Place(TextAnchor.MiddleCenter, Vector2.Zero, DiagramLayout.BlitzPoint((BlitzType)hole)));
        // One drawing for each formation slot, added in slot order; the manager loops over this
        // list's count, so it also sets how many players are placed and drawn.
        for (int slot = 0; slot < FormationPositions.SlotCount; slot++)
            diagram.routeGraphics.Add(RouteGraphicTemplate.Build(drawing, "Route Graphic " + slot));
        // Shown by DrawPlay once it has a play.
        section.GameObject.SetActive(false);
    }

    private static void BuildAnalytics(RectTransform root, PlayGraphicManager diagram)
    {
        var panel = root.Panel("Play Analytics", analyticsColor, 3f);
        panel.RaycastTarget = false;
        // The panel is 96 wide and holds two columns: the count from 6 to 48, as 96 - 48 = 48, and
        // the average from 54 to 92. The labels and values below repeat these insets to stay
        // aligned.
        panel.RectTransform.Place(TextAnchor.LowerRight, new Vector2(96f, 40f), new Vector2(-6f, 6f));
        KorvelWidgets.Body(panel.RectTransform, "Times Called Label", "CALLED", 11f, detailColor, TextAnchor.UpperLeft).RectTransform.Fill(6f, 20f, 48f, 3f);
        KorvelWidgets.Body(panel.RectTransform, "Average Label", "AVG", 11f, detailColor, TextAnchor.UpperLeft).RectTransform.Fill(54f, 20f, 4f, 3f);
        diagram.timesCalled_Txt = KorvelWidgets.Title(panel.RectTransform, "Times Called", string.Empty, 18f, align: TextAnchor.LowerLeft);
        diagram.timesCalled_Txt.RectTransform.Fill(6f, 2f, 48f, 18f);
        diagram.averageYards_Txt = KorvelWidgets.Title(panel.RectTransform, "Average Yards", string.Empty, 18f, align: TextAnchor.LowerLeft);
        diagram.averageYards_Txt.RectTransform.Fill(54f, 2f, 4f, 18f);
        diagram.playAnalytics_GO = panel.GameObject;
        // Stays hidden until SetPlayAnalytics supplies figures.
        panel.GameObject.SetActive(false);
    }
}
