/*
 * Shows two generated news articles side by side and replaces both when the reader asks. Build
 * only creates a game object carrying a Sheet; Sheet.Start lays out the canvas, loads the
 * ArticleGenerator and calls Write once, and Update calls Write again on a key or button press.
 * Write passes SampleData to the generator and puts the returned markdown through ToRichText into
 * the two columns. Generator and sheet draw from one seeded random stream, so the number and order
 * of draws decide what later articles say.
 */
using System.Numerics;
using System.Text;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Engine.UI;
using Korvel.Startup;

namespace Korvel.Articles;

/// <summary>
/// Tool scene "news-article": a full article and a short one from the shipped corpus, side by side; N, Enter or the
/// pad's A writes new ones. A corpus that cannot be read shows its error instead.
/// </summary>
public static class NewsArticleScene
{
    public const string Name = "news-article";

    // The scene's articles are its own: a fixed stream, so the first pair is the same on every run.
    public const int Seed = 2027;

    public static void Build(Scene scene)
    {
        new GameObject("News Articles").AddComponent<Sheet>();
        _ = scene;
    }

    /// <summary>Markdown as rich text: the headline large, the footer lines dim and slanted, empty paragraphs left out.</summary>
    public static string ToRichText(string markdown)
    {
        var text = new StringBuilder();
        bool previousBlank = false;
        // A text that ends in a line break yields one last empty line, which is kept as a single
        // break unless the line before it was empty too.
        foreach (var line in markdown.Split('\n'))
        {
            // Markdown reads a run of blank lines as one break; an empty paragraph must not open a gap on the sheet.
            bool blank = line.Length == 0;
            if (blank && previousBlank) continue;
            previousBlank = blank;
            // The headline test needs the space after the first '#', so "## " stays plain text. A
            // footer needs a star at both ends and more than one character: a lone "*" passes both
            // star tests, and line[1..^1] would throw on it.
            if (line.StartsWith("# ", StringComparison.Ordinal)) text.Append("<size=44><b>").Append(line[2..]).Append("</b></size>\n");
            else if (line.StartsWith('*') && line.EndsWith('*') && line.Length > 1) text.Append("<i><color=#96A8BA>").Append(line[1..^1]).Append("</color></i>\n");
            else text.Append(line).Append('\n');
        }
        return text.ToString();
    }

    private sealed class Sheet : Behaviour
    {
        /// <summary>
        /// Stays null when the corpus fails to load, which makes Write return at once and keeps the
        /// error on the sheet through later key presses.
        /// </summary>
        private ArticleGenerator? generator;
        private Text? full, brief;
        /// <summary>
        /// Starts again from Seed with each new Sheet, so reopening the scene repeats the same run
        /// of articles.
        /// </summary>
        private readonly Engine.Core.SeededRandom random = new(Seed);

        protected override void Start()
        {
            var canvas = UiBuild.NewCanvas("News Canvas", new Vector2(1920f, 1080f));
            var root = canvas.RectTransform;
            StartupLook.Backdrop(root);
            root.Label("Heading", "LEAGUE NEWS", 64f, Color.White, TextAnchor.UpperLeft, Font.Display).RectTransform.Fill(72f, 0f, 0f, 40f);
            root.Label("Hint", "N / ENTER  NEW ARTICLES", 26f, StartupLook.TextDim, TextAnchor.UpperRight, Font.Display).RectTransform.Fill(0f, 0f, 72f, 60f);
            // On the 1920 wide canvas the full column covers 72 to 1172 and the brief one 1220 to
            // 1848, leaving 48 between them and the same 72 margin at both edges.
            full = Column(root, "Full", 72f, 1100f);
            brief = Column(root, "Brief", 1220f, 628f);
            try
            {
                // Sharing the sheet's random ties the generator's draws to those in Write and
                // SampleData. Whatever the generator sends to Console is dropped.
                generator = new ArticleGenerator(random) { Console = _ => { } };
            }
            catch (Exception e) when (e is FileNotFoundException or IOException or System.Text.Json.JsonException or InvalidDataException)
            {
                full.Value = "<b>The article corpus cannot be read.</b>\n" + e.Message;
                return;
            }
            Write();
        }

