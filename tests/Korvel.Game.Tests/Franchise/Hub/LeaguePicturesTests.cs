/*
 * Checks, in a running headless session, which badge pictures the franchise manager holds, which
 * one it hands out for a tier or conference, and whether the stepper arrows in the set-up rows
 * stand out from what lies behind them. Tests on the hub go through OpenHub, which brings the
 * scene up before the manager is read. The stepper test loads the set-up scene instead and
 * compares colours through UnderArrow and Luminance. xUnit builds a new instance for each case, so
 * a case has its own session and disposes it.
 */
using Korvel.Engine.Content;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Scenes;
using Korvel.Engine.UI;
using Korvel.Franchise.Hub;
using Korvel.Franchise.League;
using Korvel.Startup;
using Korvel.UI.Highlight;
using Korvel.UI.Windows;

namespace Korvel.Tests.Franchise.Hub;

/// <summary>The league's badges as the franchise loads them, and the set-up rows' steppers on a lit and a plain row.</summary>
public sealed class LeaguePicturesTests : IDisposable
{
    private readonly HeadlessSession session = new();

    public void Dispose() => session.Dispose();

    /// <summary>
    /// The manager is read from its static field only after the scene has run six frames. If it has
    /// not come up by then, the null-forgiving return lets the null through and the calling test
    /// fails on it.
    /// </summary>
    private FranchiseManager OpenHub()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(FranchiseHubScenes.HubName);
        session.Step(6);
        return FranchiseManager.self!;
    }

    [Fact]
    public void The_franchise_holds_six_different_badges_from_the_catalogue_and_lets_them_go_with_it()
    {
        var manager = OpenHub();
        var badges = new[] { manager.korvelFootballLogo, manager.tierLogo1, manager.tierLogo2, manager.tierLogo3, manager.americanConferenceLogo, manager.nationalConferenceLogo };
        Assert.All(badges, b => Assert.NotNull(b));
        // One sprite shared by two fields would bring the distinct count down to 5 and fail here.
        Assert.Equal(badges.Length, badges.Distinct().Count());
        Assert.True(ContentStore.IsLoaded(LeagueBadges.KeyPrefix + "tierLogo1"));

        EngineObject.Destroy(manager.GameObject);
        // Destruction gets a frame to run before the store is asked about the keys; three of the
        // six are sampled.
        session.Step();
        Assert.All(new[] { "korvelFootballLogo", "tierLogo1", "nationalConferenceLogo" }, name => Assert.False(ContentStore.IsLoaded(LeagueBadges.KeyPrefix + name)));
    }

    /// <summary>
    /// Tier 7 lies past the last badge and falls back to the third. Without tiers the same argument
    /// picks the conference: 1 is the American, 2 the National.
    /// </summary>
    [Theory]
    [InlineData(true, 1, "tierLogo1")]
    [InlineData(true, 2, "tierLogo2")]
    [InlineData(true, 3, "tierLogo3")]
    [InlineData(true, 7, "tierLogo3")]
    [InlineData(false, 1, "americanConferenceLogo")]
    [InlineData(false, 2, "nationalConferenceLogo")]
    public void Each_tier_and_conference_shows_its_own_badge(bool tierLeague, int tier, string expected)
    {
        var manager = OpenHub();
        manager.franchiseData.UsesTierSystem = tierLeague;
        var byName = new Dictionary<string, object?>
        {
            ["tierLogo1"] = manager.tierLogo1, ["tierLogo2"] = manager.tierLogo2, ["tierLogo3"] = manager.tierLogo3,
            ["americanConferenceLogo"] = manager.americanConferenceLogo, ["nationalConferenceLogo"] = manager.nationalConferenceLogo,
        };
        Assert.Same(byName[expected], manager.GetTierLogo(tier));
    }

    [Fact]
    public void A_seed_slot_of_the_tier_bracket_shows_its_tier_badge_untinted()
    {
        var manager = OpenHub();
        var window = GUIPrefabManager.instance!.GetInstance_FranchiseSchedule()!;
        window.ShowWindow(FranchiseScheduleManager.Playoffs);
        session.Step(3);
        // The conference has to be chosen before the window is filled, so that slot 0 shows the
        // first seed of tier 2 with tierLogo2.
        window.SetConference(2);
        window.SetPlayoffWindowData();
        var slot = window.playoffSlots_Tier[0];
        Assert.Equal("SEED 1", slot.homeAbbreviation_Txt!.Value);
        Assert.Same(manager.tierLogo2, slot.homeLogo_Img!.Sprite);
        Assert.Equal(Color.White, slot.homeLogo_Img.Color);
        // The promotion game waits for the last team of the tier above, under that tier's badge.
        Assert.Same(manager.tierLogo1, window.playoffSlots_Tier[6].homeLogo_Img!.Sprite);
    }

    /// <summary>
    /// The weights add up to 1, so with channels from 0 to 1 black gives 0 and white gives 1; alpha
    /// is ignored.
    /// </summary>
    private static float Luminance(Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;

    /// <summary>What shows under a stepper's arrow: its disc as tinted, laid over the row's plate.</summary>
    private static Color UnderArrow(Button stepper, Image rowPlate)
    {
        // The disc's alpha serves as the blend weight and is set to 1 in the colour itself, so it
        // does not count twice. At alpha 0.25 the result lies a quarter of the way from plate to
        // disc.
        var disc = ((Image)stepper.TargetGraphic!).Color * stepper.TargetGraphic.Tint;
        var plate = rowPlate.Color;
        return Color.Lerp(plate, disc with { A = 1f }, disc.A);
    }

    [Theory]
    [InlineData(0)] // the lit row: its plate turns white
    [InlineData(1)]
    public void The_set_up_rows_steppers_keep_their_arrows_readable(int row)
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(FranchiseHubScenes.NewSetupName);
        session.Step(20);
        var setup = GUIPrefabManager.instance!.GetInstance_FranchiseSetup()!;
        // Row 0 becomes the lit one and row 1 stays plain; the steps that follow give the plates
        // time to change colour before they are read.
        setup.HighlightOption(0);
        session.Step(20);
        var plate = ((ButtonAnimator_Style3)setup.settingOption_Btns[row]!).background!;
        foreach (var stepper in new[] { setup.left_Btns[row]!, setup.right_Btns[row]! })
        {
            var arrow = stepper.GameObject.Transform.Find("Chevron")!.GetChild(0).GameObject.GetComponent<Image>()!;
            // The absolute difference lets a dark arrow on a light ground pass as well as the
            // reverse: 0.1 on 0.9 gives 0.8, above the required 0.5.
            float contrast = MathF.Abs(Luminance(arrow.Color) - Luminance(UnderArrow(stepper, plate)));
            Assert.True(contrast > 0.5f, "arrow contrast " + contrast + " on row " + row);
        }
    }
}
