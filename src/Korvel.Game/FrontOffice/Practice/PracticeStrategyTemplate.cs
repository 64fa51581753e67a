/*
 * Builds the practice window's object tree in code and hands its controls to a
 * PracticeStrategyManager added to the root. Build lays out the dial on the left and the drill
 * panel on the right, calling BuildSlot once per drill. Button listeners are attached here, but
 * values, drill names and team colours stay blank until the manager's Init and ShowWindow run. The
 * position of a slot in the array is also its drill number, so rows must be built in drill order.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Franchise.Hub;
using Korvel.FrontOffice.Staff;
using Korvel.UI.Theme;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.FrontOffice.Practice;

/// <summary>The practice window's layout: the intensity dial with its points, and the twelve drill rows with their meters.</summary>
public static class PracticeStrategyTemplate
{
    public static GameObject Build(RectTransform parent)
    {
        var root = parent.Child("Practice Strategy Window");
        var group = root.Add<CanvasGroup>();
        // The window starts transparent and lets clicks through; ShowWindow later shows it through
        // this same group.
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        var window = root.Add<PracticeStrategyManager>();
        window.mainWindow_CG = group;
        KorvelWidgets.Backdrop(root);
        var (tint, logo, title) = StaffLayout.Header(root, "FRONT OFFICE");
        title.Value = "PRACTICE STRATEGY";
        (window.gradientBackground_Img, window.teamLogo_Img) = (tint, logo);

        var dial = HubLayout.Box(root, "Intensity", 48f, 196f, 620f, 780f);
        KorvelWidgets.FramedPanel(dial, "Frame");
        StaffLayout.Plain(dial, "Label", "PRACTICE INTENSITY", 0f, 24f, 620f, 44f, 30f, KorvelTheme.TextDim, TextAnchor.MiddleCenter);
        var face = HubLayout.Box(dial, "Dial", 130f, 120f, 360f, 360f);
        face.AddImage(Color.White.WithAlpha(0.08f), 200f).RaycastTarget = false;
        string[] words = PracticeStrategyManager.practiceIntensityWords;
        for (int i = 0; i < words.Length; i++)
        {
            // Uses the formula of SetPracticeIntensity, so the needle points at the chosen word.
            // Change both together.
            float angle = (60f - 30f * i) * MathF.PI / 180f;
            // The face is 360 wide with its centre at 180, and the words lie on a circle of radius
            // 215, just outside it. NORMAL has angle 0 and lands at x 180, y -35; NONE has 60
            // degrees and lands near x -6, y 72.5.
            float x = 180f - MathF.Sin(angle) * 215f, y = 180f - MathF.Cos(angle) * 215f;
            StaffLayout.Plain(face, "Mark " + i, words[i], x - 80f, y - 20f, 160f, 40f, 20f, KorvelTheme.TextDim, TextAnchor.MiddleCenter);
        }
        // The needle is a child of this pivot, so turning the pivot swings the needle round the
        // middle of the face.
        var pivot = face.Child("Needle Pivot").Place(TextAnchor.MiddleCenter, new Vector2(12f, 12f), Vector2.Zero);
        var needle = pivot.Child("Needle").Place(TextAnchor.LowerCenter, new Vector2(12f, 150f), new Vector2(0f, 6f));
        needle.AddImage(green, 6f).RaycastTarget = false;
        window.intensityIndicator_Trans = pivot;
        var (intensity, intensityText) = StaffLayout.Button(dial, "Intensity Button", "", 110f, 510f, 400f, 80f, 44f);
        window.practiceIntensity_Btn = intensity;
        window.practiceIntensity_Txt = intensityText;
        intensity.OnClick.AddListener(window.SelectPracticeIntensity);
        // The pad's stick changes the intensity and walks the drills itself; the focus must not also slide onto the
        // plus and minus buttons, which are for the pointer.
        intensity.Navigation = Navigation.None;
        var (down, _) = StaffLayout.Button(dial, "Lower", "-", 20f, 510f, 80f, 80f, 44f);
        down.OnClick.AddListener(window.DecreasePracticeIntensity);
        var (up, _) = StaffLayout.Button(dial, "Raise", "+", 520f, 510f, 80f, 80f, 44f);
        up.OnClick.AddListener(window.IncreasePracticeIntensity);
        StaffLayout.Plain(dial, "Points Label", "PRACTICE POINTS LEFT", 0f, 620f, 620f, 40f, 26f, KorvelTheme.TextDim, TextAnchor.MiddleCenter);
        window.practicePoints_Txt = StaffLayout.Plain(dial, "Points", "", 0f, 660f, 620f, 90f, 72f, Color.White, TextAnchor.MiddleCenter);

        var drills = HubLayout.Box(root, "Drills", 700f, 196f, 1172f, 780f);
        KorvelWidgets.FramedPanel(drills, "Frame");
        // Sized by Drills, the same constant that sizes the plan's totals, so rows and drills
        // match one to one.
        var slots = new PracticeDrillSlot?[PracticeStrategyManager.Drills];
        for (int i = 0; i < slots.Length; i++) slots[i] = BuildSlot(drills, i, window);
        window.practiceDrillSlots = slots;

        return root.GameObject;
    }

    private static PracticeDrillSlot BuildSlot(RectTransform panel, int index, PracticeStrategyManager window)
    {
        // Rows are 60 high and start 63 apart. The twelfth starts at 12 + 11 * 63 = 705 and ends
        // at 765, inside the panel's 780; a thirteenth would not fit.
        var row = HubLayout.Box(panel, "Drill " + index, 12f, 12f + index * 63f, 1148f, 60f);
        if (index % 2 == 1) row.AddImage(KorvelTheme.RowStripe, 4f).RaycastTarget = false;
        var slot = row.Add<PracticeDrillSlot>();
        // The chosen drill lights up, so the pad's user sees which one the stick changes.
        var button = row.Add<Button>();
        // The whole row takes the pointer; its plus and minus lie over it.
        KorvelWidgets.FocusPlate(row, button, 4f).RaycastTarget = true;
        button.Navigation = Navigation.None;
        int line = index;
        button.OnClick.AddListener(() => window.SelectLine(line));
        slot.selector_Btn = button;
        slot.drillName_Txt = StaffLayout.Plain(row, "Name", "", 20f, 0f, 460f, 60f, 26f, Color.White, TextAnchor.MiddleLeft, Font.BodyMedium);
        var track = HubLayout.Box(row, "Meter", 500f, 20f, 380f, 20f);
        track.AddImage(Color.White.WithAlpha(0.15f), 6f).RaycastTarget = false;
        var fill = track.Child("Fill").Fill(0f, 0f, 0f, 0f).AddImage(green, 6f);
        // SetValue drives the meter through FillAmount, which needs a filled image.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        slot.fillMeter_Img = fill;
        var (minus, _) = StaffLayout.Button(row, "Less", "-", 900f, 6f, 60f, 48f, 32f);
        // Selecting the row first keeps selectedIndex on the drill the pointer just changed, so
        // the pad carries on from there.
        minus.OnClick.AddListener(() => { window.SelectLine(line); slot.DecreaseValue(); });
        slot.drillValue_Txt = StaffLayout.Plain(row, "Value", "", 966f, 0f, 80f, 60f, 34f, Color.White, TextAnchor.MiddleCenter);
        var (plus, _) = StaffLayout.Button(row, "More", "+", 1052f, 6f, 60f, 48f, 32f);
        plus.OnClick.AddListener(() => { window.SelectLine(line); slot.IncreaseValue(); });
        return slot;
    }
}
