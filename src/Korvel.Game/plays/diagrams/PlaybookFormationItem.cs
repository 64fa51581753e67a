using Korvel.Engine.Core;

namespace Korvel.Plays;

/// <summary>One formation entry of the in-match playbook's formation list; the playbook fills its texts.</summary>
public sealed class PlaybookFormationItem : Behaviour
{
    public string formationName = string.Empty;
    public bool analyticsShown;
    public string gotoPercentage_Txt = "0.0%";
    public string averageYards_Txt = "0.0";
    public int startIndexInMasterList;

    public bool ArrowsShown { get; private set; }

    public void ShowArrows() => ArrowsShown = true;

    public void HideArrows() => ArrowsShown = false;
}
