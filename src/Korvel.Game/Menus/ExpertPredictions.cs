/*
 * Writes the one-sentence prediction on an expert card from the result of a simulated game.
 * Sentence uses its first draw to choose a kind of argument (a player, a team's strength, a
 * streak, the ratings or the winning margin), and the scores, streaks or ratings then settle which
 * table fits. The second draw goes through Pick to choose a row, whose parts are joined with the
 * marker parts replaced by names. Nothing here draws random numbers or keeps state, so the caller
 * supplies both draws and the same inputs give the same sentence.
 */
using Korvel.Stats;
using Korvel.Teams;

namespace Korvel.Menus;

/// <summary>The canned analysis of the expert cards: a category chosen by one draw, a sentence of its group by another.</summary>
public static class ExpertPredictions
{
    // Each group's sentences as parts: W the winner's city, L the loser's, P a player, Q the loser's quarterback.
    private static readonly string[][] DefensivePlayer =
    {
        new[] { "I'm expecting a big defensive performance out of ", "P", " today." },
        new[] { "P", " is going to shut down ", "L", "'s offensive today." },
        new[] { "Look for ", "P", " to step it up on the defensive side of the ball today for ", "W", "." },
        new[] { "P", " has a monster game on defense today to secure the win for ", "W", "." },
        new[] { "P", " leads the defensive effort in a win for ", "W", " today." },
    };

    /// <summary>
    /// Three rows, so Pick uses its last arm: draws 0..32, 33..65 and 66..99. That arm only yields
    /// 0, 1 or 2, so a table of six rows would never show its last three, and one of two rows would
    /// be overrun from draw 66 on.
    /// </summary>
    private static readonly string[][] BestPlayer =
    {
        new[] { "P", " has another solid performance today, leading ", "W", " to victory." },
        new[] { "I just don't see how ", "P", " can be contained. He helps secure the win today for ", "W" },
        new[] { "P", " is the best player on his team. He shows us why again today." },
    };

    /// <summary>
    /// Used when the loser scored at least 15 and the winner at least 28, which is why these rows
    /// can promise a high-scoring day.
    /// </summary>
    private static readonly string[][] OffensivePlayer =
    {
        new[] { "Expect a star offensive performance out of ", "P", " today." },
        new[] { "P", " is going to light up the scoreboard today." },
        new[] { "Keep your eyes on ", "P", " today. He's going to make a couple trips into the endzone." },
        new[] { "P", " is going to have a field day with ", "L", "'s defense today." },
        new[] { "P", " leads the offense in a win for ", "W", " today." },
    };

    /// <summary>
    /// A marker counts only when it is a whole part. The W inside "They get the W." is therefore
    /// printed as it stands, while the separate "W" part becomes the city. This is the only table
    /// that uses "Q".
    /// </summary>
    private static readonly string[][] TeamDefense =
    {
        new[] { "W", "'s defense is just too much for ", "L", " today." },
        new[] { "W", "'s defense is going to shut evertying down. They get the W." },
        new[] { "I'm predicting a big day for ", "W", "'s defense. I just don't see ", "L", " moving the ball." },
        new[] { "W", "'s defenders swarm to the ball and make a long day for ", "Q" },
        new[] { "W", "'s defense will overpower ", "L", "'s offense. In the end, it's a W for ", "W", "." },
    };

    /// <summary>
    /// The middle case of the team argument: the loser reached 15 but the winner stayed under 30,
    /// so the rows praise neither the defense nor the offense.
    /// </summary>
    private static readonly string[][] BetterTeam =
    {
        new[] { "W", " is just a better team all-around. They'll get the victory today." },
        new[] { "L", " just doesn't have the talent to match up with ", "W", ". They will fall short." },
        new[] { "At the end of the day, I just don't see ", "L", " pulling this one out. I'm going with ", "W" },
    };

    /// <summary>
    /// Needs a loser on 15 or more and a winner on 30 or more. The bar is 30 here but 28 for the
    /// offensive player's rows.
    /// </summary>
    private static readonly string[][] TeamOffense =
    {
        new[] { "Expect ", "W", " to put on an offensive clinic today." },
        new[] { "I forsee ", "W", " lighting up the scoreboard in this matchup." },
        new[] { "W", " is going to have a field day with ", "L", "'s defense." },
        new[] { "I'm going with a big offensive performance for ", "W", " in today's contest." },
        new[] { "W", "'s offense is going to be too much for ", "L", " to handle today." },
    };

    /// <summary>
    /// A streak of 1 is enough, so the rows may speak of a win last week but should not name a
    /// length.
    /// </summary>
    private static readonly string[][] WinnerOnWinningStreak =
    {
        new[] { "W", " continues their winning streak today with an impressive win." },
        new[] { "W", " had an impressive win last week. I see them repeating that again today." },
        new[] { "W", " adds another tally in the win column today to keep their streak going." },
        new[] { "I don't see ", "L", " breaking ", "W", "'s win streak. I'm going with ", "W", "." },
    };

