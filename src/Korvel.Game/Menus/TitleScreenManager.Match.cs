/*
 * Takes the title scene into a match, either freshly set up or restored from a save. Both ways end
 * in StartMatch, which frees menu data, saves settings, settles the stadium and loads the match
 * scene. A resume first runs as a coroutine that copies the saved configuration into
 * PersistentData, restores uniforms, waits for the jersey renders and sets playbooks and rules.
 * PersistentData carries the choices across the scene change, so it must be filled before
 * StartMatch runs.
 */
using System.Collections;
using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.PlayLibrary;
using Korvel.Saving;
using Korvel.Startup;
using Korvel.TeamSuite;
using Korvel.Teams;

namespace Korvel.Menus;

// Starting a match from the menus and resuming a saved one.
public sealed partial class TitleScreenManager
{
    public const string MatchScene = "Game";
    public const string MatchLoadingText = "Loading Team and Player Data";
    public const string MatchCannotStartMessage = "THE MATCH COULD NOT BE STARTED.";

    /// <summary>Leaves for the match scene, once per title scene: frees what the match does not need and saves the settings first.</summary>
    public void StartMatch()
    {
        // The flag is set only after the scene check below, so a refused start can be tried again
        // while a second request after an accepted one does nothing.
        if (gameStartedFromTeamSelect) return;
        if (!Engine.Scenes.SceneManager.IsRegistered(MatchScene))
        {
            // Nothing to go to: stay here rather than leave the user behind a loading screen.
            Debug.LogWarning("[TitleScreenManager] StartMatch: the scene '" + MatchScene + "' is not in this build; the match is not started");
            // A resume arrives here with the popup loading screen still up, so it is taken down
            // before the warning shows.
            PopupLoadingScreen.HidePopupLoadingScreen();
            Korvel.UI.Warning.WarningWindowManager.ShowWindow(MatchCannotStartMessage);
            return;
        }
        gameStartedFromTeamSelect = true;
        ClearDataBeforeMatch();
        SavedGameManager.self?.SaveExhibitionSettings();
        SavedGameManager.self?.SaveGameSettings();

        // The match never gets the "Random" entry, whichever way it was reached.
        if (PersistentData.stadiumSet is { } chosen)
        {
            if (chosen.homeTeamStadium == StadiumSet.RandomName && StadiumSetDatabase.GetTotalStadiums() > 1) chosen = StadiumSetDatabase.GetRandomStadium();
            // PersistentData ends up holding a new StadiumSet filled for the match, not the object
            // picked from the database, which is cleared next.
            var copy = new StadiumSet();
            copy.CopyStadiumSetDataForMatch(chosen);
            PersistentData.stadiumSet = copy;
        }
        // Comes after the random draw above, which still needs the database's entries.
        StadiumSetDatabase.ClearStadiumDatabase();
        // Without a usable loading screen manager the scene is loaded directly, so the match still
        // starts but shows no loading text.
        if (LoadingScreenManager.self is { } loading && loading) loading.LoadScene(MatchScene, MatchLoadingText);
        else Engine.Scenes.SceneManager.LoadScene(MatchScene);
    }

    /// <summary>The menus' pictures the match never shows: released before it loads.</summary>
    public static readonly string[] MenuTextureLabels = { "custom_endzones", "fieldtextures", "custom_helmets", "custom_jerseys", "custom_pants" };

    public const string MenuMusicGroup = "background music";

    /// <summary>
    /// Reads the two chosen teams from PersistentData to decide what to keep, so both must be set
    /// before the call. Only the default teams are walked; the loop evicts no other team's data.
    /// </summary>
    public void ClearDataBeforeMatch()
    {
        UniformWriter.ClearCache();
        var data = PersistentData.instance;
        if (data is not null)
            foreach (string label in MenuTextureLabels)
            {
                // The field and end-zone pictures are catalogues; the custom uniform masks were loaded by label.
                if (data.textureAddressableCollection.ContainsKey(label)) data.UnloadTextures(label);
                else if (data.loadedAssets.ContainsKey(label)) data.UnloadAllAssets(label);
            }
        // The music stops before its audio group is unloaded, so no track is playing when its data
        // goes.
        Audio.BackgroundMusicManager.instance?.Stop();
        data?.UnloadAudioByGroup(MenuMusicGroup);
        string home = PersistentData.userTeamData?.TeamID ?? "", away = PersistentData.compTeamData?.TeamID ?? "";
        for (int i = 0; i < TeamAssetManager.NUMBER_OF_DEFAULT_TEAMS; i++)
        {
            string id = TeamAssetManager.GetTeamIDByIndex(i);
            // Both sides of the coming match keep their cached data and assets; every other
            // default team loses them.
            if (id == home || id == away) continue;
            TeamDataCache.ClearCacheForTeam(id);
            data?.UnloadTeamAssets(id);
        }
        // Runs once the caches have let go of their contents, so the memory can be reclaimed
        // before the match scene loads.
        GC.Collect();
    }

