/*
 * Turns one play into a visible diagram by switching and moving interface objects that
 * PlayGraphicTemplate has already built and assigned. DrawPlay is the main path: it places the
 * players, resets zones and badges, fills the header, sets the line of scrimmage and then hands
 * each slot to the offensive or defensive drawing method, which picks a shape and a colour on that
 * slot's RouteGraphic. The display methods choose which surroundings are shown and can be called
 * apart from drawing. The lists are shared state indexed by slot, zone type or blitz type, so
 * their order must match those numbers.
 */
using System.Globalization;
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Rendering;
using Korvel.Engine.Textures;
using Korvel.Engine.UI;
using Korvel.UI;

namespace Korvel.PlayModel.Diagrams;

/// <summary>
/// Draws one play as a diagram: the eleven players of one side at their formation spots, each assignment drawn
/// and coloured by its kind, the play's name, personnel, type badge, concept and optional analytics.
/// Its interface objects are laid out by <see cref="PlayGraphicTemplate"/>.
/// </summary>
public sealed class PlayGraphicManager : Behaviour
{
    public static readonly Color playEditorBackgroundColor = Color.FromBytes(7, 10, 13);

    public GameObject mainWindow_GO = null!;
    public GameObject playHeader_GO = null!;
    public GameObject fieldBackground_GO = null!;
    public Button main_Btn = null!;
    public Text playName_Txt = null!;
    public Text alternatePlayName_Txt = null!;
    public Text personnel_Txt = null!;
    public GameObject playType_Blitz = null!, playType_Man = null!, playType_Zone = null!, playType_Run = null!,
        playType_Pass = null!, playType_RPO = null!, playType_PA = null!, playType_QBRun = null!;
    public Text concept_Txt = null!;
    public Text timesCalled_Txt = null!;
    public Text averageYards_Txt = null!;
    public GameObject playbookEditorSelectedIndication_GO = null!;
    public GameObject playGraphicSection = null!;
    public Image backgroundColor_Img = null!;
    /// <summary>
    /// The list index is the formation slot, and the same slot number looks up the position, stance
    /// and assignment in the play.
    /// </summary>
    public List<RouteGraphic> routeGraphics = new();
    /// <summary>
    /// Parallel to zoneImages: both are indexed by the integer value of ZoneType, this one giving
    /// the point a zone line runs to and the other the shaded area.
    /// </summary>
    public List<RectTransform> zoneTransforms = new();
    public List<Image> zoneImages = new();
    /// <summary>
    /// Indexed by the integer value of BlitzType; MultiPoint and None are drawn as routes and do
    /// not look up a point here.
    /// </summary>
    public List<RectTransform> blitzPoints = new();
    public RectTransform playGraphicTrans = null!;
    public Sprite circle_Sprite = null!, square_Sprite = null!, x_Sprite = null!;
    public GameObject playAnalytics_GO = null!;
    /// <summary>
    /// Overwritten for each slot while drawing, so after DrawPlay it holds the data of the last
    /// slot.
    /// </summary>
    public RouteGraphicData? routeGraphicData;
    public PlayData? playData;

    /// <summary>The field's line of scrimmage: at 0 in an offensive diagram, at -65 in a defensive one.</summary>
    public RectTransform lineOfScrimmage = null!;

    private const float OffensiveScrimmage = 0f;
    private const float DefensiveScrimmage = -65f;

    /// <summary>The play editor's diagram: players placed by the editor's own rule (<see cref="DiagramPlacement.InPlayEditor"/>).</summary>
    public bool inPlayEditor;

    protected override void Start() => main_Btn.Colors = KorvelFootballColors.buttonStyle4;

    public PlayData? GetPlay() => playData;

    public Button GetMainButton() => main_Btn;

    /// <summary>Makes the diagram the interface's current selection (game-pad focus).</summary>
    public void Highlight() => EventSystem.Current?.SetSelectedGameObject(main_Btn.GameObject);

