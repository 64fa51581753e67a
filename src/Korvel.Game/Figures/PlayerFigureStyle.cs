/*
 * Holds the colours of a figure's seven parts as one value, with two ready-made kits that fix six
 * of them and leave the skin to the caller, who may pick one from the sample tones.
 */
using Korvel.Engine.Core;

namespace Korvel.Figures;

/// <summary>The colours a player figure is dressed in; the jersey's number comes as a texture.</summary>
public sealed record PlayerFigureStyle(Color Helmet, Color FaceMask, Color Jersey, Color Pants, Color Socks, Color Skin, Color Cleats)
{
    /// <summary>
    /// Helmet and socks repeat the same red, while the jersey's is slightly different, so
    /// recolouring one leaves the others as they were.
    /// </summary>
    public static PlayerFigureStyle Home(Color skin) => new(
        Helmet: new Color(0.62f, 0.08f, 0.1f),
        FaceMask: new Color(0.82f, 0.82f, 0.84f),
        Jersey: new Color(0.66f, 0.07f, 0.1f),
        Pants: new Color(0.9f, 0.88f, 0.82f),
        Socks: new Color(0.62f, 0.08f, 0.1f),
        Skin: skin,
        Cleats: new Color(0.08f, 0.08f, 0.09f));

    /// <summary>
    /// Jersey, socks and cleats share one off-white, 0.95 in each channel; a single part can be
    /// varied on the result with a "with" expression.
    /// </summary>
    public static PlayerFigureStyle Away(Color skin) => new(
        Helmet: new Color(0.1f, 0.17f, 0.42f),
        FaceMask: new Color(0.9f, 0.9f, 0.92f),
        Jersey: new Color(0.95f, 0.95f, 0.95f),
        Pants: new Color(0.12f, 0.19f, 0.45f),
        Socks: new Color(0.95f, 0.95f, 0.95f),
        Skin: skin,
        Cleats: new Color(0.95f, 0.95f, 0.95f));

    /// <summary>A few skin tones for fixtures and demos.</summary>
    public static readonly Color[] SkinTones =
    {
        new(0.96f, 0.8f, 0.66f),
        new(0.85f, 0.64f, 0.48f),
        new(0.6f, 0.42f, 0.3f),
        new(0.4f, 0.27f, 0.19f),
        new(0.3f, 0.2f, 0.14f),
    };
}
