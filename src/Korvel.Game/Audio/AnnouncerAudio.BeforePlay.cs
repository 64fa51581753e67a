/*
 * Picks the announcer's line for the moment before the snap, and the lines for audibles and
 * motion. ReadSituation turns the live match into a BeforePlaySituation, and the overload that
 * takes it walks a fixed list of rules from special teams down to plain down and distance. Because
 * the choice reads only that record, the team audio and the draws, it can be driven without a
 * running match. OffensiveSet, DefensiveSet and DownAndDistance choose the clip group once their
 * rule is reached.
 */
using Korvel.Match;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Startup;
using Korvel.Teams;

namespace Korvel.Audio;

/// <summary>The line before the snap: special teams, drive facts, formations, a team line or the down and distance.</summary>
public sealed partial class AnnouncerAudio
{
    /// <summary>What the pre-snap line is chosen from, read once when the play is set up.</summary>
    public readonly record struct BeforePlaySituation(
        FormationPositions? Offense, FormationPositions? Defense, bool FieldGoalFormation, bool PuntFormation, bool KickoffFormation,
        bool RunningPat, bool KorvelBranding, bool KickoffConversion, int YardLine, int DrivePlays, int YardsToGo, int Down,
        bool FirstDownLineShown, int ThirdDownAttempts, int ThirdDownConversions, TeamData? Offence);

    public void PlayBeforePlayComment()
    {
        if (!ValidateAudio() || session?.Match is not { } m) return;
        PlayBeforePlayComment(ReadSituation(session.View, m));
    }

    private static BeforePlaySituation ReadSituation(MatchView match, MatchManager m)
    {
        var off = m.play.savedOffPlay?.GetFormation();
        var def = m.play.savedDefPlay?.GetFormation();
        var plays = Plays.self;
        var stats = MatchStatsManager.instance;
        var offStats = stats?.GetOffenseTeamStats();
        // Formations are matched by reference, so one with equal positions that is not the very
        // object held by Plays does not count as a kicking formation. Missing statistics read as
        // zero, which looks like the first play of a drive and keeps the third-down rule out.
        // FirstDownLineShown is false when the line to gain lies beyond the goal line.
        return new BeforePlaySituation(
            off, def,
            off is not null && plays is not null && ReferenceEquals(off, plays.fieldGoalForm),
            off is not null && plays is not null && ReferenceEquals(off, plays.puntForm),
            off is not null && plays is not null && ReferenceEquals(off, plays.kickoffForm),
            m.runningPat, PersistentData.IsLicenseType_Korvel(), m.IsAttemptingKickoffConversion,
            FieldManager.GetYardLineByFieldLocation(m.ballOn), stats?.currentDrivePlays ?? 0,
            FieldManager.ConvertDistanceToYards(FieldManager.FindDifference(m.firstDown, m.ballOn)), m.Down,
            !FieldManager.FurtherDownfield(m.firstDown, FieldManager.OFFENSIVE_GOAL_LINE),
            offStats?.thirdDownAtt ?? 0, offStats?.thirdDownSuc ?? 0, match.OffensiveTeamData);
    }

