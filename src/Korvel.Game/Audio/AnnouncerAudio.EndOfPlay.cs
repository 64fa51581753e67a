/*
 * Chooses the announcer's line once a play is over, then a follow-up line about the down or the
 * yardage. The parameterless PlayTackled and AddPlayEndingAddition read the live match, the
 * session view and the play facts, and hand plain values to an overload of the same name that only
 * decides. The decisions are ladders of early returns mixed with Draw() rolls, so the order of the
 * tests is the priority of the lines. Clips come from the AudioGroup fields, which BuildGroups has
 * to fill first. Numbered groups are addressed from clip 1, by a yard line or by yards lost.
 */
using Korvel.Match;
using Korvel.Startup;

namespace Korvel.Audio;

/// <summary>How the play ended (tackle, out of bounds, incompletion, score, kick result) and the addition after it.</summary>
public sealed partial class AnnouncerAudio
{
    /// <summary>Physics steps after a catch within which a tackle counts as "after the catch".</summary>
    public const int AfterCatchTicks = 60;

    /// <summary>What the tackle call is chosen from.</summary>
    public readonly record struct TackleSituation(
        bool QBSlid, bool QBKneel, bool KickPlay, bool Turnover, bool Safety, bool Sack, int DefenceSacks,
        bool AfterCatch, bool RunPlay, int YardLine, int Gain, Teams.PlayerData? Tackler);

    /// <summary>
    /// Turns the live play into a TackleSituation for the deciding overload. Nothing is spoken
    /// unless audio validates, a match exists and someone holds the ball, because the spot and the
    /// gain are measured from those.
    /// </summary>
    public void PlayTackled()
    {
        if (!ValidateAudio() || session?.Match is not { } m || m.Squads is not { BallHolderExists: true } squads) return;
        // A recorded tackle position wins over where the holder stands now; the holder's Z is used
        // only when commentary supplies no position.
        float spot = commentary?.tackledAtPos ?? squads.BallHolderPosition.Z;
        // -1 marks a play without a recorded catch, and the catchAt >= 0 test below then keeps
        // AfterCatch false. A catch at step 100 with the tackle at step 159 gives 59 and counts;
        // at step 160 it gives 60 and does not.
        int catchAt = PlayFacts?.CatchOccurredTimer ?? -1;
        // The defence is the side not attacking, so compTeamStats is read while the user's side is
        // on offence. Without stats the sack count becomes 0, which keeps the call on the plain
        // sack lines.
        var defence = session.Stats is { } st ? (session.View.IsPlayerOneOnOffense ? st.compTeamStats : st.userTeamStats) : null;
        // The arguments are positional and several neighbours are bools, so a swapped pair would
        // still compile. Safety holds when the defensive goal line is further downfield than the
        // spot. Sack needs an unthrown pass and a real loss, so a tackle at exactly 0 yards is not
        // a sack.
        PlayTackled(new TackleSituation(
            commentary?.didPlayerSlideToEndPlay ?? false, session.View.IsQBKneel, session.View.IsPunt || session.View.IsKickoff, session.View.IsTurnover,
            FieldManager.FurtherDownfield(FieldManager.DEFENSIVE_GOAL_LINE, spot),
            session.View.IsPass && session.View.BallWasNotThrown && FieldManager.ConvertDistanceToYards(FieldManager.FindDifference(spot, m.ballOn)) < 0,
            defence?.sacks ?? 0,
            session.View.IsPass && session.View.BallWasThrown && catchAt >= 0 && m.playTimer - catchAt < AfterCatchTicks,
            session.View.IsRun, FieldManager.GetYardLineByFieldLocation(spot),
            FieldManager.ConvertDistanceToYards(FieldManager.FindDifference(spot, m.ballOn)), PlayFacts?.Tackler));
    }

