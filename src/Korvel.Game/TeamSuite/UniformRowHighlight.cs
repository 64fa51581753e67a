using Korvel.Engine.Core;
using Korvel.UI.Highlight;

namespace Korvel.TeamSuite;

/// <summary>
/// The uniform editor's row cursor: a plate behind one row of a window that the editor lights and puts out itself
/// as the pad moves up and down. It takes no pointer events, so only the editor moves it.
/// </summary>
public sealed class UniformRowHighlight : ButtonAnimator_Base
{
    /// <summary>What shows while the row is highlighted (the plate and its bar).</summary>
    public GameObject? look;

    public override void SetToNormalState()
    {
        base.SetToNormalState();
        look?.SetActive(false);
    }

    public override void SetToHighlightedState(bool forceHighlighted)
    {
        base.SetToHighlightedState(forceHighlighted);
        look?.SetActive(true);
    }
}

/// <summary>One row of an editor window: its cursor and what the stick's push and A do on it (none: nothing).</summary>
public sealed record UniformEditorRow(string Name, UniformRowHighlight Cursor, Action? Left, Action? Right, Action? Press);
