/*
 * Keeps the quarterback, handoff and receiver choices in step with the play being edited, writing
 * straight into that play. SetEditPlayWindowOptions runs first: it turns rows on by play type,
 * fills their lists and selects what the play already holds. After that the step methods move a
 * choice, and CheckForUpdatesToPlayDataOnAssignmentChange must be called when a slot gets another
 * route. Both ways can end in SetQBActionForHandoff, which derives the quarterback's action from
 * play type, formation and route. Lists hold slot numbers or actions, while the index properties
 * are positions in those lists.
 */
using System.Globalization;
using Korvel.Engine.Platform;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Teams;

namespace Korvel.Editors;

/// <summary>
/// The quarterback, handoff and receiver options of the play being edited, and the play values that follow from the
/// assignments. An empty option list leaves its row blank (index −1) and the play's value as it was.
/// </summary>
public sealed class PlayOptions
{
    /// <summary>
    /// The search for handoff targets and receivers covers slots 6 to 10, both ends included.
    /// </summary>
    public const int FirstSkillSlot = 6;
    public const int LastSkillSlot = 10;

    private readonly Plays library;
    /// <summary>
    /// Translates a slot's route data into the library name that the tables below match on. A saved
    /// play's own route name is used just for log messages.
    /// </summary>
    private readonly RouteKeys routeKeys;

    public PlayOptions(Plays library, CreatePlayType type, PlayDataOff play, FormationPositions formation)
    {
        this.library = library;
        routeKeys = new RouteKeys(library);
        Type = type;
        Play = play;
        Formation = formation;
    }

    public CreatePlayType Type { get; }
    public PlayDataOff Play { get; }
    public FormationPositions Formation { get; }

    /// <summary>
    /// DropbackOptions and DropbackNames run in parallel: entry n of one belongs to entry n of the
    /// other, so they are cleared and filled together.
    /// </summary>
    public List<QBAction> DropbackOptions { get; } = new();
    public List<string> DropbackNames { get; } = new();
    public List<int> HandoffTargets { get; } = new();
    public List<int> PrimaryReceivers { get; } = new();
    public int DropbackIndex { get; private set; } = -1;
    public int HandoffTargetIndex { get; private set; } = -1;
    public int PrimaryReceiverIndex { get; private set; } = -1;
    public string DropbackText { get; private set; } = string.Empty;
    public string HandoffTargetText { get; private set; } = string.Empty;
    public string PrimaryReceiverText { get; private set; } = string.Empty;

    public bool DropbackRowOn { get; private set; }
    public bool HandoffRowOn { get; private set; }
    public bool PrimaryReceiverRowOn { get; private set; }

    /// <summary>Switches rows 1 to 3 for the type, builds their lists and preselects the play's current values.</summary>
    public void SetEditPlayWindowOptions()
    {
        // A normal run shows the handoff row, a normal pass the drop back and receiver rows, and
        // play action and RPO the handoff and receiver rows. A quarterback run shows none, because
        // its target follows from the quarterback's route.
        DropbackRowOn = Type == CreatePlayType.OFFENSE_NORMAL_PASS;
        HandoffRowOn = Type is CreatePlayType.OFFENSE_NORMAL_RUN or CreatePlayType.OFFENSE_PLAY_ACTION or CreatePlayType.OFFENSE_RPO;
        PrimaryReceiverRowOn = Type is CreatePlayType.OFFENSE_NORMAL_PASS or CreatePlayType.OFFENSE_PLAY_ACTION or CreatePlayType.OFFENSE_RPO;
        switch (Type)
        {
            case CreatePlayType.OFFENSE_NORMAL_RUN: SetValidHandoffTargets(); break;
            case CreatePlayType.OFFENSE_NORMAL_PASS: SetValidPrimaryReceivers(); SetValidDropbackOptions(); break;
            case CreatePlayType.OFFENSE_PLAY_ACTION or CreatePlayType.OFFENSE_RPO: SetValidPrimaryReceivers(); SetValidHandoffTargets(); break;
        }
        // Each lookup finds the play's present value in the fresh list. When it is missing,
        // IndexOf gives -1, the pattern fails, and both the row and the play stay as they were.
        if (DropbackRowOn && DropbackOptions.IndexOf(Play.GetQBActionPure()) is var d and >= 0) SelectQBDropbackOption(d);
        if (HandoffRowOn && HandoffTargets.IndexOf(Play.GetHandoffTarget()) is var h and >= 0) SelectHandoffTarget(h);
        if (PrimaryReceiverRowOn && PrimaryReceivers.IndexOf(Play.GetPlayTarget()) is var r and >= 0) SelectPrimaryReceiver(r);
    }

