/*
 * Chooses the computer's play for each side and runs the timed step that puts both on the field.
 * GetOffensivePlayForAI tests situations in a fixed order, the first that fits returning a special
 * play, a category pick or a concept drawn from the team's tendencies; Select then turns a
 * category into a play from the playbook. GetDefensivePlayForAI reads the formation in
 * savedOffPlay, so the offense has to be picked first. SelectNextPlaysForAI starts a pooled
 * routine that waits, saves the match state, picks and sets up both plays, and then allows the
 * snap. The random choices share one stream, so adding or dropping a draw shifts the later ones.
 */
using System.Collections;
using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Engine.Routines;
using Korvel.Match;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Saving;
using Korvel.Startup;
using Korvel.Teams;

namespace Korvel.PlayCalling;

/// <summary>The offensive play categories the computer calls from.</summary>
public enum OffenseCategory
{
    /// <summary>
    /// The numeric values index the rows of Fallbacks, and Select also walks them from 0 to the row
    /// count. Keep this order and the rows in step, and give a new category a row of its own plus a
    /// case in the category switches, whose default arm is play action.
    /// </summary>
    InsideRun,
    OutsideRun,
    QBRun,
    RPO,
    Draw,
    ShortPass,
    MidPass,
    DeepPass,
    PlayAction,
}

public sealed partial class PlayManager
{
    /// <summary>
    /// Player one's playbook lists the kickoff or kick-return plays: the side with the ball kicks off. Without a
    /// playbook window the forced kickoff list sets it, and the next set-up clears it.
    /// </summary>
    public bool kickCall;

    // Each selector's category, then the categories it falls back to, in order.
    private static readonly OffenseCategory[][] Fallbacks =
    {
        /* InsideRun  */ new[] { OffenseCategory.InsideRun, OffenseCategory.OutsideRun, OffenseCategory.QBRun, OffenseCategory.RPO, OffenseCategory.ShortPass },
        /* OutsideRun */ new[] { OffenseCategory.OutsideRun, OffenseCategory.InsideRun, OffenseCategory.QBRun, OffenseCategory.ShortPass },
        /* QBRun      */ new[] { OffenseCategory.QBRun, OffenseCategory.InsideRun, OffenseCategory.OutsideRun, OffenseCategory.ShortPass },
        /* RPO        */ new[] { OffenseCategory.RPO, OffenseCategory.InsideRun, OffenseCategory.ShortPass },
        /* Draw       */ new[] { OffenseCategory.Draw, OffenseCategory.InsideRun, OffenseCategory.RPO, OffenseCategory.ShortPass },
        /* ShortPass  */ new[] { OffenseCategory.ShortPass, OffenseCategory.MidPass, OffenseCategory.PlayAction, OffenseCategory.DeepPass, OffenseCategory.InsideRun },
        /* MidPass    */ new[] { OffenseCategory.MidPass, OffenseCategory.ShortPass, OffenseCategory.DeepPass, OffenseCategory.PlayAction, OffenseCategory.OutsideRun },
        /* DeepPass   */ new[] { OffenseCategory.DeepPass, OffenseCategory.MidPass, OffenseCategory.ShortPass, OffenseCategory.PlayAction, OffenseCategory.OutsideRun },
        /* PlayAction */ new[] { OffenseCategory.PlayAction, OffenseCategory.ShortPass, OffenseCategory.MidPass, OffenseCategory.DeepPass, OffenseCategory.OutsideRun },
    };

    /// <summary>
    /// The match's shared stream, not a private generator: each draw here moves it on for whoever
    /// draws next.
    /// </summary>
    private static SeededRandom Random => MatchRandom.Stream;
    /// <summary>
    /// The null-forgiving marks check nothing at run time, so the play library and the match must
    /// exist before any pick is asked for.
    /// </summary>
    private static Plays Library => Plays.self!;
    private static MatchManager MatchNow => MatchManager.instance!;

    // ---- the situation ----

    private int OffenseScore => session.View.IsPlayerOneOnOffense ? session.Stats!.userTeamStats.score : session.Stats!.compTeamStats.score;
    /// <summary>
    /// The stored scores belong to player one's team and the other team, not to offense and
    /// defense, so the side with the ball decides which is which. The timeouts below are swapped
    /// the same way, and the two members of each pair must stay mirrored.
    /// </summary>
    private int DefenseScore => session.View.IsPlayerOneOnOffense ? session.Stats!.compTeamStats.score : session.Stats!.userTeamStats.score;
    private int OffenseTimeouts => session.View.IsPlayerOneOnOffense ? MatchNow.userTimeouts : MatchNow.compTimeouts;
    private int DefenseTimeouts => session.View.IsPlayerOneOnOffense ? MatchNow.compTimeouts : MatchNow.userTimeouts;

    /// <summary>
    /// Null when the side has no team data. Callers then use a new TeamPlayCalling, or an
    /// aggressiveness of 0 on fourth down.
    /// </summary>
    private TeamPlayCalling? OffenseTendencies => session.View.OffensiveTeamData?.PlayCalling;
    private TeamPlayCalling? DefenseTendencies => session.View.DefensiveTeamData?.PlayCalling;

