/*
 * Checks the starting values, save encoding and grouped resets of SGD_GameSettings. Starting
 * values are kept as text tables and compared by reflection, one table for the constructor that
 * takes a file name and one for the parameterless constructor. The file tests encode a record, in
 * some cases cut or patch its bytes, and decode it again, which shows where a value comes from
 * when the file lacks it or holds it twice.
 */
using System.Globalization;
using Korvel.Saving.Format;
using Korvel.Saving;

namespace Korvel.Tests.Saving;

public class GameSettingsTests
{
    /// <summary>
    /// Entries are name=value parted by single spaces, so no value may contain a space. Names must
    /// match public properties exactly, and values use the invariant culture.
    /// </summary>
    private const string Defaults =
        "GameSFXVolume=0.6 BackgroundMusicVolume=0.3 AnnouncerOn=True AnnouncerVolume=0.7 CrowdVolume=0.7 GraphicsQuality=2 " +
        "ResolutionWidth=1920 ResolutionHeight=1080 ignoreControllers=False runInBackground=True SensitivitySliderP1=0.5 " +
        "SensitivitySliderP2=0.5 ShowUserActionIndicators=True GlobalTimeScale=1 ButtonPassingP1=True ButtonPassingP2=True " +
        "AcceleratedClockValue=17 ButtonStyle=1 TimeBetweenPlays=7 ControllerIconStyle=1 CameraHeightZoom=0.4 CameraDepthZoom=0.4 " +
        "ShowSidelinePlayers=False GameLanguage=en TwoMinuteWarningEnabled=True TutorialEnabled=True InjuryFrequency=2 " +
        "AutoSubThreshold=77 PenaltyFrequency=10 DelayOfGame=True FalseStart=True OffensiveHolding=True OffensivePassInterference=True " +
        "DefensivePassInterference=True Facemask=True IllegalForwardPass=True Offsides=True Encroachment=True KickoffOutOfBounds=True " +
        "IntentionalGrounding=True UseModAssets=False LogGamesToFile=False ExportGameStatsToFile=False IsFullscreenMode=True " +
        "RenderScale=1 UpscalingFilter=0 Shadows=2 SidelineShadows=True LodBias=1 MaximumLOD=0 AnisotropicFiltering=1 " +
        "GlobalTextureMipmapLimit=0 SkinWeights=2 ShadowResolution=1 ShadowCascadeCount=3";

    /// <summary>
    /// What the parameterless constructor leaves. Not everything is zero: RenderScale, Shadows and
    /// LodBias, among others, start above it.
    /// </summary>
    private const string EmptyRecord =
        "GameSFXVolume=0 AnnouncerOn=False GraphicsQuality=0 ResolutionWidth=0 GlobalTimeScale=0 TimeBetweenPlays=0 GameLanguage= " +
        "PenaltyFrequency=0 DelayOfGame=False IsFullscreenMode=False RenderScale=1 Shadows=2 SidelineShadows=False LodBias=1 " +
        "AnisotropicFiltering=1 SkinWeights=2 ShadowResolution=1 ShadowCascadeCount=3";

    [Theory]
    [InlineData(Defaults, true)]
    [InlineData(EmptyRecord, false)]
    public void Records_start_with_the_table_values(string table, bool withDefaults)
    {
        var settings = withDefaults ? new SGD_GameSettings("/GameSettings") : new SGD_GameSettings();
        foreach (var entry in table.Split(' '))
        {
            // Cutting at the first '=' turns "GameLanguage=" into a name and an empty expected
            // text. A null property matches that too, because Convert.ToString gives an empty
            // string for a null object.
            var (name, expected) = (entry[..entry.IndexOf('=')], entry[(entry.IndexOf('=') + 1)..]);
            var value = typeof(SGD_GameSettings).GetProperty(name)!.GetValue(settings);
            Assert.True(expected == Convert.ToString(value, CultureInfo.InvariantCulture), $"{name}: {value}");
        }
        Assert.Equal(withDefaults ? "/GameSettings" : null, settings.fileName);
    }

