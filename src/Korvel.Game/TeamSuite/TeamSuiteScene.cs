/*
 * Sets up the team suite so that it can run on its own, without the rest of the menus. Build makes
 * the window rig, adds the managers that are not there yet, and schedules a start step that
 * installs the back callbacks and opens the suite. That step can also go straight to one editor,
 * named by an environment variable or by the caller, which OpenEditor reaches through the same
 * Select methods the buttons use. Open is the shared entry point that sets franchise mode before
 * showing the first panel.
 */
using ControllerSupport;
using Korvel.Engine.Content;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Input;
using Korvel.PlayLibrary;
using Korvel.Saving;
using Korvel.Startup;
using Korvel.Startup.Catalogues;
using Korvel.UI.Warning;
using Korvel.UI.Windows;

namespace Korvel.TeamSuite;

/// <summary>
/// Tool scene "team-suite": the suite as the main menu opens it, on the data folder's saved teams. Back steps out
/// of the pop-ups, the editors and the panels; leaving the menu opens the suite again.
/// </summary>
public static class TeamSuiteScene
{
    public const string Name = "team-suite";

    public static void Build(Scene scene) => Build(scene, null);

    /// <summary>The suite; <paramref name="open"/> names the editor to open when <see cref="OpenVariable"/> names none.</summary>
    public static void Build(Scene scene, string? open)
    {
        var factory = WindowRig.Build();
        // This and the tests below add a manager only when none is live, so building the scene
        // again does not make a second one.
        if (SavedGameManager.self is not { } saves || !saves) new GameObject("SavedGameManager").AddComponent<SavedGameManager>();
        if (PersistentData.instance is not { } data || !data)
        {
            // Catalogues go in before it wakes, so its indexes are built from them.
            var holder = new GameObject("PersistentData");
            holder.SetActive(false);
            holder.AddComponent<PersistentData>().UseCatalogues(CatalogueLibrary.LoadFolder(ContentStore.ContentRoot));
            holder.SetActive(true);
        }
        if (AssetManager.instance is not { } assets || !assets) new GameObject("AssetManager").AddComponent<AssetManager>();
        if (PortraitManager.self is not { } portraits || !portraits) new GameObject("PortraitManager").AddComponent<PortraitManager>();
        if (Plays.self is not { } library || !library) new GameObject("Plays").AddComponent<Plays>();
        StartAction.Schedule(() =>
        {
            // The title's controller manager must exist by the time this scheduled step runs; it
            // is used without a null test.
            var title = ControllerManagerTitle.self!;
            // The suite's list paging and the details editor ignore input unless controller mode
            // is on, so it is switched on even with no pad connected. The next line then shows
            // keyboard prompts in that case.
            title.usingController = title.wasUsingController = true;
            if (InputSystem.Gamepads.Count == 0) ControllerButtonSwapper.instance?.UpdateStyleForDevice(InputDevice.Keyboard);
            TeamSuiteManager.ReturnToMainMenu = () => Open(factory);
            title.ReturnToPreviousMenu = _ => ReturnToPreviousMenu(factory);
            var suite = Open(factory);
            // The variable wins over the argument; unset or empty, it leaves the argument in
            // force.
            if (Environment.GetEnvironmentVariable(OpenVariable) is { Length: > 0 } asked) open = asked;
            if (open is not null && suite is not null) OpenEditor(suite, open);
        });
        _ = scene;
    }

    /// <summary>For looking at one editor: "roster", "roster:ratings" and the like open it on a built-in team.</summary>
    public const string OpenVariable = "KORVEL_SUITE_OPEN";

    /// <summary>
    /// Reads "editor:section:team", where the last two parts are optional. "roster:ratings" opens
    /// the default team's ratings, and "logo::SOME_ID" skips the section to name a team. An unknown
    /// editor name stops at the dashboard.
    /// </summary>
    public static void OpenEditor(TeamSuiteManager suite, string what)
    {
        var parts = what.Split(':');
        // The list's page is filled a yield later, after the team below has been picked; FillPage
        // leaves the focus alone once the list is no longer interactable.
        suite.Select_EditExistingTeam();
        if (parts[0] == "list") return;
        suite.SelectTeamForEditing(parts.Length > 2 ? parts[2] : "DEFAULT_CHICAGO");
        switch (parts[0])
        {
            case "roster":
                suite.Select_EditRoster();
                if (parts.Length > 1 && parts[1] == "personal") suite.playerEditor?.ShowEditPersonalInformationSection();
                if (parts.Length > 1 && parts[1] == "ratings") suite.playerEditor?.ShowEditAttributesSection();
                break;
            case "colors":
                suite.Select_EditColors();
                if (parts.Length > 1 && parts[1] == "schemes") suite.teamColorsEditor?.OpenSelectColorSchemeWindow();
                if (parts.Length > 1 && parts[1] == "picker") suite.teamColorsEditor?.SelectSecondaryColor();
                break;
            case "logo":
                suite.Select_EditLogo();
                // A number picks a category and "colors" a logo; since "colors" does not parse as
                // a number, one value cannot trigger both lines.
                if (parts.Length > 1 && int.TryParse(parts[1], out int category)) suite.logoEditor?.SetLogoCategory(category);
                if (parts.Length > 1 && parts[1] == "colors") suite.logoEditor?.SelectLogo(2);
                break;
            case "field":
                suite.Select_EditField();
                suite.fieldEditor?.OpenNow();
                if (parts.Length > 1 && parts[1] == "custom") { suite.fieldEditor?.SetNextField(); suite.fieldEditor?.SetNextEndzone(); }
                break;
            case "dashboard":
                // Picking the team above has already shown the dashboard.
                break;
            case "uniforms":
                suite.Select_EditUniforms();
                if (suite.uniformEditor is { } uniforms && parts.Length > 1)
                    uniforms.WhenOpen(() =>
                    {
                        if (parts[1] is "pieces" or "helmet" or "jersey" or "pants" or "fonts") uniforms.Select_EditUniform();
                        if (parts[1] == "helmet") uniforms.ShowHelmetEditorWindow();
                        if (parts[1] == "jersey") uniforms.ShowJerseyEditorWindow();
                        if (parts[1] == "pants") uniforms.ShowPantsEditorWindow();
                        if (parts[1] == "fonts") uniforms.ShowFontEditorWindow();
                    });
                break;
            case "playcalling":
                suite.Select_EditPlaySelection();
                if (parts.Length > 1 && int.TryParse(parts[1], out int section))
                    for (int i = 0; i < section; i++) suite.playSelectionEditor?.SetNextCategory();
                break;
        }
    }

    public static TeamSuiteManager? Open(GUIPrefabManager factory, bool franchiseMode = false)
    {
        // Set before the suite is fetched and shown, because the list's count and lookups read it.
        // Franchise mode starts at the team list, with no panel for creating a team.
        TeamSuiteManager.loadFranchiseModeTeams = franchiseMode;
        var suite = factory.GetInstance_TeamSuite();
        suite?.ShowWindow();
        if (franchiseMode) suite?.ShowSelectTeamToEditWindow();
        else suite?.ShowCreateEditSelctWindow();
        return suite;
    }

    /// <summary>The title's back order: a warning, then the windows in their rows' order (the keyboard, the colour picker, the suite).</summary>
    public static void ReturnToPreviousMenu(GUIPrefabManager factory)
    {
        // While a warning is up it takes the Back, and the windows behind it are not asked.
        if (WarningWindowManager.IsVisible()) WarningWindowManager.ReturnToPreviousMenu();
        else factory.ReturnToPreviousMenu(BackTurn.TitleBeforeTeamSelect);
    }
}
