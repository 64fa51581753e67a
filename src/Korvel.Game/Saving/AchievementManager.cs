using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Saving.Cloud;
using Korvel.Saving.PlatformServices;

namespace Korvel.Saving;

/// <summary>
/// Records earned achievements in the store's achievements record, saves it, and unlocks them on the cloud service
/// when one is signed in.
/// </summary>
public sealed class AchievementManager : Behaviour
{
    public static AchievementManager? self;

    internal static void ResetStatics() => self = null;

    /// <summary>A console platform's achievements; never set on this one.</summary>
    public SteamManager? steamManager;

    /// <summary>The cloud service's manager as it was when this manager woke; a later one is not used.</summary>
    public GooglePlayGamesManager? googlePlayManager;

    protected override void Awake()
    {
        if (!Singleton.Claim(this, ref self, persistent: true)) return;
        SavedGameManager.self?.LoadAchievements();
        ConnectGooglePlayManager();
    }

    protected override void OnDestroy() => Singleton.Release(this, ref self);

    public void ConnectGooglePlayManager() => googlePlayManager = GooglePlayGamesManager.Instance is { } cloud && cloud ? cloud : null;

    public void ConnectSteamManager() { }

    /// <summary>Static form for callers that may run without the manager (tool scenes, tests): the store alone is enough.</summary>
    public static void Earn(AchievementName achievement)
    {
        if (self is { } manager && manager) manager.EarnAchievement(achievement);
        else EarnIn(SavedGameManager.self, achievement);
    }

    /// <summary>
    /// The local flag is set and saved once; the service is asked on every call, so one earned before sign-in
    /// reaches it when it is earned again while signed in.
    /// </summary>
    public void EarnAchievement(AchievementName achievement)
    {
        int index = (int)achievement;
        if (index < 0 || index >= SGD_Achievements.TotalAchievements) return;
        EarnIn(SavedGameManager.self, achievement);
        googlePlayManager?.EarnAchievement(index);
    }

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
