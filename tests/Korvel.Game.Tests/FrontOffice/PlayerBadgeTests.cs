/*
 * Checks badge lookup by number against badge records written into temporary content. A test
 * starts a headless session, puts its badges in place, and then makes the persistent data holder
 * that lookups depend on. The order of these steps matters, and the second test breaks it on
 * purpose to show that an early lookup does no lasting harm.
 */
using System.Text;
using Korvel.Engine.Hosting;
using Korvel.Engine.Tests.Content;
using Korvel.FrontOffice;
using Korvel.Tests.Startup;
using Xunit;

namespace Korvel.Tests.FrontOffice;

public sealed class PlayerBadgeTests
{
    private static TempContent Badges(params (int id, string title)[] records)
    {
        var content = new TempContent();
        foreach (var (id, title) in records)
        {
            string json = $"{{ \"badgeID\": {id}, \"title\": \"{title}\", \"description\": \"{title} all day.\" }}";
            // The label on the asset is the one the database declares for player badges; the
            // record's number appears in both the file path and the asset key.
            content.File($"badges/{id}.json", Encoding.UTF8.GetBytes(json)).Asset($"player-badges/{id}", "data", $"badges/{id}.json", null, BadgeDatabase.PlayerBadgesLabel);
        }
        return content.Use();
    }

    [Fact]
    public void A_player_badge_is_found_under_its_number_and_a_missing_one_is_logged()
    {
        using var session = new HeadlessSession();
        using var content = Badges((3, "Deep Threat"), (7, "Ball Hawk"));
        PersistentDataTests.Make();
        // Capture starts after the setup, so the empty log asserted below speaks for the two
        // successful lookups alone.
        using var log = new LogCapture();

        Assert.Equal("Ball Hawk", BadgeDatabase.GetPlayerBadge(7)!.title);
        Assert.Equal(3, BadgeDatabase.GetPlayerBadge(3)!.badgeID);
        Assert.Empty(log.Messages);
        Assert.Null(BadgeDatabase.GetPlayerBadge(5));
        Assert.Contains("No player badge was found in the database with badgeID: 5", log.Messages);
    }

    [Fact]
    public void A_lookup_before_the_content_holder_is_up_does_not_leave_the_catalogue_empty()
    {
        using var session = new HeadlessSession();
        using var content = Badges((2, "Iron Man"));
        // This lookup comes before the holder exists and must give null; if that empty result were
        // kept, the same lookup after Make would fail too.
        using (new LogCapture()) Assert.Null(BadgeDatabase.GetPlayerBadge(2));
        PersistentDataTests.Make();
        Assert.Equal("Iron Man", BadgeDatabase.GetPlayerBadge(2)!.title);
    }
}
