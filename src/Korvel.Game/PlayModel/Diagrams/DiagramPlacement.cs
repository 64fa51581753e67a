using System.Numerics;
using Korvel.Engine.Platform;

namespace Korvel.PlayModel.Diagrams;

/// <summary>Where the diagrams place a formation's players, in diagram units, from the slot offsets in yards.</summary>
public static class DiagramPlacement
{
    public const int xMin = -135;
    public const int xMax = 135;
    public const int yMin = -130;
    public const int yMax = -250;
    private const int QuarterbackSlot = 5;
    private const float TooHigh = 70f;
    private const float PulledBackTo = 50f;

    private readonly record struct PlayFactors(float A, float B, float C, float D);

    private readonly record struct PreviewFactors(float A, float B, float C, float D, float E);

    /// <summary>A player's spot in a play diagram.</summary>
    public static Vector2 InPlayDiagram(FormationType type, int slot, float x, float z)
    {
        var f = PlayFactorsFor(type);
        float horizontal = (f.A * x + 16f) / 32f * (xMax - xMin) - 135f;
        float vertical = f.B + f.C * (-z / 8f) * (yMax - yMin);
        if (vertical > TooHigh) vertical = PulledBackTo;
        if (slot == QuarterbackSlot) vertical += f.D;
        return new Vector2(horizontal, vertical);
    }

    /// <summary>
    /// A player's spot in the play editor's diagram: every formation is spread by 0.9 a yard, and an offensive
    /// quarterback under center is drawn as if a yard and a half deep, clear of the center's icon.
    /// </summary>
    public static Vector2 InPlayEditor(FormationType type, int slot, float x, float z)
    {
        (float origin, float scale) = type switch
        {
            FormationType.Offense => (-15f, 0.5f),
            FormationType.Defense => (-60f, 0.65f),
            _ => UnlistedInEditor(),
        };
        float horizontal = (x * 0.9f + 16f) * 0.03125f * (xMax - xMin) - 135f;
        float depth = type == FormationType.Offense && slot == QuarterbackSlot && z > -2f ? 0.1875f : z * -0.125f;
        return new Vector2(horizontal, origin + scale * depth * (yMax - yMin));
    }

    private static (float, float) UnlistedInEditor()
    {
        Debug.Log("Selecting a formation that isn't in the list!");
        return (0f, 1f);
    }

    /// <summary>A player's icon in the formation preview; an offensive quarterback under center sits just under the line.</summary>
    public static Vector2 InFormationPreview(FormationType type, int slot, float x, float z)
    {
        var f = PreviewFactorsFor(type);
        float w = z / 8f;
        if (type == FormationType.Offense && slot == QuarterbackSlot && z > -2f) w = -0.1875f;
        return new Vector2(f.E + f.D * (f.B * x + 16f) / 32f, f.C + 100f * f.A * w);
    }

    private static PlayFactors PlayFactorsFor(FormationType type)
    {
        switch (type)
        {
            case FormationType.Offense: return new(0.9f, 0f, 0.5f, -4f);
            case FormationType.Defense: return new(0.8f, -65f, 0.65f, 0f);
            case FormationType.OffSpecial: return new(0.8f, 25f, 0.5f, 0f);
            case FormationType.DefSpecial: return new(0.8f, -40f, 0.4f, 0f);
            case FormationType.KickBlock: return new(0.8f, 30f, 0.2f, 0f);
            case FormationType.Kickoff: return new(0.7f, 50f, 0.7f, 0f);
            case FormationType.KickReturn: return new(0.5f, -80f, 0.17f, 0f);
            default:
                Debug.Log("Selecting a formation that isn't in the list!: " + type);
                return new(0.8f, 0f, 1f, 0f);
        }
    }

    private static PreviewFactors PreviewFactorsFor(FormationType type)
    {
        switch (type)
        {
            case FormationType.Offense: return new(1.3f, 1.5f, -60f, 310f, -160f);
            case FormationType.Defense: return new(1.0f, 1.1f, -190f, 360f, -180f);
            case FormationType.OffSpecial: return new(0.8f, 1.5f, -60f, 360f, -180f);
            case FormationType.DefSpecial: return new(1.3f, 1.3f, -170f, 360f, -180f);
            default:
                Debug.Log("Selecting a formation that isn't in the list!");
                return new(1.0f, 1.1f, 50f, 360f, -180f);
        }
    }
}
