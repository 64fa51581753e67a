/*
 * Loads the sentence corpus once, then writes full or short articles from it. The constructor
 * parses the JSON and builds the phrase and theme tables. Both generating methods then follow one
 * path: ChooseMaterial draws a subcategory and clears the record of used phrases, Headline and
 * Positions read the chosen tone, and WriteSentence draws a sentence, has it reworded and filled
 * in, and takes it out of the lists. Per-article state lives in fields, so an instance can write
 * only one article at a time. Adding, dropping or moving a random draw changes the picks after it.
 */
using System.Globalization;
using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Korvel.Engine.Core;
using Korvel.Engine.Platform;

namespace Korvel.Articles;

/// <summary>One generated article's parts; kept for callers that want them apart.</summary>
public sealed class ArticleChunk
{
    public string? Category { get; set; }
    public string? Subcategory { get; set; }
    public string? Tone { get; set; }
    public string? Headline { get; set; }
    public List<string>? Sentences { get; set; }
    public List<string>? Paragraphs { get; set; }
    public int GenerationCycle { get; set; }
    public string? GenerationTimestamp { get; set; }
}

/// <summary>
/// Writes sports-news articles as Markdown from a corpus of prepared sentences sorted by category, subcategory, tone
/// and place in a paragraph. A full article has a headline and three to five paragraphs, each favouring one theme; a
/// short one is a single paragraph that blends one tone into another. Phrases that recur are reworded after their
/// first use, and no sentence is written twice in one article. Bracketed keys are filled from the caller's data, else
/// from sample values. Every draw comes from the random stream the caller passes.
/// </summary>
public sealed partial class ArticleGenerator
{
    /// <summary>The corpus the game ships, in the streaming content folder.</summary>
    public static string DefaultCorpusPath => Path.Combine(Application.StreamingAssetsPath, "OrganizedSentences.json.br");

    private readonly SeededRandom _random;
    private readonly JsonObject _organizedData;
    private readonly Dictionary<string, List<string>> _commonPhraseVariations = new(StringComparer.OrdinalIgnoreCase);
    /// <summary>
    /// Phrases in the order they were first stored. AddVariation walks this list, as a Dictionary
    /// promises no enumeration order.
    /// </summary>
    private readonly List<string> _phraseOrder = new();
    private readonly Dictionary<string, List<string>> _thematicGroupings = new(StringComparer.Ordinal);
    private Dictionary<string, HashSet<string>> _usedPhrases = new(StringComparer.OrdinalIgnoreCase);
    private HashSet<string> _usedParagraphThemes = new(StringComparer.Ordinal);

    /// <summary>Writes progress and errors; the console unless a caller listens.</summary>
    public Action<string> Console { get; set; } = System.Console.WriteLine;

    /// <exception cref="FileNotFoundException">No corpus at the path.</exception>
    public ArticleGenerator(SeededRandom random, string? jsonFilePath = null)
    {
        _random = random;
        string path = jsonFilePath ?? DefaultCorpusPath;
        if (!File.Exists(path)) throw new FileNotFoundException("Article data file not found at " + path, path);
        // The constructor's messages go to the system console, since a caller can assign Console
        // only after construction.
        Console("Loading pre-processed data from " + path);
        try
        {
            using var file = File.OpenRead(path);
            using Stream text = path.EndsWith(".br", StringComparison.OrdinalIgnoreCase) ? new BrotliStream(file, CompressionMode.Decompress) : file;
            // A root that is not an object, the JSON literal null included, becomes a
            // JsonException and so reaches the logging catch below. The field has to be set before
            // the two Build calls, which read the corpus through it.
            _organizedData = JsonNode.Parse(text) as JsonObject ?? throw new System.Text.Json.JsonException("the corpus is not a JSON object");
            Console("Successfully loaded organized sentence data");
            BuildPhraseVariationsFromData();
            BuildThematicGroupings();
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or IOException or InvalidDataException or InvalidOperationException)
        {
            // Logged and rethrown, so no caller gets a generator with a half-read corpus.
            Console("Error parsing JSON: " + e.Message);
            throw;
        }
    }

    public List<string> GetAvailableCategories() => _organizedData.Select(p => p.Key).ToList();

    /// <summary>
    /// A tone key may join several tones with commas: "hopeful, critical" gives two entries here.
    /// ClosestTone can still find the whole key from one of them, because it also accepts a key
    /// that contains the request.
    /// </summary>
    public List<string> GetAllAvailableTones()
    {
        var tones = new List<string>();
        foreach (var (_, category) in _organizedData)
            foreach (var (_, subcategory) in Objects(category))
                foreach (var (toneKey, _) in Objects(subcategory))
                    foreach (var part in toneKey.Split(','))
                        if (!tones.Contains(part.Trim())) tones.Add(part.Trim());
        tones.Sort(StringComparer.Ordinal);
        return tones;
    }

