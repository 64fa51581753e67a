using Korvel.Engine.Platform;
using Korvel.PlayModel;
using MemoryPack;

namespace Korvel.Stats;

/// <summary>
/// One team's statistics of one game: score by quarter, plays and yards, takeaways, drives, penalties, and how often
/// and how well each play and formation was called. A game summary shares this record, never a copy.
/// </summary>
[MemoryPackable(GenerateType.CircularReference)]
public partial class TeamGameStats
{
    /// <summary>The formation key custom plays are tallied under, by side.</summary>
    public const string customFormationKey_Off = "CUSTOM OFF";
    public const string customFormationKey_Def = "CUSTOM DEF";

    [MemoryPackOrder(0)] public int score;
    /// <summary>Quarters 1 to 4 at 0..3, overtime at 4.</summary>
    [MemoryPackOrder(1)] public int[] scoreByQuarter = new int[5];
    [MemoryPackOrder(2)] public int totalRunPlays;
    [MemoryPackOrder(3)] public int totalPassPlays;
    /// <summary>Running plays in a row so far; a pass play resets it.</summary>
    [MemoryPackOrder(4)] public int consecutiveRunPlays;
    /// <summary>Passing plays in a row so far; a running play resets it.</summary>
    [MemoryPackOrder(5)] public int consecutivePassPlays;
    [MemoryPackOrder(6)] public int passYards;
    [MemoryPackOrder(7)] public int rushYards;
    /// <summary>Sacks this team's defence made.</summary>
    [MemoryPackOrder(8)] public int sacks;
    /// <summary>Turnovers this team committed.</summary>
    [MemoryPackOrder(9)] public int turnovers;
    [MemoryPackOrder(10)] public int userSacks;
    [MemoryPackOrder(11)] public int userInts;
    [MemoryPackOrder(12)] public int safeties;
    [MemoryPackOrder(13)] public int tacklesForLoss;
    [MemoryPackOrder(14)] public int forcedFumbles;
    [MemoryPackOrder(15)] public int fumbleRecoveries;
    /// <summary>Interceptions this team's defence made.</summary>
    [MemoryPackOrder(16)] public int interceptions;
    [MemoryPackOrder(17)] public int droppedPasses;
    [MemoryPackOrder(18)] public int thirdDownAtt;
    [MemoryPackOrder(19)] public int thirdDownSuc;
    /// <summary>Plays of the longest drive.</summary>
    [MemoryPackOrder(20)] public int longestDrive;
    /// <summary>Seconds with the ball.</summary>
    [MemoryPackOrder(21)] public int possessionTime;
    [MemoryPackOrder(22)] public int penalties;
    [MemoryPackOrder(23)] public int penaltyYards;
    [MemoryPackOrder(24)] public Dictionary<string, int> PlayCallFrequency { get; set; } = new();
    [MemoryPackOrder(25)] public Dictionary<string, float> PlayCallTotalYards { get; set; } = new();
    [MemoryPackOrder(26)] public int OffensivePlaysCalled { get; set; }
    [MemoryPackOrder(27)] public int DefensivePlaysCalled { get; set; }

    [MemoryPackConstructor]
    public TeamGameStats()
    {
    }

    [MemoryPackIgnore] public int TotalPlays => totalRunPlays + totalPassPlays;

    [MemoryPackIgnore] public int TotalYards => passYards + rushYards;

    /// <summary>Counts one call of the play under its own key and under its formation's key.</summary>
    public void IncreasePlaycallingFrequency(PlayData? playData)
    {
        if (playData is null)
        {
            Debug.LogWarning("[TeamGameStats] IncreasePlaycallingFrequency: no play given; nothing counted");
            return;
        }
        var (playKey, formationKey, defensive) = KeysOf(playData);
        PlayCallFrequency[playKey] = PlayCallFrequency.GetValueOrDefault(playKey) + 1;
        PlayCallFrequency[formationKey] = PlayCallFrequency.GetValueOrDefault(formationKey) + 1;
        if (defensive) DefensivePlaysCalled++;
        else OffensivePlaysCalled++;
    }

    /// <summary>Adds one play's yards (losses included) under the play's key and its formation's key.</summary>
    public void IncreaseTotalYards(PlayData? playData, float yardsGained)
    {
        if (playData is null)
        {
            Debug.LogWarning("[TeamGameStats] IncreaseTotalYards: no play given; nothing added");
            return;
        }
        var (playKey, formationKey, _) = KeysOf(playData);
        PlayCallTotalYards[playKey] = PlayCallTotalYards.GetValueOrDefault(playKey) + yardsGained;
        PlayCallTotalYards[formationKey] = PlayCallTotalYards.GetValueOrDefault(formationKey) + yardsGained;
    }

    private static (string play, string formation, bool defensive) KeysOf(PlayData playData)
    {
        bool defensive = playData is not PlayDataOff;
        string formation = playData.IsCustomPlay()
            ? defensive ? customFormationKey_Def : customFormationKey_Off
            : playData.GetBaseFormationKey();
        return (playData.GetCompletePlayDetailsKey(), formation, defensive);
    }
}
