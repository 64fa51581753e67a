/*
 * Keeps the game's folders in layers, using references found in the compiled assembly.
 * FolderLevels gives each folder a height and BackEdges names the upward references that are
 * tolerated, with a reason for each. The first test sorts the real references against both tables
 * and fails on a missing entry as well as on a stale one. The second checks that each type's
 * namespace matches the folder of its source. Both read the same CompiledFolders, which is built
 * once on first use.
 */
using Korvel.Startup;
using Korvel.Tests.Support;

namespace Korvel.Tests;

/// <summary>
/// The game's folders depend one way, by what the compiled code refers to (not only its <c>using</c> lines: a
/// qualified name or a type of the root namespace counts too); each edge against that way is listed with why.
/// </summary>
public sealed partial class SourceLayoutTests
{
    /// <summary>
    /// Relative to the repository root and written with forward slashes, the form in which source
    /// paths are compared.
    /// </summary>
    private const string GameProject = "src/Korvel.Game";

    // Lowest first. A folder may use the folders of its own level and of every level below it.
    private static readonly string[][] FolderLevels =
    [
        ["Startup", "Input", "UI", "Teams", "PlayModel", "PlayLibrary", "Saving", "Stats", "Figures"],
        ["Match"],
        ["AI", "PlayCalling"],
        ["Presentation", "Audio", "Crowd"],
        ["Labs", "Franchise", "FrontOffice", "Editors", "TeamSuite", "Mods", "Articles", "Demos"],
        ["Menus"],
        ["Shell"],
    ];

    // The edges that still go up, each to become a port in the lower folder (as Match/MatchNeighbours.cs is).
    private static readonly Dictionary<(string from, string to), string> BackEdges = new()
    {
        [("Figures", "AI")] = "the figures' clip tables are keyed by the player AI's block, tackle and catch animations",
        [("Figures", "TeamSuite")] = "dressing a figure paints the uniform pieces the uniform editor defines",
        [("Match", "AI")] = "the match session owns the ball, and the facade answers from the players",
        [("Match", "Crowd")] = "the match stadiums put their stands where the crowd's bowl seats its spectators",
        [("Match", "Franchise")] = "a franchise match takes its injuries from the league and is saved into the franchise record to resume",
        [("Match", "Mods")] = "the penalty table can be replaced by a mod's",
        [("Match", "PlayCalling")] = "the match session owns the play and squad managers, and the facade answers from them",
        [("Match", "Presentation")] = "the match scene attaches the camera director, the facade asks the play art, and the down-and-distance text is the presentation's",
        [("PlayCalling", "Audio")] = "the squads answer the announcer's questions about the play, and hot routes and motion cue the announcer",
        [("PlayCalling", "Franchise")] = "fatigue follows the franchise's setting",
        [("PlayCalling", "Presentation")] = "the pre-snap controls drive the camera, the field rings and the receiver buttons",
        [("Presentation", "Menus")] = "the pause window opens the options menu",
        [("Presentation", "Mods")] = "the match's texts and pictures can come from mods",
        [("Presentation", "TeamSuite")] = "the match preload and the sideline paint the uniforms with the uniform writer",
        [("Saving", "Audio")] = "a saved match keeps whether the announcer has called the first kickoff and score",
        [("Saving", "Franchise")] = "the save store holds the franchise record",
        [("Saving", "Match")] = "the saved match is read from and written back into the match's managers",
        [("Saving", "Mods")] = "the cloud and feedback settings files are read with the mods' line parser and plain-name check",
        [("Saving", "Presentation")] = "a saved match keeps which starting line-ups were shown",
        [("Saving", "TeamSuite")] = "the saved match keeps the uniforms chosen for it",
        [("Startup", "Audio")] = "the boot makes the interface sounds and the audio download manager",
        [("Startup", "Crowd")] = "the boot and the loading screen load the crowd's character atlas ahead",
        [("Startup", "Match")] = "the cross-scene record holds the match's set-up (mode, type, weather, stadium)",
        [("Startup", "Mods")] = "portraits and exported tables can come from or go to the mods folder, and the boot makes the mod manager",
        [("Startup", "TeamSuite")] = "the cross-scene record holds the chosen uniforms",
        [("Teams", "Franchise")] = "team set-up's contract rules are the league's own unless a test gives others",
        [("Teams", "FrontOffice")] = "a coach record carries the front office's badges",
        [("Teams", "Match")] = "team play calling draws on the match's random stream",
        [("Teams", "TeamSuite")] = "a team record carries its custom logo and uniforms",
        [("TeamSuite", "Menus")] = "the team suite's editors show the front end's loading pop-up, and the uniform editor scene brings its own bottom bar",
    };

