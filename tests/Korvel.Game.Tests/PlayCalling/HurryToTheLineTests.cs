using System.Numerics;
using Korvel.Engine.Input;
using Korvel.Input;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayModel;
using Korvel.Startup;

namespace Korvel.Tests.PlayCalling;

/// <summary>Holding the snap before the snap hurries the offense from the huddle to the line.</summary>
public sealed class HurryToTheLineTests
{
    // Controls players, player one on offense, player two on offense, user one's Action1, user two's, space, left mouse.
    [Theory]
    [InlineData(true, true, false, true, false, false, false, true)]
    [InlineData(true, true, false, false, false, true, false, true)]
    [InlineData(true, false, false, false, false, false, true, true)]
    [InlineData(true, false, true, false, true, false, false, true)]
    [InlineData(true, false, false, true, false, false, false, false)]
    [InlineData(true, true, false, false, true, false, false, false)]
    [InlineData(false, true, false, true, false, true, true, false)]
    public void The_snap_held_by_a_user_whose_side_has_the_ball_or_space_or_the_mouse_hurries(bool controls, bool oneOnOffense, bool twoOnOffense,
        bool actionOne, bool actionTwo, bool space, bool mouse, bool hurries) =>
        Assert.Equal(hurries, PlayersManager.HurriesToTheLine(controls, oneOnOffense, twoOnOffense, actionOne, actionTwo, space, mouse));

    /// <summary>Yards the offense's players walk toward their spots in the first second after the set-up.</summary>
    private static float WalkedInASecond(bool holdSnap)
    {
        using var f = new SquadsFixture();
        var input = InputSystem.UseScript();
        InputRig.Build();
        PersistentData.SetGameMode(GameMode.PlayerVsAI);
        f.Spot(24f);
        f.Plays.SetupPlay(f.Library.GetPlayCategory_InsideRun(true)[0], (PlayDataDef)f.Library.fourThreePlays_Under.GetPlay(0)!, false, false, 0);
        // Eight yards short of their spots: a walk, unless they are hurried.
        var offense = f.Squads.curUserScriptRef;
        foreach (var p in offense) p.trans.Position = p.target - new Vector3(0f, 0f, 8f * FieldManager.ONE_YARD);
        var start = offense.Select(p => p.trans.Position).ToArray();
        if (holdSnap) input.KeyDown(KeyCode.Return);
        Korvel.Tests.Match.MatchFixture.StepFixed(f.Session, 50);
        Assert.Equal(holdSnap, f.Squads.runningToLineOfScrimmage);
        return offense.Select((p, i) => Vector3.Distance(start[i], p.trans.Position)).Average() / FieldManager.ONE_YARD;
    }

    [Fact]
    public void Holding_the_snap_key_before_the_snap_walks_the_offense_up_faster()
    {
        float walked = WalkedInASecond(holdSnap: false), hurried = WalkedInASecond(holdSnap: true);
        Assert.True(hurried > walked * 1.3f, $"walked {walked:0.0} yards, hurried {hurried:0.0}");
    }
}
