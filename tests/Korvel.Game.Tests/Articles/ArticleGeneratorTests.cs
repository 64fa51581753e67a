/*
 * Runs ArticleGenerator over small corpora, each nested as category, subcategory and tone, with
 * headlines and positioned sentences at the bottom. A test builds its corpus with Tone and
 * Numbered, Generator saves it to disk and opens it, and Paragraphs strips the article back to its
 * body lines for checking. The clock and the random seed are fixed, so the footer's time can be
 * compared as text. The last test reads the corpus that ships with the game instead.
 */
using System.IO.Compression;
using System.Text.Json.Nodes;
using Korvel.Articles;
using Korvel.Engine.Core;
using Korvel.Engine.Platform;

namespace Korvel.Tests.Articles;

public sealed class ArticleGeneratorTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case gets a folder of its own and
    /// corpus files with the same name cannot collide.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "korvel-articles-" + Guid.NewGuid().ToString("N"));

    public ArticleGeneratorTests()
    {
        Directory.CreateDirectory(folder);
        // The override is static, not part of this instance, and it supplies the time that the
        // long article prints in its footer.
        WallClock.Override = () => new DateTime(2027, 3, 4, 5, 6, 7);
    }

    public void Dispose()
    {
        // The clock is released before the folder is deleted, so a failed delete cannot leave
        // later tests with a frozen time.
        WallClock.Override = null;
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Builds the innermost level of a corpus. Each sentence becomes a new JsonObject because a
    /// JSON node can have one parent at most; that is what lets a test pass the same sentence
    /// twice. Position is BEG for an opening, MID for a middle sentence and END for a closing.
    /// </summary>
    private static JsonObject Tone(string[] headlines, params (string Text, string Position)[] content) => new()
    {
        ["Headlines"] = new JsonArray(headlines.Select(h => (JsonNode)h).ToArray()),
        ["Content"] = new JsonArray(content.Select(c => (JsonNode)new JsonObject { ["Text"] = c.Text, ["Position"] = c.Position }).ToArray()),
    };

    private ArticleGenerator Generator(JsonObject corpus, int seed = 1, bool compressed = false)
    {
        string path = Path.Combine(folder, compressed ? "corpus.json.br" : "corpus.json");
        // This block has to end before the generator is made: disposing the writer flushes the
        // text, and disposing the streams completes any compression and frees the file for
        // reading.
        using (var file = File.Create(path))
        using (Stream output = compressed ? new BrotliStream(file, CompressionLevel.Fastest) : file)
        using (var writer = new StreamWriter(output))
            writer.Write(corpus.ToJsonString());
        return new ArticleGenerator(new SeededRandom(seed), path) { Console = _ => { } };
    }

    /// <summary>
    /// Headings start with # and footer lines with *, so what remains is one line per paragraph. A
    /// paragraph without sentences is an empty line and drops out too, which is why the test about
    /// running out of sentences splits the body itself.
    /// </summary>
    private static string[] Paragraphs(string article) =>
        article.Split('\n').Where(l => l.Length > 0 && !l.StartsWith('#') && !l.StartsWith('*')).ToArray();

    /// <summary>
    /// The numbers make each text unique, and the single full stop at its end lets tests count
    /// sentences by splitting at a full stop and a space. A count of zero gives no sentences.
    /// </summary>
    private static IEnumerable<(string, string)> Numbered(string prefix, string position, int count) =>
        Enumerable.Range(1, count).Select(i => ($"{prefix} sentence number {i}.", position));

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void No_sentence_is_written_twice_even_when_the_corpus_repeats_it(int seed)
    {
        // The four shared sentences go in twice as middles, and two of them again as an opening
        // and a closing: sixteen entries with ten different texts. Tracking entries instead of
        // texts would let a sentence through twice.
        var repeated = Numbered("Shared", "MID", 4).ToArray();
        var corpus = new JsonObject
        {
            ["News"] = new JsonObject
            {
                ["Only"] = new JsonObject
                {
                    ["Calm"] = Tone(["Headline"], [.. repeated, .. repeated, ("Shared sentence number 1.", "BEG"), ("Shared sentence number 2.", "END"), .. Numbered("Own", "MID", 6)]),
                },
            },
        };
        var generator = Generator(corpus, seed);
        for (int i = 0; i < 20; i++)
        {
            // Splitting removes the full stop from all but a paragraph's last sentence, so it is
            // trimmed there as well; otherwise the same sentence at the end and in the middle
            // would look different. Uniqueness is checked across the whole article, not between
            // articles.
            var sentences = Paragraphs(generator.GenerateArticle("News")).SelectMany(p => p.Split(". ", StringSplitOptions.RemoveEmptyEntries)).Select(s => s.TrimEnd('.')).ToList();
            Assert.Equal(sentences.Count, sentences.Distinct().Count());
        }
    }

    [Fact]
    public void Without_openings_or_closings_paragraphs_are_made_of_middle_sentences_and_the_footer_names_the_material()
    {
        // With no headline to pick, the title falls back to the category's name. Thirty sentences
        // are enough to put text in each paragraph, which the count of three to five needs because
        // Paragraphs skips empty ones.
        var corpus = new JsonObject { ["News"] = new JsonObject { ["Sub"] = new JsonObject { ["Calm"] = Tone([], [.. Numbered("Middle", "MID", 30)]) } } };
        string article = Generator(corpus).GenerateArticle("News");
        var lines = article.Split('\n');
        Assert.Equal("# News Article", lines[0]);
        Assert.InRange(Paragraphs(article).Length, 3, 5);
        Assert.All(Paragraphs(article), p => Assert.StartsWith("Middle", p));
        Assert.Contains("*Category: News | Subcategory: Sub | Tone: Calm*", lines);
        Assert.Contains("*Generated on: 2027-03-04 05:06:07*", lines);
        Assert.EndsWith("\n", article);
    }

    // One sentence for each of the twelve themes, none inside another, so every paragraph favours exactly one.
    private static readonly string[] OnePerTheme =
    [
        "Standout.", "Stats.", "Impact.", "History.", "Future.", "Said.", "Versus.", "Dynasty.", "Character.", "Method.", "Plain words.",
        "Lorem ipsum dolor sit amet consectetur adipiscing elit sed do eiusmod tempor incididunt ut labore et dolore magna aliqua.",
    ];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_paragraph_keeps_the_few_other_sentences_its_theme_let_in_when_it_started(int seed)
    {
        var corpus = new JsonObject { ["News"] = new JsonObject { ["Sub"] = new JsonObject { ["Calm"] = Tone([], [.. OnePerTheme.Select(s => (s, "MID"))]) } } };
        var generator = Generator(corpus, seed);
        // Ten first paragraphs of four sentences take forty from a corpus of twelve, so this also
        // requires each article to start again with the full set.
        for (int i = 0; i < 10; i++)
        {
            // Its own sentence and three of the eleven others: the first paragraph has no more to draw from.
            string first = Paragraphs(generator.GenerateArticle("News"))[0];
            Assert.Equal(4, OnePerTheme.Count(s => first.Contains(s, StringComparison.Ordinal)));
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_tone_that_runs_out_of_sentences_still_writes_every_paragraph_line(int sentences)
    {
        var corpus = new JsonObject { ["News"] = new JsonObject { ["Sub"] = new JsonObject { ["Calm"] = Tone([], [.. Numbered("Middle", "MID", sentences)]) } } };
        var generator = Generator(corpus);
        for (int i = 0; i < 10; i++)
        {
            string article = generator.GenerateArticle("News");
            // The footer is cut off first, so that its lines are not counted as paragraphs.
            string body = article[..article.IndexOf("*Category:", StringComparison.Ordinal)];
            Assert.StartsWith("# News Article\n\n", body);
            // Each paragraph is one line and an empty line, written or not.
            var paragraphLines = body["# News Article\n\n".Length..].Split("\n\n")[..^1];
            Assert.InRange(paragraphLines.Length, 3, 5);
            // Splitting an empty string still yields one piece, so an empty paragraph has to be
            // counted as zero explicitly.
            Assert.Equal(sentences, paragraphLines.Sum(p => p.Length == 0 ? 0 : p.Split(". ").Length));
            // Empty paragraphs leave long runs of line breaks in the raw article; the rich text
            // must close them up to one empty line at most.
            Assert.DoesNotContain("\n\n\n", NewsArticleScene.ToRichText(article));
        }
    }

    /// <summary>
    /// The opening and the closing count towards the maximum: three leaves room for exactly one
    /// middle sentence, four for one or two.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 1)]
    [InlineData(4, 1, 2)]
    public void A_short_article_blends_its_tones_and_takes_the_asked_number_of_middle_sentences(int maxSentences, int least, int most)
    {
        var corpus = new JsonObject
        {
            ["News"] = new JsonObject
            {
                ["Sub"] = new JsonObject
                {
                    ["Happy,Glad"] = Tone(["Happy headline"], [("Happy open.", "BEG"), .. Numbered("Happy", "MID", 6), ("Happy close.", "END")]),
                    ["Sad"] = Tone(["Sad headline"], [("Sad open.", "BEG"), .. Numbered("Sad", "MID", 6), ("Sad close.", "END")]),
                },
            },
        };
        var generator = Generator(corpus);
        for (int i = 0; i < 10; i++)
        {
            // One key can list several tone names. Either a single name or the whole key finds it,
            // whatever the case, so both requests here meet in the same tone and the footer shows
            // it once, without an arrow.
            string same = generator.GenerateShortArticle("News", "glad", "HAPPY,GLAD", maxSentences: maxSentences);
            Assert.Contains("*Tone: Happy,Glad*", same.Split('\n'));
            Assert.DoesNotContain("Sad", same);
            // The opening and closing also begin with Happy, so the longer prefix is needed to
            // count just the middle sentences.
            int middles = Paragraphs(same)[0].Split(". ").Count(s => s.StartsWith("Happy sentence", StringComparison.Ordinal));
            Assert.InRange(middles, least, most);
            string blended = generator.GenerateShortArticle("News", "happy", "sad", maxSentences: maxSentences);
            Assert.Contains("*Tone: Happy,Glad → Sad*", blended.Split('\n'));
            Assert.StartsWith("# Happy headline", blended);
        }
        // Names that match no tone still produce an article, whose footer here begins with the
        // first tone of the corpus.
        Assert.Contains("Tone: Happy,Glad", generator.GenerateShortArticle("News", "nothing like it", "nothing", maxSentences: 4));
    }

    [Fact]
    public void Placeholders_take_the_callers_values_first_then_the_sample_values()
    {
        var corpus = new JsonObject
        {
            ["News"] = new JsonObject
            {
                ["Sub"] = new JsonObject
                {
                    ["Calm"] = Tone(["[TEAMNAME] win"], [("[TEAMNAME] ran for [STAT_RUSHING_YARDS] yards with [TIME_REMAINING] left against [HOME_TEAM].", "BEG")]),
                },
            },
        };
        var generator = Generator(corpus);
        for (int i = 0; i < 10; i++)
        {
            // TEAMNAME comes from the caller, the yards and the time from sample values, and
            // HOME_TEAM comes out as its own name in plain words.
            var lines = generator.GenerateShortArticle("News", "Calm", "Calm", new Dictionary<string, string> { ["TEAMNAME"] = "Test Town" }).Split('\n');
            Assert.Equal("# Test Town win", lines[0]);
            var words = lines[2];
            Assert.StartsWith("Test Town ran for ", words);
            Assert.Contains(new[] { "15", "27", "42", "8", "103", "91" }, n => words.Contains(" " + n + " yards", StringComparison.Ordinal));
            Assert.Contains(new[] { "30 seconds", "one minute", "two minutes", "45 seconds" }, t => words.Contains(t, StringComparison.Ordinal));
            Assert.EndsWith("against Home team.", words);
        }
    }

    [Fact]
    public void A_recurring_phrase_is_kept_first_then_reworded_with_prepared_rewordings_only()
    {
        // The phrase "on the field" stands in all seven sentences, and a maximum of ten leaves
        // room for them all. The opening comes first and so keeps the phrase.
        var corpus = new JsonObject
        {
            ["News"] = new JsonObject
            {
                ["Sub"] = new JsonObject
                {
                    ["Calm"] = Tone([], [("He played well on the field today.", "BEG"), .. Enumerable.Range(1, 5).Select(i => ($"Number {i} was seen on the field again.", "MID")), ("Home on the field at last.", "END")]),
                },
            },
        };
        var fixedWords = new[] { "during play", "in competition", "in action", "on the pitch" };
        var article = Generator(corpus).GenerateShortArticle("News", "Calm", "Calm", maxSentences: 10);
        var sentences = Paragraphs(article)[0].Split(". ");
        Assert.Contains("on the field", sentences[0]);
        // A sentence with none of the prepared wordings gives null, so an unchanged phrase or an
        // invented one fails the check below. Just the first four are compared, because there are
        // four wordings and a fifth sentence could not have a new one.
        var rewordings = sentences.Skip(1).Select(s => fixedWords.FirstOrDefault(w => s.Contains(w, StringComparison.Ordinal))).ToList();
        Assert.All(rewordings.Take(4), w => Assert.NotNull(w));
        Assert.Equal(rewordings.Take(4).Count(), rewordings.Take(4).Distinct().Count());
    }

    /// <summary>
    /// The first value selects the case in the test's switch, followed by the expected exception
    /// type and the start of its message.
    /// </summary>
    public static TheoryData<string, Type, string> Failures => new()
    {
        { "missing", typeof(FileNotFoundException), "Article data file not found at " },
        { "corrupt", typeof(System.Text.Json.JsonException), "" },
        { "unknown category", typeof(ArgumentException), "No content found for category: Nothing" },
        { "no subcategories", typeof(InvalidOperationException), "No subcategories found for category: Empty" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_corpus_or_category_that_cannot_serve_raises_its_error(string what, Type kind, string message)
    {
        var console = new List<string>();
        var e = Record.Exception(() =>
        {
            // The first two cases fail while the generator is being constructed, since the corpus
            // is read there. The others need a corpus that loads and fail when an article is asked
            // for; one corpus with a single empty category serves both.
            switch (what)
            {
                case "missing":
                    _ = new ArticleGenerator(new SeededRandom(1), Path.Combine(folder, "none.json.br"));
                    break;
                case "corrupt":
                    File.WriteAllText(Path.Combine(folder, "bad.json"), "{ not json");
                    _ = new ArticleGenerator(new SeededRandom(1), Path.Combine(folder, "bad.json")) { Console = console.Add };
                    break;
                default:
                    Generator(new JsonObject { ["Empty"] = new JsonObject() }).GenerateArticle(what == "unknown category" ? "Nothing" : "Empty");
                    break;
            }
        });
        // The JSON parser throws a type derived from JsonException, so an exact type comparison
        // would fail.
        Assert.IsAssignableFrom(kind, e);
        // The missing file's message goes on with a path that differs on each run, so its
        // beginning is compared.
        Assert.StartsWith(message, e!.Message);
    }

    [Fact]
    public void The_shipped_corpus_loads_compressed_and_writes_both_kinds_without_a_bracket_left()
    {
        var generator = new ArticleGenerator(new SeededRandom(5), Path.Combine(AppContext.BaseDirectory, "content", "streaming", "OrganizedSentences.json.br")) { Console = _ => { } };
        var categories = generator.GetAvailableCategories();
        Assert.True(categories.Count >= 5);
        Assert.Contains("Hopeful", generator.GetAllAvailableTones());
        // These values fill placeholders for the shipped sentences. One that is left unfilled
        // keeps its opening bracket, which the checks below look for in both kinds of article for
        // each category.
        var data = new Dictionary<string, string> { ["OPPONENT"] = "X", ["SCORE"] = "1-0", ["RECORD"] = "1-0", ["INJURY"] = "cut", ["DAY"] = "Monday", ["SALARY"] = "$1" };
        foreach (var category in categories)
        {
            Assert.DoesNotContain("[", generator.GenerateArticle(category, data));
            Assert.DoesNotContain("[", generator.GenerateShortArticle(category, "a", "b", data));
        }
    }
}
