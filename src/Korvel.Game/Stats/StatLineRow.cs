using Korvel.Engine.Core;
using Korvel.Engine.UI;

namespace Korvel.Stats;

/// <summary>One row of the stat-lines table: a player, his position, the category's columns and both scores.</summary>
public sealed class StatLineRow : Behaviour
{
    public Button? selector_Btn;
    public GameObject? darkCover_GO;
    public GameObject? pickTag_GO;
    public Text? pickTag_Txt;
    public Text? playerName_Txt, position_Txt, offensiveScore_Txt, defensiveScore_Txt;
    public Text[] values_Txt = Array.Empty<Text>();

    /// <summary>The roster slot shown, -1 for an unused row.</summary>
    public int playerIndex = -1;

    public void Show(int slot)
    {
        playerIndex = slot;
        GameObject.SetActive(true);
    }

    public void Hide()
    {
        playerIndex = -1;
        // Rows past the list take no room in the scrolled table.
        GameObject.SetActive(false);
    }

    /// <summary>A short tag beside the name ("MVP", "ROOKIE"), or none.</summary>
    public void SetTag(string? tag)
    {
        pickTag_GO?.SetActive(tag is not null);
        if (pickTag_Txt is not null) pickTag_Txt.Value = tag ?? "";
    }
}
