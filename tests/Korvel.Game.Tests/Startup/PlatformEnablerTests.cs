/*
 * Checks what a PlatformEnabler does to its target object and its per-platform events when it
 * wakes, once as a phone and once as a television. Both tests open a HeadlessSession and go
 * through Wake, which builds the component on an inactive object, lets the test fill the platform
 * lists and then activates it. The answer to the television question is a static delegate, so Wake
 * replaces it for the run and puts it back afterwards.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;

namespace Korvel.Tests.Startup;

public class PlatformEnablerTests
{
    private static (GameObject target, List<string> fired) Wake(bool television, Action<PlatformEnabler> setUp)
    {
        var target = new GameObject("target");
        var fired = new List<string>();
        PlatformEnabler.IsTelevision = () => television;
        try
        {
            var holder = new GameObject("holder");
            // A component added to an active object wakes at once, before its lists are filled.
            // Holding the object inactive delays that until SetActive(true) below.
            holder.SetActive(false);
            var enabler = holder.AddComponent<PlatformEnabler>();
            enabler.objectToDisable = target;
            enabler.runOnPlatforms.Add(new PlatformEnabler.RunOnPlatform { platform = PlatformEnabler.Platform.Android, m_PlatformEvent = { () => fired.Add("phone") } });
            enabler.runOnPlatforms.Add(new PlatformEnabler.RunOnPlatform { platform = PlatformEnabler.Platform.AndroidTV, m_PlatformEvent = { () => fired.Add("tv") } });
            enabler.runOnPlatforms.Add(new PlatformEnabler.RunOnPlatform { platform = PlatformEnabler.Platform.StandAlone, m_PlatformEvent = { () => fired.Add("never") } });
            setUp(enabler);
            holder.SetActive(true);
        }
        finally
        {
            PlatformEnabler.IsTelevision = () => Korvel.Engine.Platform.Application.IsTelevision;
        }
        return (target, fired);
    }

    [Fact]
    public void A_kind_in_both_lists_ends_switched_off()
    {
        using var session = new HeadlessSession();
        var (target, fired) = Wake(false, e =>
        {
            e.enableOnPlatforms.Add(PlatformEnabler.Platform.Android);
            e.disableOnPlatforms.Add(PlatformEnabler.Platform.Android);
        });
        // The target starts active and both lists match, so a false here shows that disabling has
        // the last word.
        Assert.False(target.ActiveSelf);
        Assert.Equal(new[] { "phone" }, fired);
    }

    [Fact]
    public void A_television_switches_on_its_objects_and_fires_its_own_events()
    {
        using var session = new HeadlessSession();
        var (target, fired) = Wake(true, e =>
        {
            // Starting switched off means that only the enable list can make ActiveSelf true at
            // the end.
            e.objectToDisable!.SetActive(false);
            e.enableOnPlatforms.Add(PlatformEnabler.Platform.AndroidTV);
            e.disableOnPlatforms.Add(PlatformEnabler.Platform.Android);
            e.disableOnPlatforms.Add(PlatformEnabler.Platform.StandAlone);
        });
        Assert.True(target.ActiveSelf);
        Assert.Equal(new[] { "tv" }, fired);
    }
}
