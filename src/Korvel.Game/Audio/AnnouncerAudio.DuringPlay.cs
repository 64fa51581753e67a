/*
 * Speaks the announcer's lines while a play is running, one public method per event. Most methods
 * check ValidateAudio, many also give way unless Silent holds, and draws then decide whether to
 * speak and from which clip group. Player names are tried before the general groups in several
 * calls, with the group as fallback. Two flags carry over between calls: playedQBNameOnDropback
 * links the drop-back to the later throw, and playedFirstKickoff marks the opening kickoff as
 * done. The throw and catch calls split into a part that reads the match and a part that chooses
 * from plain values.
 */
using System.Numerics;
using Korvel.Match;
using Korvel.Teams;

namespace Korvel.Audio;

/// <summary>Lines while the ball is live: drop-back, pocket, throws and where they go, catches, handoffs, kicks, turnovers.</summary>
public sealed partial class AnnouncerAudio
{
    public void PlayQBDroppingBack()
    {
        if (!ValidateAudio() || !Silent || session?.Match is not null && session.View.IsQBSpike || Draw() < 20) return;
        var qb = PlayFacts?.OffensiveQB;
        if (qb is not null && DoesPlayerAudioSupportExist(qb.LastName) && Draw() <= 69)
        {
            PlayPlayerAudioClip(qb.LastName, PlayerAudioAction.DROPBACK);
            // PlayCommentOnPass reads this flag, so a quarterback named on the drop-back is not
            // named again on the throw.
            playedQBNameOnDropback = true;
            return;
        }
        PlayRandomClip(activePlay_qbDroppingBack);
    }

    public void PlayPlayAction()
    {
        if (ValidateAudio() && Draw() > 19 && Silent) PlayRandomClip(activePlay_playAction);
    }

    public void PlayQBInPocket()
    {
        if (ValidateAudio() && Draw() > 19 && Silent) PlayRandomClip(activePlay_qbInPocket);
    }

    public void PlayQBScrambling()
    {
        // Neither Silent nor a draw holds this line back.
        if (ValidateAudio()) PlayRandomClip(activePlay_qbScrambling);
    }

    public void PlayBlitz()
    {
        if (ValidateAudio() && Silent && Draw() > 39) PlayRandomClip(activePlay_blitz);
    }

    public void PlayBrokenTackle()
    {
        if (!ValidateAudio() || Draw() < 30 || !Silent) return;
        // A count of zero means this is the play's first broken tackle, so the call has to come
        // before the count is raised. Missing facts also read as zero.
        if ((PlayFacts?.BrokenTacklesThisPlay ?? 0) == 0) PlayRandomClip(Draw() <= 49 ? activePlay_brokenTackle_first : activePlay_brokenTackle_generic);
        else PlayRandomClip(Draw() <= 59 ? activePlay_brokenTackle_second : activePlay_brokenTackle_generic);
    }

    /// <summary>A dive is not called.</summary>
    public void PlayDiving() { }

    public void PlayFumble()
    {
        if (!ValidateAudio()) return;
        // A turnover does not wait for Silent: the running clip is stopped first, then the new
        // line is played.
        commentary?.StopCurrentClip();
        PlayRandomClip(activePlay_fumble);
    }

    public void PlayInterception()
    {
        if (!ValidateAudio()) return;
        commentary?.StopCurrentClip();
        PlayRandomClip(activePlay_interception);
    }

    public void PlayFieldGoalOrPATKicked()
    {
        if (!ValidateAudio() || !Silent) return;
        // The draw is made only for a kicker whose name has audio; when TryPlayerName returns
        // false, the general kick line is played instead.
        if (!TryPlayerName(PlayFacts?.Kicker, PlayerAudioAction.KICK, HasName(PlayFacts?.Kicker) && Draw() < 70)) PlayRandomClip(activePlay_kickFGPAT);
    }

    public void PlayPuntKicked()
    {
        if (!ValidateAudio() || !Silent) return;
        if (!TryPlayerName(PlayFacts?.Punter, PlayerAudioAction.KICK, HasName(PlayFacts?.Punter) && Draw() < 70)) PlayRandomClip(activePlay_puntKickedBall);
    }

