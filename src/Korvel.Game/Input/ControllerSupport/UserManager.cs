using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Platform;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Saving;

namespace ControllerSupport;

/// <summary>
/// The registry of users: which device belongs to which player, and the per-player button queries that every menu,
/// window and the match call. Pad users are listed; the keyboard user is not. The first pad answers for player one,
/// a second pad for player two, and the keyboard takes whichever slot no pad holds.
/// </summary>
public sealed partial class UserManager : Behaviour
{
    public static UserManager? instance;

    /// <summary>The pad users, in the order they were made.</summary>
    public static List<User> users = new(2);

    internal static void ResetStatics()
    {
        instance = null;
        users = new List<User>(2);
    }

    public int maxUsers;
    public bool isSetUp;
    public User? keyboardUser;

    /// <summary>The first pad user; it follows the active device while no second pad is in play.</summary>
    public User? mobileUser;

    public UserActions? keyboardListener;

    /// <summary>The template users are made from.</summary>
    public User? userTemplate;

    /// <summary>Where users are made.</summary>
    public Transform? _transform;

    protected override void Awake()
    {
        if (!Singleton.Claim(this, ref instance, persistent: true)) return;
        maxUsers = 2;
        users = new List<User>(2);
    }

    protected override void OnDisable()
    {
        if (!ReferenceEquals(instance, this)) return;
        InputSystem.GamepadDetached -= OnDeviceDetached;
        keyboardListener?.Destroy();
        keyboardListener = null;
        isSetUp = false;
    }

    protected override void OnDestroy()
    {
        Singleton.Release(this, ref instance);
    }

    protected override void Update()
    {
        if (!isSetUp)
        {
            InputSystem.GamepadDetached += OnDeviceDetached;
            keyboardListener = UserActions.CreateWithKeyboardBindings();
            isSetUp = true;
        }

        var device = InputSystem.ActiveGamepad;
        if (device is { IsAttached: true } && ThereIsNoUserUsingJoystick(device) && !IgnoreControllers)
        {
            if (!mobileUser) mobileUser = CreateUser(device);
            else if (OpensSecondUser(device)) CreateUser(device);
            else SetNewInputDeviceToMobileUser(device);
        }

        if (!keyboardUser)
        {
            keyboardUser = CreateUser(null);
            UpdateKeyboardSlot();
        }
    }

    private static bool IgnoreControllers => SavedGameManager.self is { } store && store && store.gameSettings.ignoreControllers;

    /// <summary>
    /// A second pad makes a second user rather than taking the first one's place, while the first pad is still
    /// plugged in and there is room. The touch device only ever stands for player one.
    /// </summary>
    private bool OpensSecondUser(Gamepad device)
    {
        if (device.Kind != InputDeviceKind.Gamepad || users.Count >= maxUsers) return false;
        var current = mobileUser!.Actions?.Device;
        return current is { Kind: InputDeviceKind.Gamepad, IsAttached: true };
    }

    public User? CreateUser(Gamepad? device)
    {
        Debug.Log(string.Format("user count {0} max users {1}", users.Count, maxUsers));
        if (device is not null && users.Count >= maxUsers)
        {
            Debug.Log("Max users reached, reassigning controller to existing user");
            User existing;
            if (users[0].realUserIndex != 0)
            {
                Debug.Log("Reassigning to player two");
                existing = users[1];
            }
            else
            {
                Debug.Log("Reassigning to player one");
                existing = users[0];
            }
            if (existing.Actions is { } set) set.Device = device;
            return existing;
        }

        User? user = userTemplate is { } template && template
            ? GameObject.Instantiate(template, _transform?.Position ?? default, System.Numerics.Quaternion.Identity)
            : null;
        if (user is null)
        {
            Debug.Log("[UserManager] CreateUser: the user template was not found; this is normal when the uniform editor's scene was loaded");
            return null;
        }
        user.GameObject.SetActive(true);

        if (device is not null)
        {
            var set = UserActions.CreateFor(device);
            user.Actions = set;
            SetRealIndex(user);
            users.Add(user);
        }
        else
        {
            user.Actions = keyboardListener;
        }
        UpdateKeyboardSlot();
        return user;
    }

