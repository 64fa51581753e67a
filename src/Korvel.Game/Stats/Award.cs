using Korvel.Engine.Platform;
using Korvel.Startup;
using Korvel.Teams;
using MemoryPack;

namespace Korvel.Stats;

/// <summary>
/// One honour won by one player, kept as a self-contained card: besides the kind and the score that earned it, the
/// player's names, number, looks, position, team and highlight figures, so a card can be drawn without his current data.
/// </summary>
[MemoryPackable(GenerateType.CircularReference)]
public partial class Award
{
    [MemoryPackOrder(0)] public string? teamID;
    [MemoryPackOrder(1)] public string? teamAbbreviation;
    /// <summary>First initial and last name.</summary>
    [MemoryPackOrder(2)] public string? playerName;
    [MemoryPackOrder(3)] public string? playerFullName;
    [MemoryPackOrder(4)] public int playerIndex;
    [MemoryPackOrder(5)] public int playerPortrait;
    [MemoryPackOrder(6)] public int skinColor;
    [MemoryPackOrder(7)] public int sizeID;
    [MemoryPackOrder(8)] public int playerNumber;
    [MemoryPackOrder(9)] public AwardType awardType;
    [MemoryPackOrder(10)] public Position position;
    /// <summary>The franchise season of a season award; -1 for game and week awards.</summary>
    [MemoryPackOrder(11)] public int seasonNumber;
    /// <summary>Statistic titles and values, alternating, at most three pairs; shared with copies and never changed once set.</summary>
    [MemoryPackOrder(12)] public string[]? statHighlights;
    [MemoryPackOrder(13)] public float statScore;

    [MemoryPackConstructor]
    public Award()
    {
    }

    public Award(AwardType awardType) => this.awardType = awardType;

    /// <summary>
    /// Fills the card from the player in a slot of the team and the line that earned it. A slot without a player
    /// (a picker that found nobody) leaves the card as it was and says so: nobody is honoured by mistake.
    /// </summary>
    public void SetAwardData(TeamData team, PlayerStats playerStats, int playerIndex, float statScore, AwardType awardType, int seasonNumber)
    {
        if (team.GetPlayer(playerIndex) is not { } player)
        {
            Debug.LogWarning($"[Award] SetAwardData: {team.TeamID} has no player in slot {playerIndex}; no {awardType} is given");
            return;
        }
        teamID = team.TeamID;
        this.playerIndex = playerIndex;
        this.statScore = statScore;
        this.awardType = awardType;
        this.seasonNumber = seasonNumber;
        playerName = player.FirstInitalAndLastName;
        playerFullName = player.FullName;
        playerNumber = player.Number;
        playerPortrait = player.PortraitID;
        skinColor = player.SkinColor;
        sizeID = PortraitManager.GetSizeIDFromWeight(player.Weight);
        position = player.PlayerPosition;
        teamAbbreviation = team.GetAbbreviation();
        SetStatHighlightText(playerStats, position);
    }

    public void SetStatHighlightText(PlayerStats stats, Position position) =>
        statHighlights = PlayerStats.GetStatHighlights(stats, position).ToArray();

    /// <summary>Copies every field of another card (its highlight array shared) and files the copy under a new kind.</summary>
    public void CopyAwardData(Award a, AwardType newAwardType)
    {
        teamID = a.teamID;
        teamAbbreviation = a.teamAbbreviation;
        playerName = a.playerName;
        playerFullName = a.playerFullName;
        playerIndex = a.playerIndex;
        playerPortrait = a.playerPortrait;
        skinColor = a.skinColor;
        sizeID = a.sizeID;
        playerNumber = a.playerNumber;
        position = a.position;
        seasonNumber = a.seasonNumber;
        statHighlights = a.statHighlights;
        statScore = a.statScore;
        awardType = newAwardType;
    }

    /// <summary>True for the offence's positions QB to C; kickers and punters are not offensive players here.</summary>
    public bool IsOffensivePlayer() => position < Position.K;
}
