/*
 * Counts elapsed seconds up and derives the face shown to the player from them. The caller adds
 * time through AddToGameClock or SetGameClockValue; both hand over to RunGameClock, which
 * recomputes the face, checks for the two-minute warning and pushes the result to the
 * presentation. Timer and face are separate state: expiry is read from the timer, the seconds
 * remaining from the face. The static methods act on the running match's manager, so they need one
 * to exist. The play clock is a second, simpler counter, and FinishPlay charges the time since the
 * previous play to the drive.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Engine.Platform;

namespace Korvel.Match;

/// <summary>
/// The match's clocks: the game clock of the quarter (elapsed seconds; the face shows what is left), the 40-second
/// play clock, the quarter (5 is every overtime period), the two-minute warning and the drive time. The clocks move
/// only when the match step adds time.
/// </summary>
public sealed class TimeManager : Behaviour
{
    public static TimeManager? instance => MatchSession.Running?.time;

    /// <summary>The match this manager belongs to: the one running when it was made.</summary>
    private readonly MatchSession session = MatchSession.ForBuilding();

    public const int PlayClockLength = 40;
    private const int TwoMinuteMark = 120;

    private float gameClockTimer;
    /// <summary>
    /// The game clock's value at the last FinishPlay, or 0 from the start of a quarter; FinishPlay
    /// measures the next play from here.
    /// </summary>
    private float gameClockLastDown;
    private float playClockTimer;
    /// <summary>
    /// The run flags are only stored here. AddToGameClock and AddToPlayClock don't look at them, so
    /// whoever adds the time has to ask first.
    /// </summary>
    private bool runGameClock;
    private bool runPlayClock;
    private int quarter = 1;
    private int playClockLength = PlayClockLength;
    private int displaySeconds;
    private int displayMinutes;
    /// <summary>
    /// Stays set across quarters; only SetTwoMinuteWarningDone clears it, so a caller has to do
    /// that before a later half can warn again.
    /// </summary>
    private bool twoMinWarnDone;
    private bool showTwoMinWarningAfterPlay;


    /// <summary>
    /// Throws a null reference when no match is running or its manager is not claimed yet, whereas
    /// a missing Match is tolerated throughout.
    /// </summary>
    private static TimeManager Live => instance!;
    private static MatchManager? Match => MatchManager.instance;
    private static int QuarterLength => MatchManager.instance?.quarterLengthInSeconds ?? 300;

    protected override void Awake()
    {
        if (!Singleton.Claim(this, ref session.time, persistent: false)) return;
        gameClockTimer = 0f;
        quarter = 1;
        playClockLength = PlayClockLength;
    }

    protected override void OnDestroy() => Singleton.Release(this, ref session.time);

    protected override void Start()
    {
        // The resets below are static and write to the live manager, so an instance that lost the
        // claim in Awake must stop here or it would wipe the running clocks.
        if (!ReferenceEquals(instance, this)) return;
        runGameClock = runPlayClock = false;
        ResetPlayClock();
        ResetGameClock();
        // ResetGameClock leaves the seconds at 0, so the face is set again after it: a length of
        // 330 reads 5:30 rather than 5:00.
        displaySeconds = QuarterLength % 60;
        displayMinutes = QuarterLength / 60 % 60;
    }

    public static bool IsGameClockRunning() => Live.runGameClock;
    public static void SetRunGameClock(bool run) => Live.runGameClock = run;
    public static bool IsPlayClockRunning() => Live.runPlayClock;
    public static void SetRunPlayClock(bool run) => Live.runPlayClock = run;
    public static float GetGameClockTimer() => Live.gameClockTimer;

    public static void AddToGameClock(float time)
    {
        if (!float.IsFinite(time))
        {
            Debug.LogWarning($"[TimeManager] AddToGameClock: {time} is not a time; the clock keeps {Live.gameClockTimer}");
            return;
        }
        // A play runs on past 0:00 with the clock standing at it: the quarter never has less than no time left.
        Live.gameClockTimer = Math.Min(Live.gameClockTimer + time, QuarterLength);
        RunGameClock();
    }

    public static void SetGameClockValue(float v)
    {
        if (!float.IsFinite(v))
        {
            Debug.LogWarning($"[TimeManager] SetGameClockValue: {v} is not a time; the clock keeps {Live.gameClockTimer}");
            return;
        }
        Live.gameClockTimer = v;
        RunGameClock();
    }

    /// <summary>
    /// Puts the timer at the full length, so HasGameClockExpired turns true as well. It bypasses
    /// RunGameClock, so no two-minute warning can come from it.
    /// </summary>
    public static void SetGameClockToZero()
    {
        var t = Live;
        t.gameClockTimer = QuarterLength;
        t.displayMinutes = t.displaySeconds = 0;
        Match?.Presentation?.SetGameClock(0, 0);
    }

    /// <summary>A new quarter's clock at the full length.</summary>
    public static void ResetGameClock()
    {
        var t = Live;
        t.gameClockTimer = 0f;
        t.gameClockLastDown = 0f;
        t.displayMinutes = QuarterLength / 60 % 60;
        t.displaySeconds = 0;
        // Negative elapsed time lengthens the quarter: with a length of 45 the timer becomes -60
        // and RunGameClock shows 105 seconds, 1:45.
        if (t.displayMinutes == 0)
        {
            Debug.Log("Starting next quarter with 0 minutes due to the initial clock being set to start with less than one minute on the clock.Adding 60 seconds to prevent the next quarter from being automatically triggered.");
            AddToGameClock(-60f);
        }
        Match?.Presentation?.SetGameClock(t.displayMinutes, t.displaySeconds);
    }

    /// <summary>Recomputes the face (a started second already counts as gone) and gives the two-minute warning.</summary>
    public static void RunGameClock()
    {
        var t = Live;
        if (!float.IsFinite(t.gameClockTimer))
        {
            // A broken timer would wrap the face around; the quarter counts as run out instead.
            Debug.LogWarning($"[TimeManager] RunGameClock: the timer was {t.gameClockTimer}; the quarter is set to its end");
            t.gameClockTimer = QuarterLength;
        }
        // Rounding elapsed time up makes the face drop as soon as a second starts: of 300, 0.2
        // elapsed shows 4:59 and 299.2 already shows 0:00.
        double elapsed = Math.Ceiling(t.gameClockTimer);
        // The clamp keeps the cast within int range for a huge but finite timer.
        int remaining = (int)Math.Clamp(QuarterLength - elapsed, int.MinValue / 2, int.MaxValue / 2);
        t.displaySeconds = remaining % 60;
        t.displayMinutes = remaining / 60 % 60;
        // Runs before the face is pushed, and may stop the clock and reset the play on the way.
        t.CheckTwoMinuteWarning();
        Match?.Presentation?.SetGameClock(t.displayMinutes, t.displaySeconds);
    }

    private void CheckTwoMinuteWarning()
    {
        bool enabled = Match?.gameSettings?.TwoMinuteWarningEnabled ?? true;
        // The face must read exactly 2:00, in the second or fourth quarter. With 300 seconds that
        // is a timer above 179 and up to 180, so a jump across that second gives no warning.
        if (!enabled || quarter is not (2 or 4) || twoMinWarnDone || displayMinutes * 60 + displaySeconds != TwoMinuteMark) return;
        // Several steps fall within the second that shows 2:00; setting this first lets only one
        // of them warn.
        twoMinWarnDone = true;
        var match = Match;
        if (match is null) return;
        // A live play is not interrupted: the clock runs on and the flag leaves the warning to
        // whoever reads ShowTwoMinuteWarningAfterPlay once the play ends.
        if (session.View.IsPlayActive)
        {
            showTwoMinWarningAfterPlay = true;
            return;
        }
        match.Presentation?.ShowScorePopup(session.View.IsPlayerOneOnOffense, "TWO MINUTE WARNING!");
        runGameClock = false;
        ResetPlayClock();
        if (session.View.IsPlayOver) return;
        // A play set up and waiting for the snap is thrown away and called again.
        match.ResetPlay();
        if (MatchSettings.UserCallsPlays) match.PlayCalling?.ShowPlaybook();
        else match.PlayCalling?.SelectNextPlaysForAI();
    }

    /// <summary>
    /// Reads the exact timer, so it can still be false while the face shows 0:00: at 299.2 of 300
    /// no seconds remain on the face, yet the quarter has not expired. TimeoutManager asks for
    /// both.
    /// </summary>
    public static bool HasGameClockExpired() => Live.gameClockTimer >= QuarterLength;
    public static int GetDisplayMinutes() => Live.displayMinutes;
    public static int GetDisplaySeconds() => Live.displaySeconds;
    /// <summary>
    /// Changes the face alone; the next RunGameClock overwrites it from the timer.
    /// </summary>
    public static void SetDisplayMinutes(int v) => Live.displayMinutes = v;
    public static void SetDisplaySeconds(int v) => Live.displaySeconds = v;
    public static int GetTotalSecondsRemaining() => Live.displayMinutes * 60 + Live.displaySeconds;

    public static void ResetPlayClock()
    {
        Live.playClockTimer = 0f;
        Match?.Presentation?.SetPlayClock(Live.playClockLength);
    }

    public static void AddToPlayClock(float add) => Live.playClockTimer += add;

    /// <summary>Seconds left on the play clock: 40 until a whole second has run.</summary>
    public static int GetPlayClockTime() => Live.playClockLength - (int)MathF.Floor(Live.playClockTimer);

    public static int GetQuarter() => Live.quarter;
    public static void SetQuarter(int newQuarter) => Live.quarter = newQuarter;
    public static bool IsFirstQuarter() => Live.quarter == 1;
    public static bool IsSecondQuarter() => Live.quarter == 2;
    public static bool IsThirdQuarter() => Live.quarter == 3;
    public static bool IsFourthQuarter() => Live.quarter == 4;
    public static bool IsInOvertime() => Live.quarter == 5;

    public static string GetQuarterString() => Live.quarter switch
    {
        1 => "1ST QTR", 2 => "2ND QTR", 3 => "3RD QTR", 4 => "4TH QTR", 5 => "OT", _ => "",
    };

    public static string GetQuarterStringWithoutQTR() => Live.quarter switch
    {
        1 => "1ST", 2 => "2ND", 3 => "3RD", 4 => "4TH", 5 => "OT", _ => "",
    };

    public static void SetTwoMinuteWarningDone(bool v) => Live.twoMinWarnDone = v;
    public static bool ShowTwoMinuteWarningAfterPlay() => Live.showTwoMinWarningAfterPlay;
    public static void SetShowTwoMinuteWarningAfterPlay(bool v) => Live.showTwoMinWarningAfterPlay = v;

    public static void EndOfFirstQuarter() => EndQuarter(2);
    public static void EndOfThirdQuarter() => EndQuarter(4);
    public static void EndOfFourthQuarter() => EndQuarter(5);

    public static void EndOfSecondQuarter()
    {
        // The quarter is already 3 when the match handles the end of quarter 2, so that handler
        // must go by its argument, not by GetQuarter.
        EndQuarter(3);
        Match?.HandleEndOfQuarter(2);
    }

    /// <summary>
    /// Leaves the quarter at 4; moving on to overtime is EndOfFourthQuarter's job.
    /// </summary>
    public static void EndOfRegulation() => Match?.HandleEndOfQuarter(4);

    /// <summary>
    /// Only announces and switches the number. The clock keeps its value until ResetGameClock is
    /// called.
    /// </summary>
    private static void EndQuarter(int next)
    {
        Match?.Commentary?.Say(AnnouncerLine.EndOfQuarter);
        Live.quarter = next;
    }

    /// <summary>Adds the clock time of the resolved play to the drive time.</summary>
    public static void FinishPlay()
    {
        var t = Live;
        // Rounding both ends up, as the face does, keeps the plays of a drive adding up without
        // drift: from 100.2 to 131.5 is 132 - 101 = 31. A timer behind the mark is taken as having
        // passed into a new quarter: from 290 to 15 of 300 gives 25.
        int used = t.gameClockTimer >= t.gameClockLastDown
            ? (int)MathF.Ceiling(t.gameClockTimer) - (int)MathF.Ceiling(t.gameClockLastDown)
            : (int)MathF.Ceiling(t.gameClockTimer + QuarterLength - t.gameClockLastDown);
        // The mark moves even when no stats manager is there to take the time, so the next play is
        // not charged for this one.
        t.gameClockLastDown = t.gameClockTimer;
        if (MatchStatsManager.instance is { } stats) stats.driveTimeInSeconds += used;
    }
}
