namespace Korvel.Startup;

/// <summary>Whose jersey texture it is: the user's side, the computer's side, or a throw-away preview.</summary>
public enum UniformAssetType
{
    USER = 0,
    COMP = 1,
    TEMP = 2,
}