    /// <summary>Yards to the first-down line, or to the goal line when the line to gain lies in the end zone.</summary>
    public int GetYardToGo()
    {
        // Both distances are absolute, so the result is not negative even when the ball lies
        // beyond the line. If the line to gain is past the goal line, the goal line is the nearer
        // target and is measured instead.
        var match = MatchNow;
        float goal = FieldManager.OFFENSIVE_GOAL_LINE;
        if (FieldManager.FurtherDownfield(match.firstDown, goal)) return FieldManager.ConvertDistanceToYards(MathF.Abs(goal - match.ballOn));
        return FieldManager.ConvertDistanceToYards(MathF.Abs(match.firstDown - match.ballOn));
    }

    /// <summary>
    /// The difference has no sign, so a caller that cares who leads must ask separately, as
    /// ShouldOffenseGoForTwo does with IsDefenseWinning.
    /// </summary>
    public int GetScoreDifference() => Math.Abs(session.Stats!.userTeamStats.score - session.Stats.compTeamStats.score);

    private static int YardsToGoal => FieldManager.ConvertDistanceToYards(MathF.Abs(FieldManager.OFFENSIVE_GOAL_LINE - MatchNow.ballOn));

    /// <summary>The offense's starting kicker reaches from here.</summary>
    private bool InFieldGoalRange()
    {
        // The saved home or away team comes first and the session's offensive team only fills in
        // when that is null. A missing team, depth chart or kicker counts as kick power 0. The
        // comparison is strict: with a range of 40, 39 yards to the goal is in range and 40 is
        // not.
        var team = session.View.IsHomeTeamOnOffense ? PersistentData.GetHomeTeamData() : PersistentData.GetAwayTeamData();
        team ??= session.View.OffensiveTeamData;
        var kicker = team?.TeamDepthChart?.GetStartingKicker();
        int range = FieldManager.GetFieldGoalRange(kicker?.KickPower ?? 0);
        return YardsToGoal < range;
    }

    // ---- offense ----

