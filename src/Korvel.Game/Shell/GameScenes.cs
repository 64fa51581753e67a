using Korvel.Articles;
using Korvel.Audio;
using Korvel.Crowd.Stadium;
using Korvel.Demos;
using Korvel.Editors;
using Korvel.Figures;
using Korvel.Franchise;
using Korvel.Labs;
using Korvel.Match;
using Korvel.Menus;
using Korvel.Mods;
using Korvel.PlayCalling;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Presentation;
using Korvel.Saving;
using Korvel.Startup;
using Korvel.Stats;
using Korvel.Teams;
using Korvel.UI;

namespace Korvel.Shell;

/// <summary>
/// The one place that wires the game: every folder registers its own scenes and hooks, before the host starts.
/// It sits above every folder so that none of them has to know the others' scenes.
/// </summary>
public static class GameScenes
{
    /// <summary>The scene the game opens with.</summary>
    public const string FirstScene = BootstrapScene.Name;

    private static bool registered;

    /// <summary>
    /// The engine keeps scene builders across a reset but not the content catalogue: the next <see cref="RegisterAll"/>
    /// puts back every game scene (a test may have replaced one) and lists the painted pictures again.
    /// </summary>
    internal static void ResetStatics() => registered = false;

    public static void RegisterAll()
    {
        if (registered) return;
        registered = true;
        var scenes = new SceneRegistry();
        StartupScenes.Register(scenes);
        UIScenes.Register(scenes);
        TeamScenes.Register(scenes);
        PlayModelScenes.Register(scenes);
        PlayLibraryScenes.Register(scenes);
        SavingScenes.Register(scenes);
        StatsScenes.Register(scenes);
        FigureScenes.Register(scenes);
        MatchScenes.Register(scenes);
        // A match scene being built is handed to the presentation, then the in-match playbook, then the audio, in
        // that order: each adds its components to the match object.
        PresentationScenes.Register(scenes);
        PlayCallingScenes.Register(scenes);
        CrowdScenes.Register(scenes);
        LabScenes.Register(scenes);
        FranchiseScenes.Register(scenes);
        EditorScenes.Register(scenes);
        ModScenes.Register(scenes);
        ArticleScenes.Register(scenes);
        DemoScenes.Register(scenes);
        MenuScenes.Register(scenes);
        AudioScenes.Register(scenes);
    }
}
