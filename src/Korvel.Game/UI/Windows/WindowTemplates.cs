using Korvel.Engine.Content;
using Korvel.Engine.Core;
using Korvel.Engine.UI;

namespace Korvel.UI.Windows;

/// <summary>
/// Registers window templates, as builders by key, with the UI toolkit and with the content store (whose catalogue
/// "ui.json" names them), so the factory makes them through content handles. Each feature brings its own: a
/// window kind registers its templates before it first makes a window, and features with templates outside the
/// factory register them where they are used.
/// </summary>
public static class WindowTemplates
{
    /// <summary>Registers a template once; a key already registered keeps its builder.</summary>
    public static void Register(string key, Func<RectTransform, GameObject> builder)
    {
        if (UiTemplates.IsRegistered(key)) return;
        UiTemplates.Register(key, builder);
        ContentStore.RegisterTemplate(key, parent =>
        {
            var rect = parent?.GameObject.GetComponent<RectTransform>() ?? throw new InvalidOperationException($"'{key}' needs a UI parent");
            return UiTemplates.Instantiate(key, rect) ?? throw new InvalidOperationException($"the template '{key}' could not be built");
        });
    }
}
