using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.UI.Highlight;
using Korvel.UI;

namespace Korvel.PlayModel.Diagrams;

/// <summary>One formation entry of the in-match playbook's formation list; the playbook fills and reads its parts.</summary>
public sealed class PlaybookFormationItem : Behaviour
{
    public Text formationName = null!;
    public GameObject analytics_GO = null!;
    public Text gotoPercentage_Txt = null!;
    public Text averageYards_Txt = null!;
    public ButtonAnimator_Base animator = null!;
    public int startIndexInMasterList;
    public GameObject leftArrow = null!;
    public GameObject rightArrow = null!;

    public void ShowArrows()
    {
        leftArrow.SetActive(true);
        rightArrow.SetActive(true);
    }

    public void HideArrows()
    {
        leftArrow.SetActive(false);
        rightArrow.SetActive(false);
    }
}
