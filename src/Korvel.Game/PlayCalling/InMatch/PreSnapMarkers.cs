/*
 * Draws the defense's pick buttons and the motion spots in the world, reading DefensiveHotRoutes
 * and MotionManager afresh in each LateUpdate and writing nothing back to them. Awake builds a
 * hidden button per slot, holding both a pad glyph and a key plate; later frames only move, show
 * or switch them. Spot rings are made on first need, then kept and hidden when unused. Buttons get
 * no parent here, so OnDestroy destroys them and the rings itself.
 */
using System.Numerics;
using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Rendering;
using Korvel.Engine.Textures;
using Korvel.Engine.UI;
using Korvel.Presentation;
using Korvel.UI;
using Korvel.UI.Theme;

namespace Korvel.PlayCalling.InMatch;

/// <summary>
/// The markers the defense's steps and motion need on the field: a button over each player the defending user can
/// pick (the pad button of the active device, or the key's digit on the keyboard), and the motion spots as rings on
/// the grass, the highlighted one yellow. The offense's receivers carry the squads' own receiver buttons.
/// </summary>
public sealed class PreSnapMarkers : Behaviour
{
    /// <summary>The pad button that picks button i over the players.</summary>
    public static readonly string[] buttonGlyphs = { "action1OnField", "action3OnField", "action4OnField", "action2OnField", "bumpRightOnField", "triggerRightOnField", "triggerLeftOnField" };
    /// <summary>
    /// Runs parallel to buttonGlyphs: BuildButton indexes both by slot, so each needs at least
    /// DefensiveHotRoutes.MaxButtons entries or Awake throws.
    /// </summary>
    private static readonly string[] keyNumbers = { "1", "2", "3", "4", "5", "6", "7" };
    private static readonly Vector3 Above = new(0f, 2.3f, 0f);
    /// <summary>
    /// Caps the rings drawn: positions from index 16 on get none.
    /// </summary>
    private const int MaxSpots = 16;
    private const float SpotRadius = 0.32f, SpotLine = 0.07f, SpotHeight = 0.03f;
    private static readonly Color SpotWhite = new(1f, 1f, 1f, 0.9f), SpotDisc = new(1f, 1f, 1f, 0.18f);
    private static readonly Color HighlightDisc = KorvelFootballColors.yellow with { A = 0.35f };

    private readonly List<FieldRing> spots = new(MaxSpots);
    private readonly GameObject[] buttons = new GameObject[DefensiveHotRoutes.MaxButtons];
    private readonly Image[] glyphs = new Image[DefensiveHotRoutes.MaxButtons];
    private readonly Image[] keyPlates = new Image[DefensiveHotRoutes.MaxButtons];
    /// <summary>
    /// The style last applied by ShowKeys, kept so that PlaceButtons switches the children only
    /// when the device changes.
    /// </summary>
    private bool keyboardShown;

    protected override void Awake()
    {
        for (int i = 0; i < buttons.Length; i++) buttons[i] = BuildButton(i);
        // Glyph and plate are both built switched on. With a pad PlaceButtons sees no change from
        // the default false, so without this call both would show.
        ShowKeys(false);
    }

    private GameObject BuildButton(int i)
    {
        var go = new GameObject("Pre-snap Button " + i);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.FaceCamera = true;
        canvas.RectTransform.SizeDelta = new Vector2(64f, 64f);
        // Scales the 64-unit canvas to about half a world unit: 64 x 0.008 = 0.512.
        go.Transform.LocalScale = new Vector3(0.008f, 0.008f, 0.008f);
        var rt = canvas.RectTransform;
        glyphs[i] = rt.Child("Glyph").Fill().AddImage(Color.White);
        glyphs[i].Sprite = Sprite.Create(ControllerButtonSwapper.Glyph(buttonGlyphs[i]));
        glyphs[i].PreserveAspect = true;
        glyphs[i].RaycastTarget = false;
        var plate = rt.Child("Key").Fill().AddImage(KorvelTheme.Dim, 8f);
        plate.RaycastTarget = false;
        KorvelWidgets.Title(plate.RectTransform, "Label", keyNumbers[i], 48f, KorvelFootballColors.yellow, TextAnchor.MiddleCenter);
        keyPlates[i] = plate;
        go.SetActive(false);
        return go;
    }

    protected override void OnDestroy()
    {
        foreach (var b in buttons)
            if (b) EngineObject.Destroy(b);
        foreach (var ring in spots)
            if (ring.Root) EngineObject.Destroy(ring.Root);
    }

    protected override void LateUpdate()
    {
        PlaceSpots();
        PlaceButtons();
    }

    private void PlaceSpots()
    {
        // Stays 0 when no spot is being picked, so the last loop then hides the whole pool. With
        // five rings and three positions, rings 0 to 2 are placed and 3 and 4 hidden.
        int shown = 0;
        if (MotionManager.instance is { isSelectingMotionPosition: true } motion)
        {
            var list = motion.validMotionPositions;
            for (; shown < list.Count && shown < MaxSpots; shown++)
            {
                var ring = Spot(shown);
                // Both colors are set again each frame because the highlight can move and rings
                // are reused by index.
                bool highlighted = shown == motion.playerMotionPositionIndex;
                ring.SetColors(highlighted ? KorvelFootballColors.yellow : SpotWhite, highlighted ? HighlightDisc : SpotDisc);
                ring.PlaceUnder(list[shown], SpotHeight);
                ring.Visible = true;
            }
        }
        for (int i = shown; i < spots.Count; i++) spots[i].Visible = false;
    }

    /// <summary>
    /// Grows the pool until index i exists, so a ring keeps its index for good.
    /// </summary>
    private FieldRing Spot(int i)
    {
        while (spots.Count <= i) spots.Add(new FieldRing("Motion Spot " + spots.Count, SpotRadius, SpotLine, withDisc: true));
        return spots[i];
    }

    private void PlaceButtons()
    {
        // Without a ControllerButtonSwapper the pattern fails and the pad glyphs show.
        bool keyboard = ControllerButtonSwapper.instance is { CurrentStyle: GlyphStyle.Keyboard };
        if (keyboard != keyboardShown) ShowKeys(keyboard);
        var routes = DefensiveHotRoutes.instance;
        for (int i = 0; i < buttons.Length; i++)
        {
            // The list can be shorter than the button array: with four players, slots 4 to 6 get
            // null and go dark.
            var player = routes is not null && routes.IsButtonShown(i) && i < routes.validPlayers.Count ? routes.validPlayers[i] : null;
            bool on = player is not null && player;
            if (buttons[i].ActiveSelf != on) buttons[i].SetActive(on);
            if (on) buttons[i].Transform.Position = player!.trans.Position + Above;
        }
    }

    /// <summary>
    /// Switches only the children, so a hidden button takes the new style too and stays hidden.
    /// </summary>
    private void ShowKeys(bool keyboard)
    {
        keyboardShown = keyboard;
        for (int i = 0; i < buttons.Length; i++)
        {
            glyphs[i].GameObject.SetActive(!keyboard);
            keyPlates[i].GameObject.SetActive(keyboard);
        }
    }
}
