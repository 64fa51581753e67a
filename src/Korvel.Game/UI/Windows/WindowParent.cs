namespace Korvel.UI.Windows;

/// <summary>The four canvases windows are parented under.</summary>
public enum WindowParent
{
    /// <summary>The screen-space camera canvas: team suite windows.</summary>
    Camera,
    /// <summary>The screen-space overlay canvas: full-screen menus and editors.</summary>
    Overlay,
    /// <summary>The pop-up canvas, above everything else.</summary>
    Popup,
    /// <summary>Inside the franchise hub.</summary>
    Franchise,
}
