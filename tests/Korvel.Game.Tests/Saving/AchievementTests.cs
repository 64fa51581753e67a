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
        Debug.MessageLogged -= Collect;
        session.Dispose();
    }

    private void Collect(LogLevel level, string message) => lines.Add(message);

    private string AchievementsFile => Path.Combine(session.DataPath, "Achievements.dat");

    [Fact]
    public void An_achievement_is_logged_and_saved_once_however_often_it_is_earned()
    {
        var store = new GameObject("Saves").AddComponent<SavedGameManager>();
        Assert.True(AchievementManager.EarnIn(store, AchievementName.Ground_And_Pound));
        Assert.Contains("Earning Achievement: GROUND AND POUND(0)", lines);
        Assert.True(File.Exists(AchievementsFile));
        File.Delete(AchievementsFile);

        lines.Clear();
        Assert.False(AchievementManager.EarnIn(store, AchievementName.Ground_And_Pound));
        Assert.Empty(lines);
        Assert.False(File.Exists(AchievementsFile));
    }

    [Fact]
    public void A_value_beyond_the_last_achievement_changes_nothing()
    {
        var store = new GameObject("Saves").AddComponent<SavedGameManager>();
        Assert.False(AchievementManager.EarnIn(store, (AchievementName)120));
        Assert.Empty(lines);
        Assert.False(File.Exists(AchievementsFile));
    }

    [Fact]
    public void The_manager_loads_the_earned_flags_and_a_new_one_writes_them_all_back()
    {
        var store = new GameObject("Saves").AddComponent<SavedGameManager>();
        AchievementManager.EarnIn(store, AchievementName.Air_Raid);
        store.achievements = new SGD_Achievements(SavedGameManager.AchievementsFileName);

        var manager = new GameObject("Achievements").AddComponent<AchievementManager>();
        Assert.Same(manager, AchievementManager.self);
        Assert.True(store.achievements.IsEarned((int)AchievementName.Air_Raid));

        manager.DeleteAllAchievements();
        Assert.True(store.achievements.IsEarned((int)AchievementName.Air_Raid));
        manager.EarnAchievement(AchievementName.Blitz);
        store.LoadAchievements();
        Assert.True(store.achievements.IsEarned((int)AchievementName.Air_Raid) && store.achievements.IsEarned((int)AchievementName.Blitz));
    }
}