    public void SetValidDropbackOptions()
    {
        DropbackOptions.Clear();
        DropbackNames.Clear();
        // Just the under-centre case is tested, so shotgun and pistol formations share the two
        // shorter drops. Both branches add entries, which is why this list needs no clearing for
        // the empty case.
        if (Formation.IsQBUnderCenter())
        {
            AddDropback(QBAction.UnderCenter_3_Step, "3 Step Drop");
            AddDropback(QBAction.UnderCenter_5_Step, "5 Step Drop");
            AddDropback(QBAction.UnderCenter_7_Step, "7 Step Drop");
        }
        else
        {
            AddDropback(QBAction.Shotgun_1_Step, "1 Step Drop");
            AddDropback(QBAction.Shotgun_3_Step, "3 Step Drop");
        }
    }

    public void SetValidHandoffTargets()
    {
        HandoffTargets.Clear();
        // A target is a slot standing as fullback or running back. Refilling the list does not
        // move HandoffTargetIndex, so a caller has to select again if the contents could have
        // changed.
        for (int slot = FirstSkillSlot; slot <= LastSkillSlot; slot++)
            if (Formation.GetStance(slot) is Stance.FB or Stance.RB) HandoffTargets.Add(slot);
        if (HandoffTargets.Count == 0) ClearHandoffRow();
    }

    public void SetValidPrimaryReceivers()
    {
        PrimaryReceivers.Clear();
        for (int slot = FirstSkillSlot; slot <= LastSkillSlot; slot++)
        {
            // Tight ends are recognised by position, the others by stance. A blocking route rules
            // a player out, and in an RPO so does being the runner: with slots 6 to 10 eligible, 8
            // blocking and 10 taking the handoff, the list is 6, 7, 9.
            bool eligible = Formation.GetStance(slot) is Stance.WR or Stance.RB or Stance.FB || Formation.GetPositionInFormation(slot) == Position.TE;
            if (!eligible || Play.GetRouteData(slot).IsBlockingRoute()) continue;
            if (Type == CreatePlayType.OFFENSE_RPO && slot == Play.GetHandoffTarget()) continue;
            PrimaryReceivers.Add(slot);
        }
        if (PrimaryReceivers.Count == 0) ClearPrimaryReceiverRow();
    }

    /// <summary>Rebuilds the receivers; keeps the play's receiver when he is still eligible, else takes the first one.</summary>
    public void UpdateAndValidatePrimaryReceivers()
    {
        SetValidPrimaryReceivers();
        // With nobody eligible the row has already been blanked, and the play keeps its old
        // target.
        if (PrimaryReceivers.Count == 0) return;
        // The list may have shifted, so the receiver is looked up by slot, not by old index. If 6,
        // 7, 9 becomes 7, 9, a target of slot 9 moves from index 2 to 1; if slot 9 itself drops
        // out, the first entry is written to the play.
        int kept = PrimaryReceivers.IndexOf(Play.GetPlayTarget());
        SelectPrimaryReceiver(kept >= 0 ? kept : 0);
    }

    public void SelectQBDropbackOption(int index)
    {
        // An empty list makes Step return -1, which stops here, so stepping a blank row leaves the
        // play untouched.
        if (!InRange(index, DropbackOptions.Count)) return;
        DropbackIndex = index;
        DropbackText = DropbackNames[index] + Counter(index, DropbackOptions.Count);
        Play.SetQBAction(DropbackOptions[index]);
    }

    /// <summary>Shows the target; the play only changes through <see cref="ChangeHandoffTarget"/>.</summary>
    public void SelectHandoffTarget(int index)
    {
        if (!InRange(index, HandoffTargets.Count)) return;
        HandoffTargetIndex = index;
        HandoffTargetText = SlotName(HandoffTargets[index]) + Counter(index, HandoffTargets.Count);
    }

    public void SelectPrimaryReceiver(int index)
    {
        if (!InRange(index, PrimaryReceivers.Count)) return;
        PrimaryReceiverIndex = index;
        PrimaryReceiverText = SlotName(PrimaryReceivers[index]) + Counter(index, PrimaryReceivers.Count);
        Play.SetPlayTarget(PrimaryReceivers[index]);
    }