    /// <summary>
    /// Can be called again on the same diagram: zones, badges, mirroring, icons and colours left by
    /// the previous play are reset on the way. The template's fields and lists must be filled
    /// first.
    /// </summary>
    public void DrawPlay(PlayData play)
    {
        playData = play;
        // A play needs a formation here; the operator only quiets the nullable check, and the next
        // line already uses the object.
        var formation = play.GetFormation()!;
        // Positions come before any drawing because the routes read them: DrawRoute mirrors by the
        // icon's x, and zone and blitz lines are aimed from the icon's place.
        SetPlayersInFormation(formation.GetFormationType(), formation);
        HideAllZones();
        bool offensive = play is PlayDataOff;
        playName_Txt.Value = play.GetPlayName() ?? string.Empty;
        personnel_Txt.Value = formation.GetPersonnel() ?? string.Empty;
        HideAllPlayTypes();
        if (play is PlayDataOff offense)
        {
            OffensiveBadge(offense)?.SetActive(true);
            concept_Txt.Value = offense.GetPlayConcept() is PlayConcept.Special_Teams or PlayConcept.Clock_Control ? string.Empty : offense.GetPlayConceptString();
        }
        else
        {
            var badge = play.GetPlayConcept() switch
            {
                PlayConcept.Man_Coverage => playType_Man,
                PlayConcept.Zone_Coverage => playType_Zone,
                PlayConcept.Blitz => playType_Blitz,
                _ => null,
            };
            badge?.SetActive(true);
            concept_Txt.Value = string.Empty;
        }
        // Feeding the editor's placement rule a zero x and z gives the height at which it puts the
        // line itself, so line and players share one rule. Outside the editor the two constants
        // apply.
        float scrimmage = inPlayEditor
            ? DiagramPlacement.InPlayEditor(offensive ? FormationType.Offense : FormationType.Defense, 0, 0f, 0f).Y
            : offensive ? OffensiveScrimmage : DefensiveScrimmage;
        lineOfScrimmage.AnchoredPosition = new Vector2(0f, scrimmage);
        // The template leaves the section switched off, so an undrawn diagram shows no players.
        playGraphicSection.SetActive(true);
        for (int slot = 0; slot < routeGraphics.Count; slot++)
        {
            var graphic = routeGraphics[slot];
            // A slot without data gets an empty object rather than being skipped, so whatever the
            // previous play drew there is still replaced.
            routeGraphicData = play.GetRouteGraphicData(slot) ?? new RouteGraphicData();
            // DrawRoute mirrors a player right of the centre line but does not undo it for one on
            // the left, and the zone and single-point blitz lines leave the mirroring alone.
            // Without this reset a slot would keep the mirroring of the play drawn before.
            graphic.UnFlip();
            if (play is PlayDataOff off) DrawOffensiveSlot(graphic, off, slot, routeGraphicData);
            else DrawDefensiveSlot(graphic, play, formation, slot, routeGraphicData);
        }
    }

    /// <summary>Places the eleven drawings at the formation's spots.</summary>
    public void SetPlayersInFormation(FormationType formationType, FormationPositions formation)
    {
        for (int slot = 0; slot < routeGraphics.Count; slot++)
        {
            float x = formation.GetXLocation(slot), z = formation.GetZLocation(slot);
            var spot = inPlayEditor ? DiagramPlacement.InPlayEditor(formationType, slot, x, z) : DiagramPlacement.InPlayDiagram(formationType, slot, x, z);
            routeGraphics[slot].SetPosition(new Vector3(spot, 0f));
        }
    }

    public void HideAllZones()
    {
        // Disables the images alone; the markers that zone lines aim at are separate objects and
        // keep their places.
        foreach (var zone in zoneImages) zone.Enabled = false;
    }

    public void HideAllPlayTypes()
    {
        foreach (var badge in Badges) badge.SetActive(false);
    }

    /// <summary>
    /// Mirrors the drawing area about its centre and leaves the header text readable, as that lies
    /// outside it. DrawPlay does not reset this, so the mirroring lasts until UnflipPlay.
    /// </summary>
    public void FlipPlay() => playGraphicTrans.LocalScale = new Vector3(-1f, 1f, 1f);