    /// <summary>
    /// Yields nothing for null or for a node that is not an object, so nested loops over the corpus
    /// need no checks of their own.
    /// </summary>
    private static IEnumerable<KeyValuePair<string, JsonNode?>> Objects(JsonNode? node) => node as JsonObject ?? [];

    // ---- choosing the material ----

    private (string Subcategory, JsonObject Tones) ChooseMaterial(string category)
    {
        _usedPhrases = new Dictionary<string, HashSet<string>>(StringComparer.OrdinalIgnoreCase);
        if (!_organizedData.TryGetPropertyValue(category, out var node) || node is not JsonObject subcategories)
            throw new ArgumentException("No content found for category: " + category);
        var names = subcategories.Select(p => p.Key).ToList();
        if (names.Count == 0) throw new InvalidOperationException("No subcategories found for category: " + category);
        // Range's upper bound is exclusive, so Count is a valid limit. The draw is not repeated:
        // if it lands on a subcategory without tones, the method throws.
        string subcategory = names[_random.Range(0, names.Count)];
        if (subcategories[subcategory] is not JsonObject tones || tones.Count == 0)
            throw new InvalidOperationException("No tones found for subcategory: " + subcategory);
        return (subcategory, tones);
    }

    private static List<string> Headlines(JsonNode? tone) =>
        tone?["Headlines"] is JsonArray list ? list.Select(h => h?.GetValue<string>()).Where(h => !string.IsNullOrEmpty(h)).Select(h => h!).ToList() : [];

    /// <summary>
    /// Sorts a tone's sentences by place: BEG opens, END closes, and any other non-empty Position
    /// counts as middle. Entries without text or position are dropped, and a tone without a Content
    /// array gives three empty lists.
    /// </summary>
    private static (List<string> Opening, List<string> Middle, List<string> Closing) Positions(JsonNode? tone)
    {
        var (opening, middle, closing) = (new List<string>(), new List<string>(), new List<string>());
        if (tone?["Content"] is not JsonArray content) return (opening, middle, closing);
        foreach (var entry in content)
        {
            string? text = entry?["Text"]?.GetValue<string>(), position = entry?["Position"]?.GetValue<string>();
            if (string.IsNullOrEmpty(text) || string.IsNullOrEmpty(position)) continue;
            (position == "BEG" ? opening : position == "END" ? closing : middle).Add(text);
        }
        return (opening, middle, closing);
    }

    private string Headline(JsonNode? tone, string fallback, IReadOnlyDictionary<string, string>? data)
    {
        var headlines = Headlines(tone);
        return "# " + (headlines.Count > 0 ? ReplacePlaceholders(headlines[_random.Range(0, headlines.Count)], data) : fallback);
    }

    // ---- the full article ----

    public string GenerateArticle(string category, IReadOnlyDictionary<string, string>? placeholderData = null)
    {
        var (subcategory, tones) = ChooseMaterial(category);
        _usedParagraphThemes = new HashSet<string>(StringComparer.Ordinal);
        var toneKeys = tones.Select(p => p.Key).ToList();
        string tone = toneKeys[_random.Range(0, toneKeys.Count)];
        Console("Selected subcategory: " + subcategory + ", tone: " + tone);
        var text = new StringBuilder();
        text.Append(Headline(tones[tone], category + " Article", placeholderData)).Append('\n').Append('\n');
        var (opening, middle, closing) = Positions(tones[tone]);
        int paragraphCount = _random.Range(3, 6);
        var themes = DetermineParagraphThemes(paragraphCount);
        // Holds sentences as they stand in the corpus, before rewording, so they compare equal to
        // the entries of the candidate lists.
        var used = new HashSet<string>(StringComparer.Ordinal);
        foreach (var theme in themes)
        {
            var paragraph = new StringBuilder();
            // Each list is ordered for the theme once, when the paragraph starts, so the few other sentences it lets
            // in stay the same for the whole paragraph.
            List<string> Candidates(List<string> list) => PrioritizeThematicSentences(list.Where(s => !used.Contains(s)).ToList(), theme);
            // These lists belong to one paragraph: WriteSentence takes sentences out of them and
            // leaves opening, middle and closing whole. The used set is what keeps a sentence from
            // coming back in a later paragraph.
            var (b, m, e) = (Candidates(opening), Candidates(middle), Candidates(closing));
            void Take(List<string> from, bool blank) => WriteSentence(paragraph, from, blank, used, placeholderData, b, m, e);
            if (b.Count > 0) Take(b, blank: true);
            else if (m.Count > 0) Take(m, blank: true);
            // Two to four middle sentences, capped by what is left after the opener, so a
            // paragraph has at most six: one to open, four between, one to close.
            int k = Math.Min(_random.Range(2, 5), m.Count);
            // The count is tested again on each pass because one draw can remove several entries
            // when the same text is listed twice.
            for (int i = 0; i < k && m.Count > 0; i++) Take(m, blank: true);
            if (e.Count > 0) Take(e, blank: false);
            else if (m.Count > 0) Take(m, blank: false);
            _usedParagraphThemes.Add(theme);
            // A tone can run out of sentences before its last paragraph: that paragraph stays as an empty line.
            text.Append(paragraph.ToString().Trim(' ')).Append('\n').Append('\n');
        }
        text.Append("*Category: ").Append(category).Append(" | Subcategory: ").Append(subcategory).Append(" | Tone: ").Append(tone).Append("*\n");
        text.Append(GeneratedOn());
        return text.ToString();
    }

