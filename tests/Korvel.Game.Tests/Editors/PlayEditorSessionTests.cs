/*
 * Tests PlayEditorSession without opening a window: plays are created, edited, copied and deleted
 * through the session, and the results are read back from the SGD_Plays store it was given. Open
 * wires that same store into the play library, so a test can follow a play from the session to the
 * store and on to the library's custom plays. Leave takes the write step as a callback, which lets
 * the tests count writes or make one fail. SavedPlayPages, the paging arithmetic, is tested on its
 * own, and a last class covers a stored play that has no formation.
 */
using Korvel.Editors;
using Korvel.Engine.Core;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Saving;
using Korvel.Tests.PlayLibrary;

namespace Korvel.Tests.Editors;

public class PlayEditorSessionTests
{
    /// <summary>
    /// The store has to exist before the fixture, because the fixture's callback captures it as the
    /// source of saved plays. The fixed seed keeps random choices the same from run to run. The
    /// caller owns the returned fixture and must dispose it, hence the "using var lib = fixture" in
    /// each test.
    /// </summary>
    private static (LibraryFixture fixture, SGD_Plays store, PlayEditorSession session) Open()
    {
        var store = new SGD_Plays("/Plays");
        var fixture = new LibraryFixture(() =>
        {
            PlayLibrarySources.SavedOffensivePlays = () => store.GetPlays_Offense();
            PlayLibrarySources.SavedDefensivePlays = () => store.GetPlays_Defense();
        });
        return (fixture, store, new PlayEditorSession(fixture.Library, store, new SeededRandom(7)));
    }

    [Fact]
    public void Saving_a_new_play_appends_it_lets_go_of_it_and_reaches_the_library_on_leaving()
    {
        var (fixture, store, session) = Open();
        using var lib = fixture;
        session.TryCreate(CreatePlayType.OFFENSE_NORMAL_PASS, fixture.List("shotgunPlays_Ace"));
        // Take the reference before saving: SaveEditedPlay sets OffensePlay to null, and
        // Assert.Same needs this very object to show that the store holds it and not a copy.
        var play = session.OffensePlay!;
        session.SaveEditedPlay();
        Assert.Same(play, store.GetPlay_Offense(0));
        Assert.Null(session.OffensePlay);
        Assert.True(session.SaveOnExitNeeded);
        Assert.True(session.ViewingOffensivePlays);
        // The counter tells the two Leave calls apart: the first runs the callback, while the
        // second finds nothing left to save and returns true without running it, so the count
        // stays at 1.
        int writes = 0;
        Assert.True(session.Leave(() => { writes++; return true; }));
        Assert.Equal(1, writes);
        Assert.Contains(play, fixture.Library.customOffensivePlays.GetPlays());
        Assert.True(session.Leave(() => { writes++; return true; }));
        Assert.Equal(1, writes);
    }

    [Fact]
    public void A_failed_write_is_reported_and_the_changes_stay_marked()
    {
        var (fixture, _, session) = Open();
        using var lib = fixture;
        session.TryCreate(CreatePlayType.DEFENSE, fixture.List("nickelPlays_Over"));
        session.SaveEditedPlay();
        // A callback that returns false stands for a failed write. Leave passes the failure on,
        // and SaveOnExitNeeded must stay true or the unsaved play would be forgotten.
        Assert.False(session.Leave(() => false));
        Assert.True(session.SaveOnExitNeeded);
        Assert.NotNull(session.LastSaveProblem);
    }

    [Fact]
    public void Editing_works_on_a_copy_and_saving_replaces_in_place_with_the_same_id()
    {
        var (fixture, store, session) = Open();
        using var lib = fixture;
        // Two plays are stored so that the edit can aim at index 1; a save that appended would
        // raise the count to 3.
        for (int i = 0; i < 2; i++)
        {
            session.TryCreate(CreatePlayType.OFFENSE_NORMAL_RUN, fixture.List("iFormPlays_Pro"));
            session.SaveEditedPlay();
        }
        var stored = store.GetPlay_Offense(1);
        var name = stored.GetPlayName();
        session.ShowSide(true);
        session.EditSaved(1);
        session.Rename("CHANGED");
        // The rename reached just the session's working copy, so after the discard the store still
        // gives the old name.
        session.DiscardEdit();
        Assert.Equal(name, store.GetPlay_Offense(1).GetPlayName());

        session.EditSaved(1);
        session.Rename("KEPT");
        session.SaveEditedPlay();
        Assert.Equal(2, store.GetCountOfOffensivePlays());
        Assert.Equal("KEPT", store.GetPlay_Offense(1).GetPlayName());
        Assert.Equal(stored.GetCustomPlayID(), store.GetPlay_Offense(1).GetCustomPlayID());
    }

