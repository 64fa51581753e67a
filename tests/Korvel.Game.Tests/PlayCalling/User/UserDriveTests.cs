using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.Startup;
using Xunit.Abstractions;

namespace Korvel.Tests.PlayCalling.User;

public sealed class UserDriveTests
{
    private readonly ITestOutputHelper output;

    public UserDriveTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void Explore_run()
    {
        using var session = new HeadlessSession();
        var script = InputSystem.UseScript();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(UserControlScene.RunName);
        var match = MatchManager.instance!;
        Assert.True(session.StepUntil(() => match.IsSnapAllowed() && Game.IsPlayerOneOnOffense && Game.IsRun, 2000), "snap allowed");
        output.WriteLine($"set up at {match.ballOn}, play {match.play.savedOffPlay!.GetPlayName()}");
        script.KeyDown(KeyCode.Space);
        session.Step();
        script.KeyUp(KeyCode.Space);
        session.Step();
        output.WriteLine($"active {Game.IsPlayActive}");
        script.KeyDown(KeyCode.W);
        script.KeyDown(KeyCode.Space);
        int f = 0;
        session.StepUntil(() =>
        {
            if (++f % 20 == 0) output.WriteLine($"f{f} t{match.playTimer} holder {PlayersManager.instance!.ballHolderScript?.indexInFormation} user {PlayersManager.instance.userPlayerIndex} at {PlayersManager.instance.userPlayerScript?.trans.Position} sprint {PlayersManager.instance.userSprint}");
            return Game.IsPlayOver;
        }, 1200);
        output.WriteLine($"over {Game.IsPlayOver} {match.play.playEndType} gained {match.lastPlayYardsGained}");
    }
}
