/*
 * Checks how a player's name is cleaned and then matched to the form the announcer has clips for.
 * CleanName is tested alone, WhoAmI against a small in-memory table, and
 * AnnouncerAudio.PlayerNameForm against the voiced names in the content folder. The table reader
 * is static state on NameMapper, so a test that maps names calls ResetStatics before it starts and
 * again in a finally block, or its table would leak into the next test.
 */
using Korvel.Audio;

namespace Korvel.Tests.Audio;

public sealed class NameMapperTests
{
    /// <summary>
    /// "Kowall" is listed under two names and the later one, Brandt, has to win. The blank aliases
    /// and the null list must not stop the rest from loading, and Okafor is still found by its own
    /// name.
    /// </summary>
    private const string Table = """
        { "Names": { "Kowal": ["Kovall", "Kowall", "  ", ""], "Brandt": ["Kowall"], "Okafor": null } }
        """;

    /// <summary>
    /// One ending is removed per call: "Kowal IIII" loses III and keeps an I. A suffix needs no
    /// blank before it, so "Tarasov" loses its v. "Kowal Jr." ends in a letter and a dot, so "r."
    /// goes as an initial and "Kowal J" is left.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData("", "")]
    [InlineData("   ", "")]
    [InlineData("Kowal", "Kowal")]
    [InlineData("Kowal J.", "Kowal")]
    [InlineData("Kowal j. ", "Kowal")]
    [InlineData("J.", "")]
    [InlineData("Kowal Jr.", "Kowal J")]
    [InlineData("Kowal Sr.", "Kowal S")]
    [InlineData("Kowal 3.", "Kowal 3.")]
    [InlineData("Kowal III", "Kowal")]
    [InlineData("Kowal IV", "Kowal")]
    [InlineData("Kowal Jr", "Kowal")]
    [InlineData("Kowal SR", "Kowal")]
    [InlineData("Kowal II", "Kowal")]
    [InlineData("Kowal V", "Kowal")]
    [InlineData("Kowal iii", "Kowal")]
    [InlineData("Kowal jr", "Kowal")]
    [InlineData("Kowal\tii", "Kowal")]
    [InlineData("KowalIII", "Kowal")]
    [InlineData("KowalJr", "Kowal")]
    [InlineData("  Kowal Jr  ", "Kowal")]
    [InlineData("Kowal IIII", "Kowal I")]
    [InlineData("Kowal VI", "Kowal V")]
    [InlineData("Kowal XIV", "Kowal X")]
    [InlineData("Kovi", "Kov")]
    [InlineData("Tarasov", "Taraso")]
    [InlineData("I", "")]
    [InlineData("ii", "")]
    [InlineData("Kowal\u0131", "Kowal\u0131")]
    [InlineData("  Kowal", "Kowal")]
    public void Cleaning_drops_one_initial_or_suffix_and_the_blanks_around_the_name(string? name, string? expected)
    {
        string? cleaned = NameMapper.CleanName(name);
        Assert.Equal(expected, cleaned);
        // A name with nothing to remove must come back as the same string instance, not as an
        // equal copy.
        if (expected == name) Assert.Same(name, cleaned);
    }

    /// <summary>
    /// The lookup ignores case, and a cleaned name that is not in the table comes back in capitals:
    /// "Kovi" is cleaned to "Kov" and returned as "KOV". A name of blanks is returned untouched,
    /// although CleanName alone would empty it.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData("", "")]
    [InlineData("   ", "   ")]
    [InlineData("I", "")]
    [InlineData("Kovi", "KOV")]
    [InlineData("KOWAL", "Kowal")]
    [InlineData("  Kowal Jr  ", "Kowal")]
    [InlineData("Kowal Jr.", "KOWAL J")]
    [InlineData("kovall", "Kowal")]
    [InlineData("KOVALL II", "Kowal")]
    [InlineData("Kowall", "Brandt")]
    [InlineData("okafor", "Okafor")]
    public void Last_names_map_to_the_form_the_announcer_has_clips_for(string? name, string? expected)
    {
        NameMapper.ResetStatics();
        NameMapper.ReadStreamingAsset = _ => Table;
        try { Assert.Equal(expected, NameMapper.WhoAmI(name)); }
        finally { NameMapper.ResetStatics(); }
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ not json")]
    [InlineData("""{ "Names": { } }""")]
    public void Without_a_usable_file_names_are_only_cleaned(string? file)
    {
        NameMapper.ResetStatics();
        NameMapper.ReadStreamingAsset = _ => file;
        try
        {
            Assert.Equal("KOWALL", NameMapper.WhoAmI("Kowall III"));
            Assert.Equal("KOWAL", NameMapper.WhoAmI("  Kowal Jr  "));
        }
        finally { NameMapper.ResetStatics(); }
    }

    /// <summary>Cleaning strips a last I or V, so the shipped "Names.json" has to lead every voiced name back to its clips.</summary>
    [Fact]
    public void Every_voiced_name_in_the_shipped_content_reaches_its_own_clips()
    {
        string folder = Path.Combine(Engine.Content.ContentStore.ContentRoot, "remote", AudioDownloadManager.AudioLabel, "announceraudio", "PLAYERS");
        var suffixes = Enum.GetNames<PlayerAudioAction>().Select(a => "_" + a + "_1").ToList();
        // Single throws unless exactly one action suffix fits, so a misnamed clip fails the test
        // here instead of being skipped.
        var voiced = Directory.GetFiles(folder, "*.ogg").Select(Path.GetFileNameWithoutExtension)
            .Select(clip => suffixes.Where(clip!.EndsWith).Select(s => clip[..^s.Length]).Single())
            .Distinct().ToList();
        Assert.NotEmpty(voiced);
        // No reader is installed after this reset, so the names go through the default source and
        // not the in-memory table.
        NameMapper.ResetStatics();
        try
        {
            var lost = voiced.Where(name => AnnouncerAudio.PlayerNameForm(name) != name).Select(name => name + " -> " + AnnouncerAudio.PlayerNameForm(name)).ToList();
            Assert.Empty(lost);
        }
        finally { NameMapper.ResetStatics(); }
    }
}
