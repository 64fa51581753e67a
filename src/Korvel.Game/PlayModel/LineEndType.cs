namespace Korvel.PlayModel;

/// <summary>The cap drawn at the end of a route's last segment.</summary>
public enum LineEndType
{
    Blank = 0,
    Arrow = 1,
    /// <summary>A short bar across the line's end, for blocking assignments.</summary>
    Block = 2,
}
