/*
 * Checks what a match shows its players: rings and name plates, timed windows, the score clock's
 * down text and the card lying on the field. The lighter tests open a HeadlessSession and build or
 * load just what they look at, while the match tests take a PresentationFixture, driving its Match
 * and reading the clock from its Hub. Those match tests put the state in place first (ball
 * position, down, line to gain), then trigger a refresh through SetupPlay, ChangePossession or
 * RefreshScoreClock, and only then read the text.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Scenes;
using Korvel.Presentation;
using Korvel.Startup;
using Korvel.Tests.Startup;

namespace Korvel.Tests.Presentation;

public sealed class MarkersTests
{
    /// <summary>
    /// The pool is a list plus a count of rings in use. Thirty requests in a row must give thirty
    /// rings, and hiding them resets only the count, so the list keeps its length and the next
    /// request takes a ring that already exists.
    /// </summary>
    [Fact]
    public void XFactorPoolGrowsInsteadOfRunningOut()
    {
        using var session = new HeadlessSession();
        var rings = new XFactorIndicatorManager();
        for (int i = 0; i < 30; i++) rings.NextRing().Visible = true;
        Assert.Equal(30, rings.indicatorsInUse);
        Assert.Equal(30, rings.indicators.Count);

        rings.HideAllIndicators();
        Assert.Equal(0, rings.indicatorsInUse);
        // Each ring was made visible in the loop above, so this proves that hiding reaches the
        // whole list and not just the last ring handed out.
        Assert.All(rings.indicators, r => Assert.False(r.Visible));
        // The rings are reused on the next play.
        rings.NextRing();
        Assert.Equal(30, rings.indicators.Count);
    }

    [Fact]
    public void PreparedRingsAreHiddenAndTakenBeforeNewOnes()
    {
        using var session = new HeadlessSession();
        var rings = new XFactorIndicatorManager();
        var first = rings.NextRing();
        // Prepare takes a total, not an increment: one ring already exists, so asking for 5 adds
        // four and the list ends at 5 rather than 6. The ring in use keeps its place, and the
        // count of rings in use stays at 1.
        rings.Prepare(5);
        Assert.Equal(5, rings.indicators.Count);
        Assert.Equal(1, rings.indicatorsInUse);
        Assert.All(rings.indicators.Skip(1), r => Assert.False(r.Visible));
        // The next request must pass over the ring in use and take a prepared one, which is why
        // the list still holds 5 afterwards.
        Assert.NotSame(first, rings.NextRing());
        Assert.Equal(5, rings.indicators.Count);
    }

    /// <summary>
    /// The first two cases bracket the switch: with red and green at 0.5, a blue of 0.49 still
    /// gives white text, while a blue of 0.5 already gives black.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.49f, true)]
    [InlineData(0.5f, 0.5f, 0.5f, false)]
    [InlineData(1f, 1f, 1f, false)]
    public void NamePlateTextIsWhiteOnDarkColours(float r, float g, float b, bool white)
    {
        using var session = new HeadlessSession();
        var indicator = new PlayerDisplayIndicator("Test");
        indicator.SetNamePlateColor(new Color(r, g, b));
        Assert.Equal(white ? Color.White : Color.Black, indicator.playerNamePlate.TextColor);
        // The plate's text joins position, number and last name with two spaces between them and
        // puts the name in capitals, so "Smith" becomes "SMITH".
        Assert.Equal("QB  12  SMITH", PlayerDisplayIndicator.PlayerNamePlate.Describe("QB", 12, "Smith"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void RingColoursFollowTheirOwner(int owner)
    {
        using var session = new HeadlessSession();
        var indicator = new PlayerDisplayIndicator("Test");
        Color expected;
        switch (owner)
        {
            case 0: indicator.SetColor_Player1(); expected = PlayerDisplayIndicator.Player1; break;
            case 1: indicator.SetColor_Player2(); expected = PlayerDisplayIndicator.Player2; break;
            default: indicator.SetColor_AI(); expected = PlayerDisplayIndicator.Computer; break;
        }
        // Of the three colour setters, only the computer's marks the indicator as belonging to the
        // AI team; owners 0 and 1 must leave the flag false.
        Assert.Equal(owner == 2, indicator.IsDisplayIndicatorForAITeam);
        // One owner colour yields two: a ring with alpha 210 of 255 (about 0.82) and a fainter
        // disc with 125 of 255 (about 0.49). Both are compared to four decimals because they are
        // floats.
        var (ring, disc) = PlayerDisplayIndicator.ColorsOf(expected);
        Assert.Equal(210f / 255f, ring.A, 4);
        Assert.Equal(125f / 255f, disc.A, 4);
        // Choosing a colour must not bring the indicator into view; showing it is a separate step.
        Assert.False(indicator.IsVisible());
    }

    // A window the scene is told to open stays for as long as one looks at it, whatever its own timers would do.
    [Theory]
    [InlineData("2")]
    [InlineData("S")]
    [InlineData("8")]
    public void MatchWindowsSceneKeepsTheWindowItIsToldToOpen(string key)
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        // Each key gets a scene name of its own, and the builder captures the key, so loading that
        // name builds the scene with this one window requested.
        SceneManager.Register(MatchWindowsScene.Name + " " + key, scene => MatchWindowsScene.Build(scene, key));
        SceneManager.LoadScene(MatchWindowsScene.Name + " " + key);
        session.Step(60 + 600);
        var hub = GUIManager.instance!;
        // The key picks which window to look for: "2" is the coin toss, "S" needs both users'
        // substitution windows at once, and the remaining case, "8", falls to the default arm for
        // the game statistics.
        bool open = key switch
        {
            "2" => hub.coinTossManager!.IsVisible(),
            "S" => hub.substitutionWindowP1!.IsVisible() && hub.substitutionWindowP2!.IsVisible(),
            _ => hub.gameStatsWindow!.IsVisible(),
        };
        Assert.True(open, $"window {key} still open at frame 660");
    }

    [Fact]
    public void MatchWindowsSceneStepsThroughItsWindowsWithoutErrors()
    {
        using var session = new HeadlessSession();
        using var log = new LogCapture();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(MatchWindowsScene.Name);
        // This runs 540 frames: 60 to begin with, three spans of 150, and 30 more so that the
        // window due by then has time to appear. The later 450 frames reach frame 990, where the
        // penalty window must be up.
        session.Step(60 + 150 * 3 + 30);
        var hub = GUIManager.instance!;
        Assert.True(hub.pauseWindow!.IsVisible());
        Assert.True(hub.IsGamePaused());
        // Either side may hold the 17 points. If the away score reads "17" the expression gives
        // "17" and passes; otherwise the home score is compared, so a failure prints the home
        // value.
        Assert.Equal("17", hub.scoreClock!.awayScore_Txt!.Value == "17" ? "17" : hub.scoreClock.homeScore_Txt!.Value);
        session.Step(150 * 3);
        Assert.True(hub.penaltyGUI!.IsVisible());
        // The captured log is searched without regard to case, so an error that was only logged,
        // and did not stop the scene, still fails the test.
        Assert.DoesNotContain(log.Messages, m => m.Contains("exception", StringComparison.OrdinalIgnoreCase) || m.Contains("failed", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void DownAndDistanceComesUpToDateWhenTheNextPlayIsSetUp()
    {
        using var f = new PresentationFixture(Korvel.Match.GameMode.PlayerVsAI);
        f.Session.Step();
        var match = f.Match;
        // The field needs an object to act as the line to gain before it can be hidden or drawn,
        // so one is supplied here.
        match.Field.firstDownLine = new GameObject("First Down Line");
        // After a kickoff the line to gain is hidden; the change of possession refreshes the clock before it draws the new line.
        match.Field.HideFirstDownLine();
        match.ChangePossession(Korvel.Match.ChangePosType.Location, false, 24f);
        Assert.True(match.Field.IsFirstDownLineVisible());

        match.SetupPlay(Korvel.PlayModel.PlayType.Run, Korvel.PlayModel.PlayTypeSpecific.NormalRun);
        Assert.Equal("1st & 10", f.Hub.scoreClock!.GetDownAndDistance());

        // A down later, with nobody else refreshing the clock; the last play's gain goes with the set-up.
        f.Hub.ShowYardsGained(-6);
        f.Session.Step(30);
        match.SetDown(2);
        match.SetupPlay(Korvel.PlayModel.PlayType.Run, Korvel.PlayModel.PlayTypeSpecific.NormalRun);
        // Only the down was changed; the ball and the line to gain stayed where they were, so the
        // distance is still 10.
        Assert.Equal("2nd & 10", f.Hub.scoreClock.GetDownAndDistance());
        // Both sides' yardage labels are checked, so the result does not depend on which team had
        // the ball when the loss of 6 was shown.
        Assert.Equal(0f, f.Hub.scoreClock.homeYardsGained_CG!.Alpha);
        Assert.Equal(0f, f.Hub.scoreClock.awayYardsGained_CG!.Alpha);
    }

    [Fact]
    public void TheCardOnTheFieldGoesOnAKickInsteadOfShowingTheLastPlaysDown()
    {
        using var f = new PresentationFixture(Korvel.Match.GameMode.PlayerVsAI);
        f.Session.Step();
        var match = f.Match;
        var card = DownAndDistanceMarker.Build(Korvel.Match.MatchSession.Current.View);
        match.SetDown(3);
        match.SetupPlay(Korvel.PlayModel.PlayType.Run, Korvel.PlayModel.PlayTypeSpecific.NormalRun);
        card.SetDownMarker();
        f.Session.Step(30);
        Assert.True(card.IsVisible());

        // The card was visible on third down, so this fourth-down punt must actively hide it. The
        // hiding is checked without stepping a frame, straight after SetDownMarker.
        match.SetDown(4);
        match.SetupPlay(Korvel.PlayModel.PlayType.Punt, Korvel.PlayModel.PlayTypeSpecific.NormalKick);
        card.SetDownMarker();
        Assert.False(card.IsVisible());
    }

    [Theory]
    [InlineData(false, false, "1st & 10")]
    [InlineData(true, false, "1st & 10")]
    [InlineData(false, true, "1st & 12")]
    public void AKickoffShowsTheKickScreenDistanceNotGoalToGo(bool afterSafety, bool kickoffConversion, string expected)
    {
        using var f = new PresentationFixture(Korvel.Match.GameMode.PlayerVsAI);
        f.Session.Step();
        var match = f.Match;
        match.Field.firstDownLine = new GameObject("First Down Line");
        match.Field.HideFirstDownLine();
        // The kickoff spot varies with the safety flag but the expected text does not: both spots
        // read "1st & 10". Only a kickoff conversion changes the distance, to 12.
        match.ballOn = afterSafety ? Korvel.Match.FieldManager.SAFETY_KICKOFF_LOCATION : Korvel.Match.FieldManager.KICKOFF_LOCATION;
        match.SetDown(1);
        match.IsAttemptingKickoffConversion = kickoffConversion;
        f.Hub.RefreshScoreClock();
        Assert.Equal(expected, f.Hub.scoreClock!.GetDownAndDistance());
    }

    [Fact]
    public void AReturnedKickGivesTheReceiversFirstAndTenOnTheClockAtOnce()
    {
        using var f = new PresentationFixture(Korvel.Match.GameMode.PlayerVsAI);
        f.Session.Step();
        var match = f.Match;
        match.Field.firstDownLine = new GameObject("First Down Line");
        match.Field.HideFirstDownLine();
        match.ballOn = Korvel.Match.FieldManager.SAFETY_KICKOFF_LOCATION;
        match.play.playType = Korvel.PlayModel.PlayType.Kickoff;
        // Returned to the receivers' 18.
        Korvel.Match.FieldManager.tempBallPos = Korvel.Match.FieldManager.NORTH_GOAL_LINE - 18f * Korvel.Match.FieldManager.ONE_YARD;
        // The ball position set above is static state that has to be in place before possession
        // changes. Down text and yard line are then compared as one pair, with no frame stepped in
        // between.
        match.ChangePossession(Korvel.Match.ChangePosType.KickedOff, true, Korvel.Match.FieldManager.MIDFIELD);
        Assert.Equal(("1st & 10", "18"), (f.Hub.scoreClock!.GetDownAndDistance(), f.Hub.scoreClock.yardline_Txt!.Value));
    }

    // The down-and-distance card lies turned to the direction of play; from a sideline it must read right side up
    // whichever way play goes, so exactly one direction needs turning for each sideline, and the other sideline the other.
    [Theory]
    [InlineData(-30f)]
    [InlineData(30f)]
    public void TheSidelineViewTurnsTheCardForExactlyOneDirectionOfPlay(float sidelineX)
    {
        var viewer = new Vector3(sidelineX, 12f, 5f);
        var at = new Vector3(-3.5f, 0.1f, 0f);
        // The 90 degrees about X lay the card flat, and the plus or minus 90 about Z turns it
        // towards one direction of play or the other.
        bool north = DownAndDistanceMarker.ReadsUpsideDown(MathUtil.Euler(90f, 0f, 90f), at, viewer);
        bool south = DownAndDistanceMarker.ReadsUpsideDown(MathUtil.Euler(90f, 0f, -90f), at, viewer);
        Assert.NotEqual(north, south);
        var otherSide = new Vector3(-sidelineX, 12f, 5f);
        // The card and its place are unchanged and only the viewer crosses the field, so the
        // answer for the same direction must flip.
        Assert.NotEqual(north, DownAndDistanceMarker.ReadsUpsideDown(MathUtil.Euler(90f, 0f, 90f), at, otherSide));
    }
}
