using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.Menus;
using Korvel.Saving;
using Korvel.UI.Windows;

namespace Korvel.Tests.Menus;

/// <summary>A title-like scene: the save store on a private folder, the window factory, the bottom bar and scripted input.</summary>
internal sealed class MenuRig : IDisposable
{
    public readonly HeadlessSession Session = new();
    public readonly ScriptedInput Script = InputSystem.UseScript();
    public readonly SavedGameManager Saves;
    public readonly GUIPrefabManager Factory;
    public readonly BottomBarManager Bar;

    public MenuRig(bool padMode = true)
    {
        Saves = new GameObject("SavedGameManager").AddComponent<SavedGameManager>();
        Factory = WindowRig.Build();
        Bar = BottomBarManager.Build(Factory.guiPopupWindows_Trans!);
        Session.Step();
        Bar.Init();
        var title = ControllerManagerTitle.self!;
        title.usingController = title.wasUsingController = padMode;
    }

    /// <summary>The window box around a rectangle, whatever its turn.</summary>
    public static Rect WorldBounds(RectTransform rect)
    {
        var r = rect.Rect;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in new[] { new Vector2(r.XMin, r.YMin), new Vector2(r.XMin, r.YMax), new Vector2(r.XMax, r.YMin), new Vector2(r.XMax, r.YMax) })
        {
            var w = rect.Transform.TransformPoint(new Vector3(corner, 0f));
            min = Vector2.Min(min, new Vector2(w.X, w.Y));
            max = Vector2.Max(max, new Vector2(w.X, w.Y));
        }
        return Rect.FromMinMax(min, max);
    }

    public SGD_GameSettings Settings => Saves.gameSettings;

    /// <summary>Holds a key for one frame and lets it go again.</summary>
    public void Tap(KeyCode key)
    {
        Script.KeyDown(key);
        Session.Step();
        Script.KeyUp(key);
        Session.Step(12);
    }

    public void Dispose() => Session.Dispose();
}
