/*
 * Holds the announcer's clips as one nullable field per line family and builds them all under
 * rootFolder. BuildGroups fills the fields from literal folder, name and clip count, and AllGroups
 * hands them out in the same order. GroupTable lists the same 258 entries in that order, so row i
 * describes element i of AllGroups, but BuildGroups does not read the table. Adding or changing a
 * group therefore means editing the field, the table row, the construction line and the yield
 * together. The methods that speak choose among these fields, and some compute a clip number,
 * which ties clip counts and clip order to their arithmetic.
 */
namespace Korvel.Audio;

/// <summary>The announcer's clip groups: folder, group name and clip count of every line family, fixed in code.</summary>
public sealed partial class AnnouncerAudio
{
    /// <summary>
    /// Starts the 28 pregame groups, split into 8 greetings, 12 transitions and 8 closings. Like
    /// each field below, it is null until BuildGroups runs, which is why the type is nullable.
    /// </summary>
    public AudioGroup? pregame_greeting_generic;
    public AudioGroup? pregame_greeting_dayGame;
    public AudioGroup? pregame_greeting_nightGame;
    public AudioGroup? pregame_greeting_rain;
    public AudioGroup? pregame_greeting_snow;
    public AudioGroup? pregame_greeting_playoffs;
    public AudioGroup? pregame_greeting_championship;
    public AudioGroup? pregame_greeting_relegation;
    /// <summary>
    /// The transitions follow the greetings. Here the situation is about how the two teams compare
    /// or what the game means, while weather and time of day occur only among the greetings and
    /// closings.
    /// </summary>
    public AudioGroup? pregame_transition_twoGoodTeams;
    public AudioGroup? pregame_transition_twoBadTeams;
    public AudioGroup? pregame_transition_oneGoodOneBad;
    public AudioGroup? pregame_transition_severalStarPlayers;
    public AudioGroup? pregame_transition_playoffImplications;
    public AudioGroup? pregame_transition_topTeamsInDivision;
    public AudioGroup? pregame_transition_divisionMatchup;
    public AudioGroup? pregame_transition_generic;
    public AudioGroup? pregame_transition_closeMatchup;
    public AudioGroup? pregame_transition_playoffGame;
    public AudioGroup? pregame_transition_championship;
    public AudioGroup? pregame_transition_relegation;
    public AudioGroup? pregame_closing_generic;
    /// <summary>
    /// Rain and snow share one closing group of 5 clips, although the greetings keep them apart in
    /// two groups of 8. A line added here has to suit both kinds of weather.
    /// </summary>
    public AudioGroup? pregame_closing_rainOrSnow;
    public AudioGroup? pregame_closing_closeMatchup;
    public AudioGroup? pregame_closing_oneGoodOneBad;
    public AudioGroup? pregame_closing_seasonGame;
    public AudioGroup? pregame_closing_playoffs;
    public AudioGroup? pregame_closing_championship;
    public AudioGroup? pregame_closing_relegation;
    /// <summary>
    /// Starts the 58 groups under BEFORE_PLAY_STARTS/: defensive sets, down and distance, offensive
    /// sets, adjustments, special plays and statistics, in that order.
    /// </summary>
    public AudioGroup? beforePlay_Def_Set_34;
    public AudioGroup? beforePlay_Def_Set_43;
    public AudioGroup? beforePlay_Def_Set_Dime;
    public AudioGroup? beforePlay_Def_Set_Nickel;
    /// <summary>
    /// Down and distance takes 20 fields, five for each of four downs, with the kinds in the same
    /// order each time: generic, goal, long, short, ten. A new kind would have to be added four
    /// times to keep that pattern.
    /// </summary>
    public AudioGroup? beforePlay_DND_FirstDownGeneric;
    public AudioGroup? beforePlay_DND_FirstDownGoal;
    public AudioGroup? beforePlay_DND_FirstDownLong;
    public AudioGroup? beforePlay_DND_FirstDownShort;
    public AudioGroup? beforePlay_DND_FirstDownTen;
    public AudioGroup? beforePlay_DND_SecondDownGeneric;
    public AudioGroup? beforePlay_DND_SecondDownGoal;
    public AudioGroup? beforePlay_DND_SecondDownLong;
    public AudioGroup? beforePlay_DND_SecondDownShort;
    public AudioGroup? beforePlay_DND_SecondDownTen;
    public AudioGroup? beforePlay_DND_ThirdDownGeneric;
    public AudioGroup? beforePlay_DND_ThirdDownGoal;
    public AudioGroup? beforePlay_DND_ThirdDownLong;
    public AudioGroup? beforePlay_DND_ThirdDownShort;
    public AudioGroup? beforePlay_DND_ThirdDownTen;
    public AudioGroup? beforePlay_DND_FourthDownGeneric;
    public AudioGroup? beforePlay_DND_FourthDownGoal;
    public AudioGroup? beforePlay_DND_FourthDownLong;
    public AudioGroup? beforePlay_DND_FourthDownShort;
    public AudioGroup? beforePlay_DND_FourthDownTen;
    /// <summary>
    /// Stands outside the five-per-down pattern: one group serves the distance without being split
    /// by down.
    /// </summary>
    public AudioGroup? beforePlay_DND_YardsToGo;
    public AudioGroup? beforePlay_Off_Set_DoubleTE;
    public AudioGroup? beforePlay_Off_Set_5Rec;
    public AudioGroup? beforePlay_Off_Set_4Rec;
    public AudioGroup? beforePlay_Off_Set_3Rec;
    public AudioGroup? beforePlay_Off_Set_2Rec;
    public AudioGroup? beforePlay_Off_Set_Pistol;
    public AudioGroup? beforePlay_Off_Set_Shotgun;
    public AudioGroup? beforePlay_Off_Set_Singleback;
    public AudioGroup? beforePlay_Off_Set_2RB;
    public AudioGroup? beforePlay_Off_Set_UnderCenter;
    public AudioGroup? beforePlay_Adjustments_Audible;
    public AudioGroup? beforePlay_Adjustments_MotionBackfield;
    public AudioGroup? beforePlay_Adjustments_MotionByPosition;
    public AudioGroup? beforePlay_Adjustments_MotionGeneric;
    public AudioGroup? beforePlay_Adjustments_MotionLeft;
    public AudioGroup? beforePlay_Adjustments_MotionRight;
    /// <summary>
    /// The special-play block mixes kicks with tries after a score. The QRL fields for one, two and
    /// three points are separate from the 2PointConv field, so the two-point case exists twice
    /// under different names.
    /// </summary>
    public AudioGroup? beforePlay_Special_ExtraPointKick;
    public AudioGroup? beforePlay_Special_FGGeneric;
    public AudioGroup? beforePlay_Special_FGLong;
    public AudioGroup? beforePlay_Special_FGShort;
    public AudioGroup? beforePlay_Special_Kickoff;
    public AudioGroup? beforePlay_Special_Punt;
    public AudioGroup? beforePlay_Special_QRL1Point;
    public AudioGroup? beforePlay_Special_QRL2Point;
    public AudioGroup? beforePlay_Special_QRL3Point;
    public AudioGroup? beforePlay_Special_2PointConv;
    public AudioGroup? beforePlay_Special_KickoffConversion;
    /// <summary>
    /// The statistics block ends the before-play groups. First-play lines exist in a generic form
    /// and for 20 and 25, and the third-down rate has a high and a low group with none for the
    /// middle.
    /// </summary>
    public AudioGroup? beforePlay_Stats_DriveLength;
    public AudioGroup? beforePlay_Stats_FirstPlayGeneric;
    public AudioGroup? beforePlay_Stats_FirstPlay20;
    public AudioGroup? beforePlay_Stats_FirstPlay25;
    public AudioGroup? beforePlay_Stats_3rdDownConvHigh;
    public AudioGroup? beforePlay_Stats_3rdDownConvLow;
    /// <summary>
    /// Starts the 67 groups under ACTIVE_PLAY_DESCRIPTION/, the largest folder, which describe a
    /// play while it is still going on. The results of a play are kept apart in the endOfPlay
    /// fields.
    /// </summary>
    public AudioGroup? activePlay_blitz;
    /// <summary>
    /// The order is first, generic, second, so the generic group sits between the two counted ones.
    /// Positions here cannot be taken from the number of tackles broken.
    /// </summary>
    public AudioGroup? activePlay_brokenTackle_first;
    public AudioGroup? activePlay_brokenTackle_generic;
    public AudioGroup? activePlay_brokenTackle_second;
    /// <summary>
    /// The four completion groups run from short to very long by distance, and their sizes differ:
    /// 20, 15, 26 and 17 clips. A clip number that is valid for one is not necessarily valid for
    /// another.
    /// </summary>
    public AudioGroup? activePlay_completedPass_short;
    public AudioGroup? activePlay_completedPass_medium;
    public AudioGroup? activePlay_completedPass_long;
    public AudioGroup? activePlay_completedPass_very_long;
    public AudioGroup? activePlay_diving;
    public AudioGroup? activePlay_fumble;
    /// <summary>
    /// Thirteen handoff groups follow, ending with the three toss variants. Left and right exist
    /// both for plain handoffs and for tosses, so the toss fields are needed to tell those calls
    /// apart.
    /// </summary>
    public AudioGroup? activePlay_handoff_designedQBRun;
    public AudioGroup? activePlay_handoff_draw;
    public AudioGroup? activePlay_handoff_generic;
    public AudioGroup? activePlay_handoff_inside;
    public AudioGroup? activePlay_handoff_left;
    public AudioGroup? activePlay_handoff_misdirection;
    public AudioGroup? activePlay_handoff_optionQBKeeper;
    public AudioGroup? activePlay_handoff_outside;
    public AudioGroup? activePlay_handoff_right;
    public AudioGroup? activePlay_handoff_rpo;
    public AudioGroup? activePlay_handoff_toss_generic;
    public AudioGroup? activePlay_handoff_toss_left;
    public AudioGroup? activePlay_handoff_toss_right;
    public AudioGroup? activePlay_interception;
    public AudioGroup? activePlay_kickFGPAT;
    public AudioGroup? activePlay_kickoff_endzone;
    public AudioGroup? activePlay_kickoff_fielded;
    public AudioGroup? activePlay_kickoff_generic;
    public AudioGroup? activePlay_kickoff_oob;
    public AudioGroup? activePlay_kickoff_short;
    public AudioGroup? activePlay_kickoff_squib;
    public AudioGroup? activePlay_kickoff_startOfGame;
    public AudioGroup? activePlay_playAction;
    public AudioGroup? activePlay_puntFielded;
    public AudioGroup? activePlay_puntInEndzone;
    public AudioGroup? activePlay_puntKickedBall;
    public AudioGroup? activePlay_puntOOB;
    public AudioGroup? activePlay_qbDroppingBack;
    public AudioGroup? activePlay_qbInPocket;
    public AudioGroup? activePlay_qbScrambling;
    /// <summary>
    /// Pass counterpart of activePlay_handoff_rpo. The field name leaves out the word, but the
    /// group is built from RPO_PASS and the other from HANDOFF_RPO, so the two must not be
    /// exchanged.
    /// </summary>
    public AudioGroup? activePlay_rpo;
    /// <summary>
    /// Throw locations take 23 fields: eight deep, four for the end zone, four generic, two near a
    /// marker and five short. Only the deep block has coverage variants, so the other depths offer
    /// no group for a covered or open receiver.
    /// </summary>
    public AudioGroup? activePlay_throwLocation_deepGeneric;
    public AudioGroup? activePlay_throwLocation_deepHeavyCoverage;
    public AudioGroup? activePlay_throwLocation_deepLeft;
    public AudioGroup? activePlay_throwLocation_deepMiddle;
    public AudioGroup? activePlay_throwLocation_deepRight;
    public AudioGroup? activePlay_throwLocation_deepSideline;
    public AudioGroup? activePlay_throwLocation_deepSingleCoverage;
    public AudioGroup? activePlay_throwLocation_deepWideOpen;
    public AudioGroup? activePlay_throwLocation_endZoneGeneric;
    public AudioGroup? activePlay_throwLocation_endZoneLeft;
    public AudioGroup? activePlay_throwLocation_endZoneMiddle;
    public AudioGroup? activePlay_throwLocation_endZoneRight;
    public AudioGroup? activePlay_throwLocation_genericLeft;
    public AudioGroup? activePlay_throwLocation_genericMiddle;
    public AudioGroup? activePlay_throwLocation_genericRight;
    public AudioGroup? activePlay_throwLocation_genericSideline;
    public AudioGroup? activePlay_throwLocation_nearFirstDown;
    public AudioGroup? activePlay_throwLocation_nearYardline;
    public AudioGroup? activePlay_throwLocation_shortGeneric;
    public AudioGroup? activePlay_throwLocation_shortLeft;
    public AudioGroup? activePlay_throwLocation_shortMiddle;
    public AudioGroup? activePlay_throwLocation_shortRight;
    public AudioGroup? activePlay_throwLocation_shortSideline;
    public AudioGroup? activePlay_throwType_bullet;
    public AudioGroup? activePlay_throwType_generic;
    public AudioGroup? activePlay_throwType_lob;
    /// <summary>
    /// Starts the 37 groups under END_OF_PLAY/. The conversion fields put the three failed groups
    /// before the three successful ones, each running from one to three points.
    /// </summary>
    public AudioGroup? endOfPlay_conversion_failed_1pt;
    /// <summary>
    /// PlayFailedTwoPoint picks a random clip here once audio validates; the result is already
    /// known to its caller, and no match state is read.
    /// </summary>
    public AudioGroup? endOfPlay_conversion_failed_2pt;
    public AudioGroup? endOfPlay_conversion_failed_3pt;
    public AudioGroup? endOfPlay_conversion_successful_1pt;
    /// <summary>
    /// Success counterpart for PlayMadeTwoPoint, likewise a random clip with no further condition
    /// than valid audio.
    /// </summary>
    public AudioGroup? endOfPlay_conversion_successful_2pt;
    public AudioGroup? endOfPlay_conversion_successful_3pt;
    /// <summary>
    /// PlayMadeFieldGoal picks this while runningPat is set and the draw is 49 or lower. On a
    /// higher draw the extra point borrows the generic field goal lines, which therefore must not
    /// state a distance or three points.
    /// </summary>
    public AudioGroup? endOfPlay_extra_point_made;
    /// <summary>
    /// Reached in three ways in PlayMadeFieldGoal: an extra point with a draw above 49, a field
    /// goal within 1.25 of X = 0, or a wider one whose draw was 70 or more. The wording has to fit
    /// all of them.
    /// </summary>
    public AudioGroup? endOfPlay_fg_made_generic;
    /// <summary>
    /// Needs a field goal that passed more than 1.25 from X = 0 and a draw below 70. An extra point
    /// never gets here in PlayMadeFieldGoal, however close it was.
    /// </summary>
    public AudioGroup? endOfPlay_fg_made_near_miss;
    /// <summary>
    /// Chosen when the ball's height is below 1.6, before its width is looked at, so the lines also
    /// cover kicks that were both short and off target.
    /// </summary>
    public AudioGroup? endOfPlay_fg_missed_short;
    /// <summary>
    /// For a miss with enough height that ended more than 1.9 from X = 0. It is also the result
    /// when play facts are missing, because the substitute position has X = 10.
    /// </summary>
    public AudioGroup? endOfPlay_fg_missed_wide;
    /// <summary>
    /// For a miss at a height of 1.6 or more and at most 1.9 from X = 0, the limit itself included:
    /// 1.9 still counts as nearly made and 2.0 does not.
    /// </summary>
    public AudioGroup? endOfPlay_fg_missed_wide_nearly_made;
    public AudioGroup? endOfPlay_kickoff_conversion_failed;
    public AudioGroup? endOfPlay_kickoff_conversion_successful;
    /// <summary>
    /// Second in the order used by PlayIncompletePass, after a ball thrown away and ahead of a
    /// drop. A pass that carries both facts is credited to the defender.
    /// </summary>
    public AudioGroup? endOfPlay_pass_defended;
    public AudioGroup? endOfPlay_pass_dropped;
    /// <summary>
    /// The fallback of PlayIncompletePass, also used when no play facts exist, so its lines should
    /// not give a cause for the incompletion.
    /// </summary>
    public AudioGroup? endOfPlay_pass_incomplete;
    /// <summary>
    /// First choice in the tackle call, so it wins even when the same play would also count as a
    /// kneel, a turnover or a sack.
    /// </summary>
    public AudioGroup? endOfPlay_qb_slide;
    /// <summary>
    /// Checked straight after the slide. A kneel also blocks the follow-up in
    /// AddPlayEndingAddition, so this line ends the commentary that is chosen for the play here.
    /// </summary>
    public AudioGroup? endOfPlay_qb_kneel;
    public AudioGroup? endOfPlay_qb_spike;
    /// <summary>
    /// Checked first in PlayIncompletePass, so a deliberate throwaway is not described as a
    /// defended or dropped pass.
    /// </summary>
    public AudioGroup? endOfPlay_throwing_ball_away;
    /// <summary>
    /// Used when the yard line where the runner left the field is not a multiple of five, for
    /// example 23, and so has no clip of its own.
    /// </summary>
    public AudioGroup? endOfPlay_run_oob_generic;
    /// <summary>
    /// Addressed by number and not at random: clip n names yard line (n - 1) * 5. The clips must
    /// stay in that order, because swapping two would announce the wrong yard line.
    /// </summary>
    public AudioGroup? endOfPlay_run_oob_yardline;
    /// <summary>
    /// Plays on a draw below 50 when the tackle came within AfterCatchTicks of the catch. Without
    /// that draw it is still the last special line tried before the generic ones.
    /// </summary>
    public AudioGroup? endOfPlay_tackle_after_catch;
    public AudioGroup? endOfPlay_tackle_after_kick;
    /// <summary>
    /// Serves two purposes: kick returns stopped between the five-yard marks, and ordinary tackles
    /// after a gain of 3 or more. The lines should therefore not mention a run, a pass or a kick.
    /// </summary>
    public AudioGroup? endOfPlay_tackle_generic_low_intensity;
    /// <summary>
    /// Taken by PlayTackle_Generic for gains below 3. A loss that is not a sack falls in the same
    /// range, so -4 on a run can end here as well as a gain of 2.
    /// </summary>
    public AudioGroup? endOfPlay_tackle_generic_high_intensity;
    /// <summary>
    /// Needs a run of at least 13 yards, since the test is g &gt; 12, and is reached only if
    /// neither the yard-line, after-catch nor name roll spoke first.
    /// </summary>
    public AudioGroup? endOfPlay_tackle_long_run;
    /// <summary>
    /// Shared by ordinary tackles and by turnovers. For an ordinary tackle on a multiple of five it
    /// plays on a draw below 65, or later if the tackler's name is not spoken.
    /// </summary>
    public AudioGroup? endOfPlay_tackle_near_yardline;
    /// <summary>
    /// Fallback for sacks while the defence has fewer than five, used when no line with the
    /// tackler's name is played.
    /// </summary>
    public AudioGroup? endOfPlay_tackle_sack;
    /// <summary>
    /// Checked after kicks and turnovers but before sacks, so a quarterback brought down behind the
    /// goal line is called as a safety and not as a sack.
    /// </summary>
    public AudioGroup? endOfPlay_tackle_safety;
    /// <summary>
    /// Fallback once the sack count reaches five. A named tackler is tried only on a draw below 50
    /// there, so these lines are heard even when the name exists.
    /// </summary>
    public AudioGroup? endOfPlay_tackle_several_sacks;
    /// <summary>
    /// Limited to runs of exactly 1 or 2 yards; a run for no gain misses this test and goes on
    /// towards the high-intensity lines.
    /// </summary>
    public AudioGroup? endOfPlay_tackle_short_run;
    /// <summary>
    /// Used when the ball carrier is diving and the touchdown roll is below 60. That test comes
    /// before the pass test, so a diving catch in the end zone is called as a dive.
    /// </summary>
    public AudioGroup? endOfPlay_touchdown_diving;
    /// <summary>
    /// Shares the last fallback of PlayTouchdown with the running lines: a fresh draw of 50 or more
    /// picks this group.
    /// </summary>
    public AudioGroup? endOfPlay_touchdown_generic;
    /// <summary>
    /// Fallback for a score on a pass aimed past the goal line, when the team-name line is not
    /// played.
    /// </summary>
    public AudioGroup? endOfPlay_touchdown_passing;
    /// <summary>
    /// Has two routes in PlayTouchdown: a diving score that rolled 60 or more without a team-name
    /// line, and the low half of the final draw for other scores.
    /// </summary>
    public AudioGroup? endOfPlay_touchdown_running;
    /// <summary>
    /// Fallback for first down when no team-name line is played. The other three downs have no such
    /// line and always use their group in PlayEndOfPlayAddition_Down.
    /// </summary>
    public AudioGroup? endOfPlayAddition_down_first;
    /// <summary>
    /// The four down fields run first, fourth, second, third. Code that needs the group for a down
    /// must select it by name, as the switch does, because stepping by the down's number would give
    /// the wrong one.
    /// </summary>
    public AudioGroup? endOfPlayAddition_down_fourth;
    public AudioGroup? endOfPlayAddition_down_second;
    public AudioGroup? endOfPlayAddition_down_third;
    /// <summary>
    /// Played by PlayFailedFourthDown, not by the switch over downs, so it announces a lost chance
    /// and not a coming fourth down.
    /// </summary>
    public AudioGroup? endOfPlayAddition_failed_fourth_down;
    /// <summary>
    /// Gains above 20 end here without a second roll, and gains of 16 to 20 on a roll of 50 or
    /// more. The lines must fit anything from 16 yards up.
    /// </summary>
    public AudioGroup? endOfPlayAddition_gain_generic_long;
    /// <summary>
    /// Only for gains of 2 or 3 yards, on a roll of 50 or more. A gain of 1 skips the choice and
    /// always takes its own group.
    /// </summary>
    public AudioGroup? endOfPlayAddition_gain_generic_short;
    /// <summary>
    /// First of twenty groups, one for each yard gained, which GainGroup maps by number. A gain of
    /// 21 or more has no field here, so AddPlayEndingAddition turns to the generic long lines
    /// before asking.
    /// </summary>
    public AudioGroup? endOfPlayAddition_gain_of_1;
    public AudioGroup? endOfPlayAddition_gain_of_2;
    public AudioGroup? endOfPlayAddition_gain_of_3;
    public AudioGroup? endOfPlayAddition_gain_of_4;
    public AudioGroup? endOfPlayAddition_gain_of_5;
    public AudioGroup? endOfPlayAddition_gain_of_6;
    public AudioGroup? endOfPlayAddition_gain_of_7;
    public AudioGroup? endOfPlayAddition_gain_of_8;
    public AudioGroup? endOfPlayAddition_gain_of_9;
    public AudioGroup? endOfPlayAddition_gain_of_10;
    public AudioGroup? endOfPlayAddition_gain_of_11;
    public AudioGroup? endOfPlayAddition_gain_of_12;
    public AudioGroup? endOfPlayAddition_gain_of_13;
    public AudioGroup? endOfPlayAddition_gain_of_14;
    public AudioGroup? endOfPlayAddition_gain_of_15;
    public AudioGroup? endOfPlayAddition_gain_of_16;
    public AudioGroup? endOfPlayAddition_gain_of_17;
    public AudioGroup? endOfPlayAddition_gain_of_18;
    public AudioGroup? endOfPlayAddition_gain_of_19;
    public AudioGroup? endOfPlayAddition_gain_of_20;
    /// <summary>
    /// Losses beyond 15 yards always end here, and losses of 11 to 15 on a roll of 50 or more. A
    /// loss of exactly 10 does not, because the test is gain &lt; -10.
    /// </summary>
    public AudioGroup? endOfPlayAddition_loss_big;
    /// <summary>
    /// One group for all numbered losses, unlike the gains with a group per yard. Clip n states a
    /// loss of n yards, so there is one wording for each and the order of the clips carries the
    /// meaning.
    /// </summary>
    public AudioGroup? endOfPlayAddition_loss_by_yard;
    /// <summary>
    /// Only for losses of 2 or 3 yards, on a roll of 50 or more; on a lower roll the exact number
    /// is given from the numbered group.
    /// </summary>
    public AudioGroup? endOfPlayAddition_loss_short;
    /// <summary>
    /// Starts the 11 end-of-quarter groups: period endings, then outros, then score summaries. The
    /// field for the end of the game comes before those for the single quarters.
    /// </summary>
    public AudioGroup? endOfQuarter_game_finished;
    public AudioGroup? endOfQuarter_q1;
    public AudioGroup? endOfQuarter_q2;
    public AudioGroup? endOfQuarter_q3;
    /// <summary>
    /// The only field for the fourth quarter covers a game that needs overtime. A finished game has
    /// its own field at the head of this block.
    /// </summary>
    public AudioGroup? endOfQuarter_q4_ot_needed;
    public AudioGroup? endOfQuarter_outro_korvel;
    public AudioGroup? endOfQuarter_outro_qrl;
    /// <summary>
    /// The score lines split into four cases: close, no score, not close and tied. A game at 0 to 0
    /// fits both the no-score and the tied wording, so code choosing between them has to settle
    /// which is tested first.
    /// </summary>
    public AudioGroup? endOfQuarter_score_close_game;
    public AudioGroup? endOfQuarter_score_no_score;
    public AudioGroup? endOfQuarter_score_not_close_game;
    public AudioGroup? endOfQuarter_score_tied;
    /// <summary>
    /// Starts the five MISC/ groups. The two commercial fields and the two reporter fields are not
    /// neighbours, because the call and the response have the injury group between them.
    /// </summary>
    public AudioGroup? misc_after_commercial;
    public AudioGroup? misc_before_commercial;
    public AudioGroup? misc_call_to_reporter;
    public AudioGroup? misc_injury;
    public AudioGroup? misc_response_to_reporter;
    /// <summary>
    /// Starts the 13 penalty groups. The first four speak about the flag and the decision on it,
    /// and the nine after them each name one foul.
    /// </summary>
    public AudioGroup? penalty_accept;
    public AudioGroup? penalty_after_play;
    public AudioGroup? penalty_decline;
    public AudioGroup? penalty_flag_thrown;
    public AudioGroup? penalty_defensive_holding;
    public AudioGroup? penalty_delay_of_game;
    public AudioGroup? penalty_defensive_pass_interference;
    public AudioGroup? penalty_encrochment;
    public AudioGroup? penalty_facemask;
    public AudioGroup? penalty_false_start;
    public AudioGroup? penalty_offensive_holding;
    public AudioGroup? penalty_offsides;
    public AudioGroup? penalty_offensive_pass_interference;
    /// <summary>
    /// Four ways a score can change the game. They are separate fields for the first score, taking
    /// the lead, extending it and still trailing, with no field for a score that ties the game.
    /// </summary>
    public AudioGroup? scoreUpdate_extends_lead;
    public AudioGroup? scoreUpdate_first_score;
    public AudioGroup? scoreUpdate_still_losing;
    public AudioGroup? scoreUpdate_takes_lead;
    /// <summary>
    /// Numbered remarks for the first, second and third timeout, followed by two groups for the
    /// side that called it. The remark and the call are separate fields, so both can be used for
    /// one timeout.
    /// </summary>
    public AudioGroup? timeout_addition_first;
    public AudioGroup? timeout_addition_second;
    public AudioGroup? timeout_addition_third;
    public AudioGroup? timeout_defense;
    public AudioGroup? timeout_offense;

