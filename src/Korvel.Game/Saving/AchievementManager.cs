using Korvel.Engine.Core;
using Korvel.Engine.Platform;

namespace Korvel.Saving;

/// <summary>
/// Records earned achievements in the store's achievements record and saves it. The desktop game has no cloud game
/// service, so an earned achievement is a local flag and a log line.
/// </summary>
public sealed class AchievementManager : Behaviour
{
    public static AchievementManager? self;

    internal static void ResetStatics() => self = null;

    protected override void Awake()
    {
        if (!Singleton.Claim(this, ref self, persistent: true)) return;
        SavedGameManager.self?.LoadAchievements();
    }

    protected override void OnDestroy() => Singleton.Release(this, ref self);

    /// <summary>Static form for callers that may run without the manager (tool scenes, tests): the store alone is enough.</summary>
    public static void Earn(AchievementName achievement) => EarnIn(SavedGameManager.self, achievement);

    public void EarnAchievement(AchievementName achievement) => EarnIn(SavedGameManager.self, achievement);

    /// <summary>Sets and saves the flag once; an achievement already earned writes nothing and logs nothing.</summary>
    public static bool EarnIn(SavedGameManager? store, AchievementName achievement)
    {
        int index = (int)achievement;
        if (index < 0 || index >= SGD_Achievements.TotalAchievements || store is null) return false;
        var record = store.achievements;
        if (record.IsEarned(index)) return false;
        Debug.Log("Earning Achievement: " + Common.EnumToString(achievement.ToString()) + "(" + index + ")");
        record.EarnAchievement(index);
        store.SaveAchievements();
        return true;
    }

    /// <summary>Deletes the achievements file; the flags in memory stay and the next earned one writes them all back.</summary>
    public void DeleteAllAchievements() => SavedGameManager.self?.DeleteAchievements();
}