    /// <summary>
    /// Decides from the values in s alone, going from the most specific outcome to the least.
    /// Slide, kneel, kick, turnover, safety and sack each end the walk, so only an ordinary tackle
    /// reaches the rolls further down.
    /// </summary>
    public void PlayTackled(in TackleSituation s)
    {
        int t = s.YardLine, g = s.Gain;
        bool onFive = t % 5 == 0;
        if (s.QBSlid) { PlayRandomClip(endOfPlay_qb_slide); return; }
        if (s.QBKneel) { PlayRandomClip(endOfPlay_qb_kneel); return; }
        if (s.KickPlay)
        {
            PlayTackle_AfterKick(t);
            return;
        }
        if (s.Turnover)
        {
            if (t > 0 && onFive) PlaySpecificClip(endOfPlay_tackle_near_yardline, t / 5 + 1);
            else PlayTackle_Generic(g);
            return;
        }
        if (s.Safety) { PlayRandomClip(endOfPlay_tackle_safety); return; }
        // Placed first in the && tests below, so a tackler without a recorded name uses up no
        // Draw().
        bool tacklerNamed = HasName(s.Tackler);
        if (s.Sack)
        {
            // Under five sacks a named tackler is tried without a roll. From five on the name also
            // needs a draw below 50, which leaves room for the several-sacks lines. If the name is
            // not spoken, a group clip covers the sack.
            if (s.DefenceSacks < 5)
            {
                if (!TryPlayerName(s.Tackler, PlayerAudioAction.SACK, tacklerNamed)) PlayRandomClip(endOfPlay_tackle_sack);
            }
            else if (!TryPlayerName(s.Tackler, PlayerAudioAction.SACK, tacklerNamed && Draw() < 50)) PlayRandomClip(endOfPlay_tackle_several_sacks);
            return;
        }
        // The next three tests are rolls, and losing one is not final: name, yard line and
        // after-catch are tried again without a roll at the end. The rolls only let lower lines be
        // heard sometimes.
        if (onFive && Draw() < 65) { PlaySpecificClip(endOfPlay_tackle_near_yardline, t / 5 + 1); return; }
        if (s.AfterCatch && Draw() < 50) { PlayRandomClip(endOfPlay_tackle_after_catch); return; }
        if (TryPlayerName(s.Tackler, PlayerAudioAction.TACKLE, tacklerNamed && Draw() < 75)) return;
        // Only runs of 1 or 2 yards, or of more than 12, have lines of their own. A run of 3 to 12
        // yards drops through to the unrolled name attempt.
        if (s.RunPlay && (g == 1 || g == 2)) { PlayRandomClip(endOfPlay_tackle_short_run); return; }
        if (s.RunPlay && g > 12) { PlayRandomClip(endOfPlay_tackle_long_run); return; }
        if (TryPlayerName(s.Tackler, PlayerAudioAction.TACKLE, tacklerNamed)) return;
        if (onFive) { PlaySpecificClip(endOfPlay_tackle_near_yardline, t / 5 + 1); return; }
        if (s.AfterCatch) { PlayRandomClip(endOfPlay_tackle_after_catch); return; }
        PlayTackle_Generic(g);
    }

    /// <summary>
    /// Kick returns have a separate set of yard-line clips: the 25 gives clip 6. A spot between
    /// them, such as 23, gets a low-intensity line whatever the return gained.
    /// </summary>
    public void PlayTackle_AfterKick(int yardlineTacklePosition)
    {
        if (yardlineTacklePosition >= 0 && yardlineTacklePosition % 5 == 0) PlaySpecificClip(endOfPlay_tackle_after_kick, yardlineTacklePosition / 5 + 1);
        else PlayRandomClip(endOfPlay_tackle_generic_low_intensity);
    }

    /// <summary>
    /// Expects a multiple of five. Integer division rounds down, so 37 would announce the 35 with
    /// clip 8.
    /// </summary>
    public void PlayTackle_NearYardline(int yardline) => PlaySpecificClip(endOfPlay_tackle_near_yardline, yardline / 5 + 1);

