/*
 * Runs the window in which two pads choose sides. ShowWindow starts Open, which resets both pads
 * to the middle and shows the window two frames later. From then on Update turns stick pushes into
 * steps, and an Action1 press into ValidateControllerSetup, which either shows a message or closes
 * the window. Controller1 and Controller2 hold the choice, and the icons are redrawn from them
 * after each move. Both pads share allowControllerInput, so a move by one holds up the other as
 * well.
 */
using System.Collections;
using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Routines;
using Korvel.Engine.Textures;
using Korvel.Engine.UI;
using Korvel.PlayLibrary;
using Korvel.PlayModel;

namespace Korvel.Input;

/// <summary>
/// In a match, puts each of the two users' pads on a team: pad one's icon for player one, pad two's for player two,
/// each on the left team, in the middle or on the right team. Confirming needs both on a team; pad one on the right
/// exchanges the players' slots.
/// </summary>
public sealed class ControllerAssignmentManager : Behaviour
{
    public const string UnassignedMessage = "EACH TEAM MUST HAVE A PLAYER ASSIGNED";
    /// <summary>
    /// Compared strictly, so a reading of exactly 0.5 moves nothing.
    /// </summary>
    public const float StickPushPoint = 0.5f;

    public enum Place { Left, Middle, Right }

    /// <summary>What the window needs of the match; the match's window hub provides it.</summary>
    public interface IMatch
    {
        void ShowPauseWindow();
        void UnpauseGame();
        void DeselectCurrentUIElement();
        /// <summary>The left (player one's) and right teams' colours and small logos.</summary>
        (Korvel.Engine.Core.Color colour, Korvel.Engine.Textures.Texture2D? logo) LeftTeam { get; }
        (Korvel.Engine.Core.Color colour, Korvel.Engine.Textures.Texture2D? logo) RightTeam { get; }
    }

    public static ControllerAssignmentManager? instance;

    internal static void ResetStatics() => instance = null;

    public IMatch? match;
    public GameObject? mainWindow;
    public GameObject? controller1_left, controller1_middle, controller1_right;
    public GameObject? controller2_left, controller2_middle, controller2_right;
    public Image? p1TeamBG_Img, p1TeamLogo_Img, p2TeamBG_Img, p2TeamLogo_Img;
    public Text? status_Txt;
    public bool allowControllerInput = true;
    public WaitForSecondsRealtime? disableMove_WFS;

    public Place Controller1 { get; private set; } = Place.Middle;
    public Place Controller2 { get; private set; } = Place.Middle;

    protected override void Start()
    {
        if (!Singleton.ClaimIfFree(this, ref instance)) return;
        HideWindow();
        allowControllerInput = true;
        disableMove_WFS = new WaitForSecondsRealtime(0.2f);
    }

    protected override void OnDestroy()
    {
        Singleton.Release(this, ref instance);
    }

    /// <summary>
    /// A missing or destroyed window counts as hidden, and so does one under an inactive parent.
    /// </summary>
    public bool IsVisible() => mainWindow is { } root && root && root.ActiveInHierarchy;

    public void ShowWindow()
    {
        if (IsVisible()) return;
        match?.ShowPauseWindow();
        StartRoutine(Open());
    }

    private IEnumerator Open()
    {
        // Lets two frames pass after ShowPauseWindow before the selection is dropped and this
        // window appears.
        yield return null;
        yield return null;
        match?.DeselectCurrentUIElement();
        mainWindow?.SetActive(true);
        HideAllController1Images();
        HideAllController2Images();
        if (match is not null)
        {
            Paint(p1TeamBG_Img, p1TeamLogo_Img, match.LeftTeam);
            Paint(p2TeamBG_Img, p2TeamLogo_Img, match.RightTeam);
        }
        Controller1 = Controller2 = Place.Middle;
        ShowIcons();
        if (status_Txt is not null) status_Txt.Value = "";
        match?.UnpauseGame();
    }

    private static void Paint(Image? background, Image? logo, (Korvel.Engine.Core.Color colour, Korvel.Engine.Textures.Texture2D? logo) team)
    {
        if (background is not null) background.Color = team.colour;
        // A team without a logo leaves the image's earlier sprite in place; its colour is still
        // applied.
        if (logo is not null && team.logo is not null) logo.Sprite = Sprite.Create(team.logo);
    }

