using ControllerSupport;
using Korvel.Engine.Input;
using Korvel.Input;
using Korvel.Match;
using Korvel.Startup;
using Korvel.UI.Theme;

namespace Korvel.Tests.Presentation;

/// <summary>The match's players' statistics window: its hint row's glyphs name the keys that work it.</summary>
public sealed class PlayerStatsHintsTests
{
    [Theory]
    [InlineData("CATEGORY", "bumpBoth", "LeftBumper")]
    [InlineData("CATEGORY", "bumpBoth", "RightBumper")]
    [InlineData("TEAM", "triggerBoth", "LeftTrigger")]
    [InlineData("TEAM", "triggerBoth", "RightTrigger")]
    public void A_hints_keys_work_the_window(string hint, string glyphName, string action)
    {
        using var f = new PresentationFixture(GameMode.PlayerVsAI);
        var script = InputSystem.UseScript();
        InputRig.Build();
        f.Session.Step(2);
        var window = f.Hub.playerStatsWindow!;
        window.ShowWindow();
        f.Session.Step(2);
        var glyph = window.matchKeys_GO!.Transform.Find(hint + " Hint")!.GameObject.GetComponentInChildren<GlyphImage>(true)!;
        Assert.Equal(glyphName, glyph.glyph);
        var (category, userTeam) = (window.statCategory, window.showingUserTeam);

        var key = UserActions.KeyboardKeyOf(action);
        script.KeyDown(key);
        f.Session.Step();
        script.KeyUp(key);
        f.Session.Step(2);

        if (hint == "CATEGORY") Assert.NotEqual(category, window.statCategory);
        else Assert.NotEqual(userTeam, window.showingUserTeam);
    }
}