    /// <summary>The offensive call for the situation.</summary>
    public PlayDataOff GetOffensivePlayForAI()
    {
        var match = MatchNow;
        var library = Library;
        // The two are negatives of each other, so behind >= 1 means the offense trails, lead >= 1
        // that it leads, and both are 0 in a tie. The blocks below rely on their order: each may
        // assume that the earlier ones did not return.
        int lead = OffenseScore - DefenseScore, behind = -lead;
        int quarter = TimeManager.GetQuarter();
        int minutes = TimeManager.GetDisplayMinutes();
        int seconds = TimeManager.GetTotalSecondsRemaining();
        bool clockRunning = TimeManager.IsGameClockRunning();
        int down = match.Down;
        int toGo = GetYardToGo();
        int timeoutsOff = OffenseTimeouts;
        bool pastMidfield = FieldManager.FurtherDownfield(match.ballOn, FieldManager.MIDFIELD);
        bool inRange = InFieldGoalRange();
        var fg = library.spc_fieldGoal;
        var puntPlay = library.spc_puntProtect;
        var spike = library.spc_qbSpike;

        if (kickCall)
        {
            // Trailing in the fourth quarter, the side may try to keep the ball with a deep pass
            // instead of kicking off. The time limit shrinks by 15 seconds per timeout left: under
            // 160 seconds with none, under 115 with three. The match has to be switched to the
            // conversion attempt before the play is returned, so this pick changes match state.
            // After a safety the normal kickoff is used.
            if (behind >= 1 && quarter == 4 && seconds < 160 - 15 * timeoutsOff && playEndType != PlayEndType.Safety)
            {
                match.SetupKickoffConversionAttempt();
                return SelectDeepPassPlay();
            }
            return library.spc_kickoffMid;
        }

        if (match.runningPat)
        {
            // Down and distance are not consulted on a conversion: it is a kick unless the
            // two-point rule says otherwise, and then an even split between an inside run and a
            // short pass.
            if (!ShouldOffenseGoForTwo()) return fg;
            return Roll() < 50 ? SelectInsideRunPlay() : SelectShortPassPlay();
        }

        if (quarter == 2 && minutes <= 1)
        {
            if (pastMidfield)
            {
                // With 10 seconds or less the down no longer matters. That leaves the spike below
                // a window of 11 to 19 seconds, on first or second down, when the clock runs and
                // no timeout can stop it.
                if (seconds <= 10) return inRange ? fg : HailMary();
                if (down == 4) return inRange ? fg : toGo > 1 ? puntPlay : SelectShortPassPlay();
                if (down <= 2 && timeoutsOff == 0 && clockRunning && seconds <= 19) return spike;
                if (toGo <= 2) return seconds < 61 ? SelectShortPassPlay() : Roll() < 40 ? SelectInsideRunPlay() : SelectShortPassPlay();
                // The thresholds are cumulative: (80, 100) gives 80% short and 20% mid passes and
                // no deep ones, while (50, 80) gives 50% short, 30% mid and 20% deep.
                return toGo <= 9 ? SelectPassPlay(80, 100) : SelectPassPlay(50, 80);
            }
            // From here the ball is not past midfield. A lead of 10 or more with under 30 seconds
            // left is run out, except on fourth down, which drops through to the punt.
            if (lead >= 10 && down <= 3 && seconds <= 29) return HalfAndHalfRun();
            if (down <= 2) return SelectPassPlay(45, 85);
            if (down == 4) return puntPlay;
            // Only third down gets this far: with 5 yards or fewer to go an even split of short
            // and mid passes, with more a run.
            return toGo < 6 ? SelectPassPlay(50, 100) : HalfAndHalfRun();
        }

        if (quarter == 4 && behind >= 1 && minutes <= 4)
        {
            if (down == 4)
            {
                // Three points must leave the game within reach: they tie or win it when behind by
                // 3 or less, and cut 9 to 11 down to 6 to 8. A gap of 4 to 6 is kicked at only
                // with 3 minutes or more showing. What neither this nor the punt below takes is a
                // pass for the first down.
                if (inRange && (behind <= 3 || behind is >= 9 and <= 11 || (behind <= 6 && minutes >= 3))) return fg;
                if (!inRange && behind <= 8 && minutes >= 3) return puntPlay;
                return toGo > 3 ? SelectPassPlay(0, 60) : SelectPassPlay(50, 90);
            }
            if (inRange && behind <= 3)
            {
                // In range and behind by 3 or less, the kick is taken on any down once 14 seconds
                // or less remain. Before that, a gap of 1 or 2, which the kick would turn into a
                // lead, is played with runs only; a gap of 3 still allows passes.
                if (seconds <= 14) return fg;
                if (behind <= 2) return Run75();
                if (toGo <= 3) return Roll() < 50 ? SelectInsideRunPlay() : SelectShortPassPlay();
                return SelectPassPlay(35, 70);
            }
            if (behind <= 8 && YardsToGoal <= 19)
            {
                // Within 19 yards of the goal and one score behind, short yardage or an early down
                // runs inside while more than 45 seconds remain. Otherwise it throws, and with
                // more than 7 yards to go never a short pass.
                if (toGo <= 3 || down <= 2) return seconds > 45 ? SelectInsideRunPlay() : SelectShortPassPlay();
                return toGo <= 7 ? SelectPassPlay(50, 100) : SelectPassPlay(0, 50);
            }
            // Reached only after the close-range cases have returned, so a spike is never chosen
            // there in this block. It gives up a down, hence the limit to the first three.
            if (down <= 3 && clockRunning && seconds < 30 && timeoutsOff == 0) return spike;
            if (minutes >= 3)
            {
                // Estimates the seconds a comeback needs; with that many left the team still plays
                // by its tendencies. Behind 7 the need is 70 seconds. The integer division counts
                // full eights, so the extra part starts at 16 behind: with one timeout that is 160
                // + (300 - 30 - 150) = 280 seconds, and each further timeout takes off 30, while
                // the extra part never drops below 0.
                if (seconds >= 10 * behind + Math.Max(0, 150 * (behind / 8) - 30 * timeoutsOff - 150)) return SelectConcept(down, toGo, lead);
                return toGo <= 3 ? SelectPassPlay(70, 100) : toGo <= 7 ? SelectPassPlay(40, 100) : SelectPassPlay(20, 80);
            }
            return toGo <= 3 ? SelectPassPlay(70, 100) : toGo <= 7 ? SelectPassPlay(30, 70) : SelectPassPlay(0, 80);
        }

        if (quarter == 4 && lead >= 1 && minutes <= 2)
        {
            if (down == 4) return inRange ? fg : puntPlay;
            // Close to its own goal line, inside the 3, the side does not use the clock-management
            // play. Midfield is checked as well so that only its own end of the field counts.
            bool pinned = !pastMidfield && session.Field!.GetYardlineFromZPos(match.ballOn) < 3;
            int playClock = clockRunning ? TimeManager.GetPlayClockTime() : 0;
            // Each remaining down burns about 35 seconds unless a defensive timeout cancels it,
            // plus what is left on the play clock if the game clock is running. First down, one
            // defensive timeout and 20 on the play clock: (4 - 1 - 1) * 35 + 20 = 90, so the play
            // is called below 90 seconds.
            if (!pinned && seconds < (4 - down - DefenseTimeouts) * 35 + playClock) return (PlayDataOff)library.clockManagementPlays.GetPlay(0)!;
            // The same estimate as for a comeback, seen from the leader's side with the defense's
            // timeouts. Ahead by 7 it gives 70, so below 70 seconds the side only runs; with more
            // time it plays by its tendencies.
            if (seconds < Math.Abs(10 * lead + Math.Max(0, 150 * (lead / 8) - 30 * DefenseTimeouts - 150))) return Run75();
            return SelectConcept(down, toGo, lead);
        }

        if (quarter == 4 && lead == 0 && minutes <= 2)
        {
            if (down == 4) return inRange ? fg : puntPlay;
            if (!inRange) return SelectConcept(down, toGo, lead);
            // Tested before the kick, so that with 14 seconds or less and a running clock the
            // clock is stopped first. If the next call finds it stopped, this test fails and the
            // field goal below is taken.
            if (down <= 3 && timeoutsOff == 0 && clockRunning && seconds <= 14) return spike;
            if (seconds < 15 || (timeoutsOff == 0 && clockRunning && seconds <= 24)) return fg;
            return Run75();
        }

        if (quarter == 5 && behind >= 1)
        {
            // Fourth down always returns from this block, so a side trailing in overtime never
            // reaches the punt at the end. On earlier downs with more than 2 minutes showing,
            // nothing here matches and the general rules below decide.
            if (down == 4)
            {
                if (inRange && behind <= 3) return fg;
                return toGo <= 3 ? SelectPassPlay(70, 100) : toGo <= 7 ? SelectPassPlay(30, 70) : SelectPassPlay(0, 50);
            }
            if (minutes <= 2)
            {
                if (seconds <= 10) return inRange ? fg : HailMary();
                if (down <= 2 && timeoutsOff == 0 && clockRunning && seconds <= 19) return spike;
                if (toGo <= 3) return seconds < 61 ? SelectShortPassPlay() : Roll() < 40 ? SelectInsideRunPlay() : SelectShortPassPlay();
                return toGo <= 9 ? SelectPassPlay(40, 80) : SelectPassPlay(0, 60);
            }
        }

        if (down < 4) return SelectConcept(down, toGo, lead);
        if (inRange) return fg;
        // The roll is an argument, so it is drawn even when distance or field position already
        // rules the attempt out. A team without tendencies has aggressiveness 0, which no roll is
        // below, and so punts.
        if (GoesForItOnFourthDown(OffenseTendencies?.GetAggressiveness_4thDown() ?? 0, toGo, pastMidfield, Roll()))
            return SelectConcept(down, toGo, lead);
        return puntPlay;
    }

