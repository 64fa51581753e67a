using System.Numerics;
using Korvel.Engine.Core;

namespace Korvel.Plays;

/// <summary>One icon of a formation preview: a numbered, coloured player marker.</summary>
public sealed class PlaybookFormationIcon
{
    public Vector2 LocalPosition { get; private set; }
    public string playerNumber { get; private set; } = string.Empty;
    public Color IconColor { get; private set; } = RouteGraphicColors.defaultColor;
    public DiagramIcon IconType { get; private set; }

    public void SetLocalPosition(Vector2 position) => LocalPosition = position;
    public void SetPlayerNumber(string text) => playerNumber = text;
    public void SetIconColor(Color color) => IconColor = color;

    /// <summary>Sets the base icon; the cover sprite is not used.</summary>
    public void SetIconType(DiagramIcon baseSprite, DiagramIcon coverSprite) => IconType = baseSprite;

    public Vector2 GetLocalPosition() => LocalPosition;
}