    public void SelectNextQBDropbackOption() => SelectQBDropbackOption(Step(DropbackIndex, 1, DropbackOptions.Count));
    public void SelectPreviousQBDropbackOption() => SelectQBDropbackOption(Step(DropbackIndex, -1, DropbackOptions.Count));
    public void SelectNextPrimaryReceiver() => SelectPrimaryReceiver(Step(PrimaryReceiverIndex, 1, PrimaryReceivers.Count));
    public void SelectPreviousPrimaryReceiver() => SelectPrimaryReceiver(Step(PrimaryReceiverIndex, -1, PrimaryReceivers.Count));

    /// <summary>Steps the handoff target; returns the slots whose assignment changed (the old and the new runner).</summary>
    public bool SelectNextHandoffTarget() => StepHandoffTarget(1);
    public bool SelectPreviousHandoffTarget() => StepHandoffTarget(-1);

    /// <summary>
    /// Returns true when the target moved. The shown choice and the play change together here,
    /// unlike in SelectHandoffTarget alone.
    /// </summary>
    private bool StepHandoffTarget(int by)
    {
        int next = Step(HandoffTargetIndex, by, HandoffTargets.Count);
        // At either end of the list the clamped index equals the present one, so the method stops
        // before any route is overwritten. An empty list gives -1 and stops as well.
        if (next == HandoffTargetIndex || !InRange(next, HandoffTargets.Count)) return false;
        SelectHandoffTarget(next);
        ChangeHandoffTarget(HandoffTargets[next]);
        return true;
    }

    /// <summary>The old runner blocks and the new one runs (not in play action, where the handoff is faked).</summary>
    public void ChangeHandoffTarget(int newHandoffIndex)
    {
        // The old target has to be read before SetHandoffTarget replaces it.
        int old = Play.GetHandoffTarget();
        if (Type != CreatePlayType.OFFENSE_PLAY_ACTION)
        {
            // The range test covers a play whose target is not a slot. The block is assigned
            // before the run, so if both slots were the same the run would stand.
            if (old is >= 0 and < PlayData.SlotCount) AssignByStance(old, "RB_Singleback_BlockHole4", "RB_Shotgun_RunBlockForward", "FB_IForm_BlockHole2", "FB_OffsetIForm_BlockGap1");
            AssignByStance(newHandoffIndex, "RB_Singleback_Hole4", "RB_Shotgun_RunForward", "FB_IForm_Hole1", "FB_OffsetIForm_Gap1");
        }
        // The target must be stored before the action is worked out, because RunnerAction and
        // PlayActionAction read the runner from the play. A centred back under centre now has
        // RB_Singleback_Hole4, which leads to Singleback_Hole4.
        Play.SetHandoffTarget(newHandoffIndex);
        SetQBActionForHandoff();
    }

    /// <summary>Follows an assignment change of <paramref name="slot"/> through the values that depend on it.</summary>
    public void CheckForUpdatesToPlayDataOnAssignmentChange(int slot)
    {
        // In run plays a change to anyone but the ball carrier has no effect here. In pass, play
        // action and RPO plays any slot can join or leave the receivers, so that list is rebuilt
        // each time.
        bool runner = slot == Play.GetHandoffTarget();
        switch (Type)
        {
            case CreatePlayType.OFFENSE_NORMAL_RUN when runner:
                SetQBActionForHandoff();
                SetRunnerHoldOffsetForRunRoute(slot);
                break;
            case CreatePlayType.OFFENSE_QB_RUN when slot == PlayCreation.QuarterbackSlot:
                SetQBActionForHandoff();
                SetHandoffTargetForQBRun();
                SetRunnerHoldOffsetForRunRoute(slot);
                break;
            case CreatePlayType.OFFENSE_NORMAL_PASS:
                UpdateAndValidatePrimaryReceivers();
                break;
            case CreatePlayType.OFFENSE_PLAY_ACTION:
                UpdateAndValidatePrimaryReceivers();
                if (runner) SetQBActionForHandoff();
                break;
            case CreatePlayType.OFFENSE_RPO:
                UpdateAndValidatePrimaryReceivers();
                if (runner)
                {
                    SetRunnerHoldOffsetForRunRoute(slot);
                    SetQBActionForHandoff();
                }
                break;
        }
    }

