using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.UI.Theme;

namespace Korvel.Presentation;

/// <summary>One team statistic of the game statistics window: the title, both values and two bars that split between them.</summary>
public sealed class GameStatLineDisplaySlot : Behaviour
{
    public const float lineFillPadding = 0.005f, maxLineFill = 0.99f, minLineFill = 0.005f;
    public static readonly Color largerColor = new(1f, 1f, 1f, 1f), smallerColor = new(1f, 1f, 1f, 0.5f);

    public Text? title_Txt, homeValue_Txt, awayValue_Txt;
    public Image? homeLine_Img, awayLine_Img;

    /// <summary>The two bars' fill and whether each is drawn as the larger; with <paramref name="reverse"/> the lower value looks better.</summary>
    public static (float homeFill, float awayFill, bool homeLarger, bool awayLarger) Bars(int home, int away, bool reverse)
    {
        // A negative value (yards lost) has no share of the split: it draws as the thinnest bar, never as a full or half one.
        int homeShare = Math.Max(home, 0), awayShare = Math.Max(away, 0), total = homeShare + awayShare;
        float h, a;
        if (total == 0) h = a = home == 0 && away == 0 ? 0.5f - lineFillPadding : minLineFill;
        else
        {
            h = Math.Clamp((float)homeShare / total - lineFillPadding, minLineFill, maxLineFill);
            a = Math.Clamp((float)awayShare / total - lineFillPadding, minLineFill, maxLineFill);
        }
        bool homeLarger = home >= away, awayLarger = away >= home;
        if (reverse) (h, a, homeLarger, awayLarger) = (a, h, awayLarger, homeLarger);
        return (h, a, homeLarger, awayLarger);
    }

    public void SetData(string title, int homeValue, int awayValue, bool reverseDisplay)
    {
        if (title_Txt is not null) title_Txt.Value = title;
        if (homeValue_Txt is not null) homeValue_Txt.Value = MatchTexts.Number(homeValue);
        if (awayValue_Txt is not null) awayValue_Txt.Value = MatchTexts.Number(awayValue);
        var (h, a, homeLarger, awayLarger) = Bars(homeValue, awayValue, reverseDisplay);
        if (homeLine_Img is not null)
        {
            homeLine_Img.FillAmount = h;
            homeLine_Img.Color = homeLarger ? largerColor : smallerColor;
        }
        if (awayLine_Img is not null)
        {
            awayLine_Img.FillAmount = a;
            awayLine_Img.Color = awayLarger ? largerColor : smallerColor;
        }
    }

    /// <summary>A line as the window reads, away on the left: the away value and its bar growing left from the middle, the title, the home bar and value.</summary>
    public static GameStatLineDisplaySlot Build(RectTransform parent, string name)
    {
        var row = parent.Child(name);
        var slot = row.Add<GameStatLineDisplaySlot>();
        slot.title_Txt = KorvelWidgets.Caption(row, "Title", "", 30f, TextAnchor.UpperCenter);
        slot.awayValue_Txt = KorvelWidgets.Title(row, "Away Value", "0", 40f, Color.White, TextAnchor.MiddleLeft);
        slot.awayValue_Txt.RectTransform.Anchors(Vector2.Zero, new Vector2(0.12f, 1f));
        slot.homeValue_Txt = KorvelWidgets.Title(row, "Home Value", "0", 40f, Color.White, TextAnchor.MiddleRight);
        slot.homeValue_Txt.RectTransform.Anchors(new Vector2(0.88f, 0f), Vector2.One);
        slot.awayLine_Img = Bar(row, "Away Bar", new Vector2(0.12f, 0f), new Vector2(0.5f, 0.45f), FillOrigin.Right);
        slot.homeLine_Img = Bar(row, "Home Bar", new Vector2(0.5f, 0f), new Vector2(0.88f, 0.45f), FillOrigin.Left);
        return slot;
    }

    private static Image Bar(RectTransform row, string name, Vector2 min, Vector2 max, FillOrigin origin)
    {
        var track = row.Child(name).Anchors(min, max, 6f, 8f, 6f, 4f);
        track.AddImage(new Color(1f, 1f, 1f, 0.08f), 4f).RaycastTarget = false;
        var fill = track.Child("Fill").AddImage(Color.White, 4f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = origin;
        fill.RaycastTarget = false;
        return fill;
    }
}
