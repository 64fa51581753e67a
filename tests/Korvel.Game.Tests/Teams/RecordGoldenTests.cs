/*
 * Guards the binary save layout of player summaries, coaches, rosters and full players. The first
 * three tests encode a record with SaveEncoding, compare the bytes with a hand-written hex string,
 * then decode them and check the values. The last one encodes a generated player, decodes it and
 * encodes it again, expecting identical bytes. A failure against a hex string means that saved
 * data has changed its shape, even if reading and writing still agree with each other.
 */
using Korvel.Saving.Format;
using Korvel.Saving;
using Korvel.Teams;
using Korvel.Tests.Saving;

namespace Korvel.Tests.Teams;

/// <summary>The saved bytes of the people records, pinned, and read back through the save reader.</summary>
public class RecordGoldenTests
{
    /// <summary>
    /// Gives four zero bytes per integer, with no space at either end, so callers add their own
    /// separators.
    /// </summary>
    private static string Zeros(int ints) => string.Join(" ", Enumerable.Repeat("00 00 00 00", ints));

    [Fact]
    public void Player_summary()
    {
        // The numbers all differ, so two members written in swapped order would change the bytes.
        var basic = new PlayerData_Basic { FirstName = "Al", LastName = "Bo", PlayerPosition = Position.TE, Number = 88, SkinColor = 3, Height = 77, Weight = 250, Age = 24, PortraitID = 17 };
        // A string takes 10 bytes here, hence the length 0A: four for the complement of its UTF-8
        // byte count (FD FF FF FF is -3, or ~2), four for its character count and two for the
        // letters. Integers are little-endian.
        const string golden =
            "09 0A 0A 04 04 04 04 04 04 04 00 " // 9 members, their lengths, reference id 0
            + "FD FF FF FF 02 00 00 00 41 6C FD FF FF FF 02 00 00 00 42 6F " // "Al", "Bo"
            + "04 00 00 00 58 00 00 00 03 00 00 00 4D 00 00 00 FA 00 00 00 18 00 00 00 11 00 00 00"; // TE 88 3 77 250 24 17
        var bytes = SaveEncoding.Encode(basic);
        Assert.Equal(golden, Hex.Format(bytes));
        var read = SaveEncoding.Decode<PlayerData_Basic>(bytes)!;
        Assert.Equal(("Al", "Bo", Position.TE, 88, 3, 77, 250, 24, 17),
            (read.FirstName, read.LastName, read.PlayerPosition, read.Number, read.SkinColor, read.Height, read.Weight, read.Age, read.PortraitID));
    }

    [Fact]
    public void Coach()
    {
        var coach = new CoachData
        {
            FirstName = "Cy", LastName = "Di", Skin = 2, Portrait = 41, Age = 45, Experience = 12, Salary = 900000, YearsRemainingOnContract = 3,
            CareerWins = 100, CareerLosses = 92, PlayoffWins = 5, PlayoffLosses = 4, Championships = 1, PlayoffAppearances = 5,
            Offense = 80, Defense = 70, Evaluation = 75, Motivation = 81, Development = 79, Discipline = 77, Potential = 60,
            CoachPosition = CoachPositions.OFF_Coordinator, Badge1 = 10, Badge2 = -1, Badge3 = -1, Badge4 = -1,
        };
        // Two strings and 24 integers make the 26 members, 1A in hex. The salary shows the byte
        // order: 900000 is 0DBBA0, written A0 BB 0D 00, and a badge of -1 becomes four FF bytes.
        string golden =
            "1A 0A 0A " + string.Join(" ", Enumerable.Repeat("04", 24)) + " 00 " // 26 members, reference id 0
            + "FD FF FF FF 02 00 00 00 43 79 FD FF FF FF 02 00 00 00 44 69 " // "Cy", "Di"
            + "02 00 00 00 29 00 00 00 2D 00 00 00 0C 00 00 00 A0 BB 0D 00 03 00 00 00 " // skin, portrait, age, experience, salary, years
            + "64 00 00 00 5C 00 00 00 05 00 00 00 04 00 00 00 01 00 00 00 05 00 00 00 " // record
            + "50 00 00 00 46 00 00 00 4B 00 00 00 51 00 00 00 4F 00 00 00 4D 00 00 00 3C 00 00 00 " // ratings, potential
            + "01 00 00 00 0A 00 00 00 FF FF FF FF FF FF FF FF FF FF FF FF"; // post, badges
        var bytes = SaveEncoding.Encode(coach);
        Assert.Equal(golden, Hex.Format(bytes));
        var read = SaveEncoding.Decode<CoachData>(bytes)!;
        // Comparing the overall covers the ratings that feed it without listing them.
        Assert.Equal(coach.GetOverall(), read.GetOverall());
        Assert.Equal((CoachPositions.OFF_Coordinator, 10, -1, 900000), (read.CoachPosition, read.Badge1, read.Badge4, read.Salary));
    }

