/*
 * Checks that the windows along the bottom of the match screen do not cover the score clock, and
 * that the pre-snap bar gives way to the pause window. The layout test builds the windows without
 * a match and compares their world rectangles by name, first with the playbook up and then with
 * the pre-snap bar shown. The pause test uses a whole match fixture and follows the enabled state
 * of the bar's canvas.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.UI;
using Korvel.Match.KickMeter;
using Korvel.PlayCalling.InMatch;
using Korvel.Presentation;

namespace Korvel.Tests.Presentation;

/// <summary>The windows that share the match screen's bottom edge leave the score clock's bar in sight.</summary>
public sealed class MatchScreenLayoutTests
{
    /// <summary>
    /// The search includes inactive children and takes the first match by name; a name that is not
    /// there throws and so fails the test.
    /// </summary>
    private static Rect RectOf(GameObject root, string name) =>
        root.GetComponentsInChildren<RectTransform>(true).First(r => r.GameObject.Name == name).WorldRect;

    /// <summary>
    /// The comparisons are strict, so edges that only touch do not overlap: spans of 0 to 100 and
    /// 100 to 200 are clear of each other.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;

    [Fact]
    public void The_score_clock_and_their_last_play_stay_in_sight_beside_the_pre_snap_bar_the_playbook_and_the_kick_meter()
    {
        using var session = new HeadlessSession();
        var canvas = UiBuild.NewCanvas("Match Windows", new System.Numerics.Vector2(1920f, 1080f));
        var clock = ScoreclockManager.Build(canvas.RectTransform);
        var playbook = PlaybookWindowTemplate.Create("Playbook");
        var preSnap = PrePlayWindowTemplate.Create("Pre-Play", secondUser: false);
        var kickMeter = new GameObject("Kick Meter").AddComponent<KickMeterWindow>();
        session.Step();
        var lastPlay = GUI_PreviousPlayWindow.Build(canvas.RectTransform, Korvel.PlayLibrary.Player.One);
        session.Step();
        // While the play is called the pre-snap bar is down and the clock in its place along the bottom.
        var playbookPanel = RectOf(playbook.GameObject, "Panel");
        Assert.False(Overlap(RectOf(clock.GameObject, "Bar"), playbookPanel), "playbook");
        // The opponent's last play is up beside the play call, whole and on the screen.
        var lastPlayCard = RectOf(lastPlay.GameObject, "Card");
        Assert.False(Overlap(lastPlayCard, playbookPanel), "their last play");
        Assert.True(lastPlayCard.YMin >= 0f && lastPlayCard.YMax <= 1080f, "their last play on the screen");

        GUI_PrePlayWindow.prePlayWindow = preSnap;
        preSnap.ShowWindow();
        session.Step();
        // The clock's rectangle is read afresh, because showing the pre-snap bar makes the clock
        // move up and the earlier position no longer holds.
        var risen = RectOf(clock.GameObject, "Bar");
        Assert.False(Overlap(risen, preSnap.bar_GO!.GetComponent<RectTransform>()!.WorldRect), "pre-snap bar");
        Assert.False(Overlap(risen, RectOf(kickMeter.GameObject, "Window")), "kick meter");
    }

    [Fact]
    public void The_pre_snap_bar_steps_aside_under_the_pause_veil_and_comes_back_after_it()
    {
        using var f = new PresentationFixture(Korvel.Match.GameMode.PlayerVsAI);
        f.Session.Step(2);
        f.Hub.CloseOpeningWindowsForShow();
        var bar = PrePlayWindowTemplate.Create("Pre-Play", secondUser: false);
        bar.ShowWindow();
        f.Session.Step();
        Assert.True(bar.mainWindow_Canvas!.Enabled);

        f.Hub.pauseWindow!.ShowWindow();
        f.Session.Step(2);
        Assert.True(f.Hub.IsParentPauseWindowVisible());
        // Pausing switches off only the canvas that draws the bar; the test never hides the bar
        // itself, so it can return without being shown again.
        Assert.False(bar.mainWindow_Canvas.Enabled);

        f.Hub.pauseWindow.ResumeGame();
        f.StepUntil(() => !f.Hub.IsParentPauseWindowVisible(), 120, "the veil lifted");
        // One more frame runs after the veil has gone, so that the bar can notice and enable its
        // canvas again.
        f.Session.Step();
        Assert.True(bar.mainWindow_Canvas.Enabled);
    }
}
