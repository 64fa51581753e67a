/*
 * Builds the pre-snap window's UI tree and ties its buttons to a GUI_PrePlayWindow. Create
 * registers the builder, prepares the colours, makes a canvas and instantiates the template by
 * key, which leads to Build. Build stacks home rows and step panels in one strip of the bar, at
 * alpha 0, and hands their canvas groups to the window, which has to show the right one. Row and
 * Step make these panels with their standing buttons, and Control makes the buttons. Buttons added
 * later are moved into place by sibling index, so the order of the build calls matters.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.UI;
using Korvel.UI.Theme;
using Korvel.UI.Windows;

namespace Korvel.PlayCalling.InMatch;

/// <summary>
/// The pre-snap window's template: a slim bar low on the screen with the team's band, the called play and the
/// strategy in force, the home controls of each role as buttons with their pad glyphs, the strategy pickers above it,
/// and a small tab that stands for the folded-away window.
/// </summary>
public static class PrePlayWindowTemplate
{
    public const string Key = "window/PrePlayWindow";
    private const float BarWidth = 1360f;
    /// <summary>
    /// Build and Create both size the root as this plus 330, 426 in all: the bar at the foot, the
    /// rest for the strategy pickers.
    /// </summary>
    private const float BarHeight = 96f;
    private static readonly Vector2 reference = new(1920f, 1080f);

    /// <summary>
    /// The factory returns the root object, since the catalogue deals in GameObjects; Create gets
    /// the window component back by asking Instantiate for its type.
    /// </summary>
    public static void Register() => WindowTemplates.Register(Key, parent => Build(parent).GameObject);

    /// <summary>
    /// Makes the window on a canvas of its own. The default sorting order of 30 lies below the
    /// playbook's 40, so the playbook covers it when both are open. Unlike the playbook's, this
    /// canvas is left enabled.
    /// </summary>
    public static GUI_PrePlayWindow Create(string name, bool secondUser, int sortingOrder = 30)
    {
        Register();
        // Build reads the football colours as it goes, so they are set up before Instantiate.
        KorvelFootballColors.Init();
        var canvas = UiBuild.NewCanvas(name, reference, sortingOrder);
        if (EventSystem.Current is null) new GameObject("EventSystem").AddComponent<EventSystem>();
        var window = UiTemplates.Instantiate<GUI_PrePlayWindow>(Key, canvas.RectTransform)!;
        window.mainWindow_Canvas = canvas;
        // User two's bar sits at the top of the screen, user one's at the bottom.
        if (secondUser && window.GameObject.GetComponent<RectTransform>() is { } rt) rt.Place(TextAnchor.UpperCenter, new Vector2(BarWidth, BarHeight + 330f), new Vector2(0f, -24f));
        return window;
    }

    /// <summary>
    /// Returns the window with the fields for the parts built here filled in; mainWindow_Canvas is
    /// set by Create afterwards, when the root is already active.
    /// </summary>
    public static GUI_PrePlayWindow Build(RectTransform parent)
    {
        // Of the 426 units of height the bar takes the lower 96 and a picker card the upper 310,
        // which leaves 20 between them.
        var root = parent.Child("Pre-Play Window").Place(TextAnchor.LowerCenter, new Vector2(BarWidth, BarHeight + 330f), new Vector2(0f, 24f));
        // Inactive while it is put together, so the window component does not go live before its
        // fields are set.
        root.GameObject.SetActive(false);
        var window = root.Add<GUI_PrePlayWindow>();
        window.mainWindow_CG = root.Add<CanvasGroup>();

        var bar = root.Child("Bar").Anchors(Vector2.Zero, new Vector2(1f, 0f), 0f, 0f, 0f, -BarHeight);
        // bar_GO and collapsedTab_GO are the window's two faces. Both stand at the root's lower
        // edge, so one should give way to the other; the bar starts active and the tab inactive.
        window.bar_GO = bar.GameObject;
        KorvelWidgets.FramedPanel(bar, "Frame").RectTransform.Fill();
        // Spans 4 to 330 from the left, and the control strip starts at 344. Inside it the logo
        // ends at 76 and both texts start at 88.
        var band = bar.Child("Team Band").Anchors(Vector2.Zero, new Vector2(0f, 1f), 4f, 4f, -330f, 4f);
        window.teamBackground_Img = band.AddImage(KorvelFootballColors.brightBlue, 4f);
        window.teamBackground_Img.RaycastTarget = false;
        window.teamLogo_Img = band.Child("Logo").Place(TextAnchor.MiddleLeft, new Vector2(64f, 64f), new Vector2(12f, 0f)).AddImage(Color.White);
        window.teamLogo_Img.PreserveAspect = true;
        window.teamLogo_Img.RaycastTarget = false;
        // Off while it has no sprite; setting the logo later also means enabling the image.
        window.teamLogo_Img.Enabled = false;
        window.teamName_Txt = KorvelWidgets.Caption(band, "Team", string.Empty, 30f);
        window.teamName_Txt.RectTransform.Place(TextAnchor.UpperLeft, new Vector2(230f, 40f), new Vector2(88f, -6f));
        window.playName_Txt = KorvelWidgets.Title(band, "Play", string.Empty, 24f);
        // The band is 88 high. This line reaches up to 40 from the band's foot and the team name
        // comes down to 42, so neither has room to grow taller.
        window.playName_Txt.RectTransform.Place(TextAnchor.LowerLeft, new Vector2(236f, 26f), new Vector2(88f, 14f));

        // The strip is 1360 - 344 - 16 = 1000 wide and 68 high. The rows and steps fill this same
        // strip, one over another, so no more than one should be visible at a time.
        var controls = bar.Child("Controls").Fill(344f, 14f, 16f, 14f);
        window.offensiveControls_CG = Row(controls, "Offense", window, audible: true, strategy: true, collapse: true);
        window.defensiveControls_CG = Row(controls, "Defense", window, audible: true, strategy: true, collapse: true);
        window.offensiveControlsCoachMode_CG = Row(controls, "Offense Coach", window, audible: true, strategy: true, collapse: true);
        window.defensiveControlsCoachMode_CG = Row(controls, "Defense Coach", window, audible: true, strategy: true, collapse: true);
        // A spectator has no say in the play, so this row gets just the button that folds the
        // window away.
        window.spectatorControls_CG = Row(controls, "Spectator", window, audible: false, strategy: false, collapse: true);
        // Has to come before SWITCH is added. SWITCH takes index 2, which puts it right behind DEF
        // HOT ROUTE and SHIFT once these hold 0 and 1; the other way round it would end up between
        // STRATEGY and HIDE.
        AddHomeAdjustments(window);
        // The defender in hand changes on the playing defense's panel: the first action (A, or Enter on the keyboard) or the pointer.
        Control(window.defensiveControls_CG.GameObject.GetComponent<RectTransform>()!, "SWITCH", "action1", 150f, window.CycleDefensivePlayers).Transform.SetSiblingIndex(2);
        BuildAdjustmentPanels(controls, window);

        // Both pickers take the same place above the bar and start inactive; the window holds one
        // for each side of the ball.
        window.teamStrategyOffense = Picker(root, "Offensive Strategy", window);
        window.teamStrategyDefense = Picker(root, "Defensive Strategy", window);

        var tab = root.Child("Collapsed Tab").Place(TextAnchor.LowerLeft, new Vector2(300f, 54f));
        KorvelWidgets.FramedPanel(tab, "Frame").RectTransform.Fill();
        // Carries the same glyph as HIDE, so one pad button stands for folding the window away and
        // for bringing it back.
        var open = KorvelWidgets.MenuButton(tab, "Open", "PRE-SNAP", 24f, "triggerRight");
        open.GameObject.GetComponent<RectTransform>()!.Fill(4f, 4f, 4f, 4f);
        open.Navigation = Navigation.None;
        open.OnClick.AddListener(window.UncollapseWindow);
        window.collapsedTab_GO = tab.GameObject;
        tab.GameObject.SetActive(false);

        root.GameObject.SetActive(true);
        return window;
    }

    // The home rows gain the side's adjustments ahead of audible and strategy.
    private static void AddHomeAdjustments(GUI_PrePlayWindow window)
    {
        // The coach mode rows get the same pair as the playing rows, and the flag chooses the
        // side. The rows must exist already, since their canvas groups are the way to them here.
        foreach (var (panel, offense) in new[] { (window.offensiveControls_CG, true), (window.offensiveControlsCoachMode_CG, true), (window.defensiveControls_CG, false), (window.defensiveControlsCoachMode_CG, false) })
        {
            var row = panel.GameObject.GetComponent<RectTransform>()!;
            if (offense)
            {
                // A new button joins at the row's end, so index 0 and then 1 bring the pair to the
                // front: HOT ROUTE, MOTION, AUDIBLE, STRATEGY, HIDE. Their widths of 850 and four
                // gaps of 8 take 882 of the strip's 1000 units.
                Control(row, "HOT ROUTE", "action4", 200f, window.ShowHotRouteReceiverSelectControls).Transform.SetSiblingIndex(0);
                Control(row, "MOTION", "action2Letter", 170f, window.ShowMotionReceiverSelectControls).Transform.SetSiblingIndex(1);
            }
            else
            {
                Control(row, "DEF HOT ROUTE", "action4", 230f, window.ShowDefensivePlayerPositionSelect).Transform.SetSiblingIndex(0);
                Control(row, "SHIFT", "action3", 140f, window.ShowShiftPlayersControls).Transform.SetSiblingIndex(1);
            }
        }
    }

    /// <summary>
    /// Makes the panels for the stages of hot routes, motion, defensive assignments and shifts.
    /// Step has already added the instruction, if there is one, and the way back before the choices
    /// arrive, so choices are moved in by index and the way back ends up last.
    /// </summary>
    private static void BuildAdjustmentPanels(RectTransform controls, GUI_PrePlayWindow window)
    {
        // Makes no button for a receiver: the 5 goes into the instruction text alone, so changing
        // it here changes the words and not the keys that work.
        window.hotRouteReceiverSelectControls_CG = NumberedStep(controls, "Hot Route Receivers", "HOT ROUTE: PRESS A RECEIVER'S BUTTON", 5, window.EndHotRouteSelection);
        var routes = Step(controls, "Hot Routes", null, window.EndHotRouteSelection);
        window.hotRouteControls_CG = routes;
        var routeRow = routes.GameObject.GetComponent<RectTransform>()!;
        // Entry i holds the label of route button i, so its text can be reached later.
        // HotRouteManager.hotRouteNames needs at least Choices entries, or the loop runs off its
        // end.
        window.hotRouteNames_Txt = new Text[HotRouteManager.Choices];
        for (int i = 0; i < HotRouteManager.Choices; i++)
        {
            // Copied for the handler: the loop variable itself would stand at Choices by the time
            // of a click.
            int choice = i;
            // At 96 wide plus a gap of 8, eight routes and the 140 of BACK come to 972, within the
            // strip's 1000; a ninth would go over.
            var button = Control(routeRow, "Route " + (i + 1), HotRouteManager.hotRouteNames[i], null, 96f, () => window.SelectHotRoute(choice), number: i + 1);
            button.Transform.SetSiblingIndex(i);
            // Both lookups are taken as non-null, so a button without a "Label" child that carries
            // a Text would stop the build with an exception.
            window.hotRouteNames_Txt[i] = button.Transform.Find("Label")!.GameObject.GetComponent<Text>()!;
        }

        window.motionReceiverSelectControls_CG = NumberedStep(controls, "Motion Players", "MOTION: PRESS A PLAYER'S BUTTON", 5, window.EndMotionSelection);
        // The way back reads SET here but runs the same EndMotionSelection as BACK on the step
        // before; the method is not told which of the two was pressed.
        var motion = Step(controls, "Motion Spots", "PICK HIS SPOT", window.EndMotionSelection, cancelLabel: "SET");
        window.motionControls_CG = motion;
        var motionRow = motion.GameObject.GetComponent<RectTransform>()!;
        // The instruction holds index 0 and SET index 1, so indexes 1 to 4 put the arrows between
        // them and push SET to 5.
        Control(motionRow, "Far Left", "|<", null, 90f, window.SelectFarMotionLeft).Transform.SetSiblingIndex(1);
        Control(motionRow, "Left", "<", null, 90f, window.SelectMotionLeft).Transform.SetSiblingIndex(2);
        Control(motionRow, "Right", ">", null, 90f, window.SelectMotionRight).Transform.SetSiblingIndex(3);
        Control(motionRow, "Far Right", ">|", null, 90f, window.SelectFarMotionRight).Transform.SetSiblingIndex(4);

        var groups = Step(controls, "Defender Groups", null, window.EndDefensiveHotRouteSelection);
        window.defensivePlayerPositionSelect_CG = groups;
        var groupRow = groups.GameObject.GetComponent<RectTransform>()!;
        // The argument is the group: 0 for the line, 1 for linebackers, 2 for backs, in the same
        // order as the shift groups below. MY MAN has a handler of its own because it stands for
        // one player, not a group.
        Control(groupRow, "LINE", "action1", 140f, () => window.SelectDefensiveHotRoutePositionGroup(0), number: 1).Transform.SetSiblingIndex(0);
        Control(groupRow, "LINEBACKERS", "action3", 220f, () => window.SelectDefensiveHotRoutePositionGroup(1), number: 2).Transform.SetSiblingIndex(1);
        Control(groupRow, "BACKS", "action4", 150f, () => window.SelectDefensiveHotRoutePositionGroup(2), number: 3).Transform.SetSiblingIndex(2);
        Control(groupRow, "MY MAN", "action2", 170f, window.SelectDefensiveActivePlayer, number: 4).Transform.SetSiblingIndex(3);

        // Holds just the instruction and BACK; no button in this row picks the defender.
        window.defensiveHotRoutePlayerSelect_CG = Step(controls, "Defenders", "PICK A DEFENDER", window.EndDefensiveHotRouteSelection);
        window.defensiveHotRouteReceiverSelect_CG = NumberedStep(controls, "Choice List", "PRESS A PLAYER'S BUTTON", 7, window.EndDefensiveHotRouteSelection);
        var assignments = Step(controls, "Assignments", null, window.EndDefensiveHotRouteSelection);
        window.defensiveHotRouteControls_CG = assignments;
        var assignmentRow = assignments.GameObject.GetComponent<RectTransform>()!;
        // The index does three jobs: the place in the row, the number shown (i + 1) and the choice
        // sent to the window. Reordering choiceNames therefore changes what a button sends.
        for (int i = 0; i < DefensiveHotRoutes.choiceNames.Length; i++)
        {
            int choice = i;
            // Choices up to and including FlatZone get the wider button, so a new entry's place in
            // the list also decides its width.
            Control(assignmentRow, DefensiveHotRoutes.choiceNames[i], DefensiveHotRoutes.choiceNames[i], null, i <= DefensiveHotRoutes.FlatZone ? 128f : 96f, () => window.SelectDefensiveHotRoute(choice), number: i + 1).Transform.SetSiblingIndex(i);
        }

        var shift = Step(controls, "Shift", null, window.EndShift);
        window.shiftControls_CG = shift;
        var shiftRow = shift.GameObject.GetComponent<RectTransform>()!;
        // The two arrays run in parallel, and g is also the group sent to SelectShiftGroup and the
        // index of its marker in shiftGroupPicked_Imgs.
        string[] groupNames = { "LINE", "LBS", "BACKS" }, groupGlyphs = { "action1", "action3", "action4" };
        window.shiftGroupPicked_Imgs = new Image[groupNames.Length];
        for (int g = 0; g < groupNames.Length; g++)
        {
            int group = g;
            var button = Control(shiftRow, groupNames[g], groupGlyphs[g], 130f, () => window.SelectShiftGroup(group));
            button.Transform.SetSiblingIndex(g);
            window.shiftGroupPicked_Imgs[g] = PickedMarker(button.GetComponent<RectTransform>()!);
        }
        // The order carries meaning: SelectShift receives 0 for up, 1 for down, 2 for left and 3
        // for right.
        string[] directions = { "^", "v", "<", ">" };
        for (int d = 0; d < 4; d++)
        {
            int direction = d;
            // The 3 is the number of group buttons ahead, so a fourth group means changing it too.
            // The row ends as three groups, four arrows and BACK at index 7, taking 826 of the
            // strip's 1000 units.
            Control(shiftRow, directions[d], directions[d], null, 60f, () => window.SelectShift(direction)).Transform.SetSiblingIndex(3 + d);
        }
    }

    /// <summary>The frame and bar that mark the group the direction buttons will move; off until one is picked.</summary>
    private static Image PickedMarker(RectTransform button)
    {
        // Negative insets let the frame reach 3 beyond the button on each side, as a rim. Index 0
        // then puts it before the button's other children, so that it lies under the label.
        var frame = button.Child("Picked").Fill(-3f, -3f, -3f, -3f).AddImage(KorvelFootballColors.yellow.WithAlpha(0.28f), 8f);
        frame.RaycastTarget = false;
        frame.Transform.SetSiblingIndex(0);
        // Six high and 3 above the frame's lower edge, which brings its foot level with the
        // button's own.
        var bar = frame.RectTransform.Child("Bar").Anchors(Vector2.Zero, new Vector2(1f, 0f), 3f, 3f, 3f, -9f).AddImage(KorvelFootballColors.yellow, 3f);
        bar.RaycastTarget = false;
        // Switched off twice, as image and as object, so showing the mark takes both. The bar is a
        // child and follows the object's state.
        frame.Enabled = false;
        frame.GameObject.SetActive(false);
        return frame;
    }

    /// <summary>A step's panel: a short instruction, then its buttons, then the way back.</summary>
    /// <summary>A step whose instruction names the number keys with the keyboard and only the buttons with a pad.</summary>
    private static CanvasGroup NumberedStep(RectTransform controls, string name, string instruction, int choices, Action back)
    {
        // With 5 choices the text gains " (1-5)" at its end. The bare instruction goes along as
        // the pad's version, since a pad has no number keys.
        string keys = instruction + " (1-" + choices.ToString(System.Globalization.CultureInfo.InvariantCulture) + ")";
        return Step(controls, name, keys, back, padInstruction: instruction);
    }

    /// <summary>
    /// A null instruction leaves out the caption, so choices start at index 0 instead of 1; the
    /// callers' sibling indexes depend on this. The returned group is what the window uses to show
    /// the step.
    /// </summary>
    private static CanvasGroup Step(RectTransform controls, string name, string? instruction, Action back, string cancelLabel = "BACK", string? padInstruction = null)
    {
        var row = controls.Child(name).Fill();
        var group = row.Add<CanvasGroup>();
        var layout = row.Add<HorizontalLayoutGroup>();
        layout.Spacing = 8f;
        layout.ChildForceExpandWidth = false;
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        if (instruction is not null)
        {
            var text = KorvelWidgets.Caption(row, "Instruction", instruction, 24f, TextAnchor.MiddleLeft);
            // The width is estimated from the letter count: the 13 characters of "PICK HIS SPOT"
            // give 170. A numbered step counts the longer keyboard text, so the pad's shorter one
            // has room as well.
            text.RectTransform.LayoutSize(preferredWidth: 10f * instruction.Length + 40f, preferredHeight: 60f);
            if (padInstruction is not null) ControllerSupport.DeviceCaption.On(text, instruction, padInstruction);
        }
        Control(row, cancelLabel, "bumpLeft", 140f, back);
        // Transparent from the start, so the strip shows no step until the window raises a group's
        // alpha.
        group.Alpha = 0f;
        return group;
    }

    /// <summary>
    /// Short form for a button whose label can serve as its object name; the long form takes the
    /// two apart, as for "Far Left" and its "|&lt;".
    /// </summary>
    private static GameObject Control(RectTransform row, string label, string? glyph, float width, Action onClick, int number = 0) =>
        Control(row, label, label, glyph, width, onClick, number);

    /// <summary>
    /// Makes a home row with the standing buttons the flags ask for, in the order AUDIBLE,
    /// STRATEGY, HIDE. AddHomeAdjustments relies on being able to put its own ahead of them.
    /// </summary>
    private static CanvasGroup Row(RectTransform controls, string name, GUI_PrePlayWindow window, bool audible, bool strategy, bool collapse)
    {
        var row = controls.Child(name).Fill();
        var group = row.Add<CanvasGroup>();
        var layout = row.Add<HorizontalLayoutGroup>();
        layout.Spacing = 8f;
        // Buttons keep their preferred widths instead of being stretched over the strip, so a
        // short row leaves its remainder empty.
        layout.ChildForceExpandWidth = false;
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        if (audible) Control(row, "AUDIBLE", "bumpLeft", 170f, window.ShowAudibleWindow);
        if (strategy) Control(row, "STRATEGY", "bumpRight", 180f, window.ShowTeamStrategyWindow);
        if (collapse) Control(row, "HIDE", "triggerRight", 130f, window.CollapseWindow);
        group.Alpha = 0f;
        return group;
    }

    /// <summary>
    /// Makes one button of a row or step, sizes it for the row's layout group and adds it at the
    /// end; callers that need another place move the returned object.
    /// </summary>
    private static GameObject Control(RectTransform row, string name, string label, string? glyph, float width, Action onClick, int number = 0)
    {
        // The keyboard's number for a choice shows ahead of its label.
        var button = KorvelWidgets.MenuButton(row, name, label, 26f, glyph);
        // Each control has its own key and button; out of the pad's navigation, the match's pad mode selects none of
        // them, so Enter and A snap (and switch) rather than click the bar's first control.
        button.Navigation = Navigation.None;
        var rt = button.GameObject.GetComponent<RectTransform>()!;
        rt.LayoutSize(preferredWidth: width, preferredHeight: 60f);
        // The icon below covers 8 to 52 from the left, so the label starts at 56. Without a glyph
        // the label keeps the place MenuButton gave it.
        if (glyph is not null && rt.Transform.Find("Label")?.GameObject.GetComponent<RectTransform>() is { } labelRect) labelRect.Fill(56f, 0f, 10f, 0f);
        if (button.GameObject.GetComponent<Korvel.UI.Highlight.ButtonAnimator_Style1>() is { controllerIcon: { } icon } animator)
        {
            // With this reference cleared the animator no longer has the icon to work on, and the
            // glyph stays white and in view.
            animator.controllerIcon = null;
            icon.Color = Color.White;
            icon.RectTransform.Place(TextAnchor.MiddleLeft, new Vector2(44f, 44f), new Vector2(8f, 0f));
        }
        button.OnClick.AddListener(onClick);
        // Drawn when there is a number and no glyph: the first route has a null glyph and shows
        // "1", while a control with a glyph shows that instead. The default of 0 means no number.
        if (number > 0 && glyph is null) KorvelWidgets.Body(rt, "Key", number.ToString(System.Globalization.CultureInfo.InvariantCulture), 16f, KorvelTheme.TextDim, TextAnchor.UpperLeft).RectTransform.Fill(8f, 4f, 4f, 4f);
        return button.GameObject;
    }

    /// <summary>
    /// Makes a strategy card 760 wide and 310 high, centred on the root's top edge. The arrows call
    /// the picker itself, while ACCEPT and CANCEL go to the window, so browsing stays in the card
    /// and the decision is taken outside it.
    /// </summary>
    private static GUI_TeamStrategy Picker(RectTransform root, string name, GUI_PrePlayWindow window)
    {
        var card = root.Child(name).Anchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), -380f, -310f, -380f, 0f);
        var picker = card.Add<GUI_TeamStrategy>();
        picker.mainWindow_GO = card.GameObject;
        card.Panel("Backing", new Color(0.04f, 0.06f, 0.09f, 0.9f), 8f).RaycastTarget = false;
        KorvelWidgets.FramedPanel(card, "Frame").RectTransform.Fill();
        KorvelWidgets.Accent(card, "Accent", 6f);
        KorvelWidgets.Heading(card.Child("Heading").Anchors(new Vector2(0f, 1f), Vector2.One, 28f, -70f, 28f, 14f), "Heading", "TEAM STRATEGY", 30f);
        // Shares the heading's rectangle but aligns right, so the two stand at opposite ends of
        // one line.
        picker.strategyIndex_Txt = KorvelWidgets.Body(card.Child("Index").Anchors(new Vector2(0f, 1f), Vector2.One, 28f, -70f, 28f, 14f), "Index", string.Empty, 22f, KorvelTheme.TextDim, TextAnchor.MiddleRight);
        var name_ = card.Child("Name").Anchors(new Vector2(0f, 1f), Vector2.One, 90f, -150f, 90f, 80f);
        picker.strategyTitle_Txt = KorvelWidgets.Caption(name_, "Title", string.Empty, 48f, TextAnchor.MiddleCenter).WithShadow(3f);
        picker.strategyTitle_Txt.RectTransform.Fill();
        // The arrows cover 20 to 84 from either side, and the name between them is inset by 90 to
        // stay clear.
        Arrow(card, "Previous", "<", TextAnchor.UpperLeft, new Vector2(20f, -84f), picker.ShowPreviousStrategy);
        Arrow(card, "Next", ">", TextAnchor.UpperRight, new Vector2(-20f, -84f), picker.ShowNextStrategy);
        // Runs from 156 to 210 below the card's top. The buttons begin at 222, so a longer
        // description has little room to grow downward.
        picker.strategyDescription_Txt = KorvelWidgets.Body(card.Child("Description").Anchors(new Vector2(0f, 1f), Vector2.One, 40f, -210f, 40f, 156f), "Description", string.Empty, 26f, Color.White.WithAlpha(0.85f), TextAnchor.MiddleCenter);
        var buttons = card.Child("Buttons").Anchors(Vector2.Zero, new Vector2(1f, 0f), 120f, 24f, 120f, -88f);
        var layout = buttons.Add<HorizontalLayoutGroup>();
        layout.Spacing = 28f;
        layout.ChildForceExpandWidth = true;
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        KorvelWidgets.MenuButton(buttons, "Accept", "ACCEPT", 28f, "action1").OnClick.AddListener(window.AcceptNewTeamStrategy);
        KorvelWidgets.MenuButton(buttons, "Cancel", "CANCEL", 28f, "bumpLeft").OnClick.AddListener(window.CancelTeamStrategy);
        // Put away once it is wired; mainWindow_GO is the object to activate when the card is
        // wanted.
        card.GameObject.SetActive(false);
        return picker;
    }

    /// <summary>
    /// The offset counts from the corner named by at, so a mark at the upper right needs a negative
    /// x to move inward: -20 there mirrors 20 at the upper left.
    /// </summary>
    private static void Arrow(RectTransform card, string name, string mark, TextAnchor at, Vector2 offset, Action onClick)
    {
        var button = KorvelWidgets.RoundButton(card, name, mark, at, offset, 64f);
        button.OnClick.AddListener(onClick);
    }
}
