/*
 * Holds the state for moving one offensive player before the snap and computes where he may go.
 * The user's path runs from ShowReceiverSelect through SelectReceiverForMotion and the highlight
 * moves to OnMotionControlsClosed, while the computer enters at ShouldAIMotion; both fill
 * validMotionPositions and playerMotionPositionIndex and end in SendPlayerInMotion. The rules
 * about spots, stances, partners, animations and clock limits are static functions over a Spot and
 * plain arguments, so they run without a match. The instance methods gather those arguments from
 * the session, and changed tells listeners when to read the state again.
 */
using System.Numerics;
using ControllerSupport;
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Engine.Routines;
using Korvel.Match;
using Korvel.PlayModel;
using Korvel.Teams;

namespace Korvel.PlayCalling.InMatch;

/// <summary>
/// Pre-snap motion: the user picks an eligible player by his button, then one of the spots he may go to (shown on
/// the grass, the highlighted one yellow); closing the spot step sends him there. A teammate steps up to the line
/// when the mover leaves his side's line empty, and the defense lines up again against the new formation.
/// </summary>
public sealed class MotionManager : Behaviour
{
    public static MotionManager? instance;

    private readonly MatchSession session = MatchSession.ForBuilding();

    private const float Yd = FieldManager.ONE_YARD;
    /// <summary>
    /// Already contains the setback, so it is added to the ball's position directly.
    /// offLineOfScrimmagePosition does not, because it goes through Spot.ToField, which subtracts
    /// the setback itself; passing this one to ToField would count it twice.
    /// </summary>
    public const float onLineOfScrimmagePosition = -0.8f * Yd - FieldManager.OFFENSIVE_SETBACK;
    public const float offLineOfScrimmagePosition = -2f * Yd;
    private const float StickDelay = 0.2f;

    /// <summary>
    /// Yards across from the hash and yards of depth. DetermineSpots reads only the across value
    /// here and takes the depth from offLineOfScrimmagePosition; the backfield tables below use
    /// both values.
    /// </summary>
    public static readonly Vector2[] motionPositions_Receiver =
        { new(-16, -2), new(-12, -2), new(-9, -2), new(-7.5f, -2), new(-6, -2), new(6, -2), new(7.5f, -2), new(9, -2), new(12, -2), new(16, -2) };
    public static readonly Vector2[] motionPositions_FBIForm = { new(-2, -5), new(0, -5), new(2, -5) };
    public static readonly Vector2[] motionPositions_RBShotgun = { new(-2, -6.15f), new(2, -6.15f) };
    public static readonly Vector2 motionPosition_RBBehindQB = new(0, -7);

    public PlayerAI? selectedPlayer;
    public bool isSelectingPlayer, isSelectingMotionPosition, allowControllerInput = true;
    /// <summary>
    /// Index into validMotionPositions. It has a meaning only together with the list as last
    /// filled, so the two are set together by DetermineAvailableMotionPositions.
    /// </summary>
    public int playerMotionPositionIndex;
    /// <summary>
    /// Field positions in the offense's left-to-right order, which is what lets one index less mean
    /// one spot to the left. Refilled in place for each mover and emptied when the spot step
    /// closes.
    /// </summary>
    public readonly List<Vector3> validMotionPositions = new(16);
    private readonly PlayerAI?[] candidates = new PlayerAI?[PreSnapReceivers.Count];
    /// <summary>
    /// True only while the marker is hidden by ShowReceiverSelect, so closing the spot step does
    /// not show a marker that was already hidden before.
    /// </summary>
    private bool hidDownMarker;

    public Action? changed;

    protected override void Awake() => Singleton.Claim(this, ref instance, persistent: false);

    // The squads' snap routine asks for the computer's motion decision; they are made in the same scene build.
    protected override void Start()
    {
        // ShouldAIMotion reaches the squads only through this delegate; without squads at this
        // point it is not hooked up.
        if (session.Squads is { } squads) squads.ShouldAIMotion = ShouldAIMotion;
    }

    protected override void OnDestroy() => Singleton.Release(this, ref instance);

    internal static void ResetStatics() => instance = null;