    public void SetQBActionForHandoff()
    {
        // A null action means that no match was found; the play then keeps its previous action.
        // Play types without a rule of their own get their present action written back.
        QBAction? action = Type switch
        {
            CreatePlayType.OFFENSE_NORMAL_RUN or CreatePlayType.OFFENSE_RPO => RunnerAction(),
            CreatePlayType.OFFENSE_QB_RUN => QuarterbackRunAction(),
            CreatePlayType.OFFENSE_PLAY_ACTION => PlayActionAction(),
            _ => Play.GetQBActionPure(),
        };
        if (action is { } found) Play.SetQBAction(found);
    }

    public void SetRunnerHoldOffsetForRunRoute(int slot)
    {
        // Negative offsets lie to the left, positive ones to the right. A slot at exactly x = 0
        // does not count as left, so from there RB_Shotgun_RunAcrossGap3 gives -10 and
        // RB_Shotgun_Toss gives 15.
        bool standsLeft = Formation.GetXLocation(slot) < 0f;
        int offset = RouteName(slot) switch
        {
            "RB_Singleback_Hole5" or "RB_Singleback_CounterHole3" or "QB_Shotgun_PAKeeperLeft" or "QB_Shotgun_KeeperHole5" => -10,
            "RB_Singleback_Hole6" or "RB_Singleback_CounterHole4" or "QB_Shotgun_PAKeeperRight" or "QB_Shotgun_KeeperHole6" => 10,
            "RB_Singleback_TossLeft" or "FB_IForm_TossLeft" => -15,
            "RB_Singleback_TossRight" or "FB_IForm_TossRight" => 15,
            "RB_Shotgun_RunAcrossGap3" => standsLeft ? 10 : -10,
            "RB_Shotgun_Toss" => standsLeft ? -15 : 15,
            _ => int.MinValue,
        };
        // int.MinValue marks a route without an entry, because 0 is itself a usable result. Such
        // routes are logged and stored as 0.
        if (offset == int.MinValue)
        {
            Debug.Log("Unspecified route -> setting run position to Actual Run Position");
            offset = 0;
        }
        Play.SetDesignRunPosition((DesignRunPosition)offset);
    }

    public void SetHandoffTargetForQBRun()
    {
        var route = RouteName(PlayCreation.QuarterbackSlot);
        // Only the two PAKeeper routes involve a back. With any other route the quarterback is
        // recorded as his own handoff target.
        int side = route switch { "QB_Shotgun_PAKeeperLeft" => -1, "QB_Shotgun_PAKeeperRight" => 1, _ => 0 };
        if (side == 0)
        {
            Play.SetHandoffTarget(PlayCreation.QuarterbackSlot);
            return;
        }
        for (int slot = FirstSkillSlot; slot <= LastSkillSlot; slot++)
        {
            float x = Formation.GetXLocation(slot);
            // The first running back strictly on the wanted side wins, so one at x = 0 never
            // matches. For PAKeeperLeft with backs at x = -2 in slot 8 and x = 3 in slot 9, slot 8
            // is chosen. If none fits, the error is logged and the old target stays.
            if (Formation.GetStance(slot) == Stance.RB && (side < 0 ? x < 0f : x > 0f))
            {
                Play.SetHandoffTarget(slot);
                return;
            }
        }
        Debug.LogError("Unable to find the RB in the formation that the QB is having a PA interaction with for the QB Run. QB RouteData: " + ShownName(PlayCreation.QuarterbackSlot));
    }

