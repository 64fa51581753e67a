/*
 * Picks the throwing clip for a pass, with the frames to wait and the yaw to turn to. StateOf
 * turns the shuffle components and two flags into a ThrowState; Pick takes that state, the pass
 * depth and an angle, and returns the first table row that fits. The two methods don't call each
 * other, so a caller has to unwrap the nullable state before handing it to Pick. The table is
 * fixed once built, and the same inputs give the same clip. A new clip needs an enum member and a
 * row at the right place in the table.
 */
namespace Korvel.AI;

/// <summary>The quarterback's throwing clips: medium passes in the 100s, deep passes in the 200s.</summary>
public enum ThrowAnimation
{
    /// <summary>
    /// The enum's default value. No table row names it, so Pick returns it only when no row fits,
    /// together with a zero wait and a zero yaw.
    /// </summary>
    None = 0,
    MediumPass_Stationary_Left90 = 100,
    MediumPass_Stationary_Left45 = 101,
    MediumPass_Stationary_Front = 102,
    MediumPass_Stationary_Right45 = 103,
    MediumPass_Stationary_Right90 = 104,
    MediumPass_MovingRight_Left135 = 105,
    MediumPass_MovingRight_Left90 = 106,
    MediumPass_MovingRight_Left45 = 107,
    MediumPass_MovingRight_Front = 108,
    MediumPass_MovingLeft_Left = 109,
    MediumPass_MovingLeft_Front = 110,
    MediumPass_MovingBack_Left = 111,
    MediumPass_MovingBack_Front = 112,
    MediumPass_MovingBack_Right = 113,
    MediumPass_MovingForward_Left90 = 114,
    MediumPass_MovingForward_Left45 = 115,
    MediumPass_MovingForward_Front = 116,
    MediumPass_MovingForward_Right45 = 117,
    MediumPass_MovingForward_Right90 = 118,
    MediumPass_Sprint_Left135 = 119,
    MediumPass_Sprint_Left90 = 120,
    MediumPass_Sprint_Left45 = 121,
    MediumPass_Sprint_Front = 122,
    MediumPass_Sprint_Right45 = 123,
    MediumPass_Sprint_Right90 = 124,
    MediumPass_Sprint_Right135 = 125,
    /// <summary>
    /// Deep values are not the medium ones plus 100, since standing deep throws have three clips
    /// against five: 104 is MediumPass_Stationary_Right90, while 204 is
    /// DeepPass_MovingRight_Left90. Go through the table to get from one depth to the other.
    /// </summary>
    DeepPass_Stationary_Left = 200,
    DeepPass_Stationary_Front = 201,
    DeepPass_Stationary_Right = 202,
    DeepPass_MovingRight_Left135 = 203,
    DeepPass_MovingRight_Left90 = 204,
    DeepPass_MovingRight_Left45 = 205,
    DeepPass_MovingRight_Front = 206,
    DeepPass_MovingLeft_Left = 207,
    DeepPass_MovingLeft_Front = 208,
    DeepPass_MovingBack_Left = 209,
    DeepPass_MovingBack_Front = 210,
    DeepPass_MovingBack_Right = 211,
    DeepPass_MovingForward_Left90 = 212,
    DeepPass_MovingForward_Left45 = 213,
    DeepPass_MovingForward_Front = 214,
    DeepPass_MovingForward_Right45 = 215,
    DeepPass_MovingForward_Right90 = 216,
    DeepPass_Sprint_Left135 = 217,
    DeepPass_Sprint_Left90 = 218,
    DeepPass_Sprint_Left45 = 219,
    DeepPass_Sprint_Front = 220,
    DeepPass_Sprint_Right45 = 221,
    DeepPass_Sprint_Right90 = 222,
    DeepPass_Sprint_Right135 = 223,
}

/// <summary>How the quarterback is moving as he throws.</summary>
public enum ThrowState
{
    Stand,
    Forward,
    Back,
    Left,
    Right,
    Running,
}

/// <summary>
/// Which throwing clip fits the quarterback's movement and the angle from his reference direction to the pass
/// (degrees, clockwise positive), how many frames he waits before turning, and the yaw he turns to from the pass line.
/// </summary>
public static class ThrowChoice
{
    /// <summary>
    /// Pick compares Deep and State before it calls Fits, so a predicate only has to test the
    /// angle. The rows for one depth and state must together cover the angles, or Pick falls
    /// through to None.
    /// </summary>
    private readonly record struct Row(bool Deep, ThrowState State, Func<float, bool> Fits, ThrowAnimation Animation, int Wait, float Yaw);

