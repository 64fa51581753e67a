using Korvel.Engine.Core;
using Korvel.Engine.Scenes;
using Korvel.Saving;
using Korvel.UI.Windows;

namespace Korvel.Menus;

/// <summary>Tool scene "achievements": the achievements screen over the data folder's record, with every fourth one earned when none is.</summary>
public static class AchievementsScene
{
    public const string Name = "achievements";

    public static void Build(Scene scene)
    {
        if (SavedGameManager.self is not { } kept || !kept) new GameObject("SavedGameManager").AddComponent<SavedGameManager>();
        new GameObject("EventSystem").AddComponent<Engine.UI.EventSystem>();
        // The store wakes with the scene's objects, after this builder.
        StartAction.Schedule(() =>
        {
            var record = SavedGameManager.self!.achievements;
            if (!record.achievementEarnedStatus.Contains(true))
                for (int i = 0; i < SGD_Achievements.TotalAchievements; i += 4) record.EarnAchievement(i);
            AchievementsWindow.Open();
        });
        _ = scene;
    }
}
