namespace Korvel.PlayLibrary;

/// <summary>Which user a built playbook belongs to.</summary>
public enum Player
{
    One = 0,
    Two = 1,
}
