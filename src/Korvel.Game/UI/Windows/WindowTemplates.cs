using Korvel.Engine.Content;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.PlayLibrary;
using Korvel.PlayModel.Diagrams;
using Korvel.PlayModel;
using Korvel.UI.Warning;

namespace Korvel.UI.Windows;

/// <summary>
/// The window templates of this game, as builders registered by key with the UI toolkit and with the content store
/// (whose catalogue "ui.json" names them), so the factory makes them through content handles.
/// </summary>
public static class WindowTemplates
{
    private static bool registered;

    public static void RegisterAll()
    {
        if (registered) return;
        registered = true;
        Register("window/WarningWindowManager/touch", parent => WarningWindowTemplate.Build(parent, controller: false));
        Register("window/WarningWindowManager/controller", parent => WarningWindowTemplate.Build(parent, controller: true));
        Register("window/DepthChart", Korvel.Teams.DepthChartWindow.DepthChartWindowTemplate.Build);
        Register(Korvel.Stats.TeamStatsWindowTemplate.Key, Korvel.Stats.TeamStatsWindowTemplate.Build);
        Register(PlayGraphicTemplate.Key, parent => PlayGraphicTemplate.Build(parent).GameObject);
        Register(FormationGraphicTemplate.PreviewKey, parent => FormationGraphicTemplate.BuildPreview(parent).GameObject);
        Register(FormationGraphicTemplate.ItemKey, parent => FormationGraphicTemplate.BuildItem(parent).GameObject);
    }

    private static void Register(string key, Func<RectTransform, GameObject> builder)
    {
        UiTemplates.Register(key, builder);
        ContentStore.RegisterTemplate(key, parent =>
        {
            var rect = parent?.GameObject.GetComponent<RectTransform>() ?? throw new InvalidOperationException($"'{key}' needs a UI parent");
            return UiTemplates.Instantiate(key, rect) ?? throw new InvalidOperationException($"the template '{key}' could not be built");
        });
    }
}
