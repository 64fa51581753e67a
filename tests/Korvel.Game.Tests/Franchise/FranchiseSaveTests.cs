/*
 * Checks that a franchise league survives saving, that shorter records still open, and that
 * damaged ones are refused with a reason. Leagues come from LeagueFixtures and pass through
 * SaveEncoding in memory or through SavedGameManager on disk. Decoding and validation are separate
 * steps in the memory tests: Decode rebuilds the record, then ReplaceInvalidValues throws
 * SaveFormatException if the league does not hold together. The store reports the same failure as
 * a status and keeps its record. The draft pick tests go down to single bytes, writing with
 * MemoryPack and reading with SaveSchema.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Platform;
using Korvel.Franchise;
using Korvel.Saving;
using Korvel.Saving.Format;
using Korvel.Tests.Saving;

namespace Korvel.Tests.Franchise;

public sealed class FranchiseSaveTests : IDisposable
{
    private readonly HeadlessSession session = new();
    private readonly List<string> messages = [];

    public FranchiseSaveTests() => Debug.MessageLogged += Collect;

    /// <summary>
    /// MessageLogged is static, so without the unsubscribe it would keep this instance alive and go
    /// on calling it after the test.
    /// </summary>
    public void Dispose()
    {
        Debug.MessageLogged -= Collect;
        session.Dispose();
    }

    private void Collect(LogLevel level, string message) => messages.Add(message);

    /// <summary>
    /// Gives a copy that shares no objects with the league passed in, in the state a loaded file
    /// would have.
    /// </summary>
    private static SGD_FranchiseData RoundTrip(SGD_FranchiseData league) =>
        SaveEncoding.Decode<SGD_FranchiseData>(SaveEncoding.Encode(league))!;

    [Theory]
    [InlineData(false, 8, 0)]
    [InlineData(true, 18, 0)]
    [InlineData(false, 32, 1)]
    [InlineData(true, 36, 2)]
    public void A_franchise_saved_and_read_back_is_the_same_record_before_and_after_seasons(bool tier, int teams, int seasons)
    {
        var league = LeagueFixtures.Build(tier, teams, seed: 21);
        for (int s = 0; s < seasons; s++) LeagueFixtures.SimulateSeason(league);
        var bytes = SaveEncoding.Encode(league);
        var read = SaveEncoding.Decode<SGD_FranchiseData>(bytes)!;

        // Encoding the copy again and comparing bytes covers each saved member without listing
        // them; hex text makes a difference readable in the failure.
        Assert.Equal(Hex.Format(bytes), Hex.Format(SaveEncoding.Encode(read)));
        // Slot 0 of the conferences is unused and must come back as null, since the conferences
        // count from 1.
        Assert.Null(read.TeamsInConferences![0]);
        Assert.Null(read.CheckLeague());
        Assert.Equal(league.availableFunds, read.availableFunds);
        // A league that has played no season has no trade offer or activity to look at.
        if (seasons == 0) return;
        // The offer names the very player of the user's roster, and the score grids the summaries the season lines were made from.
        var user = read.GetTeamData(read.UserTeamID!);
        Assert.Same(user.GetPlayer(0), read.tradeRequests![0]!.Players_User![0]);
        Assert.NotEmpty(read.teamActivityDatabase![read.UserTeamID!]!);
    }

    [Fact]
    public void A_file_of_the_five_common_members_opens_with_an_empty_record()
    {
        var old = new SavedGameData { fileName = "/FranchiseData", gameVersion = "Release v0.1" };
        var read = SaveEncoding.Decode(SaveEncoding.Encode(old), () => new SGD_FranchiseData(), null, out _)!;
        // A record with no teams has to pass validation: 0 teams means no league yet, not a
        // damaged one.
        read.ReplaceInvalidValues(new SavedValueCheck());
        Assert.Equal(("Release v0.1", 0, null), (read.gameVersion, read.NumberOfTeamsInFranchise, read.TeamIDMasterList));
    }

    [Fact]
    public void A_file_of_the_first_100_members_reads_the_rest_as_zero_false_or_null()
    {
        // Each value set here differs from its type's default, so a 0, false or null read back
        // shows that the member was cut off and not merely never set.
        var record = new SGD_FranchiseData("/FranchiseData") { seasonNumber = 3, leagueChampion = "DEFAULT_DALLAS", winner_tier12Game = "DEFAULT_MIAMI", currentWeek = 5, draftStarted = true, teamMoraleValue = 0.6f };
        var older = SaveTestBytes.KeepMembers(SaveEncoding.Encode(record), 100);
        var read = SaveEncoding.Decode<SGD_FranchiseData>(older)!;
        Assert.Equal((3, "DEFAULT_DALLAS"), (read.seasonNumber, read.leagueChampion));
        Assert.Equal((null, 0, false, 0f), (read.winner_tier12Game, read.currentWeek, read.draftStarted, read.teamMoraleValue));
    }

    /// <summary>
    /// Pairs a fragment of the expected message with one change that breaks a single rule of an
    /// otherwise sound league, so the message shows which rule caught it. A new rule in the league
    /// check needs a row here.
    /// </summary>
    public static TheoryData<string, Action<SGD_FranchiseData>> Damages() => new()
    {
        { "of 20 teams does not exist", f => f.NumberOfTeamsInFranchise = 20 },
        { "shape does not match", f => f.NumberOfWeeksInSeason = 11 },
        { "the master list holds 7 teams", f => f.TeamIDMasterList = f.TeamIDMasterList![..7] },
        { "twice", f => f.TeamIDMasterList![1] = f.TeamIDMasterList[0] },
        { "conference 1 holds DEFAULT_NOWHERE", f => f.TeamsInConferences![1]![2] = "DEFAULT_NOWHERE" },
        { "is missing", f => f.teamsInFranchise!.Remove(f.TeamIDMasterList![4]!) },
        { "draft picks are not one row per team", f => f.draftPicks_Year2 = new DraftPick[3, 7] },
        { "draft picks name a team outside the league", f => f.draftPicks_Year3![0, 0] = new DraftPick("DEFAULT_NOWHERE", "NW") },
        { "a schedule names", f => f.leagueSchedule![0, 0] = "DEFAULT_NOWHERE" },
        { "a score grid is not the shape", f => f.scoresByWeek_League = new Korvel.Stats.GameSummary?[2, 2] },
        { "ticket sales hold 2 entries", f => f.financialData_TicketSales = new int[2] },
        { "the user's team", f => f.UserTeamID = "DEFAULT_NOWHERE" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_league_is_refused_with_its_reason(string reason, Action<SGD_FranchiseData> damage)
    {
        var league = LeagueFixtures.EightTeamConference(seed: 3);
        // The damage is done after decoding, so the exception can only come from validation and
        // not from reading the bytes.
        var read = RoundTrip(league);
        damage(read);
        var error = Assert.Throws<SaveFormatException>(() => read.ReplaceInvalidValues(new SavedValueCheck()));
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void The_store_refuses_a_damaged_franchise_file_keeps_its_record_and_leaves_the_file()
    {
        var store = new GameObject("Saves").AddComponent<SavedGameManager>();
        store.FranchiseSlot = 1;
        var league = LeagueFixtures.EightTeamConference(seed: 3);
        // Conference 1 still lists the team whose id is overwritten here, so the message names
        // DEFAULT_CLEVELAND, now absent from the master list, and not the false id.
        league.TeamIDMasterList![2] = "DEFAULT_NOWHERE";
        var path = store.GetFranchiseDataPath(-1);
        var bytes = SaveEncoding.Encode(league);
        // Written straight to disk, because the test needs a damaged file in place without going
        // through the store's own save.
        File.WriteAllBytes(path, bytes);
        var held = store.franchiseData;

        Assert.Equal(SaveFileStatus.Damaged, store.LoadFranchiseData());
        Assert.Same(held, store.franchiseData);
        Assert.Equal(bytes, File.ReadAllBytes(path));
        Assert.Contains("The franchise file is damaged: conference 1 holds DEFAULT_CLEVELAND", store.LastProblem!.Message);
    }

    [Fact]
    public void The_store_writes_and_reads_a_whole_league()
    {
        var store = new GameObject("Saves").AddComponent<SavedGameManager>();
        store.FranchiseSlot = 0;
        store.franchiseData = LeagueFixtures.ThirtyTwoTeamConference(seed: 4);
        Assert.True(store.SaveFranchiseData());
        // Replaces the league in memory, so the 32 teams counted at the end must have come from
        // the file.
        store.CreateNewFranchiseData();
        Assert.Equal(SaveFileStatus.Loaded, store.LoadFranchiseData());
        Assert.Equal(32, store.franchiseData.teamsInFranchise!.Count);
    }
}

/// <summary>
/// Fixes the byte layout of a DraftPick, which saved files depend on: reordering or resizing its
/// members would make existing picks unreadable.
/// </summary>
public class DraftPickSaveFormTests
{
    private static byte[] Encode(DraftPick pick) => MemoryPack.MemoryPackSerializer.Serialize(pick, MemoryPack.MemoryPackSerializerOptions.Utf8);

    [Fact]
    public void A_pick_is_four_lengths_then_two_ids_its_index_and_its_history()
    {
        var bytes = Encode(new DraftPick("DEFAULT_DALLAS", "DAL"));
        // UTF-8 strings take 8 bytes of lengths before their bytes; the unused index is -1 in four bytes.
        Assert.Equal("04 16 16 04 0B", Hex.Format(bytes[..5]));
        // The header takes 5 bytes, and each id 22 (0x16): 8 of lengths and 14 letters. The index
        // thus starts at 5 + 22 + 22 = 49, and the history's 8 + 3 bytes end at 64.
        Assert.Equal("FF FF FF FF", Hex.Format(bytes[49..53]));
        Assert.Equal(64, bytes.Length);
        var read = (DraftPick)SaveSchema.For(typeof(DraftPick)).ReadBoxed(new SaveReader(bytes))!;
        Assert.Equal(new DraftPick("DEFAULT_DALLAS", "DEFAULT_DALLAS", -1, "DAL"), read);
    }

    [Fact]
    public void A_null_header_or_a_pick_of_two_members_reads_with_the_rest_empty()
    {
        var pick = SaveSchema.For(typeof(DraftPick));
        var repairs = new List<string>();
        // A null header costs one byte and yields the default pick, whose index is 0 and not the
        // -1 of an unused one. The Repairs list records the substitution.
        Assert.Equal(default(DraftPick), (DraftPick)pick.ReadBoxed(new SaveReader([0xFF]) { Repairs = repairs })!);
        Assert.Equal("a DraftPick has a null header and reads as an empty one (at byte 1)", Assert.Single(repairs));

        var full = Encode(new DraftPick("DEFAULT_DALLAS", "DAL"));
        // Adds the two id lengths, 22 + 22 = 44, so the slice below takes bytes 5 to 48 and stops
        // just before the index.
        int owners = full[1] + full[2];
        byte[] twoMembers = [2, full[1], full[2], .. full[5..(5 + owners)]];
        Assert.Equal(new DraftPick("DEFAULT_DALLAS", "DEFAULT_DALLAS", 0, null), (DraftPick)pick.ReadBoxed(new SaveReader(twoMembers))!);
    }

    [Fact]
    public void An_empty_history_is_written_in_four_bytes_and_reads_back_empty()
    {
        var bytes = Encode(new DraftPick("A", "A", 3, ""));
        // The fifth byte is the history's length: an empty string takes 4 bytes, without the 8
        // bytes of lengths that a filled one carries.
        Assert.Equal(0x04, bytes[4]);
        var read = (DraftPick)SaveSchema.For(typeof(DraftPick)).ReadBoxed(new SaveReader(bytes))!;
        Assert.Equal(("", 3), (read.DraftPickHistoryDisplay, read.DraftedPlayerIndex));
    }
}
