/*
 * Builds ready-made tweens for common properties. Each method wraps the property in a getter and
 * setter, lets Tweens.To create the tween and put it on the running list, then passes it to
 * Tweens.Shortcut, which kills an active tween with the same target and property id before binding
 * the new one. No start call is needed. The getter is read only once any delay is over, so the
 * tween sets off from the value at that moment unless From fixed one.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;

namespace Korvel.Engine.Tweening;

/// <summary>
/// Tweens of the common properties, bound to their object: a newer tween of the same property replaces the older
/// one, <see cref="Tweens.Kill"/> with the object ends them, and they stop when the object is destroyed.
/// </summary>
public static class TweenShortcuts
{
    /// <summary>
    /// Ids start at 1 because a tween made without a shortcut keeps PropertyId 0 and so can't be
    /// mistaken for one of these.
    /// </summary>
    private enum Property
    {
        GroupAlpha = 1,
        GraphicColor,
        GraphicAlpha,
        AnchoredPosition,
        SizeDelta,
        LocalPosition,
        Position,
        LocalScale,
        Rotation,
        LocalRotation,
    }

    public static Tweener<float> TweenAlpha(this CanvasGroup group, float alpha, float duration) =>
        Tweens.Shortcut(Tweens.To(() => group.Alpha, v => group.Alpha = v, alpha, duration), group, (int)Property.GroupAlpha);

    /// <summary>
    /// Colour and alpha have separate ids, so this doesn't replace a TweenAlpha on the same
    /// graphic.
    /// </summary>
    public static Tweener<Color> TweenColor(this Graphic graphic, Color color, float duration) =>
        Tweens.Shortcut(Tweens.To(() => graphic.Color, v => graphic.Color = v, color, duration), graphic, (int)Property.GraphicColor);

    public static Tweener<float> TweenAlpha(this Graphic graphic, float alpha, float duration) =>
        Tweens.Shortcut(Tweens.To(() => graphic.Alpha, v => graphic.Alpha = v, alpha, duration), graphic, (int)Property.GraphicAlpha);

    public static Tweener<Vector2> TweenAnchoredPosition(this RectTransform rect, Vector2 position, float duration) =>
        Tweens.Shortcut(Tweens.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, position, duration), rect, (int)Property.AnchoredPosition);

    /// <summary>
    /// A replaced tween stops where it is, without its completion callback. If a width going from
    /// 100 to 200 is replaced at 150, the new tween starts from 150.
    /// </summary>
    public static Tweener<Vector2> TweenSizeDelta(this RectTransform rect, Vector2 size, float duration) =>
        Tweens.Shortcut(Tweens.To(() => rect.SizeDelta, v => rect.SizeDelta = v, size, duration), rect, (int)Property.SizeDelta);

    public static Tweener<Vector3> TweenLocalPosition(this Transform transform, Vector3 position, float duration) =>
        Tweens.Shortcut(Tweens.To(() => transform.LocalPosition, v => transform.LocalPosition = v, position, duration), transform, (int)Property.LocalPosition);

    public static Tweener<Vector3> TweenPosition(this Transform transform, Vector3 position, float duration) =>
        Tweens.Shortcut(Tweens.To(() => transform.Position, v => transform.Position = v, position, duration), transform, (int)Property.Position);

    /// <summary>
    /// The blend isn't clamped, so an overshooting ease passes the end value: 0 to 1 with OutBack
    /// peaks near 1.1.
    /// </summary>
    public static Tweener<Vector3> TweenLocalScale(this Transform transform, Vector3 scale, float duration) =>
        Tweens.Shortcut(Tweens.To(() => transform.LocalScale, v => transform.LocalScale = v, scale, duration), transform, (int)Property.LocalScale);

    public static Tweener<Quaternion> TweenRotation(this Transform transform, Quaternion rotation, float duration) =>
        Tweens.Shortcut(Tweens.To(() => transform.Rotation, v => transform.Rotation = v, rotation, duration), transform, (int)Property.Rotation);

    /// <summary>
    /// Slerp takes the shorter way round, so a turn of 270 degrees runs as 90 degrees the other
    /// way. The Euler overload calls this one and shares its id, so either replaces the other.
    /// </summary>
    public static Tweener<Quaternion> TweenLocalRotation(this Transform transform, Quaternion rotation, float duration) =>
        Tweens.Shortcut(Tweens.To(() => transform.LocalRotation, v => transform.LocalRotation = v, rotation, duration), transform, (int)Property.LocalRotation);

    /// <summary>Euler degrees (x, y, z), for rotating about the screen normal use (0, 0, degrees).</summary>
    public static Tweener<Quaternion> TweenLocalRotation(this Transform transform, Vector3 eulerDegrees, float duration) =>
        transform.TweenLocalRotation(MathUtil.Euler(eulerDegrees), duration);
}
