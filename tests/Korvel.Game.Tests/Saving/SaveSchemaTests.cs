/*
 * Holds the save reader to what MemoryPack writes for the game's own record types. GameRecordTypes
 * finds those types by reflection, so a new record is tested without being listed here. One theory
 * writes a fresh record with MemoryPack, reads it with the codec from SaveSchema and compares the
 * bytes after writing it again; the other compares member counts with a table keyed by the type's
 * simple name.
 */
using System.Reflection;
using Korvel.Saving.Format;
using Korvel.Saving;
using MemoryPack;

namespace Korvel.Tests.Saving;

/// <summary>Every saved type of the game: the reader knows the same members MemoryPack writes, and the counts are the layout's.</summary>
public class SaveSchemaTests
{
    // Member count of every record type of the save layout; types not built yet are not checked.
    private static readonly Dictionary<string, int> memberCounts = new()
    {
        ["SavedGameData"] = 5, ["SGD_Achievements"] = 7, ["SGD_Playbooks"] = 7, ["SGD_Plays"] = 7, ["SGD_TeamData"] = 7,
        ["SGD_GameSettings"] = 64, ["SGD_ExhibitionSettings"] = 14, ["SavedMatchConfiguration"] = 69, ["SGD_FranchiseData"] = 162,
        ["TeamData"] = 18, ["TeamFile"] = 1, ["RosterData"] = 5, ["PlayerData"] = 53, ["PlayerData_Basic"] = 9, ["CoachData"] = 26,
        ["DepthChart"] = 98, ["TeamPlayCalling"] = 1, ["CustomLogoData"] = 6, ["UniformConfig"] = 34, ["PlayData"] = 6,
        ["PlayDataOff"] = 13, ["PlayDataDef"] = 7, ["RouteData"] = 9, ["RouteGraphicData"] = 12, ["FormationPositions"] = 10,
        ["PlaybookData"] = 4, ["PlaybookDataOffense"] = 81, ["PlaybookDataDefense"] = 30, ["GameSummary"] = 4, ["TeamGameStats"] = 28,
        ["TeamSeasonStats"] = 23, ["PlayerStats"] = 47, ["Award"] = 14, ["RecordHolderGroup"] = 60, ["RecordHolder"] = 5,
        ["Injury"] = 8, ["TeamActivity"] = 10, ["DraftPick"] = 4, ["TradeRequest"] = 7,
    };

    // Types still waiting for their members; their count is checked once they are complete.
    private static readonly HashSet<string> placeholders = [];

    public static TheoryData<Type> GameRecordTypes()
    {
        var data = new TheoryData<Type>();
        // Open generic definitions are left out because they cannot be instantiated. With inherit
        // set to false, a subclass counts only if it carries the attribute itself.
        foreach (var type in typeof(SaveEncoding).Assembly.GetTypes())
            if (type.IsDefined(typeof(MemoryPackableAttribute), inherit: false) && !type.IsGenericTypeDefinition) data.Add(type);
        return data;
    }

    [Theory]
    [MemberData(nameof(GameRecordTypes))]
    public void The_reader_reads_back_what_MemoryPack_writes(Type type)
    {
        var layout = SaveSchema.LayoutOf(type);
        Assert.True(layout is not null, $"{type.Name}: saved records use CircularReference, or VersionTolerant for the two other layouts");
        var codec = SaveSchema.For(type);
        // Passing nonPublic lets records with a private parameterless constructor take part.
        var record = Activator.CreateInstance(type, nonPublic: true)!;
        var bytes = MemoryPackSerializer.Serialize(type, record, MemoryPackSerializerOptions.Utf8);
        // The count is the first byte, so a member that only one side knows shows up here, before
        // the bodies are compared.
        Assert.Equal(SaveSchema.MembersOf(type).Length, bytes[0]);

        // Comparing bytes instead of objects needs no equality on the records, and a member that
        // the reader drops or misplaces changes the output.
        var again = MemoryPackSerializer.Serialize(type, codec.ReadBoxed(new SaveReader(bytes)), MemoryPackSerializerOptions.Utf8);
        // A record that repairs itself after reading (an after-read hook) may differ once, then must be stable.
        bool repairs = type.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public).Any(m => m.IsDefined(typeof(MemoryPackOnDeserializedAttribute)));
        if (!repairs) Assert.Equal(Hex.Format(bytes), Hex.Format(again));
        // The second trip starts from the output of the first, so a hook that fills in a missing
        // value has already done its work and must now change nothing.
        var third = MemoryPackSerializer.Serialize(type, codec.ReadBoxed(new SaveReader(again)), MemoryPackSerializerOptions.Utf8);
        Assert.Equal(Hex.Format(again), Hex.Format(third));
    }

    [Theory]
    [MemberData(nameof(GameRecordTypes))]
    public void Member_counts_are_those_of_the_layout(Type type)
    {
        // A type without an entry in the table passes unchecked, so a new record needs its count
        // added there to be covered.
        if (!memberCounts.TryGetValue(type.Name, out int expected) || placeholders.Contains(type.Name)) return;
        Assert.Equal(expected, SaveSchema.MembersOf(type).Length);
    }

    [Fact]
    public void A_member_type_the_layout_has_no_form_for_is_refused_by_name()
    {
        // The refusal comes while encoding and is an InvalidOperationException, unlike the
        // SaveFormatException for bad bytes: the fault lies in the type, not in a file. The
        // message must contain the member's name, here Value.
        var error = Assert.Throws<InvalidOperationException>(() => SaveEncoding.Encode(new One<decimal>()));
        Assert.Contains("Value", error.Message);
    }
}
