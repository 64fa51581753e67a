/*
 * Checks how a figure's uniform manager dresses it, from skin tone and helmet finish to squad
 * pants, cached jerseys and the helmet logo. Figures are created inside a headless session, and
 * results are read back from their materials and renderers. The jersey writer and the persistent
 * data are static, so the constructor prepares the writer with fixture glyphs and Dispose clears
 * it along with the home and away pieces that tests set. Tests that dress from persistent data
 * make that object first and then assign the config or textures they need.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Rendering;
using Korvel.Engine.Textures;
using Korvel.Figures;
using Korvel.Startup;
using Korvel.TeamSuite;
using Korvel.Tests.Startup;

namespace Korvel.Tests.TeamSuite;

public sealed class UniformManagerTests : IDisposable
{
    private readonly HeadlessSession session = new();

    public UniformManagerTests()
    {
        // The reset comes first so that nothing left by an earlier test is carried in, and the
        // glyphs are assigned last so that neither call before can replace them.
        UniformWriter.ResetStatics();
        UniformWriter.Wake();
        UniformWriter.Glyphs = new FixtureGlyphs();
    }

    /// <summary>
    /// xUnit builds a new instance for each case, so this runs after every one; the static textures
    /// and config would otherwise outlive the figures that used them.
    /// </summary>
    public void Dispose()
    {
        UniformWriter.ResetStatics();
        PersistentData.homeJersey = PersistentData.awayJersey = null;
        PersistentData.homeUniformConfig = null;
        PersistentData.homePants = null;
        session.Dispose();
    }

    private static PlayerFigure Figure(string name = "Player") =>
        PlayerFigure.Create(name);

    /// <summary>
    /// The index is held to 0 to 6: -3 gives the first tone, plain white, 9 gives the last, and 4
    /// is in range and used as it is.
    /// </summary>
    [Theory]
    [InlineData(-3, 255, 255, 255)]
    [InlineData(4, 71, 61, 42)]
    [InlineData(9, 38, 20, 6)]
    public void Skin_tones_are_clamped_to_the_seven(int index, byte r, byte g, byte b)
    {
        var figure = Figure();
        figure.Uniform.SetSkinTone(index);
        Assert.Equal(Color.FromBytes(r, g, b), figure.SkinMaterial.Color);
    }

    /// <summary>
    /// Chrome is decided before matte: with both flags set the result is full metallic and full
    /// smoothness. Matte counts only without chrome, and with neither flag both values are 0.5.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1f, 1f)]
    [InlineData(false, true, 0.3f, 0f)]
    [InlineData(false, false, 0.5f, 0.5f)]
    public void The_helmet_finish_sets_metallic_and_smoothness(bool chrome, bool matte, float metallic, float smoothness)
    {
        var figure = Figure();
        figure.Uniform.SetHelmetFinish(chrome, matte);
        Assert.Equal((metallic, smoothness), (figure.HelmetMaterial.GetFloat("_Metallic"), figure.HelmetMaterial.GetFloat("_Smoothness")));
    }

    [Fact]
    public void Visor_sleeves_and_bands_show_again_in_the_colour_given()
    {
        var uniform = Figure().Uniform;
        // The visor's opacity is fixed at 0.6 whatever alpha is passed in, and hiding it sets
        // alpha to 0. Sleeves and bands differ: they are hidden through their renderer, and the
        // sleeve colour below keeps its own alpha of 0.5.
        uniform.ShowHelmetVisor(new Color(1f, 0f, 0f, 1f));
        Assert.Equal(new Color(1f, 0f, 0f, 0.6f), uniform.GetVisorMaterial().Color);
        uniform.HideHelmetVisor();
        Assert.Equal(0f, uniform.GetVisorMaterial().Color.A);

        uniform.HideArmSleeves();
        uniform.HideArmBands();
        Assert.False(uniform.GetArmSleevesRenderer().IsShown || uniform.GetArmBandsRenderer().IsShown);
        uniform.ShowArmSleeves(new Color(0f, 0f, 1f, 0.5f));
        uniform.ShowArmBands(new Color(0f, 1f, 0f));
        Assert.True(uniform.GetArmSleevesRenderer().IsShown && uniform.GetArmBandsRenderer().IsShown);
        Assert.Equal(new Color(0f, 0f, 1f, 0.5f), uniform.GetArmSleeveMaterial().Color);
        Assert.Equal(new Color(0f, 1f, 0f), uniform.GetArmBandMaterial().Color);
    }

    [Fact]
    public void Under_the_speed_harness_sleeves_bands_and_visor_stay_hidden()
    {
        // The hook is static and so applies to every figure; the finally block puts it back to
        // false, or later tests would find their sleeves, bands and visors hidden.
        UniformManager.SpeedSimulationIsRunning = () => true;
        try
        {
            var uniform = Figure().Uniform;
            uniform.ShowArmSleeves(Color.White);
            uniform.ShowArmBands(Color.White);
            uniform.ShowHelmetVisor(Color.White);
            Assert.False(uniform.GetArmSleevesRenderer().IsShown || uniform.GetArmBandsRenderer().IsShown);
            Assert.Equal(0f, uniform.GetVisorMaterial().Color.A);
        }
        finally
        {
            UniformManager.SpeedSimulationIsRunning = () => false;
        }
    }

    [Fact]
    public void The_squad_set_up_gives_each_side_one_pants_material_that_its_sideline_wears_too()
    {
        PersistentDataTests.Make();
        session.Step(1);
        PersistentData.homeUniformConfig = new UniformConfig();
        PersistentData.homePants = new Texture2D(4, 4);
        var home = Enumerable.Range(0, 11).Select(i => Figure("Home " + i)).ToArray();
        var away = Enumerable.Range(0, 11).Select(i => Figure("Away " + i)).ToArray();
        // DressSquad returns the material that the side shares, which is then handed to the bench
        // figure so that the sideline joins the same instance.
        var homePants = TeamDress.DressSquad(home, home: true)!;
        var awayPants = TeamDress.DressSquad(away, home: false)!;
        var bench = Figure("Home Sideline");
        TeamDress.WearPants(bench, home: true, homePants);
        var homeSide = home.Append(bench).ToArray();

        Assert.NotSame(homePants, awayPants);
        Assert.All(homeSide, f => Assert.Same(homePants, f.Uniform.GetOriginalPantsMaterial()));
        Assert.All(homeSide, f => Assert.Same(PersistentData.homePants, PantsShown(f)));

        var newPants = new Texture2D(4, 4);
        // Pants set through one player are written to the shared material, so all twelve home
        // figures change at once.
        home[3].Uniform.SetPants(newPants);

        Assert.All(homeSide, f => Assert.Same(newPants, PantsShown(f)));
        // No away pants were assigned here, so null shows that the home texture did not spill over
        // to the other side.
        Assert.All(away, f => Assert.Null(PantsShown(f)));
    }

    /// <summary>
    /// Reads the material in the renderer's pants slot, which is what gets drawn, so a manager that
    /// updated a detached material would be caught.
    /// </summary>
    private static Texture2D? PantsShown(PlayerFigure figure) =>
        figure.GetComponent<BoneMeshRenderer>()!.Materials[PlayerFigureMeshes.PantsSlot].MainTexture;

    /// <summary>
    /// Visor, sleeves and bands are flags, 1 for worn and 0 for not. The rows mix them so that one
    /// flag driving another's part would show, and the last row turns all three off.
    /// </summary>
    [Theory]
    [InlineData(4, 1, 0, 1)]
    [InlineData(2, 0, 1, 0)]
    [InlineData(5, 0, 0, 0)]
    public void A_squad_player_wears_his_own_skin_visor_sleeves_and_bands(int skin, int visor, int sleeves, int bands)
    {
        PersistentDataTests.Make();
        session.Step(1);
        PersistentData.userIsHome = true;
        PersistentData.homeUniformConfig = new UniformConfig { VisorColor = "255, 0, 0", ArmSleeveColor = "0, 0, 255", ArmBandColor = "0, 255, 0" };
        var figure = Figure();
        var player = new Korvel.Teams.PlayerData { LastName = "Smith", Number = 21, SkinColor = skin, Visor = visor, Sleeves = sleeves, Bands = bands };

        TeamDress.DressPlayer(figure, home: true, player);

        var uniform = figure.Uniform;
        Assert.Equal(UniformManager.skinTones[skin], figure.SkinMaterial.Color);
        // "255, 0, 0" in the config becomes red at the visor's 0.6 opacity, while a player without
        // a visor gets fully clear black.
        Assert.Equal(visor == 1 ? new Color(1f, 0f, 0f, 0.6f) : new Color(0f, 0f, 0f, 0f), uniform.GetVisorMaterial().Color);
        Assert.Equal(sleeves == 1, uniform.GetArmSleevesRenderer().IsShown);
        Assert.Equal(bands == 1, uniform.GetArmBandsRenderer().IsShown);
    }

    [Fact]
    public void One_jersey_is_composed_per_name_and_number_on_a_side()
    {
        using var log = new LogCapture();
        PersistentDataTests.Make();
        session.Step(1);
        PersistentData.userIsHome = true;
        PersistentData.homeJersey = new Texture2D(512, 512);
        var config = new UniformConfig { NumberFontIndex = "1", NumberFillColor = "255, 255, 255", NumberOutline1Color = "N", NumberOutline2Color = "N" };
        var (a, b) = (Figure("A").Uniform, Figure("B").Uniform);

        a.SetJersey(config, "Smith", 21, UniformAssetType.USER);
        b.SetJersey(config, "Smith", 21, UniformAssetType.USER);
        // Same name and side but another number, so this needs a composition of its own and moves
        // the first figure off the texture it shared with the second.
        a.SetJersey(config, "Smith", 2, UniformAssetType.USER);

        // The message marks a cache miss. Three calls give two of them, one for 21 and one for 2,
        // because the second figure's 21 is served from the saved jerseys.
        Assert.Equal(2, log.Messages.Count(m => m.StartsWith("Jersey texture not found for Smith", StringComparison.Ordinal)));
        Assert.NotNull(b.upperBodyMaterial.MainTexture);
        // Saved jerseys are keyed by name and number joined without a separator, here "Smith21",
        // within their asset type.
        Assert.Same(PersistentData.instance!.uniformFactory!.GetSavedJersey("Smith21", UniformAssetType.USER), b.upperBodyMaterial.MainTexture);
        Assert.NotSame(b.upperBodyMaterial.MainTexture, a.upperBodyMaterial.MainTexture);
    }

    [Fact]
    public void A_temporary_jersey_is_composed_every_time()
    {
        using var log = new LogCapture();
        PersistentDataTests.Make();
        PersistentData.userIsHome = true;
        PersistentData.awayJersey = new Texture2D(512, 512);
        var config = new UniformConfig { NumberFontIndex = "1", NumberFillColor = "255, 255, 255", NumberOutline1Color = "N", NumberOutline2Color = "N" };
        var uniform = Figure().Uniform;

        uniform.SetJersey(config, "", 99, UniformAssetType.TEMP);
        var first = uniform.upperBodyMaterial.MainTexture;
        // The arguments are identical to the first call, so a different texture proves that TEMP
        // jerseys bypass reuse.
        uniform.SetJersey(config, "", 99, UniformAssetType.TEMP);

        Assert.NotSame(first, uniform.upperBodyMaterial.MainTexture);
    }

    [Fact]
    public void The_helmet_logo_changes_only_its_two_blocks()
    {
        var helmet = new Texture2D(512, 512);
        helmet.Fill(new Color32(0, 0, 255, 255));
        var logo = new Texture2D(64, 64);
        logo.Fill(new Color32(255, 255, 0, 255));
        // Makes the logo's first eight rows fully transparent; helmet pixels under them must keep
        // their blue.
        logo.SetPixels32(0, 0, 64, 8, Enumerable.Repeat(new Color32(0, 0, 0, 0), 64 * 8).ToArray());

        UniformManager.WriteLogoOnHelmet(helmet, logo);

        int changed = 0;
        for (int y = 0; y < 512; y++)
            for (int x = 0; x < 512; x++)
            {
                // A pixel still in the fill colour counts as untouched. The logo is yellow, so a
                // drawn pixel cannot be mistaken for the helmet.
                if (helmet.GetPixel(x, y) == new Color32(0, 0, 255, 255)) continue;
                changed++;
                // Each block is 80 by 80 pixels: one starts at (170, 295), the other at (350,
                // 273). A change anywhere else fails with its coordinates.
                bool inFirst = x is >= 170 and < 250 && y is >= 295 and < 375;
                bool inSecond = x is >= 350 and < 430 && y is >= 273 and < 353;
                Assert.True(inFirst || inSecond, $"pixel ({x}, {y}) changed");
            }
        // Each block keeps its clear strip and uncovered corners.
        Assert.InRange(changed, 2 * 2000, 2 * 80 * 80 - 2 * 400);
    }
}
