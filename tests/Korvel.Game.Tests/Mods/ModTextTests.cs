/*
 * Checks the text and file helpers that mods rely on: parsing key and value lines, reading
 * numbers, writing lines to a file and judging file names. The parsing and naming tests call
 * static methods on plain values. The writing tests call SwitchOn first, because it creates the
 * Logs folder and SaveLinesToTextFile does not create folders.
 */
using Korvel.Mods;

namespace Korvel.Tests.Mods;

public sealed class ModTextTests : IDisposable
{
    private readonly ModsFixture mods = new();

    public void Dispose() => mods.Dispose();

    /// <summary>
    /// Lines that break the rules are skipped without an exception. A=B=C fails for its second
    /// equals sign. The comment mark counts only as the very first character: "#KEY=value" is
    /// dropped, but with two leading blanks the line is kept and trimmed to the key "#KEY".
    /// </summary>
    [Theory]
    [InlineData("HOLDING = 0.5", "HOLDING", "0.5")]
    [InlineData("NAME=\"Quoted\"", "NAME", "Quoted")]
    [InlineData("KEY=value\r", "KEY", "value")]
    [InlineData("A=B=C", null, null)]
    [InlineData("=value", null, null)]
    [InlineData("key=", null, null)]
    [InlineData("#KEY=value", null, null)]
    [InlineData("no equals sign", null, null)]
    [InlineData("  #KEY=value", "#KEY", "value")]
    public void Key_value_lines_follow_the_rules(string line, string? key, string? value)
    {
        var pairs = ModManager.ConvertLinesToDictionary([line]);
        if (key is null) Assert.Empty(pairs);
        else Assert.Equal(value, Assert.Contains(key, pairs));
    }

    [Fact]
    public void A_key_given_twice_fails_the_read_and_names_its_line()
    {
        var e = Assert.Throws<ArgumentException>(() => ModManager.ConvertLinesToDictionary(["A=1", "B=2", "A=3"]));
        Assert.Contains("line 3", e.Message);
    }

    /// <summary>
    /// A comma must give null; read as a thousands separator it would turn "2,5" into 25. NaN is
    /// refused too, although .NET can parse it as a float.
    /// </summary>
    [Theory]
    [InlineData("2.5", 2.5f)]
    [InlineData(" -1 ", -1f)]
    [InlineData("2,5", null)]
    [InlineData("NaN", null)]
    [InlineData("x", null)]
    public void Numbers_are_read_with_a_point_whatever_the_region(string text, float? expected) => Assert.Equal(expected, ModManager.ParseFloat(text));

    [Fact]
    public void Lines_are_written_into_an_existing_folder_each_ending_in_a_line_break_and_replace_an_older_file()
    {
        mods.SwitchOn();
        ModManager.SaveLinesToTextFile("Logs", "stats.csv", ["old"]);
        ModManager.SaveLinesToTextFile("Logs", "stats.csv", ["a", "b"]);
        Assert.Equal("a" + Environment.NewLine + "b" + Environment.NewLine, File.ReadAllText(Path.Combine(ModsFixture.Root, "Logs", "stats.csv")));
        // No *.writing file may be left beside the finished one.
        Assert.Empty(Directory.GetFiles(Path.Combine(ModsFixture.Root, "Logs"), "*.writing"));
    }

    [Theory]
    [InlineData("Missing", "file.txt")]
    [InlineData("..", "escape.txt")]
    [InlineData("Logs", "../escape.txt")]
    [InlineData("Logs", "/tmp/escape.txt")]
    public void Writes_never_leave_the_mods_folder_nor_make_folders(string folder, string file)
    {
        // With Logs in place, "../escape.txt" would land in the mods root, while the folder ".."
        // would land beside it; both places are checked below. The refused calls must also return
        // without throwing.
        mods.SwitchOn();
        ModManager.SaveLinesToTextFile(folder, file, ["x"]);
        Assert.False(Directory.Exists(Path.Combine(ModsFixture.Root, "Missing")));
        Assert.False(File.Exists(Path.Combine(ModsFixture.Root, "escape.txt")));
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(ModsFixture.Root)!, "escape.txt")));
    }

    /// <summary>
    /// Backslashes and drive colons are refused on every platform, even where the file system would
    /// allow them in a name.
    /// </summary>
    [Theory]
    [InlineData("My Playbook", true)]
    [InlineData("O'Brien, Jr", true)]
    [InlineData("", false)]
    [InlineData("..", false)]
    [InlineData("a/b", false)]
    [InlineData("a\\b", false)]
    [InlineData("/abs", false)]
    [InlineData("C:thing", false)]
    [InlineData("nul\0byte", false)]
    public void Only_plain_names_become_file_names(string name, bool plain) => Assert.Equal(plain, ModFiles.IsPlainName(name));
}
