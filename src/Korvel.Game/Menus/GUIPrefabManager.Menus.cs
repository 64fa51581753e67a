using Korvel.Menus;

namespace Korvel.UI.Windows;

/// <summary>The front end's window kinds: made from their templates in the menus folder, initialised on creation.</summary>
public sealed partial class GUIPrefabManager
{
    private readonly WindowKind<OptionsMenuManager> optionsMenu = new("OptionsMenu", w => w.Init(), OptionsMenuTemplate.Build);

    public void CreateInstance_OptionsMenu() => optionsMenu.Create(this);

    public bool DoesInstanceExist_OptionsMenu() => optionsMenu.Exists;

    public OptionsMenuManager? GetInstance_OptionsMenu() => optionsMenu.Get(this);

    public void DestroyInstance_OptionsMenu() => optionsMenu.Destroy(this);
}