    /// <summary>
    /// Comes from the clock and not from the random stream, so this line differs between runs with
    /// the same seed. The invariant culture fixes the separators and the calendar.
    /// </summary>
    private static string GeneratedOn() => string.Format(CultureInfo.InvariantCulture, "*Generated on: {0:yyyy-MM-dd HH:mm:ss}*\n", WallClock.Now);

    // ---- the short article ----

    public string GenerateShortArticle(string category, string startTone, string endTone, IReadOnlyDictionary<string, string>? placeholderData = null, int maxSentences = 4)
    {
        var (subcategory, tones) = ChooseMaterial(category);
        var toneKeys = tones.Select(p => p.Key).ToList();
        // Both requests can resolve to the same key; the article then uses that tone's lists
        // alone, and f has no effect.
        string start = ClosestTone(startTone, toneKeys), end = ClosestTone(endTone, toneKeys);
        Console("Selected subcategory: " + subcategory + ", start tone: " + start + ", end tone: " + end);
        var text = new StringBuilder();
        text.Append(Headline(tones[start], category + " Brief", placeholderData)).Append('\n').Append('\n');
        var a = Positions(tones[start]);
        var z = start == end ? a : Positions(tones[end]);
        float f = start == end ? 0f : 0.5f;
        var b = Blend(a.Opening, z.Opening, start == end, f);
        var m = Blend(a.Middle, z.Middle, start == end, f);
        var e = Blend(a.Closing, z.Closing, start == end, f);
        var used = new HashSet<string>(StringComparer.Ordinal);
        var paragraph = new StringBuilder();
        void Take(List<string> from, bool blank) => WriteSentence(paragraph, from, blank, used, placeholderData, b, m, e);
        if (b.Count > 0) Take(b, blank: true);
        else if (m.Count > 0) Take(m, blank: true);
        // With the default of 4 this is Range(1, 3), one or two sentences between opener and
        // closer. The inner Max keeps the range from being empty for small values: 3 or less gives
        // one, if a middle sentence is left.
        int n = Math.Min(_random.Range(1, Math.Max(2, maxSentences - 1)), m.Count);
        for (int i = 0; i < n && m.Count > 0; i++) Take(m, blank: true);
        if (e.Count > 0) Take(e, blank: false);
        else if (m.Count > 0) Take(m, blank: false);
        text.Append(paragraph.ToString().Trim(' ')).Append('\n').Append('\n');
        text.Append("*Category: ").Append(category).Append(" | Subcategory: ").Append(subcategory).Append("*\n");
        text.Append("*Tone: ").Append(start).Append(start != end ? " → " + end : "").Append("*\n");
        text.Append(GeneratedOn());
        return text.ToString();
    }

    /// <summary>Draws a sentence from one list into the paragraph and marks it used.</summary>
    private void WriteSentence(StringBuilder paragraph, List<string> from, bool blank, HashSet<string> used, IReadOnlyDictionary<string, string>? data, params List<string>[] lists)
    {
        string sentence = from[_random.Range(0, from.Count)];
        paragraph.Append(AddVariation(sentence, data));
        if (blank) paragraph.Append(' ');
        used.Add(sentence);
        // The same text may sit in several lists (or twice in one): it goes from all of them.
        foreach (var list in lists) list.RemoveAll(used.Contains);
    }

