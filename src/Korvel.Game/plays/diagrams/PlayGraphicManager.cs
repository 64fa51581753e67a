/*
 * Keeps everything a play diagram shows as plain state, which the painter and the overlay code
 * read. DrawPlay is the main entry: it places the eleven drawings, clears what the last play left,
 * sets the texts and badge, then draws and colours each slot by its assignment. Display mode,
 * mirroring, analytics and window visibility are set separately and survive a DrawPlay. Nothing
 * here triggers a repaint, so changes reach the texture only when PlayDiagramPainter.Paint runs
 * afterwards.
 */
using System.Globalization;
using Korvel.Engine.Core;

namespace Korvel.Plays;

/// <summary>
/// Draws one play as a diagram: the eleven players of one side at their formation spots, each assignment drawn
/// and coloured by its kind, the play's name, personnel, type badge, concept and optional analytics.
/// The diagram's state is kept here; <see cref="PlayDiagramPainter"/> turns it into pixels.
/// </summary>
public sealed class PlayGraphicManager : Behaviour
{
    public static readonly Color playEditorBackgroundColor = Color.FromBytes(7, 10, 13);

    /// <summary>
    /// The list index is the formation slot. The same drawings serve every play, so whatever a slot
    /// does not overwrite carries over from the play before.
    /// </summary>
    public readonly List<RouteGraphic> routeGraphics = Enumerable.Range(0, FormationPositions.SlotCount).Select(_ => new RouteGraphic()).ToList();

    /// <summary>Which of the 45 zone area pictures are shown, by <see cref="ZoneType"/> value.</summary>
    public readonly bool[] zoneImagesShown = new bool[DiagramLayout.ZoneMarkerCount];

    public bool WindowShown { get; private set; } = true;
    public bool HeaderShown { get; private set; } = true;
    public bool FieldShown { get; private set; } = true;
    public bool ButtonInteractable { get; private set; } = true;
    public bool EditorSelectedShown { get; private set; }
    /// <summary>
    /// False until the first DrawPlay and true from then on; the painter leaves out zones, routes
    /// and icons while it is false.
    /// </summary>
    public bool PlayGraphicSectionShown { get; private set; }
    public bool AnalyticsShown { get; private set; }
    /// <summary>
    /// Null means no override, and the painter then fills with its own field green.
    /// </summary>
    public Color? BackgroundColor { get; private set; }

    public string playName_Txt { get; private set; } = string.Empty;
    public string alternatePlayName_Txt { get; private set; } = string.Empty;
    public string personnel_Txt { get; private set; } = string.Empty;
    public string concept_Txt { get; private set; } = string.Empty;
    public string timesCalled_Txt { get; private set; } = string.Empty;
    public string averageYards_Txt { get; private set; } = string.Empty;
    public PlayTypeBadge ShownBadge { get; private set; }

    /// <summary>The drawing area's horizontal scale: -1 mirrors the whole play.</summary>
    public float PlayScaleX { get; private set; } = 1f;

    private PlayData? playData;

    public PlayData? GetPlay() => playData;

    /// <summary>True when the last drawn play is offensive (the line of scrimmage then lies at 0, else at -65).</summary>
    public bool IsOffensivePlay => playData is PlayDataOff;

    /// <summary>
    /// The play must have a formation; its type, spots, personnel and stances are all read from it.
    /// </summary>
    public void DrawPlay(PlayData play)
    {
        playData = play;
        var formation = play.GetFormation()!;
        // Positions come first because the slot drawing depends on them: routes right of the
        // centre line are mirrored, and zone lines and blitz arrows are aimed from the player's
        // spot.
        SetPlayersInFormation(formation.GetFormationType(), formation);
        // The slots below only switch zones on, so zones of the previous play would stay lit
        // without this.
        HideAllZones();
        playName_Txt = play.GetPlayName() ?? string.Empty;
        personnel_Txt = formation.GetPersonnel() ?? string.Empty;
        HideAllPlayTypes();
        if (play is PlayDataOff offense)
        {
            ShownBadge = OffensiveBadge(offense);
            // Special teams and clock plays show no concept text.
            concept_Txt = offense.GetPlayConcept() is PlayConcept.Special_Teams or PlayConcept.Clock_Control ? string.Empty : offense.GetPlayConceptString();
        }
        else
        {
            // The badge follows the play's concept alone: a zone play with several blitzing
            // players still shows Zone.
            ShownBadge = play.GetPlayConcept() switch
            {
                PlayConcept.Man_Coverage => PlayTypeBadge.Man,
                PlayConcept.Zone_Coverage => PlayTypeBadge.Zone,
                PlayConcept.Blitz => PlayTypeBadge.Blitz,
                _ => PlayTypeBadge.None,
            };
            concept_Txt = string.Empty;
        }
        PlayGraphicSectionShown = true;
        for (int slot = 0; slot < routeGraphics.Count; slot++)
        {
            var graphic = routeGraphics[slot];
            // A slot without stored graphic data gets default data, so it still passes through the
            // drawing and colouring below.
            var data = play.GetRouteGraphicData(slot) ?? new RouteGraphicData();
            // DrawRoute mirrors a slot right of the centre line but does not undo an earlier
            // mirroring, so a slot that was on the right in the last play and is now on the left
            // would keep it.
            graphic.UnFlip();
            if (play is PlayDataOff off) DrawOffensiveSlot(graphic, off, slot, data);
            else DrawDefensiveSlot(graphic, play, formation, slot, data);
        }
    }