    private bool HasName(PlayerData? p) => p is not null && DoesPlayerAudioSupportExist(p.LastName);

    public void PlayKickoffKicked(Vector3 kickDestination, float kickAngle)
    {
        if (!ValidateAudio()) return;
        bool opening = !playedFirstKickoff;
        // Set before the Silent test, so the first kickoff uses up the opening line even when
        // nothing is spoken.
        playedFirstKickoff = true;
        if (!Silent) return;
        int l = FieldManager.GetYardLineByFieldLocation(kickDestination.Z);
        var kicker = PlayFacts?.Kicker;
        if (opening)
        {
            if (!TryPlayerName(kicker, PlayerAudioAction.KICK, HasName(kicker) && Draw() < 25)) PlayRandomClip(activePlay_kickoff_startOfGame);
            return;
        }
        if (TryPlayerName(kicker, PlayerAudioAction.KICK, HasName(kicker) && Draw() < 75)) return;
        // A low kick that misses its draw is judged by where it lands, like the others. A yard
        // line of 12 is generic, 27 is usually called short, and a negative one usually gets the
        // end zone line.
        if (kickAngle < 35f && Draw() < 75) PlayRandomClip(activePlay_kickoff_squib);
        else if (l >= 0 && l <= 20) PlayRandomClip(activePlay_kickoff_generic);
        else if (l > 20) PlayRandomClip(Draw() < 75 ? activePlay_kickoff_short : activePlay_kickoff_generic);
        else PlayRandomClip(Draw() < 75 ? activePlay_kickoff_endzone : activePlay_kickoff_generic);
    }

    public void PlayPuntFielded()
    {
        if (ValidateAudio() && Silent && MatchManager.instance?.Squads is { BallHolderExists: true }) PlayRandomClip(activePlay_puntFielded);
    }

    public void PlayKickoffFielded()
    {
        if (ValidateAudio() && Silent) PlayRandomClip(activePlay_kickoff_fielded);
    }

    public void PlayPuntOutOfBounds()
    {
        if (ValidateAudio() && Silent) PlayRandomClip(activePlay_puntOOB);
    }

    public void PlayPuntGoesIntoEndzone()
    {
        if (ValidateAudio() && Silent) PlayRandomClip(activePlay_puntInEndzone);
    }

    public void PlayKickoffOutOfBounds()
    {
        if (ValidateAudio() && Silent) PlayRandomClip(activePlay_kickoff_oob);
    }

    // ---- throws ----

    /// <summary>The offense's left is negative x going north without a turnover, or going south after one.</summary>
    private bool LeftIsNegative => session?.Match is null || session.View.OffenseGoingNorth == session.View.IsNotTurnover;

    public static bool IsThrowToSideline(float x) => System.Math.Abs(x) >= 9f;
    public bool IsThrowToLeftSide(float x) => LeftIsNegative ? x < -3f : x > 3f;
    public static bool IsThrowToMiddle(float x) => System.Math.Abs(x) <= 4.5f;
    public bool IsThrowToRightSide(float x) => LeftIsNegative ? x > 3f : x < -3f;

    private void ByDirection(float x, AudioGroup? sideline, AudioGroup? left, AudioGroup? middle, AudioGroup? right, AudioGroup? otherwise)
    {
        // The tests overlap, so their order decides. With left on the negative side, x = -10 is a
        // sideline throw when a sideline group is given and a left throw when it is null, as for
        // the end zone.
        if (sideline is not null && IsThrowToSideline(x)) PlayRandomClip(sideline);
        else if (IsThrowToLeftSide(x)) PlayRandomClip(left);
        else if (IsThrowToMiddle(x)) PlayRandomClip(middle);
        else if (IsThrowToRightSide(x)) PlayRandomClip(right);
        else PlayRandomClip(otherwise);
    }

