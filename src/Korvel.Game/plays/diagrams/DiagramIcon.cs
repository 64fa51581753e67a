namespace Korvel.Plays;

/// <summary>The player icons of the diagrams: circle, square (linemen) and cross (defensive backs).</summary>
public enum DiagramIcon
{
    Circle,
    Square,
    Cross,
}
