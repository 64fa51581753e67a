using Korvel.Engine.UI;
using Korvel.Franchise.Hub;
using Korvel.UI.Windows;

namespace Korvel.Menus;

/// <summary>
/// The title scene's bottom bar under the franchise's windows: its Back button and the pad button guide each window
/// asks for. A franchise tool scene has no title scene, so its first request makes it a bar of its own.
/// </summary>
public static class FranchiseBottomBar
{
    public static void Install()
    {
        FranchiseFrontEnd.ShowBottomBar = Show;
        FranchiseFrontEnd.SetControllerButtonGuide = index => Bar().SetControllerButtonGuide(index);
        FranchiseFrontEnd.ShowGradientCover = () => Bar().ShowGradientCover();
        FranchiseFrontEnd.HideGradientCover = () => Bar().HideGradientCover();
    }

    public static void Show()
    {
        var bar = Bar();
        bar.ShowWindow();
        bar.ShowBackButton();
    }

    private static BottomBarManager Bar() => BottomBarManager.Current ?? BuildForToolScene();

    private static BottomBarManager BuildForToolScene()
    {
        var bar = BottomBarManager.Build(UiBuild.NewCanvas("Bottom Bar Canvas", WindowRig.ReferenceResolution, BottomBarManager.CanvasOrder).RectTransform);
        bar.Init();
        BottomBarManager.TitleReturnToPreviousMenu ??= _ => BackInToolScene();
        return bar;
    }

    /// <summary>The bar's Back button: the open franchise's router, or else the first visible window by its row.</summary>
    private static void BackInToolScene()
    {
        if (FranchiseBackRouter.ReturnToPreviousMenu() || GUIPrefabManager.instance is not { } factory || !factory) return;
        if (!factory.ReturnToPreviousMenu(BackTurn.BeforeScreens)) factory.ReturnToPreviousMenu(BackTurn.AfterScreens);
    }
}
