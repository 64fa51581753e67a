namespace Korvel.UI.Windows;

/// <summary>
/// One window kind of the factory: its operation suffix, its parent and its template keys (one, or a touch and a
/// controller key for a paired kind).
/// </summary>
public sealed record WindowKindInfo(string Suffix, WindowParent Parent, string TemplateKey, string? ControllerTemplateKey = null)
{
    public bool IsPaired => ControllerTemplateKey is not null;

    public static WindowKindInfo Single(string suffix, WindowParent parent) => new(suffix, parent, "window/" + suffix);

    public static WindowKindInfo Paired(string suffix, WindowParent parent) =>
        new(suffix, parent, "window/" + suffix + "/touch", "window/" + suffix + "/controller");
}