    /// <summary>Renders every player's jersey of both teams into the jersey store, one player a frame.</summary>
    public IEnumerator PreloadJerseyTextures()
    {
        PopupLoadingScreen.SetLoadingText("LOADING TEAM DATA");
        PopupLoadingScreen.UpdateAmountLoaded(0);
        var data = PersistentData.instance;
        // The factory is made on first use and kept in PersistentData, then emptied so that
        // jerseys from an earlier setup do not linger. With no PersistentData instance there is no
        // store, and both sides are skipped below.
        if (data is not null) data.uniformFactory ??= new UniformFactory();
        data?.uniformFactory?.ClearSavedJerseys();
        UniformWriter.ClearCache();
        yield return null;
        GC.Collect();
        yield return null;
        // Side 0 is the user's team and fills the bar from 0 to 50; side 1 is the opponent and
        // fills it from 50 to 100.
        for (int side = 0; side < 2; side++)
        {
            var team = side == 0 ? PersistentData.userTeamData : PersistentData.compTeamData;
            var jersey = side == 0 ? PersistentData.GetUserJerseyTexture() : PersistentData.GetCompJerseyTexture();
            var config = side == 0 ? PersistentData.GetUserUniformConfig() : PersistentData.GetCompUniformConfig();
            var type = side == 0 ? UniformAssetType.USER : UniformAssetType.COMP;
            // A side lacking its roster, jersey, config or store is passed over whole, and the
            // other side is still rendered.
            if (team?.MainRoster is not { } roster || jersey is null || config is null || data?.uniformFactory is not { } store) continue;
            // Read once per side and handed to each player's render, instead of being fetched
            // again for every jersey.
            var pixels = jersey.GetPixels32();
            PopupLoadingScreen.UpdateAmountLoaded(side * 50);
            yield return null;
            int size = roster.roster.Length;
            for (int i = 0; i < size; i++)
            {
                if (roster.roster[i] is { } player)
                {
                    // One failed jersey is logged and the loop goes on, so a bad player entry
                    // cannot stall the loading. The yield stays outside because C# forbids yield
                    // return in a try block that has a catch.
                    try
                    {
                        store.SaveJersey(UniformFactory.PlayerKey(player.LastName, player.Number), UniformWriter.CreateJersey(jersey.Width, jersey.Height, pixels, config, player.LastName, player.Number), type);
                    }
                    catch (Exception e)
                    {
                        Debug.LogError("CreateJersey exception: " + e.Message);
                    }
                }
                // Empty roster slots also advance the bar and take a frame. With 20 slots, the
                // first gives 2.5, which rounds to the even 2 for side 0 and shows as 52 for side
                // 1. An empty roster never enters the loop, so size is not zero here.
                PopupLoadingScreen.UpdateAmountLoaded((int)Math.Round((i + 1) * 50.0 / size, MidpointRounding.ToEven) + side * 50);
                yield return null;
            }
            yield return null;
        }
    }

