/*
 * Checks small menu pieces by themselves: rating dots, the paging button, the wording of expert
 * picks, playbook captions and option rows. Pure functions are called directly with tables of
 * boundary values. Widgets are built by hand on a canvas inside a HeadlessSession, which has to
 * exist first and is disposed by the test. The expert sentence test needs real teams, so it uses a
 * MenuRig and the cross-scene objects instead.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.UI;
using Korvel.Menus;

namespace Korvel.Tests.Menus;

public class MenuPartsTests
{
    /// <summary>
    /// The expected values follow (rating - 69) / 5 rounded down: 78 gives 9/5, so 1, and 79 gives
    /// 10/5, so 2. Nothing is clamped at zero: 40 gives -29/5 = -5.8, so -6, where C# integer
    /// division would give -5.
    /// </summary>
    [Theory]
    [InlineData(73, 0)]
    [InlineData(74, 1)]
    [InlineData(78, 1)]
    [InlineData(79, 2)]
    [InlineData(93, 4)]
    [InlineData(98, 5)]
    [InlineData(99, 6)]
    [InlineData(40, -6)]
    public void A_rating_lights_one_dot_per_five_points_above_sixty_nine(short rating, int dots)
    {
        Assert.Equal(dots, TeamSelectRatings.ConvertToDots(rating));
    }

    [Theory]
    [InlineData(true, 99, 6)]
    [InlineData(true, 74, 1)]
    [InlineData(false, 73, 0)]
    [InlineData(false, 84, 3)]
    public void Each_side_of_the_rating_widget_lights_its_own_dots_and_shows_its_number(bool home, short rating, int lit)
    {
        using var session = new HeadlessSession();
        var root = UiBuild.NewCanvas("Canvas", new System.Numerics.Vector2(1920f, 1080f)).RectTransform;
        var widget = root.Child("Ratings").Add<TeamSelectRatings>();
        // Eight dots per row, though even a rating of 99 lights only six, so the dots beyond the
        // lit ones are checked to be dark too.
        Image[] Row(string side) => Enumerable.Range(0, 8).Select(i => root.Child(side + i).AddImage(Color.White)).ToArray();
        widget.homeRating = Row("Home");
        widget.awayRating = Row("Away");
        widget.homeValue = root.Child("Home Value").AddText("", 20f, Color.White);
        widget.awayValue = root.Child("Away Value").AddText("", 20f, Color.White);
        // The other side shows a rating of its own first, which the change must leave alone.
        if (home) widget.SetAwayRating(94); else widget.SetHomeRating(94);

        if (home) widget.SetHomeRating(rating); else widget.SetAwayRating(rating);

        var (row, other) = home ? (widget.homeRating, widget.awayRating) : (widget.awayRating, widget.homeRating);
        // Compares the whole row in order: the lit dots must be the first ones without a gap. For
        // 84 that is 15/5 = 3, so dots 0 to 2 are on and 3 to 7 are off.
        Assert.Equal(Enumerable.Range(0, 8).Select(i => i < lit), row.Select(dot => dot.Enabled));
        // The 94 set earlier gives 25/5 = 5 dots, which must survive the change on the opposite
        // side.
        Assert.Equal(5, other.Count(dot => dot.Enabled));
        Assert.Equal(rating.ToString(System.Globalization.CultureInfo.InvariantCulture), (home ? widget.homeValue : widget.awayValue).Value);
        Assert.Equal("94", (home ? widget.awayValue : widget.homeValue).Value);
    }

    /// <summary>
    /// Hands the session back with the button because the caller has to dispose it. The listener is
    /// attached before SetOptions, so told would also record a notification caused by setting up
    /// the list. With no arguments SetOptions is not called at all.
    /// </summary>
    private static (HeadlessSession session, PagingOptionsButton button, List<int> told) Paging(params string[] options)
    {
        var session = new HeadlessSession();
        var root = UiBuild.NewCanvas("Canvas", new System.Numerics.Vector2(1920f, 1080f)).RectTransform;
        var button = root.Child("Paging").Add<PagingOptionsButton>();
        button.value = root.Child("Value").AddText("", 20f, Color.White);
        var told = new List<int>();
        button.onIndexChanged = told.Add;
        if (options.Length > 0) button.SetOptions(options);
        return (session, button, told);
    }

    [Theory]
    [InlineData(2, true, 0)]
    [InlineData(0, false, 2)]
    [InlineData(1, true, 2)]
    public void Paging_wraps_both_ways_and_tells_the_listener_once(int from, bool increase, int to)
    {
        var (session, button, told) = Paging("A", "B", "C");
        using (session)
        {
            button.SetIndex(from);
            if (increase) button.Increase();
            else button.Decrease();
            Assert.Equal(to, button.index);
            // Exactly one entry is expected, so neither SetOptions nor SetIndex may have told the
            // listener; only the step itself does.
            Assert.Equal(new[] { to }, told);
            Assert.Equal(new[] { "A", "B", "C" }[to], button.value!.Value);
        }
    }

    /// <summary>
    /// Out-of-range values go to the far end rather than wrapping by remainder: 5 in a list of
    /// three becomes 0, not 2, and -1 becomes the last index, 2.
    /// </summary>
    [Theory]
    [InlineData(5, 0)]
    [InlineData(-1, 2)]
    [InlineData(1, 1)]
    public void Setting_an_index_outside_the_list_corrects_it_without_telling(int set, int shown)
    {
        var (session, button, told) = Paging("A", "B", "C");
        using (session)
        {
            button.SetIndex(set);
            Assert.Equal(shown, button.index);
            Assert.Empty(told);
        }
    }

    [Fact]
    public void A_shorter_list_keeps_a_valid_index_and_moves_one_past_its_end_to_the_start()
    {
        var (session, button, _) = Paging("A", "B", "C", "D");
        using (session)
        {
            button.SetIndex(1);
            // Index 1 exists in the four-entry list and in the two-entry list alike, so replacing
            // the options must not move it.
            button.SetOptions(new[] { "X", "Y" });
            Assert.Equal(1, button.index);
            button.SetIndex(3);
            button.SetOptions(new[] { "X", "Y", "Z", "W" });
            button.SetOptions(new[] { "X", "Y" });
            Assert.Equal(0, button.index);
        }
    }

    /// <summary>
    /// Wrapping has no valid target when there are no options, so both steps must leave the index
    /// at 0 and keep the listener quiet.
    /// </summary>
    [Fact]
    public void Paging_with_no_list_changes_nothing()
    {
        var (session, button, told) = Paging();
        using (session)
        {
            button.Increase();
            button.Decrease();
            Assert.Equal(0, button.index);
            Assert.Empty(told);
        }
    }

    /// <summary>
    /// Only the first two words get a capital and the rest is lower case, hence "Salt Lake city".
    /// An apostrophe does not begin a new word, and outer spaces are removed.
    /// </summary>
    [Theory]
    [InlineData("JOHN SMITH", "John Smith")]
    [InlineData("mary o'neil", "Mary O'neil")]
    [InlineData("  ARIZONA ", "Arizona")]
    [InlineData("NEW YORK", "New York")]
    [InlineData("SALT LAKE CITY", "Salt Lake city")]
    public void Names_and_cities_are_cased_by_their_first_two_words(string name, string cased)
    {
        Assert.Equal(cased, ExpertPredictions.TeamCase(name));
    }

    // The first draw picks the category, the score or the teams' form the group, the second draw the sentence.
    [Theory]
    [InlineData(45, 0, 28, 27, false, true, 0, 0, "These teams are pretty evenly matched, but I think Atlanta has the edge.")]
    [InlineData(45, 0, 28, 27, true, false, 0, 0, "Atlanta starts the season off on the right foot today.")]
    [InlineData(45, 99, 28, 27, true, false, 2, -1, "I don't see Miami breaking Atlanta's win streak. I'm going with Atlanta.")]
    [InlineData(59, 0, 28, 27, true, false, 0, 3, "Miami is riding high off their win last week, but things will come crashing down today.")]
    [InlineData(60, 0, 28, 27, true, true, 5, 5, "These teams are pretty evenly matched, but I think Atlanta has the edge.")]
    [InlineData(25, 0, 24, 14, false, false, 0, 0, "Atlanta's defense is just too much for Miami today.")]
    [InlineData(25, 99, 24, 17, false, false, 0, 0, "At the end of the day, I just don't see Miami pulling this one out. I'm going with Atlanta")]
    [InlineData(39, 0, 30, 17, false, false, 0, 0, "Expect Atlanta to put on an offensive clinic today.")]
    [InlineData(80, 40, 35, 21, false, false, 0, 0, "Atlanta will put on a clinic today in this blowout win.")]
    [InlineData(99, 0, 21, 13, false, false, 0, 0, "Miami will keep it close for a while, but Atlanta makes some good second-half adjustments to pull away.")]
    [InlineData(99, 80, 21, 14, false, false, 0, 0, "Miami will put up a good fight today, but they will fall short in the end.")]
    [InlineData(0, 0, 21, 14, false, false, 0, 0, "I'm expecting a big defensive performance out of John Smith today.")]
    [InlineData(19, 20, 35, 21, false, false, 0, 0, "Mary Jones is going to light up the scoreboard today.")]
    public void An_expert_sentence_comes_from_the_category_and_group_the_draws_and_the_result_pick(
        int c, int d, int winnerScore, int loserScore, bool franchise, bool sameTeam, int winnerStreak, int loserStreak, string sentence)
    {
        using var rig = new MenuRig();
        TitleScene.EnsureCrossSceneObjects();
        rig.Session.Step();
        var winner = Korvel.Teams.TeamDataCache.GetTeam("DEFAULT_ATLANTA");
        var loser = sameTeam ? winner : Korvel.Teams.TeamDataCache.GetTeam("DEFAULT_MIAMI");
        // The streaks drive the franchise rows: 2 against -1 speaks of Atlanta's win streak, 0
        // against 3 of Miami's recent win, and 0 against 0 of the season's start.
        winner.CurrentSeasonStats!.streak = winnerStreak;
        // When both sides are the same team, winner and loser are one object, so writing the
        // loser's streak would overwrite the winner's.
        if (!sameTeam) loser.CurrentSeasonStats!.streak = loserStreak;
        // Award names are stored in capitals, while the expected sentences have them as "John
        // Smith" and "Mary Jones", so the casing is covered as well.
        var results = new Korvel.Stats.GameResults
        {
            DefensivePlayerOfTheGame = new Korvel.Stats.Award { playerFullName = "JOHN SMITH" },
            OffensivePlayerOfTheGame = new Korvel.Stats.Award { playerFullName = "MARY JONES" },
        };

        // Scores choose the group when the first draw is high: 28-27 at 60 reads as even, 35-21 at
        // 80 as a blowout, and 21-14 at 99 as a close game Miami loses late.
        Assert.Equal(sentence, ExpertPredictions.Sentence(c, d, winner, loser, results, winnerScore, loserScore, franchise));
    }

    /// <summary>
    /// The expected values fit shares of 100 / groupSize in whole numbers: 20 wide for five
    /// sentences, 25 for four, 33 for three. So 33 already picks the second of three, although 33 *
    /// 3 / 100 would still give 0.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 0)]
    [InlineData(19, 5, 0)]
    [InlineData(20, 5, 1)]
    [InlineData(99, 5, 4)]
    [InlineData(24, 4, 0)]
    [InlineData(75, 4, 3)]
    [InlineData(32, 3, 0)]
    [InlineData(33, 3, 1)]
    [InlineData(66, 3, 2)]
    public void The_second_draw_splits_a_group_evenly(int d, int groupSize, int sentence)
    {
        Assert.Equal(sentence, ExpertPredictions.Pick(d, groupSize));
    }

    /// <summary>
    /// The index counts from 0 and the caption from 1, so index 2 of 12 reads (3/12).
    /// </summary>
    [Theory]
    [InlineData(0, 3, 12, "(1/12) SINGLEBACK")]
    [InlineData(2, 12, 12, "(3/12) SINGLEBACK")]
    public void A_playbook_caption_shows_its_place_in_the_list(int index, int unused, int total, string caption)
    {
        _ = unused;
        Assert.Equal(caption, TeamSelectManager.PlaybookCaption(index, total, "SINGLEBACK"));
    }

    [Fact]
    public void An_option_row_under_the_pointer_takes_the_lighter_hover_look_and_the_highlighted_row_keeps_its_own()
    {
        using var session = new HeadlessSession();
        var canvas = UiBuild.NewCanvas("Options", new System.Numerics.Vector2(1920f, 1080f));
        var highlighted = OptionRows.Stepper(canvas.RectTransform, "ANNOUNCER", _ => { });
        var other = OptionRows.Stepper(canvas.RectTransform, "SIDELINE PLAYERS", _ => { });
        highlighted.Highlight.SetToHighlightedState(false);
        // Both reference colours are taken before the pointer arrives, one from a plain row and
        // one from the highlighted row.
        var normal = other.Highlight.plate!.Color;
        var lit = highlighted.Highlight.plate!.Color;

        // The handlers are called directly, without event data and without stepping a frame, so
        // the new look has to be set within the call.
        other.Highlight.OnPointerEnter(null!);
        highlighted.Highlight.OnPointerEnter(null!);

        var hovered = other.Highlight.plate.Color;
        Assert.True(other.Highlight.isHovered && !other.Highlight.IsHighlighted());
        // Opacity must lie strictly between the two looks, so a hovered row differs from a plain
        // one and is not mistaken for the highlighted one.
        Assert.True(hovered.A > normal.A && hovered.A < lit.A, $"the hover plate {hovered} lies between {normal} and {lit}");
        Assert.False(other.Highlight.edge!.Enabled);
        Assert.Equal(lit, highlighted.Highlight.plate.Color);

        // Leaving must undo only the hover: the plain row gets its first colour back, and the
        // highlighted row keeps its state and its edge.
        other.Highlight.OnPointerExit(null!);
        highlighted.Highlight.OnPointerExit(null!);
        Assert.Equal(normal, other.Highlight.plate.Color);
        Assert.False(other.Highlight.isHovered);
        Assert.True(highlighted.Highlight.IsHighlighted());
        Assert.True(highlighted.Highlight.edge!.Enabled);
    }
}
