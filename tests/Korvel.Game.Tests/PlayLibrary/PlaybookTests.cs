/*
 * Checks what playbook records contain and how the library builds a player's book from them. A
 * record holds one flag array per formation, and CreateListOfPlaysInUseByFormation lays those
 * arrays out as a list whose true entries are the chosen plays. Building walks the formations in
 * library order, copies the flagged plays into new lists and, for a normal selection, appends the
 * shared special lists. Custom plays take another path: the record names them by id, and
 * BuildListOfCustomPlays must first have loaded the saved plays.
 */
using Korvel.PlayLibrary;
using Korvel.PlayModel;

namespace Korvel.Tests.PlayLibrary;

public class PlaybookTests
{
    /// <summary>
    /// Adds up the true flags over the formations; a null array counts as zero plays.
    /// </summary>
    private static int SelectedPlays(PlaybookData playbook, List<bool[]?> flags) => flags.Sum(f => f?.Count(b => b) ?? 0);

    [Theory]
    [InlineData("Air Raid", 31, 554)]
    [InlineData("Balanced", 30, 491)]
    [InlineData("Pistol", 37, 586)]
    [InlineData("Power Run", 43, 638)]
    [InlineData("Spread", 41, 713)]
    [InlineData("West Coast", 32, 561)]
    public void Default_offensive_playbooks_switch_whole_formations_on(string name, int formations, int plays)
    {
        // The counts in the rows depend on the stock lists, so adding or removing a play in a
        // formation that a default uses changes its total here.
        using var fixture = new LibraryFixture();
        var playbook = fixture.Library.playbookList_Offense.Single(p => p.PlaybookName == name);
        var flags = playbook.CreateListOfPlaysInUseByFormation();
        Assert.Equal(PlaybookSource.Default, playbook.Source);
        Assert.Equal(plays, SelectedPlays(playbook, flags));
        // The length test matters because All is true for an empty array, which would otherwise
        // count as a formation switched on.
        Assert.Equal(formations, flags.Count(f => f!.Length > 0 && f.All(b => b)));
        // A default may not pick single plays: an array is either all true or all false. Code that
        // judges a default's formation by its first flag relies on this.
        Assert.All(flags, f => Assert.True(f!.All(b => b) || !f!.Any(b => b)));
    }

    [Theory]
    [InlineData("Four Three", 17, 228)]
    [InlineData("Three Four", 18, 259)]
    public void Default_defensive_playbooks_switch_whole_formations_on(string name, int formations, int plays)
    {
        using var fixture = new LibraryFixture();
        var playbook = fixture.Library.playbookList_Defense.Single(p => p.PlaybookName == name);
        var flags = playbook.CreateListOfPlaysInUseByFormation();
        Assert.Equal(plays, SelectedPlays(playbook, flags));
        Assert.Equal(formations, flags.Count(f => f!.Length > 0 && f.All(b => b)));
    }

    [Fact]
    public void Master_lists_hold_the_defaults_and_the_all_plays_records_everything()
    {
        using var fixture = new LibraryFixture();
        var l = fixture.Library;
        // Order is checked as well as content, because a playbook's position here is its master
        // index: Spread, fifth in the list, has index 4.
        Assert.Equal(new[] { "Air Raid", "Balanced", "Pistol", "Power Run", "Spread", "West Coast" }, l.playbookList_Offense.Select(p => p.PlaybookName));
        Assert.Equal(new[] { "Four Three", "Three Four" }, l.playbookList_Defense.Select(p => p.PlaybookName));
        Assert.Same(l.balanced, l.playbookList_Offense[1]);
        // The 1223 stock offensive plays less the ten in the hail mary, clock, special and kickoff
        // lists (1 + 2 + 4 + 3).
        Assert.Equal(1213, SelectedPlays(l.allOffensivePlays, l.allOffensivePlays.CreateListOfPlaysInUseByFormation()));
        // The 354 stock defensive plays less the four special and four kick return plays.
        Assert.Equal(346, SelectedPlays(l.allDefensivePlays, l.allDefensivePlays.CreateListOfPlaysInUseByFormation()));
        Assert.Empty(l.allOffensivePlays.CustomPlays!);
        Assert.Empty(l.customOffensivePlays.GetPlays());
        Assert.Equal("CUSTOM PLAYS", l.customDefensivePlays.GetName());
    }