    public void HideWindow() => mainWindow?.SetActive(false);

    protected override void Update()
    {
        if (!IsVisible() || !allowControllerInput) return;
        float x1 = UserManager.LeftStickX(Player.One);
        // Pad one moves first and pad two is checked against its new place: if both push left from
        // the middle in one frame, pad one gets Left and pad two stays in Middle. The pause starts
        // even when the step was blocked.
        if (x1 < -StickPushPoint) { MoveController1_Left(); StartRoutine(DisableMove()); }
        else if (x1 > StickPushPoint) { MoveController1_Right(); StartRoutine(DisableMove()); }
        float x2 = UserManager.LeftStickX(Player.Two);
        if (x2 < -StickPushPoint) { MoveController2_Left(); StartRoutine(DisableMove()); }
        else if (x2 > StickPushPoint) { MoveController2_Right(); StartRoutine(DisableMove()); }
        if (UserManager.Action1WasPressed(Player.One) || UserManager.Action1WasPressed(Player.Two)) ValidateControllerSetup();
    }

    /// <summary>
    /// Limits a held stick to one step per 0.2 seconds: from Right, holding left gives Middle, then
    /// Left after the pause. Update returns early meanwhile, so Action1 is ignored too.
    /// </summary>
    private IEnumerator DisableMove()
    {
        allowControllerInput = false;
        yield return disableMove_WFS ??= new WaitForSecondsRealtime(0.2f);
        allowControllerInput = true;
    }

    /// <summary>
    /// Each move passes the other pad's current place to the step, which is what keeps both pads
    /// from ending up on the same team.
    /// </summary>
    public void MoveController1_Left() { Controller1 = StepLeft(Controller1, Controller2); ShowIcons(); }
    public void MoveController1_Right() { Controller1 = StepRight(Controller1, Controller2); ShowIcons(); }
    public void MoveController2_Left() { Controller2 = StepLeft(Controller2, Controller1); ShowIcons(); }
    public void MoveController2_Right() { Controller2 = StepRight(Controller2, Controller1); ShowIcons(); }

    /// <summary>One step left: the middle to the left unless the other icon is there, the right to the middle.</summary>
    public static Place StepLeft(Place from, Place other) => from switch
    {
        Place.Middle when other != Place.Left => Place.Left,
        Place.Right => Place.Middle,
        _ => from,
    };

    /// <summary>
    /// With the other pad on Right, Middle stays Middle. Left goes to Middle wherever the other pad
    /// is, because the middle may hold both.
    /// </summary>
    public static Place StepRight(Place from, Place other) => from switch
    {
        Place.Left => Place.Middle,
        Place.Middle when other != Place.Right => Place.Right,
        _ => from,
    };

    private void ShowIcons()
    {
        HideAllController1Images();
        HideAllController2Images();
        Icon(1, Controller1)?.SetActive(true);
        Icon(2, Controller2)?.SetActive(true);
    }

    /// <summary>
    /// Any pad number but 1 means pad two. The result is null for an unassigned image, which
    /// ShowIcons then skips.
    /// </summary>
    private GameObject? Icon(int pad, Place place) => (pad, place) switch
    {
        (1, Place.Left) => controller1_left, (1, Place.Middle) => controller1_middle, (1, _) => controller1_right,
        (_, Place.Left) => controller2_left, (_, Place.Middle) => controller2_middle, _ => controller2_right,
    };

    public void ValidateControllerSetup()
    {
        if (Controller1 == Place.Middle || Controller2 == Place.Middle)
        {
            // The text stays until Open clears it; moving an icon does not.
            if (status_Txt is not null) status_Txt.Value = UnassignedMessage;
            return;
        }
        // Neither pad is in the middle here and the steps never put both on one side, so they
        // stand opposite. Not Left therefore means pad one on Right and pad two on Left, the one
        // arrangement that needs the exchange.
        if (Controller1 != Place.Left) UserManager.instance?.SwapUsersRealIndex();
        HideWindow();
        match?.ShowPauseWindow();
    }

    public void HideAllController1Images()
    {
        controller1_left?.SetActive(false);
        controller1_middle?.SetActive(false);
        controller1_right?.SetActive(false);
    }

    public void HideAllController2Images()
    {
        controller2_left?.SetActive(false);
        controller2_middle?.SetActive(false);
        controller2_right?.SetActive(false);
    }
}
