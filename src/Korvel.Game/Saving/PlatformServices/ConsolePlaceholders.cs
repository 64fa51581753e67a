/*
 * Answers console save, account and engagement calls with empty bodies or fixed results, while a
 * few members still act. SteamManager destroys its own object on waking, the engagement window can
 * be hidden and then runs a resume callback, and a screenshot request is recorded as a flag. Some
 * state is static, and the ResetStatics methods put it back to its starting values.
 */
using Korvel.Engine.Core;
using Korvel.Engine.UI;

namespace Korvel.Saving.PlatformServices;

// Console platforms' save, account and engagement parts keep their names here; on the desktop they do nothing.

public sealed class FsSaveData
{
    public static FsSaveData? instance;

    internal static void ResetStatics() => instance = null;

    public void LoadAccount() { }
    public void Save(string fileName, byte[] data) { }
    public void CreateDirectoryAt(string directoryName) { }
    public void CreateDirectory(string directoryName) { }
    public void DeleteDirectory(string directoryName) { }
    public void Delete(string fileName) { }
    public string[] ListSaveDataFilesAt(string directoryName) => [];
    public bool HasDirectoryAt(string directoryName) => false;
    public byte[] Load(string fileName) => [];
    public bool Exists(string fileName) => true;
    public string GetCurrentUserName() => "";
}

public sealed class SteamManager : Behaviour
{
    protected override void Awake() => Destroy(GameObject);
}

public sealed class XboxEngagementManager : Behaviour
{
    public GameObject? mainWindow;
    public Button? defaultSelection;

    /// <summary>What resumes the match once the window is hidden.</summary>
    public static Action? UnpauseGame { get; set; }

    internal static void ResetStatics() => UnpauseGame = null;

    public void ShowWindow() { }
    public void SignIn() { }

    public void HideWindow()
    {
        mainWindow?.SetActive(false);
        // Runs after the window is hidden and leaves the callback set, so a second HideWindow
        // invokes it again; null is skipped.
        UnpauseGame?.Invoke();
    }

    public void SelectDefault() => StartRoutine(SelectNextFrame());

    private System.Collections.IEnumerator SelectNextFrame()
    {
        // Yielding once puts the selection off to the routine's next step, so defaultSelection and
        // the event system are looked up then, not when SelectDefault is called.
        yield return null;
        if (defaultSelection is not null) EventSystem.Current?.SetSelectedGameObject(defaultSelection.GameObject);
    }
}

public sealed class GetScreenShot : Behaviour
{
    public bool doScreenshot;
    public byte[]? screenShotBytes;

    public void DoScreenShot()
    {
        // Dropped before the flag is raised, so the previous picture cannot be taken for the new
        // one.
        screenShotBytes = null;
        doScreenshot = true;
    }

    public bool IsWaiting => doScreenshot;
}

public static class SaveDataDirNames
{
    public static List<string> dirNames = new();
    /// <summary>
    /// -1 lies before the first valid index, so no entry is current.
    /// </summary>
    public static int currentIndex = -1;

    internal static void ResetStatics()
    {
        dirNames = new List<string>();
        currentIndex = -1;
    }
}

public sealed class PS4Manager : Behaviour { }

public sealed class PSCorruptDataWindow : Behaviour { }

public sealed class XboxManager : Behaviour { }

public sealed class SaveIconWithScreenShot : Behaviour { }