    [Fact]
    public void Settings_read_back_as_the_same_record()
    {
        var settings = new SGD_GameSettings("/GameSettings") { CrowdVolume = 0.25f, GameLanguage = "d\u00E9", ShowSidelinePlayers = true, UseModAssets = true, IsFullscreenMode = false };
        var bytes = SaveEncoding.Encode(settings);
        Assert.Equal(64, bytes[0]);
        var read = SaveEncoding.Decode<SGD_GameSettings>(bytes)!;
        // Equal encodings cover every written member at once. The next line still pins a few
        // values, since a member lost while writing would leave both encodings equal.
        Assert.Equal(Hex.Format(bytes), Hex.Format(SaveEncoding.Encode(read)));
        Assert.Equal((0.25f, "d\u00E9", true, false), (read.CrowdVolume, read.GameLanguage, read.UseModAssets, read.IsFullscreenMode));
    }

    /// <summary>
    /// The file is written from the defaults and then cut to its first members. TimeBetweenPlays is
    /// therefore 7 when encoded, yet reads as 0 once 23 members are left: the gap is filled by the
    /// parameterless constructor, not by the defaults.
    /// </summary>
    [Theory]
    [InlineData(63, "ShadowCascadeCount", "3")]
    [InlineData(23, "TimeBetweenPlays", "0")]
    [InlineData(5, "GameSFXVolume", "0")]
    [InlineData(5, "RenderScale", "1")]
    public void An_older_file_leaves_the_empty_records_values_in_members_it_lacks(int members, string name, string expected)
    {
        var older = SaveTestBytes.KeepMembers(SaveEncoding.Encode(new SGD_GameSettings("/GameSettings")), members);
        var read = SaveEncoding.Decode<SGD_GameSettings>(older)!;
        Assert.Equal(expected, Convert.ToString(typeof(SGD_GameSettings).GetProperty(name)!.GetValue(read), CultureInfo.InvariantCulture));
    }

    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(0, 1, true)]
    public void The_stored_choice_behind_a_platform_switch_wins_over_the_switch_in_the_file(byte switchInFile, byte storedChoice, bool expected)
    {
        // Both bytes are overwritten in place, so the member lengths stay valid. A switch of 1
        // with a stored choice of 0 reads as false, and the reverse as true.
        var bytes = SaveEncoding.Encode(new SGD_GameSettings("/GameSettings"));
        bytes[SaveTestBytes.MemberOffset(bytes, 45)] = switchInFile; // UseModAssets
        bytes[SaveTestBytes.MemberOffset(bytes, 49)] = storedChoice; // _useModAssets
        Assert.Equal(expected, SaveEncoding.Decode<SGD_GameSettings>(bytes)!.UseModAssets);
    }

    [Fact]
    public void Resetting_the_game_group_leaves_the_language_and_penalties()
    {
        // Every value here differs from its default, so a reset shows. TimeBetweenPlays goes from
        // 3 to 7, while CrowdVolume stays at 0.1 until the audio reset.
        var settings = new SGD_GameSettings("/GameSettings") { GameLanguage = "fr", Facemask = false, TimeBetweenPlays = 3, CrowdVolume = 0.1f };
        settings.SetDefaultGameSettings();
        Assert.Equal(("fr", false, 7, 0.1f), (settings.GameLanguage, settings.Facemask, settings.TimeBetweenPlays, settings.CrowdVolume));
        settings.SetDefaultPenaltySettings();
        settings.SetDefaultAudioSettings();
        Assert.Equal((true, 0.7f), (settings.Facemask, settings.CrowdVolume));
    }

    [Fact]
    public void Resetting_the_data_group_keeps_the_full_screen_choice()
    {
        // The default for IsFullscreenMode is true, so a false that survives proves the reset left
        // it alone.
        var settings = new SGD_GameSettings("/GameSettings") { UseModAssets = true, LogGamesToFile = true, IsFullscreenMode = false };
        settings.SetDefaultDataSettings();
        Assert.Equal((false, false, false), (settings.UseModAssets, settings.LogGamesToFile, settings.IsFullscreenMode));
    }
}