    /// <summary>Folder, group name and clip count, in construction order.</summary>
    public static readonly (string folder, string group, int count)[] GroupTable =
    {
        ("PREGAME_INTRODUCTION/", "GREETING_GENERIC", 18),
        ("PREGAME_INTRODUCTION/", "GREETING_DAY_GAME", 10),
        ("PREGAME_INTRODUCTION/", "GREETING_NIGHT_GAME", 11),
        ("PREGAME_INTRODUCTION/", "GREETING_RAIN", 8),
        ("PREGAME_INTRODUCTION/", "GREETING_SNOW", 8),
        ("PREGAME_INTRODUCTION/", "GREETING_PLAYOFFS", 5),
        ("PREGAME_INTRODUCTION/", "GREETING_CHAMPIONSHIP", 4),
        ("PREGAME_INTRODUCTION/", "GREETING_RELEGATION", 3),
        ("PREGAME_INTRODUCTION/", "TRANSITION_TWO_GOOD_TEAMS", 5),
        ("PREGAME_INTRODUCTION/", "TRANSITION_TWO_BAD_TEAMS", 5),
        ("PREGAME_INTRODUCTION/", "TRANSITION_ONE_GOOD_ONE_BAD", 5),
        ("PREGAME_INTRODUCTION/", "TRANSITION_SEVERAL_STAR_PLAYERS", 4),
        ("PREGAME_INTRODUCTION/", "TRANSITION_PLAYOFF_IMPLICATIONS", 5),
        ("PREGAME_INTRODUCTION/", "TRANSITION_TOP_TEAMS_IN_DIVISION", 5),
        ("PREGAME_INTRODUCTION/", "TRANSITION_DIVISION_MATCHUP", 5),
        ("PREGAME_INTRODUCTION/", "TRANSITION_GENERIC", 4),
        ("PREGAME_INTRODUCTION/", "TRANSITION_CLOSE_MATCHUP", 3),
        ("PREGAME_INTRODUCTION/", "TRANSITION_PLAYOFF_GAME", 4),
        ("PREGAME_INTRODUCTION/", "TRANSITION_CHAMPIONSHIP", 4),
        ("PREGAME_INTRODUCTION/", "TRANSITION_RELEGATION", 3),
        ("PREGAME_INTRODUCTION/", "CLOSING_GENERIC", 11),
        ("PREGAME_INTRODUCTION/", "CLOSING_RAIN_OR_SNOW", 5),
        ("PREGAME_INTRODUCTION/", "CLOSING_CLOSE_MATCHUP", 5),
        ("PREGAME_INTRODUCTION/", "CLOSING_ONE_GOOD_ONE_BAD", 5),
        ("PREGAME_INTRODUCTION/", "CLOSING_SEASON_GAME", 19),
        ("PREGAME_INTRODUCTION/", "CLOSING_PLAYOFFS", 5),
        ("PREGAME_INTRODUCTION/", "CLOSING_CHAMPIONSHIP", 4),
        ("PREGAME_INTRODUCTION/", "CLOSING_RELEGATION", 3),
        ("BEFORE_PLAY_STARTS/", "DEF_SET_3_4", 3),
        ("BEFORE_PLAY_STARTS/", "DEF_SET_4_3", 3),
        ("BEFORE_PLAY_STARTS/", "DEF_SET_DIME", 3),
        ("BEFORE_PLAY_STARTS/", "DEF_SET_NICKEL", 3),
        ("BEFORE_PLAY_STARTS/", "DND_FIRST_DOWN_GENERIC", 5),
        ("BEFORE_PLAY_STARTS/", "DND_FIRST_DOWN_GOAL", 4),
        ("BEFORE_PLAY_STARTS/", "DND_FIRST_DOWN_LONG", 3),
        ("BEFORE_PLAY_STARTS/", "DND_FIRST_DOWN_SHORT", 3),
        ("BEFORE_PLAY_STARTS/", "DND_FIRST_DOWN_TEN", 3),
        ("BEFORE_PLAY_STARTS/", "DND_SECOND_DOWN_GENERIC", 4),
        ("BEFORE_PLAY_STARTS/", "DND_SECOND_DOWN_GOAL", 4),
        ("BEFORE_PLAY_STARTS/", "DND_SECOND_DOWN_LONG", 3),
        ("BEFORE_PLAY_STARTS/", "DND_SECOND_DOWN_SHORT", 3),
        ("BEFORE_PLAY_STARTS/", "DND_SECOND_DOWN_TEN", 3),
        ("BEFORE_PLAY_STARTS/", "DND_THIRD_DOWN_GENERIC", 5),
        ("BEFORE_PLAY_STARTS/", "DND_THIRD_DOWN_GOAL", 4),
        ("BEFORE_PLAY_STARTS/", "DND_THIRD_DOWN_LONG", 3),
        ("BEFORE_PLAY_STARTS/", "DND_THIRD_DOWN_SHORT", 3),
        ("BEFORE_PLAY_STARTS/", "DND_THIRD_DOWN_TEN", 3),
        ("BEFORE_PLAY_STARTS/", "DND_FOURTH_DOWN_GENERIC", 5),
        ("BEFORE_PLAY_STARTS/", "DND_FOURTH_DOWN_GOAL", 3),
        ("BEFORE_PLAY_STARTS/", "DND_FOURTH_DOWN_LONG", 3),
        ("BEFORE_PLAY_STARTS/", "DND_FOURTH_DOWN_SHORT", 3),
        ("BEFORE_PLAY_STARTS/", "DND_FOURTH_DOWN_TEN", 4),
        ("BEFORE_PLAY_STARTS/", "DND_YARDS_TO_GO", 16),
        ("BEFORE_PLAY_STARTS/", "OFF_SET_DOUBLE_TE", 4),
        ("BEFORE_PLAY_STARTS/", "OFF_SET_5_REC", 4),
        ("BEFORE_PLAY_STARTS/", "OFF_SET_4_REC", 4),
        ("BEFORE_PLAY_STARTS/", "OFF_SET_3_REC", 4),
        ("BEFORE_PLAY_STARTS/", "OFF_SET_2_REC", 4),
        ("BEFORE_PLAY_STARTS/", "OFF_SET_PISTOL", 4),
        ("BEFORE_PLAY_STARTS/", "OFF_SET_SHOTGUN", 4),
        ("BEFORE_PLAY_STARTS/", "OFF_SET_SINGLEBACK", 4),
        ("BEFORE_PLAY_STARTS/", "OFF_SET_2_RB", 4),
        ("BEFORE_PLAY_STARTS/", "OFF_SET_UNDER_CENTER", 4),
        ("BEFORE_PLAY_STARTS/", "ADJUSTMENTS_AUDIBLE", 3),
        ("BEFORE_PLAY_STARTS/", "ADJUSTMENTS_MOTION_BACKFIELD", 3),
        ("BEFORE_PLAY_STARTS/", "ADJUSTMENTS_MOTION_BY_POSITION", 2),
        ("BEFORE_PLAY_STARTS/", "ADJUSTMENTS_MOTION_GENERIC", 3),
        ("BEFORE_PLAY_STARTS/", "ADJUSTMENTS_MOTION_LEFT", 2),
        ("BEFORE_PLAY_STARTS/", "ADJUSTMENTS_MOTION_RIGHT", 2),
        ("BEFORE_PLAY_STARTS/", "SPECIAL_EXTRA_POINT_KICK", 5),
        ("BEFORE_PLAY_STARTS/", "SPECIAL_FG_GENERIC", 5),
        ("BEFORE_PLAY_STARTS/", "SPECIAL_FG_LONG", 5),
        ("BEFORE_PLAY_STARTS/", "SPECIAL_FG_SHORT", 5),
        ("BEFORE_PLAY_STARTS/", "SPECIAL_KICKOFF", 5),
        ("BEFORE_PLAY_STARTS/", "SPECIAL_PUNT", 5),
        ("BEFORE_PLAY_STARTS/", "SPECIAL_QRL_1_POINT", 4),
        ("BEFORE_PLAY_STARTS/", "SPECIAL_QRL_2_POINT", 4),
        ("BEFORE_PLAY_STARTS/", "SPECIAL_QRL_3_POINT", 4),
        ("BEFORE_PLAY_STARTS/", "SPECIAL_2_POINT_CONVERSION", 5),
        ("BEFORE_PLAY_STARTS/", "SPECIAL_KICKOFF_CONVERSION", 5),
        ("BEFORE_PLAY_STARTS/", "STATS_DRIVE_LENGTH", 9),
        ("BEFORE_PLAY_STARTS/", "STATS_FIRST_PLAY_GENERIC", 2),
        ("BEFORE_PLAY_STARTS/", "STATS_FIRST_PLAY_20", 2),
        ("BEFORE_PLAY_STARTS/", "STATS_FIRST_PLAY_25", 5),
        ("BEFORE_PLAY_STARTS/", "STATS_3RD_DOWN_CONV_HIGH", 6),
        ("BEFORE_PLAY_STARTS/", "STATS_3RD_DOWN_CONV_LOW", 6),
        ("ACTIVE_PLAY_DESCRIPTION/", "BLITZ", 11),
        ("ACTIVE_PLAY_DESCRIPTION/", "BROKEN_TACKLE_FIRST", 7),
        ("ACTIVE_PLAY_DESCRIPTION/", "BROKEN_TACKLE_GENERIC", 14),
        ("ACTIVE_PLAY_DESCRIPTION/", "BROKEN_TACKLE_SECOND", 6),
        ("ACTIVE_PLAY_DESCRIPTION/", "COMPLETED_PASS_SHORT", 20),
        ("ACTIVE_PLAY_DESCRIPTION/", "COMPLETED_PASS_MEDIUM", 15),
        ("ACTIVE_PLAY_DESCRIPTION/", "COMPLETED_PASS_LONG", 26),
        ("ACTIVE_PLAY_DESCRIPTION/", "COMPLETED_PASS_VERY_LONG", 17),
        ("ACTIVE_PLAY_DESCRIPTION/", "DIVING", 6),
        ("ACTIVE_PLAY_DESCRIPTION/", "FUMBLE", 9),
        ("ACTIVE_PLAY_DESCRIPTION/", "HANDOFF_DESIGNED_QB_RUN", 7),
        ("ACTIVE_PLAY_DESCRIPTION/", "HANDOFF_DRAW", 5),
        ("ACTIVE_PLAY_DESCRIPTION/", "HANDOFF_GENERIC", 12),
        ("ACTIVE_PLAY_DESCRIPTION/", "HANDOFF_INSIDE", 6),
        ("ACTIVE_PLAY_DESCRIPTION/", "HANDOFF_LEFT", 6),
        ("ACTIVE_PLAY_DESCRIPTION/", "HANDOFF_MISDIRECTION", 5),
        ("ACTIVE_PLAY_DESCRIPTION/", "HANDOFF_OPTION_QB_KEEPER", 7),
        ("ACTIVE_PLAY_DESCRIPTION/", "HANDOFF_OUTSIDE", 6),
        ("ACTIVE_PLAY_DESCRIPTION/", "HANDOFF_RIGHT", 6),
        ("ACTIVE_PLAY_DESCRIPTION/", "HANDOFF_RPO", 6),
        ("ACTIVE_PLAY_DESCRIPTION/", "HANDOFF_TOSS_GENERIC", 6),
        ("ACTIVE_PLAY_DESCRIPTION/", "HANDOFF_TOSS_LEFT", 5),
        ("ACTIVE_PLAY_DESCRIPTION/", "HANDOFF_TOSS_RIGHT", 5),
        ("ACTIVE_PLAY_DESCRIPTION/", "INTERCEPTION", 14),
        ("ACTIVE_PLAY_DESCRIPTION/", "KICK_FG_PAT", 4),
        ("ACTIVE_PLAY_DESCRIPTION/", "KICKOFF_ENDZONE", 7),
        ("ACTIVE_PLAY_DESCRIPTION/", "KICKOFF_FIELDED", 6),
        ("ACTIVE_PLAY_DESCRIPTION/", "KICKOFF_GENERIC", 6),
        ("ACTIVE_PLAY_DESCRIPTION/", "KICKOFF_OOB", 1),
        ("ACTIVE_PLAY_DESCRIPTION/", "KICKOFF_SHORT", 7),
        ("ACTIVE_PLAY_DESCRIPTION/", "KICKOFF_SQUIB", 3),
        ("ACTIVE_PLAY_DESCRIPTION/", "KICKOFF_START_OF_GAME", 10),
        ("ACTIVE_PLAY_DESCRIPTION/", "PLAY_ACTION", 6),
        ("ACTIVE_PLAY_DESCRIPTION/", "PUNT_FIELDED", 7),
        ("ACTIVE_PLAY_DESCRIPTION/", "PUNT_INTO_ENDZONE", 5),
        ("ACTIVE_PLAY_DESCRIPTION/", "PUNT_KICKED_BALL", 3),
        ("ACTIVE_PLAY_DESCRIPTION/", "PUNT_OOB", 5),
        ("ACTIVE_PLAY_DESCRIPTION/", "QB_DROPPING_BACK", 7),
        ("ACTIVE_PLAY_DESCRIPTION/", "QB_IN_POCKET", 6),
        ("ACTIVE_PLAY_DESCRIPTION/", "QB_SCRAMBLING", 5),
        ("ACTIVE_PLAY_DESCRIPTION/", "RPO_PASS", 7),
        ("ACTIVE_PLAY_DESCRIPTION/", "THROW_LOCATION_DEEP_GENERIC", 5),
        ("ACTIVE_PLAY_DESCRIPTION/", "THROW_LOCATION_DEEP_HEAVY_COVERAGE", 6),
        ("ACTIVE_PLAY_DESCRIPTION/", "THROW_LOCATION_DEEP_LEFT", 5),
        ("ACTIVE_PLAY_DESCRIPTION/", "THROW_LOCATION_DEEP_MIDDLE", 5),
        ("ACTIVE_PLAY_DESCRIPTION/", "THROW_LOCATION_DEEP_RIGHT", 5),
        ("ACTIVE_PLAY_DESCRIPTION/", "THROW_LOCATION_DEEP_SIDELINE", 5),
        ("ACTIVE_PLAY_DESCRIPTION/", "THROW_LOCATION_DEEP_SINGLE_COVERAGE", 5),
        ("ACTIVE_PLAY_DESCRIPTION/", "THROW_LOCATION_DEEP_WIDE_OPEN", 6),
        ("ACTIVE_PLAY_DESCRIPTION/", "THROW_LOCATION_END_ZONE_GENERIC", 5),
        ("ACTIVE_PLAY_DESCRIPTION/", "THROW_LOCATION_END_ZONE_LEFT", 5),
        ("ACTIVE_PLAY_DESCRIPTION/", "THROW_LOCATION_END_ZONE_MIDDLE", 4),
        ("ACTIVE_PLAY_DESCRIPTION/", "THROW_LOCATION_END_ZONE_RIGHT", 5),
        ("ACTIVE_PLAY_DESCRIPTION/", "THROW_LOCATION_GENERIC_LEFT", 5),
        ("ACTIVE_PLAY_DESCRIPTION/", "THROW_LOCATION_GENERIC_MIDDLE", 6),
        ("ACTIVE_PLAY_DESCRIPTION/", "THROW_LOCATION_GENERIC_RIGHT", 5),
        ("ACTIVE_PLAY_DESCRIPTION/", "THROW_LOCATION_GENERIC_SIDELINE", 4),
        ("ACTIVE_PLAY_DESCRIPTION/", "THROW_LOCATION_NEAR_FIRST_DOWN", 8),
        ("ACTIVE_PLAY_DESCRIPTION/", "THROW_LOCATION_NEAR_YARDLINE", 11),
        ("ACTIVE_PLAY_DESCRIPTION/", "THROW_LOCATION_SHORT_GENERIC", 5),
        ("ACTIVE_PLAY_DESCRIPTION/", "THROW_LOCATION_SHORT_LEFT", 5),
        ("ACTIVE_PLAY_DESCRIPTION/", "THROW_LOCATION_SHORT_MIDDLE", 5),
        ("ACTIVE_PLAY_DESCRIPTION/", "THROW_LOCATION_SHORT_RIGHT", 5),
        ("ACTIVE_PLAY_DESCRIPTION/", "THROW_LOCATION_SHORT_SIDELINE", 5),
        ("ACTIVE_PLAY_DESCRIPTION/", "THROW_TYPE_BULLET", 14),
        ("ACTIVE_PLAY_DESCRIPTION/", "THROW_TYPE_GENERIC", 14),
        ("ACTIVE_PLAY_DESCRIPTION/", "THROW_TYPE_LOB", 8),
        ("END_OF_PLAY/", "CONVERSION_FAILED_1PT", 9),
        ("END_OF_PLAY/", "CONVERSION_FAILED_2PT", 5),
        ("END_OF_PLAY/", "CONVERSION_FAILED_3PT", 5),
        ("END_OF_PLAY/", "CONVERSION_SUCCESSFUL_1PT", 6),
        ("END_OF_PLAY/", "CONVERSION_SUCCESSFUL_2PT", 6),
        ("END_OF_PLAY/", "CONVERSION_SUCCESSFUL_3PT", 7),
        ("END_OF_PLAY/", "EXTRA_POINT_GOOD", 1),
        ("END_OF_PLAY/", "FG_MADE_GENERIC", 4),
        ("END_OF_PLAY/", "FG_MADE_NEAR_MISS", 4),
        ("END_OF_PLAY/", "FG_MISSED_SHORT", 4),
        ("END_OF_PLAY/", "FG_MISSED_WIDE", 4),
        ("END_OF_PLAY/", "FG_MISSED_WIDE_NEARLY_MADE", 4),
        ("END_OF_PLAY/", "KICKOFF_CONVERSION_FAILED", 3),
        ("END_OF_PLAY/", "KICKOFF_CONVERSION_SUCCESSFUL", 3),
        ("END_OF_PLAY/", "PASS_DEFENDED", 10),
        ("END_OF_PLAY/", "PASS_DROPPED", 6),
        ("END_OF_PLAY/", "PASS_INCOMPLETE", 12),
        ("END_OF_PLAY/", "QB_SLIDE", 5),
        ("END_OF_PLAY/", "QB_KNEEL", 3),
        ("END_OF_PLAY/", "QB_SPIKE", 6),
        ("END_OF_PLAY/", "THROWING_BALL_AWAY", 5),
        ("END_OF_PLAY/", "RUN_OOB_GENERIC", 5),
        ("END_OF_PLAY/", "RUN_OOB_YARDLINE", 11),
        ("END_OF_PLAY/", "TACKLE_AFTER_CATCH", 4),
        ("END_OF_PLAY/", "TACKLE_AFTER_KICK", 11),
        ("END_OF_PLAY/", "TACKLE_GENERIC_LOW_INTENSITY", 17),
        ("END_OF_PLAY/", "TACKLE_GENERIC_HIGH_INTENSITY", 13),
        ("END_OF_PLAY/", "TACKLE_LONG_RUN", 6),
        ("END_OF_PLAY/", "TACKLE_NEAR_YARDLINE", 11),
        ("END_OF_PLAY/", "TACKLE_SACK", 5),
        ("END_OF_PLAY/", "TACKLE_SAFETY", 6),
        ("END_OF_PLAY/", "TACKLE_SEVERAL_SACKS", 8),
        ("END_OF_PLAY/", "TACKLE_SHORT_RUN", 6),
        ("END_OF_PLAY/", "TOUCHDOWN_DIVING", 6),
        ("END_OF_PLAY/", "TOUCHDOWN_GENERIC", 3),
        ("END_OF_PLAY/", "TOUCHDOWN_PASSING", 5),
        ("END_OF_PLAY/", "TOUCHDOWN_RUNNING", 4),
        ("END_OF_PLAY_ADDITION/", "DOWN_FIRST", 5),
        ("END_OF_PLAY_ADDITION/", "DOWN_FOURTH", 4),
        ("END_OF_PLAY_ADDITION/", "DOWN_SECOND", 5),
        ("END_OF_PLAY_ADDITION/", "DOWN_THIRD", 6),
        ("END_OF_PLAY_ADDITION/", "FAILED_FOUTH_DOWN", 5),
        ("END_OF_PLAY_ADDITION/", "GAIN_GENERIC_LONG", 5),
        ("END_OF_PLAY_ADDITION/", "GAIN_GENERIC_SHORT", 6),
        ("END_OF_PLAY_ADDITION/", "GAIN_OF_1", 4),
        ("END_OF_PLAY_ADDITION/", "GAIN_OF_2", 4),
        ("END_OF_PLAY_ADDITION/", "GAIN_OF_3", 4),
        ("END_OF_PLAY_ADDITION/", "GAIN_OF_4", 4),
        ("END_OF_PLAY_ADDITION/", "GAIN_OF_5", 4),
        ("END_OF_PLAY_ADDITION/", "GAIN_OF_6", 5),
        ("END_OF_PLAY_ADDITION/", "GAIN_OF_7", 4),
        ("END_OF_PLAY_ADDITION/", "GAIN_OF_8", 4),
        ("END_OF_PLAY_ADDITION/", "GAIN_OF_9", 4),
        ("END_OF_PLAY_ADDITION/", "GAIN_OF_10", 4),
        ("END_OF_PLAY_ADDITION/", "GAIN_OF_11", 2),
        ("END_OF_PLAY_ADDITION/", "GAIN_OF_12", 2),
        ("END_OF_PLAY_ADDITION/", "GAIN_OF_13", 2),
        ("END_OF_PLAY_ADDITION/", "GAIN_OF_14", 2),
        ("END_OF_PLAY_ADDITION/", "GAIN_OF_15", 3),
        ("END_OF_PLAY_ADDITION/", "GAIN_OF_16", 2),
        ("END_OF_PLAY_ADDITION/", "GAIN_OF_17", 2),
        ("END_OF_PLAY_ADDITION/", "GAIN_OF_18", 2),
        ("END_OF_PLAY_ADDITION/", "GAIN_OF_19", 2),
        ("END_OF_PLAY_ADDITION/", "GAIN_OF_20", 3),
        ("END_OF_PLAY_ADDITION/", "LOSS_BIG", 5),
        ("END_OF_PLAY_ADDITION/", "LOSS_BY_YARD", 15),
        ("END_OF_PLAY_ADDITION/", "LOSS_SHORT", 4),
        ("END_OF_QUARTER/", "END_OF_GAME", 15),
        ("END_OF_QUARTER/", "END_OF_Q1", 12),
        ("END_OF_QUARTER/", "END_OF_Q2", 5),
        ("END_OF_QUARTER/", "END_OF_Q3", 8),
        ("END_OF_QUARTER/", "END_OF_Q4_OT_NEEDED", 6),
        ("END_OF_QUARTER/", "OUTRO_KORVEL", 5),
        ("END_OF_QUARTER/", "OUTRO_QRL", 5),
        ("END_OF_QUARTER/", "SCORE_CLOSE_GAME", 5),
        ("END_OF_QUARTER/", "SCORE_NO_SCORE", 5),
        ("END_OF_QUARTER/", "SCORE_NOT_CLOSE_GAME", 5),
        ("END_OF_QUARTER/", "SCORE_TIED", 6),
        ("MISC/", "AFTER_COMMERCIAL", 6),
        ("MISC/", "BEFORE_COMMERCIAL", 8),
        ("MISC/", "CALL_TO_REPORTER", 7),
        ("MISC/", "INJURY", 4),
        ("MISC/", "RESPONSE_TO_REPORTER", 5),
        ("PENALTY/", "ACCEPT", 5),
        ("PENALTY/", "AFTER_PLAY", 5),
        ("PENALTY/", "DECLINE", 5),
        ("PENALTY/", "FLAG_THROWN", 8),
        ("PENALTY/", "DEFENSIVE_HOLDING", 5),
        ("PENALTY/", "DELAY_OF_GAME", 4),
        ("PENALTY/", "DEFENSIVE_PASS_INTERFERENCE", 4),
        ("PENALTY/", "ENCROCHMENT", 7),
        ("PENALTY/", "FACEMASK", 4),
        ("PENALTY/", "FALSE_START", 5),
        ("PENALTY/", "OFFENSIVE_HOLDING", 3),
        ("PENALTY/", "OFFSIDES", 4),
        ("PENALTY/", "OFFENSIVE_PASS_INTERFERENCE", 4),
        ("SCORE_UPDATE/", "EXTENDS_LEAD", 5),
        ("SCORE_UPDATE/", "FIRST_SCORE", 5),
        ("SCORE_UPDATE/", "STILL_LOSING", 6),
        ("SCORE_UPDATE/", "TAKES_LEAD", 6),
        ("TIMEOUT/", "ADDITION_FIRST_TIMEOUT", 8),
        ("TIMEOUT/", "ADDITION_SECOND_TIMEOUT", 4),
        ("TIMEOUT/", "ADDITION_THIRD_TIMEOUT", 4),
        ("TIMEOUT/", "CALL_TIMEOUT_DEFENSE", 3),
        ("TIMEOUT/", "CALL_TIMEOUT_OFFENSE", 5),
    };

