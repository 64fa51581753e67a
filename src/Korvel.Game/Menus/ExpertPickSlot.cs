/*
 * Turns one simulated game's result into a prediction card showing the winner's colour and logo,
 * the score and a sentence of analysis. Build lays out an empty card, and FillPick later resolves
 * winner and loser from the current home and away teams, paints the card and passes the scores to
 * SetPredictionText. That method relies on the two team fields FillPick has stored, and leaves the
 * wording to ExpertPredictions.
 */
using System.Globalization;
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Startup;
using Korvel.Stats;
using Korvel.Teams;
using Korvel.UI;
using Korvel.UI.Theme;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.Menus;

/// <summary>One "expert" card of game setup: a predicted winner and score from one simulated game, with a canned analysis.</summary>
public sealed class ExpertPickSlot : Behaviour
{
    public Text? analysis_Txt;
    public Image? teamBackground_Img;
    public Image? teamLogo_Img;
    public Text? score_Txt;
    public Text? expertName_Txt;
    public TeamData? winningTeam, losingTeam;

    /// <summary>The two draws of a prediction (category, then sentence), each 0..99; tests replace it.</summary>
    public static Func<int> Draw { get; set; } = static () => GameRandom.Cosmetic.Range(0, 100);

    /// <summary>
    /// Puts back the cosmetic random source after a replacement, since the delegate is static and
    /// outlives any one card.
    /// </summary>
    internal static void ResetStatics() => Draw = static () => GameRandom.Cosmetic.Range(0, 100);

    public void FillPick(GameResults gameResults)
    {
        // Only the home team's id is compared; any other value makes the away team the winner.
        bool homeWon = gameResults.WinningTeam == PersistentData.GetHomeTeamID();
        winningTeam = homeWon ? PersistentData.GetHomeTeamData() : PersistentData.GetAwayTeamData();
        losingTeam = homeWon ? PersistentData.GetAwayTeamData() : PersistentData.GetHomeTeamData();
        if (teamBackground_Img is not null) teamBackground_Img.Color = winningTeam.GetPrimaryColor();
        score_Txt?.InkOn(winningTeam.GetPrimaryColor());
        if (teamLogo_Img is not null) teamLogo_Img.Sprite = TeamLogoImages.Medium(winningTeam);
        // A missing summary or missing statistics counts as a score of 0.
        int home = gameResults.HomeGameSummary?.TeamGameStats?.score ?? 0, away = gameResults.AwayGameSummary?.TeamGameStats?.score ?? 0;
        // Orders the scores by size, not by side, so a 17 to 24 away win reads "24 - 17".
        int winner = Math.Max(home, away), loser = Math.Min(home, away);
        if (score_Txt is not null) score_Txt.Value = winner.ToString(CultureInfo.InvariantCulture) + " - " + loser.ToString(CultureInfo.InvariantCulture);
        SetPredictionText(gameResults, winner, loser);
    }

    /// <summary>
    /// Needs the teams set by FillPick; without them, or without a label, it returns before drawing
    /// any numbers.
    /// </summary>
    public void SetPredictionText(GameResults gameResults, int winnerScore, int loserScore)
    {
        if (analysis_Txt is null || winningTeam is null || losingTeam is null) return;
        // Order matters: the first draw picks the category and the second the sentence, so a
        // replaced Draw must supply them in that sequence.
        int c = Draw(), d = Draw();
        analysis_Txt.Value = ExpertPredictions.Sentence(c, d, winningTeam, losingTeam, gameResults, winnerScore, loserScore, GameSetupManager.IsSeasonMode);
    }

    public static string FormatPlayerNameToCamelCase(string name) => ExpertPredictions.PlayerCase(name);

    public static string FormatTeamToCamelCase(string team) => ExpertPredictions.TeamCase(team);

    /// <summary>
    /// The returned card has no teams, score or analysis until FillPick runs.
    /// </summary>
    public static ExpertPickSlot Build(RectTransform parent, string name)
    {
        var root = parent.Child(name);
        var slot = root.Add<ExpertPickSlot>();
        KorvelWidgets.FramedPanel(root, "Frame").RectTransform.Fill();
        slot.teamBackground_Img = root.Panel("Colour", mediumBlue, 8f);
        // Hangs from the top edge, from 6 to 300 below it; the score sits inside this band, from
        // 220 to 296.
        slot.teamBackground_Img.RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 6f, -300f, 6f, 6f);
        slot.teamBackground_Img.RaycastTarget = false;
        slot.teamLogo_Img = root.Child("Logo").Place(TextAnchor.UpperCenter, new Vector2(200f, 200f), new Vector2(0f, -20f)).AddImage(Color.White);
        slot.teamLogo_Img.PreserveAspect = true;
        slot.teamLogo_Img.RaycastTarget = false;
        slot.score_Txt = KorvelWidgets.Title(root, "Score", "", 60f, align: TextAnchor.MiddleCenter).WithShadow();
        slot.score_Txt.RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 6f, -296f, 6f, 220f);
        // Takes the last character of the name as the expert's label, so "Pick 2" gives "EXPERT
        // 2". An empty name would throw here.
        slot.expertName_Txt = KorvelWidgets.Caption(root, "Expert", "EXPERT " + name[^1], 26f, TextAnchor.UpperCenter);
        slot.expertName_Txt.RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 16f, -350f, 16f, 310f);
        slot.analysis_Txt = KorvelWidgets.Paragraph(root, "Analysis", "", 28f, Color.White, TextAnchor.UpperCenter);
        slot.analysis_Txt.RectTransform.Fill(24f, 20f, 24f, 360f);
        return slot;
    }
}
