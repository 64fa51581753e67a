using System.Reflection;
using Korvel.Engine.Content;
using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.UI;

namespace Korvel.UI.Windows;

/// <summary>
/// The one place that makes, finds and destroys the scene's windows: each window kind has create, exists, get and
/// destroy, keeps its live window, sits under one of four canvases, and has its template handle released when the
/// window goes. Kinds with a touch and a controller variant follow the title scene's input mode.
/// </summary>
public sealed partial class GUIPrefabManager : Behaviour
{
    public static GUIPrefabManager? instance;

    internal static void ResetStatics() => instance = null;

    public RectTransform? guiScreenSpaceCamera_Trans;
    public RectTransform? guiScreenSpaceOverlay_Trans;
    public RectTransform? guiPopupWindows_Trans;
    public RectTransform? franchiseManager_Trans;

    /// <summary>The handle of every window made here and not yet destroyed, by its root object.</summary>
    public readonly Dictionary<GameObject, ContentHandle<GameObject>> addressableHandles = new(ReferenceEqualityComparer.Instance);

    [StaticCache("the rows are definitions made once and never changed")]
    private static List<IWindowKind>? kinds;

    // The live window of each kind this factory has made.
    private readonly Dictionary<IWindowKind, Behaviour> live = new(ReferenceEqualityComparer.Instance);

    /// <summary>The kinds the factory can make (one row each, declared by the features), found once.</summary>
    public static IReadOnlyList<IWindowKind> Kinds => kinds ??= FindKinds();

    protected override void Awake()
    {
        Singleton.Claim(this, ref instance, persistent: false);
    }

    protected override void OnDestroy()
    {
        Singleton.Release(this, ref instance);
    }

    public RectTransform? GetParent(WindowParent parent) => parent switch
    {
        WindowParent.Camera => guiScreenSpaceCamera_Trans,
        WindowParent.Overlay => guiScreenSpaceOverlay_Trans,
        WindowParent.Popup => guiPopupWindows_Trans,
        _ => franchiseManager_Trans,
    };

    /// <summary>A paired kind's controller template while the title scene is in pad mode, its touch template otherwise.</summary>
    public string GetTemplateKey(WindowKindInfo kind) =>
        kind.IsPaired && ControllerManagerTitle.self is { } title && title && title.usingController ? kind.ControllerTemplateKey! : kind.TemplateKey;

    /// <summary>Makes one window from a template under the parent, blocking until done, and hands its component on (or nothing).</summary>
    public void InstantiateAddressableOrPrefab<T>(string? templateKey, RectTransform? parent, Action<T?>? onComplete) where T : class
    {
        if (templateKey is not null && parent is not null && parent && ContentStore.IsValidKey(templateKey))
        {
            var handle = ContentStore.InstantiateAsync(templateKey, parent.Transform);
            handle.WaitForCompletion();
            if (handle.Status == ContentStatus.Succeeded && handle.Result is { } root && root)
            {
                addressableHandles[root] = handle;
                onComplete?.Invoke(root.GetComponent<T>());
                return;
            }
            Debug.LogWarning($"[GUIPrefabManager] InstantiateAddressableOrPrefab: making '{templateKey}' failed: {handle.OperationException?.Message}");
        }
        Debug.LogError($"[GUIPrefabManager] InstantiateAddressableOrPrefab: no window could be made from '{templateKey}' for {typeof(T).Name}");
        onComplete?.Invoke(null);
    }

    /// <summary>Releases the handle that made the object (when there is one) and destroys the object.</summary>
    public void DestroyAndReleaseAddressable(GameObject? root)
    {
        if (root is null || !root) return;
        if (addressableHandles.Remove(root, out var handle) && handle.IsValid) handle.Release();
        Destroy(root);
    }

    /// <summary>Every paired kind of this factory, in the fixed order, rebuilds a visible window as the current mode's variant.</summary>
    public void SwapPairedWindows()
    {
        foreach (var suffix in WindowKinds.SwapOrder)
            foreach (var kind in Kinds)
                if (kind.Info.Suffix == suffix) kind.Swap(this);
    }

    /// <summary>
    /// Registers the templates of every kind the features declare, so holders and content handles can make their
    /// windows by key before the factory has made one.
    /// </summary>
    public void RegisterTemplates()
    {
        foreach (var kind in Kinds) kind.RegisterTemplates();
    }

    /// <summary>
    /// Back handed on by the scene's router on its turn: the first visible window of the rows that route Back on
    /// that turn, in their order, takes it. True when one did.
    /// </summary>
    public bool ReturnToPreviousMenu(BackTurn turn)
    {
        foreach (var kind in BackRoutes())
            if (kind.Back!.Value.Turn == turn && kind.Live(this) is IBackWindow window && window.IsVisible())
            {
                window.ReturnToPreviousMenu();
                return true;
            }
        return false;
    }

    /// <summary>The window of the row that makes <typeparamref name="T"/>, made first when absent: a new window needs no accessors of its own.</summary>
    public T? GetWindow<T>() where T : Behaviour
    {
        foreach (var kind in Kinds)
            if (kind is WindowKind<T> row) return row.Get(this);
        Debug.LogError($"[GUIPrefabManager] GetWindow: no row makes a {typeof(T).Name}; nothing is made");
        return null;
    }

    /// <summary>Destroys the live window, whichever kind made it (a window closing itself); nothing for any other object.</summary>
    public void DestroyWindow(Behaviour window)
    {
        foreach (var kind in Kinds)
            if (ReferenceEquals(kind.Live(this), window))
            {
                kind.Destroy(this);
                return;
            }
    }

    internal Behaviour? LiveWindow(IWindowKind kind) => live.TryGetValue(kind, out var window) && window ? window : null;

    internal void SetLiveWindow(IWindowKind kind, Behaviour? window)
    {
        if (window is null) live.Remove(kind);
        else live[kind] = window;
    }

    [StaticCache("the rows are definitions made once and never changed")]
    private static List<IWindowKind>? backRoutes;

    private static List<IWindowKind> BackRoutes() => backRoutes ??= Kinds.Where(k => k.Back is not null).OrderBy(k => k.Back!.Value.Order).ToList();

    private static List<IWindowKind> FindKinds()
    {
        var found = new List<IWindowKind>();
        foreach (var field in typeof(GUIPrefabManager).GetFields(BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public))
            if (typeof(IWindowKind).IsAssignableFrom(field.FieldType) && field.GetValue(null) is IWindowKind kind) found.Add(kind);
        return found;
    }
}
