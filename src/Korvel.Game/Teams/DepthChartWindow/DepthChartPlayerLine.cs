/*
 * Shows one player in the depth chart list and hands clicks and focus on to the window held in the
 * static guiParent. The window's FillRows writes the texts and player index and then calls
 * ShowLine, or calls ClearLine for a row past the end of the list. Order matters while filling:
 * SetAttributeValue resets the rank text, so a real rank has to be written after the grades. A
 * click goes to SelectPlayer on the window, which decides whether the row becomes picked and calls
 * back into SetIsSelected.
 */
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.UI;

namespace Korvel.Teams.DepthChartWindow;

/// <summary>One row of the depth chart list: a player's rank, name, position and grades, with its status colour.</summary>
public sealed class DepthChartPlayerLine : Behaviour
{
    /// <summary>
    /// Shared by the rows, so a row needs no reference of its own. While it is null, clicks and
    /// highlights reach no window.
    /// </summary>
    public static GUI_DepthChartWindow? guiParent;

    internal static void ResetStatics() => guiParent = null;

    public CanvasGroup? mainWindow_CG;
    public GameObject? activeCategoryIndicator_GO;
    public RectTransform? activeCategoryIndicator_Trans;
    public GameObject? darkCover_GO;
    public GameObject? selectedIndicator_GO;
    public Image? statusIndicator_Img;
    public Text? playerName_Txt;
    public Text? playerRank_Txt;
    public Text? playerPosition_Txt;
    public Text[] attributeList_Txt = Array.Empty<Text>();
    public Button? selector_Btn;

    /// <summary>
    /// The row's place in the list, which stays the same when the list is sorted; playerIndex is
    /// the roster index of whoever currently occupies the row.
    /// </summary>
    public int lineIndex;
    public int playerIndex = -1;
    public bool isSelected;
    public bool isInjured;

    /// <summary>
    /// Call this once per row: it adds a click listener, and a second one would run SelectLine
    /// twice per click, picking the player and at once unpicking him.
    /// </summary>
    public void Init(int index)
    {
        lineIndex = index;
        SetIsSelected(false);
        selector_Btn?.OnClick.AddListener(SelectLine);
    }

    public void SelectLine() => guiParent?.SelectPlayer(this);

    /// <summary>Gives the row the UI focus (in pad mode: in touch mode nothing is selected) and shows its player in the detail panel.</summary>
    public void HighlightLine()
    {
        if (selector_Btn is not null && (guiParent is null || guiParent.IsUsingController())) EventSystem.Current?.SetSelectedGameObject(selector_Btn.GameObject);
        guiParent?.ShowActivePlayer(playerIndex);
    }

    public void SetPlayerName(string name)
    {
        if (playerName_Txt is not null) playerName_Txt.Value = name;
        if (selector_Btn is not null) selector_Btn.Interactable = true;
    }

    public void SetPlayerPosition(string position)
    {
        if (playerPosition_Txt is not null) playerPosition_Txt.Value = position;
    }

    /// <summary>
    /// Turns the number into a grade text for the given column and ignores an index outside the
    /// columns. It also puts the rank back to "-", which clears a starter's rank left over from the
    /// previous filter.
    /// </summary>
    public void SetAttributeValue(int textBoxIndex, int value)
    {
        if (textBoxIndex >= 0 && textBoxIndex < attributeList_Txt.Length) attributeList_Txt[textBoxIndex].Value = TeamData.GetAttributeGradeFromNumber(value);
        SetRankText("-");
    }

    /// <summary>Blanks the columns a position does not use.</summary>
    public void ClearAttributeValues(int fromIndex)
    {
        for (int i = fromIndex; i < attributeList_Txt.Length; i++) attributeList_Txt[i].Value = "";
    }

    public void SetRankText(string rank)
    {
        if (playerRank_Txt is not null) playerRank_Txt.Value = rank;
    }

    public void SetPlayerIndex(int index) => playerIndex = index;

    public void SetInjured(bool injured) => isInjured = injured;

    /// <summary>Moves the column marker under the chosen column.</summary>
    public void SetActiveAttribute(RectTransform column)
    {
        // Takes only X and width from the column header. The marker keeps its own Y and height, so
        // it still spans the row.
        if (activeCategoryIndicator_Trans is null) return;
        var at = column.AnchoredPosition;
        activeCategoryIndicator_Trans.AnchoredPosition = new System.Numerics.Vector2(at.X, activeCategoryIndicator_Trans.AnchoredPosition.Y);
        activeCategoryIndicator_Trans.SizeDelta = new System.Numerics.Vector2(column.SizeDelta.X, activeCategoryIndicator_Trans.SizeDelta.Y);
    }

    public int GetLineIndex() => lineIndex;

    public int GetPlayerIndex() => playerIndex;

    public bool IsInjured() => isInjured;

    public bool IsSelected() => isSelected;

    public void SetIsSelected(bool selected)
    {
        isSelected = selected;
        selectedIndicator_GO?.SetActive(selected);
        // Picking also moves the UI focus here, while unpicking leaves the focus where it is.
        if (selected && selector_Btn is not null) EventSystem.Current?.SetSelectedGameObject(selector_Btn.GameObject);
    }

    public void ShowLine()
    {
        GameObject.SetActive(true);
        if (mainWindow_CG is not null) mainWindow_CG.Alpha = 1f;
        if (selector_Btn is not null) selector_Btn.Interactable = true;
        activeCategoryIndicator_GO?.SetActive(true);
    }

    /// <summary>
    /// Hides the row but keeps its texts and player index, which stay stale until the next fill.
    /// ShowLine undoes each step.
    /// </summary>
    public void ClearLine()
    {
        if (mainWindow_CG is not null) mainWindow_CG.Alpha = 0f;
        if (selector_Btn is not null) selector_Btn.Interactable = false;
        activeCategoryIndicator_GO?.SetActive(false);
        // Rows past the list take no room in the scrolled content.
        GameObject.SetActive(false);
    }

    public void ShowDarkBackground() => darkCover_GO?.SetActive(true);

    public void HideDarkBackground() => darkCover_GO?.SetActive(false);

    public void ColorStarter() => SetStatus(KorvelFootballColors.green);

    public void ColorBenchPlayer() => SetStatus(KorvelFootballColors.yellow);

    public void ColorInjured() => SetStatus(KorvelFootballColors.red);

    private void SetStatus(Color color)
    {
        if (statusIndicator_Img is not null) statusIndicator_Img.Color = color;
    }
}