    /// <summary>Places the eleven drawings at the formation's spots.</summary>
    public void SetPlayersInFormation(FormationType formationType, FormationPositions formation)
    {
        for (int slot = 0; slot < routeGraphics.Count; slot++)
            routeGraphics[slot].SetPosition(DiagramPlacement.InPlayDiagram(formationType, slot, formation.GetXLocation(slot), formation.GetZLocation(slot)));
    }

    public void HideAllZones() => Array.Clear(zoneImagesShown);
    public void HideAllPlayTypes() => ShownBadge = PlayTypeBadge.None;
    /// <summary>
    /// Sets the mirroring rather than toggling it, so calling it twice leaves the play mirrored.
    /// </summary>
    public void FlipPlay() => PlayScaleX = -1f;
    public void UnflipPlay() => PlayScaleX = 1f;

    public void SetPlayAnalytics(int timesCalled, int totalYards)
    {
        timesCalled_Txt = timesCalled.ToString(CultureInfo.InvariantCulture);
        // The cast avoids integer division and the zero check a division by zero: 20 yards in 3
        // calls give "6.7", no calls give "0.0".
        averageYards_Txt = timesCalled == 0 ? "0.0" : ((float)totalYards / timesCalled).ToString("0.0", CultureInfo.InvariantCulture);
        AnalyticsShown = true;
    }

    /// <summary>
    /// Only the flag changes; the two texts keep their last values.
    /// </summary>
    public void HidePlayAnalytics() => AnalyticsShown = false;

    public void SetNormalPlaybookDisplay()
    {
        alternatePlayName_Txt = string.Empty;
        HeaderShown = true;
        FieldShown = true;
        ButtonInteractable = true;
        EditorSelectedShown = false;
        BackgroundColor = null;
    }

    /// <summary>
    /// Unlike the other two display modes this keeps the alternate play name. With the field off
    /// and no background override, the painter draws plain green without stripes.
    /// </summary>
    public void SetPreviousPlayDisplay()
    {
        HeaderShown = false;
        FieldShown = false;
        ButtonInteractable = false;
        EditorSelectedShown = false;
        BackgroundColor = null;
    }

    /// <summary>
    /// Clears the selection mark, so ShowPlaybookEditorSelectedDisplay has to be called after this.
    /// </summary>
    public void SetPlaybookEditorDisplay()
    {
        alternatePlayName_Txt = string.Empty;
        HeaderShown = true;
        FieldShown = false;
        ButtonInteractable = true;
        BackgroundColor = playEditorBackgroundColor;
        EditorSelectedShown = false;
    }

    public void SetBackgroundColor(Color color) => BackgroundColor = color;
    public void HideBackgroundColor() => BackgroundColor = null;
    public void ShowPlaybookEditorSelectedDisplay() => EditorSelectedShown = true;
    public void HidePlaybookEditorSelectedDisplay() => EditorSelectedShown = false;
    public void SetAlternatePlayName(string name) => alternatePlayName_Txt = name;
    public void ShowWindow() => WindowShown = true;
    public void HideWindow() => WindowShown = false;
    /// <summary>
    /// Needs both the diagram's own flag and an active object hierarchy; hiding a parent object
    /// hides the diagram without changing WindowShown.
    /// </summary>
    public bool IsVisible() => WindowShown && GameObject.ActiveInHierarchy;

    /// <summary>
    /// RPO and QB run are looked for only in plays of type Run, and play action only in type Pass;
    /// any other play type has no badge.
    /// </summary>
    private static PlayTypeBadge OffensiveBadge(PlayDataOff play) => play.GetPlayType() switch
    {
        PlayType.Pass => play.GetPlayTypeSpecific() == PlayTypeSpecific.PlayAction ? PlayTypeBadge.PA : PlayTypeBadge.Pass,
        PlayType.Run => play.GetPlayTypeSpecific() switch
        {
            PlayTypeSpecific.RPO => PlayTypeBadge.RPO,
            PlayTypeSpecific.QB_Run => PlayTypeBadge.QBRun,
            _ => PlayTypeBadge.Run,
        },
        _ => PlayTypeBadge.None,
    };

