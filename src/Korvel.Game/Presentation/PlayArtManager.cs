/*
 * Owns the renderers for play art and decides when they are shown. Awake creates a set per slot
 * and a PlayArtLines drawer per list position; the Enable methods hand each drawer its player and
 * let it draw into this object's renderers, and the Disable methods switch the renderers off. Both
 * Enable methods do nothing unless allowShowPlayArt is set, player one's playbook is hidden and
 * both sides have a full squad. The two showing flags are shared by the toggles, the receiver
 * buttons and the down-and-distance marker, which is hidden while art is up.
 */
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Rendering;
using ControllerSupport;
using Korvel.Input;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayCalling.InMatch;
using Korvel.PlayLibrary;
using Korvel.Startup;

namespace Korvel.Presentation;

/// <summary>
/// The called play drawn on the field before the snap: the offense's routes and the defense's assignments, one set
/// of renderers per formation slot. Art may show from the end of play set-up until the snap; while the offense's
/// art is up for a user who passes by buttons, the receiver buttons ride over the route runners.
/// </summary>
public sealed class PlayArtManager : Behaviour
{
    /// <summary>
    /// Sizes the renderer arrays and is also the exact player count CanDraw demands of each side.
    /// </summary>
    public const int Slots = 11;
    public const float LineWidth = 0.12f, RingWidth = 0.08f, DiscAlpha = 0.3f;

    // Material indices.
    public const int Blocking = 0, Receiver = 1, PrimaryReceiver = 2, Runner = 3, ManCoverage = 4, Blitz = 5, DeepZone = 6,
        MidZone = 7, FlatZone = 8, CurlFlatZone = 9, BlockAndRelease = 10, RPORunner = 11;

    public static PlayArtManager? self;

    private readonly MatchSession session = MatchSession.ForBuilding();

    /// <summary>
    /// Indexed by the material constants above, so the order of entries must follow their numbers:
    /// mats[4] is ManCoverage and mats[11] is RPORunner.
    /// </summary>
    public readonly Color[] mats =
    {
        Color.FromBytes(225, 228, 235), // blocking
        Color.FromBytes(255, 214, 40), // receiver
        Color.FromBytes(255, 92, 60), // primary receiver
        Color.FromBytes(60, 220, 110), // runner
        Color.FromBytes(90, 180, 255), // man coverage
        Color.FromBytes(240, 50, 50), // blitz
        Color.FromBytes(70, 110, 255), // deep zone
        Color.FromBytes(250, 200, 40), // middle zone
        Color.FromBytes(60, 215, 235), // flat zone
        Color.FromBytes(185, 95, 255), // curl-flat zone
        Color.FromBytes(255, 150, 40), // block and release
        Color.FromBytes(170, 255, 70), // run-pass option runner
    };

    public readonly LineRenderer[] offLines = new LineRenderer[Slots];
    public readonly LineRenderer[] defLines = new LineRenderer[Slots];
    public readonly LineRenderer[] defCircles = new LineRenderer[Slots];
    public readonly LineRenderer[] offEndCaps = new LineRenderer[Slots];
    public readonly MeshRenderer[] defZones = new MeshRenderer[Slots];
    /// <summary>
    /// Indexed by place in the player list, unlike the renderers, which a drawer picks by its
    /// player's indexInFormation clamped to 0 to 10.
    /// </summary>
    private readonly PlayArtLines[] offArt = new PlayArtLines[Slots];
    private readonly PlayArtLines[] defArt = new PlayArtLines[Slots];

    /// <summary>
    /// The showing flags record that a side was enabled, not that each of its renderers is on.
    /// allowShowPlayArt gates both Enable methods; it starts false and Snapped clears it.
    /// </summary>
    public bool showingOffense, showingDefense, allowShowPlayArt;