    public bool IsSelectingPlayer() => isSelectingPlayer;
    public bool IsSelectingMotionPosition() => isSelectingMotionPosition;
    public int GetPlayerMotionPositionIndex() => playerMotionPositionIndex;
    public int GetTotalMotionPositions() => validMotionPositions.Count;
    public void ClearSelectedPlayer() => selectedPlayer = null;

    /// <summary>The field around the ball the spots are measured from.</summary>
    public readonly record struct Spot(float Hash, float BallOn, int Dir, int Flip)
    {
        /// <summary>
        /// Across is in yards, depth in field units. Dir turns the spot with the direction of play
        /// and Flip mirrors it: across -12 with Dir -1 and Flip 1 gives Hash + 12 yards, which
        /// IsLeft still calls left; with Flip -1 it lands on the offense's right.
        /// </summary>
        public Vector3 ToField(float across, float depthUnits) =>
            new(Hash + across * Yd * Dir * Flip, 0f, BallOn + (depthUnits - FieldManager.OFFENSIVE_SETBACK) * Dir);

        /// <summary>
        /// Left as the offense sees it, whatever the direction of play. A player exactly on the
        /// hash counts as right.
        /// </summary>
        public bool IsLeft(float x) => (x - Hash) * Dir < 0f;
        public bool InTackleBox(float x) => MathF.Abs(x - Hash) < 5f * Yd;
        public bool InTightEndBox(float x) => MathF.Abs(x - Hash) < 7f * Yd;
    }

    /// <summary>
    /// The spots a player may go to, from the offense's left to its right; returns the index of the one nearest
    /// him. <paramref name="eligible"/> are the start points of slots 6 to 10, the mover among them.
    /// </summary>
    public static int DetermineSpots(Spot field, Vector3 start, Position formationPosition, bool qbUnderCenter, float formationX,
        ReadOnlySpan<Vector3> eligible, List<Vector3> into)
    {
        into.Clear();
        // At most one backfield set is offered, chosen by position, quarterback stance and
        // formation X. A back lined up at X 0 gets the spot behind the quarterback, one lined up
        // to a side gets the shotgun pair unless the quarterback is under center, and other
        // positions get receiver spots only.
        if (formationPosition == Position.FB && qbUnderCenter) AddUnlessNear(field, motionPositions_FBIForm, 1.5f, eligible, into);
        else if (formationPosition is Position.RB or Position.FB && formationX != 0f && !qbUnderCenter) AddUnlessNear(field, motionPositions_RBShotgun, 2f, eligible, into);
        else if (formationPosition == Position.RB && formationX == 0f) AddUnlessNear(field, [motionPosition_RBBehindQB], 1.5f, eligible, into);
        foreach (var s in motionPositions_Receiver)
        {
            var p = field.ToField(s.X, offLineOfScrimmagePosition);
            bool taken = false;
            // Only the distance across counts, so a player blocks a spot at whatever depth he
            // stands. With spots at 6, 7.5 and 9 yards, a man at 7.5 blocks his own but leaves
            // both neighbours, which are 1.5 yards away and so outside the 1.4 limit.
            foreach (var e in eligible) taken |= MathF.Abs(e.X - p.X) < 1.4f * Yd;
            if (!taken) into.Add(p);
        }
        // The mover is among the eligible players, so a listed spot he stands on was just dropped
        // as taken. Adding his exact start gives him back the choice to stay.
        into.Add(start);
        bool wide = !field.InTackleBox(start.X);
        if (wide)
        {
            int left = 0, right = 0;
            foreach (var e in eligible)
            {
                if (field.InTackleBox(e.X)) continue;
                if (field.IsLeft(e.X)) left++;
                else right++;
            }
            bool moverLeft = field.IsLeft(start.X);
            // The counts include the mover, so fewer than two means he is the only wide man on his
            // side. He then keeps only spots on that side within three yards of the ball's line: a
            // lone man on the left loses every spot to the right of the hash and the deep
            // backfield ones.
            if ((moverLeft && left < 2) || (!moverLeft && right < 2))
            {
                // Kept in order without a predicate: a lambda here would capture the spot and the field on every call.
                int kept = 0;
                for (int i = 0; i < into.Count; i++)
                {
                    var p = into[i];
                    // Kept entries move down over dropped ones. kept never passes i, so no unread
                    // entry is overwritten, and RemoveRange then cuts the leftover tail. The depth
                    // limit applies to the start as well; the side test exempts it.
                    if (!((p != start && field.IsLeft(p.X) != moverLeft) || MathF.Abs(p.Z - field.BallOn) > 3f * Yd)) into[kept++] = p;
                }
                into.RemoveRange(kept, into.Count - kept);
            }
        }
        // Field X grows toward the offense's right when Dir is positive and toward its left
        // otherwise, so the order of comparison turns with Dir.
        if (field.Dir > 0) into.Sort(static (a, b) => a.X.CompareTo(b.X));
        else into.Sort(static (a, b) => b.X.CompareTo(a.X));
        int nearest = 0;
        // Compares X only, and on a tie the entry further to the offense's left stays.
        for (int i = 1; i < into.Count; i++)
            if (MathF.Abs(into[i].X - start.X) < MathF.Abs(into[nearest].X - start.X)) nearest = i;
        // A wide man already on the line stays on it when he moves along his own side outside the
        // tackle box. Spots across the formation keep their depth off the line, where
        // SendPlayerInMotion looks for a partner to step up. Only Z changes, so the order and the
        // index found above still hold.
        if (wide && MathF.Abs(start.Z - field.BallOn) < 2f * Yd)
        {
            bool moverLeft = field.IsLeft(start.X);
            for (int i = 0; i < into.Count; i++)
                if (field.IsLeft(into[i].X) == moverLeft && !field.InTackleBox(into[i].X))
                    into[i] = into[i] with { Z = field.BallOn + onLineOfScrimmagePosition * field.Dir };
        }
        return nearest;
    }