    /// <summary>
    /// Picks the quarterback's action for a real handoff from the runner's library route name.
    /// Null, after a logged error, means the target is not a slot or the route has no entry.
    /// </summary>
    private QBAction? RunnerAction()
    {
        int runner = Play.GetHandoffTarget();
        if (!IsSkillSlot(runner)) return NoAction(null);
        var route = RouteName(runner);
        // A runner at x = 0 counts as right, which decides the shotgun and offset cases below.
        bool right = Formation.GetXLocation(runner) >= 0f;
        // Pistol is whatever is neither under centre nor shotgun. In this table it matters just
        // for the numbered hole runs.
        bool pistol = !Formation.IsQBUnderCenter() && !Formation.IsQBInShotgun();
        switch (route)
        {
            case "RB_Singleback_Hole1" or "RB_Singleback_Hole2" or "RB_Singleback_Hole3" or "RB_Singleback_Hole4" or "RB_Singleback_Hole5" or "RB_Singleback_Hole6":
                // The case label guarantees a last character from 1 to 6, so subtracting '0'
                // yields the hole number: RB_Singleback_Hole5 gives 5, and in the pistol
                // Pistol_Hole5.
                return Hole(route[^1] - '0', pistol);
            case "RB_Singleback_TossLeft": return QBAction.Singleback_TossLeft;
            case "RB_Singleback_TossRight": return QBAction.Singleback_TossRight;
            case "RB_Singleback_CounterHole3": return QBAction.Singleback_CounterHole3;
            case "RB_Singleback_CounterHole4": return QBAction.Singleback_CounterHole4;
            case "RB_Shotgun_RunForward": return right ? QBAction.Shotgun_Right_Forward : QBAction.Shotgun_Left_Forward;
            case "RB_Shotgun_RunAcrossGap1" or "RB_Shotgun_RunAcrossGap2" or "RB_Shotgun_RunAcrossGap3":
                return right ? QBAction.Shotgun_Right_Across : QBAction.Shotgun_Left_Across;
            case "RB_Shotgun_Draw": return right ? QBAction.Shotgun_Right_Draw : QBAction.Shotgun_Left_Draw;
            case "RB_Shotgun_Toss": return right ? QBAction.Shotgun_Right_Toss : QBAction.Shotgun_Left_Toss;
            case "FB_IForm_Hole1": return QBAction.IForm_FB_Hole1;
            case "FB_IForm_Hole2": return QBAction.IForm_FB_Hole2;
            case "FB_IForm_Hole3": return QBAction.IForm_FB_Hole3;
            case "FB_IForm_Hole4": return QBAction.IForm_FB_Hole4;
            case "FB_IForm_TossLeft": return QBAction.IForm_FB_TossLeft;
            case "FB_IForm_TossRight": return QBAction.IForm_FB_TossRight;
            case "FB_OffsetIForm_Gap1": return right ? QBAction.StrongI_FB_Hole2 : QBAction.WeakI_FB_Hole1;
            default: return NoAction(ShownName(runner));
        }
    }

    private QBAction? QuarterbackRunAction()
    {
        var route = RouteName(PlayCreation.QuarterbackSlot);
        // All keeper holes share one action. They differ in the run position that
        // SetRunnerHoldOffsetForRunRoute stores.
        if (route.StartsWith("QB_Shotgun_KeeperHole", StringComparison.Ordinal)) return QBAction.Shotgun_QBKeeper;
        return route switch
        {
            "QB_Shotgun_PAKeeperLeft" => QBAction.Shotgun_Left_PAKeeper,
            "QB_Shotgun_PAKeeperRight" => QBAction.Shotgun_Right_PAKeeper,
            _ => NoAction(ShownName(PlayCreation.QuarterbackSlot)),
        };
    }

    /// <summary>
    /// Picks the action for a faked handoff. It goes by the runner's stance, his place and the
    /// first number of his route points, not by route name, so a route missing from the run table
    /// still gets an action.
    /// </summary>
    private QBAction? PlayActionAction()
    {
        int runner = Play.GetHandoffTarget();
        if (!IsSkillSlot(runner)) return NoAction(null);
        var points = Play.GetRouteData(runner).GetRoutePoints();
        float d = points.Length > 0 ? points[0] : 0f;
        bool centred = Formation.GetXLocation(runner) == 0f;
        bool right = Formation.GetXLocation(runner) >= 0f;
        bool pistol = !Formation.IsQBUnderCenter() && !Formation.IsQBInShotgun();
        switch (Formation.GetStance(runner))
        {
            // Off-centre fullbacks are taken by this arm, so the next one sees only those at x =
            // 0.
            case Stance.FB when !centred: return right ? QBAction.StrongI_FB_Hole2 : QBAction.WeakI_FB_Hole1;
            case Stance.FB: return d >= 0f ? QBAction.IForm_FB_Hole4 : QBAction.IForm_FB_Hole3;
            case Stance.RB when Formation.IsQBUnderCenter() || (pistol && centred):
                // The sign of d picks odd or even holes and its size the inner or outer one: -3
                // gives 3, -4 gives 5, 0 gives 4 and 4 gives 6. A route without points counts as
                // 0.
                return Hole(d < 0f ? (d > -4f ? 3 : 5) : (d < 4f ? 4 : 6), pistol && !Formation.IsQBUnderCenter());
            case Stance.RB:
                // Reached in the shotgun, and in the pistol when the back is off centre. The test
                // on d is the same for both sides: 0 or less is forward, more than 0 is across.
                return right
                    ? d <= 0f ? QBAction.Shotgun_Right_Forward : QBAction.Shotgun_Right_Across
                    : d <= 0f ? QBAction.Shotgun_Left_Forward : QBAction.Shotgun_Left_Across;
            default: return NoAction(ShownName(runner));
        }
    }

