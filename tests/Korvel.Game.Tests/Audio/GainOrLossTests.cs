/*
 * Places a ball carrier a signed number of yards from the ball's spot and checks the answer of
 * DetermineGainOrLoss: 1 past the spot, -1 on or short of it, 0 with no holder or after a
 * turnover. Each distance is tried in both field directions, so the sign has to follow the offense
 * and not the field's axis.
 */
using System.Numerics;
using Korvel.Audio;
using Korvel.Engine.Core;
using Korvel.Match;
using Korvel.PlayModel;
using Korvel.Tests.AI;

namespace Korvel.Tests.Audio;

/// <summary>Whether the ball carrier stands past the ball's spot, read the way the offense goes.</summary>
public sealed class GainOrLossTests
{
    public enum Holder { None, Offense, TurnoverDefender }

    [Theory]
    [InlineData(Holder.Offense, true, 2f, 1)]
    [InlineData(Holder.Offense, true, -2f, -1)]
    [InlineData(Holder.Offense, false, 2f, 1)]
    [InlineData(Holder.Offense, false, -2f, -1)]
    // On the spot is no gain.
    [InlineData(Holder.Offense, true, 0f, -1)]
    [InlineData(Holder.None, true, 2f, 0)]
    [InlineData(Holder.TurnoverDefender, true, 2f, 0)]
    public void The_carrier_past_the_spot_is_a_gain_short_of_it_a_loss_and_a_turnover_neither(Holder holder, bool north, float yardsPastSpot, int expected)
    {
        using var f = new DefenseFixture(PlayType.Run, PlayTypeSpecific.NormalRun);
        if (!north) f.Scene.Field.FlipFieldDirection();
        int dir = north ? 1 : -1;
        var carrier = holder == Holder.TurnoverDefender ? f.Defense[3] : f.Offense[6];
        // Going south, 2 yards past the spot is BallOn minus 2 * Y, which still has to count as a
        // gain.
        carrier.trans.Position = new Vector3(0f, 0f, DefenseFixture.BallOn + yardsPastSpot * DefenseFixture.Y * dir);
        if (holder != Holder.None) f.GiveBall(carrier);
        f.Match.turnover = holder == Holder.TurnoverDefender;
        var commentary = new GameObject("Booth").AddComponent<CommentaryManager>();

        Assert.Equal(expected, commentary.DetermineGainOrLoss());
    }
}