    /// <summary>
    /// Out of field-goal range: the side goes for it only past midfield, when the yards to go are within what its
    /// fourth-down aggressiveness dares (1, 2 or 3 yards), and then as often as that aggressiveness says.
    /// </summary>
    public static bool GoesForItOnFourthDown(int aggressiveness, int toGo, bool pastMidfield, int roll)
    {
        // Aggressiveness up to 33 dares 1 yard, 34 to 66 dares 2, and 67 or more dares 3. At 50,
        // past midfield with 2 to go, the side goes for it on rolls 0 to 49; with 3 to go it never
        // does.
        int need = aggressiveness < 34 ? 1 : aggressiveness >= 67 ? 3 : 2;
        return pastMidfield && toGo <= need && roll < aggressiveness;
    }

    /// <summary>
    /// Yields 0 to 99, so Roll() &lt; n holds in n cases out of 100: never for 0, always for 100.
    /// </summary>
    private static int Roll() => Random.Range(0, 100);

    private PlayDataOff Run75() => Roll() < 75 ? SelectInsideRunPlay() : SelectOutsideRunPlay();

    private PlayDataOff HalfAndHalfRun() => Roll() < 50 ? SelectInsideRunPlay() : SelectOutsideRunPlay();

    private static PlayDataOff HailMary() => (PlayDataOff)Library.hailMaryPlays_Normal.GetPlay(0)!;

    /// <summary>The team's tendencies pick the concept; inside the opponent's 5 its goal-line lists.</summary>
    private PlayDataOff SelectConcept(int down, int toGo, int lead)
    {
        var tendencies = OffenseTendencies ?? new TeamPlayCalling();
        // The bound lies 5 yards short of the goal line, measured in the offense's direction.
        // Beyond it the concept is drawn by down alone, as distance and lead are not passed on.
        bool goalLine = FieldManager.FurtherDownfield(MatchNow.ballOn, FieldManager.OFFENSIVE_GOAL_LINE - 5f * FieldManager.ONE_YARD_FORWARD);
        var concept = goalLine ? tendencies.SelectPlayConcept_Offense_GoalLine(down) : tendencies.SelectPlayConcept_Offense(down, toGo, lead);
        var category = concept switch
        {
            PlayConcept.Inside_Run => OffenseCategory.InsideRun,
            PlayConcept.Outside_Run => OffenseCategory.OutsideRun,
            PlayConcept.Draw => OffenseCategory.Draw,
            PlayConcept.QB_Run => OffenseCategory.QBRun,
            PlayConcept.RPO => OffenseCategory.RPO,
            PlayConcept.Short_Pass => OffenseCategory.ShortPass,
            PlayConcept.Mid_Pass => OffenseCategory.MidPass,
            PlayConcept.Deep_Pass => OffenseCategory.DeepPass,
            _ => OffenseCategory.PlayAction,
        };
        return goalLine ? SelectGoalLine(category) : Select(category, session.View);
    }

    /// <summary>r below the short threshold a short pass, below the mid threshold a mid pass, else deep.</summary>
    public PlayDataOff SelectPassPlay(int shortPassThreshold, int midPassThreshold)
    {
        // One roll serves both tests, so the mid share is the gap between the thresholds: (35, 70)
        // means 35% short, 35% mid and 30% deep. Rolling again for the second test would change
        // those shares.
        int r = Roll();
        if (r < shortPassThreshold) return SelectShortPassPlay();
        return r < midPassThreshold ? SelectMidPassPlay() : SelectDeepPassPlay();
    }

    public PlayDataOff SelectInsideRunPlay() => Select(OffenseCategory.InsideRun, session.View);
    public PlayDataOff SelectOutsideRunPlay() => Select(OffenseCategory.OutsideRun, session.View);
    public PlayDataOff SelectQBRunPlay() => Select(OffenseCategory.QBRun, session.View);
    public PlayDataOff SelectRPOPlay() => Select(OffenseCategory.RPO, session.View);
    public PlayDataOff SelectDrawPlay() => Select(OffenseCategory.Draw, session.View);
    public PlayDataOff SelectShortPassPlay() => Select(OffenseCategory.ShortPass, session.View);
    public PlayDataOff SelectMidPassPlay() => Select(OffenseCategory.MidPass, session.View);
    public PlayDataOff SelectDeepPassPlay() => Select(OffenseCategory.DeepPass, session.View);
    public PlayDataOff SelectPlayActionPlay() => Select(OffenseCategory.PlayAction, session.View);
    /// <summary>
    /// The goal-line selectors prefer the goal-line list of their category. If it is empty they
    /// pick as their ordinary counterparts do, fallbacks included.
    /// </summary>
    public PlayDataOff SelectInsideRunPlay_GoalLine() => SelectGoalLine(OffenseCategory.InsideRun);
    public PlayDataOff SelectOutsideRunPlay_GoalLine() => SelectGoalLine(OffenseCategory.OutsideRun);
    public PlayDataOff SelectQBRunPlay_GoalLine() => SelectGoalLine(OffenseCategory.QBRun);
    public PlayDataOff SelectRPOPlay_GoalLine() => SelectGoalLine(OffenseCategory.RPO);
    public PlayDataOff SelectDrawPlay_GoalLine() => SelectGoalLine(OffenseCategory.Draw);
    public PlayDataOff SelectShortPassPlay_GoalLine() => SelectGoalLine(OffenseCategory.ShortPass);
    public PlayDataOff SelectMidPassPlay_GoalLine() => SelectGoalLine(OffenseCategory.MidPass);
    public PlayDataOff SelectDeepPassPlay_GoalLine() => SelectGoalLine(OffenseCategory.DeepPass);
    public PlayDataOff SelectPlayActionPlay_GoalLine() => SelectGoalLine(OffenseCategory.PlayAction);

