/*
 * Builds the team select widgets in code and connects them to a TeamSelectManager. Build makes the
 * root and the shared controls, then calls BuildSection for each side, which lays out the team
 * card and passes its body to the chooser, options, ready, playbook and uniform builders. Each
 * builder stores its widgets in the section's fields, where the manager finds them, and points its
 * buttons at the manager's methods. The order of the calls is also the stacking order, so the
 * later windows cover the card.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.UI.Highlight;
using Korvel.UI.Theme;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.Menus;

/// <summary>
/// Team select's layout: two team sections side by side on the team's colour, each with its chooser, options,
/// playbook and uniform windows and its ready banner; the switch-sides control between them.
/// </summary>
public static class TeamSelectTemplate
{
    /// <summary>
    /// SlideIn scales its starting offset by this width, and the option buttons are sized from it:
    /// 860 - 260 = 600.
    /// </summary>
    public const float SectionWidth = 860f;
    public const float SectionHeight = 800f;
    /// <summary>How far the lower half of a section (names, grades) is darkened over the team colour.</summary>
    public const float ShadeAlpha = 0.35f;

    /// <summary>
    /// Returns the manager with its main window not yet hidden; that is left to the manager's Init.
    /// </summary>
    public static TeamSelectManager Build(RectTransform parent)
    {
        var root = parent.Child("Team Select").Fill();
        // The manager comes first because it creates the two section objects that BuildSection
        // fills.
        var w = root.Add<TeamSelectManager>();
        w.mainWindow_Canvas = root.Add<Canvas>();
        w.mainWindow_CG = root.Add<CanvasGroup>();
        KorvelWidgets.Backdrop(root);
        var header = KorvelWidgets.ScreenHeader(root, 130f);
        KorvelWidgets.Title(header, "Title", "SELECT TEAMS", 68f).WithShadow().RectTransform.Fill(80f, 0f, 0f, 0f);

        BuildSection(root, w, w.away, -1f);
        BuildSection(root, w, w.home, 1f);

        var vs = KorvelWidgets.Title(root, "Versus", "VS", 90f, align: TextAnchor.MiddleCenter).WithShadow();
        vs.RectTransform.Place(TextAnchor.MiddleCenter, new Vector2(180f, 120f), new Vector2(0f, 150f));
        var swap = KorvelWidgets.RoundButton(root, "Switch Sides", "<>", TextAnchor.MiddleCenter, new Vector2(0f, 10f), 110f);
        swap.OnClick.AddListener(w.SwitchHomeTeam);
        // The glyph must name the same action that the manager's Update polls for switching sides.
        KorvelWidgets.GlyphTag(swap.RectTransform, "action4", TextAnchor.LowerCenter, new Vector2(0f, -56f));
        w.switchSidesButton_GO = swap.GameObject;
        // The manager's teamGrades_GO is this VS label, not the grade cells, which live in the
        // sections.
        w.teamGrades_GO = vs.GameObject;
        return w;
    }

    private static void BuildSection(RectTransform root, TeamSelectManager w, TeamSelectSection s, float side)
    {
        bool home = s.isHome;
        string name = home ? "Home" : "Away";
        var rt = root.Child(name + " Section").Anchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        // Both sections are anchored at the screen's middle and grow outwards, home from its left
        // edge and away from its right, so x zero is the resting place SlideIn aims for. The body
        // is inset by 100 on the inner side, which leaves 200 between the two cards.
        rt.Pivot = new Vector2(home ? 0f : 1f, 0.5f);
        rt.SizeDelta = new Vector2(SectionWidth, SectionHeight);
        var holder = rt;
        s.section_Trans = rt;
        // The section slides from its side; its anchor stays at the screen's middle with a gap for the switch control.
        var body = holder.Child("Body").Fill(home ? 100f : 0f, 0f, home ? 0f : 100f, 0f);

        s.teamBackground_Img = body.Panel("Colour", mediumBlue, 12f);
        s.teamBackground_Img.RaycastTarget = false;
        var shade = body.Panel("Shade", new Color(0f, 0f, 0f, ShadeAlpha), 12f);
        shade.RaycastTarget = false;
        // Leaves the top 400 of the 800 height clear, so only the lower half is darkened. A change
        // to SectionHeight needs this number changed too.
        shade.RectTransform.Fill(0f, 0f, 0f, 400f);
        s.sectionHighlight_Img = body.Panel("Highlight", Color.Clear, 12f);
        s.sectionHighlight_Img.RaycastTarget = false;
        var rim = body.Panel("Rim", green, 4f);
        rim.RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 0f, -8f, 0f, 0f);
        rim.RaycastTarget = false;
        // SetIsSelectingTeam turns this green strip on and off, so the rim is the image the
        // section must end up holding.
        s.sectionHighlight_Img = rim;

        var top = body.Child("Top").Anchors(new Vector2(0f, 1f), Vector2.One, 30f, -90f, 30f, 20f);
        // Only a starting caption: the manager rewrites it when the window opens and when sides
        // are switched.
        s.side_Txt = KorvelWidgets.Title(top, "Side", home ? "HOME" : "AWAY", 48f).WithShadow();
        var pill = KorvelWidgets.Pill(top, "Player", home ? "CPU" : "P1", darkBlue.WithAlpha(0.8f), Color.White, 54f);
        pill.Place(TextAnchor.MiddleRight, new Vector2(130f, 54f));
        // The pill hands back its frame, so the label is looked up among its children.
        s.player_Txt = pill.GameObject.GetComponentInChildren<Text>();

        s.teamLogo_Img = body.Child("Logo").Place(TextAnchor.UpperCenter, new Vector2(290f, 290f), new Vector2(0f, -95f)).AddImage(Color.White);
        s.teamLogo_Img.PreserveAspect = true;
        s.teamLogo_Img.RaycastTarget = false;

        var names = body.Child("Names").Anchors(new Vector2(0f, 1f), Vector2.One, 30f, -520f, 30f, 400f);
        s.displayText_GO = names.GameObject;
        s.teamCity_Txt = KorvelWidgets.Caption(names, "City", "", 34f, TextAnchor.UpperCenter);
        s.teamCity_Txt.Color = Color.White.WithAlpha(0.8f);
        s.teamName_Txt = KorvelWidgets.Title(names, "Name", "", 72f, align: TextAnchor.LowerCenter).WithShadow();

        // Grades with rating dots.
        var grades = body.Child("Grades").Anchors(Vector2.Zero, new Vector2(1f, 0f), 30f, 150f, 30f, -280f);
        KorvelWidgets.Band(grades, "Band", 0.45f, 8f).RectTransform.Fill();
        // The order here must match the assignments to the off, def and spc fields after the loop,
        // which go by position.
        string[] units = { "OFF", "DEF", "SPC" };
        var texts = new Text[3];
        var dots = new Image[3][];
        for (int u = 0; u < 3; u++)
        {
            // Each cell takes a third of the width; DEF, for one, runs from 1/3 to 2/3.
            var cell = grades.Child(units[u]).Anchors(new Vector2(u / 3f, 0f), new Vector2((u + 1) / 3f, 1f));
            KorvelWidgets.Caption(cell, "Unit", units[u], 28f, TextAnchor.UpperCenter).RectTransform.Fill(0f, 0f, 0f, 10f);
            texts[u] = KorvelWidgets.Title(cell, "Grade", "", 60f, green, TextAnchor.MiddleCenter);
            texts[u].RectTransform.Fill(0f, 30f, 0f, 30f);
            // SetDots lights dots by their place in this array, so they must be stored from left
            // to right.
            dots[u] = new Image[TeamSelectRatings.DotCount];
            for (int d = 0; d < TeamSelectRatings.DotCount; d++)
            {
                var dot = cell.Panel("Dot " + d, yellow, 6f);
                // Centres the row: six dots stand at -50, -30, -10, 10, 30 and 50. The 2.5 is half
                // of DotCount less one and has to change with it.
                dot.RectTransform.Place(TextAnchor.LowerCenter, new Vector2(12f, 12f), new Vector2((d - 2.5f) * 20f, 14f));
                dot.RaycastTarget = false;
                dots[u][d] = dot;
            }
        }
        (s.off_Txt, s.def_Txt, s.spc_Txt) = (texts[0], texts[1], texts[2]);
        (s.offDots, s.defDots, s.spcDots) = (dots[0], dots[1], dots[2]);
        s.playbookSummary_Txt = KorvelWidgets.Body(body, "Playbooks", "", 28f, Color.White.WithAlpha(0.85f), TextAnchor.MiddleCenter);
        s.playbookSummary_Txt.RectTransform.Anchors(Vector2.Zero, new Vector2(1f, 0f), 20f, 100f, 20f, -146f);

        // The playbook and uniform windows are built last so that they lie over the chooser, the
        // options and the ready banner.
        BuildChooser(body, w, s);
        BuildOptions(body, w, s);
        BuildReady(body, s);
        BuildPlaybooks(body, w, s);
        BuildUniforms(body, w, s);
        _ = side;
    }

    /// <summary>
    /// Adds a group that starts closed. Alpha zero is more than looks, because the section reads it
    /// as "this window is not open".
    /// </summary>
    private static CanvasGroup Group(RectTransform rt)
    {
        var group = rt.Add<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        group.Interactable = false;
        return group;
    }

    private static void BuildChooser(RectTransform body, TeamSelectManager w, TeamSelectSection s)
    {
        var chooser = body.Child("Team Select").Fill();
        // Not made with Group, so the chooser starts visible. Its buttons sit in a group of their
        // own, which lets the manager hide them while the chooser stays up, as it does for a
        // computer opponent awaiting its turn.
        s.teamSelect_CG = chooser.Add<CanvasGroup>();
        var buttons = chooser.Child("Buttons").Fill();
        s.selectButtons_CG = Group(buttons);
        bool home = s.isHome;
        var up = KorvelWidgets.RoundButton(buttons, "Previous Team", "^", TextAnchor.UpperLeft, new Vector2(40f, -200f), 80f);
        up.OnClick.AddListener(home ? w.HomeTeamUp : w.AwayTeamUp);
        s.previousTeam_Btn = up;
        var down = KorvelWidgets.RoundButton(buttons, "Next Team", "v", TextAnchor.UpperRight, new Vector2(-40f, -200f), 80f);
        down.OnClick.AddListener(home ? w.HomeTeamDown : w.AwayTeamDown);
        s.nextTeam_Btn = down;
        var random = KorvelWidgets.MenuButton(buttons, "Random", "RANDOM", 34f, "action3");
        random.RectTransform.Place(TextAnchor.LowerLeft, new Vector2(270f, 70f), new Vector2(30f, 20f));
        // Pad movement is read by the manager's ManageSection, so these buttons take no part in
        // the UI's own navigation.
        random.Navigation = Navigation.None;
        random.OnClick.AddListener(home ? w.SetRandomHomeTeam : w.SetRandomAwayTeam);
        var select = KorvelWidgets.MenuButton(buttons, "Select", "SELECT TEAM", 34f, "action1");
        select.RectTransform.Place(TextAnchor.LowerRight, new Vector2(390f, 70f), new Vector2(-30f, 20f));
        select.Navigation = Navigation.None;
        select.OnClick.AddListener(home ? w.SelectHomeTeam : w.SelectAwayTeam);
    }

    private static void BuildOptions(RectTransform body, TeamSelectManager w, TeamSelectSection s)
    {
        var options = body.Child("Options").Anchors(Vector2.Zero, new Vector2(1f, 0f), 0f, 0f, 0f, -360f);
        s.optionsWindow_CG = Group(options);
        // Takes the pointer so that clicks between the buttons do not reach the card beneath.
        options.AddImage(new Color(0.03f, 0.05f, 0.08f, 0.9f), 12f).RaycastTarget = true;
        // The position of each label is the entry number given to ActivateOption, so the order
        // must match EditUniformEntry, EditPlaybookEntry and ReadyEntry.
        string[] labels = { "EDIT UNIFORM", "EDIT PLAYBOOK", "READY" };
        for (int i = 0; i < 3; i++)
        {
            var b = KorvelWidgets.MenuButton(options, labels[i], labels[i], 40f);
            // Buttons 92 tall at steps of 110 leave 18 between them; the last one ends at 24 + 220
            // + 92 = 336, inside the panel's 360.
            b.RectTransform.Place(TextAnchor.UpperCenter, new Vector2(SectionWidth - 260f, 92f), new Vector2(0f, -24f - i * 110f));
            b.Navigation = Navigation.None;
            // The listener needs its own copy: all three would otherwise share the loop variable,
            // read 3 after the loop, and open the uniform window.
            int entry = i;
            b.OnClick.AddListener(() => w.ActivateOption(s, entry));
            s.options_Btns[i] = b;
            s.options_Anis[i] = b.GameObject.GetComponent<ButtonAnimator_Base>();
        }
    }

    private static void BuildReady(RectTransform body, TeamSelectSection s)
    {
        var ready = body.Child("Ready").Anchors(Vector2.Zero, new Vector2(1f, 0f), 40f, 20f, 40f, -150f);
        // This group is the ready state itself, since IsReady only tests its alpha.
        s.readyWindow_CG = Group(ready);
        ready.AddImage(green, 10f).RaycastTarget = false;
        KorvelWidgets.Title(ready, "Text", "READY", 80f, darkBlue, TextAnchor.MiddleCenter);
    }

    /// <summary>
    /// Makes a window covering the whole body, with its title bar. It is visible as returned;
    /// callers close it with Group.
    /// </summary>
    private static RectTransform Overlay(RectTransform body, string name, string title)
    {
        var rt = body.Child(name).Fill();
        // Opaque: the team card under it (grades, styles, logo) must not show through between the rows.
        rt.AddImage(new Color(0.03f, 0.05f, 0.08f, 1f), 12f).RaycastTarget = true;
        // The heading call returns the label, so its parent bar is what gets placed; it must have
        // one.
        KorvelWidgets.Heading(rt, "Heading", title, 40f).RectTransform.ParentRect!.Anchors(new Vector2(0f, 1f), Vector2.One, 30f, -90f, 30f, 30f);
        return rt;
    }

    /// <summary>
    /// The top inset clears whatever stands above the rows: 120 for a title bar ending at 90, 400
    /// where a preview ending at 380 comes first.
    /// </summary>
    private static RectTransform Rows(RectTransform parent, float top)
    {
        var list = parent.Child("Rows").Fill(24f, 24f, 24f, top);
        var layout = list.Add<VerticalLayoutGroup>();
        layout.Spacing = 10f;
        // Rows keep their own height and gather at the top instead of stretching to fill the
        // window.
        layout.ChildForceExpandHeight = false;
        layout.ChildControlHeight = true;
        return list;
    }

    private static void BuildPlaybooks(RectTransform body, TeamSelectManager w, TeamSelectSection s)
    {
        var window = Overlay(body, "Playbooks", "PLAYBOOKS");
        s.playbookWindow_CG = Group(window);
        var list = Rows(window, 120f);
        bool home = s.isHome;
        // A positive step means next; anything else, zero included, means previous.
        var off = OptionRows.Stepper(list, "OFFENSE", d => { if (d > 0) { if (home) w.ShowNextHomeOffensivePlaybook(); else w.ShowNextAwayOffensivePlaybook(); } else if (home) w.ShowPrevHomeOffensivePlaybook(); else w.ShowPrevAwayOffensivePlaybook(); });
        var def = OptionRows.Stepper(list, "DEFENSE", d => { if (d > 0) { if (home) w.ShowNextHomeDefensivePlaybook(); else w.ShowNextAwayDefensivePlaybook(); } else if (home) w.ShowPrevHomeDefensivePlaybook(); else w.ShowPrevAwayDefensivePlaybook(); });
        var save = OptionRows.Action(list, "DONE", home ? w.SelectHomePlaybooks : w.SelectAwayPlaybooks);
        foreach (var row in new[] { off, def })
        {
            row.Label.RectTransform.Fill(24f, 0f, 0f, 0f);
            row.Value.RectTransform.Anchors(Vector2.Zero, Vector2.One, 250f, 0f, 84f, 0f);
            row.Value.FontSize = 28f;
            // The left arrow moves in beside the value: 190 + 56 = 246, just short of the value's
            // start at 250, with the row label to its left.
            row.Left!.RectTransform.Place(TextAnchor.MiddleLeft, new Vector2(56f, 56f), new Vector2(190f, 0f));
        }
        s.offensivePlaybook_Txt = off.Value;
        s.defensivePlaybook_Txt = def.Value;
        // Listed from top to bottom, so that an index into the array names a row, with DONE last.
        s.playbook_Anis = new ButtonAnimator_Base?[] { off.Highlight, def.Highlight, save.Highlight };
    }

    private static void BuildUniforms(RectTransform body, TeamSelectManager w, TeamSelectSection s)
    {
        var window = Overlay(body, "Uniforms", "UNIFORM");
        s.uniformWindow_CG = Group(window);
        // The box is 280 tall, from 100 to 380 below the top, and 760 - 48 = 712 wide.
        var preview = window.Child("Preview").Anchors(new Vector2(0f, 1f), Vector2.One, 24f, -380f, 24f, 100f);
        KorvelWidgets.Band(preview, "Band", 0.3f, 8f).RectTransform.Fill();
        s.figure_Img = preview.Child("Figure").Fill(0f, 0f, 0f, 0f).AddImage(Color.White);
        // The figure's picture is 1080 by 420, so at 712 wide it needs about 277 of the 280 height
        // and fits almost edge to edge without distortion.
        s.figure_Img.PreserveAspect = true;
        s.figure_Img.RaycastTarget = false;
        // Stays off until ShowPicture gives it a sprite, as an image without one would show as a
        // plain white box.
        s.figure_Img.Enabled = false;
        // Added after the figure so that the name is drawn over the picture.
        s.uniformName_Txt = KorvelWidgets.Caption(preview, "Name", "", 28f, TextAnchor.UpperLeft);
        s.uniformName_Txt.RectTransform.Fill(16f, 0f, 16f, 8f);
        var list = Rows(window, 400f);
        bool home = s.isHome;
        // The four steppers share one rule: a positive step calls the side's next method, any
        // other step its previous one.
        var uniform = OptionRows.Stepper(list, "UNIFORM", d => { if (home) { if (d > 0) w.SetNextHomeUniform(); else w.SetPrevHomeUniform(); } else if (d > 0) w.SetNextAwayUniform(); else w.SetPrevAwayUniform(); });
        var helmet = OptionRows.Stepper(list, "HELMET", d => { if (home) { if (d > 0) w.SetNextHomeHelmet(); else w.SetPrevHomeHelmet(); } else if (d > 0) w.SetNextAwayHelmet(); else w.SetPrevAwayHelmet(); });
        var jersey = OptionRows.Stepper(list, "JERSEY", d => { if (home) { if (d > 0) w.SetNextHomeJersey(); else w.SetPrevHomeJersey(); } else if (d > 0) w.SetNextAwayJersey(); else w.SetPrevAwayJersey(); });
        var pants = OptionRows.Stepper(list, "PANTS", d => { if (home) { if (d > 0) w.SetNextHomePants(); else w.SetPrevHomePants(); } else if (d > 0) w.SetNextAwayPants(); else w.SetPrevAwayPants(); });
        var save = OptionRows.Action(list, "DONE", home ? w.SelectHomeUniform : w.SelectAwayUniform);
        s.uniformCaption_Txt = uniform.Value;
        s.helmetCaption_Txt = helmet.Value;
        s.jerseyCaption_Txt = jersey.Value;
        s.pantsCaption_Txt = pants.Value;
        // Same order as the rows on screen, with DONE as the fifth entry, index 4.
        s.uniform_Anis = new ButtonAnimator_Base?[] { uniform.Highlight, helmet.Highlight, jersey.Highlight, pants.Highlight, save.Highlight };
    }
}
