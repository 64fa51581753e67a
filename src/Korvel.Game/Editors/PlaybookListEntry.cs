/*
 * Drives one reusable slot of the playbook list: SetData stores an entry, writes its texts and
 * shows the slot, while Hide clears the entry and switches the slot off. The widget fields are
 * assigned from outside, and any that is null is skipped.
 */
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.PlayModel;

namespace Korvel.Editors;

/// <summary>One entry of the playbook list: name, source and side markers and the number of plays in use.</summary>
public sealed class PlaybookListEntry : Behaviour
{
    public GameObject? mainWindow_GO;
    public Button? button;
    public Text? playbookName_Txt, numberOfPlays_Txt, source_Txt, side_Txt;
    public int indexInDisplayList;

    /// <summary>
    /// Null before the first SetData and after Hide, so a hidden slot keeps no playbook from an
    /// earlier page.
    /// </summary>
    public PlaybookEntry? Entry { get; private set; }

    public void SetData(PlaybookEntry entry)
    {
        Entry = entry;
        if (playbookName_Txt is not null) playbookName_Txt.Value = entry.Name;
        if (numberOfPlays_Txt is not null) numberOfPlays_Txt.Value = entry.PlayCountText;
        if (source_Txt is not null)
            source_Txt.Value = entry.Source switch { PlaybookSource.Default => "DEFAULT", PlaybookSource.Custom => "CUSTOM", _ => "MOD" };
        if (side_Txt is not null) side_Txt.Value = entry.IsOffensive ? "OFFENSE" : "DEFENSE";
        mainWindow_GO?.SetActive(true);
    }

    public void Hide()
    {
        Entry = null;
        mainWindow_GO?.SetActive(false);
    }

    public bool IsVisible() => mainWindow_GO is not null && mainWindow_GO.ActiveSelf;
}
