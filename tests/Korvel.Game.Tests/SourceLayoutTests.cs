/*
 * Reads C# sources as text and compares each declared namespace with the one worked out from the
 * file's folder. The theory walks a project through SourceFiles, matches NamespaceLine, and asks
 * ExpectedNamespace, which tries the window factory prefix, then the special table, then the plain
 * folder rule. Mismatches are gathered in a list, so one run reports them together. Both tests
 * find the repository by climbing from the test binaries, so they need the sources on disk and not
 * just the built assemblies.
 */
using System.Text.RegularExpressions;
using Korvel.Tests.Support;

namespace Korvel.Tests;

/// <summary>A file's folder tells its namespace, so anyone can find a type from its name alone.</summary>
[RunsInParallel]
public sealed partial class SourceLayoutTests
{
    // Folders and files that keep a namespace of their own (see the first file of each folder for why).
    private static readonly Dictionary<string, string> NamespaceOfFolder = new()
    {
        ["src/Korvel.Game/Startup/Framework"] = "Korvel",
        ["src/Korvel.Game/Input/ControllerSupport"] = "ControllerSupport",
        ["src/Korvel.Game/Crowd"] = "Korvel.Rendering.Crowds",
        ["src/Korvel.Game/Crowd/Core"] = "Crowds.Core.Code.Crowds",
        ["src/Korvel.Game/Crowd/Stadium/KorvelMultiCharacterData.cs"] = "Korvel",
    };

    // Each feature keeps its own windows in a partial of the window factory, which lives in one namespace.
    private const string WindowFactoryPartial = "GUIPrefabManager.";
    private const string WindowFactoryNamespace = "Korvel.UI.Windows";

    [Theory]
    [InlineData("src/Korvel.Game", "Korvel")]
    [InlineData("src/Korvel.Engine", "Korvel.Engine")]
    [InlineData("tests/Korvel.Game.Tests", "Korvel.Tests")]
    [InlineData("tests/Korvel.Engine.Tests", "Korvel.Engine.Tests")]
    public void Every_source_file_declares_the_namespace_of_its_folder(string project, string rootNamespace)
    {
        var root = RepositoryRoot();
        var wrong = new List<string>();
        foreach (var file in SourceFiles(Path.Combine(root, project)))
        {
            // A file right in the project folder gives "." here, a case ExpectedNamespace handles.
            // Backslashes become slashes so that the table keys match on Windows too.
            var relativeFolder = Path.GetRelativePath(Path.Combine(root, project), Path.GetDirectoryName(file)!).Replace('\\', '/');
            var text = File.ReadAllText(file);
            var declared = NamespaceLine().Match(text);
            if (!declared.Success)
            {
                // Assembly attributes declare no type and need no namespace.
                if (TypeDeclaration().IsMatch(text)) wrong.Add($"{Rel(root, file)}: no namespace");
                continue;
            }
            var expected = ExpectedNamespace(project, relativeFolder, Path.GetFileName(file), rootNamespace);
            if (declared.Groups[1].Value != expected) wrong.Add($"{Rel(root, file)}: {declared.Groups[1].Value}, expected {expected}");
        }
        Assert.Empty(wrong);
    }

    [Fact]
    public void No_test_namespace_has_a_segment_that_hides_the_match_facade()
    {
        var root = RepositoryRoot();
        // Whole segments are compared: "Korvel.Game.Tests" would be an offender,
        // "Korvel.GameTests" would not.
        var offenders = SourceFiles(Path.Combine(root, "tests"))
            .Where(f => NamespaceLine().Match(File.ReadAllText(f)) is { Success: true } m && m.Groups[1].Value.Split('.').Contains("Game"))
            .Select(f => Rel(root, f))
            .ToList();
        Assert.Empty(offenders);
        // The value is constant; the real check is the compiler's, which must bind the simple name
        // to the class at the end.
        Assert.True(Game.IsRun);
    }

    private static string ExpectedNamespace(string project, string relativeFolder, string fileName, string rootNamespace)
    {
        if (fileName.StartsWith(WindowFactoryPartial, StringComparison.Ordinal)) return WindowFactoryNamespace;
        // A table entry covers exactly one folder or file, and subfolders do not inherit it. With
        // root "Korvel", "Crowd" gives "Korvel.Rendering.Crowds", while an unlisted file in
        // "Crowd/Stadium" gives "Korvel.Crowd.Stadium". The file key is tried before the folder
        // key, so a single file can differ from its neighbours.
        var key = relativeFolder == "." ? project : project + "/" + relativeFolder;
        if (NamespaceOfFolder.TryGetValue(key + "/" + fileName, out var special) || NamespaceOfFolder.TryGetValue(key, out special)) return special;
        return relativeFolder == "." ? rootNamespace : rootNamespace + "." + relativeFolder.Replace('/', '.');
    }

    /// <summary>
    /// Build output holds generated sources that follow no folder rule. The separators on both
    /// sides keep a folder such as "objects" in the search.
    /// </summary>
    private static IEnumerable<string> SourceFiles(string folder) =>
        Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"));

    private static string Rel(string root, string file) => Path.GetRelativePath(root, file).Replace('\\', '/');

    private static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Korvel.sln"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("Korvel.sln not found above the test folder");
    }

    /// <summary>
    /// Matches the file-scoped form at the start of a line; a namespace with braces has no
    /// semicolon and counts as missing.
    /// </summary>
    [GeneratedRegex(@"^namespace ([\w.]+);", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    [GeneratedRegex(@"^\s*(public|internal|file)?\s*(static |sealed |abstract |partial |readonly )*(class|struct|enum|interface|record) ", RegexOptions.Multiline)]
    private static partial Regex TypeDeclaration();
}

// A stand-in with the match facade's name: from a test namespace it must resolve to a type, not to a namespace.
file static class Game
{
    public static bool IsRun => true;
}
