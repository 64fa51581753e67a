using System.Numerics;
using ControllerSupport;
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Engine.Rendering;
using Korvel.UI;

namespace Korvel.PlayCalling.InMatch;

/// <summary>
/// The markers the pre-snap steps need on the field: a button over each player that can be picked (the glyph of
/// the active device and the key number), and the motion spots on the grass, the highlighted one yellow.
/// </summary>
public sealed class PreSnapMarkers : Behaviour
{
    /// <summary>The pad button that picks button i over the players.</summary>
    public static readonly string[] buttonGlyphs = { "action1OnField", "action3OnField", "action4OnField", "action2OnField", "bumpRightOnField", "triggerRightOnField", "triggerLeftOnField" };
    private static readonly string[] keyNumbers = { "1", "2", "3", "4", "5", "6", "7" };
    private const float ButtonSize = 46f;
    private Action<IDraw2D>? draw;
    private float spin;

    protected override void OnEnable() => Overlay.Add(draw ??= Draw, 5);

    protected override void OnDisable()
    {
        if (draw is not null) Overlay.Remove(draw);
    }

    protected override void Update() => spin += 200f * Time.DeltaTime;

    private void Draw(IDraw2D g)
    {
        if (Camera.Main is not { } camera) return;
        if (MotionManager.instance is { isSelectingMotionPosition: true } motion)
            for (int i = 0; i < motion.validMotionPositions.Count; i++)
                DrawSpot(g, camera, motion.validMotionPositions[i], i == motion.playerMotionPositionIndex);
        if (PreSnapReceivers.AnyShown)
            for (int i = 0; i < PreSnapReceivers.Assigned; i++)
                if (PreSnapReceivers.IsShown(i) && PreSnapReceivers.At(i) is { } receiver) DrawButton(g, camera, receiver, i);
        if (DefensiveHotRoutes.instance is { } routes)
            for (int i = 0; i < routes.validPlayers.Count && routes.IsButtonShown(i); i++) DrawButton(g, camera, routes.validPlayers[i], i);
    }

    private static void DrawButton(IDraw2D g, Camera camera, PlayerAI player, int index)
    {
        var p = camera.WorldToScreenPoint(player.trans.Position + new Vector3(0f, 2.3f, 0f));
        if (p.Z <= 0f) return;
        var centre = new Vector2(p.X, Screen.Height - p.Y);
        var box = new Rect(centre.X - ButtonSize * 0.5f, centre.Y - ButtonSize, ButtonSize, ButtonSize);
        g.FillRect(new Rect(box.X - 4f, box.Y - 4f, box.Width + 30f, box.Height + 8f), new Color(0.04f, 0.06f, 0.09f, 0.8f));
        g.DrawTexture(ControllerButtonSwapper.Glyph(buttonGlyphs[index]), box, Color.White);
        g.DrawText(keyNumbers[index], new Vector2(box.X + box.Width + 4f, box.Y + 10f), 22f, KorvelFootballColors.yellow);
    }

    private void DrawSpot(IDraw2D g, Camera camera, Vector3 spot, bool highlighted)
    {
        var p = camera.WorldToScreenPoint(spot with { Y = 0.05f });
        if (p.Z <= 0f) return;
        var centre = new Vector2(p.X, Screen.Height - p.Y);
        // A flat ring seen from the stands: wider than it is tall, turning on the spot.
        float size = highlighted ? 30f : 22f, turn = MathF.Abs(MathF.Cos(spin * MathF.PI / 180f));
        var colour = highlighted ? KorvelFootballColors.yellow : Color.White;
        float w = size * (0.55f + 0.45f * turn);
        g.DrawRectOutline(new Rect(centre.X - w, centre.Y - size * 0.4f, 2f * w, size * 0.8f), highlighted ? 4f : 3f, colour);
    }
}
