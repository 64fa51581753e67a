using System.Numerics;
using ControllerSupport;
using Korvel.AI;
using Korvel.Engine.Audio;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Rendering;
using Korvel.Engine.Textures;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.Match;
using Korvel.PlayLibrary;
using Korvel.Saving;
using Korvel.Startup;
using Korvel.UI;
using Korvel.UI.Theme;

namespace Korvel.Presentation;

/// <summary>
/// The button prompt over a user's player at a contested moment of a live play. Holding its button for the given
/// number of physics steps completes it: "BOOST" pops over the player and the success flag is set for the play
/// code to read at contact. One per user; a prompt has no time limit of its own.
/// </summary>
public sealed class UserActionIndicator
{
    public enum UserActionButton { Action1 = 0, Action2 = 1, Action3 = 2, Action4 = 3, LeftMouseButton = 4, RightMouseButton = 5, LeftTrigger = 6 }

    /// <summary>A pass in the air raises the catch and defend-pass prompts once it needs fewer steps than this to its spot.</summary>
    public const int ActionThreshold_Catch = 100;

    /// <summary>How much farther from the pass's spot than the receiver the user's defender may be and still play the ball.</summary>
    public const float DefendPassReach = 5f * FieldManager.ONE_YARD;

    /// <summary>Steps of holding that complete every prompt the play raises.</summary>
    public const int FramesToComplete = 10;

    /// <summary>Physics steps between two prompts of one user, once the play's opening steps are past.</summary>
    public const int GlobalCooldown = 180;
    public const float displayHeight = 16f;
    public const string BoostText = "BOOST";
    public const int BoostFontSize = 18;

    private const float CanvasScale = 0.008f, NamePadding = 26f, FrameScale = 3.2f;

    private static readonly string[] IconGlyphs =
        { "action1OnField", "action2OnField", "action3OnField", "action4OnField", "triggerLeftOnField", "triggerRightOnField", "triggerLeftOnField" };

    public readonly Canvas main_Canvas;
    public readonly RectTransform main_Trans, container_Trans, actionBackground_Trans;
    public readonly GameObject[] allIcons_GO;
    public readonly Text actionName_Txt;
    public readonly Image fillBar_Img;
    public readonly AudioSource? audioSource;

    public UserActionButton currentActionButton = UserActionButton.LeftTrigger;
    public UserActionType? currentActionType;
    public PlayerAI? connectedPlayer;
    public Vector3 displayOffset;
    public Player player;
    public int framesToCompleteAction, currentFrameProgress, gameFrameOfLastDisplay;
    public bool wasUserActionSuccessful;
    public bool hasPlayedEvent_Catch, hasPlayedEvent_BreakTackle, hasPlayedEvent_DefendPass, hasPlayedEvent_BlockShed;
    public float initialScale;
    public bool hasKeyBeenReleased;

    /// <summary>Raised on completion with the player; the match UI pops "BOOST" over him.</summary>
    public Action<PlayerAI>? Completed;

    private UserActionIndicator(Canvas canvas, RectTransform container, RectTransform background, GameObject[] icons, Text name,
        Image fill, AudioSource? audio)
    {
        main_Canvas = canvas;
        main_Trans = canvas.RectTransform;
        container_Trans = container;
        actionBackground_Trans = background;
        allIcons_GO = icons;
        actionName_Txt = name;
        fillBar_Img = fill;
        audioSource = audio;
    }

    public static UserActionIndicator Build(string name)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.FaceCamera = true;
        float h = displayHeight * FrameScale;
        canvas.RectTransform.SizeDelta = new Vector2(260f, h + 16f);
        go.Transform.LocalScale = new Vector3(CanvasScale, CanvasScale, CanvasScale);
        var rt = canvas.RectTransform;

        var container = rt.Child("Container").Place(TextAnchor.MiddleCenter, new Vector2(200f, h), Vector2.Zero);
        container.AddImage(KorvelTheme.PanelFill, 8f).RaycastTarget = false;
        var rim = container.Panel("Rim", KorvelFootballColors.yellow, 9f);
        rim.RectTransform.Fill(-3f, -3f, -3f, -3f);
        rim.RaycastTarget = false;
        container.Panel("Face", KorvelTheme.PanelFill, 7f).RaycastTarget = false;

