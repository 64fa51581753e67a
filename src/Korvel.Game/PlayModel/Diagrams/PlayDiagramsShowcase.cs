using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.PlayLibrary;
using Korvel.UI;

namespace Korvel.PlayModel.Diagrams;

/// <summary>
/// Lays play diagrams out in a grid on a canvas of their own, enlarged to fill the screen, the first one
/// highlighted; the tool scenes that show plays use it.
/// </summary>
public sealed class PlayDiagramsShowcase : Behaviour
{
    private const float Margin = 40f;
    private static readonly Vector2 reference = new(1920f, 1080f);

    private readonly List<PlayGraphicManager> diagrams = new();
    private Canvas? canvas;

    public IReadOnlyList<PlayGraphicManager> Diagrams => diagrams;

    /// <summary>Which plays to draw once the library is awake; the scene's samples unless a builder sets it.</summary>
    public Func<Plays, IEnumerable<PlayData>> PlaysToShow = PlayDiagramsScene.SamplePlays;

    /// <summary>Plays drawn after those, in diagrams mirrored before they are drawn.</summary>
    public Func<Plays, IEnumerable<PlayData>> FlippedPlaysToShow = _ => Array.Empty<PlayData>();

    protected override void Awake()
    {
        KorvelFootballColors.Init();
        DiagramTemplates.RegisterAll();
    }

    // The library holder wakes with the scene; the plays are taken from it once everything is awake.
    protected override void Start()
    {
        if (diagrams.Count > 0 || Plays.self is not { } library) return;
        var plays = PlaysToShow(library).Select(p => (p, false)).Concat(FlippedPlaysToShow(library).Select(p => (p, true))).ToList();
        Show(plays);
    }

    public void Show(IReadOnlyList<(PlayData play, bool flipped)> plays)
    {
        if (plays.Count == 0) return;
        canvas ??= MakeCanvas();
        var area = canvas.RectTransform;
        int columns = plays.Count > 4 ? 3 : plays.Count > 1 ? 2 : 1;
        int rows = (plays.Count + columns - 1) / columns;
        var size = area.Rect.Size;
        var cell = new Vector2((size.X - Margin * (columns + 1)) / columns, (size.Y - Margin * (rows + 1)) / rows);
        float scale = MathF.Min(cell.X / PlayGraphicTemplate.Width, cell.Y / PlayGraphicTemplate.Height);
        for (int i = 0; i < plays.Count; i++)
        {
            var (play, flipped) = plays[i];
            var diagram = UiTemplates.Instantiate<PlayGraphicManager>(PlayGraphicTemplate.Key, area);
            if (diagram is null) return;
            var rect = diagram.mainWindow_GO.GetComponent<RectTransform>()!;
            var centre = new Vector2(Margin + (i % columns) * (cell.X + Margin) + cell.X * 0.5f, -(Margin + (i / columns) * (cell.Y + Margin) + cell.Y * 0.5f));
            rect.Place(TextAnchor.UpperLeft, new Vector2(PlayGraphicTemplate.Width, PlayGraphicTemplate.Height), centre);
            rect.Pivot = new Vector2(0.5f, 0.5f);
            rect.AnchoredPosition = centre;
            rect.LocalScale = new Vector3(scale, scale, 1f);
            diagram.SetNormalPlaybookDisplay();
            if (flipped) diagram.FlipPlay();
            diagram.DrawPlay(play);
            if (flipped) diagram.SetAlternatePlayName("FLIPPED");
            diagrams.Add(diagram);
        }
        diagrams[0].Highlight();
    }

    private Canvas MakeCanvas()
    {
        var made = UiBuild.NewCanvas("Play Diagrams Canvas", reference);
        if (EventSystem.Current is null) new GameObject("EventSystem").AddComponent<EventSystem>();
        return made;
    }
}
