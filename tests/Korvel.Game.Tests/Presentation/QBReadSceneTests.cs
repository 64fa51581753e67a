/*
 * Runs the read scene, where the computer's quarterback faces the user's defense, and checks that
 * he reads his receivers and that the scene freezes time on a read. The constructor loads the
 * scene with scripted input that presses nothing, so the snap and the reads come from the
 * computer. The freeze works through the global time scale, which cleanup has to put back.
 */
using Korvel.AI;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.Presentation;
using Korvel.Startup;

namespace Korvel.Tests.Presentation;

/// <summary>The read tool scene: the computer's quarterback against user one's defense.</summary>
public sealed class QBReadSceneTests : IDisposable
{
    private readonly HeadlessSession session = new();

    public QBReadSceneTests()
    {
        InputSystem.UseScript();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(QBReadScene.Name);
    }

    public void Dispose()
    {
        // The time scale is static and the scene leaves it at 0, so without this reset later tests
        // would run with time stopped.
        Engine.Loop.Time.TimeScale = 1f;
        session.Dispose();
    }

    [Fact]
    public void TheComputersQuarterbackReadsHisReceiversHimselfAndTheSceneHoldsOnHisFirstRead()
    {
        var squads = PlayersManager.instance!;
        Assert.True(session.StepUntil(() => Game.IsPlayActive && squads.ballHolderScript == Game.OffensiveQB, 2000), "the computer snapped to its quarterback");
        var qb = Game.OffensiveQB;
        Assert.False(qb.IsControlledByUser(), "a one-user match gives user two nobody");

        // Stops at whichever comes first, the hold or a throw. The result is not asserted here, so
        // a throw before the hold fails on the next check with its own message.
        session.StepUntil(() => Engine.Loop.Time.TimeScale == 0f || squads.throwStarted, 400);
        Assert.True(Engine.Loop.Time.TimeScale == 0f, "the scene holds");
        Assert.False(qb.IsInDrop());
        // At least one receiver must have a score above the not-a-read value, which shows that the
        // hold came with a real read behind it.
        Assert.Contains(MatchSession.Current.Players.receiverScore, score => score > PassReads.NotARead);
    }
}
