/*
 * Fills, stripes and highlights one reusable row of the free-agent coach table. Init fixes the
 * row's place and stripe once, while SetCoachData can be called again to put another coach in the
 * same row and show it. A click goes through SelectLine to the manager held in the static
 * guiParent, which the rows share.
 */
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Teams;
using Korvel.UI.Widgets;

namespace Korvel.FrontOffice.Staff;

/// <summary>One row of the free-agent coach list: the name, then overall, five ratings and the badge count.</summary>
public sealed class FreeAgencyCoachLine : Behaviour
{
    public static CoachingStaffManager? guiParent;

    internal static void ResetStatics() => guiParent = null;

    public CanvasGroup? mainWindow_CG;
    public RectTransform? activeCategoryIndicator_Trans;
    public GameObject? darkCover_GO;
    public Text? coachName_Txt;
    public Text?[] attributeList_Txt = new Text?[CoachingStaffManager.numberOfCoachAttributes];
    public Button? selector_Btn;
    public int lineIndex;
    /// <summary>
    /// Stays -1 until SetCoachData runs. It is the coach's place in the free-agent list, held apart
    /// from lineIndex, the row's place on screen.
    /// </summary>
    public int coachIndexInList = -1;
    public CoachData? coachData;

    public void Init(int line)
    {
        lineIndex = line;
        // Odd rows get the dark cover, so rows 0 and 2 stay light while 1 and 3 are dark.
        if (line % 2 == 1) ShowDarkBackground();
        else HideDarkBackground();
    }

    /// <summary>The columns' values, graded except the badge count.</summary>
    public static string[] Columns(CoachData coach) =>
    [
        CardParts.Grade(coach.GetOverall()), CardParts.Grade(coach.Offense), CardParts.Grade(coach.Defense), CardParts.Grade(coach.Evaluation),
        CardParts.Grade(coach.Motivation), CardParts.Grade(coach.Development), CardParts.Grade(coach.Discipline), coach.GetNumberOfBadges().ToString(),
    ];

    public void SetCoachData(CoachData coach, int indexInFAList)
    {
        coachData = coach;
        coachIndexInList = indexInFAList;
        if (coachName_Txt is not null) coachName_Txt.Value = coach.FirstInitalAndLastName;
        var columns = Columns(coach);
        // Cells match Columns by position, so index 0 is the overall grade and index 7 the badge
        // count. Stopping at the shorter array lets either length change without an out-of-range
        // read, and unassigned cells are skipped.
        for (int i = 0; i < attributeList_Txt.Length && i < columns.Length; i++)
            if (attributeList_Txt[i] is { } text) text.Value = columns[i];
        ShowLine();
    }

    public void ShowLine() => GameObject.SetActive(true);

    /// <summary>
    /// Only deactivates the object: coachData and coachIndexInList keep their last values, so the
    /// getters still return the previous coach.
    /// </summary>
    public void HideLine() => GameObject.SetActive(false);

    public void SelectLine()
    {
        // With no guiParent the report is skipped, yet the row's button still takes the controller
        // selection.
        guiParent?.ShowActiveCoach_FA(this);
        if (selector_Btn is not null) Korvel.Input.ControllerManagerTitle.self?.SelectUIElement(selector_Btn);
    }

    public void SetActiveAttribute(int index)
    {
        // A bad index or an unassigned cell leaves the indicator where it was.
        if (activeCategoryIndicator_Trans is null || index < 0 || index >= attributeList_Txt.Length || attributeList_Txt[index] is not { } column) return;
        // Takes only X from the chosen column and keeps the indicator's own Y, so it slides
        // sideways along the row.
        activeCategoryIndicator_Trans.AnchoredPosition = new System.Numerics.Vector2(column.RectTransform.AnchoredPosition.X, activeCategoryIndicator_Trans.AnchoredPosition.Y);
    }

    public void ShowDarkBackground() => darkCover_GO?.SetActive(true);

    public void HideDarkBackground() => darkCover_GO?.SetActive(false);

    public int GetLineIndex() => lineIndex;

    public int GetCoachIndexInList() => coachIndexInList;

    public CoachData? GetCoachData() => coachData;
}
