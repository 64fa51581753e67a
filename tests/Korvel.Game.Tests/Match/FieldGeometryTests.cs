/*
 * Checks the field's arithmetic: which way is downfield, what is out of bounds, how a position
 * becomes a yard line or label, and where the line to gain goes. Field sets direction, turnover,
 * spot and line on a fresh fixture without stepping it, and the static FieldManager methods then
 * answer from that match. The offense's direction decides some answers, while others follow the
 * side carrying the ball, which a turnover reverses.
 */
using System.Numerics;
using Korvel.Match;

namespace Korvel.Tests.Match;

public sealed class FieldGeometryTests
{
    /// <summary>
    /// The fixture has to exist before any FieldManager question that depends on direction, even in
    /// tests that never use it afterwards. The defaults are midfield, 24, with the line ten yards
    /// north at 28.8.
    /// </summary>
    private static MatchFixture Field(bool north, bool turnover = false, float ballOn = 24f, float firstDown = 28.8f)
    {
        var f = new MatchFixture();
        f.Field.offenseGoingNorth = north;
        f.Match.turnover = turnover;
        f.Match.ballOn = ballOn;
        f.Match.firstDown = firstDown;
        return f;
    }

    /// <summary>
    /// The first position is tested against the second, and equal positions count as further. Going
    /// north a larger z is further, so 10 against 20 is false; a turnover makes the carrier head
    /// south and the same pair becomes true.
    /// </summary>
    [Theory]
    [InlineData(true, false, 20f, 20f, true)]
    [InlineData(false, false, 20f, 20f, true)]
    [InlineData(true, false, 10f, 20f, false)]
    [InlineData(true, true, 10f, 20f, true)]
    [InlineData(false, false, 10f, 20f, true)]
    [InlineData(false, true, 10f, 20f, false)]
    public void Downfield_follows_the_side_carrying_the_ball(bool north, bool turnover, float first, float second, bool expected)
    {
        using var f = Field(north, turnover);
        Assert.Equal(expected, FieldManager.FurtherDownfield(first, second));
    }

    // A return after an interception or a caught kick runs the other way: only the end line it attacks is out.
    [Theory]
    [InlineData(true, false, 0f, 30f, false)]
    [InlineData(true, false, 0f, 53f, true)]
    [InlineData(true, false, 0f, -5f, false)]
    [InlineData(true, true, 0f, 30f, false)]
    [InlineData(true, true, 0f, 10f, false)]
    [InlineData(true, true, 0f, -5f, true)]
    [InlineData(true, true, 0f, 53f, false)]
    [InlineData(false, false, 0f, 30f, false)]
    [InlineData(false, false, 0f, -5f, true)]
    [InlineData(false, true, 0f, 30f, false)]
    [InlineData(false, true, 0f, 53f, true)]
    [InlineData(true, false, 12.95f, 30f, false)]
    [InlineData(true, false, 12.96f, 30f, true)]
    [InlineData(false, false, 12.95f, 30f, true)]
    [InlineData(false, false, -12.95f, 30f, true)]
    [InlineData(true, true, 12.95f, 30f, true)]
    public void Out_of_bounds_uses_the_sidelines_and_the_end_line_being_attacked(bool north, bool turnover, float x, float z, bool outOfBounds)
    {
        // The sideline limit depends on the carrier's heading: x = 12.95 is in for a side going
        // north but out for one going south, including a north offense after a turnover. At 12.96
        // the side going north is out as well.
        using var f = Field(north, turnover);
        Assert.Equal(outOfBounds, FieldManager.IsObjectOutOfBounds(new Vector3(x, 0f, z)));
        Assert.Equal(!outOfBounds, FieldManager.IsObjectInBounds(new Vector3(x, 0f, z)));
    }

    /// <summary>
    /// Past midfield the distance is taken from the north goal, so 38.4 gives (48 - 38.4) / 0.48 =
    /// 20. Halves go to the even number: 23.76 is 49.5 and gives 50, while 0.24 is 0.5 and gives 0.
    /// Positions inside either end zone come out negative.
    /// </summary>
    [Theory]
    [InlineData(24f, 50)]
    [InlineData(23.76f, 50)]
    [InlineData(0.24f, 0)]
    [InlineData(47.76f, 0)]
    [InlineData(-2.4f, -5)]
    [InlineData(9.6f, 20)]
    [InlineData(38.4f, 20)]
    [InlineData(50.4f, -5)]
    public void Yard_lines_count_from_the_nearer_goal_line_halves_to_even(float z, int yardLine)
    {
        Assert.Equal(yardLine, FieldManager.GetYardLineByFieldLocation(z));
    }

