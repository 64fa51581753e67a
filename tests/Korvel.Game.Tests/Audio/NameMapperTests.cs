using Korvel.Audio;

namespace Korvel.Tests.Audio;

public sealed class NameMapperTests
{
    private const string Table = """
        { "Names": { "Kowal": ["Kowall", "Kovall"], "Brandt": ["Kowall"], "Okafor": null } }
        """;

    [Theory]
    [InlineData("Kovi", "KOVI")]
    [InlineData("Tarasov", "TARASOV")]
    [InlineData("Li", "LI")]
    [InlineData("Nowak Jr.", "NOWAK")]
    [InlineData("Nowak III", "NOWAK")]
    [InlineData("  Kowal Jr  ", "Kowal")]
    [InlineData("Kowal Jr.", "Kowal")]
    [InlineData("Kowal Sr.", "Kowal")]
    [InlineData("Kowal II", "Kowal")]
    [InlineData("Kowal III", "Kowal")]
    [InlineData("Kowal IV", "Kowal")]
    [InlineData("Kowal V", "Kowal")]
    [InlineData("Kowal J.", "Kowal")]
    [InlineData("I", "I")]
    [InlineData("kovall", "Kowal")]
    [InlineData("KOVALL II", "Kowal")]
    [InlineData("Kowall", "Brandt")]
    [InlineData("okafor", "Okafor")]
    [InlineData("", "")]
    public void Last_names_map_to_the_form_the_announcer_has_clips_for(string name, string expected)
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
        try { Assert.Equal("KOWALL", NameMapper.WhoAmI("Kowall III")); }
        finally { NameMapper.ResetStatics(); }
    }
}