    protected override void Awake()
    {
        showingOffense = showingDefense = allowShowPlayArt = false;
        // An instance that finds self already taken stops here and creates no renderers.
        if (!Singleton.ClaimIfFree(this, ref self)) return;
        var root = new GameObject("Play Art");
        root.Transform.SetParent(Transform, false);
        for (int i = 0; i < Slots; i++)
        {
            offLines[i] = Line(root, "Route " + i, LineWidth);
            offEndCaps[i] = Line(root, "Route End " + i, LineWidth);
            defLines[i] = Line(root, "Defender Line " + i, LineWidth);
            defCircles[i] = Line(root, "Defender Ring " + i, RingWidth);
            var disc = new GameObject("Zone " + i);
            disc.Transform.SetParent(root.Transform, false);
            defZones[i] = disc.AddComponent<MeshRenderer>();
            defZones[i].Mesh = Primitives.Cylinder;
            // Each disc has a material of its own because DrawZone writes the zone's colour into
            // it; a shared one would give the discs the colour of the last zone drawn.
            defZones[i].Material = new Material(Color.White) { Name = "Zone", Unlit = true };
            defZones[i].Enabled = false;
            offArt[i] = new PlayArtLines(this, session.View);
            defArt[i] = new PlayArtLines(this, session.View);
        }
    }

    protected override void OnDestroy() => Singleton.Release(this, ref self);

    internal static void ResetStatics() => self = null;

