using Korvel.Engine.Core;
using Korvel.Engine.UI;

namespace Korvel.Input;

/// <summary>What the windows shared by the menus and the match need of the match scene's input mode.</summary>
public interface IMatchPad
{
    /// <summary>Focuses a window's control in pad mode, or keeps it for the first key or button in touch mode.</summary>
    void SelectUIElement(Selectable? selectable);

    bool ShouldWindowBlockRaycasts();
}

/// <summary>
/// The match scene's input mode as the folders below the match read it: whether keys or a pad drive the match, and
/// the match's pad manager while a match scene runs (a window shared with the menus tells the two apart by it).
/// </summary>
public static class MatchPad
{
    private static Behaviour? current;

    /// <summary>Keys or a pad drive the match (true), or touch and the mouse; the match's pad manager switches it.</summary>
    public static bool UsingController { get; set; }

    /// <summary>The match scene's pad manager; null outside a match scene or once it is destroyed.</summary>
    public static IMatchPad? Current => current is not null && current ? (IMatchPad)current : null;

    /// <summary>From the pad manager's Awake: the first live one is the match's.</summary>
    public static void Claim<T>(T pad) where T : Behaviour, IMatchPad => Singleton.ClaimIfFree<Behaviour>(pad, ref current);

    /// <summary>From the pad manager's OnDestroy.</summary>
    public static void Release<T>(T pad) where T : Behaviour, IMatchPad => Singleton.Release<Behaviour>(pad, ref current);

    internal static void ResetStatics()
    {
        current = null;
        UsingController = false;
    }
}
