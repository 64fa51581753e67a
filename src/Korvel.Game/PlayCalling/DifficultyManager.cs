/*
 * Keeps the user's offensive and defensive difficulty levels for a match and derives the
 * simulation's speed, tackling, blocking, reaction and catching adjustments from them. Init copies
 * the chosen settings into static fields, and the two Adjust methods then shift those running
 * levels by one step according to the score. Most getters first test IsNeutral, then use the level
 * of the side player one is on, inverted where the computer's strength is wanted. The running
 * levels must stay within 1 to 10, which ClampUserDifficulty enforces after each shift.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Match;
using Korvel.Startup;

namespace Korvel.PlayCalling;

/// <summary>The difficulty settings of a match, higher is easier for the user.</summary>
public enum DifficultyLevel
{
    /// <summary>
    /// The values serve directly as levels. Shifts during a match move one step at a time, so
    /// unnamed levels such as 5 also occur.
    /// </summary>
    Hall_Of_Fame = 1,
    All_Star = 4,
    Pro = 7,
    Rookie = 10,
}

/// <summary>
/// Turns the user's difficulty into the small advantages and handicaps of the player simulation, and eases the
/// user's game while his team trails (harder while it leads). A level runs 1 to 10; the computer's counterpart of
/// level v is 11 - v. A spectated or two-user match is neutral.
/// </summary>
public sealed class DifficultyManager : Behaviour
{
    private readonly MatchSession session = MatchSession.ForBuilding();

    public static int userDifficulty_Off = 4, userDifficulty_Def = 4;
    public static int spectateDifficulty_Off = 4, spectateDifficulty_Def = 4;

    protected override void Awake() => Init();

    internal static void ResetStatics()
    {
        userDifficulty_Off = userDifficulty_Def = 4;
        spectateDifficulty_Off = spectateDifficulty_Def = 4;
    }

    /// <summary>
    /// Starts from the saved settings, or All_Star without them, and so discards any shift made
    /// since the last call. Clamping comes last because the saved numbers are taken over unchecked.
    /// </summary>
    public static void Init()
    {
        bool data = PersistentData.instance is not null;
        userDifficulty_Off = data ? PersistentData.offDifficulty : (int)DifficultyLevel.All_Star;
        userDifficulty_Def = data ? PersistentData.defDifficulty : (int)DifficultyLevel.All_Star;
        spectateDifficulty_Off = spectateDifficulty_Def = 4;
        ClampUserDifficulty();
    }

    private static bool IsNeutral => PersistentData.instance is null || MatchSettings.IsSpectateMode || MatchSettings.Is2PMatch;
    /// <summary>
    /// Without a match manager this is false, so the getters then use the defensive level.
    /// </summary>
    private static bool P1Offense => MatchManager.instance is not null && Game.IsPlayerOneOnOffense;

    /// <summary>The user's level on the side player one is on now.</summary>
    private static int CurrentLevel => P1Offense ? userDifficulty_Off : userDifficulty_Def;

    public static float GetGenericSpeedMultiplyer(bool onUserTeam)
    {
        if (IsNeutral) return 1f;
        int level = CurrentLevel;
        // At level 4 the user's players get 0.92 + 0.017 * 4 = 0.988 and the computer's, at level
        // 7, get 1.039.
        return 0.92f + 0.017f * (onUserTeam ? level : GetInverseValue(level));
    }

    public static float GetPassCoverageSpeedMultiplyer()
    {
        // Picks the level of the team in coverage. At user level 4 this gives 1.175 when the
        // computer covers (level 7) and 1.1 when the user does.
        int level = IsNeutral ? spectateDifficulty_Def : P1Offense ? GetInverseValue(userDifficulty_Off) : userDifficulty_Def;
        return 1f + 0.025f * level;
    }

    public static float GetSwatToIntRatio()
    {
        if (IsNeutral) return 0.65f;
        return 0.65f - 0.02f * (P1Offense ? GetInverseValue(userDifficulty_Off) : userDifficulty_Def);
    }

    public static int GetAIKickingAccuracy() => IsNeutral ? spectateDifficulty_Off : userDifficulty_Def;

    /// <summary>A bonus to the carrier's tackle-breaking skill.</summary>
    public static int GetChanceToBreakTackle()
    {
        // Both branches are twice the offence's level minus 2, so they run from 0 to 18: level 4
        // gives 6 with the user on offence and 12 with him on defence.
        int chance = IsNeutral ? 0 : P1Offense ? 2 * userDifficulty_Off - 2 : 20 - 2 * userDifficulty_Def;
        var match = MatchManager.instance;
        var carrier = PlayersManager.instance?.ballHolderScript;
        if (match is null || carrier is null) return chance;
        float z = carrier.trans.Position.Z;
        // Applies to runs more than 5 yards past ballOn. The result is not clamped, so a chance of
        // 0 becomes -5.
        if (Game.IsRun && FieldManager.FurtherDownfield(z, match.ballOn + 5f * FieldManager.ONE_YARD_FORWARD)) chance -= 5;
        bool userRuns = MatchSettings.UserControlsPlayers && (MatchSettings.Is2PMatch || Game.IsPlayerOneOnOffense);
        // Not yet past the line plus 2 yards: standing on it counts as not past.
        if (!userRuns && FieldManager.FurtherDownfield(match.ballOn + 2f * FieldManager.ONE_YARD_FORWARD, z)) chance += 3;
        return chance;
    }

    public static int GetBlockerSkillAdjustment() => IsNeutral ? 0 : P1Offense ? userDifficulty_Off : GetInverseValue(userDifficulty_Def);

    public static int GetReactionDelayToThrownPass() =>
        IsNeutral ? 3 * spectateDifficulty_Def : P1Offense ? 3 * userDifficulty_Off : 3 * GetInverseValue(userDifficulty_Def);

    public static int GetReactionDelayToHandoff() =>
        IsNeutral ? spectateDifficulty_Def : P1Offense ? userDifficulty_Off : GetInverseValue(userDifficulty_Def);

    /// <summary>Offset of a receiver's catch target: wider for less aware receivers and more defenders in coverage.</summary>
    public static Vector3 GetCatchPositionAdjustment(int playerAwareness, int playersInCoverage)
    {
        // The spread is a divisor, so a smaller one widens the offset: two defenders give 8, nine
        // give 1. Ten give 0, which the radius line must catch before dividing.
        int spread = playersInCoverage switch { 0 => 15, 1 => 10, _ => 10 - playersInCoverage };
        if (!IsNeutral) playerAwareness += P1Offense ? -userDifficulty_Off : GetInverseValue(userDifficulty_Def);
        int lack = 100 - Math.Min(playerAwareness, 100);
        // Integer division yields whole feet: awareness 80 at user offence level 4 becomes 76, so
        // the lack is 24, and one defender gives 24 / 10 = 2 feet.
        float radius = spread == 0 ? 0f : FieldManager.ONE_FOOT * (lack / spread);
        var random = MatchRandom.Stream;
        float u, w;
        // Redraws until the point lies in the unit circle, which spreads offsets evenly over the
        // disc. The match's random stream advances even when the radius is 0.
        do
        {
            u = random.Range(-1f, 1f);
            w = random.Range(-1f, 1f);
        } while (u * u + w * w > 1f);
        return new Vector3(u * radius, w * radius, 0f);
    }

    public static void AdjustDifficultyAfterScore(int amountOfLastScore)
    {
        // Scores under 2 points, such as a single extra point, shift nothing.
        if (PersistentData.instance is null || MatchSettings.Is2PMatch || amountOfLastScore < 2 || MatchSettings.UserDoesNotControlPlayers) return;
        // Tests the saved settings, not the running levels, so a level that has merely drifted
        // down to 1 can still be shifted.
        if (PersistentData.offDifficulty == (int)DifficultyLevel.Hall_Of_Fame || PersistentData.defDifficulty == (int)DifficultyLevel.Hall_Of_Fame) return;
        int user = MatchStatsManager.instance!.userTeamStats.score, comp = MatchStatsManager.instance.compTeamStats.score;
        if (Game.IsPlayerOneOnDefense && user < comp) DecreaseUserDifficulty();
        if (Game.IsPlayerOneOnOffense && user > comp) IncreaseUserDifficulty();
    }

    /// <summary>
    /// Compares only the score, whichever side player one is on; a tie leaves the levels alone.
    /// </summary>
    public static void AdjustDifficultyAfterChangeOfPossesion()
    {
        if (PersistentData.instance is null || MatchSettings.Is2PMatch || MatchSettings.UserDoesNotControlPlayers) return;
        int user = MatchStatsManager.instance!.userTeamStats.score, comp = MatchStatsManager.instance.compTeamStats.score;
        if (user > comp) IncreaseUserDifficulty();
        else if (user < comp) DecreaseUserDifficulty();
    }

    /// <summary>
    /// Easier means a higher number, hence the increments. Clamping can lose a step: levels 10 and
    /// 8 become 10 and 9, and a later increase gives 9 and 8.
    /// </summary>
    public static void DecreaseUserDifficulty()
    {
        userDifficulty_Off++;
        userDifficulty_Def++;
        ClampUserDifficulty();
    }

    public static void IncreaseUserDifficulty()
    {
        userDifficulty_Off--;
        userDifficulty_Def--;
        ClampUserDifficulty();
    }

    public static void ClampUserDifficulty()
    {
        userDifficulty_Off = Math.Clamp(userDifficulty_Off, 1, 10);
        userDifficulty_Def = Math.Clamp(userDifficulty_Def, 1, 10);
    }

    public static int GetOffensiveDifficulty() => userDifficulty_Off;
    public static int GetDefensiveDifficulty() => userDifficulty_Def;
    /// <summary>
    /// Mirrors the scale, 4 to 7 and 1 to 10; the result stays within 1 to 10 only if the input
    /// does.
    /// </summary>
    public static int GetInverseValue(int difficultyValue) => 11 - difficultyValue;
}
