using Korvel.Startup;

namespace Korvel.Mods;

/// <summary>The mods screen shown alone.</summary>
public static class ModScenes
{
    public static void Register(SceneRegistry scenes) => scenes.Add(ModsScene.Name, ModsScene.Build);
}
