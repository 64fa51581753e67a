/*
 * Follows an earned achievement from the managers to the log, the local Achievements.dat file and
 * a signed-in cloud service. Tests build their components inside a headless session whose data
 * folder holds the files, while a log listener gathers the messages they assert on. Creation order
 * matters: the store comes first, because the achievement manager loads the store's flags as soon
 * as it is added, and SignedIn puts the cloud manager between the two. Frames are stepped where
 * sign-in, unlocking or a window takes effect later than the call.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Platform;
using Korvel.Saving;

namespace Korvel.Tests.Saving;

public sealed class AchievementTests : IDisposable
{
    private readonly HeadlessSession session = new();
    private readonly List<string> lines = [];

    public AchievementTests() => Debug.MessageLogged += Collect;

    public void Dispose()
    {
        // The event is static, so a listener left attached would outlive this test and go on
        // collecting messages from later ones.
        Debug.MessageLogged -= Collect;
        session.Dispose();
    }

    private void Collect(LogLevel level, string message) => lines.Add(message);

    private string AchievementsFile => Path.Combine(session.DataPath, "Achievements.dat");

    [Fact]
    public void An_achievement_is_logged_and_saved_every_time_it_is_earned()
    {
        var store = new GameObject("Saves").AddComponent<SavedGameManager>();
        AchievementManager.EarnIn(store, AchievementName.Ground_And_Pound);
        Assert.Contains("Earning Achievement: GROUND AND POUND(0)", lines);
        Assert.True(File.Exists(AchievementsFile));
        // With the file gone, the existence check at the end of the second earning proves a new
        // write instead of finding the first one's leftover.
        File.Delete(AchievementsFile);

        // Earned again after the file was deleted: logged again and the flags written back.
        lines.Clear();
        AchievementManager.EarnIn(store, AchievementName.Ground_And_Pound);
        // Keeping just the lines that begin with Earning lets other messages pass, while the list
        // comparison still demands exactly one such line.
        Assert.Equal(["Earning Achievement: GROUND AND POUND(0)"], lines.Where(l => l.StartsWith("Earning", StringComparison.Ordinal)));
        Assert.True(File.Exists(AchievementsFile));
        // Swapping in an unearned record means the flag checked below can only have come from the
        // file that LoadAchievements reads.
        store.achievements = new SGD_Achievements(SavedGameManager.AchievementsFileName);
        store.LoadAchievements();
        Assert.True(store.achievements.IsEarned((int)AchievementName.Ground_And_Pound));
    }

    [Fact]
    public void A_value_beyond_the_last_achievement_changes_nothing()
    {
        var store = new GameObject("Saves").AddComponent<SavedGameManager>();
        // Valid values run from 0 to 119, so 120 is the first one past the end; C# does not check
        // the cast, so the value reaches EarnIn as it is.
        AchievementManager.EarnIn(store, (AchievementName)120);
        Assert.Empty(lines);
        Assert.False(File.Exists(AchievementsFile));
    }

    [Fact]
    public void The_manager_loads_the_earned_flags_and_a_new_one_writes_them_all_back()
    {
        var store = new GameObject("Saves").AddComponent<SavedGameManager>();
        AchievementManager.EarnIn(store, AchievementName.Air_Raid);
        // The Air_Raid flag is now on disk but no longer in memory, so finding it again shows that
        // adding the manager loaded the file.
        store.achievements = new SGD_Achievements(SavedGameManager.AchievementsFileName);

        var manager = new GameObject("Achievements").AddComponent<AchievementManager>();
        Assert.Same(manager, AchievementManager.self);
        Assert.True(store.achievements.IsEarned((int)AchievementName.Air_Raid));

        manager.DeleteAllAchievements();
        Assert.True(store.achievements.IsEarned((int)AchievementName.Air_Raid));
        // DeleteAllAchievements left Air_Raid set in memory, so saving Blitz must write both
        // flags; the reload that follows would expose a file holding just the new one.
        manager.EarnAchievement(AchievementName.Blitz);
        store.LoadAchievements();
        Assert.True(store.achievements.IsEarned((int)AchievementName.Air_Raid) && store.achievements.IsEarned((int)AchievementName.Blitz));
    }

    /// <summary>The store, a cloud manager over a folder service (signed in when the folder exists) and the achievement manager after it.</summary>
    private (SavedGameManager store, Korvel.Saving.Cloud.GooglePlayGamesManager cloud, AchievementManager manager, string folder) SignedIn(bool folderExists)
    {
        var store = new GameObject("Saves").AddComponent<SavedGameManager>();
        string folder = Path.Combine(session.DataPath, "CloudFolder");
        // The folder's existence is what decides the sign-in: over a missing folder the service
        // stays signed out.
        if (folderExists) Directory.CreateDirectory(folder);
        var cloud = new GameObject("CloudSync").AddComponent<Korvel.Saving.Cloud.GooglePlayGamesManager>();
        // The service has to be in place before the frames below are stepped, since the sign-in
        // happens during them.
        cloud.Service = new Korvel.Saving.Cloud.FolderCloudService(folder);
        var manager = new GameObject("Achievements").AddComponent<AchievementManager>();
        session.Step(3);
        return (store, cloud, manager, folder);
    }

    [Theory]
    [InlineData(true, "Folder sync: Unlocked achievement 2")]
    [InlineData(false, "Folder sync: Cannot unlock achievement, not signed in.")]
    public void An_earned_achievement_is_unlocked_on_the_signed_in_service_and_only_kept_locally_otherwise(bool signedIn, string line)
    {
        var (store, cloud, manager, folder) = SignedIn(signedIn);
        Assert.Same(cloud, manager.googlePlayManager);
        Assert.Equal(signedIn, cloud.IsAuthenticated);

        AchievementManager.Earn(AchievementName.Domination);
        session.Step(2);
        Assert.Contains(line, lines);
        Assert.True(store.achievements.IsEarned((int)AchievementName.Domination));
        // Being signed in is the whole difference between the two rows: the local flag is set in
        // both, the service's in one.
        Assert.Equal(signedIn, cloud.IsUnlockedOnService((int)AchievementName.Domination));
        Assert.False(cloud.IsUnlockedOnService((int)AchievementName.Lockdown));
        if (signedIn) Assert.Equal(new[] { Korvel.Saving.Cloud.GooglePlayGamesManager.achievementIds[2] }, File.ReadAllLines(Path.Combine(folder, Korvel.Saving.Cloud.FolderCloudService.AchievementsFileName)));

        // Earned again: logged and saved again, and the service asked again.
        lines.Clear();
        File.Delete(AchievementsFile);
        manager.EarnAchievement(AchievementName.Domination);
        session.Step(2);
        Assert.Contains(line, lines);
        Assert.Contains("Earning Achievement: DOMINATION(2)", lines);
        Assert.True(File.Exists(AchievementsFile));
    }

    /// <summary>
    /// The two rows are the nearest values outside the range 0 to 119, one below it and one above.
    /// </summary>
    [Theory]
    [InlineData(-1, "Folder sync: Achievement index -1 is out of range.")]
    [InlineData(120, "Folder sync: Achievement index 120 is out of range.")]
    public void An_index_outside_the_table_is_refused_by_the_service_manager(int index, string line)
    {
        var (_, cloud, _, _) = SignedIn(true);
        cloud.EarnAchievement(index);
        Assert.Contains(line, lines);
    }

    [Fact]
    public void The_achievements_screen_opens_only_while_signed_in_and_shows_earned_and_locked()
    {
        var (store, cloud, _, _) = SignedIn(false);
        // The cloud manager opens the screen through this static hook. It is set before the first
        // call so that the null check below shows the signed-out refusal and not a missing
        // handler.
        Korvel.Saving.Cloud.GooglePlayGamesManager.OpenAchievementsScreen = () => Korvel.Menus.AchievementsWindow.Open();
        cloud.ShowAchievementsUI();
        Assert.Null(Korvel.Menus.AchievementsWindow.instance);

        // Calling the sign-in callback directly turns the manager signed in although its folder
        // does not exist.
        cloud.OnAuthenticated(Korvel.Saving.Cloud.CloudStatus.Ok);
        // Earning on the record itself bypasses the log, the file and the service, which leaves
        // exactly one earned flag for the count of 1 / 120.
        store.achievements.EarnAchievement((int)AchievementName.Blitz);
        cloud.ShowAchievementsUI();
        session.Step();
        var screen = Korvel.Menus.AchievementsWindow.instance!;
        Assert.True(screen.IsVisible);
        Assert.Equal(Korvel.Menus.AchievementsWindow.EarnedText, screen.StateOf(AchievementName.Blitz));
        Assert.Equal(Korvel.Menus.AchievementsWindow.LockedText, screen.StateOf(AchievementName.Air_Raid));
        Assert.Equal("1 / 120 EARNED", screen.CountText);
    }

    [Fact]
    public void Every_name_on_the_achievements_screen_fits_its_column_beside_its_state()
    {
        new GameObject("Saves").AddComponent<SavedGameManager>();
        Korvel.Menus.AchievementsWindow.Open();
        session.Step();
        var screen = Korvel.Menus.AchievementsWindow.instance!;
        for (int i = 0; i < SGD_Achievements.TotalAchievements; i++)
        {
            var name = screen.NameOf((AchievementName)i);
            var cell = name.RectTransform.ParentRect!.Rect;
            // The name keeps to the cell's left part: the state label holds its right end.
            Assert.True(name.RectTransform.Rect.Width <= cell.Width - 60f, "the name's box reaches under the state");
            var box = name.RectTransform.Rect;
            // The half unit of slack absorbs rounding in the text measurement; a name that wraps
            // past the height fails as much as one that is too wide.
            Assert.True(name.RenderedSize.X <= box.Width + 0.5f && name.RenderedSize.Y <= box.Height + 0.5f, name.Value + " runs out of its column");
        }
    }
}
