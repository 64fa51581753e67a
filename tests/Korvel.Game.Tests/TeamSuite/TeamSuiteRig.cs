using Korvel.Engine.Content;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Input;
using Korvel.Menus;
using Korvel.PlayLibrary;
using Korvel.Saving;
using Korvel.Startup;
using Korvel.Startup.Catalogues;
using Korvel.TeamSuite;
using Korvel.Tests.Menus;
using Korvel.UI.Windows;

namespace Korvel.Tests.TeamSuite;

/// <summary>The team suite as the main menu opens it, on the shipped content.</summary>
internal static class TeamSuiteRig
{
    /// <summary>
    /// The suite on its create-or-edit menu. <paramref name="services"/> adds what a test needs beside the usual
    /// services before they start, <paramref name="started"/> runs once they have; the suite then settles
    /// <paramref name="settle"/> frames.
    /// </summary>
    public static (GUIPrefabManager Factory, TeamSuiteManager Suite) Open(HeadlessSession session, Action? services = null, Action? started = null, int settle = 5)
    {
        var factory = WindowRig.Build();
        new GameObject("Saves").AddComponent<SavedGameManager>();
        Korvel.Tests.Startup.PersistentDataTests.Make(d => d.UseCatalogues(CatalogueLibrary.LoadFolder(ContentStore.ContentRoot)));
        new GameObject("Assets").AddComponent<AssetManager>();
        new GameObject("Plays").AddComponent<Plays>();
        services?.Invoke();
        session.Step();
        started?.Invoke();
        var suite = TeamSuiteScene.Open(factory)!;
        session.Step(settle);
        return (factory, suite);
    }

    /// <summary>The suite with a built-in team chosen for editing, its dashboard open.</summary>
    public static (GUIPrefabManager Factory, TeamSuiteManager Suite) OpenOnTeam(HeadlessSession session, string teamId, Action? services = null, Action? started = null)
    {
        var (factory, suite) = Open(session, services, started);
        suite.Select_EditExistingTeam();
        suite.SelectTeamForEditing(teamId);
        return (factory, suite);
    }

    /// <summary>
    /// The suite on a built-in team's dashboard with user one's pad plugged in and pressed once, so the menus read the pad.
    /// </summary>
    public static (GUIPrefabManager Factory, TeamSuiteManager Suite) OpenOnTeamWithPad(HeadlessSession session, ScriptedInput script, string teamId)
    {
        var opened = OpenOnTeam(session, teamId);
        session.Step(20);
        script.ConnectPad(0, "Xbox One Controller");
        session.Step();
        script.ButtonDown(0, GamepadButton.LeftStickButton);
        session.Step();
        script.ButtonUp(0, GamepadButton.LeftStickButton);
        session.Step(2);
        ControllerManagerTitle.self!.usingController = true;
        return opened;
    }

    /// <summary>The suite opened from the real title scene's main menu, a built-in team's dashboard open.</summary>
    public static TeamSuiteManager OpenFromTitleOnTeam(TitleRig rig, string teamId)
    {
        rig.StepUntil(() => rig.Title.StartupStage >= 8);
        MainMenuManager.OpenTeamSuite!();
        rig.Session.Step(20);
        var suite = rig.Factory.GetInstance_TeamSuite()!;
        suite.Select_EditExistingTeam();
        suite.SelectTeamForEditing(teamId);
        rig.Session.Step(20);
        return suite;
    }
}