    /// <summary>
    /// Gains below 3, losses included, count as a strong stop and take the high-intensity lines; 3
    /// or more takes the low-intensity ones.
    /// </summary>
    public void PlayTackle_Generic(int yardsGained) => PlayRandomClip(yardsGained < 3 ? endOfPlay_tackle_generic_high_intensity : endOfPlay_tackle_generic_low_intensity);

    public void PlayTackle_Safety() => PlayRandomClip(endOfPlay_tackle_safety);
    public void PlayTackle_AfterCatch() => PlayRandomClip(endOfPlay_tackle_after_catch);
    public void PlayTackle_ShortRun() => PlayRandomClip(endOfPlay_tackle_short_run);
    public void PlayTackle_LongRun() => PlayRandomClip(endOfPlay_tackle_long_run);

    /// <summary>
    /// Requires Silent as well as valid audio, which the tackle call does not, so this line gives
    /// way instead of replacing another. The 10 yard line gives clip 3.
    /// </summary>
    public void PlayRanOutOfBounds(int yardline)
    {
        if (!ValidateAudio() || !Silent) return;
        if (yardline >= 0 && yardline % 5 == 0) PlaySpecificClip(endOfPlay_run_oob_yardline, yardline / 5 + 1);
        else PlayRandomClip(endOfPlay_run_oob_generic);
    }

    public void PlayIncompletePass()
    {
        if (!ValidateAudio()) return;
        // The first true fact wins, so a pass marked both defended and dropped is called defended.
        // With no play facts none of the patterns match and the plain incompletion plays.
        var f = PlayFacts;
        if (f is { IsThrowingBallAway: true }) PlayRandomClip(endOfPlay_throwing_ball_away);
        else if (f is { PassWasDefended: true }) PlayRandomClip(endOfPlay_pass_defended);
        else if (f is { PassWasDropped: true }) PlayRandomClip(endOfPlay_pass_dropped);
        else PlayRandomClip(endOfPlay_pass_incomplete);
    }

    public void PlaySpikedBall()
    {
        if (ValidateAudio()) PlayRandomClip(endOfPlay_qb_spike);
    }

    public void PlayTouchdown()
    {
        if (!ValidateAudio() || session?.Match is not { } m) return;
        // The current clip is cut before the team lookup, so a null team still ends it and no
        // touchdown line follows.
        commentary?.StopCurrentClip();
        // One roll serves two branches: below 60 it picks the diving line for a diving carrier,
        // and below 75 it allows the team name on other scores. With a diving carrier and a roll
        // of 65, the team name is tried first and a running line is the fallback.
        int a = Draw();
        // On a turnover the scoring side is the one still listed as the defence.
        var team = session.View.IsTurnover ? PersistentData.GetDefensiveTeamData() : PersistentData.GetOffensiveTeamData();
        if (team is null) return;
        bool named = TeamHasName(team);
        if (PlayFacts is { BallCarrierIsDiving: true })
        {
            if (a < 60) PlayRandomClip(endOfPlay_touchdown_diving);
            else if (!TryTeamName(team, TeamAudioAction.TOUCHDOWN_RUN_ACROSS, named)) PlayRandomClip(endOfPlay_touchdown_running);
            return;
        }
        bool nameLine = a < 75 && named;
        // A passing score needs the throw itself to be aimed beyond the goal line; a shorter catch
        // that is run in takes the run-across branch. Without play facts ballOn is used as the
        // destination.
        var dest = PlayFacts?.PassDestination.Z ?? m.ballOn;
        if (session.View.IsPass && session.View.BallWasThrown && session.View.IsNotTurnover && FieldManager.FurtherDownfield(dest, FieldManager.OFFENSIVE_GOAL_LINE))
        {
            if (!TryTeamName(team, TeamAudioAction.TOUCHDOWN_GENERIC, nameLine)) PlayRandomClip(endOfPlay_touchdown_passing);
            return;
        }
        if (!TryTeamName(team, TeamAudioAction.TOUCHDOWN_RUN_ACROSS, nameLine)) PlayRandomClip(Draw() >= 50 ? endOfPlay_touchdown_generic : endOfPlay_touchdown_running);
    }