    /// <summary>Restores a saved, unfinished match and starts it without team select or game setup.</summary>
    public IEnumerator SetupGameToResume(SavedMatchConfiguration matchConfig)
    {
        PopupLoadingScreen.ShowPopupLoadingScreen("LOADING GAME SETUP");
        PopupLoadingScreen.UpdateAmountLoaded(0);
        yield return null;

        var data = PersistentData.instance;
        data?.SetSavedMatchConfiguration(matchConfig);
        data?.SetIsUsingSavedMatchConfiguration(true);
        // The sides and teams go in first because the jersey preload and the clean-up in
        // StartMatch both read them from PersistentData.
        PersistentData.userIsHome = matchConfig.UserIsHome;
        PersistentData.userTeamData = matchConfig.UserTeamData;
        PersistentData.compTeamData = matchConfig.CompTeamData;
        var select = teamSelectManager;
        if (select is not null)
        {
            // The user's team takes the away section whether or not it plays at home, as on the
            // franchise route into team select.
            select.awayID = PersistentData.GetUserTeamID();
            select.homeID = PersistentData.GetCompTeamID();
        }
        // Unlike the section IDs, these follow the real sides: with userIsHome true, homeTeam is
        // the user's team.
        var homeTeam = PersistentData.userIsHome ? PersistentData.userTeamData : PersistentData.compTeamData;
        var awayTeam = PersistentData.userIsHome ? PersistentData.compTeamData : PersistentData.userTeamData;
        yield return null;

        PopupLoadingScreen.UpdateAmountLoaded(50);
        if (select is not null && homeTeam is not null && awayTeam is not null)
        {
            // The sections play their own sides here: nothing is switched.
            select.homeTeamSwitched = false;
            select.LoadHomeUniformSet(homeTeam, matchConfig.HomeUniformName);
            select.LoadAwayUniformSet(awayTeam, matchConfig.AwayUniformName);
            // Follows the two loads because it looks its pieces up in the sections' uniform sets.
            RestoreBaseTextures(select.home.uniformSet, matchConfig.HomeUniformConfig, matchConfig.HomeHelmetTextureName, matchConfig.HomeJerseyTextureName, matchConfig.HomePantTextureName, true);
            RestoreBaseTextures(select.away.uniformSet, matchConfig.AwayUniformConfig, matchConfig.AwayHelmetTextureName, matchConfig.AwayJerseyTextureName, matchConfig.AwayPantTextureName, false);
        }
        // A config missing from the save leaves the current one in place. Both are settled before
        // the preload, which draws the jerseys with the teams' configs.
        PersistentData.homeUniformConfig = matchConfig.HomeUniformConfig ?? PersistentData.homeUniformConfig;
        PersistentData.awayUniformConfig = matchConfig.AwayUniformConfig ?? PersistentData.awayUniformConfig;
        yield return StartRoutine(PreloadJerseyTextures());

        PopupLoadingScreen.SetLoadingText("LOADING MATCH DATA");
        PopupLoadingScreen.UpdateAmountLoaded(0);
        if (Plays.self is { } plays)
        {
            plays.EnsureInitialized();
            // An empty name in the save leaves that player's playbook as it is.
            if (matchConfig.Player1_Playbook_Off != "") plays.SetOffensivePlaybook(matchConfig.Player1_Playbook_Off, Player.One);
            if (matchConfig.Player1_Playbook_Def != "") plays.SetDefensivePlaybook(matchConfig.Player1_Playbook_Def, Player.One);
            if (matchConfig.Player2_Playbook_Off != "") plays.SetOffensivePlaybook(matchConfig.Player2_Playbook_Off, Player.Two);
            if (matchConfig.Player2_Playbook_Def != "") plays.SetDefensivePlaybook(matchConfig.Player2_Playbook_Def, Player.Two);
        }
        PersistentData.SetGameMode(matchConfig.MatchGameMode);
        PersistentData.gameType = matchConfig.MatchGameType;
        PersistentData.watchingNonUserMatch = matchConfig.WatchingNonUserMatch;
        PersistentData.nonUserMatchTier = matchConfig.NonUserMatchTier;
        // Weather and time of day are cast from saved values, so renumbering those enums would
        // change what existing saves mean.
        PersistentData.weather = (Match.WeatherType)matchConfig.WeatherType;
        PersistentData.timeOfDay = (Match.TimeOfDay)matchConfig.TimeOfDay;
        PersistentData.windType = matchConfig.WindType;
        PersistentData.offDifficulty = matchConfig.Difficulty_Off;
        PersistentData.defDifficulty = matchConfig.Difficulty_Def;
        PersistentData.quarterLength = matchConfig.QuarterLength;
        PersistentData.playerFatigueOn = matchConfig.PlayerFatigueOn;
        PersistentData.injuriesOn = matchConfig.InjuriesOn;
        // Selects the stadium by its saved name, then reads the selection back. This has to
        // precede StartMatch, which clears the stadium database.
        StadiumSetDatabase.SetStadiumFromString(matchConfig.StadiumCityName);
        PersistentData.stadiumSet = StadiumSetDatabase.GetStadiumData();
        StartMatch();
    }

    /// <summary>
    /// Puts the saved helmet, jersey and pants textures back on one side. A piece is touched only
    /// if its config flag marks it as a base texture and the set has pieces of that kind; otherwise
    /// the side's current texture stays.
    /// </summary>
    private static void RestoreBaseTextures(UniformSet? set, UniformConfig? config, string helmet, string jersey, string pants, bool home)
    {
        if (set is null)
        {
            Debug.LogWarning(home ? "TitleScreenManager.SetupGameToResume: homeUniformSet is null." : "TitleScreenManager.SetupGameToResume: awayUniformSet is null.");
            return;
        }
        if (config is null) return;
        // The flag is tested first, so a piece not marked as base is neither looked up nor warned
        // about. The pattern rejects only null, so index 0 counts as a found piece.
        if (config.HelmetIsBaseTexture && BasePiece(set, UniformPiece.Helmets, helmet, home) is { } h)
        {
            if (home) PersistentData.homeHelmet = set.GetHelmetTexture(h); else PersistentData.awayHelmet = set.GetHelmetTexture(h);
        }
        if (config.JerseyIsBaseTexture && BasePiece(set, UniformPiece.Jerseys, jersey, home) is { } j)
        {
            if (home) PersistentData.homeJersey = set.GetJerseyTexture(j); else PersistentData.awayJersey = set.GetJerseyTexture(j);
        }
        if (config.PantIsBaseTexture && BasePiece(set, UniformPiece.Pants, pants, home) is { } p)
        {
            if (home) PersistentData.homePants = set.GetPantTexture(p); else PersistentData.awayPants = set.GetPantTexture(p);
        }
    }

    // A set with no piece of the kind (a user-made team, a mod team once mods are off) keeps the side's texture:
    // looking one up there would stop the resume on its loading screen.
    private static int? BasePiece(UniformSet set, UniformPiece kind, string name, bool home)
    {
        if (set.GetNumberOfUniformPieces(kind) > 0) return set.GetUniformPieceIndexByName(kind, name);
        Debug.LogWarning("TitleScreenManager.SetupGameToResume: the " + (home ? "home" : "away") + " uniform set has no " + kind + " piece " + name + "; the side keeps its texture.");
        return null;
    }
}
