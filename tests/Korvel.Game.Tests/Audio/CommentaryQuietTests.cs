/*
 * Checks that CommentaryManager.IsDisabled silences the announcer while the speed harness runs or
 * a lab is open, and lifts the silence afterwards. No step is taken between a change and the next
 * question, so the answer must follow the session's present state.
 */
using Korvel.AI;
using Korvel.Audio;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Match;
using Korvel.Presentation;

namespace Korvel.Tests.Audio;

public sealed class CommentaryQuietTests
{
    private sealed class AnyLab : IPlayerLab;

    [Fact]
    public void The_announcer_is_quiet_while_the_speed_harness_runs_and_speaks_again_once_it_stops()
    {
        using var session = new HeadlessSession();
        var harness = new GameObject("Match").AddComponent<SpeedSimulationManager>();
        // Adding the harness is not enough; only its IsRunning flag silences the announcer.
        Assert.False(CommentaryManager.IsDisabled(MatchSession.Running));
        harness.IsRunning = true;
        Assert.True(CommentaryManager.IsDisabled(MatchSession.Running));
        harness.IsRunning = false;
        Assert.False(CommentaryManager.IsDisabled(MatchSession.Running));
    }

    [Fact]
    public void The_announcer_is_quiet_in_a_lab_and_only_while_the_lab_is_open()
    {
        using var session = new HeadlessSession();
        MatchSession.Begin(MatchSessionKind.Lab).Lab = new AnyLab();
        Assert.True(CommentaryManager.IsDisabled(MatchSession.Running));
        // Beginning a plain session replaces the lab's, and the new one has no Lab.
        MatchSession.Begin();
        Assert.False(CommentaryManager.IsDisabled(MatchSession.Running));
    }
}
