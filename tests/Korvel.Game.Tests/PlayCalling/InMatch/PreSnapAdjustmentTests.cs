/*
 * Checks the rules behind pre-snap adjustments as plain tables: hot route labels and blocks,
 * defensive zones and blitz holes, line and backfield shifts, and the computer's use of motion.
 * The methods under test are static and get what they need as arguments, so no scene, window or
 * session is built here. A row holds the inputs and the expected answer, and many rows sit right
 * at a limit, so moving a threshold shows up as a failing row.
 */
using System.Numerics;
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Input;
using Korvel.Match;
using Korvel.PlayCalling.InMatch;
using Korvel.PlayModel;
using Korvel.Teams;
using Korvel.Tests.PlayCalling;
using DShift = Korvel.PlayCalling.InMatch.DefensiveShiftsManager.Shift;
using Korvel.Tests.Support;

namespace Korvel.Tests.PlayCalling.InMatch;

[RunsInParallel]
public class PreSnapAdjustmentTests
{
    private const float Yard = FieldManager.ONE_YARD;

    // ---- the tables ----

    [Theory]
    [InlineData(-1f, "OUT", "IN", "CORNER", "POST")]
    [InlineData(0f, "OUT", "IN", "CORNER", "POST")]
    [InlineData(0.5f, "IN", "OUT", "POST", "CORNER")]
    public void Hot_route_labels_read_from_the_receivers_side_and_pick_the_route_they_name(float startX, string box0, string box2, string box3, string box5)
    {
        // LabelsFor writes into an array the caller provides, which needs room for all Choices
        // boxes.
        var labels = new string[HotRouteManager.Choices];
        HotRouteManager.LabelsFor(startX, labels);
        // Only boxes 0, 2, 3 and 5 swap with the side; HITCH, FLY and BLOCK stay put. A receiver
        // at exactly 0 is read like one on the negative side.
        Assert.Equal(new[] { box0, "HITCH", box2, box3, "FLY", box5, "BLOCK" }, labels);
        // Labels and routes are worked out separately, so this ties them together: at 0.5 box 0
        // reads IN, and the route index for box 0 must lead to the name IN too.
        for (int box = 0; box < HotRouteManager.Choices; box++)
            Assert.Equal(labels[box], HotRouteManager.hotRouteNames[HotRouteManager.RouteIndexFor(box, startX)]);
    }

    /// <summary>
    /// On a pass the answer depends on position, then on whether the quarterback is under center
    /// and on the distance off the hash: a back in the gun changes route somewhere between 0.1 and
    /// 0.5. A wide receiver, or a back on a run, falls through to C_PassBlock.
    /// </summary>
    [Theory]
    [InlineData(true, Position.RB, true, 1f, "RB_Singleback_PassBlockRight")]
    [InlineData(true, Position.RB, false, 0.1f, "RB_Singleback_PassBlockRight")]
    [InlineData(true, Position.RB, false, 0.5f, "RB_Shotgun_PassBlockForward")]
    [InlineData(true, Position.FB, true, 0f, "FB_IForm_PassBlockRight")]
    [InlineData(true, Position.FB, true, 1f, "FB_OffsetIForm_PassBlock")]
    [InlineData(true, Position.FB, false, 0f, "RB_Shotgun_PassBlockForward")]
    [InlineData(true, Position.TE, false, 2f, "TE_PassBlock")]
    [InlineData(true, Position.WR, false, 3f, "C_PassBlock")]
    [InlineData(false, Position.RB, true, 0f, "C_PassBlock")]
    public void Block_takes_the_backs_and_tight_ends_own_pass_block_on_a_pass_only(bool pass, Position position, bool underCenter, float offHash, string route) =>
        Assert.Equal(route, HotRouteManager.BlockRouteFor(pass, position, underCenter, offHash));

    /// <summary>
    /// The middle band is not symmetric: 1 still belongs to it and 1.01 does not, while -1 is
    /// already outside. Blitz holes in these rows are odd for negative offsets and even from 0
    /// upward, with numbers growing outward: -0.75 gives hole 1, -3.5 hole 7 and 4.5 hole 10.
    /// </summary>
    [Theory]
    [InlineData(0f, "DeepZone1of3", "MidZone2of3", "MidZone1of3", "BlitzHole0")]
    [InlineData(1f, "DeepZone1of3", "MidZone2of3", "MidZone1of3", "BlitzHole2")]
    [InlineData(1.01f, "DeepZone4of4", "MidZone3of3", "FlatZoneRight", "BlitzHole4")]
    [InlineData(-0.75f, "DeepZone1of3", "MidZone2of3", "MidZone1of3", "BlitzHole1")]
    [InlineData(-1f, "DeepZone1of4", "MidZone1of3", "FlatZoneLeft", "BlitzHole3")]
    [InlineData(-3.5f, "DeepZone1of4", "MidZone1of3", "FlatZoneLeft", "BlitzHole7")]
    [InlineData(-4.5f, "DeepZone1of4", "MidZone1of3", "FlatZoneLeft", "BlitzHole9")]
    [InlineData(4.5f, "DeepZone4of4", "MidZone3of3", "FlatZoneRight", "BlitzHole10")]
    public void Defensive_zones_and_blitz_holes_follow_the_lateral_offset(float d, string deep, string mid, string flat, string blitz)
    {
        Assert.Equal(deep, DefensiveHotRoutes.ZoneRouteFor(DefensiveHotRoutes.DeepZone, d));
        Assert.Equal(mid, DefensiveHotRoutes.ZoneRouteFor(DefensiveHotRoutes.MiddleZone, d));
        Assert.Equal(flat, DefensiveHotRoutes.ZoneRouteFor(DefensiveHotRoutes.FlatZone, d));
        Assert.Equal(blitz, DefensiveHotRoutes.BlitzRouteFor(d));
    }

