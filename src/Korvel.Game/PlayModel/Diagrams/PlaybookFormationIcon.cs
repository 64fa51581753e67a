using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Textures;
using Korvel.Engine.UI;

namespace Korvel.PlayModel.Diagrams;

/// <summary>One icon of a formation preview: a numbered player marker whose colour carries fatigue or a fixed colour.</summary>
public sealed class PlaybookFormationIcon : Behaviour
{
    public RectTransform trans = null!;
    public Text playerNumber = null!;
    public Image baseIcon = null!;

    public void SetPlayerNumber(string text) => playerNumber.Value = text;

    public void SetIconColor(Color color) => baseIcon.Color = color;

    /// <summary>Sets the base icon's sprite; the cover sprite is not used.</summary>
    public void SetIconType(Sprite baseSprite, Sprite? coverSprite) => baseIcon.Sprite = baseSprite;

    public Vector3 GetLocalPosition() => trans.LocalPosition;
}
