namespace Korvel.Engine.UI;

public enum NavigationMode
{
    None,
    Horizontal,
    Vertical,
    /// <summary>The nearest selectable in the pressed direction, by geometry.</summary>
    Automatic,
    /// <summary>Only the four targets set on the navigation.</summary>
    Explicit,
}

/// <summary>How a selectable hands the selection on when the user presses a direction.</summary>
public record struct Navigation(NavigationMode Mode, Selectable? SelectOnUp = null, Selectable? SelectOnDown = null,
    Selectable? SelectOnLeft = null, Selectable? SelectOnRight = null)
{
    public static readonly Navigation Automatic = new(NavigationMode.Automatic);
    public static readonly Navigation None = new(NavigationMode.None);
}
