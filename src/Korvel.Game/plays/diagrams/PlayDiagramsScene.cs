/*
 * Builds a scene that shows sample plays as a grid of painted diagrams. Build only creates the
 * objects; the showcase's Start then takes the plays from the library holder and passes them to
 * Show, which draws and paints each one a single time. Draw, registered with the overlay while the
 * component is enabled, lays out the finished textures and takes the titles from the diagrams. A
 * diagram changed after Show therefore gets new texts at the next draw, but keeps its old picture
 * until its painter runs again.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Rendering;
using Korvel.Engine.Scenes;

namespace Korvel.Plays;

/// <summary>A tool scene: sample offensive and defensive plays drawn as play diagrams.</summary>
public static class PlayDiagramsScene
{
    public const string Name = "play-diagrams";

    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.BackgroundColor = Color.FromBytes(12, 16, 22);
        new GameObject("Plays").AddComponent<Plays>();
        new GameObject("Play Diagrams").AddComponent<PlayDiagramsShowcase>();
    }

    /// <summary>A shotgun pass, an I-form power run, a zone blitz and a man defense with a spy and a cross blitz.</summary>
    public static PlayData[] SamplePlays(Plays p)
    {
        var pass = new PlayDataOff(p.shotgun_Doubles, PlayType.Pass, PlayTypeSpecific.NormalPass, PlayConcept.Mid_Pass, QBAction.Shotgun_3_Step,
            PlayTarget.Index_9, DesignRunPosition.None, HandoffTarget.None, "Doubles Out Post",
            p.T_PassBlock, p.G_PassBlock, p.C_PassBlock, p.G_PassBlock, p.T_PassBlock, p.QB_PassPlay, p.RB_Shotgun_BAR_Flat,
            p.Rec_Seam, p.Rec_Post10, p.Rec_Out8, p.Rec_Drag);
        var run = new PlayDataOff(p.iForm_Pro, PlayType.Run, PlayTypeSpecific.NormalRun, PlayConcept.Inside_Run, QBAction.IForm_FB_Hole2,
            PlayTarget.Index_6, DesignRunPosition.ActualRunPosition, HandoffTarget.Index_6, "Power Right",
            p.T_RunBlock, p.OL_PullBlockIn, p.C_RunBlock, p.G_RunBlock, p.T_RunBlock, p.QB_Handoff, p.RB_Singleback_Hole4,
            p.TE_RunBlock, p.Rec_RunBlock, p.Rec_CrackBlock, p.FB_IForm_BlockHole4);
        var zoneBlitz = new PlayDataDef(p.fourThreeStack, "Cover 3 Sam Fire", PlayConcept.Zone_Coverage,
            p.BlitzHole5, p.BlitzHole1, p.BlitzHole2, p.BlitzHole6, p.CurlFlatZoneLeft, p.MidZone2of3, p.BlitzHole8,
            p.DeepZone1of3, p.CurlFlatZoneRight, p.DeepZone2of3, p.DeepZone3of3);
        var man = new PlayDataDef(p.nickelOver, "Man Spy Cross", PlayConcept.Man_Coverage,
            p.BlitzHole5, p.BlitzHole1, p.BlitzHole2, p.BlitzHole6, p.CrossBlitz2_LILB, p.SpyQB, p.ManCoverage,
            p.ManCoverage, p.ManCoverage, p.DeepZone1of1, p.ManCoverage);
        return new PlayData[] { pass, run, zoneBlitz, man };
    }
}

/// <summary>Draws a few play diagrams side by side with their titles, badges and personnel.</summary>
public sealed class PlayDiagramsShowcase : Behaviour
{
    /// <summary>
    /// Each painter is kept with its diagram because it owns the texture that Draw shows for that
    /// cell.
    /// </summary>
    private readonly List<(PlayGraphicManager diagram, PlayDiagramPainter painter)> diagrams = new();

    public IReadOnlyList<PlayGraphicManager> Diagrams => diagrams.Select(d => d.diagram).ToList();

    /// <summary>Which plays to draw once the library is awake; the scene's samples unless a builder sets it.</summary>
    public Func<Plays, IEnumerable<PlayData>> PlaysToShow = PlayDiagramsScene.SamplePlays;

    // The library holder wakes with the scene; the plays are taken from it once everything is awake.
    protected override void Start()
    {
        // Plays passed to Show before Start are kept and suppress the default ones; without a
        // library holder nothing is drawn.
        if (diagrams.Count == 0 && Plays.self is { } library) Show(PlaysToShow(library));
    }

    /// <summary>
    /// Adds to the diagrams already present, so a second call extends the grid instead of replacing
    /// it.
    /// </summary>
    public void Show(IEnumerable<PlayData> plays)
    {
        foreach (var play in plays)
        {
            var diagram = new GameObject("Diagram " + play.GetPlayName()).AddComponent<PlayGraphicManager>();
            diagram.Transform.SetParent(Transform, false);
            diagram.SetNormalPlaybookDisplay();
            // Must come before Paint, which captures the diagram's state as it is at that moment.
            diagram.DrawPlay(play);
            // One painter per play: a shared one would reuse its texture, and every cell would
            // show the last play.
            var painter = new PlayDiagramPainter();
            painter.Paint(diagram);
            diagrams.Add((diagram, painter));
        }
    }

    protected override void OnEnable() => Overlay.Add(Draw);

    protected override void OnDisable() => Overlay.Remove(Draw);

    private void Draw(IDraw2D g)
    {
        const float margin = 24f, header = 54f;
        // One play gets one column, two to four get two, five or more get three.
        int columns = diagrams.Count > 4 ? 3 : diagrams.Count > 1 ? 2 : 1;
        // Division rounded up, so five plays in three columns make two rows. With no plays rows is
        // 0 and the cell height is not finite, but the loop that uses it does not run.
        int rows = (diagrams.Count + columns - 1) / columns;
        float cellWidth = (Screen.Width - margin * (columns + 1)) / columns;
        float cellHeight = (Screen.Height - margin * (rows + 1)) / rows;
        float aspect = PlayDiagramPainter.WidthUnits / PlayDiagramPainter.HeightUnits;
        for (int i = 0; i < diagrams.Count; i++)
        {
            var (diagram, painter) = diagrams[i];
            float x = margin + (i % columns) * (cellWidth + margin);
            float y = margin + (i / columns) * (cellHeight + margin);
            // The tighter limit wins, so the picture keeps its shape. Four plays on a 1920 by 1080
            // screen have cells of 924 by 504: 450 units remain under the header, less than the
            // 678 the width would allow, so the picture is 450 high and about 614 wide.
            float pictureHeight = MathF.Min(cellHeight - header, cellWidth / aspect);
            float pictureWidth = pictureHeight * aspect;
            // Centres the picture in its cell; header and texts use the shifted x and stay aligned
            // with it.
            x += (cellWidth - pictureWidth) * 0.5f;
            g.FillRect(new Rect(x, y, pictureWidth, header), Color.FromBytes(28, 34, 46));
            g.DrawText(diagram.playName_Txt, new Vector2(x + 10f, y + 6f), 24f, Color.White);
            var badge = diagram.ShownBadge == PlayTypeBadge.None ? string.Empty : diagram.ShownBadge.ToString().ToUpperInvariant();
            // Empty parts are left out before joining, so a play without badge or concept shows no
            // stray gaps.
            var detail = string.Join("   ", new[] { badge, diagram.concept_Txt, diagram.personnel_Txt }.Where(t => t.Length > 0));
            g.DrawText(detail, new Vector2(x + 10f, y + 32f), 16f, Color.FromBytes(190, 200, 215));
            g.DrawTexture(painter.Texture, new Rect(x, y + header, pictureWidth, pictureHeight), Color.White);
        }
    }
}