    private static void AddUnlessNear(Spot field, ReadOnlySpan<Vector2> spots, float yards, ReadOnlySpan<Vector3> eligible, List<Vector3> into)
    {
        foreach (var s in spots)
        {
            var p = field.ToField(s.X, s.Y * Yd);
            bool taken = false;
            // Unlike the receiver spots, a backfield spot is taken only when a player is close
            // both across and in depth, so a back straight ahead of it by more than the limit
            // leaves it free.
            foreach (var e in eligible) taken |= MathF.Abs(e.X - p.X) < yards * Yd && MathF.Abs(e.Z - p.Z) < yards * Yd;
            if (!taken) into.Add(p);
        }
    }

    /// <summary>The stance at a new spot: near the line in the tight-end box a tight end crouches, deeper a back stands.</summary>
    public static Stance StanceAt(Spot field, Vector3 spot, Position formationPosition)
    {
        // Checks run from the outside in and the first match wins. A fullback four yards deep gets
        // FB and a running back there gets RB; from six yards on both get RB. Outside the
        // tight-end box depth does not matter.
        if (!field.InTightEndBox(spot.X)) return Stance.WR;
        float depth = MathF.Abs(spot.Z - field.BallOn);
        if (depth < 3f * Yd) return formationPosition == Position.TE ? Stance.OL_DL : Stance.WR;
        if (depth < 6f * Yd && formationPosition == Position.FB) return Stance.FB;
        return Stance.RB;
    }

    /// <summary>The teammate who keeps a crossing mover's old side on the line: the highest slot outside the tackle box there.</summary>
    public static int LinePartner(Spot field, IReadOnlyList<PlayerAI> offense, PlayerAI mover)
    {
        // The side comes from the mover's start position, so this must run before that position is
        // replaced by his new spot. The result is -1 when nobody else wide stands on that side.
        bool left = field.IsLeft(mover.GetPlayStartPosition().X);
        for (int slot = Math.Min(10, offense.Count - 1); slot >= 6; slot--)
        {
            var p = offense[slot];
            float x = p.GetPlayStartPosition().X;
            if (p != mover && !field.InTackleBox(x) && field.IsLeft(x) == left) return slot;
        }
        return -1;
    }

