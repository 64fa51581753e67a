/*
 * Builds the coin toss window in code and wires it to the manager that runs it. Build makes the
 * root, creates both panels through TeamPanel, then adds the coin and the overtime rules, storing
 * the parts the manager needs in its fields. TeamPanel fills the home or the away set of fields
 * and binds the buttons to that side's handlers, with ChoiceGroup supplying each pair of buttons.
 * Build must finish before the manager's logic touches those fields.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.UI.Highlight;
using Korvel.UI.Theme;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.Presentation;

public sealed partial class CoinTossManager
{
    /// <summary>Two team panels side by side, away on the left, the coin between them and the overtime rules below.</summary>
    public static CoinTossManager Build(RectTransform parent)
    {
        var root = parent.Child("Coin Toss");
        var toss = root.Add<CoinTossManager>();
        toss.mainWindow_Canvas = root.Add<Canvas>();
        toss.mainWindow_CG = root.Add<CanvasGroup>();
        // Comes after the canvas and its group are assigned, so the window has both by the time it
        // is marked closed.
        toss.SetClosedOnBuild();
        // Covers the root and takes the pointer, so clicks beside the panels don't reach the
        // screen beneath.
        root.Panel("Dim", new Color(0f, 0f, 0f, 0.5f)).RaycastTarget = true;

        var title = KorvelWidgets.Title(root, "Title", "COIN TOSS", 76f, Color.White, TextAnchor.MiddleCenter).WithShadow();
        title.RectTransform.Place(TextAnchor.UpperCenter, new Vector2(900f, 110f), new Vector2(0f, -90f));

        // The panels are 600 wide and centred 400 to either side, so their inner edges lie at -100
        // and 100; the 170 wide coin between them leaves 15 on each side.
        var away = toss.TeamPanel(root, home: false);
        var home = toss.TeamPanel(root, home: true);
        _ = away;
        _ = home;

        var coin = root.Child("Coin").Place(TextAnchor.MiddleCenter, new Vector2(170f, 170f), new Vector2(0f, 40f));
        // Corner radii make the circles: half of 170 is 85 for the rim, and the face, inset by 8
        // all round, is 154 wide with a radius of 77.
        coin.Panel("Rim", Color.FromBytes(120, 92, 30), 85f).RaycastTarget = false;
        toss.coinFace_Img = coin.Panel("Face", Color.White, 77f);
        toss.coinFace_Img.RectTransform.Fill(8f, 8f, 8f, 8f);
        toss.coinFace_Img.RaycastTarget = false;
        toss.coinFace_Txt = KorvelWidgets.Title(coin, "Mark", "H", 110f, darkBlue, TextAnchor.MiddleCenter);
        toss.coin_Trans = coin;

        var ot = root.Child("Overtime Rules").Place(TextAnchor.LowerCenter, new Vector2(1500f, 130f), new Vector2(0f, 110f));
        // Has a group of its own, so the rules can be shown or hidden apart from the rest of the
        // window.
        toss.overtimeRules_CG = ot.Add<CanvasGroup>();
        KorvelWidgets.FramedPanel(ot, "Panel");
        KorvelWidgets.Title(ot, "Heading", "OVERTIME RULES", 40f, yellow, TextAnchor.UpperCenter).RectTransform.Fill(0f, 0f, 0f, 12f);
        KorvelWidgets.Body(ot, "Rules", "A touchdown on the opening drive wins. A field goal gives the other team the ball; after that the next score wins.",
            28f, Color.White, TextAnchor.LowerCenter).RectTransform.Fill(30f, 18f, 30f, 0f);
        return toss;
    }

    private const float PanelShade = 0.35f;

    /// <summary>
    /// An instance method because it writes the manager's fields: the same layout serves both
    /// sides, and home decides which set receives the parts.
    /// </summary>
    private RectTransform TeamPanel(RectTransform root, bool home)
    {
        var panel = root.Child(home ? "Home Panel" : "Away Panel").Place(TextAnchor.MiddleCenter, new Vector2(600f, 620f), new Vector2(home ? 400f : -400f, 20f));
        var background = panel.AddImage(Color.White, 12f);
        background.RaycastTarget = false;
        KorvelWidgets.Band(panel, "Shade", PanelShade, 12f);
        var side = KorvelWidgets.Caption(panel, "Side", home ? "HOME" : "AWAY", 30f, TextAnchor.UpperCenter);
        side.RectTransform.Fill(0f, 0f, 0f, 16f);
        var logo = panel.Child("Logo").Place(TextAnchor.UpperCenter, new Vector2(200f, 200f), new Vector2(0f, -60f)).AddImage(Color.White);
        logo.PreserveAspect = true;
        logo.RaycastTarget = false;

        var status = panel.Child("Center Status").Place(TextAnchor.MiddleCenter, new Vector2(540f, 90f), new Vector2(0f, -60f));
        var statusGroup = status.Add<CanvasGroup>();
        // Starts empty, like the footer; the wrap keeps a longer message within the 540 wide box.
        var statusText = KorvelWidgets.Body(status, "Text", "", 32f, Color.White, TextAnchor.MiddleCenter);
        statusText.Wrap = true;

        // Both anchors lie on the panel's bottom edge, so the -70 inset is what gives the band its
        // height.
        var footerBand = panel.Child("Footer").Anchors(Vector2.Zero, new Vector2(1f, 0f), 0f, 0f, 0f, -70f);
        footerBand.AddImage(new Color(0f, 0f, 0f, 0.45f), 12f).RaycastTarget = false;
        var footer = KorvelWidgets.Title(footerBand, "Text", "", 40f, Color.White, TextAnchor.MiddleCenter);

        var kick = ChoiceGroup(panel, "Kick Choices", "KICK OFF", "RECEIVE", out var kickoff, out var kickoffAni, out var receive, out var receiveAni);
        if (home)
        {
            (homeTeamBackground_Img, homeTeamLogo_Img, homeCenterStatus_CG, homeCenterStatus_Txt, homeFooterStatus_Txt) = (background, logo, statusGroup, statusText, footer);
            homeSide_Txt = side;
            (homeKickChoices_CG, homeKickoff_Btn, homeKickoff_Ani, homeReceive_Btn, homeReceive_Ani) = (kick, kickoff, kickoffAni, receive, receiveAni);
            // Each side has its own handlers, so the click itself tells which team chose.
            kickoff.OnClick.AddListener(SelectKickoff_HomeTeam);
            receive.OnClick.AddListener(SelectKickReturn_HomeTeam);
        }
        else
        {
            (awayTeamBackground_Img, awayTeamLogo_Img, awayCenterStatus_CG, awayCenterStatus_Txt, awayFooterStatus_Txt) = (background, logo, statusGroup, statusText, footer);
            awaySide_Txt = side;
            (awayKickChoices_CG, awayKickoff_Btn, awayKickoff_Ani, awayReceive_Btn, awayReceive_Ani) = (kick, kickoff, kickoffAni, receive, receiveAni);
            kickoff.OnClick.AddListener(SelectKickoff_AwayTeam);
            receive.OnClick.AddListener(SelectKickReturn_AwayTeam);
            // Only the away panel gets heads and tails, so the away side is the one that calls the
            // toss. ChoiceGroup puts this pair exactly over the kick choices, so the two groups
            // must not be shown together.
            awayCoinTossChoices_CG = ChoiceGroup(panel, "Coin Choices", "HEADS", "TAILS", out var heads, out var headsAni, out var tails, out var tailsAni);
            (awayHeads_Btn, awayHeads_Ani, awayTails_Btn, awayTails_Ani) = (heads, headsAni, tails, tailsAni);
            heads.OnClick.AddListener(SelectHeads);
            tails.OnClick.AddListener(SelectTails);
        }
        return panel;
    }

    /// <summary>
    /// Starts 96 above the panel's bottom edge, which clears the 70 high footer by 26.
    /// </summary>
    private static CanvasGroup ChoiceGroup(RectTransform panel, string name, string upper, string lower,
        out Button first, out ButtonAnimator_Base firstAnimator, out Button second, out ButtonAnimator_Base secondAnimator)
    {
        var group = panel.Child(name).Place(TextAnchor.LowerCenter, new Vector2(460f, 200f), new Vector2(0f, 96f));
        var cg = group.Add<CanvasGroup>();
        first = KorvelWidgets.MenuButton(group, upper, upper, 46f, "action1");
        // The upper button takes 52 to 100 percent of the height and the lower 0 to 48: 96 each
        // out of 200, with a gap of 8.
        first.RectTransform.Anchors(new Vector2(0f, 0.52f), Vector2.One);
        second = KorvelWidgets.MenuButton(group, lower, lower, 46f, "action1");
        second.RectTransform.Anchors(Vector2.Zero, new Vector2(1f, 0.48f));
        // Relies on MenuButton adding an animator; one without it would leave a null in the
        // manager's fields.
        firstAnimator = first.GameObject.GetComponent<ButtonAnimator_Base>()!;
        secondAnimator = second.GameObject.GetComponent<ButtonAnimator_Base>()!;
        // The window moves between the two on the stick of the user whose step it is; the interface's own
        // navigation would follow any pad.
        first.Navigation = second.Navigation = Navigation.None;
        return cg;
    }
}
