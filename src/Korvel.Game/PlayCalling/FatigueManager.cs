/*
 * Keeps each player's energy up to date and swaps tired starters in the depth charts. Play events
 * arrive as PlayerAI, are turned into the roster's PlayerData and end in one AddFatigue, which
 * rounds and clamps. After a play RecoverAllPlayers gives energy back to both rosters and only
 * then runs the substitution check, so the threshold is compared with the recovered value. The
 * check moves players through two static lists, one per side, which remember who was taken out and
 * from which spot. A list entry lasts until its player is rested or is removed by
 * RemovePlayerFromFatiguedList.
 */
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Match;
using Korvel.PlayModel.Diagrams;
using Korvel.Saving;
using Korvel.Startup;
using Korvel.Teams;

namespace Korvel.PlayCalling;

/// <summary>
/// Every roster player's energy (0 exhausted to 100 fresh): actions cost it, every play gives some back, and a tired
/// starter is replaced after a play by the next suitable player of his depth chart until he has recovered.
/// </summary>
public sealed class FatigueManager : Behaviour
{
    private readonly MatchSession session = MatchSession.ForBuilding();

    /// <summary>A player taken out for fatigue and the depth-chart spot he held.</summary>
    public readonly record struct FatiguedPlayer(int playerIndexOnTeam, StartingPosition startingPosition);

    /// <summary>Shows one side's substitutions after a play.</summary>
    public interface ISubstitutionWindow
    {
        /// <summary>
        /// A check calls this first, then AddPlayersToLists once per swap, then CheckForDisplay, so
        /// a window holds the swaps of one check only.
        /// </summary>
        void ClearPlayerList();

        /// <summary>
        /// The man coming on is the first argument, the man going off the second; a tired starter
        /// is second when he leaves and first when he returns.
        /// </summary>
        void AddPlayersToLists(PlayerData inPlayer, PlayerData outPlayer);

        void CheckForDisplay();
    }

    public static FatigueManager? self;

    // The playbook's diagrams draw the same colours; they are kept there.
    public static readonly Color playbookFatigueColor1 = PlaybookFatigueColor.playbookFatigueColor1;
    public static readonly Color playbookFatigueColor2 = PlaybookFatigueColor.playbookFatigueColor2;
    public static readonly Color playbookFatigueColor3 = PlaybookFatigueColor.playbookFatigueColor3;
    public static readonly Color playbookFatigueColor4 = PlaybookFatigueColor.playbookFatigueColor4;

    /// <summary>
    /// Amounts follow AddFatigue's sign: this negative one restores 9 points whatever the player's
    /// fitness, while the positive costs below are reduced by it.
    /// </summary>
    public const int playRecoveryAmt = -9;
    public const float runPerYardAmt = 0.15f;
    public const int catchBallAmt = 6;
    public const int breakTackleAmt = 8;
    public const int getTackledAmt = 10;
    public const int pullingLinemanAmt = 4;
    public const int tackleMadeAmt = 8;
    public const int yellowThreshold = PlaybookFatigueColor.yellowThreshold;
    public const int orangeThreshold = PlaybookFatigueColor.orangeThreshold;
    public const int redThreshold = PlaybookFatigueColor.redThreshold;

    /// <summary>The most one play's running can cost.</summary>
    public const float MaxRunCost = 20f;

    /// <summary>
    /// The lists are static and outlive the component, so Awake and ResetStatics empty them; a
    /// stale entry would point at a roster index of an earlier match.
    /// </summary>
    public static readonly List<FatiguedPlayer> fatiguedPlayers_User = new(16);
    public static readonly List<FatiguedPlayer> fatiguedPlayers_Comp = new(16);

    /// <summary>The two sides' substitution windows, when the match shows them.</summary>
    public static ISubstitutionWindow? substitutionWindow_User, substitutionWindow_Comp;

    protected override void Awake()
    {
        // A second instance returns before the clearing below, so it cannot wipe the entries the
        // first one is using.
        if (self is not null && self && !ReferenceEquals(self, this))
        {
            Debug.Log("Another FatigueManager already exists...there should only be one");
            return;
        }
        self = this;
        fatiguedPlayers_User.Clear();
        fatiguedPlayers_Comp.Clear();
    }

    protected override void OnDestroy()
    {
        // Only the registered instance clears the reference; destroying a duplicate leaves the
        // real one in place.
        if (ReferenceEquals(self, this)) self = null;
    }

    internal static void ResetStatics()
    {
        self = null;
        fatiguedPlayers_User.Clear();
        fatiguedPlayers_Comp.Clear();
        substitutionWindow_User = substitutionWindow_Comp = null;
    }

