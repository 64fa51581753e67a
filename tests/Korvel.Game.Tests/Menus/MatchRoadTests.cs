/*
 * Drives the road from the title screen into a match: by keyboard through team select and game
 * setup, by direct StartMatch calls, and by resuming a saved exhibition match. Each test builds
 * its own TitleRig, prepares state, steps frames and then reads the outcome. Match choices travel
 * in static PersistentData members, so a test must set them before the call that uses them. The
 * resume tests share two helpers: SavedExhibition builds a record that passes Validate, and
 * ResumeFromTheMainMenu stores it and takes the menu's own path into the match scene. The last
 * class covers a scene load that fails.
 */
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Match;
using Korvel.Menus;
using Korvel.Saving;
using Korvel.Startup;
using Korvel.Stats;
using Korvel.Teams;

namespace Korvel.Tests.Menus;

public class MatchRoadTests
{
    [Fact]
    public void A_new_user_goes_from_the_start_screen_to_the_match_with_the_keyboard_alone()
    {
        using var rig = new TitleRig("");
        var start = rig.Factory.GetInstance_StartScreen()!;
        // Return is pressed only after the start screen has set allowUserToProceed; an earlier
        // press could be lost and leave the menu closed.
        rig.StepUntil(() => start.allowUserToProceed);
        rig.Tap(KeyCode.Return, 30);
        Assert.True(rig.Menu.IsVisible());

        // Franchise is not offered yet, so the top menu starts on Play Now.
        rig.Tap(KeyCode.DownArrow, 30);
        Assert.False(rig.Menu.topSectionBeingShown);
        rig.Tap(KeyCode.Return);
        // Both conditions are needed: the select screen may already be visible while the loading
        // popup still covers it.
        rig.StepUntil(() => rig.Select.IsVisible() && !PopupLoadingScreen.IsScreenLoading());
        rig.Session.Step(15);

        // The key order is the input under test. These six taps must leave Atlanta as the away
        // team and Washington as the home team, so a changed stop or default in team select shows
        // up in the two ID checks below.
        rig.Tap(KeyCode.DownArrow, 20);
        rig.Tap(KeyCode.Return);
        rig.Tap(KeyCode.Return);
        rig.Tap(KeyCode.UpArrow, 20);
        rig.Tap(KeyCode.Return);
        rig.Tap(KeyCode.Return);
        // The existence check comes first because && stops there until game setup has been made,
        // so GetInstance_GameSetup is not asked for it too early.
        rig.StepUntil(() => rig.Factory.DoesInstanceExist_GameSetup() && rig.Factory.GetInstance_GameSetup()!.isMainSectionShowing, 900);
        var setup = rig.Factory.GetInstance_GameSetup()!;
        Assert.Equal("DEFAULT_ATLANTA", setup.awayTeamData!.TeamID);
        Assert.Equal("DEFAULT_WASHINGTON", setup.homeTeamData!.TeamID);
        // Compares references, not IDs: the user plays the away side here, and game setup must
        // hold the very object stored as his team.
        Assert.Same(setup.awayTeamData, PersistentData.userTeamData);
        Assert.EndsWith("% chance of winning based on 100 simulations", setup.verdict_Txt!.Value);

        rig.Session.Step(30);
        // Pictures the match never shows: another team's logo and the custom helmet masks.
        var data = PersistentData.instance!;
        // Makes sure Miami has a loaded picture before the match starts. Without it the later
        // count of 0 would hold even if nothing had been released.
        Assert.NotNull(TeamDataCache.GetTeam("DEFAULT_MIAMI").GetMediumLogo());
        data.LoadAllAssets<Korvel.Engine.Textures.Texture2D>("custom_helmets");
        // Taken before the key press, so the flag is read from the same title screen object that
        // handled the start.
        var title = rig.Title;
        rig.Tap(KeyCode.Return, 5);
        Assert.True(title.gameStartedFromTeamSelect);
        // The release must be selective: Miami does not play and drops to 0 assets, while Atlanta
        // plays and keeps at least one.
        Assert.Equal(0, data.TeamFor("DEFAULT_MIAMI")!.LoadedAssetCount());
        Assert.True(data.TeamFor("DEFAULT_ATLANTA")!.LoadedAssetCount() > 0);
        Assert.False(data.loadedAssets.ContainsKey("custom_helmets"));
        Assert.True(File.Exists(rig.Saves.GetExhibitionSettingsPath()));
        Assert.True(File.Exists(rig.Saves.GetGameSettingsPath()));
        // The match scene is loaded; its stadium, loaded on top, soon becomes the active scene.
        rig.StepUntil(() => SceneManager.GetSceneByName(GameScene.Name) is not null);
        Assert.Equal(GameMode.PlayerVsAI, PersistentData.GameMode);
        // By now a random stadium choice must have been replaced by a definite name.
        Assert.NotEqual(StadiumSet.RandomName, PersistentData.stadiumSet!.homeTeamStadium);
    }

