/*
 * Runs the platform and light components in a headless engine session and checks what they do to
 * scene objects. Each test builds its objects, lets the component act on being added or activated,
 * and then looks at the result at once. The television check is a replaceable static delegate, so
 * a test can pose as another device, and Dispose puts the real check back before ending the
 * session.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Rendering;
using Korvel.Saving;
using Korvel.Saving.PlatformServices;

namespace Korvel.Tests.Saving.PlatformServices;

public sealed class PlatformServicesTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no scene objects carry over
    /// from one case to the next.
    /// </summary>
    private readonly HeadlessSession session = new();

    public void Dispose()
    {
        // The delegate is static and would outlive this test; left replaced, it would give later
        // tests a false device.
        PlatformEnabler.IsTelevision = () => Korvel.Engine.Platform.Application.IsTelevision;
        session.Dispose();
    }

    [Theory]
    [InlineData(false, new[] { PlatformDestroyer.Platform.iOS, PlatformDestroyer.Platform.Xbox }, false)]
    [InlineData(true, new[] { PlatformDestroyer.Platform.AndroidTV }, true)]
    [InlineData(false, new[] { PlatformDestroyer.Platform.AndroidTV }, false)]
    [InlineData(false, new[] { PlatformDestroyer.Platform.StandAlone, PlatformDestroyer.Platform.Android }, true)]
    public void The_destroyer_removes_its_targets_only_on_a_listed_device_and_always_itself(bool television, PlatformDestroyer.Platform[] platforms, bool removed)
    {
        PlatformEnabler.IsTelevision = () => television;
        var target = new GameObject("Target");
        var holder = new GameObject("Holder");
        // The component acts when its object becomes active, so the holder stays inactive until
        // the platforms and targets are filled in.
        holder.SetActive(false);
        var destroyer = holder.AddComponent<PlatformDestroyer>();
        destroyer.platforms = platforms;
        destroyer.gameObjectTargets = [target];
        holder.SetActive(true);
        // A destroyed object converts to false, so this compares "target is gone" with the
        // expectation. The component itself must be gone in every case, even when the target
        // stays.
        Assert.Equal(removed, !target);
        Assert.False(destroyer);
    }

    [Theory]
    [InlineData(0, LightShadows.None)]
    [InlineData(1, LightShadows.Hard)]
    [InlineData(2, LightShadows.Soft)]
    [InlineData(3, LightShadows.Hard)]
    public void The_light_takes_its_shadows_from_the_settings_and_ignores_values_it_does_not_know(int setting, LightShadows expected)
    {
        var store = new GameObject("Saves").AddComponent<SavedGameManager>();
        var lamp = new GameObject("Sun");
        var light = lamp.AddComponent<Light>();
        // Starting from Hard makes the unknown setting 3 visible as "left unchanged", where a
        // fallback to None or Soft would fail.
        light.Shadows = LightShadows.Hard;
        // Set before the component is added, because no change event is raised here and the
        // component has to pick the value up by itself.
        store.gameSettings.Shadows = setting;
        lamp.AddComponent<SyncLightWithQuality>();
        Assert.Equal(expected, light.Shadows);
    }

    [Theory]
    [InlineData(0, ShadowMode.None)]
    [InlineData(1, ShadowMode.Sun)]
    [InlineData(2, ShadowMode.Sun)]
    public void A_changed_shadows_setting_reaches_the_scene_lights_and_the_drawn_ground_shadows(int setting, ShadowMode drawn)
    {
        var store = new GameObject("Saves").AddComponent<SavedGameManager>();
        var lamp = new GameObject("Sun");
        var light = lamp.AddComponent<Light>();
        lamp.AddComponent<SyncLightWithQuality>();
        // This is the mode asked for; DrawnShadows is the mode in effect. With setting 0 the
        // request stays at Sun but None is drawn.
        RenderSettings.Shadows = ShadowMode.Sun;
        session.Step();
        Assert.Equal(ShadowMode.Sun, RenderSettings.DrawnShadows);
        store.gameSettings.Shadows = setting;
        // Assigning the setting is followed by this event, and both results are checked without
        // another Step, so the handlers must apply the change immediately.
        store.RaiseVideoSettingsChanged();
        Assert.Equal(drawn, RenderSettings.DrawnShadows);
        Assert.Equal(setting == 1 ? LightShadows.Hard : setting == 0 ? LightShadows.None : LightShadows.Soft, light.Shadows);
    }

    [Fact]
    public void The_disabler_switches_its_object_off_on_the_handheld_kind_only()
    {
        var off = new GameObject("Off");
        off.SetActive(false);
        off.AddComponent<PlatformDisabler>().disableOnAndroid = true;
        off.SetActive(true);
        Assert.False(off.ActiveSelf);
        var on = new GameObject("On");
        on.AddComponent<PlatformDisabler>().disableOnWindows = true;
        Assert.True(on.ActiveSelf);
    }
}
