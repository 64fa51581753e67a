namespace Korvel.Teams;

/// <summary>The grade a generated player is given before his ratings are drawn.</summary>
public enum CreatedPlayerRating
{
    A = 0,
    B = 1,
    C_D = 2,
}
