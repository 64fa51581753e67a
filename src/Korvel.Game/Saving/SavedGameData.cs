using Korvel.Engine.Platform;
using MemoryPack;

namespace Korvel.Saving;

/// <summary>The five members every save file starts with; each root record derives from it.</summary>
[MemoryPackable(GenerateType.CircularReference)]
public partial class SavedGameData
{
    /// <summary>The version stamped into every save.</summary>
    public static string GameVersion => "Release v" + Application.Version;

    [MemoryPackOrder(0)] public string? fileName;
    [MemoryPackOrder(1)] public DateTime timeStamp;
    [MemoryPackOrder(2)] public string? gameVersion;
    [MemoryPackOrder(3)] public string? userName;

    /// <summary>Nothing sets it; it is carried through files unchanged.</summary>
    [MemoryPackOrder(4)] public bool markAsDeleted;

    public void SetFileName(string name) => fileName = name;

    public string? GetFileName() => fileName;

    public void UpdateTimeStamp() => timeStamp = WallClock.Now;

    public DateTime GetTimeStamp() => timeStamp;

    public void UpdateGameVersion() => gameVersion = GameVersion;

    public string? GetGameVersion() => gameVersion;

    public void UpdateUserName(string name) => userName = name;

    public string? GetUserName() => userName;

    /// <summary>Puts values read from a file that no screen could have stored back to their defaults (see <see cref="SavedValueCheck"/>).</summary>
    public virtual void ReplaceInvalidValues(SavedValueCheck check)
    {
    }
}
