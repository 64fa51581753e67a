/*
 * Enters the presentation's tool scenes in the scene registry, pairing a name with the method that
 * builds the scene, and calls MatchPresentation.Register on the way.
 */
using Korvel.Startup;

namespace Korvel.Presentation;

/// <summary>The match's presentation, hooked into every match scene, and its tool scenes.</summary>
public static class PresentationScenes
{
    /// <summary>
    /// The builders are handed over as methods, not called here. Play art and the camera showcase
    /// appear twice, with a separate name and builder for each variant.
    /// </summary>
    public static void Register(SceneRegistry scenes)
    {
        scenes.Add(CameraMovementShowcase.Name, CameraMovementShowcase.Build);
        scenes.Add(CameraMovementShowcase.ReplayName, CameraMovementShowcase.BuildReplay);
        MatchPresentation.Register();
        scenes.Add(MatchWindowsScene.Name, MatchWindowsScene.Build);
        scenes.Add(PlayArtScene.Name, PlayArtScene.Build);
        scenes.Add(PlayArtScene.DefenseName, PlayArtScene.BuildDefense);
        scenes.Add(HeadLookAtScene.Name, HeadLookAtScene.Build);
        scenes.Add(QBReadScene.Name, QBReadScene.Build);
        scenes.Add(UserActionPromptScene.Name, UserActionPromptScene.Build);
        scenes.Add(SidelineScene.Name, SidelineScene.Build);
    }
}