    private static readonly string[][] WinnerOnLosingStreak =
    {
        new[] { "W", " breaks their losing streak today and gets the W." },
        new[] { "I see ", "W", " turning a corner today and starting a winning streak." },
        new[] { "I think ", "W", " breaks their losing streak with a statement win today." },
        new[] { "W", " is better than they played last week. They will turn it around today." },
    };

    /// <summary>
    /// Reached only when the winner's own streak is 0, because the winner's streak is tested first.
    /// </summary>
    private static readonly string[][] LoserOnLosingStreak =
    {
        new[] { "L", " has been struggling. I'd like to say they'll turn it around today, but I don't see that happening." },
        new[] { "Coming off of a loss last week, ", "L", " will struggle again today. They'll take another loss." },
        new[] { "L", " will scramble much like they did last week. I don't see them getting the win today." },
        new[] { "More bad new for ", "L", ". They will continue their losing streak today." },
    };

    private static readonly string[][] LoserOnWinningStreak =
    {
        new[] { "L", " is riding high off their win last week, but things will come crashing down today." },
        new[] { "L", " will get a dose of reality today when they face a tough ", "W", " team." },
        new[] { "W", " will break ", "L", "'s winning record today with a statement win." },
        new[] { "After a solid victory last week, ", "L", " falls in a tough loss today." },
    };

    /// <summary>
    /// The fallback when both streaks are 0, which is also what a team without current season stats
    /// counts as.
    /// </summary>
    private static readonly string[][] SeasonStart =
    {
        new[] { "W", " starts the season off on the right foot today." },
        new[] { "I predict ", "W", " begins the season with a big statement win." },
        new[] { "I see ", "L", " starting off this season out with a mark in the loss column." },
        new[] { "L", " gets a bad start to the season today. They'll take an L in their first game." },
    };

    private static readonly string[][] Favourite =
    {
        new[] { "I'm going with the obvious choice here. ", "W", " gets the win today." },
        new[] { "W", " is simply a much better team. They'll be the victor today." },
        new[] { "L", " just doesn't matchup with ", "W", ". They'll play catchup all day." },
        new[] { "Don't expect an upset today. ", "W", " beats a team they should beat." },
    };

    /// <summary>
    /// Here the simulated winner is the team rated lower by more than 5, so "W" is the underdog in
    /// each row.
    /// </summary>
    private static readonly string[][] Upset =
    {
        new[] { "I'm going with the upset today. I just feel like ", "W", " is going to do something special." },
        new[] { "Upset time! Look for ", "W", " to shock the crowd today." },
        new[] { "L", " really drops the ball today and take a loss against a team they should beat." },
        new[] { "L", " underestimates ", "W", " and loses a game that they should have won." },
        new[] { "The underdog gets the win today. This will be a big upset victory for ", "W", "." },
    };

    /// <summary>
    /// Covers a rating gap of up to 5 points in either direction, 5 included.
    /// </summary>
    private static readonly string[][] Even =
    {
        new[] { "These teams are pretty evenly matched, but I think ", "W", " has the edge." },
        new[] { "These teams are pretty closely matched, but I'm going to go with ", "W", "." },
        new[] { "On paper, these teams are very closly matched, but my gut tells me to go with ", "W", "." },
        new[] { "W", " gets the win in this close matchup." },
    };

    private static readonly string[][] Blowout =
    {
        new[] { "W", " makes it look like they're playing in a different league today." },
        new[] { "It's going to be a rough day for ", "L", " fans. They're going to take a big loss." },
        new[] { "W", " will put on a clinic today in this blowout win." },
        new[] { "L", " will look silly out there today. They'll feel this loss for a while." },
        new[] { "W", " wins in decisive style. ", "L", " simply won't be able to keep up." },
    };

    /// <summary>
    /// Margins of 8 to 13 points. From 14 the blowout rows take over, and 7 or less is a close
    /// game.
    /// </summary>
    private static readonly string[][] Clear =
    {
        new[] { "L", " will keep it close for a while, but ", "W", " makes some good second-half adjustments to pull away." },
        new[] { "L", " will fight hard, but they'll simply run out of ways to contain ", "W", "." },
        new[] { "W", " tires ", "L", " out and gets the win in the end." },
        new[] { "I see this one going back-and-forth a bit, but I just don't think that ", "L", " can hang with ", "W", " for an entire game." },
    };

    private static readonly string[][] Close =
    {
        new[] { "W", " squeeks out a win in this close one." },
        new[] { "After a back-and-forth match, ", "L", " just isn't able to pull this one out." },
        new[] { "This will be a close game, but I think ", "W", " pulls it out in the end." },
        new[] { "I struggled to pick a winner in this one, but I think ", "W", " squeaks by in a nail-biter." },
        new[] { "L", " will put up a good fight today, but they will fall short in the end." },
    };

