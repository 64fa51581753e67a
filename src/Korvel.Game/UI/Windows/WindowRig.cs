using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Input;

namespace Korvel.UI.Windows;

/// <summary>A scene's window set-up: the four parent canvases, the factory, the event system and the input objects.</summary>
public static class WindowRig
{
    public static readonly Vector2 ReferenceResolution = new(1920f, 1080f);

    /// <summary>How tall the title's and the match's bottom bar is, along the foot of the reference resolution.</summary>
    public const float BottomBarHeight = 96f;

    public static GUIPrefabManager Build(bool titleScene = true)
    {
        KorvelFootballColors.Init();
        InputRig.Build();
        if (titleScene && (ControllerManagerTitle.self is null || !ControllerManagerTitle.self))
            new GameObject("ControllerManagerTitle").AddComponent<ControllerManagerTitle>();
        var events = EventSystem.Current ?? new GameObject("EventSystem").AddComponent<EventSystem>();
        events.InputSource = DeviceUiInputSource.Instance;

        var factoryObject = new GameObject("GUIPrefabManager");
        var factory = factoryObject.AddComponent<GUIPrefabManager>();
        factory.RegisterTemplates();
        factory.guiScreenSpaceCamera_Trans = Canvas("Team Suite Canvas", 10);
        factory.guiScreenSpaceOverlay_Trans = Canvas("Menus Canvas", 20);
        factory.franchiseManager_Trans = Canvas("Franchise Canvas", 30);
        factory.guiPopupWindows_Trans = Canvas("Pop-up Canvas", 40);
        return factory;
    }

    private static RectTransform Canvas(string name, int order) => UiBuild.NewCanvas(name, ReferenceResolution, order).RectTransform;
}

/// <summary>Runs an action on its first frame, once every object of the scene has woken (tool scenes open their windows so).</summary>
public sealed class StartAction : Behaviour
{
    public Action? Action { get; set; }

    public static void Schedule(Action action) => new GameObject("Start Action").AddComponent<StartAction>().Action = action;

    protected override void Start() => Action?.Invoke();
}
