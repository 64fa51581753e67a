/*
 * Builds five small world-space canvases once and then moves and toggles them, so a user sees
 * which button or key throws to which receiver. The constructor leaves them all hidden; Follow,
 * called each frame, picks the glyph or key face and places each canvas over the receiver at the
 * same index. That index ties together the label tables, the object arrays and the squads'
 * receiver list. Destroy removes the canvases at the end.
 */
using System.Numerics;
using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Rendering;
using Korvel.Engine.Textures;
using Korvel.Engine.UI;
using Korvel.Match;
using Korvel.UI.Theme;

namespace Korvel.PlayCalling;

/// <summary>
/// The receiver buttons over the receivers of a user's pass play: the pad button that throws to each (its glyph
/// follows the pad's style), or the digit key while the keyboard is in use.
/// </summary>
public sealed class UserControlReceiverButtons
{
    /// <summary>
    /// The order must match rows 0 to 4 of UserControlInput: index 1 shows action 3 because that
    /// button requests row 1.
    /// </summary>
    private static readonly string[] Glyphs = { "action1OnField", "action3OnField", "action4OnField", "action2OnField", "bumpRightOnField" };
    private static readonly string[] KeyLabels = { "1", "2", "3", "4", "5" };
    private static readonly Vector3 Above = new(0f, 2.4f, 0f);

    private readonly GameObject[] roots = new GameObject[Glyphs.Length];
    private readonly Image[] glyphs = new Image[Glyphs.Length];
    private readonly Image[] keyPlates = new Image[Glyphs.Length];
    private bool keyboardShown;

    public UserControlReceiverButtons()
    {
        for (int i = 0; i < Glyphs.Length; i++)
        {
            var go = new GameObject("Receiver Button " + i);
            go.AddComponent<RectTransform>();
            var canvas = go.AddComponent<Canvas>();
            canvas.RenderMode = CanvasRenderMode.WorldSpace;
            canvas.FaceCamera = true;
            canvas.RectTransform.SizeDelta = new Vector2(64f, 64f);
            // Scales the 64-unit canvas to 64 × 0.012 = 0.768 world units a side.
            go.Transform.LocalScale = new Vector3(0.012f, 0.012f, 0.012f);
            var rt = canvas.RectTransform;
            glyphs[i] = rt.Child("Glyph").Fill().AddImage(Color.White);
            glyphs[i].Sprite = Sprite.Create(ControllerButtonSwapper.Glyph(Glyphs[i]));
            glyphs[i].PreserveAspect = true;
            glyphs[i].RaycastTarget = false;
            var plate = rt.Child("Key").Fill().AddImage(KorvelTheme.Dim, 8f);
            plate.RaycastTarget = false;
            KorvelWidgets.Title(plate.RectTransform, "Label", KeyLabels[i], 48f, Color.White, TextAnchor.MiddleCenter);
            keyPlates[i] = plate;
            go.SetActive(false);
            roots[i] = go;
        }
        // Hides the key plates and sets keyboardShown to match; Follow switches faces only on a
        // change, so without this both faces would show together.
        ShowKeys(false);
    }

    /// <summary>Each frame: over their receivers while the buttons are shown and the ball is not yet away.</summary>
    public void Follow(PlayersManager squads)
    {
        bool keyboard = ControllerButtonSwapper.instance is { CurrentStyle: GlyphStyle.Keyboard };
        if (keyboard != keyboardShown) ShowKeys(keyboard);
        bool show = squads.receiverButtonsShown && Game.BallIsNotThrownKickedOrHandedOff;
        for (int i = 0; i < roots.Length; i++)
        {
            // The receiver list needs an entry for each of the five indexes; a null entry just
            // hides its button.
            var receiver = squads.receiverButtonReceivers[i];
            bool on = show && receiver is not null && receiver;
            if (roots[i].ActiveSelf != on) roots[i].SetActive(on);
            if (on) roots[i].Transform.Position = receiver!.trans.Position + Above;
        }
    }

    private void ShowKeys(bool keyboard)
    {
        keyboardShown = keyboard;
        for (int i = 0; i < roots.Length; i++)
        {
            // Toggles only the children, so a root's own visibility stays under Follow's control.
            glyphs[i].GameObject.SetActive(!keyboard);
            keyPlates[i].GameObject.SetActive(keyboard);
        }
    }

    public void Destroy()
    {
        foreach (var root in roots)
            if (root) EngineObject.Destroy(root);
    }
}
