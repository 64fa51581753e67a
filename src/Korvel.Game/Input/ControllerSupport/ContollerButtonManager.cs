using Korvel.Engine.Core;
using Korvel.Input;

// The users, actions and glyphs keep the namespace the pad code has always been called by (ControllerSupport),
// so callers read the same names as the design; this folder is named for that namespace.
namespace ControllerSupport;

/// <summary>A pad hint: it registers on its first frame and hides itself while the scene is in touch mode.</summary>
public sealed class ContollerButtonManager : Behaviour
{
    public static List<ContollerButtonManager>? controllerButtons;

    internal static void ResetStatics() => controllerButtons = null;

    protected override void Start()
    {
        AddToList(this);
        bool touchMode = MatchPad.Current is not null ? !MatchPad.UsingController
            : ControllerManagerTitle.self is { } title && title && !title.usingController;
        if (touchMode) GameObject.SetActive(false);
    }

    // A hint leaves the list with its scene: a destroyed hint is skipped anyway, and listed it would keep its whole
    // scene in memory, one more menu scene for every match played.
    protected override void OnDestroy() => controllerButtons?.Remove(this);

    public static void AddToList(ContollerButtonManager hint) => (controllerButtons ??= new List<ContollerButtonManager>()).Add(hint);

    public static void EnableAll()
    {
        SetAll(true);
        KeyboardButtonManager.DisableAll();
    }

    public static void DisableAll()
    {
        SetAll(false);
        KeyboardButtonManager.EnableAll();
    }

    private static void SetAll(bool active)
    {
        if (controllerButtons is null) return;
        foreach (var hint in controllerButtons)
            if (hint) hint.GameObject.SetActive(active);
    }
}

/// <summary>A keyboard hint. No hint registers itself, so the registry's calls change nothing until one does.</summary>
public sealed class KeyboardButtonManager : Behaviour
{
    public static List<KeyboardButtonManager>? controllerButtons;

    internal static void ResetStatics() => controllerButtons = null;

    public static void AddToList(KeyboardButtonManager hint) => (controllerButtons ??= new List<KeyboardButtonManager>()).Add(hint);

    public static void EnableAll() => SetAll(true);

    public static void DisableAll() => SetAll(false);

    private static void SetAll(bool active)
    {
        if (controllerButtons is null) return;
        foreach (var hint in controllerButtons)
            if (hint) hint.GameObject.SetActive(active);
    }
}