    /// <summary>
    /// Mixes two lists, with f as the share of z. For 6 and 2 sentences at f = 0.5, t is 8 and k is
    /// 4: four come from a, but only two from z, which has no more, so the result holds 6. A half
    /// rounds to the even number, so 2.5 gives 2.
    /// </summary>
    private List<string> Blend(List<string> a, List<string> z, bool same, float f)
    {
        // A copy, because WriteSentence removes entries from the lists it is given.
        if (same) return new List<string>(a);
        int t = a.Count + z.Count;
        var result = new List<string>();
        if (t == 0) return result;
        int k = (int)Math.Round((1f - f) * t, MidpointRounding.ToEven);
        var fromA = new List<string>(a);
        var fromZ = new List<string>(z);
        for (int i = 0; i < Math.Min(k, a.Count); i++) Draw(fromA, result);
        for (int i = 0; i < Math.Min(t - k, z.Count); i++) Draw(fromZ, result);
        return result;
    }

    private void Draw(List<string> from, List<string> into)
    {
        int j = _random.Range(0, from.Count);
        into.Add(from[j]);
        from.RemoveAt(j);
    }

    /// <summary>
    /// Tries an equal key first, then the first key that contains the request, both ignoring case,
    /// and otherwise settles for the first key. The list must not be empty, which ChooseMaterial
    /// ensures by rejecting a subcategory without tones.
    /// </summary>
    public static string ClosestTone(string requested, IReadOnlyList<string> available)
    {
        foreach (var tone in available)
            if (string.Equals(tone, requested, StringComparison.OrdinalIgnoreCase)) return tone;
        foreach (var tone in available)
            if (tone.Contains(requested, StringComparison.OrdinalIgnoreCase)) return tone;
        return available[0];
    }

    // ---- placeholders ----

    private static readonly Dictionary<string, string[]> Fallbacks = new(StringComparer.Ordinal)
    {
        ["PLAYERNAME"] = ["Dane Corvell", "Milo Ashgrove", "Teo Barrington", "Reese Calder"],
        ["TEAMNAME"] = ["Portland Lumberjacks", "Chicago Wind", "Miami Hammerheads", "Boston Colonials"],
        ["COACHNAME"] = ["Vance Holloway", "Otis Kerrigan", "Lowell Prentiss", "Abe Marchetti"],
        ["STADIUM"] = ["Redwood Stadium", "Windy City Arena", "Ocean Drive Stadium", "Colonial Field"],
        ["TIME_REMAINING"] = ["30 seconds", "one minute", "two minutes", "45 seconds"],
        ["STAT_"] = ["15", "27", "42", "8", "103", "91"],
    };

    /// <summary>
    /// Matches capitals and underscores only: a key with digits or small letters is filled only if
    /// the caller's data holds it, and otherwise stays in the text with its brackets.
    /// </summary>
    [GeneratedRegex(@"\[([A-Z_]+)\]")]
    private static partial Regex PlaceholderPattern();

    private string ReplacePlaceholders(string? text, IReadOnlyDictionary<string, string>? data)
    {
        if (string.IsNullOrEmpty(text)) return text ?? "";
        if (data is not null)
            foreach (var (key, value) in data) text = text.Replace("[" + key + "]", value, StringComparison.Ordinal);
        // The matches come from the text as it was before this loop. A key that occurs twice is
        // replaced throughout on its first match; the second match still makes its draw, if the
        // key has samples, but finds nothing to replace.
        foreach (System.Text.RegularExpressions.Match match in PlaceholderPattern().Matches(text))
        {
            string key = match.Groups[1].Value;
            int underscore = key.IndexOf('_');
            string prefix = (underscore < 0 ? key : key[..underscore]) + "_";
            // The prefix is tried before the whole key: STAT_YARDS looks up STAT_ and gets a
            // number, while TIME_REMAINING finds no TIME_ entry and is then found by its full
            // name. A key that fails both lookups is turned into words.
            string value = Fallbacks.TryGetValue(prefix, out var byPrefix) ? byPrefix[_random.Range(0, byPrefix.Length)]
                : Fallbacks.TryGetValue(key, out var byKey) ? byKey[_random.Range(0, byKey.Length)]
                : Readable(key);
            text = text.Replace("[" + key + "]", value, StringComparison.Ordinal);
        }
        return text;
    }

    /// <summary>
    /// HOME_CITY becomes "Home city": small letters, spaces for underscores, and a capital only at
    /// the start.
    /// </summary>
    private static string Readable(string key)
    {
        string words = key.ToLowerInvariant().Replace('_', ' ');
        return words.Length == 0 ? words : char.ToUpperInvariant(words[0]) + words[1..];
    }
}
