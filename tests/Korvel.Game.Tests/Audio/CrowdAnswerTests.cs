using Korvel.Audio;
using Korvel.Match;

namespace Korvel.Tests.Audio;

public sealed class CrowdAnswerTests
{
    // Player one's team plays at home, attacking north from its 20 with the line to gain at its 30.
    private static readonly SnapField North = new(1, 20f * FieldManager.ONE_YARD, 30f * FieldManager.ONE_YARD);

    /// <summary>The home crowd's answer to one touch of the ball, by who touched it and where.</summary>
    [Theory]
    [InlineData(PlayEventKind.Catch, true, 25f, 0.5f, false, false, false)]   // a home catch short of the line to gain
    [InlineData(PlayEventKind.Catch, true, 31f, 1.3f, true, false, false)]    // past the line to gain: cheered
    [InlineData(PlayEventKind.Catch, true, 16f, 0.5f, false, false, false)]   // a catch behind the line
    [InlineData(PlayEventKind.Catch, false, 45f, 0f, false, false, false)]    // the visitors' big catch: nothing
    [InlineData(PlayEventKind.Interception, true, 25f, 1f, true, false, false)]
    [InlineData(PlayEventKind.Interception, false, 25f, 0f, false, true, false)]
    [InlineData(PlayEventKind.Deflection, true, 25f, 0f, false, false, true)]  // cheered once the ball stays loose
    [InlineData(PlayEventKind.Deflection, false, 25f, 0f, false, false, false)]
    [InlineData(PlayEventKind.Drop, true, 25f, 0f, false, true, false)]
    [InlineData(PlayEventKind.Drop, false, 25f, 0f, false, false, false)]
    [InlineData(PlayEventKind.Tackle, true, 25f, 0f, false, false, false)]
    public void The_home_crowd_answers_the_touches_of_its_team(PlayEventKind kind, bool byHome, float yardLine, float raise, bool cheer, bool disappointed, bool cheerIfLoose)
    {
        var e = new PlayEvent(kind, 3, OnPlayerOneTeam: byHome, Z: yardLine * FieldManager.ONE_YARD);
        var answer = CrowdAnswers.To(e, homeIsPlayerOne: true, North);
        Assert.Equal(new CrowdAnswer(raise, cheer, disappointed, cheerIfLoose), answer with { Raise = MathF.Round(answer.Raise, 3) });
    }

    [Theory]
    [InlineData(-1, 4f, true)]   // going south from the 20: a catch at the 4 is 16 yards downfield
    [InlineData(-1, 10f, false)] // 10 yards, short of the line to gain
    [InlineData(1, 36f, true)]   // going north, 16 yards
    public void A_catch_more_than_fifteen_yards_from_the_spot_is_a_big_one(int direction, float yardLine, bool big)
    {
        var field = new SnapField(direction, 20f * FieldManager.ONE_YARD, (20f + 40f * direction) * FieldManager.ONE_YARD);
        var answer = CrowdAnswers.To(new PlayEvent(PlayEventKind.Catch, 3, OnPlayerOneTeam: false, Z: yardLine * FieldManager.ONE_YARD), homeIsPlayerOne: false, field);
        Assert.Equal(big, answer.Cheer);
    }

    [Fact]
    public void While_a_pass_is_in_the_air_the_crowd_rises_every_third_step()
    {
        var rises = Enumerable.Range(1, 9).Select(CrowdAnswers.PassInAir).ToArray();
        Assert.Equal(new[] { 0f, 0f, 0.025f, 0f, 0f, 0.025f, 0f, 0f, 0.025f }, rises);
    }
}
