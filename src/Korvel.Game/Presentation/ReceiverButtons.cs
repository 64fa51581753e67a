using System.Numerics;
using ControllerSupport;
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Engine.Rendering;
using Korvel.Engine.Textures;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.Match;
using Korvel.PlayModel;
using Korvel.Startup;
using Korvel.UI;
using Korvel.UI.Theme;

namespace Korvel.Presentation;

/// <summary>
/// One receiver button: the throw button's glyph (the pad's face button or bumper, or the keyboard's number key,
/// by the active device) hanging over a receiver, with his name plate under it.
/// </summary>
public sealed class ReceiverButtonManager
{
    public const float HeightOverReceiver = 3f * FieldManager.ONE_YARD;
    public const float FullSizeDistance = 15f * FieldManager.ONE_YARD;
    private const float CanvasScale = 0.0065f, PlateDrop = 0.4f;

    public readonly CanvasGroup main_CG;
    public readonly Transform main_Trans;
    public readonly PlayerDisplayIndicator.PlayerNamePlate playerNamePlate;
    public readonly Transform controllerIcon_Trans, keyboardIcon_Trans;
    public PlayerAI? assignedReceiver;

    public readonly int index;
    private readonly MatchView match;
    private readonly GameObject controllerIcon, keyboardIcon;
    private bool nameShown;

    private ReceiverButtonManager(MatchView match, int index, GameObject root, CanvasGroup group, GameObject pad, GameObject key)
    {
        this.match = match;
        this.index = index;
        main_CG = group;
        main_Trans = root.Transform;
        controllerIcon = pad;
        keyboardIcon = key;
        controllerIcon_Trans = pad.Transform;
        keyboardIcon_Trans = key.Transform;
        playerNamePlate = PlayerDisplayIndicator.PlayerNamePlate.Build("Receiver Button Plate " + index);
        playerNamePlate.Visible = false;
    }

    /// <summary>The pad glyph of each button: 0 Action1, 1 Action3, 2 Action4, 3 Action2, 4 the right bumper.</summary>
    public static readonly string[] PadGlyphs = { "action1OnField", "action3OnField", "action4OnField", "action2OnField", "bumpRightOnField" };

    /// <summary>The keyboard key of each button.</summary>
    public static readonly string[] KeyLabels = { "1", "2", "3", "4", "5" };

    public static ReceiverButtonManager Build(MatchView match, int index)
    {
        var go = new GameObject("Receiver Button " + index);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.FaceCamera = true;
        canvas.RectTransform.SizeDelta = new Vector2(72f, 72f);
        go.Transform.LocalScale = new Vector3(CanvasScale, CanvasScale, CanvasScale);
        var group = go.AddComponent<CanvasGroup>();
        var rt = canvas.RectTransform;

        var pad = rt.Child("Controller Icon").Place(TextAnchor.MiddleCenter, new Vector2(64f, 64f), Vector2.Zero);
        var glyph = pad.AddImage(Color.White);
        glyph.Sprite = Sprite.Create(ControllerButtonSwapper.Glyph(PadGlyphs[index]));
        glyph.PreserveAspect = true;
        glyph.RaycastTarget = false;

        var key = rt.Child("Keyboard Icon").Place(TextAnchor.MiddleCenter, new Vector2(56f, 56f), Vector2.Zero);
        key.AddImage(KorvelTheme.PanelFill, 10f).RaycastTarget = false;
        var rim = key.Panel("Rim", KorvelFootballColors.yellow, 10f);
        rim.RectTransform.Fill(-3f, -3f, -3f, -3f);
        rim.RaycastTarget = false;
        key.Panel("Face", KorvelTheme.PanelFill, 8f).RaycastTarget = false;
        KorvelWidgets.Title(key, "Key", KeyLabels[index], 38f, Color.White, TextAnchor.MiddleCenter);

        var button = new ReceiverButtonManager(match, index, go, group, pad.GameObject, key.GameObject);
        button.Hide();
        return button;
    }

    /// <summary>Keyboard key caps with the keyboard or mouse active; the pad's glyph otherwise.</summary>
    public static bool UsesKeyboardIcons => ControllerButtonSwapper.instance is { } s && s
        ? s.CurrentStyle == GlyphStyle.Keyboard
        : !ControllerManagerGame.usingController;

    public void Show()
    {
        main_CG.Alpha = 1f;
        ShowActiveDevicesIcon();
        playerNamePlate.Visible = nameShown;
    }

    /// <summary>The key cap or the pad glyph, by the device in use now: a button up when the user changes device follows him.</summary>
    public void ShowActiveDevicesIcon()
    {
        bool keys = UsesKeyboardIcons;
        if (keyboardIcon.ActiveSelf != keys) keyboardIcon.SetActive(keys);
        if (controllerIcon.ActiveSelf == keys) controllerIcon.SetActive(!keys);
    }

    public bool ShowsKeyCap => keyboardIcon.ActiveSelf;

    public void Hide()
    {
        main_CG.Alpha = 0f;
        playerNamePlate.Visible = false;
    }