    /// <summary>The sentence for draws <paramref name="c"/> (category) and <paramref name="d"/> (sentence), both 0..99.</summary>
    public static string Sentence(int c, int d, TeamData winner, TeamData loser, GameResults results, int winnerScore, int loserScore, bool franchiseGame)
    {
        // Only the three player tables contain "P", so the other branches leave this null. When a
        // player lookup finds nobody, the name is printed as empty text and the rest of the
        // sentence stays.
        string? player = null;
        string[][] group;
        // Each kind of argument owns 20 of the 100 draws. Outside a franchise game the streak test
        // fails, so draws 40..59 fall through to the ratings, which then own 40.
        if (c < 20)
        {
            // The loser's score is looked at first: 31-14 praises the defender, 24-17 the winner's
            // best player and 31-17 the offensive player.
            if (loserScore < 15)
            {
                group = DefensivePlayer;
                player = results.DefensivePlayerOfTheGame?.playerFullName;
            }
            else if (winnerScore < 28)
            {
                group = BestPlayer;
                var roster = winner.MainRoster;
                // FindBestPlayer returns an index into this same roster, which GetPlayer turns
                // into the player. A missing roster or player gives a null name.
                player = roster?.GetPlayer(roster.FindBestPlayer(-1, -1, -1))?.FullName;
            }
            else
            {
                group = OffensivePlayer;
                player = results.OffensivePlayerOfTheGame?.playerFullName;
            }
        }
        else if (c < 40) group = loserScore < 15 ? TeamDefense : winnerScore < 30 ? BetterTeam : TeamOffense;
        else if (c < 60 && franchiseGame)
        {
            int w = winner.CurrentSeasonStats?.streak ?? 0, l = loser.CurrentSeasonStats?.streak ?? 0;
            // The order decides when both teams have a streak. With w = 3 and l = -2 the winner's
            // winning streak is used; the loser's -2 matters only if w is 0.
            group = w >= 1 ? WinnerOnWinningStreak : w <= -1 ? WinnerOnLosingStreak : l <= -1 ? LoserOnLosingStreak : l >= 1 ? LoserOnWinningStreak : SeasonStart;
        }
        else if (c < 80)
        {
            // Offense and defense are added before comparing. With 85 + 80 = 165 against 80 + 78 =
            // 158 the gap is 7, so the winner is the favourite; with the sums swapped it is an
            // upset, and a gap of exactly 5 is even.
            int ws = winner.GetTeamRating_OFF() + winner.GetTeamRating_DEF(), ls = loser.GetTeamRating_OFF() + loser.GetTeamRating_DEF();
            group = ws - ls > 5 ? Favourite : ls - ws > 5 ? Upset : Even;
        }
        else
        {
            int margin = winnerScore - loserScore;
            // The tests run from the largest margin down, so each needs only a lower bound: 28-14
            // is a blowout, 28-20 clear and 27-20 close.
            group = margin >= 14 ? Blowout : margin >= 8 ? Clear : Close;
        }
        // The draw is scaled to the size of the chosen table, so tables of three, four and five
        // rows can share one draw.
        var parts = group[Pick(d, group.Length)];
        var text = new System.Text.StringBuilder();
        // Cities and the player's name are recased on the way in, while the quarterback's short
        // name is added as the player record gives it. Text that matches no marker passes through
        // unchanged.
        foreach (var part in parts)
            text.Append(part switch
            {
                "W" => TeamCase(winner.GetCity()),
                "L" => TeamCase(loser.GetCity()),
                "P" => PlayerCase(player ?? ""),
                "Q" => loser.MainRoster?.GetPlayer(loser.TeamDepthChart?.GetStartingQBIndex() ?? -1)?.FirstInitalAndLastName ?? "",
                _ => part,
            });
        return text.ToString();
    }

    /// <summary>The sentence of a group of n for a draw d in 0..99 (fives split at 20s, fours at 25s, threes at 33 and 66).</summary>
    public static int Pick(int d, int n) => n switch
    {
        5 => Math.Min(d / 20, 4),
        4 => Math.Min(d / 25, 3),
        _ => d < 33 ? 0 : d < 66 ? 1 : 2,
    };

    /// <summary>"JOHN SMITH" as "John Smith": the first word's first letter and the letter after the first blank capital.</summary>
    public static string PlayerCase(string name)
    {
        // An empty name must leave here, since the lines below read name[0].
        if (name.Length == 0) return name;
        int blank = name.IndexOf(' ');
        // Covers a single word and a name whose first blank is its last character, where
        // name[blank + 1] would lie past the end.
        if (blank < 0 || blank + 1 >= name.Length) return char.ToUpperInvariant(name[0]) + name[1..].ToLowerInvariant();
        // For "JOHN SMITH" the blank is at 4: "J", then "ohn " with its blank, then "S", then
        // "mith". Only these two letters are raised, so "O'NEAL" as a first word becomes "O'neal".
        return char.ToUpperInvariant(name[0]) + name[1..(blank + 1)].ToLowerInvariant() + char.ToUpperInvariant(name[blank + 1]) + name[(blank + 2)..].ToLowerInvariant();
    }

    /// <summary>A city cased as a player's name; a one-word city only capitalised; a third word stays lower case.</summary>
    public static string TeamCase(string team) => PlayerCase(team.Trim());
}
