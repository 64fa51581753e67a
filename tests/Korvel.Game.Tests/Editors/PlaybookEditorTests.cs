/*
 * Tests the playbook editor's rules without its window. Each test begins with Open, which points
 * the library's saved-playbook sources at a new store and returns the library fixture, the store
 * and a session over both. The first four tests drive the session, or the record behind
 * PlaybookPlaysInUse, and then look at what the store or the record holds. PlaybookPlaysInUse
 * edits the playbook it is given directly, so its tests read results from that same object. The
 * test that calls Open owns the fixture and disposes it through its using line.
 */
using Korvel.Editors;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Saving;
using Korvel.Tests.PlayLibrary;

namespace Korvel.Tests.Editors;

public class PlaybookEditorTests
{
    /// <summary>
    /// The sources are delegates that ask the store on each call, so a playbook added after the
    /// library was built is still found when the library asks again. The session's last argument
    /// answers false here, and with that answer the export refusal checked further down is
    /// ModsOffText.
    /// </summary>
    private static (LibraryFixture fixture, SGD_Playbooks store, PlaybookEditorSession session) Open(SGD_Plays? plays = null)
    {
        var store = new SGD_Playbooks("/Playbooks");
        var fixture = new LibraryFixture(() =>
        {
            PlayLibrarySources.SavedOffensivePlaybooks = () => store.GetPlaybooks_Offense();
            PlayLibrarySources.SavedDefensivePlaybooks = () => store.GetPlaybooks_Defense();
            // Without plays the saved-play sources stay as the fixture set them, and only the
            // playbooks come from the store.
            if (plays is null) return;
            PlayLibrarySources.SavedOffensivePlays = () => plays.GetPlays_Offense();
            PlayLibrarySources.SavedDefensivePlays = () => plays.GetPlays_Defense();
        });
        return (fixture, store, new PlaybookEditorSession(fixture.Library, store, () => false));
    }

    /// <summary>
    /// Both rows differ from the first name in case alone, so they pass only if names are compared
    /// without regard to case. One row runs on offense and the other on defense, because the sides
    /// keep separate lists.
    /// </summary>
    [Theory]
    [InlineData("Mine", "mine", true)]
    [InlineData("Mine", "MINE", false)]
    public void A_name_the_side_already_uses_is_refused_on_create_and_the_other_side_may_use_it(string first, string again, bool offense)
    {
        var (fixture, store, session) = Open();
        using var lib = fixture;
        var original = session.CreateNewPlaybook(first, offense, out _)!;
        Assert.Null(session.CreateNewPlaybook(again, offense, out var refusal));
        Assert.Equal(PlaybookEditorSession.NameTakenText, refusal);
        // Single throws if the refused name was stored all the same, and Same shows that the first
        // playbook was not replaced.
        Assert.Same(original, offense ? store.GetPlaybooks_Offense().Single() : store.GetPlaybooks_Defense().Single());
        Assert.NotNull(session.CreateNewPlaybook(again, !offense, out _));
    }

    [Fact]
    public void Renaming_onto_another_playbooks_name_is_refused_but_a_change_of_case_of_its_own_is_not()
    {
        var (fixture, store, session) = Open();
        using var lib = fixture;
        session.CreateNewPlaybook("One", true, out _);
        session.CreateNewPlaybook("Two", true, out _);
        var two = session.MasterList().Single(e => e.Name == "Two");
        // Rename returns the refusal text, or null when the new name was taken on. "ONE" clashes
        // with "One" by case-blind comparison.
        Assert.Equal(PlaybookEditorSession.NameTakenText, session.Rename(two, "ONE"));
        Assert.Equal(new[] { "One", "Two" }, store.GetPlaybooks_Offense().Select(p => p.PlaybookName));
        // "TWO" equals the playbook's own present name when case is ignored, so the search for a
        // clash has to leave out the playbook being renamed.
        Assert.Null(session.Rename(two, "TWO"));
        Assert.Equal("TWO", store.GetPlaybooks_Offense()[1].PlaybookName);
    }

