using Korvel.Input;

namespace Korvel.FrontOffice;

/// <summary>
/// Back for the off-season windows: in the hub the title's router hands it to the first visible one (by their rows
/// in the window factory); a tool scene without a router lets each window read the Back itself, so one press never
/// acts twice.
/// </summary>
public static class FrontOfficeWindowsBack
{
    /// <summary>True when the window should read the Back press itself (no router in the scene).</summary>
    public static bool WindowReadsBack => ControllerManagerTitle.self is { ReturnToPreviousMenu: null };
}