    public void PlayMadeTwoPoint()
    {
        if (ValidateAudio()) PlayRandomClip(endOfPlay_conversion_successful_2pt);
    }

    /// <summary>
    /// Plays nothing; a made extra point is voiced by the runningPat branch of PlayMadeFieldGoal.
    /// </summary>
    public void PlayMadePATConversion() { }

    public void PlayFailedTwoPoint()
    {
        if (ValidateAudio()) PlayRandomClip(endOfPlay_conversion_failed_2pt);
    }

    public void PlayFailedPATAttempt() { }

    public void PlayKickoffConversion_Success()
    {
        if (ValidateAudio()) PlayRandomClip(endOfPlay_kickoff_conversion_successful);
    }

    public void PlayKickoffConversion_Failed()
    {
        if (ValidateAudio()) PlayRandomClip(endOfPlay_kickoff_conversion_failed);
    }

    public void PlayFailedFourthDown()
    {
        if (ValidateAudio()) PlayRandomClip(endOfPlayAddition_failed_fourth_down);
    }

    public void PlayMadeFieldGoal()
    {
        if (!ValidateAudio()) return;
        // Missing play facts give X = 0, which rules out the near-miss line.
        var ball = PlayFacts?.BallPosition ?? System.Numerics.Vector3.Zero;
        // The sideways offset matters only outside extra points. At X = -1.5 a draw of 40 gives
        // the near-miss line and a draw of 80 the generic one; at X = 1.0 it is generic without a
        // roll.
        if (MatchManager.instance is { runningPat: true }) PlayRandomClip(Draw() > 49 ? endOfPlay_fg_made_generic : endOfPlay_extra_point_made);
        else PlayRandomClip(System.Math.Abs(ball.X) > 1.25f && Draw() < 70 ? endOfPlay_fg_made_near_miss : endOfPlay_fg_made_generic);
    }

    public void PlayMissedFieldGoal()
    {
        if (!ValidateAudio()) return;
        // The substitute position fails both tests below, since 10 is neither under 1.6 nor within
        // 1.9, so missing facts end in the plain wide line. Height is tested first, so a ball both
        // low and wide is called short.
        var ball = PlayFacts?.BallPosition ?? new System.Numerics.Vector3(10f, 10f, 0f);
        if (ball.Y < 1.6f) PlayRandomClip(endOfPlay_fg_missed_short);
        else if (System.Math.Abs(ball.X) <= 1.9f) PlayRandomClip(endOfPlay_fg_missed_wide_nearly_made);
        else PlayRandomClip(endOfPlay_fg_missed_wide);
    }

    public void AddPlayEndingAddition()
    {
        if (!ValidateAudio() || session?.Match is not { } m) return;
        // Kneels, extra points, kickoff conversions and anything other than a run or pass get no
        // follow-up. The next test does the same for a holder behind the defensive goal line,
        // where a down or yardage line would not fit.
        if (m.IsAttemptingKickoffConversion || session.View.IsQBKneel || !session.View.IsRunOrPass || m.runningPat) return;
        if (m.Squads is { BallHolderExists: true } s && FieldManager.FurtherDownfield(FieldManager.DEFENSIVE_GOAL_LINE, s.BallHolderPosition.Z)) return;
        AddPlayEndingAddition(m.Down, commentary?.GotFirstDownOnPlay() ?? false, commentary?.yardsGainedLastPlay ?? 0);
    }

