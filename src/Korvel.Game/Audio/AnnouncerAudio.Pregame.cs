/*
 * Plays the announcer's opening before a match as three parts in a fixed order: a greeting, a
 * remark on the matchup and a closing. The parameterless entry point turns the shared match state
 * into one immutable snapshot, and everything after that decides from the snapshot and fresh
 * draws. Championship, relegation and playoff games take fixed sequences; other games go through
 * weighted choices. The code relies on Draw giving 0 to 99, since the thresholds and the row
 * lookup are built on that range. Clip numbers in the calls must stay in step with how each audio
 * group is ordered.
 */
using Korvel.Match;
using Korvel.Startup;

namespace Korvel.Audio;

/// <summary>The opening of the broadcast: a greeting, a word on the matchup and a closing line.</summary>
public sealed partial class AnnouncerAudio
{
    /// <summary>What the introduction is chosen from.</summary>
    public readonly record struct PregameSituation(
        bool Championship, bool Relegation, bool Playoff, bool SeasonGame, bool Rain, bool Snow, bool Night,
        bool SeveralStars, bool TwoGood, bool TwoBad, bool OneGoodOneBad, bool Close,
        bool PlayoffImplications, bool DivisionMatchup, bool TopTeamsInDivision, int Week, bool Korvel, bool Qrl);

    /// <summary>
    /// Entry point that reads the current match. It does nothing for a saved match configuration or
    /// when ValidateAudio fails; a null PersistentData.instance does not stop it. The overload
    /// taking a situation makes neither check itself.
    /// </summary>
    public void PlayPregameIntro()
    {
        if (PersistentData.instance is { IsUsingSavedMatchConfiguration: true } || !ValidateAudio()) return;
        PlayPregameIntro(ReadPregame());
    }

    /// <summary>
    /// Missing teams count as rating 0, no wins and no stars, so a snapshot is still produced. With
    /// both teams missing, TwoBad and Close come out true.
    /// </summary>
    private static PregameSituation ReadPregame()
    {
        var user = PersistentData.userTeamData;
        var comp = PersistentData.compTeamData;
        int a = user?.GetTeamRating_OVR() ?? 0, b = comp?.GetTeamRating_OVR() ?? 0;
        int starsA = Stars(user), starsB = Stars(comp);
        // Rain and snow count only in a stadium that allows precipitation; with no stadium set,
        // both flags stay false whatever the weather says.
        bool precipitation = PersistentData.stadiumSet is { allowsPrecipitation: true };
        bool franchise = PersistentData.gameType == GameType.SeasonMode;
        var kind = PersistentData.seasonMatchType;
        int w = PersistentData.seasonWeek;
        bool twoGood, twoBad, oneGoodOneBad, close;
        // From week 6 the teams are compared by wins divided by week, before that by overall
        // rating. The threshold also keeps the divisor away from zero.
        if (w >= 6)
        {
            float u = (user?.CurrentSeasonStats?.totalSeasonWins ?? 0) / (float)w;
            float c = (comp?.CurrentSeasonStats?.totalSeasonWins ?? 0) / (float)w;
            // In week 6, four wins give 0.67 and count as good, while two wins give 0.33 and count
            // as bad.
            twoGood = u > 0.65f && c > 0.65f;
            twoBad = u < 0.35f && c < 0.35f;
            // Only the gap matters, so this can be true together with twoGood or twoBad, but never
            // with close. In week 6 it takes a difference of three wins (0.5), and close needs
            // equal wins, because one win is already 0.17.
            oneGoodOneBad = System.Math.Abs(u - c) > 0.38f;
            close = System.Math.Abs(u - c) < 0.15f;
        }
        else
        {
            twoGood = a > 85 && b > 85;
            twoBad = a < 80 && b < 80;
            // Ratings of 93 and 86 set both this and twoGood; which remark is heard then depends
            // on the order in the chosen row.
            oneGoodOneBad = System.Math.Abs(a - b) > 6;
            close = System.Math.Abs(a - b) < 3;
        }
        bool division = franchise && !PersistentData.UsesTierSystem && PersistentData.teamsAreInSameDivision;
        // Arguments are positional and nearly all bool, so a swapped pair would still compile.
        // Keep the order equal to the record's. Several stars needs at least one on each side and
        // three in total: 2 and 1 qualifies, 3 and 0 does not.
        return new PregameSituation(
            franchise && kind == SeasonMatchType.ChampionshipGame, franchise && kind == SeasonMatchType.RelegationGame,
            franchise && kind == SeasonMatchType.RegularPlayoffGame, franchise && kind == SeasonMatchType.RegularSeasonGame,
            precipitation && PersistentData.weather == WeatherType.Rain, precipitation && PersistentData.weather == WeatherType.Snow,
            PersistentData.timeOfDay == TimeOfDay.Night, starsA >= 1 && starsB >= 1 && starsA + starsB >= 3,
            twoGood, twoBad, oneGoodOneBad, close, franchise && PersistentData.gameHasPlayoffImplications, division,
            division && PersistentData.userTeamRankInDivision <= 1 && PersistentData.compTeamRankInDivision <= 1,
            w, PersistentData.IsLicenseType_Korvel(), PersistentData.IsLicenseType_QRL());

        // Counts players rated above 91. Empty roster slots are skipped, and a missing team or
        // roster gives 0.
        static int Stars(Teams.TeamData? team)
        {
            if (team?.MainRoster is not { } roster) return 0;
            int n = 0;
            for (int i = 0; i < roster.roster.Length; i++)
                if (roster.GetPlayer(i) is { } p && p.GetOverall() > 91) n++;
            return n;
        }
    }

