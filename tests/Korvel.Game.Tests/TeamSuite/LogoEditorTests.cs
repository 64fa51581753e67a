/*
 * Checks the logo editor from browsing the picture library to the recoloured logo stored on the
 * team. The constructor opens the suite on a built-in team; a test then enters the editor, picks a
 * category and a picture, and accepts, cancels or resets the replacement colours. Some tests skip
 * the editor and work on the custom logo record directly, to check its fallback picture and its
 * serialised form. Team ids and colour schemes are changed on the selected team before the editor
 * opens.
 */
using Korvel.Engine.Content;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.PlayLibrary;
using Korvel.Saving;
using Korvel.Startup;
using Korvel.Startup.Catalogues;
using Korvel.TeamSuite;
using Korvel.Teams;
using Korvel.UI.Windows;
using MemoryPack;

namespace Korvel.Tests.TeamSuite;

public sealed class LogoEditorTests : IDisposable
{
    private readonly HeadlessSession session = new();
    private readonly GUIPrefabManager factory;
    private readonly TeamSuiteManager suite;
    private readonly LogoEditor editor;

    public LogoEditorTests()
    {
        (factory, suite) = TeamSuiteRig.OpenOnTeam(session, "DEFAULT_CHICAGO");
        editor = suite.logoEditor!;
    }

    public void Dispose() => session.Dispose();

    private TeamData Team => suite.selectedTeamData!;

    private int Shown() => editor.customLogoItems.Count(i => i.IsShown());

    private static readonly Color White = new(1f, 1f, 1f, 1f), Black = new(0f, 0f, 0f, 1f), Navy = new(0f, 0f, 0.4f, 1f), Gold = new(1f, 0.8f, 0f, 1f);

    [Fact]
    public void Every_library_group_has_pictures_and_misc_animals_are_named_1_to_12()
    {
        var data = PersistentData.instance!;
        foreach (var group in LogoEditor.Groups) Assert.NotEmpty(data.textureAddressableCollection[group].loadableTextureAssets);
        // The keys must come in numeric order; sorted as text, 10 to 12 would come before 2, and a
        // picture's index would no longer match its name.
        Assert.Equal(Enumerable.Range(1, 12).Select(n => n.ToString()), data.textureAddressableCollection["custom_logos/misc_animals"].loadableTextureAssets.Select(p => p.Key));
    }

    [Fact]
    public void Categories_wrap_and_pages_hold_fifteen_pictures()
    {
        suite.Select_EditLogo();
        Assert.Equal("(1/17)   CATS", editor.categoryDisplay_Txt!.Value);
        Assert.Equal("PAGE 1/1", editor.pageDisplay_Txt!.Value);
        // Going back from the first of 17 categories wraps to the last, whose first page is full
        // with 15 pictures.
        editor.SetPreviousLogoCategory();
        Assert.Equal("(17/17)   SYMBOL LETTERS", editor.categoryDisplay_Txt.Value);
        Assert.Equal(("PAGE 1/2", 15), (editor.pageDisplay_Txt.Value, Shown()));
        editor.SetLogoCategory(11);
        // 31 pictures make pages of 15, 15 and 1. Going back from page 1 wraps to page 3, whose
        // first slot holds index 2 * 15 = 30, and going forward wraps to page 1 again.
        Assert.Equal(31, editor.allCustomLogos.Length);
        editor.SetPreviousPage();
        Assert.Equal(("PAGE 3/3", 1), (editor.pageDisplay_Txt.Value, Shown()));
        Assert.Equal(30, editor.customLogoItems[0].logoIndex);
        editor.SetNextPage();
        Assert.Equal("PAGE 1/3", editor.pageDisplay_Txt.Value);
    }

    /// <summary>
    /// The white part of the mask stays white unless a team colour is already pure white. Then it
    /// becomes black, or mid grey if black is taken too, as in the first row. The last row's 0.98
    /// does not count as white, so white is kept.
    /// </summary>
    public static TheoryData<Color, Color, Color, Color> Defaults => new()
    {
        // primary, secondary, alternate, expected white
        { Navy, Black, White, new Color(0.5f, 0.5f, 0.5f, 1f) },
        { White, Navy, Gold, Black },
        { Navy, Gold, new Color(0.98f, 0.98f, 0.98f, 1f), White },
    };

    [Theory]
    [MemberData(nameof(Defaults))]
    public void The_mask_white_avoids_a_team_colour_that_is_already_white(Color primary, Color secondary, Color alternate, Color white)
    {
        Team.SetCustomColorScheme(primary, secondary, alternate);
        suite.Select_EditLogo();
        editor.SelectLogo(0);
        Assert.True(editor.IsColorSelectWindowVisible());
        // The order matters: the red mask takes the primary colour, green the alternate and blue
        // the secondary.
        Assert.Equal((primary, alternate, secondary, white), (editor.redReplacementColor, editor.greenReplacementColor, editor.blueReplacementColor, editor.whiteReplacementColor));
        // editingColor names the mask colour that an accepted pick replaces; here red turns gold,
        // and the reset must bring the primary back.
        editor.editingColor = LogoColorEditFields.RedColor;
        editor.OnScreenColorSelectorAccepted(Gold);
        editor.ResetChanges();
        Assert.Equal(primary, editor.redReplacementColor);
    }

