using Korvel.PlayModel;

namespace Korvel.PlayLibrary;

/// <summary>
/// What the play library reads from the save store and the mods: the saved custom plays and playbooks in saved
/// order, the mod playbooks, and whether mod content is in use. The save store and the mod manager set these when
/// they load; until then they are empty. The library reads them afresh on every call, never keeps copies.
/// </summary>
public static class PlayLibrarySources
{
    public static Func<IReadOnlyList<PlayDataOff>> SavedOffensivePlays { get; set; } = NoOffensivePlays;
    public static Func<IReadOnlyList<PlayDataDef>> SavedDefensivePlays { get; set; } = NoDefensivePlays;
    public static Func<IReadOnlyList<PlaybookDataOffense>> SavedOffensivePlaybooks { get; set; } = NoOffensivePlaybooks;
    public static Func<IReadOnlyList<PlaybookDataDefense>> SavedDefensivePlaybooks { get; set; } = NoDefensivePlaybooks;
    public static Func<IReadOnlyList<PlaybookDataOffense>> ModOffensivePlaybooks { get; set; } = NoOffensivePlaybooks;
    public static Func<IReadOnlyList<PlaybookDataDefense>> ModDefensivePlaybooks { get; set; } = NoDefensivePlaybooks;
    public static Func<bool> UseModsAssets { get; set; } = () => false;

    internal static void ResetStatics()
    {
        SavedOffensivePlays = NoOffensivePlays;
        SavedDefensivePlays = NoDefensivePlays;
        SavedOffensivePlaybooks = NoOffensivePlaybooks;
        SavedDefensivePlaybooks = NoDefensivePlaybooks;
        ModOffensivePlaybooks = NoOffensivePlaybooks;
        ModDefensivePlaybooks = NoDefensivePlaybooks;
        UseModsAssets = () => false;
    }

    private static IReadOnlyList<PlayDataOff> NoOffensivePlays() => Array.Empty<PlayDataOff>();
    private static IReadOnlyList<PlayDataDef> NoDefensivePlays() => Array.Empty<PlayDataDef>();
    private static IReadOnlyList<PlaybookDataOffense> NoOffensivePlaybooks() => Array.Empty<PlaybookDataOffense>();
    private static IReadOnlyList<PlaybookDataDefense> NoDefensivePlaybooks() => Array.Empty<PlaybookDataDefense>();
}
