using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.UI;

namespace Korvel.Tests.Support;

/// <summary>The mouse as a player uses it: onto the middle of a control, pressed and let go over it.</summary>
internal static class PointerClicks
{
    public static void Click(this ScriptedInput script, HeadlessSession session, RectTransform target)
    {
        Assert.True(RectTransformUtility.LocalPointToScreenPoint(target, target.Rect.Center, out var at));
        script.MoveMouse(at);
        session.Step();
        script.MouseDown(MouseButton.Left);
        session.Step();
        script.MouseUp(MouseButton.Left);
        session.Step(2);
    }
}