    /// <summary>
    /// Kick power adds nothing up to 79, the range starts to grow at 80, and it has reached its top
    /// of 47 by 99.
    /// </summary>
    [Theory]
    [InlineData(0, 35)]
    [InlineData(79, 35)]
    [InlineData(80, 36)]
    [InlineData(90, 42)]
    [InlineData(99, 47)]
    [InlineData(100, 47)]
    public void Field_goal_range_grows_with_kick_power_from_35_to_47_yards(int kickPower, int range)
    {
        Assert.Equal(range, FieldManager.GetFieldGoalRange(kickPower));
    }

    /// <summary>
    /// The exact middle belongs to one side only: 24 counts as opponent territory going north and
    /// as own territory going south.
    /// </summary>
    [Theory]
    [InlineData(true, 24f, true)]
    [InlineData(false, 24f, false)]
    [InlineData(true, 23.9f, false)]
    [InlineData(false, 23.9f, true)]
    public void Midfield_is_the_opponent_s_territory_only_going_north(bool north, float ballOn, bool opponentTerritory)
    {
        using var f = Field(north, ballOn: ballOn);
        Assert.Equal(opponentTerritory, f.Field.IsBallInOpponentTerritory());
    }

    [Theory]
    [InlineData(true, 9.6f, 38.4f, 16.8f, 31.2f, 40.8f, 47f)]
    [InlineData(false, 38.4f, 9.6f, 31.2f, 16.8f, 7.2f, 1f)]
    public void Own_and_opponent_lines_follow_the_offense(bool north, float own20, float opp20, float kickoff, float kickoffOob, float pat, float twoPoint)
    {
        // The turnover is set on purpose: these lines must follow the offense's direction and
        // ignore who is carrying the ball. The south row is 48 minus the north row, for example 48
        // - 40.8 = 7.2 for the kicked try.
        using var f = Field(north, turnover: true);
        Assert.Equal(own20, FieldManager.OWN_TWENTY_YARD_LINE, 3);
        Assert.Equal(opp20, FieldManager.OPPONENT_TWENTY_YARD_LINE, 3);
        Assert.Equal(kickoff, FieldManager.KICKOFF_LOCATION, 3);
        Assert.Equal(kickoffOob, FieldManager.KICKOFF_OOB_LOCATION, 3);
        Assert.Equal(pat, FieldManager.DEFAULT_PAT_LOCATION, 3);
        Assert.Equal(twoPoint, FieldManager.TWO_POINT_ATTEMPT_LINE, 3);
    }

    [Fact]
    public void A_spot_is_labelled_with_the_side_whose_half_holds_it()
    {
        // The offense defends the south half. The opponent's 40 is 48 - 19.2 = 28.8, beyond 24, so
        // it takes the defense's abbreviation, while 45 yards is 21.6 and takes the offense's.
        using var f = Field(north: true, ballOn: FieldManager.FORTY_FIVE_YARD_LINE);
        f.Match.currentMatchState = MatchState.UserOnOffense;
        float opponent40 = FieldManager.GetFieldLocationByYardline(40, ownSideForOffense: false);
        Assert.Equal(28.8f, opponent40, 3);
        string defense = Korvel.Startup.PersistentData.compTeamData!.GetAbbreviation();
        Assert.Equal(defense + " 40", FieldManager.GetYardLineStringByFieldLocation(opponent40));
        Assert.Equal(Korvel.Startup.PersistentData.userTeamData!.GetAbbreviation() + " 45", FieldManager.GetYardLineStringByFieldLocation(FieldManager.FORTY_FIVE_YARD_LINE));
    }

    [Fact]
    public void A_new_series_puts_the_line_to_gain_ten_yards_ahead_and_goal_to_go_hides_it()
    {
        using var f = Field(north: false, ballOn: 30f);
        // The fixture here has not been given a line object, so one is supplied for its visibility
        // to be observed.
        var line = new Korvel.Engine.Core.GameObject("First down line");
        f.Field.firstDownLine = line;
        f.Match.Down = 3;
        f.Field.SetFirstDownAndFirstDownLine();
        Assert.Equal((1, 25.2f, true), (f.Match.Down, f.Match.firstDown, f.Field.IsFirstDownLineVisible()));
        // Going south from 3, ten yards would end at -1.8, past the goal line at 0, so there is no
        // line to gain left to show.
        f.Match.ballOn = 3f;
        f.Field.SetFirstDownAndFirstDownLine();
        Assert.True(f.Field.GoalToGo());
        Assert.False(f.Field.IsFirstDownLineVisible());
    }
}
