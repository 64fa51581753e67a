/*
 * Pins the exact strings the match display builds from raw values: distances, clocks, gains,
 * penalties, the matchup card, the status line and the personnel line. The calls go straight to
 * static functions of MatchTexts and ScoreclockManager, so no session or match is started. One
 * large theory funnels ten kinds of number text through a switch, and the smaller tests take the
 * texts that need other arguments or that come with a tint.
 */
using Korvel.Match;
using Korvel.Presentation;
using Korvel.Teams;
using Korvel.Tests.Support;

namespace Korvel.Tests.Presentation;

[RunsInParallel]
public sealed class MatchTextsTests
{
    /// <summary>
    /// Picks the formatter for a row and with it the meaning of the two inputs. PlayClock,
    /// YardsGained, Pips and DriveTime read the number alone, YardLine, Distance and KickScreen the
    /// value alone, and GameClock takes minutes from the value and seconds from the number.
    /// </summary>
    public enum Kind { YardLine, Distance, GoalToGo, KickScreen, DownAndDistance, PlayClock, GameClock, YardsGained, Pips, DriveTime }

    /// <summary>Every text the score clock and the pause window write from a number, with the edges that matter.</summary>
    [Theory]
    [InlineData(Kind.YardLine, 0f, 0, "IN")]
    [InlineData(Kind.YardLine, -3f, 0, "IN")]
    [InlineData(Kind.YardLine, 35f, 0, "35")]
    [InlineData(Kind.Distance, 0.6f, 0, "IN")]
    [InlineData(Kind.Distance, 1.5f, 0, "2")]
    [InlineData(Kind.Distance, 2.5f, 0, "2")]
    [InlineData(Kind.Distance, 10.4f, 0, "10")]
    [InlineData(Kind.GoalToGo, 4f, 1, "1st & GL")]
    [InlineData(Kind.KickScreen, 0f, 0, "10")]
    [InlineData(Kind.KickScreen, 1f, 0, "12")]
    [InlineData(Kind.DownAndDistance, 10f, 1, "1st & 10")]
    [InlineData(Kind.DownAndDistance, 3f, 3, "3rd & 3")]
    [InlineData(Kind.DownAndDistance, 10f, 0, "")]
    [InlineData(Kind.DownAndDistance, 10f, 5, "")]
    [InlineData(Kind.PlayClock, 0f, -1, ":00")]
    [InlineData(Kind.PlayClock, 0f, 0, ":00")]
    [InlineData(Kind.PlayClock, 0f, 9, ":09")]
    [InlineData(Kind.PlayClock, 0f, 25, ":25")]
    [InlineData(Kind.GameClock, 0f, 0, "0:00")]
    [InlineData(Kind.GameClock, 0f, 7, "0:07")]
    [InlineData(Kind.GameClock, 10f, 0, "10:00")]
    [InlineData(Kind.GameClock, 12f, 5, "12:05")]
    [InlineData(Kind.YardsGained, 0f, 0, "NO GAIN")]
    [InlineData(Kind.YardsGained, 0f, 1, "+1 YARD")]
    [InlineData(Kind.YardsGained, 0f, 12, "+12 YARDS")]
    [InlineData(Kind.YardsGained, 0f, -1, "-1 YARD")]
    [InlineData(Kind.YardsGained, 0f, -4, "-4 YARDS")]
    [InlineData(Kind.Pips, 0f, 4, "3")]
    [InlineData(Kind.Pips, 0f, 2, "2")]
    [InlineData(Kind.Pips, 0f, 0, "0")]
    [InlineData(Kind.Pips, 0f, -1, "0")]
    [InlineData(Kind.DriveTime, 0f, 754, "12:34")]
    [InlineData(Kind.DriveTime, 0f, 3725, "02:05")]
    [InlineData(Kind.DriveTime, 0f, 5, "00:05")]
    public void ScoreClockAndPauseTexts(Kind kind, float value, int number, string expected)
    {
        // The rows pin the edges of the formatters. A distance of 0.6 gives "IN" although it would
        // round to 1, and 1.5 and 2.5 both give "2", which is rounding halves to even. A down
        // outside 1 to 4 gives an empty text, shown by 0 and 5. DriveTime drops whole hours: 3725
        // seconds is 1:02:05 and reads "02:05". A new Kind needs its own arm, or it falls through
        // to DriveTime.
        string text = kind switch
        {
            Kind.YardLine => MatchTexts.YardLine((int)value),
            Kind.Distance => MatchTexts.Distance(value, goalToGo: false),
            Kind.GoalToGo => MatchTexts.DownAndDistance(number, MatchTexts.Distance(value, goalToGo: true)),
            Kind.KickScreen => MatchTexts.KickScreenDistance(value > 0f),
            Kind.DownAndDistance => MatchTexts.DownAndDistance(number, MatchTexts.Distance(value, false)),
            Kind.PlayClock => MatchTexts.PlayClock(number),
            Kind.GameClock => MatchTexts.GameClock((int)value, number),
            Kind.YardsGained => MatchTexts.YardsGained(number).text,
            Kind.Pips => MatchTexts.TimeoutPipsShown(number).ToString(System.Globalization.CultureInfo.InvariantCulture),
            _ => MatchTexts.DriveTime(number),
        };
        Assert.Equal(expected, text);
    }

