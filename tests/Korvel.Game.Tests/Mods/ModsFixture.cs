/*
 * Gives the mod tests a running headless session with the managers they need, plus helpers to fill
 * the mods folder. Creating the fixture starts the session, creates an empty mods root and adds
 * the two managers, but leaves mods off. Tests then write teams and call SwitchOn, and Dispose
 * ends the session.
 */
using Korvel.Engine.Content;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Platform;
using Korvel.Engine.Textures;
using Korvel.Mods;
using Korvel.Saving;
using Korvel.Startup;

namespace Korvel.Tests.Mods;

/// <summary>A headless start over a private data folder, its mods folder filled by the test before mods are switched on.</summary>
public sealed class ModsFixture : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the session is already up when Root
    /// is first used. Messages logged while it starts are not in Log.
    /// </summary>
    public readonly HeadlessSession Session = new();
    public readonly List<string> Log = [];

    public ModsFixture()
    {
        Debug.MessageLogged += Collect;
        Directory.CreateDirectory(Root);
        new GameObject("SavedGameManager").AddComponent<SavedGameManager>();
        new GameObject("AssetManager").AddComponent<AssetManager>();
    }

    public static string Root => Application.ModsPath;

    public static string TeamFolder(string id) => Path.Combine(Root, ModManager.TeamModsFolder, id);

    /// <summary>
    /// Team folders must be written before this call, as they are checked during it.
    /// </summary>
    public ModManager SwitchOn()
    {
        ModManager.ApplySetting(useModAssets: true);
        return ModManager.self!;
    }

    /// <summary>A complete team folder from the sample team's texts, with small pictures and one uniform.</summary>
    public static string WriteTeam(string id, params string[] without)
    {
        string folder = TeamFolder(id);
        Directory.CreateDirectory(Path.Combine(folder, "Uniforms"));
        string stock = Path.Combine(ContentStore.ContentRoot, "teams", ModManager.SampleSourceTeam);
        foreach (var name in new[] { "TEAM.TXT", "PLAYCALLING.TXT", "ROSTER.CSV", "COACHINGSTAFF.CSV" })
            File.Copy(Path.Combine(stock, name), Path.Combine(folder, name), overwrite: true);
        // The pixel array must match the size: 4 by 4 needs 16 entries.
        var png = ImageCodec.EncodePng(4, 4, new Color32[16]);
        foreach (var name in new[] { "endzone.png", "large_logo.png", "small_logo.png", "tiny_logo.png", "medium_logo.png" })
            File.WriteAllBytes(Path.Combine(folder, name), png);
        File.WriteAllText(Path.Combine(folder, "Uniforms", "home.txt"), File.ReadAllText(Path.Combine(ContentStore.ContentRoot, "textures", "uniforms", "teams", ModManager.SampleSourceTeam, "uniform_home.txt")));
        // Names are relative to the team folder and may be files or folders. A misspelt file name
        // deletes nothing and raises no error, leaving the team complete.
        foreach (var name in without)
        {
            string path = Path.Combine(folder, name);
            if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
            else File.Delete(path);
        }
        return folder;
    }

    private void Collect(LogLevel level, string message) => Log.Add(message);

    public void Dispose()
    {
        // Unsubscribes from the static event first, so messages logged while the session closes
        // are not collected.
        Debug.MessageLogged -= Collect;
        Session.Dispose();
    }
}
