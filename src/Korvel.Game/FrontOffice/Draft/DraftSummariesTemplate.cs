/*
 * Builds three sections of the draft window and stores their widgets in the fields of the
 * DraftWindowManager it is given. Build runs one method per section; the sections are independent,
 * so their order sets only the sibling order. All three fill the same rectangle and are left
 * inactive, so they would cover one another if shown together. No draft data is read here: the
 * texts that vary start empty, and arrays are laid out so that an index means the same stat, round
 * or row in each of them.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Franchise.Hub;
using Korvel.UI.Theme;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.FrontOffice.Draft;

/// <summary>The draft window's team guide, team summary and draft summary sections.</summary>
public static class DraftSummariesTemplate
{
    /// <summary>
    /// These fix how many widgets exist: 40 summary lines, and 7 rounds of 3 cards, 21 in all. The
    /// arrays handed to the window have the same lengths.
    /// </summary>
    public const int DraftSummaryRows = 40, SummaryRounds = 7, PickCardsPerRound = 3;
    private const float SummaryRowHeight = 52f;

    public static void Build(RectTransform root, DraftWindowManager window)
    {
        Guide(root, window);
        TeamSummary(root, window);
        DraftSummary(root, window);
    }

    /// <summary>
    /// Shared start of the guide and the team summary: frame, logo and team name. The section is
    /// already inactive when the caller adds its own widgets to it. The draft summary has a title
    /// and no logo, so it builds its box itself.
    /// </summary>
    private static RectTransform Section(RectTransform root, string name, out Image logo, out Text team)
    {
        var section = HubLayout.Box(root, name, 48f, 270f, 1824f, 720f);
        KorvelWidgets.FramedPanel(section, "Frame");
        logo = HubLayout.Logo(section, "Logo", 24f, 12f, 70f);
        team = HubLayout.Text(section, "Team", "", 110f, 12f, 900f, 70f, 44f, Color.White);
        section.GameObject.SetActive(false);
        return section;
    }

    private static void Guide(RectTransform root, DraftWindowManager window)
    {
        var section = Section(root, "Team Guide", out var logo, out var team);
        window.guideSection = section.GameObject;
        (window.guideLogo_Img, window.guideTeam_Txt) = (logo, team);
        var stats = DraftWindowManager.GuideStats;
        // Sized from GuideStats, so entry i of the values, ranks and fills belongs to stat i
        // there; a stat added to that list gets its row here without further change.
        var values = new Text?[stats.Length];
        var ranks = new Text?[stats.Length];
        var fills = new RectTransform?[stats.Length];
        for (int i = 0; i < stats.Length; i++)
        {
            // Each stat takes 98 units: the texts, a 20-high bar starting 48 below them, then a
            // gap of 30.
            float y = 110f + i * 98f;
            HubLayout.Text(section, "Stat " + i, stats[i].Label, 30f, y, 300f, 40f, 28f, KorvelTheme.TextDim);
            values[i] = HubLayout.Text(section, "Value " + i, "", 330f, y, 280f, 40f, 30f, Color.White, TextAnchor.MiddleLeft, Font.BodyMedium);
            ranks[i] = HubLayout.Text(section, "Rank " + i, "", 620f, y, 150f, 40f, 30f, green, TextAnchor.MiddleRight);
            var bar = HubLayout.Box(section, "Bar " + i, 30f, y + 48f, 740f, 20f);
            // The bars are decoration, so they are kept from catching the pointer.
            bar.AddImage(Color.White.WithAlpha(0.12f), 10f).RaycastTarget = false;
            // Both x anchors are 0, so the fill spans the bar's height but none of its width; the
            // window receives its transform in statFills.
            var fill = bar.Child("Fill").Anchors(Vector2.Zero, new Vector2(0f, 1f));
            fill.AddImage(brightBlue, 10f).RaycastTarget = false;
            fills[i] = fill;
        }
        (window.statValues_Txt, window.statRanks_Txt, window.statFills) = (values, ranks, fills);

        var left = new PlayerDisplay_Draftee?[6];
        var right = new PlayerDisplay_Draftee?[6];
        string[] headings = ["AREAS OF NEED", "BEST AVAILABLE"];
        for (int block = 0; block < 2; block++)
        {
            // The blocks start at 20 and 370. The first one's cards start at 72, 168 and 264 and
            // end at 354, just clear of the second heading.
            float top = 20f + block * 350f;
            HubLayout.Text(section, "Heading " + block, headings[block], 840f, top, 960f, 44f, 32f, green);
            for (int i = 0; i < 3; i++)
            {
                // Rows 0 to 2 are the areas of need and 3 to 5 the best available; left and right
                // cards with the same row stand side by side.
                int row = block * 3 + i;
                float y = top + 52f + i * 96f;
                left[row] = DrafteeCardTemplate.Build(section, "Left " + row, 840f, y, 470f, 90f);
                right[row] = DrafteeCardTemplate.Build(section, "Right " + row, 1330f, y, 470f, 90f);
            }
        }
        (window.guideLeft_Cards, window.guideRight_Cards) = (left, right);
    }

    private static void TeamSummary(RectTransform root, DraftWindowManager window)
    {
        var section = Section(root, "Team Summary", out var logo, out var team);
        window.teamSummarySection = section.GameObject;
        (window.summaryLogo_Img, window.summaryTeam_Txt) = (logo, team);
        const float top = 96f, rowHeight = 88f, labelWidth = 150f;
        // The 1776 is the section's 1824 less a margin of 24 on each side. Without the label
        // column and two gaps of 12, 1602 remains, so each card is 534 wide and the third ends at
        // 1800.
        float cardWidth = (1776f - labelWidth - (PickCardsPerRound - 1) * 12f) / PickCardsPerRound;
        var rounds = new PlayerDisplay_Draftee?[SummaryRounds][];
        var labels = new GameObject?[SummaryRounds];
        for (int round = 0; round < SummaryRounds; round++)
        {
            // The seventh row starts at 624 and its card ends at 706, inside the section's 720;
            // taller rows or an eighth round would run over the frame.
            float y = top + round * rowHeight;
            labels[round] = HubLayout.Text(section, "Round " + round, "ROUND " + (round + 1), 24f, y, labelWidth - 12f, rowHeight - 6f, 28f, green).GameObject;
            rounds[round] = new PlayerDisplay_Draftee?[PickCardsPerRound];
            for (int c = 0; c < PickCardsPerRound; c++)
            {
                var card = DrafteeCardTemplate.Build(section, "Pick " + round + "-" + c, 24f + labelWidth + c * (cardWidth + 12f), y, cardWidth, rowHeight - 6f);
                // Cards start hidden, while the round labels stay active within their section.
                card.HideWindow();
                rounds[round][c] = card;
            }
        }
        (window.roundPicks, window.roundLabels) = (rounds, labels);
    }

    /// <summary>
    /// Left edge and width of each column, shared by the headers and the row cells. Both arrays
    /// must keep the same length and the order of the titles.
    /// </summary>
    private static readonly float[] columnX = [20f, 150f, 330f, 500f, 1260f, 1420f];
    private static readonly float[] columnWidth = [110f, 170f, 160f, 740f, 150f, 150f];

    private static void DraftSummary(RectTransform root, DraftWindowManager window)
    {
        var section = HubLayout.Box(root, "Draft Summary", 48f, 270f, 1824f, 720f);
        KorvelWidgets.FramedPanel(section, "Frame");
        window.draftSummarySection = section.GameObject;
        window.draftSummaryTitle_Txt = HubLayout.Text(section, "Title", "", 24f, 12f, 900f, 70f, 44f, Color.White);
        var selector = HubLayout.Box(section, "Round Selector", 1300f, 12f, 500f, 70f);
        window.roundSelector = selector.GameObject;
        window.prevRound_Btn = HubLayout.ListButton(selector, "Prev", "<", 0f, 0f, 80f, 70f, 40f);
        window.draftSummaryRound_Txt = HubLayout.Text(selector, "Round", "", 90f, 0f, 320f, 70f, 40f, Color.White, TextAnchor.MiddleCenter);
        window.nextRound_Btn = HubLayout.ListButton(selector, "Next", ">", 420f, 0f, 80f, 70f, 40f);
        string[] titles = ["PICK", "TEAM", "OVERALL", "PLAYER", "POS", "OVR"];
        for (int c = 0; c < titles.Length; c++)
            HubLayout.Text(section, "Header " + c, titles[c], 24f + columnX[c], 90f, columnWidth[c], 40f, 26f, green, TextAnchor.MiddleLeft, Font.BodyMedium);
        var area = HubLayout.Box(section, "List", 16f, 134f, 1792f, 570f);
        // Forty rows of 52 make 2080 units of content against a list height of 570, so about
        // eleven rows fit at once.
        var (_, content) = KorvelWidgets.ScrollList(area, DraftSummaryRows * SummaryRowHeight, SummaryRowHeight);
        var lines = new DraftSummaryLine[DraftSummaryRows];
        for (int i = 0; i < lines.Length; i++)
        {
            var row = HubLayout.Box(content, "Row " + i, 8f, i * SummaryRowHeight, 1760f, SummaryRowHeight - 4f);
            row.AddImage(i % 2 == 1 ? Color.Black.WithAlpha(0.25f) : Color.White.WithAlpha(0.04f), 4f).RaycastTarget = false;
            var line = new DraftSummaryLine { root = row.GameObject };
            var cells = new Text[columnX.Length];
            for (int c = 0; c < cells.Length; c++)
            {
                // The team cell gives up 50 units on its left to the logo: the logo covers 150 to
                // 190 and the text runs from 200 to 320.
                cells[c] = HubLayout.Text(row, "Column " + c, "", columnX[c] + (c == 1 ? 50f : 0f), 0f, columnWidth[c] - (c == 1 ? 50f : 0f), SummaryRowHeight - 4f, 26f, Color.White, TextAnchor.MiddleLeft, Font.BodyMedium);
                // Markup characters in a name are shown as they are and not read as formatting.
                cells[c].RichTextEnabled = false;
            }
            line.logo_Img = HubLayout.Logo(row, "Logo", columnX[1], 4f, 40f);
            (line.pickInRound_Txt, line.team_Txt, line.overallPick_Txt, line.name_Txt, line.position_Txt, line.overall_Txt) = (cells[0], cells[1], cells[2], cells[3], cells[4], cells[5]);
            row.GameObject.SetActive(false);
            lines[i] = line;
        }
        window.draftSummaryLines = lines;
        section.GameObject.SetActive(false);
    }
}
