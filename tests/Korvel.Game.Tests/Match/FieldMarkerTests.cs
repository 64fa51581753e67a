/*
 * Checks that the sideline markers, the tee and the officials are placed from the match state.
 * Dressed builds the props onto the field and sets spot, line and down without stepping, so
 * nothing moves until a test calls the matching Set method.
 */
using Korvel.Match;

namespace Korvel.Tests.Match;

public sealed class FieldMarkerTests
{
    /// <summary>
    /// The props must be built first, because the tests read textures, markers and officials that
    /// FieldDressing.Build puts on the field.
    /// </summary>
    private static MatchFixture Dressed(float ballOn, float firstDown, int down)
    {
        var f = new MatchFixture();
        FieldDressing.Build(f.Field, null, null);
        f.Match.ballOn = ballOn;
        f.Match.firstDown = firstDown;
        f.Match.Down = down;
        return f;
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(4, 3)]
    public void The_down_marker_shows_the_down(int down, int face)
    {
        using var f = Dressed(20f, 24.8f, down);
        // Faces are indexed from zero, so down 1 uses face 0 and down 4 face 3.
        f.Field.SetDownMarkerTexture();
        Assert.Same(f.Field.downMarkerTextures[face], f.Field.downMarkerMaterial!.MainTexture);
    }

    [Fact]
    public void Exhausted_downs_leave_the_marker_as_it_was()
    {
        using var f = Dressed(20f, 24.8f, 4);
        f.Field.SetDownMarkerTexture();
        // Fourth down is shown first so there is a known face to keep; down 5 has none and must
        // leave face 3 in place.
        f.Match.Down = 5;
        f.Field.SetDownMarkerTexture();
        Assert.Same(f.Field.downMarkerTextures[3], f.Field.downMarkerMaterial!.MainTexture);
    }

    [Theory]
    [InlineData(30f, 34.8f, true)]
    [InlineData(44f, 48f, false)]
    public void A_line_to_gain_on_the_goal_line_hides_the_line_and_the_chain(float ballOn, float firstDown, bool shown)
    {
        using var f = Dressed(ballOn, firstDown, 1);
        f.Field.SetFirstDownLine();
        f.Field.SetChainGangPositions();
        Assert.Equal(shown, f.Field.IsFirstDownLineVisible());
        Assert.Equal(shown, f.Field.chainGangMarkerFirstDown_East!.GameObject.ActiveSelf);
        // The marker at the ball stays in both cases, one unit outside the sideline and 0.25 south
        // of the spot; only the line-to-gain end disappears.
        Assert.Equal(FieldManager.OUT_OF_BOUNDS + 1.0f, f.Field.chainGangDown_East!.Position.X, 3);
        Assert.Equal(ballOn - 0.25f, f.Field.chainGangDown_East.Position.Z, 3);
    }

    [Fact]
    public void The_tee_and_the_officials_stand_where_the_offense_is_going()
    {
        using var f = Dressed(31.2f, 36f, 1);
        // Going south, the tee is shifted 0.145 north of the spot, on the kicker's side, and the
        // field judge stands ten yards the other way, at 31.2 - 4.8 = 26.4.
        f.Field.offenseGoingNorth = false;
        f.Field.SetBallOnTee();
        Assert.Equal(new System.Numerics.Vector3(0.2f, 0f, 31.2f + 0.145f), f.Field.tee!.Transform.Position);
        Assert.Equal(BallState.OnTee, f.Ball.State);
        f.Field.SetRefereePositions();
        Assert.Equal(31.2f - 4.8f, f.Field.fieldJudge_East!.Position.Z, 3);
        Assert.Equal(-0.5f - FieldManager.OUT_OF_BOUNDS, f.Field.downJudge_West!.Position.X, 3);
    }
}
