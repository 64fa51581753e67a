namespace Korvel.UI.Windows;

/// <summary>A window that takes Back itself once its scene's router hands Back to it.</summary>
public interface IBackWindow
{
    bool IsVisible();

    void ReturnToPreviousMenu();
}

/// <summary>When a router asks a window about Back: before the scene's own screens (a window over them), or after them.</summary>
public enum BackTurn
{
    BeforeScreens = 0,
    AfterScreens = 1,
}

/// <summary>
/// A row's Back routing: on its turn, the visible windows are asked in their order, lowest first, and the first one
/// takes Back. The window implements <see cref="IBackWindow"/>.
/// </summary>
public readonly record struct WindowBack(BackTurn Turn, int Order);