    [Fact]
    public void Roster_with_an_open_slot_and_one_player_in_two_slots()
    {
        var kicker = new PlayerData { FirstName = "Ed", LastName = "Fa", PlayerPosition = Position.K, Number = 3, Speed = 61, OnUserTeam = true, IndexOnTeam = 1 };
        // Speed is the one rating set, so its 3D stands alone among zeros and shows where that
        // member lies.
        var roster = new RosterData(new[] { null, kicker, kicker }, RosterType.PracticeSquad);
        // Different slots for the two returners keep a swap of kick and punt returner from
        // passing.
        roster.SetReturners(1, 2);
        // The 271 bytes are 4 for the slot count, 1 for the open slot, 264 for the player and 2
        // for the back reference. In the length, 84 announces a two-byte value and 0F 01 is 271. A
        // null object takes one FF and a null list four, which gives the run of 16.
        string golden =
            "05 84 0F 01 04 04 04 04 00 " // 5 members (the first 271 bytes long), reference id 0
            + "03 00 00 00 FF " // three slots, the first open
            + "35 0A 0A " + string.Join(" ", Enumerable.Repeat("04", 42)) + " 01 04 04 01 01 01 04 01 04 01 " // the player: 53 members, reference id 1
            + "FD FF FF FF 02 00 00 00 45 64 FD FF FF FF 02 00 00 00 46 61 08 00 00 00 03 00 00 00 " // "Ed", "Fa", K, 3
            + Zeros(5) + " 3D 00 00 00 " + Zeros(34) // body and portrait 0, Speed 61, the other ratings to years pro 0
            + " FF FF FF FF FF FF FF FF FF FF FF FF FF FF FF FF 01 01 00 00 00 " // no injury, lists or statistics; on the user team; slot 1
            + "FA 01 " // the same player again: a reference to id 1
            + "03 00 00 00 01 00 00 00 01 00 00 00 02 00 00 00"; // slots, practice squad, returners
        var bytes = SaveEncoding.Encode(roster);
        Assert.Equal(golden, Hex.Format(bytes));

        var read = SaveEncoding.Decode<RosterData>(bytes)!;
        Assert.Null(read.GetPlayer(0));
        // The back reference must resolve to the object already read; a second copy would let the
        // two slots drift apart.
        Assert.Same(read.GetPlayer(1), read.GetPlayer(2));
        Assert.Equal(("Ed Fa", 61, true, 1), (read.GetPlayer(1)!.FullName, read.GetPlayer(1)!.Speed, read.GetPlayer(1)!.OnUserTeam, read.GetPlayer(1)!.IndexOnTeam));
        Assert.Equal((RosterType.PracticeSquad, 1, 2), (read.rosterType, read.GetKickReturnerIndex(), read.GetPuntReturnerIndex()));
    }

    [Fact]
    public void A_full_generated_player_reads_back_unchanged()
    {
        // The seed fixes what PlayerCreator draws, so a failure can be repeated.
        Korvel.Engine.Core.GameRandom.InitState(21);
        var player = PlayerCreator.CreatePlayer(Position.ILB, RosterType.FreeAgency, PlayerPoolStrength.Strong);
        player.CreateNewPlayerStatsForGame();
        player.CreateNewPlayerStatsForSeason(2027, "MIA");
        player.CurrentGameStats!.Tackles = 9;
        // Must follow the creation of both statistics lines and the setting of Tackles, or the
        // career total checked at the end would not hold 9.
        player.AddStatsFromGameToSeasonTotal();
        player.CurrentInjury = new Injury(InjuryType.Torn_ACL, "KNEE INJURY", StartingPosition.MLB, "SEASON", 40, 10000);
        player.AllInjuries = new List<Injury> { player.CurrentInjury };
        var bytes = SaveEncoding.Encode(player);
        Assert.Equal(53, bytes[0]);
        var read = SaveEncoding.Decode<PlayerData>(bytes)!;
        // Encoding the decoded player again compares the saved members in one step, so a value
        // lost or altered in reading shows without a list of properties.
        Assert.Equal(Hex.Format(bytes), Hex.Format(SaveEncoding.Encode(read)));
        Assert.Same(read.CurrentInjury, read.AllInjuries![0]);
        Assert.Equal(9, read.TotalCareerStats!.Tackles);
    }
}