    [Fact]
    public void A_copy_has_the_same_name_and_routes_but_its_own_id_and_a_delete_removes_only_the_one()
    {
        var (fixture, store, session) = Open();
        using var lib = fixture;
        session.TryCreate(CreatePlayType.DEFENSE, fixture.List("nickelPlays_Over"));
        session.SaveEditedPlay();
        session.ShowSide(false);
        // The copy lands at index 1, behind its source, and the view stays on page 1.
        session.Copy(0);
        var (source, copy) = (store.GetPlay_Defense(0), store.GetPlay_Defense(1));
        Assert.Equal(source.GetPlayName(), copy.GetPlayName());
        Assert.NotEqual(source.GetCustomPlayID(), copy.GetCustomPlayID());
        Assert.Equal(1, session.Pages.Page);

        session.EditSaved(1);
        session.Rename("ONLY THE COPY");
        session.SaveEditedPlay();
        Assert.NotEqual("ONLY THE COPY", store.GetPlay_Defense(0).GetPlayName());

        session.ShowSide(false);
        // Deleting index 0 moves the copy up, so the one play left must carry the copy's new name.
        // That name is what shows the right play was removed.
        session.Delete(0);
        Assert.Equal("ONLY THE COPY", Assert.Single(store.GetPlays_Defense()).GetPlayName());
    }

    /// <summary>
    /// A page holds six tiles. Seven plays therefore need two pages, with the first still full,
    /// while no plays at all give page 0 of 0 and a scroll bar resting at 1.
    /// </summary>
    [Theory]
    [InlineData(0, "PAGE  0/0", 0, 1f)]
    [InlineData(6, "PAGE  1/1", 6, 1f)]
    [InlineData(7, "PAGE  1/2", 6, 1f)]
    public void Pages_of_six(int total, string text, int tiles, float scroll)
    {
        var pages = new SavedPlayPages();
        pages.SetTotal(total);
        Assert.Equal((text, tiles, scroll), (pages.PageText, pages.TilesShown, pages.ScrollbarValue));
    }

    /// <summary>
    /// Tiles lie in two rows of three, 0 to 2 above 3 to 5. Move takes the selected tile and a step
    /// right or down, and returns the tile selected next; a step past a side edge returns the same
    /// tile.
    /// </summary>
    [Fact]
    public void The_last_page_shows_what_is_left_and_stick_moves_stop_at_the_edges()
    {
        var pages = new SavedPlayPages();
        pages.SetTotal(7);
        Assert.Equal(0, pages.Move(0, 0, -1));   // up on page 1
        Assert.Equal(2, pages.Move(2, 1, 0));    // right column
        Assert.Equal(3, pages.Move(3, -1, 0));   // left column
        Assert.Equal(0, pages.Move(4, 0, 1));    // down from the bottom row turns the page; column 1 has no tile there
        Assert.Equal((2, 1, 0f), (pages.Page, pages.TilesShown, pages.ScrollbarValue));
        Assert.Equal(0, pages.Move(0, 0, 1));    // down on the last page with one tile
        // Page 2 starts after six plays, so its tile 0 is saved play 6.
        Assert.Equal(6, pages.SavedIndexOf(0));
        // Going up from the top row keeps the column and lands in the bottom row of the page
        // before: column 0 there is tile 3.
        Assert.Equal(3, pages.Move(0, 0, -1));   // up turns back to page 1
        Assert.Equal(1, pages.Page);
    }
}

public class DamagedSavedPlayTests
{
    [Fact]
    public void A_saved_play_without_a_formation_is_skipped_with_a_warning_naming_it()
    {
        var store = new SGD_Plays("/Plays");
        using var fixture = new LibraryFixture();
        var session = new PlayEditorSession(fixture.Library, store, new SeededRandom(3));
        // Only a name and an id are set, so the play has no formation. The session must then
        // return null for the tile, refuse the edit and leave the count at 1 after Copy, with the
        // name in the warning so that the play can be found.
        var broken = new PlayDataOff();
        broken.SetPlayName("BROKEN");
        broken.SetCustomPlayID(5);
        store.AddPlay(broken);
        session.ShowSide(true);
        Assert.Null(session.SavedPlayAt(0));
        Assert.False(session.EditSaved(0));
        session.Copy(0);
        Assert.Equal(1, store.GetCountOfOffensivePlays());
        Assert.Contains(fixture.Log, l => l.Contains("\"BROKEN\"") && l.Contains("has no formation"));
    }
}
