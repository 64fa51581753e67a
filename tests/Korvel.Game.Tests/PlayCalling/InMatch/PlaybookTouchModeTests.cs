using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Rendering;
using Korvel.Engine.Scenes;
using Korvel.Engine.UI;
using Korvel.Match;
using Korvel.PlayCalling.InMatch;
using Korvel.Presentation;
using Korvel.Shell;

namespace Korvel.Tests.PlayCalling.InMatch;

/// <summary>
/// The in-match playbook in the match scene, with the mouse standing in for a finger: in touch mode no formation
/// shows as the picked one, keys or a pad mark the previewed one, and a touch takes the mark away again.
/// </summary>
public sealed class PlaybookTouchModeTests : IDisposable
{
    private readonly HeadlessSession session = new();
    private readonly ScriptedInput input = InputSystem.UseScript();

    public void Dispose() => session.Dispose();

    private PlaybookManager Open()
    {
        GameScenes.RegisterAll();
        static void WithWindows(GameObject go, MatchManager m) => MatchPresentation.Attach(go, m);
        GameScene.Building += WithWindows;
        try
        {
            SceneManager.LoadScene(MatchPlaybookScene.Name);
        }
        finally
        {
            GameScene.Building -= WithWindows;
        }
        Assert.True(session.StepUntil(() => PlaybookManager.playbookP1 is { } b && b.IsVisible() && b.IsFormationSelectVisible() && !Game.HasScreenOverlay, 3000),
            "the playbook opened on its formations");
        session.Step(30);
        return PlaybookManager.playbookP1!;
    }

    private static int[] Marked(PlaybookManager book) =>
        Enumerable.Range(0, book.playbookFormationList.Length).Where(s => book.playbookFormationList[s].animator.IsHighlighted()).ToArray();

    private static int PreviewedSlot(PlaybookManager book) => book.baseFormationIndex - book.formationListStartIndex;

    private void Click(Vector2 at)
    {
        input.MoveMouse(at);
        session.Step();
        input.MouseDown(MouseButton.Left);
        session.Step(2);
        input.MouseUp(MouseButton.Left);
        session.Step(2);
    }

    private static Vector2 Middle(Behaviour item)
    {
        var rect = item.GameObject.GetComponent<RectTransform>()!;
        Assert.True(RectTransformUtility.LocalPointToScreenPoint(rect, rect.Rect.Center, out var at));
        return at;
    }

    [Fact]
    public void In_touch_mode_no_formation_shows_as_picked_until_keys_drive_the_playbook()
    {
        var book = Open();
        Assert.False(ControllerManagerGame.usingController, "a match nobody drove with keys or a pad is in touch mode");
        Assert.Empty(Marked(book));

        // A tap on the second card previews it, and still nothing shows as picked.
        Click(Middle(book.playbookFormationList[1]));
        Assert.True(book.IsFormationSelectVisible());
        Assert.Equal(1, PreviewedSlot(book));
        Assert.Empty(Marked(book));

        // A key: the previewed formation (now the next one down) shows as the one Enter opens.
        input.KeyDown(KeyCode.DownArrow);
        session.Step();
        input.KeyUp(KeyCode.DownArrow);
        session.Step(20);
        Assert.True(ControllerManagerGame.usingController);
        Assert.Equal(new[] { PreviewedSlot(book) }, Marked(book));

        // A touch on the field above the window: touch mode again, and the mark goes.
        Click(new Vector2(Screen.Width / 2f, Screen.Height * 0.95f));
        Assert.False(ControllerManagerGame.usingController);
        Assert.True(book.IsFormationSelectVisible());
        Assert.Empty(Marked(book));
    }
}
