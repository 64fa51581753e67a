/*
 * Checks how playbooks record which plays are in use: one flag array per formation plus a list of
 * custom play ids. The flags are tested through the helpers that work on a single array, then
 * through the named members and the ordered list, and finally through the text format, whose lines
 * are the name, one line per formation and one line per custom id. Custom ids are matched against
 * the library, so those tests build a fixture and add plays to it first. The last tests cover
 * which mod file paths a playbook keeps when set or loaded.
 */
using Korvel.Engine.Platform;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Saving.Format;
using Korvel.Saving;

namespace Korvel.Tests.PlayModel;

public class PlaybookTests
{
    /// <summary>
    /// One instance can serve several tests, because the methods called on it work on the arrays
    /// passed in.
    /// </summary>
    private static readonly PlaybookData Ops = new();

    [Fact]
    public void Formation_lines_convert_both_ways()
    {
        Assert.Equal("101\n", PlaybookData.ConvertFormationToTextFormat(new[] { true, false, true }));
        Assert.Equal("\n", PlaybookData.ConvertFormationToTextFormat(Array.Empty<bool>()));
        var four = new bool[4];
        // Any character except '0' turns a flag on, so the x and the space both count. The fifth
        // character has no flag to go to and is dropped.
        Ops.PopulateFormationFromTextFile(four, "1x0 1");
        Assert.Equal(new[] { true, true, false, true }, four);
    }

    [Theory]
    [InlineData("1", new[] { true, false, false })]
    [InlineData("", new[] { false, false, false })]
    [InlineData("01111", new[] { false, true, true })]
    public void Lines_and_arrays_of_another_length_read_missing_flags_as_off(string line, bool[] expected)
    {
        // The flags start on, so an expected false proves that a missing character clears the flag
        // instead of leaving it alone.
        var flags = new[] { true, true, true };
        Ops.PopulateFormationFromTextFile(flags, line);
        Assert.Equal(expected, flags);

        var copied = new[] { true, true, true };
        Ops.CopyPlaysInUseFromFormation(copied, line.Select(c => c != '0').ToArray());
        Assert.Equal(expected, copied);
    }

    // The flags live in one array behind the named members: member k must be the array at place k of the formation order.
    [Theory]
    [InlineData(typeof(PlaybookDataOffense), PlaybookDataOffense.FormationCount)]
    [InlineData(typeof(PlaybookDataDefense), PlaybookDataDefense.FormationCount)]
    public void Each_named_formation_member_is_the_flag_array_at_its_place(Type kind, int formations)
    {
        // Members are found by reflection and sorted by their serialization order, so a formation
        // member added or moved without matching the array order fails here.
        var playbook = (PlaybookData)Activator.CreateInstance(kind)!;
        var members = kind.GetProperties()
            .Where(p => p.PropertyType == typeof(bool[]))
            .OrderBy(p => ((MemoryPack.MemoryPackOrderAttribute)Attribute.GetCustomAttribute(p, typeof(MemoryPack.MemoryPackOrderAttribute))!).Order)
            .ToList();
        Assert.Equal(formations, members.Count);
        // Each array has its own length and is compared by reference, so two swapped members
        // cannot pass as equal.
        var arrays = members.Select((_, k) => new bool[k + 1]).ToList();
        for (int k = 0; k < members.Count; k++) members[k].SetValue(playbook, arrays[k]);

        var inOrder = playbook.CreateListOfPlaysInUseByFormation();
        for (int k = 0; k < members.Count; k++)
        {
            Assert.Same(arrays[k], inOrder[k]);
            Assert.Same(arrays[k], members[k].GetValue(playbook));
        }
        // The returned list is a separate list over the same arrays, so clearing an entry in it
        // must not clear the playbook's member.
        inOrder[0] = null;
        Assert.Same(arrays[0], members[0].GetValue(playbook));
    }

    [Fact]
    public void Selections_of_another_length_are_refused_with_the_message()
    {
        var lines = new List<string>();
        void Listen(LogLevel l, string m) => lines.Add(m);
        Debug.MessageLogged += Listen;
        try
        {
            // A null formation is ignored without a message, while a length mismatch leaves the
            // flags as they were and logs one.
            Ops.SetSelectedPlays(null, new bool[3]);
            Assert.Empty(lines);
            var formation = new[] { true, true, true };
            Ops.SetSelectedPlays(formation, new bool[4]);
            Assert.Equal(new[] { true, true, true }, formation);
            Assert.Contains("The length of the formation is different from the length of the plays. This should not be.", lines);
        }
        finally { Debug.MessageLogged -= Listen; }
        var all = new bool[5];
        Ops.AddAllPlaysInFormation(all);
        Assert.Equal(5, Ops.GetNumberOfPlaysUsed(all));
        Ops.RemoveAllPlaysInFormation(all);
        Assert.Equal(0, Ops.GetNumberOfPlaysUsed(all));
    }