    public void UnflipPlay() => playGraphicTrans.LocalScale = Vector3.One;

    public void SetPlayAnalytics(int timesCalled, int totalYards)
    {
        timesCalled_Txt.Value = timesCalled.ToString(CultureInfo.InvariantCulture);
        // The cast comes before the division so that the fraction survives: 3 calls for 10 yards
        // give "3.3". With no calls the text is "0.0", which avoids dividing by zero.
        averageYards_Txt.Value = timesCalled == 0 ? "0.0" : ((float)totalYards / timesCalled).ToString("0.0", CultureInfo.InvariantCulture);
        playAnalytics_GO.SetActive(true);
    }

    public void HidePlayAnalytics() => playAnalytics_GO.SetActive(false);

    public void SetNormalPlaybookDisplay()
    {
        alternatePlayName_Txt.Value = string.Empty;
        playHeader_GO.SetActive(true);
        fieldBackground_GO.SetActive(true);
        main_Btn.Interactable = true;
        playbookEditorSelectedIndication_GO.SetActive(false);
        HideBackgroundColor();
    }

    /// <summary>
    /// Leaves the alternate name as it is, unlike the other two displays, because with the header
    /// hidden that text is what names the play.
    /// </summary>
    public void SetPreviousPlayDisplay()
    {
        playHeader_GO.SetActive(false);
        fieldBackground_GO.SetActive(false);
        main_Btn.Interactable = false;
        playbookEditorSelectedIndication_GO.SetActive(false);
        HideBackgroundColor();
    }

    public void SetPlaybookEditorDisplay()
    {
        alternatePlayName_Txt.Value = string.Empty;
        playHeader_GO.SetActive(true);
        // The line of scrimmage is a child of this background, so it disappears too; a plain
        // colour takes the field's place.
        fieldBackground_GO.SetActive(false);
        main_Btn.Interactable = true;
        SetBackgroundColor(playEditorBackgroundColor);
        playbookEditorSelectedIndication_GO.SetActive(false);
    }

    public void SetBackgroundColor(Color color)
    {
        backgroundColor_Img.Color = color;
        backgroundColor_Img.Enabled = true;
    }

    public void HideBackgroundColor() => backgroundColor_Img.Enabled = false;

    public void ShowPlaybookEditorSelectedDisplay() => playbookEditorSelectedIndication_GO.SetActive(true);

    public void HidePlaybookEditorSelectedDisplay() => playbookEditorSelectedIndication_GO.SetActive(false);

    public void SetAlternatePlayName(string name) => alternatePlayName_Txt.Value = name;

    public void ShowWindow() => mainWindow_GO.SetActive(true);

    public void HideWindow() => mainWindow_GO.SetActive(false);

    public bool IsVisible() => mainWindow_GO.ActiveInHierarchy;

    private IEnumerable<GameObject> Badges =>
        new[] { playType_Blitz, playType_Man, playType_Zone, playType_Run, playType_Pass, playType_RPO, playType_PA, playType_QBRun };

    // Zone lines are measured on screen; a diagram shown larger than its own size (a tool scene's close-up) must
    // undo that magnification too, and at its own size this is 1.
    private float DiagramScale()
    {
        // Measured on the parent because FlipPlay changes the drawing area's own scale. A world
        // scale of 3 on a screen 3840 wide gives 3 / (3840 / 1920) = 1.5, the magnification that
        // RouteGraphic divides out of the line's length.
        float onScreen = MathF.Abs(playGraphicTrans.Transform.Parent!.LossyScale.X);
        return onScreen / (Screen.Width / RouteGraphic.ReferenceScreenWidth);
    }

