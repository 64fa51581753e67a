/*
 * Drives user one's defense in a headless scene where the computer has the ball. The constructor
 * loads the scene and steps until the defense is lined up with a snap pending, so each test starts
 * just before the snap. One test moves the user's defender over the line by hand; the other waits
 * for the snap and switches players with Return.
 */
using System.Numerics;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.Saving;
using Korvel.Startup;

namespace Korvel.Tests.PlayCalling.User;

/// <summary>User one on defense, with the keyboard: before the snap he may not cross the line, during the play he switches to the man nearest the ball.</summary>
public sealed class UserDefenseTests : IDisposable
{
    private readonly HeadlessSession session = new();
    private readonly ScriptedInput keys = InputSystem.UseScript();
    private readonly MatchManager match;
    private readonly PlayersManager squads;

    public UserDefenseTests()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(UserControlScene.DefenseName);
        match = MatchManager.instance!;
        squads = PlayersManager.instance!;
        Assert.True(session.StepUntil(() => Game.IsPlayerOneOnDefense && squads.userPlayerScript is not null && squads.snapBallCoroutine is not null && Game.IsPlayInactive, 2000),
            "user one's defense lined up");
    }

    public void Dispose() => session.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_defender_over_the_line_before_the_snap_is_flagged_at_once_when_encroachment_is_on(bool encroachment)
    {
        // Written for both rows, so neither depends on the setting's default or on what the other
        // row left behind.
        SavedGameManager.self!.gameSettings.Encroachment = encroachment;
        var defender = squads.userPlayerScript!;
        var p = defender.trans.Position;
        // Only Z changes: the defender keeps his place across the field and lands two yards beyond
        // the ball.
        defender.trans.Position = new Vector3(p.X, p.Y, match.ballOn - 2f * FieldManager.ONE_YARD_FORWARD);
        session.Step(2);
        var flagged = PenaltyManager.instance!.penaltyOnPlay;
        // With no flag, the null-conditional gives null, which differs from Encroachment and fails
        // the check instead of throwing.
        if (encroachment) Assert.Equal(PenaltyType.Encroachment, flagged?.type);
        else Assert.Null(flagged);
    }

    [Fact]
    public void Enter_during_the_play_switches_to_the_free_defender_nearest_the_ball()
    {
        Assert.True(session.StepUntil(() => Game.IsPlayActive && squads.ballHolderScript is not null && match.playTimer > 60, 1200), "the computer snapped");
        // He starts on the defender farthest from the ball.
        var holder = squads.ballHolderScript!.trans.Position;
        // Finds the farthest man by a plain search; on equal distances the lower slot stays.
        // Starting there means that a switch has to change the index.
        int farthest = 0;
        for (int i = 1; i < PlayersManager.SquadSize; i++)
            if (Vector3.Distance(squads.curUserScriptRef[i].trans.Position, holder) > Vector3.Distance(squads.curUserScriptRef[farthest].trans.Position, holder)) farthest = i;
        squads.SetUserPlayer(farthest);
        keys.KeyDown(KeyCode.Return);
        session.Step();
        keys.KeyUp(KeyCode.Return);
        var chosen = squads.userPlayerScript!;
        // Read again after the step, because the holder has moved since the farthest defender was
        // picked.
        var ball = squads.ballHolderScript!.trans.Position;
        float distance = Vector3.Distance(chosen.trans.Position, ball);
        // Defenders held in a block are skipped, since the switch goes only to free men. The 0.05
        // allows for the movement between the choice and this measurement.
        foreach (var d in squads.curUserScriptRef)
            if (!d.isEngagedInBlock) Assert.True(distance <= Vector3.Distance(d.trans.Position, ball) + 0.05f, "a nearer free defender was passed over");
        Assert.Equal(squads.curUserScriptRef.IndexOf(chosen), squads.userPlayerIndex);
        // Without this, a key press that did nothing could pass if the other defenders were all
        // engaged in blocks.
        Assert.NotEqual(farthest, squads.userPlayerIndex);
    }
}
