/*
 * Checks the two ways of making UI trees: by a key registered with UiTemplates, whose builder
 * makes the tree under a given parent, and by copying an existing object with
 * GameObject.Instantiate. The tests look at what instances must not share, namely components,
 * references and listener lists, and at what happens when a key is unknown.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Engine.UI;

namespace Korvel.Engine.Tests.UI;

public class TemplateTests
{
    private sealed class WarningBox : Behaviour
    {
        public Text? Message;
        public Button? Ok;
        /// <summary>
        /// Counts Awake calls, so that a test can tell one call from none or several.
        /// </summary>
        public int Awoken;

        protected override void Awake() => Awoken++;
    }

    [Fact]
    public void Each_instance_is_a_fresh_tree_with_its_own_bound_references()
    {
        using var ui = new UiFixture();
        UiTemplates.Register("test-warning", parent =>
        {
            var root = parent.Child("Warning");
            var box = root.Add<WarningBox>();
            // Awake runs after the whole tree is built, so it can rely on the references.
            box.Message = root.Label("Message", "", 30f, Color.White);
            box.Ok = root.Child("OK").Add<Button>();
            return root.GameObject;
        });
        var a = UiTemplates.Instantiate<WarningBox>("test-warning", ui.Root)!;
        var b = UiTemplates.Instantiate<WarningBox>("test-warning", ui.Root)!;
        Assert.NotSame(a, b);
        Assert.NotSame(a.Message, b.Message);
        // The bound label must lie inside its own instance's tree, and not merely differ from the
        // other one's.
        Assert.True(a.Message!.Transform.IsChildOf(a.Transform));
        Assert.Equal(1, a.Awoken);
        Assert.Equal(ui.Root.Transform, a.Transform.Parent);
    }

    [Fact]
    public void An_unknown_key_logs_an_error_and_makes_nothing()
    {
        using var ui = new UiFixture();
        var errors = new List<string>();
        void OnLog(LogLevel level, string message) { if (level == LogLevel.Error) errors.Add(message); }
        Debug.MessageLogged += OnLog;
        try
        {
            Assert.Null(UiTemplates.Instantiate("no-such-window", ui.Root));
        }
        finally
        {
            // The event is static and would keep calling this handler after the test, so it is
            // removed even when the assertion throws.
            Debug.MessageLogged -= OnLog;
        }
        Assert.Contains(errors, e => e.Contains("no-such-window"));
    }

    [Fact]
    public void A_copied_button_keeps_its_listeners_in_a_list_of_its_own()
    {
        using var ui = new UiFixture();
        var button = ui.Button("Template", 0f, 0f);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var copy = GameObject.Instantiate(button, ui.Root.Transform);
        copy.OnClick.AddListener(() => clicks += 10);
        copy.OnClick.Invoke();
        button.OnClick.Invoke();
        // The copy holds the original listener and its own, adding 1 + 10, and the original adds
        // 1, which makes 12. A shared list would give 22, and a copy that lost its listener 11.
        Assert.Equal(12, clicks);
        Assert.NotNull(copy.GetComponent<Image>());
        Assert.Equal(new Vector2(100f, 50f), copy.RectTransform.Rect.Size);
    }
}
