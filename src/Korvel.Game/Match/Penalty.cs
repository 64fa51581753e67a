/*
 * Describes one flagged foul as an immutable value that the penalty manager creates, stores and
 * asks about. The static factories fix the wording, side, yards, timing and effect on the down,
 * while the caller supplies only the fouling team's id and the player, who may be null. The
 * accessors read those values back and give a neutral answer when nobody is named.
 * IsAgainstPlayerOne turns the foul into a side of the match, which the manager uses for the flag
 * event and for choosing who decides.
 */
using Korvel.Startup;
using Korvel.Teams;

namespace Korvel.Match;

/// <summary>
/// One flagged foul, a value: flagging one allocates nothing. <see cref="yards"/> is signed: positive toward the goal
/// line the offense attacks.
/// </summary>
public readonly record struct Penalty(string text, string offenseOrDefense, int yards, PenaltyTime time, PenaltyType type,
    PenaltyDownResult penaltyResult, string teamID, PlayerData? penalizedPlayer)
{
    public PlayerData? GetPenalizedPlayer() => penalizedPlayer;
    public string GetPenaltyText() => text;
    public int GetPlayerSkin() => penalizedPlayer?.SkinColor ?? 0;
    public string GetPlayerPosition() => penalizedPlayer?.PlayerPosition.ToString() ?? "";
    public string GetOffenseOrDefense() => offenseOrDefense;
    /// <summary>
    /// Gives -1 when nobody is named, because 0 is a real roster index; the flag event carries this
    /// number.
    /// </summary>
    public int GetPlayerIndex() => penalizedPlayer?.IndexOnTeam ?? -1;
    /// <summary>
    /// Compares the exact word, so a factory that spelled the side differently would count as a
    /// defensive foul.
    /// </summary>
    public bool IsPenaltyOnTheOffense() => offenseOrDefense == "Offense";
    public int GetPlayerPortrait() => penalizedPlayer?.PortraitID ?? 0;
    public int GetPlayerJerseyNumber() => penalizedPlayer?.Number ?? 0;
    public string GetTeamID() => teamID;

    /// <summary>
    /// The foul is player one's side's: by the team's id, or, when both sides are one team (the same id), by whose
    /// squad the penalized player is in; a foul naming nobody then counts against player one's side.
    /// </summary>
    public bool IsAgainstPlayerOne()
    {
        var user = PersistentData.userTeamData;
        var comp = PersistentData.compTeamData;
        // Mirror means two separate team objects with one id, where comparing ids can't tell the
        // sides apart.
        bool mirror = user is not null && comp is not null && !ReferenceEquals(user, comp) && user.TeamID == comp.TeamID;
        // Looks up the same roster index in the computer's squad and compares references. If index
        // 12 there holds another object, the player belongs to player one, even if both have equal
        // data.
        if (mirror && penalizedPlayer is { } player) return !ReferenceEquals(comp!.GetPlayer(player.IndexOnTeam), player);
        return teamID == user?.TeamID;
    }
    public int GetPenaltyYards() => yards;
    public PenaltyType GetPenaltyType() => type;
    public PenaltyTime GetPenaltyTime() => time;
    public PenaltyDownResult GetPenaltyDownResult() => penaltyResult;

    public override string ToString() =>
        "Penalty Details: " + text + " against the " + offenseOrDefense + " for " + yards.ToString(System.Globalization.CultureInfo.InvariantCulture)
        + " yards. " + penaltyResult;

    // The twelve fouls a match can flag.
    public static Penalty FalseStart(string teamID, PlayerData? p) => new("False Start", "Offense", -5, PenaltyTime.PrePlay, PenaltyType.FalseStart, PenaltyDownResult.Repeat, teamID, p);
    /// <summary>
    /// Defensive fouls with a distance are positive, since they move the ball the offense's way: 5
    /// here against -5 for a false start.
    /// </summary>
    public static Penalty Encroachment(string teamID, PlayerData? p) => new("Encroachment", "Defense", 5, PenaltyTime.PrePlay, PenaltyType.Encroachment, PenaltyDownResult.Repeat, teamID, p);
    public static Penalty DelayOfGame(string teamID, PlayerData? p) => new("Delay of Game", "Offense", -5, PenaltyTime.PrePlay, PenaltyType.DelayOfGame, PenaltyDownResult.Repeat, teamID, p);
    public static Penalty Offsides(string teamID, PlayerData? p) => new("Offsides", "Defense", 5, PenaltyTime.DuringPlay, PenaltyType.Offsides, PenaltyDownResult.Repeat, teamID, p);
    public static Penalty OffensiveHolding(string teamID, PlayerData? p) => new("Holding", "Offense", -10, PenaltyTime.DuringPlay, PenaltyType.Holding, PenaltyDownResult.Repeat, teamID, p);
    /// <summary>
    /// Shares its text and type with offensive holding, so only the side, yards and down result
    /// tell the two apart.
    /// </summary>
    public static Penalty DefensiveHolding(string teamID, PlayerData? p) => new("Holding", "Defense", 5, PenaltyTime.DuringPlay, PenaltyType.Holding, PenaltyDownResult.FirstDown, teamID, p);
    public static Penalty OffensivePassInterference(string teamID, PlayerData? p) => new("Pass Interference", "Offense", -10, PenaltyTime.PostPlay, PenaltyType.PassInterference, PenaltyDownResult.Repeat, teamID, p);
    /// <summary>
    /// Carries no distance of its own: yards is 0, and ToString reads "for 0 yards".
    /// </summary>
    public static Penalty DefensivePassInterference(string teamID, PlayerData? p) => new("Pass Interference", "Defense", 0, PenaltyTime.PostPlay, PenaltyType.PassInterference, PenaltyDownResult.FirstDown, teamID, p);
    public static Penalty Facemask(string teamID, PlayerData? p) => new("Facemask", "Defense", 15, PenaltyTime.PostPlay, PenaltyType.Facemask, PenaltyDownResult.FirstDown, teamID, p);
    public static Penalty IllegalForwardPass(string teamID, PlayerData? p) => new("Illegal Forward Pass", "Offense", -5, PenaltyTime.DuringPlay, PenaltyType.IllegalForwardPass, PenaltyDownResult.Repeat, teamID, p);
    /// <summary>
    /// The kicking team counts as the offense here. Yards is 0, and the computer weighs this foul
    /// by a fixed kickoff spot instead.
    /// </summary>
    public static Penalty KickoffOutOfBounds(string teamID, PlayerData? p) => new("Kickoff Out of Bounds", "Offense", 0, PenaltyTime.DuringPlay, PenaltyType.KickoffOutOfBounds, PenaltyDownResult.FirstDown, teamID, p);
    /// <summary>
    /// The one foul here that costs the offense the down as well as yards.
    /// </summary>
    public static Penalty IntentionalGrounding(string teamID, PlayerData? p) => new("Intentional Grounding", "Offense", -10, PenaltyTime.DuringPlay, PenaltyType.IntentionalGrounding, PenaltyDownResult.LossOfDown, teamID, p);
}