    [Fact]
    public void Accepting_replaces_the_logo_and_the_next_request_draws_its_colours()
    {
        suite.Select_EditLogo();
        editor.SetLogoCategory(6);
        editor.SelectLogo(4);
        editor.editingColor = LogoColorEditFields.RedColor;
        editor.OnScreenColorSelectorAccepted(Gold);
        editor.AcceptChanges();
        // Index 4 in this group is the picture named 5, since the names count from 1.
        Assert.Equal(("5", "custom_logos/misc_animals"), (Team.CustomLogo!.sourceLogoName, Team.CustomLogo.sourceAssetBundle));
        Assert.True(TeamSuiteManager.wereChangesMadeToSelectedTeam);
        var pixels = Team.GetLargeLogo()!.Texture.GetPixels32();
        // Gold is (1, 0.8, 0), and 0.8 * 255 = 204.
        Assert.Contains(new Color32(255, 204, 0, 255), pixels);
        // Each pixel must be either fully clear or fully opaque, with no half-transparent edge
        // left by the recolouring.
        Assert.DoesNotContain(pixels, p => p.A > 0 && p.A < 255);
    }

    [Fact]
    public void Cancelling_keeps_the_old_logo()
    {
        // A recognisable record is put on the team first, so the test can tell that the very same
        // object is still there after cancelling.
        var before = new CustomLogoData("3", "custom_logos/cats", Navy, Gold, White, Black);
        Team.SetCustomLogo(before);
        suite.Select_EditLogo();
        editor.SelectLogo(0);
        editor.CancelChanges();
        Assert.Same(before, Team.CustomLogo);
        Assert.False(editor.IsVisible());
    }

    [Theory]
    [InlineData("DEFAULT_CHICAGO", true)]
    [InlineData("USER_77", false)]
    public void Only_a_built_in_team_can_go_back_to_its_stock_logo(string teamID, bool removed)
    {
        Team.TeamID = teamID;
        Team.SetCustomLogo(new CustomLogoData("3", "custom_logos/cats", Navy, Gold, White, Black));
        suite.Select_EditLogo();
        editor.RemoveCustomLogoData();
        // The built-in team's record becomes null, while the user team keeps its own and gets the
        // refusal message.
        Assert.Equal(removed, Team.CustomLogo is null);
        if (!removed) Assert.Equal(LogoEditor.UserTeamLogoRefusal, factory.GetInstance_WarningWindowManager()!.message_Txt!.Value);
    }

    [Fact]
    public void A_mod_teams_logo_is_refused_at_the_dashboard()
    {
        Team.TeamID = "MOD_TEAM";
        suite.Select_EditLogo();
        Assert.Equal(TeamSuiteManager.LogoRefusal, factory.GetInstance_WarningWindowManager()!.message_Txt!.Value);
        Assert.False(editor.IsVisible());
    }

    [Fact]
    public void A_picture_missing_from_its_group_falls_back_to_the_groups_first()
    {
        // No picture has this name, so it must draw the group's first, named 1. Both records use
        // the same colours, which lets the pixels be compared one by one.
        var gone = new CustomLogoData("no such picture", "custom_logos/dogs", Gold, Navy, White, Black).CreateColoredTexture();
        var first = new CustomLogoData("1", "custom_logos/dogs", Gold, Navy, White, Black).CreateColoredTexture();
        Assert.NotNull(gone);
        Assert.Equal(first!.GetPixels32(), gone.GetPixels32());
    }

    [Fact]
    public void A_saved_record_comes_back_with_its_six_members_and_draws_the_same_picture()
    {
        var record = new CustomLogoData("7", "custom_logos/birds", Gold, Navy, new Color(0.2f, 0.6f, 0.3f, 1f), Black);
        var back = MemoryPackSerializer.Deserialize<CustomLogoData>(MemoryPackSerializer.Serialize(record))!;
        Assert.Equal((record.sourceLogoName, record.sourceAssetBundle), (back.sourceLogoName, back.sourceAssetBundle));
        Assert.Equal([record.red, record.green, record.blue, record.white], new[] { back.red, back.green, back.blue, back.white });
        // Drawing from the restored record shows that the names and colours that came back still
        // lead to the same picture.
        Assert.Equal(record.CreateColoredTexture()!.GetPixels32(), back.CreateColoredTexture()!.GetPixels32());
    }
}
