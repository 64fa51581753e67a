/*
 * Checks typing, selection and the character limit of a text box. The fixture is a field because
 * xUnit creates a new instance for each test case and disposes it afterwards, so no text or focus
 * carries over. Field builds the box, and Type feeds characters through the fake input as a player
 * would.
 */
using Korvel.Engine.Core;
using Korvel.Engine.UI;

namespace Korvel.Engine.Tests.UI;

public sealed class InputFieldTests : IDisposable
{
    private readonly UiFixture ui = new();

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// The default limit of 0 means no limit: the rows below type longer text with it and keep all
    /// of it.
    /// </summary>
    private InputField Field(bool multiLine = false, int limit = 0)
    {
        var box = ui.Box("Field", 100f, 100f, 400f, 60f);
        box.AddImage(Color.White);
        var field = box.Add<InputField>();
        field.TextComponent = box.Label("Text", "", 24f, Color.Black);
        field.Placeholder = box.Label("Placeholder", "Type here", 24f, Color.Black);
        field.MultiLine = multiLine;
        field.CharacterLimit = limit;
        ui.Session.Step();
        return field;
    }

    private void Type(string text)
    {
        ui.Input.TextTyped = text;
        ui.Session.Step();
        // Cleared before the next step, or the same text would still be there as input and be
        // typed twice.
        ui.Input.TextTyped = "";
        ui.Session.Step();
    }

    /// <summary>
    /// Backspace is typed as a character: "ab\bc" goes a, ab, a, ac, and on an empty box it does
    /// nothing. A newline is dropped unless the box is multi-line.
    /// </summary>
    [Theory]
    [InlineData(false, 0, "ab\bc", "ac")]
    [InlineData(false, 0, "line\none", "lineone")]
    [InlineData(true, 0, "line\n", "line\n")]
    [InlineData(false, 3, "abcdef", "abc")]
    [InlineData(false, 0, "\b\b", "")]
    public void Typing_goes_into_the_selected_box_only(bool multiLine, int limit, string typed, string expected)
    {
        var field = Field(multiLine, limit);
        Type("ignored while not selected");
        Assert.Equal("", field.Text);
        Assert.True(field.Placeholder!.Enabled);
        field.Select();
        ui.Session.Step();
        var changes = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        Type(typed);
        Assert.Equal(expected, field.Text);
        // Holds for the row that ends with empty text too, so the placeholder goes away on
        // selection and not only once there is text.
        Assert.False(field.Placeholder.Enabled);
        Assert.StartsWith(expected, field.TextComponent!.Value);
        if (expected.Length > 0) Assert.Equal(expected, changes[^1]);
    }

    [Fact]
    public void A_click_selects_the_box_and_a_limit_cuts_text_set_from_code()
    {
        var field = Field(limit: 4);
        // The point (200, 130) lies inside the box, which spans 100 to 500 across and 100 to 160
        // up.
        ui.Click(ui.Screen(200f, 130f));
        Assert.True(field.IsFocused);
        field.Text = "abcdefgh";
        Assert.Equal("abcd", field.Text);
    }
}