    /// <summary>The first rule that applies decides; a rule that names no group says nothing.</summary>
    public void PlayBeforePlayComment(in BeforePlaySituation s)
    {
        // The rules below share b, so their chances are linked. On a drive's first play, a b above
        // 74 skips the first-play rule and has also missed the limits of 9, 24 and 29, which
        // leaves only the team line or the down and distance. OffensiveSet and DownAndDistance
        // split their own choices on c.
        int b = Draw(), c = Draw();
        int y = s.YardLine, p = s.DrivePlays;
        if (s.RunningPat)
        {
            // A conversion try ends the search even without the branding, and then nothing is
            // said.
            if (s.KorvelBranding) PlayRandomClip(s.FieldGoalFormation ? beforePlay_Special_ExtraPointKick : beforePlay_Special_2PointConv);
            return;
        }
        if (s.FieldGoalFormation)
        {
            // From 15 to 30 the line is generic whatever b is. Outside that range b = 20 is still
            // generic, while b = 50 gives the long line at y = 34 and the short one at y = 8.
            PlayRandomClip(b < 35 || (y >= 15 && y <= 30) ? beforePlay_Special_FGGeneric : y > 30 ? beforePlay_Special_FGLong : beforePlay_Special_FGShort);
            return;
        }
        if (s.PuntFormation) { PlayRandomClip(beforePlay_Special_Punt); return; }
        if (s.KickoffFormation) { PlayRandomClip(beforePlay_Special_Kickoff); return; }
        if (s.KickoffConversion) { PlayRandomClip(beforePlay_Special_KickoffConversion); return; }
        if (p == 0 && b <= 74)
        {
            // e settles which goes first, the yard line or the team. At the 25, e = 30 plays the
            // yard-line group at once, while e = 60 tries the team's own line and uses the yard
            // line only if that fails.
            int e = Draw();
            if (e <= 49)
            {
                if (y == 25) PlayRandomClip(beforePlay_Stats_FirstPlay25);
                else if (y == 20) PlayRandomClip(beforePlay_Stats_FirstPlay20);
                else if (!TryTeamName(s.Offence, TeamAudioAction.BEFORE_PLAY_FIRST_PLAY, TeamHasName(s.Offence) && Draw() <= 74)) PlayRandomClip(beforePlay_Stats_FirstPlayGeneric);
            }
            else if (!TryTeamName(s.Offence, TeamAudioAction.BEFORE_PLAY_FIRST_PLAY, TeamHasName(s.Offence) && Draw() <= 74))
            {
                PlayRandomClip(y == 25 ? beforePlay_Stats_FirstPlay25 : y == 20 ? beforePlay_Stats_FirstPlay20 : beforePlay_Stats_FirstPlayGeneric);
            }
            return;
        }
        if (s.Down == 3 && s.ThirdDownAttempts >= 5 && b <= 74)
        {
            // The five-attempt minimum rules out division by zero, and the cast avoids
            // whole-number division. 1 of 5 is 0.2 and low, 4 of 5 is 0.8 and high; 2 of 5 is 0.4
            // and goes on to the rules below.
            float rate = (float)s.ThirdDownConversions / s.ThirdDownAttempts;
            if (rate < 0.25f || rate > 0.75f)
            {
                PlayRandomClip(rate < 0.25f ? beforePlay_Stats_3rdDownConvLow : beforePlay_Stats_3rdDownConvHigh);
                return;
            }
        }
        // The drive-length group has a line for each play it can name and no more.
        if (p >= 1 && p <= (beforePlay_Stats_DriveLength?.count ?? 0) && b <= 9)
        {
            PlaySpecificClip(beforePlay_Stats_DriveLength, p);
            return;
        }
        if (b <= 24 && s.Offense is { } f)
        {
            // This rule ends the search even when OffensiveSet finds nothing to say, whereas a
            // false from DefensiveSet lets the later rules run.
            OffensiveSet(f, c);
            return;
        }
        if (b <= 29 && s.Defense is { } d && DefensiveSet(d)) return;
        if (TeamHasName(s.Offence) && Draw() <= 39)
        {
            var action = Draw() <= 24 ? TeamAudioAction.BEFORE_PLAY_GENERIC : s.Down switch
            {
                1 => TeamAudioAction.BEFORE_PLAY_FIRST_DOWN,
                2 => TeamAudioAction.BEFORE_PLAY_SECOND_DOWN,
                3 => TeamAudioAction.BEFORE_PLAY_THIRD_DOWN,
                _ => TeamAudioAction.BEFORE_PLAY_GENERIC,
            };
            TryTeamName(s.Offence, action);
            return;
        }
        DownAndDistance(s.Down, s.YardsToGo, s.FirstDownLineShown, c);
    }

    private bool TeamHasName(TeamData? team) => team is not null && DoesTeamAudioSupportExist(team.GetCity());

    private void OffensiveSet(FormationPositions f, int c)
    {
        // With three receivers, one back, one tight end and the quarterback under center, c = 10
        // gives the three-receiver line, c = 40 singleback and c = 80 under center.
        int w = f.GetReceiversInFormation(), h = f.GetBacksInFormation(), e = f.GetTEsInFormation();
        if (w >= 2 && c <= 24)
        {
            PlayRandomClip(w switch { 2 => beforePlay_Off_Set_2Rec, 3 => beforePlay_Off_Set_3Rec, 4 => beforePlay_Off_Set_4Rec, 5 => beforePlay_Off_Set_5Rec, _ => null });
            return;
        }
        // A formation without z locations is not asked about the quarterback; both flags stay
        // false, and the alignment choice below ends at pistol.
        bool under = f.GetZLocations().Length > 0 && f.IsQBUnderCenter();
        bool shotgun = f.GetZLocations().Length > 0 && f.IsQBInShotgun();
        if (h < 1 || c > 49)
        {
            if (e == 2 && c <= 74) PlayRandomClip(beforePlay_Off_Set_DoubleTE);
            else if (under) PlayRandomClip(beforePlay_Off_Set_UnderCenter);
            else if (shotgun) PlayRandomClip(beforePlay_Off_Set_Shotgun);
            else PlayRandomClip(beforePlay_Off_Set_Pistol);
            return;
        }
        // One back without the quarterback under center, or three or more backs, gets no line
        // here.
        if (h == 1 && under) PlayRandomClip(beforePlay_Off_Set_Singleback);
        else if (h == 2) PlayRandomClip(beforePlay_Off_Set_2RB);
    }

