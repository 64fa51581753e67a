using System.Globalization;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Franchise;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.FrontOffice.Trades;

/// <summary>
/// One pick choice: on the by-round page a round of one year with how many of its picks the side can trade; on the
/// pick-in-round page one pick with its owners.
/// </summary>
public sealed class TradeDraftPickSlot : Behaviour
{
    public TradesManager? window;
    public Button? selector_Btn;
    public Text? round_Txt, availablePicks_Txt;
    /// <summary>The line struck through the round text of a round with nothing to trade.</summary>
    public GameObject? strike_GO;
    public int round, year, indexOfPickInRound = -1;
    public string draftPickOwnershipHistory = "";
    public int numberOfPicks;
    public bool availableToTrade;
    public bool isInGenericDraftPickWindow = true;

    public void SetDataForGenericPickWindow(int _year, int _round)
    {
        year = _year;
        round = _round;
        isInGenericDraftPickWindow = true;
    }

    public void SetAvailable(int _numberOfPicks)
    {
        numberOfPicks = _numberOfPicks;
        availableToTrade = _numberOfPicks != 0;
        isInGenericDraftPickWindow = true;
        SetTitleText();
    }

    public void SetUnavailable() => SetAvailable(0);

    public void SetDataForSelectPickInRoundWindow(int _round, int _year, string? _draftPickOwnershipHistory, int _indexOfPickInRound)
    {
        round = _round;
        year = _year;
        draftPickOwnershipHistory = _draftPickOwnershipHistory ?? "";
        indexOfPickInRound = _indexOfPickInRound;
        availableToTrade = true;
        numberOfPicks = 1;
        isInGenericDraftPickWindow = false;
        SetTitleText();
    }

    public static string PicksAvailableText(int picks) =>
        picks == 1 ? "1 PICK AVAILABLE" : picks.ToString(CultureInfo.InvariantCulture) + " PICKS AVAILABLE";

    public void SetTitleText()
    {
        string roundText = TradesManager.GetRoundTextFromInt(round);
        if (isInGenericDraftPickWindow)
        {
            // A round with nothing to trade is struck through (a line over the plain text).
            Set(round_Txt, availableToTrade ? "- " + roundText + " -" : roundText);
            strike_GO?.SetActive(!availableToTrade);
            Set(availablePicks_Txt, PicksAvailableText(numberOfPicks), availableToTrade ? green : red);
        }
        else
        {
            string yearText = window?.franchiseData is { } f ? TradesManager.GetYearText(f, year) : "";
            Set(round_Txt, yearText + " " + roundText);
            strike_GO?.SetActive(false);
            Set(availablePicks_Txt, draftPickOwnershipHistory, green);
        }
    }

    private static void Set(Text? text, string value, Color? color = null)
    {
        if (text is null) return;
        text.RichTextEnabled = false;
        text.Value = value;
        if (color is { } c) text.Color = c;
    }

    /// <summary>The slot's button: a single pick goes straight into the offer, several open the list of that round's picks.</summary>
    public void SelectDraftPick()
    {
        if (!availableToTrade || window is null) return;
        if (!isInGenericDraftPickWindow) window.AddDraftPickToTrade(year, round, indexOfPickInRound);
        else if (numberOfPicks == 1) window.AddDraftPickToTrade(year, round, window.FindIndexOfFirstPickInRound(window.ChooserTeamID, round, year));
        else window.ShowSelectPickInRoundWindow(year, round, window.ChooserTeamID);
    }
}
