/*
 * Builds a demonstration scene whose plays are written out in code, so that the diagrams can be
 * viewed without a match. Build adds a camera, the object holding the Plays library and a
 * PlayDiagramsShowcase, which does the drawing. Nothing is drawn during Build: the showcase's
 * Start passes the library to SamplePlays, its default source, and then to the filter set here for
 * the mirrored copies.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Rendering;
using Korvel.Engine.Scenes;
using Korvel.PlayLibrary;

namespace Korvel.PlayModel.Diagrams;

/// <summary>A tool scene: sample offensive and defensive plays drawn as play diagrams, two of them again mirrored.</summary>
public static class PlayDiagramsScene
{
    public const string Name = "play-diagrams";

    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.BackgroundColor = Color.FromBytes(12, 16, 22);
        new GameObject("Plays").AddComponent<Plays>();
        var showcase = new GameObject("Play Diagrams").AddComponent<PlayDiagramsShowcase>();
        // Index 0 is the shotgun pass and index 2 the zone blitz, so one play of each side is
        // mirrored; reordering the array in SamplePlays changes that choice. Four plays plus these
        // two make six diagrams, which the showcase lays out in three columns and two rows.
        showcase.FlippedPlaysToShow = p => SamplePlays(p).Where((_, i) => i is 0 or 2);
    }

    /// <summary>A shotgun pass, an I-form power run, a zone blitz and a man defense with a spy and a cross blitz.</summary>
    public static PlayData[] SamplePlays(Plays p)
    {
        var pass = new PlayDataOff(p.shotgun_Doubles, PlayType.Pass, PlayTypeSpecific.NormalPass, PlayConcept.Mid_Pass, QBAction.Shotgun_3_Step,
            PlayTarget.Index_9, DesignRunPosition.None, HandoffTarget.None, "Doubles Out Post",
            p.T_PassBlock, p.G_PassBlock, p.C_PassBlock, p.G_PassBlock, p.T_PassBlock, p.QB_PassPlay, p.RB_Shotgun_BAR_Flat,
            p.Rec_Seam, p.Rec_Post10, p.Rec_Out8, p.Rec_Drag);
        // The eleven assignments follow slot order from 0, which puts RB_Singleback_Hole4 in slot
        // 6, matching Index_6 for the target and the handoff.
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