    /// <summary>
    /// The special games are tested in priority order, so if a caller sets several of these flags,
    /// Championship wins over Relegation and Relegation over Playoff.
    /// </summary>
    public void PlayPregameIntro(in PregameSituation s)
    {
        if (s.Championship)
        {
            Play_Pregame_Greeting_Championship();
            Play_Pregame_Transition_Championship();
            Play_Pregame_Closing_Championship();
        }
        else if (s.Relegation)
        {
            Play_Pregame_Greeting_Relegation();
            Play_Pregame_Transition_Relegation();
            Play_Pregame_Closing_Relegation();
        }
        else if (s.Playoff)
        {
            Play_Pregame_Greeting_Playoffs(s);
            Play_Pregame_Transition_PlayoffGame();
            Play_Pregame_Closing_Playoffs();
        }
        else
        {
            Greeting(s);
            Transition(s);
            Closing(s);
        }
        // Comes last on every path, after all three parts have been requested; moved earlier, it
        // would act before the later parts were requested.
        commentary?.ClearQueueAfterThis();
    }

    /// <summary>
    /// Weather overrides time of day, and snow is tested before rain. In dry weather, draws 0 to 74
    /// pick the day or night greeting and 75 to 99 the generic one, which then draws again for its
    /// own clip.
    /// </summary>
    private void Greeting(in PregameSituation s)
    {
        if (s.Snow) { Play_Pregame_Greeting_Snow(s); return; }
        if (s.Rain) { Play_Pregame_Greeting_Rain(s); return; }
        int g = Draw();
        if (s.Night)
        {
            if (g > 74) Play_Pregame_Greeting_Generic(s);
            else Play_Pregame_Greeting_NightGame(s);
        }
        else if (g <= 74) Play_Pregame_Greeting_DayGame(s);
        else Play_Pregame_Greeting_Generic(s);
    }

    /// <summary>
    /// GenericUnlessDivision leads to the same line as Generic but is passed over when the teams
    /// share a division.
    /// </summary>
    private enum Matchup { SeveralStars, TwoGood, TwoBad, OneGoodOneBad, Close, Division, Generic, GenericUnlessDivision }

    /// <summary>
    /// Each row is a priority order and the first entry that fits is played, so rotating the start
    /// varies the remark for the same matchup. Every row must contain a fallback that always
    /// matches. The first row manages this with a pair: GenericUnlessDivision or Division, exactly
    /// one of which fits.
    /// </summary>
    private static readonly Matchup[][] transitionRows =
    {
        new[] { Matchup.SeveralStars, Matchup.TwoGood, Matchup.TwoBad, Matchup.OneGoodOneBad, Matchup.Close, Matchup.GenericUnlessDivision, Matchup.Division },
        new[] { Matchup.TwoGood, Matchup.TwoBad, Matchup.OneGoodOneBad, Matchup.Close, Matchup.Division, Matchup.SeveralStars, Matchup.Generic },
        new[] { Matchup.TwoBad, Matchup.OneGoodOneBad, Matchup.Close, Matchup.Division, Matchup.SeveralStars, Matchup.TwoGood, Matchup.Generic },
        new[] { Matchup.OneGoodOneBad, Matchup.Close, Matchup.Division, Matchup.SeveralStars, Matchup.TwoGood, Matchup.TwoBad, Matchup.Generic },
        new[] { Matchup.Close, Matchup.Division, Matchup.SeveralStars, Matchup.TwoGood, Matchup.TwoBad, Matchup.OneGoodOneBad, Matchup.Generic },
    };

