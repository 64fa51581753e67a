namespace Korvel;

/// <summary>Asks an editor for a button that runs the marked method; no effect while the game runs.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ButtonAttribute : Attribute
{
    public ButtonAttribute()
    {
    }

    public ButtonAttribute(string name, bool hideInPlayMode, bool hideInEditMode)
    {
        Name = name;
        HideInPlayMode = hideInPlayMode;
        HideInEditMode = hideInEditMode;
    }

    public string Name { get; } = "";

    public bool HideInPlayMode { get; }

    public bool HideInEditMode { get; }
}