    [Fact]
    public void Built_in_playbooks_refuse_edit_rename_and_delete_but_may_be_copied()
    {
        var (fixture, store, session) = Open();
        using var lib = fixture;
        // Built-in playbooks come before custom ones in the master list, so entry 0 is built in
        // even when the store holds some.
        var builtIn = session.MasterList()[0];
        Assert.Equal(PlaybookSource.Default, builtIn.Source);
        Assert.Equal(PlaybookEditorSession.CannotEditText, PlaybookEditorSession.EditRefusal(builtIn));
        Assert.Equal(PlaybookEditorSession.CannotRenameText, session.Rename(builtIn, "x"));
        Assert.Equal(PlaybookEditorSession.CannotDeleteText, session.Delete(builtIn));
        Assert.Equal(PlaybookEditorSession.ModsOffText, session.ExportRefusal(builtIn));
        var first = session.Copy(builtIn);
        var second = session.Copy(builtIn);
        // A copy takes the source's name with a number in brackets. "(1)" is in use by the time of
        // the second copy, so that one becomes "(2)".
        Assert.Equal((builtIn.Name + "(1)", builtIn.Name + "(2)"), (first.PlaybookName, second.PlaybookName));
        Assert.Equal(builtIn.Playbook.GetTotalNumberOfPlaysUsed(), first.GetTotalNumberOfPlaysUsed());
        Assert.Equal(2, store.GetCountOfOffensivePlaybooks());
    }

    [Fact]
    public void The_list_pages_by_seven_over_built_in_then_custom_playbooks()
    {
        var (fixture, _, session) = Open();
        using var lib = fixture;
        // Counted before anything is added, so the sums below hold however many built-in playbooks
        // the library has.
        int builtIn = session.MasterList().Count;
        // Even numbers go to offense and odd ones to defense, four and three, so the paging is
        // checked over both sides together.
        for (int i = 0; i < 7; i++) session.CreateNewPlaybook("P" + i, i % 2 == 0, out _);
        int total = builtIn + 7;
        // Adding 6 before dividing by 7 rounds up: 14 entries give 20 / 7 = 2 pages, and 15 give
        // 21 / 7 = 3.
        Assert.Equal((total + 6) / 7, session.PageCount);
        while (session.NextPage()) { }
        // The loop stops on the last page. With 15 entries it holds 15 % 7 = 1; with 14 the
        // remainder is 0, which means a full page of seven.
        Assert.Equal(total % 7 == 0 ? 7 : total % 7, session.PageEntries().Count);
        Assert.Equal("PAGE " + session.PageCount + " / " + session.PageCount, session.PageText);
    }

    [Fact]
    public void A_playbook_with_short_formation_arrays_is_padded_with_not_in_use_when_prepared()
    {
        var (fixture, _, _) = Open();
        using var lib = fixture;
        var playbook = new PlaybookDataOffense("Old", PlaybookSource.Custom, string.Empty);
        playbook.IForm_Pro = new[] { true };   // saved before the formation had more plays
        playbook.Shotgun_Ace = null;
        var editor = new PlaybookPlaysInUse(fixture.Library, playbook);
        // One is the single-element array and the other the null one. Arrays that already have the
        // right length are not counted, and the padding is done by the time the constructor
        // returns.
        Assert.Equal(2, editor.PaddedArrays);
        int count = fixture.List("iFormPlays_Pro").GetNumberOfPlaysInFormation();
        Assert.Equal(count, playbook.IForm_Pro!.Length);
        // Padding keeps the flag that was saved and adds only false ones, so an old playbook gains
        // no plays by being opened.
        Assert.True(playbook.IForm_Pro[0]);
        Assert.All(playbook.IForm_Pro.Skip(1), Assert.False);
        // every formation can be shown and every play toggled without running past an array
        for (int g = 0; g < editor.Groups.GroupCount; g++)
        {
            editor.Groups.ShowGroup(g);
            // NextSub moves on before it answers, so the formation already shown has to be handled
            // first; a plain while loop would skip it.
            do
            {
                for (int i = 0; i < editor.PlaysInFormation; i++) editor.Toggle(i);
                Assert.Equal(editor.PlaysInFormation, editor.CurrentFlags.Length);
            } while (editor.Groups.NextSub());
        }
    }