        var icons = new GameObject[IconGlyphs.Length];
        var iconHolder = container.Child("Icons").Place(TextAnchor.MiddleLeft, new Vector2(h + 12f, h + 12f), new Vector2(-(h + 18f), 0f));
        for (int i = 0; i < icons.Length; i++)
        {
            var icon = iconHolder.Child(((UserActionButton)i).ToString()).AddImage(Color.White);
            icon.Sprite = Sprite.Create(ControllerButtonSwapper.Glyph(IconGlyphs[i]));
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
            icons[i] = icon.GameObject;
            icons[i].SetActive(false);
        }

        var background = container.Child("Action Background").Fill(10f, 8f, 10f, 14f);
        var text = KorvelWidgets.Title(background, "Action Name", "", 30f, Color.White, TextAnchor.MiddleCenter);
        var bar = container.Child("Fill Back").Anchors(Vector2.Zero, new Vector2(1f, 0f), 8f, 5f, 8f, -11f);
        bar.AddImage(Color.White.WithAlpha(0.15f), 3f).RaycastTarget = false;
        var fill = bar.Child("Fill").AddImage(KorvelFootballColors.yellow, 3f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;

        var audio = go.AddComponent<AudioSource>();
        if (PersistentData.instance is { } data) audio.Clip = data.LoadAudio("uiaudio/BUTTON_TOGGLE");
        return new UserActionIndicator(canvas, container, background, icons, text, fill, audio);
    }

    public void Init(Player p)
    {
        player = p;
        gameFrameOfLastDisplay = 0;
        wasUserActionSuccessful = false;
        hasPlayedEvent_Catch = hasPlayedEvent_BreakTackle = hasPlayedEvent_DefendPass = hasPlayedEvent_BlockShed = false;
        currentActionType = null;
        connectedPlayer = null;
        Hide();
        displayOffset = new Vector3(0f, 3f * FieldManager.ONE_YARD, 0f);
        initialScale = main_Trans.Transform.LocalScale.X;
    }

    /// <summary>
    /// Which pass prompts one step of a pass in the air raises: the receiver's catch once the ball is due, and the user's
    /// defender's play on it when he is no farther from the spot than the receiver plus five yards.
    /// </summary>
    public static (bool catchPrompt, bool defendPrompt) PassPrompts(float ballSteps, float receiverDistance, float defenderDistance)
    {
        if (!(ballSteps < ActionThreshold_Catch)) return (false, false);
        return (true, defenderDistance <= receiverDistance + DefendPassReach);
    }

    /// <summary>"BREAK TACKLE" from Break_Tackle: blanks for underscores, upper case.</summary>
    public static string ActionName(UserActionType type) => type.ToString().Replace('_', ' ').ToUpperInvariant();

    public static UserActionButton GetUserActionButton(UserActionType actionType) => UserActionButton.LeftTrigger;

    /// <summary>Whether a prompt may start at play step <paramref name="playTimer"/>: once per play for most types, and the cooldown after the opening steps.</summary>
    public bool MayBegin(UserActionType type, int playTimer)
    {
        if (type == UserActionType.Catch && hasPlayedEvent_Catch) return false;
        if (type == UserActionType.Break_Tackle && hasPlayedEvent_BreakTackle) return false;
        if (type == UserActionType.Block_Shed && hasPlayedEvent_BlockShed) return false;
        if (type == UserActionType.Defend_Pass && hasPlayedEvent_DefendPass) return false;
        return !(playTimer > GlobalCooldown && playTimer < gameFrameOfLastDisplay + GlobalCooldown);
    }

    public bool BeginUserAction(UserActionType actionType, PlayerAI target, int framesToComplete, int playTimer)
    {
        if (!MayBegin(actionType, playTimer)) return false;
        hasKeyBeenReleased = false;
        wasUserActionSuccessful = false;
        currentActionType = actionType;
        gameFrameOfLastDisplay = playTimer;
        switch (actionType)
        {
            case UserActionType.Catch: hasPlayedEvent_Catch = true; break;
            case UserActionType.Break_Tackle: hasPlayedEvent_BreakTackle = true; break;
            case UserActionType.Block_Shed: hasPlayedEvent_BlockShed = true; break;
            case UserActionType.Defend_Pass: hasPlayedEvent_DefendPass = true; break;
        }
        framesToCompleteAction = Math.Max(1, framesToComplete);
        currentFrameProgress = 0;
        currentActionButton = GetUserActionButton(actionType);
        for (int i = 0; i < allIcons_GO.Length; i++) allIcons_GO[i].SetActive(i == (int)currentActionButton);
        connectedPlayer = target;
        actionName_Txt.Value = ActionName(actionType);
        fillBar_Img.FillAmount = 0f;
        CenterDisplay();
        Place();
        Show();
        return true;
    }

