using System.Text;
using Korvel.Engine.Core;
using Korvel.Engine.Scenes;
using Korvel.Startup;
using Korvel.UI.Warning;
using Korvel.UI.Windows;

namespace Korvel.Saving;

/// <summary>
/// Tells the user, once, in the warning window, which save files a load could not use and where their bytes were set
/// aside, and which could not be saved and why. It lives beside the save store (so across scenes) and waits for a scene that can show windows.
/// </summary>
public sealed class SaveProblemNotice : Behaviour
{
    private readonly List<SaveFileProblem> problems = [];
    private bool rigBuilt;

    /// <summary>Adds the problem to the notice on <paramref name="owner"/>, making the notice when there is none.</summary>
    public static void Tell(GameObject owner, SaveFileProblem problem)
    {
        var notice = owner.GetComponent<SaveProblemNotice>() ?? owner.AddComponent<SaveProblemNotice>();
        notice.problems.Add(problem);
    }

    /// <summary>The text of the window: one paragraph per file.</summary>
    public static string MessageFor(IReadOnlyList<SaveFileProblem> problems)
    {
        var text = new StringBuilder();
        foreach (var problem in problems)
        {
            if (text.Length > 0) text.Append("\n\n");
            var name = Path.GetFileName(problem.Path);
            if (problem.WhileSaving)
                text.Append($"{name} could not be saved ({problem.Path}): {problem.Message} The change holds only until the game closes.");
            else if (problem.KeptCopy is { } copy)
                text.Append($"{name} was damaged. It has been set aside as {copy} and the game uses its defaults instead.");
            else if (RegularFiles.RefusalOf(problem.Path) is { } refusal && !Directory.Exists(problem.Path))
                text.Append($"{name} cannot be used ({problem.Path}): {refusal}. The game uses its defaults instead.");
            else if (Directory.Exists(problem.Path))
                text.Append($"{problem.Path} is a folder where a save file belongs, so {name} cannot be saved. Move the folder away.");
            else
                text.Append($"{name} was damaged and could not be set aside ({problem.Path}). The game uses its defaults instead.");
        }
        return text.ToString();
    }

    protected override void Update()
    {
        if (problems.Count == 0) return;
        if (GUIPrefabManager.instance is not { } factory || !factory)
        {
            // TODO: the front-end menus bring the title screen's own windows; until then the notice brings a set of its own.
            if (!rigBuilt && SceneManager.GetActiveScene().Name == SplashScreenScene.TitleScreen)
            {
                rigBuilt = true;
                WindowRig.Build();
            }
            return;
        }
        // A screen that told of its own failed save keeps its message; the file and the reason follow once it is closed.
        if (factory.DoesInstanceExist_WarningWindowManager() && factory.GetInstance_WarningWindowManager() is { mainWindow_Canvas.Enabled: true }) return;
        WarningWindowManager.ShowWindow(MessageFor(problems));
        problems.Clear();
        Destroy(this);
    }
}
