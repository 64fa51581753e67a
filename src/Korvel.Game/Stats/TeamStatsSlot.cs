/*
 * Fills and shows one row of the team statistics table through UI references that
 * TeamStatsWindowTemplate.BuildRow assigns. SetStats shows the row and writes a team's values from
 * the open franchise, SetActiveCategory moves the column marker, and Hide empties the row until
 * the next SetStats. Categories count from 1 while the text array counts from 0, so both methods
 * subtract 1 to find a column.
 */
using System.Globalization;
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.UI;
using Korvel.UI.Highlight;

namespace Korvel.Stats;

/// <summary>One row of the team statistics table: rank, logo, city and the ten season values, the user team marked.</summary>
public sealed class TeamStatsSlot : Behaviour
{
    /// <summary>
    /// Also the highest category number that is read; the template builds this many headers and
    /// value texts, so its title list needs as many entries.
    /// </summary>
    public const int NumberOfColumns = 10;

    public CanvasGroup? mainWindow_CG;
    public ButtonAnimator_Base? animator;
    public Button? selector_Btn;
    public Image? userTeamBackground_Img;
    public GameObject? darkCover_GO;
    public GameObject? activeCategoryIndicator_GO;
    public RectTransform? activeCategoryIndicator_Trans;
    public Text? rank_Txt;
    public Image? logo_Img;
    public Text? teamName_Txt;
    /// <summary>Column k - 1 holds category k.</summary>
    public Text[] categories_Txt = Array.Empty<Text>();

    /// <summary>
    /// Set by SetStats and null again after Hide, so a hidden row names no team.
    /// </summary>
    public string? teamID;

    /// <summary>
    /// Works without a franchise or for an unknown ID: the city falls back to the ID itself, the
    /// logo is switched off and the values are 0. The rank is printed as passed, with nothing
    /// added.
    /// </summary>
    public void SetStats(int rankIndex, string teamID)
    {
        Show();
        this.teamID = teamID;
        var franchise = StatsFranchise.Open;
        var team = franchise?.GetTeamData(teamID);
        Set(rank_Txt, rankIndex.ToString(CultureInfo.CurrentCulture));
        if (logo_Img is not null)
        {
            logo_Img.Sprite = team is null ? null : TeamLogoImages.Small(team);
            logo_Img.Enabled = logo_Img.Sprite is not null;
        }
        Set(teamName_Txt, team?.GetCity() ?? teamID);
        var season = team?.CurrentSeasonStats;
        // Stops at the shorter of the two limits, so a row whose texts are not wired yet writes
        // nothing.
        for (int k = 1; k <= NumberOfColumns && k - 1 < categories_Txt.Length; k++)
        {
            int value = season?.GetCategoryValue((TeamStatCategory)k) ?? 0;
            categories_Txt[k - 1].Value = (TeamStatCategory)k == TeamStatCategory.Turnover_Margin ? SignedMargin(value) : value.ToString(CultureInfo.CurrentCulture);
        }
        userTeamBackground_Img?.GameObject.SetActive(franchise is not null && teamID == franchise.UserTeamID);
    }

    /// <summary>"+3", "0" or "-2".</summary>
    public static string SignedMargin(int value) => value > 0 ? "+" + value.ToString(CultureInfo.CurrentCulture) : value.ToString(CultureInfo.CurrentCulture);

    /// <summary>Moves the column marker under the column of category k.</summary>
    public void SetActiveCategory(int categoryIndex)
    {
        // Category 3 becomes column 2; a number outside the columns leaves the marker where it
        // was.
        int column = categoryIndex - 1;
        if (activeCategoryIndicator_Trans is null || column < 0 || column >= categories_Txt.Length) return;
        var at = categories_Txt[column].RectTransform;
        // Only X and width are taken from the column's text. The marker keeps its own Y and
        // height, which stretch it over the whole row.
        activeCategoryIndicator_Trans.AnchoredPosition = new Vector2(at.AnchoredPosition.X, activeCategoryIndicator_Trans.AnchoredPosition.Y);
        activeCategoryIndicator_Trans.SizeDelta = new Vector2(at.SizeDelta.X, activeCategoryIndicator_Trans.SizeDelta.Y);
    }

    public void Show()
    {
        GameObject.SetActive(true);
        if (mainWindow_CG is not null) mainWindow_CG.Alpha = 1f;
        if (selector_Btn is not null) selector_Btn.Interactable = true;
    }

    public void Hide()
    {
        if (mainWindow_CG is not null) mainWindow_CG.Alpha = 0f;
        if (selector_Btn is not null) selector_Btn.Interactable = false;
        teamID = null;
        // Rows past the league take no room in the scrolled table.
        GameObject.SetActive(false);
    }

    public void ShowDarkBackground() => darkCover_GO?.SetActive(true);

    public void HideDarkBackground() => darkCover_GO?.SetActive(false);

    /// <summary>Gives the row the UI focus.</summary>
    public void HighlightLine()
    {
        if (selector_Btn is not null) EventSystem.Current?.SetSelectedGameObject(selector_Btn.GameObject);
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }
}