    public bool IsVisible() => main_CG.Alpha == 1f;

    public void SetAssignedReceiver(PlayerAI? receiver) => assignedReceiver = receiver;

    public bool HasAssignedReceiver() => assignedReceiver is not null;

    public PlayerAI? GetAssignedReceiver() => assignedReceiver;

    public void ShowPlayerName()
    {
        nameShown = true;
        if (IsVisible()) playerNamePlate.Visible = true;
    }

    public void HidePlayerName()
    {
        nameShown = false;
        playerNamePlate.Visible = false;
    }

    public bool IsPlayerNameShown => nameShown && playerNamePlate.Visible;

    /// <summary>The plate in the colour of the side with the ball.</summary>
    public void SetPlayerName()
    {
        if (assignedReceiver is not { } receiver) return;
        playerNamePlate.SetData(receiver);
        var team = match.IsPlayerOneOnOffense ? PersistentData.userTeamData : PersistentData.compTeamData;
        if (team is not null) playerNamePlate.SetBackgroundColor(team.GetPrimaryColor());
    }

    public void SetText(string text)
    {
        playerNamePlate.SetSpecialText(text);
        ShowPlayerName();
    }

    /// <summary>The canvas turns to the camera by itself; nothing to do here beyond placing.</summary>
    public void RotateToFaceCamera()
    {
    }

    public void PositionOnReceiver()
    {
        if (assignedReceiver is not { } receiver || !receiver) return;
        var p = receiver.Transform.Position + new Vector3(0f, HeightOverReceiver, 0f);
        main_Trans.Position = p;
        playerNamePlate.Place(p - new Vector3(0f, PlateDrop, 0f));
        ScaleDisplay();
    }

    public void ScaleDisplay()
    {
        if (assignedReceiver is not { } receiver || !receiver || Camera.Main is not { } camera) return;
        var c = camera.Transform.Position;
        var r = receiver.Transform.Position;
        float scale = ScaleFor(MathF.Abs(c.Z - r.Z) + MathF.Abs(c.X - r.X));
        var s = new Vector3(scale, scale, scale);
        controllerIcon_Trans.LocalScale = s;
        keyboardIcon_Trans.LocalScale = s;
    }

    /// <summary>Half size with the camera over the receiver, growing to full size at fifteen yards (measured along and across).</summary>
    public static float ScaleFor(float distance) =>
        (1f - MathF.Max(FullSizeDistance - distance, 0f) / FullSizeDistance) * 0.5f + 0.5f;
}

/// <summary>
/// The five receiver buttons of the hub: assigned to the eligible receivers of the called play, sorted across the
/// field from the quarterback's left, and kept over their receivers. Others may hang a button over any player.
/// </summary>
public sealed class ReceiverButtons
{
    public const int Count = 5;
    public const int FirstReceiverSlot = 6;

    public readonly ReceiverButtonManager[] buttons = new ReceiverButtonManager[Count];

    // Scratch for the assignment, reused every play.
    private static readonly int[] order = new int[Count];
    private static readonly float[] startX = new float[Count];
    private readonly PlayerAI?[] chosen = new PlayerAI?[Count];
    private readonly MatchView match;

    public ReceiverButtons(MatchView match)
    {
        this.match = match;
        for (int i = 0; i < Count; i++) buttons[i] = ReceiverButtonManager.Build(match, i);
    }

    public ReceiverButtonManager this[int index] => buttons[index];

    public void ClearAll()
    {
        foreach (var b in buttons)
        {
            b.SetAssignedReceiver(null);
            b.Hide();
        }
    }

    public void HideAll()
    {
        foreach (var b in buttons) b.Hide();
        MobileControllerManager.instance?.HideOnScreenReceiverButtons();
    }

    /// <summary>Button <paramref name="index"/>'s glyph over <paramref name="player"/>, kept there each frame until hidden.</summary>
    public void ShowOver(int index, PlayerAI player, bool withName)
    {
        var b = buttons[index];
        b.SetAssignedReceiver(player);
        b.SetPlayerName();
        if (withName) b.ShowPlayerName();
        else b.HidePlayerName();
        b.PositionOnReceiver();
        b.Show();
    }

    public void Hide(int index) => buttons[index].Hide();

    /// <summary>The button over a player, or -1.</summary>
    public int IndexOf(PlayerAI player)
    {
        for (int i = 0; i < Count; i++)
            if (ReferenceEquals(buttons[i].assignedReceiver, player)) return i;
        return -1;
    }

    /// <summary>Buttons to the receivers of slots 6 to 10, sorted across the field, placed and named.</summary>
    public void Assign(IReadOnlyList<PlayerAI> offense, bool onlyAssignPlayersRunningRoutes)
    {
        Choose(match, offense, onlyAssignPlayersRunningRoutes, chosen);
        SetReceivers(chosen);
    }

    /// <summary>Whether button i is over receivers[i] for every button.</summary>
    public bool Holds(IReadOnlyList<PlayerAI?> receivers)
    {
        for (int i = 0; i < Count; i++)
        {
            var r = i < receivers.Count ? receivers[i] : null;
            if (r is not null && !r) r = null;
            if (!ReferenceEquals(buttons[i].assignedReceiver, r)) return false;
        }
        return true;
    }

