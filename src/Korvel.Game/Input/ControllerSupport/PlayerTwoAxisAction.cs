using System.Numerics;

namespace ControllerSupport;

/// <summary>A stick made of four actions: X is positive minus negative X, Y positive minus negative Y.</summary>
public sealed class PlayerTwoAxisAction
{
    private readonly PlayerAction negativeX, positiveX, negativeY, positiveY;

    internal PlayerTwoAxisAction(PlayerAction negativeX, PlayerAction positiveX, PlayerAction negativeY, PlayerAction positiveY)
    {
        this.negativeX = negativeX;
        this.positiveX = positiveX;
        this.negativeY = negativeY;
        this.positiveY = positiveY;
    }

    public float X => Math.Clamp(positiveX.Value - negativeX.Value, -1f, 1f);

    public float Y => Math.Clamp(positiveY.Value - negativeY.Value, -1f, 1f);

    public Vector2 Value => new(X, Y);
}
