/*
 * Stores which built-in plays of each defensive formation a playbook uses, one flag array per
 * formation, plus the ids of its custom plays. Named properties and the base class's loops reach
 * the same arrays: a property by a fixed index, the loops through FormationArrays and
 * SetFormationArray. One index therefore has to mean the same formation in the properties, in
 * FormationListsOf and in the text file, where formation k is on line k + 1.
 */
using Korvel.PlayLibrary;
using MemoryPack;

namespace Korvel.PlayModel;

/// <summary>The defensive playbook's 25 formation flag arrays, in the order of the text file lines and the saved members.</summary>
public sealed partial class PlaybookDataDefense
{
    /// <summary>
    /// Sizes the flag store and the bulk copy. With the name line, a playbook text needs at least
    /// 26 lines.
    /// </summary>
    public const int FormationCount = 25;

    // PERF: the flags live in one array, so walking every formation calls no accessor (at start-up each accessor is compiled first).
    [MemoryPackIgnore] private readonly bool[]?[] formationFlags = new bool[]?[FormationCount];

    /// <summary>
    /// The index is the order number minus 4, since the base class uses 1 to 3. The getter hands
    /// out the live array, so changing a flag in it changes the playbook.
    /// </summary>
    [MemoryPackOrder(4)] public bool[]? GoalLine_Heavy { get => formationFlags[0]; set => formationFlags[0] = value; }
    [MemoryPackOrder(5)] public bool[]? FiveThree { get => formationFlags[1]; set => formationFlags[1] = value; }
    [MemoryPackOrder(6)] public bool[]? FourFour_Split { get => formationFlags[2]; set => formationFlags[2] = value; }
    [MemoryPackOrder(7)] public bool[]? FourFour_Over { get => formationFlags[3]; set => formationFlags[3] = value; }
    [MemoryPackOrder(8)] public bool[]? FourThree_Stack { get => formationFlags[4]; set => formationFlags[4] = value; }
    [MemoryPackOrder(9)] public bool[]? FourThree_Under { get => formationFlags[5]; set => formationFlags[5] = value; }
    [MemoryPackOrder(10)] public bool[]? FourThree_Weak { get => formationFlags[6]; set => formationFlags[6] = value; }
    [MemoryPackOrder(11)] public bool[]? FourThree_EvenSixOne { get => formationFlags[7]; set => formationFlags[7] = value; }
    [MemoryPackOrder(12)] public bool[]? FourThree_OverPlus { get => formationFlags[8]; set => formationFlags[8] = value; }
    [MemoryPackOrder(13)] public bool[]? ThreeFour_Odd { get => formationFlags[9]; set => formationFlags[9] = value; }
    [MemoryPackOrder(14)] public bool[]? ThreeFour_Over { get => formationFlags[10]; set => formationFlags[10] = value; }
    [MemoryPackOrder(15)] public bool[]? ThreeFour_Split { get => formationFlags[11]; set => formationFlags[11] = value; }
    [MemoryPackOrder(16)] public bool[]? ThreeFour_Under { get => formationFlags[12]; set => formationFlags[12] = value; }
    /// <summary>
    /// The Nickel formations take indexes 13 to 20. A null array counts as no plays used and is
    /// written as an empty line.
    /// </summary>
    [MemoryPackOrder(17)] public bool[]? Nickel_Over { get => formationFlags[13]; set => formationFlags[13] = value; }
    [MemoryPackOrder(18)] public bool[]? Nickel_TwoFourOdd { get => formationFlags[14]; set => formationFlags[14] = value; }
    [MemoryPackOrder(19)] public bool[]? Nickel_ThreeThreeCub { get => formationFlags[15]; set => formationFlags[15] = value; }
    [MemoryPackOrder(20)] public bool[]? Nickel_ThreeThreeOdd { get => formationFlags[16]; set => formationFlags[16] = value; }
    [MemoryPackOrder(21)] public bool[]? Nickel_ThreeThreeWill { get => formationFlags[17]; set => formationFlags[17] = value; }
    [MemoryPackOrder(22)] public bool[]? Nickel_Triple { get => formationFlags[18]; set => formationFlags[18] = value; }
    [MemoryPackOrder(23)] public bool[]? Nickel_DoubleMug { get => formationFlags[19]; set => formationFlags[19] = value; }
    [MemoryPackOrder(24)] public bool[]? Nickel_TwoFour { get => formationFlags[20]; set => formationFlags[20] = value; }
    /// <summary>
    /// The Dime formations take indexes 21 to 24, the last of the store.
    /// </summary>
    [MemoryPackOrder(25)] public bool[]? Dime_Normal { get => formationFlags[21]; set => formationFlags[21] = value; }
    [MemoryPackOrder(26)] public bool[]? Dime_OneFour { get => formationFlags[22]; set => formationFlags[22] = value; }
    [MemoryPackOrder(27)] public bool[]? Dime_TwoThree { get => formationFlags[23]; set => formationFlags[23] = value; }
    [MemoryPackOrder(28)] public bool[]? Dime_TwoThreeWill { get => formationFlags[24]; set => formationFlags[24] = value; }

    [MemoryPackOrder(29)] public List<long>? CustomPlays { get; set; }

    /// <summary>The record's own arrays (not copies) in declaration order.</summary>
    private protected override bool[]?[] FormationArrays() => (bool[]?[])formationFlags.Clone();

    /// <summary>
    /// Needed because FormationArrays returns a cloned outer array: putting a longer array into
    /// that clone would leave the playbook unchanged.
    /// </summary>
    private protected override void SetFormationArray(int k, bool[] flags) => formationFlags[k] = flags;

    /// <summary>
    /// Takes over the given arrays themselves, without copying their flags. Fewer than 25 entries
    /// make Array.Copy throw before anything is replaced; entries past 25 are ignored.
    /// </summary>
    private void SetFormationArrays(bool[]?[] arrays) => Array.Copy(arrays, formationFlags, FormationCount);

    /// <summary>The holder's built-in list of each formation, in declaration order.</summary>
    internal static FormationPlayList?[] FormationListsOf(Plays holder) => new[]
    {
        holder.goalLinePlays_Heavy,
        holder.fiveThreePlays,
        holder.fourFourPlays_Split,
        holder.fourFourPlays_Over,
        holder.fourThreePlays_Stack,
        holder.fourThreePlays_Under,
        holder.fourThreePlays_Weak,
        holder.fourThreePlays_EvenSixOne,
        holder.fourThreePlays_OverPlus,
        holder.threeFourPlays_Odd,
        holder.threeFourPlays_Over,
        holder.threeFourPlays_Split,
        holder.threeFourPlays_Under,
        holder.nickelPlays_Over,
        holder.nickelPlays_TwoFourOdd,
        holder.nickelPlays_ThreeThreeCub,
        holder.nickelPlays_ThreeThreeOdd,
        holder.nickelPlays_ThreeThreeWill,
        holder.nickelPlays_Triple,
        holder.nickelPlays_DoubleMug,
        holder.nickelPlays_TwoFour,
        holder.dimePlays_Normal,
        holder.dimePlays_OneFour,
        holder.dimePlays_TwoThree,
        holder.dimePlays_TwoThreeWill,
    };
}
