/*
 * Registers the on-screen keyboard and the colour picker as window kinds and forwards calls on
 * them to those kinds. Each kind ties a name to an initialiser, a template builder, a place in the
 * back handling and a tool scene. The methods hand this manager to the kind, so they keep no state
 * of their own.
 */
using Korvel.TeamSuite;

namespace Korvel.UI.Windows;

/// <summary>The on-screen keyboard and colour picker: paired kinds, a touch and a controller form of their templates in this folder.</summary>
public sealed partial class GUIPrefabManager
{
    private static readonly WindowKind<OnScreenKeyboard> onScreenKeyboard = new("OnScreenKeyboard", w => w.Init(), OnScreenKeyboardTemplate.Build)
    {
        Back = new(BackTurn.TitleBeforeTeamSelect, 4),
        ToolScenes = [new(OnScreenPopupsScene.KeyboardName, OnScreenPopupsScene.BuildKeyboard)],
    };
    private static readonly WindowKind<OnScreenColorSelector> onScreenColorSelector = new("OnScreenColorSelector", w => w.Init(), OnScreenColorSelectorTemplate.Build)
    {
        Back = new(BackTurn.TitleBeforeTeamSelect, 5),
        ToolScenes = [new(OnScreenPopupsScene.ColourSelectorName, OnScreenPopupsScene.BuildColourSelector)],
    };

    public bool DoesInstanceExist_OnScreenKeyboard() => onScreenKeyboard.Exists(this);

    public OnScreenKeyboard? GetInstance_OnScreenKeyboard() => onScreenKeyboard.Get(this);

    public void DestroyInstance_OnScreenKeyboard() => onScreenKeyboard.Destroy(this);

    public void SwapOnScreenKeyboard() => onScreenKeyboard.Swap(this);

    /// <summary>
    /// OnScreenColorSelector.IsOpen asks this before it calls the getter.
    /// </summary>
    public bool DoesInstanceExist_OnScreenColorSelector() => onScreenColorSelector.Exists(this);

    public OnScreenColorSelector? GetInstance_OnScreenColorSelector() => onScreenColorSelector.Get(this);

    /// <summary>
    /// The picker calls this last in its own HideWindow, so a reference from the getter must not be
    /// reused after closing.
    /// </summary>
    public void DestroyInstance_OnScreenColorSelector() => onScreenColorSelector.Destroy(this);

    public void SwapOnScreenColorSelector() => onScreenColorSelector.Swap(this);
}
