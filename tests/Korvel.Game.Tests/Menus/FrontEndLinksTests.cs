using Korvel.Engine.Input;
using Korvel.Franchise.Hub;
using Korvel.Menus;

namespace Korvel.Tests.Menus;

/// <summary>The title joins the franchise and the team suite to the main menu, and Back comes home from them.</summary>
public class FrontEndLinksTests
{
    [Fact]
    public void The_main_menu_opens_the_franchise_files_and_the_team_suite_and_back_returns_to_it()
    {
        using var rig = new TitleRig();
        rig.StepUntil(() => rig.Title.StartupStage >= 8);
        Assert.NotNull(FranchiseManager.self);
        Assert.NotNull(MainMenuManager.OpenFranchise);
        Assert.True(rig.Menu.teamSuite_Btn!.Interactable);
        Assert.True(rig.Menu.franchiseMode_Btn!.Interactable);

        MainMenuManager.OpenTeamSuite!();
        rig.Session.Step(20);
        var suite = rig.Factory.GetInstance_TeamSuite()!;
        Assert.True(suite.IsCreateEditSelectWindowVisible());
        rig.Tap(KeyCode.Escape, 30);
        Assert.False(rig.Factory.DoesInstanceExist_TeamSuite());
        Assert.True(rig.Menu.IsVisible());

        rig.Menu.SelectFranchiseMode();
        rig.Session.Step(20);
        Assert.True(rig.Factory.GetInstance_FranchiseFileSelect()!.IsVisible());
        // The files draw their own hints; the title's bar with its QUIT would cover them.
        Assert.False(rig.Bar.IsVisible());
        rig.StepUntil(() => !rig.Menu.IsVisible());
        rig.Tap(KeyCode.Escape, 30);
        Assert.True(rig.Menu.IsVisible());
        Assert.True(rig.Bar.IsVisible());
        Assert.True(rig.Bar.IsQuitButtonVisible());
    }

    [Fact]
    public void Skipped_mod_files_are_mentioned_once_when_the_title_starts()
    {
        using var rig = new TitleRig(beforeLoad: () =>
        {
            var broken = Path.Combine(Korvel.Engine.Platform.Application.ModsPath, "Team Mods", "BROKEN");
            Directory.CreateDirectory(broken);
            new Korvel.Engine.Core.GameObject("Assets").AddComponent<Korvel.Startup.AssetManager>();
            Korvel.Mods.ModManager.ApplySetting(useModAssets: true);
        });
        rig.StepUntil(() => rig.Title.StartupStage >= 8);
        Assert.True(Korvel.UI.Warning.WarningWindowManager.IsVisible());
        Assert.True(Korvel.Mods.ModManager.self!.skipNoticeShown);
    }
}