    /// <summary>The coming down, or the yards gained or lost.</summary>
    public void AddPlayEndingAddition(int down, bool firstDownGained, int gain)
    {
        // No clip exists for a gain of 0, so it goes to the down; other gains go there on a draw
        // below 15. A first down gained overrides the number: down 3 with firstDownGained set
        // speaks the first-down line.
        int d = Draw();
        if (gain == 0 || d < 15)
        {
            PlayEndOfPlayAddition_Down(firstDownGained ? 1 : down);
            return;
        }
        if (gain < 0)
        {
            if (gain == -1) { PlaySpecificClip(endOfPlayAddition_loss_by_yard, 1); return; }
            // The numbered loss group has 15 clips, one per yard, so a deeper loss can only be
            // described as big.
            if (gain < -15) { PlayRandomClip(endOfPlayAddition_loss_big); return; }
            int e = Draw();
            // The pattern covers both -2 and -3, so the roll applies to either. With e = 70, -2 is
            // called short, -12 big and -6 plays clip 6; with e = 30 all three play their numbered
            // clip.
            if (e >= 50 && gain is -2 or -3) PlayRandomClip(endOfPlayAddition_loss_short);
            else if (e >= 50 && gain < -10) PlayRandomClip(endOfPlayAddition_loss_big);
            else PlaySpecificClip(endOfPlayAddition_loss_by_yard, -gain);
            return;
        }
        if (gain == 1) { PlayEndOfPlayAddition_GainByYard(1); return; }
        // Yard-by-yard groups stop at 20, so longer gains have to take the generic line.
        if (gain > 20) { PlayRandomClip(endOfPlayAddition_gain_generic_long); return; }
        int f = Draw();
        // With f = 70, a gain of 3 is called short, 18 long and 9 is given in yards; with f = 30
        // all three are given in yards.
        if (f >= 50 && gain is 2 or 3) PlayRandomClip(endOfPlayAddition_gain_generic_short);
        else if (f >= 50 && gain > 15) PlayRandomClip(endOfPlayAddition_gain_generic_long);
        else PlayEndOfPlayAddition_GainByYard(gain);
    }

    public void PlayEndOfPlayAddition_Down(int down)
    {
        // Only first down can name the team. A value outside 1 to 4 matches no case and nothing is
        // spoken.
        switch (down)
        {
            case 1:
                var team = MatchManager.instance is not null ? PersistentData.GetOffensiveTeamData() : null;
                if (!TryTeamName(team, TeamAudioAction.AFTER_PLAY_FIRST_DOWN, TeamHasName(team) && Draw() < 75)) PlayRandomClip(endOfPlayAddition_down_first);
                break;
            case 2: PlayRandomClip(endOfPlayAddition_down_second); break;
            case 3: PlayRandomClip(endOfPlayAddition_down_third); break;
            case 4: PlayRandomClip(endOfPlayAddition_down_fourth); break;
        }
    }

    public void PlayEndOfPlayAddition_GainByYard(int gain) => PlayRandomClip(GainGroup(gain));

    /// <summary>
    /// Each yardage has a whole group, so the wording can vary for the same gain. Values outside 1
    /// to 20 give null.
    /// </summary>
    private AudioGroup? GainGroup(int gain) => gain switch
    {
        1 => endOfPlayAddition_gain_of_1, 2 => endOfPlayAddition_gain_of_2, 3 => endOfPlayAddition_gain_of_3,
        4 => endOfPlayAddition_gain_of_4, 5 => endOfPlayAddition_gain_of_5, 6 => endOfPlayAddition_gain_of_6,
        7 => endOfPlayAddition_gain_of_7, 8 => endOfPlayAddition_gain_of_8, 9 => endOfPlayAddition_gain_of_9,
        10 => endOfPlayAddition_gain_of_10, 11 => endOfPlayAddition_gain_of_11, 12 => endOfPlayAddition_gain_of_12,
        13 => endOfPlayAddition_gain_of_13, 14 => endOfPlayAddition_gain_of_14, 15 => endOfPlayAddition_gain_of_15,
        16 => endOfPlayAddition_gain_of_16, 17 => endOfPlayAddition_gain_of_17, 18 => endOfPlayAddition_gain_of_18,
        19 => endOfPlayAddition_gain_of_19, 20 => endOfPlayAddition_gain_of_20, _ => null,
    };
}
