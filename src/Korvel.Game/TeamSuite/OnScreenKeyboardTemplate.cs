/*
 * Builds the on-screen keyboard's object tree in code and wires each button to an OnScreenKeyboard
 * component on the root. Build makes the root, the card and the text field, then lays out four
 * character rows and one row of wide command buttons, collecting them top to bottom in one list.
 * LinkKeys then reads that list to set up focus movement, so it has to run after the last row
 * exists. The component holds the typing rules; the buttons only call its methods, and its
 * ShowWindow makes the finished tree visible.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.UI.Theme;

namespace Korvel.TeamSuite;

/// <summary>
/// The keyboard's two forms: a framed card with the typed text over rows of key buttons (digits, three letter rows,
/// space, backspace, cancel and accept). The controller form adds the pad's hints; both start hidden.
/// </summary>
public static class OnScreenKeyboardTemplate
{
    /// <summary>
    /// Row makes one button per character and centres each string by its length, so editing a
    /// string is enough to change a row; Build's bottom offset counts on three strings here.
    /// </summary>
    private static readonly string[] LetterRows = ["QWERTYUIOP", "ASDFGHJKL", "ZXCVBNM"];

    public const float KeySize = 96f, KeyGap = 12f;

    /// <summary>
    /// Returns the root while it is still hidden: alpha 0 makes IsVisible false, so Update reads no
    /// hardware keys until ShowWindow raises it.
    /// </summary>
    public static GameObject Build(RectTransform parent, bool controller)
    {
        var root = parent.Child(controller ? "On-Screen Keyboard (Controller)" : "On-Screen Keyboard (Touch)");
        root.Fill();
        root.Add<Canvas>();
        var group = root.Add<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        var keyboard = root.Add<OnScreenKeyboard>();
        keyboard.mainWindow_CG = group;
        KorvelWidgets.Dim(root);

        var card = KorvelWidgets.FramedPanel(root, "Card").RectTransform.Place(TextAnchor.MiddleCenter, new Vector2(1300f, 760f), new Vector2(0f, 30f));
        KorvelWidgets.Accent(card);
        var field = card.Child("Input").Anchors(new Vector2(0f, 1f), Vector2.One, 60f, -150f, 60f, 50f);
        field.AddImage(new Color(1f, 1f, 1f, 0.08f), 8f);
        // This text element is also the store of what was typed: the keyboard reads and writes its
        // Value and keeps no other copy.
        keyboard.inputText_Txt = KorvelWidgets.Title(field, "Text", "", 56f, align: TextAnchor.MiddleCenter);
        keyboard.inputText_Txt.RectTransform.Fill(24f, 0f, 24f, 0f);

        float top = 180f;
        var rows = new List<List<Button>> { Row(card, keyboard, "1234567890", top, isDigits: true) };
        for (int r = 0; r < LetterRows.Length; r++)
            rows.Add(Row(card, keyboard, LetterRows[r], top + (r + 1) * (KeySize + KeyGap), isDigits: false));
        // The first letter key, Q, takes the focus when ShowWindow runs.
        keyboard.selectOnOpen_Btn = rows[1][0];
        // Four rows of 96 + 12 below 180 give 612, and a key ending at 708 still fits the 760 high
        // card.
        float bottom = top + 4 * (KeySize + KeyGap);
        rows.Add([
            Wide(card, "Space", "SPACE", -388f, bottom, 300f, keyboard.SendSpace),
            Wide(card, "Backspace", "DEL", -116f, bottom, 220f, keyboard.SendBackspace),
            Wide(card, "Cancel", "CANCEL", 116f, bottom, 220f, keyboard.Cancel),
            Wide(card, "Accept", "ACCEPT", 388f, bottom, 300f, keyboard.Accept),
        ]);
        LinkKeys(rows);

        if (controller)
        {
            var hints = KorvelWidgets.HintBar(root);
            KorvelWidgets.ButtonHint(hints, "action1", "KEY");
            KorvelWidgets.ButtonHint(hints, "action2", "BACK");
        }
        return root.GameObject;
    }

    /// <summary>
    /// The pad and the arrows move only between the keyboard's own keys: along a row, and up or down to the nearest
    /// key of the next row, so the focus never leaves for the editor behind the keyboard.
    /// </summary>
    private static void LinkKeys(List<List<Button>> rows)
    {
        for (int r = 0; r < rows.Count; r++)
            for (int i = 0; i < rows[r].Count; i++)
            {
                var row = rows[r];
                float x = row[i].RectTransform.AnchoredPosition.X;
                // A null direction marks an edge. Explicit mode keeps the engine from picking a
                // target of its own there.
                row[i].Navigation = new Navigation(NavigationMode.Explicit,
                    SelectOnUp: r > 0 ? Nearest(rows[r - 1], x) : null,
                    SelectOnDown: r < rows.Count - 1 ? Nearest(rows[r + 1], x) : null,
                    SelectOnLeft: i > 0 ? row[i - 1] : null,
                    SelectOnRight: i < row.Count - 1 ? row[i + 1] : null);
            }
    }

    /// <summary>
    /// Needs a non-empty row. The strict comparison lets the leftmost key win a tie: from W at
    /// -378, A at -432 and S at -324 are both 54 away, so down goes to A.
    /// </summary>
    private static Button Nearest(List<Button> row, float x)
    {
        var best = row[0];
        foreach (var key in row)
            if (MathF.Abs(key.RectTransform.AnchoredPosition.X - x) < MathF.Abs(best.RectTransform.AnchoredPosition.X - x)) best = key;
        return best;
    }

    private static List<Button> Row(RectTransform card, OnScreenKeyboard keyboard, string keys, float top, bool isDigits)
    {
        var made = new List<Button>();
        // Ten keys take 10 * 96 + 9 * 12 = 1068, so the first centre lies at -534 + 48 = -486 and
        // the row is centred on the card.
        float width = keys.Length * KeySize + (keys.Length - 1) * KeyGap;
        for (int i = 0; i < keys.Length; i++)
        {
            // Declared inside the loop so that each listener captures its own character.
            string key = keys[i].ToString();
            var button = Key(card, "Key " + key, key, -width / 2f + KeySize / 2f + i * (KeySize + KeyGap), top, KeySize);
            // Digits and letters take different methods because the keyboard allows or refuses the
            // two kinds separately.
            if (isDigits) button.OnClick.AddListener(() => keyboard.AddNumber(key));
            else button.OnClick.AddListener(() => keyboard.AddCharacter(key));
            made.Add(button);
        }
        return made;
    }

    private static Button Key(RectTransform card, string name, string label, float x, float top, float width)
    {
        var button = KorvelWidgets.MenuButton(card, name, label, 44f);
        button.RectTransform.Place(TextAnchor.UpperCenter, new Vector2(width, KeySize), new Vector2(x, -top));
        return button;
    }

    private static Button Wide(RectTransform card, string name, string label, float x, float top, float width, Action action)
    {
        var button = Key(card, name, label, x, top, width);
        button.OnClick.AddListener(action);
        return button;
    }
}