    private PlayDataOff SelectGoalLine(OffenseCategory category)
    {
        var list = GoalLineCategory(Library, category, session.View.IsPlayerOneOnOffense);
        return list.Count > 0 ? list[Random.Range(0, list.Count)] : Select(category, session.View);
    }

    /// <summary>
    /// A uniform pick from the category, else from its fallbacks in order; a playbook with none of them (only draws,
    /// or nothing) still gets a play: any play it has, else the play library's stock play of that kind.
    /// </summary>
    public static PlayDataOff Select(OffenseCategory category, MatchView match)
    {
        var library = Library;
        bool playerOne = match.IsPlayerOneOnOffense;
        foreach (var c in Fallbacks[(int)category])
        {
            // The first non-empty list wins and its plays are equally likely. An empty list costs
            // no random draw.
            var list = Category(library, c, playerOne);
            if (list.Count > 0) return list[Random.Range(0, list.Count)];
        }
        // The rows of Fallbacks do not name every category, so this sweep catches the rest in enum
        // order. With a playbook of draws only, an inside-run request finds nothing in its own row
        // and gets a draw here.
        for (int c = 0; c < Fallbacks.Length; c++)
        {
            var list = Category(library, (OffenseCategory)c, playerOne);
            if (list.Count > 0) return list[Random.Range(0, list.Count)];
        }
        Debug.Log("No offensive play in the playbook for " + category + "; calling the library's stock play");
        return StockOffensivePlay(library, category);
    }

    private static PlayDataOff StockOffensivePlay(Plays library, OffenseCategory category)
    {
        var stock = library.iFormPlays_Pro;
        var concept = category switch
        {
            OffenseCategory.InsideRun => PlayConcept.Inside_Run,
            OffenseCategory.OutsideRun => PlayConcept.Outside_Run,
            OffenseCategory.QBRun => PlayConcept.QB_Run,
            OffenseCategory.RPO => PlayConcept.RPO,
            OffenseCategory.Draw => PlayConcept.Draw,
            OffenseCategory.ShortPass => PlayConcept.Short_Pass,
            OffenseCategory.MidPass => PlayConcept.Mid_Pass,
            OffenseCategory.DeepPass => PlayConcept.Deep_Pass,
            _ => PlayConcept.Play_Action,
        };
        // Takes the first play of the wanted concept, not a random one, and the first play of the
        // list if none matches.
        foreach (var play in stock.GetPlays())
            if (play is PlayDataOff off && off.GetPlayConcept() == concept) return off;
        return (PlayDataOff)stock.GetPlay(0)!;
    }

    public static List<PlayDataOff> Category(Plays library, OffenseCategory category, bool playerOne) => category switch
    {
        OffenseCategory.InsideRun => library.GetPlayCategory_InsideRun(playerOne),
        OffenseCategory.OutsideRun => library.GetPlayCategory_OutsideRun(playerOne),
        OffenseCategory.QBRun => library.GetPlayCategory_QBRun(playerOne),
        OffenseCategory.RPO => library.GetPlayCategory_RPO(playerOne),
        OffenseCategory.Draw => library.GetPlayCategory_Draw(playerOne),
        OffenseCategory.ShortPass => library.GetPlayCategory_ShortPass(playerOne),
        OffenseCategory.MidPass => library.GetPlayCategory_MidPass(playerOne),
        OffenseCategory.DeepPass => library.GetPlayCategory_DeepPass(playerOne),
        _ => library.GetPlayCategory_PlayAction(playerOne),
    };

    /// <summary>
    /// Must cover the same categories as Category, since SelectGoalLine passes one value first here
    /// and then, if the list is empty, to Select.
    /// </summary>
    private static List<PlayDataOff> GoalLineCategory(Plays library, OffenseCategory category, bool playerOne) => category switch
    {
        OffenseCategory.InsideRun => library.GetPlayCategory_InsideRun_GoalLine(playerOne),
        OffenseCategory.OutsideRun => library.GetPlayCategory_OutsideRun_GoalLine(playerOne),
        OffenseCategory.QBRun => library.GetPlayCategory_QBRun_GoalLine(playerOne),
        OffenseCategory.RPO => library.GetPlayCategory_RPO_GoalLine(playerOne),
        OffenseCategory.Draw => library.GetPlayCategory_Draw_GoalLine(playerOne),
        OffenseCategory.ShortPass => library.GetPlayCategory_ShortPass_GoalLine(playerOne),
        OffenseCategory.MidPass => library.GetPlayCategory_MidPass_GoalLine(playerOne),
        OffenseCategory.DeepPass => library.GetPlayCategory_DeepPass_GoalLine(playerOne),
        _ => library.GetPlayCategory_PlayAction_GoalLine(playerOne),
    };