    /// <summary>
    /// Lazy and static, so the assembly is examined once for all tests of the class. GameStatics
    /// serves to find the game's assembly.
    /// </summary>
    private static readonly Lazy<CompiledFolders> compiledGame =
        new(() => new CompiledFolders(typeof(GameStatics).Assembly, RepositoryRoot(), GameProject + "/"));

    /// <summary>
    /// Fails in three stages: a folder without a level, an upward reference not in BackEdges, and a
    /// BackEdges entry that no longer has a reference behind it. When adding a folder, place it in
    /// FolderLevels first; the later stages depend on it.
    /// </summary>
    [Fact]
    public void Every_compiled_reference_between_game_folders_goes_down_or_is_a_listed_back_edge()
    {
        // Turns the table into a lookup from folder to height: Startup is 0, Match is 1 and Shell
        // is 6.
        var levelOf = new Dictionary<string, int>();
        for (int level = 0; level < FolderLevels.Length; level++)
            foreach (var folder in FolderLevels[level]) levelOf[folder] = level;
        // Reads the folders from disk, so a new one is noticed even before any code refers to it.
        // The build's output folders are left out.
        var folders = Directory.GetDirectories(Path.Combine(RepositoryRoot(), GameProject)).Select(Path.GetFileName).Where(f => f is not ("bin" or "obj")).Cast<string>().ToList();
        var unplaced = folders.Where(f => !levelOf.ContainsKey(f)).ToList();
        // Stops here with a readable list; the lookups by index further down would throw for a
        // folder that has no level.
        Assert.True(unplaced.Count == 0, "Give these folders a level: " + string.Join(", ", unplaced));

        // Keeps references whose target is strictly higher. Saving to Match goes from 0 to 1 and
        // is kept; Match to Saving goes down and Teams to Saving stays level, so both are dropped.
        // The rest is grouped by folder pair, with the places sorted and without duplicates, so
        // that the failure text is stable.
        var upward = compiledGame.Value.Crossings(f => levelOf.GetValueOrDefault(f, -1))
            .Where(r => levelOf[r.To] > levelOf[r.From])
            .GroupBy(r => (from: r.From, to: r.To))
            .ToDictionary(g => g.Key, g => g.Select(r => r.Where).Distinct().Order().ToList());

        // Shows at most five places for each pair: with eight, five are printed and then "and 3
        // more".
        var unlisted = upward.Where(e => !BackEdges.ContainsKey(e.Key))
            .Select(e => $"{e.Key.from} -> {e.Key.to}:\n    {string.Join("\n    ", e.Value.Take(5))}{(e.Value.Count > 5 ? $"\n    and {e.Value.Count - 5} more" : "")}").ToList();
        Assert.True(unlisted.Count == 0, "These folders reach up; give the lower folder a port instead:\n" + string.Join("\n", unlisted));
        // The reverse check keeps the list honest: once the last reference of a pair is removed,
        // its entry must go too, or it would silently permit the reference to return.
        var gone = BackEdges.Keys.Where(e => !upward.ContainsKey(e)).Select(e => $"{e.from} -> {e.to}").ToList();
        Assert.True(gone.Count == 0, "These back-edges are gone; take them off the list:\n" + string.Join("\n", gone));
    }

    /// <summary>
    /// Compares each compiled type with the folder of every file it is written in, so a partial
    /// type spread over several files is checked once for each.
    /// </summary>
    [Fact]
    public void Every_compiled_type_has_the_namespace_of_the_folders_it_is_written_in()
    {
        var types = compiledGame.Value.Types;
        // Guards against an empty or wrong type list, with which the check below would find
        // nothing and pass.
        Assert.Contains(types, t => t.Name == typeof(GameStatics).FullName);
        // Backslashes become slashes so that Windows paths give the same expected namespace. A
        // type with no known source file yields no entry and is not judged.
        var wrong = types
            .SelectMany(t => t.Files.Select(file => (t, file, expected: ExpectedNamespace(GameProject, Path.GetDirectoryName(file)!.Replace('\\', '/'), Path.GetFileName(file), "Korvel"))))
            .Where(x => x.t.Namespace != x.expected)
            .Select(x => $"{x.t.Name} in {x.file}: expected {x.expected}")
            .ToList();
        // Lists all misplaced types at once, each with its file and the namespace expected there,
        // instead of stopping at the first.
        Assert.True(wrong.Count == 0, "These types are not in their folder's namespace:\n" + string.Join("\n", wrong));
    }
}
