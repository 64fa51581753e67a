using Korvel.Engine.Content;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.PlayLibrary;
using Korvel.Saving;
using Korvel.Startup;
using Korvel.Startup.Catalogues;
using Korvel.TeamSuite;
using Korvel.UI.Windows;

namespace Korvel.Tests.TeamSuite;

/// <summary>The team suite as the main menu opens it, on the shipped content, with a built-in team chosen for editing.</summary>
internal static class TeamSuiteRig
{
    public static (GUIPrefabManager Factory, TeamSuiteManager Suite) OpenOnTeam(HeadlessSession session, string teamId)
    {
        var factory = WindowRig.Build();
        new GameObject("Saves").AddComponent<SavedGameManager>();
        Korvel.Tests.Startup.PersistentDataTests.Make(d => d.UseCatalogues(CatalogueLibrary.LoadFolder(ContentStore.ContentRoot)));
        new GameObject("Assets").AddComponent<AssetManager>();
        new GameObject("Plays").AddComponent<Plays>();
        session.Step();
        var suite = TeamSuiteScene.Open(factory)!;
        session.Step(5);
        suite.Select_EditExistingTeam();
        suite.SelectTeamForEditing(teamId);
        return (factory, suite);
    }
}