    // Each entry: animation and time, "-" for a player who stays.
    [Theory]
    [InlineData(DShift.DLs_Scatter, 3, "1/0.4 - 2/0.4")]
    [InlineData(DShift.DLs_Scatter, 4, "1/0.4 1/0.2 2/0.2 2/0.4")]
    [InlineData(DShift.DLs_Scatter, 5, "1/0.4 1/0.2 - 2/0.2 2/0.4")]
    [InlineData(DShift.DLs_Scatter, 6, "1/0.4 1/0.2 1/0.01 2/0.01 2/0.2 2/0.4")]
    [InlineData(DShift.DLs_Pinch, 4, "2/0.2 2/0.1 1/0.1 1/0.2")]
    [InlineData(DShift.DLs_Pinch, 6, "2/0.2 2/0.1 2/0.01 1/0.01 1/0.1 1/0.2")]
    [InlineData(DShift.DLs_Scatter, 2, "- -")]
    [InlineData(DShift.DLs_Pinch, 7, "- - - - - - -")]
    [InlineData(DShift.LBs_Scatter, 2, "3/0.4 4/0.4")]
    [InlineData(DShift.LBs_Pinch, 3, "4/0.4 - 3/0.4")]
    [InlineData(DShift.LBs_Pinch, 4, "4/0.4 4/0.2 3/0.2 3/0.4")]
    [InlineData(DShift.LBs_Scatter, 5, "- - - - -")]
    [InlineData(DShift.DLs_ShiftRight, 1, "2/0.4")]
    [InlineData(DShift.DBs_ShiftLeft, 2, "3/0.4 3/0.4")]
    [InlineData(DShift.DBs_Drop, 2, "5/0.8 5/0.8")]
    [InlineData(DShift.DBs_Press, 1, "6/0.4")]
    public void Shift_steps_by_group_size(DShift shift, int count, string steps)
    {
        var shown = new string[count];
        // StepFor returns null for a player who stays, including the whole group when its size has
        // no pattern, such as two linemen scattering. In a scatter of five only index 2, the
        // middle man, stays. Durations are written in the invariant culture, since a decimal comma
        // would break the comparison.
        for (int i = 0; i < count; i++)
            shown[i] = DefensiveShiftsManager.StepFor(shift, i, count) is { } s
                ? s.Animation + "/" + s.Duration.ToString(System.Globalization.CultureInfo.InvariantCulture) : "-";
        Assert.Equal(steps, string.Join(' ', shown));
    }

    /// <summary>
    /// A false row is a shift that is not held back by the cooldown. Linebackers appear on both
    /// sides: their scatter is guarded, their shift to the left is not.
    /// </summary>
    [Theory]
    [InlineData(DShift.DLs_Pinch, true)]
    [InlineData(DShift.LBs_Scatter, true)]
    [InlineData(DShift.DBs_ShiftRight, true)]
    [InlineData(DShift.LBs_ShiftLeft, false)]
    [InlineData(DShift.DBs_Drop, false)]
    [InlineData(DShift.DBs_Press, false)]
    public void Only_side_steps_of_linebackers_and_the_backs_drop_and_press_skip_the_cooldown(DShift shift, bool guarded) =>
        Assert.Equal(guarded, DefensiveShiftsManager.IsGuarded(shift));

    /// <summary>
    /// The time rows mark the limits: with 2:00 left in the fourth quarter motion is off unless the
    /// computer leads, and at 2:01 it is allowed again. In the second quarter 1:30 is too late. A
    /// play clock of 14 is too short, and a user's own control rules motion out.
    /// </summary>
    [Theory]
    [InlineData(PlayType.Pass, false, 20, false, 1, 10, 0, false, true)]
    [InlineData(PlayType.Punt, false, 20, false, 1, 10, 0, false, false)]
    [InlineData(PlayType.Run, true, 20, false, 1, 10, 0, false, false)]
    [InlineData(PlayType.Run, false, 14, false, 1, 10, 0, false, false)]
    [InlineData(PlayType.Run, false, 20, true, 1, 10, 0, false, false)]
    [InlineData(PlayType.Pass, false, 20, false, 2, 1, 30, false, false)]
    [InlineData(PlayType.Pass, false, 20, false, 4, 2, 0, false, false)]
    [InlineData(PlayType.Pass, false, 20, false, 4, 2, 0, true, true)]
    [InlineData(PlayType.Pass, false, 20, false, 4, 2, 1, false, true)]
    public void The_computer_sends_no_man_in_motion_on_kicks_late_in_a_half_or_against_the_play_clock(PlayType type, bool kneel, int playClock, bool users,
        int quarter, int minutes, int seconds, bool leads, bool may) =>
        Assert.Equal(may, MotionManager.AIMayMotion(type, kneel, playClock, users, quarter, minutes, seconds, leads));
}
