using Korvel.Engine.Platform;
using Korvel.Saving;
using Korvel.Saving.Format;
using Korvel.Startup;

namespace Korvel.Match;

/// <summary>
/// Checks a saved match read from disk before it is resumed. A bad one is refused with a message: it is set aside as
/// <see cref="BadFileName"/> in the data folder, dropped from the record that held it, and a new match is offered.
/// </summary>
public static class SavedMatchGuard
{
    public const string BadFileName = "SavedMatch.bad";

    /// <summary>The exhibition record's saved match when it can be resumed; otherwise null and, for a bad one, the refusal.</summary>
    public static SavedMatchConfiguration? TakeForResume(SGD_ExhibitionSettings settings, out string? refusal)
    {
        refusal = null;
        if (settings.MatchConfiguration is not { } saved) return null;
        if (saved.Validate() is not { } problem) return saved;
        refusal = Refuse(saved, problem);
        settings.SetSavedMatchConfiguration(null);
        if (SavedGameManager.self is { } store && ReferenceEquals(store.exhibitionSettings, settings)) store.SaveExhibitionSettings();
        return null;
    }

    /// <summary>Sets the bad match aside and gives the message the player sees.</summary>
    public static string Refuse(SavedMatchConfiguration saved, string problem)
    {
        string path = Path.Combine(Application.DataPath, BadFileName);
        try
        {
            // Written whole under a temporary name first, so an older copy is replaced only by a complete one.
            string temporary = path + ".tmp";
            File.WriteAllBytes(temporary, SaveEncoding.Encode(saved));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Debug.LogWarning($"[SavedMatchGuard] Refuse: could not set the saved match aside at {path}: {e.Message}");
        }
        string message = $"The saved match cannot be resumed: {problem}. It was set aside as {BadFileName}; start a new match instead.";
        Debug.LogWarning("[SavedMatchGuard] " + message);
        return message;
    }

    /// <summary>Refusal of the match the scene was asked to resume; the scene then starts a new match.</summary>
    internal static string? RefuseResumeIfBad(PersistentData data)
    {
        if (data.savedMatchConfiguration is not { } saved || saved.Validate() is not { } problem) return null;
        string message = Refuse(saved, problem);
        if (SavedGameManager.self?.exhibitionSettings is { } settings && ReferenceEquals(settings.MatchConfiguration, saved))
        {
            settings.SetSavedMatchConfiguration(null);
            SavedGameManager.self.SaveExhibitionSettings();
        }
        data.SetIsUsingSavedMatchConfiguration(false);
        data.savedMatchConfiguration = new SavedMatchConfiguration();
        return message;
    }
}
