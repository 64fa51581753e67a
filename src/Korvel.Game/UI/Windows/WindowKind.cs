using Korvel.Engine.Core;

namespace Korvel.UI.Windows;

/// <summary>What the factory needs of a kind without knowing its window type.</summary>
public interface IWindowKind
{
    WindowKindInfo Info { get; }

    bool Exists { get; }

    void Destroy(GUIPrefabManager factory);

    void Swap(GUIPrefabManager factory);
}

/// <summary>
/// One window kind of the factory: the live window (at most one) and how a new one is initialised. Create, exists,
/// get and destroy act on this kind's window only.
/// </summary>
public sealed class WindowKind<T> : IWindowKind where T : Behaviour
{
    private readonly Action<T> init;
    private T? instance;

    public WindowKind(string suffix, Action<T> init)
    {
        Info = WindowKinds.Get(suffix);
        this.init = init;
    }

    public WindowKindInfo Info { get; }

    /// <summary>The live window; a destroyed one reads as absent.</summary>
    public T? Instance => instance is not null && instance ? instance : null;

    public bool Exists => Instance is not null;

    public void Create(GUIPrefabManager factory)
    {
        if (Exists) return;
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
        factory.InstantiateAddressableOrPrefab<T>(factory.GetTemplateKey(Info), factory.GetParent(Info.Parent), made =>
        {
            instance = made;
            if (made is null) return;
            init(made);
            ((IPairedWindow)made).RestoreState(state);
        });
    }

    private void Complete(T? made)
    {
        instance = made;
        if (made is not null) init(made);
    }
}
