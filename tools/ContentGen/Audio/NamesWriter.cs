using System.Text.Json;

namespace Korvel.ContentGen.Audio;

/// <summary>
/// "Names.json" for the announcer's name mapping: every last name the roster generator draws from, with the
/// spellings a roster or a mod may carry for it (without its apostrophe, hyphen or blank), so one clip serves them all.
/// </summary>
internal static class NamesWriter
{
    /// <summary>The name bank's last names, each once, in order.</summary>
    public static List<string> BankNames(string root) =>
        File.ReadAllLines(Path.Combine(root, "content", "names", "playerLastNames.txt"))
            .Select(n => n.Trim()).Where(n => n.Length > 0).Distinct(StringComparer.OrdinalIgnoreCase).OrderBy(n => n, StringComparer.Ordinal).ToList();

    public static void Write(string root)
    {
        var names = BankNames(root);
        var table = new SortedDictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var name in names)
        {
            var variations = new List<string>();
            string plain = new string(name.Where(char.IsLetter).ToArray());
            if (plain != name && plain.Length > 0) variations.Add(plain);
            if (name.Contains('-', StringComparison.Ordinal)) variations.Add(name.Replace('-', ' '));
            // The game looks a name up by its cleaned form, which loses a last I or V: list that form too.
            foreach (var written in variations.Prepend(name).ToList())
            {
                string cleaned = Korvel.Audio.NameMapper.CleanName(written)!.ToUpperInvariant();
                if (cleaned.Length > 0 && !cleaned.Equals(written, StringComparison.OrdinalIgnoreCase) && !variations.Contains(cleaned, StringComparer.OrdinalIgnoreCase))
                    variations.Add(cleaned);
            }
            table[name] = variations;
        }
        string path = Path.Combine(root, "content", "streaming", Korvel.Audio.NameMapper.FileName);
        File.WriteAllText(path, JsonSerializer.Serialize(new { Names = table }, new JsonSerializerOptions { WriteIndented = true }) + "\n");
        Console.WriteLine("Wrote " + table.Count + " names to " + path + "; " + SharedKeys(table) + " lookup forms are claimed by more than one name (the later one wins)");
    }

    /// <summary>Lookup forms (a name or one of its variations, upper-cased) that two entries both claim.</summary>
    private static int SharedKeys(SortedDictionary<string, List<string>> table) =>
        table.SelectMany(e => e.Value.Prepend(e.Key).Select(v => v.ToUpperInvariant()).Distinct().Select(form => (form, e.Key)))
            .GroupBy(x => x.form).Count(g => g.Count() > 1);
}
