namespace Korvel.Tests.Support;

/// <summary>
/// The seconds a test case took in a measured run of the suite, for the cases that take far longer than most: the
/// worlds start the longest units first, so none of them is left to start last. A case not listed (nearly all of
/// them, and every new one) counts as <see cref="Default"/>; the figures only order the units, so a stale one slows
/// the run at worst and <c>EngineWorldsTests</c> checks that each names a test method still there.
/// </summary>
public static class WorldCosts
{
    public const double Default = 0.2;

    /// <summary>A fixture a class shares is made once before its tests, and the suite's are whole matches.</summary>
    public const double SharedFixture = 10;

    /// <summary>By the test method's name within Korvel.Tests ("Folder.ClassTests.Method"), the seconds one of its cases took.</summary>
    public static readonly IReadOnlyDictionary<string, double> Measured = new Dictionary<string, double>
    {
        ["Presentation.WatchedMatchTests.A_watched_match_is_the_same_whether_its_frames_run_one_fixed_step_or_several"] = 29.0,
        ["Presentation.WatchedMatchTests.A_watched_match_plays_out_as_the_unwatched_one_to_the_final_score"] = 22.8,
        ["Match.SideBySideMatchTests.Two_seeded_matches_stepped_in_turn_in_one_process_each_give_their_own_seed_s_result"] = 21.7,
        ["Match.ScriptedMatchTests.The_same_seed_plays_the_same_match_and_another_seed_another"] = 19.6,
        ["Audio.MatchAudioTests.Audio_on_or_off_the_match_ends_the_same_and_only_the_switched_on_one_is_heard"] = 13.8,
        ["Presentation.PenaltyDecisionTests.A_watched_match_waits_for_each_shown_decision"] = 13.6,
        ["PlayCalling.PlayCycleTests.A_computer_match_calls_sets_up_snaps_and_cleans_up_every_play_to_the_final_whistle"] = 13.3,
        ["Saving.SaveFilePropertyTests.Random_damage_to_every_kind_loads_as_damaged_and_set_aside_or_as_the_record_the_file_holds"] = 11.9,
        ["Match.RulesMatchTests.A_match_flags_and_enforces_fouls_takes_timeouts_and_its_injured_return"] = 8.3,
        ["Match.RefereeTests.A_computer_match_keeps_every_rule_at_every_snap"] = 7.9,
        ["Match.ScriptedMatchTests.A_headless_match_runs_to_the_final_whistle_and_prints_the_box_score"] = 7.4,
        ["Audio.MatchAudioTests.The_announcer_names_the_players_and_the_home_crowd_cheers_its_touchdowns"] = 7.3,
        ["Match.MirrorMatchTests.A_team_against_itself_plays_with_two_squads_and_two_sets_of_statistics"] = 6.6,
        ["Presentation.BetweenPlaysTests.After_each_clean_up_the_drive_popup_holds_the_drive_so_far"] = 6.1,
        ["Franchise.Season.SeasonSimSceneTests.Headless_it_prints_every_season_of_both_leagues_and_writes_no_save"] = 6.1,
        ["Audio.MatchSoundTests.With_the_optional_audio_off_nothing_is_heard_and_the_match_is_played_the_same"] = 5.8,
        ["PlayCalling.SnapRoutineTests.A_computer_quarterback_still_holding_the_ball_scrambles_by_step_215"] = 4.8,
        ["Presentation.WatchedMatchTests.The_computers_penalty_decisions_and_the_plays_they_end_land_on_the_same_steps_watched_or_not"] = 4.8,
        ["Figures.QuarterbackDropTests.On_a_pass_the_quarterback_drops_from_the_snap_to_his_spot_and_sets_there"] = 4.2,
        ["FrontOffice.ChosenRowLightTests.The_coaching_pool_lights_the_coach_the_keys_choose"] = 3.8,
        ["Franchise.LeagueWindows.FranchiseStatsBottomBarTests.The_players_statistics_show_the_bar_with_their_guide_until_they_close"] = 3.7,
        ["Franchise.LeagueWindows.PlayerStatsWindowTests.A_players_career_opens_over_the_list_and_its_Back_comes_to_the_same_player_then_Back_to_the_tab"] = 3.6,
        ["Presentation.StartingLineupTests.The_users_first_pass_play_introduces_his_offense_and_a_field_goal_nobody"] = 3.4,
        ["Franchise.Hub.HubSeasonTests.Simulating_into_the_next_season_then_leaving_and_coming_back_loses_nothing"] = 3.4,
        ["TeamSuite.FieldEditorTests.A_coloured_turf_shows_its_grass_in_the_tint_its_name_gives"] = 3.2,
    };

    /// <summary>The seconds a unit of test cases (of one class) is expected to take.</summary>
    public static double Of(IReadOnlyList<Xunit.Sdk.IXunitTestCase> unit) =>
        unit.Sum(c => Measured.GetValueOrDefault(NameOf(c.TestMethod.TestClass.Class.Name, c.TestMethod.Method.Name), Default))
        + (EngineWorldsRunner.SharesFixture(unit[0].TestMethod.TestClass.Class) ? SharedFixture : 0);

    public static string NameOf(string className, string method) =>
        (className.StartsWith(Namespace, StringComparison.Ordinal) ? className[Namespace.Length..] : className) + "." + method;

    private const string Namespace = "Korvel.Tests.";
}
