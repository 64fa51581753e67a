/*
 * Checks how the play library turns a playbook name, record or master index into the lists a
 * player calls from. A fixture builds the library and collects its log, and its optional callback
 * points the static PlayLibrarySources delegates at lists the test owns. Name lookups fill
 * offPlaybookP1 or defPlaybookP2, which are then measured by their number of lists. Index lookups
 * treat built-in, saved and mod playbooks as one run of numbers. Since a failed lookup still
 * returns a usable fallback, the log is what tells a miss from a hit.
 */
using Korvel.PlayLibrary;
using Korvel.PlayModel;

namespace Korvel.Tests.PlayLibrary;

public class PlaybookLookupTests
{
    [Theory]
    [InlineData("balanced", "Balanced", false)]
    [InlineData("AIR RAID", "Air Raid", false)]
    [InlineData("Mine", "Mine", false)]
    [InlineData("nobody has this", "Balanced", true)]
    public void Offensive_playbooks_are_found_by_name_ignoring_case_or_fall_back_to_balanced(string asked, string built, bool logged)
    {
        // The delegate hands back this same list object, so records added after the library is
        // built are still found by the lookup below.
        var saved = new List<PlaybookDataOffense>();
        using var fixture = new LibraryFixture(() => PlayLibrarySources.SavedOffensivePlaybooks = () => saved);
        var l = fixture.Library;
        var mine = new PlaybookDataOffense("Mine", PlaybookSource.Custom, string.Empty);
        mine.Pistol_Spread![0] = true;
        saved.Add(mine);
        // A saved record with no flags set shares the built-in name apart from case. If it won the
        // lookup, the book would hold only the three special lists, so the "balanced" row also
        // proves that the built-in one comes first.
        saved.Add(new PlaybookDataOffense("balanced", PlaybookSource.Custom, string.Empty));
        l.SetOffensivePlaybook(asked, Player.One);
        var record = built == "Mine" ? mine : l.playbookList_Offense.Single(p => p.PlaybookName == built);
        // One list per formation in use, plus hail mary, clock management and special plays.
        // Testing only f[0] is enough because the defaults switch whole formations and "Mine" sets
        // flag 0: "Mine" gives 1 + 3 = 4, Balanced 30 + 3 = 33.
        int expectedLists = record.CreateListOfPlaysInUseByFormation().Count(f => f!.Length > 0 && f[0]) + 3;
        Assert.Equal(expectedLists, l.offPlaybookP1.Count);
        Assert.Equal(logged, fixture.Log.Contains("No Offensive Playbook Found For Player With Name: " + asked + ". Setting default playbook (balanced)."));
    }

    [Fact]
    public void An_unknown_defensive_name_builds_four_three()
    {
        using var fixture = new LibraryFixture();
        var l = fixture.Library;
        l.SetDefensivePlaybook("Nope", Player.Two);
        Assert.Contains("No Defensive Playbook Found For Player With Name: Nope. Setting default playbook (four three).", fixture.Log);
        // The 17 formations Four Three switches on, plus one further list.
        Assert.Equal(18, l.defPlaybookP2.Count);
        l.SetDefensivePlaybook("three four", Player.Two);
        // Three Four has 18 formations, so 18 + 1 = 19. A second call that appended instead of
        // replacing would leave 37.
        Assert.Equal(19, l.defPlaybookP2.Count);
    }