    // ---- defense ----

    /// <summary>The defensive call: a blitz, man or zone by the tendencies and the score, sized to the offense's receivers.</summary>
    public PlayDataDef GetDefensivePlayForAI()
    {
        var match = MatchNow;
        int distance = GetYardToGo();
        bool goalLine = FieldManager.FurtherDownfield(match.ballOn, FieldManager.OPPONENT_FIVE_YARD_LINE);
        // Keeps the down within 1 to 4 before it is used to look up the tendency weights.
        int down = Math.Clamp(match.Down, 1, 4);
        var tendencies = DefenseTendencies ?? new TeamPlayCalling();
        int blitz = AdjustBlitzWeight(tendencies.GetBlitzWeight(down, distance), DefenseScore - OffenseScore,
            tendencies.GetAggressiveness_OnDefense_Winning(), tendencies.GetAggressiveness_OnDefense_Losing());
        int man = tendencies.GetManCoverageWeight(down, distance);
        // The receivers are counted in the offense's saved play. With no saved play or formation,
        // 2 are assumed, which asks for four backs.
        int backs = DefensiveBacksNeeded(savedOffPlay?.GetFormation()?.GetNumberOfPlayersLinedUpAtReceiver() ?? 2);
        bool shortYardage = distance < TeamPlayCalling.SHORT;
        int r = Roll();
        // One roll is divided among the three kinds. With a blitz weight of 20 and a man weight of
        // 50, rolls 0 to 19 blitz, 20 to 69 play man and 70 to 99 zone; if the two weights reach
        // 100, zone is never called.
        if (r < blitz) return SelectBlitzPlay(goalLine, backs);
        return r < blitz + man ? SelectManCoveragePlay(goalLine, shortYardage, backs) : SelectZoneCoveragePlay(goalLine, shortYardage, backs);
    }

    /// <summary>A defense well ahead blitzes less, one well behind more.</summary>
    public static int AdjustBlitzWeight(int blitz, int defenseLead, int winningAggressiveness, int losingAggressiveness)
    {
        if (defenseLead >= 1)
        {
            float e = winningAggressiveness / 100f;
            int h = Nearest(14f * e) + 14;
            // The cut applies only once the lead exceeds a threshold of 14 to 28 points that rises
            // with aggressiveness. At 50 the threshold is 21, so a lead of 28 lowers a weight of
            // 60 by 7 + 20 + 14 to 19. The result stops at 0.
            if (defenseLead > h) blitz = Math.Max(0, blitz - defenseLead + h - 20 - Nearest(28f * (1f - e)));
        }
        else if (defenseLead <= -1)
        {
            int l = -defenseLead;
            float e = losingAggressiveness / 100f;
            int h = 28 - Nearest(14f * e);
            if (l > h) blitz = Math.Min(100, blitz - l - h + Nearest(28f * e) + 20);
        }
        return blitz;
    }