    /// <summary>Whether the computer's offense may send a man in motion at all on this down.</summary>
    public static bool AIMayMotion(PlayType type, bool kneelOrSpike, int playClock, bool userOffenseOrTwoUsers, int quarter, int minutes, int seconds, bool offenseLeads)
    {
        if (type is PlayType.Punt or PlayType.Kickoff or PlayType.FG || kneelOrSpike || playClock <= 14 || userOffenseOrTwoUsers) return false;
        // The two limits differ at exactly 2:00: the second quarter still allows motion then, the
        // fourth does not unless the offense leads. In the fourth, 2:01 is allowed in either case.
        if (quarter == 2 && minutes < 2) return false;
        if (quarter == 4 && (minutes < 2 || (minutes == 2 && seconds == 0)) && !offenseLeads) return false;
        return true;
    }

    /// <summary>
    /// Needs a match in the session. The result is a copy of the ball's place, direction and flip
    /// at this moment, so it is taken anew for each use and not kept.
    /// </summary>
    private Spot Field()
    {
        var match = session.Match!;
        return new Spot(match.ballHashPosition, match.ballOn, session.View.OffensiveFieldDirection, session.Record.Flip);
    }

    // ---- the user's steps ----

    public void ShowReceiverSelect()
    {
        // The down-and-distance marker lies on the grass where the spots go.
        if (Presentation.MatchUIManager.instance?.downAndDistMarker is { } marker && marker.IsVisible())
        {
            marker.HideImmediate();
            hidDownMarker = true;
        }
        selectedPlayer = null;
        PreSnapReceivers.Assign(session.View);
        isSelectingMotionPosition = false;
        // The step opens a frame late, so Update does not take a button pressed in this same frame
        // as the choice of a player.
        StartRoutine(NextFrame(() => isSelectingPlayer = true));
        changed?.Invoke();
    }

    public void SelectReceiverForMotion(int buttonIndex)
    {
        // A button with no player behind it changes nothing and leaves the selection step open.
        if (PreSnapReceivers.At(buttonIndex) is not { } player) return;
        selectedPlayer = player;
        HotRouteManager.WindowOfOffense(session.View)?.ShowMotionControls();
        PreSnapReceivers.Hide();
        isSelectingPlayer = false;
        isSelectingMotionPosition = true;
        // Runs before changed fires, so listeners find the list and the highlight already filled
        // for this player.
        DetermineAvailableMotionPositions(player);
        changed?.Invoke();
    }

    public void DetermineAvailableMotionPositions(PlayerAI p)
    {
        var offense = session.View.OffensivePlayers;
        Span<Vector3> eligible = stackalloc Vector3[5];
        int n = 0;
        // Slots 6 to 10 are five at most, matching the buffer. n counts the ones present and only
        // that part is passed on; unused zero entries would otherwise act as players standing at
        // the origin and block spots there.
        for (int slot = 6; slot <= 10 && slot < offense.Count; slot++) eligible[n++] = offense[slot].GetPlayStartPosition();
        var formation = session.Plays?.savedOffPlay?.GetFormation();
        // Without a saved play the X is 0, so a running back is treated as lined up behind the
        // quarterback.
        float formationX = formation is null ? 0f : formation.GetXLocation(p.indexInFormation);
        bool underCenter = session.View.OffensiveQB.savedStance == Stance.QB_Cen;
        playerMotionPositionIndex = DetermineSpots(Field(), p.GetPlayStartPosition(), p.formationPosition, underCenter, formationX, eligible[..n], validMotionPositions);
    }

    public void SendPlayerLeft() => MoveHighlight(playerMotionPositionIndex - 1);
    public void SendPlayerRight() => MoveHighlight(playerMotionPositionIndex + 1);
    public void SendPlayerFarLeft() => MoveHighlight(0);
    public void SendPlayerFarRight() => MoveHighlight(validMotionPositions.Count - 1);

    public void SetPlayerMotionPositionIndex(int index) => MoveHighlight(index);

    private void MoveHighlight(int index)
    {
        // The empty check must come first, as Clamp throws when its upper bound is -1. A step past
        // either end clamps back to the current index and returns without raising changed.
        if (validMotionPositions.Count == 0) return;
        index = Math.Clamp(index, 0, validMotionPositions.Count - 1);
        if (index == playerMotionPositionIndex) return;
        playerMotionPositionIndex = index;
        changed?.Invoke();
    }

