/*
 * Exports, renames, saves and loads custom playbooks through the playbook manager, then checks
 * that the text files on disk and the manager's lists agree. The constructor switches the mods on
 * and keeps the manager; xUnit builds a new instance for each case, so each has its own fixture,
 * which Dispose ends. A playbook file carries the name on its first line and the play rows below
 * it.
 */
using Korvel.Mods;
using Korvel.PlayLibrary;
using Korvel.PlayModel;

namespace Korvel.Tests.Mods;

public sealed class PlaybookFileTests : IDisposable
{
    private readonly ModsFixture mods = new();
    private readonly PlaybookModManager playbooks;

    public PlaybookFileTests() => playbooks = mods.SwitchOn().playbookManager;

    public void Dispose() => mods.Dispose();

    private static string Offense(string file) => Path.Combine(ModsFixture.Root, "Playbooks", "Offense", file);
    private static string Defense(string file) => Path.Combine(ModsFixture.Root, "Playbooks", "Defense", file);

    /// <summary>
    /// Borrows the play usage of the first stock offense, so the rows compared later are those of a
    /// real playbook; nothing reaches the disk until a test exports it.
    /// </summary>
    private static PlaybookDataOffense StockOffense(string name)
    {
        var playbook = new PlaybookDataOffense(name, PlaybookSource.Custom, "");
        playbook.CopyPlayUsageFromExistingPlaybook(Plays.self!.playbookList_Offense[0]);
        return playbook;
    }

    [Fact]
    public void Exporting_twice_numbers_the_offensive_copy_in_its_name_and_the_defensive_one_only_in_its_file()
    {
        var off = StockOffense("My O");
        Assert.Equal(Offense("My O.txt"), playbooks.ExportPlaybook_Offense(off));
        Assert.Equal(Offense("My O(1).txt"), playbooks.ExportPlaybook_Offense(off));
        // The number is part of the name here, so the first line must carry it as well as the file
        // name.
        Assert.StartsWith("My O(1)\n", File.ReadAllText(Offense("My O(1).txt")));
        var def = new PlaybookDataDefense("My D", PlaybookSource.Custom, "");
        for (int i = 0; i < 3; i++) playbooks.ExportPlaybook_Defense(def);
        // A defensive copy gets a bare number in its file name only, so three playbooks called My
        // D end up side by side in the list.
        Assert.All(new[] { "My D.txt", "My D1.txt", "My D2.txt" }, f => Assert.StartsWith("My D\n", File.ReadAllText(Defense(f))));
        Assert.Equal(3, playbooks.defensivePlaybooks.Count(p => p.PlaybookName == "My D"));
        // The converted text leaves the name out, which is why a renumbered copy can still equal
        // its source.
        Assert.Equal(off.ConvertPlaybookToTextFormat(), playbooks.offensivePlaybooks[0].ConvertPlaybookToTextFormat());
    }

    [Fact]
    public void Renaming_writes_the_new_file_removes_the_old_and_keeps_the_plays()
    {
        playbooks.ExportPlaybook_Offense(StockOffense("Before"));
        string plays = playbooks.offensivePlaybooks[0].ConvertPlaybookToTextFormat();
        Assert.True(playbooks.ChangePlaybookName_Offense(0, "After"));
        Assert.False(File.Exists(Offense("Before.txt")));
        Assert.Equal("After", Assert.Single(playbooks.offensivePlaybooks).PlaybookName);
        Assert.Equal(plays, playbooks.offensivePlaybooks[0].ConvertPlaybookToTextFormat());
        Assert.True(playbooks.DoesNameExistAlready("After", isOffensivePlaybook: true));
    }

    [Theory]
    [InlineData("../../escape")]
    [InlineData("a/b")]
    [InlineData("")]
    public void Hostile_names_write_nothing(string name)
    {
        Assert.Null(playbooks.ExportPlaybook_Offense(StockOffense(name)));
        // The refused export added no playbook, so Fine is at index 0 for the rename that follows.
        playbooks.ExportPlaybook_Offense(StockOffense("Fine"));
        Assert.False(playbooks.ChangePlaybookName_Offense(0, name));
        Assert.True(File.Exists(Offense("Fine.txt")));
        // Two steps up from Playbooks/Offense is the mods root, where ../../escape would have
        // landed.
        Assert.False(File.Exists(Path.Combine(ModsFixture.Root, "escape.txt")));
    }

    [Fact]
    public void Trailing_blank_lines_do_not_count_and_a_short_file_is_skipped_with_a_line()
    {
        string text = "Long\n" + StockOffense("Long").ConvertPlaybookToTextFormat();
        File.WriteAllText(Offense("Long.txt"), text + "\n\n  \n");
        // A name and a single row are too few lines for a playbook.
        File.WriteAllText(Offense("Short.txt"), "Short\n1111\n");
        File.WriteAllText(Offense("notes.md"), "not a playbook");
        playbooks.LoadPlaybooks();
        Assert.Equal("Long", Assert.Single(playbooks.offensivePlaybooks).PlaybookName);
        Assert.Contains(playbooks.skipped, l => l.Contains("Short.txt", StringComparison.Ordinal));
    }

    [Fact]
    public void An_edited_playbook_is_saved_to_its_own_file()
    {
        playbooks.ExportPlaybook_Offense(new PlaybookDataOffense("Empty", PlaybookSource.Custom, ""));
        var lists = playbooks.offensivePlaybooks[0].CreateListOfPlaysInUseByFormation();
        Array.Fill(lists[0]!, true);
        // One list more than the playbook has formations must not make the save fail.
        lists.Add(Array.Empty<bool>());
        Assert.True(playbooks.SavePlaybook_Offense(lists, 0));
        // Index 0 of the split is the name, so index 1 is the first formation's row, one character
        // for each play.
        Assert.Equal(new string('1', lists[0]!.Length), File.ReadAllText(Offense("Empty.txt")).Split('\n')[1]);
    }
}
