/*
 * Floats a world-space label over whichever player the broadcast camera features. LateUpdate keeps
 * the display subscribed to the current CameraMovement instance, whose event hands Featured a
 * transform. A transform with a PlayerAI fills the texts and switches the canvas on, and anything
 * else hides it. While the canvas is on, the label is moved to the target once per LateUpdate.
 */
using System.Numerics;
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Match;
using Korvel.UI;
using Korvel.UI.Theme;

namespace Korvel.Presentation;

/// <summary>
/// The label over the player the after-play camera features: his first initial, last name and what he celebrates
/// ("TOUCHDOWN", "SACK"). It follows the broadcast camera's featured-player event, so the camera need not know it.
/// </summary>
public sealed class PlayerFocusDisplay : Behaviour
{
    /// <summary>
    /// Added in world axes, so the label does not swing round when the player turns.
    /// </summary>
    public static readonly Vector3 DefaultOffset = new(0f, 1.7f, 0.1f);

    public Canvas mainWindow_Canvas = null!;
    public Transform trans = null!;
    public Text firstInitial_Txt = null!, lastName_Txt = null!, position_Txt = null!;
    public Transform? targetPlayer;
    public Vector3 offset = DefaultOffset;

    private CameraMovement? followedCamera;
    private Action<Transform?>? onFeatured;

    public static PlayerFocusDisplay Build()
    {
        var go = new GameObject("Player Focus Display");
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.FaceCamera = true;
        var rt = canvas.RectTransform;
        rt.SizeDelta = new Vector2(260f, 110f);
        // At this scale the 260 by 110 rectangle measures 2.6 by 1.1 world units.
        go.Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        var display = go.AddComponent<PlayerFocusDisplay>();
        display.mainWindow_Canvas = canvas;
        display.trans = go.Transform;
        display.firstInitial_Txt = KorvelWidgets.Title(rt, "First Initial", "", 26f, Color.White, TextAnchor.UpperLeft).WithShadow(2f);
        display.firstInitial_Txt.RectTransform.Fill(8f, 74f, 8f, 4f);
        display.lastName_Txt = KorvelWidgets.Title(rt, "Last Name", "", 40f, Color.White, TextAnchor.MiddleLeft).WithShadow(2f);
        display.lastName_Txt.RectTransform.Fill(8f, 30f, 8f, 30f);
        display.position_Txt = KorvelWidgets.Title(rt, "Celebration", "", 26f, KorvelFootballColors.yellow, TextAnchor.LowerLeft).WithShadow(2f);
        display.position_Txt.RectTransform.Fill(8f, 4f, 8f, 78f);
        display.Hide();
        return display;
    }

    public bool IsVisible() => mainWindow_Canvas.Enabled;

    public void SetPlayerDisplay(PlayerAI player)
    {
        // "Tom" gives "T."; an empty first name leaves the line blank instead of failing on the
        // index.
        firstInitial_Txt.Value = player.firstName.Length > 0 ? player.firstName[0] + "." : "";
        lastName_Txt.Value = player.lastName;
        // Without a match, a celebration for this player or an event in it, the line is empty.
        position_Txt.Value = MatchManager.instance?.CelebrationOf(player.onUserTeam, player.indexInFormation)?.GetCelebrationEvent() ?? "";
        targetPlayer = player.Transform;
        mainWindow_Canvas.Enabled = true;
        // Places the label at once, so it does not show at the last player's spot until the next
        // LateUpdate.
        Follow();
    }

    public void Hide()
    {
        targetPlayer = null;
        mainWindow_Canvas.Enabled = false;
    }

    /// <summary>
    /// Keeps the target, unlike Hide, so ShowWindowImmediate can bring the same player's label
    /// back.
    /// </summary>
    public void HideWindowImmediate() => mainWindow_Canvas.Enabled = false;

    public void ShowWindowImmediate() => mainWindow_Canvas.Enabled = true;

    protected override void OnDestroy() => Unfollow();

    protected override void LateUpdate()
    {
        // A replaced camera moves the subscription to the new one; a missing camera ends it.
        if (!ReferenceEquals(followedCamera, CameraMovement.instance)) FollowCamera(CameraMovement.instance);
        Follow();
    }

    private void Follow()
    {
        // A hidden label or a target no longer alive leaves the position as it was.
        if (mainWindow_Canvas.Enabled && targetPlayer is { IsAlive: true } target) trans.Position = target.Position + offset;
    }

    private void FollowCamera(CameraMovement? camera)
    {
        Unfollow();
        followedCamera = camera;
        // The delegate is created once and kept, so Unfollow removes the very one that was added.
        if (camera is not null) camera.FeaturedPlayerChanged += onFeatured ??= Featured;
    }

    private void Unfollow()
    {
        if (followedCamera is not null && onFeatured is not null) followedCamera.FeaturedPlayerChanged -= onFeatured;
        followedCamera = null;
    }

    private void Featured(Transform? body)
    {
        if (body?.GameObject.GetComponent<PlayerAI>() is { } player && player) SetPlayerDisplay(player);
        else Hide();
    }
}