    /// <summary>Closing the spot step confirms it: the player goes when the spot is more than a yard from him.</summary>
    public void OnMotionControlsClosed()
    {
        // The unsigned comparison rejects a negative index and one past the end in a single test.
        // The distance is measured from where the player stands now, not from his start position,
        // and height is ignored. This has to run before the list is cleared, or nobody is sent.
        if (selectedPlayer is { } p && (uint)playerMotionPositionIndex < (uint)validMotionPositions.Count
            && Vector3.Distance(Flat(validMotionPositions[playerMotionPositionIndex]), Flat(p.trans.Position)) > Yd)
            SendPlayerInMotion(p);
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };

    /// <summary>At the snap both steps close at once; the down marker is the snap's to show.</summary>
    public bool CloseSteps()
    {
        bool picking = isSelectingPlayer;
        // Dropping hidDownMarker too keeps a later close of the spot step from showing the marker.
        // The value read beforehand tells the caller whether the player step was still open.
        isSelectingPlayer = isSelectingMotionPosition = hidDownMarker = false;
        validMotionPositions.Clear();
        return picking;
    }

    public void SetIsSelectingPlayer(bool value) => StartRoutine(NextFrame(() =>
    {
        isSelectingPlayer = value;
        if (!value) PreSnapReceivers.Hide();
    }));

    /// <summary>
    /// The change waits a frame, so the spots are still there for OnMotionControlsClosed when it is
    /// called in the frame of the close. The marker returns only while no play is running, but the
    /// memory of having hidden it is cleared in both cases.
    /// </summary>
    public void SetIsSelectingMotionPosition(bool value) => StartRoutine(NextFrame(() =>
    {
        isSelectingMotionPosition = value;
        if (value) return;
        validMotionPositions.Clear();
        if (hidDownMarker && session.View.IsPlayInactive) Presentation.MatchUIManager.instance?.downAndDistMarker?.Show();
        hidDownMarker = false;
    }));

    /// <summary>The computer's one decision a play (the squads' snap routine asks once): true when it sent a man in motion.</summary>
    public bool ShouldAIMotion()
    {
        if (session.Match is not { } match || Plays() is not { } lib) return false;
        var called = session.Plays?.savedOffPlay;
        bool special = called is not null && (ReferenceEquals(called, lib.spc_qbKneel) || ReferenceEquals(called, lib.spc_qbSpike));
        bool users = MatchSettings.UserCallsPlays && (session.View.IsPlayerOneOnOffense || MatchSettings.Is2PMatch);
        if (!AIMayMotion(match.play.playType, special, TimeManager.GetPlayClockTime(), users, TimeManager.GetQuarter(),
            TimeManager.GetDisplayMinutes(), TimeManager.GetDisplaySeconds(), session.View.IsOffenseWinning)) return false;
        var random = MatchRandom.Stream;
        // Rolls of 0 to 24 go on, about one play in four of those that passed the checks above.
        if (random.Range(0, 100) > 24) return false;
        int eligible = PreSnapReceivers.Order(session.View.OffensivePlayers, PreSnapReceivers.Skip(session.View), session.View.OffensiveFieldDirection, candidates);
        PlayerAI? mover = null;
        // With no eligible player the loop does not run, so the remainder by zero inside is not
        // reached. A candidate needs route data, and a block-and-release route rules him out.
        for (int i = 0; i < eligible && mover is null; i++)
        {
            var candidate = candidates[(i + random.Range(0, eligible)) % eligible];
            if (candidate?.GetPlayRouteData() is { } r && !r.IsBlockAndReleaseRoute()) mover = candidate;
        }
        if (mover is null) return false;
        DetermineAvailableMotionPositions(mover);
        // A single entry leaves nowhere else to go.
        if (validMotionPositions.Count < 2) return false;
        int own = playerMotionPositionIndex;
        int pick = random.Range(0, validMotionPositions.Count - 1);
        // Draws from one entry fewer than the list and skips the mover's own. With five spots and
        // own index 2, draws 0 and 1 stay, while 2 and 3 become 3 and 4.
        playerMotionPositionIndex = pick >= own ? pick + 1 : pick;
        SendPlayerInMotion(mover);
        return true;
    }

