/*
 * Rewords recurring phrases and steers paragraphs toward themes. While the corpus loads,
 * BuildPhraseVariationsFromData records the phrases to watch and BuildThematicGroupings files each
 * sentence under one theme. While an article is written, DetermineParagraphThemes draws the
 * themes, PrioritizeThematicSentences narrows a list of sentences to one of them, and AddVariation
 * rewords a sentence just before its placeholders are filled. The record of used phrases is
 * replaced for each article, while the phrase and theme tables stay as loaded.
 */
using System.Text.RegularExpressions;

namespace Korvel.Articles;

public sealed partial class ArticleGenerator
{
    private static readonly string[] PhrasePatterns =
    [
        "standout performance",
        "(impressive|exceptional|remarkable) (showing|display|performance)",
        "on the field",
        "during the (game|match|contest)",
        "recent(ly)? (game|match|contest)",
        "(elevated|boosted|improved|enhanced) .{0,20}(position|standing|chances)",
        "(crucial|key|vital|important) role",
        "(chances|odds|likelihood) of (success|victory|winning)",
        "(showed|displayed|demonstrated) (skill|talent|ability)",
        "(team|player) (success|victory|achievement)",
    ];

    /// <summary>The prepared rewordings: the only texts that may stand in for a phrase.</summary>
    private static readonly (string Phrase, string[] Variants)[] FixedVariations =
    [
        ("standout performance", ["exceptional showing", "remarkable display", "outstanding effort", "impressive performance"]),
        ("elevated", ["boosted", "improved", "enhanced", "raised", "strengthened"]),
        ("chances of success", ["winning prospects", "odds of victory", "potential for triumph", "likelihood of achievement"]),
        ("on the field", ["during play", "in competition", "in action", "on the pitch"]),
        ("recent game", ["latest match", "previous contest", "most recent outing", "last encounter"]),
    ];

    /// <summary>
    /// Order matters: BuildThematicGroupings files a sentence under the first theme with a matching
    /// keyword. "The team scored twice" goes to statistics through "scored", before team_impact is
    /// tried.
    /// </summary>
    private static readonly (string Theme, string[] Keywords)[] Themes =
    [
        ("performance", ["standout", "performed", "showing", "display", "effort", "impressive", "remarkable"]),
        ("statistics", ["stats", "scored", "points", "average", "percentage", "record", "numbers", "figures"]),
        ("team_impact", ["team", "contribution", "impact", "helped", "boosted", "elevated", "influence"]),
        ("background", ["history", "background", "career", "previous", "before", "past"]),
        ("future_outlook", ["future", "next", "upcoming", "potential", "prospects", "looks to", "planning"]),
        ("reactions", ["said", "commented", "reaction", "response", "statement", "interview", "expressed"]),
        ("comparison", ["compared", "versus", "against", "contrast", "similar", "unlike", "resembles"]),
        ("historical", ["historically", "tradition", "legacy", "over the years", "era", "dynasty"]),
        ("personal", ["personal", "individual", "privately", "character", "personality", "life"]),
        ("technical", ["technique", "skill", "ability", "tactical", "strategy", "method", "approach"]),
    ];

    /// <summary>
    /// Must stay below Themes, because static field initializers run in textual order and this one
    /// reads it.
    /// </summary>
    private static readonly string[] AllThemes = [.. Themes.Select(t => t.Theme), "complex", "simple"];

