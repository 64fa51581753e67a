using Korvel.Engine.Platform;
using MemoryPack;

namespace Korvel.Saving;

/// <summary>Which of the achievements have been earned.</summary>
[MemoryPackable(GenerateType.CircularReference)]
public partial class SGD_Achievements : SavedGameData
{
    public const int TotalAchievements = 120;

    /// <summary>Set by the constructors only and carried through files unchanged.</summary>
    [MemoryPackOrder(5)] public int NumberOfAchievements;

    /// <summary>Entry i is true once the achievement with the value i has been earned.</summary>
    [MemoryPackOrder(6)] public bool[] achievementEarnedStatus = [];

    [MemoryPackConstructor]
    public SGD_Achievements()
    {
        NumberOfAchievements = 10;
        SetDefaultValues();
    }

    public SGD_Achievements(string fileName) : this() => this.fileName = fileName;

    public void SetDefaultValues() => achievementEarnedStatus = new bool[TotalAchievements];

    public bool IsEarned(int index) => achievementEarnedStatus is { } flags && index >= 0 && index < flags.Length && flags[index];

    public void EarnAchievement(int index)
    {
        // A file may hold no flags (null) or fewer, from an older version: grow, keeping the earned ones.
        var flags = achievementEarnedStatus ?? [];
        if (flags.Length < TotalAchievements)
        {
            var grown = new bool[TotalAchievements];
            flags.CopyTo(grown, 0);
            flags = grown;
        }
        achievementEarnedStatus = flags;
        if (index < 0 || index >= flags.Length)
        {
            var name = Enum.IsDefined(typeof(AchievementName), index) ? ((AchievementName)index).ToString() : "";
            Debug.Log($"Attempting to earn achievement index: {index} ({name}), which is beyond the bounds of the array(Length: {flags.Length}). ");
            return;
        }
        flags[index] = true;
    }
}
