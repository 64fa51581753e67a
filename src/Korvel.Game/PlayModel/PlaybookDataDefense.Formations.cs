using Korvel.PlayLibrary;
using MemoryPack;

namespace Korvel.PlayModel;

/// <summary>The defensive playbook's 25 formation flag arrays, in the order of the text file lines and the saved members.</summary>
public sealed partial class PlaybookDataDefense
{
    public const int FormationCount = 25;

    [MemoryPackOrder(4)] public bool[]? GoalLine_Heavy { get; set; }
    [MemoryPackOrder(5)] public bool[]? FiveThree { get; set; }
    [MemoryPackOrder(6)] public bool[]? FourFour_Split { get; set; }
    [MemoryPackOrder(7)] public bool[]? FourFour_Over { get; set; }
    [MemoryPackOrder(8)] public bool[]? FourThree_Stack { get; set; }
    [MemoryPackOrder(9)] public bool[]? FourThree_Under { get; set; }
    [MemoryPackOrder(10)] public bool[]? FourThree_Weak { get; set; }
    [MemoryPackOrder(11)] public bool[]? FourThree_EvenSixOne { get; set; }
    [MemoryPackOrder(12)] public bool[]? FourThree_OverPlus { get; set; }
    [MemoryPackOrder(13)] public bool[]? ThreeFour_Odd { get; set; }
    [MemoryPackOrder(14)] public bool[]? ThreeFour_Over { get; set; }
    [MemoryPackOrder(15)] public bool[]? ThreeFour_Split { get; set; }
    [MemoryPackOrder(16)] public bool[]? ThreeFour_Under { get; set; }
    [MemoryPackOrder(17)] public bool[]? Nickel_Over { get; set; }
    [MemoryPackOrder(18)] public bool[]? Nickel_TwoFourOdd { get; set; }
    [MemoryPackOrder(19)] public bool[]? Nickel_ThreeThreeCub { get; set; }
    [MemoryPackOrder(20)] public bool[]? Nickel_ThreeThreeOdd { get; set; }
    [MemoryPackOrder(21)] public bool[]? Nickel_ThreeThreeWill { get; set; }
    [MemoryPackOrder(22)] public bool[]? Nickel_Triple { get; set; }
    [MemoryPackOrder(23)] public bool[]? Nickel_DoubleMug { get; set; }
    [MemoryPackOrder(24)] public bool[]? Nickel_TwoFour { get; set; }
    [MemoryPackOrder(25)] public bool[]? Dime_Normal { get; set; }
    [MemoryPackOrder(26)] public bool[]? Dime_OneFour { get; set; }
    [MemoryPackOrder(27)] public bool[]? Dime_TwoThree { get; set; }
    [MemoryPackOrder(28)] public bool[]? Dime_TwoThreeWill { get; set; }

    [MemoryPackOrder(29)] public List<long>? CustomPlays { get; set; }

    /// <summary>The record's own arrays (not copies) in declaration order.</summary>
    private protected override bool[]?[] FormationArrays() => new[]
    {
        GoalLine_Heavy,
        FiveThree,
        FourFour_Split,
        FourFour_Over,
        FourThree_Stack,
        FourThree_Under,
        FourThree_Weak,
        FourThree_EvenSixOne,
        FourThree_OverPlus,
        ThreeFour_Odd,
        ThreeFour_Over,
        ThreeFour_Split,
        ThreeFour_Under,
        Nickel_Over,
        Nickel_TwoFourOdd,
        Nickel_ThreeThreeCub,
        Nickel_ThreeThreeOdd,
        Nickel_ThreeThreeWill,
        Nickel_Triple,
        Nickel_DoubleMug,
        Nickel_TwoFour,
        Dime_Normal,
        Dime_OneFour,
        Dime_TwoThree,
        Dime_TwoThreeWill,
    };

    private void SetFormationArrays(bool[]?[] arrays)
    {
        GoalLine_Heavy = arrays[0];
        FiveThree = arrays[1];
        FourFour_Split = arrays[2];
        FourFour_Over = arrays[3];
        FourThree_Stack = arrays[4];
        FourThree_Under = arrays[5];
        FourThree_Weak = arrays[6];
        FourThree_EvenSixOne = arrays[7];
        FourThree_OverPlus = arrays[8];
        ThreeFour_Odd = arrays[9];
        ThreeFour_Over = arrays[10];
        ThreeFour_Split = arrays[11];
        ThreeFour_Under = arrays[12];
        Nickel_Over = arrays[13];
        Nickel_TwoFourOdd = arrays[14];
        Nickel_ThreeThreeCub = arrays[15];
        Nickel_ThreeThreeOdd = arrays[16];
        Nickel_ThreeThreeWill = arrays[17];
        Nickel_Triple = arrays[18];
        Nickel_DoubleMug = arrays[19];
        Nickel_TwoFour = arrays[20];
        Dime_Normal = arrays[21];
        Dime_OneFour = arrays[22];
        Dime_TwoThree = arrays[23];
        Dime_TwoThreeWill = arrays[24];
    }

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
