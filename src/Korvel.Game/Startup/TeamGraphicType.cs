namespace Korvel.Startup;

/// <summary>The pictures a team has.</summary>
public enum TeamGraphicType
{
    ENDZONE,
    SMALL_LOGO,
    LARGE_LOGO,
    TINY_LOGO,
    MEDIUM_LOGO,
    MIDFIELD_LOGO,
}