    [Fact]
    public void Starting_twice_saves_and_loads_the_match_once()
    {
        using var rig = new TitleRig();
        int loads = 0;
        // A named local function lets the finally block remove the same handler. SceneLoaded is
        // static, so a handler left behind would go on counting during other tests.
        void Count(Scene scene, LoadSceneMode _) { if (scene.Name == GameScene.Name) loads++; }
        SceneManager.SceneLoaded += Count;
        try
        {
            var title = rig.Title;
            title.StartMatch();
            title.StartMatch();
            rig.StepUntil(() => loads > 0);
            rig.Session.Step(10);
            // The two calls above come before the scene has loaded and this one after it, so the
            // guard has to hold on both sides of the load.
            title.StartMatch();
            Assert.Equal(1, loads);
        }
        finally
        {
            SceneManager.SceneLoaded -= Count;
        }
    }

    [Fact]
    public void Leaving_for_the_match_drops_the_other_built_in_teams_from_the_cache_and_keeps_the_two_that_play()
    {
        using var rig = new TitleRig();
        var user = TeamDataCache.GetTeam("DEFAULT_ATLANTA");
        var comp = TeamDataCache.GetTeam("DEFAULT_MIAMI");
        var other = TeamDataCache.GetTeam("DEFAULT_WASHINGTON");
        var userMade = TeamDataCache.GetTeam("USER_MADE");
        // These two fields decide which built-in teams survive, so they are set before
        // ClearDataBeforeMatch runs.
        PersistentData.userTeamData = user;
        PersistentData.compTeamData = comp;

        rig.Title.ClearDataBeforeMatch();

        // GetTeam returns a team either way, so identity tells the cases apart: the same object
        // means the entry was kept, a new one means it was dropped and loaded again. The user-made
        // team stays although it does not play.
        Assert.Same(user, TeamDataCache.GetTeam("DEFAULT_ATLANTA"));
        Assert.Same(comp, TeamDataCache.GetTeam("DEFAULT_MIAMI"));
        Assert.NotSame(other, TeamDataCache.GetTeam("DEFAULT_WASHINGTON"));
        Assert.Same(userMade, TeamDataCache.GetTeam("USER_MADE"));
    }

    // One player a frame: the user's side fills the first half of the percentage, the computer's the second,
    // each step rounded with halves to the even number (12.5 shows 12, 37.5 shows 38).
    [Fact]
    public void Rendering_the_jerseys_counts_the_users_roster_to_half_and_the_computers_to_the_whole()
    {
        using var rig = new TitleRig();
        var source = TeamDataCache.GetTeam("DEFAULT_ATLANTA").MainRoster!;
        // Both squads borrow the first players of Atlanta's roster, so the sides differ in ID and
        // head count, not in who the players are.
        TeamData Squad(string id, int players)
        {
            var roster = new RosterData(players);
            for (int i = 0; i < players; i++) roster.roster[i] = source.GetPlayer(i);
            return new TeamData { TeamID = id, MainRoster = roster };
        }
        PersistentData.userIsHome = true;
        // Unequal sizes prove that each side fills its own half. Counting all seven players evenly
        // would show about 14% after the first one instead of 12%.
        PersistentData.userTeamData = Squad("DEFAULT_ATLANTA", 4);
        PersistentData.compTeamData = Squad("DEFAULT_MIAMI", 3);
        PersistentData.homeJersey = new Korvel.Engine.Textures.Texture2D(64, 64);
        PersistentData.awayJersey = new Korvel.Engine.Textures.Texture2D(64, 64);
        PersistentData.homeUniformConfig = Korvel.TeamSuite.UniformConfig.CreateRandomUniformConfig(PersistentData.userTeamData, "HOME");
        PersistentData.awayUniformConfig = Korvel.TeamSuite.UniformConfig.CreateRandomUniformConfig(PersistentData.compTeamData, "AWAY");
        // Shown with a different caption first, so the final check for LOADING TEAM DATA proves
        // that the routine changed the text.
        PopupLoadingScreen.ShowPopupLoadingScreen("LOADING GAME SETUP");
        var popup = rig.Factory.GetInstance_PopupLoadingScreen()!;

        var shown = new List<string>();
        var routine = rig.Title.StartRoutine(rig.Title.PreloadJerseyTextures());
        // The limit of 60 frames makes a routine that never ends fail the IsRunning check instead
        // of hanging the test run.
        for (int frame = 0; frame < 60 && routine.IsRunning; frame++)
        {
            // Stores a caption only when it differs from the last one, so frames that repeat a
            // percentage add no entry.
            if (shown.Count == 0 || shown[^1] != popup.amountLoaded_Txt!.Value) shown.Add(popup.amountLoaded_Txt!.Value);
            rig.Session.Step();
        }
        // The loop ends as soon as the routine stops, before the caption from that last step is
        // recorded, so it is picked up here.
        if (shown[^1] != popup.amountLoaded_Txt!.Value) shown.Add(popup.amountLoaded_Txt.Value);

        Assert.False(routine.IsRunning);
        // Four user players add 12.5 each: 12.5, 25, 37.5, 50. Three computer players add 50/3
        // each: 66.7, 83.3, 100.
        Assert.Equal(["0%", "12%", "25%", "38%", "50%", "67%", "83%", "100%"], shown);
        Assert.Equal("LOADING TEAM DATA", popup.loadingText!.Value);
        Assert.True(PopupLoadingScreen.IsVisible());
    }