    private static PlayLibrary.Plays? Plays() => PlayLibrary.Plays.self;

    /// <summary>Sends the player to the highlighted spot, with the quarterback's signal and the defense's new line-up.</summary>
    public void SendPlayerInMotion(PlayerAI p)
    {
        // Expects playerMotionPositionIndex to be valid for the current list. Everything measured
        // from the old start is read first, because the start position is replaced further down.
        var field = Field();
        var spot = validMotionPositions[playerMotionPositionIndex];
        var start = p.GetPlayStartPosition();
        var offense = session.View.OffensivePlayers;
        var qb = session.View.OffensiveQB;
        bool inBox = field.InTackleBox(start.X), pLeft = field.IsLeft(start.X), crossing = pLeft != field.IsLeft(spot.X);
        bool onLine = MathF.Abs(start.Z - field.BallOn) < 2f * Yd;
        bool movingRight = FieldManager.MoreLeftOf(start.X, spot.X);
        (session.Match?.Commentary as Audio.MatchAudio)?.announcer.BeforePlay_Motion(null, p.formationPosition, MathF.Abs(start.X - field.Hash) < 0.1f, movingRight);

        // A man still on his way to his first spot is counted as set here and gets no motion
        // animation, since he now heads for the new spot instead.
        if (!p.HasPlayerReachedPlayStartPosition())
        {
            session.Record.PlayersSet++;
            p.atPlayPosition = true;
        }
        else if (p.IsInPlayStance())
        {
            int motion = MotionAnimation(field, qb.savedStance, p.formationPosition, p.savedStance, start, spot, inBox, onLine, crossing, movingRight);
            if (motion != 0) p.SetMotionAnimation(motion);
        }
        HotRouteManager.Signal(qb, Gesture(qb.savedStance == Stance.QB_Gun, inBox, pLeft, MatchRandom.Stream));

        // Needed only when a man on the line changes sides. A result of -1 fails the pattern and
        // nobody steps up.
        if (onLine && crossing && LinePartner(field, offense, p) is var slot and >= 0)
        {
            var partner = offense[slot];
            if (partner.HasPlayerReachedPlayStartPosition() && partner.IsInPlayStance() && StepUpAnimation(partner.savedStance) is var step and > 0)
                partner.SetMotionAnimation(step);
            var ps = partner.GetPlayStartPosition();
            // The partner keeps his X and changes only his depth.
            partner.UpdatePlayStartPositionForMotion(new Vector3(ps.X, 0f, field.BallOn + onLineOfScrimmagePosition * field.Dir), toOppositeSide: false);
        }
        p.SetPlayStance(StanceAt(field, spot, p.formationPosition));
        p.SetMovementType_NoLeanRunning();
        var to = new Vector3(spot.X, 0f, spot.Z);
        p.UpdatePlayStartPositionForMotion(to, p.IsAcrossFromFormationSpot(to.X));
        // The squads set late walkers on their spots after a while: the mover gets that while afresh.
        if (session.Squads is { } squads) squads.preSnapSteps = 0;

        if (session.Plays is { } plays)
        {
            // Comes after the mover and his partner have their new start positions, and before
            // RealignDefenders, which sends the defenders to the spots worked out here.
            plays.SetManDefenseAssignments();
            if (plays.savedDefPlay?.GetFormation() is { } defFormation) plays.SetDefensivePreplayPositions(defFormation);
        }
        RealignDefenders();
        changed?.Invoke();
    }