    [Fact]
    public void Master_indices_count_built_in_then_saved_then_mod_playbooks()
    {
        var saved = new List<PlaybookDataOffense>();
        var mods = new List<PlaybookDataOffense>();
        // Captured by the delegate below, so flipping it later changes what the already built
        // library reports.
        bool useMods = false;
        using var fixture = new LibraryFixture(() =>
        {
            PlayLibrarySources.SavedOffensivePlaybooks = () => saved;
            PlayLibrarySources.ModOffensivePlaybooks = () => mods;
            PlayLibrarySources.UseModsAssets = () => useMods;
        });
        var l = fixture.Library;
        saved.Add(new PlaybookDataOffense("First", PlaybookSource.Custom, string.Empty));
        saved.Add(new PlaybookDataOffense("Second", PlaybookSource.Custom, string.Empty));
        mods.Add(new PlaybookDataOffense("Modded", PlaybookSource.Mod, "Playbooks/m.txt"));

        // Six built-in and two saved playbooks; the mod is not counted while mods are off. The
        // total on the next line adds the two defensive defaults.
        Assert.Equal(8, l.GetTotalPlaybooks_Offense());
        Assert.Equal(10, l.GetTotalNumberOfPlaybooks());
        // Saved playbooks start at index 6, after the six built-in ones, so index 7 is the second
        // saved record.
        Assert.Same(saved[1], l.GetPlaybookDataFromMasterIndex_Offense(7));
        Assert.Equal(PlaybookSource.Custom, l.GetPlaybookSourceFromMasterIndex_Offense(7));
        // Index 8 lies past the last saved playbook, so its source is Mod even while mods are off,
        // though no record comes back for it.
        Assert.Equal(PlaybookSource.Mod, l.GetPlaybookSourceFromMasterIndex_Offense(8));
        Assert.Null(l.GetPlaybookDataFromMasterIndex_Offense(8));
        Assert.Null(l.GetPlaybookDataFromMasterIndex_Offense(-1));
        Assert.Contains("Unable to find playbook using master index: -1", fixture.Log);

        Assert.Equal(4, l.GetOffensivePlaybookIndex("SPREAD", PlaybookSource.Default));
        Assert.Equal(7, l.GetOffensivePlaybookIndex("second", PlaybookSource.Custom));
        // The source has to match as well as the name. A miss returns 0, which is also the index
        // of Air Raid, so the result alone cannot show whether the search succeeded.
        Assert.Equal(0, l.GetOffensivePlaybookIndex("Second", PlaybookSource.Default));
        Assert.Equal(0, l.GetOffensivePlaybookIndex("Air Raid", PlaybookSource.Custom));
        Assert.Contains("Offensive playbook: Air Raid not found in master list. Returning 0", fixture.Log);
        int lines = fixture.Log.Count;
        // With mods off, a mod lookup returns 0 without logging, unlike the custom miss above; the
        // line count taken beforehand shows this.
        Assert.Equal(0, l.GetOffensivePlaybookIndex("Modded", PlaybookSource.Mod));
        Assert.Equal(lines, fixture.Log.Count);

        useMods = true;
        Assert.Equal(9, l.GetTotalPlaybooks_Offense());
        // Six built-in plus two saved puts the first mod playbook at index 8.
        Assert.Equal(8, l.GetOffensivePlaybookIndex("modded", PlaybookSource.Mod));
        Assert.Same(mods[0], l.GetPlaybookDataFromMasterIndex_Offense(8));
        Assert.Equal(0, l.GetDefensivePlaybookIndex("Four Three", PlaybookSource.Default));
        Assert.Equal(1, l.GetDefensivePlaybookIndex("three four", PlaybookSource.Default));
    }

    [Fact]
    public void Validation_reports_the_clock_plays_and_passes_the_kicks()
    {
        using var fixture = new LibraryFixture();
        var l = fixture.Library;
        // A record with no flags leaves only the special lists in the book, so any complaint must
        // come from those.
        l.SetOffensivePlaybook(new PlaybookDataOffense("Empty", PlaybookSource.Custom, string.Empty), Player.One);
        fixture.Log.Clear();
        l.ValidatePlaysInPlaybook(l.offPlaybookP1);
        // The kneel and the spike give two messages apiece, in list order; the hail mary and the
        // kicks give none.
        Assert.Equal(new[]
        {
            "Wrong PLAY TYPE SPECIFIC value for RUN play: CLOCK CONTROL NORMAL QB KNEEL -1",
            "Wrong play CONCEPT value for RUN play: CLOCK CONTROL NORMAL QB KNEEL -1",
            "Wrong PLAY TYPE SPECIFIC value for PASS play: CLOCK CONTROL NORMAL QB SPIKE -1",
            "Wrong play CONCEPT value for PASS play: CLOCK CONTROL NORMAL QB SPIKE -1",
        }, fixture.Log);

        fixture.Log.Clear();
        // Passing false leaves out the special lists, and with them the two clock plays, so the
        // whole formation library validates silently.
        l.BuildPlaybookFromPlaybookData_Offense(l.allOffensivePlays, Player.One, false);
        l.ValidatePlaysInPlaybook(l.offPlaybookP1);
        Assert.Empty(fixture.Log);
    }
}
