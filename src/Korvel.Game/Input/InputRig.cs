using ControllerSupport;
using Korvel.Engine.Core;

namespace Korvel.Input;

/// <summary>The input objects a scene starts with: the user registry (with its user template), the listener and the glyph swapper.</summary>
public static class InputRig
{
    public static UserManager Build()
    {
        if (UserManager.instance is { } existing && existing) return existing;
        var template = new GameObject("User Template");
        template.AddComponent<User>();
        template.SetActive(false);

        var root = new GameObject("Input");
        root.SetActive(false);
        var registry = root.AddComponent<UserManager>();
        registry.userTemplate = template.GetComponent<User>();
        registry._transform = root.Transform;
        root.AddComponent<ActionListenerManager>().userManager = registry;
        root.AddComponent<ControllerButtonSwapper>();
        template.Transform.SetParent(root.Transform, false);
        root.SetActive(true);
        return registry;
    }
}