    private void Transition(in PregameSituation s)
    {
        if (s.PlayoffImplications) { Play_Pregame_Transition_PlayoffImplications(); return; }
        if (s.TopTeamsInDivision) { Play_Pregame_Transition_TopTeamsInDivision(); return; }
        // Draws 0 to 19 use the first row, 20 to 39 the second, and so on; a draw of 100 would run
        // past the table. Ratings of 88 and 87 early in the season, with no other flag set, give
        // TwoGood in the first two rows and Close in the other three.
        foreach (var item in transitionRows[Draw() / 20])
        {
            switch (item)
            {
                case Matchup.SeveralStars when s.SeveralStars: Play_Pregame_Transition_SeveralStarPlayers(); return;
                case Matchup.TwoGood when s.TwoGood: Play_Pregame_Transition_TwoGoodTeams(); return;
                case Matchup.TwoBad when s.TwoBad: Play_Pregame_Transition_TwoBadTeams(); return;
                case Matchup.OneGoodOneBad when s.OneGoodOneBad: Play_Pregame_Transition_OneGoodOneBad(); return;
                case Matchup.Close when s.Close: Play_Pregame_Transition_CloseMatchup(); return;
                case Matchup.Division when s.DivisionMatchup: Play_Pregame_Transition_DivisionMatchup(); return;
                case Matchup.GenericUnlessDivision when !s.DivisionMatchup: Play_Pregame_Transition_Generic(); return;
                case Matchup.Generic: Play_Pregame_Transition_Generic(); return;
            }
        }
    }

    /// <summary>
    /// The draw decides which fact is tested first. A close season game gets the season line for 0
    /// to 79, the close line for 80 to 89, and the season line again from 90, because OneGoodOneBad
    /// fails there.
    /// </summary>
    private void Closing(in PregameSituation s)
    {
        if (s.Rain || s.Snow) { Play_Pregame_Closing_RainOrSnow(); return; }
        int k = Draw();
        if (k <= 79)
        {
            if (s.SeasonGame) Play_Pregame_Closing_SeasonGame(s);
            else if (s.Close) Play_Pregame_Closing_CloseMatchup();
            else if (s.OneGoodOneBad) Play_Pregame_Closing_OneGoodOneBad();
            else Play_Pregame_Closing_Generic();
        }
        else if (k <= 89)
        {
            if (s.Close) Play_Pregame_Closing_CloseMatchup();
            else if (s.OneGoodOneBad) Play_Pregame_Closing_OneGoodOneBad();
            else if (!s.SeasonGame) Play_Pregame_Closing_Generic();
            else Play_Pregame_Closing_SeasonGame(s);
        }
        else if (s.OneGoodOneBad) Play_Pregame_Closing_OneGoodOneBad();
        else if (s.SeasonGame) Play_Pregame_Closing_SeasonGame(s);
        else if (s.Close) Play_Pregame_Closing_CloseMatchup();
        else Play_Pregame_Closing_Generic();
    }

    /// <summary>
    /// Picks the clip range for the active branding, Korvel first. With neither flag set nothing is
    /// requested.
    /// </summary>
    private void Branded(AudioGroup? group, in PregameSituation s, int korvelFrom, int korvelTo, int qrlFrom, int qrlTo)
    {
        if (s.Korvel) PlayRandomClip(group, korvelFrom, korvelTo);
        else if (s.Qrl) PlayRandomClip(group, qrlFrom, qrlTo);
    }

    public void Play_Pregame_Greeting_Generic(in PregameSituation s)
    {
        // Clips 9 to 12 play under any branding; the ranges on either side of them belong to one
        // branding each.
        if (Draw() > 74) PlayRandomClip(pregame_greeting_generic, 9, 12);
        else Branded(pregame_greeting_generic, s, 1, 8, 13, 18);
    }

    public void Play_Pregame_Greeting_DayGame(in PregameSituation s)
    {
        if (Draw() > 74) PlaySpecificClip(pregame_greeting_dayGame, 5);
        else Branded(pregame_greeting_dayGame, s, 1, 5, 7, 10);
    }

