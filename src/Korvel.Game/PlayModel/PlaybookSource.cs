namespace Korvel.PlayModel;

/// <summary>Where a playbook comes from; the names are also its text form in team files.</summary>
public enum PlaybookSource
{
    Default = 0,
    Custom = 1,
    Mod = 2,
}
