using System.Numerics;
using ControllerSupport;
using Korvel.AI;
using Korvel.Engine.Animation;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Routines;
using Korvel.PlayLibrary;
using Korvel.Match;
using Korvel.PlayModel;
using Korvel.Teams;

namespace Korvel.PlayCalling.InMatch;

/// <summary>
/// The defense's group shifts before the snap: the line, the linebackers or the backs step aside, scatter, pinch,
/// drop or press. Each chosen player plays a shift step for a while at a random speed and takes the spot it carried
/// him to as his new pre-snap spot. Most shifts then rest for a cool-down.
/// </summary>
public sealed class DefensiveShiftsManager : Behaviour
{
    private readonly MatchSession session = MatchSession.ForBuilding();

    public static DefensiveShiftsManager? self;
    public static int shiftInt => HashIDs.shiftInt;

    public const float ShiftCooldown = 0.7f;
    public const float AllowShiftsDelay = 0.1f;

    public enum Shift { DLs_Scatter, DLs_Pinch, DLs_ShiftLeft, DLs_ShiftRight, LBs_Scatter, LBs_Pinch, LBs_ShiftLeft, LBs_ShiftRight, DBs_Drop, DBs_Press, DBs_ShiftLeft, DBs_ShiftRight }

    /// <summary>One player's step: animation 1-6, the playback speed range and how long it runs.</summary>
    public readonly record struct Step(int Animation, float MinSpeed, float MaxSpeed, float Duration);

    public bool allowShifts;
    public readonly List<PlayerAI> matchedPlayers = new(11);
    private readonly Dictionary<PlayerAI, int> shiftOf = new();
    private Routine? cooldown;

    // A routine reads a wait's length as it yields it, so the steps' runs can share one wait, as can the cooldowns.
    private WaitForSeconds? shiftWait, cooldownWait;

    protected override void Awake() => Singleton.Claim(this, ref self, persistent: false);

    protected override void OnDestroy() => Singleton.Release(this, ref self);

    internal static void ResetStatics() => self = null;

    public static bool IsGuarded(Shift s) => s is not (Shift.LBs_ShiftLeft or Shift.LBs_ShiftRight or Shift.DBs_Drop or Shift.DBs_Press);

    private static readonly Step Outer = new(0, 0.7f, 0.9f, 0.4f);

    /// <summary>The step of the player at <paramref name="index"/> of <paramref name="count"/> chosen, or null when he stays.</summary>
    public static Step? StepFor(Shift shift, int index, int count)
    {
        switch (shift)
        {
            case Shift.DLs_ShiftLeft: return Outer with { Animation = 1 };
            case Shift.DLs_ShiftRight: return Outer with { Animation = 2 };
            case Shift.LBs_ShiftLeft or Shift.DBs_ShiftLeft: return Outer with { Animation = 3 };
            case Shift.LBs_ShiftRight or Shift.DBs_ShiftRight: return Outer with { Animation = 4 };
            case Shift.DBs_Drop: return new Step(5, 1.3f, 1.4f, 0.8f);
            case Shift.DBs_Press: return new Step(6, 0.9f, 1.0f, 0.4f);
        }
        bool line = shift is Shift.DLs_Scatter or Shift.DLs_Pinch;
        bool scatter = shift is Shift.DLs_Scatter or Shift.LBs_Scatter;
        // Scatter sends the left half left and the right half right; pinch the reverse.
        int leftAnim = line ? 1 : 3, rightAnim = line ? 2 : 4;
        int first = scatter ? leftAnim : rightAnim, second = scatter ? rightAnim : leftAnim;
        float outerTime = line && !scatter ? 0.2f : 0.4f, innerTime = outerTime / 2f;
        if (line ? count is < 3 or > 6 : count is < 2 or > 4) return null;
        if (count == 3 && index == 1) return null;
        if (count == 5 && index == 2) return null;
        bool leftHalf = index < count / 2 || (count == 3 && index == 0) || (count == 5 && index < 2);
        bool outer = index == 0 || index == count - 1 || count == 3;
        int anim = leftHalf ? first : second;
        if (count == 6 && index is 2 or 3) return new Step(anim, 0.6f, 0.8f, 0.01f);
        if (outer || count == 2) return new Step(anim, 0.7f, 0.9f, outerTime);
        return new Step(anim, 0.6f, 0.8f, innerTime);
    }

    /// <summary>Players of the shift, among the defense's eleven in slot order, only those at their spots.</summary>
    public static void ChoosePlayers(Shift shift, IReadOnlyList<PlayerAI> defense, ReadOnlySpan<Position> formation, float ballOn, List<PlayerAI> into)
    {
        into.Clear();
        for (int i = 0; i < defense.Count; i++)
        {
            var p = defense[i];
            if (!p.HasPlayerReachedPlayStartPosition()) continue;
            var at = i < formation.Length ? formation[i] : Position.None;
            bool take = shift switch
            {
                Shift.DLs_Scatter or Shift.DLs_Pinch or Shift.DLs_ShiftLeft or Shift.DLs_ShiftRight => at is Position.DT or Position.DE,
                Shift.LBs_Scatter or Shift.LBs_Pinch => at is Position.OLB or Position.ILB && p.savedStance == Stance.LB,
                Shift.LBs_ShiftLeft or Shift.LBs_ShiftRight => TeamData.IsPosition_Linebacker(p.playerPosition) && p.savedStance == Stance.LB,
                Shift.DBs_ShiftLeft or Shift.DBs_ShiftRight => at is Position.FS or Position.SS,
                Shift.DBs_Drop => TeamData.IsPosition_DefensiveBack(p.playerPosition),
                _ => TeamData.IsPosition_DefensiveBack(p.playerPosition) && FieldManager.FurtherDownfield(p.trans.Position.Z, ballOn + 3f * FieldManager.ONE_YARD_FORWARD),
            };
            if (take) into.Add(p);
        }
    }

