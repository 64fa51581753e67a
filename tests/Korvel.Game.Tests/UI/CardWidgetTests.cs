/*
 * Builds bare card widgets in code on a 1920 by 1080 canvas, calls their setters, and reads back
 * label text, enabled flags, active slots and portrait load state. Each test opens its own
 * HeadlessSession first, because the canvas and objects are created inside it, and disposes it on
 * exit. No frames are stepped, so the setters have to take effect within the call itself.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.UI;
using Korvel.Teams;
using Korvel.Tests.Teams;
using Korvel.UI.Widgets;
using Korvel.UI;

namespace Korvel.Tests.UI;

public class CardWidgetTests
{
    private static RectTransform Root() => UiBuild.NewCanvas("Canvas", new System.Numerics.Vector2(1920f, 1080f)).RectTransform;

    [Fact]
    public void A_vacant_post_shows_no_coach_and_a_filled_one_its_grade_for_the_chosen_post()
    {
        using var session = new HeadlessSession();
        var root = Root();
        var card = root.Child("Card").Add<CoachBoxDisplay>();
        card.coachName_Txt = root.Label("Name", "", 20f, Color.White);
        card.ratingTitle_Txt = root.Label("Title", "", 20f, Color.White);
        card.ratingValue_Txt = root.Label("Value", "", 20f, Color.White);
        card.coachInformation_Txt = root.Label("Info", "", 20f, Color.White);
        card.portrait_Img = root.Child("Portrait").AddImage(Color.White);

        // A null coach stands for a vacant post. The card must then write placeholders into each
        // label and switch the portrait off, which the filled case below has to undo.
        card.SetCoachData(null, (int)CoachPositions.Head_Coach, (int)CoachPositions.Head_Coach);
        Assert.Equal("NO COACH\nASSIGNED", card.coachName_Txt.Value);
        Assert.Equal("-", card.ratingValue_Txt.Value);
        Assert.Equal("AGE: -  /  EXP:  -", card.coachInformation_Txt.Value);
        Assert.False(card.portrait_Img.Enabled);

        var coach = new CoachData { FirstName = "Ray", LastName = "Dunn", Age = 54, Experience = 21, CoachPosition = CoachPositions.Head_Coach };
        // The title and grade follow the third argument, so a coach who holds Head_Coach is rated
        // here as OFF_Coordinator.
        card.SetCoachData(coach, (int)CoachPositions.Head_Coach, (int)CoachPositions.OFF_Coordinator);
        Assert.Equal("RATING AS\nOFF COORDINATOR", card.ratingTitle_Txt.Value);
        Assert.Equal("Ray\nDunn", card.coachName_Txt.Value);
        Assert.Equal("AGE: 54  |  EXP: 21 YRS", card.coachInformation_Txt.Value);
        // The expected grade comes from the same rating calls, so a change to the grade scale
        // leaves this valid; what it pins is the post being rated.
        Assert.Equal(TeamData.GetAttributeGradeFromNumber(CoachData.GetOverall(coach, CoachPositions.OFF_Coordinator)), card.ratingValue_Txt.Value);
        Assert.True(card.portrait_Img.Enabled);
    }

    [Fact]
    public void Refilling_a_slot_releases_the_first_portrait_and_destroying_it_releases_the_second()
    {
        using var session = new HeadlessSession();
        var slot = Root().Child("Slot").Add<PlayerDisplaySlot_Small>();
        var first = PlayerFixtures.Rated(Position.QB, 80);
        first.PortraitID = 1;
        first.SkinColor = 2;
        var second = PlayerFixtures.Rated(Position.WR, 70);
        second.PortraitID = 2;
        second.SkinColor = 3;
        slot.SetPlayerData(first);
        Assert.True(PortraitImages.IsPlayerPortraitLoaded(first));
        slot.SetPlayerData(second);
        Assert.False(PortraitImages.IsPlayerPortraitLoaded(first));
        Assert.True(PortraitImages.IsPlayerPortraitLoaded(second));
        // Immediate destruction lets the next line check the release without stepping a frame.
        EngineObject.DestroyImmediate(slot.GameObject);
        Assert.False(PortraitImages.IsPlayerPortraitLoaded(second));
    }

    /// <summary>
    /// Strings alternate title and value, so the slots shown are the length halved and rounded
    /// down: three strings give one slot, and the trailing "INT" is dropped.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 0)]
    [InlineData(new[] { "TDS" }, 0)]
    [InlineData(new[] { "TDS", "2", "INT" }, 1)]
    [InlineData(new[] { "TDS", "2", "INT", "1", "SACK", "3" }, 3)]
    public void Statistic_slots_show_only_complete_pairs(string[] highlights, int shown)
    {
        using var session = new HeadlessSession();
        var root = Root();
        var slots = Enumerable.Range(0, 3).Select(i => root.Child("Slot " + i).GameObject).ToArray();
        var titles = slots.Select(s => s.GetComponent<RectTransform>()!.Label("Title", "", 20f, Color.White)).ToArray();
        var values = slots.Select(s => s.GetComponent<RectTransform>()!.Label("Value", "", 20f, Color.White)).ToArray();
        CardParts.SetStatHighlights(slots, titles, values, highlights);
        Assert.Equal(shown, slots.Count(s => s.ActiveSelf));
        if (shown > 0) Assert.Equal(("TDS", "2"), (titles[0].Value, values[0].Value));
    }
}
