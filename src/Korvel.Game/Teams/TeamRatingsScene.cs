/*
 * Shows a grid of team cards, filled once and then painted through the engine's overlay. Build
 * makes the camera and one object carrying the showcase component. That component's Start copies
 * each default team's values into a card, while OnEnable and OnDisable add and remove Draw. Draw
 * reads only the card list and the screen size, and leaves at once when the list is empty, so it
 * may be registered before the cards exist.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Rendering;
using Korvel.Engine.Scenes;
using Korvel.Startup;

namespace Korvel.Teams;

/// <summary>A tool scene: every built-in team's colours, unit ratings with their grades, playbooks and run share.</summary>
public static class TeamRatingsScene
{
    public const string Name = "team-ratings";

    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.BackgroundColor = Color.FromBytes(14, 18, 24);
        new GameObject("Team Ratings").AddComponent<TeamRatingsShowcase>();
    }
}

/// <summary>Loads the built-in teams (best starters set, as before a match) and draws one card per team.</summary>
public sealed class TeamRatingsShowcase : Behaviour
{
    /// <summary>
    /// Ratings holds four numbers in the order of unitLabels. Record equality compares that array
    /// by reference, so two cards with equal numbers are still unequal.
    /// </summary>
    public sealed record Card(string Name, string Abbreviation, Color Primary, Color Secondary, Color Alternate, int[] Ratings, string Offense, string Defense, int RunShare);

    private readonly List<Card> cards = new();

    public IReadOnlyList<Card> Cards => cards;

    protected override void Start()
    {
        foreach (var id in TeamAssetManager.DEFAULT_TEAMS)
        {
            var team = TeamDataCache.GetTeam(id);
            // Has to run before the card is built: the ratings are copied as plain numbers, so a
            // later change of starters would not reach the card.
            team.TeamDepthChart?.SetBestStartersForAllPositions();
            // The rating order must match unitLabels, because Draw pairs them by index. A team
            // without PlayCalling shows a run share of 0.
            cards.Add(new Card(team.GetFullDisplayName(), team.GetAbbreviation(), team.GetPrimaryColor(), team.GetSecondaryColor(), team.GetAlternateColor(),
                new[] { team.GetTeamRating_OFF(), team.GetTeamRating_DEF(), team.GetTeamRating_SPC(), team.GetTeamRating_OVR() },
                team.GetOffensivePlaybook(), team.GetDefensivePlaybook(), team.PlayCalling?.GetOverallRunChance() ?? 0));
        }
    }

    protected override void OnEnable() => Overlay.Add(Draw);

    protected override void OnDisable() => Overlay.Remove(Draw);

    private static readonly string[] unitLabels = { "OFF", "DEF", "SPC", "OVR" };

    private void Draw(IDraw2D g)
    {
        const int columns = 4;
        const float margin = 16f;
        // Division rounded up: 5 cards give (5 + 3) / 4 = 2 rows. No cards give 0, which must
        // return before the height is divided by rows.
        int rows = (cards.Count + columns - 1) / columns;
        if (rows == 0) return;
        // One margin more than there are columns, for both outer edges: a 1920 wide screen gives
        // (1920 - 80) / 4 = 460.
        float width = (Screen.Width - margin * (columns + 1)) / columns;
        float height = (Screen.Height - margin * (rows + 1)) / rows;
        float text = Math.Clamp(height * 0.2f, 10f, 22f);
        for (int i = 0; i < cards.Count; i++)
        {
            var card = cards[i];
            // Cards fill row by row: card 5 lands in column 1, row 1.
            float x = margin + (i % columns) * (width + margin);
            float y = margin + (i / columns) * (height + margin);
            g.FillRect(new Rect(x, y, width, height), Color.FromBytes(30, 36, 46));
            // Colour bars down the left edge: primary, secondary, alternate.
            float bar = height / 3f;
            g.FillRect(new Rect(x, y, 10f, bar), card.Primary);
            g.FillRect(new Rect(x, y + bar, 10f, bar), card.Secondary);
            g.FillRect(new Rect(x, y + 2 * bar, 10f, bar), card.Alternate);
            g.DrawText(card.Abbreviation + "  " + card.Name, new Vector2(x + 18f, y + 4f), text, Color.White);
            float unitWidth = (width - 24f) / unitLabels.Length;
            for (int u = 0; u < unitLabels.Length; u++)
            {
                string value = unitLabels[u] + " " + card.Ratings[u] + " " + TeamData.GetAttributeGradeFromNumber(card.Ratings[u]);
                // Index 3 is OVR; mixing the team's primary half and half with white lifts dark
                // colours off the dark card.
                g.DrawText(value, new Vector2(x + 18f + u * unitWidth, y + 8f + text), text * 0.85f, u == 3 ? card.Primary.WithAlpha(1f) * 0.5f + Color.White * 0.5f : Color.Gray * 1.6f);
            }
            g.DrawText(card.Offense + " / " + card.Defense + "  RUN " + card.RunShare + "%", new Vector2(x + 18f, y + 12f + 2f * text), text * 0.75f, Color.Gray * 1.4f);
        }
    }
}
