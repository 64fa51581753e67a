/*
 * Plays a seeded match without a display and checks that the drive popup shows the number of plays
 * the match itself has counted. The presentation is attached through the scene's Building event,
 * then a stepping predicate samples the popup shortly after each clean-up until six drive panels
 * have been seen.
 */
using Korvel.Engine.Hosting;
using Korvel.Engine.Scenes;
using Korvel.Match;
using Korvel.Presentation;
using Korvel.Startup;

namespace Korvel.Tests.Presentation;

/// <summary>The windows between plays follow the match's clean-up and snap as the match reports them.</summary>
public sealed class BetweenPlaysTests
{
    [Fact]
    public void After_each_clean_up_the_drive_popup_holds_the_drive_so_far()
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        MatchRunner.Output = new StringWriter();
        Assert.True(MatchFlags.TryTake(new List<string> { "--quarter-length", "3", "--seed", "5" }, out _));
        static void Attach(Korvel.Engine.Core.GameObject go, MatchManager m) => MatchPresentation.Attach(go, m);
        // The event is static, so the handler is removed in the finally block; otherwise later
        // scene loads would attach to it too.
        GameScene.Building += Attach;
        try { SceneManager.LoadScene(GameScene.Name); }
        finally { GameScene.Building -= Attach; }
        var match = MatchManager.instance!;
        var popup = GUIManager.instance!.popupStats!;
        int cleanUps = 0, framesSince = -1;
        match.PlayCleanedUp += () => framesSince = 0;
        var seen = new List<(string shown, string drive)>();
        Assert.True(session.StepUntil(() =>
        {
            // -1 means no clean-up is pending. The event sets 0, the first check makes it 1 and
            // waits, and the second makes it 2 and samples, which gives the popup time to draw.
            if (framesSince < 0 || ++framesSince < 2) return false;
            framesSince = -1;
            if (match.gameIsOver) return false;
            // Each clean-up draws its panel; only the drive panel's figures are checked here.
            if (popup.popWindowChoice != PopupWindow.DRIVE) return false;
            seen.Add((popup.driveStats_Plays_Txt!.Value, MatchTexts.Number(match.Stats.currentDrivePlays)));
            return ++cleanUps == 6;
        }, 120_000), "six clean-ups that showed the drive");
        Assert.All(seen, s => Assert.Equal(s.drive, s.shown));
        Assert.Contains(seen, s => s.drive != "0");
    }
}
