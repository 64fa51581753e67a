/*
 * Gives the window factory its entry points for the warning window, each passing this factory to
 * one shared WindowKind that holds the window's name, Init call and template builder.
 */
using Korvel.UI.Warning;

namespace Korvel.UI.Windows;

/// <summary>The warning window's paired kind: a touch and a controller form of its template in this folder.</summary>
public sealed partial class GUIPrefabManager
{
    private static readonly WindowKind<WarningWindowManager> warningWindowManager = new("WarningWindowManager", w => w.Init(), WarningWindowTemplate.Build);

    public void CreateInstance_WarningWindowManager() => warningWindowManager.Create(this);

    public bool DoesInstanceExist_WarningWindowManager() => warningWindowManager.Exists(this);

    public WarningWindowManager? GetInstance_WarningWindowManager() => warningWindowManager.Get(this);

    /// <summary>
    /// WarningWindowManager calls this itself once its fade-out reaches zero alpha, so closing the
    /// message normally ends here.
    /// </summary>
    public void DestroyInstance_WarningWindowManager() => warningWindowManager.Destroy(this);

    public string GetWarningWindowManagerAddressable() => GetTemplateKey(warningWindowManager.Info);

    public void SwapWarningWindowManager() => warningWindowManager.Swap(this);
}
