/*
 * Takes nine identity fields out of a PlayerData by value, so later changes to that player do not
 * reach the copy. Ratings and statistics are not carried over.
 */
using MemoryPack;

namespace Korvel.Teams;

/// <summary>A frozen copy of a player's identity that a game summary keeps after the player moves on.</summary>
[MemoryPackable(GenerateType.CircularReference)]
public partial class PlayerData_Basic
{
    /// <summary>
    /// The names start as empty text and the copying constructor keeps that rule by turning null
    /// into "".
    /// </summary>
    [MemoryPackOrder(0)] public string FirstName = "";
    [MemoryPackOrder(1)] public string LastName = "";
    [MemoryPackOrder(2)] public Position PlayerPosition = Position.None;
    [MemoryPackOrder(3)] public int Number;
    [MemoryPackOrder(4)] public int SkinColor;
    [MemoryPackOrder(5)] public int Height;
    [MemoryPackOrder(6)] public int Weight;
    [MemoryPackOrder(7)] public int Age;
    [MemoryPackOrder(8)] public int PortraitID;

    /// <summary>
    /// Marks the constructor MemoryPack uses, since the class has two.
    /// </summary>
    [MemoryPackConstructor]
    public PlayerData_Basic()
    {
    }

    public PlayerData_Basic(PlayerData source)
    {
        FirstName = source.FirstName ?? "";
        LastName = source.LastName ?? "";
        PlayerPosition = source.PlayerPosition;
        Number = source.Number;
        SkinColor = source.SkinColor;
        Height = source.Height;
        Weight = source.Weight;
        Age = source.Age;
        PortraitID = source.PortraitID;
    }

    [MemoryPackIgnore]
    public string FullName => FirstName + " " + LastName;

    /// <summary>
    /// Built anew at each read, unlike the cached name in PlayerData.
    /// </summary>
    [MemoryPackIgnore]
    public string FirstInitalAndLastName => PlayerData.InitialAndLastName(FirstName, LastName);
}
