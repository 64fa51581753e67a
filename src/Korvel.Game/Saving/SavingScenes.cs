using Korvel.Saving.Cloud;
using Korvel.Saving.Feedback;
using Korvel.Startup;

namespace Korvel.Saving;

/// <summary>The cloud sync and the feedback form, each shown alone.</summary>
public static class SavingScenes
{
    public static void Register(SceneRegistry scenes)
    {
        scenes.Add(CloudSyncScene.Name, CloudSyncScene.Build);
        scenes.Add(FeedbackFormScene.Name, FeedbackFormScene.Build);
    }
}