    public void Play_Pregame_Greeting_NightGame(in PregameSituation s)
    {
        if (Draw() > 74) PlaySpecificClip(pregame_greeting_nightGame, 8);
        else Branded(pregame_greeting_nightGame, s, 1, 7, 9, 11);
    }

    public void Play_Pregame_Greeting_Rain(in PregameSituation s) => Branded(pregame_greeting_rain, s, 1, 5, 6, 8);

    public void Play_Pregame_Greeting_Snow(in PregameSituation s)
    {
        if (Draw() > 74) PlaySpecificClip(pregame_greeting_snow, 5);
        else Branded(pregame_greeting_snow, s, 1, 4, 6, 8);
    }

    public void Play_Pregame_Greeting_Playoffs(in PregameSituation s)
    {
        // Draws 33 to 99 take the shared clips 2 to 4. The rest go to a single branded clip, which
        // is why the start and end of each range are equal.
        if (Draw() > 32) PlayRandomClip(pregame_greeting_playoffs, 2, 4);
        else Branded(pregame_greeting_playoffs, s, 1, 1, 5, 5);
    }

    /// <summary>
    /// From here on the calls pass neither a range nor a situation, so branding has no influence on
    /// the choice.
    /// </summary>
    public void Play_Pregame_Greeting_Championship() => PlayRandomClip(pregame_greeting_championship);
    public void Play_Pregame_Greeting_Relegation() => PlayRandomClip(pregame_greeting_relegation);
    public void Play_Pregame_Transition_TwoGoodTeams() => PlayRandomClip(pregame_transition_twoGoodTeams);
    public void Play_Pregame_Transition_TwoBadTeams() => PlayRandomClip(pregame_transition_twoBadTeams);
    public void Play_Pregame_Transition_OneGoodOneBad() => PlayRandomClip(pregame_transition_oneGoodOneBad);
    public void Play_Pregame_Transition_CloseMatchup() => PlayRandomClip(pregame_transition_closeMatchup);
    public void Play_Pregame_Transition_SeveralStarPlayers() => PlayRandomClip(pregame_transition_severalStarPlayers);
    public void Play_Pregame_Transition_PlayoffImplications() => PlayRandomClip(pregame_transition_playoffImplications);
    public void Play_Pregame_Transition_TopTeamsInDivision() => PlayRandomClip(pregame_transition_topTeamsInDivision);
    public void Play_Pregame_Transition_DivisionMatchup() => PlayRandomClip(pregame_transition_divisionMatchup);
    public void Play_Pregame_Transition_PlayoffGame() => PlayRandomClip(pregame_transition_playoffGame);
    public void Play_Pregame_Transition_Championship() => PlayRandomClip(pregame_transition_championship);
    public void Play_Pregame_Transition_Relegation() => PlayRandomClip(pregame_transition_relegation);
    public void Play_Pregame_Transition_Generic() => PlayRandomClip(pregame_transition_generic);
    public void Play_Pregame_Closing_Generic() => PlayRandomClip(pregame_closing_generic);
    public void Play_Pregame_Closing_RainOrSnow() => PlayRandomClip(pregame_closing_rainOrSnow);
    public void Play_Pregame_Closing_CloseMatchup() => PlayRandomClip(pregame_closing_closeMatchup);
    public void Play_Pregame_Closing_OneGoodOneBad() => PlayRandomClip(pregame_closing_oneGoodOneBad);
    public void Play_Pregame_Closing_Playoffs() => PlayRandomClip(pregame_closing_playoffs);
    public void Play_Pregame_Closing_Championship() => PlayRandomClip(pregame_closing_championship);
    public void Play_Pregame_Closing_Relegation() => PlayRandomClip(pregame_closing_relegation);

    /// <summary>Week 1 has its own opener per branding; week w from 2 on says clip w (clamped to the table's last week).</summary>
    public void Play_Pregame_Closing_SeasonGame(in PregameSituation s)
    {
        if (s.Week <= 1)
        {
            if (s.Korvel) PlaySpecificClip(pregame_closing_seasonGame, 1);
            else if (s.Qrl) PlaySpecificClip(pregame_closing_seasonGame, 19);
            // Returns even when neither branding matched, so the opening week never reaches the
            // lookup by week number.
            return;
        }
        // Equal bounds turn the random pick into a fixed one: week 7 asks for clips 7 to 7.
        PlayRandomClip(pregame_closing_seasonGame, s.Week, s.Week);
    }
}