    private readonly Dictionary<string, string[]> _fixedVariants = FixedVariations.ToDictionary(f => f.Phrase, f => f.Variants, StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Walks the corpus lazily. A category or subcategory that is not an object is skipped, but a
    /// Text value that is not a string makes GetValue throw, which the constructor logs and
    /// rethrows.
    /// </summary>
    private IEnumerable<string> CorpusSentences()
    {
        foreach (var (_, category) in _organizedData)
            foreach (var (_, subcategory) in Objects(category))
                foreach (var (_, tone) in Objects(subcategory))
                    if (tone?["Content"] is System.Text.Json.Nodes.JsonArray content)
                        foreach (var entry in content)
                            if (entry?["Text"]?.GetValue<string>() is { Length: > 0 } text) yield return text;
    }

    /// <summary>
    /// Keeps _phraseOrder free of duplicates, while a later pattern that finds the same phrase
    /// replaces its variants. AddVariation walks this order, so its draws come in a fixed sequence.
    /// </summary>
    private void StorePhrase(string phrase, List<string> variants)
    {
        if (!_commonPhraseVariations.ContainsKey(phrase)) _phraseOrder.Add(phrase);
        _commonPhraseVariations[phrase] = variants;
    }

    private void BuildPhraseVariationsFromData()
    {
        var sentences = CorpusSentences().ToList();
        foreach (var pattern in PhrasePatterns)
        {
            var regex = new Regex(pattern, RegexOptions.IgnoreCase);
            var contexts = new Dictionary<string, List<string>>(StringComparer.Ordinal);
            var order = new List<string>();
            foreach (var sentence in sentences)
                foreach (System.Text.RegularExpressions.Match match in regex.Matches(sentence))
                {
                    string phrase = match.Value.ToLowerInvariant();
                    if (!contexts.TryGetValue(phrase, out var list))
                    {
                        contexts[phrase] = list = new List<string>();
                        order.Add(phrase);
                    }
                    // Clamped to the sentence, so a match near either end can't slice out of
                    // range: a match at 2 starts its context at 0.
                    int from = Math.Max(0, match.Index - 5), to = Math.Min(sentence.Length, match.Index + match.Length + 5);
                    string context = sentence[from..to].ToLowerInvariant();
                    if (!list.Contains(context) && context != phrase) list.Add(context);
                }
            foreach (var phrase in order)
                if (contexts[phrase].Count > 0) StorePhrase(phrase, contexts[phrase]);
        }
        foreach (var (phrase, variants) in FixedVariations)
        {
            if (!_commonPhraseVariations.TryGetValue(phrase, out var list)) StorePhrase(phrase, list = new List<string>());
            foreach (var variant in variants)
                if (!list.Contains(variant)) list.Add(variant);
        }
    }

    /// <summary>
    /// A phrase's first use in an article stays as written; later uses take one of its prepared rewordings not yet
    /// used. Snippets of other sentences are never put in a phrase's place: a phrase without rewordings stays.
    /// </summary>
    private string AddVariation(string? sentence, IReadOnlyDictionary<string, string>? data)
    {
        if (string.IsNullOrEmpty(sentence)) return sentence ?? "";
        foreach (var phrase in _phraseOrder)
        {
            if (!sentence.Contains(phrase, StringComparison.OrdinalIgnoreCase)) continue;
            if (!_usedPhrases.TryGetValue(phrase, out var used)) _usedPhrases[phrase] = used = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
            // Add returns true on the first use in the article, which leaves the wording as it is.
            if (used.Add(phrase)) continue;
            if (!_fixedVariants.TryGetValue(phrase, out var rewordings)) continue;
            var candidates = rewordings.Where(v => !used.Contains(v)).ToList();
            // Once the rewordings are used up the phrase stays: the four for "recent game" cover
            // its second to fifth uses, and the sixth is left as written.
            if (candidates.Count == 0) continue;
            string variant = candidates[_random.Range(0, candidates.Count)];
            // Replaces each occurrence in the sentence, whatever its case. Escape keeps the phrase
            // literal, and doubling the dollar sign keeps the variant from being read as a group
            // reference. Later phrases in the loop test the reworded sentence.
            sentence = Regex.Replace(sentence, Regex.Escape(phrase), variant.Replace("$", "$$"), RegexOptions.IgnoreCase);
            used.Add(variant);
        }
        // Filled last, so that names and values from the caller are not reworded.
        return ReplacePlaceholders(sentence, data);
    }

    private void BuildThematicGroupings()
    {
        foreach (var (theme, _) in Themes) _thematicGroupings[theme] = new List<string>();
        foreach (var sentence in CorpusSentences())
        {
            string? theme = null;
            foreach (var (name, keywords) in Themes)
            {
                if (keywords.Any(k => sentence.Contains(k, StringComparison.OrdinalIgnoreCase))) { theme = name; break; }
            }
            // Exactly 100 characters still counts as simple. These two groups exist only once a
            // sentence falls into them.
            theme ??= sentence.Length > 100 ? "complex" : "simple";
            if (!_thematicGroupings.TryGetValue(theme, out var list)) _thematicGroupings[theme] = list = new List<string>();
            list.Add(sentence);
        }
    }

    private string[] DetermineParagraphThemes(int paragraphCount)
    {
        var available = AllThemes.Where(t => !_usedParagraphThemes.Contains(t)).ToList();
        if (available.Count < paragraphCount) available = [.. AllThemes];
        // Shuffles by sorting on random keys; the shift drops one bit so that the value fits a
        // non-negative int. One key is drawn for each available theme, so adding a theme changes
        // the later draws.
        var sorted = available.Select(t => (Key: (int)(_random.NextUInt() >> 1), Theme: t)).OrderBy(p => p.Key).Select(p => p.Theme).ToList();
        var result = new string[paragraphCount];
        for (int i = 0; i < paragraphCount; i++) result[i] = i < sorted.Count ? sorted[i] : AllThemes[_random.Range(0, AllThemes.Length)];
        return result;
    }

    /// <summary>
    /// Returns the input list itself when the theme has no sentences or none match, and otherwise a
    /// new list of the matches plus a few others.
    /// </summary>
    private List<string> PrioritizeThematicSentences(List<string> sentences, string theme)
    {
        if (sentences.Count == 0 || !_thematicGroupings.TryGetValue(theme, out var grouping) || grouping.Count == 0) return sentences;
        bool Matches(string s) => grouping.Any(g => g.Contains(s, StringComparison.OrdinalIgnoreCase) || s.Contains(g, StringComparison.OrdinalIgnoreCase));
        var matching = sentences.Where(Matches).ToList();
        if (matching.Count == 0) return sentences;
        var others = sentences.Where(s => !Matches(s)).Distinct(StringComparer.Ordinal).ToList();
        // Three tenths of the whole list, rounded down, at least one, capped by what is left: with
        // 12 sentences and 5 matches, 3.6 becomes 3 of the 7 others, giving 8.
        int n = Math.Min(Math.Max(1, (int)(0.3 * sentences.Count)), others.Count);
        for (int i = 0; i < n; i++)
        {
            int j = _random.Range(0, others.Count);
            matching.Add(others[j]);
            others.RemoveAt(j);
        }
        return matching;
    }
}
