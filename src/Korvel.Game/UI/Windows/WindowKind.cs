using Korvel.Engine.Core;
using Korvel.Engine.UI;

namespace Korvel.UI.Windows;

/// <summary>What the factory needs of a kind without knowing its window type.</summary>
public interface IWindowKind
{
    WindowKindInfo Info { get; }

    bool Exists { get; }

    void Destroy(GUIPrefabManager factory);

    void Swap(GUIPrefabManager factory);

    void RegisterTemplates();
}

/// <summary>
/// One window kind of the factory: the live window (at most one), the feature's template builder and how a new
/// window is initialised. Create, exists, get and destroy act on this kind's window only.
/// </summary>
public sealed class WindowKind<T> : IWindowKind where T : Behaviour
{
    private readonly Action<T> init;
    private readonly Func<RectTransform, bool, GameObject> build;
    private T? instance;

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

    /// <summary>The live window; a destroyed one reads as absent.</summary>
    public T? Instance => instance is not null && instance ? instance : null;

    public bool Exists => Instance is not null;

    public void Create(GUIPrefabManager factory)
    {
        if (Exists) return;
        RegisterTemplates();
        factory.InstantiateAddressableOrPrefab<T>(factory.GetTemplateKey(Info), factory.GetParent(Info.Parent), Complete);
    }

    public T? Get(GUIPrefabManager factory)
    {
        if (!Exists) Create(factory);
        return Instance;
    }

    public void Destroy(GUIPrefabManager factory)
    {
        if (Instance is not { } window) return;
        factory.DestroyAndReleaseAddressable(window.GameObject);
        instance = null;
    }

    /// <summary>Rebuilds a visible window as the variant of the current input mode, carrying its state.</summary>
    public void Swap(GUIPrefabManager factory)
    {
        if (Instance is not IPairedWindow paired || !paired.IsVisible()) return;
        var state = paired.CaptureState();
        Destroy(factory);
        RegisterTemplates();
        factory.InstantiateAddressableOrPrefab<T>(factory.GetTemplateKey(Info), factory.GetParent(Info.Parent), made =>
        {
            instance = made;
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

    private void Complete(T? made)
    {
        instance = made;
        if (made is not null) init(made);
    }
}
