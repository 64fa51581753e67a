using System.Text;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Loop;

namespace Korvel.Engine.UI;

/// <summary>
/// A box the user types into while it is selected: typed characters go in at the end, Backspace takes the last one
/// off, Return starts a new line in a multi-line box. The text shows in <see cref="TextComponent"/> with a blinking
/// caret while selected; <see cref="Placeholder"/> shows while it is empty.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private readonly StringBuilder value = new();
    private string? shown;

    public Text? TextComponent { get; set; }

    public Text? Placeholder { get; set; }

    /// <summary>Most characters the box holds; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool MultiLine { get; set; }

    /// <summary>Shows dots in place of the characters (the text itself is kept).</summary>
    public bool Masked { get; set; }

    public UiEvent<string> OnValueChanged { get; private set; } = new();

    internal override void CloneEvents() => OnValueChanged = OnValueChanged.Clone();

    public string Text
    {
        get => value.ToString();
        set
        {
            string limited = CharacterLimit > 0 && value.Length > CharacterLimit ? value[..CharacterLimit] : value;
            if (limited == this.value.ToString()) return;
            this.value.Clear().Append(limited);
            Refresh();
            OnValueChanged.Invoke(Text);
        }
    }

    public bool IsFocused => IsSelected;

    public void OnPointerClick(PointerEventData eventData) => Select();

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    protected override void Update()
    {
        base.Update();
        if (!IsFocused || !IsInteractable())
        {
            Refresh();
            return;
        }
        string typed = EventSystem.Current?.InputSource.TextTyped ?? "";
        bool changed = false;
        if (Keyboard.GetKeyDown(KeyCode.Backspace)) changed |= Backspace();
        // Return is a key, not a typed character; a line feed in the typed text counts the same, once.
        bool newLine = Keyboard.GetKeyDown(KeyCode.Return) || Keyboard.GetKeyDown(KeyCode.KeypadEnter) || typed.Contains('\n');
        foreach (char c in typed)
        {
            if (c == '\b') changed |= Backspace();
            else if (!char.IsControl(c)) changed |= Append(c);
        }
        if (MultiLine && newLine) changed |= Append('\n');
        Refresh();
        if (changed) OnValueChanged.Invoke(Text);
    }

    private bool Append(char c)
    {
        if (CharacterLimit > 0 && value.Length >= CharacterLimit) return false;
        value.Append(c);
        return true;
    }

    private bool Backspace()
    {
        if (value.Length == 0) return false;
        value.Length--;
        return true;
    }

    private void Refresh()
    {
        bool caret = IsFocused && (int)(Time.UnscaledTime * 2f) % 2 == 0;
        string text = (Masked ? new string('•', value.Length) : value.ToString()) + (caret ? "|" : "");
        if (TextComponent is not null && text != shown)
        {
            TextComponent.Value = text;
            shown = text;
        }
        if (Placeholder is not null) Placeholder.Enabled = value.Length == 0 && !IsFocused;
    }
}
