/*
 * Checks which achievements DraftAchievements awards at the start of a draft, at a user's pick and
 * at the end, and that DraftManager reports them through its Earn callback. Holding lays out who
 * owns which pick, which is what the start rules are tried on; the other tests then set the round,
 * the pick counter, the prospect or the user's picks by hand. Apart from the last test, no draft
 * is run: the rules are asked directly about a prepared league.
 */
using Korvel.Franchise;
using Korvel.FrontOffice.Draft;
using Korvel.Saving;
using Korvel.Teams;
using Korvel.Tests.Franchise.Season;
using Xunit;

namespace Korvel.Tests.FrontOffice;

public class DraftAchievementsTests
{
    /// <summary>A 32-team league in which the user holds, in each round r, exactly <paramref name="held"/>[r] picks (rows 0 upwards); the rest belong to another team.</summary>
    private static SGD_FranchiseData Holding(params int[] held)
    {
        var league = SeasonTestTeams.League(false, 32, seed: 8).Franchise;
        string user = league.UserTeamID!, other = league.TeamIDMasterList!.First(id => id != user)!;
        foreach (var grid in new[] { league.draftPicks_CurrentYear!, league.draftPicks_Year2!, league.draftPicks_Year3! })
            for (int round = 0; round < grid.GetLength(1); round++)
                for (int row = 0; row < grid.GetLength(0); row++)
                {
                    // The user gets picks in the current year only: a 3 for round 0 gives him rows
                    // 0 to 2, and the later years go wholly to the other team. The array needs an
                    // entry for each round of the current grid.
                    bool mine = ReferenceEquals(grid, league.draftPicks_CurrentYear) && row < held[round];
                    // Original and current owner are the same, so no pick looks traded until a
                    // test changes one of them.
                    grid[row, round] = new DraftPick(mine ? user : other, mine ? user : other, -1, "");
                }
        return league;
    }

    /// <summary>
    /// Both sides are sorted before they are compared, so the order of awards is free, but a
    /// missing, extra or repeated one fails. One pick in each round is the plain case that earns
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0 }, new[] { AchievementName.Well_Thats_a_First, AchievementName.I_Dont_Like_Taking_Chances })]
    [InlineData(new[] { 3, 3, 3, 3, 3, 3, 3 }, new[] { AchievementName.Wheel_and_Deal, AchievementName.High_Risk_Manuevering, AchievementName.Master_Tradesman })]
    [InlineData(new[] { 2, 0, 0, 0, 0, 0, 0 }, new[] { AchievementName.Quality_Over_Quantity })]
    [InlineData(new[] { 0, 0, 2, 2, 2, 2, 2 }, new[] { AchievementName.Quantity_Over_Quality, AchievementName.I_Dont_Like_Taking_Chances })]
    [InlineData(new[] { 1, 1, 1, 1, 1, 1, 1 }, new AchievementName[0])]
    public void The_picks_held_at_the_start(int[] held, AchievementName[] earned) =>
        Assert.Equal(earned.Order(), DraftAchievements.AtStart(Holding(held)).Order());

    [Fact]
    public void A_first_pick_bought_from_another_team_is_precious()
    {
        var league = Holding(1, 1, 1, 1, 1, 1, 1);
        // The user still holds this pick; only its original owner changes. Team 5 must therefore
        // not be the user's own.
        league.draftPicks_CurrentYear![0, 0].TeamID_OriginalOwner = league.TeamIDMasterList![5];
        Assert.Contains(AchievementName.My_Precious, DraftAchievements.AtStart(league));
    }

    /// <summary>
    /// The counter is the value after the pick, so 1 means the first pick of a round. A kicker
    /// estimated at 60 in round 0 earns the award, while an estimate of 65 or a pick in round 1
    /// does not.
    /// </summary>
    [Theory]
    [InlineData(Position.K, 0, 1, 60, AchievementName.Someones_Getting_Fired)]
    [InlineData(Position.K, 1, 1, 40, null)]
    [InlineData(Position.K, 0, 1, 65, null)]
    [InlineData(Position.QB, 6, 6, 70, AchievementName.One_Ninety_Nine)]   // 6 + 6 x 32 = 198
    [InlineData(Position.QB, 6, 7, 70, null)]
    public void The_users_pick(Position position, int round, int counterAfterPick, int estimate, AchievementName? earned)
    {
        var league = Holding(1, 1, 1, 1, 1, 1, 1);
        var prospect = league.draftClass!.GetPlayer(0)!;
        prospect.PlayerPosition = position;
        prospect.EstimatedOverall = estimate;
        league.draftRound = round;
        league.currentPickIndexInRound = counterAfterPick;
        var got = DraftAchievements.AtPick(league, 0);
        if (earned is { } name) Assert.Equal([name], got);
        else Assert.Empty(got);
    }

    [Fact]
    public void A_draft_without_picks_ends_with_next_year_and_one_of_linemen_in_the_trenches()
    {
        // The end rules are tried on userDraftPicks, which is emptied here to match a grid without
        // user picks.
        var empty = Holding(0, 0, 0, 0, 0, 0, 0);
        empty.userDraftPicks = [];
        Assert.Equal([AchievementName.Theres_Always_Next_Year], DraftAchievements.AtEnd(empty));

        var trenches = Holding(1, 1, 0, 0, 0, 0, 0);
        var board = trenches.draftClass!;
        // Both searches want a lineman below 80 overall and throw if the class has none. One guard
        // and one defensive tackle cover both sides of the ball, so neither of the two awards
        // ruled out below may appear.
        int g = Enumerable.Range(0, board.numberOfPlayersOnRoster).First(i => board.GetPlayer(i) is { PlayerPosition: Position.G } p && p.GetOverall() < 80);
        int dt = Enumerable.Range(0, board.numberOfPlayersOnRoster).First(i => board.GetPlayer(i) is { PlayerPosition: Position.DT } p && p.GetOverall() < 80);
        trenches.userDraftPicks = [g, dt];
        var got = DraftAchievements.AtEnd(trenches);
        Assert.Contains(AchievementName.The_Trench_War, got);
        Assert.Contains(AchievementName.Legally_Blind, got);
        Assert.DoesNotContain(AchievementName.All_The_Firepower, got);
        Assert.DoesNotContain(AchievementName.Defense_Wins_Championships, got);
    }

    [Fact]
    public void The_draft_reports_its_achievements_at_the_start_and_the_end()
    {
        var league = Holding(0, 0, 0, 0, 0, 0, 0);
        var earned = new List<AchievementName>();
        var draft = new DraftManager(league) { Earn = earned.Add };
        draft.StartDraft();
        Assert.Contains(AchievementName.Well_Thats_a_First, earned);
        // The user owns no pick to stop at, so this one call runs through all rounds and completes
        // the draft.
        draft.DraftForTeamsUntilUserPick();
        Assert.True(league.draftCompleted);
        Assert.Contains(AchievementName.Theres_Always_Next_Year, earned);
    }
}