    [Fact]
    public void A_built_playbook_keeps_library_order_and_adds_the_special_lists()
    {
        using var fixture = new LibraryFixture();
        var l = fixture.Library;
        var record = new PlaybookDataOffense("Test", PlaybookSource.Custom, string.Empty);
        // Flags are set out of order on purpose, play 24 before play 0 and Weak I Pro before Close
        // Flex, so the checks below show that library order decides the result.
        record.IForm_Pro![24] = true;
        record.IForm_Pro[0] = true;
        record.WeakI_Pro![1] = true;
        record.WeakI_CloseFlex![0] = true;
        l.SetOffensivePlaybook(record, Player.Two);
        var book = l.offPlaybookP2;
        // Three formations with at least one flag, then the three special lists.
        Assert.Equal(6, book.Count);
        Assert.Equal(new PlayData?[] { l.iFormPlays_Pro.GetPlay(0), l.iFormPlays_Pro.GetPlay(24) }, book[0].GetPlays());
        Assert.Equal("I FORM", book[0].GetName());
        Assert.Same(l.weakIPlays_CloseFlex.GetPlay(0), book[1].GetPlay(0));
        Assert.Same(l.weakIPlays_Pro.GetPlay(1), book[2].GetPlay(0));
        // The special lists are the library's own objects, not copies, so a change to one through
        // a book would show in the library too.
        Assert.Same(l.hailMaryPlays_Normal, book[3]);
        Assert.Same(l.clockManagementPlays, book[4]);
        Assert.Same(l.specialOffPlays, book[5]);
        // Building for player two must leave player one's book alone.
        Assert.Empty(l.offPlaybookP1);

        l.BuildPlaybookFromPlaybookData_Offense(l.allOffensivePlays, Player.One, false);
        // With false as the last argument no special lists follow, so the 76 lists hold exactly
        // the 1213 flagged plays.
        Assert.Equal(76, l.offPlaybookP1.Count);
        Assert.Equal(1213, l.offPlaybookP1.Sum(f => f.GetNumberOfPlaysInFormation()));
    }

    [Fact]
    public void A_flag_array_longer_than_its_list_selects_nothing_past_the_end()
    {
        using var fixture = new LibraryFixture();
        var l = fixture.Library;
        var book = new List<FormationPlayList>();
        // Flags 5, 6 and 7 are on, but only play 5 exists in the list. The two flags past the end
        // are ignored rather than causing an index error.
        l.AddPlaysToPlaybook(book, l.iFormPlays_Hulk, new[] { false, false, false, false, false, true, true, true });
        Assert.Single(book);
        Assert.Equal(new[] { l.iFormPlays_Hulk.GetPlay(5) }, book[0].GetPlays());
        // An array with no flag set adds no empty list, so the book still has one entry.
        l.AddPlaysToPlaybook(book, l.iFormPlays_Hulk, new bool[3]);
        Assert.Single(book);
    }

    [Fact]
    public void Custom_plays_are_the_saved_objects_in_saved_order()
    {
        var saved = new List<PlayDataOff>();
        using var fixture = new LibraryFixture(() => PlayLibrarySources.SavedOffensivePlays = () => saved);
        var l = fixture.Library;
        var template = l.iFormPlays_Pro.GetPlay(0)!;
        for (int id = 1; id <= 3; id++)
        {
            // The eleven routes go in slot order: five linemen in 0 to 4, the quarterback in 5,
            // then the back in 6, who is both target and handoff target. Only the formation is
            // borrowed from the template.
            var play = new PlayDataOff(template.GetFormation()!, PlayType.Run, PlayTypeSpecific.NormalRun, PlayConcept.Inside_Run, QBAction.Singleback_Hole2,
                PlayTarget.Index_6, DesignRunPosition.ActualRunPosition, HandoffTarget.Index_6, "CUSTOM " + id,
                l.T_RunBlock, l.G_RunBlock, l.C_RunBlock, l.G_RunBlock, l.T_RunBlock, l.QB_Handoff, l.RB_Singleback_Hole2, l.TE_RunBlock, l.Rec_RunBlock, l.Rec_RunBlock, l.FB_IForm_BlockHole2);
            play.SetCustomPlayID(id * 10);
            saved.Add(play);
        }
        // The saved plays were added after the library was built, so the custom list has to be
        // built again before a record can refer to them.
        l.BuildListOfCustomPlays();
        Assert.Equal(saved, l.customOffensivePlays.GetPlays());

        // Ids are 10, 20 and 30. The repeated 30 yields one play, the unknown 99 yields none, and
        // the result follows saved order (10, 30) rather than the order asked for here.
        var record = new PlaybookDataOffense("Custom", PlaybookSource.Custom, string.Empty) { CustomPlays = new List<long> { 30, 10, 30, 99 } };
        l.BuildPlaybookFromPlaybookData_Offense(record, Player.One, false);
        var custom = Assert.Single(l.offPlaybookP1);
        Assert.True(custom.IsCustomPlayList());
        Assert.Equal(new PlayData[] { saved[0], saved[2] }, custom.GetPlays());
    }
}
