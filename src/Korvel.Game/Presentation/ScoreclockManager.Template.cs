/*
 * Builds the scoreboard's widget tree in code and stores the pieces that change during a match in
 * fields for the update methods to write. Build makes the root and the bar, calls TeamBlock once
 * for each side, lays out the clocks and the situation, then has BuildPopups add the popups. Block
 * and BannerLogo hold the layout those steps repeat. The labels start with placeholder text and
 * the team-coloured images start white, so Init has to run after Build to bring in the teams, the
 * scores and the hidden state of the popups.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.UI;
using Korvel.UI.Theme;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.Presentation;

public sealed partial class ScoreclockManager
{
    /// <summary>
    /// The blocks fill the 1320 width end to end: away 0 to 370, home 370 to 740, clocks 740 to
    /// 1030, situation 1030 to 1320. The offsets are typed in at each call, so widening one block
    /// means moving the blocks to its right.
    /// </summary>
    private const float BarWidth = 1320f, BarHeight = MatchScreenLayout.ScoreClockHeight, BarBottom = MatchScreenLayout.ScoreClockBottom;
    private static readonly Color ClockFill = Color.FromBytes(10, 14, 20, 240), SituationFill = Color.FromBytes(24, 32, 44, 240);

    /// <summary>The broadcast bar along the bottom edge: away, home, the clocks, then the situation; popups above it.</summary>
    public static ScoreclockManager Build(RectTransform parent)
    {
        // The bar and the popups all hang under this one object, which lets LateUpdate lift the
        // whole display by moving a single transform.
        var root = parent.Child("Score Clock");
        var clock = root.Add<ScoreclockManager>();
        clock.mainWindow_Canvas = root.Add<Canvas>();
        clock.mainWindow_CG = root.Add<CanvasGroup>();
        clock.SetClosedOnBuild();

        var bar = root.Child("Bar").Place(TextAnchor.LowerCenter, new Vector2(BarWidth, BarHeight), new Vector2(0f, BarBottom));
        bar.Panel("Shadow", new Color(0f, 0f, 0f, 0.45f), 8f).RectTransform.Fill(-6f, -6f, -6f, -4f);
        bar.Panel("Base", ClockFill, 6f);

        clock.TeamBlock(bar, false, 0f);
        clock.TeamBlock(bar, true, 370f);

        var clocks = Block(bar, "Clocks", 740f, 290f, ClockFill);
        clock.quarter_Txt = KorvelWidgets.Title(clocks, "Quarter", "1ST", 44f, KorvelTheme.TextDim, TextAnchor.MiddleCenter);
        // The anchors split the 290 wide block by fractions. The quarter ends at 0.28 while the
        // game clock starts at 0.26, an overlap of about 6 units that gives both centred texts a
        // little more room.
        clock.quarter_Txt.RectTransform.Anchors(Vector2.Zero, new Vector2(0.28f, 1f));
        clock.gameClock_Txt = KorvelWidgets.Title(clocks, "Game Clock", "15:00", 56f, Color.White, TextAnchor.MiddleCenter);
        clock.gameClock_Txt.RectTransform.Anchors(new Vector2(0.26f, 0f), new Vector2(0.72f, 1f));
        var playClock = clocks.Child("Play Clock").Anchors(new Vector2(0.72f, 0f), Vector2.One, 4f, 14f, 10f, 14f);
        playClock.AddImage(new Color(1f, 1f, 1f, 0.08f), 6f).RaycastTarget = false;
        clock.playClock_Txt = KorvelWidgets.Title(playClock, "Text", ":25", 40f, yellow, TextAnchor.MiddleCenter);
        // The plate is stored rather than its text, so hiding the play clock takes the background
        // away too.
        clock.playClock_GO = playClock.GameObject;

        // The width is whatever the other blocks leave, 1320 - 1030 = 290, so a change to BarWidth
        // lands here alone.
        var situation = Block(bar, "Situation", 1030f, BarWidth - 1030f, SituationFill);
        clock.downAndDistance_Txt = KorvelWidgets.Title(situation, "Down And Distance", "", 42f, Color.White, TextAnchor.MiddleCenter);
        clock.downAndDistance_Txt.RectTransform.Anchors(Vector2.Zero, new Vector2(0.6f, 1f));
        var spot = situation.Child("Spot").Anchors(new Vector2(0.6f, 0f), Vector2.One);
        var arrow = spot.Child("Arrow").Place(TextAnchor.MiddleLeft, new Vector2(26f, 26f), new Vector2(8f, 0f));
        KorvelWidgets.Title(arrow, "Glyph", ">", 36f, brightBlue, TextAnchor.MiddleCenter);
        // The holder is kept, not the glyph: SetFieldPositionArrow mirrors it with a negative x
        // scale and the ">" inside turns with it.
        clock.fieldPositionArrow_Trans = arrow;
        clock.yardline_Txt = KorvelWidgets.Title(spot, "Yard Line", "", 44f, Color.White, TextAnchor.MiddleCenter);
        // The inset of 34 is the arrow's offset of 8 plus its width of 26, which keeps the yard
        // line text clear of the arrow.
        clock.yardline_Txt.RectTransform.Fill(34f);

        clock.BuildPopups(root, bar);
        return clock;
    }

    /// <summary>
    /// Both values are used twice, once to draw and once to choose a readable text colour, so the
    /// ink is judged against the colour as it appears on screen. BandAlpha also sets how much of
    /// the dark bar shows through a team band.
    /// </summary>
    private const float BandAlpha = 200f / 255f, ScoreBannerShade = 0.25f;

    /// <summary>
    /// Anchored to the bar's left edge over its full height, with the pivot on its own left side,
    /// so x is the block's left edge and width its full width. The zero height in SizeDelta means
    /// the block follows the height of the bar.
    /// </summary>
    private static RectTransform Block(RectTransform bar, string name, float x, float width, Color fill)
    {
        var block = bar.Child(name).Anchors(Vector2.Zero, new Vector2(0f, 1f));
        block.Pivot = new Vector2(0f, 0.5f);
        block.AnchoredPosition = new Vector2(x, 0f);
        block.SizeDelta = new Vector2(width, 0f);
        block.AddImage(fill, 4f).RaycastTarget = false;
        return block;
    }

    /// <summary>
    /// Lays out one side with the same inner positions for home and away; only the object name, x
    /// and the fields that receive the widgets differ. Colours, logo and abbreviation come later
    /// from ColourTeam.
    /// </summary>
    private void TeamBlock(RectTransform bar, bool home, float x)
    {
        var block = Block(bar, home ? "Home" : "Away", x, 370f, Color.White);
        // Block has just added this image, which is why the lookup can be taken as non-null.
        var band = block.GetComponent<Image>()!;
        var logoPlate = block.Child("Logo Plate").Place(TextAnchor.MiddleLeft, new Vector2(72f, 72f), new Vector2(6f, 0f));
        logoPlate.AddImage(new Color(1f, 1f, 1f, 0.92f), 36f).RaycastTarget = false;
        var logo = logoPlate.Child("Logo").Fill(6f, 6f, 6f, 6f).AddImage(Color.White);
        logo.PreserveAspect = true;
        logo.RaycastTarget = false;
        var name = KorvelWidgets.Title(block, "Team", "", 50f, Color.White).WithShadow(2f);
        name.RectTransform.Anchors(Vector2.Zero, new Vector2(0f, 1f), 0f, 16f, 0f, 0f);
        name.RectTransform.Pivot = new Vector2(0f, 0.5f);
        name.RectTransform.AnchoredPosition = new Vector2(92f, 6f);
        name.RectTransform.SizeDelta = new Vector2(140f, -16f);
        var score = KorvelWidgets.Title(block, "Score", "0", 66f, Color.White, TextAnchor.MiddleRight).WithShadow(2f);
        score.RectTransform.Anchors(new Vector2(1f, 0f), Vector2.One, -130f, 0f, 48f, 0f);

        var pips = new Image[3];
        // Each pip is 34 wide on a step of 42, so they start at 94, 136 and 178 with gaps of 8.
        // SetPips switches them by index, so the array order must stay left to right.
        for (int i = 0; i < 3; i++)
        {
            pips[i] = block.Panel("Timeout " + i, yellow, 2f);
            pips[i].RaycastTarget = false;
            pips[i].RectTransform.Place(TextAnchor.LowerLeft, new Vector2(34f, 7f), new Vector2(94f + i * 42f, 10f));
        }

        var marker = block.Child("Possession").Place(TextAnchor.MiddleRight, new Vector2(28f, 46f), new Vector2(-6f, 0f));
        marker.AddImage(Color.White, 6f).RaycastTarget = false;
        // The inset of 4 leaves the white marker showing as an outline. ColourTeam tints this fill
        // only, so the marker still stands out on a band of the same team colour.
        var markerFill = marker.Panel("Fill", Color.White, 4f);
        markerFill.RectTransform.Fill(4f, 4f, 4f, 4f);
        markerFill.RaycastTarget = false;
        var markerArrow = KorvelWidgets.Title(marker, "Arrow", "<", 34f, Color.White, TextAnchor.MiddleCenter);

        var gained = block.Child("Yards Gained").Place(TextAnchor.UpperCenter, new Vector2(250f, 46f), new Vector2(0f, 52f));
        // Each side has its own group, so a yards popup can fade over the offense's band without
        // touching the other side or the bar.
        var gainedGroup = gained.Add<CanvasGroup>();
        gained.AddImage(new Color(0.04f, 0.06f, 0.09f, 0.92f), 6f).RaycastTarget = false;
        var gainedStrip = gained.Panel("Tint", Color.White, 3f);
        gainedStrip.RectTransform.Anchors(Vector2.Zero, new Vector2(1f, 0f), 0f, 0f, 0f, -5f);
        gainedStrip.RaycastTarget = false;
        var gainedText = KorvelWidgets.Title(gained, "Text", "", 38f, Color.White, TextAnchor.MiddleCenter);

        // Hands the finished widgets to the fields of one side. A widget added above needs a field
        // in both branches, or one team's copy can't be updated.
        if (home)
        {
            (homeBackground_Img, homeLogo_Img, homeTeam_Txt, homeScore_Txt, homeTimeouts_Img) = (band, logo, name, score, pips);
            (homePossessionIndicator_GO, homePossessionIndicator_Img, homePossessionArrow_Txt) = (marker.GameObject, markerFill, markerArrow);
            (homeYardsGained_CG, homeYardsGained_Img, homeYardsGained_Txt) = (gainedGroup, gainedStrip, gainedText);
        }
        else
        {
            (awayBackground_Img, awayLogo_Img, awayTeam_Txt, awayScore_Txt, awayTimeouts_Img) = (band, logo, name, score, pips);
            (awayPossessionIndicator_GO, awayPossessionIndicator_Img, awayPossessionArrow_Txt) = (marker.GameObject, markerFill, markerArrow);
            (awayYardsGained_CG, awayYardsGained_Img, awayYardsGained_Txt) = (gainedGroup, gainedStrip, gainedText);
        }
    }

    /// <summary>
    /// Each popup gets its own CanvasGroup, whose alpha is how it is shown and hidden. They aren't
    /// hidden here; Init sets the alphas to 0.
    /// </summary>
    private void BuildPopups(RectTransform root, RectTransform bar)
    {
        var flag = bar.Child("Penalty Flag").Place(TextAnchor.UpperRight, new Vector2(200f, 46f), new Vector2(-50f, 52f));
        penaltyPopup_CG = flag.Add<CanvasGroup>();
        flag.AddImage(yellow, 6f).RaycastTarget = false;
        // The text and colours of the flag are fixed, so ShowPenalty and HidePenalty only need to
        // fade it.
        KorvelWidgets.Title(flag, "Text", "FLAG", 40f, darkBlue, TextAnchor.MiddleCenter);

        // The x of 740 and the width of 290 repeat those of the clocks block, so the timeout
        // notice lines up with the clocks. Move the two together.
        var timeout = bar.Child("Timeout").Place(TextAnchor.UpperLeft, new Vector2(290f, 46f), new Vector2(740f, 52f));
        timeoutPopup_CG = timeout.Add<CanvasGroup>();
        timeoutPopup_Img = timeout.AddImage(Color.White, 6f);
        timeoutPopup_Img.RaycastTarget = false;
        timeoutPopup_Txt = KorvelWidgets.Title(timeout, "Text", "", 36f, Color.White, TextAnchor.MiddleCenter).WithShadow(2f);

        var personnel = root.Child("Personnel").Place(TextAnchor.LowerCenter, new Vector2(BarWidth, 96f), new Vector2(0f, 36f + BarHeight + 64f));
        personnelPopup_CG = personnel.Add<CanvasGroup>();
        personnelPopup_Img = personnel.AddImage(Color.White, 6f);
        personnelPopup_Img.RaycastTarget = false;
        // SetPersonnel recolours only the background and leaves the text white, so this shade is
        // what darkens a pale team colour behind it.
        KorvelWidgets.Band(personnel, "Shade", 0.45f, 6f);
        personnelPopupPositionSummary_Txt = KorvelWidgets.Title(personnel, "Summary", "", 34f, Color.White, TextAnchor.MiddleCenter);
        personnelPopupPositionSummary_Txt.RectTransform.Anchors(new Vector2(0f, 0.55f), Vector2.One);
        personnelPopupPlayers_Txt = KorvelWidgets.Body(personnel, "Players", "", 28f, Color.White, TextAnchor.MiddleCenter);
        // PersonnelLine wraps last names in bold tags, which would appear as plain characters
        // without rich text.
        personnelPopupPlayers_Txt.RichTextEnabled = true;
        personnelPopupPlayers_Txt.RectTransform.Anchors(Vector2.Zero, new Vector2(1f, 0.58f), 12f, 6f, 12f, 0f);

        // Above the popups that sit on the bar, so a score and its yards read together.
        var banner = root.Child("Score Banner").Place(TextAnchor.LowerCenter, new Vector2(BarWidth, 120f), new Vector2(0f, 36f + BarHeight + 64f));
        // The banner has the same width and offset as the personnel popup, so the two take up the
        // same place above the bar.
        scorePopup_CG = banner.Add<CanvasGroup>();
        scorePopupBackground_Img = banner.AddImage(Color.White, 8f);
        scorePopupBackground_Img.RaycastTarget = false;
        // ShowScorePopup passes the same shade to KorvelTheme.Shaded when it picks the ink, so the
        // drawn shade and the computed one must stay equal.
        KorvelWidgets.Band(banner, "Shade", ScoreBannerShade, 8f);
        var rim = banner.Panel("Rim", Color.White.WithAlpha(0.85f), 2f);
        rim.RectTransform.Anchors(Vector2.Zero, new Vector2(1f, 0f), 8f, 0f, 8f, -5f);
        rim.RaycastTarget = false;
        scorePopupLeftLogo_Img = BannerLogo(banner, TextAnchor.MiddleLeft, 14f);
        scorePopupRightLogo_Img = BannerLogo(banner, TextAnchor.MiddleRight, -14f);
        scorePopup_Txt = KorvelWidgets.Title(banner, "Text", "", 84f, Color.White, TextAnchor.MiddleCenter).WithShadow(4f);
    }

    /// <summary>
    /// The offsets passed in are mirrored, 14 and -14, to set the logos equally far in from both
    /// ends. White leaves the sprite's own colours untinted, and the aspect is kept because team
    /// logos needn't be square.
    /// </summary>
    private static Image BannerLogo(RectTransform banner, TextAnchor at, float x)
    {
        var logo = banner.Child("Logo " + at).Place(at, new Vector2(104f, 104f), new Vector2(x, 0f)).AddImage(Color.White);
        logo.PreserveAspect = true;
        logo.RaycastTarget = false;
        return logo;
    }
}
