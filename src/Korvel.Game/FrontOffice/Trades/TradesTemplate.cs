/*
 * Builds the whole trades window in code and wires it to a TradesManager. Build creates the hidden
 * root and the manager, then each page method adds its widgets, stores them in the manager's
 * fields and hooks clicks to the manager or to the row they belong to. Rows and slots are made
 * once, in fixed numbers and without data, so whatever shows a trade fills these objects instead
 * of creating new ones. The small helpers at the end of each section build one slot or row and
 * return its component.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Franchise;
using Korvel.Franchise.Hub;
using Korvel.Teams;
using Korvel.UI.Highlight;
using Korvel.UI.Theme;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.FrontOffice.Trades;

/// <summary>
/// The trades window's layout on the 1920 × 1080 canvas: a header with the two tabs, the trade summary (the user's
/// banner and slots on the left, the money and the offer in the middle, the partner's on the right), the request
/// list, the player chooser, the draft-pick pages and pad hints for each page.
/// </summary>
public static class TradesTemplate
{
    /// <summary>
    /// Size of the player row pool. The scroll content is sized from it as well: 53 rows of 83 make
    /// 4399 units.
    /// </summary>
    public const int PlayerLines = 53;
    /// <summary>
    /// Size of the request row pool, which also sets the scroll height: 10 rows of 230 make 2300
    /// units.
    /// </summary>
    public const int RequestRows = 10;
    /// <summary>
    /// The panel of the round's picks is laid out for this number: the sixth slot ends at 100 + 5 *
    /// 112 + 100 = 760 of its 790 units, so a seventh would not fit.
    /// </summary>
    public const int PickInRoundSlots = 6;
    /// <summary>
    /// Counts the overall column too, which leaves nine for the position's attributes. Headers and
    /// row cells both loop over it, so the two arrays stay the same length.
    /// </summary>
    public const int AttributeColumns = 10;
    /// <summary>
    /// Used for the row's size, its offset and the scroll step, and copied to the window's
    /// playerSlotRowHeight, so change it only here.
    /// </summary>
    public const float PlayerRowHeight = 83f;
    /// <summary>
    /// Distance from one request row to the next, including the 14 units of gap that RequestRow
    /// takes off the visible height.
    /// </summary>
    public const float RequestRowHeight = 230f;

    /// <summary>
    /// The three columns leave margins of 48 and gaps of 28: 48 + 700 = 748, then 776 + 368 = 1144,
    /// then 1172 + 700 = 1872 of 1920. SlotStep is SlotHeight plus a gap of 12, and the fourth slot
    /// ends at 336 + 3 * 164 + 152 = 980, level with the money panel. Changing one number means
    /// checking the others.
    /// </summary>
    private const float ColumnWidth = 700f, UserX = 48f, MiddleX = 776f, CompX = 1172f, BannerY = 170f, SlotsY = 336f, SlotHeight = 152f, SlotStep = 164f;

    /// <summary>
    /// The manager is added before the pages because every page method writes into its fields and
    /// binds its methods as listeners. The returned root is active but fully transparent.
    /// </summary>
    public static GameObject Build(RectTransform parent)
    {
        var root = parent.Child("Trades Window");
        var group = root.Add<CanvasGroup>();
        group.Alpha = 0f;
        // Transparency alone would still let the unseen window catch clicks meant for what lies
        // behind it.
        group.BlocksRaycasts = false;
        var window = root.Add<TradesManager>();
        window.mainWindow_CG = group;
        KorvelWidgets.Backdrop(root);
        BuildHeader(root, window);
        BuildSummary(root, window);
        BuildRequests(root, window);
        BuildPlayerSelect(root, window);
        BuildDraftPicks(root, window);
        BuildPickInRound(root, window);
        return root.GameObject;
    }

    /// <summary>
    /// Gives each page its own CanvasGroup, invisible and not catching clicks, so pages can share
    /// the same area and be switched through their groups. The caller must store the returned group
    /// in the manager, and puts its widgets under the out rect.
    /// </summary>
    private static CanvasGroup Page(RectTransform root, string name, out RectTransform page)
    {
        page = root.Child(name).Fill();
        var group = page.Add<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        return group;
    }

    /// <summary>
    /// Coordinates follow the HubLayout calls, where y grows downwards from the parent's top; the
    /// Place calls elsewhere use negative y for the same direction. Use this helper for any text
    /// that can carry a name.
    /// </summary>
    private static Text Label(RectTransform parent, string name, string value, float x, float y, float width, float height, float size, Color color,
        TextAnchor align = TextAnchor.MiddleLeft, Font? font = null)
    {
        var text = HubLayout.Text(parent, name, value, x, y, width, height, size, color, align, font);
        // Names come from team files and mods: shown as typed, never as markup.
        text.RichTextEnabled = false;
        return text;
    }

    /// <summary>
    /// The header belongs to the root and not to a page, so it stays while the pages below it
    /// change.
    /// </summary>
    private static void BuildHeader(RectTransform root, TradesManager window)
    {
        var header = KorvelWidgets.ScreenHeader(root, 150f);
        KorvelWidgets.HeaderRule(header);
        KorvelWidgets.HeaderCaption(header, "FRONT OFFICE");
        KorvelWidgets.HeaderTitle(header, "TRADES");

        // The order matters: index 0 is the summary and index 1 the requests, in the listeners
        // below as well as in the arrays given to the window.
        string[] labels = ["TRADE SUMMARY", "TRADE REQUESTS"];
        var tabs = new Button?[2];
        var places = new RectTransform?[2];
        for (int i = 0; i < 2; i++)
        {
            var (button, marker) = KorvelWidgets.TabButton(header, "Tab " + i, labels[i], 38f);
            // The tab's own marker is switched off because one shared bar, built below, marks the
            // active tab.
            marker.GameObject.SetActive(false);
            // Tabs are 420 wide and 440 apart, so they start at 1000 and 1440 with a gap of 20.
            places[i] = button.RectTransform.Place(TextAnchor.UpperLeft, new Vector2(420f, 90f), new Vector2(1000f + i * 440f, -30f));
            tabs[i] = button;
        }
        tabs[0]!.OnClick.AddListener(window.ShowTradeSummaryWindow);
        tabs[1]!.OnClick.AddListener(window.ShowTradeRequestsWindow);
        window.topTabs_Btn = tabs;
        window.topTabs_Trans = places;
        // Starts under the first tab with the same x and width, 4 units below the tab's lower edge
        // at 30 + 90 = 120. The window gets the tabs' rects along with it, which give the places
        // the bar can take.
        var indicator = header.Child("Active Tab").Place(TextAnchor.UpperLeft, new Vector2(420f, 6f), new Vector2(1000f, -124f));
        indicator.AddImage(green, 3f).RaycastTarget = false;
        window.activeIndicator_Trans = indicator;
        // Sits on the upper right end of the requests tab, which spans 1440 to 1860. Moving the
        // tabs means moving this too.
        var notice = KorvelWidgets.Badge(header, "Request Notice", "!", orange, Color.White, 40f, TextAnchor.UpperLeft, new Vector2(1822f, -34f));
        window.notificationIcon_GO = notice.GameObject;
    }

    // ---- summary

    private static void BuildSummary(RectTransform root, TradesManager window)
    {
        // Even the summary starts hidden, so no page shows until its group is turned on.
        var group = Page(root, "Trade Summary", out var page);
        window.tradeSummaryWindow_CG = group;
        BuildBanner(page, window, true);
        BuildBanner(page, window, false);

        window.userTradeItemDisplay_CG = SlotColumn(page, "User Slots", UserX, window, true, out window.userTradeList);
        window.compTradeItemDisplay_CG = SlotColumn(page, "Comp Slots", CompX, window, false, out window.compTradeList);
        BuildItemSelect(page, window, true);
        BuildItemSelect(page, window, false);
        BuildMoney(page, window);

    }

    /// <summary>
    /// Both sides share this layout and differ in their x, caption and target fields. The user's
    /// banner returns early, since only the partner can be changed with the arrow buttons.
    /// </summary>
    private static void BuildBanner(RectTransform page, TradesManager window, bool user)
    {
        var banner = HubLayout.Box(page, user ? "User Banner" : "Comp Banner", user ? UserX : CompX, BannerY, ColumnWidth, 150f);
        KorvelWidgets.FramedPanel(banner, "Frame");
        KorvelWidgets.Accent(banner);
        var logo = HubLayout.Logo(banner, "Logo", 16f, 18f, 116f);
        Label(banner, "Side", user ? "YOU GIVE" : "YOU RECEIVE", 150f, 14f, 300f, 30f, 22f, green);
        var city = Label(banner, "City", "", 150f, 40f, 440f, 56f, 46f, Color.White);
        var record = Label(banner, "Record", "", 150f, 100f, 120f, 34f, 28f, KorvelTheme.TextDim);
        // The tier has a box of its own, handed over apart from its text, so that it can be
        // switched off as a whole.
        var tierBox = HubLayout.Box(banner, "Tier", 270f, 100f, 120f, 34f);
        var tier = Label(tierBox, "Text", "", 0f, 0f, 120f, 34f, 26f, yellow);
        var needs = Label(banner, "Needs", "", 400f, 100f, 290f, 34f, 22f, KorvelTheme.TextDim, TextAnchor.MiddleLeft, Font.BodyMedium);
        if (user)
        {
            (window.userLogo_Img, window.userTeamName_Txt, window.userRecord_Txt, window.userTier_GO, window.userTier_Txt, window.userTeamNeeds_Txt) =
                (logo, city, record, tierBox.GameObject, tier, needs);
            return;
        }
        (window.compLogo_Img, window.compTeamName_Txt, window.compRecord_Txt, window.compTier_GO, window.compTier_Txt, window.compTeamNeeds_Txt) =
            (logo, city, record, tierBox.GameObject, tier, needs);
        // Narrows the city name to make room for the arrows: it now ends at 150 + 360 = 510,
        // before the first button at 520. At its first width of 440 it would run under both.
        city.RectTransform.SizeDelta = new Vector2(360f, 56f);
        var previous = KorvelWidgets.RoundButton(banner, "Previous Team", "<", TextAnchor.UpperLeft, new Vector2(520f, -28f), 64f);
        previous.OnClick.AddListener(window.SelectPreviousTeam);
        var next = KorvelWidgets.RoundButton(banner, "Next Team", ">", TextAnchor.UpperLeft, new Vector2(610f, -28f), 64f);
        next.OnClick.AddListener(window.SelectNextTeam);
    }

    /// <summary>
    /// Builds one side's slots from top to bottom, with the array index equal to slotIndex. The box
    /// is four steps tall, so a TradeRequest.Slots above four would run out of it.
    /// </summary>
    private static CanvasGroup SlotColumn(RectTransform page, string name, float x, TradesManager window, bool user, out TradeItemSlot[] slots)
    {
        var column = HubLayout.Box(page, name, x, SlotsY, ColumnWidth, SlotStep * 4f);
        var group = column.Add<CanvasGroup>();
        slots = new TradeItemSlot[TradeRequest.Slots];
        for (int i = 0; i < slots.Length; i++)
        {
            var slot = BigSlot(column, i, window);
            // Side and index are set after BigSlot has bound the click listeners. That order works
            // because the listeners are methods of the slot, which read these fields only when
            // clicked.
            slot.isUserTeam = user;
            slot.slotIndex = i;
            slots[i] = slot;
        }
        return group;
    }

    /// <summary>
    /// One large slot holds three faces in the same area: the add text, the player box and the pick
    /// box. Both boxes start inactive, so a new slot shows only the add text.
    /// </summary>
    private static TradeItemSlot BigSlot(RectTransform column, int index, TradesManager window)
    {
        var rt = HubLayout.Box(column, "Slot " + index, 0f, index * SlotStep, ColumnWidth, SlotHeight);
        var plate = rt.AddImage(Color.White.WithAlpha(0.25f), 8f);
        var button = rt.Add<Button>();
        // The button's own transition is off because the plate is handed to
        // ButtonAnimator_TradeItem below; two owners would compete for its colour.
        button.Transition = SelectionTransition.None;
        button.TargetGraphic = plate;
        var line = rt.Panel("Underline", green);
        line.RectTransform.Anchors(Vector2.Zero, new Vector2(1f, 0f), 0f, 0f, 0f, -6f);
        // The underline starts fully transparent and goes to the animator, so it must stay an
        // active object.
        line.Color = green.WithAlpha(0f);
        line.RaycastTarget = false;
        var slot = rt.Add<TradeItemSlot>();
        slot.window = window;
        slot.selector_Btn = button;
        button.OnClick.AddListener(slot.OpenItemSelectionFromThisSlot);
        // Gathers the texts the animator is to handle. A label added to the slot later must go
        // through Collect as well, or it will be left out.
        var texts = new List<Text>();
        slot.addItem_Txt = Collect(texts, Label(rt, "Add Item", TradeItemSlot.AddItemText, 0f, 0f, ColumnWidth, SlotHeight, 38f, Color.White, TextAnchor.MiddleCenter));

        var player = HubLayout.Box(rt, "Player", 0f, 0f, ColumnWidth, SlotHeight);
        slot.playerDisplay_GO = player.GameObject;
        slot.playerPortrait_Img = KorvelWidgets.PortraitFrame(player, 124f, TextAnchor.MiddleLeft, new Vector2(14f, 0f));
        slot.playerName_Txt = Collect(texts, Label(player, "Name", "", 156f, 14f, 380f, 50f, 38f, Color.White));
        slot.posAge_Txt = Collect(texts, Label(player, "Position Age", "", 156f, 66f, 380f, 34f, 26f, Color.White, TextAnchor.MiddleLeft, Font.BodyMedium));
        slot.contract_Txt = Collect(texts, Label(player, "Contract", "", 156f, 102f, 380f, 34f, 26f, Color.White, TextAnchor.MiddleLeft, Font.BodyMedium));
        var badge = HubLayout.Box(player, "Overall", 540f, 26f, 100f, 100f);
        var badgeFill = badge.AddImage(new Color(0.556f, 0.556f, 0.576f, 1f), 12f);
        badgeFill.RaycastTarget = false;
        // Not collected, unlike the labels around it: the grade sits on its own badge, whose fill
        // is passed to the animator separately.
        slot.overall_Txt = Label(badge, "Grade", "", 0f, 0f, 100f, 100f, 52f, Color.White, TextAnchor.MiddleCenter);
        player.GameObject.SetActive(false);

        var pick = HubLayout.Box(rt, "Pick", 0f, 0f, ColumnWidth, SlotHeight);
        slot.draftDisplay_GO = pick.GameObject;
        slot.teamLogo_Img = HubLayout.Logo(pick, "Logo", 20f, 18f, 116f);
        slot.round_Txt = Collect(texts, Label(pick, "Round", "", 156f, 26f, 480f, 50f, 38f, Color.White));
        slot.team_Txt = Collect(texts, Label(pick, "Owners", "", 156f, 82f, 480f, 40f, 26f, Color.White, TextAnchor.MiddleLeft, Font.BodyMedium));
        pick.GameObject.SetActive(false);

        var delete = KorvelWidgets.RoundButton(rt, "Delete", "X", TextAnchor.UpperRight, new Vector2(-8f, -8f), 46f);
        delete.OnClick.AddListener(slot.DeleteItem);
        // An empty slot has nothing to delete, so the button starts disabled.
        delete.Interactable = false;
        slot.deleteButton_Btn = delete;

        var animator = rt.Add<ButtonAnimator_TradeItem>();
        animator.background = plate;
        animator.bottomLine = line;
        // ToArray copies the list, so this has to come after the last Collect call.
        animator.textFields = texts.ToArray();
        animator.overallBackground = badgeFill;
        return slot;
    }

    /// <summary>
    /// Returns the same text it adds, so a label can be listed and assigned to its field in one
    /// expression.
    /// </summary>
    private static Text Collect(List<Text> texts, Text text)
    {
        texts.Add(text);
        return text;
    }

    /// <summary>
    /// Builds the choice between player and pick for one side. It covers that side's slot column
    /// exactly: same x, y and width, and 4 * 164 - 12 = 644 units tall, which is the column without
    /// the gap after its last slot.
    /// </summary>
    private static void BuildItemSelect(RectTransform page, TradesManager window, bool user)
    {
        var panel = HubLayout.Box(page, user ? "User Item Select" : "Comp Item Select", user ? UserX : CompX, SlotsY, ColumnWidth, SlotStep * 4f - 12f);
        var group = panel.Add<CanvasGroup>();
        KorvelWidgets.FramedPanel(panel, "Frame");
        KorvelWidgets.Accent(panel);
        // Heading returns the text, while the rect that has to be placed is its parent, hence
        // ParentRect.
        KorvelWidgets.Heading(panel, "Heading", user ? "ADD TO YOUR OFFER" : "ASK FOR", 34f).RectTransform.ParentRect!
            .Anchors(new Vector2(0f, 1f), Vector2.One, 28f, -90f, 28f, 30f);
        var addPlayer = HubLayout.ListButton(panel, "Add Player", "ADD PLAYER", 100f, 150f, 500f, 110f, 42f);
        var addPick = HubLayout.ListButton(panel, "Add Draft Pick", "ADD DRAFT PICK", 100f, 290f, 500f, 110f, 42f);
        // Stays empty until the window writes a message through the field it is stored in below.
        var error = Label(panel, "Error", "", 40f, 440f, 620f, 60f, 28f, red, TextAnchor.MiddleCenter);
        if (user)
        {
            addPlayer.OnClick.AddListener(window.SelectAddPlayer_User);
            addPick.OnClick.AddListener(window.SelectAddDraftPick_User);
            (window.userItemSelectDisplay_CG, window.userAddPlayer_Btn, window.userAddDraftPick_Btn, window.userItemSelectErrorMessage_Txt) = (group, addPlayer, addPick, error);
        }
        else
        {
            addPlayer.OnClick.AddListener(window.SelectAddPlayer_Comp);
            addPick.OnClick.AddListener(window.SelectAddDraftPick_Comp);
            (window.compItemSelectDisplay_CG, window.compAddPlayer_Btn, window.compAddDraftPick_Btn, window.compItemSelectErrorMessage_Txt) = (group, addPlayer, addPick, error);
        }
    }

    /// <summary>
    /// Stacks the funds, three amounts, the net sum, the offer button and the answer in the middle
    /// column. The positions are fixed, so a new row means moving everything below it.
    /// </summary>
    private static void BuildMoney(RectTransform page, TradesManager window)
    {
        var panel = HubLayout.Box(page, "Money", MiddleX, BannerY, 368f, 810f);
        KorvelWidgets.FramedPanel(panel, "Frame");
        KorvelWidgets.Accent(panel);
        Label(panel, "Funds Label", "AVAILABLE FUNDS", 24f, 24f, 320f, 34f, 24f, KorvelTheme.TextDim);
        window.availableFunds_Txt = Label(panel, "Funds", "", 24f, 58f, 320f, 50f, 38f, Color.White);
        KorvelWidgets.Rule(panel).RectTransform.Place(TextAnchor.UpperLeft, new Vector2(320f, 2f), new Vector2(24f, -124f));
        // Rows are 70 apart and 28 + 38 = 66 tall, so the third ends at 346, just above the rule
        // at 352.
        window.salaryRefund_Txt = MoneyRow(panel, "SALARY REFUND", 140f);
        window.contractPayout_Txt = MoneyRow(panel, "CONTRACT PAYOUT", 210f);
        window.newPlayerSalary_Txt = MoneyRow(panel, "NEW PLAYER SALARY", 280f);
        KorvelWidgets.Rule(panel).RectTransform.Place(TextAnchor.UpperLeft, new Vector2(320f, 2f), new Vector2(24f, -352f));
        Label(panel, "Net Label", "NET AMOUNT", 24f, 366f, 320f, 34f, 24f, KorvelTheme.TextDim);
        window.netAmount_Txt = Label(panel, "Net", "$0", 24f, 400f, 320f, 60f, 48f, Color.White);
        var offer = HubLayout.ListButton(panel, "Offer Trade", "OFFER TRADE", 24f, 486f, 320f, 90f, 40f);
        offer.OnClick.AddListener(window.OfferTrade);
        window.offerTrade_Btn = offer;
        window.tradeResult_Txt = Label(panel, "Result", "", 12f, 590f, 344f, 50f, 36f, Color.White, TextAnchor.MiddleCenter);
        // The box ends at 644 + 156 = 800 of the panel's 810. Text wraps at its width, and a
        // longer list of reasons runs on below the box instead of being cut.
        var reasons = Label(panel, "Reasons", "", 14f, 644f, 340f, 156f, 23f, Color.White, TextAnchor.UpperCenter, Font.BodyMedium);
        reasons.Wrap = true;
        reasons.Overflow = TextOverflow.Overflow;
        window.rejectionReason_Txt = reasons;
    }

    /// <summary>
    /// Returns the amount and not the caption, as the caption never changes. The label also names
    /// both objects.
    /// </summary>
    private static Text MoneyRow(RectTransform panel, string label, float y)
    {
        Label(panel, label, label, 24f, y, 320f, 30f, 22f, KorvelTheme.TextDim);
        return Label(panel, label + " Amount", "$0", 24f, y + 28f, 320f, 38f, 32f, Color.White);
    }

    // ---- requests

    private static void BuildRequests(RectTransform root, TradesManager window)
    {
        var group = Page(root, "Trade Requests", out var page);
        window.tradeRequestWindow_CG = group;
        var panel = HubLayout.Box(page, "List", 48f, 170f, 1824f, 820f);
        KorvelWidgets.FramedPanel(panel, "Frame");
        // The content height is fixed for the full pool and does not follow the number of requests
        // shown.
        var (_, content) = KorvelWidgets.ScrollList(panel, RequestRowHeight * RequestRows, RequestRowHeight, 12f, 12f, 12f, 12f);
        window.tradeRequestsScrollContents = content;
        window.tradeRequestRowHeight = RequestRowHeight;
        var rows = new TradeRequestSlot[RequestRows];
        for (int i = 0; i < rows.Length; i++) rows[i] = RequestRow(content, i, window);
        window.tradeRequestSlots = rows;
        var none = Label(panel, "None", "NO TEAM HAS SENT YOU A TRADE REQUEST.", 0f, 360f, 1824f, 80f, 40f, KorvelTheme.TextDim, TextAnchor.MiddleCenter);
        window.noRequests_Txt = none;

    }

    /// <summary>
    /// Builds one request: the user's side on the left, the partner's in the middle and the three
    /// answers on the right. The row itself is a button too, with the answer buttons lying inside
    /// it.
    /// </summary>
    private static TradeRequestSlot RequestRow(RectTransform content, int index, TradesManager window)
    {
        var row = content.Child("Request " + index).Anchors(new Vector2(0f, 1f), Vector2.One);
        // With the pivot on the top edge, the offset below is simply the row's top: row 3 starts
        // at -3 * 230 = -690.
        row.Pivot = new Vector2(0.5f, 1f);
        row.SizeDelta = new Vector2(0f, RequestRowHeight - 14f);
        row.AnchoredPosition = new Vector2(0f, -index * RequestRowHeight);
        row.Child("Background").Fill().AddImage(new Color(1f, 1f, 1f, 0.05f), 8f).RaycastTarget = false;
        var button = row.Add<Button>();
        KorvelWidgets.FocusPlate(row, button, 8f);
        var slot = row.Add<TradeRequestSlot>();
        slot.window = window;
        slot.main_GO = row.GameObject;
        slot.main_Btn = button;
        // The lambda reads slotIndex at the time of the click, so the row reports the index it
        // holds then and not the one it had when built.
        button.OnClick.AddListener(() => window.SelectTradeRequestSlot(slot.slotIndex));
        slot.userTeamIcon_Img = HubLayout.Logo(row, "User Logo", 20f, 14f, 80f);
        slot.userTeam_Txt = Label(row, "User Team", "", 112f, 24f, 640f, 60f, 34f, Color.White);
        slot.compTeamIcon_Img = HubLayout.Logo(row, "Comp Logo", 790f, 14f, 80f);
        slot.compTeam_Txt = Label(row, "Comp Team", "", 882f, 24f, 640f, 60f, 34f, Color.White);
        slot.userTradeSlotItems = SmallSlots(row, 20f);
        slot.compTradeSlotItems = SmallSlots(row, 790f);

        var actions = HubLayout.Box(row, "Actions", 1556f, 8f, 240f, 200f);
        var accept = HubLayout.ListButton(actions, "Accept", "ACCEPT", 0f, 0f, 240f, 58f, 30f);
        var counter = HubLayout.ListButton(actions, "Counter", "COUNTER", 0f, 68f, 240f, 58f, 30f);
        var decline = HubLayout.ListButton(actions, "Decline", "DECLINE", 0f, 136f, 240f, 58f, 30f);
        accept.OnClick.AddListener(slot.Select_AcceptTrade);
        counter.OnClick.AddListener(slot.Select_CounterTrade);
        decline.OnClick.AddListener(slot.Select_DeclineTrade);
        // Inactive until there is a request to show, so unused rows of the pool leave no empty
        // plates.
        row.GameObject.SetActive(false);
        return slot;
    }

    /// <summary>
    /// Builds the small, display-only form of TradeItemSlot. It has no button, delete button,
    /// contract text or window reference, so code in TradeItemSlot that serves both forms must not
    /// count on those.
    /// </summary>
    private static TradeItemSlot[] SmallSlots(RectTransform row, float x)
    {
        var items = new TradeItemSlot[TradeRequestManager.MaxNumberOfItemsForAITrades];
        for (int i = 0; i < items.Length; i++)
        {
            // Items are 250 apart. Three of them end at 20 + 2 * 250 + 240 = 760, before the
            // partner's side at 790; a fourth would run into it, so raising the maximum needs a
            // new layout.
            var rt = HubLayout.Box(row, "Item " + i, x + i * 250f, 100f, 240f, 100f);
            rt.AddImage(new Color(0f, 0f, 0f, 0.3f), 6f).RaycastTarget = false;
            var slot = rt.Add<TradeItemSlot>();
            slot.addItem_Txt = Label(rt, "Empty", "", 0f, 0f, 240f, 100f, 22f, KorvelTheme.TextDim, TextAnchor.MiddleCenter);
            var player = HubLayout.Box(rt, "Player", 0f, 0f, 240f, 100f);
            slot.playerDisplay_GO = player.GameObject;
            slot.playerPortrait_Img = KorvelWidgets.PortraitFrame(player, 76f, TextAnchor.MiddleLeft, new Vector2(8f, 0f));
            slot.playerName_Txt = Label(player, "Name", "", 94f, 8f, 142f, 30f, 22f, Color.White);
            slot.posAge_Txt = Label(player, "Position Age", "", 94f, 38f, 142f, 26f, 17f, KorvelTheme.TextDim, TextAnchor.MiddleLeft, Font.BodyMedium);
            slot.overall_Txt = Label(player, "Grade", "", 94f, 64f, 142f, 30f, 24f, green);
            player.GameObject.SetActive(false);
            var pick = HubLayout.Box(rt, "Pick", 0f, 0f, 240f, 100f);
            slot.draftDisplay_GO = pick.GameObject;
            slot.teamLogo_Img = HubLayout.Logo(pick, "Logo", 8f, 15f, 70f);
            var round = Label(pick, "Round", "", 88f, 8f, 148f, 56f, 19f, Color.White, TextAnchor.MiddleLeft);
            // The round text is only 148 wide here, so it may break over two lines within its
            // height of 56.
            round.Wrap = true;
            slot.round_Txt = round;
            slot.team_Txt = Label(pick, "Owners", "", 88f, 64f, 148f, 28f, 16f, KorvelTheme.TextDim, TextAnchor.MiddleLeft, Font.BodyMedium);
            pick.GameObject.SetActive(false);
            items[i] = slot;
        }
        return items;
    }

    // ---- player chooser

    private static void BuildPlayerSelect(RectTransform root, TradesManager window)
    {
        var group = Page(root, "Player Select", out var page);
        window.playerSelectWindow_CG = group;
        var bar = HubLayout.Box(page, "Position Bar", 48f, 170f, 1240f, 76f);
        KorvelWidgets.FramedPanel(bar, "Frame");
        var previous = KorvelWidgets.RoundButton(bar, "Previous Position", "<", TextAnchor.MiddleLeft, new Vector2(12f, 0f), 60f);
        previous.OnClick.AddListener(window.ShowPrevPosition);
        var next = KorvelWidgets.RoundButton(bar, "Next Position", ">", TextAnchor.MiddleRight, new Vector2(-12f, 0f), 60f);
        next.OnClick.AddListener(window.ShowNextPosition);
        window.activePosition_Txt = Label(bar, "Position", "", 100f, 0f, 1040f, 76f, 48f, Color.White, TextAnchor.MiddleCenter);

        var panel = HubLayout.Box(page, "List", 48f, 256f, 1240f, 734f);
        KorvelWidgets.FramedPanel(panel, "Frame");
        var head = HubLayout.Box(panel, "Column Headers", 12f, 12f, 1216f, 56f);
        head.AddImage(new Color(0f, 0f, 0f, 0.35f), 4f).RaycastTarget = false;
        Label(head, "Player", "PLAYER", 20f, 0f, 380f, 56f, 26f, KorvelTheme.TextDim);
        var headers = new Text?[AttributeColumns];
        // Headers step by 79 like the cells in PlayerLine, and column 0 is green in both. Change
        // step and colours in both places.
        for (int c = 0; c < AttributeColumns; c++)
            headers[c] = Label(head, "Header " + c, "", 420f + c * 79f, 0f, 76f, 56f, 24f, c == 0 ? green : KorvelTheme.TextDim, TextAnchor.MiddleCenter);
        window.categoryHeaders = headers;
        // The last inset of 76 clears the column headers, which end at 12 + 56 = 68.
        var (_, content) = KorvelWidgets.ScrollList(panel, PlayerRowHeight * PlayerLines, PlayerRowHeight, 12f, 12f, 12f, 76f);
        window.tradePlayersScrollContents = content;
        window.playerSlotRowHeight = PlayerRowHeight;
        var lines = new TradesPlayerLine[PlayerLines];
        for (int i = 0; i < lines.Length; i++) lines[i] = PlayerLine(content, i, window);
        window.playerLines = lines;

        var detail = HubLayout.Box(page, "Player", 1320f, 170f, 552f, 820f);
        KorvelWidgets.FramedPanel(detail, "Frame");
        KorvelWidgets.Accent(detail);
        // All of the player's details hang under this one object, so switching it off empties the
        // panel but leaves its frame.
        var section = HubLayout.Box(detail, "Section", 0f, 0f, 552f, 820f);
        window.activePlayerSection_GO = section.GameObject;
        window.teamLogo_Img = HubLayout.Logo(section, "Team Logo", 24f, 24f, 110f);
        window.playerPortrait_Img = KorvelWidgets.PortraitFrame(section, 300f, TextAnchor.UpperCenter, new Vector2(0f, -120f));
        window.playerName_Txt = Label(section, "Name", "", 24f, 440f, 504f, 70f, 44f, Color.White, TextAnchor.MiddleCenter);
        var description = Label(section, "Description", "", 24f, 516f, 504f, 120f, 28f, KorvelTheme.TextDim, TextAnchor.UpperCenter, Font.BodyMedium);
        description.Wrap = true;
        description.Overflow = TextOverflow.Overflow;
        window.playerDescription_Txt = description;
        var add = HubLayout.ListButton(section, "Add Player", "ADD TO TRADE", 76f, 680f, 400f, 96f, 40f);
        add.OnClick.AddListener(window.AddPlayerToTrade);

    }

    /// <summary>
    /// Builds one row without a player: its playerIndex stays -1 until SetAttributeValues fills it.
    /// Rows touch each other, so row 2 starts at -2 * 83 = -166.
    /// </summary>
    private static TradesPlayerLine PlayerLine(RectTransform content, int index, TradesManager window)
    {
        var row = content.Child("Line " + index).Anchors(new Vector2(0f, 1f), Vector2.One);
        row.Pivot = new Vector2(0.5f, 1f);
        row.SizeDelta = new Vector2(0f, PlayerRowHeight);
        row.AnchoredPosition = new Vector2(0f, -index * PlayerRowHeight);
        var line = row.Add<TradesPlayerLine>();
        line.window = window;
        line.mainWindow_CG = row.Add<CanvasGroup>();
        var dark = row.Panel("Dark Cover", KorvelTheme.RowStripe);
        // The cover must let clicks through, or a covered row could not be selected.
        dark.RaycastTarget = false;
        dark.GameObject.SetActive(false);
        line.darkCover_GO = dark.GameObject;
        var button = KorvelWidgets.RowButton(row, out var plate);
        button.OnClick.AddListener(line.SelectLine);
        line.selector_Btn = button;
        // The name comes first and the cells follow through Collect, so the animator gets all
        // eleven texts of the row.
        var texts = new List<Text> { Label(row, "Name", "", 20f, 0f, 390f, PlayerRowHeight, 32f, Color.White, TextAnchor.MiddleLeft, Font.BodyMedium) };
        line.playerName_Txt = texts[0];
        var columns = new Text?[AttributeColumns];
        for (int c = 0; c < AttributeColumns; c++)
            columns[c] = Collect(texts, Label(row, "Column " + c, "", 408f + c * 79f, 0f, 76f, PlayerRowHeight, c == 0 ? 34f : 30f, c == 0 ? green : Color.White, TextAnchor.MiddleCenter));
        line.attributeList_Txt = columns;
        var animator = row.Add<ButtonAnimator_Style3>();
        animator.background = plate;
        animator.textFields = texts.ToArray();
        // SetAttributeValues turns the row on again through ShowLine.
        row.GameObject.SetActive(false);
        return line;
    }

    // ---- picks

    private static void BuildDraftPicks(RectTransform root, TradesManager window)
    {
        var group = Page(root, "Draft Picks", out var page);
        window.draftPickSelectWindow_CG = group;
        var columns = new TradeDraftPickSlot[3][];
        var titles = new Text?[3];
        for (int year = 0; year < 3; year++)
        {
            var panel = HubLayout.Box(page, "Year " + year, 48f + year * 616f, 170f, 592f, 820f);
            KorvelWidgets.FramedPanel(panel, "Frame");
            KorvelWidgets.Accent(panel);
            titles[year] = Label(panel, "Title", "", 0f, 16f, 592f, 60f, 40f, Color.White, TextAnchor.MiddleCenter);
            columns[year] = new TradeDraftPickSlot[7];
            // The index r runs from 0 to 6 and is the place in the year's array. The seventh slot
            // ends at 90 + 6 * 104 + 96 = 810 of 820.
            for (int r = 0; r < 7; r++) columns[year][r] = PickSlot(panel, "Round " + r, 16f, 90f + r * 104f, 560f, 96f, window);
        }
        (window.year1Title_Txt, window.year2Title_Txt, window.year3Title_Txt) = (titles[0], titles[1], titles[2]);
        (window.year1DraftSlots, window.year2DraftSlots, window.year3DraftSlots) = (columns[0], columns[1], columns[2]);
        // Takes the top slot of the first year, so this must follow the loop that fills the
        // columns.
        window.draftPickSelect_FS = columns[0][0].selector_Btn;

    }

    /// <summary>
    /// Shared by the year columns and the pick panel, which differ only in place and size. The
    /// texts need 54 + 36 = 90 units, so a height below that would cut into the second line. Which
    /// pick the slot stands for is not set here.
    /// </summary>
    private static TradeDraftPickSlot PickSlot(RectTransform parent, string name, float x, float y, float width, float height, TradesManager window)
    {
        var rt = HubLayout.Box(parent, name, x, y, width, height);
        var plate = rt.AddImage(Color.White.WithAlpha(0.08f), 8f);
        var button = rt.Add<Button>();
        button.TargetGraphic = plate;
        KorvelWidgets.FocusPlate(rt, button, 8f);
        var slot = rt.Add<TradeDraftPickSlot>();
        slot.window = window;
        slot.selector_Btn = button;
        button.OnClick.AddListener(slot.SelectDraftPick);
        slot.round_Txt = Label(rt, "Round", "", 0f, 6f, width, 48f, 34f, Color.White, TextAnchor.MiddleCenter);
        var strike = rt.Panel("Strike", Color.White.WithAlpha(0.8f));
        // Lies across the middle of the round text, which spans 6 to 54; move the two together.
        strike.RectTransform.Place(TextAnchor.UpperCenter, new Vector2(300f, 3f), new Vector2(0f, -31f));
        strike.RaycastTarget = false;
        strike.GameObject.SetActive(false);
        slot.strike_GO = strike.GameObject;
        slot.availablePicks_Txt = Label(rt, "Available", "", 0f, 54f, width, 36f, 24f, green, TextAnchor.MiddleCenter, Font.BodyMedium);
        return slot;
    }

    /// <summary>
    /// Builds the panel for choosing one pick within a round. It is a page of its own with a
    /// dimming layer, so it can lie over the page with the year columns.
    /// </summary>
    private static void BuildPickInRound(RectTransform root, TradesManager window)
    {
        var group = Page(root, "Pick In Round", out var page);
        window.selectPickInRoundWindow_CG = group;
        var dim = KorvelWidgets.Dim(page);
        // The inset of 150 equals the header's height, which keeps the dimming off the tabs.
        dim.RectTransform.Fill(0f, 64f, 0f, 150f);
        var panel = HubLayout.Box(page, "Panel", 560f, 190f, 800f, 790f);
        KorvelWidgets.FramedPanel(panel, "Frame");
        KorvelWidgets.Accent(panel);
        KorvelWidgets.Heading(panel, "Heading", "CHOOSE A PICK", 36f).RectTransform.ParentRect!.Anchors(new Vector2(0f, 1f), Vector2.One, 28f, -86f, 28f, 26f);
        var slots = new TradeDraftPickSlot[PickInRoundSlots];
        for (int i = 0; i < slots.Length; i++)
        {
            slots[i] = PickSlot(panel, "Pick " + i, 24f, 100f + i * 112f, 752f, 100f, window);
            // Slots start inactive because a round may offer fewer picks than the panel has
            // places.
            slots[i].GameObject.SetActive(false);
        }
        window.pickInRoundDraftSlots = slots;
        // The first slot is inactive at this point, so it has to be switched on before its button
        // can take the focus.
        window.selectPickInRound_FS = slots[0].selector_Btn;
    }
}
