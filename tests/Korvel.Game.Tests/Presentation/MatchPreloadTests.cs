/*
 * Checks that MatchPreload paints a jersey for every player of both squads, stored under the key
 * the squads use, and holds portraits until it is destroyed. The test prepares the static glyphs,
 * the teams and the stock jerseys first, since these are to be in place when Run starts, then runs
 * it twice and finally destroys it.
 */
using System.Globalization;
using Korvel.Engine.Core;
using Korvel.Figures;
using Korvel.Presentation;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.UI;

namespace Korvel.Tests.Presentation;

public sealed class MatchPreloadTests
{
    // Digits as plain blocks: the stock number fonts come through the content catalogues.
    private sealed class BlockGlyphs : Korvel.TeamSuite.INumberGlyphs
    {
        /// <summary>
        /// Whatever font is asked for, the answer is ten blank textures of 46 by 64, one for each
        /// digit from 0 to 9.
        /// </summary>
        public Korvel.Engine.Textures.Texture2D?[]? Load(string fontName)
        {
            var glyphs = new Korvel.Engine.Textures.Texture2D?[10];
            for (int d = 0; d < 10; d++) glyphs[d] = new Korvel.Engine.Textures.Texture2D(46, 64);
            return glyphs;
        }

        public void Unload(string fontName) { }
    }

    private static string SquadKey(PlayerData player) => UniformFactory.PlayerKey(player.LastName, player.Number);

    [Fact]
    public void The_load_paints_every_jersey_under_the_squads_key_and_holds_the_starters_portraits_for_the_match()
    {
        using var f = new PresentationFixture();
        f.Session.Step(2);
        Korvel.TeamSuite.UniformWriter.ResetStatics();
        // The glyphs are set after the statics are reset, so that the reset cannot undo them.
        Korvel.TeamSuite.UniformWriter.Glyphs = new BlockGlyphs();
        TeamDress.UseTeams(PersistentData.userTeamData!, PersistentData.compTeamData!);
        var store = PersistentData.instance!.uniformFactory!;
        var preload = f.Match.GetComponent<MatchPreload>()!;
        var user = PersistentData.userTeamData!;
        var comp = PersistentData.compTeamData!;
        var quarterback = user.TeamDepthChart!.GetStartingQB()!;
        var safety = comp.TeamDepthChart!.GetStartingFS()!;

        // Without the content catalogues the sides have no stock jersey: a plain one stands in.
        PersistentData.homeJersey ??= new Korvel.Engine.Textures.Texture2D(512, 512);
        PersistentData.awayJersey ??= new Korvel.Engine.Textures.Texture2D(512, 512);
        preload.Run();

        Assert.Equal(user.GetNumberOfPlayersOnRoster() + comp.GetNumberOfPlayersOnRoster(), preload.JerseysPainted);
        // The first player of the user's squad and the last of the computer's are looked up, each
        // under its own side's asset type, which covers both ends of the work.
        Assert.NotNull(store.GetSavedJersey(SquadKey(user.GetPlayer(0)!), UniformAssetType.USER));
        Assert.NotNull(store.GetSavedJersey(SquadKey(comp.GetPlayer(comp.GetNumberOfPlayersOnRoster() - 1)!), UniformAssetType.COMP));
        Assert.True(PortraitImages.IsPlayerPortraitLoaded(quarterback));
        Assert.True(PortraitImages.IsPlayerPortraitLoaded(safety));
        int held = preload.PortraitsHeld;
        // A second run must not add to either count: portraits already held are not taken again,
        // and the jerseys are not counted twice.
        preload.Run();
        Assert.Equal(held, preload.PortraitsHeld);
        Assert.Equal(user.GetNumberOfPlayersOnRoster() + comp.GetNumberOfPlayersOnRoster(), preload.JerseysPainted);

        static int Loads() => PortraitManager.self!.loadedSprites.Values.Sum(queue => queue.Count);
        int loads = Loads();
        EngineObject.Destroy(preload);
        // The portraits are given back once a frame has run after the destroy, and the total must
        // fall by exactly the number held.
        f.Session.Step();
        Assert.Equal(loads - held, Loads());
        Korvel.TeamSuite.UniformWriter.ResetStatics();
    }
}
