/*
 * Holds one row of the player list, meant to be filled again for other players. SetAttributeValues
 * shows the row, takes the player's team index and writes the grades; HideLine undoes that. A
 * click runs SelectLine, which passes the row to the window's SelectPlayer.
 */
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Teams;

namespace Korvel.FrontOffice.Trades;

/// <summary>One row of the trade player chooser: the name and the grades of the position's columns.</summary>
public sealed class TradesPlayerLine : Behaviour
{
    public TradesManager? window;
    public CanvasGroup? mainWindow_CG;
    public GameObject? darkCover_GO;
    public Text? playerName_Txt;
    public Text?[] attributeList_Txt = [];
    public Button? selector_Btn;
    /// <summary>
    /// Index of the shown player on his team, or -1 before the first fill and after HideLine.
    /// </summary>
    public int playerIndex = -1;

    public void SetAttributeValues(PlayerData player, List<int> attributeOrder)
    {
        ShowLine();
        playerIndex = player.IndexOnTeam;
        if (playerName_Txt is not null) playerName_Txt.Value = player.FullName;
        for (int c = 0; c < attributeList_Txt.Length; c++)
        {
            if (attributeList_Txt[c] is not { } text) continue;
            // Column 0 is the overall, so column c reads attributeOrder[c - 1]. With four
            // attributes, columns 1 to 4 get grades and later ones are blanked, which clears the
            // previous player's.
            text.Value = c == 0 ? TeamData.GetAttributeGradeFromNumber(player.GetOverall())
                : c - 1 < attributeOrder.Count ? TeamData.GetAttributeGradeFromNumber(player.GetAttributeByIndex(attributeOrder[c - 1])) : "";
        }
    }

    public void ShowLine()
    {
        if (mainWindow_CG is not null)
        {
            mainWindow_CG.Alpha = 1f;
            mainWindow_CG.BlocksRaycasts = true;
        }
        if (selector_Btn is not null) selector_Btn.Interactable = true;
        GameObject.SetActive(true);
    }

    public void HideLine()
    {
        playerIndex = -1;
        if (mainWindow_CG is not null)
        {
            mainWindow_CG.Alpha = 0f;
            mainWindow_CG.BlocksRaycasts = false;
        }
        if (selector_Btn is not null) selector_Btn.Interactable = false;
        GameObject.SetActive(false);
    }

    /// <summary>The pad's focus on this row, which becomes the selected player.</summary>
    public void SelectLine()
    {
        // Without a live title manager the focus step is skipped, but the window is still told.
        if (selector_Btn is not null && Input.ControllerManagerTitle.self is { } title && title) title.SelectUIElement(selector_Btn);
        window?.SelectPlayer(this);
    }

    public void ShowDarkBackground() => darkCover_GO?.SetActive(true);

    public void HideDarkBackground() => darkCover_GO?.SetActive(false);

    public int GetPlayerIndex() => playerIndex;
}