    public void SetRealIndex(User user)
    {
        if (users.Count > 0) user.realUserIndex = users[0].realUserIndex == 0 ? 1 : 0;
    }

    public void SetNewInputDeviceToMobileUser(Gamepad device)
    {
        if (!mobileUser) return;
        if (mobileUser!.Actions is { } current && ReferenceEquals(current.Device, device)) return;
        if (mobileUser.Actions is { } old && !ReferenceEquals(old, keyboardListener)) old.Destroy();
        var set = UserActions.CreateFor(device);
        mobileUser.Actions = set;
        mobileUser.realUserIndex = 0;
        // The pad that took over player one pushes a second pad user, if any, to player two.
        foreach (var other in users)
            if (!ReferenceEquals(other, mobileUser)) other.realUserIndex = 1;
        UpdateKeyboardSlot();
    }

    public User? FindUserUsingJoystick(InputDevice device)
    {
        foreach (var user in users)
            if (user && user.Actions is { } set && ReferenceEquals(set.Device, device)) return user;
        return null;
    }

    public bool ThereIsNoUserUsingJoystick(InputDevice device) => FindUserUsingJoystick(device) is null;

    public void OnDeviceDetached(Gamepad device)
    {
        var user = FindUserUsingJoystick(device);
        if (user is not null) RemoveUser(user);
    }

    public void RemoveUser(User? user)
    {
        if (user is null) return;
        user.Actions = null;
        Destroy(user.GameObject);
        users.Remove(user);
        if (users.Count > 0 && users[0]) users[0].realUserIndex = 0;
        if (ReferenceEquals(user, keyboardUser)) keyboardUser = null;
        if (ReferenceEquals(user, mobileUser)) mobileUser = null;
        UpdateKeyboardSlot();
    }

    /// <summary>
    /// Exchanges the players' slots. Two pad users swap; one pad user swaps with the keyboard user when the keyboard
    /// holds the other slot. With nobody listed there is nothing to exchange.
    /// </summary>
    public void SwapUsersRealIndex()
    {
        int listed = 0;
        int p1Position = 0, p2Position = 0;
        User? last = null;
        for (int i = 0; i < users.Count; i++)
        {
            var user = users[i];
            if (!user || ReferenceEquals(user.Actions, keyboardListener)) continue;
            listed++;
            last = user;
            if (user.realUserIndex == 0) p1Position = i;
            else if (user.realUserIndex == 1) p2Position = i;
        }
        if (last is null) return;
        if (listed == 1 && keyboardUser)
        {
            last.realUserIndex = last.realUserIndex == 0 ? 1 : 0;
        }
        else
        {
            users[p1Position].realUserIndex = 1;
            users[p2Position].realUserIndex = 0;
        }
        UpdateKeyboardSlot();
    }

    /// <summary>The keyboard answers for the slot that no listed user holds (player one when nobody is listed).</summary>
    private void UpdateKeyboardSlot()
    {
        if (!keyboardUser) return;
        bool oneTaken = false, twoTaken = false;
        foreach (var user in users)
        {
            if (!user) continue;
            if (user.realUserIndex == 0) oneTaken = true;
            else twoTaken = true;
        }
        keyboardUser!.realUserIndex = !oneTaken ? 0 : !twoTaken ? 1 : -1;
    }

    /// <summary>The user answering for the slot: a listed pad user, else the keyboard user when it holds that slot.</summary>
    public static User? GetUser(Player player)
    {
        int slot = (int)player;
        foreach (var user in users)
            if (user && user.realUserIndex == slot && !ReferenceEquals(user.Actions, instance?.keyboardListener)) return user;
        var keyboard = instance?.keyboardUser;
        if (keyboard is null || !keyboard) return null;
        if (users.Count == 0) return player == Player.One ? keyboard : null;
        return keyboard.realUserIndex == slot ? keyboard : null;
    }

    public static bool UserIsAttached(Player player) =>
        GetUser(player) is { } user && user && user.Actions?.Device is { IsAttached: true };

    public static bool IsControllerAttached(Player player)
    {
        foreach (var user in users)
            if (user && user.realUserIndex == (int)player && !ReferenceEquals(user.Actions, instance?.keyboardListener)) return true;
        return false;
    }
}
