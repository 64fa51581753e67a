/*
 * Takes one foul through the penalty window of a spectated match and checks what the announcer has
 * queued at each stage. The foul is set and the setup's lines are cleared, then BeginDecision must
 * queue the call of the penalty alone, and the acceptance or decline may follow only once the
 * window has closed. Said gives the test its view of the queue.
 */
using Korvel.Audio;
using Korvel.Engine.Core;
using Korvel.Match;
using Korvel.Startup;
using Korvel.Tests.Presentation;

namespace Korvel.Tests.Audio;

/// <summary>The announcer voices the flag's penalty as the penalty window opens, then the acceptance or the decline.</summary>
public sealed class PenaltyCallTests
{
    /// <summary>Every line the queue holds or is saying, as the key of its clip.</summary>
    private static List<string> Said(CommentaryManager queue)
    {
        var lines = queue.announcerQueue!.Select(s => s.path).ToList();
        // The active segment counts only while the queue is playing, and goes first because it is
        // heard ahead of the waiting lines.
        if (queue.isPlaying && queue.activeAudioSegment is { } active) lines.Insert(0, active.path);
        return lines;
    }

    [Theory]
    [InlineData("holding", "announceraudio/PENALTY/OFFENSIVE_HOLDING/")]
    [InlineData("offsides", "announceraudio/PENALTY/OFFSIDES/")]
    public void The_penalty_window_has_the_announcer_call_the_penalty_and_the_decision(string foul, string called)
    {
        using var f = new PresentationFixture(GameMode.Spectate, withPenalties: true);
        AudioDownloadManager.EnsureExists().SetAs(true);
        var booth = new GameObject("Booth");
        booth.AddComponent<AudioManager>();
        var queue = booth.AddComponent<CommentaryManager>();
        queue.audioSource = booth.AddComponent<Engine.Audio.AudioSource>();
        var announcer = booth.AddComponent<AnnouncerAudio>();
        queue.announcer = announcer;
        // The delay is far longer than the time the test steps through, which keeps the intro from
        // falling due among the checked lines.
        queue.introDelaySeconds = 1000f;
        queue.Init();
        announcer.commentary = queue;
        f.Session.Step(2);
        var penalties = f.Match.GetComponent<PenaltyManager>()!;
        f.Match.SetCurrentMatchState(MatchState.UserOnOffense);
        f.Match.SaveMatchStateBeforePlay();
        var offense = PersistentData.userTeamData!.TeamID;
        var defense = PersistentData.compTeamData!.TeamID;
        // Holding is charged to the offense and offsides to the defense, so the two rows put the
        // foul on opposite teams.
        penalties.SetPenaltyOnPlay(foul == "holding" ? Penalty.OffensiveHolding(offense, null) : Penalty.Offsides(defense, null));
        queue.ClearQueue();
        // The AI is asked before the window opens, so the test knows which line to expect without
        // fixing the outcome. This relies on the window's own answer being the same.
        bool accepted = penalties.DecidePenaltyForAI(penalties.DecidingTeamID());

        penalties.BeginDecision();
        Assert.Contains(Said(queue), s => s.StartsWith(called, StringComparison.Ordinal));
        Assert.DoesNotContain(Said(queue), s => s.StartsWith("announceraudio/PENALTY/ACCEPT/", StringComparison.Ordinal) || s.StartsWith("announceraudio/PENALTY/DECLINE/", StringComparison.Ordinal));

        f.StepUntil(() => !penalties.WindowOpen, what: "the answer");
        string decision = accepted ? "announceraudio/PENALTY/ACCEPT/" : "announceraudio/PENALTY/DECLINE/";
        Assert.Contains(Said(queue), s => s.StartsWith(decision, StringComparison.Ordinal));
    }
}
