/*
 * Follows custom plays and playbooks from SavedGameManager to disk and into the Plays library.
 * Each call of Run is one start of the game: it opens a session, points the data path at the
 * test's folder, creates the store and then the library, and runs the test body. Two calls in one
 * test share the folder but no objects, so what the second finds came from the saved files.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Platform;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Saving;

namespace Korvel.Tests.Saving;

/// <summary>The user's custom plays and playbooks from the play editor's save, across a restart, into the play library.</summary>
public sealed class SavedPlaysTests : IDisposable
{
    /// <summary>
    /// A random name keeps tests apart; it stays the same for all runs within one test.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "korvel-tests", Guid.NewGuid().ToString("N"));
    private readonly List<string> log = [];

    public SavedPlaysTests() => Debug.MessageLogged += Collect;

    public void Dispose()
    {
        Debug.MessageLogged -= Collect;
        // A folder that was never created also ends here, since DirectoryNotFoundException is an
        // IOException.
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    private void Collect(LogLevel level, string message) => log.Add(message);

    /// <summary>One start of the game over the same data folder: the save store, then the play library.</summary>
    private void Run(Action<SavedGameManager, Plays> body)
    {
        using var session = new HeadlessSession(privateDataFolder: false);
        // Must come before the store is created, because the store reads its files as it starts.
        Application.OverrideDataPath(folder);
        try
        {
            var store = new GameObject("Saves").AddComponent<SavedGameManager>();
            var library = new GameObject("Plays").AddComponent<Plays>();
            body(store, library);
        }
        finally
        {
            // Runs even when an assert in the body throws, and before the session is disposed, so
            // no later test inherits the folder.
            Application.OverrideDataPath(null);
        }
    }

    internal static PlayDataOff CustomPlay(Plays l, int id)
    {
        // Borrows the formation of a play already in the library, so the library must be set up
        // before this is called.
        var template = l.iFormPlays_Pro.GetPlay(0)!;
        var play = new PlayDataOff(template.GetFormation()!, PlayType.Run, PlayTypeSpecific.NormalRun, PlayConcept.Inside_Run, QBAction.Singleback_Hole2,
            PlayTarget.Index_6, DesignRunPosition.ActualRunPosition, HandoffTarget.Index_6, "CUSTOM " + id,
            l.T_RunBlock, l.G_RunBlock, l.C_RunBlock, l.G_RunBlock, l.T_RunBlock, l.QB_Handoff, l.RB_Singleback_Hole2, l.TE_RunBlock, l.Rec_RunBlock, l.Rec_RunBlock, l.FB_IForm_BlockHole2);
        // The same id is in the play's name, so tests can recognise a play by name: 202 becomes
        // "CUSTOM 202".
        play.SetCustomPlayID(id);
        return play;
    }

    [Fact]
    public void Saved_custom_plays_are_in_the_library_and_their_playbook_after_a_restart()
    {
        Run((store, library) =>
        {
            store.plays.AddPlay(CustomPlay(library, 101));
            store.plays.AddPlay(CustomPlay(library, 202));
            Assert.True(store.SavePlays());
            // Within the same run the library already shows the saved plays; no restart is needed.
            Assert.Equal(store.plays.plays_Offense, library.customOffensivePlays.GetPlays());

            // The enum is qualified because this test namespace has a PlaybookSource of its own,
            // which the bare name would pick.
            var playbook = new PlaybookDataOffense("Mine", Korvel.PlayModel.PlaybookSource.Custom, string.Empty);
            // The flags follow the order of the custom plays: [false, true] leaves out 101 and
            // takes 202.
            playbook.StoreCustomPlayIDsInUse([false, true]);
            store.playbooks.AddOrUpdatePlaybook(playbook);
            Assert.True(store.SavePlaybooks());
        });

        Run((store, library) =>
        {
            Assert.Equal(["CUSTOM 101", "CUSTOM 202"], library.customOffensivePlays.GetPlays().Select(p => p.GetPlayName()));
            var playbook = library.GetPlaybookDataFromMasterIndex_Offense(library.GetOffensivePlaybookIndex("Mine", Korvel.PlayModel.PlaybookSource.Custom))!;
            Assert.Equal([false, true], playbook.BuildBoolArrayForCustomPlaysInUse());

            library.SetOffensivePlaybook("Mine", Player.One);
            // Exactly one custom list is expected, holding the chosen play and not all the saved
            // ones.
            var custom = Assert.Single(library.offPlaybookP1, list => list.IsCustomPlayList());
            Assert.Equal(["CUSTOM 202"], custom.GetPlays().Select(p => p.GetPlayName()));
            Assert.DoesNotContain(log, line => line.StartsWith("No Offensive Playbook Found"));
        });
    }

    [Fact]
    public void Deleting_all_save_data_empties_the_librarys_custom_plays()
    {
        Run((store, library) =>
        {
            store.plays.AddPlay(CustomPlay(library, 7));
            store.SavePlays();
            Assert.Single(library.customOffensivePlays.GetPlays());

            store.DeleteAllSaveGameData();
            // Checked twice: in the library, and in the source from which saved plays are
            // supplied.
            Assert.Empty(library.customOffensivePlays.GetPlays());
            Assert.Empty(PlayLibrarySources.SavedOffensivePlays());
        });
    }
}