        private static Text Column(RectTransform root, string name, float left, float width)
        {
            var panel = root.Child(name).Anchors(new Vector2(0f, 0f), new Vector2(0f, 1f), left, 60f, -(left + width), 150f);
            panel.AddImage(new Color(1f, 1f, 1f, 0.05f), 12f);
            var text = panel.Label("Text", "", 27f, Color.White, TextAnchor.UpperLeft, Font.Body);
            text.RectTransform.Fill(36f, 36f, 36f, 32f);
            text.Wrap = true;
            text.RichTextEnabled = true;
            return text;
        }

        private static readonly string[] Teams = ["Portland Lumberjacks", "Chicago Wind", "Miami Hammerheads", "Boston Colonials", "Denver Peaks", "Austin Outlaws"];
        private static readonly string[] Players = ["Dane Corvell", "Milo Ashgrove", "Teo Barrington", "Reese Calder", "Jalen Okafor", "Cody Strand"];
        private static readonly string[] Coaches = ["Vance Holloway", "Otis Kerrigan", "Lowell Prentiss", "Abe Marchetti"];
        private static readonly string[] Injuries = ["sprained ankle", "hamstring strain", "knee sprain", "shoulder injury"];
        private static readonly string[] Days = ["Monday", "Tuesday", "Wednesday", "Thursday"];

        // One team, one opponent and one set of numbers for the whole article, as a news feed would pass them.
        private Dictionary<string, string> SampleData()
        {
            // The opponent is one to five places after the team, wrapped round the list, so a team
            // never meets itself: team 4 with a draw of 3 gives (4 + 1 + 3) % 6 = 2.
            int team = random.Range(0, Teams.Length), opponent = (team + 1 + random.Range(0, Teams.Length - 1)) % Teams.Length;
            int wins = random.Range(2, 12), losses = random.Range(0, 8);
            string N(int min, int max) => random.Range(min, max).ToString(System.Globalization.CultureInfo.InvariantCulture);
            // Values are drawn in the order written, so adding, removing or moving an entry that
            // draws changes what follows for the same Seed. The two SCORE ranges do not overlap,
            // so the first number is the larger.
            return new Dictionary<string, string>
            {
                ["TEAMNAME"] = Teams[team], ["OPPONENT"] = Teams[opponent],
                ["PLAYERNAME"] = Players[random.Range(0, Players.Length)], ["COACHNAME"] = Coaches[random.Range(0, Coaches.Length)],
                ["STAT_NUMBER"] = N(1, 99),
                ["SCORE"] = N(24, 45) + "-" + N(3, 21), ["RECORD"] = wins + "-" + losses,
                ["INJURY"] = Injuries[random.Range(0, Injuries.Length)], ["DAY"] = Days[random.Range(0, Days.Length)],
                ["SALARY"] = "$" + N(2, 19) + " million",
                ["STAT_SEASONS"] = N(4, 14), ["STAT_YEARS"] = N(2, 6), ["STAT_WEEKS"] = N(4, 10), ["STAT_QUARTER"] = "3",
                ["STAT_PICK"] = N(4, 29), ["STAT_CAREERYARDS"] = N(6000, 14000), ["STAT_CAREERTD"] = N(40, 110),
                ["STAT_CATEGORY"] = "receptions", ["STAT_KICKDISTANCE"] = N(41, 56),
            };
        }

        private void Write()
        {
            if (generator is null || full is null || brief is null) return;
            var categories = generator.GetAvailableCategories();
            try
            {
                // Each article has its own SampleData call, so teams and numbers are drawn
                // separately for the two columns. A failure in either article puts the error in
                // full, while brief keeps its earlier text.
                full.Value = ToRichText(generator.GenerateArticle(categories[random.Range(0, categories.Count)], SampleData()));
                var tones = generator.GetAllAvailableTones();
                brief.Value = ToRichText(generator.GenerateShortArticle(categories[random.Range(0, categories.Count)], tones[random.Range(0, tones.Count)], tones[random.Range(0, tones.Count)], SampleData()));
            }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException)
            {
                full.Value = "<b>No article could be written.</b>\n" + e.Message;
            }
        }

        protected override void Update()
        {
            if (Keyboard.GetKeyDown(KeyCode.N) || Keyboard.GetKeyDown(KeyCode.Return) || InputSystem.Gamepads.Any(p => p.GetButtonDown(GamepadButton.Action1))) Write();
        }
    }
}
