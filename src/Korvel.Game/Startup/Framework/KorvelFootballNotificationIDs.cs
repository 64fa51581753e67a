namespace Korvel;

/// <summary>The game's own notification names, spelled as the game broadcasts them.</summary>
public static class KorvelFootballNotificationIDs
{
    public const string updateQuater = "updateQuater";
    public const string setupPlayBegin = "setupPlayBegin";
    public const string timeoutCalled = "timeoutCalled";
    public const string hideGameSetupWindows = "hideGameSetupWindows";
}