    private bool DefensiveSet(FormationPositions d)
    {
        int l = d.GetDefensiveLinemenInFormation(), k = d.GetLinebackersInFormation(), backs = d.GetDefensiveBacksInFormation();
        // The number of backs outranks the front: four linemen, two linebackers and five backs is
        // nickel. Four linemen, four linebackers and three backs matches nothing and returns
        // false.
        if (backs == 6) PlayRandomClip(beforePlay_Def_Set_Dime);
        else if (backs == 5) PlayRandomClip(beforePlay_Def_Set_Nickel);
        else if (l == 4 && k == 3) PlayRandomClip(beforePlay_Def_Set_43);
        else if (l == 3 && k == 4) PlayRandomClip(beforePlay_Def_Set_34);
        else return false;
        return true;
    }

    private void DownAndDistance(int down, int yardsToGo, bool lineShown, int c)
    {
        // A down other than 1, 2 or 3 takes the fourth-down groups.
        var (goal, ten, longer, shorter, generic) = down switch
        {
            1 => (beforePlay_DND_FirstDownGoal, beforePlay_DND_FirstDownTen, beforePlay_DND_FirstDownLong, beforePlay_DND_FirstDownShort, beforePlay_DND_FirstDownGeneric),
            2 => (beforePlay_DND_SecondDownGoal, beforePlay_DND_SecondDownTen, beforePlay_DND_SecondDownLong, beforePlay_DND_SecondDownShort, beforePlay_DND_SecondDownGeneric),
            3 => (beforePlay_DND_ThirdDownGoal, beforePlay_DND_ThirdDownTen, beforePlay_DND_ThirdDownLong, beforePlay_DND_ThirdDownShort, beforePlay_DND_ThirdDownGeneric),
            _ => (beforePlay_DND_FourthDownGoal, beforePlay_DND_FourthDownTen, beforePlay_DND_FourthDownLong, beforePlay_DND_FourthDownShort, beforePlay_DND_FourthDownGeneric),
        };
        // Goal to go comes first and ignores the distance. Otherwise third and 14 with c = 20 gets
        // the long line, and with c = 50 the generic one followed by the yards.
        if (!lineShown) PlayRandomClip(goal);
        else if (yardsToGo == 10) PlayRandomClip(ten);
        else if (yardsToGo >= 13 && c <= 32) PlayRandomClip(longer);
        else if (yardsToGo <= 3 && c <= 32) PlayRandomClip(shorter);
        else
        {
            PlayRandomClip(generic);
            BeforePlay_PlayYardsToGo(yardsToGo);
        }
    }

    public void BeforePlay_PlayYardsToGo(int yardsToGo)
    {
        // Clips 1 to 15 stand for that many yards and clip 16 for zero, so the group's order
        // matters. Longer distances get no number.
        if (yardsToGo <= 15 && Draw() >= 25) PlaySpecificClip(beforePlay_DND_YardsToGo, yardsToGo == 0 ? 16 : yardsToGo);
    }

    public void BeforePlay_AudibleSelection()
    {
        if (!ValidateAudio()) return;
        PlayRandomClip(beforePlay_Adjustments_Audible);
    }

    public void BeforePlay_Motion(PlayerData? player, Position formationPosition, bool isBehindQB, bool motionToRight)
    {
        if (!ValidateAudio()) return;
        // One draw serves all the tests. At 10, motion behind the quarterback wins over the
        // receiver line; at 45 only the direction counts; from 60 up the line is generic.
        int a = Draw();
        if (isBehindQB && a <= 29) PlayRandomClip(beforePlay_Adjustments_MotionBackfield);
        else if (formationPosition == Position.WR && a <= 29) PlayRandomClip(beforePlay_Adjustments_MotionByPosition);
        else if (motionToRight && a <= 59) PlayRandomClip(beforePlay_Adjustments_MotionRight);
        else if (!motionToRight && a <= 59) PlayRandomClip(beforePlay_Adjustments_MotionLeft);
        else PlayRandomClip(beforePlay_Adjustments_MotionGeneric);
        _ = player;
    }
}
