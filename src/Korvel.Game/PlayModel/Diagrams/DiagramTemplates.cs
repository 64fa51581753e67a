using Korvel.UI.Windows;

namespace Korvel.PlayModel.Diagrams;

/// <summary>The diagram templates under the keys the "ui.json" catalogue names; registering again changes nothing.</summary>
public static class DiagramTemplates
{
    public static void RegisterAll()
    {
        WindowTemplates.Register(PlayGraphicTemplate.Key, parent => PlayGraphicTemplate.Build(parent).GameObject);
        WindowTemplates.Register(FormationGraphicTemplate.PreviewKey, parent => FormationGraphicTemplate.BuildPreview(parent).GameObject);
        WindowTemplates.Register(FormationGraphicTemplate.ItemKey, parent => FormationGraphicTemplate.BuildItem(parent).GameObject);
    }
}