    // ---- the shifts ----

    public void SetAllowShifts() => StartRoutine(AllowAfter(AllowShiftsDelay));

    public bool ShiftIsRunning(PlayerAI p) => shiftOf.TryGetValue(p, out int s) && s != 0;

    public void DoShift(Shift shift)
    {
        bool guarded = IsGuarded(shift);
        if (guarded && !allowShifts) return;
        if (session.Match is not { } match) return;
        var formation = session.Plays?.savedDefPlay?.GetFormation();
        ChoosePlayers(shift, session.View.DefensivePlayers, formation is null ? default : formation.GetPositions(), match.ballOn, matchedPlayers);
        if (guarded)
        {
            allowShifts = false;
            for (int i = 0; i < matchedPlayers.Count; i++)
                if (StepFor(shift, i, matchedPlayers.Count) is { } step) SetPlayerShift(matchedPlayers[i], step);
            StopRoutine(cooldown);
            cooldown = StartRoutine(AllowAfter(ShiftCooldown));
        }
        else
        {
            for (int i = 0; i < matchedPlayers.Count; i++)
                if (!ShiftIsRunning(matchedPlayers[i]) && StepFor(shift, i, matchedPlayers.Count) is { } step) SetPlayerShift(matchedPlayers[i], step);
        }
        CanclePrePlayWindowShiftControls();
    }

    private void SetPlayerShift(PlayerAI p, Step step)
    {
        float speed = MatchRandom.Stream.Range(step.MinSpeed, step.MaxSpeed);
        shiftOf[p] = step.Animation;
        p.anim?.SetInteger(shiftInt, step.Animation);
        p.SetAnimatorSpeed(speed, false);
        StartRoutine(ResetShiftCoroutine(p, step.Duration));
    }

    private System.Collections.IEnumerator ResetShiftCoroutine(PlayerAI p, float duration)
    {
        yield return (shiftWait ??= new WaitForSeconds(0f)).Restart(duration);
        // The snap may have cleared the step already: then the spot stays.
        if (!ShiftIsRunning(p)) yield break;
        // The step carried him (his slide or the clip's own travel): where he stands is his spot now.
        p.SetPlayStartingPosition(p.trans.Position with { Y = 0f });
        shiftOf[p] = 0;
        p.anim?.SetInteger(shiftInt, 0);
    }

    private System.Collections.IEnumerator AllowAfter(float seconds)
    {
        yield return (cooldownWait ??= new WaitForSeconds(0f)).Restart(seconds);
        allowShifts = true;
        cooldown = null;
    }

    /// <summary>A defender lined up afresh: his running step, if any, stops and leaves his new spot alone.</summary>
    public void StopShift(PlayerAI p)
    {
        if (shiftOf.Remove(p, out int step) && step != 0) p.anim?.SetInteger(shiftInt, 0);
    }

    /// <summary>At the snap: every running step of the defending squad stops where it is.</summary>
    public void ResetShifts()
    {
        foreach (var p in shiftOf.Keys) p.anim?.SetInteger(shiftInt, 0);
        shiftOf.Clear();
    }

    public void CanclePrePlayWindowShiftControls()
    {
        if (session.Match is null || DefensiveHotRoutes.WindowOfDefense(session.View) is not { } window) return;
        window.CancleShiftPlayerControls();
        window.ShowHomeWindow();
    }

    // ---- the panel's direction buttons and the held group keys ----

    private static int HeldGroup(Player user)
    {
        if (Keyboard.GetKey(KeyCode.Alpha1) || UserManager.Action1IsPressed(user)) return 0;
        if (Keyboard.GetKey(KeyCode.Alpha2) || UserManager.Action3IsPressed(user)) return 1;
        if (Keyboard.GetKey(KeyCode.Alpha3) || UserManager.Action4IsPressed(user)) return 2;
        return -1;
    }

    /// <summary>A direction (0 up, 1 down, 2 left, 3 right) for a group (0 line, 1 linebackers, 2 backs).</summary>
    public static Shift ShiftOf(int group, int direction) => (Shift)(group * 4 + direction);

    public void SelectShift_Up() => Direction(0);
    public void SelectShift_Down() => Direction(1);
    public void SelectShift_Left() => Direction(2);
    public void SelectShift_Right() => Direction(3);

    /// <summary>The panel's buttons act for the group picked there, or for the group key held.</summary>
    public int panelGroup = -1;

    private void Direction(int direction)
    {
        int group = HeldGroup(DefendingUser);
        if (group < 0) group = panelGroup;
        if (group >= 0) DoShift(ShiftOf(group, direction));
    }

    private Player DefendingUser => DefensiveHotRoutes.DefendingUser(session.View) ?? Player.One;

    protected override void Update()
    {
        if (session.Match is null || session.View.IsPlayActive || !allowShifts || DefensiveHotRoutes.DefendingUser(session.View) is not { } user) return;
        if (DefensiveHotRoutes.WindowOfDefense(session.View) is not { } window || !window.IsShiftControlVisible()) return;
        int group = HeldGroup(user);
        if (group < 0) return;
        float x = UserManager.LeftStickX(user), y = UserManager.LeftStickY(user);
        int direction = y > 0.25f ? 0 : y < -0.25f ? 1 : x < -0.25f ? 2 : x > 0.25f ? 3 : -1;
        if (direction >= 0) DoShift(ShiftOf(group, direction));
    }
}
