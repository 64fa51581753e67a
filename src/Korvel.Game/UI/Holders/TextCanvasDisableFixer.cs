using Korvel.Engine.Core;
using Korvel.Engine.UI;

namespace Korvel.UI.Holders;

/// <summary>Keeps a text's renderer switched on and off together with its canvas.</summary>
public sealed class TextCanvasDisableFixer : Behaviour
{
    public Canvas? canvas;
    public Text? textRenderer;
    private bool lastCanvasEnabled;

    protected override void Start()
    {
        canvas = GameObject.GetComponentInParent<Canvas>();
        textRenderer = GameObject.GetComponent<Text>();
        Synchronise();
    }

    // The toolkit raises no event when a parent canvas changes, so the state is compared each frame.
    protected override void LateUpdate()
    {
        if (canvas is not null && canvas.Enabled != lastCanvasEnabled) Synchronise();
    }

    public void Synchronise()
    {
        if (canvas is null || textRenderer is null) return;
        lastCanvasEnabled = canvas.Enabled;
        if (canvas.Enabled && !textRenderer.Enabled) textRenderer.Enabled = true;
        else if (!canvas.Enabled && textRenderer.Enabled) textRenderer.Enabled = false;
    }
}
