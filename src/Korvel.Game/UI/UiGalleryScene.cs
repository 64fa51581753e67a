/*
 * Builds a full-screen menu mock-up from fixed sample content, laid out for a 1920 by 1080 canvas.
 * Build makes the canvas and passes its root rect to one helper per region, and sibling order
 * decides what is drawn on top. The toast has to exist before the menu, because the button
 * listeners capture it and call Show with their label. Roster rows each get a
 * ScrollIntoViewOnSelect, which reacts to selection events and asks the shared scroll view to
 * reveal that row. The regions are placed by absolute numbers that must agree: a 120-high header,
 * a 64-high footer and three columns with 40-unit gaps.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Scenes;
using Korvel.Engine.Textures;
using Korvel.Engine.Tweening;
using Korvel.Engine.UI;
using Korvel.UI.Theme;
using static Korvel.UI.GalleryStyle;

namespace Korvel.UI;

/// <summary>
/// Every widget of the engine UI on one menu screen (tool scene "ui-gallery"): tabs, menu buttons, a match card
/// with rich text and a gauge, rating bars in a grid, toggles, sliders and a scrolling roster. Mouse, arrows,
/// Enter and Escape operate it.
/// </summary>
public static class UiGalleryScene
{
    public const string Name = "ui-gallery";

    /// <summary>
    /// Rows of the depth chart, handed to RosterList in this order. The ratings card repeats the
    /// first entry by hand (QB, 12, 91), so a change here needs the same change in BuildRatings.
    /// </summary>
    private static readonly (int, string, string, int)[] Roster =
    {
        (12, "QB", "Marcus Delaney", 91), (28, "RB", "Tre Holloway", 84), (44, "FB", "Gus Marek", 71),
        (11, "WR", "Jalen Brooks", 88), (83, "WR", "Devin Ashford", 79), (17, "WR", "Kai Okafor", 74),
        (87, "TE", "Brent Kowalski", 82), (71, "OT", "Sam Whitaker", 86), (64, "G", "Luis Ortega", 77),
        (55, "C", "Henry Blaise", 80), (66, "G", "Omar Fields", 73), (76, "OT", "Ryan Castellano", 69),
        (3, "K", "Theo Lindqvist", 85), (9, "P", "Andy Meyer", 66), (94, "DE", "Isaiah Grant", 90),
        (97, "DT", "Malik Stone", 83), (52, "ILB", "Cole Ramsey", 81), (24, "CB", "Darius Wynn", 87),
    };

    public static void Build(Scene scene)
    {
        var canvas = UiBuild.NewCanvas("Gallery Canvas", new Vector2(1920f, 1080f));
        var root = canvas.RectTransform;
        // One frame sprite is made here and shared by the news, match and ratings cards.
        var frame = GalleryTextures.PanelFrame(Panel, PanelRim);

        // Added before the other children, so it is drawn beneath them. It covers the canvas,
        // hence it is taken out of raycasts.
        var backdrop = root.Panel("Backdrop", Color.White);
        backdrop.Sprite = GalleryTextures.Gradient(Backdrop, BackdropTop);
        backdrop.RaycastTarget = false;
        AddStripes(root);

        var toast = BuildToast(root);
        var header = BuildHeader(root);
        var menu = BuildMenu(root, frame, toast);
        BuildMatchCard(root, frame);
        BuildRatings(root, frame);
        var (settingsFirst, roster) = BuildSettings(root, frame);
        BuildFooter(root);
        // Made first so the buttons can call it, drawn last so it lies over everything.
        toast.Transform.SetAsLastSibling();

        // Selecting the first menu button gives the arrows and Enter a starting point. This needs
        // the finished menu list, and menu[0] would throw if the list were empty.
        var events = new GameObject("EventSystem").AddComponent<EventSystem>();
        events.FirstSelectedGameObject = menu[0].GameObject;

        // The roster keeps the selected row in view while the keyboard walks it.
        foreach (var row in roster.rows)
        {
            var target = row.RectTransform;
            row.GameObject.AddComponent<ScrollIntoViewOnSelect>().Configure(roster.scroll, target);
        }
        _ = header;
        _ = settingsFirst;
        _ = scene;
    }

    /// <summary>
    /// Draws three slanted bands, each narrower, further right and more opaque than the last:
    /// widths 180, 130, 80; offsets 420, 640, 860; alpha 0.05, 0.065, 0.08. Turned by 28 degrees, a
    /// 2400-long band still spans about 2119 units vertically, so its ends stay outside the
    /// 1080-high canvas.
    /// </summary>
    private static void AddStripes(RectTransform root)
    {
        var stripes = root.Child("Stripes");
        for (int i = 0; i < 3; i++)
        {
            var s = stripes.Panel($"Stripe {i}", new Color(0.04f, 0.49f, 0.73f, 0.05f + i * 0.015f));
            s.RaycastTarget = false;
            s.RectTransform.Place(TextAnchor.MiddleCenter, new Vector2(180f - i * 50f, 2400f), new Vector2(420f + i * 220f, 0f)).Rotate(-28f);
        }
        var watermark = root.Label("Watermark", "KORVEL", 560f, new Color(1f, 1f, 1f, 0.025f), TextAnchor.LowerRight, Font.Display);
        watermark.RectTransform.Fill(0f, -110f, -20f, 0f);
    }

    /// <summary>
    /// Insets run left, bottom, right, top from the anchor lines, and a negative one reaches past
    /// its line. Anchored to the top edge with a bottom inset of -120, the header becomes a
    /// 120-high strip across the full width.
    /// </summary>
    private static RectTransform BuildHeader(RectTransform root)
    {
        var header = root.Child("Header").Anchors(new Vector2(0f, 1f), Vector2.One, 0f, -120f, 0f, 0f);
        header.AddImage(new Color(0f, 0f, 0f, 0.35f)).RaycastTarget = false;
        header.Panel("Rule", new Color(1f, 1f, 1f, 0.08f)).RectTransform.Anchors(Vector2.Zero, new Vector2(1f, 0f), 0f, 0f, 0f, -2f);

        var logo = header.Child("Logo").Place(TextAnchor.MiddleLeft, new Vector2(520f, 120f), new Vector2(64f, 0f));
        logo.Panel("Mark", Green, 4f).RectTransform.Place(TextAnchor.MiddleLeft, new Vector2(14f, 58f));
        var title = logo.Label("Title", "KORVEL <color=#7ED321>FOOTBALL</color>", 70f, Color.White, TextAnchor.MiddleLeft, Font.Display);
        title.RectTransform.Fill(30f, 0f, 0f, 4f);
        title.ShadowOffset = new Vector2(0f, -3f);
        title.ShadowColor = new Color(0f, 0f, 0f, 0.6f);

        // Centred 120 right of the middle, the tabs cover x 650 to 1510, which fits between the
        // logo's end at 584 and the user box's start at 1556.
        var tabs = header.Child("Tabs").Place(TextAnchor.MiddleCenter, new Vector2(860f, 120f), new Vector2(120f, 0f));
        var row = tabs.Add<HorizontalLayoutGroup>();
        row.ChildForceExpandWidth = true;
        var group = tabs.Add<ToggleGroup>();
        // Remembers the first tab made, so it can be switched on after the loop, once the whole
        // group is built. The array must not be empty, or the use after the loop throws.
        Toggle? first = null;
        foreach (var name in new[] { "PLAY NOW", "FRANCHISE", "CREATE", "SETTINGS" })
        {
            var tab = GalleryWidgets.Tab(tabs, name, group);
            first ??= tab;
        }
        first!.IsOn = true;

        var user = header.Child("User").Place(TextAnchor.MiddleRight, new Vector2(300f, 64f), new Vector2(-64f, 0f));
        // A radius of half the 64 height gives fully round ends; the 48-unit badge with radius 24
        // becomes a circle in the same way.
        user.AddImage(new Color(1f, 1f, 1f, 0.07f), 32f);
        var badge = user.Panel("Badge", BrightBlue, 24f);
        badge.RectTransform.Place(TextAnchor.MiddleLeft, new Vector2(48f, 48f), new Vector2(8f, 0f));
        badge.RectTransform.Label("P1", "P1", 30f, Color.White, TextAnchor.MiddleCenter, Font.Display);
        user.Label("Name", "<b>COACH RIVERA</b>\n<size=18><color=#8E8E8EFF>LEVEL 12  •  2,450 XP</color></size>", 22f, Color.White, TextAnchor.MiddleLeft)
            .RectTransform.Fill(70f, 0f, 10f, 0f);
        return header;
    }

    /// <summary>
    /// Fills the left column and returns its buttons in display order; Build relies on that order
    /// to pick the first selection.
    /// </summary>
    private static List<Button> BuildMenu(RectTransform root, Sprite frame, Toast toast)
    {
        // Left inset 64 and right inset -584 from the left edge make the column 520 wide. It is
        // 840 high, after 90 at the bottom and 150 at the top.
        var column = root.Child("Menu Column").Anchors(new Vector2(0f, 0f), new Vector2(0f, 1f), 64f, 90f, -584f, 150f);
        GalleryWidgets.Heading(column, "MAIN MENU", 0f);
        var list = column.Child("Entries").Anchors(new Vector2(0f, 1f), new Vector2(1f, 1f), 0f, -560f, 0f, 56f);
        var layout = list.Add<VerticalLayoutGroup>();
        layout.Spacing = 12f;
        layout.ChildForceExpandHeight = false;
        var buttons = new List<Button>();
        foreach (var (label, hint) in new[]
        {
            ("EXHIBITION", "QUICK MATCH"), ("FRANCHISE", "SEASON 3 • WEEK 7"), ("PLAY EDITOR", "142 PLAYS"),
            ("TEAM SUITE", "36 TEAMS"), ("TRAINING LABS", "BLOCK • CATCH • TACKLE"), ("ONLINE", "COMING SOON"),
        })
        {
            var b = GalleryWidgets.MenuButton(list, label, hint);
            string name = label;
            // The listener keeps this entry's own label, so each button reports itself in the
            // toast.
            b.OnClick.AddListener(() => toast.Show(name));
            buttons.Add(b);
        }
        // The last entry is shown as unavailable: not clickable, dimmed text, no highlight. It is
        // found by position, so an entry added after ONLINE would be disabled in its place.
        buttons[^1].Interactable = false;
        buttons[^1].GetComponentInChildren<Text>()!.Color = new Color(1f, 1f, 1f, 0.35f);
        var highlight = buttons[^1].GetComponent<GalleryHighlight>()!;
        highlight.Enabled = false;

        // Sits at 600 from the column's top, below the entry list that ends at 560, and its lower
        // edge at 836 stays within the column's 840.
        var news = GalleryWidgets.Card(column, "News Card", frame, new Rect(0f, 600f, 520f, 236f));
        news.Panel("Accent", BrightBlue, 3f).RectTransform.Anchors(new Vector2(0f, 1f), new Vector2(0f, 1f), 22f, -64f, -28f, 26f);
        news.Label("Title", "LEAGUE NEWS", 34f, Color.White, TextAnchor.UpperLeft, Font.Display).RectTransform.Fill(40f, 0f, 20f, 22f);
        var body = news.Label("Body",
            "<b>Delaney</b> throws for <color=#7ED321>312 yards</color> and three scores as Arizona stays unbeaten. " +
            "<i>Winnipeg</i> answers with a <color=#F1C40F>franchise-record</color> defensive day, and the division race tightens with six weeks to play.",
            22f, new Color(0.85f, 0.89f, 0.93f), TextAnchor.UpperLeft);
        body.RectTransform.Fill(22f, 20f, 22f, 70f);
        body.LineSpacing = 1.05f;
        // Text too long for the card ends in an ellipsis instead of running over its edge.
        body.Overflow = TextOverflow.Ellipsis;
        var more = GalleryWidgets.SmallButton(news, "READ MORE", new Vector2(170f, 44f));
        more.RectTransform.Place(TextAnchor.LowerLeft, new Vector2(170f, 44f), new Vector2(22f, 20f));
        more.OnClick.AddListener(() => toast.Show("LEAGUE NEWS"));
        return buttons;
    }

    /// <summary>
    /// Stacks its parts by fixed offsets from the card's 430-high frame: the score ends at 246 from
    /// the top, the clock covers 262 to 302, and the last-play box begins at 334.
    /// </summary>
    private static void BuildMatchCard(RectTransform root, Sprite frame)
    {
        var card = GalleryWidgets.Card(root, "Match Card", frame, new Rect(624f, 150f, 672f, 430f));
        var band = card.Child("Band").Anchors(new Vector2(0f, 1f), Vector2.One, 2f, -58f, 2f, 2f);
        band.AddImage(new Color(1f, 1f, 1f, 0.05f), 0f).RaycastTarget = false;
        band.Label("Week", "WEEK 7  •  SUNDAY NIGHT  •  KORVEL FIELD", 28f, TextDim, TextAnchor.MiddleLeft, Font.Display).RectTransform.Fill(26f);
        var live = band.Panel("Live", Red, 14f);
        live.RectTransform.Place(TextAnchor.MiddleRight, new Vector2(92f, 30f), new Vector2(-22f, 0f));
        live.RectTransform.Label("Live", "LIVE", 24f, Color.White, TextAnchor.MiddleCenter, Font.Display);
        // The badge pulses, fading towards 0.45 alpha and back, 0.8 seconds each way, without end.
        // Unscaled time keeps it going when game time is slowed or stopped.
        live.TweenAlpha(0.45f, 0.8f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine).SetUnscaledTime();

        Team(card, "ARZ", "ARIZONA", "6-0", Home, TextAnchor.MiddleLeft, 22f);
        Team(card, "WPG", "WINNIPEG", "4-2", Away, TextAnchor.MiddleRight, -22f);

        var score = card.Label("Score", "24<size=60><color=#8E8E8E>  –  </color></size>17", 128f, Color.White, TextAnchor.MiddleCenter, Font.Display);
        score.RectTransform.Place(TextAnchor.UpperCenter, new Vector2(290f, 150f), new Vector2(0f, -96f));
        score.OutlineWidth = 2f;
        score.OutlineColor = new Color(0f, 0f, 0f, 0.55f);
        score.ShadowOffset = new Vector2(0f, -5f);
        score.ShadowColor = new Color(0f, 0f, 0f, 0.45f);
        score.Wrap = false;
        var clock = card.Panel("Clock", new Color(0f, 0f, 0f, 0.45f), 18f);
        clock.RectTransform.Place(TextAnchor.UpperCenter, new Vector2(210f, 40f), new Vector2(0f, -262f));
        clock.RectTransform.Label("Clock", "4TH  <color=#F1C40F>02:14</color>  •  2 & 7", 28f, Color.White, TextAnchor.MiddleCenter, Font.Display);

        var play = card.Child("Last Play").Anchors(Vector2.Zero, new Vector2(1f, 0f), 24f, 22f, 24f, -96f);
        play.AddImage(new Color(0f, 0f, 0f, 0.3f), 8f).RaycastTarget = false;
        play.Panel("Accent", Green, 2f).RectTransform.Anchors(Vector2.Zero, new Vector2(0f, 1f), 0f, 0f, -4f, 0f);
        play.Label("Text",
            "<size=20><color=#8E8E8E>LAST PLAY</color></size>\n<b>M. Delaney</b> pass deep right to <b>J. Brooks</b> for <color=#7ED321><b>38 yards</b></color>, <i>first down</i>. <color=#ED435BFF>Holding declined.</color>",
            22f, Color.White, TextAnchor.MiddleLeft).RectTransform.Fill(22f, 6f, 18f, 6f);
    }

    /// <summary>
    /// Builds one side of the match card. The caller mirrors the two sides by giving opposite
    /// anchors and an x of opposite sign, 22 and -22.
    /// </summary>
    private static void Team(RectTransform card, string abbreviation, string name, string record, Color color, TextAnchor side, float x)
    {
        var block = card.Child(name).Place(side, new Vector2(170f, 240f), new Vector2(x, 10f));
        // Three nested circles, each with a radius of half its size: 130 and 65, then 114 and 57
        // after an inset of 8, then 104 and 52 after an inset of 5. Changing one size means
        // recalculating those inside it.
        var disc = block.Panel("Disc", color, 65f);
        disc.RectTransform.Place(TextAnchor.UpperCenter, new Vector2(130f, 130f), new Vector2(0f, -10f));
        var ring = disc.RectTransform.Panel("Ring", new Color(1f, 1f, 1f, 0.18f), 57f);
        ring.RectTransform.Fill(8f, 8f, 8f, 8f);
        // Darkens the team colour to 80 percent and leaves its alpha alone.
        var inner = ring.RectTransform.Panel("Inner", color * new Color(0.8f, 0.8f, 0.8f, 1f), 52f);
        inner.RectTransform.Fill(5f, 5f, 5f, 5f);
        inner.RectTransform.Label("Abbreviation", abbreviation, 52f, Color.White, TextAnchor.MiddleCenter, Font.Display);
        block.Label("Name", name, 38f, Color.White, TextAnchor.UpperCenter, Font.Display).RectTransform.Fill(0f, 0f, 0f, 150f);
        block.Label("Record", record, 24f, TextDim, TextAnchor.UpperCenter, Font.BodyMedium).RectTransform.Fill(0f, 0f, 0f, 192f);
    }

    private static void BuildRatings(RectTransform root, Sprite frame)
    {
        var card = GalleryWidgets.Card(root, "Ratings Card", frame, new Rect(624f, 610f, 672f, 330f));
        card.Label("Title", "PLAYER RATINGS  <size=24><color=#8E8E8E>QB  #12  MARCUS DELANEY</color></size>", 34f, Color.White, TextAnchor.UpperLeft, Font.Display)
            .RectTransform.Fill(28f, 0f, 20f, 20f);
        var body = card.Child("Body").Fill(0f, 24f, 28f, 72f);
        GalleryWidgets.Gauge(body, 91, "OVERALL", 200f);
        var grid = body.Child("Bars").Fill(280f, 0f, 0f, 0f);
        var layout = grid.Add<GridLayoutGroup>();
        // Two 166-wide cells and a 26 gap need 358 of the 364 units right of the gauge. Six bars
        // make three rows, 190 high, inside a body of 234.
        layout.CellSize = new Vector2(166f, 54f);
        layout.Spacing = new Vector2(26f, 14f);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 2;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        foreach (var (n, v) in new[] { ("THROW POWER", 95), ("ACCURACY", 89), ("AWARENESS", 92), ("SPEED", 74), ("AGILITY", 78), ("STAMINA", 63) })
            GalleryWidgets.StatBar(grid, n, v);
    }

    /// <summary>
    /// Fills the right column, the mirror of the menu column, and returns the first check row along
    /// with the scroll view and rows that Build wires together.
    /// </summary>
    private static (Selectable first, (ScrollRect scroll, List<Button> rows) roster) BuildSettings(RectTransform root, Sprite frame)
    {
        var column = root.Child("Settings Column").Anchors(new Vector2(1f, 0f), new Vector2(1f, 1f), -584f, 90f, 64f, 150f);
        GalleryWidgets.Heading(column, "GAME SETUP", 0f);
        var list = column.Child("Options").Anchors(new Vector2(0f, 1f), new Vector2(1f, 1f), 0f, -420f, 0f, 56f);
        var layout = list.Add<VerticalLayoutGroup>();
        layout.Spacing = 8f;
        layout.ChildForceExpandHeight = false;
        var first = GalleryWidgets.CheckRow(list, "INJURIES", "players can be hurt", true);
        GalleryWidgets.CheckRow(list, "FATIGUE", "tired players slow down", true);
        GalleryWidgets.CheckRow(list, "PENALTIES", "holding, offside, more", false);
        // The last argument turns the value into the row's text: 5 gives "5 MIN", and 0.7 on the
        // next slider gives "70%".
        GalleryWidgets.SliderRow(list, "QUARTER LENGTH", 1f, 15f, 5f, true, v => $"{v:0} MIN");
        GalleryWidgets.SliderRow(list, "MUSIC VOLUME", 0f, 1f, 0.7f, false, v => $"{v * 100f:0}%");

        GalleryWidgets.Heading(column, "DEPTH CHART", 440f);
        var rosterArea = column.Child("Roster").Anchors(Vector2.Zero, new Vector2(1f, 1f), 0f, 0f, 0f, 496f);
        var rows = new List<Button>();
        // RosterList returns the scroll view and adds the row buttons to the list passed in, so
        // the list is only complete after this call.
        var scroll = GalleryWidgets.RosterList(rosterArea, Roster, rows);
        return (first, (scroll, rows));
    }

    private static void BuildFooter(RectTransform root)
    {
        var footer = root.Child("Footer").Anchors(Vector2.Zero, new Vector2(1f, 0f), 0f, 0f, 0f, -64f);
        footer.AddImage(new Color(0f, 0f, 0f, 0.45f)).RaycastTarget = false;
        // The right inset of 600 keeps the key hints clear of the version text at the other end of
        // the footer.
        var hints = footer.Child("Hints").Fill(64f, 0f, 600f, 0f);
        var row = hints.Add<HorizontalLayoutGroup>();
        row.ChildForceExpandWidth = false;
        row.Spacing = KorvelWidgets.HintSpacing;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        GalleryWidgets.KeyHint(hints, "ENTER", "SELECT");
        GalleryWidgets.KeyHint(hints, "ESC", "BACK");
        GalleryWidgets.KeyHint(hints, "ARROWS", "MOVE");
        GalleryWidgets.KeyHint(hints, "WHEEL", "SCROLL");
        footer.Label("Version", "UI GALLERY  •  ENGINE UI", 24f, LightGray, TextAnchor.MiddleRight, Font.Display).RectTransform.Fill(0f, 0f, 64f, 0f);
    }

    /// <summary>
    /// Assembles the toast invisible and ignoring the pointer, so it cannot swallow clicks meant
    /// for the widgets under it. The component gets its group and label last; until both are set,
    /// Show does nothing.
    /// </summary>
    private static Toast BuildToast(RectTransform root)
    {
        var rt = root.Child("Toast").Place(TextAnchor.LowerRight, new Vector2(440f, 86f), Toast.Shown);
        var group = rt.Add<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        rt.AddImage(Color.FromBytes(13, 20, 29, 245), 10f);
        rt.Panel("Accent", Green, 3f).RectTransform.Anchors(Vector2.Zero, new Vector2(0f, 1f), 0f, 0f, -6f, 0f);
        var text = rt.Label("Text", "", 26f, Color.White, TextAnchor.MiddleLeft, Font.Display);
        text.RectTransform.Fill(28f, 0f, 20f, 0f);
        var toast = rt.Add<Toast>();
        toast.Group = group;
        toast.Label = text;
        return toast;
    }
}

/// <summary>Slides a short confirmation in from the right and fades it out again.</summary>
internal sealed class Toast : Behaviour
{
    /// <summary>Where the toast rests: above the footer at the right; it slides in from further right.</summary>
    public static readonly Vector2 Shown = new(-64f, 96f);
    /// <summary>
    /// Differs from Shown only in x, 184 units further right, so the toast travels horizontally.
    /// </summary>
    private static readonly Vector2 Hidden = new(120f, 96f);

    public CanvasGroup? Group { get; set; }
    public Text? Label { get; set; }

    public void Show(string what)
    {
        if (Group is null || Label is null) return;
        Label.Value = $"<color=#7ED321>SELECTED</color>  {what}";
        var rect = GameObject.GetComponent<RectTransform>()!;
        // Stops the tweens of an earlier toast before resetting position and alpha; otherwise a
        // quick second click would leave old and new animations pulling at the same values.
        Tweens.Kill(rect);
        Tweens.Kill(Group);
        rect.AnchoredPosition = Hidden;
        Group.Alpha = 0f;
        // Slide and fade-in start together, at 0.35 and 0.2 seconds. After a 1.6-second hold the
        // fade-out starts at 1.95 and ends at 2.25.
        var s = Tweens.Sequence();
        s.Append(rect.TweenAnchoredPosition(Shown, 0.35f).SetEase(Ease.OutBack));
        s.Join(Group.TweenAlpha(1f, 0.2f));
        s.AppendInterval(1.6f);
        s.Append(Group.TweenAlpha(0f, 0.3f).SetEase(Ease.InQuad));
        s.SetUnscaledTime();
    }
}

/// <summary>Keeps a list row visible when the selection moves onto it.</summary>
internal sealed class ScrollIntoViewOnSelect : Behaviour, ISelectHandler
{
    private ScrollRect? scroll;
    private RectTransform? item;

    /// <summary>
    /// Has to be called after the component is added; until then OnSelect finds no targets and does
    /// nothing.
    /// </summary>
    public void Configure(ScrollRect scrollRect, RectTransform row)
    {
        scroll = scrollRect;
        item = row;
    }

    public void OnSelect(BaseEventData eventData)
    {
        if (scroll is not null && item is not null) scroll.ScrollIntoView(item, 4f);
    }
}