    /// <summary>
    /// Creates each group anew from literals and stores it in its field. rootFolder must have its
    /// final value before this runs, because the paths are put together here and later changes to
    /// it do not reach groups already built. A second run replaces the objects, so a reference
    /// taken earlier still points to the old group. The literals repeat GroupTable, and a count
    /// changed only in the table has no effect on what is built.
    /// </summary>
    private void BuildGroups()
    {
        // The path is plain concatenation with no separator added, so rootFolder has to bring its
        // own trailing slash. With "Audio/" the result is
        // "Audio/PREGAME_INTRODUCTION/GREETING_GENERIC". The number after it is the clip count,
        // which has to follow when recordings are added or removed.
        pregame_greeting_generic = new AudioGroup(rootFolder + "PREGAME_INTRODUCTION/" + "GREETING_GENERIC", 18, true);
        pregame_greeting_dayGame = new AudioGroup(rootFolder + "PREGAME_INTRODUCTION/" + "GREETING_DAY_GAME", 10, true);
        pregame_greeting_nightGame = new AudioGroup(rootFolder + "PREGAME_INTRODUCTION/" + "GREETING_NIGHT_GAME", 11, true);
        pregame_greeting_rain = new AudioGroup(rootFolder + "PREGAME_INTRODUCTION/" + "GREETING_RAIN", 8, true);
        pregame_greeting_snow = new AudioGroup(rootFolder + "PREGAME_INTRODUCTION/" + "GREETING_SNOW", 8, true);
        pregame_greeting_playoffs = new AudioGroup(rootFolder + "PREGAME_INTRODUCTION/" + "GREETING_PLAYOFFS", 5, true);
        pregame_greeting_championship = new AudioGroup(rootFolder + "PREGAME_INTRODUCTION/" + "GREETING_CHAMPIONSHIP", 4, true);
        pregame_greeting_relegation = new AudioGroup(rootFolder + "PREGAME_INTRODUCTION/" + "GREETING_RELEGATION", 3, true);
        pregame_transition_twoGoodTeams = new AudioGroup(rootFolder + "PREGAME_INTRODUCTION/" + "TRANSITION_TWO_GOOD_TEAMS", 5, true);
        pregame_transition_twoBadTeams = new AudioGroup(rootFolder + "PREGAME_INTRODUCTION/" + "TRANSITION_TWO_BAD_TEAMS", 5, true);
        pregame_transition_oneGoodOneBad = new AudioGroup(rootFolder + "PREGAME_INTRODUCTION/" + "TRANSITION_ONE_GOOD_ONE_BAD", 5, true);
        pregame_transition_severalStarPlayers = new AudioGroup(rootFolder + "PREGAME_INTRODUCTION/" + "TRANSITION_SEVERAL_STAR_PLAYERS", 4, true);
        pregame_transition_playoffImplications = new AudioGroup(rootFolder + "PREGAME_INTRODUCTION/" + "TRANSITION_PLAYOFF_IMPLICATIONS", 5, true);
        pregame_transition_topTeamsInDivision = new AudioGroup(rootFolder + "PREGAME_INTRODUCTION/" + "TRANSITION_TOP_TEAMS_IN_DIVISION", 5, true);
        pregame_transition_divisionMatchup = new AudioGroup(rootFolder + "PREGAME_INTRODUCTION/" + "TRANSITION_DIVISION_MATCHUP", 5, true);
        pregame_transition_generic = new AudioGroup(rootFolder + "PREGAME_INTRODUCTION/" + "TRANSITION_GENERIC", 4, true);
        pregame_transition_closeMatchup = new AudioGroup(rootFolder + "PREGAME_INTRODUCTION/" + "TRANSITION_CLOSE_MATCHUP", 3, true);
        pregame_transition_playoffGame = new AudioGroup(rootFolder + "PREGAME_INTRODUCTION/" + "TRANSITION_PLAYOFF_GAME", 4, true);
        pregame_transition_championship = new AudioGroup(rootFolder + "PREGAME_INTRODUCTION/" + "TRANSITION_CHAMPIONSHIP", 4, true);
        pregame_transition_relegation = new AudioGroup(rootFolder + "PREGAME_INTRODUCTION/" + "TRANSITION_RELEGATION", 3, true);
        pregame_closing_generic = new AudioGroup(rootFolder + "PREGAME_INTRODUCTION/" + "CLOSING_GENERIC", 11, true);
        // The single rain-or-snow group takes its name from CLOSING_RAIN_OR_SNOW; no separate
        // closing name exists for either kind of weather, so one path covers both.
        pregame_closing_rainOrSnow = new AudioGroup(rootFolder + "PREGAME_INTRODUCTION/" + "CLOSING_RAIN_OR_SNOW", 5, true);
        pregame_closing_closeMatchup = new AudioGroup(rootFolder + "PREGAME_INTRODUCTION/" + "CLOSING_CLOSE_MATCHUP", 5, true);
        pregame_closing_oneGoodOneBad = new AudioGroup(rootFolder + "PREGAME_INTRODUCTION/" + "CLOSING_ONE_GOOD_ONE_BAD", 5, true);
        pregame_closing_seasonGame = new AudioGroup(rootFolder + "PREGAME_INTRODUCTION/" + "CLOSING_SEASON_GAME", 19, true);
        pregame_closing_playoffs = new AudioGroup(rootFolder + "PREGAME_INTRODUCTION/" + "CLOSING_PLAYOFFS", 5, true);
        pregame_closing_championship = new AudioGroup(rootFolder + "PREGAME_INTRODUCTION/" + "CLOSING_CHAMPIONSHIP", 4, true);
        pregame_closing_relegation = new AudioGroup(rootFolder + "PREGAME_INTRODUCTION/" + "CLOSING_RELEGATION", 3, true);
        // The string separates the digits as 3_4 while the field joins them as 34. Only the string
        // becomes part of the path, so a field can be renamed without touching the audio folder,
        // but a changed string makes the group look elsewhere.
        beforePlay_Def_Set_34 = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "DEF_SET_3_4", 3, true);
        beforePlay_Def_Set_43 = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "DEF_SET_4_3", 3, true);
        beforePlay_Def_Set_Dime = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "DEF_SET_DIME", 3, true);
        beforePlay_Def_Set_Nickel = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "DEF_SET_NICKEL", 3, true);
        // The counts in the down-and-distance block are not uniform, so they cannot be filled by a
        // simple loop with one number. The generic groups have 5, 4, 5 and 5 clips for the four
        // downs.
        beforePlay_DND_FirstDownGeneric = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "DND_FIRST_DOWN_GENERIC", 5, true);
        beforePlay_DND_FirstDownGoal = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "DND_FIRST_DOWN_GOAL", 4, true);
        beforePlay_DND_FirstDownLong = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "DND_FIRST_DOWN_LONG", 3, true);
        beforePlay_DND_FirstDownShort = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "DND_FIRST_DOWN_SHORT", 3, true);
        beforePlay_DND_FirstDownTen = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "DND_FIRST_DOWN_TEN", 3, true);
        beforePlay_DND_SecondDownGeneric = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "DND_SECOND_DOWN_GENERIC", 4, true);
        beforePlay_DND_SecondDownGoal = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "DND_SECOND_DOWN_GOAL", 4, true);
        beforePlay_DND_SecondDownLong = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "DND_SECOND_DOWN_LONG", 3, true);
        beforePlay_DND_SecondDownShort = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "DND_SECOND_DOWN_SHORT", 3, true);
        beforePlay_DND_SecondDownTen = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "DND_SECOND_DOWN_TEN", 3, true);
        beforePlay_DND_ThirdDownGeneric = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "DND_THIRD_DOWN_GENERIC", 5, true);
        beforePlay_DND_ThirdDownGoal = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "DND_THIRD_DOWN_GOAL", 4, true);
        beforePlay_DND_ThirdDownLong = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "DND_THIRD_DOWN_LONG", 3, true);
        beforePlay_DND_ThirdDownShort = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "DND_THIRD_DOWN_SHORT", 3, true);
        beforePlay_DND_ThirdDownTen = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "DND_THIRD_DOWN_TEN", 3, true);
        beforePlay_DND_FourthDownGeneric = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "DND_FOURTH_DOWN_GENERIC", 5, true);
        // Fourth down and goal has 3 clips where the other three downs have 4, and fourth and ten
        // below has 4 where the others have 3. Copying a line from another down would give the
        // wrong count.
        beforePlay_DND_FourthDownGoal = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "DND_FOURTH_DOWN_GOAL", 3, true);
        beforePlay_DND_FourthDownLong = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "DND_FOURTH_DOWN_LONG", 3, true);
        beforePlay_DND_FourthDownShort = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "DND_FOURTH_DOWN_SHORT", 3, true);
        beforePlay_DND_FourthDownTen = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "DND_FOURTH_DOWN_TEN", 4, true);
        // The largest group in this folder, with 16 clips, against at most 9 in any other one of
        // the before-play groups.
        beforePlay_DND_YardsToGo = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "DND_YARDS_TO_GO", 16, true);
        beforePlay_Off_Set_DoubleTE = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "OFF_SET_DOUBLE_TE", 4, true);
        beforePlay_Off_Set_5Rec = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "OFF_SET_5_REC", 4, true);
        beforePlay_Off_Set_4Rec = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "OFF_SET_4_REC", 4, true);
        beforePlay_Off_Set_3Rec = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "OFF_SET_3_REC", 4, true);
        beforePlay_Off_Set_2Rec = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "OFF_SET_2_REC", 4, true);
        beforePlay_Off_Set_Pistol = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "OFF_SET_PISTOL", 4, true);
        beforePlay_Off_Set_Shotgun = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "OFF_SET_SHOTGUN", 4, true);
        beforePlay_Off_Set_Singleback = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "OFF_SET_SINGLEBACK", 4, true);
        beforePlay_Off_Set_2RB = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "OFF_SET_2_RB", 4, true);
        beforePlay_Off_Set_UnderCenter = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "OFF_SET_UNDER_CENTER", 4, true);
        beforePlay_Adjustments_Audible = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "ADJUSTMENTS_AUDIBLE", 3, true);
        beforePlay_Adjustments_MotionBackfield = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "ADJUSTMENTS_MOTION_BACKFIELD", 3, true);
        beforePlay_Adjustments_MotionByPosition = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "ADJUSTMENTS_MOTION_BY_POSITION", 2, true);
        beforePlay_Adjustments_MotionGeneric = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "ADJUSTMENTS_MOTION_GENERIC", 3, true);
        beforePlay_Adjustments_MotionLeft = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "ADJUSTMENTS_MOTION_LEFT", 2, true);
        beforePlay_Adjustments_MotionRight = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "ADJUSTMENTS_MOTION_RIGHT", 2, true);
        beforePlay_Special_ExtraPointKick = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "SPECIAL_EXTRA_POINT_KICK", 5, true);
        beforePlay_Special_FGGeneric = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "SPECIAL_FG_GENERIC", 5, true);
        beforePlay_Special_FGLong = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "SPECIAL_FG_LONG", 5, true);
        beforePlay_Special_FGShort = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "SPECIAL_FG_SHORT", 5, true);
        beforePlay_Special_Kickoff = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "SPECIAL_KICKOFF", 5, true);
        beforePlay_Special_Punt = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "SPECIAL_PUNT", 5, true);
        beforePlay_Special_QRL1Point = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "SPECIAL_QRL_1_POINT", 4, true);
        beforePlay_Special_QRL2Point = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "SPECIAL_QRL_2_POINT", 4, true);
        beforePlay_Special_QRL3Point = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "SPECIAL_QRL_3_POINT", 4, true);
        // The field shortens the last word to Conv while the path needs CONVERSION in full. The
        // same goes for the kickoff conversion in the next line, except that its field is written
        // out too.
        beforePlay_Special_2PointConv = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "SPECIAL_2_POINT_CONVERSION", 5, true);
        beforePlay_Special_KickoffConversion = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "SPECIAL_KICKOFF_CONVERSION", 5, true);
        beforePlay_Stats_DriveLength = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "STATS_DRIVE_LENGTH", 9, true);
        beforePlay_Stats_FirstPlayGeneric = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "STATS_FIRST_PLAY_GENERIC", 2, true);
        beforePlay_Stats_FirstPlay20 = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "STATS_FIRST_PLAY_20", 2, true);
        beforePlay_Stats_FirstPlay25 = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "STATS_FIRST_PLAY_25", 5, true);
        beforePlay_Stats_3rdDownConvHigh = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "STATS_3RD_DOWN_CONV_HIGH", 6, true);
        beforePlay_Stats_3rdDownConvLow = new AudioGroup(rootFolder + "BEFORE_PLAY_STARTS/" + "STATS_3RD_DOWN_CONV_LOW", 6, true);
        // From here the paths move to ACTIVE_PLAY_DESCRIPTION/. The folder literal is repeated on
        // each line, so renaming the folder means changing all 67 lines and the matching table
        // rows.
        activePlay_blitz = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "BLITZ", 11, true);
        activePlay_brokenTackle_first = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "BROKEN_TACKLE_FIRST", 7, true);
        activePlay_brokenTackle_generic = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "BROKEN_TACKLE_GENERIC", 14, true);
        activePlay_brokenTackle_second = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "BROKEN_TACKLE_SECOND", 6, true);
        activePlay_completedPass_short = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "COMPLETED_PASS_SHORT", 20, true);
        activePlay_completedPass_medium = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "COMPLETED_PASS_MEDIUM", 15, true);
        // At 26 this is the largest clip count of any group, so a limit or buffer sized by clips
        // per group has to allow for at least that many.
        activePlay_completedPass_long = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "COMPLETED_PASS_LONG", 26, true);
        activePlay_completedPass_very_long = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "COMPLETED_PASS_VERY_LONG", 17, true);
        activePlay_diving = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "DIVING", 6, true);
        activePlay_fumble = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "FUMBLE", 9, true);
        activePlay_handoff_designedQBRun = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "HANDOFF_DESIGNED_QB_RUN", 7, true);
        activePlay_handoff_draw = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "HANDOFF_DRAW", 5, true);
        activePlay_handoff_generic = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "HANDOFF_GENERIC", 12, true);
        activePlay_handoff_inside = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "HANDOFF_INSIDE", 6, true);
        activePlay_handoff_left = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "HANDOFF_LEFT", 6, true);
        activePlay_handoff_misdirection = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "HANDOFF_MISDIRECTION", 5, true);
        activePlay_handoff_optionQBKeeper = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "HANDOFF_OPTION_QB_KEEPER", 7, true);
        activePlay_handoff_outside = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "HANDOFF_OUTSIDE", 6, true);
        activePlay_handoff_right = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "HANDOFF_RIGHT", 6, true);
        activePlay_handoff_rpo = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "HANDOFF_RPO", 6, true);
        activePlay_handoff_toss_generic = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "HANDOFF_TOSS_GENERIC", 6, true);
        activePlay_handoff_toss_left = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "HANDOFF_TOSS_LEFT", 5, true);
        activePlay_handoff_toss_right = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "HANDOFF_TOSS_RIGHT", 5, true);
        activePlay_interception = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "INTERCEPTION", 14, true);
        activePlay_kickFGPAT = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "KICK_FG_PAT", 4, true);
        activePlay_kickoff_endzone = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "KICKOFF_ENDZONE", 7, true);
        activePlay_kickoff_fielded = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "KICKOFF_FIELDED", 6, true);
        activePlay_kickoff_generic = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "KICKOFF_GENERIC", 6, true);
        // A count of 1 means a single recording: a random choice from this group can only return
        // the same line each time.
        activePlay_kickoff_oob = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "KICKOFF_OOB", 1, true);
        activePlay_kickoff_short = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "KICKOFF_SHORT", 7, true);
        activePlay_kickoff_squib = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "KICKOFF_SQUIB", 3, true);
        activePlay_kickoff_startOfGame = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "KICKOFF_START_OF_GAME", 10, true);
        activePlay_playAction = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "PLAY_ACTION", 6, true);
        activePlay_puntFielded = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "PUNT_FIELDED", 7, true);
        // The string says INTO where the field says In. The table row uses the same string, and
        // that is the spelling the path depends on.
        activePlay_puntInEndzone = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "PUNT_INTO_ENDZONE", 5, true);
        activePlay_puntKickedBall = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "PUNT_KICKED_BALL", 3, true);
        activePlay_puntOOB = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "PUNT_OOB", 5, true);
        activePlay_qbDroppingBack = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "QB_DROPPING_BACK", 7, true);
        activePlay_qbInPocket = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "QB_IN_POCKET", 6, true);
        activePlay_qbScrambling = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "QB_SCRAMBLING", 5, true);
        // The string carries the word PASS that the field lacks, which separates this path from
        // HANDOFF_RPO.
        activePlay_rpo = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "RPO_PASS", 7, true);
        // The next 23 groups share the THROW_LOCATION_ prefix. The prefix is part of the group
        // name and not a folder, so they all sit directly under ACTIVE_PLAY_DESCRIPTION/.
        activePlay_throwLocation_deepGeneric = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "THROW_LOCATION_DEEP_GENERIC", 5, true);
        activePlay_throwLocation_deepHeavyCoverage = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "THROW_LOCATION_DEEP_HEAVY_COVERAGE", 6, true);
        activePlay_throwLocation_deepLeft = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "THROW_LOCATION_DEEP_LEFT", 5, true);
        activePlay_throwLocation_deepMiddle = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "THROW_LOCATION_DEEP_MIDDLE", 5, true);
        activePlay_throwLocation_deepRight = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "THROW_LOCATION_DEEP_RIGHT", 5, true);
        activePlay_throwLocation_deepSideline = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "THROW_LOCATION_DEEP_SIDELINE", 5, true);
        activePlay_throwLocation_deepSingleCoverage = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "THROW_LOCATION_DEEP_SINGLE_COVERAGE", 5, true);
        activePlay_throwLocation_deepWideOpen = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "THROW_LOCATION_DEEP_WIDE_OPEN", 6, true);
        activePlay_throwLocation_endZoneGeneric = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "THROW_LOCATION_END_ZONE_GENERIC", 5, true);
        activePlay_throwLocation_endZoneLeft = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "THROW_LOCATION_END_ZONE_LEFT", 5, true);
        activePlay_throwLocation_endZoneMiddle = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "THROW_LOCATION_END_ZONE_MIDDLE", 4, true);
        activePlay_throwLocation_endZoneRight = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "THROW_LOCATION_END_ZONE_RIGHT", 5, true);
        activePlay_throwLocation_genericLeft = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "THROW_LOCATION_GENERIC_LEFT", 5, true);
        activePlay_throwLocation_genericMiddle = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "THROW_LOCATION_GENERIC_MIDDLE", 6, true);
        activePlay_throwLocation_genericRight = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "THROW_LOCATION_GENERIC_RIGHT", 5, true);
        activePlay_throwLocation_genericSideline = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "THROW_LOCATION_GENERIC_SIDELINE", 4, true);
        activePlay_throwLocation_nearFirstDown = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "THROW_LOCATION_NEAR_FIRST_DOWN", 8, true);
        activePlay_throwLocation_nearYardline = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "THROW_LOCATION_NEAR_YARDLINE", 11, true);
        activePlay_throwLocation_shortGeneric = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "THROW_LOCATION_SHORT_GENERIC", 5, true);
        activePlay_throwLocation_shortLeft = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "THROW_LOCATION_SHORT_LEFT", 5, true);
        activePlay_throwLocation_shortMiddle = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "THROW_LOCATION_SHORT_MIDDLE", 5, true);
        activePlay_throwLocation_shortRight = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "THROW_LOCATION_SHORT_RIGHT", 5, true);
        activePlay_throwLocation_shortSideline = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "THROW_LOCATION_SHORT_SIDELINE", 5, true);
        activePlay_throwType_bullet = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "THROW_TYPE_BULLET", 14, true);
        activePlay_throwType_generic = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "THROW_TYPE_GENERIC", 14, true);
        activePlay_throwType_lob = new AudioGroup(rootFolder + "ACTIVE_PLAY_DESCRIPTION/" + "THROW_TYPE_LOB", 8, true);
        // From here the paths move to END_OF_PLAY/. The one-point failure group has 9 clips while
        // the two-point and three-point ones have 5, so the counts do not carry over from line to
        // line.
        endOfPlay_conversion_failed_1pt = new AudioGroup(rootFolder + "END_OF_PLAY/" + "CONVERSION_FAILED_1PT", 9, true);
        endOfPlay_conversion_failed_2pt = new AudioGroup(rootFolder + "END_OF_PLAY/" + "CONVERSION_FAILED_2PT", 5, true);
        endOfPlay_conversion_failed_3pt = new AudioGroup(rootFolder + "END_OF_PLAY/" + "CONVERSION_FAILED_3PT", 5, true);
        endOfPlay_conversion_successful_1pt = new AudioGroup(rootFolder + "END_OF_PLAY/" + "CONVERSION_SUCCESSFUL_1PT", 6, true);
        endOfPlay_conversion_successful_2pt = new AudioGroup(rootFolder + "END_OF_PLAY/" + "CONVERSION_SUCCESSFUL_2PT", 6, true);
        endOfPlay_conversion_successful_3pt = new AudioGroup(rootFolder + "END_OF_PLAY/" + "CONVERSION_SUCCESSFUL_3PT", 7, true);
        // Built from EXTRA_POINT_GOOD although the field ends in made. With only one clip the line
        // would always be the same, but PlayMadeFieldGoal mixes in the four generic field goal
        // clips for extra points.
        endOfPlay_extra_point_made = new AudioGroup(rootFolder + "END_OF_PLAY/" + "EXTRA_POINT_GOOD", 1, true);
        endOfPlay_fg_made_generic = new AudioGroup(rootFolder + "END_OF_PLAY/" + "FG_MADE_GENERIC", 4, true);
        endOfPlay_fg_made_near_miss = new AudioGroup(rootFolder + "END_OF_PLAY/" + "FG_MADE_NEAR_MISS", 4, true);
        endOfPlay_fg_missed_short = new AudioGroup(rootFolder + "END_OF_PLAY/" + "FG_MISSED_SHORT", 4, true);
        endOfPlay_fg_missed_wide = new AudioGroup(rootFolder + "END_OF_PLAY/" + "FG_MISSED_WIDE", 4, true);
        endOfPlay_fg_missed_wide_nearly_made = new AudioGroup(rootFolder + "END_OF_PLAY/" + "FG_MISSED_WIDE_NEARLY_MADE", 4, true);
        endOfPlay_kickoff_conversion_failed = new AudioGroup(rootFolder + "END_OF_PLAY/" + "KICKOFF_CONVERSION_FAILED", 3, true);
        endOfPlay_kickoff_conversion_successful = new AudioGroup(rootFolder + "END_OF_PLAY/" + "KICKOFF_CONVERSION_SUCCESSFUL", 3, true);
        endOfPlay_pass_defended = new AudioGroup(rootFolder + "END_OF_PLAY/" + "PASS_DEFENDED", 10, true);
        endOfPlay_pass_dropped = new AudioGroup(rootFolder + "END_OF_PLAY/" + "PASS_DROPPED", 6, true);
        endOfPlay_pass_incomplete = new AudioGroup(rootFolder + "END_OF_PLAY/" + "PASS_INCOMPLETE", 12, true);
        endOfPlay_qb_slide = new AudioGroup(rootFolder + "END_OF_PLAY/" + "QB_SLIDE", 5, true);
        endOfPlay_qb_kneel = new AudioGroup(rootFolder + "END_OF_PLAY/" + "QB_KNEEL", 3, true);
        endOfPlay_qb_spike = new AudioGroup(rootFolder + "END_OF_PLAY/" + "QB_SPIKE", 6, true);
        endOfPlay_throwing_ball_away = new AudioGroup(rootFolder + "END_OF_PLAY/" + "THROWING_BALL_AWAY", 5, true);
        endOfPlay_run_oob_generic = new AudioGroup(rootFolder + "END_OF_PLAY/" + "RUN_OOB_GENERIC", 5, true);
        endOfPlay_run_oob_yardline = new AudioGroup(rootFolder + "END_OF_PLAY/" + "RUN_OOB_YARDLINE", 11, true);
        endOfPlay_tackle_after_catch = new AudioGroup(rootFolder + "END_OF_PLAY/" + "TACKLE_AFTER_CATCH", 4, true);
        endOfPlay_tackle_after_kick = new AudioGroup(rootFolder + "END_OF_PLAY/" + "TACKLE_AFTER_KICK", 11, true);
        // The two generic tackle groups have different sizes, 17 here and 13 for high intensity.
        // Both are picked from at random, so a clip can be added to either if its count is raised
        // with it.
        endOfPlay_tackle_generic_low_intensity = new AudioGroup(rootFolder + "END_OF_PLAY/" + "TACKLE_GENERIC_LOW_INTENSITY", 17, true);
        endOfPlay_tackle_generic_high_intensity = new AudioGroup(rootFolder + "END_OF_PLAY/" + "TACKLE_GENERIC_HIGH_INTENSITY", 13, true);
        endOfPlay_tackle_long_run = new AudioGroup(rootFolder + "END_OF_PLAY/" + "TACKLE_LONG_RUN", 6, true);
        // Also fixed at 11 by the yard-line formula. Both the turnover and the ordinary tackle
        // branch use it, and a smaller number would leave the clips for spots near midfield
        // outside the group.
        endOfPlay_tackle_near_yardline = new AudioGroup(rootFolder + "END_OF_PLAY/" + "TACKLE_NEAR_YARDLINE", 11, true);
        endOfPlay_tackle_sack = new AudioGroup(rootFolder + "END_OF_PLAY/" + "TACKLE_SACK", 5, true);
        endOfPlay_tackle_safety = new AudioGroup(rootFolder + "END_OF_PLAY/" + "TACKLE_SAFETY", 6, true);
        endOfPlay_tackle_several_sacks = new AudioGroup(rootFolder + "END_OF_PLAY/" + "TACKLE_SEVERAL_SACKS", 8, true);
        endOfPlay_tackle_short_run = new AudioGroup(rootFolder + "END_OF_PLAY/" + "TACKLE_SHORT_RUN", 6, true);
        endOfPlay_touchdown_diving = new AudioGroup(rootFolder + "END_OF_PLAY/" + "TOUCHDOWN_DIVING", 6, true);
        endOfPlay_touchdown_generic = new AudioGroup(rootFolder + "END_OF_PLAY/" + "TOUCHDOWN_GENERIC", 3, true);
        endOfPlay_touchdown_passing = new AudioGroup(rootFolder + "END_OF_PLAY/" + "TOUCHDOWN_PASSING", 5, true);
        endOfPlay_touchdown_running = new AudioGroup(rootFolder + "END_OF_PLAY/" + "TOUCHDOWN_RUNNING", 4, true);
        // From here the paths move to END_OF_PLAY_ADDITION/. These lines follow the main call, so
        // they are chosen by AddPlayEndingAddition and the methods it calls, or by
        // PlayFailedFourthDown.
        endOfPlayAddition_down_first = new AudioGroup(rootFolder + "END_OF_PLAY_ADDITION/" + "DOWN_FIRST", 5, true);
        endOfPlayAddition_down_fourth = new AudioGroup(rootFolder + "END_OF_PLAY_ADDITION/" + "DOWN_FOURTH", 4, true);
        endOfPlayAddition_down_second = new AudioGroup(rootFolder + "END_OF_PLAY_ADDITION/" + "DOWN_SECOND", 5, true);
        endOfPlayAddition_down_third = new AudioGroup(rootFolder + "END_OF_PLAY_ADDITION/" + "DOWN_THIRD", 6, true);
        // FAILED_FOUTH_DOWN is spelled the same way in GroupTable. The path uses this string and
        // not the field name, so the two spellings have to stay equal.
        endOfPlayAddition_failed_fourth_down = new AudioGroup(rootFolder + "END_OF_PLAY_ADDITION/" + "FAILED_FOUTH_DOWN", 5, true);
        endOfPlayAddition_gain_generic_long = new AudioGroup(rootFolder + "END_OF_PLAY_ADDITION/" + "GAIN_GENERIC_LONG", 5, true);
        endOfPlayAddition_gain_generic_short = new AudioGroup(rootFolder + "END_OF_PLAY_ADDITION/" + "GAIN_GENERIC_SHORT", 6, true);
        // In the GAIN_OF groups the number in the name is the yardage and the count is how many
        // wordings exist for it. GAIN_OF_1 has 4 clips that all announce one yard.
        endOfPlayAddition_gain_of_1 = new AudioGroup(rootFolder + "END_OF_PLAY_ADDITION/" + "GAIN_OF_1", 4, true);
        endOfPlayAddition_gain_of_2 = new AudioGroup(rootFolder + "END_OF_PLAY_ADDITION/" + "GAIN_OF_2", 4, true);
        endOfPlayAddition_gain_of_3 = new AudioGroup(rootFolder + "END_OF_PLAY_ADDITION/" + "GAIN_OF_3", 4, true);
        endOfPlayAddition_gain_of_4 = new AudioGroup(rootFolder + "END_OF_PLAY_ADDITION/" + "GAIN_OF_4", 4, true);
        endOfPlayAddition_gain_of_5 = new AudioGroup(rootFolder + "END_OF_PLAY_ADDITION/" + "GAIN_OF_5", 4, true);
        endOfPlayAddition_gain_of_6 = new AudioGroup(rootFolder + "END_OF_PLAY_ADDITION/" + "GAIN_OF_6", 5, true);
        endOfPlayAddition_gain_of_7 = new AudioGroup(rootFolder + "END_OF_PLAY_ADDITION/" + "GAIN_OF_7", 4, true);
        endOfPlayAddition_gain_of_8 = new AudioGroup(rootFolder + "END_OF_PLAY_ADDITION/" + "GAIN_OF_8", 4, true);
        endOfPlayAddition_gain_of_9 = new AudioGroup(rootFolder + "END_OF_PLAY_ADDITION/" + "GAIN_OF_9", 4, true);
        endOfPlayAddition_gain_of_10 = new AudioGroup(rootFolder + "END_OF_PLAY_ADDITION/" + "GAIN_OF_10", 4, true);
        // From 11 yards up there are mostly 2 wordings in place of 4, with 3 for the round values
        // 15 and 20. The count therefore has to be read per line and cannot be derived from the
        // yardage.
        endOfPlayAddition_gain_of_11 = new AudioGroup(rootFolder + "END_OF_PLAY_ADDITION/" + "GAIN_OF_11", 2, true);
        endOfPlayAddition_gain_of_12 = new AudioGroup(rootFolder + "END_OF_PLAY_ADDITION/" + "GAIN_OF_12", 2, true);
        endOfPlayAddition_gain_of_13 = new AudioGroup(rootFolder + "END_OF_PLAY_ADDITION/" + "GAIN_OF_13", 2, true);
        endOfPlayAddition_gain_of_14 = new AudioGroup(rootFolder + "END_OF_PLAY_ADDITION/" + "GAIN_OF_14", 2, true);
        endOfPlayAddition_gain_of_15 = new AudioGroup(rootFolder + "END_OF_PLAY_ADDITION/" + "GAIN_OF_15", 3, true);
        endOfPlayAddition_gain_of_16 = new AudioGroup(rootFolder + "END_OF_PLAY_ADDITION/" + "GAIN_OF_16", 2, true);
        endOfPlayAddition_gain_of_17 = new AudioGroup(rootFolder + "END_OF_PLAY_ADDITION/" + "GAIN_OF_17", 2, true);
        endOfPlayAddition_gain_of_18 = new AudioGroup(rootFolder + "END_OF_PLAY_ADDITION/" + "GAIN_OF_18", 2, true);
        endOfPlayAddition_gain_of_19 = new AudioGroup(rootFolder + "END_OF_PLAY_ADDITION/" + "GAIN_OF_19", 2, true);
        // The last numbered gain. Going further would need a new field, a GainGroup case and a
        // higher limit than the gain > 20 test, besides the table row and the yield.
        endOfPlayAddition_gain_of_20 = new AudioGroup(rootFolder + "END_OF_PLAY_ADDITION/" + "GAIN_OF_20", 3, true);
        endOfPlayAddition_loss_big = new AudioGroup(rootFolder + "END_OF_PLAY_ADDITION/" + "LOSS_BIG", 5, true);
        // Here the count is also the largest loss that can be announced by number.
        // AddPlayEndingAddition sends anything below -15 to the big-loss lines, so that limit and
        // this 15 have to change together: a loss of 15 asks for clip 15, the last one.
        endOfPlayAddition_loss_by_yard = new AudioGroup(rootFolder + "END_OF_PLAY_ADDITION/" + "LOSS_BY_YARD", 15, true);
        endOfPlayAddition_loss_short = new AudioGroup(rootFolder + "END_OF_PLAY_ADDITION/" + "LOSS_SHORT", 4, true);
        // The field says game_finished while the path uses END_OF_GAME. The quarter groups after
        // it follow the same END_OF_ pattern with Q1, Q2 and Q3.
        endOfQuarter_game_finished = new AudioGroup(rootFolder + "END_OF_QUARTER/" + "END_OF_GAME", 15, true);
        endOfQuarter_q1 = new AudioGroup(rootFolder + "END_OF_QUARTER/" + "END_OF_Q1", 12, true);
        endOfQuarter_q2 = new AudioGroup(rootFolder + "END_OF_QUARTER/" + "END_OF_Q2", 5, true);
        endOfQuarter_q3 = new AudioGroup(rootFolder + "END_OF_QUARTER/" + "END_OF_Q3", 8, true);
        endOfQuarter_q4_ot_needed = new AudioGroup(rootFolder + "END_OF_QUARTER/" + "END_OF_Q4_OT_NEEDED", 6, true);
        endOfQuarter_outro_korvel = new AudioGroup(rootFolder + "END_OF_QUARTER/" + "OUTRO_KORVEL", 5, true);
        endOfQuarter_outro_qrl = new AudioGroup(rootFolder + "END_OF_QUARTER/" + "OUTRO_QRL", 5, true);
        endOfQuarter_score_close_game = new AudioGroup(rootFolder + "END_OF_QUARTER/" + "SCORE_CLOSE_GAME", 5, true);
        endOfQuarter_score_no_score = new AudioGroup(rootFolder + "END_OF_QUARTER/" + "SCORE_NO_SCORE", 5, true);
        endOfQuarter_score_not_close_game = new AudioGroup(rootFolder + "END_OF_QUARTER/" + "SCORE_NOT_CLOSE_GAME", 5, true);
        endOfQuarter_score_tied = new AudioGroup(rootFolder + "END_OF_QUARTER/" + "SCORE_TIED", 6, true);
        // From here the paths move to MISC/. The group names carry no prefix, so AFTER_COMMERCIAL
        // and the rest depend on the folder to set them apart from other groups.
        misc_after_commercial = new AudioGroup(rootFolder + "MISC/" + "AFTER_COMMERCIAL", 6, true);
        misc_before_commercial = new AudioGroup(rootFolder + "MISC/" + "BEFORE_COMMERCIAL", 8, true);
        misc_call_to_reporter = new AudioGroup(rootFolder + "MISC/" + "CALL_TO_REPORTER", 7, true);
        misc_injury = new AudioGroup(rootFolder + "MISC/" + "INJURY", 4, true);
        misc_response_to_reporter = new AudioGroup(rootFolder + "MISC/" + "RESPONSE_TO_REPORTER", 5, true);
        // In the PENALTY/ folder the names are short, such as ACCEPT and DECLINE, and only the
        // folder shows what is accepted or declined. Moving them to a shared folder would lose
        // that.
        penalty_accept = new AudioGroup(rootFolder + "PENALTY/" + "ACCEPT", 5, true);
        penalty_after_play = new AudioGroup(rootFolder + "PENALTY/" + "AFTER_PLAY", 5, true);
        penalty_decline = new AudioGroup(rootFolder + "PENALTY/" + "DECLINE", 5, true);
        penalty_flag_thrown = new AudioGroup(rootFolder + "PENALTY/" + "FLAG_THROWN", 8, true);
        penalty_defensive_holding = new AudioGroup(rootFolder + "PENALTY/" + "DEFENSIVE_HOLDING", 5, true);
        penalty_delay_of_game = new AudioGroup(rootFolder + "PENALTY/" + "DELAY_OF_GAME", 4, true);
        penalty_defensive_pass_interference = new AudioGroup(rootFolder + "PENALTY/" + "DEFENSIVE_PASS_INTERFERENCE", 4, true);
        // Field, path and table row agree on the spelling ENCROCHMENT. The path depends on the
        // string, so it must match the folder name of the recordings exactly.
        penalty_encrochment = new AudioGroup(rootFolder + "PENALTY/" + "ENCROCHMENT", 7, true);
        penalty_facemask = new AudioGroup(rootFolder + "PENALTY/" + "FACEMASK", 4, true);
        penalty_false_start = new AudioGroup(rootFolder + "PENALTY/" + "FALSE_START", 5, true);
        penalty_offensive_holding = new AudioGroup(rootFolder + "PENALTY/" + "OFFENSIVE_HOLDING", 3, true);
        penalty_offsides = new AudioGroup(rootFolder + "PENALTY/" + "OFFSIDES", 4, true);
        penalty_offensive_pass_interference = new AudioGroup(rootFolder + "PENALTY/" + "OFFENSIVE_PASS_INTERFERENCE", 4, true);
        scoreUpdate_extends_lead = new AudioGroup(rootFolder + "SCORE_UPDATE/" + "EXTENDS_LEAD", 5, true);
        scoreUpdate_first_score = new AudioGroup(rootFolder + "SCORE_UPDATE/" + "FIRST_SCORE", 5, true);
        scoreUpdate_still_losing = new AudioGroup(rootFolder + "SCORE_UPDATE/" + "STILL_LOSING", 6, true);
        scoreUpdate_takes_lead = new AudioGroup(rootFolder + "SCORE_UPDATE/" + "TAKES_LEAD", 6, true);
        // The strings end in _TIMEOUT although the folder already says so, while the fields leave
        // it out. The two groups below add CALL_TIMEOUT_ in the same way, so the path cannot be
        // guessed from the field name.
        timeout_addition_first = new AudioGroup(rootFolder + "TIMEOUT/" + "ADDITION_FIRST_TIMEOUT", 8, true);
        timeout_addition_second = new AudioGroup(rootFolder + "TIMEOUT/" + "ADDITION_SECOND_TIMEOUT", 4, true);
        timeout_addition_third = new AudioGroup(rootFolder + "TIMEOUT/" + "ADDITION_THIRD_TIMEOUT", 4, true);
        timeout_defense = new AudioGroup(rootFolder + "TIMEOUT/" + "CALL_TIMEOUT_DEFENSE", 3, true);
        timeout_offense = new AudioGroup(rootFolder + "TIMEOUT/" + "CALL_TIMEOUT_OFFENSE", 5, true);
    }

    /// <summary>Every built group in construction order (none before they are built).</summary>
    public IEnumerable<AudioGroup?> AllGroups()
    {
        // As an iterator this runs only while it is enumerated and reads each field at the moment
        // it is reached. Before BuildGroups the sequence is not empty but yields 258 nulls, so a
        // caller has to test each element. Enumerating during a rebuild could mix old and new
        // groups.
        yield return pregame_greeting_generic;
        yield return pregame_greeting_dayGame;
        yield return pregame_greeting_nightGame;
        yield return pregame_greeting_rain;
        yield return pregame_greeting_snow;
        yield return pregame_greeting_playoffs;
        yield return pregame_greeting_championship;
        yield return pregame_greeting_relegation;
        yield return pregame_transition_twoGoodTeams;
        yield return pregame_transition_twoBadTeams;
        yield return pregame_transition_oneGoodOneBad;
        yield return pregame_transition_severalStarPlayers;
        yield return pregame_transition_playoffImplications;
        yield return pregame_transition_topTeamsInDivision;
        yield return pregame_transition_divisionMatchup;
        yield return pregame_transition_generic;
        yield return pregame_transition_closeMatchup;
        yield return pregame_transition_playoffGame;
        yield return pregame_transition_championship;
        yield return pregame_transition_relegation;
        yield return pregame_closing_generic;
        yield return pregame_closing_rainOrSnow;
        yield return pregame_closing_closeMatchup;
        yield return pregame_closing_oneGoodOneBad;
        yield return pregame_closing_seasonGame;
        yield return pregame_closing_playoffs;
        yield return pregame_closing_championship;
        yield return pregame_closing_relegation;
        // Position 28, counted from 0, just after the pregame groups. The before-play groups fill
        // positions 28 to 85, so Skip(28).Take(58) would return exactly that folder.
        yield return beforePlay_Def_Set_34;
        yield return beforePlay_Def_Set_43;
        yield return beforePlay_Def_Set_Dime;
        yield return beforePlay_Def_Set_Nickel;
        // Down and distance starts at position 32 with five groups per down, giving 32 + 5 * (down
        // - 1) + kind, where kind runs from 0 for generic to 4 for ten. Third down and long is 32
        // + 10 + 2 = 44.
        yield return beforePlay_DND_FirstDownGeneric;
        yield return beforePlay_DND_FirstDownGoal;
        yield return beforePlay_DND_FirstDownLong;
        yield return beforePlay_DND_FirstDownShort;
        yield return beforePlay_DND_FirstDownTen;
        yield return beforePlay_DND_SecondDownGeneric;
        yield return beforePlay_DND_SecondDownGoal;
        yield return beforePlay_DND_SecondDownLong;
        yield return beforePlay_DND_SecondDownShort;
        yield return beforePlay_DND_SecondDownTen;
        yield return beforePlay_DND_ThirdDownGeneric;
        yield return beforePlay_DND_ThirdDownGoal;
        yield return beforePlay_DND_ThirdDownLong;
        yield return beforePlay_DND_ThirdDownShort;
        yield return beforePlay_DND_ThirdDownTen;
        yield return beforePlay_DND_FourthDownGeneric;
        yield return beforePlay_DND_FourthDownGoal;
        yield return beforePlay_DND_FourthDownLong;
        yield return beforePlay_DND_FourthDownShort;
        yield return beforePlay_DND_FourthDownTen;
        yield return beforePlay_DND_YardsToGo;
        // Offensive sets fill positions 53 to 62. The receiver groups count down from five to two,
        // so a larger number of receivers comes earlier in the sequence.
        yield return beforePlay_Off_Set_DoubleTE;
        yield return beforePlay_Off_Set_5Rec;
        yield return beforePlay_Off_Set_4Rec;
        yield return beforePlay_Off_Set_3Rec;
        yield return beforePlay_Off_Set_2Rec;
        yield return beforePlay_Off_Set_Pistol;
        yield return beforePlay_Off_Set_Shotgun;
        yield return beforePlay_Off_Set_Singleback;
        yield return beforePlay_Off_Set_2RB;
        yield return beforePlay_Off_Set_UnderCenter;
        yield return beforePlay_Adjustments_Audible;
        yield return beforePlay_Adjustments_MotionBackfield;
        yield return beforePlay_Adjustments_MotionByPosition;
        yield return beforePlay_Adjustments_MotionGeneric;
        yield return beforePlay_Adjustments_MotionLeft;
        yield return beforePlay_Adjustments_MotionRight;
        yield return beforePlay_Special_ExtraPointKick;
        yield return beforePlay_Special_FGGeneric;
        yield return beforePlay_Special_FGLong;
        yield return beforePlay_Special_FGShort;
        yield return beforePlay_Special_Kickoff;
        yield return beforePlay_Special_Punt;
        yield return beforePlay_Special_QRL1Point;
        yield return beforePlay_Special_QRL2Point;
        yield return beforePlay_Special_QRL3Point;
        yield return beforePlay_Special_2PointConv;
        yield return beforePlay_Special_KickoffConversion;
        yield return beforePlay_Stats_DriveLength;
        yield return beforePlay_Stats_FirstPlayGeneric;
        yield return beforePlay_Stats_FirstPlay20;
        yield return beforePlay_Stats_FirstPlay25;
        yield return beforePlay_Stats_3rdDownConvHigh;
        yield return beforePlay_Stats_3rdDownConvLow;
        // Position 86, the first active-play group; the folder runs through position 152.
        yield return activePlay_blitz;
        yield return activePlay_brokenTackle_first;
        yield return activePlay_brokenTackle_generic;
        yield return activePlay_brokenTackle_second;
        yield return activePlay_completedPass_short;
        yield return activePlay_completedPass_medium;
        yield return activePlay_completedPass_long;
        yield return activePlay_completedPass_very_long;
        yield return activePlay_diving;
        yield return activePlay_fumble;
        // The 13 handoff groups fill positions 96 to 108. Keeping them together preserves the
        // match with the table rows at the same positions.
        yield return activePlay_handoff_designedQBRun;
        yield return activePlay_handoff_draw;
        yield return activePlay_handoff_generic;
        yield return activePlay_handoff_inside;
        yield return activePlay_handoff_left;
        yield return activePlay_handoff_misdirection;
        yield return activePlay_handoff_optionQBKeeper;
        yield return activePlay_handoff_outside;
        yield return activePlay_handoff_right;
        yield return activePlay_handoff_rpo;
        yield return activePlay_handoff_toss_generic;
        yield return activePlay_handoff_toss_left;
        yield return activePlay_handoff_toss_right;
        yield return activePlay_interception;
        yield return activePlay_kickFGPAT;
        yield return activePlay_kickoff_endzone;
        yield return activePlay_kickoff_fielded;
        yield return activePlay_kickoff_generic;
        yield return activePlay_kickoff_oob;
        yield return activePlay_kickoff_short;
        yield return activePlay_kickoff_squib;
        yield return activePlay_kickoff_startOfGame;
        yield return activePlay_playAction;
        yield return activePlay_puntFielded;
        yield return activePlay_puntInEndzone;
        yield return activePlay_puntKickedBall;
        yield return activePlay_puntOOB;
        yield return activePlay_qbDroppingBack;
        yield return activePlay_qbInPocket;
        yield return activePlay_qbScrambling;
        yield return activePlay_rpo;
        // Throw locations fill positions 127 to 149, and the three throw types close the folder at
        // 150 to 152.
        yield return activePlay_throwLocation_deepGeneric;
        yield return activePlay_throwLocation_deepHeavyCoverage;
        yield return activePlay_throwLocation_deepLeft;
        yield return activePlay_throwLocation_deepMiddle;
        yield return activePlay_throwLocation_deepRight;
        yield return activePlay_throwLocation_deepSideline;
        yield return activePlay_throwLocation_deepSingleCoverage;
        yield return activePlay_throwLocation_deepWideOpen;
        yield return activePlay_throwLocation_endZoneGeneric;
        yield return activePlay_throwLocation_endZoneLeft;
        yield return activePlay_throwLocation_endZoneMiddle;
        yield return activePlay_throwLocation_endZoneRight;
        yield return activePlay_throwLocation_genericLeft;
        yield return activePlay_throwLocation_genericMiddle;
        yield return activePlay_throwLocation_genericRight;
        yield return activePlay_throwLocation_genericSideline;
        yield return activePlay_throwLocation_nearFirstDown;
        yield return activePlay_throwLocation_nearYardline;
        yield return activePlay_throwLocation_shortGeneric;
        yield return activePlay_throwLocation_shortLeft;
        yield return activePlay_throwLocation_shortMiddle;
        yield return activePlay_throwLocation_shortRight;
        yield return activePlay_throwLocation_shortSideline;
        yield return activePlay_throwType_bullet;
        yield return activePlay_throwType_generic;
        yield return activePlay_throwType_lob;
        // Position 153, the first of 37 end-of-play groups, which run through 189.
        yield return endOfPlay_conversion_failed_1pt;
        yield return endOfPlay_conversion_failed_2pt;
        yield return endOfPlay_conversion_failed_3pt;
        yield return endOfPlay_conversion_successful_1pt;
        yield return endOfPlay_conversion_successful_2pt;
        yield return endOfPlay_conversion_successful_3pt;
        yield return endOfPlay_extra_point_made;
        yield return endOfPlay_fg_made_generic;
        yield return endOfPlay_fg_made_near_miss;
        yield return endOfPlay_fg_missed_short;
        yield return endOfPlay_fg_missed_wide;
        yield return endOfPlay_fg_missed_wide_nearly_made;
        yield return endOfPlay_kickoff_conversion_failed;
        yield return endOfPlay_kickoff_conversion_successful;
        yield return endOfPlay_pass_defended;
        yield return endOfPlay_pass_dropped;
        yield return endOfPlay_pass_incomplete;
        yield return endOfPlay_qb_slide;
        yield return endOfPlay_qb_kneel;
        yield return endOfPlay_qb_spike;
        yield return endOfPlay_throwing_ball_away;
        yield return endOfPlay_run_oob_generic;
        yield return endOfPlay_run_oob_yardline;
        // The ten tackle groups fill positions 176 to 185. The position of a group says nothing
        // about its priority, which comes from the order of the tests in PlayTackled.
        yield return endOfPlay_tackle_after_catch;
        yield return endOfPlay_tackle_after_kick;
        yield return endOfPlay_tackle_generic_low_intensity;
        yield return endOfPlay_tackle_generic_high_intensity;
        yield return endOfPlay_tackle_long_run;
        yield return endOfPlay_tackle_near_yardline;
        yield return endOfPlay_tackle_sack;
        yield return endOfPlay_tackle_safety;
        yield return endOfPlay_tackle_several_sacks;
        yield return endOfPlay_tackle_short_run;
        yield return endOfPlay_touchdown_diving;
        yield return endOfPlay_touchdown_generic;
        yield return endOfPlay_touchdown_passing;
        yield return endOfPlay_touchdown_running;
        // Position 190, the first addition. Fourth down comes at 191, ahead of second at 192 and
        // third at 193, in step with the table.
        yield return endOfPlayAddition_down_first;
        yield return endOfPlayAddition_down_fourth;
        yield return endOfPlayAddition_down_second;
        yield return endOfPlayAddition_down_third;
        yield return endOfPlayAddition_failed_fourth_down;
        yield return endOfPlayAddition_gain_generic_long;
        yield return endOfPlayAddition_gain_generic_short;
        // A gain of n yards stands at position 196 + n: 1 yard at 197 and 20 yards at 216. The
        // rule holds only while no group is inserted before this block.
        yield return endOfPlayAddition_gain_of_1;
        yield return endOfPlayAddition_gain_of_2;
        yield return endOfPlayAddition_gain_of_3;
        yield return endOfPlayAddition_gain_of_4;
        yield return endOfPlayAddition_gain_of_5;
        yield return endOfPlayAddition_gain_of_6;
        yield return endOfPlayAddition_gain_of_7;
        yield return endOfPlayAddition_gain_of_8;
        yield return endOfPlayAddition_gain_of_9;
        yield return endOfPlayAddition_gain_of_10;
        yield return endOfPlayAddition_gain_of_11;
        yield return endOfPlayAddition_gain_of_12;
        yield return endOfPlayAddition_gain_of_13;
        yield return endOfPlayAddition_gain_of_14;
        yield return endOfPlayAddition_gain_of_15;
        yield return endOfPlayAddition_gain_of_16;
        yield return endOfPlayAddition_gain_of_17;
        yield return endOfPlayAddition_gain_of_18;
        yield return endOfPlayAddition_gain_of_19;
        yield return endOfPlayAddition_gain_of_20;
        // The three loss groups at 217 to 219 close the additions, with the numbered group between
        // the big and the short one.
        yield return endOfPlayAddition_loss_big;
        yield return endOfPlayAddition_loss_by_yard;
        yield return endOfPlayAddition_loss_short;
        // Position 220. The end-of-quarter groups run through 230, beginning with the end of the
        // game and not with the first quarter.
        yield return endOfQuarter_game_finished;
        yield return endOfQuarter_q1;
        yield return endOfQuarter_q2;
        yield return endOfQuarter_q3;
        yield return endOfQuarter_q4_ot_needed;
        yield return endOfQuarter_outro_korvel;
        yield return endOfQuarter_outro_qrl;
        yield return endOfQuarter_score_close_game;
        yield return endOfQuarter_score_no_score;
        yield return endOfQuarter_score_not_close_game;
        yield return endOfQuarter_score_tied;
        // Position 231, the first of the five MISC/ groups.
        yield return misc_after_commercial;
        yield return misc_before_commercial;
        yield return misc_call_to_reporter;
        yield return misc_injury;
        yield return misc_response_to_reporter;
        // Position 236. The flag and decision lines take 236 to 239, and the named fouls 240 to
        // 248.
        yield return penalty_accept;
        yield return penalty_after_play;
        yield return penalty_decline;
        yield return penalty_flag_thrown;
        yield return penalty_defensive_holding;
        yield return penalty_delay_of_game;
        yield return penalty_defensive_pass_interference;
        yield return penalty_encrochment;
        yield return penalty_facemask;
        yield return penalty_false_start;
        yield return penalty_offensive_holding;
        yield return penalty_offsides;
        yield return penalty_offensive_pass_interference;
        // Position 249, the first of the four score updates, which end at 252.
        yield return scoreUpdate_extends_lead;
        yield return scoreUpdate_first_score;
        yield return scoreUpdate_still_losing;
        yield return scoreUpdate_takes_lead;
        // Position 253, where the timeout remarks begin; the two calls by side come last.
        yield return timeout_addition_first;
        yield return timeout_addition_second;
        yield return timeout_addition_third;
        yield return timeout_defense;
        // Position 257, the last element. A group added at the end belongs after this yield and at
        // the end of GroupTable as well; if only one of them grows, code that walks both side by
        // side runs out of step.
        yield return timeout_offense;
    }
}