    /// <summary>
    /// The last arm catches whatever is not listed, so callers must pass 1 to 6. RunnerAction takes
    /// its number from matched names and PlayActionAction passes 3 to 6.
    /// </summary>
    private static QBAction Hole(int hole, bool pistol) => (hole, pistol) switch
    {
        (1, false) => QBAction.Singleback_Hole1, (2, false) => QBAction.Singleback_Hole2, (3, false) => QBAction.Singleback_Hole3,
        (4, false) => QBAction.Singleback_Hole4, (5, false) => QBAction.Singleback_Hole5, (6, false) => QBAction.Singleback_Hole6,
        (1, true) => QBAction.Pistol_Hole1, (2, true) => QBAction.Pistol_Hole2, (3, true) => QBAction.Pistol_Hole3,
        (4, true) => QBAction.Pistol_Hole4, (5, true) => QBAction.Pistol_Hole5, _ => QBAction.Pistol_Hole6,
    };

    /// <summary>
    /// Logs and returns null, so that a table arm can report and answer in one expression. The
    /// route is null when the handoff target is not a slot at all.
    /// </summary>
    private static QBAction? NoAction(string? route)
    {
        Debug.LogError("Unable to find valid QB Action for the specified runner route: " + route);
        return null;
    }

    /// <summary>
    /// Gives the slot one of four routes by its stance and by whether it stands at exactly x = 0.
    /// Slots in another stance keep their assignment. The names passed in must be present in the
    /// library's RoutesByName.
    /// </summary>
    private void AssignByStance(int slot, string rbCentred, string rbOffset, string fbCentred, string fbOffset)
    {
        bool centred = Formation.GetXLocation(slot) == 0f;
        string? route = Formation.GetStance(slot) switch
        {
            Stance.RB => centred ? rbCentred : rbOffset,
            Stance.FB => centred ? fbCentred : fbOffset,
            _ => null,
        };
        if (route is not null) Play.SetAssignment(slot, library.RoutesByName[route]);
    }

    private void AddDropback(QBAction action, string name)
    {
        DropbackOptions.Add(action);
        DropbackNames.Add(name);
    }

    private void ClearHandoffRow()
    {
        // Only the display is reset; the play's own handoff target stays.
        HandoffTargetIndex = -1;
        HandoffTargetText = string.Empty;
    }

    private void ClearPrimaryReceiverRow()
    {
        PrimaryReceiverIndex = -1;
        PrimaryReceiverText = string.Empty;
    }

    /// <summary>The library name of the slot's route, for the tables.</summary>
    private string RouteName(int slot) => routeKeys.Of(Play.GetRouteData(slot));

    /// <summary>The route's own name, for the log.</summary>
    private string? ShownName(int slot) => Play.GetRouteData(slot).GetRouteName();

    private string SlotName(int slot) => Formation.GetStartingPositionInFormation(slot) ?? string.Empty;

    /// <summary>
    /// Accepts any slot number a play has, which is wider than FirstSkillSlot to LastSkillSlot. It
    /// keeps the route lookups from running on a target outside the play.
    /// </summary>
    private static bool IsSkillSlot(int slot) => slot is >= 0 and < PlayData.SlotCount;

    private static bool InRange(int index, int count) => index >= 0 && index < count;

    /// <summary>
    /// Stops at the ends instead of wrapping: with three entries, a step on from 2 stays at 2. From
    /// -1 a step either way lands on 0, and an empty list gives -1.
    /// </summary>
    private static int Step(int index, int by, int count) => count == 0 ? -1 : Math.Clamp(index + by, 0, count - 1);

    /// <summary>
    /// Turns the zero-based index into a count for people: index 1 of 3 becomes "(2/3)" after three
    /// spaces.
    /// </summary>
    internal static string Counter(int index, int count) =>
        "   (" + (index + 1).ToString(CultureInfo.InvariantCulture) + "/" + count.ToString(CultureInfo.InvariantCulture) + ")";
}
