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
    /// Logged, set and saved on every call, and the service asked each time, so one earned before sign-in reaches it
    /// when it is earned again while signed in.
    /// </summary>
    public void EarnAchievement(AchievementName achievement)
    {
        int index = (int)achievement;
        if (index < 0 || index >= SGD_Achievements.TotalAchievements) return;
        EarnIn(SavedGameManager.self, achievement);
        googlePlayManager?.EarnAchievement(index);
    }

    /// <summary>
    /// Logs the earning, sets the flag and saves the record, also when the flag was already set: after the save data
    /// was deleted the next earning writes every flag back. A number beyond the last achievement does nothing.
    /// </summary>
    public static void EarnIn(SavedGameManager? store, AchievementName achievement)
    {
        int index = (int)achievement;
        if (index < 0 || index >= SGD_Achievements.TotalAchievements) return;
        Debug.Log("Earning Achievement: " + Common.EnumToString(achievement.ToString()) + "(" + index + ")");
        if (store is null) return;
        store.achievements.EarnAchievement(index);
        store.SaveAchievements();
    }

    /// <summary>Deletes the achievements file; the flags in memory stay and the next earned one writes them all back.</summary>
    public void DeleteAllAchievements() => SavedGameManager.self?.DeleteAchievements();
}
