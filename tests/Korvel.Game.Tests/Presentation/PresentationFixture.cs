using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Match;
using Korvel.Presentation;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.Tests.Match;
using Korvel.Tests.Startup;

namespace Korvel.Tests.Presentation;

/// <summary>The match's managers with the window hub attached, two built-in teams and no squads; nothing runs until frames are stepped.</summary>
public sealed class PresentationFixture : IDisposable
{
    public readonly HeadlessSession Session = new();
    public readonly MatchManager Match;
    public readonly GUIManager Hub;

    private static TeamData? home, away;

    /// <summary>With <paramref name="withPenalties"/> the match's penalty rules are on it too, answered by the penalty window.</summary>
    public PresentationFixture(GameMode mode = GameMode.Spectate, bool userIsHome = true, Action? setUp = null, bool withPenalties = false)
    {
        PersistentDataTests.Make(data => data.startFromGameScene_UserTeamID = "");
        PersistentData.startedFromGameScene = false;
        PersistentData.SetGameMode(mode);
        PersistentData.quarterLength = 1;
        PersistentData.userIsHome = userIsHome;
        home ??= new TeamData("DEFAULT_ATLANTA");
        away ??= new TeamData("DEFAULT_BOSTON");
        PersistentData.userTeamData = userIsHome ? home : away;
        PersistentData.compTeamData = userIsHome ? away : home;
        setUp?.Invoke();

        var go = new GameObject("Match");
        go.SetActive(false);
        go.AddComponent<FieldManager>();
        go.AddComponent<TimeManager>();
        go.AddComponent<MatchStatsManager>();
        go.AddComponent<TimeoutManager>();
        go.AddComponent<PauseGameManager>();
        Match = go.AddComponent<MatchManager>();
        if (withPenalties) go.AddComponent<PenaltyManager>();
        Match.Squads = new ScriptedSquads();
        Match.Ball = new ScriptedBall();
        Hub = MatchPresentation.Attach(go, Match);
        go.SetActive(true);
    }

    public static TeamData Home => PersistentData.GetHomeTeamData()!;

    public static TeamData Away => PersistentData.GetAwayTeamData()!;

    /// <summary>Steps until the condition holds and returns the seconds of game time it took; fails when it never does.</summary>
    public double StepUntil(Func<bool> condition, int maxFrames = 3000, string what = "condition")
    {
        int frames = 0;
        bool reached = Session.StepUntil(() =>
        {
            frames++;
            return condition();
        }, maxFrames);
        if (!reached) throw new Xunit.Sdk.XunitException($"{what} not reached in {maxFrames} frames");
        return frames * HeadlessSession.FrameSeconds;
    }

    public void Dispose() => Session.Dispose();
}
