using Korvel.Engine.Core;
using Korvel.Engine.Scenes;
using Korvel.Engine.UI;

namespace Korvel.UI.Windows;

/// <summary>What the factory needs of a kind without knowing its window type.</summary>
public interface IWindowKind
{
    WindowKindInfo Info { get; }

    /// <summary>How the window takes Back when its scene's router hands Back on; null when nothing routes it.</summary>
    WindowBack? Back { get; }

    /// <summary>The scenes that show this window alone over its fixture, each as a player reaches it.</summary>
    IReadOnlyList<ToolScene> ToolScenes { get; }

    /// <summary>The factory's live window of this kind; a destroyed one reads as absent.</summary>
    Behaviour? Live(GUIPrefabManager factory);

    bool Exists(GUIPrefabManager factory);

    void Destroy(GUIPrefabManager factory);

    void Swap(GUIPrefabManager factory);

    void RegisterTemplates();
}

/// <summary>A scene that shows one window alone, registered by its window's row.</summary>
public readonly record struct ToolScene(string Name, Action<Scene> Build);

/// <summary>
/// One row of the window factory: the kind's table entry, the feature's template builder, how a new window is
/// initialised, and optionally its Back routing and tool scenes. The row is a definition, made once; the factory
/// keeps the live window (at most one per kind), and create, exists, get and destroy act on that window only.
/// </summary>
public sealed class WindowKind<T> : IWindowKind where T : Behaviour
{
    private readonly Action<T> init;
    private readonly Func<RectTransform, bool, GameObject> build;

    /// <summary>A kind with one template.</summary>
    public WindowKind(string suffix, Action<T> init, Func<RectTransform, GameObject> template)
        : this(suffix, init, (parent, _) => template(parent)) { }

    /// <summary>A kind whose template is built as the touch (false) or the controller (true) variant.</summary>
    public WindowKind(string suffix, Action<T> init, Func<RectTransform, bool, GameObject> template)
    {
        Info = WindowKinds.Get(suffix);
        this.init = init;
        build = template;
    }

    public WindowKindInfo Info { get; }

    public WindowBack? Back { get; init; }

    public IReadOnlyList<ToolScene> ToolScenes { get; init; } = [];

    public T? Instance(GUIPrefabManager factory) => factory.LiveWindow(this) as T;

    public Behaviour? Live(GUIPrefabManager factory) => Instance(factory);

    public bool Exists(GUIPrefabManager factory) => Instance(factory) is not null;

    public void Create(GUIPrefabManager factory)
    {
        if (Exists(factory)) return;
        RegisterTemplates();
        factory.InstantiateAddressableOrPrefab<T>(factory.GetTemplateKey(Info), factory.GetParent(Info.Parent), made => Complete(factory, made));
    }

    public T? Get(GUIPrefabManager factory)
    {
        if (!Exists(factory)) Create(factory);
        return Instance(factory);
    }

    public void Destroy(GUIPrefabManager factory)
    {
        if (Instance(factory) is not { } window) return;
        factory.DestroyAndReleaseAddressable(window.GameObject);
        factory.SetLiveWindow(this, null);
    }

    /// <summary>Rebuilds a visible window as the variant of the current input mode, carrying its state.</summary>
    public void Swap(GUIPrefabManager factory)
    {
        if (Instance(factory) is not IPairedWindow paired || !paired.IsVisible()) return;
        var state = paired.CaptureState();
        Destroy(factory);
        RegisterTemplates();
        factory.InstantiateAddressableOrPrefab<T>(factory.GetTemplateKey(Info), factory.GetParent(Info.Parent), made =>
        {
            factory.SetLiveWindow(this, made);
            if (made is null) return;
            init(made);
            ((IPairedWindow)made).RestoreState(state);
        });
    }

    /// <summary>The kind's templates under its keys (a paired kind's touch and controller variants).</summary>
    public void RegisterTemplates()
    {
        WindowTemplates.Register(Info.TemplateKey, parent => build(parent, false));
        if (Info.ControllerTemplateKey is { } controllerKey) WindowTemplates.Register(controllerKey, parent => build(parent, true));
    }

    private void Complete(GUIPrefabManager factory, T? made)
    {
        factory.SetLiveWindow(this, made);
        if (made is not null) init(made);
    }
}