    /// <summary>
    /// Adds two custom plays with ids 11 and 22, in that order. Tests rely on it, since flag 0 then
    /// stands for 11 and flag 1 for 22.
    /// </summary>
    private static (PlayDataOff a, PlayDataOff b) AddCustomOffensivePlays(PlayLibraryFixture fixture)
    {
        var a = PlayRecordTests.NewOffensivePlay(fixture.Library, fixture.Library.iForm_Pro, "Mine A");
        a.SetCustomPlayID(11);
        var b = PlayRecordTests.NewOffensivePlay(fixture.Library, fixture.Library.iForm_Pro, "Mine B");
        b.SetCustomPlayID(22);
        fixture.Library.customOffensivePlays.AddPlay(a);
        fixture.Library.customOffensivePlays.AddPlay(b);
        return (a, b);
    }

    [Fact]
    public void Playbook_text_round_trips_and_drops_unknown_custom_ids()
    {
        using var fixture = new PlayLibraryFixture();
        AddCustomOffensivePlays(fixture);
        var playbook = new PlaybookDataOffense("Mine", PlaybookSource.Mod, "");
        playbook.GoalLine_Jumbo = new[] { true, false, true };
        playbook.Shotgun_WingStack = new[] { false, true };
        // 99 belongs to no library play, so reading drops it. The other two keep the order of the
        // file, not that of the library.
        playbook.CustomPlays = new List<long> { 22, 99, 11 };
        var text = "Mine\n" + playbook.ConvertPlaybookToTextFormat();
        // The 5 is the name line, the three id lines and the empty piece after the final line
        // break.
        Assert.Equal(PlaybookDataOffense.FormationCount + 5, text.Split('\n').Length);

        // Blank lines at the end are trimmed before reading, because an empty line in the id
        // section is rejected.
        var lines = (text + "\n  \n").TrimEnd().Split('\n');
        var read = new PlaybookDataOffense(lines[0], PlaybookSource.Mod, "");
        // The arrays must have their size before reading, as the text only fills existing flags
        // and does not set their number.
        read.GoalLine_Jumbo = new bool[3];
        read.Shotgun_WingStack = new bool[2];
        read.BuildPlaybookFromTextFile(lines);
        Assert.Equal(playbook.GoalLine_Jumbo, read.GoalLine_Jumbo);
        Assert.Equal(playbook.Shotgun_WingStack, read.Shotgun_WingStack);
        Assert.Equal(new List<long> { 22, 11 }, read.CustomPlays);
        // Three flags are on, two in the first formation and one in the second, and two known
        // custom ids are added.
        Assert.Equal(3 + 2, read.GetTotalNumberOfPlaysUsed());
    }

    /// <summary>
    /// The rows are a bad id given as text by the test body, a file two formation lines short, an
    /// id with a trailing letter, and an empty id line.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(-2, null)]
    [InlineData(0, "12x")]
    [InlineData(0, "")]
    public void Malformed_playbook_text_is_rejected_whole(int lineCountChange, string? idLine)
    {
        using var fixture = new PlayLibraryFixture();
        var defense = new PlaybookDataDefense("D", PlaybookSource.Mod, "") { GoalLine_Heavy = new bool[2] };
        var lines = new List<string> { "D" };
        lines.AddRange(Enumerable.Repeat("11", PlaybookDataDefense.FormationCount + lineCountChange));
        if (idLine is not null) lines.Add(idLine);
        if (lineCountChange == 0 && idLine is null) lines.Add("not a number");
        Assert.Throws<FormatException>(() => defense.BuildPlaybookFromTextFile(lines.ToArray()));
        // The formation's line would have turned both flags on. They are still off, so the text
        // must be checked in full before anything is stored.
        Assert.Equal(new[] { false, false }, defense.GoalLine_Heavy);
        Assert.Empty(defense.CustomPlays!);
    }

    [Fact]
    public void An_offensive_file_of_exactly_77_lines_has_no_custom_plays()
    {
        using var fixture = new PlayLibraryFixture();
        // 77 is the name plus 76 formation lines. The formation lines are empty, which is valid
        // and reads as no plays in use.
        var lines = new[] { "Name" }.Concat(Enumerable.Repeat("", PlaybookDataOffense.FormationCount)).ToArray();
        var playbook = new PlaybookDataOffense("Name", PlaybookSource.Mod, "");
        playbook.BuildPlaybookFromTextFile(lines);
        Assert.Empty(playbook.CustomPlays!);
        Assert.Equal(0, playbook.GetTotalNumberOfPlaysUsed());
        Assert.Equal(PlaybookDataOffense.FormationCount, playbook.CreateListOfPlaysInUseByFormation().Count);
    }