    /// <summary>
    /// The first fitting row wins, so order counts where ranges overlap: the Back rows that accept
    /// everything must stay after their Left and Right rows, or those would never be reached. They
    /// catch exactly 0 and the angles from the outer limit on, 135 for medium and 140 for deep. The
    /// other states use half-open ranges that meet without gap or overlap: standing, a medium pass
    /// at -20 is Front and one at 20 is Right45.
    /// </summary>
    private static readonly Row[] rows =
    {
        new(false, ThrowState.Stand, v => v < -60f, ThrowAnimation.MediumPass_Stationary_Left90, 12, 90f),
        new(false, ThrowState.Stand, v => v >= -60f && v < -20f, ThrowAnimation.MediumPass_Stationary_Left45, 12, 45f),
        new(false, ThrowState.Stand, v => v >= -20f && v < 20f, ThrowAnimation.MediumPass_Stationary_Front, 12, 0f),
        new(false, ThrowState.Stand, v => v >= 20f && v < 60f, ThrowAnimation.MediumPass_Stationary_Right45, 12, -45f),
        new(false, ThrowState.Stand, v => v >= 60f, ThrowAnimation.MediumPass_Stationary_Right90, 12, -90f),
        new(false, ThrowState.Forward, v => v < -60f, ThrowAnimation.MediumPass_MovingForward_Left90, 12, 90f),
        new(false, ThrowState.Forward, v => v >= -60f && v < -20f, ThrowAnimation.MediumPass_MovingForward_Left45, 12, 45f),
        new(false, ThrowState.Forward, v => v >= -20f && v < 20f, ThrowAnimation.MediumPass_MovingForward_Front, 12, 0f),
        new(false, ThrowState.Forward, v => v >= 20f && v < 60f, ThrowAnimation.MediumPass_MovingForward_Right45, 12, -45f),
        new(false, ThrowState.Forward, v => v >= 60f, ThrowAnimation.MediumPass_MovingForward_Right90, 12, -90f),
        new(false, ThrowState.Back, v => v > 0f && v < 135f, ThrowAnimation.MediumPass_MovingBack_Left, 20, 90f),
        new(false, ThrowState.Back, v => v > -135f && v < 0f, ThrowAnimation.MediumPass_MovingBack_Right, 20, -90f),
        new(false, ThrowState.Back, v => true, ThrowAnimation.MediumPass_MovingBack_Front, 20, 0f),
        new(false, ThrowState.Left, v => v < 112f, ThrowAnimation.MediumPass_MovingLeft_Left, 10, 45f),
        new(false, ThrowState.Left, v => v >= 112f, ThrowAnimation.MediumPass_MovingLeft_Front, 12, 0f),
        new(false, ThrowState.Right, v => v < -112f, ThrowAnimation.MediumPass_MovingRight_Left135, 15, 45f),
        new(false, ThrowState.Right, v => v >= -112f && v < -67f, ThrowAnimation.MediumPass_MovingRight_Left90, 15, 0f),
        new(false, ThrowState.Right, v => v >= -67f && v < -22f, ThrowAnimation.MediumPass_MovingRight_Left45, 15, -45f),
        new(false, ThrowState.Right, v => v >= -22f, ThrowAnimation.MediumPass_MovingRight_Front, 15, -90f),
        new(false, ThrowState.Running, v => v < -112f, ThrowAnimation.MediumPass_Sprint_Left135, 12, 135f),
        new(false, ThrowState.Running, v => v >= -112f && v < -67f, ThrowAnimation.MediumPass_Sprint_Left90, 12, 90f),
        new(false, ThrowState.Running, v => v >= -67f && v < -22f, ThrowAnimation.MediumPass_Sprint_Left45, 12, 45f),
        new(false, ThrowState.Running, v => v >= -22f && v < 22f, ThrowAnimation.MediumPass_Sprint_Front, 12, 0f),
        new(false, ThrowState.Running, v => v >= 22f && v < 67f, ThrowAnimation.MediumPass_Sprint_Right45, 12, -45f),
        new(false, ThrowState.Running, v => v >= 67f && v < 112f, ThrowAnimation.MediumPass_Sprint_Right90, 12, -90f),
        new(false, ThrowState.Running, v => v >= 112f, ThrowAnimation.MediumPass_Sprint_Right135, 12, -135f),
        new(true, ThrowState.Stand, v => v < -20f, ThrowAnimation.DeepPass_Stationary_Left, 12, 45f),
        new(true, ThrowState.Stand, v => v >= -20f && v < 20f, ThrowAnimation.DeepPass_Stationary_Front, 12, 0f),
        new(true, ThrowState.Stand, v => v >= 20f, ThrowAnimation.DeepPass_Stationary_Right, 12, -45f),
        new(true, ThrowState.Forward, v => v < -60f, ThrowAnimation.DeepPass_MovingForward_Left90, 15, 90f),
        new(true, ThrowState.Forward, v => v >= -60f && v < -20f, ThrowAnimation.DeepPass_MovingForward_Left45, 15, 45f),
        new(true, ThrowState.Forward, v => v >= -20f && v < 20f, ThrowAnimation.DeepPass_MovingForward_Front, 15, 0f),
        new(true, ThrowState.Forward, v => v >= 20f && v < 60f, ThrowAnimation.DeepPass_MovingForward_Right45, 15, -45f),
        new(true, ThrowState.Forward, v => v >= 60f, ThrowAnimation.DeepPass_MovingForward_Right90, 15, -90f),
        new(true, ThrowState.Right, v => v < -112f, ThrowAnimation.DeepPass_MovingRight_Left135, 20, 45f),
        new(true, ThrowState.Right, v => v >= -112f && v < -67f, ThrowAnimation.DeepPass_MovingRight_Left90, 20, 0f),
        new(true, ThrowState.Right, v => v >= -67f && v < -22f, ThrowAnimation.DeepPass_MovingRight_Left45, 20, -45f),
        new(true, ThrowState.Right, v => v >= -22f, ThrowAnimation.DeepPass_MovingRight_Front, 20, -90f),
        new(true, ThrowState.Back, v => v > 0f && v < 140f, ThrowAnimation.DeepPass_MovingBack_Left, 20, 45f),
        new(true, ThrowState.Back, v => v > -140f && v < 0f, ThrowAnimation.DeepPass_MovingBack_Right, 20, -45f),
        new(true, ThrowState.Back, v => true, ThrowAnimation.DeepPass_MovingBack_Front, 25, 0f),
        new(true, ThrowState.Left, v => v < 112f, ThrowAnimation.DeepPass_MovingLeft_Left, 20, 0f),
        new(true, ThrowState.Left, v => v >= 112f, ThrowAnimation.DeepPass_MovingLeft_Front, 30, -90f),
        new(true, ThrowState.Running, v => v < -112f, ThrowAnimation.DeepPass_Sprint_Left135, 20, 135f),
        new(true, ThrowState.Running, v => v >= -112f && v < -67f, ThrowAnimation.DeepPass_Sprint_Left90, 20, 90f),
        new(true, ThrowState.Running, v => v >= -67f && v < -22f, ThrowAnimation.DeepPass_Sprint_Left45, 20, 45f),
        new(true, ThrowState.Running, v => v >= -22f && v < 22f, ThrowAnimation.DeepPass_Sprint_Front, 20, 0f),
        new(true, ThrowState.Running, v => v >= 22f && v < 67f, ThrowAnimation.DeepPass_Sprint_Right45, 20, -45f),
        new(true, ThrowState.Running, v => v >= 67f && v < 112f, ThrowAnimation.DeepPass_Sprint_Right90, 20, -45f),
        new(true, ThrowState.Running, v => v >= 112f, ThrowAnimation.DeepPass_Sprint_Right135, 20, -135f),
    };

