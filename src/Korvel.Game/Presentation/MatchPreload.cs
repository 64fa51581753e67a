using System.Globalization;
using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.TeamSuite;
using Korvel.UI;

namespace Korvel.Presentation;

/// <summary>
/// What the first cards and units of a watched match need, made while the match loads rather than in the frame that
/// first shows it: the starters' portraits (held until the match ends, so each card's load finds them decoded) and
/// every rostered player's jersey, painted into the side's jersey store under the key the squads dress him by and
/// uploaded to the window.
/// </summary>
public sealed class MatchPreload : Behaviour
{
    private readonly List<PlayerData> portraits = new();
    private bool jerseysDone;

    /// <summary>Portraits now held for the match.</summary>
    public int PortraitsHeld => portraits.Count;

    /// <summary>Jerseys painted here (those already in the store are left as they are).</summary>
    public int JerseysPainted { get; private set; }

    // A headless match shows no card and dresses nobody.
    protected override void Start()
    {
        if (!Application.IsHeadless) Run();
    }

    // The squads choose the uniforms as they bind their teams; the jerseys wait for that.
    protected override void Update()
    {
        if (!jerseysDone && !Application.IsHeadless) PaintJerseysWhenDressed();
    }

    /// <summary>Holds the starters' portraits, and paints the jerseys once the sides' uniforms are chosen.</summary>
    public void Run()
    {
        if (portraits.Count == 0)
        {
            HoldStarterPortraits(PersistentData.userTeamData);
            HoldStarterPortraits(PersistentData.compTeamData);
        }
        if (!jerseysDone) PaintJerseysWhenDressed();
    }

    protected override void OnDestroy()
    {
        foreach (var player in portraits) PortraitImages.UnloadPlayerPortrait(player);
        portraits.Clear();
    }

    private void HoldStarterPortraits(TeamData? team)
    {
        if (team?.TeamDepthChart is not { } chart) return;
        for (int unit = 0; unit < 2; unit++)
            for (int group = 0; group < 3; group++)
                foreach (var player in GUI_StartingLineupWindow.GroupPlayers(chart, offense: unit == 0, group))
                {
                    if (player is null || portraits.Contains(player)) continue;
                    if (PortraitImages.LoadPlayerPortrait(player) is null) continue;
                    portraits.Add(player);
                }
    }

    private void PaintJerseysWhenDressed()
    {
        if (PersistentData.instance?.uniformFactory is not { } store) return;
        if (PersistentData.homeUniformConfig is null || PersistentData.awayUniformConfig is null) return;
        jerseysDone = true;
        PaintJerseys(store, PersistentData.userTeamData, user: true);
        PaintJerseys(store, PersistentData.compTeamData, user: false);
    }

    private void PaintJerseys(UniformFactory store, TeamData? team, bool user)
    {
        bool home = user == PersistentData.userIsHome;
        var config = home ? PersistentData.homeUniformConfig : PersistentData.awayUniformConfig;
        var jersey = home ? PersistentData.homeJersey : PersistentData.awayJersey;
        if (team is null || config is null || jersey is null) return;
        var type = user ? UniformAssetType.USER : UniformAssetType.COMP;
        Color32[]? pixels = null;
        for (int i = 0; i < team.GetNumberOfPlayersOnRoster(); i++)
        {
            if (team.GetPlayer(i) is not { } player) continue;
            // The squads dress a player in a jersey with his last name on its back.
            string name = player.LastName ?? "";
            string key = UniformFactory.PlayerKey(name, player.Number);
            if (store.GetSavedJersey(key, type) is not { } painted)
            {
                pixels ??= jersey.GetPixels32();
                store.SaveJersey(key, UniformWriter.CreateJersey(jersey.Width, jersey.Height, pixels, config, name, player.Number), type);
                JerseysPainted++;
                painted = store.GetSavedJersey(key, type);
            }
            // PERF: a unit's first snap put fifteen new jerseys on the window in one frame (a quarter of a second).
            painted?.Prepare();
        }
    }
}
