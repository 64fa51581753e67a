/*
 * Checks which player's pad answers in the penalty window and the coin toss, and what the stick
 * and Action1 do there. The choice of player is tested through static methods that need no match.
 * The stick tests use a PlayerVsAI fixture and call the window's or the coin toss's own pad method
 * with plain values, so no input device takes part.
 */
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

    /// <summary>
    /// The last pick counts: "DU" goes to decline and back to accept, and the resting step in "UD."
    /// keeps decline. A null result means no answer at all.
    /// </summary>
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
        // Assigned, not added, so answers go to this list alone. The list also shows that one
        // press gives exactly one answer.
        window.Decided = answers.Add;
        window.ShowWindow(new Penalty("Holding", "Offense", 10, PenaltyTime.DuringPlay, PenaltyType.Holding, PenaltyDownResult.Repeat,
            PresentationFixture.Away.TeamID, null), userCanDecide: true, "", "");
        // Both buttons start unlit, so a pick can only come from the stick moves below.
        window.accept_Ani!.SetToNormalState();
        window.decline_Ani!.SetToNormalState();
        // Every case begins with a tilt of 0.3, which must be too small to pick anything.
        window.PadStep(0.3f, false);
        foreach (char m in moves) window.PadStep(m == 'U' ? 1f : m == 'D' ? -1f : 0f, false);
        // Action1 comes with the stick at rest, so it has to answer with the pick left by the
        // earlier steps.
        window.PadStep(0f, true);
        if (accepted is { } a) Assert.Equal([a], answers);
        else Assert.Empty(answers);
        // The window goes away exactly when an answer was given; without a pick it stays up.
        Assert.Equal(accepted is not null, !window.IsVisible());
    }
}

public sealed class CoinTossPadTests
{
    [Theory]
    [InlineData(false, true, Player.One)]
    [InlineData(false, false, Player.One)]
    [InlineData(true, false, Player.One)]
    // Two users with user one at home: the away side, user two, calls.
    [InlineData(true, true, Player.Two)]
    public void The_away_sides_user_calls(bool twoUsers, bool userIsHome, Player user) =>
        Assert.Equal(user, CoinTossManager.CallingUser(twoUsers, userIsHome));

    /// <summary>
    /// With two users player one chooses when his own side won: at home with awayWon false, or away
    /// with it true. A lone user gets the choice even in the row where the other side won.
    /// </summary>
    [Theory]
    [InlineData(false, true, true, Player.One)]
    [InlineData(true, true, false, Player.One)]
    [InlineData(true, true, true, Player.Two)]
    [InlineData(true, false, true, Player.One)]
    [InlineData(true, false, false, Player.Two)]
    public void The_winners_user_chooses(bool twoUsers, bool userIsHome, bool awayWon, Player user) =>
        Assert.Equal(user, CoinTossManager.ChoosingUser(twoUsers, userIsHome, awayWon));

    /// <summary>
    /// A tilt of 0.4 picks nothing and one of 0.5 does, so the threshold lies between them. Up
    /// means heads or kickoff, down means tails or receive, and after the call awayWon selects the
    /// side's pair.
    /// </summary>
    [Theory]
    // stick, calling, away won, the button picked
    [InlineData(1f, true, false, "awayHeads")]
    [InlineData(-1f, true, false, "awayTails")]
    [InlineData(0.4f, true, false, null)]
    [InlineData(1f, false, true, "awayKickoff")]
    [InlineData(-1f, false, true, "awayReceive")]
    [InlineData(1f, false, false, "homeKickoff")]
    [InlineData(-0.5f, false, false, "homeReceive")]
    public void Up_and_down_pick_the_buttons_of_the_step_on_screen(float stick, bool calling, bool awayWon, string? expected)
    {
        using var f = new PresentationFixture(GameMode.PlayerVsAI);
        f.Session.Step(2);
        var toss = f.Hub.coinTossManager!;
        // Set directly, so the choosing step can be tested without tossing a coin.
        toss.awayTeamWonToss = awayWon;
        var buttons = new Dictionary<string, Korvel.Engine.UI.Button?>
        {
            ["awayHeads"] = toss.awayHeads_Btn, ["awayTails"] = toss.awayTails_Btn, ["awayKickoff"] = toss.awayKickoff_Btn,
            ["awayReceive"] = toss.awayReceive_Btn, ["homeKickoff"] = toss.homeKickoff_Btn, ["homeReceive"] = toss.homeReceive_Btn,
        };
        var picked = toss.PadTarget(stick, calling);
        if (expected is null) Assert.Null(picked);
        else Assert.Same(buttons[expected], picked);
    }
}