    /// <summary>
    /// Scans the table from the top. Pick(false, ThrowState.Right, -90f) passes over the row below
    /// -112, fits the one from -112 up to -67 and gives MediumPass_MovingRight_Left90, wait 15, yaw
    /// 0. The angle is compared as given, not wrapped: a running throw at 200 lands in the Right135
    /// row, while -160, the same direction, lands in Left135.
    /// </summary>
    public static (ThrowAnimation animation, int wait, float yaw) Pick(bool deep, ThrowState state, float v)
    {
        foreach (var row in rows)
            if (row.Deep == deep && row.State == state && row.Fits(v)) return (row.Animation, row.Wait, row.Yaw);
        // With this table, a defined state and an ordinary number always find a row. A state value
        // outside the enum ends here, and so does NaN, which fails every comparison, except for
        // Back, whose last row accepts it.
        return (ThrowAnimation.None, 0, 0f);
    }

    /// <summary>
    /// The movement from the shuffle components (right <paramref name="e"/>, forward <paramref name="f"/>); null when
    /// he neither stands nor shuffles nor runs (no clip fits).
    /// </summary>
    public static ThrowState? StateOf(float e, float f, bool runPassOption, bool inLocomotion)
    {
        // Tested first, so a run-pass option counts as standing whatever the shuffle values and
        // the locomotion flag say.
        if (runPassOption) return ThrowState.Stand;
        ThrowState? shuffle = null;
        // The component larger in size decides, and it has to pass 0.25: e = 0.6 with f = -0.3
        // gives Right, and e = 0.1 with f = -0.3 gives Back. Equal sizes fail each strict
        // comparison, so an exact diagonal such as 0.5 and 0.5 leaves shuffle null.
        if (MathF.Abs(f) > MathF.Abs(e) && f > 0.25f) shuffle = ThrowState.Forward;
        else if (MathF.Abs(f) > MathF.Abs(e) && f < -0.25f) shuffle = ThrowState.Back;
        else if (MathF.Abs(e) > MathF.Abs(f) && e > 0.25f) shuffle = ThrowState.Right;
        else if (MathF.Abs(e) > MathF.Abs(f) && e < -0.25f) shuffle = ThrowState.Left;
        if (shuffle is null && !inLocomotion) return ThrowState.Stand;
        if (shuffle is not null) return shuffle;
        // Only locomotion without a dominant shuffle gets here, so every path returns a state and
        // the result is never null.
        return ThrowState.Running;
    }
}