    /// <summary>
    /// The tint follows the sign of the yards, and zero has a value of its own instead of counting
    /// as a gain.
    /// </summary>
    [Theory]
    [InlineData(0, MatchTexts.Gain.None)]
    [InlineData(3, MatchTexts.Gain.Gain)]
    [InlineData(-2, MatchTexts.Gain.Loss)]
    public void YardsGainedTint(int yards, MatchTexts.Gain tint) => Assert.Equal(tint, MatchTexts.YardsGained(yards).tint);

    /// <summary>
    /// Outside a franchise the match type and week are ignored. Within one, the week number shows
    /// for a regular season game but not for the later rounds, even though those rows pass one.
    /// </summary>
    [Theory]
    [InlineData(false, SeasonMatchType.RegularSeasonGame, 7, "EXHIBITION")]
    [InlineData(true, SeasonMatchType.RegularSeasonGame, 7, "WEEK 7")]
    [InlineData(true, SeasonMatchType.RegularPlayoffGame, 17, "PLAYOFFS")]
    [InlineData(true, SeasonMatchType.ChampionshipGame, 19, "CHAMPIONSHIP")]
    [InlineData(true, SeasonMatchType.RelegationGame, 18, "RELEGATION")]
    public void MatchupCardGameText(bool franchise, SeasonMatchType type, int week, string expected) =>
        Assert.Equal(expected, MatchTexts.MatchupGameText(franchise, type, week));

    [Theory]
    [InlineData("Holding", "Offense", 10, "HOLDING 10 YARDS - AGAINST THE OFFENSE", "PENALTY AGAINST THE OFFENSE - 10 YARD PENALTY")]
    [InlineData("Offside", "Defense", -5, "OFFSIDE 5 YARDS - AGAINST THE DEFENSE", "PENALTY AGAINST THE DEFENSE - 5 YARD PENALTY")]
    [InlineData("Illegal touching", "Offense", 0, "ILLEGAL TOUCHING AGAINST THE OFFENSE", "PENALTY AGAINST THE OFFENSE")]
    public void PenaltyWindowTexts(string name, string side, int yards, string committed, string summary)
    {
        // The penalty type stays Holding in all three rows, so the wording must come from the name
        // and side. The sign of the yards is dropped, -5 reading as 5, and zero yards removes the
        // yardage from both texts.
        var penalty = new Penalty(name, side, yards, PenaltyTime.DuringPlay, PenaltyType.Holding, PenaltyDownResult.Repeat, "T", null);
        Assert.Equal(committed, MatchTexts.PenaltyCommitted(penalty));
        Assert.Equal(summary, MatchTexts.PenaltySummary(penalty));
    }

    /// <summary>
    /// Two teams appear in the line: BOS has the ball, while ATL is the side whose half it lies in.
    /// </summary>
    [Fact]
    public void StatusLineNamesTheSideWhoseHalfHoldsTheBall() =>
        Assert.Equal("4:12 2ND QTR  /  BOS 3rd & 4  /  BALL ON ATL 30", MatchTexts.GameStatus("4:12", "2ND QTR", "BOS", "3rd & 4", "ATL", 30));

    [Fact]
    public void PersonnelLineListsTheFiveSkillSlotsInBold()
    {
        // Slots 6 to 10 are the ones listed. Numbers are index plus 10, so slot 6 shows as 16. The
        // empty slot 8 is left out together with its separator, which leaves four entries.
        var players = new PlayerData?[11];
        for (int i = 0; i < 11; i++) players[i] = new PlayerData { LastName = "P" + i, Number = i + 10, PlayerPosition = i == 10 ? Position.TE : Position.WR };
        players[8] = null;
        Assert.Equal("16  <B>P6</B>  WR    |    17  <B>P7</B>  WR    |    19  <B>P9</B>  WR    |    20  <B>P10</B>  TE",
            ScoreclockManager.PersonnelLine(players));
    }
}
