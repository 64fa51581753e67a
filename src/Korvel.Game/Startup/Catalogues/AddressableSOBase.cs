using Korvel.Engine.Content;
using Korvel.Engine.Platform;

namespace Korvel.Startup.Catalogues;

/// <summary>
/// Base of every asset catalogue: a table of keys to content references that loads each asset on its first
/// request, keeps the handle, answers later requests from it and releases on demand.
/// </summary>
public abstract class AddressableSOBase
{
    private string? cachedClassName;

    /// <summary>The catalogue asset's own name (as the content names it), shown in log lines.</summary>
    public string name = "";

    public string generatedFolderPath = "";

    public string macFolderPath = "";

    public string windowsFolderPath = "";

    public string folderPath => AddressableAssetHelper.isWinEditor ? windowsFolderPath : macFolderPath;

    public string className => cachedClassName ??= GetType().Name;

    public string debugCategory => "#" + className + "#";

    /// <summary>Releases everything the catalogue holds.</summary>
    public virtual void Unload() { }

    /// <summary>Writes a catalogue line: category, class, " at ", the operation, then the detail.</summary>
    protected void Log(string operation, string detail = "") => Debug.Log(debugCategory + className + " at " + operation + detail);

    protected void LogError(string operation, string detail) => Debug.LogError(debugCategory + className + " at " + operation + detail);

    /// <summary>" name " and the catalogue asset's name.</summary>
    protected string N => " name " + name;

    protected static T? ResultOf<T>(ContentHandle<T> handle) where T : class => handle.Status == ContentStatus.Succeeded ? handle.Result : null;
}