    private static TeamData? UserTeam => PlayersManager.instance?.userTeamData;
    private static TeamData? CompTeam => PlayersManager.instance?.compTeamData;

    /// <summary>Fatigue is on for this match: the franchise's setting in a season, else the exhibition's.</summary>
    public static bool IsFatigueOn()
    {
        // Missing saves or settings count as fatigue on.
        var store = SavedGameManager.self;
        if (store is null) return true;
        bool season = PersistentData.instance is not null && PersistentData.gameType == GameType.SeasonMode;
        return season ? store.franchiseData?.UseFatigue ?? true : store.exhibitionSettings?.UseFatigue ?? true;
    }

    /// <summary>
    /// Energy at or below this value counts as tired. Without settings it is 0, so only a fully
    /// exhausted player is taken out.
    /// </summary>
    private static int AutoSubThreshold => SavedGameManager.self?.gameSettings?.AutoSubThreshold ?? 0;

    /// <summary>Positive tires (less for fitter players), negative restores; the result stays within 0..100.</summary>
    public static void AddFatigue(PlayerData player, float amt)
    {
        // With fatigue off any change, even a cost, refills the player, so energy left low from
        // before cannot trigger a substitution.
        if (!IsFatigueOn())
        {
            player.Fatigue = 100;
            return;
        }
        // Fitness 80 gives a factor of 1 - 80 * 0.0025 = 0.8, so a tackle suffered costs 8 instead
        // of 10. Restoring amounts are negative and skip this.
        if (amt > 0f) amt *= 1f - player.Fitness * 0.0025f;
        player.Fatigue = Math.Clamp(player.Fatigue - (int)MathF.Round(amt, MidpointRounding.ToEven), 0, 100);
    }

    public static void AddFatigue(PlayerAI p, float amt)
    {
        // Players in the lab never touch roster energy. Otherwise side and roster index find the
        // PlayerData, and a missing team or entry means no change.
        if (p.InLab) return;
        if ((p.onUserTeam ? UserTeam : CompTeam)?.GetPlayer(p.indexOnTeam) is { } player) AddFatigue(player, amt);
    }

    public static void CatchBall(PlayerAI p) => AddFatigue(p, catchBallAmt);
    public static void BreakTackle(PlayerAI p) => AddFatigue(p, breakTackleAmt);
    public static void GetTackled(PlayerAI p) => AddFatigue(p, getTackledAmt);
    public static void MakeTackle(PlayerAI p) => AddFatigue(p, tackleMadeAmt);
    public static void PullLineman(PlayerAI p) => AddFatigue(p, pullingLinemanAmt);

    /// <summary>The cost of the distance a player covered in a run or pass play.</summary>
    public static void RunDistance(PlayerAI p)
    {
        // Other kinds of play cost nothing for distance; without a match the check is skipped and
        // the distance counts.
        if (p.Session.Match is not null && !p.Session.View.IsRunOrPass) return;
        // This is the straight line from the pre-snap spot to where he stands now, not the path he
        // ran: 30 yards cost 4.5 before fitness and rounding.
        AddFatigue(p, RunCost(System.Numerics.Vector3.Distance(p.playStartPosition, p.trans.Position)));
    }

    /// <summary>0.15 a whole yard run, at most 20.</summary>
    public static float RunCost(float distance) =>
        MathF.Min(runPerYardAmt * MathF.Round(distance / FieldManager.ONE_YARD, MidpointRounding.ToEven), MaxRunCost);

    public static void RecoverAllPlayers()
    {
        AddToRoster(UserTeam, playRecoveryAmt);
        AddToRoster(CompTeam, playRecoveryAmt);
        CheckForAutoSubstitutions();
    }

    public static void ResetAllFatigueVales()
    {
        // Restoring 100 fills any player, because AddFatigue clamps at 100. The check that follows
        // can then bring back those who were taken out.
        AddToRoster(UserTeam, -100);
        AddToRoster(CompTeam, -100);
        CheckForAutoSubstitutions();
    }

    private static void AddToRoster(TeamData? team, float amt)
    {
        if (team is null) return;
        int count = team.GetNumberOfPlayersOnRoster();
        for (int i = 0; i < count; i++)
            if (team.GetPlayer(i) is { } player) AddFatigue(player, amt);
    }

