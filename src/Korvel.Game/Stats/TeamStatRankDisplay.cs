using System.Globalization;
using Korvel.Engine.Core;
using Korvel.Engine.UI;

namespace Korvel.Stats;

/// <summary>A rank card entry of the hub's statistics tab: a title, the ordinal rank and its change since last week.</summary>
public sealed class TeamStatRankDisplay : Behaviour
{
    public Text? title_Txt, rankValue_Txt, rankChange_Txt;
    public Image? upArrow_Img, downArrow_Img, noChange_Img;

    /// <param name="currentRank">0-based.</param>
    /// <param name="ratingChange">Previous rank minus current rank: above 0 is an improvement.</param>
    public void SetData(string title, int currentRank, int ratingChange)
    {
        if (title_Txt is not null) title_Txt.Value = title;
        if (rankValue_Txt is not null) rankValue_Txt.Value = Common.GetOrdinalNumberFromInt(currentRank + 1);
        Show(upArrow_Img, false);
        Show(downArrow_Img, false);
        Show(noChange_Img, false);
        string change;
        if (ratingChange > 0)
        {
            Show(upArrow_Img, true);
            change = "+" + ratingChange.ToString(CultureInfo.CurrentCulture);
        }
        else if (ratingChange < 0)
        {
            Show(downArrow_Img, true);
            change = ratingChange.ToString(CultureInfo.CurrentCulture);
        }
        else
        {
            Show(noChange_Img, true);
            change = "0";
        }
        if (rankChange_Txt is not null) rankChange_Txt.Value = change;
    }

    private static void Show(Image? image, bool shown)
    {
        if (image is not null) image.Enabled = shown;
    }
}
