using Korvel.Match;
using Korvel.PlayLibrary;
using Korvel.Presentation;

namespace Korvel.Tests.Presentation;

public sealed class PenaltyPadTests
{
    [Theory]
    [InlineData(true, Player.One)]
    [InlineData(false, Player.Two)]
    public void The_team_that_did_not_foul_answers(bool againstPlayerTwo, Player user) =>
        Assert.Equal(user, GUI_Penalties.DecidingUser(againstPlayerTwo));

    [Theory]
    // Stick moves, one a frame, then Action1: 'U' up, 'D' down, '.' resting.
    [InlineData("D", false)]
    [InlineData("U", true)]
    [InlineData("DU", true)]
    [InlineData("UD.", false)]
    // Barely tilted sticks pick nothing and Action1 answers nothing.
    [InlineData("", null)]
    public void The_stick_picks_accept_or_decline_and_action1_answers(string moves, bool? accepted)
    {
        using var f = new PresentationFixture(GameMode.PlayerVsAI);
        f.Session.Step(2);
        var window = f.Hub.penaltyGUI!;
        var answers = new List<bool>();
        window.Decided = answers.Add;
        window.ShowWindow(new Penalty("Holding", "Offense", 10, PenaltyTime.DuringPlay, PenaltyType.Holding, PenaltyDownResult.Repeat,
            PresentationFixture.Away.TeamID, null), userCanDecide: true, "", "");
        window.accept_Ani!.SetToNormalState();
        window.decline_Ani!.SetToNormalState();
        window.PadStep(0.3f, false);
        foreach (char m in moves) window.PadStep(m == 'U' ? 1f : m == 'D' ? -1f : 0f, false);
        window.PadStep(0f, true);
        if (accepted is { } a) Assert.Equal([a], answers);
        else Assert.Empty(answers);
        Assert.Equal(accepted is not null, !window.IsVisible());
    }
}