    /// <summary>The frame as wide as the action's name.</summary>
    public void CenterDisplay()
    {
        float width = actionName_Txt.PreferredWidth + NamePadding;
        container_Trans.SizeDelta = new Vector2(width + 20f, container_Trans.SizeDelta.Y);
    }

    public void ClearUserAction()
    {
        currentActionType = null;
        connectedPlayer = null;
        Hide();
    }

    public void ClearSpecificUserAction(UserActionType type)
    {
        if (currentActionType == type) ClearUserAction();
    }

    public void ResetSuccessStatus() => wasUserActionSuccessful = false;

    public void ResetForEndOfPlay()
    {
        hasPlayedEvent_Catch = hasPlayedEvent_BreakTackle = hasPlayedEvent_DefendPass = hasPlayedEvent_BlockShed = false;
        wasUserActionSuccessful = false;
        gameFrameOfLastDisplay = 0;
    }

    public void Show()
    {
        main_Canvas.Enabled = true;
        if (!ControllerManagerGame.usingController) MobileControllerManager.instance?.ShowOnScreenUserActionButton(true);
    }

    public void Hide()
    {
        main_Canvas.Enabled = false;
        MobileControllerManager.instance?.ShowOnScreenUserActionButton(false);
    }

    public bool IsVisible() => main_Canvas.Enabled;
    public bool IsActive() => currentActionType is not null;
    public UserActionType? GetCurrentUserActionType() => currentActionType;
    public bool WasUserActionSuccessful() => wasUserActionSuccessful;
    public int GetGameFrameOfLastDisplay() => gameFrameOfLastDisplay;

    /// <summary>One physics step of a running prompt, reading the user's button.</summary>
    public void FixedStep()
    {
        if (currentActionType is null) return;
        Place();
        Step(IsButtonDown());
    }

    /// <summary>
    /// Counts a held step: a button already down when the prompt began counts only after it has been let go once,
    /// and steps held before a break are kept.
    /// </summary>
    public void Step(bool buttonDown)
    {
        if (currentActionType is null) return;
        if (!hasKeyBeenReleased && !buttonDown) hasKeyBeenReleased = true;
        else if (buttonDown && hasKeyBeenReleased) currentFrameProgress++;
        float fill = currentFrameProgress / (float)framesToCompleteAction;
        fillBar_Img.FillAmount = MathF.Min(1f, fill);
        if (fill >= 1f) CompleteUserAction();
    }

    private void CompleteUserAction()
    {
        wasUserActionSuccessful = true;
        var target = connectedPlayer;
        if (audioSource is not null)
        {
            audioSource.Volume = SavedGameManager.self?.gameSettings?.GameSFXVolume ?? 1f;
            if (audioSource.Clip is not null) audioSource.Play();
        }
        if (target is not null) Completed?.Invoke(target);
        ClearUserAction();
    }

    private bool IsButtonDown() => currentActionButton switch
    {
        UserActionButton.Action1 => UserManager.Action1IsPressed(player),
        UserActionButton.Action2 => UserManager.Action2IsPressed(player),
        UserActionButton.Action3 => UserManager.Action3IsPressed(player),
        UserActionButton.Action4 => UserManager.Action4IsPressed(player),
        UserActionButton.LeftMouseButton => Mouse.GetButton(MouseButton.Left),
        UserActionButton.RightMouseButton => Mouse.GetButton(MouseButton.Right),
        _ => UserManager.LeftTriggerIsPressed(player),
    };

    /// <summary>Over the player, half size with the camera on him and full size from fifteen yards.</summary>
    private void Place()
    {
        if (connectedPlayer is not { } p || !p) return;
        var at = p.Transform.Position;
        main_Trans.Transform.Position = at + displayOffset;
        if (Camera.Main is not { } camera) return;
        var c = camera.Transform.Position;
        float s = initialScale * ReceiverButtonManager.ScaleFor(MathF.Abs(c.Z - at.Z) + MathF.Abs(c.X - at.X));
        main_Trans.Transform.LocalScale = new Vector3(s, s, s);
    }
}
