/*
 * Checks how a round button treats its label: arrow characters become a chevron made of two bars,
 * and other strings stay as text. Both tests inspect the built object tree, finding the bars by
 * the " Arm" ending of their names, so renaming those objects breaks the lookup.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.UI;
using Korvel.UI.Theme;

namespace Korvel.Tests.UI;

public class RoundButtonTests
{
    /// <summary>
    /// Both cases of the letter v count as a down arrow, and the diameters vary to show that the
    /// chevron fits each size.
    /// </summary>
    [Theory]
    [InlineData("<", 56f)]
    [InlineData(">", 56f)]
    [InlineData("^", 80f)]
    [InlineData("v", 80f)]
    [InlineData("V", 44f)]
    public void An_arrow_label_is_a_drawn_chevron_centred_in_the_circle(string label, float diameter)
    {
        using var session = new HeadlessSession();
        var root = UiBuild.NewCanvas("Canvas", new System.Numerics.Vector2(1920f, 1080f)).RectTransform;
        var button = KorvelWidgets.RoundButton(root, "Arrow Button", label, TextAnchor.MiddleLeft, new System.Numerics.Vector2(300f, 120f), diameter);
        session.Step();
        // Passing true includes inactive children, so a merely hidden label would also fail.
        Assert.Empty(button.GameObject.GetComponentsInChildren<Text>(true));
        var arms = button.GameObject.GetComponentsInChildren<RectTransform>(true).Where(r => r.GameObject.Name.EndsWith(" Arm")).Select(r => r.WorldRect).ToList();
        Assert.Equal(2, arms.Count);
        float left = arms.Min(r => r.XMin), right = arms.Max(r => r.XMax), bottom = arms.Min(r => r.YMin), top = arms.Max(r => r.YMax);
        var circle = button.GetComponent<RectTransform>()!.WorldRect;
        // The midpoint of the box around both arms may be off the circle's centre by half a unit
        // at most.
        Assert.Equal(circle.Center.X, (left + right) / 2f, 0.5f);
        Assert.Equal(circle.Center.Y, (bottom + top) / 2f, 0.5f);
        Assert.True(right - left < diameter && top - bottom < diameter);
    }

    /// <summary>
    /// "&lt;&gt;" begins with an arrow character yet stays text, so the whole label has to match.
    /// </summary>
    [Theory]
    [InlineData("+")]
    [InlineData("<>")]
    [InlineData("X")]
    public void Any_other_label_stays_text(string label)
    {
        using var session = new HeadlessSession();
        var root = UiBuild.NewCanvas("Canvas", new System.Numerics.Vector2(1920f, 1080f)).RectTransform;
        var button = KorvelWidgets.RoundButton(root, "Button", label, TextAnchor.MiddleLeft, default, 56f);
        Assert.Equal(label, Assert.Single(button.GameObject.GetComponentsInChildren<Text>(true)).Value);
    }
}
