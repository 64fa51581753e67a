using Korvel.Audio;
using Korvel.Engine.Core;
using Korvel.Engine.Scenes;
using Korvel.Match;
using Korvel.Presentation;
using Korvel.Saving;
using Korvel.Startup;
using Korvel.Stats;
using Korvel.UI.Windows;

namespace Korvel.Tests.Presentation;

/// <summary>Leaving the match from the pause window: what is kept depends on the kind of game and how far it got.</summary>
public sealed class LeavingTheMatchTests
{
    public enum Leaves { TitleScene, FranchiseWarning, ExhibitionWarning }

    [Theory]
    // A finished franchise game hands its summaries to the franchise and keeps no match to resume.
    [InlineData(true, true, true, Leaves.TitleScene, false, true, false)]
    // Left after the toss: the state is captured for the franchise and the title waits for the warning to close.
    [InlineData(true, false, true, Leaves.FranchiseWarning, true, true, false)]
    [InlineData(true, false, false, Leaves.TitleScene, false, true, false)]
    // A finished exhibition deletes the resumable match it may have left earlier.
    [InlineData(false, true, true, Leaves.TitleScene, false, false, true)]
    [InlineData(false, false, true, Leaves.ExhibitionWarning, true, true, true)]
    // Before the toss there is nothing to save, and an earlier saved exhibition is left alone.
    [InlineData(false, false, false, Leaves.TitleScene, false, true, true)]
    public void Leaving_keeps_or_drops_the_match_by_its_kind_and_progress(bool franchise, bool over, bool tossDone, Leaves leaves,
        bool matchKept, bool exhibitionHoldsAMatch, bool statsCleared)
    {
        using var f = new PresentationFixture(setUp: () =>
            PersistentData.gameType = franchise ? GameType.SeasonMode : GameType.QuickMatch);
        var saves = new GameObject("Saves").AddComponent<SavedGameManager>();
        var earlier = new SavedMatchConfiguration();
        saves.exhibitionSettings.SetSavedMatchConfiguration(earlier);
        var data = PersistentData.instance!;
        data.savedMatchConfiguration = new SavedMatchConfiguration();
        PersistentData.simulateWeek = PersistentData.watchingNonUserMatch = true;
        var audio = new GameObject("Audio").AddComponent<AudioManager>();
        audio.commentary = audio.GameObject.AddComponent<CommentaryManager>();
        SceneManager.Register(SplashScreenScene.TitleScreen, _ => { });
        static bool TitleLoaded() => SceneManager.GetSceneByName(SplashScreenScene.TitleScreen) is not null;
        f.Session.Step(2);
        f.Hub.CloseOpeningWindowsForShow();
        f.Match.IsInitialCoinTossComplete = tossDone;
        f.Hub.gameIsOver = over;
        var player = PersistentData.userTeamData!.GetPlayer(0)!;
        player.CurrentGameStats = new PlayerStats { Tackles = 2 };
        try
        {
            var summaries = (f.Match.Stats.userGameSummary, f.Match.Stats.compGameSummary);
            audio.commentary.announcerQueue = new Queue<AudioSegment>();
            audio.commentary.AddPause(30f);
            Assert.True(audio.commentary.IsPlaying());

            f.Hub.pauseWindow!.ShowWindow();
            f.Hub.pauseWindow.QuitGame();
            Assert.False(audio.commentary.IsPlaying());
            // The title scene loads behind the loading screen, over a few frames.
            f.Session.StepUntil(TitleLoaded, 300);

            Assert.Equal(franchise, PersistentData.showFranchise);
            if (!over || !franchise) Assert.False(PersistentData.simulateWeek);
            if (franchise && !over) Assert.False(PersistentData.watchingNonUserMatch);
            if (franchise && over) Assert.Equal(summaries, (PersistentData.userGameSummary, PersistentData.compGameSummary));
            Assert.Equal(matchKept, data.savedMatchConfiguration is not null);
            Assert.Equal(exhibitionHoldsAMatch, saves.exhibitionSettings.DoesSavedMatchExist());
            if (exhibitionHoldsAMatch) Assert.Same(matchKept && !franchise ? data.savedMatchConfiguration : earlier, saves.exhibitionSettings.MatchConfiguration);
            Assert.Equal(statsCleared, player.CurrentGameStats is null);
            Assert.Equal(leaves == Leaves.TitleScene, TitleLoaded());
            var warning = GUIPrefabManager.instance is { } factory && factory && factory.DoesInstanceExist_WarningWindowManager() ? factory.GetInstance_WarningWindowManager() : null;
            string? shown = warning is not null && Korvel.UI.Warning.WarningWindowManager.IsVisible() ? warning.message_Txt!.Value : null;
            Assert.Equal(leaves switch
            {
                Leaves.FranchiseWarning => GUIManager.FranchiseExitWarning,
                Leaves.ExhibitionWarning => GUIManager.ExhibitionExitWarning,
                _ => null,
            }, shown);
            if (shown is not null)
            {
                // Closing the warning is what leaves.
                Korvel.UI.Warning.WarningWindowManager.ReturnToPreviousMenu();
                f.Session.StepUntil(TitleLoaded, 300);
                Assert.True(TitleLoaded());
            }
        }
        // The fixture's teams are shared by the tests that follow.
        finally { player.CurrentGameStats = null; }
    }
}
