using Korvel.Engine.Core;
using Korvel.Engine.Scenes;

namespace ControllerSupport;

/// <summary>One human user: an action set and the player slot it answers for (its list position is not its slot).</summary>
public sealed class User : Behaviour
{
    /// <summary>The object kept alive across scene loads.</summary>
    public GameObject? _rootObject;

    public UserActions? Actions;

    /// <summary>0 answers for player one, 1 for player two.</summary>
    public int realUserIndex;

    public void AssignController(int index) => realUserIndex = index;

    protected override void Awake()
    {
        SceneManager.DontDestroyOnLoad(_rootObject ?? GameObject);
    }

    protected override void OnDisable()
    {
        // The keyboard set is shared and owned by the registry.
        if (Actions is not null && !ReferenceEquals(Actions, UserManager.instance?.keyboardListener)) Actions.Destroy();
        Actions = null;
    }
}