    public void PlayCommentOnPass()
    {
        if (!ValidateAudio() || !Silent || session?.Match is not { } m) return;
        var facts = PlayFacts;
        var qb = facts?.OffensiveQB;
        // HasName is false for a null quarterback, which is why the line below can use qb without
        // another check.
        if (!playedQBNameOnDropback && HasName(qb) && Draw() < 40)
        {
            PlayPlayerAudioClip(qb!.LastName, PlayerAudioAction.THROW);
            return;
        }
        // Without a known destination the throw counts as landing at the ball's own spot in the
        // middle, zero yards downfield.
        var dest = facts?.PassDestination ?? new Vector3(0f, 0f, m.ballOn);
        int d = FieldManager.ConvertDistanceToYards(FieldManager.FindDifference(dest.Z, m.ballOn));
        int z = FieldManager.GetYardLineByFieldLocation(dest.Z);
        bool inEndZone = FieldManager.FurtherDownfield(dest.Z, FieldManager.OFFENSIVE_GOAL_LINE);
        bool lineShown = !FieldManager.FurtherDownfield(m.firstDown, FieldManager.OFFENSIVE_GOAL_LINE);
        // Near the marker means exactly one yard after conversion, and it is ruled out when the
        // line to gain is beyond the goal line.
        bool nearMarker = lineShown && FieldManager.ConvertDistanceToYards(FieldManager.FindDifference(m.firstDown, dest.Z)) == 1;
        PlayCommentOnPass(dest.X, d, z, inEndZone, nearMarker, session.View.IsRPO, facts?.PassType ?? 0, facts?.IntendedReceiverExists ?? false, facts?.OpponentsNearIntendedReceiver ?? 0);
    }

    /// <summary>The throw call after the quarterback's name: the first step whose condition holds decides.</summary>
    public void PlayCommentOnPass(float x, int downfieldYards, int yardLine, bool inEndZone, bool nearMarker, bool rpo, int passType, bool receiverExists, int opponentsNearReceiver)
    {
        // Each step makes its own draw, and one that misses leaves the throw to the steps after
        // it. An end zone throw that draws 85 here can still be called as deep, or by its type.
        if (inEndZone && Draw() < 80)
        {
            if (Draw() < 75) ByDirection(x, null, activePlay_throwLocation_endZoneLeft, activePlay_throwLocation_endZoneMiddle, activePlay_throwLocation_endZoneRight, activePlay_throwLocation_endZoneGeneric);
            else PlayRandomClip(activePlay_throwLocation_endZoneGeneric);
            return;
        }
        if (rpo && Draw() < 80)
        {
            // The option play takes the turn even when this second draw fails, so the throw may
            // pass without a word.
            if (Draw() > 19 && Silent) PlayRandomClip(activePlay_rpo);
            return;
        }
        if (yardLine >= 0 && yardLine % 5 == 0 && Draw() <= 59)
        {
            PlaySpecificClip(activePlay_throwLocation_nearYardline, yardLine / 5 + 1);
            return;
        }
        if (downfieldYards >= 26 && Draw() <= 59)
        {
            // Coverage is described only when there is an intended receiver: no opponent near is
            // wide open, one is single coverage, two or more is heavy. Otherwise the direction is
            // called.
            if (Draw() <= 39 && receiverExists)
                PlayRandomClip(opponentsNearReceiver == 0 ? activePlay_throwLocation_deepWideOpen : opponentsNearReceiver == 1 ? activePlay_throwLocation_deepSingleCoverage : activePlay_throwLocation_deepHeavyCoverage);
            else if (Draw() < 75) ByDirection(x, activePlay_throwLocation_deepSideline, activePlay_throwLocation_deepLeft, activePlay_throwLocation_deepMiddle, activePlay_throwLocation_deepRight, activePlay_throwLocation_deepGeneric);
            else PlayRandomClip(activePlay_throwLocation_deepGeneric);
            return;
        }
        if (downfieldYards >= 0 && downfieldYards <= 4 && Draw() <= 59)
        {
            if (Draw() < 75) ByDirection(x, activePlay_throwLocation_shortSideline, activePlay_throwLocation_shortLeft, activePlay_throwLocation_shortMiddle, activePlay_throwLocation_shortRight, activePlay_throwLocation_shortGeneric);
            else PlayRandomClip(activePlay_throwLocation_shortGeneric);
            return;
        }
        if (downfieldYards < 0 && Draw() <= 59)
        {
            PlayRandomClip(activePlay_throwLocation_shortGeneric);
            return;
        }
        if (nearMarker && Draw() < 60)
        {
            PlayRandomClip(activePlay_throwLocation_nearFirstDown);
            return;
        }
        // Throws of 5 to 25 yards match none of the depth steps, so they usually end up here,
        // split between the kind of throw and its direction.
        if (Draw() < 50) PlayRandomClip(passType == 1 ? activePlay_throwType_bullet : passType == 2 ? activePlay_throwType_lob : activePlay_throwType_generic);
        else ByDirection(x, activePlay_throwLocation_genericSideline, activePlay_throwLocation_genericLeft, activePlay_throwLocation_genericMiddle, activePlay_throwLocation_genericRight, activePlay_throwType_generic);
    }

