namespace Korvel.UI.Windows;

/// <summary>A window that takes Back itself once its scene's router hands Back to it.</summary>
public interface IBackWindow
{
    bool IsVisible();

    void ReturnToPreviousMenu();
}

/// <summary>
/// When a router asks a window about Back: the franchise's before its own screens (a window over them) or after them;
/// the title's on either side of team select.
/// </summary>
public enum BackTurn
{
    BeforeScreens = 0,
    AfterScreens = 1,

    /// <summary>The title's router, after the warning: the pop-ups, the editors, the team suite and the new-franchise steps.</summary>
    TitleBeforeTeamSelect = 2,

    /// <summary>The title's router, after team select: game setup and the options menu.</summary>
    TitleAfterTeamSelect = 3,
}

/// <summary>
/// A row's Back routing: on its turn, the visible windows are asked in their order, lowest first, and the first one
/// takes Back. The window implements <see cref="IBackWindow"/>.
/// </summary>
public readonly record struct WindowBack(BackTurn Turn, int Order);
