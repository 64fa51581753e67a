using Korvel.Engine.Platform;
using Korvel.Saving;
using Korvel.Startup;

namespace Korvel.Teams;

public partial class TeamData
{
    /// <summary>
    /// Brings the numbers of a team read from a file inside their ranges (rosters, players, coaches, colours), each change
    /// named under <paramref name="name"/>. With <paramref name="replaceRosterThatCannotPlay"/>, a main roster with fewer
    /// players than a team takes the field with is replaced by a generated one, as the roster readers do.
    /// </summary>
    public void ReplaceInvalidValues(SavedValueCheck check, string name, bool replaceRosterThatCannotPlay)
    {
        MainRoster?.ReplaceInvalidValues(check, name + "." + nameof(MainRoster));
        PracticeSquad?.ReplaceInvalidValues(check, name + "." + nameof(PracticeSquad));
        if (CoachingStaff is { } staff)
            for (int i = 0; i < staff.Length; i++) staff[i]?.ReplaceInvalidValues(check, $"{name}.{nameof(CoachingStaff)}[{i}]");
        CheckColor(check, name + "." + nameof(primaryColor), ref primaryColor);
        CheckColor(check, name + "." + nameof(secondaryColor), ref secondaryColor);
        CheckColor(check, name + "." + nameof(alternateColor), ref alternateColor);
        if (!replaceRosterThatCannotPlay) return;

        int players = 0;
        foreach (var player in MainRoster?.roster ?? [])
            if (player is not null && !player.IsBlank) players++;
        if (players < RosterTextReader.MinimumPlayers)
        {
            check.Note($"{name}.{nameof(MainRoster)} holds {players} players, fewer than the {RosterTextReader.MinimumPlayers} a team needs; a generated roster is used");
            UseGeneratedRoster();
        }
        if (CoachingStaff is null || CoachingStaff.Length != TeamAssetManager.NUMBER_OF_COACHES_ON_TEAM)
        {
            check.Note($"{name}.{nameof(CoachingStaff)} holds {CoachingStaff?.Length ?? 0} coaches, not {TeamAssetManager.NUMBER_OF_COACHES_ON_TEAM}; a generated staff is used");
            CoachingStaff = TeamResourcesManager.GenerateCoachClass(TeamAssetManager.SINGLE_COACHING_STAFF);
        }
    }

    /// <summary>Main-roster players who can take the field: real players, not injured.</summary>
    public int CountPlayersAbleToPlay()
    {
        int able = 0;
        foreach (var player in MainRoster?.roster ?? [])
            if (player is { IsBlank: false, CurrentInjury: null }) able++;
        return able;
    }

    /// <summary>
    /// At match time, played or simulated: a team with fewer able players than a side puts on the field plays with a
    /// generated roster and depth chart instead, as the roster readers replace one that cannot play. Off-season rosters
    /// may stand below the roster minimum, so this is asked only when a game is about to be played. True when replaced.
    /// </summary>
    public bool ReplaceRosterThatCannotFieldSquad()
    {
        int able = CountPlayersAbleToPlay();
        if (able >= TeamAssetManager.NUMBER_OF_PLAYERS_ON_THE_FIELD) return false;
        Debug.LogWarning($"[TeamData] ReplaceRosterThatCannotFieldSquad: {LogText.Printable(TeamID)} has {able} players able to play, fewer than the "
            + $"{TeamAssetManager.NUMBER_OF_PLAYERS_ON_THE_FIELD} of a side on the field; a generated roster is used");
        UseGeneratedRoster();
        return true;
    }

    private void UseGeneratedRoster()
    {
        MainRoster = TeamResourcesManager.GenerateTeamRoster();
        TeamDepthChart = new DepthChart(MainRoster, File.GetDefensiveScheme());
    }

    // A custom colour is three channels from 0 to 1; anything else goes back to the team file's colours.
    private static void CheckColor(SavedValueCheck check, string member, ref float[]? color)
    {
        if (color is null) return;
        bool usable = color.Length >= 3;
        for (int i = 0; usable && i < 3; i++) usable = float.IsFinite(color[i]) && color[i] is >= 0f and <= 1f;
        if (usable) return;
        check.Note($"{member} is no colour of three channels from 0 to 1; the team file's colours are used");
        color = null;
    }
}
