using Korvel.Saving;
using Korvel.Startup;

namespace Korvel.Match;

/// <summary>
/// The kind of match and the users' settings: the process's choices, kept in the cross-scene record and read live, so
/// they need no match session and change when a user changes them in a pause.
/// </summary>
public static class MatchSettings
{
    public static bool IsQuickMatch => PersistentData.gameType == GameType.QuickMatch;
    public static bool IsSeasonMode => PersistentData.gameType == GameType.SeasonMode;
    public static bool Is2PMatch => PersistentData.Is2PMatch;
    public static bool IsNot2PMatch => !PersistentData.Is2PMatch;
    public static bool UserCallsPlays => PersistentData.UserCallsPlays;
    public static bool UserDoesNotCallPlays => !PersistentData.UserCallsPlays;
    public static bool UserControlsPlayers => PersistentData.UserControlsPlayers;
    public static bool UserDoesNotControlPlayers => !PersistentData.UserControlsPlayers;
    public static bool IsSpectateMode => PersistentData.GameMode == GameMode.Spectate;
    public static bool IsNotSpectateMode => !IsSpectateMode;
    public static bool P1IsButtonPassing => SavedGameManager.self?.gameSettings?.ButtonPassingP1 ?? false;
    public static bool P1IsAimedPassing => !P1IsButtonPassing;
    public static bool P2IsButtonPassing => SavedGameManager.self?.gameSettings?.ButtonPassingP2 ?? false;
    public static bool P2IsAimedPassing => !P2IsButtonPassing;
}
