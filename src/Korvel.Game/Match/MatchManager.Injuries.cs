using Korvel.Startup;
using Korvel.Teams;

namespace Korvel.Match;

/// <summary>Who stands on the field, by roster index, for the injury roll (the squads provide it).</summary>
public interface IMatchRosterSlots
{
    /// <summary>The roster indices of a team's eleven on the field, slot by slot (slot 5 of the offense is the quarterback).</summary>
    void FillOnFieldIndices(bool playerOneTeam, List<int> into);

    /// <summary>The roster index of the side's player in the tackle (ball carrier or tackler), or -1.</summary>
    int TacklePlayerIndex(bool playerOneTeam);
}

/// <summary>The injury roll at the end of a play and the count-down of the injuries that last plays.</summary>
public sealed partial class MatchManager
{
    public const int QuarterbackSlot = 5;

    private readonly List<int> _injuryCandidates = new(16);

    // Who this match hurt, with the injury it gave him.
    private readonly List<(PlayerData player, Injury injury)> hurtThisMatch = new(16);

    public IMatchRosterSlots? RosterSlots { get; set; }

    /// <summary>Makes an injury for a roster slot; the franchise's injury tables replace the default, which makes game injuries.</summary>
    public Func<TeamData, int, Injury>? InjuryMaker { get; set; }

    /// <summary>Raised with the player, whether he plays for player one's team, and hurt (true) or back (false).</summary>
    public event Action<PlayerData, bool, bool>? InjuryChanged;

    // The settings record's default when no store is up.
    private const int DefaultInjuryFrequency = 2;

    public void CheckForInjuries(PlayEndType playEndType)
    {
        if (session.HarnessRunning || !PersistentData.injuriesOn || checkedForInjuriesAlready) return;
        checkedForInjuriesAlready = true;
        int frequency = gameSettings?.InjuryFrequency ?? Saving.SavedGameManager.self?.gameSettings?.InjuryFrequency ?? DefaultInjuryFrequency;
        if (Random.Range(0, 100) >= frequency) return;
        // The side has its own fair draw: telling odd from even of the roll above leans to one side when the frequency is odd.
        bool playerOneTeam = Random.Range(0, 2) == 0;
        var team = playerOneTeam ? PersistentData.userTeamData : PersistentData.compTeamData;
        if (team?.TeamDepthChart is not { } chart) return;
        FillInjuryCandidates(team, playerOneTeam, playEndType);
        int index = DrawInjuryCandidate(team, _injuryCandidates, Random);
        if (index < 0) return;
        var player = team.GetPlayer(index);
        if (player is null || player.CurrentInjury is not null || chart.FindBenchPlayerWithTheSamePosition(index) == -1) return;
        var injury = (InjuryMaker ?? MakeGameInjury)(team, index);
        player.CurrentInjury = injury;
        (player.AllInjuries ??= []).Add(injury);
        hurtThisMatch.Add((player, injury));
        player.Fatigue = 100;
        record.Emit(new PlayEvent(PlayEventKind.Injury, index, playerOneTeam, Value: (int)injury.injuryType));
        InjuryChanged?.Invoke(player, playerOneTeam, true);
        chart.SubInNextPlayerOnDepthChartForThisStarter(index);
    }

    private void FillInjuryCandidates(TeamData team, bool playerOneTeam, PlayEndType playEndType)
    {
        _injuryCandidates.Clear();
        bool onOffense = playerOneTeam == session.View.IsPlayerOneOnOffense;
        if (RosterSlots is { } slots) slots.FillOnFieldIndices(playerOneTeam, _injuryCandidates);
        else
        {
            // No squads on the field (a headless match): the starters stand in for the eleven.
            for (int i = 0; i < team.GetNumberOfPlayersOnRoster() && _injuryCandidates.Count < 11; i++)
                if (team.TeamDepthChart!.IsPlayerAStarter(i)) _injuryCandidates.Add(i);
        }
        if (onOffense && RosterSlots is not null && _injuryCandidates.Count > QuarterbackSlot)
        {
            bool quarterbackExposed = session.View.IsPassOrRPO && !play.ballWasThrownKickedOrHandedOff;
            if (!quarterbackExposed) _injuryCandidates.RemoveAt(QuarterbackSlot);
        }
        if (playEndType == PlayEndType.Tackle && RosterSlots?.TacklePlayerIndex(playerOneTeam) is { } tackle and >= 0)
        {
            _injuryCandidates.Add(tackle);
            _injuryCandidates.Add(tackle);
        }
    }

    /// <summary>
    /// A uniform draw among the candidates who are neither kickers nor punters, or -1 when none is: the same odds as
    /// drawing again until one is not, without drawing for ever on a list of only kickers and punters.
    /// </summary>
    public static int DrawInjuryCandidate(TeamData team, List<int> candidates, Engine.Core.SeededRandom random)
    {
        int eligible = 0;
        foreach (int index in candidates) if (IsInjuryCandidate(team, index)) eligible++;
        if (eligible == 0) return -1;
        int pick = random.Range(0, eligible);
        foreach (int index in candidates)
        {
            if (!IsInjuryCandidate(team, index)) continue;
            if (pick-- == 0) return index;
        }
        return -1;
    }

    private static bool IsInjuryCandidate(TeamData team, int index) => team.GetPlayer(index) is { } p && p.PlayerPosition is not (Position.K or Position.P);

    private Injury MakeGameInjury(TeamData team, int index) =>
        new(InjuryType.Leg_Injury, "LEG INJURY", team.TeamDepthChart?.GetStartingPosition_Specific(index) ?? StartingPosition.None, "", 0, Random.RangeInclusive(5, 19));

    /// <summary>
    /// An exhibition's injuries end with it, however long they were to last: the teams of the next one (the same
    /// built-in teams, kept in memory) start healthy, each player back in his spot by the count-down's return.
    /// </summary>
    public void HealInjuriesOfThisMatch()
    {
        foreach (var (player, injury) in hurtThisMatch)
        {
            injury.weeksRemaining = 0;
            player.AllInjuries?.Remove(injury);
        }
        hurtThisMatch.Clear();
    }

    public void UpdateInjuries(bool clearAllInjuries)
    {
        if (PersistentData.userTeamData is { } user) UpdateInjuriesForTeam(user, clearAllInjuries, true);
        if (PersistentData.compTeamData is { } comp) UpdateInjuriesForTeam(comp, clearAllInjuries, false);
    }

    /// <summary>
    /// One play off every match injury; a player whose plays are up and who has no weeks to sit out returns to his
    /// spot. Only a return during the match is news: clearing them all as the match is left tells nobody, since the
    /// teams held by then may already be the next match's.
    /// </summary>
    public void UpdateInjuriesForTeam(TeamData team, bool clearAllInjuries, bool isUserTeam)
    {
        for (int i = 0; i < team.GetNumberOfPlayersOnRoster(); i++)
        {
            var player = team.GetPlayer(i);
            if (player?.CurrentInjury is not { } injury) continue;
            if (clearAllInjuries) injury.playsRemaining = 0;
            else if (--injury.playsRemaining > 0) continue;
            if (injury.weeksRemaining > 0) continue;
            if (!clearAllInjuries) InjuryChanged?.Invoke(player, isUserTeam, false);
            if (injury.startingPosition != StartingPosition.None && team.TeamDepthChart is { } chart)
                chart.SubstitutePlayers(chart.GetPlayerIndexOfStarter(injury.startingPosition), i, false, null);
            player.CurrentInjury = null;
        }
    }
}