    /// <summary>A second-quarter exhibition match of the user's team at home, as the exhibition record keeps it.</summary>
    private static SavedMatchConfiguration SavedExhibition(TeamData user)
    {
        var config = new SavedMatchConfiguration
        {
            UserTeamData = user,
            CompTeamData = TeamDataCache.GetTeam("DEFAULT_MIAMI"),
            UserIsHome = true,
            HomeUniformName = "HOME",
            AwayUniformName = "AWAY",
            MatchGameMode = GameMode.Coach,
            QuarterLength = 2,
            StadiumCityName = "NO SUCH STADIUM",
            Quarter = 2,
            Down = 1,
            SecondsRemaining = 200,
            LineOfScrimmage = 30f,
            FirstDownLine = 40f,
            TimeOfDay = (int)TimeOfDay.Night,
            WindType = 2,
            Difficulty_Off = 10,
            Difficulty_Def = 4,
        };
        config.UserGameSummary = new GameSummary();
        config.UserGameSummary.RecordPlayerStats(config.UserTeamData!);
        config.CompGameSummary = new GameSummary();
        config.CompGameSummary.RecordPlayerStats(config.CompTeamData!);
        // Validate returns null for a record it accepts. Checking here keeps a broken fixture from
        // looking like a failed resume; changes a caller makes afterwards are not covered by it.
        Assert.Null(config.Validate());
        return config;
    }

    /// <summary>
    /// Order matters: the record is stored first, then the menu looks again at whether a match can
    /// be resumed, and only then is the entry selected.
    /// </summary>
    private static void ResumeFromTheMainMenu(TitleRig rig, SavedMatchConfiguration config)
    {
        rig.Saves.exhibitionSettings.SetSavedMatchConfiguration(config);
        rig.Menu.DetermineActivateResumeMatch();
        rig.Menu.SelectResumeExhibitionMatch();
        // Returns while the match scene is the active one. The stadium scene takes that place soon
        // after, so a caller that checks the active scene must do it before stepping further.
        rig.StepUntil(() => SceneManager.GetActiveScene().Name == GameScene.Name, 900);
    }

    [Fact]
    public void The_saved_exhibition_match_resumes_straight_into_the_match_scene()
    {
        using var rig = new TitleRig();
        var config = SavedExhibition(TeamDataCache.GetTeam("DEFAULT_DENVER")!);
        // The last game setup chose otherwise; the saved match's own conditions come back.
        PersistentData.timeOfDay = TimeOfDay.Day;
        PersistentData.windType = 0;
        ResumeFromTheMainMenu(rig, config);

        Assert.True(PersistentData.instance!.IsUsingSavedMatchConfiguration);
        // The stored record itself must be in use, not an equal copy of it.
        Assert.Same(config, PersistentData.instance.savedMatchConfiguration);
        Assert.Equal(GameMode.Coach, PersistentData.GameMode);
        Assert.Equal(2, PersistentData.quarterLength);
        Assert.Equal((TimeOfDay.Night, 2), (PersistentData.timeOfDay, PersistentData.windType));
        Assert.Equal((10, 4), (PersistentData.offDifficulty, PersistentData.defDifficulty));
        Assert.Equal("DEFAULT_DENVER", PersistentData.GetHomeTeamID());
        Assert.NotNull(PersistentData.homeJersey);
        Assert.NotEqual(StadiumSet.RandomName, PersistentData.stadiumSet!.homeTeamStadium);
    }