    [Fact]
    public void Custom_play_selection_goes_by_save_order_and_copies_leave_it_out()
    {
        using var fixture = new PlayLibraryFixture();
        AddCustomOffensivePlays(fixture);
        var playbook = new PlaybookDataOffense("P", PlaybookSource.Custom, "");
        Assert.DoesNotContain(true, playbook.BuildBoolArrayForCustomPlaysInUse());
        playbook.CustomPlays = new List<long> { 22, 7 };
        // The array follows the library's order of plays 11 and 22, so only the second is on. The
        // unknown id 7 has no place in it.
        Assert.Equal(new[] { false, true }, playbook.BuildBoolArrayForCustomPlaysInUse());
        playbook.StoreCustomPlayIDsInUse(new[] { true, true });
        Assert.Equal(new List<long> { 11, 22 }, playbook.CustomPlays);
        // Index 2 is switched on but there are only two custom plays, so there is no id to store.
        Assert.Throws<ArgumentOutOfRangeException>(() => playbook.StoreCustomPlayIDsInUse(new[] { false, false, true }));
        playbook.AddAllCustomPlays();
        // Adding all plays when they are already selected must not list them twice.
        Assert.Equal(new List<long> { 11, 22 }, playbook.CustomPlays);

        playbook.Pistol_Wing = new[] { true, false, true };
        var list = playbook.CreateListOfPlaysInUseByFormation();
        list[PlaybookDataOffense.FormationCount - 1] = null;
        Assert.Same(playbook.Pistol_Wing, list[43]);
        // The list holds the playbook's own arrays, so this write changes the playbook and raises
        // its flag count from two to three.
        list[43]![1] = true;
        Assert.Equal(3 + 2, playbook.GetTotalNumberOfPlaysUsed());

        var copy = new PlaybookDataOffense("Copy", PlaybookSource.Custom, "") { Pistol_Wing = new bool[4] };
        copy.CopyPlayUsageFromExistingPlaybook(playbook);
        // The target has four flags and the source three, so the fourth reads as off. The custom
        // ids are not copied.
        Assert.Equal(new[] { true, true, true, false }, copy.Pistol_Wing);
        Assert.Empty(copy.CustomPlays!);
    }

    /// <summary>
    /// The third row starts in a playbook folder but leaves it through "..", so comparing only the
    /// beginning of the text would not be enough.
    /// </summary>
    [Theory]
    [InlineData("Playbooks/Offense/My Book.txt", true)]
    [InlineData("Playbooks/Defense/sub/x.txt", true)]
    [InlineData("Playbooks/../Team Mods/TEAM", false)]
    [InlineData("../../etc/passwd", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("Plays/x.txt", false)]
    public void A_mod_file_path_is_kept_only_inside_the_playbook_folders(string relative, bool kept)
    {
        using var session = new Korvel.Engine.Hosting.HeadlessSession();
        var path = relative.StartsWith('/') ? relative : Path.Combine(Application.ModsPath, relative);
        var playbook = new PlaybookDataOffense { ModFilePathAndName = path };
        Assert.Equal(kept ? path : string.Empty, playbook.ModFilePathAndName);
        // The path also passes through a save and load. A null path stays null and is not turned
        // into an empty string.
        var loaded = SaveEncoding.Decode<PlaybookData>(SaveEncoding.Encode(new PlaybookData("x", PlaybookSource.Mod, kept ? path : null)))!;
        Assert.Equal(kept ? path : null, loaded.ModFilePathAndName);
    }

    [Fact]
    public void A_saved_playbook_with_a_path_outside_the_mods_playbooks_loads_without_it()
    {
        using var session = new Korvel.Engine.Hosting.HeadlessSession();
        var bytes = SaveEncoding.Encode(new PlaybookData("x", PlaybookSource.Mod, null));
        var frame = SavedFrame.Parse(bytes);
        var evil = "/etc/passwd";
        var utf8 = System.Text.Encoding.UTF8.GetBytes(evil);
        // Replaces the path member in the saved bytes, as setting the property would already have
        // refused it. A MemoryPack UTF-8 string is the complement of its byte count, then its
        // character count, then the bytes.
        frame.Members[3] = BitConverter.GetBytes(~utf8.Length).Concat(BitConverter.GetBytes(evil.Length)).Concat(utf8).ToArray();
        var loaded = SaveEncoding.Decode<PlaybookData>(frame.Write())!;
        Assert.Equal(string.Empty, loaded.ModFilePathAndName);
    }
}
