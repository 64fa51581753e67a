namespace Korvel.Teams;

/// <summary>How strong generated draft classes and free-agent pools are; compared by number.</summary>
public enum PlayerPoolStrength
{
    Very_Weak = 1,
    Weak = 2,
    Normal = 3,
    Strong = 4,
    Very_Strong = 5,
}
