/*
 * Adds the play diagrams scene, its name and its build method, to the given registry.
 */
using Korvel.PlayModel.Diagrams;
using Korvel.Startup;

namespace Korvel.PlayModel;

/// <summary>The play diagrams shown alone.</summary>
public static class PlayModelScenes
{
    public static void Register(SceneRegistry scenes) => scenes.Add(PlayDiagramsScene.Name, PlayDiagramsScene.Build);
}
