/*
 * Opens each listed front-office scene in a headless session without a pad and checks that its
 * button hints use the keyboard style.
 */
using ControllerSupport;
using Korvel.Engine.Hosting;
using Korvel.Engine.Scenes;
using Korvel.FrontOffice.ActivityLog;
using Korvel.FrontOffice.Contracts;
using Korvel.FrontOffice.Draft;
using Korvel.FrontOffice.FreeAgency;
using Korvel.FrontOffice.Progression;
using Korvel.FrontOffice.Scouting;
using Korvel.Input;
using Korvel.Startup;
using Xunit;

namespace Korvel.Tests.FrontOffice;

public class ToolSceneHintsTests
{
    [Theory]
    [InlineData(DraftScene.Name)]
    [InlineData(ScoutingScene.Name)]
    [InlineData(PlayerProgressionScene.Name)]
    [InlineData(PlayerContractsScene.Name)]
    [InlineData(FreeAgencyScene.Name)]
    [InlineData(TeamActivityScene.Name)]
    public void Without_a_pad_the_windows_hints_show_key_caps(string scene)
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(scene);
        session.Step(5);
        // Controller mode is on even with no pad, so this flag alone does not tell which hints are
        // shown; the swapper's current style does.
        Assert.True(ControllerManagerTitle.self!.usingController);
        Assert.Equal(GlyphStyle.Keyboard, ControllerButtonSwapper.instance!.CurrentStyle);
    }
}
