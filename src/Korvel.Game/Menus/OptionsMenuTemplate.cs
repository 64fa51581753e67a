/*
 * Builds the settings window's object tree in code and hands its parts to the OptionsMenuManager
 * on the root, which supplies the handlers the controls call. Build makes the header, tabs and
 * five pages, fills one row array for each section, then adds the hover handlers and the delete
 * confirmation. Tabs, pages and row arrays share one section order, and the manager's row
 * constants index into those arrays, so the order of entries is part of the contract. List and
 * ScrollingList prepare a page to take rows, with or without scrolling.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.UI.Theme;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.Menus;

/// <summary>
/// The settings window's layout: a full-screen panel with the five tabs over a sliding strip of pages; GAME and
/// PENALTY scroll and carry a help line; DATA has the delete-everything confirmation.
/// </summary>
public static class OptionsMenuTemplate
{
    /// <summary>
    /// The panel is 80 wider than this and the viewport is inset 40 on both sides, so one page
    /// exactly fills the visible width.
    /// </summary>
    public const float PageWidth = 1500f;

    /// <summary>Room beside the tab strip for a bumper tag (66 wide) and a gap.</summary>
    private const float TagRoom = 90f;

    /// <summary>The gap between rows of the scrolling lists, and a row with its gap below.</summary>
    public const float RowGap = 8f;
    /// <summary>
    /// Used both for the scroll step and for the content height in ScrollingList, which keeps the
    /// two in line with each other.
    /// </summary>
    public const float RowPitch = OptionRows.Height + RowGap;

    public static GameObject Build(RectTransform parent)
    {
        var root = parent.Child("Options Menu").Fill();
        var canvas = root.Add<Canvas>();
        var group = root.Add<CanvasGroup>();
        // Added before any control is made, because the tabs, rows and buttons below bind their
        // callbacks to this instance.
        var w = root.Add<OptionsMenuManager>();
        w.mainWindow_Canvas = canvas;
        w.mainWindow_CG = group;

        KorvelWidgets.Backdrop(root);
        var header = KorvelWidgets.ScreenHeader(root, 150f);
        KorvelWidgets.Title(header, "Title", "SETTINGS", 72f).WithShadow().RectTransform.Fill(80f, 0f, 0f, 0f);
        w.subTitle_Txt = KorvelWidgets.Caption(header, "Section", "AUDIO", 40f, TextAnchor.MiddleRight);
        w.subTitle_Txt.RectTransform.Fill(0f, 0f, 80f, 0f);

        // Between the 150-unit header and the 96-unit bottom bar, touching neither.
        var panel = KorvelWidgets.FramedPanel(root, "Panel").RectTransform.Place(TextAnchor.MiddleCenter, new Vector2(PageWidth + 80f, 826f), new Vector2(0f, -27f));
        KorvelWidgets.Accent(panel);

        // Tabs
        // The tabs leave room at both ends for the Q and E tags inside the frame (outside it they would leave a 4:3 window).
        var tabs = panel.Child("Tabs").Anchors(new Vector2(0f, 1f), Vector2.One, 40f + TagRoom, -110f, 40f + TagRoom, 20f);
        // (1500 - 180) / 5 gives 264 for each tab. The strip itself is 1580 - 2 * 130 = 1320 wide,
        // which is five tabs with nothing left over.
        float tabWidth = (PageWidth - 2f * TagRoom) / 5f;
        // Indexed by tab number, so the order has to match SectionTitles.
        Action[] show = { w.ShowAudioOptions, w.ShowVideoOptions, w.ShowGameOptions, w.ShowPenaltyOptions, w.ShowDataOptions };
        for (int i = 0; i < 5; i++)
        {
            var (button, marker) = KorvelWidgets.TabButton(tabs, OptionsMenuManager.SectionTitles[i] + " Tab", OptionsMenuManager.SectionTitles[i], 38f);
            var rt = button.RectTransform;
            // Anchored to the strip's left edge at full height, so only x and width are set: tab 0
            // starts at 0 and tab 4 at 1056, ending at 1320.
            rt.Anchors(new Vector2(0f, 0f), new Vector2(0f, 1f));
            rt.Pivot = new Vector2(0f, 0.5f);
            rt.AnchoredPosition = new Vector2(i * tabWidth, 0f);
            rt.SizeDelta = new Vector2(tabWidth, 0f);
            // The button's own marker stays off; the single indicator made after the loop serves
            // all five tabs.
            marker.GameObject.SetActive(false);
            // The listener needs its own copy: a for loop has one shared i, which would be 5, past
            // the end of show, by the time a tab is clicked.
            int index = i;
            button.OnClick.AddListener(() => show[index]());
            w.tab_Btns[i] = button;
            w.tabBtn_Trans[i] = rt;
            w.tab_Txts[i] = button.GameObject.GetComponentInChildren<Text>();
        }
        // Anchor and pivot both sit at the strip's lower left corner, so an x of i * tabWidth
        // lines the bar up with tab i.
        var indicator = tabs.Child("Active Indicator").Anchors(Vector2.Zero, Vector2.Zero);
        indicator.Pivot = new Vector2(0f, 0f);
        indicator.SizeDelta = new Vector2(tabWidth, 6f);
        indicator.AddImage(green, 3f).RaycastTarget = false;
        w.activeIndicator_GO = indicator.GameObject;
        w.activeIndicator_Trans = indicator;
        // The offset of 86 moves each tag outward from the tab strip, into the 90 units kept free
        // at either end.
        KorvelWidgets.GlyphTag(tabs, "bumpLeft", TextAnchor.MiddleLeft, new Vector2(-TagRoom + 4f, 0f));
        KorvelWidgets.GlyphTag(tabs, "bumpRight", TextAnchor.MiddleRight, new Vector2(TagRoom - 4f, 0f));

        // Pages
        var viewport = panel.Child("Pages").Anchors(Vector2.Zero, Vector2.One, 40f, 40f, 40f, 130f);
        // The white image below gives the mask its area and is not drawn itself; the mask keeps
        // the rest of the 7500-wide strip out of sight.
        viewport.Add<Mask>().ShowMaskGraphic = false;
        viewport.AddImage(Color.White);
        var container = viewport.Child("Container").Anchors(Vector2.Zero, new Vector2(0f, 1f));
        container.Pivot = new Vector2(0f, 0.5f);
        container.SizeDelta = new Vector2(PageWidth * 5f, 0f);
        w.optionsContainer_Trans = container;

        for (int i = 0; i < 5; i++)
        {
            var page = container.Child(OptionsMenuManager.SectionTitles[i] + " Page").Anchors(Vector2.Zero, new Vector2(0f, 1f));
            page.Pivot = new Vector2(0f, 0.5f);
            // The page is stretched vertically by its anchors, so a height of 0 here means the
            // full height of the strip.
            page.SizeDelta = new Vector2(PageWidth, 0f);
            w.slidingMenus_Trans[i] = page;
        }

        // A row's place in the array is its index for the manager, as with GameAudioRow below, so
        // inserting or moving a row means checking those constants. Calling List for each row is
        // harmless, since it sets up the page only once. The two-state steppers ignore the
        // direction they are given, because either arrow just toggles.
        w.rows[OptionsMenuManager.Audio] = new[]
        {
            OptionRows.Slider(List(w.slidingMenus_Trans[0]!), "SOUND EFFECTS", 0f, 1f, false, w.ChangeSoundLevel),
            OptionRows.Slider(List(w.slidingMenus_Trans[0]!), "MUSIC", 0f, 1f, false, w.ChangeMusicLevel),
            OptionRows.Stepper(List(w.slidingMenus_Trans[0]!), "ANNOUNCER", _ => w.ToggleAnnouncerOnOff()),
            OptionRows.Slider(List(w.slidingMenus_Trans[0]!), "ANNOUNCER VOLUME", 0f, 1f, false, w.ChangeAnnouncerLevel),
            OptionRows.Slider(List(w.slidingMenus_Trans[0]!), "CROWD VOLUME", 0f, 1f, false, w.ChangeCrowdLevel),
            OptionRows.Stepper(List(w.slidingMenus_Trans[0]!), "GAME AUDIO", _ => w.ToggleGameAudio()),
            OptionRows.Action(List(w.slidingMenus_Trans[0]!), "RESET AUDIO SETTINGS", w.ResetAudioSettings),
        };
        // Has to follow the array above, from which it takes the finished row.
        AudioButton(w.rows[OptionsMenuManager.Audio][OptionsMenuManager.GameAudioRow], w);

        var video = List(w.slidingMenus_Trans[1]!);
        // For resolution and quality a positive step means next or higher and any other step the
        // opposite, whereas StepShadows takes the direction itself.
        w.rows[OptionsMenuManager.Video] = new[]
        {
            OptionRows.Slider(video, "CAMERA ZOOM", 0f, 1f, false, w.ChangeCameraZoom),
            OptionRows.Slider(video, "CAMERA HEIGHT", 0f, 1f, false, w.ChangeCameraHeight),
            OptionRows.Stepper(video, "SIDELINE PLAYERS", _ => w.ToggleSidelinePlayers()),
            OptionRows.Stepper(video, "FULL SCREEN", _ => w.ToggleFullScreen()),
            OptionRows.Stepper(video, "RUN IN BACKGROUND", _ => w.ToggleRunInBackground()),
            OptionRows.Stepper(video, "RESOLUTION", d => { if (d > 0) w.SetNextResolution(); else w.SetPreviousResolution(); }),
            OptionRows.Stepper(video, "GRAPHICS QUALITY", d => { if (d > 0) w.IncreaseGraphicsQuality(); else w.DecreaseGraphicsQuality(); }),
            OptionRows.Stepper(video, "SHADOWS", w.StepShadows),
            OptionRows.Action(video, "RESET VIDEO SETTINGS", w.ResetVideoSettings),
        };
        // The desktop window is sized by the user and always redraws; these rows have nothing to switch here.
        w.rows[OptionsMenuManager.Video][OptionsMenuManager.RunInBackgroundRow].Rect.GameObject.SetActive(false);
        // Hidden rows stay in the array so that those after them keep their index: SHADOWS remains
        // 7 and the reset action 8.
        w.rows[OptionsMenuManager.Video][OptionsMenuManager.ResolutionRow].Rect.GameObject.SetActive(false);
        w.rows[OptionsMenuManager.Video][OptionsMenuManager.QualityRow].Rect.GameObject.SetActive(false);

        // The count sets the height of the scrolled content and has to equal the number of rows
        // built below, here 14. A row added without raising it would not fit in the content.
        var (gameList, gameScroll, gameHelp) = ScrollingList(w.slidingMenus_Trans[2]!, 14);
        w.gameOptions_Scroll = gameScroll;
        w.additionalInfoGame_Txt = gameHelp;
        w.rows[OptionsMenuManager.GameSection] = new[]
        {
            OptionRows.Slider(gameList, "ACCELERATED CLOCK", 0f, 40f, true, w.ChangeAcceleratedClock),
            OptionRows.Slider(gameList, "GAME SPEED", 0.5f, 1.5f, false, w.ChangeGameSpeed),
            OptionRows.Slider(gameList, "TIME BETWEEN PLAYS", 1f, 30f, true, w.ChangeTimeBetweenPlays),
            OptionRows.Slider(gameList, "INJURY FREQUENCY", 0f, 10f, true, w.ChangeInjuryFrequency),
            OptionRows.Slider(gameList, "AUTO SUB THRESHOLD", 0f, 100f, true, w.ChangeAutoSubThreshold),
            OptionRows.Stepper(gameList, "TWO MINUTE WARNING", _ => w.ToggleTwoMinuteWarning()),
            OptionRows.Stepper(gameList, "IGNORE CONTROLLERS", _ => w.ToggleIgnoreControllers()),
            OptionRows.Stepper(gameList, "P1 PASSING", _ => w.TogglePassingSystemP1()),
            OptionRows.Slider(gameList, "P1 AIM SENSITIVITY", 0f, 1f, false, w.ChangeAimSensitivity_P1),
            OptionRows.Stepper(gameList, "P2 PASSING", _ => w.TogglePassingSystemP2()),
            OptionRows.Slider(gameList, "P2 AIM SENSITIVITY", 0f, 1f, false, w.ChangeAimSensitivity_P2),
            OptionRows.Stepper(gameList, "CONTROLLER ICONS", _ => w.ToggleControllerIconStyle()),
            OptionRows.Stepper(gameList, "USER ACTION INDICATORS", _ => w.ToggleShowUserActionIndicators()),
            OptionRows.Action(gameList, "RESET GAME SETTINGS", w.ResetGameSettings),
        };

        // Here too the count must match the array: the frequency slider, ten toggles and the reset
        // action make 12.
        var (penaltyList, penaltyScroll, penaltyHelp) = ScrollingList(w.slidingMenus_Trans[3]!, 12);
        w.penaltyOptions_Scroll = penaltyScroll;
        w.additionalInfoPenalty_Txt = penaltyHelp;
        w.rows[OptionsMenuManager.Penalty] = new[]
        {
            OptionRows.Slider(penaltyList, "PENALTY FREQUENCY", 0f, 30f, true, w.ChangePenaltyFrequency),
            OptionRows.Stepper(penaltyList, "DELAY OF GAME", _ => w.ToggleDelayOfGame()),
            OptionRows.Stepper(penaltyList, "OFFENSIVE HOLDING", _ => w.ToggleOffensiveHolding()),
            OptionRows.Stepper(penaltyList, "OFFENSIVE PASS INTERFERENCE", _ => w.ToggleOffensivePassInt()),
            OptionRows.Stepper(penaltyList, "FACEMASK", _ => w.ToggleFacemask()),
            OptionRows.Stepper(penaltyList, "ENCROACHMENT", _ => w.ToggleEncroachment()),
            OptionRows.Stepper(penaltyList, "FALSE START", _ => w.ToggleFalseStart()),
            OptionRows.Stepper(penaltyList, "OFFSIDES", _ => w.ToggleOffsides()),
            OptionRows.Stepper(penaltyList, "DEFENSIVE PASS INTERFERENCE", _ => w.ToggleDefensivePassInt()),
            OptionRows.Stepper(penaltyList, "KICKOFF OUT OF BOUNDS", _ => w.ToggleKickingOutOfBounds()),
            OptionRows.Stepper(penaltyList, "INTENTIONAL GROUNDING", _ => w.ToggleIntentionalGrounding()),
            OptionRows.Action(penaltyList, "RESET PENALTY SETTINGS", w.ResetPenaltySettings),
        };

        var data = List(w.slidingMenus_Trans[4]!);
        // DeleteAllRow has to keep pointing at the fifth entry, index 4, since the row is coloured
        // through that constant just below.
        w.rows[OptionsMenuManager.Data] = new[]
        {
            OptionRows.Stepper(data, "USE MODS", _ => w.ToggleUseMods()),
            OptionRows.Stepper(data, "LOG GAMES TO FILE", _ => w.ToggleLogGamesToFile()),
            OptionRows.Stepper(data, "EXPORT GAME STATS", _ => w.ToggleExportGameStatsToFile()),
            OptionRows.Action(data, "VIEW ACHIEVEMENTS", w.ShowAchievements),
            OptionRows.Action(data, "DELETE ALL SAVED DATA", w.ShowConfirmDeleteDataWindow),
            OptionRows.Action(data, "RESET DATA SETTINGS", w.ResetDataSettings),
        };
        w.rows[OptionsMenuManager.Data][OptionsMenuManager.DeleteAllRow].Label.Color = red;
        // Reads tab_Btns, so it can only run after the tab loop has filled it.
        w.disableInGameScene = new[] { w.tab_Btns[OptionsMenuManager.Data]!.GameObject };

        for (int s = 0; s < 5; s++)
            for (int r = 0; r < w.rows[s].Length; r++)
            {
                // Copies for the handler, which runs long after both loop variables have moved
                // past their last values.
                int row = r, section = s;
                // Rows of a section that is not the current one ignore the pointer. Without this
                // test a row from another page passing under the mouse could change the selection
                // in the current section, where its index means a different row.
                w.rows[s][r].Highlight.PointerEntered = () => { if (w.optionSectionIndex == section) w.SetSelectedIndexOnMouseover(row); };
            }

        // Added last, so that it follows the panel it has to cover among the root's children.
        BuildConfirmDelete(root, w);
        return root.GameObject;
    }

    /// <summary>
    /// Makes the page itself a vertical list and returns it, so rows become direct children of the
    /// page.
    /// </summary>
    private static RectTransform List(RectTransform page)
    {
        // The layout group is added only when missing. The audio page comes through here seven
        // times and still ends up with one group.
        if (page.GameObject.GetComponent<VerticalLayoutGroup>() is null)
        {
            var layout = page.Add<VerticalLayoutGroup>();
            layout.Spacing = 8f;
            // Rows keep their own height and stack from the top instead of being stretched over
            // the page; the padding leaves 10 units above the first one.
            layout.ChildForceExpandHeight = false;
            layout.ChildControlHeight = true;
            layout.Padding = new RectOffset(0, 0, 10, 0);
        }
        return page;
    }

    /// <summary>
    /// Splits a page into a scrolling list and a help line below it. Rows must be added to the
    /// returned list, which is the scrolled content and not the page; the caller passes the scroll
    /// rect and the help text on to the manager. The help text starts empty.
    /// </summary>
    private static (RectTransform list, ScrollRect scroll, Text help) ScrollingList(RectTransform page, int rowCount)
    {
        var help = KorvelWidgets.Paragraph(page, "Help", "", 28f, KorvelTheme.TextDim);
        // The help line takes the bottom 100 units and the list starts at 110, which leaves 10
        // between them and 546 of the page's 656 for the list.
        help.RectTransform.Anchors(Vector2.Zero, new Vector2(1f, 0f), 12f, 0f, 12f, -100f);
        var area = page.Child("List").Fill(0f, 110f, 0f, 0f);
        // Exactly the rows and the gaps between them, so each scroll step is one whole row.
        var (scroll, content) = KorvelWidgets.ScrollList(area, rowCount * RowPitch - RowGap, RowPitch);
        // No padding here, unlike in List: the content height covers just the rows and their gaps,
        // for 14 rows 13 gaps of 8, so extra space would push the last row out.
        var layout = content.Add<VerticalLayoutGroup>();
        layout.Spacing = RowGap;
        layout.ChildForceExpandHeight = false;
        layout.ChildControlHeight = true;
        return (content, scroll, help);
    }

    /// <summary>
    /// Builds the confirmation once, together with the window, and leaves it hidden. The manager
    /// gets the canvas group to show and hide it by, and both buttons.
    /// </summary>
    private static void BuildConfirmDelete(RectTransform root, OptionsMenuManager w)
    {
        var confirm = root.Child("Confirm Delete").Fill();
        var group = confirm.Add<CanvasGroup>();
        group.Alpha = 0f;
        // Transparency alone is not enough: the layer fills the whole window and would still catch
        // the clicks meant for the rows beneath it.
        group.BlocksRaycasts = false;
        group.Interactable = false;
        w.confirmDeleteData_CG = group;
        KorvelWidgets.Dim(confirm);
        var card = KorvelWidgets.FramedPanel(confirm, "Card").RectTransform.Place(TextAnchor.MiddleCenter, new Vector2(1040f, 480f));
        KorvelWidgets.Accent(card);
        KorvelWidgets.Badge(card, "Badge", "!", red, Color.White, 68f, TextAnchor.UpperLeft, new Vector2(56f, -50f));
        KorvelWidgets.Title(card, "Title", "DELETE ALL SAVED DATA", 56f).RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 150f, -140f, 40f, 30f);
        var message = KorvelWidgets.Body(card, "Message", "EVERY FRANCHISE, CUSTOM TEAM, PLAY, PLAYBOOK AND SETTING WILL BE DELETED. THIS CANNOT BE UNDONE.", 34f, KorvelTheme.TextDim, TextAnchor.MiddleCenter);
        message.Wrap = true;
        // Leaves a band 480 - 160 - 150 = 170 high for the text, clear of the title above and of
        // the buttons, whose tops are at 44 + 90 = 134.
        message.RectTransform.Fill(60f, 160f, 60f, 150f);
        var yes = KorvelWidgets.MenuButton(card, "Yes Button", "YES", 44f);
        // With centres at -180 and 180 and a width of 320, the two buttons stand 40 apart.
        yes.RectTransform.Place(TextAnchor.LowerCenter, new Vector2(320f, 90f), new Vector2(-180f, 44f));
        yes.OnClick.AddListener(w.DeleteAllSaveGameData);
        var no = KorvelWidgets.MenuButton(card, "No Button", "NO", 44f);
        no.RectTransform.Place(TextAnchor.LowerCenter, new Vector2(320f, 90f), new Vector2(180f, 44f));
        no.OnClick.AddListener(w.HideConfirmDeleteWindow);
        w.yes_Btn = yes;
        w.no_Btn = no;
    }

    /// <summary>The game-audio row carries the audio button: its speaker shows whether audio is on.</summary>
    private static void AudioButton(OptionRow row, OptionsMenuManager w)
    {
        // The switch outlives scenes and must be there before its button first runs.
        Audio.AudioDownloadManager.EnsureExists();
        var icon = row.Rect.Child("Audio Icon").Place(TextAnchor.MiddleRight, new Vector2(44f, 44f), new Vector2(-430f, 0f)).AddImage(Color.White);
        icon.RaycastTarget = false;
        // The component sits on the row's own object, while its icon is a child that ignores the
        // pointer and so does not get in the way of the row.
        var button = row.Rect.GameObject.AddComponent<Audio.AudioDownloadButton>();
        button.muteIcon = icon;
        button.muteIconSprite = Audio.AudioDownloadButton.SpeakerIcon(on: false);
        button.unmuteIconSprite = Audio.AudioDownloadButton.SpeakerIcon(on: true);
        // Lets the button tell the manager when its icon has changed, so the displayed audio
        // values are set again to match.
        button.IconUpdated = w.SetAudioDisplayValues;
        w.audioDownloadButton = button;
    }
}