    [Theory]
    [InlineData(GameMode.PlayerVsAI)]
    [InlineData(GameMode.Coach)]
    public void A_resumed_match_waits_for_the_users_call_with_the_ball_in_the_after_play_view(GameMode mode)
    {
        using var rig = new TitleRig();
        var config = SavedExhibition(TeamDataCache.GetTeam("DEFAULT_DENVER")!);
        config.MatchGameMode = mode;
        ResumeFromTheMainMenu(rig, config);
        // The pattern also fails while MatchManager.instance is null, so the wait can begin before
        // the match has made its manager.
        rig.StepUntil(() => MatchManager.instance is { ResumedSavedMatch: true } && Korvel.PlayCalling.InMatch.PlaybookManager.IsPlayerOneVisible, 600);
        // Waits another 120 frames, because the state has to last and not just appear: a play
        // picked on the user's behalf a little later would be caught.
        rig.Session.Step(120);

        // The first call is the user's: nothing is set up for him while his playbook waits.
        Assert.True(Korvel.PlayCalling.InMatch.PlaybookManager.IsPlayerOneVisible);
        Assert.False(Korvel.PlayCalling.PlayManager.instance!.playSelectedOff || Korvel.PlayCalling.PlayManager.instance.playSelectedDef);
        Assert.Equal(Korvel.Presentation.CameraMoveType.AfterPlay, Korvel.Presentation.CameraMovement.instance!.cameraType);
    }

    [Fact]
    public void A_side_whose_uniform_set_no_longer_holds_its_pieces_resumes_in_the_textures_it_has()
    {
        using var rig = new TitleRig();
        using var log = new Korvel.Tests.Startup.LogCapture();
        // A team whose set has no stock pieces (a user-made team, or a mod team once mods are off) while the saved
        // uniform still names base pieces.
        var user = Korvel.Saving.Format.SaveEncoding.Decode<TeamData>(Korvel.Saving.Format.SaveEncoding.Encode(TeamDataCache.GetTeam("DEFAULT_DENVER")!))!;
        // Encoding and decoding gave a separate team object, so the new ID does not reach Denver's
        // entry in the cache.
        user.TeamID = "USER_7";
        var config = SavedExhibition(user);
        config.HomeUniformConfig = Korvel.TeamSuite.UniformConfig.CreateRandomUniformConfig(user, "HOME");
        // Set after the random config is made, so all three flags are true whatever it chose.
        config.HomeUniformConfig.HelmetIsBaseTexture = config.HomeUniformConfig.JerseyIsBaseTexture = config.HomeUniformConfig.PantIsBaseTexture = true;
        ResumeFromTheMainMenu(rig, config);

        Assert.Equal(GameScene.Name, SceneManager.GetActiveScene().Name);
        // Only the start of the message is compared, so the piece it goes on to name may vary.
        Assert.Contains(log.Messages, m => m.StartsWith("TitleScreenManager.SetupGameToResume: the home uniform set has no ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_damaged_saved_match_is_refused_on_the_menu_with_a_message_and_no_match_starts()
    {
        using var rig = new TitleRig();
        // Built directly rather than through SavedExhibition, whose Validate check would stop the
        // test before it reached the menu.
        var config = new SavedMatchConfiguration
        {
            UserTeamData = TeamDataCache.GetTeam("DEFAULT_DENVER"),
            CompTeamData = TeamDataCache.GetTeam("DEFAULT_MIAMI"),
            Quarter = 9,
        };
        rig.Saves.exhibitionSettings.SetSavedMatchConfiguration(config);
        rig.Menu.DetermineActivateResumeMatch();
        rig.Menu.SelectResumeExhibitionMatch();
        rig.Session.Step(30);

        Assert.True(Korvel.UI.Warning.WarningWindowManager.IsVisible());
        // Refusing also discards the record and disables the resume button, so the same match
        // cannot be picked again.
        Assert.False(rig.Saves.exhibitionSettings.DoesSavedMatchExist());
        Assert.False(rig.Menu.resumeMatch_Btn!.Interactable);
        Assert.NotEqual(GameScene.Name, SceneManager.GetActiveScene().Name);
        Assert.False(PersistentData.instance!.IsUsingSavedMatchConfiguration);
    }
}

public class SceneChangeFailureTests
{
    [Fact]
    public void A_scene_that_cannot_load_uncovers_the_scene_still_there()
    {
        using var rig = new TitleRig();
        var loading = new Korvel.Engine.Core.GameObject("LoadingScreenManager").AddComponent<LoadingScreenManager>();
        rig.Session.Step();
        loading.LoadScene("No Such Scene", "Loading");
        // The cover must be up as soon as LoadScene returns, before any frame is stepped. That
        // also gives meaning to the later check that it has gone.
        Assert.True(loading.IsVisible);
        rig.Session.Step(60);
        Assert.False(loading.IsVisible);
        Assert.False(loading.IsLoadingScene);
        Assert.Equal(TitleScene.Name, SceneManager.GetActiveScene().Name);
    }
}