    public void PlayCompletedPass()
    {
        if (!ValidateAudio() || session?.Match is not { } m || session.View.IsTurnover) return;
        // The distance runs from the ball's spot to where the holder is at the moment of the call,
        // so a later call would include the run. With no holder it is zero, which gives the short
        // line.
        float holderZ = m.Squads is { BallHolderExists: true } s ? s.BallHolderPosition.Z : m.ballOn;
        PlayCompletedPass(System.Math.Abs(FieldManager.ConvertDistanceToYards(holderZ - m.ballOn)), PlayFacts?.BallHolder);
    }

    public void PlayCompletedPass(int yards, PlayerData? catcher)
    {
        // Short catches are settled before the name is tried, so a catcher is named only from 6
        // yards up. After that 15 is still medium, 25 still long and 26 very long.
        if (yards <= 5)
        {
            PlayRandomClip(activePlay_completedPass_short);
            return;
        }
        if (TryPlayerName(catcher, PlayerAudioAction.CATCH, HasName(catcher) && Draw() < 75)) return;
        PlayRandomClip(yards <= 15 ? activePlay_completedPass_medium : yards <= 25 ? activePlay_completedPass_long : activePlay_completedPass_very_long);
    }

    public void PlayHandoff()
    {
        if (!ValidateAudio() || !Silent || session?.Match is not { } m) return;
        // A missing target counts as standing at the hash position, so its distance is zero and
        // the last step would call the run inside.
        float targetX = PlayFacts?.HandoffTargetX ?? m.ballHashPosition;
        if (session.View.IsDesignedQBRun)
        {
            PlayRandomClip(session.View.IsQBPAKeeper ? activePlay_handoff_optionQBKeeper : activePlay_handoff_designedQBRun);
            return;
        }
        bool left = FieldManager.MoreLeftOf(targetX, m.ballHashPosition);
        // Keepers, designed runs and tosses are settled before the names, so neither the
        // quarterback nor the runner is named on them.
        if (session.View.IsTossPlay)
        {
            PlayRandomClip(Draw() < 75 ? left ? activePlay_handoff_toss_left : activePlay_handoff_toss_right : activePlay_handoff_toss_generic);
            return;
        }
        var qb = PlayFacts?.OffensiveQB;
        if (TryPlayerName(qb, PlayerAudioAction.GIVES_HANDOFF, HasName(qb) && Draw() < 65)) return;
        var target = PlayFacts?.HandoffTarget;
        if (TryPlayerName(target, PlayerAudioAction.TAKES_HANDOFF, HasName(target) && Draw() < 65)) return;
        // These three are chances, not certainties: a draw play that misses its draw can still be
        // called as an option, a misdirection or an ordinary run.
        if (session.View.IsDrawPlay && Draw() < 60) { PlayRandomClip(activePlay_handoff_draw); return; }
        if (session.View.IsRPO && Draw() < 60) { PlayRandomClip(activePlay_handoff_rpo); return; }
        if (session.View.IsMisdirection && Draw() < 70) { PlayRandomClip(activePlay_handoff_misdirection); return; }
        // The second draw is made only if the first misses. It chooses between width, where less
        // than four yards from the hash is inside, and plain left or right.
        if (Draw() < 25) PlayRandomClip(activePlay_handoff_generic);
        else if (Draw() < 50) PlayRandomClip(System.Math.Abs(targetX - m.ballHashPosition) < 4f * FieldManager.ONE_YARD ? activePlay_handoff_inside : activePlay_handoff_outside);
        else PlayRandomClip(left ? activePlay_handoff_left : activePlay_handoff_right);
    }
}
