/*
 * Builds the colour picker's object tree in code and wires it to an OnScreenColorSelector. One
 * method makes both forms: the controller flag swaps the plus and minus buttons for a bar of
 * button hints, and the rest is shared. While building, it fills the picker's fields with the
 * texts, bars, rows and preset images that the picker later updates, and attaches the picker's
 * methods to the buttons. It sets no starting colour; ShowWindow does that when the picker opens.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.UI.Theme;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.TeamSuite;

/// <summary>
/// The colour picker's two forms: the swatch and its hex code, three channel rows with bars (steppers on the touch
/// form, bumper and stick hints on the controller form), six presets and accept. Both start hidden.
/// </summary>
public static class OnScreenColorSelectorTemplate
{
    public static GameObject Build(RectTransform parent, bool controller)
    {
        var root = parent.Child(controller ? "Colour Selector (Controller)" : "Colour Selector (Touch)");
        root.Fill();
        root.Add<Canvas>();
        var group = root.Add<CanvasGroup>();
        // Invisible and letting clicks through until ShowWindow raises the alpha and turns the
        // raycast blocking on.
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        var picker = root.Add<OnScreenColorSelector>();
        picker.mainWindow_CG = group;
        KorvelWidgets.Dim(root);

        var card = KorvelWidgets.FramedPanel(root, "Card").RectTransform.Place(TextAnchor.MiddleCenter, new Vector2(1240f, 740f), new Vector2(0f, 30f));
        KorvelWidgets.Accent(card);
        var head = card.Child("Head").Anchors(new Vector2(0f, 1f), Vector2.One, 56f, -120f, 56f, 40f);
        KorvelWidgets.Heading(head, "Heading", "CHOOSE A COLOUR", 48f);

        // The swatch being edited, with its hex code, which opens the keyboard.
        var swatch = card.Child("Swatch").Place(TextAnchor.UpperLeft, new Vector2(300f, 300f), new Vector2(56f, -150f));
        picker.customColor_Img = swatch.AddImage(Color.White, 12f);
        var hex = KorvelWidgets.MenuButton(card, "Hex", "#000000", 40f);
        hex.RectTransform.Place(TextAnchor.UpperLeft, new Vector2(300f, 84f), new Vector2(56f, -470f));
        hex.OnClick.AddListener(picker.OpenHexEditor);
        // The button's own label serves as the hex display, so SetColorDisplay overwrites the
        // "#000000" given above.
        picker.hex_Txt = hex.GetComponentInChildren<Text>();

        var rows = new (string Name, Color Tint)[] { ("RED", red), ("GREEN", green), ("BLUE", brightBlue) };
        var selectables = new Selectable[3];
        for (int i = 0; i < 3; i++)
        {
            var (name, tint) = rows[i];
            // Rows start 110 units apart and the two vertical offsets differ by 90, which leaves a
            // gap of 20: the first spans 150 to 240 and the second starts at 260.
            var row = card.Child(name + " Row").Anchors(new Vector2(0f, 1f), Vector2.One, 400f, -(240f + i * 110f), 56f, 150f + i * 110f);
            var selectable = row.Add<Button>();
            // Focus moves only up and down, which leaves the sideways stick free to change the
            // focused channel.
            selectable.Navigation = new Navigation(NavigationMode.Vertical);
            KorvelWidgets.FocusPlate(row, selectable, 8f);
            selectables[i] = selectable;
            KorvelWidgets.Caption(row, "Name", name, 32f).RectTransform.Anchors(Vector2.Zero, new Vector2(0f, 1f), 20f, 0f, -160f, 0f);
            var track = row.Child("Track").Anchors(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), 170f, -10f, 360f, -10f);
            track.AddImage(new Color(1f, 1f, 1f, 0.12f), 10f);
            var bar = track.Child("Bar").Fill().AddImage(tint, 10f);
            // The picker shows a value through FillAmount, which works only on a filled image; 51
            // of 255 fills a fifth of the track.
            bar.Type = ImageType.Filled;
            bar.FillMethod = FillMethod.Horizontal;
            var value = KorvelWidgets.Title(row, "Value", "0", 40f, align: TextAnchor.MiddleRight);
            value.RectTransform.Anchors(new Vector2(1f, 0f), Vector2.One, -340f, 0f, 190f, 0f);
            int step = 1;
            if (!controller)
            {
                // A copy for the button handlers. They run after the loop has ended, and with i
                // itself they would all see 3 and change blue.
                int channel = i;
                var minus = KorvelWidgets.RoundButton(row, "Minus", "-", TextAnchor.MiddleRight, new Vector2(-110f, 0f), 56f);
                var plus = KorvelWidgets.RoundButton(row, "Plus", "+", TextAnchor.MiddleRight, new Vector2(-30f, 0f), 56f);
                // A touch step is 1 * 5 = 5, against the 1 and 10 of stick and bumpers.
                minus.OnClick.AddListener(() => Step(picker, channel, -step * 5));
                plus.OnClick.AddListener(() => Step(picker, channel, step * 5));
            }
            // Hands the row's parts to the matching channel. The row object matters most for the
            // controller, as the picker compares it with the focused element to know which channel
            // to change.
            if (i == 0) { picker.red_Txt = value; picker.red_Img = bar; picker.red_GO = row.GameObject; }
            else if (i == 1) { picker.green_Txt = value; picker.green_Img = bar; picker.green_GO = row.GameObject; }
            else { picker.blue_Txt = value; picker.blue_Img = bar; picker.blue_GO = row.GameObject; }
        }
        // The red row takes the focus on opening and again when the keyboard closes.
        picker.selectOnOpen_Btn = (Button)selectables[0];

        // Presets: the team's three colours, then white, black and gray; accept on the right.
        var presets = new (string Name, Action Pick)[]
        {
            ("Primary", picker.SelectPrimaryColor), ("Secondary", picker.SelectSecondaryColor), ("Alternate", picker.SelectAlternateColor),
            ("White", picker.SelectWhiteColor), ("Black", picker.SelectBlackColor), ("Gray", picker.SelectGrayColor),
        };
        KorvelWidgets.Caption(card, "Presets", "PRESETS", 28f).RectTransform.Anchors(Vector2.Zero, new Vector2(1f, 0f), 400f, 150f, 56f, -190f);
        for (int i = 0; i < presets.Length; i++)
        {
            // Declared inside the loop, so each button keeps its own action.
            var (name, pick) = presets[i];
            // Chips are 76 wide and 92 apart, leaving 16 between them. The sixth runs from 860 to
            // 936, short of the accept button, which begins at 1240 - 56 - 200 = 984.
            var chip = card.Child(name).Place(TextAnchor.LowerLeft, new Vector2(76f, 76f), new Vector2(400f + i * 92f, 60f));
            // The team chips start white and are painted by ShowWindow; the other three match the
            // constants their methods pass on.
            var image = chip.AddImage(name switch { "White" => Color.White, "Black" => Color.Black, "Gray" => new Color(0.5f, 0.5f, 0.5f, 1f), _ => Color.White }, 10f);
            var button = chip.Add<Button>();
            button.TargetGraphic = image;
            button.OnClick.AddListener(() => pick());
            // Only the team's chips are kept by the picker, which both paints them and reads the
            // chosen colour from them.
            if (name == "Primary") picker.primaryColor_Img = image;
            else if (name == "Secondary") picker.secondaryColor_Img = image;
            else if (name == "Alternate") picker.alternateColor_Img = image;
        }
        var accept = KorvelWidgets.MenuButton(card, "Accept", "ACCEPT", 40f, controller ? "action1" : null);
        accept.RectTransform.Place(TextAnchor.LowerRight, new Vector2(200f, 84f), new Vector2(-56f, 56f));
        accept.OnClick.AddListener(picker.AcceptColor);

        if (controller)
        {
            // These are labels only; the bumpers themselves are read in the picker's Update.
            var hints = KorvelWidgets.HintBar(root);
            KorvelWidgets.ButtonHint(hints, "bumpLeft", "-10");
            KorvelWidgets.ButtonHint(hints, "bumpRight", "+10");
            KorvelWidgets.ButtonHint(hints, "action2", "BACK");
        }
        return root.GameObject;
    }

    /// <summary>
    /// Sends a touch step to the method for that row, 0 for red and 1 for green; any other number
    /// goes to blue. Clamping and redrawing happen in the picker.
    /// </summary>
    private static void Step(OnScreenColorSelector picker, int channel, int amount)
    {
        if (channel == 0) picker.ChangeRedValue(amount);
        else if (channel == 1) picker.ChangeGreenValue(amount);
        else picker.ChangeBlueValue(amount);
    }
}