    /// <summary>
    /// Tired players leave before rested ones return, so a returning player is weighed against the
    /// starters as they stand after this check's removals. Nobody does both in one check: leaving
    /// needs energy at or below the threshold, returning needs more.
    /// </summary>
    public static void CheckForAutoSubstitutions()
    {
        substitutionWindow_User?.ClearPlayerList();
        substitutionWindow_Comp?.ClearPlayerList();
        TakeOutTiredPlayers(UserTeam, fatiguedPlayers_User, substitutionWindow_User);
        TakeOutTiredPlayers(CompTeam, fatiguedPlayers_Comp, substitutionWindow_Comp);
        BringBackRestedPlayers(UserTeam, fatiguedPlayers_User, substitutionWindow_User);
        BringBackRestedPlayers(CompTeam, fatiguedPlayers_Comp, substitutionWindow_Comp);
        substitutionWindow_User?.CheckForDisplay();
        substitutionWindow_Comp?.CheckForDisplay();
    }

    // Kept across calls so the substitution check allocates nothing.
    private static readonly List<int> fatiguedIndexes = new(16);

    private static void TakeOutTiredPlayers(TeamData? team, List<FatiguedPlayer> list, ISubstitutionWindow? window)
    {
        if (team?.TeamDepthChart is not { } chart) return;
        int threshold = AutoSubThreshold;
        int count = team.GetNumberOfPlayersOnRoster();
        for (int i = 0; i < count; i++)
        {
            // The list test keeps a player who is already out from being replaced a second time
            // while he is still tired.
            if (team.GetPlayer(i) is not { } player || player.Fatigue > threshold || IsOnList(list, i)) continue;
            var spot = chart.GetStartingPosition_Specific(i);
            // A tired quarterback stays in; this check never replaces him.
            if (spot == StartingPosition.QB) continue;
            // Refilled for each player because the list grows inside this loop: someone taken out
            // a moment ago must not be chosen as the next substitute.
            fatiguedIndexes.Clear();
            foreach (var entry in list) fatiguedIndexes.Add(entry.playerIndexOnTeam);
            int substitute = chart.SubInNextPlayerOnDepthChartForFatiguedPlayer(i, fatiguedIndexes);
            // With no substitute found he is not listed, so the next check tries again if he is
            // still tired.
            if (substitute < 0) continue;
            list.Add(new FatiguedPlayer(i, spot));
            if (team.GetPlayer(substitute) is { } sub) window?.AddPlayersToLists(sub, player);
        }
    }

    private static void BringBackRestedPlayers(TeamData? team, List<FatiguedPlayer> list, ISubstitutionWindow? window)
    {
        if (team?.TeamDepthChart is not { } chart) return;
        int threshold = AutoSubThreshold;
        // Runs backwards because RemoveAt shifts the later entries down; a forward loop would skip
        // one after each removal.
        for (int k = list.Count - 1; k >= 0; k--)
        {
            var entry = list[k];
            if (team.GetPlayer(entry.playerIndexOnTeam) is not { } player || player.Fatigue <= threshold) continue;
            // Removed before the tests below: a rested player leaves the list even when he does
            // not get his spot back, and no later check tries to return him.
            list.RemoveAt(k);
            if (entry.startingPosition == StartingPosition.None) continue;
            int starter = chart.GetPlayerIndexOfStarter(entry.startingPosition);
            // Nothing to swap when the spot has no starter or he already holds it again.
            if (starter < 0 || starter == entry.playerIndexOnTeam || team.GetPlayer(starter) is not { } current) continue;
            var generic = DepthChart.GetGenericPositionFromStartingPosition(entry.startingPosition);
            // He returns only if he is rated higher than the man now in his spot, who is rated at
            // that position; on a tie the current man stays.
            if (current.GetOverall(generic) >= player.GetOverall()) continue;
            chart.SubstitutePlayers(starter, entry.playerIndexOnTeam, false, null);
            window?.AddPlayersToLists(player, current);
        }
    }

    private static bool IsOnList(List<FatiguedPlayer> list, int indexOnTeam)
    {
        foreach (var entry in list)
            if (entry.playerIndexOnTeam == indexOnTeam) return true;
        return false;
    }

    public static bool IsPlayerOnFatiguedList(bool onUserTeam, int indexOnTeam) => IsOnList(onUserTeam ? fatiguedPlayers_User : fatiguedPlayers_Comp, indexOnTeam);

    /// <summary>
    /// Only forgets the entry and leaves the depth chart alone, so he is no longer brought back
    /// automatically. If he is still tired, a later check may take him out again.
    /// </summary>
    public static void RemovePlayerFromFatiguedList(bool onUserTeam, int indexOnTeam) =>
        (onUserTeam ? fatiguedPlayers_User : fatiguedPlayers_Comp).RemoveAll(e => e.playerIndexOnTeam == indexOnTeam);

    public static Color GetPlaybookFatigueColor(int fatigue) => PlaybookFatigueColor.Get(fatigue);
}
