/*
 * Holds the widgets of one standings line, one schedule line and one bracket place, with the
 * methods that fill them. DashboardTabManager reuses the same objects on every refresh, so each
 * state has to undo what the previous one left behind, such as a cleared logo colour or an old
 * score. Widget references may be null and are then skipped.
 */
using Korvel.UI.Widgets;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Teams;
using Korvel.UI;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.Franchise.Hub;

/// <summary>One line of the standings card: rank, logo, city, record, point difference and streak.</summary>
public sealed class StandingLine
{
    public Text? rank_Txt, team_Txt, record_Txt, plusMinus_Txt, streak_Txt;
    public Image? logo_Img, background;

    /// <summary>
    /// slotIndex counts from 0 and is the team's place in the sorted list, not necessarily this
    /// line's place on the card: index 8 is written as rank 9. A team without season stats shows
    /// 0-0 and no streak.
    /// </summary>
    public void SetData(int slotIndex, TeamData team)
    {
        var stats = team.CurrentSeasonStats;
        Set(rank_Txt, (slotIndex + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        CardParts.SetSprite(logo_Img, TeamLogoImages.Small(team));
        // HideItem leaves the logo transparent, so a reused line needs its colour back.
        if (logo_Img is not null) logo_Img.Color = Color.White;
        Set(team_Txt, team.GetCity());
        Set(record_Txt, (stats?.regularSeasonWins ?? 0) + "-" + (stats?.regularSeasonLosses ?? 0));
        Set(plusMinus_Txt, DashboardCards.PlusMinusText(stats?.teamPlusMinus ?? 0));
        var (text, winning) = DashboardCards.StreakText(stats?.streak ?? 0);
        Set(streak_Txt, text);
        if (streak_Txt is not null) streak_Txt.Color = winning switch { true => green, false => red, null => darkGray };
    }

    /// <summary>
    /// Blanks the contents but leaves the line's own object active; the logo is hidden by colour,
    /// which SetData reverses.
    /// </summary>
    public void HideItem()
    {
        Set(rank_Txt, "");
        Set(team_Txt, "");
        Set(record_Txt, "");
        Set(plusMinus_Txt, "");
        Set(streak_Txt, "");
        UnhighlightLine();
        if (logo_Img is not null) logo_Img.Color = Color.Clear;
    }

    public void HighlightLine() => background?.GameObject.SetActive(true);

    public void UnhighlightLine() => background?.GameObject.SetActive(false);

    internal static void Set(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }
}

/// <summary>One line of the schedule card: week, opponent, score and result.</summary>
public sealed class ScheduleLine
{
    public GameObject? line_GO;
    public Text? week_Txt, opponent_Txt, score_Txt, winOrLoss_Txt;
    public Image? logo;

    public void SetAsWin()
    {
        StandingLine.Set(winOrLoss_Txt, "W");
        if (winOrLoss_Txt is not null) winOrLoss_Txt.Color = green;
    }

    public void SetAsLoss()
    {
        StandingLine.Set(winOrLoss_Txt, "L");
        if (winOrLoss_Txt is not null) winOrLoss_Txt.Color = red;
    }

    /// <summary>
    /// Clears the score too, because the line may have shown a played week before.
    /// </summary>
    public void SetGameNotPlayed()
    {
        StandingLine.Set(winOrLoss_Txt, "");
        StandingLine.Set(score_Txt, "");
        if (winOrLoss_Txt is not null) winOrLoss_Txt.Color = Color.White;
    }

    public void HighlightLine()
    {
        if (week_Txt is not null) week_Txt.Color = brightGreen;
    }

    public void UnhighlightLine()
    {
        if (week_Txt is not null) week_Txt.Color = lightGray;
    }
}

/// <summary>One place of the playoff bracket: a team's logo, or "TBD" (tier league) or nothing (conference league) while undecided.</summary>
public sealed class PlayoffSlot
{
    public GameObject? slot_GO;
    public Image? logo_Img, logoBackground_Img;
    public Text? TBD_Txt;

    /// <summary>
    /// The undecided look, to be applied before SetInfo: a place whose team is still unknown simply
    /// keeps it. Enabling the background only in a tier league leaves an undecided conference place
    /// blank.
    /// </summary>
    public void SetDefaultDisplay(bool tierLeague)
    {
        if (logoBackground_Img is not null)
        {
            logoBackground_Img.Enabled = tierLeague;
            logoBackground_Img.Color = lightGray;
        }
        StandingLine.Set(TBD_Txt, tierLeague ? "TBD" : "");
        if (logo_Img is null) return;
        logo_Img.Sprite = null;
        logo_Img.Color = Color.Clear;
    }

    /// <summary>
    /// A null team changes nothing, so the default display stays. Otherwise the "TBD" text is
    /// emptied and the logo made visible again.
    /// </summary>
    public void SetInfo(TeamData? team, bool tierLeague)
    {
        if (team is null) return;
        StandingLine.Set(TBD_Txt, "");
        if (logo_Img is not null)
        {
            logo_Img.Sprite = TeamLogoImages.Small(team);
            logo_Img.Color = Color.White;
        }
        if (logoBackground_Img is null) return;
        // Outside a tier league the plate stays disabled, so the team colour set next is not seen.
        logoBackground_Img.Enabled = tierLeague;
        logoBackground_Img.Color = team.GetPrimaryColor();
    }

    public void ShowSlot() => slot_GO?.SetActive(true);

    public void HideSlot() => slot_GO?.SetActive(false);
}