    /// <summary>
    /// Play action is recognised within passes, and RPO and quarterback runs within runs. A play
    /// type other than these two gives null, and the caller then leaves all badges hidden.
    /// </summary>
    private GameObject? OffensiveBadge(PlayDataOff play) => play.GetPlayType() switch
    {
        PlayType.Pass => play.GetPlayTypeSpecific() == PlayTypeSpecific.PlayAction ? playType_PA : playType_Pass,
        PlayType.Run => play.GetPlayTypeSpecific() switch
        {
            PlayTypeSpecific.RPO => playType_RPO,
            PlayTypeSpecific.QB_Run => playType_QBRun,
            _ => playType_Run,
        },
        _ => null,
    };

    private void DrawOffensiveSlot(RouteGraphic graphic, PlayDataOff play, int slot, RouteGraphicData data)
    {
        // The shape is drawn first and coloured afterwards; colouring also sets the icon back to
        // white, which clears the tint of a spy drawn earlier in this slot.
        graphic.DrawRoute(data);
        var route = play.GetRouteData(slot);
        var assignment = route.GetPlayAssignment();
        bool isRpo = play.GetPlayTypeSpecific() == PlayTypeSpecific.RPO;
        if (play.GetPlayType() == PlayType.Run)
        {
            switch (assignment)
            {
                // The guarded case has to stand before the next one, which also matches PassRoute.
                // In an RPO the receivers run real routes and keep pass colours; in any other run
                // the same assignment is coloured as a block.
                case PlayAssignment.PassRoute when isRpo:
                    if (slot == play.GetPlayTarget()) graphic.ColorPrimaryReceiver(); else graphic.ColorPassRoute();
                    break;
                case PlayAssignment.PassRoute or PlayAssignment.BlockByBallCarrier or PlayAssignment.PathToBlockPosition:
                    graphic.ColorBlockRoute();
                    break;
                case PlayAssignment.RunRoute:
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
        // Set on each draw because the same slot may have last shown a defender with a square or a
        // cross.
        graphic.SetIconType(circle_Sprite);
    }

    private void DrawDefensiveSlot(RouteGraphic graphic, PlayData play, FormationPositions formation, int slot, RouteGraphicData data)
    {
        switch (play.GetAssignmentType(slot))
        {
            case PlayAssignment.SpyCoverage:
                graphic.DrawRoute(data);
                // The one colouring here that tints the player's icon as well as his line.
                graphic.ColorSpyDefense();
                break;
            // Must come before the unguarded zone case, which uses the zone type as a list index.
            case PlayAssignment.ZoneCoverage when data.zoneType == ZoneType.None:
                // A zone drawn without a zone marker (a damaged custom play) shows its path instead.
                graphic.DrawRoute(data);
                graphic.ColorZone(data.zoneType);
                break;
            case PlayAssignment.ZoneCoverage:
                graphic.DrawZoneCoverage(zoneTransforms[(int)data.zoneType], DiagramScale());
                // Defenders who share a zone type enable the same area, so it is shaded once
                // however many lines lead to it.
                zoneImages[(int)data.zoneType].Enabled = true;
                graphic.ColorZone(data.zoneType);
                break;
            case PlayAssignment.Blitz:
                // A multi-point blitz has a path of its own, and None has no point to aim at, so
                // both use the stored segments. Any other type gets a short arrow toward its
                // point.
                if (data.blitzType == BlitzType.MultiPoint || data.blitzType == BlitzType.None) graphic.DrawRoute(data);
                else graphic.DrawBlitzRoute_SinglePoint(blitzPoints[(int)data.blitzType].Position);
                graphic.ColorBlitzRoute();
                break;
            // Man coverage ends up here, with whatever path its data holds, in the default white.
            default:
                graphic.DrawRoute(data);
                graphic.ColorDefault();
                break;
        }
        var family = formation.GetBaseFormation();
        // Kicking formations show circles whatever the stance; elsewhere the stance picks the
        // shape.
        bool kicking = family is BaseFormation.Kickoff or BaseFormation.Kick_Return;
        graphic.SetIconType(kicking ? circle_Sprite : formation.GetStance(slot) switch
        {
            Stance.OL_DL => square_Sprite,
            Stance.DB => x_Sprite,
            _ => circle_Sprite,
        });
    }
}
