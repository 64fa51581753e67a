using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Engine.UI;

namespace Korvel.Menus;

/// <summary>
/// A small menu control: a title, a value and two buttons that page through a fixed list with wrap-around, telling a
/// listener each new index. A layout places it and binds its buttons to <see cref="Increase"/> and <see cref="Decrease"/>.
/// </summary>
public sealed class PagingOptionsButton : Behaviour
{
    public Text? title;
    public Text? value;
    public string additionalInfo = "";
    public string[]? options;
    public Action<int>? onIndexChanged;
    public int index;

    public void SetTitle(string newTitle)
    {
        if (title is not null) title.Value = newTitle;
    }

    public string Title() => title?.Value ?? "";

    public void SetOptions(string[]? newOptions)
    {
        options = newOptions;
        ConstrainIndex();
        UpdateText();
    }

    public void SetIndex(int newIndex)
    {
        index = newIndex;
        ConstrainIndex();
        UpdateText();
    }

    /// <summary>An index at or past the end becomes 0, a negative one the last.</summary>
    public void ConstrainIndex()
    {
        if (options is null || options.Length == 0) return;
        if (index >= options.Length) index = 0;
        else if (index < 0) index = options.Length - 1;
    }

    /// <summary>The value shows the chosen entry; with no list it is left empty.</summary>
    public void UpdateText()
    {
        if (value is null) return;
        value.Value = options is { Length: > 0 } list && index >= 0 && index < list.Length ? list[index] : "";
    }

    public void Increase() => Step(1, "Increase");

    public void Decrease() => Step(-1, "Decrease");

    private void Step(int step, string line)
    {
        Debug.Log(line);
        if (options is not { Length: > 0 } list) return;
        index = (index + step + list.Length) % list.Length;
        UpdateText();
        onIndexChanged?.Invoke(index);
    }
}
