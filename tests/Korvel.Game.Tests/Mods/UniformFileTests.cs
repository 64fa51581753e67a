/*
 * Checks how uniform pieces and uniform texts in a team's Uniforms folder become a set, and how
 * single uniforms are saved, looked up and deleted. A test lays out files on top of the team
 * ModsFixture writes, switches the mods on and calls the static UniformModManager. A uniform is
 * known by the UNIFORM_NAME inside its text, and the file's own name may differ from it.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Textures;
using Korvel.Mods;
using Korvel.TeamSuite;

namespace Korvel.Tests.Mods;

public sealed class UniformFileTests : IDisposable
{
    private readonly ModsFixture mods = new();

    public void Dispose() => mods.Dispose();

    private static string Uniforms(string id) => Path.Combine(ModsFixture.TeamFolder(id), "Uniforms");

    /// <summary>
    /// The key is the piece's prefix, an underscore and the file name in lower case, with spaces
    /// turned into underscores and apostrophes and commas dropped: Road, Alt becomes
    /// jerseys_road_alt.
    /// </summary>
    [Theory]
    [InlineData("home helmet's", UniformPiece.Helmets, "helmets_home_helmets")]
    [InlineData("Road, Alt", UniformPiece.Jerseys, "jerseys_road_alt")]
    [InlineData("PANTS", UniformPiece.Pants, "pants_pants")]
    public void Piece_keys_come_from_the_file_name(string file, UniformPiece piece, string key) =>
        Assert.Equal(key, UniformModManager.RenameUniformPieceFilename(file, piece));

    [Fact]
    public void A_team_set_takes_its_texts_and_pieces_by_extension_and_skips_a_second_picture_of_one_piece()
    {
        ModsFixture.WriteTeam("ALPHA");
        string helmets = Path.Combine(Uniforms("ALPHA"), "Helmets");
        Directory.CreateDirectory(helmets);
        var png = ImageCodec.EncodePng(2, 2, new Color32[4]);
        File.WriteAllBytes(Path.Combine(helmets, "home.PNG"), png);
        // Differs from the first picture only in case, so both give the same key and count once.
        // Where the file system ignores case this write replaces the first file, and the count is
        // still one.
        File.WriteAllBytes(Path.Combine(helmets, "Home.png"), png);
        // Holds valid PNG bytes, so only its extension can keep it out.
        File.WriteAllBytes(Path.Combine(helmets, "other.bmp"), png);
        File.Copy(Path.Combine(Uniforms("ALPHA"), "home.txt"), Path.Combine(Uniforms("ALPHA"), "AWAY.TXT"));
        // The copy needs a name of its own inside the text to stand as a second uniform beside
        // HOME.
        File.WriteAllText(Path.Combine(Uniforms("ALPHA"), "AWAY.TXT"), File.ReadAllText(Path.Combine(Uniforms("ALPHA"), "AWAY.TXT")).Replace("UNIFORM_NAME=HOME", "UNIFORM_NAME=AWAY"));
        mods.SwitchOn();
        var set = UniformModManager.LoadUniformSet("ALPHA");
        Assert.Equal(1, set.GetNumberOfUniformPieces(UniformPiece.Helmets));
        Assert.Equal(0, set.GetNumberOfUniformPieces(UniformPiece.Pants));
        Assert.Equal(2, set.GetNumberOfUniforms());
    }

    [Fact]
    public void Names_are_available_unless_a_text_has_them_upper_cased()
    {
        ModsFixture.WriteTeam("ALPHA");
        File.WriteAllText(Path.Combine(Uniforms("ALPHA"), "red.txt"), "UNIFORM_NAME=RED");
        mods.SwitchOn();
        Assert.False(UniformModManager.SaveUniformSet_IsFilenameAvailable("RED", "ALPHA"));
        // The comparison is with the name in the text and heeds case, so red is free even though a
        // red.txt exists.
        Assert.True(UniformModManager.SaveUniformSet_IsFilenameAvailable("red", "ALPHA"));
        Assert.False(UniformModManager.SaveUniformSet_IsFilenameAvailable("../x", "ALPHA"));
    }

    [Fact]
    public void A_saved_uniform_reads_back_and_deleting_removes_the_file_it_came_from()
    {
        ModsFixture.WriteTeam("ALPHA");
        mods.SwitchOn();
        var set = UniformModManager.LoadUniformSet("ALPHA");
        var config = set.GetUniformConfig(0);
        // Success is reported as a message, and another text means the save was refused.
        Assert.Equal("SUCCESS!", UniformModManager.SaveUniformSet_WriteToFile("ALPHA", "THIRD", set, config, 0, 0, 0));
        Assert.Equal("THIRD", UniformTexts.Read(File.ReadAllText(Path.Combine(Uniforms("ALPHA"), "THIRD.txt")), set).Name);
        // After the move neither the name nor the extension matches what was saved, so the delete
        // can find the uniform only by reading the texts.
        File.Move(Path.Combine(Uniforms("ALPHA"), "THIRD.txt"), Path.Combine(Uniforms("ALPHA"), "renamed.rtf"));
        Assert.True(UniformModManager.DeleteUniform("ALPHA", "THIRD"));
        Assert.False(File.Exists(Path.Combine(Uniforms("ALPHA"), "renamed.rtf")));
        // With the text gone there is nothing left to delete, which gives false and no exception.
        Assert.False(UniformModManager.DeleteUniform("ALPHA", "THIRD"));
        Assert.NotEqual("SUCCESS!", UniformModManager.SaveUniformSet_WriteToFile("ALPHA", "../../x", set, config, 0, 0, 0));
    }
}