    /// <summary>
    /// Halves go to the even neighbour, so 3.5 becomes 4 and 10.5 becomes 10.
    /// </summary>
    private static int Nearest(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    /// <summary>Defensive backs for the receivers lined up wide: 0-1 three, 2 four, 3 five, 4 six, five or more four.</summary>
    public static int DefensiveBacksNeeded(int receivers) => receivers switch { <= 1 => 3, 2 => 4, 3 => 5, 4 => 6, _ => 4 };

    /// <summary>
    /// Near the goal line the number of backs and the short-yardage flag are ignored.
    /// DefensiveBacksNeeded returns only 3 to 6, so the default case serves callers passing another
    /// number; it logs and uses the long four-back list even in short yardage.
    /// </summary>
    public PlayDataDef SelectManCoveragePlay(bool goallinePlay, bool selectShortDefensivePlay, int numberOfDefensiveBacksNeeded)
    {
        var library = Library;
        bool p1 = session.View.IsPlayerOneOnDefense;
        List<PlayDataDef> list;
        if (goallinePlay) list = library.GetPlayCategory_ManCoverage_Goalline(p1);
        else
        {
            switch (numberOfDefensiveBacksNeeded)
            {
                case 3: list = selectShortDefensivePlay ? library.GetPlayCategory_ManCoverage_3DB_Short(p1) : library.GetPlayCategory_ManCoverage_3DB_Long(p1); break;
                case 4: list = selectShortDefensivePlay ? library.GetPlayCategory_ManCoverage_4DB_Short(p1) : library.GetPlayCategory_ManCoverage_4DB_Long(p1); break;
                case 5: list = selectShortDefensivePlay ? library.GetPlayCategory_ManCoverage_5DB_Short(p1) : library.GetPlayCategory_ManCoverage_5DB_Long(p1); break;
                case 6: list = selectShortDefensivePlay ? library.GetPlayCategory_ManCoverage_6DB_Short(p1) : library.GetPlayCategory_ManCoverage_6DB_Long(p1); break;
                default:
                    Debug.Log("Unable to select a play for Man Coverage. goallinePlay: " + goallinePlay + " selectShortDefensivePlay: " + selectShortDefensivePlay
                        + " numberOfDefensiveBacksNeeded: " + numberOfDefensiveBacksNeeded);
                    list = library.GetPlayCategory_ManCoverage_4DB_Long(p1);
                    break;
            }
        }
        return PickDefense(list, PlayConcept.Man_Coverage);
    }

    /// <summary>
    /// Chooses its list just as man coverage does, so a change to the back counts or the default
    /// belongs in both.
    /// </summary>
    public PlayDataDef SelectZoneCoveragePlay(bool goallinePlay, bool selectShortDefensivePlay, int numberOfDefensiveBacksNeeded)
    {
        var library = Library;
        bool p1 = session.View.IsPlayerOneOnDefense;
        List<PlayDataDef> list;
        if (goallinePlay) list = library.GetPlayCategory_ZoneCoverage_Goalline(p1);
        else
        {
            switch (numberOfDefensiveBacksNeeded)
            {
                case 3: list = selectShortDefensivePlay ? library.GetPlayCategory_ZoneCoverage_3DB_Short(p1) : library.GetPlayCategory_ZoneCoverage_3DB_Long(p1); break;
                case 4: list = selectShortDefensivePlay ? library.GetPlayCategory_ZoneCoverage_4DB_Short(p1) : library.GetPlayCategory_ZoneCoverage_4DB_Long(p1); break;
                case 5: list = selectShortDefensivePlay ? library.GetPlayCategory_ZoneCoverage_5DB_Short(p1) : library.GetPlayCategory_ZoneCoverage_5DB_Long(p1); break;
                case 6: list = selectShortDefensivePlay ? library.GetPlayCategory_ZoneCoverage_6DB_Short(p1) : library.GetPlayCategory_ZoneCoverage_6DB_Long(p1); break;
                default:
                    Debug.Log("Unable to select a play for Zone Coverage. goallinePlay: " + goallinePlay + " selectShortDefensivePlay: " + selectShortDefensivePlay
                        + " numberOfDefensiveBacksNeeded: " + numberOfDefensiveBacksNeeded);
                    list = library.GetPlayCategory_ZoneCoverage_4DB_Long(p1);
                    break;
            }
        }
        return PickDefense(list, PlayConcept.Zone_Coverage);
    }

    /// <summary>
    /// Blitz lists are split by number of backs only, which is why no short-yardage flag is taken.
    /// </summary>
    public PlayDataDef SelectBlitzPlay(bool goallinePlay, int numberOfDefensiveBacksNeeded)
    {
        var library = Library;
        bool p1 = session.View.IsPlayerOneOnDefense;
        List<PlayDataDef> list;
        if (goallinePlay) list = library.GetPlayCategory_Blitz_Goalline(p1);
        else
        {
            switch (numberOfDefensiveBacksNeeded)
            {
                case 3: list = library.GetPlayCategory_Blitz_3DB(p1); break;
                case 4: list = library.GetPlayCategory_Blitz_4DB(p1); break;
                case 5: list = library.GetPlayCategory_Blitz_5DB(p1); break;
                case 6: list = library.GetPlayCategory_Blitz_6DB(p1); break;
                default:
                    Debug.Log("Unable to select a play for Blitz. goallinePlay: " + goallinePlay + " numberOfDefensiveBacksNeeded: " + numberOfDefensiveBacksNeeded);
                    list = library.GetPlayCategory_Blitz_4DB(p1);
                    break;
            }
        }
        return PickDefense(list, PlayConcept.Blitz);
    }

    /// <summary>A uniform pick; an empty list (a custom playbook) takes the stock play of that kind instead of failing.</summary>
    private static PlayDataDef PickDefense(List<PlayDataDef> list, PlayConcept kind)
    {
        // Only a non-empty list uses a random draw. The stock play below is the first of its kind,
        // or the first in the list, so it is the same each time.
        if (list.Count > 0) return list[Random.Range(0, list.Count)];
        Debug.Log("No defensive play of the kind " + kind + " in the playbook; calling the library's stock play");
        var stock = Library.fourThreePlays_Under;
        foreach (var play in stock.GetPlays())
            if (play is PlayDataDef def && def.GetPlayConcept() == kind) return def;
        return (PlayDataDef)stock.GetPlay(0)!;
    }

    // ---- both sides, the wait, two points and hurry-up ----

    /// <summary>The computer's offense picks its play as the user's defense opens its playbook; the score clock shows its personnel.</summary>
    public void StoreOffensivePlayForAI()
    {
        // Saving the play matters beyond the display: a later GetDefensivePlayForAI sizes its
        // backs from it.
        savedOffPlay = GetOffensivePlayForAI();
        ShowPersonnel(savedOffPlay);
    }

    /// <summary>The score clock shows the personnel of the play's formation.</summary>
    public static void ShowPersonnel(PlayDataOff play)
    {
        if (play.GetFormation() is { } formation) Presentation.GUIManager.instance?.scoreClock?.SetPersonnel(formation);
    }

    /// <summary>Frames the indicators wait after a set-up before user one may snap; fewer with the kick meter up.</summary>
    public const int IndicatorWaitAfterSetUp = -35, IndicatorWaitAfterKickSetUp = -10, IndicatorRestAfterPlay = 101;

    /// <summary>Calls both plays and sets them up; a run or pass is flipped one call in four.</summary>
    public void PickPlaysForAI_SpectateMode()
    {
        // The order is required: the defensive call reads savedOffPlay, and would otherwise size
        // itself to the previous play's formation.
        savedOffPlay = GetOffensivePlayForAI();
        savedDefPlay = GetDefensivePlayForAI();
        ShowPersonnel(savedOffPlay);
        // The pattern covers both play types before the random test applies, so other plays, such
        // as kicks, are never flipped and draw nothing.
        bool flip = savedOffPlay.GetPlayType() is PlayType.Run or PlayType.Pass && Random.Range(0, 4) == 0;
        Presentation.MatchUIManager.instance?.SetVisibleTimer(IndicatorWaitAfterSetUp);
        SetupPlay(savedOffPlay, savedDefPlay, flip, false, 0);
    }

    /// <summary>The pause before the computer's pick, its length new each time.</summary>
    private WaitForSeconds? betweenPlaysWait;

    /// <summary>(Re)starts the computer's pick of both sides' plays.</summary>
    public void SelectNextPlaysForAI()
    {
        // Stopping the earlier routine first keeps two waiting picks from both setting up a play.
        StopRoutine(pickPlayForAICoroutine);
        pickPlayForAICoroutine = StartRoutine(SelectNextPlaysForAITeams());
    }

    /// <summary>
    /// A pick stopped during its wait has not yet saved the state, set up plays, cleared kickCall
    /// or allowed the snap, but it has already started the play clock.
    /// </summary>
    public void StopAIPickPlayCoroutine() => StopRoutine(pickPlayForAICoroutine);

    /// <summary>Seconds between two computer-called plays while the speed harness runs the match.</summary>
    public const float SpeedHarnessWait = 0.5f;

    /// <summary>Seconds between two computer-called plays of <paramref name="session"/>'s match.</summary>
    public static float TimeBetweenComputerPlays(MatchSession session)
    {
        if (session.HarnessRunning) return SpeedHarnessWait;
        // The short hurry-up pause needs a running game clock; with the clock stopped the normal
        // pause applies. Without saved settings the value is 3, giving a pause between 2 and 3
        // seconds.
        if (TimeManager.IsGameClockRunning() && session.View.IsOffenseInHurryUpMode) return 1.2f;
        int between = SavedGameManager.self?.gameSettings?.TimeBetweenPlays ?? 3;
        return Random.Range(between - 1f, between);
    }

    /// <summary>
    /// The pool is created on first use, and its runs are bound to this manager, so a run must not
    /// be handed to another one.
    /// </summary>
    public RoutineBody SelectNextPlaysForAITeams() => (pickRuns ??= new(() => new PickRun(this))).Take();

    private RoutinePool<PickRun>? pickRuns;

    private sealed class PickRun(PlayManager plays) : RoutineBody
    {
        private MatchManager? match;

        public override bool MoveNext()
        {
            // The first step prepares the clocks and display and returns the wait; the second,
            // after it, does the picking and ends the routine. The play clock is therefore already
            // running during the pause.
            if (State++ == 0)
            {
                var match = this.match = MatchNow;
                TimeManager.SetRunPlayClock(true);
                FieldManager.instance?.SetDownMarkerTexture();
                match.Presentation?.RefreshScoreClock();
                // One wait object is kept and restarted with a new length, so no new one is
                // allocated for each play.
                Current = (plays.betweenPlaysWait ??= new WaitForSeconds(0f)).Restart(TimeBetweenComputerPlays(plays.session));
                return true;
            }
            var picking = match!;
            // The match seen in the first step is used to the end, and the field is cleared so
            // that a pooled run does not keep it alive.
            match = null;
            // Saved before picking, because the pick itself can alter the match by setting up the
            // kickoff conversion attempt. kickCall is cleared only afterwards, since the offensive
            // pick reads it, and the snap is allowed last, once both plays are set up.
            picking.SaveMatchStateBeforePlay();
            plays.PickPlaysForAI_SpectateMode();
            plays.kickCall = false;
            picking.AllowSnap(0);
            return false;
        }
    }

    /// <summary>In the fourth quarter only: by the score difference after the touchdown, by whether the defense leads.</summary>
    public bool ShouldOffenseGoForTwo()
    {
        if (TimeManager.GetQuarter() != 4) return false;
        return GoesForTwo(GetScoreDifference(), session.View.IsDefenseWinning);
    }

    /// <summary>
    /// The difference is unsigned, so defenseLeads tells which table applies. Trailing by 2, two
    /// points tie the game; leading by 1, they make it 3, and leading by 5, a full 7. A tie counts
    /// as not trailing, and 0 is not in that table, so the side kicks.
    /// </summary>
    public static bool GoesForTwo(int difference, bool defenseLeads) =>
        defenseLeads ? difference is 2 or 5 or 9 or 11 or 12 or 13 : difference is 1 or 5 or 8 or 11 or 12;

    public bool DetermineIfOffenseIsInHurryUpMode()
    {
        if (kickCall || MatchNow.runningPat) return false;
        // A side whose players a user controls is never put in hurry-up here; player two counts
        // only in a two-player match.
        if (MatchSettings.UserControlsPlayers && (session.View.IsPlayerOneOnOffense || (MatchSettings.Is2PMatch && session.View.IsPlayerTwoOnOffense))) return false;
        int quarter = TimeManager.GetQuarter(), minutes = TimeManager.GetDisplayMinutes();
        int behind = DefenseScore - OffenseScore;
        // In the fourth quarter the window widens with each full eight points behind: 1 to 7
        // behind needs 0 minutes showing, 8 to 15 at most 1, and 16 to 23 at most 2.
        return (quarter == 2 && minutes <= 1)
            || (quarter == 4 && behind >= 1 && minutes < behind / 8 + 1)
            || (quarter == 4 && behind == 0 && minutes <= 1)
            || (quarter == 5 && behind >= 1 && minutes <= 1);
    }
}