    /// <summary>Each button to the receiver of the same index (none where empty), placed and named.</summary>
    public void SetReceivers(IReadOnlyList<PlayerAI?> receivers)
    {
        ClearAll();
        for (int i = 0; i < Count && i < receivers.Count; i++)
        {
            if (receivers[i] is not { } r || !r) continue;
            var b = buttons[i];
            b.SetAssignedReceiver(r);
            b.RotateToFaceCamera();
            b.PositionOnReceiver();
        }
        foreach (var b in buttons) b.SetPlayerName();
    }

    /// <summary>
    /// Which receiver each button throws to for the called play: slots 6 to 10 that qualify, sorted across the
    /// field from the quarterback's left; the rest of <paramref name="into"/> is cleared. The squads' throw input
    /// and the buttons on screen both come from here, so a glyph always names the receiver it throws to.
    /// </summary>
    public static int Choose(MatchView match, IReadOnlyList<PlayerAI> offense, bool onlyAssignPlayersRunningRoutes, PlayerAI?[] into)
    {
        Array.Clear(into);
        if (offense.Count <= FirstReceiverSlot) return 0;
        var plays = PlayCalling.PlayManager.instance;
        int handoff = plays?.savedOffPlay?.GetHandoffTarget() ?? -1;
        bool run = match.IsRun, playAction = match.IsPlayAction;
        int n = 0;
        for (int slot = FirstReceiverSlot; slot < Math.Min(offense.Count, FirstReceiverSlot + Count) && n < into.Length; slot++)
        {
            var p = offense[slot];
            if (p is null || !p || !Takes(slot, RouteAssignment(p), handoff, run, playAction, onlyAssignPlayersRunningRoutes)) continue;
            order[n] = slot;
            startX[n] = p.GetPlayStartPosition().X;
            n++;
        }
        SortAcross(order.AsSpan(0, n), startX.AsSpan(0, n), match.OffenseGoingNorth);
        for (int i = 0; i < n; i++) into[i] = offense[order[i]];
        return n;
    }

    /// <summary>A block-and-release man blocks first but runs his route after: he counts as a route runner.</summary>
    private static PlayAssignment RouteAssignment(PlayerAI p) =>
        p.GetPlayRouteData() is { } route && route.IsBlockAndReleaseRoute() ? PlayAssignment.PassRoute : p.playAssignment;

    /// <summary>Whether a receiver slot gets a button: never the handoff target of a run (nor of play action, unless only route runners are wanted).</summary>
    public static bool Takes(int slot, PlayAssignment assignment, int handoffTarget, bool run, bool playAction, bool onlyRoutes)
    {
        if (slot == handoffTarget && (run || (playAction && !onlyRoutes))) return false;
        return !onlyRoutes || assignment == PlayAssignment.PassRoute;
    }

    /// <summary>
    /// A selection sort of the slots by start x: ascending going north, where of equal values the later is taken
    /// first, and descending going south.
    /// </summary>
    public static void SortAcross(Span<int> slots, Span<float> x, bool north)
    {
        for (int i = 0; i < slots.Length; i++)
        {
            int best = i;
            for (int j = i + 1; j < slots.Length; j++)
                if (north ? x[j] <= x[best] : x[j] > x[best]) best = j;
            (slots[i], slots[best]) = (slots[best], slots[i]);
            (x[i], x[best]) = (x[best], x[i]);
        }
    }

    /// <summary>
    /// Every assigned button shown, but while the play is live not one whose receiver is still in his block before
    /// releasing; touch buttons too when asked for and no pad is in use.
    /// </summary>
    public void Show(bool showPlayerNameUnderButton, bool showOnScreenTouchButtons)
    {
        for (int i = 0; i < Count; i++)
        {
            var b = buttons[i];
            if (b.assignedReceiver is not { } r) continue;
            if (showPlayerNameUnderButton) b.ShowPlayerName();
            else b.HidePlayerName();
            // He gets his button when he leaves his block (ShowReceiverButtonForPlayerAfterBlock).
            if (match.IsPlayActive && StillBlocking(r))
            {
                b.Hide();
                continue;
            }
            b.Show();
            if (showOnScreenTouchButtons && !ControllerManagerGame.usingController) MobileControllerManager.instance?.ShowOnScreenReceiverButtons(i);
        }
    }

    private static bool StillBlocking(PlayerAI r) => r.GetPlayRouteData() is { } route && route.IsBlockAndReleaseRoute() && r.IsPlayerInOriginalPlayStartPosition();

    /// <summary>Each frame: visible buttons ride over their receivers, showing the glyph of the device in use.</summary>
    public void Follow()
    {
        for (int i = 0; i < Count; i++)
        {
            var b = buttons[i];
            if (b.assignedReceiver is not { } r || !r || !b.IsVisible()) continue;
            b.ShowActiveDevicesIcon();
            b.PositionOnReceiver();
        }
    }
}
