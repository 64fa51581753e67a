/*
 * Sets up a scene with a camera, a Plays library when no live one exists, and a showcase that gets
 * its plays from ShownPlays.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Rendering;
using Korvel.Engine.Scenes;
using Korvel.PlayModel.Diagrams;
using Korvel.PlayModel;

namespace Korvel.PlayLibrary;

/// <summary>A tool scene that draws a handful of stock plays from different formations as play diagrams.</summary>
public static class PlayLibraryPreviewScene
{
    public const string Name = "Play Library Preview";

    private static readonly (string list, int position)[] shown =
    {
        ("iFormPlays_Pro", 0), ("shotgunPlays_Trips", 11), ("singleBackPlays_Bunch", 19),
        ("pistolPlays_Wing", 4), ("shotgunPlays_Doubles", 30), ("threeFourPlays_Odd", 9),
    };

    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.BackgroundColor = Color.FromBytes(12, 16, 22);
        // A null test alone is not enough: the object is also asked for its own truth value, and
        // if that is false a new library is made.
        if (Plays.self is not { } existing || !existing) new GameObject("Plays").AddComponent<Plays>();
        new GameObject("Play Diagrams").AddComponent<PlayDiagramsShowcase>().PlaysToShow = ShownPlays;
    }

    private static IEnumerable<PlayData> ShownPlays(Plays library)
    {
        // Lists are found by public field name, so a renamed field drops its entry without an
        // error, as does a position where GetPlay gives null.
        foreach (var (list, position) in shown)
            if (typeof(Plays).GetField(list)?.GetValue(library) is FormationPlayList plays && plays.GetPlay(position) is { } play)
                yield return play;
    }
}