    /// <summary>
    /// Draws the stored path, then picks the colour from the play type first and the assignment
    /// second, since the same assignment can mean different things in a run and in a pass.
    /// </summary>
    private static void DrawOffensiveSlot(RouteGraphic graphic, PlayDataOff play, int slot, RouteGraphicData data)
    {
        graphic.DrawRoute(data);
        var route = play.GetRouteData(slot);
        var assignment = route.GetPlayAssignment();
        bool isRpo = play.GetPlayTypeSpecific() == PlayTypeSpecific.RPO;
        if (play.GetPlayType() == PlayType.Run)
        {
            switch (assignment)
            {
                // In an RPO the pass routes are live options, so they keep the pass colours and
                // the play's target slot stands out as the primary receiver.
                case PlayAssignment.PassRoute when isRpo:
                    if (slot == play.GetPlayTarget()) graphic.ColorPrimaryReceiver(); else graphic.ColorPassRoute();
                    break;
                // A pass route gets here only when the run is no RPO, and is then coloured like a
                // block.
                case PlayAssignment.PassRoute or PlayAssignment.BlockByBallCarrier or PlayAssignment.PathToBlockPosition:
                    graphic.ColorBlockRoute();
                    break;
                case PlayAssignment.RunRoute:
                    // Only the handoff target of an RPO gets the RPO colour; other run routes, and
                    // those of plain runs, get the run colour.
                    if (isRpo && slot == play.GetHandoffTarget()) graphic.ColorRPORoute(); else graphic.ColorRunRoute();
                    break;
                default:
                    graphic.ColorDefault();
                    break;
            }
        }
        else if (route.IsBlockAndReleaseRoute()) graphic.ColorBlockAndReleaseRoute();
        else if (assignment == PlayAssignment.PassRoute)
        {
            if (slot == play.GetPlayTarget()) graphic.ColorPrimaryReceiver(); else graphic.ColorPassRoute();
        }
        else if (assignment is PlayAssignment.PassBlock or PlayAssignment.PathToBlockPosition) graphic.ColorBlockRoute();
        else graphic.ColorDefault();
        graphic.SetIconType(DiagramIcon.Circle);
    }

    /// <summary>
    /// Takes each play that is not a PlayDataOff. Zone defenders also switch on their area in
    /// zoneImagesShown, which is why this is an instance method while the offensive one is static.
    /// </summary>
    private void DrawDefensiveSlot(RouteGraphic graphic, PlayData play, FormationPositions formation, int slot, RouteGraphicData data)
    {
        switch (play.GetAssignmentType(slot))
        {
            case PlayAssignment.SpyCoverage:
                graphic.DrawRoute(data);
                // Spy is the one assignment whose colour also goes to the player's icon; the other
                // colourings leave the icon at its default.
                graphic.ColorSpyDefense();
                break;
            case PlayAssignment.ZoneCoverage when data.zoneType == ZoneType.None:
                // A zone drawn without a zone marker (a damaged custom play) shows its path instead.
                graphic.DrawRoute(data);
                graphic.ColorZone(data.zoneType);
                break;
            case PlayAssignment.ZoneCoverage:
                graphic.DrawZoneCoverage(DiagramLayout.ZoneMarker(data.zoneType));
                // The enum value is the array index and must lie below the marker count. Two
                // defenders in the same zone set the same flag, so the area is painted once.
                zoneImagesShown[(int)data.zoneType] = true;
                graphic.ColorZone(data.zoneType);
                break;
            case PlayAssignment.Blitz:
                // Multi-point blitzes, and those without a blitz type, follow the stored path; the
                // other types get a short arrow toward their one blitz point.
                if (data.blitzType == BlitzType.MultiPoint || data.blitzType == BlitzType.None) graphic.DrawRoute(data);
                else graphic.DrawBlitzRoute_SinglePoint(DiagramLayout.BlitzPoint(data.blitzType));
                graphic.ColorBlitzRoute();
                break;
            default:
                graphic.DrawRoute(data);
                graphic.ColorDefault();
                break;
        }
        var family = formation.GetBaseFormation();
        // On kickoffs and kick returns everyone is a circle, whatever his stance; elsewhere the
        // stance picks square, cross or circle.
        bool kicking = family is BaseFormation.Kickoff or BaseFormation.Kick_Return;
        graphic.SetIconType(kicking ? DiagramIcon.Circle : formation.GetStance(slot) switch
        {
            Stance.OL_DL => DiagramIcon.Square,
            Stance.DB => DiagramIcon.Cross,
            _ => DiagramIcon.Circle,
        });
    }
}