    private static LineRenderer Line(GameObject root, string name, float width)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(root.Transform, false);
        var line = go.AddComponent<LineRenderer>();
        line.Width = width;
        line.Renderer.Material.Unlit = true;
        line.Enabled = false;
        return line;
    }

    public Color Material(int index) => mats[index];
    public Color GetBlockingColor() => mats[Blocking];
    public Color GetReceiverColor() => mats[Receiver];
    public Color GetPrimaryReceiverColor() => mats[PrimaryReceiver];
    public Color GetRunnerColor() => mats[Runner];
    public Color GetManCoverageColor() => mats[ManCoverage];
    public Color GetBlitzColor() => mats[Blitz];
    public Color GetDeepZoneColor() => mats[DeepZone];
    public Color GetMidZoneColor() => mats[MidZone];
    public Color GetFlatZoneColor() => mats[FlatZone];
    public Color GetCurlFlatZoneColor() => mats[CurlFlatZone];
    public Color GetBlockAndReleaseColor() => mats[BlockAndRelease];
    public Color GetRPORunnerColor() => mats[RPORunner];

    /// <summary>
    /// Button passing for the user who has the ball: player one's setting on offense, player two's otherwise; with
    /// the computer on offense nobody throws by buttons.
    /// </summary>
    public bool ButtonPassingForOffense => ButtonPassing(session.View.IsPlayerOneOnOffense, MatchSettings.Is2PMatch, MatchSettings.P1IsButtonPassing, MatchSettings.P2IsButtonPassing);

    /// <summary>
    /// Player two's setting counts only in a two-user match: with player one on defense and
    /// twoUsers false, the result is false even if p2Buttons is true.
    /// </summary>
    public static bool ButtonPassing(bool playerOneOnOffense, bool twoUsers, bool p1Buttons, bool p2Buttons) =>
        playerOneOnOffense ? p1Buttons : twoUsers && p2Buttons;

    private bool ReceiverButtonsWanted => MatchSettings.UserControlsPlayers && session.View.IsPassOrRPO && ButtonPassingForOffense;

    /// <summary>
    /// The Enable loops index both lists from 0 to 10, so a list that is not yet full must stop the
    /// drawing. Squads is tested before the lists are read.
    /// </summary>
    private bool CanDraw => self is not null && session.Squads is not null && session.View.OffensivePlayers.Count == Slots
        && session.View.DefensivePlayers.Count == Slots;

    // ---- switching ----

    public void EnableOffensiveLines()
    {
        if (!allowShowPlayArt || PlaybookManager.IsPlayerOneVisible || !CanDraw) return;
        var offense = session.View.OffensivePlayers;
        bool qbRun = session.View.IsDesignedQBRun;
        for (int i = 0; i < Slots; i++)
        {
            // The player has to be set first, since DrawOffense takes the slot, start spot and
            // route from him. It returns without touching a renderer for the player at index 5,
            // unless qbRun is true.
            offArt[i].player = offense[i];
            offArt[i].DrawOffense(qbRun);
        }
        showingOffense = true;
        if (ReceiverButtonsWanted && MatchUIManager.instance is { } hub)
        {
            // Buttons are assigned to the route runners before they are shown; FixedUpdate then
            // keeps them moving while showingOffense holds.
            hub.AssignReceiverButtons(onlyAssignPlayersRunningRoutes: true);
            hub.ShowReceiverButtons(showPlayerNameUnderButton: true, showOnScreenTouchButtons: false);
        }
        MatchUIManager.instance?.downAndDistMarker?.Hide();
    }

    public void DisableOffensiveLines()
    {
        for (int i = 0; i < Slots; i++)
        {
            offLines[i].Enabled = false;
            offEndCaps[i].Enabled = false;
        }
        // Remembered before the flag is cleared, so that a call made with no offensive art up does
        // not bring the marker back.
        bool was = showingOffense;
        showingOffense = false;
        if (MatchUIManager.instance is not { } hub) return;
        hub.receiverButtons.HideAll();
        // The marker returns only between set-up and snap, and only once the other side's art is
        // gone too.
        if (was && session.View.PlayIsNotOver && !session.View.IsPlayActive && !showingDefense) hub.downAndDistMarker?.Show();
    }

    public void ToggleOffensiveLines()
    {
        // If EnableOffensiveLines refuses, showingOffense stays false and the next toggle simply
        // tries again.
        if (showingOffense) DisableOffensiveLines();
        else EnableOffensiveLines();
    }

    public void EnableDefensiveLines()
    {
        if (!allowShowPlayArt || PlaybookManager.IsPlayerOneVisible || !CanDraw) return;
        var defense = session.View.DefensivePlayers;
        for (int i = 0; i < Slots; i++)
        {
            defArt[i].player = defense[i];
            // Depending on the assignment this turns on a zone line with ring and disc, a man line
            // with ring, or a blitz line, which is why DisableDefensiveLines switches off three
            // arrays.
            defArt[i].DrawDefense();
        }
        showingDefense = true;
        MatchUIManager.instance?.downAndDistMarker?.Hide();
    }

    public void DisableDefensiveLines()
    {
        for (int i = 0; i < Slots; i++)
        {
            defLines[i].Enabled = false;
            defCircles[i].Enabled = false;
            defZones[i].Enabled = false;
        }
        bool was = showingDefense;
        showingDefense = false;
        // Mirrors the offensive rule. With both sides up, DisableAllLines leaves the marker hidden
        // after the offense because showingDefense is still true, and this line then shows it if
        // the play is neither over nor active.
        if (was && !showingOffense && session.View.PlayIsNotOver && !session.View.IsPlayActive) MatchUIManager.instance?.downAndDistMarker?.Show();
    }

    public void ToggleDefensiveLines()
    {
        if (showingDefense) DisableDefensiveLines();
        else EnableDefensiveLines();
    }

    public void DisableAllLines()
    {
        DisableOffensiveLines();
        DisableDefensiveLines();
    }

    /// <summary>The snap: all art off, and none until the next play is set up.</summary>
    public void Snapped()
    {
        // Clearing the lines alone would let a toggle or held trigger bring them back during the
        // play, so the permission is withdrawn as well.
        DisableAllLines();
        allowShowPlayArt = false;
    }

    /// <summary>Held art: the left trigger or Left Shift shows the user's side of the play while held, on a run or a pass.</summary>
    public void ReadHoldInput(Player player, bool onOffense)
    {
        if (!session.View.IsRunOrPass) return;
        // Left Shift counts for player one only; player two has just the trigger.
        bool down = UserManager.LeftTriggerWasPressed(player) || (player == Player.One && Keyboard.GetKeyDown(KeyCode.LeftShift));
        bool up = UserManager.LeftTriggerWasReleased(player) || (player == Player.One && Keyboard.GetKeyUp(KeyCode.LeftShift));
        // Only the press and the release act. Calls in between change nothing, so the art stays up
        // while the control is held.
        if (down)
        {
            if (onOffense) EnableOffensiveLines();
            else EnableDefensiveLines();
        }
        else if (up)
        {
            if (onOffense) DisableOffensiveLines();
            else DisableDefensiveLines();
        }
    }

    protected override void FixedUpdate()
    {
        // Only the instance held in self moves the buttons, and only while offensive art is up in
        // a running match. ReceiverButtonsWanted is asked again each step, so a changed setting
        // takes effect without redrawing.
        if (!ReferenceEquals(self, this) || !showingOffense || session.Match is null) return;
        if (ReceiverButtonsWanted) MatchUIManager.instance?.MoveReceiverButtons();
    }
}
