/*
 * Runs the shared save-file property checks against a real store in a headless session. xUnit
 * builds a new instance for each test, so the constructor and Dispose bracket every run.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Platform;
using Korvel.Saving;

namespace Korvel.Tests.Saving;

/// <summary>The save-file property in a few seconds; the benchmark "save-property" runs it for minutes.</summary>
public sealed class SaveFilePropertyTests : IDisposable
{
    private readonly HeadlessSession session = new();
    private readonly SavedGameManager store;

    public SaveFilePropertyTests()
    {
        // The clock is static, so it stays frozen for whatever runs next until Dispose sets it
        // back to null.
        WallClock.Override = () => new DateTime(2025, 3, 1, 18, 30, 0, DateTimeKind.Local);
        store = new GameObject("Saves").AddComponent<SavedGameManager>();
    }

    public void Dispose()
    {
        WallClock.Override = null;
        session.Dispose();
    }

    [Fact]
    public void Random_records_of_every_kind_load_back_byte_for_byte_without_a_warning() =>
        SaveFileProperty.RoundTrip(store, session.DataPath, iterations: 20);

    [Fact]
    public void Random_damage_to_every_kind_loads_as_damaged_and_set_aside_or_as_the_record_the_file_holds() =>
        SaveFileProperty.Damaged(store, session.DataPath, iterations: 100);
}
