using ControllerSupport;
using Korvel.Engine.Input;
using Korvel.Input;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayCalling.InMatch;
using Korvel.PlayLibrary;
using Korvel.Startup;
using Rig = Korvel.Tests.PlayCalling.InMatch.PreSnapRig;

namespace Korvel.Tests.PlayCalling.InMatch;

/// <summary>Two users on two pads at the line: each pad's A works its own user's side, the snap for the offense and the switch for the defense, kept for the next play.</summary>
public sealed class TwoUserPreSnapTests
{
    private const int UserOnePad = 0, UserTwoPad = 1;

    private static void PadTap(Rig rig, int pad, GamepadButton button)
    {
        rig.Input.ButtonDown(pad, button);
        rig.F.Session.Step();
        rig.Input.ButtonUp(pad, button);
        rig.F.Session.Step(2);
    }

    /// <summary>A two-user match with user two's window at his home panel and one pad for each user.</summary>
    private static Rig TwoUsers(bool userOneOnOffense)
    {
        var rig = new Rig(userOneOnOffense);
        PersistentData.SetGameMode(GameMode.PlayerVsPlayer);
        // Set up as a one-user match, the computer would snap for user one's opponent.
        PlayersManager.instance!.StopAISnapBallCoroutine();
        var second = PrePlayWindowTemplate.Create("Pre-Play P2", secondUser: true);
        second.Init(Player.Two);
        GUI_PrePlayWindow.prePlayWindowP2 = second;
        second.ShowHomeWindow();
        rig.Window.ShowHomeWindow();
        foreach (int pad in new[] { UserOnePad, UserTwoPad })
        {
            rig.Input.ConnectPad(pad, "Xbox One Controller");
            rig.F.Session.Step();
            // The stick's click wakes the pad as its user's; at the line it asks for nothing else.
            PadTap(rig, pad, GamepadButton.LeftStickButton);
        }
        Assert.True(UserManager.IsControllerAttached(Player.Two), "the second pad is user two's");
        Assert.True(rig.F.Session.StepUntil(() => rig.F.Match.IsSnapAllowed(), 600), "the squads were set for the snap");
        return rig;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_users_A_snaps_his_own_offense_and_switches_his_own_defender(bool userOneOnOffense)
    {
        using var rig = TwoUsers(userOneOnOffense);
        var squads = PlayersManager.instance!;
        int defensePad = userOneOnOffense ? UserTwoPad : UserOnePad, offensePad = userOneOnOffense ? UserOnePad : UserTwoPad;
        int userOneBefore = squads.userPlayerIndex, userTwoBefore = squads.userPlayerIndexP2;

        PadTap(rig, defensePad, GamepadButton.Action1);
        PadTap(rig, defensePad, GamepadButton.Action1);

        Assert.False(Game.IsPlayActive, "the defense's A does not snap");
        static int TwoOn(int slot) => MobileControllerManager.NextDefensiveSlot(MobileControllerManager.NextDefensiveSlot(slot));
        Assert.Equal(userOneOnOffense ? userOneBefore : TwoOn(userOneBefore), squads.userPlayerIndex);
        Assert.Equal(userOneOnOffense ? TwoOn(userTwoBefore) : userTwoBefore, squads.userPlayerIndexP2);

        int defender = userOneOnOffense ? squads.userPlayerIndexP2 : squads.userPlayerIndex;
        PadTap(rig, offensePad, GamepadButton.Action1);

        Assert.True(Game.IsPlayActive, "the offense's A snaps");
        // The defense's user gets the defender he switched to back at the next play.
        Assert.Equal(defender, userOneOnOffense ? squads.savedDefPlayerP2 : squads.savedDefPlayer);
    }
}
