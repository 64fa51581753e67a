using Korvel.Engine.Core;
using Korvel.Engine.UI;

namespace Korvel.Franchise.Hub;

/// <summary>
/// The holder of one hub tab: makes the tab's window on demand inside its panel and destroys it again, so a tab
/// that is not on screen holds nothing. Show makes the window when it is missing and then runs its own show.
/// </summary>
public sealed class HubTab
{
    private readonly Func<RectTransform, IHubTabWindow> build;
    private IHubTabWindow? instance;

    public HubTab(string name, Func<RectTransform, IHubTabWindow> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>The panel of the sliding area the tab's window is made in.</summary>
    public RectTransform? Panel { get; set; }

    public IHubTabWindow? Instance => instance is { } window && window.Behaviour ? window : null;

    public void ShowWindow()
    {
        if (Instance is null && Panel is not null && Panel)
        {
            instance = build(Panel);
            instance.Init();
        }
        if (Instance is not { } window) return;
        window.ShowTab();
        FranchiseFrontEnd.SetControllerButtonGuide(ButtonGuide);
    }

    /// <summary>Every tab shows the same pad button guide on the bottom bar.</summary>
    public const int ButtonGuide = 0;

    public void HideWindow()
    {
        if (Instance is not { } window) return;
        EngineObject.Destroy(window.Behaviour.GameObject);
        instance = null;
    }

    public void SetAllCards() => Instance?.SetAllCards();

    public void ManageControllerInput() => Instance?.ManageControllerInput();
}

/// <summary>What the hub asks of a tab's window.</summary>
public interface IHubTabWindow
{
    Behaviour Behaviour { get; }

    void Init();

    /// <summary>The tab's own show: draw its cards, pick its default control.</summary>
    void ShowTab();

    void SetAllCards();

    void ManageControllerInput();
}