    /// <summary>The defense goes to its new spots; a defender a user steers stays where the user put him.</summary>
    private void RealignDefenders()
    {
        // Stays -1 when no user steers a defender, which matches no index, so the whole defense
        // moves.
        int steered = -1;
        if (MatchSettings.UserControlsPlayers && session.Squads is { } squads)
        {
            if (session.View.IsPlayerOneOnDefense) steered = squads.userPlayerIndex;
            else if (MatchSettings.Is2PMatch && session.View.IsPlayerTwoOnDefense) steered = squads.userPlayerIndexP2;
        }
        var defense = session.View.DefensivePlayers;
        for (int i = 0; i < defense.Count; i++)
        {
            if (i == steered) continue;
            // A shift still under way is ended first, so it does not compete with the new
            // position.
            DefensiveShiftsManager.self?.StopShift(defense[i]);
            defense[i].UpdatePlayStartPositionForDefenders();
        }
    }

    /// <summary>
    /// Returns an animation number, 0 for none; the first matching case wins. Under center, a
    /// fullback going right by two yards gets 5 and by four yards 7, and going left 6 or 8. In
    /// shotgun a back within 0.1 of the hash gets none.
    /// </summary>
    public static int MotionAnimation(Spot field, Stance qbStance, Position formationPosition, Stance stance, Vector3 start, Vector3 spot,
        bool inBox, bool onLine, bool crossing, bool movingRight)
    {
        bool spotInBox = field.InTackleBox(spot.X);
        if (inBox && qbStance == Stance.QB_Gun && MathF.Abs(start.X - field.Hash) >= 0.1f && spotInBox) return field.IsLeft(spot.X) ? 1 : 2;
        if (inBox && qbStance != Stance.QB_Gun && formationPosition == Position.FB && spotInBox)
        {
            bool near = MathF.Abs(spot.X - start.X) < 3f * Yd;
            return movingRight ? (near ? 5 : 7) : (near ? 6 : 8);
        }
        if (!inBox && onLine && crossing) return stance == Stance.OL_DL ? 10 : 9;
        return 0;
    }

    /// <summary>The partner stepping up to the line: a receiver's step, or a lineman's from his crouch; other stances none.</summary>
    public static int StepUpAnimation(Stance stance) => stance switch { Stance.WR => 3, Stance.OL_DL => 4, _ => 0 };

    public static int Gesture(bool shotgun, bool inBox, bool left, SeededRandom random)
    {
        if (shotgun) return inBox ? (left ? 1 : 4) : (left ? 2 : 5);
        // Drawn only when not in shotgun, so a shotgun signal takes nothing from the random
        // stream. A wide man on the left gives 2 in shotgun, and 8 or 2 otherwise.
        bool first = random.Range(0, 2) == 0;
        if (inBox) return left ? (first ? 8 : 1) : (first ? 9 : 4);
        return left ? (first ? 8 : 2) : (first ? 9 : 5);
    }

    private System.Collections.IEnumerator NextFrame(Action then)
    {
        yield return null;
        then();
        // Raised after the delayed step has run, so listeners see the new flags; a caller that
        // raised changed earlier raises it twice.
        changed?.Invoke();
    }

    private RoutineBody BlockStick() => (stickPauses ??= InputPauseRun.Pool(on => allowControllerInput = on, StickDelay)).Take();

    private RoutinePool<InputPauseRun>? stickPauses;

    // ---- input of the offense's user ----

    protected override void Update()
    {
        if (session.Match is null) return;
        var user = HotRouteManager.OffensiveUser(session.View);
        if (isSelectingPlayer)
        {
            int button = PreSnapKeys.NumberKey(5);
            // The pad is read only when no number key was pressed.
            if (button < 0) button = PreSnapKeys.ReceiverButton(user);
            if (button >= 0 && PreSnapReceivers.IsShown(button)) SelectReceiverForMotion(button);
        }
        else if (isSelectingMotionPosition && allowControllerInput)
        {
            // The left stick moves one spot and goes before the right, which jumps to an end.
            // Values within 0.4 of the centre count as no input.
            float x = UserManager.LeftStickX(user), rx = UserManager.RightStickX(user);
            if (x > 0.4f) SendPlayerRight();
            else if (x < -0.4f) SendPlayerLeft();
            else if (rx > 0.4f) SendPlayerFarRight();
            else if (rx < -0.4f) SendPlayerFarLeft();
            else return;
            // Reached only after a stick was read, so a stick held over steps once per StickDelay
            // instead of once per frame.
            StartRoutine(BlockStick());
        }
    }
}
