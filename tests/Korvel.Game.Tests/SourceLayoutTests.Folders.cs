using System.Text.RegularExpressions;

namespace Korvel.Tests;

/// <summary>The game's folders depend one way, by their `using` lines; each edge against that way is listed with why.</summary>
public sealed partial class SourceLayoutTests
{
    // Lowest first. A folder may use the folders of its own level and of every level below it.
    private static readonly string[][] FolderLevels =
    [
        ["Startup", "Input", "UI", "Teams", "PlayModel", "PlayLibrary", "Saving", "Stats", "Figures"],
        ["Match"],
        ["AI", "PlayCalling"],
        ["Presentation", "Audio", "Crowd"],
        ["Labs", "Franchise", "FrontOffice", "Editors", "TeamSuite", "Mods", "Articles", "Demos"],
        ["Menus"],
    ];

    // The edges that still go up, each to become a port in the lower folder (as Match/MatchNeighbours.cs is).
    private static readonly Dictionary<(string from, string to), string> BackEdges = new()
    {
        [("Figures", "AI")] = "the figures' clip tables are keyed by the player AI's block, tackle and catch animations",
        [("Figures", "TeamSuite")] = "dressing a figure paints the uniform pieces the uniform editor defines",
        [("Match", "AI")] = "the match session owns the ball, and the facade answers from the players",
        [("Match", "PlayCalling")] = "the match session owns the play and squad managers, and the facade answers from them",
        [("Match", "Mods")] = "the penalty table can be replaced by a mod's",
        [("PlayCalling", "Audio")] = "the squads answer the announcer's questions about the play",
        [("PlayCalling", "Presentation")] = "the pre-snap controls drive the camera, the field rings and the receiver buttons",
        [("Presentation", "Menus")] = "the pause window opens the options menu",
        [("Presentation", "Mods")] = "the match's texts and pictures can come from mods",
        [("Presentation", "TeamSuite")] = "the match preload paints the uniforms with the uniform writer",
        [("Saving", "Franchise")] = "the save store holds the franchise record",
        [("Saving", "Match")] = "the saved match is read from and written back into the match's managers",
        [("Saving", "TeamSuite")] = "the saved match keeps the uniforms chosen for it",
        [("Startup", "Demos")] = "the scene registry registers the demo scenes",
        [("Startup", "Match")] = "the cross-scene record holds the match's set-up (mode, type, weather, stadium)",
        [("Startup", "Mods")] = "portraits and exported tables can come from or go to the mods folder",
        [("Startup", "TeamSuite")] = "the cross-scene record holds the chosen uniforms",
        [("TeamSuite", "Menus")] = "the uniform editor scene brings its own bottom bar",
        [("Teams", "Franchise")] = "new players, coaches and contracts draw on the league's random stream",
        [("Teams", "FrontOffice")] = "a coach record carries the front office's badges",
        [("Teams", "Match")] = "team play calling and the depth chart window read the match's random stream and controller state",
        [("Teams", "TeamSuite")] = "a team record carries its custom logo and uniforms",
    };

    [Fact]
    public void Every_using_between_game_folders_goes_down_or_is_a_listed_back_edge()
    {
        var root = RepositoryRoot();
        var game = Path.Combine(root, "src", "Korvel.Game");
        var levelOf = new Dictionary<string, int>();
        for (int level = 0; level < FolderLevels.Length; level++)
            foreach (var folder in FolderLevels[level]) levelOf[folder] = level;

        var folders = Directory.GetDirectories(game).Select(Path.GetFileName).Where(f => f is not ("bin" or "obj")).Cast<string>().ToList();
        var unplaced = folders.Where(f => !levelOf.ContainsKey(f)).ToList();
        Assert.True(unplaced.Count == 0, "Give these folders a level: " + string.Join(", ", unplaced));

        var upward = new Dictionary<(string from, string to), List<string>>();
        foreach (var from in folders)
            foreach (var file in SourceFiles(Path.Combine(game, from)))
                foreach (System.Text.RegularExpressions.Match used in FolderUsing().Matches(File.ReadAllText(file)))
                {
                    string to = used.Groups[1].Value;
                    if (to == from || !levelOf.TryGetValue(to, out int toLevel) || toLevel <= levelOf[from]) continue;
                    if (!upward.TryGetValue((from, to), out var files)) upward[(from, to)] = files = new List<string>();
                    files.Add(Rel(root, file));
                }

        var unlisted = upward.Where(e => !BackEdges.ContainsKey(e.Key)).Select(e => $"{e.Key.from} -> {e.Key.to}: {string.Join(", ", e.Value)}").ToList();
        Assert.True(unlisted.Count == 0, "These folders reach up; give the lower folder a port instead:\n" + string.Join("\n", unlisted));
        var gone = BackEdges.Keys.Where(e => !upward.ContainsKey(e)).Select(e => $"{e.from} -> {e.to}").ToList();
        Assert.True(gone.Count == 0, "These back-edges are gone; take them off the list:\n" + string.Join("\n", gone));
    }

    [GeneratedRegex(@"^using (?:static )?Korvel\.(\w+)", RegexOptions.Multiline)]
    private static partial Regex FolderUsing();
}
