/*
 * Builds and fills the stat table of a team's players: a header row with a category title and
 * labels, and a row of values per player. Both kinds of row are built with a fixed number of text
 * cells and refilled when a category is shown. They take the stat list from PlayerStats and the
 * first column from StatColumns, so a label and its values line up only if header and rows were
 * built with the same field count and filled for the same category.
 */
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Stats;
using Korvel.UI;
using Korvel.UI.Theme;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.Presentation;

/// <summary>
/// Where a category's stat columns go in a row of <paramref name="fields"/> fields: right-aligned, so the first of
/// min(fields, stats) stats lands in field fields - min(fields, stats).
/// </summary>
public static class StatColumns
{
    /// <summary>
    /// With 8 fields and 5 stats the first is 3, so fields 3 to 7 are used; with 8 fields and 10
    /// stats it is 0 and the last two stats get no field.
    /// </summary>
    public static int FirstField(int fields, int stats) => fields - Math.Min(fields, stats);
}

/// <summary>A category's title and its column labels over the rows of one team.</summary>
public sealed class GameStatsCategoryHeader
{
    public Text statCategoryTitle_Txt = null!;
    public Text[] statCategories_Txt = [];

    public void SetStatCategories(string categoryTitle, StatCategory statCategory)
    {
        statCategoryTitle_Txt.Value = categoryTitle;
        // Blanks every label first, since the loop below writes only from the first used field on
        // and a longer category's labels would stay at the left.
        foreach (var label in statCategories_Txt) label.Value = "";
        var stats = PlayerStats.GetStatsForCategory(statCategory) ?? [];
        int first = StatColumns.FirstField(statCategories_Txt.Length, stats.Length);
        // The bound equals min(fields, stats), so neither array is overrun; a category without
        // stats leaves just the title.
        for (int j = 0; j < statCategories_Txt.Length - first; j++) statCategories_Txt[first + j].Value = PlayerStats.GetStatAbbreviation(stats[j]);
    }

    /// <summary>
    /// The labels in use, left to right; blank fields are skipped, so an index here is not a field
    /// index.
    /// </summary>
    public string[] Labels()
    {
        var labels = new List<string>();
        foreach (var t in statCategories_Txt)
            if (t.Value.Length > 0) labels.Add(t.Value);
        return labels.ToArray();
    }

    public static GameStatsCategoryHeader Build(RectTransform parent, string name, int fields)
    {
        var row = parent.Child(name);
        row.LayoutSize(preferredHeight: 60f);
        row.AddImage(new Color(0f, 0f, 0f, 0.3f), 4f).RaycastTarget = false;
        var header = new GameStatsCategoryHeader
        {
            statCategoryTitle_Txt = KorvelWidgets.Cell(row, "Title", "", 12f, GameStatsPlayerStatSlot.NameWidth, 28f, yellow, TextAnchor.MiddleLeft, Font.Display),
            statCategories_Txt = new Text[fields],
        };
        // Uses the player row's column geometry, which keeps each label over its values; until
        // this loop ends the array holds nulls.
        for (int i = 0; i < fields; i++)
            header.statCategories_Txt[i] = KorvelWidgets.Cell(row, "Label " + i, "", GameStatsPlayerStatSlot.ColumnX(i), GameStatsPlayerStatSlot.ColumnWidth, 20f, GalleryStyle.LightGray, TextAnchor.MiddleCenter, Font.Display);
        return header;
    }
}

/// <summary>One player's row of a category: his first initial and last name, then the category's values.</summary>
public sealed class GameStatsPlayerStatSlot
{
    public const float NameWidth = 200f, ColumnWidth = 64f;

    public Text playerName_Txt = null!;
    public Text[] statValues_Txt = [];

    /// <summary>
    /// Left edge of column i, past the 12-unit inset and the name: 212 for column 0, 340 for column
    /// 2.
    /// </summary>
    public static float ColumnX(int i) => 12f + NameWidth + i * ColumnWidth;

    public void SetName(string name) => playerName_Txt.Value = name;

    /// <summary>
    /// Writes only the right-aligned fields and leaves those before them as they were, so call
    /// ClearTextFields before reusing a row for a category with fewer stats.
    /// </summary>
    public void SetStatValues(PlayerStats playerStats, StatCategory statCategory)
    {
        var stats = PlayerStats.GetStatsForCategory(statCategory) ?? [];
        int first = StatColumns.FirstField(statValues_Txt.Length, stats.Length);
        for (int j = 0; j < statValues_Txt.Length - first; j++) statValues_Txt[first + j].Value = playerStats.GetStatByIndex(stats[j]);
    }

    public void ClearTextFields()
    {
        playerName_Txt.Value = "";
        foreach (var value in statValues_Txt) value.Value = "";
    }

    public string[] Values()
    {
        var values = new List<string>();
        foreach (var t in statValues_Txt)
            if (t.Value.Length > 0) values.Add(t.Value);
        return values.ToArray();
    }

    public static GameStatsPlayerStatSlot Build(RectTransform parent, string name, int fields)
    {
        var row = parent.Child(name);
        row.LayoutSize(preferredHeight: 44f);
        var slot = new GameStatsPlayerStatSlot
        {
            playerName_Txt = KorvelWidgets.Cell(row, "Name", "", 12f, NameWidth, 24f, Color.White, TextAnchor.MiddleLeft, Font.BodyMedium),
            statValues_Txt = new Text[fields],
        };
        for (int i = 0; i < fields; i++)
            slot.statValues_Txt[i] = KorvelWidgets.Cell(row, "Value " + i, "", ColumnX(i), ColumnWidth, 24f, Color.White, TextAnchor.MiddleCenter, Font.Display);
        return slot;
    }
}
