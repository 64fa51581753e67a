/*
 * Runs the match setup panel's player comparison pages and its expert picks. FillComparisons loads
 * the three position pages and shows the first, and the next and previous calls slide a shared row
 * to another page. FillExpertPicks simulates one game per card and a separate batch for the win
 * chance. Both parts do nothing with the team data until both teams are set.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Tweening;
using Korvel.Engine.UI;
using Korvel.Franchise.Season;
using Korvel.Match;
using Korvel.PlayModel;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.UI;
using Korvel.UI.Widgets;

namespace Korvel.Menus;

// The main panel's player comparisons.
public sealed partial class GameSetupManager
{
    /// <summary>
    /// The order is tied to the labels in SetPlayerComparison and to the 3 in the next and previous
    /// steps, so a new position means changing all of them.
    /// </summary>
    public static readonly Position[] ComparedPositions = { Position.QB, Position.RB, Position.WR };

    public PlayerComparisonSlot[] playerComparisons = Array.Empty<PlayerComparisonSlot>();
    public int playerComparisonSectionIndex;
    public float cycleTimer;
    public RectTransform? playerComparisonContainer_Trans;
    public Image[] sectionIndicators_Img = Array.Empty<Image>();
    public Text? positionComparison_Txt;

    private void FillComparisons()
    {
        SetPlayerComparisonData();
        SetPlayerComparison(0);
    }

    public void SetPlayerComparisonData()
    {
        if (awayTeamData is null || homeTeamData is null) return;
        for (int i = 0; i < playerComparisons.Length && i < ComparedPositions.Length; i++)
            playerComparisons[i].SetPlayerComparison(awayTeamData, homeTeamData, ComparedPositions[i]);
    }

    public void SetPlayerComparison(int index)
    {
        playerComparisonSectionIndex = index;
        // Each page change, by hand or not, restarts the timer.
        cycleTimer = 0f;
        CardParts.SetText(positionComparison_Txt, index switch { 0 => "QB COMPARISON", 1 => "RB COMPARISON", _ => "WR COMPARISON" });
        if (playerComparisonContainer_Trans is { } row)
        {
            // One page is as wide as the row's parent, so page 2 at a width of 800 puts the row at
            // x = -1600.
            float width = row.ParentRect?.Rect.Width ?? 0f;
            // Stops a slide still running, so two quick steps don't both move the row.
            Tweens.Kill(row);
            row.TweenAnchoredPosition(new Vector2(-width * index, row.AnchoredPosition.Y), 0.15f);
        }
        for (int i = 0; i < sectionIndicators_Img.Length; i++)
            sectionIndicators_Img[i].Color = i == index ? KorvelFootballColors.green : Color.White.WithAlpha(0.3f);
    }

    public void ShowNextPlayerComparison()
    {
        InterfaceSounds.PlayTabSwipe();
        SetPlayerComparison((playerComparisonSectionIndex + 1) % 3);
    }

    public void ShowPrevPlayerComparison()
    {
        InterfaceSounds.PlayTabSwipe();
        // Adding 2 modulo 3 steps back by one without going negative: 0 becomes 2.
        SetPlayerComparison((playerComparisonSectionIndex + 2) % 3);
    }

    public ExpertPickSlot[] expertPicks = Array.Empty<ExpertPickSlot>();
    public Text? verdict_Txt;

    public const int WinChanceGames = 100;
    public const string VerdictTail = "% chance of winning based on 100 simulations";

    /// <summary>The four expert cards (one simulated game each) and the win chance over a further batch of games.</summary>
    public void FillExpertPicks()
    {
        if (homeTeamData is null || awayTeamData is null) return;
        foreach (var pick in expertPicks)
            if (SimulationManager.SimulateGame(homeTeamData, awayTeamData) is { } result) pick.FillPick(result);
        int homeWins = 0, awayWins = 0;
        for (int i = 0; i < WinChanceGames; i++)
        {
            // A game without a result counts for neither side.
            if (SimulationManager.SimulateGame(homeTeamData, awayTeamData) is not { } result) continue;
            if (result.WinningTeam == homeTeamData.TeamID) homeWins++;
            else awayWins++;
        }
        // With the same team on both sides the ID test above would credit each game to home, so
        // the chance is set to 50.
        if (homeTeamData.TeamID == awayTeamData.TeamID) homeWins = awayWins = WinChanceGames / 2;
        bool showAway = !PersistentData.userIsHome
            && ((IsSeasonMode && !PersistentData.watchingNonUserMatch) || (!IsSeasonMode && PersistentData.UserCallsPlays));
        var shown = showAway ? awayTeamData : homeTeamData;
        // The win count serves directly as the percentage because the batch is 100 games; another
        // size would need a division and a new text.
        int percent = showAway ? awayWins : homeWins;
        CardParts.SetText(verdict_Txt, shown.GetAbbreviation() + " has a " + percent.ToString(System.Globalization.CultureInfo.InvariantCulture) + VerdictTail);
    }
}