    [Fact]
    public void Groups_counts_and_the_save_rule_of_an_offensive_playbook()
    {
        var (fixture, _, _) = Open();
        using var lib = fixture;
        var playbook = new PlaybookDataOffense("New", PlaybookSource.Custom, string.Empty);
        var editor = new PlaybookPlaysInUse(fixture.Library, playbook);
        Assert.Equal(7, editor.Groups.GroupCount);
        Assert.Equal(new[] { 4, 6, 8, 5, 18, 15, 20 }, Enumerable.Range(0, 7).Select(editor.Groups.GroupSize));
        // A new playbook uses no plays, so it starts below the least number of base formations and
        // cannot be saved yet.
        Assert.Equal(PlaybookPlaysInUse.OffenseTooFewText, editor.SaveRefusal());

        editor.Groups.ShowGroup(1);
        editor.SetAll(true);
        editor.Groups.NextSub();
        editor.Toggle(0);
        Assert.Equal(1, editor.FormationsInUse());   // two sub formations of one base count once
        Assert.Null(editor.SaveRefusal());
        // The text counts the formation on show: the one play just toggled, and not the plays of
        // the Pro formation switched on before it.
        Assert.StartsWith("USING 1 / ", editor.PlaysUsedText);
        Assert.EndsWith("\n1 BASE FORMATIONS", editor.ContentsText());
        Assert.True(playbook.IForm_Pro!.All(f => f));   // the toggles changed the record itself

        editor.Groups.PreviousGroup();
        editor.Groups.NextGroup();
        Assert.Equal(1, editor.Groups.SubIndex);     // each group remembers its sub formation
    }

    [Fact]
    public void A_defensive_playbook_needs_three_base_formations_and_custom_plays_count_none()
    {
        var plays = new SGD_Plays("/Plays");
        var (fixture, _, _) = Open(plays);
        using var lib = fixture;
        var custom = new PlayDataDef();
        // The new play is a copy of a library play and is then given its own ID, so the library's
        // play keeps its identity.
        custom.CopyPlayDataIntoThisObject((PlayDataDef)fixture.List("nickelPlays_Over").GetPlay(0)!);
        custom.SetCustomPlayID(42);
        plays.AddPlay(custom);
        // The list is built after the play is added and before the editor is made, so the editor
        // finds a custom play to show as its seventh group.
        fixture.Library.BuildListOfCustomPlays();

        var playbook = new PlaybookDataDefense("D", PlaybookSource.Custom, string.Empty);
        var editor = new PlaybookPlaysInUse(fixture.Library, playbook);
        Assert.Equal(7, editor.Groups.GroupCount);   // six base formations and the custom plays
        editor.Groups.ShowGroup(6);
        Assert.True(editor.Groups.IsCustomGroup);
        editor.Toggle(0);
        Assert.Equal(0, editor.FormationsInUse());
        // Two sub formations of group 0 count as one base formation and group 2 makes two, while
        // the custom play adds nothing, so the save is refused. One play from group 3 brings the
        // count to three and lifts the refusal.
        editor.Groups.ShowGroup(0);
        editor.SetAll(true);
        editor.Groups.NextSub();
        editor.SetAll(true);
        editor.Groups.ShowGroup(2);
        editor.Toggle(0);
        Assert.Equal(PlaybookPlaysInUse.DefenseTooFewText, editor.SaveRefusal());
        editor.Groups.ShowGroup(3);
        editor.Toggle(0);
        Assert.Null(editor.SaveRefusal());
        // Writes the chosen custom plays into the playbook as their IDs, here the 42 set above.
        editor.StoreCustomPlays();
        Assert.Equal(new long[] { 42 }, playbook.CustomPlays);
    }
}
